/*
 * Checks the Animator's clock: when events fire, how speed scales time, what Play does at once and
 * what waits for the next step, and how disabling pauses playback. Tests build small controllers,
 * step the world at 1/30 s and compare the body's X, which Anim.Slide keeps equal to the clip time
 * in seconds. Entering a state uses one step at time 0, hence the extra step in many of the
 * counts.
 */
using Platform.Animation;
using Platform.Engine;
using Xunit;

namespace Wheelstand.Tests.Animation;

public class AnimatorPlaybackTests
{
    static AnimatorController OneState(AnimationClip clip, float stateSpeed = 1f)
    {
        var c = new AnimatorController(clip.name);
        c.AddState(clip.name, clip, stateSpeed);
        return c;
    }

    /// <summary>
    /// Entries are "frame:call". Step 31 reaches 1 s, where the looping clip fires End and then Hit
    /// for the new round, while the other one fires End and stays silent. The events are added out
    /// of time order on purpose, since they must fire by time.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "1:Hit", "16:Count(7)", "31:End", "31:Hit", "46:Count(7)", "61:End", "61:Hit", "76:Count(7)" })]
    [InlineData(false, new[] { "1:Hit", "16:Count(7)", "31:End" })]
    public void Events_fire_once_on_the_frame_they_are_passed_including_the_loop_wrap_and_the_end(bool loop, string[] expected)
    {
        var clip = new AnimationClip("rev", 1f) { loop = loop }
            .AddEvent(1f, "End")
            .AddEvent(0f, "Hit")
            .AddEvent(0.5f, "Count", 7);
        using var t = new TestWorld();
        var (a, _, _) = Anim.Rig(t, OneState(clip));
        t.Step(90);
        Assert.Equal(expected, a.GetComponent<EventLog>()!.calls);
    }

    [Fact]
    public void An_event_that_changes_the_state_stops_the_rest_of_the_step()
    {
        var c = new AnimatorController("fall");
        // Both events sit at 0.5 s and fire in the order they were added, so Finished runs first
        // and its jump must keep Hit from being delivered.
        var fall = c.AddState("Fall", new AnimationClip("fall", 1f).AddEvent(0.5f, "Finished").AddEvent(0.5f, "Hit"));
        c.AddState("Done", Anim.Slide("done", 1));
        using var t = new TestWorld();
        var (a, body, _) = Anim.Rig(t, c);
        var jumper = a.gameObject.AddComponent<Jumper>();
        t.Step(16);
        Assert.Equal(1, jumper.calls);
        Assert.DoesNotContain("16:Hit", a.GetComponent<EventLog>()!.calls);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Done"));
        // A value the clip would not give shows that the next step really writes the pose: half of
        // a 1 s slide is 0.5.
        body.transform.localPosition = new(5, 0, 0);
        t.Step();
        Assert.Equal(0.5f, body.transform.localPosition.X, 4); // played from the jump's time on the next step
    }

    sealed class Jumper : Component
    {
        public int calls;
        /// <summary>
        /// Found by name by the animator. It calls Play from inside the event, while the animator
        /// is still in the middle of its step.
        /// </summary>
        void Finished() { calls++; GetComponent<Animator>()!.Play("Done", 0, 0.5f); }
    }

    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(0.5f, 1f, 0.5f)]
    [InlineData(0.5f, 2f, 1f)]
    [InlineData(0f, 1f, 0f)]
    public void Speed_scales_how_far_a_second_of_frames_moves_the_clip(float animatorSpeed, float stateSpeed, float expectedX)
    {
        using var t = new TestWorld();
        var (a, body, _) = Anim.Rig(t, OneState(Anim.Slide("roll", 2f), stateSpeed));
        a.speed = animatorSpeed;
        // One step to enter the state and 30 to play one second, so X equals animator speed times
        // state speed: 0.5 * 2 = 1. The 2 s clip leaves room, so no case reaches its end.
        t.Step(1 + 30);
        Assert.Equal(expectedX, body.transform.localPosition.X, 4);
    }

    [Fact]
    public void At_speed_zero_nothing_moves_but_parameter_transitions_still_apply()
    {
        var c = new AnimatorController("diorama");
        c.AddBool("Fallen");
        var roll = c.AddState("Roll", Anim.Slide("roll", 2f, loop: true));
        var stop = c.AddState("Stop", new AnimationClip("stop", 1f).AddCurve("Body", AnimatedProperty.ScaleX, Curve.Constant(0, 1, 3)));
        c.AddTransition(roll, stop, false, 0, AnimatorCondition.If("Fallen"));
        using var t = new TestWorld();
        var (a, body, _) = Anim.Rig(t, c);
        t.Step(10);
        a.speed = 0f;
        t.Step(10);
        Assert.Equal(9f / 30f, body.transform.localPosition.X, 4);
        // Even at speed 0 the next step must evaluate the condition, enter Stop and write its pose
        // at time 0.
        a.SetBool("Fallen", true);
        t.Step();
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Stop"));
        Assert.Equal(3f, body.transform.localScale.X);
    }

    [Fact]
    public void Play_jumps_now_and_shows_the_pose_on_the_next_step_and_time_one_is_the_last_pose()
    {
        var c = new AnimatorController("camera");
        c.AddState("Idle", Anim.Slide("idle", 1, loop: true));
        c.AddState("CameraDown", Anim.Slide("down", 2f));
        using var t = new TestWorld();
        var (a, body, _) = Anim.Rig(t, c);
        t.Step(6);

        // The time is a fraction of the clip, so 1 means the end of a 2 s slide, X = 2. The state
        // changes at once, but X keeps its old 5/30 until the next step.
        a.Play("CameraDown", 0, 1f);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("CameraDown"));
        Assert.Equal(5f / 30f, body.transform.localPosition.X, 4);
        t.Step();
        Assert.Equal(2f, body.transform.localPosition.X, 4);
        Assert.Equal(1f, a.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);

        a.Play("Idle");                 // another state, no time given: from the start
        t.Step(4);
        a.Play("Idle");                 // the same state, no time given: carries on
        t.Step();
        // Four steps from the start show 0 to 3/30, and the repeated Play must not rewind, so the
        // fifth shows 4/30.
        Assert.Equal(4f / 30f, body.transform.localPosition.X, 4);
    }

    [Fact]
    public void A_disabled_animator_stands_still_and_carries_on_when_enabled_again()
    {
        using var t = new TestWorld();
        var (a, body, _) = Anim.Rig(t, OneState(Anim.Slide("roll", 5f)));
        t.Step(11);
        a.enabled = false;
        t.Step(20);
        // Enabled but on an inactive object must pause it just as being disabled did, so neither
        // stretch of 20 steps adds time.
        a.gameObject.SetActive(false);
        a.enabled = true;
        t.Step(20);
        Assert.Equal(10f / 30f, body.transform.localPosition.X, 4);
        a.gameObject.SetActive(true);
        t.Step(5);
        // Waking up neither restarts the state nor spends a step on entering it: 10 + 5 = 15
        // frames.
        Assert.Equal(15f / 30f, body.transform.localPosition.X, 4);
    }
}
