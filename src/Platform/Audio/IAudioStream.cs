namespace Platform.Audio;

/// <summary>
/// Sound the host plays: the sound device's thread asks for blocks of interleaved float samples
/// (-1..1) as it needs them. Registered as a world service by whatever mixes the game's sound.
/// </summary>
public interface IAudioStream
{
    int sampleRate { get; }
    int channels { get; }

    /// <summary>Fills <paramref name="buffer"/> (frames × channels) with the next samples. Called on the audio side, one thread at a time.</summary>
    void Render(Span<float> buffer);

    /// <summary>Lets time pass without a device (no output): sources still end on time. The first call claims the clock for its caller.</summary>
    void Advance(int frames);
}
