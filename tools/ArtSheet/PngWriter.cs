/*
 * Turns an image into a PNG file. Write puts out the signature and then three chunks in the order
 * the format demands, and Chunk frames each one with its length, type and checksum. The checksums
 * use a table that is built once, when the class is initialised.
 */
using System.IO.Compression;
using Platform.Rendering;

namespace ArtSheet;

/// <summary>Writes straight RGBA pixels as an 8-bit RGBA PNG: signature, IHDR, one zlib IDAT, IEND.</summary>
public static class PngWriter
{
    static readonly uint[] crcTable = MakeCrcTable();

    public static void Write(string path, RgbaImage image)
    {
        using var file = File.Create(path);
        file.Write(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A });

        // The last three bytes stay 0: standard compression, standard filtering, no interlacing.
        var header = new byte[13];
        BigEndian(header, 0, (uint)image.width);
        BigEndian(header, 4, (uint)image.height);
        header[8] = 8;  // bits per channel
        header[9] = 6;  // colour type: truecolour with alpha
        Chunk(file, "IHDR", header);

        // Every row gets filter type 0 (none); zlib does the squeezing.
        using var raw = new MemoryStream();
        // The inner block must end before raw is read, because closing the zlib stream writes its
        // last data and checksum; leaveOpen keeps raw usable after that.
        using (var z = new ZLibStream(raw, CompressionLevel.Optimal, leaveOpen: true))
        {
            int stride = image.width * 4;
            for (int y = 0; y < image.height; y++)
            {
                z.WriteByte(0);
                z.Write(image.pixels, y * stride, stride);
            }
        }
        Chunk(file, "IDAT", raw.ToArray());
        Chunk(file, "IEND", Array.Empty<byte>());
    }

    static void Chunk(Stream s, string type, byte[] data)
    {
        var len = new byte[4];
        // The length counts the data alone, while the checksum covers type and data.
        BigEndian(len, 0, (uint)data.Length);
        s.Write(len);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        s.Write(typeBytes);
        s.Write(data);
        // The running value passes from one call to the next, so the bits are inverted only at the
        // start and the end.
        uint crc = Crc(Crc(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        var crcBytes = new byte[4];
        BigEndian(crcBytes, 0, crc);
        s.Write(crcBytes);
    }

    public static uint Crc32(byte[] data) => Crc(0xFFFFFFFFu, data) ^ 0xFFFFFFFFu;

    static uint Crc(uint crc, byte[] data)
    {
        foreach (var b in data) crc = crcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    static uint[] MakeCrcTable()
    {
        var t = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            // Eight shifts, lowest bit first, with the CRC-32 polynomial in its reversed form.
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            t[n] = c;
        }
        return t;
    }

    static void BigEndian(byte[] b, int at, uint v)
    {
        // PNG stores numbers with the highest byte first: 1080 becomes 00 00 04 38.
        b[at] = (byte)(v >> 24); b[at + 1] = (byte)(v >> 16); b[at + 2] = (byte)(v >> 8); b[at + 3] = (byte)v;
    }
}
