/*
 * Decodes a PNG file into raw bytes so that tests can look at a screenshot's size and colours.
 * Read checks the signature, walks the chunks to collect the header and the compressed data,
 * inflates that data and passes it to Unfilter, which undoes the per-row prediction with the help
 * of Paeth. The resulting pixels are packed row by row from the top, without padding, and
 * DistinctColours steps through them by channels.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Wheelstand.Tests.Playtest;

/// <summary>Reads the 8-bit, non-interlaced PNG files that screenshots are (grey, RGB or RGBA).</summary>
public sealed class PngImage
{
    public int width { get; private init; }
    public int height { get; private init; }
    /// <summary>Bytes per pixel: 1 grey, 2 grey + alpha, 3 RGB, 4 RGBA.</summary>
    public int channels { get; private init; }
    public byte[] pixels { get; private init; } = Array.Empty<byte>();

    public static PngImage Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length < 8 || !bytes.AsSpan(0, 8).SequenceEqual(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }))
            throw new InvalidDataException("not a PNG file");
        int w = 0, h = 0, channels = 0;
        using var idat = new MemoryStream();
        // A chunk is a 4-byte length, a 4-byte type, the data and a 4-byte checksum, hence the
        // step of 12 + length. The checksum is passed over unread.
        for (var at = 8; at + 8 <= bytes.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(bytes, at + 4, 4);
            // A length that runs past the end of the file makes AsSpan throw.
            var data = bytes.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                w = BinaryPrimitives.ReadInt32BigEndian(data);
                h = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                if (data[8] != 8 || data[12] != 0) throw new InvalidDataException("only 8-bit, non-interlaced images are read");
                channels = data[9] switch { 0 => 1, 4 => 2, 2 => 3, 6 => 4, _ => throw new InvalidDataException($"colour type {data[9]} is not read") };
            }
            else if (type == "IDAT") idat.Write(data);
            else if (type == "IEND") break;
            at += 12 + length;
        }
        // The IDAT chunks are pieces of one zlib stream, so they are joined first and inflated
        // together. Writing left the position at the end; without the rewind nothing would be
        // read.
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        var stride = w * channels;
        // One filter byte precedes each row: a 2 × 2 RGB image takes (6 + 1) × 2 = 14 bytes.
        var raw = new byte[(stride + 1) * h];
        z.ReadExactly(raw);
        return new PngImage { width = w, height = h, channels = channels, pixels = Unfilter(raw, w, h, channels) };
    }

    /// <summary>The number of different pixel values in the image.</summary>
    public int DistinctColours()
    {
        var seen = new HashSet<uint>();
        for (var i = 0; i < pixels.Length; i += channels)
        {
            uint v = 0;
            // Up to four channels fit into 32 bits without overlap, so different pixels give
            // different keys: RGB 1, 2, 3 becomes 0x010203.
            for (var c = 0; c < channels; c++) v = (v << 8) | pixels[i + c];
            seen.Add(v);
        }
        return seen.Count;
    }

    /// <summary>
    /// Rows must be rebuilt from the top and bytes from the left, because predictions read output
    /// that is already restored, not the filtered input.
    /// </summary>
    static byte[] Unfilter(byte[] raw, int w, int h, int bpp)
    {
        var stride = w * bpp;
        var output = new byte[stride * h];
        for (var y = 0; y < h; y++)
        {
            var filter = raw[y * (stride + 1)];
            var src = raw.AsSpan(y * (stride + 1) + 1, stride);
            var row = output.AsSpan(y * stride, stride);
            var up = y > 0 ? output.AsSpan((y - 1) * stride, stride) : new byte[stride];
            for (var x = 0; x < stride; x++)
            {
                // The bytes to the left, above and above left; those outside the image count as 0.
                int a = x >= bpp ? row[x - bpp] : 0, b = up[x], c = x >= bpp ? up[x - bpp] : 0;
                var predicted = filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException($"filter {filter} is not a PNG filter"),
                };
                // The cast keeps the low byte, as the format adds modulo 256: 250 + 10 gives 4.
                row[x] = (byte)(src[x] + predicted);
            }
        }
        return output;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For 10, 20, 12 the
    /// estimate is 18, the distances are 8, 2 and 6, and b = 20 is returned.
    /// </summary>
    static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
