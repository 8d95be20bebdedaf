using Platform.Audio.Synthesis;
using Xunit;

namespace Wheelstand.Tests.Audio;

public sealed class SynthesisTests
{
    const int Rate = 44100;

    /// <summary>The share of a second of signal's power that sits on the harmonics of <paramref name="hz"/>; aliases land between them.</summary>
    static double OnHarmonics(float[] x, float hz)
    {
        double total = 0, harmonic = 0;
        foreach (var v in x) total += v * v;
        for (var k = 1; k * hz < Rate / 2; k++)
        {
            double re = 0, im = 0;
            var w = 2 * Math.PI * k * hz / Rate;
            for (var i = 0; i < x.Length; i++) { re += x[i] * Math.Cos(w * i); im += x[i] * Math.Sin(w * i); }
            harmonic += 2 * (re * re + im * im) / x.Length;
        }
        return harmonic / total;
    }

    [Theory]
    [InlineData("saw")]
    [InlineData("square")]
    public void A_high_saw_or_square_keeps_its_power_on_its_harmonics_instead_of_folding_back(string wave)
    {
        var o = new Oscillator(0f);
        var x = new float[Rate];
        for (var i = 0; i < x.Length; i++) x[i] = wave == "saw" ? o.Saw(3520f) : o.Pulse(3520f);
        // A naive saw at this pitch puts about 9 % of its power into aliases.
        Assert.True(OnHarmonics(x, 3520f) > 0.99);
    }

    [Theory]
    [InlineData("white", 3.0)]
    [InlineData("pink", 0.0)]
    [InlineData("brown", -3.0)]
    public void Noise_colours_have_their_slopes(string colour, double dbPerOctaveInOctaveBands)
    {
        var n = new Noise(5);
        var x = new float[Rate * 4];
        for (var i = 0; i < x.Length; i++) x[i] = colour switch { "white" => n.White(), "pink" => n.Pink(), _ => n.Brown() };
        double Band(float centre)
        {
            var f = Biquad.BandPass(centre, 1.41f);
            double s = 0;
            foreach (var v in x) { var y = f.Process(v); s += y * y; }
            return 10 * Math.Log10(s);
        }
        // Octave-wide bands gather twice the bandwidth per octave up: white rises 3 dB, pink stays level, brown falls 3 dB.
        Assert.Equal(dbPerOctaveInOctaveBands, (Band(4000f) - Band(500f)) / 3, 0.7);
    }

    [Fact]
    public void Folding_a_tail_back_and_crossfading_a_seam_both_give_a_loop_of_the_asked_length()
    {
        var rendered = new float[150];
        for (var i = 0; i < rendered.Length; i++) rendered[i] = i < 100 ? 1f : 0.5f;
        var folded = Loop.WrapTail(rendered, 100, 1);
        Assert.Equal(100, folded.Length);
        Assert.Equal(1.5f, folded[10]);
        Assert.Equal(1f, folded[60]);

        var faded = Loop.CrossfadeSeam(rendered, 100, 50, 1);
        Assert.Equal(100, faded.Length);
        Assert.InRange(faded[0], 0.5f, 0.55f);
        Assert.InRange(faded[49], 0.99f, 1.01f);
    }
}
