using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace PomaroInternal;

/// <summary>
/// Shrinks a pop-up's card, keeping its proportions, when the window's canvas is shorter or narrower
/// than the card; while the banner shows, the card stands in the area above the banner's strip.
/// </summary>
public sealed class PopUpFitter : Component
{
    /// <summary>Room kept free around the card, in canvas units.</summary>
    public float margin = 24f;

    Vector2 authored;
    bool hasAuthored;

    protected override void OnEnable() => Fit();

    protected override void LateUpdate() => Fit();

    void Fit()
    {
        var rt = GetComponent<RectTransform>();
        var parent = transform.parent?.gameObject.GetComponent<RectTransform>();
        if (rt is null || parent is null) return;
        if (!hasAuthored)
        {
            authored = rt.anchoredPosition;
            hasAuthored = true;
        }
        var room = parent.rect;
        var size = rt.sizeDelta;
        if (size.X <= 0f || size.Y <= 0f) return;
        var scaleFactor = GetComponentInParent<Canvas>()?.scaleFactor ?? 0f;
        var reserve = scaleFactor > 0f ? BannerInsert.ReservedPixels / scaleFactor : 0f;
        var k = MathF.Min(1f, MathF.Min((room.width - 2f * margin) / size.X, (room.height - reserve - 2f * margin) / size.Y));
        if (k <= 0f) return;
        var scale = new Vector3(k, k, 1f);
        if (transform.localScale != scale) transform.localScale = scale;
        var position = authored + new Vector2(0f, reserve / 2f);
        if (rt.anchoredPosition != position) rt.anchoredPosition = position;
    }
}
