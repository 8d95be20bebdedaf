using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Wheelstand.Services;

/// <summary>
/// Raises a control anchored to the bottom edge just enough to stand clear of the banner's strip,
/// when the strip is taller than the room authored under the control (a large banner on a low window).
/// </summary>
public sealed class BannerLift : Component
{
    /// <summary>Canvas units of the control's content hanging below its rectangle (a label under a button).</summary>
    public float hangsBelow;

    /// <summary>Canvas units kept free between the control and the strip.</summary>
    public float margin = 24f;

    RectTransform? rect;
    Canvas? canvas;
    Vector2 authored;
    BannerReserveWatch watch;

    protected override void Awake()
    {
        rect = GetComponent<RectTransform>();
        canvas = GetComponentInParent<Canvas>();
        if (rect is not null) authored = rect.anchoredPosition;
    }

    protected override void OnEnable() => Fit();

    protected override void LateUpdate() => Fit();

    void Fit()
    {
        if (rect is null || canvas is null || !(canvas.scaleFactor > 0f)) return;
        if (!watch.Changed(gameObject.world, out var reservePixels)) return;
        var reserve = reservePixels / canvas.scaleFactor;
        var bottom = authored.Y - rect.pivot.Y * rect.sizeDelta.Y - hangsBelow;
        var lift = MathF.Max(0f, reserve + margin - bottom);
        rect.anchoredPosition = new Vector2(authored.X, authored.Y + lift);
    }
}
