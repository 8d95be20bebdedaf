namespace Platform.Audio;

/// <summary>
/// Sound the host plays: it asks for blocks of interleaved float samples (-1..1) and feeds them to
/// the sound device. Registered as a world service by whatever mixes the game's sound.
/// </summary>
public interface IAudioStream
{
    int sampleRate { get; }
    int channels { get; }

    /// <summary>Fills <paramref name="buffer"/> (frames × channels) with the next samples. Called on the main thread.</summary>
    void Render(Span<float> buffer);

    /// <summary>Lets time pass without a device (no output): sources still end on time.</summary>
    void Advance(int frames);
}
