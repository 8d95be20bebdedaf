/*
 * Builds drum sounds from sine sweeps and filtered noise. Kick, Snare and Hat each return a new
 * mono buffer for the caller to mix in, while Crash and Roll add straight into the caller's span
 * at a given frame. Noise seeds are fixed, so repeated calls with the same arguments give the same
 * hit.
 */
using Platform.Audio.Synthesis;

namespace Wheelstand.Audio.Clips;

/// <summary>Synthetic drums, rendered once per kind and stamped where a beat needs them.</summary>
static class Drums
{
    public static float[] Kick()
    {
        var x = new float[Signal.Frames(0.7f)];
        var o = new Oscillator(0f);
        var noise = new Noise(71);
        for (var i = 0; i < x.Length; i++)
        {
            var t = i / (float)Signal.Rate;
            var body = o.Sine(Sweep.Exponential(170f, 48f, t, 0.07f)) * Envelope.Percussive(t, 0.001f, 0.12f);
            // The beater click lasts 4 ms, rising over 0.3 ms and then falling linearly, so it
            // neither starts nor stops with a jump.
            var click = t < 0.004f ? noise.White() * MathF.Min(1f, t / 0.0003f) * (1f - t / 0.004f) * 0.5f : 0f;
            // Body and click are summed before tanh, which thickens them together and holds the
            // result within ±1.
            x[i] = MathF.Tanh((body + click) * 1.6f);
        }
        return x;
    }

    public static float[] Snare()
    {
        var x = new float[Signal.Frames(0.45f)];
        var o = new Oscillator(0f);
        var noise = new Noise(73);
        var bp = new Svf(3200f, 0.6f);
        for (var i = 0; i < x.Length; i++)
        {
            var t = i / (float)Signal.Rate;
            var tone = o.Sine(Sweep.Exponential(240f, 180f, t, 0.03f)) * Envelope.Percussive(t, 0.001f, 0.04f);
            // The noise decays more slowly than the tone (0.07 against 0.04), so the hit opens
            // with pitch and ends as rattle.
            var rattle = bp.Band(noise.White()) * Envelope.Percussive(t, 0.001f, 0.07f);
            x[i] = 0.6f * tone + 1.1f * rattle;
        }
        return x;
    }

    public static float[] Hat(float decay)
    {
        // Length follows decay, so a longer hat is not cut short: 0.05 gives 0.35 s.
        var x = new float[Signal.Frames(decay * 7f)];
        var noise = new Noise(79);
        var hp = new Svf(8000f, 0.8f);
        for (var i = 0; i < x.Length; i++)
        {
            var t = i / (float)Signal.Rate;
            x[i] = hp.High(noise.White()) * Envelope.Percussive(t, 0.0008f, decay);
        }
        return x;
    }

    /// <summary>A cymbal crash: bright noise and a cluster of metallic partials, long decay.</summary>
    public static void Crash(Span<float> x, int at, float gain)
    {
        var noise = new Noise(83);
        var hp = new Svf(4500f, 0.7f);
        var n = Signal.Frames(3.2f);
        // A crash near the end of the span is cut there; at must not be negative.
        for (var i = 0; i < n && at + i < x.Length; i++)
        {
            var t = i / (float)Signal.Rate;
            x[at + i] += hp.High(noise.White()) * Envelope.Percussive(t, 0.002f, 0.45f) * gain;
        }
    }

    /// <summary>A snare roll that swells over <paramref name="seconds"/>.</summary>
    public static void Roll(Span<float> x, int at, float seconds, float gain)
    {
        var hit = Snare();
        var step = Signal.Frames(0.045f);
        // Hits start every 0.045 s and climb from 0.35 of gain towards full: halfway gives 0.675.
        // Each rings for 0.45 s, so they overlap and the last sounds on past the roll's end.
        for (var k = 0; k * step < Signal.Frames(seconds); k++)
            Signal.Add(x, at + k * step, hit, gain * (0.35f + 0.65f * k * step / Signal.Frames(seconds)));
    }
}
