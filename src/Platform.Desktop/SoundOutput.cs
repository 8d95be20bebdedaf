using Platform.Audio;
using Platform.Engine;
using Raylib_cs;

namespace Platform.Desktop;

/// <summary>
/// Feeds the world's <see cref="IAudioStream"/> to the sound device in blocks of
/// <see cref="BlockFrames"/> frames (two blocks queued: under 100 ms at 44.1 kHz). Without a sound
/// device the stream is advanced by real elapsed time, so sounds still end when they should.
/// </summary>
sealed class SoundOutput : IDisposable
{
    public const int BlockFrames = 2048;

    IAudioStream? source;
    bool deviceTried, deviceReady, deviceOpen, streamOpen, renderFailed;
    AudioStream stream;
    float[] block = Array.Empty<float>();
    double owedFrames;

    /// <summary>True once sound reached a real device (it stays true after closing, for reports).</summary>
    public bool hasDevice => deviceReady;

    public void Update(World world, float realSeconds)
    {
        var s = world.services.Get<IAudioStream>();
        if (s is null) return;
        if (!deviceTried) OpenDevice();
        if (!ReferenceEquals(s, source)) Bind(s);
        if (streamOpen) Feed(s);
        else Advance(s, realSeconds);
    }

    void OpenDevice()
    {
        deviceTried = true;
        Raylib.InitAudioDevice();
        deviceReady = deviceOpen = Raylib.IsAudioDeviceReady();
        if (!deviceReady) Log.Warning("No sound device could be opened; sound is mixed silently in real time.");
    }

    void Bind(IAudioStream s)
    {
        source = s;
        owedFrames = 0;
        if (streamOpen) Raylib.UnloadAudioStream(stream);
        streamOpen = false;
        var channels = Math.Max(1, s.channels);
        block = new float[BlockFrames * channels];
        if (!deviceReady) return;
        Raylib.SetAudioStreamBufferSizeDefault(BlockFrames);
        stream = Raylib.LoadAudioStream((uint)s.sampleRate, 32, (uint)channels);
        streamOpen = Raylib.IsAudioStreamValid(stream);
        if (!streamOpen)
        {
            Log.Warning($"The sound device refused a {s.sampleRate} Hz {channels}-channel stream; sound is mixed silently.");
            return;
        }
        Raylib.PlayAudioStream(stream);
    }

    unsafe void Feed(IAudioStream s)
    {
        // Each processed buffer is refilled at once; at 30 frames per second that is about one block every other frame.
        while (Raylib.IsAudioStreamProcessed(stream))
        {
            Render(s);
            fixed (float* p = block) Raylib.UpdateAudioStream(stream, p, BlockFrames);
        }
    }

    void Render(IAudioStream s)
    {
        try { s.Render(block); }
        catch (Exception e)
        {
            Array.Clear(block);
            if (renderFailed) return;
            renderFailed = true;
            Log.Error($"The sound stream failed to render a block (silence instead): {e}");
        }
    }

    void Advance(IAudioStream s, float realSeconds)
    {
        owedFrames += realSeconds * s.sampleRate;
        var frames = (int)owedFrames;
        owedFrames -= frames;
        if (frames <= 0) return;
        try { s.Advance(frames); }
        catch (Exception e)
        {
            if (renderFailed) return;
            renderFailed = true;
            Log.Error($"The sound stream failed to advance: {e}");
        }
    }

    public void Dispose()
    {
        if (streamOpen) Raylib.UnloadAudioStream(stream);
        streamOpen = false;
        if (deviceOpen) Raylib.CloseAudioDevice();
        deviceOpen = false;
    }
}
