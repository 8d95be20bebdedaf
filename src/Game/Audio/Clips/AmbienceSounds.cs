/*
 * Renders the day and night outdoor loops from seeded noise and oscillators, as interleaved stereo
 * where frame i sits at 2i (left) and 2i + 1 (right). Each loop is built in two buffers, both
 * longer than the loop: a bed of continuous noise and a buffer of separate events. The layer
 * methods add to what a buffer already holds, so layers can be stacked. Combine then needs the
 * surplus frames to hide the loop point, in a different way for each buffer.
 */
using Platform.Audio;
using Platform.Audio.Synthesis;

namespace Wheelstand.Audio.Clips;

/// <summary>
/// The two outdoor beds, stereo loops: day (light wind, a distant city, birds) and night (soft wind,
/// crickets, a far owl). Continuous layers are crossfaded at the seam; events wrap their tails.
/// </summary>
static class AmbienceSounds
{
    const float DayLength = 24f;
    const float NightLength = 20f;
    const float Seam = 1.5f;

    public static AudioClip Day()
    {
        var loop = Signal.Frames(DayLength);
        // The bed carries an extra 1.5 s of running noise past the loop end, which gives
        // CrossfadeSeam material to blend over the join.
        var bed = new float[(loop + Signal.Frames(Seam)) * 2];
        Wind(bed, 1, 0.45f, 380f);
        City(bed, 2);
        var events = new float[(loop + Signal.Frames(3f)) * 2];
        var rnd = new Noise(401);
        // Starts are 24 / 14 = 1.71 s apart plus at most 1.2 s of jitter, so birds keep their
        // order and the last starts by 23.5 s; its 1.4 s phrase may cross the loop end, inside the
        // 3 s surplus. Passing rnd by reference makes Bird's draws advance the same sequence, so
        // changing one bird's draws changes the later ones too.
        for (var k = 0; k < 14; k++)
            Bird(events, Signal.Frames(k * DayLength / 14f + rnd.Range(0f, 1.2f)), rnd.Range(-0.8f, 0.8f), (int)(rnd.Next01() * 3f), ref rnd);
        CarPass(events, Signal.Frames(5f), -1f, 1f, 4f);
        CarPass(events, Signal.Frames(15.5f), 1f, -0.6f, 5f);
        // Reverb comes before Combine so that echoes running past the loop end land in the surplus
        // and are folded onto the start; applied later, they would be cut at the join.
        new Reverb(0.5f, 0.6f).Process(events, 0.22f);
        return Combine("Ambiant", bed, events, loop, 0.5f);
    }

    public static AudioClip Night()
    {
        var loop = Signal.Frames(NightLength);
        var bed = new float[(loop + Signal.Frames(Seam)) * 2];
        Wind(bed, 5, 0.3f, 260f);
        var events = new float[(loop + Signal.Frames(2f)) * 2];
        // Three crickets with unrelated periods, pitches and positions drift against each other,
        // which keeps the chorus from sounding like one steady pulse.
        Crickets(events, loop, 4700f, 0.62f, -0.6f, 0.5f, 503);
        Crickets(events, loop, 4300f, 0.81f, 0.5f, 0.4f, 509);
        Crickets(events, loop, 5100f, 0.47f, 0.15f, 0.22f, 521);
        Owl(events, Signal.Frames(8.5f), -0.5f);
        new Reverb(0.6f, 0.5f).Process(events, 0.25f);
        return Combine("AmbiantNight", bed, events, loop, 0.45f);
    }

    /// <summary>
    /// Joins bed and events into one loop of the given number of frames. The bed is crossfaded
    /// because it never falls silent; the events' tail is added to the start, so a sound cut by the
    /// loop end finishes there.
    /// </summary>
    static AudioClip Combine(string name, float[] bed, float[] events, int loop, float peak)
    {
        var x = Loop.CrossfadeSeam(bed, loop, Signal.Frames(Seam), 2);
        var e = Loop.WrapTail(events, loop, 2);
        for (var i = 0; i < x.Length; i++) x[i] += e[i];
        // The offset goes first, since removing it shifts the peaks that Normalize measures.
        // Normalising the finished mix keeps the balance between bed and events.
        Signal.RemoveMean(x, 2);
        Signal.Normalize(x, peak);
        return new AudioClip(name, x, 2);
    }

    /// <summary>Two decorrelated noise streams through band-passes that drift, with slow gusts.</summary>
    static void Wind(float[] stereo, uint seed, float gain, float centre)
    {
        var frames = stereo.Length / 2;
        var nl = new Noise(seed);
        // Multiplying the seed gives left, right and gusts separate noise streams; a seed of 0
        // would give all three the same one.
        var nr = new Noise(seed * 7919u);
        var gust = new Noise(seed * 104729u);
        var fl = new Svf(centre, 1.2f);
        var fr = new Svf(centre, 1.2f);
        float level = 0.6f, target = 0.6f;
        for (var i = 0; i < frames; i++)
        {
            // A new gust strength is drawn every 22050 frames, and level creeps towards it with a
            // time constant of 25000 frames, so the wind swells without steps.
            if (i % 22050 == 0) target = gust.Range(0.3f, 1f);
            level += (target - level) * 0.00004f;
            if ((i & 31) == 0)
            {
                // Stronger wind is also brighter: level 0.3 puts the filter at 0.88 of centre and
                // level 1 at 1.3, so 380 Hz moves between about 334 and 494 Hz. Updating every 32
                // frames saves work on a slow change.
                var c = centre * (0.7f + 0.6f * level);
                fl.Set(c, 1.2f);
                fr.Set(c * 1.1f, 1.2f);
            }
            stereo[2 * i] += fl.Band(nl.Pink()) * gain * level;
            stereo[2 * i + 1] += fr.Band(nr.Pink()) * gain * level;
        }
    }

    /// <summary>The far-off city: a low brown rumble, a little wider than mono.</summary>
    static void City(float[] stereo, uint seed)
    {
        var frames = stereo.Length / 2;
        var n = new Noise(seed);
        var m = new Noise(seed + 99);
        var lp = new Svf(220f, 0.7f);
        var lp2 = new Svf(240f, 0.7f);
        for (var i = 0; i < frames; i++)
        {
            stereo[2 * i] += lp.Low(n.Brown()) * 0.22f;
            stereo[2 * i + 1] += lp2.Low(m.Brown()) * 0.22f;
        }
    }

    /// <summary>A car passing far away: a swelling band of noise that moves across.</summary>
    static void CarPass(float[] stereo, int at, float panFrom, float panTo, float seconds)
    {
        var n = new Noise((uint)at);
        var bp = new Svf(420f, 1.5f);
        var frames = Signal.Frames(seconds);
        for (var i = 0; i < frames; i++)
        {
            var t = i / (float)frames;
            // The cubed sine starts and ends at zero and stays low near both ends, so the car
            // emerges from the bed and peaks at 0.25 halfway.
            var env = MathF.Pow(MathF.Sin(MathF.PI * t), 3f) * 0.25f;
            if ((i & 31) == 0) bp.Set(380f + 120f * (1f - t), 1.5f);
            var s = bp.Band(n.Pink()) * env;
            // Maps pan -1..1 to an angle of 0..π/2; cosine and sine then keep the power constant
            // as the car crosses. Pan 0 gives π/4, about 0.71 in each ear.
            var pan = (panFrom + (panTo - panFrom) * t + 1f) * MathF.PI / 4f;
            var j = (at + i) * 2;
            if (j + 1 >= stereo.Length) break;
            stereo[j] += s * MathF.Cos(pan);
            stereo[j + 1] += s * MathF.Sin(pan);
        }
    }

    /// <summary>One bird's phrase: a whistled "tee-oo", a fast trill, or two-note chirps.</summary>
    static void Bird(float[] stereo, int at, float pan, int kind, ref Noise rnd)
    {
        // Each phrase must fit in these 1.4 s, as Chirp drops what runs over. The longest, the
        // two-note kind, ends at 0.64 + 0.09 + 0.08 = 0.81 s.
        var phrase = new float[Signal.Frames(1.4f)];
        var baseHz = rnd.Range(2800f, 4200f);
        var gain = rnd.Range(0.08f, 0.18f);
        switch (kind)
        {
            case 0:
                Chirp(phrase, 0, baseHz * 1.3f, baseHz * 0.8f, 0.22f, gain, 0f);
                Chirp(phrase, Signal.Frames(0.3f), baseHz * 1.1f, baseHz * 0.7f, 0.3f, gain * 0.8f, 0f);
                break;
            case 1:
                for (var k = 0; k < 9; k++) Chirp(phrase, Signal.Frames(k * 0.055f), baseHz * 1.2f, baseHz, 0.04f, gain * (1f - k * 0.06f), 0f);
                break;
            default:
                for (var k = 0; k < 3; k++)
                {
                    Chirp(phrase, Signal.Frames(k * 0.32f), baseHz, baseHz * 1.4f, 0.06f, gain, 30f);
                    Chirp(phrase, Signal.Frames(k * 0.32f + 0.09f), baseHz * 1.3f, baseHz * 1.05f, 0.08f, gain * 0.8f, 30f);
                }
                break;
        }
        Signal.AddPanned(stereo, at, phrase, 1f, pan);
    }

    /// <summary>
    /// Adds one gliding whistle, cut at the end of the span. A trillHz of 0 makes the vibrato term
    /// vanish; 30 swings the pitch by 3 % either way.
    /// </summary>
    static void Chirp(Span<float> x, int at, float fromHz, float toHz, float seconds, float gain, float trillHz)
    {
        var o = new Oscillator(0f);
        var n = Signal.Frames(seconds);
        for (var i = 0; i < n && at + i < x.Length; i++)
        {
            var t = i / (float)Signal.Rate;
            var hz = Sweep.Smooth(fromHz, toHz, t, seconds) * (1f + 0.03f * MathF.Sin(2f * MathF.PI * trillHz * t));
            x[at + i] += o.Sine(hz) * gain * Envelope.Window(t, seconds, seconds * 0.3f);
        }
    }

    /// <summary>A cricket: chirps of four quick pulses of a pure high tone, repeating every <paramref name="period"/>.</summary>
    static void Crickets(float[] stereo, int loopFrames, float hz, float period, float pan, float gain, uint seed)
    {
        var rnd = new Noise(seed);
        var chirp = new float[Signal.Frames(0.14f)];
        var o = new Oscillator(0f);
        for (var i = 0; i < chirp.Length; i++)
        {
            var t = i / (float)Signal.Rate;
            // Keeping just the positive half of a 30 Hz sine gives pulses starting every 0.033 s.
            // The window closes at 0.13 s, before a fifth would start at 0.133 s.
            var pulse = MathF.Max(0f, MathF.Sin(2f * MathF.PI * 30f * t));
            chirp[i] = (o.Sine(hz) + 0.15f * MathF.Sin(4f * MathF.PI * hz * t)) * pulse * pulse * Envelope.Window(t, 0.13f, 0.01f);
        }
        // Rounds down to whole chirps, then stretches the spacing to fill the loop, so the rhythm
        // carries over the join: 20 s at 0.62 s gives 32 chirps, 0.625 s apart.
        var count = (int)(loopFrames / (period * Signal.Rate));
        var spacing = loopFrames / (float)count;
        for (var k = 0; k < count; k++)
            Signal.AddPanned(stereo, (int)(k * spacing + rnd.Range(0f, 600f)), chirp, gain * 0.08f * rnd.Range(0.8f, 1f), pan);
    }

    /// <summary>A far owl: two soft hoots, the second longer.</summary>
    static void Owl(float[] stereo, int at, float pan)
    {
        var x = new float[Signal.Frames(1.4f)];
        // The inner loop has no bounds check, so start plus length must stay within the 1.4 s
        // buffer; the second hoot ends at 1.15 s.
        foreach (var (start, length) in new[] { (0f, 0.3f), (0.55f, 0.6f) })
        {
            var o = new Oscillator(0f);
            var a = Signal.Frames(start);
            for (var i = 0; i < Signal.Frames(length); i++)
            {
                var t = i / (float)Signal.Rate;
                x[a + i] += o.Sine(Sweep.Smooth(400f, 360f, t, length)) * Envelope.Window(t, length, 0.08f) * 0.06f;
            }
        }
        var lp = Biquad.LowPass(900f);
        lp.Process(x);
        Signal.AddPanned(stereo, at, x, 1f, pan);
    }
}
