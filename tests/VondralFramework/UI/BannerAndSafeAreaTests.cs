/*
 * Tests two bottom strips, Mobile_BannerBackground and SafeBottomBorder, and the Mobile_SafeArea
 * panel. The strips must behave alike, so the same tests run for both, and Strip, Show and Hide
 * cover the difference in type. Scenes are built inside a world load, and the components do their
 * fitting by the end of the first step while active, so a test sets the screen, filters and log
 * capture first, then loads, steps and checks the rectangle or the logged errors.
 */
using System.Numerics;
using Platform.Device;
using Platform.Engine;
using Platform.UI;
using Vondral.Mobile;
using Xunit;
using VLog = Vondral.Mobile.Log;

namespace Wheelstand.Tests.Vondral;

public sealed class BannerAndSafeAreaTests : IDisposable
{
    readonly TestWorld t = new();
    readonly FrameworkLog enabledLog = new();

    public void Dispose()
    {
        enabledLog.Dispose();
        t.Dispose();
    }

    static string Errors(LogCapture log) => string.Join(" ", log.all.Where(l => l.level == LogLevel.Error).Select(l => l.message));

    /// <summary>A strip anchored along the bottom edge of a canvas, authored 300 units high and 20 narrower than its anchors.</summary>
    (Component strip, RectTransform rect) Strip(bool banner)
    {
        Component strip = null!;
        RectTransform rect = null!;
        t.Load(() =>
        {
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<CanvasScaler>();
            var go = new GameObject("BannerBackground", canvas.transform);
            rect = go.AddComponent<RectTransform>();
            rect.anchorMin = new Vector2(0, 0);
            rect.anchorMax = new Vector2(1, 0);
            rect.pivot = new Vector2(0.5f, 0);
            // The x anchors span the canvas, so -20 means 20 units narrower than it. The y anchors
            // coincide, so 300 is the height itself. Both values differ from the expected (0,
            // 150), which makes the resizing visible.
            rect.sizeDelta = new Vector2(-20, 300);
            strip = banner ? go.AddComponent<Mobile_BannerBackground>() : go.AddComponent<SafeBottomBorder>();
        });
        return (strip, rect);
    }

    /// <summary>
    /// The two types are told apart here because the strip is held as a plain Component; anything
    /// other than these two fails on the cast.
    /// </summary>
    static void Show(Component strip) { if (strip is Mobile_BannerBackground b) b.Show(); else ((SafeBottomBorder)strip).Show(); }
    static void Hide(Component strip) { if (strip is Mobile_BannerBackground b) b.Hide(); else ((SafeBottomBorder)strip).Hide(); }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_strip_keeps_its_anchored_width_and_becomes_150_units_high(bool banner)
    {
        var (_, rect) = Strip(banner);
        t.Step();
        Assert.Equal(new Vector2(0, 150), rect.sizeDelta);
        Assert.Equal(1080f, rect.rect.width);
        Assert.Equal(150f, rect.rect.height);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_strip_hidden_before_its_first_frame_is_sized_when_first_shown(bool banner)
    {
        var (strip, rect) = Strip(banner);
        // Hidden before any step, so its first frame has not run. Three more frames must leave the
        // authored size alone, and the sizing happens in the step after Show.
        Hide(strip);
        t.Step(3);
        Assert.False(strip.gameObject.activeSelf);
        Assert.Equal(new Vector2(-20, 300), rect.sizeDelta);
        Show(strip);
        t.Step();
        Assert.Equal(new Vector2(0, 150), rect.sizeDelta);
    }

    [Theory]
    [InlineData(false, "", "<BannerBackground>There is no RectTransform component attached to BannerBackground")]
    [InlineData(true, "BannerBackground", "<BannerBackground>There is no RectTransform component attached to BannerBackground")]
    [InlineData(true, "Mobile_Input", "")]
    public void A_strip_without_a_rectangle_reports_it_through_the_tagged_log(bool useFilters, string filter, string expected)
    {
        // The filter settings are static and must be set before the load, so that they already
        // apply when the components report.
        VLog.useFilters = useFilters;
        VLog.filters = new[] { filter };
        using var log = new LogCapture();
        t.Load(() =>
        {
            new GameObject("Banner").AddComponent<Mobile_BannerBackground>();
            new GameObject("Border").AddComponent<SafeBottomBorder>();
        });
        t.Step();
        // Both components log the same text under the same tag, so a message that passes the
        // filter appears twice.
        Assert.Equal(expected == "" ? "" : expected + " " + expected, Errors(log));
    }

    Mobile_SafeArea? Panel(bool withCanvas = true)
    {
        Mobile_SafeArea? area = null;
        t.Load(() =>
        {
            var go = new GameObject("SafePanel");
            if (withCanvas) go.AddComponent<Canvas>();
            var rect = go.AddComponent<RectTransform>();
            // A non-zero offset, so the test can tell that fitting moves the anchors and leaves
            // the offsets alone.
            rect.offsetMin = new Vector2(4, 5);
            area = go.AddComponent<Mobile_SafeArea>();
        });
        return area;
    }

    /// <summary>
    /// Anchors are fractions of a 1080 by 1920 screen: 96 / 1920 = 0.05 and (96 + 1728) / 1920 =
    /// 0.95; across, 54 / 1080 = 0.05 and (54 + 972) / 1080 = 0.95.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1080, 1920, 0f, 0f, 1f, 1f)]                 // the full screen
    [InlineData(0, 96, 1080, 1728, 0f, 0.05f, 1f, 0.95f)]          // notch at the top, bar at the bottom
    [InlineData(54, 0, 972, 1920, 0.05f, 0f, 0.95f, 1f)]
    public void The_panel_is_anchored_to_the_safe_area_before_its_first_frame(float x, float y, float w, float h, float minX, float minY, float maxX, float maxY)
    {
        t.world.screen.SetSafeArea(new Rect(x, y, w, h));
        var area = Panel()!;
        t.Step();
        var rect = area.rectTransformPanel!;
        Assert.Equal(minX, rect.anchorMin.X, 5);
        Assert.Equal(minY, rect.anchorMin.Y, 5);
        Assert.Equal(maxX, rect.anchorMax.X, 5);
        Assert.Equal(maxY, rect.anchorMax.Y, 5);
        Assert.Equal(new Vector2(4, 5), rect.offsetMin); // offsets are not changed

        // Later changes of the safe area are not followed.
        t.world.screen.SetSafeArea(new Rect(100, 100, 500, 500));
        t.Step();
        // Following the new area would give (100 + 500) / 1080, about 0.56.
        Assert.Equal(maxX, rect.anchorMax.X, 5);
    }

    [Fact]
    public void A_panel_without_its_canvas_reports_it_and_removes_the_fitting()
    {
        t.world.screen.SetSafeArea(new Rect(0, 96, 1080, 1728));
        using var log = new LogCapture();
        var area = Panel(withCanvas: false)!;
        t.Step();
        Assert.Equal("<Mobile_SafeArea>Unable to find required components", Errors(log));
        // The component takes itself off the object, while the object and its rectangle stay. The
        // anchor is still at 0.5, so nothing was fitted before the removal.
        Assert.Null(area.gameObject.GetComponent<Mobile_SafeArea>());
        Assert.Equal(new Vector2(0.5f, 0.5f), area.gameObject.GetComponent<RectTransform>()!.anchorMin);
    }
}
