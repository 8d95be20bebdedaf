using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Platform.Audio;

/// <summary>
/// Where a streamed clip's 16-bit samples lie in a file, with its opening frames kept in memory so a
/// play from the start sounds at once, before the feeder has read anything. The file stays open for
/// the clip's life, so the cache being rewritten or removed meanwhile does not take the sound away.
/// </summary>
sealed class ClipFile
{
    /// <summary>Frames kept in memory from a streamed clip's start: about a fifth of a second, far more than the feeder needs to start.</summary>
    public const int HeadFrames = 8192;

    readonly SafeFileHandle handle;
    readonly long dataOffset;

    public ClipFile(SafeFileHandle handle, long dataOffset, int frames, int channels, short[] head)
    {
        this.handle = handle;
        this.dataOffset = dataOffset;
        this.frames = frames;
        this.channels = channels;
        this.head = head;
        headFrames = head.Length / channels;
    }

    public int frames { get; }
    public int channels { get; }

    /// <summary>The clip's first <see cref="headFrames"/> frames, interleaved.</summary>
    public short[] head { get; }

    public int headFrames { get; }

    /// <summary>
    /// Reads frames from <paramref name="frame"/> on into <paramref name="destination"/> (whole frames);
    /// how many frames arrived, fewer when the file has become shorter or cannot be read (then it throws).
    /// </summary>
    public int Read(long frame, Span<short> destination)
    {
        var bytes = MemoryMarshal.AsBytes(destination);
        var offset = dataOffset + frame * channels * 2;
        var got = 0;
        while (got < bytes.Length)
        {
            var n = RandomAccess.Read(handle, bytes[got..], offset + got);
            if (n <= 0) break;
            got += n;
        }
        var samples = got / 2;
        if (!BitConverter.IsLittleEndian)
            for (var i = 0; i < samples; i++) destination[i] = BinaryPrimitives.ReverseEndianness(destination[i]);
        return samples / channels;
    }
}
