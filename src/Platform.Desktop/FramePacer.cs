using System.Diagnostics;

namespace Platform.Desktop;

/// <summary>
/// Keeps the game's fixed tick in step with real time: waits until the next tick is due (sleeping
/// while more than a couple of milliseconds remain, then yielding to the exact deadline), and
/// says how many ticks real time asks for. After a stall it runs at most a few, then lets time slip.
/// </summary>
sealed class FramePacer
{
    /// <summary>The game's fixed tick rate; every tick advances the world by <see cref="Tick"/>.</summary>
    public const int TickRate = 30;
    public const float Tick = 1f / TickRate;

    /// <summary>Ticks run before one drawn frame at most; beyond that the game slows down instead of rushing.</summary>
    public const int MaxTicksPerFrame = 4;

    static readonly double TicksPerSecond = Stopwatch.Frequency;
    const double SleepMargin = 0.002;

    readonly Stopwatch clock = Stopwatch.StartNew();
    readonly Platform.Engine.TickSchedule schedule = new(1.0 / TickRate, MaxTicksPerFrame);
    long lastReturn = -1;

    public long now => clock.ElapsedTicks;

    /// <summary>Real seconds between the last two calls of <see cref="WaitForTicks"/> (one tick at first).</summary>
    public float realDeltaTime { get; private set; } = Tick;

    public static double Milliseconds(long ticks) => ticks * 1000.0 / TicksPerSecond;

    /// <summary>
    /// Waits until at least one tick is due, then returns how many to run now (1 to <see cref="MaxTicksPerFrame"/>).
    /// <paramref name="whileWaiting"/> runs about once a millisecond of the wait.
    /// </summary>
    public int WaitForTicks(Action? whileWaiting = null)
    {
        int due;
        while ((due = schedule.Take(now / TicksPerSecond)) == 0)
        {
            var remaining = schedule.nextAt - now / TicksPerSecond;
            if (remaining > SleepMargin)
            {
                whileWaiting?.Invoke();
                Thread.Sleep(1);
            }
            else Thread.Yield();
        }
        var t = now;
        if (lastReturn >= 0) realDeltaTime = (float)((t - lastReturn) / TicksPerSecond);
        lastReturn = t;
        return due;
    }
}
