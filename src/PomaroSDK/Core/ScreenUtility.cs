using System.Numerics;
using Platform.Device;

namespace PomaroInternal;

/// <summary>Screen density, dp and pixel conversion, the tablet test and the standard banner sizes.</summary>
public static class ScreenUtility
{
    /// <summary>Assumed when the screen reports no density.</summary>
    const float FallbackDpi = 300f;

    /// <summary>The screen's safe area in pixels.</summary>
    public static Rect GetSafeArea() => Screen.safeArea;

    /// <summary>The screen's density, or 300 when it reports none.</summary>
    public static float GetScreenDpi() => Screen.dpi > 0f ? Screen.dpi : FallbackDpi;

    /// <summary>Pixels to density-independent points (160 to the inch).</summary>
    public static float PixelToDp(float pixel) => pixel / (GetScreenDpi() / 160f);

    /// <summary>Density-independent points (160 to the inch) to pixels.</summary>
    public static float DpToPixel(float dp) => dp * GetScreenDpi() / 160f;

    /// <summary>True for a screen whose diagonal is more than 8 inches.</summary>
    public static bool IsTablet()
    {
        var dpi = GetScreenDpi();
        var w = Screen.width / dpi;
        var h = Screen.height / dpi;
        return MathF.Sqrt(w * w + h * h) > 8f;
    }

    /// <summary>The banner's size in pixels: 728 × 90 dp on a tablet, 320 × 50 dp otherwise.</summary>
    public static Vector2 GetBannerSize() =>
        IsTablet() ? new Vector2(DpToPixel(728f), DpToPixel(90f)) : new Vector2(DpToPixel(320f), DpToPixel(50f));

    /// <summary>Where a bottom banner of <paramref name="bannerSize"/> stands: its middle, just above the safe area's bottom edge.</summary>
    public static Vector2 GetBannerPosition(Vector2 bannerSize) => new(0f, bannerSize.Y * 0.5f + GetSafeArea().y);
}
