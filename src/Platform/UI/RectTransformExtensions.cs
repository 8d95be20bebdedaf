using System.Numerics;

namespace Platform.UI;

/// <summary>Sets the edge offsets of a UI rectangle (its edges' distances from its anchors).</summary>
public static class RectTransformExtensions
{
    /// <summary>Puts the left edge <paramref name="left"/> units right of its anchor.</summary>
    public static void SetLeft(this RectTransform rt, float left) => rt.offsetMin = new Vector2(left, rt.offsetMin.Y);
    /// <summary>Puts the right edge <paramref name="right"/> units left of its anchor.</summary>
    public static void SetRight(this RectTransform rt, float right) => rt.offsetMax = new Vector2(-right, rt.offsetMax.Y);
    /// <summary>Puts the top edge <paramref name="top"/> units below its anchor.</summary>
    public static void SetTop(this RectTransform rt, float top) => rt.offsetMax = new Vector2(rt.offsetMax.X, -top);
    /// <summary>Puts the bottom edge <paramref name="bottom"/> units above its anchor.</summary>
    public static void SetBottom(this RectTransform rt, float bottom) => rt.offsetMin = new Vector2(rt.offsetMin.X, bottom);

    /// <summary>Zero offsets on every edge: the rectangle fills its anchors (the anchors are not touched).</summary>
    public static void FillParent(this RectTransform rt)
    {
        rt.SetLeft(0f);
        rt.SetRight(0f);
        rt.SetTop(0f);
        rt.SetBottom(0f);
    }
}
