/*
 * Measures the loudness of a whole recording as one number. Integrated splits the stereo input
 * into channels, runs Shelf and then HighPass over each through Filter, and takes the power of
 * overlapping blocks. Two gates then drop quiet blocks, and Lufs turns the mean power of the rest
 * into the result.
 */
namespace Wheelstand.Tests.Audio;

/// <summary>Integrated loudness of interleaved stereo in LUFS (K-weighted, gated as broadcasters measure it).</summary>
static class Loudness
{
    /// <summary>
    /// Input shorter than one 0.4 s block, or with no block above -70, gives negative infinity.
    /// </summary>
    public static double Integrated(float[] stereo, int rate)
    {
        var frames = stereo.Length / 2;
        var weighted = new double[2][];
        for (var c = 0; c < 2; c++)
        {
            var x = new double[frames];
            for (var i = 0; i < frames; i++) x[i] = stereo[2 * i + c];
            Filter(x, Shelf(rate));
            Filter(x, HighPass(rate));
            weighted[c] = x;
        }
        // 400 ms blocks every 100 ms; drop blocks under -70 LUFS, then those 10 LU under the rest.
        var block = (int)(0.4 * rate);
        var hop = (int)(0.1 * rate);
        var powers = new List<double>();
        // Only whole blocks count. One second at 44100 Hz has blocks of 17640 and hops of 4410,
        // which makes 7.
        for (var start = 0; start + block <= frames; start += hop)
        {
            double sum = 0;
            for (var c = 0; c < 2; c++)
                for (var i = start; i < start + block; i++) sum += weighted[c][i] * weighted[c][i];
            // Channel powers are added, not averaged, so the same signal on both sides reads 3 dB
            // above one side alone.
            powers.Add(sum / block);
        }
        var absolute = powers.Where(p => Lufs(p) > -70).ToList();
        if (absolute.Count == 0) return double.NegativeInfinity;
        // The average is over powers, not over decibel values. The loudest block is never below
        // it, so finite input leaves something for the second gate.
        var threshold = Lufs(absolute.Average()) - 10;
        var gated = absolute.Where(p => Lufs(p) > threshold).ToList();
        return Lufs(gated.Average());
    }

    /// <summary>
    /// The floor keeps silence finite at -200.691, which the first gate then drops.
    /// </summary>
    static double Lufs(double power) => -0.691 + 10 * Math.Log10(Math.Max(power, 1e-20));

    /// <summary>
    /// Gain is 1 at low frequencies and rises to vh, about 1.58 or 4 dB, at the top. Dividing by a0
    /// lets Filter leave that coefficient out.
    /// </summary>
    static (double b0, double b1, double b2, double a1, double a2) Shelf(int rate)
    {
        const double gain = 3.99984385397, q = 0.7071752369554193, fc = 1681.974450955533;
        var k = Math.Tan(Math.PI * fc / rate);
        var vh = Math.Pow(10, gain / 20);
        var vb = Math.Pow(vh, 0.4996667741545416);
        var a0 = 1 + k / q + k * k;
        return ((vh + vb * k / q + k * k) / a0, 2 * (k * k - vh) / a0, (vh - vb * k / q + k * k) / a0, 2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
    }

    /// <summary>
    /// The b terms sum to 0, so a constant offset is removed.
    /// </summary>
    static (double b0, double b1, double b2, double a1, double a2) HighPass(int rate)
    {
        const double q = 0.5003270373253953, fc = 38.13547087613982;
        var k = Math.Tan(Math.PI * fc / rate);
        var a0 = 1 + k / q + k * k;
        return (1 / a0, -2 / a0, 1 / a0, 2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
    }

    /// <summary>
    /// Works in place with state starting at zero, so channels do not affect each other. z1 must be
    /// updated before z2 because it needs the old z2, and x[i] is overwritten last because both
    /// still read the input.
    /// </summary>
    static void Filter(double[] x, (double b0, double b1, double b2, double a1, double a2) f)
    {
        double z1 = 0, z2 = 0;
        for (var i = 0; i < x.Length; i++)
        {
            var y = f.b0 * x[i] + z1;
            z1 = f.b1 * x[i] - f.a1 * y + z2;
            z2 = f.b2 * x[i] - f.a2 * y;
            x[i] = y;
        }
    }
}
