/*
 * Checks the space kept at the bottom of the screen for a banner, and the logo placed in it,
 * against worked pixel sizes. Build makes a small canvas by hand in a test world; each test sets
 * the screen's size and dpi before calling it, then steps a frame and reads the layout. The cases
 * cover a phone, a turned phone with a bottom inset, and a tablet.
 */
using System.Numerics;
using Platform.Device;
using Platform.Engine;
using Platform.UI;
using PomaroInternal;
using Xunit;

namespace Wheelstand.Tests.PomaroSDK.Ads;

public class BannerInsertTests
{
    static BannerInsert Build(TestWorld t)
    {
        BannerInsert? insert = null;
        t.Load(() =>
        {
            var go = new GameObject("Insert");
            go.AddComponent<RectTransform>();
            go.AddComponent<Canvas>();
            go.AddComponent<CanvasScaler>();
            insert = go.AddComponent<BannerInsert>();
            var area = new GameObject("UiInsert", go.transform).AddComponent<RectTransform>();
            // Both anchors lie on the bottom edge, so the area spans the width and its sizeDelta.Y
            // is its height. The logo's anchors meet in one point, which makes its sizeDelta its
            // full size.
            area.anchorMin = Vector2.Zero;
            area.anchorMax = new Vector2(1f, 0f);
            insert.UiInsert = area;
            var logo = new GameObject("Logo", area.transform).AddComponent<RectTransform>();
            logo.anchorMin = logo.anchorMax = new Vector2(0.5f, 0f);
            insert.PomaroLogo = logo;
        });
        return insert!;
    }

    [Fact]
    public void On_a_phone_at_320_dpi_the_insert_is_the_banners_100_pixels_and_the_logo_640_by_100()
    {
        using var t = new TestWorld();
        t.world.screen.SetSize(1080, 1920);
        t.world.screen.dpi = 320f;
        var insert = Build(t);
        // Build leaves the area active, so it is the component that hides it while loading.
        Assert.False(insert.UiInsert!.gameObject.activeSelf);
        t.Step();
        insert.DisplayBannerInsert(true);
        Assert.Equal(100f, insert.UiInsert.rect.height);
        Assert.Equal(new Vector2(0f, 50f), insert.UiInsert.anchoredPosition);
        // 320 dpi is 320 / 160 = 2 pixels to a unit, so a 320 by 50 banner takes 640 by 100
        // pixels, with its centre 50 above the edge.
        Assert.Equal(new Vector2(640f, 100f), insert.PomaroLogo!.sizeDelta);
        Assert.Equal(100f, BannerInsert.ReservedPixels);
    }

    [Fact]
    public void Turning_the_screen_recomputes_the_insert_with_the_new_bottom_inset_on_the_next_frame()
    {
        using var t = new TestWorld();
        t.world.screen.SetSize(1080, 1920);
        t.world.screen.dpi = 320f;
        var insert = Build(t);
        t.Step();
        t.world.screen.SetSize(1920, 1080);
        // The safe area runs from 40 to 1080, so only the bottom has an inset.
        t.world.screen.SetSafeArea(new Rect(0, 40, 1920, 1040));
        t.Step();
        // 100 for the banner plus 40 for the inset; the logo's centre moves up to 40 + 50 = 90.
        Assert.Equal(140f, insert.UiInsert!.sizeDelta.Y);
        Assert.Equal(new Vector2(0f, 90f), insert.PomaroLogo!.anchoredPosition);
    }

    [Fact]
    public void A_tablet_keeps_the_space_of_its_larger_banner()
    {
        using var t = new TestWorld();
        t.world.screen.SetSize(1536, 2048);
        // At 160 dpi a unit is one pixel, so the 728 by 90 banner appears unscaled.
        t.world.screen.dpi = 160f;
        var insert = Build(t);
        t.Step();
        Assert.Equal(90f, insert.UiInsert!.sizeDelta.Y);
        Assert.Equal(new Vector2(728f, 90f), insert.PomaroLogo!.sizeDelta);
    }
}
