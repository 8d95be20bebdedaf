/*
 * Checks that content near the bottom of a panel makes way for the banner only when it has to.
 * Build lays out a banner insert and a separate full-screen canvas with a strip 80 units up, and
 * the test compares the strip's place on screen with the space the insert reserves. The banner is
 * switched after a first step, so the clearance has to react to a change and not just to its
 * starting state.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;
using PomaroInternal;
using Wheelstand.Services;
using Xunit;

namespace Wheelstand.Tests.Services;

public class BannerClearanceTests
{
    // A banner insert at the bottom and a full-screen panel whose strip of content stands 80 units
    // above the panel's bottom edge.
    static (BannerInsert insert, RectTransform strip) Build(TestWorld t, bool standsOnBottom)
    {
        BannerInsert? insert = null;
        RectTransform? strip = null;
        t.Load(() =>
        {
            var go = new GameObject("Insert");
            go.AddComponent<RectTransform>();
            go.AddComponent<Canvas>();
            go.AddComponent<CanvasScaler>();
            insert = go.AddComponent<BannerInsert>();
            var area = new GameObject("UiInsert", go.transform).AddComponent<RectTransform>();
            // The area is anchored along the bottom edge at full width with no anchored height, so
            // its height comes from its own size alone.
            area.anchorMin = Vector2.Zero;
            area.anchorMax = new Vector2(1f, 0f);
            insert.UiInsert = area;

            var canvas = new GameObject("Screen").AddComponent<Canvas>();
            var panel = new GameObject("Panel", canvas.transform).AddComponent<RectTransform>();
            panel.anchorMin = Vector2.Zero;
            panel.anchorMax = Vector2.One;
            var clearance = panel.gameObject.AddComponent<BannerClearance>();
            clearance.designHeight = 1000f;
            // The two modes are opposites here: content either stands on the bottom edge or is
            // centred in the panel.
            clearance.centred = !standsOnBottom;
            strip = new GameObject("Strip", panel.transform).AddComponent<RectTransform>();
            strip.anchorMin = strip.anchorMax = new Vector2(0.5f, 0f);
            strip.pivot = new Vector2(0.5f, 0f);
            // With the pivot on its lower edge, the strip's screen y is the height of its bottom
            // above the panel's, which is 80 when nothing lifts it.
            strip.anchoredPosition = new Vector2(0f, 80f);
            strip.sizeDelta = new Vector2(600f, 300f);
        });
        return (insert!, strip!);
    }

    [Theory]
    [InlineData(true, false, false)]   // no banner: the authored place
    [InlineData(true, true, true)]     // a banner in a tall window: lifted by the banner's strip
    [InlineData(false, true, false)]   // centred content that stands clear already keeps its place
    public void Content_standing_on_the_bottom_is_lifted_above_the_banner_however_tall_the_window(bool standsOnBottom, bool banner, bool lifted)
    {
        using var t = new TestWorld();
        t.world.screen.SetSize(1080, 3000);
        t.world.screen.dpi = 320f;
        var (insert, strip) = Build(t, standsOnBottom);
        t.Step();
        insert.DisplayBannerInsert(banner);
        t.Step();
        var reserve = BannerInsert.ReservedPixels;
        // This makes sure a shown banner really reserves space; with a reserve of 0 the lifted
        // case would pass without any lift.
        Assert.Equal(banner, reserve > 0f);
        // The last argument is a tolerance of one pixel, not a number of decimals.
        Assert.Equal(80f + (lifted ? reserve : 0f), strip.GetScreenRect().y, 1f);
    }
}
