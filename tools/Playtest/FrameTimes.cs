namespace Playtest;

/// <summary>Mean, median, 95th percentile and maximum of per-frame times in milliseconds.</summary>
readonly record struct FrameTimes(double mean, double p50, double p95, double max)
{
    public static FrameTimes Of(IReadOnlyList<double> samples)
    {
        if (samples.Count == 0) return default;
        var sorted = samples.ToArray();
        Array.Sort(sorted);
        return new FrameTimes(sorted.Average(), Percentile(sorted, 0.50), Percentile(sorted, 0.95), sorted[^1]);
    }

    // Nearest rank: the smallest sample at or above the fraction of all samples.
    static double Percentile(double[] sorted, double fraction) =>
        sorted[Math.Clamp((int)Math.Ceiling(fraction * sorted.Length) - 1, 0, sorted.Length - 1)];
}
