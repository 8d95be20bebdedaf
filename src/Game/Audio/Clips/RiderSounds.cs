using Platform.Audio;
using Platform.Audio.Synthesis;

namespace Wheelstand.Audio.Clips;

/// <summary>The rider's fall and the scrape of the tail on the road.</summary>
static class RiderSounds
{
    static readonly float[] metalModes = { 410f, 1130f, 1720f, 2390f, 3150f, 4480f };

    /// <summary>The bike going over: a body thud, a burst of debris, metal clangs, then a sliding scrape.</summary>
    public static AudioClip PlayerDie()
    {
        var x = new float[Signal.Frames(2.0f)];
        var noise = new Noise(101);
        var thud = new Oscillator(0f);
        var debris = new Svf(1800f, 0.5f);
        var scrape = new Svf(2600f, 1.4f);
        var grit = 0f;
        for (var i = 0; i < x.Length; i++)
        {
            var t = i / (float)Signal.Rate;
            var body = thud.Sine(Sweep.Exponential(95f, 38f, t, 0.18f)) * Envelope.Percussive(t, 0.002f, 0.16f) * 1.2f;
            var burst = debris.Low(noise.White()) * Envelope.Percussive(t, 0.001f, 0.09f) * 0.9f;
            // The slide: band noise whose level flutters as the bike bounces along.
            if ((i & 63) == 0) grit = 0.5f + 0.5f * noise.Next01();
            var slide = scrape.Band(noise.White()) * grit * Envelope.Window(t - 0.15f, 1.7f, 0.25f) * Envelope.Exp(t - 0.15f, 0.8f) * 0.8f;
            x[i] = body + burst + slide;
        }
        var hits = new Noise(103);
        float[] clangAt = { 0.02f, 0.21f, 0.38f, 0.62f };
        for (var h = 0; h < clangAt.Length; h++) Clang(x, Signal.Frames(clangAt[h]), 0.9f / (h + 1), ref hits);
        return Tones.Finish("Reward_PlayerDie", x, 0.85f);
    }

    /// <summary>Metal grinding on asphalt, with sparks ticking on top.</summary>
    public static AudioClip Rattle()
    {
        var x = new float[Signal.Frames(1.1f)];
        var noise = new Noise(107);
        var low = new Svf(1700f, 1.2f);
        var high = new Svf(5200f, 2f);
        var flutter = 0f;
        for (var i = 0; i < x.Length; i++)
        {
            var t = i / (float)Signal.Rate;
            if ((i & 127) == 0) flutter = 0.35f + 0.65f * noise.Next01();
            var w = noise.White();
            x[i] = (low.Band(w) * 0.9f + high.Band(w) * 0.6f) * flutter * Envelope.Window(t, 1.1f, 0.06f);
        }
        var sparks = new Noise(109);
        for (var k = 0; k < 22; k++)
            Tones.Bell(x, Signal.Frames(sparks.Range(0.02f, 1f)), sparks.Range(3500f, 7500f), 0.06f, sparks.Range(0.1f, 0.3f), 0.3f);
        return Tones.Finish("Player_Rattle", x, 0.7f);
    }

    /// <summary>One strike on a piece of the bike: inharmonic modes ringing briefly.</summary>
    static void Clang(Span<float> x, int at, float gain, ref Noise rnd)
    {
        var detune = rnd.Range(0.9f, 1.12f);
        for (var m = 0; m < metalModes.Length; m++)
        {
            var o = new Oscillator(rnd.Next01());
            var hz = metalModes[m] * detune;
            var tau = 0.25f / (1f + m * 0.6f);
            var amp = gain * rnd.Range(0.3f, 1f) / (1f + m * 0.3f);
            var n = Signal.Frames(tau * 6f);
            for (var i = 0; i < n && at + i < x.Length; i++)
                x[at + i] += o.Sine(hz) * amp * Envelope.Percussive(i / (float)Signal.Rate, 0.0005f, tau);
        }
    }
}
