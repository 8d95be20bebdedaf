namespace Platform.Audio;

/// <summary>
/// Sound held in memory: float PCM (-1..1), mono or interleaved stereo, at a sample rate of its own
/// (the game makes everything at 44.1 kHz). Immutable once made; any number of sources share it.
/// </summary>
public sealed class AudioClip
{
    public const int DefaultFrequency = 44100;

    internal readonly float[] data;

    /// <summary>A clip over <paramref name="data"/> (frames × channels, interleaved); the array is kept, not copied.</summary>
    public AudioClip(string name, float[] data, int channels = 1, int frequency = DefaultFrequency)
    {
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), "A clip is mono or stereo.");
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency));
        this.name = name;
        this.data = data;
        this.channels = channels;
        this.frequency = frequency;
        samples = data.Length / channels;
    }

    public string name { get; }
    public int channels { get; }

    /// <summary>Sample frames per second.</summary>
    public int frequency { get; }

    /// <summary>Length in sample frames (one frame holds a sample per channel).</summary>
    public int samples { get; }

    /// <summary>Length in seconds.</summary>
    public float length => samples / (float)frequency;

    /// <summary>The interleaved samples, read-only.</summary>
    public ReadOnlySpan<float> sampleData => data;

    public override string ToString() => name;
}
