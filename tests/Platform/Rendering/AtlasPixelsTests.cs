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
}
