namespace Platform.Audio;

/// <summary>
/// Sound held in memory: 16-bit PCM with one scale per clip (a sample is its value times
/// <see cref="scale"/>), mono or interleaved stereo, at a sample rate of its own (the game makes
/// everything at 44.1 kHz). Immutable once made; any number of sources share it. A long clip may
/// instead be streamed: played from its file through a small ring, with only its opening in memory.
/// </summary>
public sealed class AudioClip
{
    public const int DefaultFrequency = 44100;

    const float Full = 32767f;

    internal readonly short[] pcm;

    /// <summary>Where a streamed clip's samples are read from; null for a clip held in memory.</summary>
    internal readonly ClipFile? file;

    /// <summary>
    /// A clip of <paramref name="data"/> (frames × channels, interleaved, -1..1), stored at 16 bits
    /// scaled to its own peak, so a quiet clip keeps its full resolution; the float array is not kept.
    /// </summary>
    public AudioClip(string name, float[] data, int channels = 1, int frequency = DefaultFrequency)
        : this(name, channels, frequency, data.Length)
    {
        var peak = 0f;
        foreach (var x in data)
            if (float.IsFinite(x)) peak = MathF.Max(peak, MathF.Abs(x));
        peak = MathF.Min(peak, 1f);
        scale = peak > 0f ? peak / Full : 1f / Full;
        var toPcm = 1f / scale;
        for (var i = 0; i < data.Length; i++)
        {
            var x = data[i];
            // Anything outside -1..1 or not a number would wrap around at 16 bits: it is clipped or silenced.
            pcm[i] = float.IsFinite(x) ? (short)MathF.Round(Math.Clamp(x * toPcm, -Full, Full)) : (short)0;
        }
    }

    /// <summary>A clip over 16-bit samples already made (<paramref name="pcm"/> is kept, not copied).</summary>
    internal AudioClip(string name, short[] pcm, float scale, int channels, int frequency)
        : this(name, channels, frequency, pcm.Length, pcm)
    {
        this.scale = scale;
    }

    /// <summary>A streamed clip over the samples in <paramref name="file"/>.</summary>
    internal AudioClip(string name, ClipFile file, float scale, int frequency)
        : this(name, file.channels, frequency, file.frames * file.channels, Array.Empty<short>())
    {
        this.file = file;
        this.scale = scale;
    }

    AudioClip(string name, int channels, int frequency, int length, short[]? pcm = null)
    {
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), "A clip is mono or stereo.");
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency));
        this.name = name;
        this.pcm = pcm ?? new short[length];
        this.channels = channels;
        this.frequency = frequency;
        samples = length / channels;
    }

    public string name { get; }
    public int channels { get; }

    /// <summary>Sample frames per second.</summary>
    public int frequency { get; }

    /// <summary>Length in sample frames (one frame holds a sample per channel).</summary>
    public int samples { get; }

    /// <summary>Length in seconds.</summary>
    public float length => samples / (float)frequency;

    /// <summary>What one step of the stored 16-bit samples is worth (-1..1 full scale).</summary>
    public float scale { get; }

    /// <summary>True when the clip plays from its file instead of from memory.</summary>
    public bool streamed => file is not null;

    /// <summary>The interleaved 16-bit samples held in memory, read-only (empty for a streamed clip); multiply by <see cref="scale"/> for their value.</summary>
    public ReadOnlySpan<short> pcmData => pcm;

    /// <summary>The interleaved samples as floats, in a new array (for analysis and files, not for playing); a streamed clip is read from its file.</summary>
    public float[] DecodeSamples()
    {
        var source = pcm;
        if (file is not null)
        {
            source = new short[samples * channels];
            // A file that has gone short leaves the rest silent, as playing it would.
            try { file.Read(0, source); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException) { }
        }
        var data = new float[source.Length];
        for (var i = 0; i < data.Length; i++) data[i] = source[i] * scale;
        return data;
    }

    public override string ToString() => name;
}
