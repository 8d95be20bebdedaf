using System.Numerics;
using Platform.Engine;
using Platform.Rendering;

namespace Platform.UI;

/// <summary>The few builders a UI laid out in code keeps needing: a rectangle, a full-size child, a box, a label.</summary>
public static class UIBuild
{
    public static readonly Vector2 Middle = new(0.5f, 0.5f);

    public static RectTransform Rect(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var rt = new GameObject(name, parent).AddComponent<RectTransform>();
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.pivot = pivot;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }

    /// <summary>A child rectangle covering the whole of <paramref name="parent"/>.</summary>
    public static RectTransform Fill(string name, Transform parent) => Rect(name, parent, Vector2.Zero, Vector2.One, Middle, Vector2.Zero, Vector2.Zero);

    /// <summary>A plain box of <paramref name="color"/> (or <paramref name="sprite"/> tinted by it, its aspect kept) that takes touches only when <paramref name="touchable"/>.</summary>
    public static Image Box(RectTransform rt, Color color, bool touchable = false, Sprite? sprite = null)
    {
        var i = rt.gameObject.AddComponent<Image>();
        i.color = color;
        i.sprite = sprite;
        i.preserveAspect = sprite is not null;
        i.raycastTarget = touchable;
        return i;
    }

    /// <summary>A label without an outline that never takes touches.</summary>
    public static Text Label(RectTransform rt, string text, int size, Color color, TextAnchor align = TextAnchor.MiddleCenter, bool bold = true)
    {
        var t = rt.gameObject.AddComponent<Text>();
        t.text = text;
        t.fontSize = size;
        t.fontStyle = bold ? FontStyle.Bold : FontStyle.Normal;
        t.alignment = align;
        t.color = color;
        t.raycastTarget = false;
        return t;
    }
}
