namespace Wheelstand.Tests;

/// <summary>Measures what steady work allocates, robust against the runtime's own one-off work.</summary>
static class Allocations
{
    /// <summary>
    /// Bytes allocated on this thread by the least-allocating of several windows of
    /// <paramref name="calls"/> calls. The runtime's one-off work (re-compiling hot methods, loop
    /// transitions) lands in one window; an allocation of the code under test shows in every one.
    /// </summary>
    public static long Steady(Action call, int calls = 30, int windows = 4)
    {
        var least = long.MaxValue;
        for (var w = 0; w < windows && least > 0; w++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < calls; i++) call();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
