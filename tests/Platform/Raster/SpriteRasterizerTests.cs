/*
 * Draws small vector recipes into RGBA images and checks single pixels against geometry worked out
 * by hand. A sprite has a size and a recipe, and Rasterize multiplies both by one scale or by a
 * separate one for each axis. Alpha and Pixel read the result back. Expected bytes are coverage or
 * opacity times 255, mostly given as a narrow range to leave room for rounding.
 */
using System.Numerics;
using Platform.Engine;
using Platform.Raster;
using Platform.Rendering;
using Xunit;

namespace Wheelstand.Tests.Rendering;

public class SpriteRasterizerTests
{
    /// <summary>
    /// Pixels lie row by row, four bytes each, with alpha as the fourth. In a 64-wide image pixel
    /// (1, 2) starts at byte (2 * 64 + 1) * 4 = 516 and its alpha is byte 519.
    /// </summary>
    static int Alpha(RgbaImage img, int x, int y) => img.pixels[(y * img.width + x) * 4 + 3];

    static (int r, int g, int b, int a) Pixel(RgbaImage img, int x, int y)
    {
        var i = (y * img.width + x) * 4;
        return (img.pixels[i], img.pixels[i + 1], img.pixels[i + 2], img.pixels[i + 3]);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(0.5f)]
    public void A_filled_circle_is_solid_inside_empty_outside_and_smooth_across_its_edge(float scale)
    {
        var sprite = new Sprite("disc", 64, 64, new VectorRecipe().Circle(Color.white, new Vector2(32, 32), 20));

        var img = SpriteRasterizer.Rasterize(sprite, scale);

        Assert.Equal((int)(64 * scale), img.width);
        var c = (int)(32 * scale);
        Assert.Equal(255, Alpha(img, c, c));
        Assert.Equal(0, Alpha(img, 0, 0));
        // The disc's radius is 20 units, so a point 23 units from the centre is clear of the
        // smoothed edge at each of the scales.
        Assert.Equal(0, Alpha(img, c + (int)(23 * scale), c));
        // Along a slanted ray the coverage falls from full to none through partial values, never rising.
        var partial = 0;
        var last = 255;
        for (var d = 0f; d < 26f * scale; d += 0.25f)
        {
            // The factors are the cosine and sine of 20 degrees. The quarter-pixel steps often hit
            // the same pixel again, and a rise of one level is let through as rounding.
            var a = Alpha(img, (int)(c + d * 0.9397f), (int)(c + d * 0.3420f));
            Assert.True(a <= last + 1, $"coverage rose at {d}");
            last = a;
            if (a is > 0 and < 255) partial++;
        }
        Assert.True(partial >= 1);
        // The covered area matches the disc's (each pixel counts by its coverage).
        var area = 0.0;
        for (var i = 3; i < img.pixels.Length; i += 4) area += img.pixels[i] / 255.0;
        // The sum may be off by one percent. At scale 1 the disc covers about 1,257 pixels, so by
        // about 12.6.
        Assert.Equal(Math.PI * 20 * 20 * scale * scale, area, Math.PI * 20 * 20 * scale * scale * 0.01);
    }

    [Fact]
    public void A_stretched_sprite_is_rasterised_stretched()
    {
        var sprite = new Sprite("disc", 32, 32, new VectorRecipe().Circle(Color.white, new Vector2(16, 16), 12));

        var img = SpriteRasterizer.Rasterize(sprite, new Vector2(2f, 1f));

        Assert.Equal(64, img.width);
        Assert.Equal(32, img.height);
        Assert.Equal(255, Alpha(img, 32 + 22, 16)); // 24 px across, 12 px up and down: an ellipse
        // Only x is doubled, so the half axes are 24 and 12 around (32, 16): 22 across is inside,
        // while 13 down and 25 across are outside.
        Assert.Equal(0, Alpha(img, 32, 16 + 13));
        Assert.Equal(0, Alpha(img, 32 + 25, 16));
    }

    [Fact]
    public void Edge_pixels_carry_fractional_coverage_of_the_area_they_overlap()
    {
        // A square from x = 10.25 to 20.75: the column it enters covers three quarters, the column it leaves three quarters too.
        var sprite = new Sprite("sq", 32, 32, new VectorRecipe().Rect(Color.white, 10.25f, 4f, 10.5f, 20f));

        var img = SpriteRasterizer.Rasterize(sprite, 1f);

        // Three quarters of 255 is about 191, and the range allows three levels either way. Column
        // 20 is covered from 20 to 20.75, so it gets the same value as column 10.
        Assert.InRange(Alpha(img, 10, 10), 188, 194);
        Assert.InRange(Alpha(img, 20, 10), 188, 194);
        Assert.Equal(255, Alpha(img, 15, 10));
        Assert.Equal(0, Alpha(img, 9, 10));
        Assert.Equal(0, Alpha(img, 21, 10));
    }

    [Fact]
    public void A_linear_gradient_runs_from_its_start_colour_to_its_end_colour()
    {
        var paint = Paint.Linear(Color.red, Color.blue, new Vector2(0, 0), new Vector2(100, 0));
        var sprite = new Sprite("grad", 100, 10, new VectorRecipe().Rect(paint, 0, 0, 100, 10));

        var img = SpriteRasterizer.Rasterize(sprite, 1f);

        var left = Pixel(img, 0, 5);
        var mid = Pixel(img, 50, 5);
        var right = Pixel(img, 99, 5);
        Assert.True(left.r >= 250 && left.b <= 5, $"left {left}");
        Assert.True(right.b >= 250 && right.r <= 5, $"right {right}");
        // A pixel takes the colour near its centre: x = 50.5 of 100 leaves red at about 126 and
        // brings blue to about 129.
        Assert.InRange(mid.r, 120, 135);
        Assert.InRange(mid.b, 120, 135);
        Assert.Equal(255, mid.a);
    }

    [Fact]
    public void Strokes_have_round_caps_and_overlapping_parts_do_not_add_up()
    {
        var half = Color.white.WithAlpha(0.5f);
        var sprite = new Sprite("line", 64, 32, new VectorRecipe().Stroke(half, 10f, false, new Vector2(10, 16), new Vector2(32, 16), new Vector2(54, 16)));

        var img = SpriteRasterizer.Rasterize(sprite, 1f);

        // The middle joint is covered by two segments and a disc, yet blends once.
        Assert.InRange(Alpha(img, 32, 16), 126, 129);
        // Half opacity is 127.5. This point lies under one segment only and must match the joint
        // above; blending the joint's pieces one by one would make it more opaque.
        Assert.InRange(Alpha(img, 20, 16), 126, 129);
        Assert.InRange(Alpha(img, 7, 16), 126, 129);   // inside the round cap, past the end point
        // The cap is a disc of radius 5 around (10, 16). The nearest corner of this pixel, (6,
        // 12), is about 5.7 away, so not even a part of it is covered.
        Assert.Equal(0, Alpha(img, 5, 11));             // the corner a square cap would fill
        // The stroke is 10 wide around y = 16 and so ends at y = 21.
        Assert.Equal(0, Alpha(img, 32, 23));
    }

    [Fact]
    public void Shapes_paint_back_to_front_with_straight_alpha_output()
    {
        var recipe = new VectorRecipe()
            .Rect(Color.red, 0, 0, 16, 16)
            .Rect(new Color(0, 0, 1, 0.5f), 0, 0, 8, 16);
        var img = SpriteRasterizer.Rasterize(new Sprite("two", 16, 16, recipe), 1f);

        Assert.Equal((255, 0, 0, 255), Pixel(img, 12, 8));
        var blended = Pixel(img, 4, 8);
        // Half blue over solid red gives about 127 of each, and the result stays opaque because
        // the red beneath is.
        Assert.InRange(blended.r, 126, 129);
        Assert.InRange(blended.b, 126, 129);
        Assert.Equal(255, blended.a);

        var alone = SpriteRasterizer.Rasterize(new Sprite("half", 8, 8, new VectorRecipe().Rect(new Color(0, 1, 0, 0.5f), 0, 0, 8, 8)), 1f);
        Assert.Equal(255, Pixel(alone, 4, 4).g); // not darkened by its alpha
        // Straight alpha keeps colour and opacity apart: green stays 255 while alpha alone carries
        // the half. Premultiplied output would give a green of about 127.
        Assert.InRange(Pixel(alone, 4, 4).a, 127, 128);
    }
}
