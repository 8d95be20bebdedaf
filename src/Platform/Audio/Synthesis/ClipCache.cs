using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;
using Platform.Engine;

namespace Platform.Audio.Synthesis;

/// <summary>
/// Synthesised clips kept on disk between runs, under a folder named after the version of the code
/// that makes them (any change to that code makes a new folder and the old ones are removed), so a
/// warm start reads the clips instead of making them again. A file that is missing, short or not a
/// clip is made again and rewritten; nothing here throws at the caller. Safe to use from several threads.
/// </summary>
public sealed class ClipCache
{
    const uint Magic = 0x36314C43; // "CL16"
    // Magic, channels, frequency, sample count, name length, scale; then the name (UTF-8) and the 16-bit samples.
    const int HeaderSize = 24;
    const int MaxNameBytes = 256;

    readonly string folder;
    readonly long streamAbove;
    int warned, hitCount;

    /// <summary>
    /// Clips under <paramref name="root"/>/<paramref name="version"/>; older version folders there are
    /// deleted. A clip whose file is larger than <paramref name="streamAboveBytes"/> is streamed from it
    /// (see <see cref="AudioClip.streamed"/>) instead of read into memory, also right after it was made.
    /// </summary>
    public ClipCache(string root, string version, long streamAboveBytes = long.MaxValue)
    {
        streamAbove = streamAboveBytes;
        folder = Path.Combine(root, Safe(version));
        try
        {
            Directory.CreateDirectory(folder);
            foreach (var old in Directory.GetDirectories(root))
                if (!string.Equals(Path.GetFullPath(old), Path.GetFullPath(folder), StringComparison.Ordinal)) Directory.Delete(old, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Warn($"Clip cache {folder} cannot be used ({e.Message}); clips are made every start.");
        }
    }

    /// <summary>A version string from the identity of the assemblies whose code makes the clips (deterministic builds keep it while the code stays the same).</summary>
    public static string VersionOf(params Type[] makers)
    {
        var ids = new List<string>();
        foreach (var t in makers) ids.Add(t.Assembly.ManifestModule.ModuleVersionId.ToString("N")[..12]);
        return string.Join("-", ids);
    }

    /// <summary>Clips read back so far (for the start-up log).</summary>
    public int hits => hitCount;

    /// <summary>The clip stored as <paramref name="name"/>, or <paramref name="make"/>'s clip, which is then stored.</summary>
    public AudioClip GetOrMake(string name, Func<AudioClip> make)
    {
        if (TryRead(name, out var clip)) return clip;
        return Kept(name, make());
    }

    /// <summary>A set of clips stored together as <paramref name="name"/>_0 … (all of them or none are read).</summary>
    public AudioClip[] GetOrMakeAll(string name, int count, Func<AudioClip[]> make)
    {
        var clips = new AudioClip[count];
        var all = true;
        for (var i = 0; i < count && all; i++) all = TryRead($"{name}_{i}", out clips[i]!);
        if (all) return clips;
        clips = make();
        for (var i = 0; i < clips.Length; i++) clips[i] = Kept($"{name}_{i}", clips[i]);
        return clips;
    }

    /// <summary>Stores a clip just made; one long enough to stream is played from the file from now on, and its samples go.</summary>
    AudioClip Kept(string name, AudioClip made)
    {
        if (!Write(name, made)) return made;
        return made.pcmData.Length * 2L > streamAbove && TryRead(name, out var streamed, countHit: false) ? streamed : made;
    }

    bool TryRead(string name, out AudioClip clip, bool countHit = true)
    {
        clip = null!;
        var path = PathOf(name);
        SafeFileHandle? handle = null;
        try
        {
            if (!File.Exists(path)) return false;
            handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            var fileLength = RandomAccess.GetLength(handle);
            Span<byte> header = stackalloc byte[HeaderSize + MaxNameBytes];
            header = header[..Read(handle, header, 0)];
            if (header.Length < HeaderSize || BinaryPrimitives.ReadUInt32LittleEndian(header) != Magic) return Bad(path);
            var channels = BinaryPrimitives.ReadInt32LittleEndian(header[4..]);
            var frequency = BinaryPrimitives.ReadInt32LittleEndian(header[8..]);
            var count = BinaryPrimitives.ReadInt32LittleEndian(header[12..]);
            var nameLength = BinaryPrimitives.ReadInt32LittleEndian(header[16..]);
            var scale = BinaryPrimitives.ReadSingleLittleEndian(header[20..]);
            if (channels is not (1 or 2) || frequency <= 0 || count < 0 || count % channels != 0 || nameLength is < 0 or > MaxNameBytes
                || !(scale > 0f && scale <= 1f) || HeaderSize + nameLength + (long)count * 2 != fileLength || header.Length < HeaderSize + nameLength) return Bad(path);
            var clipName = System.Text.Encoding.UTF8.GetString(header.Slice(HeaderSize, nameLength));
            var dataOffset = HeaderSize + nameLength;
            if (fileLength > streamAbove)
            {
                // Only the opening is read now; the rest is read while it plays, from this handle.
                var head = new short[Math.Min(count, ClipFile.HeadFrames * channels)];
                var file = new ClipFile(handle, dataOffset, count / channels, channels, head);
                if (file.Read(0, head) * channels != head.Length) return Bad(path);
                clip = new AudioClip(clipName, file, scale, frequency);
                handle = null;
            }
            else
            {
                var data = new short[count];
                if (Read(handle, MemoryMarshal.AsBytes(data.AsSpan()), dataOffset) != count * 2) return Bad(path);
                if (!BitConverter.IsLittleEndian)
                    for (var i = 0; i < data.Length; i++) data[i] = BinaryPrimitives.ReverseEndianness(data[i]);
                clip = new AudioClip(clipName, data, scale, channels, frequency);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Warn($"Clip cache: {path} cannot be read ({e.Message}); making the clip.");
            return false;
        }
        finally { handle?.Dispose(); }
        if (countHit) Interlocked.Increment(ref hitCount);
        return true;
    }

    static int Read(SafeFileHandle handle, Span<byte> into, long offset)
    {
        var got = 0;
        while (got < into.Length)
        {
            var n = RandomAccess.Read(handle, into[got..], offset + got);
            if (n <= 0) break;
            got += n;
        }
        return got;
    }

    bool Bad(string path)
    {
        Warn($"Clip cache: {path} is not a whole clip; making it again.");
        return false;
    }

    bool Write(string name, AudioClip clip)
    {
        if (clip.streamed) return false;
        var path = PathOf(name);
        var temp = $"{path}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}.tmp";
        try
        {
            var samples = clip.pcmData;
            var clipName = System.Text.Encoding.UTF8.GetBytes(clip.name.Length > 64 ? clip.name[..64] : clip.name);
            var start = HeaderSize + clipName.Length;
            var bytes = new byte[start + samples.Length * 2];
            BinaryPrimitives.WriteUInt32LittleEndian(bytes, Magic);
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), clip.channels);
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(8), clip.frequency);
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(12), samples.Length);
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(16), clipName.Length);
            BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan(20), clip.scale);
            clipName.CopyTo(bytes, HeaderSize);
            for (var i = 0; i < samples.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(start + i * 2), samples[i]);
            File.WriteAllBytes(temp, bytes);
            // Whole or not at all: a reader never sees a file being written.
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Warn($"Clip cache: {path} cannot be written ({e.Message}).");
            try { File.Delete(temp); }
            catch (Exception d) when (d is IOException or UnauthorizedAccessException) { }
            return false;
        }
    }

    string PathOf(string name) => Path.Combine(folder, Safe(name) + ".clip");

    /// <summary>Names become file names of letters, digits, '-' and '_' only.</summary>
    static string Safe(string s)
    {
        var chars = s.ToCharArray();
        for (var i = 0; i < chars.Length; i++)
            if (!char.IsAsciiLetterOrDigit(chars[i]) && chars[i] is not ('-' or '_')) chars[i] = '_';
        return chars.Length == 0 ? "_" : new string(chars);
    }

    void Warn(string message)
    {
        // One line is enough to say the cache is in trouble; a broken disk should not flood the log.
        if (Interlocked.Increment(ref warned) <= 3) Log.Warning(message);
    }
}
