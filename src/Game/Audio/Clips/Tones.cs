using Platform.Audio;
using Platform.Audio.Synthesis;

namespace Wheelstand.Audio.Clips;

/// <summary>The instrument voices the interface and reward sounds are built from, each drawn into a buffer at a frame.</summary>
static class Tones
{
    static readonly float[] bellRatios = { 1f, 2f, 2.76f, 4.07f, 5.43f };
    static readonly float[] bellAmps = { 1f, 0.45f, 0.3f, 0.16f, 0.08f };
    static readonly float[] bellDecays = { 1f, 0.6f, 0.4f, 0.25f, 0.15f };

    public static float Hz(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);

    /// <summary>A struck bell: inharmonic partials, the high ones dying first.</summary>
    public static void Bell(Span<float> x, int at, float hz, float seconds, float gain, float brightness = 1f)
    {
        // Rendered on well past the nominal length so the ring dies out instead of stopping.
        var n = Signal.Frames(seconds * 2f);
        for (var p = 0; p < bellRatios.Length; p++)
        {
            var f = hz * bellRatios[p];
            if (f > 18000f) break;
            var amp = bellAmps[p] * (p == 0 ? 1f : brightness) * gain;
            var tau = seconds * 0.3f * bellDecays[p];
            var o = new Oscillator(0f);
            for (var i = 0; i < n && at + i < x.Length; i++)
            {
                var t = i / (float)Signal.Rate;
                var s = o.Sine(f) * amp * Envelope.Percussive(t, 0.002f, tau);
                if (at + i >= 0) x[at + i] += s;
            }
        }
    }

    /// <summary>A soft, round note: sine plus a quiet octave, gentle attack.</summary>
    public static void Chime(Span<float> x, int at, float hz, float seconds, float gain)
    {
        var n = Signal.Frames(seconds * 2f);
        var a = new Oscillator(0f);
        var b = new Oscillator(0f);
        for (var i = 0; i < n && at + i < x.Length; i++)
        {
            var t = i / (float)Signal.Rate;
            var s = a.Sine(hz) + 0.25f * b.Sine(2f * hz);
            x[at + i] += s * gain * Envelope.Percussive(t, 0.004f, seconds * 0.28f);
        }
    }

    /// <summary>A brassy note: two detuned saws whose filter opens with the swell, vibrato after the attack.</summary>
    public static void Brass(Span<float> x, int at, float hz, float hold, float gain, float brightness = 1f)
    {
        var n = Signal.Frames(hold + 0.6f);
        var a = new Oscillator(0f);
        var b = new Oscillator(0.37f);
        var filter = new Svf(800f, 0.9f);
        for (var i = 0; i < n && at + i < x.Length; i++)
        {
            var t = i / (float)Signal.Rate;
            var env = Envelope.Adsr(t, 0.025f, 0.18f, 0.75f, 0.09f, hold);
            var vib = 1f + (t > 0.12f ? 0.004f * MathF.Sin(2f * MathF.PI * 5.5f * t) : 0f);
            if ((i & 15) == 0) filter.Set(500f + 4200f * env * brightness, 0.9f);
            var s = a.Saw(hz * vib * 1.003f) + b.Saw(hz * vib * 0.997f);
            x[at + i] += filter.Low(s) * 0.5f * env * gain;
        }
    }

    /// <summary>A short plucked pulse, like a chip-tune arpeggio note.</summary>
    public static void Pluck(Span<float> x, int at, float hz, float seconds, float gain, float width = 0.25f)
    {
        var n = Signal.Frames(seconds * 2f);
        var o = new Oscillator(0f);
        var filter = new Svf(3000f, 0.7f);
        for (var i = 0; i < n && at + i < x.Length; i++)
        {
            var t = i / (float)Signal.Rate;
            x[at + i] += filter.Low(o.Pulse(hz, width)) * gain * Envelope.Percussive(t, 0.002f, seconds * 0.3f);
        }
    }

    /// <summary>A sine whose pitch slides from one frequency to another, with a quick percussive shape.</summary>
    public static void Blip(Span<float> x, int at, float fromHz, float toHz, float seconds, float gain)
    {
        var n = Signal.Frames(seconds);
        var o = new Oscillator(0f);
        for (var i = 0; i < n && at + i < x.Length; i++)
        {
            var t = i / (float)Signal.Rate;
            var env = Envelope.Percussive(t, 0.002f, seconds * 0.35f) * Envelope.Window(t, seconds, 0.004f);
            x[at + i] += o.Sine(Sweep.Exponential(fromHz, toHz, t, seconds)) * gain * env;
        }
    }

    /// <summary>Air rushing by: noise through a band-pass whose centre sweeps.</summary>
    public static void Whoosh(Span<float> x, int at, float fromHz, float toHz, float seconds, float gain, uint seed)
    {
        var n = Signal.Frames(seconds);
        var noise = new Noise(seed);
        var filter = new Svf(fromHz, 2.2f);
        for (var i = 0; i < n && at + i < x.Length; i++)
        {
            var t = i / (float)Signal.Rate;
            if ((i & 15) == 0) filter.Set(Sweep.Exponential(fromHz, toHz, t, seconds), 2.2f);
            var env = MathF.Sin(MathF.PI * MathF.Min(1f, t / seconds));
            x[at + i] += filter.Band(noise.White()) * gain * env * env;
        }
    }

    /// <summary>Scattered tiny high pings, the glitter on top of a reward.</summary>
    public static void Sparkle(Span<float> x, int at, float seconds, int count, float gain, uint seed)
    {
        var rnd = new Noise(seed);
        for (var k = 0; k < count; k++)
        {
            var when = at + Signal.Frames(rnd.Range(0f, seconds) * (k + 1f) / count);
            Bell(x, when, rnd.Range(2600f, 5200f), 0.35f, gain * rnd.Range(0.4f, 1f), 0.4f);
        }
    }

    /// <summary>
    /// Takes the DC out, cuts the tail once it is 60 dB down, rounds off the ends, sets the peak and
    /// wraps the buffer as a clip (buffers are made generous; the clip is only as long as it sounds).
    /// </summary>
    public static AudioClip Finish(string name, float[] x, float peak, int channels = 1)
    {
        Signal.DcBlock(x, channels);
        var floor = Signal.Peak(x) * 0.001f;
        var end = x.Length;
        while (end > channels && MathF.Abs(x[end - 1]) < floor) end--;
        end += (channels - end % channels) % channels;
        var y = x.AsSpan(0, Math.Min(x.Length, end + Signal.Frames(0.01f) * channels)).ToArray();
        Signal.Fade(y, channels, 16, Signal.Frames(0.01f));
        Signal.Normalize(y, peak);
        return new AudioClip(name, y, channels);
    }

    /// <summary>Stereo with a little room around it, for rewards and fanfares.</summary>
    public static AudioClip FinishRoomy(string name, float[] mono, float peak, float wet = 0.25f)
    {
        var stereo = Signal.ToStereo(mono);
        new Reverb(0.55f, 0.45f).Process(stereo, wet);
        return Finish(name, stereo, peak, 2);
    }
}
