using System.Numerics;
using Platform.Engine;
using Platform.Rendering;
using Platform.UI;

namespace PomaroInternal;

/// <summary>The partner lists of the pop-ups: a scrolling column of links, and the link every entry is a copy of.</summary>
static class PrivacyLists
{
    public const int LinkSize = 34, HeadingSize = 40;

    /// <summary>The partner link every list entry copies: the address in the accent colour, the whole row tappable.</summary>
    public static Button_PartnerPrivacyPolicyLink LinkTemplate(Transform holder)
    {
        var rt = new GameObject("PartnerLink", holder).AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(PrivacyUi.ContentWidth, 64f);
        var element = rt.gameObject.AddComponent<LayoutElement>();
        element.minHeight = element.preferredHeight = 64f;
        PrivacyUi.Panel(rt, null, new Color(1f, 1f, 1f, 0f), touchable: true);
        rt.gameObject.AddComponent<Button>();
        var link = rt.gameObject.AddComponent<Button_PartnerPrivacyPolicyLink>();
        link.textComponent = PrivacyUi.Label(PrivacyUi.Stretch("Address", rt.transform), "", LinkSize, PrivacyUi.Accent, TextAnchor.MiddleLeft);
        return link;
    }

    /// <summary>A scrolling column between <paramref name="top"/> and <paramref name="bottom"/> units from the page's edges; returns the column the links go in.</summary>
    public static RectTransform Column(string name, Transform page, float top, float bottom, string? heading)
    {
        var view = new GameObject(name + "View", page).AddComponent<RectTransform>();
        view.anchorMin = Vector2.Zero;
        view.anchorMax = Vector2.One;
        view.offsetMin = new Vector2(PrivacyUi.Pad, bottom);
        view.offsetMax = new Vector2(-PrivacyUi.Pad - BarWidth - 12f, -top);
        PrivacyUi.Panel(view, null, new Color(1f, 1f, 1f, 0f), touchable: true);
        view.gameObject.AddComponent<RectMask>();

        var column = new GameObject(name, view.transform).AddComponent<RectTransform>();
        column.anchorMin = new Vector2(0f, 1f);
        column.anchorMax = new Vector2(1f, 1f);
        column.pivot = new Vector2(0.5f, 1f);
        column.sizeDelta = Vector2.Zero;
        Stack(column);
        column.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        if (heading is not null)
        {
            var h = new GameObject("Heading", column.transform).AddComponent<RectTransform>();
            PrivacyUi.Label(h, heading, HeadingSize, PrivacyUi.Ink, TextAnchor.LowerLeft, bold: true);
        }

        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = column;
        scroll.horizontal = false;
        scroll.movementType = ScrollRect.MovementType.Clamped;
        scroll.verticalScrollbar = Bar(name + "Bar", page, top, bottom);
        return column;
    }

    /// <summary>Lays the column's children out top to bottom, full width, each at its own height.</summary>
    public static void Stack(RectTransform column)
    {
        var layout = column.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.childControlWidth = true;
        layout.childControlHeight = true;
        layout.childForceExpandWidth = true;
        layout.childForceExpandHeight = false;
        layout.spacing = 2f;
    }

    const float BarWidth = 14f;

    // A slim bar beside the list: it shows that the list goes on and can be dragged.
    static Scrollbar Bar(string name, Transform page, float top, float bottom)
    {
        var track = new GameObject(name, page).AddComponent<RectTransform>();
        track.anchorMin = new Vector2(1f, 0f);
        track.anchorMax = new Vector2(1f, 1f);
        track.pivot = new Vector2(1f, 0.5f);
        track.offsetMin = new Vector2(-PrivacyUi.Pad - BarWidth, bottom);
        track.offsetMax = new Vector2(-PrivacyUi.Pad, -top);
        PrivacyUi.Panel(track, null, PrivacyUi.Quiet, touchable: true);
        var bar = track.gameObject.AddComponent<Scrollbar>();
        bar.direction = Scrollbar.Direction.BottomToTop;
        bar.transition = Selectable.Transition.None;
        var area = PrivacyUi.Stretch("SlidingArea", track.transform);
        var handle = PrivacyUi.Stretch("Handle", area.transform);
        PrivacyUi.Panel(handle, null, new Color(0.70f, 0.72f, 0.77f, 1f), touchable: false);
        bar.handleRect = handle;
        return bar;
    }
}
