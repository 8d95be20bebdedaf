/*
 * Covers the debugging helpers: the version label's size and place, the finger-driven cheat codes,
 * and the sample button that ends a game. Objects are created inside Load and then driven by
 * frames, simulated fingers or clicks.
 */
using System.Numerics;
using Platform.Device;
using Platform.Engine;
using Platform.UI;
using PomaroInternal;
using PomaroSDKSample;
using Xunit;

namespace Wheelstand.Tests.PomaroSDK.Debug;

public class DebugToolsTests
{
    [Fact]
    public void The_version_label_on_a_1024_pixel_screen_uses_size_15_ten_pixels_from_the_safe_corner()
    {
        using var sdk = new SdkFixture();
        PomaroSDKDebug? label = null;
        sdk.test.Load(() => label = new GameObject("Debug").AddComponent<PomaroSDKDebug>());
        var safe = new Rect(30, 0, 738, 980);
        Assert.Equal(15, label!.FontSizeFor(1024));
        // x is 30 + 10. y counts down from the top: the safe area ends at 980 of 1024, which
        // leaves 44, plus 10 gives 54.
        Assert.Equal(new Vector2(40f, 54f), label.PositionFor(1024, safe));
        Assert.Equal("Pomaro SDK 4.0_Applovin_3.3 debug", PomaroSDKDebug.Text);
    }

    [Fact]
    public void A_cheat_code_counts_correct_touch_ends_resets_on_a_wrong_one_or_too_few_fingers_and_runs_once_complete()
    {
        using var sdk = new SdkFixture();
        var input = sdk.world.input;
        var runs = 0;
        // Two fingers are required, and the code is finger 1 lifted twice.
        var cheat = new PomaroCheatCode("test", 2, () => runs++, new[] { 1, 1 });
        // The fingers are set before the step, so the frame sees the change, and the cheat is
        // checked once per frame as the lifts are reported.
        void Frame(bool finger0, bool finger1)
        {
            input.SetFinger(0, finger0, new Vector2(10, 10));
            input.SetFinger(1, finger1, new Vector2(50, 10));
            sdk.test.Step();
            PomaroCheatCodeManager.CheckCheatExecution(cheat);
        }
        Frame(true, true);
        Frame(true, false);
        Assert.Equal(1, cheat.Progression);
        Frame(true, true);
        // Finger 0 is lifted where finger 1 was due, which throws away the progress made.
        Frame(false, true);
        Assert.Equal(0, cheat.Progression);
        Frame(true, true);
        Frame(true, false);
        // One finger stays down and nothing is lifted in this frame; having fewer than two fingers
        // is enough to reset.
        Frame(true, false);
        Assert.Equal(0, cheat.Progression);
        Frame(true, true);
        Frame(true, false);
        Frame(true, true);
        Frame(true, false);
        // The action runs on the second correct lift, and the progress returns to 0 so the code
        // can be entered again.
        Assert.Equal(1, runs);
        Assert.Equal(0, cheat.Progression);
        // A null cheat must be ignored without an exception.
        PomaroCheatCodeManager.CheckCheatExecution(null);
    }

    [Fact]
    public void The_game_end_sample_sends_the_typed_score_or_its_counter_when_the_field_is_empty()
    {
        using var sdk = new SdkFixture();
        var ends = new List<int>();
        Pomaro.PomaroSDK.onGameEnd += (score, _, _) => ends.Add(score);
        Button_NotifyGameEnd? sample = null;
        InputField? field = null;
        sdk.test.Load(() =>
        {
            var go = new GameObject("Sample");
            go.AddComponent<RectTransform>();
            go.AddComponent<Button>();
            field = new GameObject("Field", go.transform).AddComponent<InputField>();
            sample = go.AddComponent<Button_NotifyGameEnd>();
            sample.nextScoreInputField = field;
        });
        sdk.test.Step();
        Assert.Equal("0", field!.text);
        Pomaro.PomaroSDK.NotifyGameStart(1);
        field.SetTextWithoutNotify("42");
        sample!.button!.onClick.Invoke();
        Pomaro.PomaroSDK.NotifyGameStart(1);
        // With nothing typed the sample sends its own counter, 2 at this point, and then writes 3
        // into the field for the next end.
        field.SetTextWithoutNotify("");
        sample.OnClick();
        Assert.Equal(new[] { 42, 2 }, ends);
        Assert.Equal("3", field.text);
    }
}
