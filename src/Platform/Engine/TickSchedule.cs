namespace Platform.Engine;

/// <summary>
/// Counts the fixed ticks that real time asks for: tick k is due at the start plus k periods. At most
/// a few are handed out at once; beyond that the schedule moves on and the lost time slips, so a
/// stall slows the game for a moment instead of making it race to catch up.
/// </summary>
public sealed class TickSchedule
{
    readonly double period;
    readonly int maxAtOnce;
    double origin = double.NaN;
    long ticksRun;

    /// <summary>A schedule of one tick every <paramref name="period"/> seconds, at most <paramref name="maxAtOnce"/> handed out at once.</summary>
    public TickSchedule(double period, int maxAtOnce)
    {
        this.period = period > 0 ? period : 1.0 / 30.0;
        this.maxAtOnce = Math.Max(1, maxAtOnce);
    }

    /// <summary>When the next tick is due (in the clock's seconds); the first is due at the first call.</summary>
    public double nextAt => double.IsNaN(origin) ? double.NegativeInfinity : origin + ticksRun * period;

    /// <summary>The ticks due at <paramref name="now"/> that have not run yet (0 to the limit); they count as run.</summary>
    public int Take(double now)
    {
        if (double.IsNaN(origin)) origin = now;
        var due = (long)Math.Floor((now - origin) / period + 1e-9) + 1 - ticksRun;
        if (due <= 0) return 0;
        if (due > maxAtOnce)
        {
            origin += (due - maxAtOnce) * period;
            due = maxAtOnce;
        }
        ticksRun += due;
        return (int)due;
    }
}
