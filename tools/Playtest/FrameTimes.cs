using Platform.Desktop;

namespace Playtest;

/// <summary>Mean, median, 95th percentile and maximum of a per-frame figure (times in milliseconds, or counts).</summary>
readonly record struct FrameTimes(double mean, double p50, double p95, double max)
{
    public static FrameTimes Of(FrameSeries series) => new(series.Mean(), series.P50(), series.P95(), series.Max());
}
