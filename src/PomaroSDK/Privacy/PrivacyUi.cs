using System.Numerics;
using Platform.Engine;
using Platform.Rendering;
using Platform.UI;

namespace PomaroInternal;

/// <summary>Builders for the consent pop-ups' look: a plain card, clear texts, big buttons and switches, in 1080 × 1920 canvas units.</summary>
static class PrivacyUi
{
    public const float CardWidth = 1000f, CardHeight = 1740f, Pad = 60f, ContentWidth = CardWidth - 2f * Pad;

    public static readonly Color Ink = new(0.10f, 0.11f, 0.14f, 1f);
    public static readonly Color Body = new(0.30f, 0.32f, 0.37f, 1f);
    public static readonly Color Accent = new(0.12f, 0.42f, 0.88f, 1f);
    public static readonly Color Quiet = new(0.93f, 0.94f, 0.96f, 1f);
    public static readonly Color Divider = new(0.87f, 0.88f, 0.91f, 1f);
    public static readonly Color Dim = new(0.02f, 0.03f, 0.06f, 0.62f);

    /// <summary>A rectangle anchored to its parent's top edge at <paramref name="top"/> units down, spanning the content width.</summary>
    public static RectTransform Row(string name, Transform parent, float top, float height, float inset = Pad)
    {
        var rt = new GameObject(name, parent).AddComponent<RectTransform>();
        rt.anchorMin = new Vector2(0f, 1f);
        rt.anchorMax = new Vector2(1f, 1f);
        rt.pivot = new Vector2(0.5f, 1f);
        rt.offsetMin = new Vector2(inset, -top - height);
        rt.offsetMax = new Vector2(-inset, -top);
        return rt;
    }

    /// <summary>A rectangle anchored to its parent's bottom edge, its lower edge <paramref name="bottom"/> units up, centred.</summary>
    public static RectTransform Bottom(string name, Transform parent, float bottom, Vector2 size, float x = 0f)
    {
        var rt = new GameObject(name, parent).AddComponent<RectTransform>();
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0f);
        rt.pivot = new Vector2(0.5f, 0f);
        rt.anchoredPosition = new Vector2(x, bottom);
        rt.sizeDelta = size;
        return rt;
    }

    /// <summary>A rectangle of <paramref name="size"/>, centred, its upper edge <paramref name="top"/> units below its parent's.</summary>
    public static RectTransform Top(string name, Transform parent, float top, Vector2 size)
    {
        var rt = new GameObject(name, parent).AddComponent<RectTransform>();
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 1f);
        rt.pivot = new Vector2(0.5f, 1f);
        rt.anchoredPosition = new Vector2(0f, -top);
        rt.sizeDelta = size;
        return rt;
    }

    public static RectTransform Stretch(string name, Transform parent, float inset = 0f)
    {
        var rt = new GameObject(name, parent).AddComponent<RectTransform>();
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.offsetMin = new Vector2(inset, inset);
        rt.offsetMax = new Vector2(-inset, -inset);
        return rt;
    }

    public static Text Label(RectTransform rt, string text, int size, Color color, TextAnchor align = TextAnchor.UpperLeft, bool bold = false) =>
        UIBuild.Label(rt, text, size, color, align, bold);

    /// <summary>A text wrapped to the content width, placed at <paramref name="top"/>; returns the height it takes.</summary>
    public static float Paragraph(string name, Transform parent, float top, string text, int size, Color color, bool bold = false, TextAnchor align = TextAnchor.UpperLeft)
    {
        var wrapped = TextWrap.Wrap(text, size, ContentWidth, bold);
        var height = TextWrap.Height(wrapped, size);
        Label(Row(name, parent, top, height), wrapped, size, color, align, bold);
        return height;
    }

    public static Image Panel(RectTransform rt, Sprite? sprite, Color color, bool touchable)
    {
        var i = rt.gameObject.AddComponent<Image>();
        i.sprite = sprite;
        i.color = color;
        i.raycastTarget = touchable;
        return i;
    }

    /// <summary>A page's quiet "Back" button, also pressed by the back key (Escape, a gamepad's east button).</summary>
    public static Button BackButton(RectTransform rt, Action onClick)
    {
        var button = Button(rt, PrivacyTexts.Back, false, onClick);
        rt.gameObject.AddComponent<FocusHint>().isBack = true;
        return button;
    }

    /// <summary>A button with a centred label: filled (the main action) or quiet (the others); <paramref name="onClick"/> is its template binding.</summary>
    public static Button Button(RectTransform rt, string label, bool primary, Action? onClick, int size = 42)
    {
        var w = (int)rt.sizeDelta.X;
        var h = (int)rt.sizeDelta.Y;
        var face = Panel(rt, Rounded(w, h, h / 2f), primary ? Accent : Quiet, touchable: true);
        var button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        if (onClick is not null) button.onClick.AddPersistentListener(onClick);
        Label(Stretch("Label", rt.transform), label, size, primary ? Color.white : Accent, TextAnchor.MiddleCenter, bold: true);
        return button;
    }

    /// <summary>
    /// A row with a title, a line of explanation and a switch on the right; the whole row is the
    /// toggle, so a tap anywhere on it flips the choice.
    /// </summary>
    public static Toggle SwitchRow(string name, Transform parent, float top, string title, string detail, float height = 170f)
    {
        var rt = Row(name, parent, top, height);
        Panel(rt, null, new Color(1f, 1f, 1f, 0f), touchable: true);
        var toggle = rt.gameObject.AddComponent<Toggle>();
        toggle.transition = Selectable.Transition.None;
        var textWidth = ContentWidth - 190f;
        var titleRt = new GameObject("Title", rt.transform).AddComponent<RectTransform>();
        titleRt.anchorMin = new Vector2(0f, 1f);
        titleRt.anchorMax = new Vector2(0f, 1f);
        titleRt.pivot = new Vector2(0f, 1f);
        titleRt.anchoredPosition = new Vector2(0f, -24f);
        titleRt.sizeDelta = new Vector2(textWidth, 52f);
        Label(titleRt, title, 42, Ink, bold: true);
        var detailText = TextWrap.Wrap(detail, 34, textWidth, bold: false);
        var detailRt = new GameObject("Detail", rt.transform).AddComponent<RectTransform>();
        detailRt.anchorMin = detailRt.anchorMax = new Vector2(0f, 1f);
        detailRt.pivot = new Vector2(0f, 1f);
        detailRt.anchoredPosition = new Vector2(0f, -82f);
        detailRt.sizeDelta = new Vector2(textWidth, TextWrap.Height(detailText, 34));
        Label(detailRt, detailText, 34, Body);

        var track = new GameObject("Switch", rt.transform).AddComponent<RectTransform>();
        track.anchorMin = track.anchorMax = new Vector2(1f, 0.5f);
        track.pivot = new Vector2(1f, 0.5f);
        track.sizeDelta = new Vector2(150f, 84f);
        var background = Panel(track, Rounded(150, 84, 42f), Color.white, touchable: false);
        var visual = rt.gameObject.AddComponent<PomaroToggleVisual>();
        visual.background = background;
        visual.offHandle = Knob("OffHandle", track.transform, -33f);
        visual.onHandle = Knob("OnHandle", track.transform, 33f);

        var line = Row("Divider", rt.transform, height - 3f, 3f, 0f);
        Panel(line, null, Divider, touchable: false);
        return toggle;
    }

    static GameObject Knob(string name, Transform track, float x)
    {
        var rt = new GameObject(name, track).AddComponent<RectTransform>();
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0.5f);
        rt.anchoredPosition = new Vector2(x, 0f);
        rt.sizeDelta = new Vector2(68f, 68f);
        Panel(rt, Circle(68), Color.white, touchable: false);
        return rt.gameObject;
    }

    /// <summary>The card every pop-up sits on, centred over a dim layer that takes the touches behind it.</summary>
    public static RectTransform Card(Transform popUp)
    {
        Panel(Stretch("Dim", popUp), null, Dim, touchable: true);
        var card = new GameObject("Card", popUp).AddComponent<RectTransform>();
        card.anchorMin = card.anchorMax = new Vector2(0.5f, 0.5f);
        card.sizeDelta = new Vector2(CardWidth, CardHeight);
        Panel(card, Rounded((int)CardWidth, (int)CardHeight, 44f), Color.white, touchable: true);
        card.gameObject.AddComponent<PopUpFitter>();
        return card;
    }

    /// <summary>A page of a pop-up: the whole card, shown alone by the screen controller.</summary>
    public static RectTransform Page(string name, RectTransform card) => Stretch(name, card.transform);

    static readonly Dictionary<(int, int, float), Sprite> rounded = new();

    /// <summary>A white rounded rectangle, made once per size (images tint it).</summary>
    public static Sprite Rounded(int width, int height, float radius)
    {
        lock (rounded)
        {
            if (rounded.TryGetValue((width, height, radius), out var s)) return s;
            s = new Sprite($"PrivacyRounded_{width}x{height}_{radius}", width, height, new VectorRecipe().Rect(Color.white, 0f, 0f, width, height, radius));
            rounded[(width, height, radius)] = s;
            return s;
        }
    }

    public static Sprite Circle(int size) => Rounded(size, size, size / 2f);
}
