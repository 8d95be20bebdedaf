using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Platform.Audio;
using Platform.Engine;
using Raylib_cs;

namespace Platform.Desktop;

/// <summary>
/// Plays the world's <see cref="IAudioStream"/> on the sound device. The device's own thread pulls
/// every block it needs straight from the stream, so a slow frame on the main thread never starves
/// it; the main thread only hands the stream over. Without a sound device the stream is advanced by
/// real elapsed time on the main thread, so sounds still end when they should.
/// </summary>
sealed unsafe class SoundOutput : IDisposable
{
    // The device's callback is a plain native function, so what it plays sits in static fields; there is one device.
    static volatile IAudioStream? playing;
    static volatile int streamChannels = 2;
    static volatile Exception? callbackFailure;
    static volatile bool priorityTried;
    static AudioThreadPriority.Granted priority;
    static int largestPull, pulls;

    IAudioStream? source;
    bool deviceTried, deviceReady, deviceOpen, streamOpen, failureLogged, advanceFailed;
    AudioStream stream;
    double owedFrames;
    int collectionsAtBind;

    /// <summary>True once sound reached a real device (it stays true after closing, for reports).</summary>
    public bool hasDevice => deviceReady;

    public void Update(World world, float realSeconds)
    {
        var s = world.services.Get<IAudioStream>();
        if (s is null) return;
        if (!deviceTried) OpenDevice();
        if (!ReferenceEquals(s, source)) Bind(s);
        if (callbackFailure is { } e && !failureLogged)
        {
            failureLogged = true;
            Log.Error($"The sound stream failed while mixing; the game goes on silently in real time: {e}");
        }
        // Once the device's thread has given the stream up, time moves it on here, so sounds still end.
        if (!streamOpen || callbackFailure is not null) Advance(s, realSeconds);
    }

    void OpenDevice()
    {
        deviceTried = true;
        // raylib and the sound library each report a missing device in many lines; one of ours says it all.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        QuietAlsa.During(Raylib.InitAudioDevice);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        deviceReady = deviceOpen = Raylib.IsAudioDeviceReady();
        if (!deviceReady) Log.Warning("No sound device could be opened; sound is mixed silently in real time.");
    }

    void Bind(IAudioStream s)
    {
        Close();
        source = s;
        owedFrames = 0;
        advanceFailed = false;
        // Claims the stream's clock on this thread before the device's thread starts pulling from it.
        s.Advance(0);
        if (!deviceReady) return;
        var channels = Math.Max(1, s.channels);
        stream = Raylib.LoadAudioStream((uint)s.sampleRate, 32, (uint)channels);
        streamOpen = Raylib.IsAudioStreamValid(stream);
        if (!streamOpen)
        {
            Log.Warning($"The sound device refused a {s.sampleRate} Hz {channels}-channel stream; sound is mixed silently.");
            return;
        }
        streamChannels = channels;
        callbackFailure = null;
        collectionsAtBind = GC.CollectionCount(0);
        pulls = largestPull = 0;
        playing = s;
        Raylib.SetAudioStreamCallback(stream, &Pull);
        Raylib.PlayAudioStream(stream);
    }

    // The device's thread: no lock, no allocation, and nothing may escape into native code.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void Pull(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames * streamChannels);
        try
        {
            if (!priorityTried)
            {
                priority = AudioThreadPriority.TryRaiseCurrent();
                priorityTried = true;
            }
            // A stream that threw once is not trusted again: it would throw on every pull of the device's thread.
            if (playing is { } s && callbackFailure is null) s.Render(output);
            else output.Clear();
            if (frames > largestPull) largestPull = (int)frames;
            pulls++;
        }
        catch (Exception e)
        {
            output.Clear();
            callbackFailure = e;
        }
    }

    void Advance(IAudioStream s, float realSeconds)
    {
        if (advanceFailed) return;
        owedFrames += realSeconds * s.sampleRate;
        var frames = (int)owedFrames;
        owedFrames -= frames;
        if (frames <= 0) return;
        try { s.Advance(frames); }
        catch (Exception e)
        {
            advanceFailed = true;
            Log.Error($"The sound stream failed to advance; its sounds stop moving on: {e}");
        }
    }

    void Close()
    {
        if (!streamOpen) return;
        // Unloading waits for a running pull to finish, so nothing renders the old stream afterwards.
        Raylib.UnloadAudioStream(stream);
        streamOpen = false;
        playing = null;
        // Every collection pauses the device's thread too, so the count belongs with the pull figures.
        Log.Info($"Sound: the device pulled {pulls} blocks of at most {largestPull} frames ({largestPull * 1000.0 / Math.Max(1, source?.sampleRate ?? 1):0.0} ms); {GC.CollectionCount(0) - collectionsAtBind} collections meanwhile; thread priority {(priority == AudioThreadPriority.Granted.None ? "normal" : priority == AudioThreadPriority.Granted.Nice ? "raised" : "real time")}.");
    }

    public void Dispose()
    {
        Close();
        if (deviceOpen) Raylib.CloseAudioDevice();
        deviceOpen = false;
    }
}
