/*
 * Streams interleaved samples to disk as little-endian data behind a 44-byte header. The
 * constructor writes that header with a data size of zero to reserve its space, Write appends
 * samples and counts their bytes in dataBytes, and Dispose goes back to write the header again
 * with the final count.
 */
using System.Buffers.Binary;

namespace Platform.Audio;

/// <summary>Writes float samples to a WAV file (16-bit PCM or 32-bit float) as they come; the header is fixed on Dispose.</summary>
public sealed class WavWriter : IDisposable
{
    readonly FileStream file;
    readonly bool asFloat;
    /// <summary>
    /// Room for 4096 floats or 8192 16-bit samples; Write converts longer input in several passes.
    /// </summary>
    readonly byte[] scratch = new byte[4096 * 4];
    long dataBytes;

    public WavWriter(string path, int sampleRate, int channels, bool asFloat = false)
    {
        // The full path is taken first so that a bare file name still yields a folder to create.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        file = new FileStream(path, FileMode.Create, FileAccess.Write);
        this.asFloat = asFloat;
        this.sampleRate = sampleRate;
        this.channels = channels;
        // Must follow the assignments above, as the header is built from them.
        WriteHeader();
    }

    public int sampleRate { get; }
    public int channels { get; }

    /// <summary>Appends interleaved samples; values beyond ±1 are clipped in 16-bit files.</summary>
    public void Write(ReadOnlySpan<float> samples)
    {
        var width = asFloat ? 4 : 2;
        while (samples.Length > 0)
        {
            var n = Math.Min(samples.Length, scratch.Length / width);
            for (var i = 0; i < n; i++)
            {
                // Clamping before scaling keeps the cast to short from wrapping: 1.5 becomes
                // 32767.
                if (asFloat) BinaryPrimitives.WriteSingleLittleEndian(scratch.AsSpan(i * 4), samples[i]);
                else BinaryPrimitives.WriteInt16LittleEndian(scratch.AsSpan(i * 2), (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * 32767f));
            }
            file.Write(scratch, 0, n * width);
            dataBytes += n * width;
            samples = samples[n..];
        }
    }

    /// <summary>Writes a whole clip to <paramref name="path"/>.</summary>
    public static void Save(string path, AudioClip clip, bool asFloat = false)
    {
        using var w = new WavWriter(path, clip.frequency, clip.channels, asFloat);
        w.Write(clip.DecodeSamples());
    }

    public void Dispose()
    {
        // The header's length is fixed, so rewriting it leaves the samples intact.
        file.Position = 0;
        WriteHeader();
        file.Dispose();
    }

    void WriteHeader()
    {
        var width = asFloat ? 4 : 2;
        Span<byte> h = stackalloc byte[44];
        "RIFF"u8.CopyTo(h);
        // Counts everything after this field: 4000 data bytes give 4036. The cap stops a larger
        // count from wrapping negative.
        BinaryPrimitives.WriteInt32LittleEndian(h[4..], (int)Math.Min(int.MaxValue, 36 + dataBytes));
        "WAVEfmt "u8.CopyTo(h[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(h[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(h[20..], (short)(asFloat ? 3 : 1));
        BinaryPrimitives.WriteInt16LittleEndian(h[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(h[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(h[28..], sampleRate * channels * width);
        BinaryPrimitives.WriteInt16LittleEndian(h[32..], (short)(channels * width));
        BinaryPrimitives.WriteInt16LittleEndian(h[34..], (short)(width * 8));
        "data"u8.CopyTo(h[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(h[40..], (int)Math.Min(int.MaxValue, dataBytes));
        file.Write(h);
    }
}
