/*
 * Checks when a ride can be paused, what stands still meanwhile and how the back key is shared
 * between the pause menu, the quit prompt and the game-over panel. Wheeling brings a RideScene to
 * a held wheelie with a silhouette in view, Snapshot takes the values that must not move, and Tap
 * sends one key press. The menus are reached through their static instances, which belong to the
 * scene currently running.
 */
using Platform.Engine;
using Platform.Input;
using Wheelstand.Audio;
using Wheelstand.Content;
using Wheelstand.Ride;
using Wheelstand.Services;
using Xunit;

namespace Wheelstand.Tests.Ride;

public class PauseTests
{
    /// <summary>
    /// Takes two frames, one with the key down and one with it up. Without the second, another tap
    /// of the same key would not count as a new press.
    /// </summary>
    static void Tap(RideScene s, KeyCode key)
    {
        s.world.input.SetKey(key, true);
        s.Step();
        s.world.input.SetKey(key, false);
        s.Step();
    }

    /// <summary>A ride in a held wheelie with a silhouette on its way.</summary>
    static RideScene Wheeling(Action? build = null)
    {
        var s = new RideScene(build: build);
        s.StartRideReady();
        s.Hold(true);
        s.Step(8);
        // A negative countdown makes the next silhouette due at once, so the test need not wait
        // for one.
        s.spawner.countdown = -1f;
        s.Step(2);
        Assert.True(s.bike.isWheeling);
        // Snapshot reads the first silhouette by index, so one has to exist before a test goes on.
        Assert.NotEmpty(s.spawner.GetSilhouettes());
        return s;
    }

    /// <summary>
    /// The tuple compares by value, so one equality check covers all five numbers exactly.
    /// </summary>
    static (float progression, float speed, float score, float silhouetteX, float addedSpeed) Snapshot(RideScene s) =>
        (s.bike.wheelingProgression, s.bike.wheelingCurrentSpeed, s.score.score, s.spawner.GetSilhouettes()[0].transform.localPosition.X, s.game.addedSpeed);

    [Theory]
    [InlineData("Escape")]
    [InlineData("P")]
    [InlineData("GamepadStart")]
    [InlineData("focus")]
    public void A_pause_freezes_the_whole_ride_until_it_resumes(string how)
    {
        using var s = Wheeling();
        // "focus" is no key name: this case pauses by taking the window's focus away, and further
        // down it resumes with Escape.
        if (how == "focus")
        {
            s.world.screen.isFocused = false;
            s.Step();
        }
        else Tap(s, Enum.Parse<KeyCode>(how));
        Assert.True(PauseMenu.instance!.isPaused);
        Assert.True(s.Find("PauseCanvas").activeSelf);

        var before = Snapshot(s);
        // Letting go of the hold, holding again (Space would press the focused resume control), a whole second: nothing changes.
        s.Hold(false);
        // In a running ride, letting go would bring the front wheel down; here the release must
        // pass without effect.
        s.Step(15);
        s.world.input.SetKey(KeyCode.UpArrow, true);
        s.Step(15);
        s.world.input.SetKey(KeyCode.UpArrow, false);
        Assert.Equal(before, Snapshot(s));
        Assert.False(s.bike.hasFallen);

        s.world.screen.isFocused = true;
        Tap(s, how == "focus" ? KeyCode.Escape : Enum.Parse<KeyCode>(how));
        Assert.False(PauseMenu.instance.isPaused);
        Assert.False(s.Find("PauseCanvas").activeSelf);
        // No key is held any more, yet the progression must have risen within these few frames, so
        // the ride goes on from the state it was frozen in.
        s.Step(3);
        Assert.True(s.bike.wheelingProgression > before.progression);
        Assert.True(s.score.score > before.score);
        // Silhouettes travel toward smaller x, so a lower value means it is moving again.
        Assert.True(s.spawner.GetSilhouettes()[0].transform.localPosition.X < before.silhouetteX);
    }

    [Fact]
    public void The_ride_sound_is_muffled_while_paused_and_comes_back_as_it_was()
    {
        // Builds the sound system along with the scene, because the test needs a live mixer with
        // its Motor and UI groups.
        using var s = Wheeling(() =>
        {
            var sound = SoundContent.Build(null).GetComponent<Script_MainSoundSystem>();
            FirstScene.Build(sound);
        });
        var motor = Script_MainSoundSystem.instance!.masterMixer!.FindMatchingGroups("Submaster/Motor")[0];
        var ui = Script_MainSoundSystem.instance.masterMixer.FindMatchingGroups("UI")[0];
        // Taken before the pause, so the checks after it can demand exactly these values back.
        var (cutoff, volume, uiCutoff) = (motor.lowPassCutoff, motor.volume, ui.lowPassCutoff);
        Tap(s, KeyCode.Escape);
        Assert.True(motor.lowPassCutoff <= 1000f);
        Assert.True(motor.volume < volume);
        // The UI group is left out of the muffling, so the menu's own sounds stay clear.
        Assert.Equal(uiCutoff, ui.lowPassCutoff);
        Tap(s, KeyCode.Escape);
        Assert.Equal(cutoff, motor.lowPassCutoff);
        Assert.Equal(volume, motor.volume);
    }

    [Fact]
    public void Outside_a_ride_the_back_key_does_not_pause()
    {
        using var s = new RideScene();
        // On the start menu it asks whether to quit.
        Tap(s, KeyCode.Escape);
        Assert.False(PauseMenu.instance!.isPaused);
        Assert.True(QuitPrompt.instance!.isOpen);
        Tap(s, KeyCode.Escape);
        Assert.False(QuitPrompt.instance.isOpen);

        // On the game-over panel it leaves the panel, as its OK control does.
        s.StartRideReady();
        // Setting the flag by hand ends the ride without playing a wheelie through.
        s.bike.hasLanded = true;
        s.StepUntil(() => s.Find("HudCanvas/WaitPaneyl").activeSelf);
        // Read before leaving the panel, because the coin is paid on the way out.
        var coins = Wheelstand.Garage.PlayerInventory.instance!.GetCoins();
        Tap(s, KeyCode.Escape);
        Assert.False(PauseMenu.instance.isPaused);
        Assert.False(s.Find("HudCanvas/WaitPaneyl").activeSelf);
        Assert.True(s.game.startMenuCanvas.gameObject.activeSelf);
        Assert.Equal(coins + 1, Wheelstand.Garage.PlayerInventory.instance.GetCoins());
        // The key press that closed the panel must not also reach the start menu, where it would
        // open the quit prompt.
        Assert.False(QuitPrompt.instance.isOpen);
    }

    [Fact]
    public void Quitting_asks_first_Enter_quits_and_the_back_key_stays()
    {
        using var s = Wheeling();
        Tap(s, KeyCode.Escape);
        // Down to the pause overlay's quit control and press it: the prompt opens over the pause.
        Tap(s, KeyCode.DownArrow);
        Tap(s, KeyCode.Return);
        Assert.True(QuitPrompt.instance!.isOpen);
        Assert.Equal("QuitButton", Platform.UI.FocusNavigator.current!.focused!.name);
        // The name alone doesn't say whose button has the focus, so the parent canvas is checked
        // as well.
        Assert.Same(s.Find("QuitCanvas"), Platform.UI.FocusNavigator.current.focused.transform.parent!.gameObject);
        // One press closes the topmost layer: the prompt goes and the pause beneath it stays.
        Tap(s, KeyCode.Escape);
        Assert.False(QuitPrompt.instance.isOpen);
        Assert.True(PauseMenu.instance!.isPaused);
        Assert.False(s.world.quitRequested);

        // No arrow key is needed this time: closing the prompt gave the focus back to the
        // overlay's quit control.
        Tap(s, KeyCode.Return);
        Assert.True(QuitPrompt.instance.isOpen);
        Tap(s, KeyCode.Return);
        Assert.True(s.world.quitRequested);
    }
}
