using Platform.Audio;
using Platform.Engine;
using Platform.Storage;
using Wheelstand.Audio;
using Wheelstand.Audio.Clips;

namespace Wheelstand.Tests.Audio;

/// <summary>The game's sound content in a headless world, past its first frame (music, ambience and idle running).</summary>
sealed class SoundScene : IDisposable
{
    public readonly TestWorld t = new();
    public readonly Script_MainSoundSystem sound;
    public readonly BikesSounds bank;
    public readonly AudioMixer mixer;
    public readonly GameObject root;

    public SoundScene(Action<PreferenceStore>? stored = null, bool start = true)
    {
        stored?.Invoke(t.world.prefs);
        root = SoundContent.Build(null, SoundClips.Shared);
        sound = root.GetComponent<Script_MainSoundSystem>()!;
        bank = root.transform.Find("Sound_Motor")!.gameObject.GetComponent<BikesSounds>()!;
        mixer = t.world.services.Get<AudioMixer>()!;
        if (start) t.Step();
    }

    public static SoundClips clips => SoundClips.Shared;

    public float Param(string name)
    {
        mixer.GetFloat(name, out var v);
        return v;
    }

    /// <summary>The value of a parameter after each of the next <paramref name="frames"/> frames.</summary>
    public List<float> Trace(string name, int frames)
    {
        var values = new List<float>();
        for (var i = 0; i < frames; i++)
        {
            t.Step();
            values.Add(Param(name));
        }
        return values;
    }

    public void Dispose() => t.Dispose();
}

/// <summary>Collects log lines while it lives.</summary>
sealed class LogCapture : IDisposable
{
    public readonly List<string> lines = new();

    public LogCapture() => Log.lineWritten += OnLine;

    void OnLine(LogLine l)
    {
        lock (lines) lines.Add(l.message);
    }

    public void Dispose() => Log.lineWritten -= OnLine;
}
