/*
 * Checks that the safe area read back from ScreenState stays inside the current size, through a
 * resize and a reset.
 */
using Platform.Device;
using Xunit;

namespace Wheelstand.Tests.Device;

public class ScreenStateTests
{
    [Fact]
    public void A_safe_area_never_reaches_past_the_screen_it_is_read_for()
    {
        var screen = new ScreenState();
        screen.SetSize(1080, 1920);
        screen.SetSafeArea(new Rect(0, 100, 1080, 1700));
        Assert.Equal(new Rect(0, 100, 1080, 1700), screen.safeArea);

        screen.SetSize(540, 960);
        // The top offset of 100 stays, leaving 960 - 100 = 860.
        Assert.Equal(new Rect(0, 100, 540, 860), screen.safeArea);

        screen.SetSafeArea(null);
        Assert.Equal(new Rect(0, 0, 540, 960), screen.safeArea);
    }
}
