using System.Numerics;
using Platform.Device;
using Platform.Engine;

namespace Platform.UI;

/// <summary>
/// The frame drawn round the focused control: a bright band between two dark edges, on a canvas of
/// its own above every other, as thick in a small window as the controls are small. It takes no pointer.
/// </summary>
sealed class FocusRing
{
    const int SortingOrder = 32000;
    const float Band = 5f, Edge = 2.5f, Gap = 6f;
    static readonly Color bright = new(1f, 0.86f, 0.25f, 1f);
    static readonly Color dark = new(0.08f, 0.05f, 0.16f, 0.9f);

    readonly GameObject canvasObject;
    readonly Canvas canvas;
    readonly RectTransform frame;

    public FocusRing(Transform parent)
    {
        canvasObject = new GameObject("FocusRingCanvas", parent);
        canvasObject.AddComponent<RectTransform>();
        canvas = canvasObject.AddComponent<Canvas>();
        canvas.sortingOrder = SortingOrder;
        var scaler = canvasObject.AddComponent<CanvasScaler>();
        scaler.uiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
        scaler.referenceResolution = new Vector2(540f, 960f);
        scaler.matchWidthOrHeight = 0.5f;
        frame = new GameObject("Ring", canvasObject.transform).AddComponent<RectTransform>();
        frame.anchorMin = frame.anchorMax = Vector2.Zero;
        frame.pivot = Vector2.Zero;
        Sides(dark, 0f, Band + 2f * Edge);
        Sides(bright, Edge, Band);
        canvasObject.SetActive(false);
    }

    public bool visible => canvasObject.activeSelf;

    /// <summary>The rectangle the ring surrounds, in window pixels with the origin at the bottom left.</summary>
    public Rect target { get; private set; }

    /// <summary>Puts the ring round <paramref name="around"/> (window pixels, bottom-left origin), or hides it for null.</summary>
    public void Show(Rect? around)
    {
        if (around is not { } r)
        {
            if (canvasObject.activeSelf) canvasObject.SetActive(false);
            return;
        }
        target = r;
        // Window pixels to the ring canvas's units.
        var k = canvas.scaleFactor;
        var pad = Gap + Band + 2f * Edge;
        frame.anchoredPosition = new Vector2(r.x / k - pad, r.y / k - pad);
        frame.sizeDelta = new Vector2(r.width / k + 2f * pad, r.height / k + 2f * pad);
        if (!canvasObject.activeSelf) canvasObject.SetActive(true);
    }

    // Four bars inset by `inset` from the frame's edge, each `width` thick.
    void Sides(Color color, float inset, float width)
    {
        Bar(color, new Vector2(0f, 1f), Vector2.One, new Vector2(inset, -inset - width), new Vector2(-inset, -inset));
        Bar(color, Vector2.Zero, new Vector2(1f, 0f), new Vector2(inset, inset), new Vector2(-inset, inset + width));
        Bar(color, Vector2.Zero, new Vector2(0f, 1f), new Vector2(inset, inset + width), new Vector2(inset + width, -inset - width));
        Bar(color, new Vector2(1f, 0f), Vector2.One, new Vector2(-inset - width, inset + width), new Vector2(-inset, -inset - width));
    }

    void Bar(Color color, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
    {
        var rt = new GameObject("Bar", frame.transform).AddComponent<RectTransform>();
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.offsetMin = offsetMin;
        rt.offsetMax = offsetMax;
        var image = rt.gameObject.AddComponent<Image>();
        image.color = color;
        image.raycastTarget = false;
    }
}
