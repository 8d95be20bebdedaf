/*
 * Checks the screen arithmetic: density, the tablet test, and the size and position of the ad
 * banner, using a TestWorld whose screen is set by hand.
 */
using System.Numerics;
using Platform.Device;
using PomaroInternal;
using Xunit;

namespace Wheelstand.Tests.PomaroSDK.Core;

public class ScreenUtilityTests
{
    /// <summary>
    /// A dp is dpi / 160 pixels. A phone banner is 320 x 50 dp: at 480 dpi the factor is 3, giving
    /// 960 x 150. A tablet's is 728 x 90 dp: at 264 dpi the factor is 1.65, giving 1201.2 x 148.5.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 480f, false, 960f, 150f)]
    [InlineData(1080, 1920, 0f, false, 600f, 93.75f)]     // no density reported: 300 dpi
    [InlineData(2048, 2732, 264f, true, 1201.2f, 148.5f)]
    [InlineData(1600, 2560, 160f, true, 728f, 90f)]
    public void Density_tablet_test_and_banner_size(int width, int height, float dpi, bool tablet, float bannerWidth, float bannerHeight)
    {
        using var t = new TestWorld();
        t.world.screen.SetSize(width, height);
        t.world.screen.dpi = dpi;
        Assert.Equal(tablet, ScreenUtility.IsTablet());
        var banner = ScreenUtility.GetBannerSize();
        Assert.Equal(bannerWidth, banner.X, 1);
        Assert.Equal(bannerHeight, banner.Y, 1);
        // Holds only when the two conversions are inverses of each other at the same density.
        Assert.Equal(ScreenUtility.DpToPixel(100f), 100f / ScreenUtility.PixelToDp(100f) * 100f, 2);
    }

    [Fact]
    public void The_banner_stands_half_its_height_above_the_safe_area_bottom()
    {
        using var t = new TestWorld();
        t.world.screen.SetSize(1080, 1920);
        t.world.screen.SetSafeArea(new Rect(0, 80, 1080, 1760));
        // The safe area starts at 80 and half the banner is 75, so its centre stands at 155.
        Assert.Equal(new Vector2(0f, 155f), ScreenUtility.GetBannerPosition(new Vector2(960f, 150f)));
        Assert.Equal(300f, new TestWorldDpi(t, 0f).dpi);
    }

    /// <summary>
    /// Sets the density and reads it back within one expression; the work happens in the getter,
    /// not on construction.
    /// </summary>
    readonly record struct TestWorldDpi(TestWorld t, float set)
    {
        public float dpi { get { t.world.screen.dpi = set; return ScreenUtility.GetScreenDpi(); } }
    }
}
