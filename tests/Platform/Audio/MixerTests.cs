/*
 * Checks the mixer by listening to it: sources play into a mixer, AudioProbe renders its output,
 * and the samples are compared with numbers worked out from the clip. A few tests let the
 * TestWorld run instead, so that sources advance with no rendering at all. xUnit makes a new
 * instance for each test, so the world and the mixer start fresh. Renders continue one another,
 * which lets a test change a setting between two of them and compare.
 */
using Platform.Audio;
using Platform.Engine;
using Xunit;

namespace Wheelstand.Tests.Audio;

public sealed class MixerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in order, so the world exists before the mixer is built.
    /// </summary>
    readonly TestWorld t = new();
    readonly AudioMixer mixer = new("Test");

    public void Dispose() => t.Dispose();

    [Fact]
    public void A_group_at_minus_6_dB_halves_the_amplitude()
    {
        var group = mixer.AddGroup("Music", null);
        AudioProbe.Play(AudioProbe.Tone(1000, 1f), group);
        var full = AudioProbe.Rms(AudioProbe.Left(AudioProbe.Render(mixer, 0.5f), 0.1f));
        group.volume = -6f;
        // -6 dB is a factor of 10^(-6/20) = 0.501. The first 0.1 s is skipped because the fader
        // ramps to its new level.
        var half = AudioProbe.Rms(AudioProbe.Left(AudioProbe.Render(mixer, 0.5f), 0.1f));
        Assert.InRange(half / full, 0.495, 0.507);
    }

    [Theory]
    [InlineData(8000f, -200.0, -20.0)]
    [InlineData(500f, -1.0, 1.0)]
    public void The_low_pass_at_2000_Hz_cuts_high_tones_and_passes_low_ones(float hz, double minDb, double maxDb)
    {
        var group = mixer.AddGroup("Submaster", null);
        AudioProbe.Play(AudioProbe.Tone(hz, 1f), group);
        var open = AudioProbe.Rms(AudioProbe.Left(AudioProbe.Render(mixer, 0.5f), 0.1f));
        group.lowPassCutoff = 2000f;
        var filtered = AudioProbe.Rms(AudioProbe.Left(AudioProbe.Render(mixer, 0.5f), 0.1f));
        // Comparing with the same tone unfiltered cancels the source level. 8000 Hz lies two
        // octaves above the cutoff and must lose at least 20 dB; 500 Hz lies two below and may
        // change by 1 dB at most.
        Assert.InRange(AudioProbe.Db(filtered / open), minDb, maxDb);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.37f)]
    public void A_looping_clip_plays_on_across_its_seam_without_a_step(float pitch)
    {
        // 0.1 s holds whole cycles of 440 Hz, so the ideal output is one unbroken sine.
        AudioProbe.Play(AudioProbe.Tone(440, 0.1f), null, pitch: pitch);
        var left = AudioProbe.Left(AudioProbe.Render(mixer, 0.5f));
        // Comparing with the ideal sine sample by sample catches a drift in phase as well as a
        // click, since a small slip at each seam would add up.
        var worst = 0.0;
        for (var i = 0; i < left.Length; i++)
            worst = Math.Max(worst, Math.Abs(left[i] - 0.5 * Math.Sin(2 * Math.PI * 440 * pitch * i / AudioProbe.Rate)));
        Assert.True(worst < 0.004, $"the loop strays {worst:0.0000} from the sine");
    }

    [Fact]
    public void Many_loud_voices_together_never_pass_minus_1_dBFS()
    {
        // Sixteen tones of 0.9 at multiples of 110 Hz sum far above full scale, so the limiter has
        // to work. -1 dBFS is a peak of about 0.891.
        for (var i = 0; i < 16; i++) AudioProbe.Play(AudioProbe.Tone(110 * (i + 1), 1f, 0.9f), null);
        var peak = AudioProbe.Peak(AudioProbe.Render(mixer, 1f));
        Assert.True(AudioProbe.Db(peak) <= -1.0, $"peak {AudioProbe.Db(peak):0.00} dBFS");
        Assert.True(peak > 0.7f, "the limiter should only hold the level, not crush it");
    }

    [Fact]
    public void Fader_listener_and_stop_changes_ramp_instead_of_jumping()
    {
        var group = mixer.AddGroup("Motor", null);
        group.volume = -80f;
        // A constant level has no steps of its own, so any step found below comes from a gain
        // change or from the stop.
        var source = AudioProbe.Play(AudioProbe.Constant(0.5f, 2f), group);
        var output = new List<float>();
        // Renders 0.05 s and appends it, so each setting changed between calls takes effect at a
        // block start and the joins are measured too.
        void Chunk() { var x = AudioProbe.Left(AudioProbe.Render(mixer, 0.05f)); output.AddRange(x); }
        Chunk();
        group.volume = 0f;
        Chunk();
        AudioListener.volume = 0f;
        Chunk();
        // This volume is static, so it goes back to 1 before any assertion can end the test.
        AudioListener.volume = 1f;
        Chunk();
        source.Stop();
        Chunk();
        // 0.09 s falls in the second chunk, 40 ms after the fader was raised, when the ramp must
        // have reached the full 0.5.
        Assert.InRange(output[(int)(0.09f * AudioProbe.Rate)], 0.49f, 0.51f);
        Assert.Equal(0f, output[^1]);
        // A jump of the whole level in one sample would be 0.5; a few milliseconds of ramp keep each step tiny.
        var (step, at) = AudioProbe.LargestStep(output.ToArray());
        Assert.True(step < 0.01f, $"a step of {step} at sample {at}");
    }

    [Fact]
    public void Pitch_resamples_so_a_clip_plays_shorter_and_higher()
    {
        // At double pitch the 0.4 s clip lasts 0.2 s, so the 0.3 s render runs past its end and
        // the source has stopped.
        var source = AudioProbe.Play(AudioProbe.Tone(1000, 0.4f), null, loop: false, pitch: 2f);
        var left = AudioProbe.Left(AudioProbe.Render(mixer, 0.3f));
        Assert.False(source.isPlaying);
        var crossings = 0;
        for (var i = 1; i < left.Length; i++)
            if (left[i - 1] < 0 && left[i] >= 0) crossings++;
        Assert.InRange(crossings, 398, 401); // 0.2 s at 2000 Hz
    }

    [Fact]
    public void Without_a_device_the_world_moves_sources_on_in_real_time()
    {
        var source = AudioProbe.Play(AudioProbe.Tone(440, 0.5f), null, loop: false);
        // Nothing calls Render here; running the world alone must advance the source. After 0.6 s
        // in total the 0.5 s clip is over.
        t.Run(0.4f);
        Assert.True(source.isPlaying);
        Assert.InRange(source.time, 0.39f, 0.41f);
        t.Run(0.2f);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void A_delayed_play_starts_on_its_exact_sample_and_counts_as_playing_while_it_waits()
    {
        var source = new GameObject("s").AddComponent<AudioSource>();
        source.clip = AudioProbe.Constant(0.25f, 0.1f);
        source.Play();
        source.PlayScheduledSamples(1000); // replaces the play just started
        Assert.True(source.isPlaying);
        var left = AudioProbe.Left(AudioProbe.Render(mixer, 0.05f));
        // Had the first Play survived, this sample would already be 0.25. The clip then starts at
        // full level with no fade-in.
        Assert.Equal(0f, left[999]);
        Assert.Equal(0.25f, left[1000]);
    }

    [Fact]
    public void A_play_without_a_free_voice_returns_false_and_is_logged_once()
    {
        // Built after the mixer field; the sources below have no group, and their refusals are
        // expected to count on this one.
        var small = new AudioMixer("Small", t.world, voiceCount: 2);
        var lines = new List<string>();
        void OnLine(LogLine l) => lines.Add(l.message);
        Log.lineWritten += OnLine;
        try
        {
            var clip = AudioProbe.Tone(440, 1f);
            var played = new List<bool>();
            for (var i = 0; i < 4; i++)
            {
                var s = new GameObject("s").AddComponent<AudioSource>();
                s.clip = clip;
                played.Add(s.Play());
            }
            Assert.Equal(new[] { true, true, false, false }, played);
            Assert.Equal(2, small.refusedPlays);
            // Two plays are refused but one line is written, so a busy scene does not fill the
            // log.
            Assert.Single(lines, l => l.Contains("voices are busy"));
        }
        finally { Log.lineWritten -= OnLine; }
    }

    [Fact]
    public void Exposed_parameters_write_their_groups_by_name_and_clear_back_to_the_authored_value()
    {
        var day = mixer.AddGroup("Ambiant", null);
        var night = mixer.AddGroup("AmbiantNight", null);
        // Set before the parameter is exposed, which makes -5.5 the authored value that ClearFloat
        // returns to.
        day.volume = -5.5f;
        mixer.ExposeParameter("ambiantVolume", day, MixerGroupProperty.Volume);
        mixer.ExposeParameter("ambiantVolume", night, MixerGroupProperty.Volume, scale: -1f, offset: -35.5f);
        // Exposing a second group under the same name applies the current value at once: -5.5 * -1
        // - 35.5 = -30.
        Assert.Equal(-30f, night.volume, 3);

        Assert.True(mixer.SetFloat("ambiantVolume", -30f));
        Assert.Equal(-30f, day.volume, 3);
        // One call moves both groups in opposite directions: 30 - 35.5 = -5.5.
        Assert.Equal(-5.5f, night.volume, 3);
        Assert.True(mixer.GetFloat("ambiantVolume", out var v));
        Assert.Equal(-30f, v);

        Assert.True(mixer.ClearFloat("ambiantVolume"));
        Assert.Equal(-5.5f, day.volume, 3);
        Assert.False(mixer.SetFloat("nosuchVolume", 1f));
        Assert.False(mixer.GetFloat("nosuchVolume", out _));
    }

    [Fact]
    public void A_temporary_source_removes_itself_after_its_clip_and_overlaps_others()
    {
        var host = new GameObject("host");
        var clip = AudioProbe.Tone(440, 0.3f);
        AudioSource.PlayTemporary(host, clip, null);
        AudioSource.PlayTemporary(host, clip, null);
        Assert.Equal(2, mixer.playingVoices);
        t.Run(0.2f);
        // After 0.2 s both 0.3 s clips still play, each on its own component of the host; by 0.4 s
        // both components are gone.
        Assert.Equal(2, host.GetComponents<AudioSource>().Length);
        t.Run(0.2f);
        Assert.Empty(host.GetComponents<AudioSource>());
    }

    [Fact]
    public void Rendering_allocates_nothing_once_running()
    {
        var group = mixer.AddGroup("Submaster", null);
        group.lowPassCutoff = 2000f;
        for (var i = 0; i < 16; i++) AudioProbe.Play(AudioProbe.Tone(200 + 50 * i, 0.5f), group, pitch: 1f + i * 0.01f);
        // Silent, but with two channels, so the stereo path is measured along with the mono one.
        var stereo = new AudioClip("stereo", new float[44100 * 2], channels: 2);
        for (var i = 0; i < 4; i++) AudioProbe.Play(stereo, group, pitch: 0.9f + i * 0.1f);
        var block = new float[4096];
        // A first render outside the measurement takes any allocation made on starting up.
        mixer.Render(block);
        var n = 0;
        Assert.Equal(0, Allocations.Steady(() =>
        {
            mixer.Render(block);
            // Moves the fader between 0 and -19.9 dB after each render, so level changes are
            // measured too.
            group.volume = -(n++ % 200) * 0.1f;
        }, 50));
    }
}
