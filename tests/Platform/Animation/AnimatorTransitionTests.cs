/*
 * Checks when an animator leaves a state: on conditions, on triggers, from any state and at exit
 * times. Each test builds a controller, puts it on a rig in a TestWorld, sets parameters, steps
 * the world and reads back the current state. The expected numbers share one rule: the step that
 * enters a state shows it at time 0, and each later step moves it on by 1/30 s. After n steps a
 * one-second clip is therefore at (n - 1)/30.
 */
using Platform.Animation;
using Xunit;

namespace Wheelstand.Tests.Animation;

public class AnimatorTransitionTests
{
    /// <summary>Steps until the animator plays <paramref name="state"/>; returns how many steps it took, or -1.</summary>
    static int StepsUntil(TestWorld t, Animator a, string state, int max = 200)
    {
        // The state is read only after a step, so the result is at least 1 even if the state was
        // already playing.
        for (var i = 1; i <= max; i++)
        {
            t.Step();
            if (a.GetCurrentAnimatorStateInfo(0).IsName(state)) return i;
        }
        return -1;
    }

    [Theory]
    [InlineData("bool")]
    [InlineData("float")]
    [InlineData("int")]
    [InlineData("trigger")]
    public void A_transition_is_taken_on_the_first_step_its_condition_holds(string kind)
    {
        // All four parameters exist in every case, but the transition tests only the one named by
        // kind.
        var c = new AnimatorController("rider");
        c.AddBool("Fallen");
        c.AddFloat("Wheeling");
        c.AddInt("Multiplier", 1);
        c.AddTrigger("Landed");
        var idle = c.AddState("idleA", Anim.Slide("idle", 1, loop: true));
        // This state has no transitions and sits between the other two, so an animator that merely
        // moved on to the following state would fail the test.
        c.AddState("Other");
        var next = c.AddState("Next");
        // With no exit time asked for, the condition alone decides. Greater is strict: 10 does not
        // pass and 10.5 does.
        c.AddTransition(idle, next, false, 0, kind switch
        {
            "bool" => AnimatorCondition.If("Fallen"),
            "float" => AnimatorCondition.Greater("Wheeling", 10),
            "int" => AnimatorCondition.Equals("Multiplier", 5),
            _ => AnimatorCondition.If("Landed"),
        });
        using var t = new TestWorld();
        var (a, _, _) = Anim.Rig(t, c);

        // A value just short of the condition leaves the state alone.
        if (kind == "float") a.SetFloat("Wheeling", 10);
        if (kind == "int") a.SetInteger("Multiplier", 4);
        t.Step(3);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("idleA"));

        switch (kind)
        {
            case "bool": a.SetBool("Fallen", true); break;
            case "float": a.SetFloat("Wheeling", 10.5f); break;
            case "int": a.SetInteger("Multiplier", 5); break;
            default: a.SetTrigger("Landed"); break;
        }
        // Setting a parameter moves nothing by itself; transitions are looked at during a step.
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("idleA"));
        t.Step();
        var info = a.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("Next"));
        // The new state starts from 0 on the step that enters it, whatever time the old state had
        // reached.
        Assert.Equal(0f, info.normalizedTime);
    }

    [Fact]
    public void A_trigger_waits_until_a_transition_uses_it_and_is_then_consumed()
    {
        var c = new AnimatorController("lock");
        c.AddTrigger("unlock");
        var locked = c.AddState("Locked");
        var opening = c.AddState("Opening");
        var open = c.AddState("Open");
        // Both transitions test the same trigger, so a trigger that was not used up by the first
        // would carry the animator on to Open.
        c.AddTransition(locked, opening, false, 0, AnimatorCondition.If("unlock"));
        c.AddTransition(opening, open, false, 0, AnimatorCondition.If("unlock"));
        using var t = new TestWorld();
        var (a, _, _) = Anim.Rig(t, c);

        a.SetTrigger("unlock");
        // Three steps give the second transition time to fire wrongly.
        t.Step(3);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Opening")); // one use, not two
        Assert.False(a.GetBool("unlock"));

        // A trigger reset before the next step is withdrawn, so Opening has to stay.
        a.SetTrigger("unlock");
        a.ResetTrigger("unlock");
        t.Step();
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Opening"));

        a.SetTrigger("unlock");
        t.Step();
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Open"));
        a.SetTrigger("unlock"); // no transition out of Open tests it: it stays set
        t.Step(5);
        Assert.True(a.GetBool("unlock"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_any_state_transition_restarts_its_own_state_only_when_allowed(bool toSelf)
    {
        var c = new AnimatorController("button");
        c.AddTrigger("Pressed");
        c.AddState("Normal");
        var pressed = c.AddState("Pressed", Anim.Slide("press", 1));
        c.AddAnyStateTransition(pressed, AnimatorCondition.If("Pressed")).canTransitionToSelf = toSelf;
        using var t = new TestWorld();
        var (a, _, _) = Anim.Rig(t, c);
        a.SetTrigger("Pressed");
        t.Step(9);
        // The first of the nine steps enters the state at 0 and the other eight move it by 1/30
        // each.
        Assert.Equal(8f / 30f, a.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);

        a.SetTrigger("Pressed");
        t.Step();
        var info = a.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("Pressed"));
        // A restart goes back to 0. Without one the clip just takes its ninth move, to 9/30.
        Assert.Equal(toSelf ? 0f : 9f / 30f, info.normalizedTime, 4);
        // A transition that is not allowed does not use up its trigger, which stays set.
        Assert.Equal(!toSelf, a.GetBool("Pressed"));
    }

    [Fact]
    public void Two_triggers_aimed_at_two_states_from_any_state_end_in_the_later_one_and_are_both_consumed()
    {
        // A group of buttons: every button is sent "Normal", then the chosen one "Pressed" as well.
        var c = new AnimatorController("choice");
        c.AddTrigger("Normal");
        c.AddTrigger("Pressed");
        var normal = c.AddState("Normal");
        var pressed = c.AddState("Pressed", Anim.Slide("press", 1));
        c.AddAnyStateTransition(normal, AnimatorCondition.If("Normal"));
        c.AddAnyStateTransition(pressed, AnimatorCondition.If("Pressed"));
        using var t = new TestWorld();
        var (a, _, _) = Anim.Rig(t, c);
        t.Step();
        a.SetTrigger("Normal");
        a.SetTrigger("Pressed");
        // Two steps leave room for each trigger to be used on a step of its own before the outcome
        // is read.
        t.Step(2);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Pressed"));
        Assert.False(a.GetBool("Normal"));
        Assert.False(a.GetBool("Pressed"));
        // Forty steps outlast the one-second clip, so this also shows that the state is kept after
        // its clip has ended.
        t.Step(40);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Pressed"));
    }

    [Fact]
    public void An_exit_time_of_one_leaves_a_clip_on_the_frame_it_ends()
    {
        var c = new AnimatorController("camera");
        var down = c.AddState("CameraDown", Anim.Slide("down", 1));
        var rest = c.AddState("Rest");
        // The exit time is a fraction of the clip's length, and there is no condition, so time
        // alone ends the state.
        c.AddTransition(down, rest, true, 1f);
        using var t = new TestWorld();
        var (a, _, _) = Anim.Rig(t, c);
        // The first step shows the start (time 0); each later one moves 1/30 s, so 1 s is reached on step 31.
        Assert.Equal(31, StepsUntil(t, a, "Rest"));
    }

    [Theory]
    [InlineData(7, 16)]   // ready before the exit point of the first pass: leaves at 0.5
    [InlineData(19, 46)]  // ready after it: waits for the next pass's 0.5
    public void A_looping_state_meets_its_exit_time_once_per_pass(int readyAfterSteps, int expectedStep)
    {
        var c = new AnimatorController("loop");
        c.AddBool("Ready");
        var idle = c.AddState("Idle", Anim.Slide("idle", 1, loop: true));
        var done = c.AddState("Done");
        c.AddTransition(idle, done, true, 0.5f, AnimatorCondition.If("Ready"));
        using var t = new TestWorld();
        var (a, _, _) = Anim.Rig(t, c);
        t.Step(readyAfterSteps);
        a.SetBool("Ready", true);
        // StepsUntil counts from the moment Ready is set. Set after 7 steps, the clip reaches
        // 15/30 on step 16, which is 9 steps later. Set after 19 steps, it is already at 18/30, so
        // the exit is at 45/30, on step 46, 27 steps later.
        Assert.Equal(expectedStep, readyAfterSteps + StepsUntil(t, a, "Done"));
    }

    [Fact]
    public void Normalised_time_grows_past_one_on_a_loop_and_a_missing_state_or_layer_is_refused()
    {
        var c = new AnimatorController("wheel");
        c.AddState("Spin", Anim.Slide("spin", 0.5f, loop: true));
        using var t = new TestWorld();
        // Listening starts before the rig is built, so a warning during set-up would upset the
        // count at the end.
        using var w = new Warnings();
        var (a, _, _) = Anim.Rig(t, c);
        // One step shows time 0 and 45 more cover 1.5 s, which is three passes of a half-second
        // clip.
        t.Step(1 + 45);
        var info = a.GetCurrentAnimatorStateInfo(0);
        Assert.Equal(3f, info.normalizedTime, 4);
        Assert.Equal(0.5f, info.length);
        Assert.True(info.loop);
        Assert.True(a.HasState("Spin"));
        Assert.False(a.HasState("Nope"));

        a.Play("Nope");
        a.Play("Spin", 2, 0f);
        // The time is still 3, so neither refused Play disturbed the running state. Layer -1 reads
        // the same state as layer 0.
        Assert.Equal(3f, a.GetCurrentAnimatorStateInfo(-1).normalizedTime, 4);
        Assert.False(a.GetCurrentAnimatorStateInfo(1).IsName("Spin"));
        // One warning for each refused Play; asking about a missing state or layer adds none.
        Assert.Equal(2, w.lines.Count);
    }
}
