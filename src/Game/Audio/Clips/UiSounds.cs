/*
 * Synthesises short clips in code, one per method. Each method allocates a buffer whose length
 * sets the clip's duration, writes one or more layers into it at frame offsets, and hands it to
 * Tones.Finish with the clip's name. Signal.Frames turns seconds into frames, so timings are
 * independent of the sample rate. The methods share no state: noise, oscillators and filters are
 * created afresh in each call.
 */
using Platform.Audio;
using Platform.Audio.Synthesis;

namespace Wheelstand.Audio.Clips;

/// <summary>The interface sounds: short, dry and clear, so they read over music.</summary>
static class UiSounds
{
    public static AudioClip Click()
    {
        var x = new float[Signal.Frames(0.07f)];
        var noise = new Noise(11);
        var hp = Biquad.HighPass(2500f);
        // Adds a 6 ms noise tick whose gain falls in a straight line from 1 at the first frame to
        // nearly 0 at the last, so it ends without a step. The 0.07 s buffer is longer than the
        // tick, which keeps the index in range.
        for (var i = 0; i < Signal.Frames(0.006f); i++) x[i] += hp.Process(noise.White()) * (1f - i / (float)Signal.Frames(0.006f));
        Tones.Blip(x, 0, 2100f, 1500f, 0.045f, 0.8f);
        return Tones.Finish("UI_Click", x, 0.7f);
    }

    public static AudioClip Switch()
    {
        var x = new float[Signal.Frames(0.35f)];
        Tones.Pluck(x, 0, Tones.Hz(81), 0.07f, 0.7f, 0.5f);
        Tones.Pluck(x, Signal.Frames(0.055f), Tones.Hz(88), 0.1f, 0.7f, 0.5f);
        return Tones.Finish("UI_Switch", x, 0.65f);
    }

    public static AudioClip SwitchColor()
    {
        var x = new float[Signal.Frames(0.5f)];
        Tones.Blip(x, 0, 600f, 1500f, 0.09f, 0.8f);
        Tones.Bell(x, Signal.Frames(0.06f), Tones.Hz(91), 0.18f, 0.35f, 0.5f);
        return Tones.Finish("UI_SwitchColor", x, 0.65f);
    }

    /// <summary>
    /// Two falling notes: 233 Hz from 0 to 0.1 s, then 196 Hz from 0.11 to 0.25 s. The 0.01 s gap
    /// keeps them apart.
    /// </summary>
    public static AudioClip ColorNotBought()
    {
        var x = new float[Signal.Frames(0.4f)];
        Muted(x, 0, 233f, 0.1f);
        Muted(x, Signal.Frames(0.11f), 196f, 0.14f);
        return Tones.Finish("UI_ColorNotBought", x, 0.65f);
    }

    public static AudioClip BuyButton()
    {
        var x = new float[Signal.Frames(0.9f)];
        var noise = new Noise(23);
        var hp = Biquad.HighPass(4000f);
        for (var i = 0; i < Signal.Frames(0.012f); i++) x[i] += hp.Process(noise.White()) * 0.6f * (1f - i / (float)Signal.Frames(0.012f));
        Tones.Bell(x, Signal.Frames(0.01f), Tones.Hz(88), 0.35f, 0.6f);
        Tones.Bell(x, Signal.Frames(0.07f), Tones.Hz(93), 0.38f, 0.6f);
        return Tones.Finish("UI_BuyButton", x, 0.7f);
    }

    public static AudioClip BuyFailed()
    {
        var x = new float[Signal.Frames(0.34f)];
        // The oscillator and filter live outside the loop because they carry phase and filter
        // memory from one sample to the next; creating them per sample would destroy the tone.
        var o = new Oscillator(0f);
        var lp = new Svf(1200f, 0.8f);
        for (var i = 0; i < x.Length; i++)
        {
            var t = i / (float)Signal.Rate;
            var hz = Sweep.Exponential(320f, 150f, t, 0.3f);
            // The tremolo swings between 0.5 and 1 (0.75 ± 0.25) 22 times a second, about seven
            // times within the 0.34 s buffer.
            var trem = 0.75f + 0.25f * MathF.Sin(2f * MathF.PI * 22f * t);
            x[i] = lp.Low(o.Saw(hz)) * trem * Envelope.Window(t, 0.33f, 0.03f);
        }
        return Tones.Finish("UI_BuyFailed", x, 0.6f);
    }

    public static AudioClip InventorySelect()
    {
        var x = new float[Signal.Frames(0.1f)];
        Tones.Blip(x, 0, 480f, 950f, 0.06f, 1f);
        return Tones.Finish("UI_InventorySelect", x, 0.6f);
    }

    public static AudioClip InventoryOpen()
    {
        var x = new float[Signal.Frames(0.85f)];
        Tones.Whoosh(x, 0, 400f, 3200f, 0.28f, 1.2f, 31);
        Tones.Chime(x, Signal.Frames(0.16f), Tones.Hz(84), 0.25f, 0.35f);
        Tones.Chime(x, Signal.Frames(0.22f), Tones.Hz(88), 0.28f, 0.35f);
        return Tones.Finish("UI_InventoryOpen", x, 0.6f);
    }

    public static AudioClip InventoryClose()
    {
        var x = new float[Signal.Frames(0.8f)];
        Tones.Whoosh(x, 0, 3000f, 380f, 0.26f, 1.2f, 37);
        Tones.Chime(x, Signal.Frames(0.1f), Tones.Hz(76), 0.25f, 0.35f);
        Tones.Chime(x, Signal.Frames(0.16f), Tones.Hz(72), 0.28f, 0.35f);
        return Tones.Finish("UI_InventoryClose", x, 0.6f);
    }

    /// <summary>A dull, felted note: a triangle through a low-pass.</summary>
    static void Muted(Span<float> x, int at, float hz, float seconds)
    {
        var o = new Oscillator(0f);
        var lp = new Svf(900f, 0.7f);
        var n = Signal.Frames(seconds);
        // Stops at the end of the note or of the buffer, whichever comes first, so a late note is
        // cut rather than overrunning. The start frame must not be negative.
        for (var i = 0; i < n && at + i < x.Length; i++)
        {
            // Time counts from the start of the note, not of the buffer, so the envelope is the
            // same wherever the note is placed.
            var t = i / (float)Signal.Rate;
            x[at + i] += lp.Low(o.Triangle(hz)) * Envelope.Percussive(t, 0.004f, seconds * 0.45f);
        }
    }
}
