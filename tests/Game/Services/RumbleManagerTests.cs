/*
 * Checks that RumbleManager obeys the stored on/off setting and limits its continuous feedback.
 * Results are read from the shared HapticFeedback.current, which counts the requests that reach
 * it. A test that needs a stored setting writes it to PlayerPrefs before calling Make, since the
 * manager picks it up while it starts.
 */
using Platform.Engine;
using Platform.Storage;
using Platform.Vendors.Haptics;
using Wheelstand.Services;
using Xunit;

namespace Wheelstand.Tests.Services;

public class RumbleManagerTests
{
    static RumbleManager Make(TestWorld t)
    {
        RumbleManager r = null!;
        t.Load(() => r = new GameObject("Rumble").AddComponent<RumbleManager>());
        t.Step();
        return r;
    }

    [Fact]
    public void A_stored_off_switch_silences_everything_until_switched_back_on()
    {
        using var t = new TestWorld();
        PlayerPrefs.SetInt("Rumble", 0);
        var r = Make(t);
        r.TriggerImpactHeavy();
        r.TriggerNotifSuccess();
        r.TriggerContinuousSelectionChange();
        Assert.Equal(0, HapticFeedback.current.requestCount);

        // Switching must both save the new state as 1 and take effect at once, without a new
        // manager.
        r.SwitchRumble();
        Assert.Equal(1, PlayerPrefs.GetInt("Rumble"));
        r.TriggerImpactHeavy();
        Assert.Equal(1, HapticFeedback.current.CountOf(HapticFeedbackKind.HeavyImpact));
    }

    [Fact]
    public void A_switch_stored_as_text_is_reported_and_leaves_haptics_on()
    {
        using var t = new TestWorld();
        PlayerPrefs.SetString("Rumble", "off");
        // Capture starts before Make, because the warning is written while the manager starts up.
        using var log = new LogCapture();
        var r = Make(t);
        Assert.True(r.featureOn);
        Assert.Contains(log.all, l => l.level == LogLevel.Warning && l.message.Contains("Rumble"));
    }

    [Fact]
    public void The_continuous_feedback_asked_every_frame_at_60_fps_fires_five_times_a_second()
    {
        using var t = new TestWorld();
        var r = Make(t);
        // 60 requests spread over 60 steps of 1/60 s make one second, so five firings mean one for
        // every 12 requests.
        for (var i = 0; i < 60; i++)
        {
            r.TriggerContinuousSelectionChange();
            t.Step(1, 1f / 60f);
        }
        Assert.Equal(5, HapticFeedback.current.CountOf(HapticFeedbackKind.SelectionChange));
    }
}
