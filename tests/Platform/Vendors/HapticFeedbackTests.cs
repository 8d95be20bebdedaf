/*
 * Checks how HapticFeedback handles requests, both with no vibration hook set, where they are
 * counted and logged, and with a hook that receives strength and length.
 */
using Platform.Engine;
using Platform.Vendors.Haptics;
using Xunit;

namespace Wheelstand.Tests.Vendors;

public class HapticFeedbackTests
{
    [Fact]
    public void Without_a_device_requests_are_counted_and_logged_at_debug_level()
    {
        using var t = new TestWorld();
        using var log = new LogCapture();
        var h = HapticFeedback.current;
        h.Play(HapticFeedbackKind.HeavyImpact);
        h.Play(HapticFeedbackKind.HeavyImpact);
        // None is ignored altogether: the total stays at 2.
        h.Play(HapticFeedbackKind.None);
        Assert.Equal(2, h.requestCount);
        Assert.Equal(2, h.CountOf(HapticFeedbackKind.HeavyImpact));
        Assert.Equal(2, log.all.Count(l => l.level == LogLevel.Debug && l.message.Contains("HeavyImpact")));
    }

    [Fact]
    public void A_gamepad_hook_gets_each_kind_with_its_own_strength_and_length()
    {
        using var t = new TestWorld();
        var played = new List<(float, float)>();
        // The hook is static and outlives this test's world, so it has to be cleared in the
        // finally block even when a Play call throws.
        HapticFeedback.vibrate = (s, l) => played.Add((s, l));
        try
        {
            foreach (var kind in Enum.GetValues<HapticFeedbackKind>()) HapticFeedback.current.Play(kind);
        }
        finally { HapticFeedback.vibrate = null; }
        Assert.Equal(7, played.Count); // none plays nothing
        // Distinct pairs mean that no two kinds feel the same; they may still share a strength or
        // a length.
        Assert.Equal(7, played.Distinct().Count());
        Assert.All(played, p => Assert.True(p.Item1 is > 0f and <= 1f && p.Item2 > 0f));
    }
}
