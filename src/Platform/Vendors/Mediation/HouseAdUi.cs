using System.Numerics;
using Platform.Engine;
using Platform.Rendering;
using Platform.UI;

namespace Platform.Vendors.Mediation;

/// <summary>The few UI builders the network's own views need; they sit above every canvas of the game.</summary>
static class HouseAdUi
{
    /// <summary>Sort order of the network's canvases: above anything a game draws.</summary>
    public const int SortOrder = 30000;

    public static readonly Color Ink = new(0.08f, 0.09f, 0.12f, 1f);
    public static readonly Color Accent = new(1f, 0.55f, 0.1f, 1f);

    /// <summary>A root canvas whose unit is one density-independent pixel.</summary>
    public static CanvasScaler DpCanvas(string name, int order)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>();
        go.AddComponent<Canvas>().sortingOrder = order;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.uiScaleMode = CanvasScaler.ScaleMode.ConstantPixelSize;
        scaler.scaleFactor = DpScale(go.world.screen.dpi);
        return scaler;
    }

    /// <summary>Pixels per density-independent pixel; an unknown density counts as 300 dpi.</summary>
    public static float DpScale(float dpi) => (dpi > 0f ? dpi : 300f) / 160f;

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

    public static RectTransform Fill(string name, Transform parent) =>
        Rect(name, parent, Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);

    public static Image Box(RectTransform rt, Color color, bool touchable = false, Sprite? sprite = null)
    {
        var i = rt.gameObject.AddComponent<Image>();
        i.color = color;
        i.sprite = sprite;
        i.preserveAspect = sprite is not null;
        i.raycastTarget = touchable;
        return i;
    }

    public static Text Label(RectTransform rt, string text, int size, Color color, TextAnchor align = TextAnchor.MiddleCenter, bool bold = true)
    {
        var t = rt.gameObject.AddComponent<Text>();
        t.text = text;
        t.fontSize = size;
        t.fontStyle = bold ? FontStyle.Bold : FontStyle.Normal;
        t.alignment = align;
        t.color = color;
        t.outlineWidth = 0f;
        t.raycastTarget = false;
        return t;
    }

    public static Button Button(RectTransform rt, Color color, Action onClick)
    {
        var image = Box(rt, color, touchable: true);
        var b = rt.gameObject.AddComponent<Button>();
        b.targetGraphic = image;
        b.onClick.AddListener(onClick);
        return b;
    }
}
