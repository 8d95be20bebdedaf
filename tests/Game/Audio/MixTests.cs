/*
 * Renders the mixer offline and measures the result: the peak of a deliberately crowded moment,
 * the loudness of the scripted ride from RideSoundRender, and the allocations of ordinary frames.
 * Each frame steps the world first and then renders one block, so sounds and glides are up to date
 * when they are mixed.
 */
using Platform.Audio;
using Wheelstand.Audio.Clips;
using Xunit;
using Xunit.Abstractions;

namespace Wheelstand.Tests.Audio;

public sealed class MixTests
{
    readonly ITestOutputHelper output;

    public MixTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void Every_source_of_a_busy_ride_at_once_stays_under_minus_1_dBFS()
    {
        using var s = new SoundScene();
        // Leaving the menu effect brings the submaster and motor groups up to 0 dB, so the peak is
        // measured without the menu's muffling. The second that follows lets the low-pass glide
        // finish, and the block rendered after it is thrown away.
        s.sound.StopMenuEffect();
        s.t.Run(1f);
        s.mixer.Render(new float[4096]);
        s.sound.PlaySound_Player_Rattle();
        s.sound.PlaySound_RevingBike();
        s.bank.PlayBikeShowRevving();
        s.sound.PlaySound_Reward_BestScoreEver();
        s.sound.PlaySound_Reward_CrossSucced();
        s.sound.PlaySound_UI_BuyButton();
        s.bank.PlayBikeLanding();
        var rendered = new List<float>();
        // 1470 stereo frames are one thirtieth of a second at 44100 Hz, matching one world step.
        var block = new float[1470 * 2];
        for (var frame = 0; frame < 90; frame++)
        {
            // Over 90 frames this asks for 30 coins, each a tone and a rattle on sources of their
            // own, which builds up the voice count.
            if (frame % 3 == 0) s.sound.PlaySound_Coin();
            if (frame == 20) s.sound.PlaySound_Reward_PlayerDie();
            if (frame % 15 == 0) s.sound.PlaySound_RevingBike();
            s.t.Step();
            s.mixer.Render(block);
            rendered.AddRange(block);
        }
        Assert.True(s.mixer.playingVoices > 16, $"only {s.mixer.playingVoices} voices played");
        // A refused play would be missing from the mix and make the peak look lower than it should
        // be.
        Assert.Equal(0, s.mixer.refusedPlays);
        var peak = AudioProbe.Peak(rendered.ToArray());
        output.WriteLine($"busy ride: {s.mixer.playingVoices} voices, peak {AudioProbe.Db(peak):0.00} dBFS");
        Assert.True(AudioProbe.Db(peak) <= -1.0);
    }

    [Fact]
    public void A_scripted_ride_renders_to_a_wav_at_a_sensible_loudness()
    {
        var r = RideSoundRender.Run(Path.Combine(Path.GetTempPath(), "wheelstand-ride.wav"));
        output.WriteLine($"{r.path}: peak {r.peakDb:0.00} dBFS, loudness {r.lufs:0.0} LUFS, {r.stereo.Length / 2 / (float)AudioMixer.OutputRate:0.0} s");
        Assert.True(r.peakDb <= -1.0);
        Assert.InRange(r.lufs, -26.0, -12.0);
        // Compares bytes with a count of samples, so the file must average more than one byte per
        // sample.
        Assert.True(new FileInfo(r.path).Length > r.stereo.Length);
    }

    [Fact]
    public void Steady_frames_with_glides_and_rendering_allocate_nothing()
    {
        using var s = new SoundScene();
        var block = new float[1470 * 2];
        // Starts a ten-second glide so that the measured frames have a parameter to move. The few
        // steps and the render after it get first-use allocations out of the way before counting.
        s.sound.SetNightAmbiant();
        s.t.Step(3);
        s.mixer.Render(block);
        Assert.Equal(0, Allocations.Steady(() =>
        {
            s.t.Step();
            s.mixer.Render(block);
        }, 20));
    }
}
