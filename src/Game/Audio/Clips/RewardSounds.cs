/*
 * Each public method allocates a mono buffer, layers voices into it at start times given in
 * seconds, and passes it to Tones.FinishRoomy, which makes it stereo, adds reverb, trims the quiet
 * end and scales it to the given peak. Voices add together, so their gains only set the balance
 * within a clip. The buffer length is an upper limit: it must hold the last voice's ring, as
 * anything beyond it is cut. Noise seeds are fixed numbers, and the methods work only on local
 * buffers, so SoundClips can run them in parallel.
 */
using Platform.Audio;
using Platform.Audio.Synthesis;

namespace Wheelstand.Audio.Clips;

/// <summary>Rewards, records and silhouette cues: bright, major-key, with a little room.</summary>
static class RewardSounds
{
    /// <summary>
    /// The run's last note starts at 0.27 s and the held chord lands at 0.38 s together with the
    /// sparkle. The chord's voices end by 1.88 s, leaving the rest of the buffer to the reverb.
    /// </summary>
    public static AudioClip BuyBikeReward()
    {
        var x = new float[Signal.Frames(2.8f)];
        float[] arp = { 72, 76, 79, 84 };
        for (var i = 0; i < arp.Length; i++) Tones.Brass(x, Signal.Frames(i * 0.09f), Tones.Hz(arp[i]), 0.08f, 0.5f);
        foreach (var m in new float[] { 72, 76, 79, 84 }) Tones.Brass(x, Signal.Frames(0.38f), Tones.Hz(m), 0.9f, 0.35f, 1.2f);
        Tones.Sparkle(x, Signal.Frames(0.38f), 0.9f, 12, 0.25f, 41);
        Tones.Whoosh(x, 0, 600f, 5000f, 0.45f, 0.6f, 43);
        return Tones.FinishRoomy("Reward_BuyBikeReward", x, 0.75f);
    }

    /// <summary>
    /// A rising G major arpeggio; each bell is rendered for twice its 0.6 s, so the last one, begun
    /// at 0.21 s, ends at 1.41 s.
    /// </summary>
    public static AudioClip BuyColorReward()
    {
        var x = new float[Signal.Frames(1.7f)];
        float[] notes = { 79, 83, 86, 91 };
        for (var i = 0; i < notes.Length; i++) Tones.Bell(x, Signal.Frames(i * 0.07f), Tones.Hz(notes[i]), 0.6f, 0.5f, 0.7f);
        Tones.Sparkle(x, Signal.Frames(0.2f), 0.5f, 8, 0.2f, 47);
        return Tones.FinishRoomy("Reward_BuyColorReward", x, 0.7f);
    }

    /// <summary>
    /// Two bells a major third apart, the second entering while the first still rings.
    /// </summary>
    public static AudioClip ShapeSucced()
    {
        var x = new float[Signal.Frames(1.2f)];
        Tones.Bell(x, 0, Tones.Hz(88), 0.4f, 0.6f, 0.6f);
        Tones.Bell(x, Signal.Frames(0.075f), Tones.Hz(92), 0.5f, 0.6f, 0.6f);
        return Tones.FinishRoomy("Reward_ShapeSucced", x, 0.65f, 0.18f);
    }

    /// <summary>
    /// The second drop starts just as the first finishes its slide, and lower, so the pair reads as
    /// one falling phrase. It ends at 0.53 s, barely inside the buffer.
    /// </summary>
    public static AudioClip ShapeFailed()
    {
        var x = new float[Signal.Frames(0.55f)];
        Drop(x, 0, Tones.Hz(67), Tones.Hz(64), 0.16f);
        Drop(x, Signal.Frames(0.16f), Tones.Hz(62), Tones.Hz(58), 0.32f);
        return Tones.FinishRoomy("Reward_ShapeFailed", x, 0.5f, 0.12f);
    }

    /// <summary>
    /// The chord enters 0.12 s after the last pickup note, nearly the run's own 0.11 s spacing, so
    /// it arrives as the next beat.
    /// </summary>
    public static AudioClip BestScoreDaily()
    {
        var x = new float[Signal.Frames(2.6f)];
        float[] pickup = { 67, 72, 76 };
        for (var i = 0; i < pickup.Length; i++) Tones.Brass(x, Signal.Frames(i * 0.11f), Tones.Hz(pickup[i]), 0.09f, 0.5f);
        foreach (var m in new float[] { 72, 76, 79 }) Tones.Brass(x, Signal.Frames(0.34f), Tones.Hz(m), 0.8f, 0.36f, 1.1f);
        Tones.Sparkle(x, Signal.Frames(0.34f), 0.8f, 8, 0.18f, 53);
        return Tones.FinishRoomy("Reward_BestScoreDaily", x, 0.75f);
    }

    /// <summary>
    /// The fourth note is held longer to bridge the pause before 0.62 s. There the second run and
    /// the drum roll begin, and the roll's 0.5 s ends at 1.12 s, where chord, crash and sparkle
    /// land together; move these times as a set.
    /// </summary>
    public static AudioClip BestScoreEver()
    {
        var x = new float[Signal.Frames(4.2f)];
        float[] run = { 72, 76, 79, 84, 83, 84, 86, 88 };
        float[] when = { 0f, 0.1f, 0.2f, 0.3f, 0.62f, 0.74f, 0.86f, 0.98f };
        for (var i = 0; i < run.Length; i++) Tones.Brass(x, Signal.Frames(when[i]), Tones.Hz(run[i]), i == 3 ? 0.25f : 0.09f, 0.5f);
        foreach (var m in new float[] { 72, 76, 79, 84, 88 }) Tones.Brass(x, Signal.Frames(1.12f), Tones.Hz(m), 1.5f, 0.3f, 1.3f);
        Drums.Roll(x, Signal.Frames(0.62f), 0.5f, 0.35f);
        Drums.Crash(x, Signal.Frames(1.12f), 0.22f);
        Tones.Sparkle(x, Signal.Frames(1.12f), 1.4f, 18, 0.2f, 59);
        return Tones.FinishRoomy("Reward_BestScoreEver", x, 0.78f, 0.3f);
    }

    /// <summary>
    /// The whoosh is loudest halfway, at 0.11 s, so the bell at 0.12 s seems to spring from it.
    /// </summary>
    public static AudioClip CrossSucced()
    {
        var x = new float[Signal.Frames(1.1f)];
        Tones.Whoosh(x, 0, 900f, 4200f, 0.22f, 0.9f, 61);
        Tones.Bell(x, Signal.Frames(0.12f), Tones.Hz(93), 0.45f, 0.55f, 0.5f);
        return Tones.FinishRoomy("Reward_CrossSucced", x, 0.6f, 0.15f);
    }

    /// <summary>
    /// The first bell sits on the whoosh's peak at 0.1 s, and a second follows a major third
    /// higher.
    /// </summary>
    public static AudioClip CrossSucced2()
    {
        var x = new float[Signal.Frames(1.2f)];
        Tones.Whoosh(x, 0, 1200f, 5200f, 0.2f, 0.9f, 67);
        Tones.Bell(x, Signal.Frames(0.1f), Tones.Hz(96), 0.45f, 0.5f, 0.5f);
        Tones.Bell(x, Signal.Frames(0.17f), Tones.Hz(100), 0.45f, 0.45f, 0.5f);
        return Tones.FinishRoomy("Reward_CrossSucced2", x, 0.6f, 0.15f);
    }

    /// <summary>A rounded square note that sags in pitch: the "not quite" of a missed silhouette.</summary>
    static void Drop(Span<float> x, int at, float fromHz, float toHz, float seconds)
    {
        var o = new Oscillator(0f);
        var lp = new Svf(1400f, 0.7f);
        // The extra 0.05 s lets the envelope fade out after the slide instead of stopping with a
        // click.
        var n = Signal.Frames(seconds + 0.05f);
        for (var i = 0; i < n && at + i < x.Length; i++)
        {
            var t = i / (float)Signal.Rate;
            x[at + i] += lp.Low(o.Pulse(Sweep.Exponential(fromHz, toHz, t, seconds), 0.5f)) * Envelope.Adsr(t, 0.006f, 0.08f, 0.6f, 0.04f, seconds) * 0.5f;
        }
    }
}
