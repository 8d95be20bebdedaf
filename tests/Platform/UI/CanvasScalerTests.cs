/*
 * Checks how CanvasScaler turns the window size into a scale factor against a reference layout of
 * 1080 x 1920, and how the canvas and its elements follow. Tests set the screen size or scaler
 * options and read the results straight away, without stepping a frame.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Xunit;

namespace Wheelstand.Tests.UI;

public class CanvasScalerTests
{
    /// <summary>
    /// With a match of 0 the factor is the width ratio, with 1 the height ratio. Between them the
    /// logarithms are blended: ratios 2 and 1 at 0.5 give 2 to the power 0.5, or 1.4142.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0f, 1f)]
    [InlineData(540, 960, 0f, 0.5f)]
    [InlineData(540, 960, 1f, 0.5f)]
    [InlineData(1920, 1080, 0f, 1.7778f)]  // landscape matching width
    [InlineData(1920, 1080, 1f, 0.5625f)]  // landscape matching height
    [InlineData(2160, 1920, 0.5f, 1.4142f)] // width ×2, height ×1: halfway in log space is √2
    public void Scale_factor_maps_the_reference_resolution_onto_the_window(int width, int height, float match, float expected)
    {
        using var t = new TestWorld();
        t.world.screen.SetSize(width, height);
        var canvas = UIScene.Canvas();
        var scaler = canvas.GetComponent<CanvasScaler>()!;
        scaler.matchWidthOrHeight = match;

        Assert.Equal(expected, scaler.scaleFactor, 3);
        Assert.Equal(expected, canvas.scaleFactor, 3);
        // The canvas always covers the window.
        var r = canvas.rectTransform.GetScreenRect();
        Assert.Equal(width, r.width, 1);
        Assert.Equal(height, r.height, 1);
        // In canvas units 540 pixels at 0.5 are 1080. Only whole units are compared, since the
        // expected factors are rounded.
        Assert.Equal(width / expected, canvas.rectTransform.rect.width, 0);
    }

    /// <summary>
    /// Expand takes the smaller ratio, Shrink the larger. For 1000 x 700 these are 0.3646 and
    /// 0.9259, giving about 2743 x 1920 units or 1080 x 756.
    /// </summary>
    [Theory]
    [InlineData(CanvasScaler.ScreenMatchMode.Expand, 1000, 700, 700f / 1920f)]
    [InlineData(CanvasScaler.ScreenMatchMode.Expand, 300, 900, 300f / 1080f)]
    [InlineData(CanvasScaler.ScreenMatchMode.Shrink, 1000, 700, 1000f / 1080f)]
    [InlineData(CanvasScaler.ScreenMatchMode.Shrink, 300, 900, 900f / 1920f)]
    public void Expanding_keeps_the_whole_reference_layout_inside_the_window_and_shrinking_fills_it(CanvasScaler.ScreenMatchMode mode, int width, int height, float expected)
    {
        using var t = new TestWorld();
        t.world.screen.SetSize(width, height);
        var canvas = UIScene.Canvas();
        var scaler = canvas.GetComponent<CanvasScaler>()!;
        scaler.screenMatchMode = mode;
        Assert.Equal(expected, scaler.scaleFactor, 4);
        var units = canvas.rectTransform.rect;
        if (mode == CanvasScaler.ScreenMatchMode.Expand) Assert.True(units.width >= 1079.9f && units.height >= 1919.9f, $"{units} is smaller than the layout");
        else Assert.True(units.width <= 1080.1f && units.height <= 1920.1f, $"{units} is larger than the layout");
    }

    [Fact]
    public void An_element_keeps_its_share_of_the_window_when_the_window_changes()
    {
        using var t = new TestWorld();
        var canvas = UIScene.Canvas();
        // Anchored to the bottom centre, 200 up: the left edge is 540 - 270 = 270 and the lower
        // edge 200 - 100 = 100. Half the window halves all four numbers.
        var button = UIScene.Rect("B", canvas.transform, new Vector2(0.5f, 0f), new Vector2(0, 200), new Vector2(540, 200));

        RectTransformTests.AssertRect(new(270, 100, 540, 200), button.GetScreenRect());
        t.world.screen.SetSize(540, 960);
        RectTransformTests.AssertRect(new(135, 50, 270, 100), button.GetScreenRect());
    }

    [Fact]
    public void Constant_pixel_size_makes_one_unit_one_pixel()
    {
        using var t = new TestWorld();
        t.world.screen.SetSize(540, 960);
        var canvas = UIScene.Canvas();
        var scaler = canvas.GetComponent<CanvasScaler>()!;
        // The window is half the reference size, so the factor would be 0.5 if the mode were
        // ignored.
        scaler.uiScaleMode = CanvasScaler.ScaleMode.ConstantPixelSize;
        Assert.Equal(1f, canvas.scaleFactor);
        Assert.Equal(540, canvas.rectTransform.rect.width, 3);
        Assert.Equal(new Platform.Device.Rect(0, 0, 540, 960), canvas.pixelRect);
    }
}
