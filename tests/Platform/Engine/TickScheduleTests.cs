using Platform.Engine;
using Xunit;

namespace Wheelstand.Tests.Engine;

public class TickScheduleTests
{
    const double Period = 1.0 / 30.0;

    [Theory]
    [InlineData(144)]
    [InlineData(60)]
    [InlineData(30)]
    [InlineData(22)]   // a loaded machine
    [InlineData(9)]    // three to four ticks a frame, still under the limit
    public void Any_drawing_rate_gets_the_same_ticks_per_second_of_real_time(int framesPerSecond)
    {
        var schedule = new TickSchedule(Period, 4);
        var ticks = 0;
        for (var f = 0; f * (1.0 / framesPerSecond) <= 2.0 + 1e-9; f++) ticks += schedule.Take(f * (1.0 / framesPerSecond));
        // Ticks due at 0, 1/30, …, 2 s: 61, however the frames fall.
        Assert.Equal(61, ticks);
    }

    [Fact]
    public void A_stall_runs_a_few_ticks_then_lets_time_slip_instead_of_racing()
    {
        var schedule = new TickSchedule(Period, 4);
        Assert.Equal(1, schedule.Take(0.0));
        Assert.Equal(0, schedule.Take(0.01));
        Assert.Equal(4, schedule.Take(1.0));                  // a second lost: four ticks, not thirty
        Assert.Equal(1.0 + Period, schedule.nextAt, 9);       // and the schedule starts again from now
        Assert.Equal(0, schedule.Take(1.0 + Period / 2));
        Assert.Equal(1, schedule.Take(1.0 + Period));
    }
}
