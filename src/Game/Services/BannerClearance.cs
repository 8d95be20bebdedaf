using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Wheelstand.Services;

/// <summary>
/// Keeps a full-screen panel's content clear of the banner. Content laid out for
/// <see cref="designHeight"/> canvas units around the centre keeps its place while it stands above
/// the banner's reserved strip; otherwise (and always for content anchored to the edges) the panel
/// stands on the area above the strip and the content shrinks evenly when that area is lower.
/// </summary>
public sealed class BannerClearance : Component
{
    /// <summary>Canvas units the content needs around the panel's centre.</summary>
    public float designHeight = 1920f;

    /// <summary>True for content grouped around the centre; false for content anchored to the top and bottom edges.</summary>
    public bool centred = true;

    RectTransform? rect;
    Canvas? canvas;
    BannerReserveWatch watch;

    protected override void Awake()
    {
        rect = GetComponent<RectTransform>();
        canvas = GetComponentInParent<Canvas>();
    }

    protected override void OnEnable() => Fit();

    protected override void LateUpdate() => Fit();

    void Fit()
    {
        if (rect is null || canvas is null) return;
        if (!watch.Changed(gameObject.world, out var reservePixels)) return;
        var k = canvas.scaleFactor;
        var width = gameObject.world.screen.width / k;
        var height = gameObject.world.screen.height / k;
        var reserve = reservePixels / k;
        // Content that already stands clear of the strip keeps its authored place.
        if (centred && height / 2f - designHeight / 2f >= reserve)
        {
            rect.anchorMin = Vector2.Zero;
            rect.anchorMax = Vector2.One;
            rect.pivot = new Vector2(0.5f, 0.5f);
            rect.sizeDelta = Vector2.Zero;
            rect.anchoredPosition = Vector2.Zero;
            transform.localScale = Vector3.One;
            return;
        }
        var available = MathF.Max(1f, height - reserve);
        var scale = MathF.Min(1f, available / designHeight);
        rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 0f);
        rect.pivot = new Vector2(0.5f, 0.5f);
        // Sized so that, once scaled, it covers the whole width and the area above the banner.
        rect.sizeDelta = new Vector2(width / scale, available / scale);
        rect.anchoredPosition = new Vector2(0f, reserve + available / 2f);
        transform.localScale = new Vector3(scale, scale, 1f);
    }
}
