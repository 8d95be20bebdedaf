using BenchmarkDotNet.Attributes;
using Platform.Audio;
using Platform.Engine;

namespace Wheelstand.Bench.Audio;

/// <summary>
/// One 2048-frame block (46.4 ms of sound) of a busy mix: 16 looping voices at assorted pitches
/// (so all of them resample) through a closed low-pass. Real-time factor = 46.4 ms / mean. With
/// streamed clips the block includes topping up their rings from the files (the feeder's work).
/// </summary>
[InProcess]
[MemoryDiagnoser]
public class MixerBench
{
    const int BlockFrames = 2048;
    readonly float[] block = new float[BlockFrames * 2];
    World world = null!;
    AudioMixer mixer = null!;

    [Params(false, true)]
    public bool stereoClips;

    [Params(false, true)]
    public bool streamedClips;

    string? folder;

    [GlobalSetup]
    public void Setup()
    {
        world = new World();
        mixer = new AudioMixer("Bench", world);
        mixer.FeedStreamsByHand();
        folder = Path.Combine(Path.GetTempPath(), "wheelstand-bench-" + Environment.ProcessId);
        var cache = new Platform.Audio.Synthesis.ClipCache(folder, "bench", streamAboveBytes: streamedClips ? 0 : long.MaxValue);
        var submaster = mixer.AddGroup("Submaster", null);
        var music = mixer.AddGroup("Music", submaster);
        submaster.lowPassCutoff = 2000f;
        music.volume = -6f;
        for (var i = 0; i < 16; i++)
        {
            var s = new GameObject("voice" + i).AddComponent<AudioSource>();
            var hz = 110f * (i + 1);
            s.clip = cache.GetOrMake("clip" + i, () => Clip(hz, stereoClips ? 2 : 1));
            s.outputAudioMixerGroup = i % 2 == 0 ? music : submaster;
            s.loop = true;
            s.volume = 0.3f;
            s.pitch = 0.8f + i * 0.03f;
            s.Play();
        }
        mixer.Render(block);
    }

    [Benchmark]
    public void RenderBlock()
    {
        mixer.FillStreams();
        mixer.Render(block);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        world.Dispose();
        try { if (folder is not null) Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    static AudioClip Clip(float hz, int channels)
    {
        var frames = AudioMixer.OutputRate;
        var data = new float[frames * channels];
        // i / channels is a whole-number division: in a stereo clip, samples 6 and 7 both belong
        // to frame 3 and get the same value. A whole hz fits full cycles into the clip, so its
        // loop has no jump.
        for (var i = 0; i < data.Length; i++) data[i] = 0.5f * MathF.Sin(2f * MathF.PI * hz * (i / channels) / frames);
        return new AudioClip("bench", data, channels);
    }
}
