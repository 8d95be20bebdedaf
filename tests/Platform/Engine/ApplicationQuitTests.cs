/*
 * Checks that NotifyApplicationQuit runs its handlers on the first call only and logs one that
 * throws as an error.
 */
using Platform.Engine;
using Xunit;

namespace Wheelstand.Tests.Engine;

public class ApplicationQuitTests
{
    [Fact]
    public void Quitting_is_announced_once_and_a_failing_handler_does_not_stop_the_rest()
    {
        using var t = new TestWorld();
        using var log = new LogCapture();
        var calls = 0;
        // Added first, since handlers run in order and the counter must come after the throw.
        t.world.applicationQuitting += () => throw new InvalidOperationException("broken");
        t.world.applicationQuitting += () => calls++;
        t.world.NotifyApplicationQuit();
        t.world.NotifyApplicationQuit();
        Assert.Equal(1, calls);
        Assert.Equal(1, log.Count(LogLevel.Error));
    }
}
