using System.Globalization;

namespace Measure;

/// <summary>One child run's figures: frame p50 and p95 in ms, draw calls per frame, peak resident MB while measuring, ms from process start to the first frame shown.</summary>
readonly record struct Sample(double p50, double p95, double drawCalls, double peakRssMb, double startMs)
{
    const string Prefix = "MEASURE ";

    public string ToLine() => string.Create(CultureInfo.InvariantCulture, $"{Prefix}{p50:0.000} {p95:0.000} {drawCalls:0.00} {peakRssMb:0.0} {startMs:0.0}");

    /// <summary>The sample printed by a child on one line of its output, or null.</summary>
    public static Sample? Parse(string output)
    {
        foreach (var line in output.Split('\n'))
        {
            if (!line.StartsWith(Prefix, StringComparison.Ordinal)) continue;
            var f = line[Prefix.Length..].Trim().Split(' ');
            if (f.Length != 5) return null;
            var v = new double[5];
            for (var i = 0; i < 5; i++)
                if (!double.TryParse(f[i], NumberStyles.Float, CultureInfo.InvariantCulture, out v[i])) return null;
            return new Sample(v[0], v[1], v[2], v[3], v[4]);
        }
        return null;
    }
}
