using Platform.Rendering;
using Xunit;

namespace Wheelstand.Tests.Rendering;

public class AtlasPixelsTests
{
    static RgbaImage Image(int w, int h, Func<int, int, (byte r, byte g, byte b, byte a)> at)
    {
        var img = new RgbaImage(w, h);
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var (r, g, b, a) = at(x, y);
                var i = (y * w + x) * 4;
                (img.pixels[i], img.pixels[i + 1], img.pixels[i + 2], img.pixels[i + 3]) = (r, g, b, a);
            }
        return img;
    }

    static (int r, int g, int b, int a) At(byte[] padded, int pw, int x, int y)
    {
        var i = (y * pw + x) * 4;
        return (padded[i], padded[i + 1], padded[i + 2], padded[i + 3]);
    }

    [Fact]
    public void Pixels_are_premultiplied_and_the_gutter_repeats_the_nearest_edge_pixel()
    {
        // A 3 × 2 image: each pixel a colour of its own, the top left half transparent.
        var img = Image(3, 2, (x, y) => ((byte)(100 + x * 50), (byte)(y * 200), 255, (byte)(x == 0 && y == 0 ? 128 : 255)));
        var buffer = new byte[(3 + 4) * (2 + 4) * 4];

        AtlasPixels.Pad(img, 2, buffer);

        const int pw = 7;
        Assert.Equal((50, 0, 128, 128), At(buffer, pw, 2, 2));
        Assert.Equal((150, 0, 255, 255), At(buffer, pw, 3, 2));
        // Corners of the gutter take the image's corners, sides its edge rows and columns.
        Assert.Equal(At(buffer, pw, 2, 2), At(buffer, pw, 0, 0));
        Assert.Equal(At(buffer, pw, 4, 3), At(buffer, pw, 6, 5));
        Assert.Equal(At(buffer, pw, 3, 2), At(buffer, pw, 3, 0));
        Assert.Equal(At(buffer, pw, 2, 3), At(buffer, pw, 0, 3));
    }

    [Theory]
    [InlineData(0, 0, 200, true)]   // a partly clear corner pixel: the border does not count
    [InlineData(5, 0, 0, true)]     // a clear pixel on the top edge
    [InlineData(3, 4, 254, false)]  // inside: one level short of opaque
    [InlineData(1, 1, 0, false)]    // just inside the border
    public void An_image_counts_as_opaque_when_everything_inside_its_border_is(int x, int y, byte alpha, bool opaque)
    {
        var img = Image(10, 8, (px, py) => (10, 20, 30, px == x && py == y ? alpha : (byte)255));

        Assert.Equal(opaque, AtlasPixels.Pad(img, 1, new byte[12 * 10 * 4]));
    }

    [Fact]
    public void A_destination_too_small_for_image_and_gutter_is_refused()
    {
        Assert.Throws<ArgumentException>(() => AtlasPixels.Pad(new RgbaImage(4, 4), 2, new byte[4 * 4 * 4]));
    }

    public static IEnumerable<object[]> Strips() => new[]
    {
        // A sky: one colour per row, darker downwards.
        new object[] { Image(300, 40, (x, y) => ((byte)(y * 6), 80, 200, 255)), AtlasPixels.StripWidth },
        new object[] { Image(9, 5, (x, y) => (7, 7, 7, 128)), AtlasPixels.StripWidth },
        // One pixel off in the last column of the last row, or in its first, is a picture of its own.
        new object[] { Image(300, 40, (x, y) => ((byte)y, 0, 0, (byte)(x == 299 && y == 39 ? 254 : 255))), 300 },
        new object[] { Image(300, 40, (x, y) => ((byte)(x == 0 && y == 39 ? 1 : 0), 0, 0, 255)), 300 },
        // Clear pixels count by their colour too, so the strip never changes a filtered edge.
        new object[] { Image(8, 2, (x, y) => ((byte)x, 0, 0, 0)), 8 },
        new object[] { Image(3, 50, (x, y) => (1, 2, 3, 255)), 3 },
    };

    [Theory]
    [MemberData(nameof(Strips))]
    public void An_image_whose_rows_are_each_one_colour_is_stored_as_a_strip(RgbaImage image, int columns)
    {
        Assert.Equal(columns, AtlasPixels.StoredWidth(image));
    }

    [Fact]
    public void A_strip_holds_what_every_column_of_the_whole_image_holds_and_is_as_opaque()
    {
        var sky = Image(60, 12, (x, y) => ((byte)(y * 20), (byte)(255 - y * 20), 90, (byte)(y == 5 ? 200 : 255)));
        var (w, pw, ph) = (AtlasPixels.StripWidth, AtlasPixels.StripWidth + 2, 14);
        var strip = new byte[pw * ph * 4];
        var whole = new byte[62 * ph * 4];

        Assert.Equal(AtlasPixels.Pad(sky, 1, whole), AtlasPixels.Pad(sky, 1, strip, w));
        for (var y = 0; y < ph; y++)
            for (var x = 0; x < 62; x++)
                Assert.Equal(At(strip, pw, Math.Min(x, pw - 1), y), At(whole, 62, x, y));
    }
}
