/*
 * Checks how an Animator binds clip curves to objects and components, and what it puts back on
 * Rebind or a controller swap. Anim.Rig supplies the "Rig" and "Body" pair, a test steps the world
 * at 1/30 s, and the pose is read from the transform and the Look component. The step that enters
 * a state shows time 0, so after n steps a clip stands at (n - 1) / 30 s. Warnings, independent
 * copies and allocation-free playback are covered as well.
 */
using System.Numerics;
using Platform.Animation;
using Platform.Engine;
using Platform.Rendering;
using Xunit;

namespace Wheelstand.Tests.Animation;

public class AnimatorBindingTests
{
    /// <summary>
    /// Shared so that Assert.Same can tell by reference which frame is showing.
    /// </summary>
    static readonly Sprite[] frames = { Anim.Frame("f0"), Anim.Frame("f1"), Anim.Frame("f2") };

    /// <summary>Idle (no clip) until "Go"; then "Pop" drives every kind of property of "Body".</summary>
    static AnimatorController Popper()
    {
        var pop = new AnimationClip("pop", 1f)
            .AddCurve("Body", AnimatedProperty.PositionY, Curve.Linear(0, 0, 1, 4))
            .AddCurve("Body", AnimatedProperty.RotationZ, Curve.Linear(0, 0, 1, 90))
            .AddCurve("Body", AnimatedProperty.ScaleXY, Curve.Linear(0, 1, 1, 2))
            .AddCurve("Body", AnimatedProperty.ColorA, Curve.Linear(0, 1, 1, 0))
            .AddCurve("Body", AnimatedProperty.ColorR, Curve.Constant(0, 1, 0.25f))
            .AddCurve("Body", AnimatedProperty.CanvasAlpha, Curve.Linear(0, 1, 1, 0.5f))
            .AddCurve("Body", AnimatedProperty.AnchoredX, Curve.Linear(0, 0, 1, 100))
            .AddCurve("Body", AnimatedProperty.SpriteFrame(frames), Curve.Linear(0, 0, 1, 3))
            .AddCurve("Body", AnimatedProperty.MaterialFloat("_Score"), Curve.Linear(0, 0, 1, 5))
            .AddCurve("Body", AnimatedProperty.Active, Curve.FromPoints((0, 1), (0.9f, 1), (0.95f, 0), (1, 0)));
        var c = new AnimatorController("popper");
        // The defaults true and 2 differ from the plain false and 0, so a Rebind that merely
        // cleared the parameters would be caught.
        c.AddBool("Shown", true);
        c.AddFloat("Score", 2f);
        c.AddTrigger("Go");
        // The first state added is the one the animator starts in and returns to on Rebind.
        var idle = c.AddState("Idle");
        var popState = c.AddState("Pop", pop);
        // Nothing but the trigger is waited for, so Pop is entered on the first step after "Go" is
        // set.
        c.AddTransition(idle, popState, false, 0, AnimatorCondition.If("Go"));
        return c;
    }

    /// <summary>
    /// Gives the body a pose unlike the clip's, so that restoring it can be told from resetting it.
    /// Call it before the first step, because the pose in place when the animator binds is the one
    /// Rebind returns to.
    /// </summary>
    static void Author(GameObject body, Look look)
    {
        body.transform.localPosition = new Vector3(1, 7, 0);
        body.transform.localScale = new Vector3(3, 3, 1);
        look.color = new Color(0.5f, 0.5f, 0.5f, 0.8f);
        look.sprite = frames[1];
        look.shared = new Material("glow");
        look.shared.SetFloat("_Score", 9f);
    }

    [Fact]
    public void Every_kind_of_property_follows_the_clip()
    {
        using var t = new TestWorld();
        var (a, body, look) = Anim.Rig(t, Popper());
        Author(body, look);
        a.SetTrigger("Go");
        t.Step(16); // Pop entered on step 1, so step 16 shows 0.5 s
        // Half way, Y is 4 * 0.5 = 2 and replaces the authored 7, while X keeps its 1 because no
        // curve drives it.
        Assert.Equal(new Vector3(1, 2, 0), body.transform.localPosition);
        Assert.Equal(45f, body.transform.localEulerAngles.Z, 3);
        Assert.Equal(new Vector3(1.5f, 1.5f, 1), body.transform.localScale);
        // Only red and alpha have curves, so green and blue keep the authored 0.5.
        Assert.Equal(new Color(0.25f, 0.5f, 0.5f, 0.5f), look.color);
        Assert.Equal(0.75f, look.canvasAlpha, 4);
        Assert.Equal(50f, look.anchoredPosition.X, 3);
        // The frame curve reads 1.5 here and is floored to index 1.
        Assert.Same(frames[1], look.sprite);
        Assert.Equal(2.5f, look.material!.GetFloat("_Score"), 4);
        Assert.Equal(9f, look.shared!.GetFloat("_Score")); // the object's own copy, never the shared material
        // Step 30 shows 29/30 = 0.967 s, past the 0.95 s where the Active curve reaches 0. The
        // frame curve reads 2.9, so index 2. Sprites are still written although the body is now
        // inactive.
        t.Step(14);
        Assert.False(body.activeSelf);
        Assert.Same(frames[2], look.sprite); // floored and kept inside the frames at the end
    }

    [Fact]
    public void Rebind_restores_the_authored_pose_the_parameters_and_the_default_state()
    {
        using var t = new TestWorld();
        var (a, body, look) = Anim.Rig(t, Popper());
        Author(body, look);
        a.SetTrigger("Go");
        a.SetBool("Shown", false);
        a.SetFloat("Score", 40f);
        // Pop is entered on step 1, so step 31 shows its last pose at 1 s, with the body switched
        // off.
        t.Step(31);
        Assert.False(body.activeSelf);

        a.Rebind();
        // Checked with no step in between, so Rebind itself must write the pose back, including
        // the active flag.
        Assert.True(body.activeSelf);
        Assert.Equal(new Vector3(1, 7, 0), body.transform.localPosition);
        Assert.Equal(0f, body.transform.localEulerAngles.Z, 3);
        Assert.Equal(new Vector3(3, 3, 1), body.transform.localScale);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.8f), look.color);
        // Author leaves canvas alpha and anchored position alone, so these two return to the
        // initial values of Look.
        Assert.Equal(1f, look.canvasAlpha);
        Assert.Equal(Vector2.Zero, look.anchoredPosition);
        Assert.Same(frames[1], look.sprite);
        Assert.Equal(9f, look.material!.GetFloat("_Score"));
        Assert.True(a.GetBool("Shown"));
        Assert.Equal(2f, a.GetFloat("Score"));
        var info = a.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("Idle"));
        Assert.Equal(0f, info.normalizedTime);

        // A second rebind still knows the pose from the first binding, not the one it left.
        a.SetTrigger("Go");
        // Ten steps bring Y to 4 * 9/30 = 1.2, clearly away from the authored 7.
        t.Step(10);
        a.Rebind();
        Assert.Equal(new Vector3(1, 7, 0), body.transform.localPosition);
    }

    [Fact]
    public void Swapping_the_controller_restores_what_the_old_one_animated_and_plays_the_new_one()
    {
        var slide = new AnimatorController("slide");
        slide.AddFloat("Speed");
        slide.AddState("Slide", Anim.Slide("slide", 1));
        var grow = new AnimatorController("grow");
        grow.AddState("Big", new AnimationClip("big", 1f).AddCurve("Body", AnimatedProperty.ScaleX, Curve.Constant(0, 1, 2)));
        using var t = new TestWorld();
        using var w = new Warnings();
        var (a, body, _) = Anim.Rig(t, slide);
        // An authored X of -3 lies outside the slide's 0 to 1 range, so a restored value cannot be
        // mistaken for an animated one.
        body.transform.localPosition = new Vector3(-3, 0, 0);
        t.Step(10);
        Assert.Equal(9f / 30f, body.transform.localPosition.X, 4);

        a.runtimeAnimatorController = grow;
        // The restore happens in the assignment, before any step. The new controller has no curve
        // for X, so -3 must also survive the step that follows.
        Assert.Equal(-3f, body.transform.localPosition.X);
        t.Step();
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Big"));
        Assert.Equal(2f, body.transform.localScale.X);
        Assert.Equal(-3f, body.transform.localPosition.X);
        // "Speed" belongs to the old controller only, so setting it now must warn.
        a.SetFloat("Speed", 1);
        Assert.Contains(w.lines, l => l.Contains("\"Speed\" does not exist"));

        a.runtimeAnimatorController = slide;
        // Swapping back undoes the scale from "Big" in the same way, and "Speed" exists again with
        // its default of 0.
        Assert.Equal(1f, body.transform.localScale.X);
        Assert.Equal(0f, a.GetFloat("Speed"));
    }

    [Fact]
    public void A_missing_path_or_component_warns_once_and_the_other_curves_still_play()
    {
        // Holds three separate faults: a path that leads nowhere, a colour curve on the rig itself
        // (the empty path), which has no coloured component, and an event without a receiver.
        var clip = new AnimationClip("shaky", 1f) { loop = true }
            .AddCurve("Nope/Deeper", AnimatedProperty.PositionX, Curve.Linear(0, 0, 1, 1))
            .AddCurve("", AnimatedProperty.ColorA, Curve.Linear(0, 0, 1, 1))
            .AddCurve("Body", AnimatedProperty.PositionY, Curve.Linear(0, 0, 1, 1))
            .AddEvent(0.5f, "NobodyListens");
        var c = new AnimatorController("shaky");
        c.AddState("Shake", clip);
        using var t = new TestWorld();
        using var w = new Warnings();
        var (a, body, _) = Anim.Rig(t, c);
        t.Step(100);
        // The event time is passed on steps 16, 46 and 76 and the broken curves are met on each
        // loop, yet each fault may be reported only once.
        Assert.Equal(3, w.lines.Count);
        Assert.Contains(w.lines, l => l.Contains("\"Nope/Deeper\"") && l.Contains("no such object"));
        Assert.Contains(w.lines, l => l.Contains("ColorA") && l.Contains("no coloured component"));
        Assert.Contains(w.lines, l => l.Contains("NobodyListens"));
        // Step 100 is 99/30 = 3.3 s, which the loop wraps to 0.3 s, or 9/30.
        Assert.Equal(9f / 30f, body.transform.localPosition.Y, 4);
    }

    [Fact]
    public void A_copy_animates_its_own_objects_from_its_default_state()
    {
        var c = new AnimatorController("silhouette");
        c.AddBool("Validated");
        var idle = c.AddState("Idle", Anim.Slide("idle", 2));
        var gone = c.AddState("Validated");
        c.AddTransition(idle, gone, false, 0, AnimatorCondition.If("Validated"));
        using var t = new TestWorld();
        var (a, body, _) = Anim.Rig(t, c);
        t.Step(11);
        // Set before copying, so the copy would start with true if parameter values were carried
        // over.
        a.SetBool("Validated", true);

        var copy = Component.Instantiate(a);
        var copyBody = copy.transform.Find("Body")!;
        Assert.False(copy.GetBool("Validated"));
        t.Step(6);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Validated"));
        Assert.True(copy.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        // The copy starts its own clip at 0 on its first step, so six steps give 5/30. The
        // original enters a state without a clip and its body stays at 10/30.
        Assert.Equal(5f / 30f, copyBody.localPosition.X, 4);
        Assert.Equal(10f / 30f, body.transform.localPosition.X, 4);
    }

    [Fact]
    public void Steady_frames_allocate_nothing()
    {
        var c = new AnimatorController("busy");
        c.AddFloat("Score");
        c.AddInt("Multiplier");
        var a1 = c.AddState("A", Anim.Slide("a", 0.5f, loop: true));
        var b1 = c.AddState("B", new AnimationClip("b", 1f) { loop = true }
            .AddCurve("Body", AnimatedProperty.ColorA, Curve.FromPoints((0, 0), (0.5f, 1), (1, 0)))
            .AddCurve("Body", AnimatedProperty.RotationZ, Curve.Linear(0, 0, 1, 360))
            .AddCurve("Body", AnimatedProperty.SpriteFrame(frames), Curve.Linear(0, 0, 1, 3)));
        c.AddTransition(a1, b1, true, 0.5f, AnimatorCondition.Greater("Score", 10));
        c.AddTransition(b1, a1, true, 1f, AnimatorCondition.Less("Score", 10));
        c.AddAnyStateTransition(a1, AnimatorCondition.Equals("Multiplier", 99));
        using var t = new TestWorld();
        var rigs = new List<Animator>();
        for (var i = 0; i < 20; i++) rigs.Add(Anim.Rig(t, c).animator);
        // These steps and the 50 frames below let binding and other first-time work finish before
        // allocations are measured.
        t.Step(40);
        var frame = 0;
        void Frame()
        {
            // Score runs from 0 to 59 over and over, so it crosses 10 in both directions and
            // drives both transitions, while Multiplier reaches 99 once for the any-state one.
            // Looping over a List uses a struct enumerator, so the test adds no garbage here.
            foreach (var r in rigs) { r.SetFloat("Score", frame % 60); r.SetInteger("Multiplier", frame); }
            t.Step();
            frame++;
        }
        for (var i = 0; i < 50; i++) Frame();
        Assert.Equal(0, Allocations.Steady(Frame, 150));
        // Proves that the rigs really changed state, since a controller stuck in A would pass the
        // allocation check without testing much.
        Assert.Contains(rigs, r => r.GetCurrentAnimatorStateInfo(0).IsName("B"));
    }
}
