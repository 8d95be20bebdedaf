using System.Buffers.Binary;
using System.Runtime.InteropServices;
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

    readonly string folder;
    int warned, hitCount;

    /// <summary>Clips under <paramref name="root"/>/<paramref name="version"/>; older version folders there are deleted.</summary>
    public ClipCache(string root, string version)
    {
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
        clip = make();
        Write(name, clip);
        return clip;
    }

    /// <summary>A set of clips stored together as <paramref name="name"/>_0 … (all of them or none are read).</summary>
    public AudioClip[] GetOrMakeAll(string name, int count, Func<AudioClip[]> make)
    {
        var clips = new AudioClip[count];
        var all = true;
        for (var i = 0; i < count && all; i++) all = TryRead($"{name}_{i}", out clips[i]!);
        if (all) return clips;
        clips = make();
        for (var i = 0; i < clips.Length; i++) Write($"{name}_{i}", clips[i]);
        return clips;
    }

    bool TryRead(string name, out AudioClip clip)
    {
        clip = null!;
        var path = PathOf(name);
        byte[] bytes;
        try
        {
            if (!File.Exists(path)) return false;
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Warn($"Clip cache: {path} cannot be read ({e.Message}); making the clip.");
            return false;
        }
        if (bytes.Length < HeaderSize || BinaryPrimitives.ReadUInt32LittleEndian(bytes) != Magic) return Bad(path);
        var channels = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4));
        var frequency = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(8));
        var count = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(12));
        var nameLength = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(16));
        var scale = BinaryPrimitives.ReadSingleLittleEndian(bytes.AsSpan(20));
        if (channels is not (1 or 2) || frequency <= 0 || count < 0 || count % channels != 0 || nameLength is < 0 or > 256
            || !(scale > 0f && scale <= 1f) || HeaderSize + nameLength + (long)count * 2 != bytes.Length) return Bad(path);
        var clipName = System.Text.Encoding.UTF8.GetString(bytes, HeaderSize, nameLength);
        var data = new short[count];
        MemoryMarshal.Cast<byte, short>(bytes.AsSpan(HeaderSize + nameLength)).CopyTo(data);
        if (!BitConverter.IsLittleEndian)
            for (var i = 0; i < data.Length; i++) data[i] = BinaryPrimitives.ReverseEndianness(data[i]);
        clip = new AudioClip(clipName, data, scale, channels, frequency);
        Interlocked.Increment(ref hitCount);
        return true;
    }

    bool Bad(string path)
    {
        Warn($"Clip cache: {path} is not a whole clip; making it again.");
        return false;
    }

    void Write(string name, AudioClip clip)
    {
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
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Warn($"Clip cache: {path} cannot be written ({e.Message}).");
            try { File.Delete(temp); }
            catch (Exception d) when (d is IOException or UnauthorizedAccessException) { }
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
