using System.Runtime.InteropServices;

namespace Platform.Rendering;

/// <summary>Prepares an image for an atlas page: premultiplied, with its edge pixels repeated into a gutter around it.</summary>
public static class AtlasPixels
{
    /// <summary>Columns kept of an image whose every row is one colour: stretched across the quad, bilinear filtering finds that colour everywhere.</summary>
    public const int StripWidth = 4;

    /// <summary>
    /// The columns of <paramref name="image"/> a page needs: <see cref="StripWidth"/> when each of its
    /// rows is one colour from end to end (a vertical gradient, a flat fill), since the quad then shows
    /// the same picture stretched from a strip; all of them otherwise.
    /// </summary>
    public static int StoredWidth(RgbaImage image)
    {
        var w = image.width;
        if (w <= StripWidth) return w;
        var pixels = MemoryMarshal.Cast<byte, uint>(image.pixels.AsSpan());
        for (var y = 0; y < image.height; y++)
        {
            var row = pixels.Slice(y * w, w);
            if (row[1..].IndexOfAnyExcept(row[0]) >= 0) return w;
        }
        return StripWidth;
    }

    /// <summary>
    /// Writes <paramref name="image"/> (straight alpha) premultiplied into <paramref name="destination"/>,
    /// (width + 2 × <paramref name="padding"/>) × (height + 2 × padding) pixels, the gutter copying the
    /// nearest edge pixel, as a clamped texture would. Returns true when every pixel but those on the
    /// image's border is opaque (a border pixel is often partly covered only because the scale made the
    /// size fractional).
    /// </summary>
    public static bool Pad(RgbaImage image, int padding, Span<byte> destination) => Pad(image, padding, destination, image.width);

    /// <summary>As <see cref="Pad(RgbaImage, int, Span{byte})"/> for the image's first <paramref name="columns"/> columns only (see <see cref="StoredWidth"/>).</summary>
    public static bool Pad(RgbaImage image, int padding, Span<byte> destination, int columns)
    {
        var stride = image.width;
        var w = Math.Clamp(columns, 1, stride);
        var h = image.height;
        var pw = w + 2 * padding;
        var ph = h + 2 * padding;
        if (destination.Length < pw * ph * 4) throw new ArgumentException("destination too small", nameof(destination));
        var src = image.pixels;
        var opaque = w > 2 && h > 2;
        for (var y = 0; y < h; y++)
        {
            var row = destination.Slice(((y + padding) * pw + padding) * 4, w * 4);
            var s = y * stride * 4;
            var inner = y > 0 && y < h - 1;
            for (var i = 0; i < w * 4; i += 4)
            {
                var a = src[s + i + 3];
                if (a != 255 && inner && i > 0 && i < (w - 1) * 4) opaque = false;
                row[i] = (byte)((src[s + i] * a + 127) / 255);
                row[i + 1] = (byte)((src[s + i + 1] * a + 127) / 255);
                row[i + 2] = (byte)((src[s + i + 2] * a + 127) / 255);
                row[i + 3] = a;
            }
        }
        Extrude(destination, w, h, padding);
        return opaque;
    }

    /// <summary>Fills the gutter of a padded buffer whose inner pixels are already written.</summary>
    public static void Extrude(Span<byte> padded, int width, int height, int padding)
    {
        if (padding == 0) return;
        var pw = width + 2 * padding;
        for (var y = padding; y < padding + height; y++)
        {
            var row = padded.Slice(y * pw * 4, pw * 4);
            var first = row.Slice(padding * 4, 4);
            var last = row.Slice((padding + width - 1) * 4, 4);
            for (var x = 0; x < padding; x++)
            {
                first.CopyTo(row.Slice(x * 4, 4));
                last.CopyTo(row.Slice((padding + width + x) * 4, 4));
            }
        }
        var topRow = padded.Slice(padding * pw * 4, pw * 4);
        var bottomRow = padded.Slice((padding + height - 1) * pw * 4, pw * 4);
        for (var y = 0; y < padding; y++)
        {
            topRow.CopyTo(padded.Slice(y * pw * 4, pw * 4));
            bottomRow.CopyTo(padded.Slice((padding + height + y) * pw * 4, pw * 4));
        }
    }
}
