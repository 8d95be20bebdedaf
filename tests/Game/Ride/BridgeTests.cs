/*
 * Checks the components that carry ride events and values to animators and to the full-screen
 * material. The animator bridges are tried on a bare probe object that WithBridge adds to a
 * running RideScene, while the post-processing, camera and character bridges are looked up in the
 * scene itself. Tests then act on the bike or the game and step frames, because animator states
 * and material values follow on later frames. Frame counts rest on the scene's 1/30 s step.
 */
using Platform.Animation;
using Platform.Engine;
using Platform.Rendering;
using Wheelstand.Ride;
using Xunit;

namespace Wheelstand.Tests.Ride;

public class BridgeTests
{
    /// <summary>
    /// Declares the parameters the bridges under test write to and a single state without
    /// transitions, so no transition uses up a trigger before the test reads it.
    /// </summary>
    static AnimatorController Probe()
    {
        var c = new AnimatorController("Probe");
        c.AddTrigger("MultiplierMultipleOfX");
        c.AddTrigger("HigherMultiplier");
        c.AddTrigger("SilhouetteValidated");
        c.AddInt("Multiplier", 1);
        c.AddState("Idle");
        return c;
    }

    /// <summary>
    /// Adds the bridge after the animator has its controller, then steps one frame so the new
    /// components have started before the test raises an event.
    /// </summary>
    static (Animator animator, GameObject go) WithBridge<T>(RideScene s) where T : Component, new()
    {
        var go = new GameObject("Probe");
        var animator = go.AddComponent<Animator>();
        animator.runtimeAnimatorController = Probe();
        go.AddComponent<T>();
        s.Step();
        return (animator, go);
    }

    [Theory]
    [InlineData(2, "HigherMultiplier")]
    [InlineData(3, "HigherMultiplier")]
    [InlineData(4, "HigherMultiplier")]
    [InlineData(5, "MultiplierMultipleOfX")]
    [InlineData(6, "HigherMultiplier")]
    [InlineData(10, "MultiplierMultipleOfX")]
    public void A_rise_to_a_multiple_of_5_fires_the_big_effect_and_any_other_rise_the_small_one(int multiplier, string fired)
    {
        using var s = new RideScene();
        s.StartRideReady();
        var (animator, _) = WithBridge<PassSilhouettesMultiplierToAnimator>(s);
        // The multiplier is one more than the silhouettes in sequence, and the validation adds one
        // itself. For 5, the sequence is set to 3, becomes 4 and gives 5.
        s.bike.silhouettesValidatedInSequence = multiplier - 2;
        s.bike.ValidateSilhouette();
        Assert.True(animator.GetBool(fired));
        // The two effects exclude each other, so the trigger that was not expected must stay
        // unset.
        Assert.False(animator.GetBool(fired == "HigherMultiplier" ? "MultiplierMultipleOfX" : "HigherMultiplier"));
        Assert.Equal(multiplier, animator.GetInteger("Multiplier"));
        // A failure ends the sequence, and the bridge must pass the multiplier's return to 1 on as
        // well.
        s.bike.failSilhouette();
        Assert.Equal(1, animator.GetInteger("Multiplier"));
    }

    /// <summary>
    /// In C# a remainder by 0 throws, and so does int.MinValue % -1 because its quotient overflows,
    /// so neither case can be left to the plain operator. By the rule checked here, 0 counts as
    /// divisible by 0 and 3 does not.
    /// </summary>
    [Theory]
    [InlineData(10, 5, true)]
    [InlineData(7, 5, false)]
    [InlineData(0, 0, true)]
    [InlineData(3, 0, false)]
    [InlineData(int.MinValue, -1, true)]
    public void Divisibility_has_its_own_rules_for_0_and_minus_1(int x, int n, bool divisible) =>
        Assert.Equal(divisible, PassSilhouettesMultiplierToAnimator.IsDivisible(x, n));

    [Fact]
    public void An_inactive_bridge_hears_nothing_and_a_reactivated_simple_bridge_keeps_its_last_value()
    {
        using var s = new RideScene();
        s.StartRideReady();
        var (animator, go) = WithBridge<DetectSilhouetteValidatedForAnimator>(s);
        // The validation raised while the object is inactive must be lost, not delivered late on
        // reactivation; the second one shows that the bridge listens again.
        go.SetActive(false);
        s.bike.ValidateSilhouette();
        go.SetActive(true);
        Assert.False(animator.GetBool("SilhouetteValidated"));
        s.bike.ValidateSilhouette();
        Assert.True(animator.GetBool("SilhouetteValidated"));
    }

    [Fact]
    public void The_chromatic_pulse_rises_over_15_frames_falls_over_15_and_is_set_to_0_on_the_drawn_material()
    {
        using var s = new RideScene();
        s.StartRideReady();
        var fx = s.Find("Main Camera/PostProAnim").GetComponent<FXController>()!;
        // One second is 30 frames, which gives 15 frames up and 15 down, and a maximum of 1 makes
        // each frame's share of the rise 1/15.
        fx.caDuration = 1f;
        fx.caMaxIntensity = 1f;
        var drawn = s.Find("Main Camera").GetComponent<FullScreenPass>()!.material!;
        // The effect has to write to the very material the camera pass draws with; a separate copy
        // would change nothing on screen.
        Assert.Same(drawn, fx.ppmat);

        s.bike.ValidateSilhouette();
        var amounts = new List<float>();
        // Two frames more than the pulse lasts, so the last sample shows the value at rest.
        for (var i = 0; i < 32; i++)
        {
            s.Step();
            amounts.Add(drawn.GetFloat("_ChromaticAberration_Amount"));
        }
        Assert.Equal(2f, drawn.GetFloat("_posesSuccess"));
        var peak = amounts.IndexOf(amounts.Max());
        Assert.Equal(14, peak); // the 15th frame of the pulse
        // The upper bound leaves room for an overshoot of one frame's share, 1/15 or about 0.067.
        Assert.InRange(amounts[peak], 0.999f, 1.07f);
        Assert.True(amounts[29] <= 0.0001f);
        Assert.Equal(0f, amounts[^1]);
    }

    [Fact]
    public void The_horizon_colour_follows_the_bridge_tint_into_the_drawn_copy_only()
    {
        using var s = new RideScene();
        var bridge = s.Find("Main Camera/PostProAnim").GetComponent<PassScoreToPostPro>()!;
        s.Step(2);
        // The sun animator tints the bridge with the night's horizon; the copy follows on the next frame.
        Assert.NotEqual(Color.white, bridge._HorizonColor);
        var drawn = bridge.GetMaterial()!;
        Assert.NotSame(bridge.ppmat, drawn);
        var copied = drawn.GetColor("_HorizonColor");
        Assert.Equal(bridge._HorizonColor.r, copied.r, 4);
        Assert.Equal(bridge._HorizonColor.b, copied.b, 4);
        // The source material keeps its white, so a tint from one run cannot leak into other users
        // of it.
        Assert.Equal(Color.white, bridge.ppmat!.GetColor("_HorizonColor"));
    }

    [Fact]
    public void The_fall_animation_reports_its_end_through_the_character_bridge()
    {
        using var s = new RideScene();
        var events = s.bike.transform.Find("CharacterPositionRef/Character")!.gameObject.GetComponent<CharacterAnimEvents>()!;
        Assert.Same(s.bike, events.parent);
        // Calls the animation event's receiver directly, so the link to the bike is checked
        // without playing a fall.
        events.HasFinishedFalling();
        Assert.True(s.bike.hasFinishedFalling);
    }

    [Fact]
    public void Starting_a_ride_sets_the_camera_trigger_and_brings_the_sun_back_after_0_8_s()
    {
        using var s = new RideScene();
        var sun = s.Find("Main Camera/PostProAnim").GetComponent<Animator>()!;
        s.StartRide();
        // The trigger is set by now, but the animator changes state only when a frame is stepped.
        Assert.True(s.game.cameraAnimator!.GetCurrentAnimatorStateInfo(0).IsName("Menu"));
        s.Step();
        Assert.True(s.game.cameraAnimator.GetCurrentAnimatorStateInfo(0).IsName("CameraDown"));
        // 0.8 s is 24 frames. This makes 23 since the start, so it is still night; two more pass
        // the mark.
        s.Step(22);
        Assert.True(sun.GetCurrentAnimatorStateInfo(0).IsName("Night"));
        s.Step(2);
        Assert.True(sun.GetCurrentAnimatorStateInfo(0).IsName("SunRise"));
    }
}
