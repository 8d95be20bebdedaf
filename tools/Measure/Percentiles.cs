/*
 * Sorts a copy, so the caller's list keeps its order, and returns an actual element, never an
 * interpolated one.
 */
namespace Measure;

/// <summary>Nearest-rank percentiles of a list of values.</summary>
static class Percentiles
{
    public static double Of(List<double> values, double percent)
    {
        if (values.Count == 0) return 0;
        var sorted = values.ToArray();
        Array.Sort(sorted);
        // Four values at 50 percent: ceil(2) - 1 gives index 1.
        var rank = (int)Math.Ceiling(percent / 100.0 * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }
}
