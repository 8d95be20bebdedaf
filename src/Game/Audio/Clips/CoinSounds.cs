using Platform.Audio;
using Platform.Audio.Synthesis;

namespace Wheelstand.Audio.Clips;

/// <summary>The coin counter's tick: a bright tone and a little jingle that varies from tick to tick.</summary>
static class CoinSounds
{
    public static AudioClip Tone()
    {
        var x = new float[Signal.Frames(0.9f)];
        Tones.Bell(x, 0, 1975.5f, 0.42f, 0.7f, 0.5f);
        Tones.Bell(x, Signal.Frames(0.035f), 2637f, 0.4f, 0.5f, 0.4f);
        return Tones.Finish("coinTone", x, 0.6f);
    }

    /// <summary>Coins knocking together: a few tiny metallic clicks at uneven spacing.</summary>
    public static AudioClip Rattle(int variant)
    {
        var rnd = new Noise((uint)(211 + variant * 17));
        var x = new float[Signal.Frames(0.3f)];
        var clicks = 3 + variant % 3;
        var when = 0f;
        for (var k = 0; k < clicks; k++)
        {
            when += rnd.Range(0.018f, 0.06f);
            var at = Signal.Frames(when);
            var gain = rnd.Range(0.4f, 1f);
            for (var p = 0; p < 3; p++)
            {
                var o = new Oscillator(rnd.Next01());
                var hz = rnd.Range(3200f, 8800f);
                var tau = rnd.Range(0.008f, 0.03f);
                for (var i = 0; i < Signal.Frames(tau * 6f) && at + i < x.Length; i++)
                    x[at + i] += o.Sine(hz) * gain * 0.4f * Envelope.Percussive(i / (float)Signal.Rate, 0.0003f, tau);
            }
        }
        return Tones.Finish("coinRattle" + variant, x, 0.45f);
    }
}
