namespace Platform.Desktop;

/// <summary>
/// One per-frame measurement in milliseconds, kept for the last <see cref="capacity"/> frames in a
/// ring that never grows, with summary figures for reports.
/// </summary>
public sealed class FrameSeries
{
    readonly float[] samples;
    float[] sorted = Array.Empty<float>();
    int next;

    public FrameSeries(int capacity) => samples = new float[Math.Max(1, capacity)];

    public int capacity => samples.Length;

    /// <summary>Samples kept (at most <see cref="capacity"/>).</summary>
    public int count { get; private set; }

    /// <summary>Samples ever added, including those the ring has dropped.</summary>
    public long total { get; private set; }

    public float last => count == 0 ? 0f : samples[(next - 1 + samples.Length) % samples.Length];

    public void Add(float milliseconds)
    {
        samples[next] = milliseconds;
        next = (next + 1) % samples.Length;
        if (count < samples.Length) count++;
        total++;
    }

    public void Clear()
    {
        next = 0;
        count = 0;
        total = 0;
    }

    public double Mean()
    {
        if (count == 0) return 0;
        var sum = 0.0;
        for (var i = 0; i < count; i++) sum += samples[i];
        return sum / count;
    }

    public float Max()
    {
        var max = 0f;
        for (var i = 0; i < count; i++) max = Math.Max(max, samples[i]);
        return max;
    }

    public float P50() => Percentile(50);
    public float P95() => Percentile(95);

    /// <summary>The value below which <paramref name="percent"/> % of the kept samples lie (nearest rank).</summary>
    public float Percentile(double percent)
    {
        if (count == 0) return 0f;
        if (sorted.Length < count) sorted = new float[samples.Length];
        Array.Copy(samples, sorted, count);
        Array.Sort(sorted, 0, count);
        var rank = (int)Math.Ceiling(Math.Clamp(percent, 0, 100) / 100.0 * count) - 1;
        return sorted[Math.Clamp(rank, 0, count - 1)];
    }

    public override string ToString() =>
        count == 0 ? "no frames" : $"mean {Mean():0.00} ms, p50 {P50():0.00}, p95 {P95():0.00}, max {Max():0.00} ({count} frames)";
}
