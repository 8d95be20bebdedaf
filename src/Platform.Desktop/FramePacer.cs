using System.Diagnostics;

namespace Platform.Desktop;

/// <summary>
/// Caps the frame rate with its own timing: sleeps while more than a couple of milliseconds
/// remain, then yields to the exact deadline, so the cap is accurate without burning a core.
/// </summary>
sealed class FramePacer
{
    static readonly double TicksPerSecond = Stopwatch.Frequency;
    const double SleepMargin = 0.002;

    readonly Stopwatch clock = Stopwatch.StartNew();
    long lastStart = -1;
    long deadline;

    public long now => clock.ElapsedTicks;

    public static double Milliseconds(long ticks) => ticks * 1000.0 / TicksPerSecond;

    /// <summary>Marks a frame's start; returns the real seconds since the previous one (the frame period at first).</summary>
    public float BeginFrame(int targetFrameRate)
    {
        var t = now;
        var dt = lastStart < 0 ? 1.0 / Math.Max(1, targetFrameRate) : (t - lastStart) / TicksPerSecond;
        lastStart = t;
        return (float)dt;
    }

    /// <summary>
    /// Waits until the next frame is due; a frame that ran late moves the schedule instead of rushing
    /// the next ones. <paramref name="whileWaiting"/> runs about once a millisecond of the wait.
    /// </summary>
    public void WaitForNextFrame(int targetFrameRate, Action? whileWaiting = null)
    {
        if (targetFrameRate <= 0) return;
        var period = (long)(TicksPerSecond / targetFrameRate);
        deadline = Math.Max(deadline + period, lastStart);
        var t = now;
        if (t > deadline + period) deadline = t;
        while (true)
        {
            var remaining = (deadline - now) / TicksPerSecond;
            if (remaining <= 0) break;
            if (remaining > SleepMargin)
            {
                whileWaiting?.Invoke();
                Thread.Sleep(1);
            }
            else Thread.Yield();
        }
    }
}
