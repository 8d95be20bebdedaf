using Platform.Engine;
using Platform.UI;
using PomaroInternal;

namespace Wheelstand.Services;

/// <summary>
/// Scales the banner backdrop's canvas so that the backdrop's fixed 150 units cover exactly the
/// banner's height plus the bottom safe inset, as the banner insert does.
/// </summary>
public sealed class BannerBackdropFit : Component
{
    /// <summary>The backdrop's height in its own units.</summary>
    public const float BackdropUnits = 150f;

    CanvasScaler? scaler;
    float lastPixels = -1f;

    protected override void Awake()
    {
        scaler = GetComponent<CanvasScaler>();
        if (scaler is not null) scaler.uiScaleMode = CanvasScaler.ScaleMode.ConstantPixelSize;
    }

    protected override void LateUpdate()
    {
        var pixels = ScreenUtility.GetBannerSize().Y + ScreenUtility.GetSafeArea().y;
        if (scaler is null || pixels == lastPixels) return;
        lastPixels = pixels;
        scaler.scaleFactor = pixels / BackdropUnits;
    }
}
