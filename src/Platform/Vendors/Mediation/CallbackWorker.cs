using System.Diagnostics;
using Platform.Engine;

namespace Platform.Vendors.Mediation;

/// <summary>
/// The mediation SDK's own thread: runs posted callbacks when they fall due, in due order and,
/// for equal times, in the order they were posted.
/// </summary>
sealed class CallbackWorker : IDisposable
{
    readonly object gate = new();
    readonly PriorityQueue<Action, (long due, long order)> queue = new();
    readonly Stopwatch clock = Stopwatch.StartNew();
    readonly Thread thread;
    long posted;
    int running;
    bool stopping;

    public CallbackWorker(string name)
    {
        thread = new Thread(Run) { IsBackground = true, Name = name };
        thread.Start();
    }

    /// <summary>True while called from the worker thread itself.</summary>
    public bool isCurrent => Thread.CurrentThread == thread;

    /// <summary>Runs <paramref name="callback"/> on the worker after <paramref name="seconds"/>.</summary>
    public void Post(Action callback, float seconds = 0f)
    {
        var due = clock.ElapsedTicks + (long)(Math.Max(0f, seconds) * Stopwatch.Frequency);
        lock (gate)
        {
            if (stopping) return;
            queue.Enqueue(callback, (due, posted++));
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Waits until nothing due within <paramref name="horizonSeconds"/> is left to run (tests).</summary>
    public bool WaitIdle(float horizonSeconds = 0f, int timeoutMs = 10000)
    {
        var limit = Stopwatch.StartNew();
        while (limit.ElapsedMilliseconds < timeoutMs)
        {
            lock (gate)
            {
                var horizon = clock.ElapsedTicks + (long)(horizonSeconds * Stopwatch.Frequency);
                var busy = running > 0 || (queue.TryPeek(out _, out var p) && p.due <= horizon);
                if (!busy) return true;
                Monitor.Wait(gate, 5);
            }
        }
        return false;
    }

    void Run()
    {
        while (true)
        {
            Action next;
            lock (gate)
            {
                while (true)
                {
                    if (stopping) return;
                    if (queue.TryPeek(out _, out var p))
                    {
                        var wait = p.due - clock.ElapsedTicks;
                        if (wait <= 0) break;
                        Monitor.Wait(gate, TimeSpan.FromSeconds(Math.Min(1.0, (double)wait / Stopwatch.Frequency)));
                    }
                    else Monitor.Wait(gate);
                }
                next = queue.Dequeue();
                running++;
            }
            try { next(); }
            catch (Exception e) { Log.Error($"HouseAdNetwork : a subscriber failed on a callback: {e}"); }
            lock (gate)
            {
                running--;
                Monitor.PulseAll(gate);
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            stopping = true;
            queue.Clear();
            Monitor.PulseAll(gate);
        }
        if (!isCurrent) thread.Join(1000);
    }
}
