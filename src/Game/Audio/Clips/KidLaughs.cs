using Platform.Audio;
using Platform.Audio.Synthesis;

namespace Wheelstand.Audio.Clips;

/// <summary>
/// A child's giggle by source and filter: a breathy pulse at a child's pitch shaped by the formants of
/// "ha", in syllables that fall in pitch and energy, each opened by a puff of breath.
/// </summary>
static class KidLaughs
{
    static readonly float[] formants = { 1000f, 1550f, 3300f, 4500f };
    static readonly float[] formantQ = { 8f, 10f, 14f, 15f };
    static readonly float[] formantGain = { 1f, 0.7f, 0.32f, 0.16f };

    public static AudioClip Laugh(int variant)
    {
        var rnd = new Noise((uint)(307 + variant * 29));
        var syllables = 4 + variant % 3;
        var pitch = rnd.Range(400f, 470f);
        var spacing = rnd.Range(0.14f, 0.18f);
        var length = 0.12f + syllables * spacing + 0.3f;
        var x = new float[Signal.Frames(length)];
        var glottis = new Oscillator(0f);
        var tilt = new Svf(900f, 0.6f);
        var bands = new Biquad[formants.Length];
        var shift = rnd.Range(0.95f, 1.08f);
        for (var f = 0; f < bands.Length; f++) bands[f] = Biquad.BandPass(formants[f] * shift, formantQ[f]);
        var noise = new Noise((uint)(311 + variant));
        var breathTone = new Svf(4500f, 0.6f);
        for (var i = 0; i < x.Length; i++)
        {
            var t = i / (float)Signal.Rate;
            var s = (int)((t - 0.05f) / spacing);
            var local = t - 0.05f - s * spacing;
            float voiced = 0f, breath = 0f, f0 = pitch;
            if (s >= 0 && s < syllables)
            {
                var energy = 1f - 0.12f * s;
                // "h" for the first 35 ms of a syllable, then the vowel.
                breath = Envelope.Window(local, 0.05f, 0.015f) * 0.5f * energy;
                voiced = Envelope.Window(local - 0.03f, spacing * 0.62f, 0.02f) * energy;
                f0 = pitch * (1.06f - 0.1f * local / spacing - 0.025f * s);
            }
            // A fading breath in after the last syllable.
            var inhale = Envelope.Window(t - (0.06f + syllables * spacing), 0.22f, 0.08f) * 0.18f;
            var source = tilt.Low(glottis.Saw(f0 * (1f + 0.01f * noise.White()))) * voiced * 2.2f
                         + breathTone.Low(noise.White()) * (breath + voiced * 0.08f + inhale);
            var y = 0f;
            for (var f = 0; f < bands.Length; f++) y += bands[f].Process(source) * formantGain[f];
            x[i] = y;
        }
        return Tones.Finish("KidLaugh" + variant, x, 0.6f);
    }
}
