using Platform.Engine;

namespace Platform.UI;

/// <summary>
/// The minimum, preferred and flexible sizes of a UI object, in canvas units, as layout reads them:
/// a <see cref="LayoutElement"/> value wins; otherwise a layout group's, a text's or an image's own.
/// </summary>
public static class LayoutUtility
{
    public static float GetMinWidth(RectTransform rt) => GetMinSize(rt, 0);
    public static float GetMinHeight(RectTransform rt) => GetMinSize(rt, 1);
    public static float GetPreferredWidth(RectTransform rt) => GetPreferredSize(rt, 0);
    public static float GetPreferredHeight(RectTransform rt) => GetPreferredSize(rt, 1);
    public static float GetFlexibleWidth(RectTransform rt) => GetFlexibleSize(rt, 0);
    public static float GetFlexibleHeight(RectTransform rt) => GetFlexibleSize(rt, 1);

    /// <summary>Axis 0 is horizontal, 1 vertical.</summary>
    public static float GetMinSize(RectTransform rt, int axis)
    {
        if (Element(rt) is { } e && e.Min(axis) >= 0f) return e.Min(axis);
        return Group(rt)?.MinSize(axis) ?? 0f;
    }

    public static float GetPreferredSize(RectTransform rt, int axis)
    {
        var min = GetMinSize(rt, axis);
        if (Element(rt) is { } e && e.Preferred(axis) >= 0f) return MathF.Max(min, e.Preferred(axis));
        var own = Group(rt)?.PreferredSize(axis) ?? Graphic(rt)?.PreferredSize(axis) ?? 0f;
        return MathF.Max(min, own);
    }

    public static float GetFlexibleSize(RectTransform rt, int axis) =>
        Element(rt) is { } e && e.Flexible(axis) >= 0f ? e.Flexible(axis) : 0f;

    static LayoutElement? Element(RectTransform rt) => rt.gameObject.GetComponent<LayoutElement>() is { enabled: true } e ? e : null;
    static LayoutGroup? Group(RectTransform rt) => rt.gameObject.GetComponent<LayoutGroup>() is { enabled: true } g ? g : null;
    static Graphic? Graphic(RectTransform rt) => rt.gameObject.GetComponent<Graphic>() is { enabled: true } g ? g : null;

    /// <summary>True when the object takes part in its parent's layout.</summary>
    internal static bool TakesPart(Transform child, out RectTransform rt)
    {
        rt = null!;
        if (!child.gameObject.activeInHierarchy) return false;
        var r = child.gameObject.GetComponent<RectTransform>();
        if (r is null) return false;
        if (child.gameObject.GetComponent<LayoutElement>() is { enabled: true, ignoreLayout: true }) return false;
        rt = r;
        return true;
    }
}
