/*
 * Builds animator controllers for menu and HUD elements, in two kinds. Idle motions are single
 * looping clips whose first and last keys show the same pose, so the repeat has no jump. Reactive
 * ones have several states, entered from any state when a parameter changes; the pops, the flash
 * and the banner return to a resting state when their clip ends. Parameter names and target names
 * such as "Pip1", "Nice" and "Ribbon" are plain strings, so they must match the code that sets
 * them and the objects being animated. Controllers held in static fields are built once and
 * shared, while Banner makes a new one per call.
 */
using Platform.Animation;
using Platform.Engine;
using Wheelstand.Content.Art;

namespace Wheelstand.Content;

// The menus' and the HUD's animations.
static partial class RideAnimations
{
    /// <summary>A slow breathing pulse that says "press me".</summary>
    public static readonly AnimatorController Pulse = Single("Pulse",
        Loop("Pulse", 1.2f).AddCurve("", AnimatedProperty.ScaleXY, Curve.FromPoints((0f, 1f), (0.6f, 1.06f), (1.2f, 1f))));

    /// <summary>The logo bobbing and tilting a little.</summary>
    public static readonly AnimatorController LogoBob = Single("LogoBob",
        Loop("LogoBob", 3f)
            .AddCurve("", AnimatedProperty.AnchoredY, Curve.FromPoints((0f, 0f), (1.5f, 18f), (3f, 0f)))
            .AddCurve("", AnimatedProperty.RotationZ, Curve.FromPoints((0f, 2f), (1.5f, -2f), (3f, 2f))));

    /// <summary>
    /// One full turn every 2.5 s. At -360 degrees the image looks the same as at 0, so constant
    /// speed and a full turn together hide the loop point.
    /// </summary>
    public static readonly AnimatorController SpinForever = Single("SpinForever",
        Loop("SpinForever", 2.5f).AddCurve("", AnimatedProperty.RotationZ, Curve.Linear(0f, 0f, 2.5f, -360f)));

    /// <summary>The tutorial's finger pressing down and holding, then lifting.</summary>
    public static readonly AnimatorController HandPress = Single("HandPress",
        Loop("HandPress", 1.6f)
            .AddCurve("", AnimatedProperty.SpriteFrame(new[] { UiArt.HandPoint, UiArt.HandPress }), Steps((0f, 0f), (0.35f, 1f), (1.2f, 0f), (1.6f, 0f)))
            .AddCurve("", AnimatedProperty.AnchoredY, Curve.FromPoints((0f, 40f), (0.35f, 0f), (1.2f, 0f), (1.6f, 40f)))
            .AddCurve("", AnimatedProperty.ScaleXY, Curve.FromPoints((0f, 1f), (0.35f, 0.9f), (1.2f, 0.9f), (1.6f, 1f))));

    /// <summary>The touch ring swelling while the finger holds.</summary>
    public static readonly AnimatorController RingPulse = Single("RingPulse",
        Loop("RingPulse", 1.6f).AddCurve("", AnimatedProperty.ScaleXY, Curve.FromPoints((0f, 0.85f), (0.35f, 0.85f), (1.2f, 1.25f), (1.6f, 0.85f))));

    /// <summary>
    /// The combo meter: one lit pip per silhouette in a row, up to four, and hidden at multiplier 1.
    /// Its integer "Multiplier" follows the silhouette multiplier.
    /// </summary>
    public static readonly AnimatorController ComboMeter = MakeComboMeter();

    /// <summary>
    /// Builds one state per multiplier from 1 to 5. Each clip sets the same properties to constant
    /// values, so entering a state fully replaces the look of the previous one, whichever it was.
    /// </summary>
    static AnimatorController MakeComboMeter()
    {
        var c = new AnimatorController("ComboMeter");
        // Starting at 1 matches the first state, so the meter is hidden until the multiplier
        // rises.
        c.AddInt("Multiplier", 1);
        for (var m = 1; m <= 5; m++)
        {
            var clip = new AnimationClip("Combo" + m, 1f).AddCurve("", AnimatedProperty.CanvasAlpha, Hold(m == 1 ? 0f : 1f));
            for (var p = 1; p <= 4; p++)
            {
                // A lit star is drawn as it is; a dark one is tinted down.
                var shade = p < m ? 1f : 0.3f;
                // Pip p is lit when p is below m: at multiplier 3, pips 1 and 2 are lit and 3 and
                // 4 are dark. At 5 all four are lit.
                clip.AddCurve("Pip" + p, AnimatedProperty.ColorR, Hold(shade));
                clip.AddCurve("Pip" + p, AnimatedProperty.ColorG, Hold(shade));
                // The extra 0.1 gives a dark pip the tint 0.3, 0.3, 0.4, slightly blue rather than
                // plain grey.
                clip.AddCurve("Pip" + p, AnimatedProperty.ColorB, Hold(shade + 0.1f));
                clip.AddCurve("Pip" + p, AnimatedProperty.CanvasAlpha, Hold(m == 1 ? 0f : 1f));
            }
            var state = c.AddState("M" + m, clip);
            // The end states are open ranges and the middle ones exact, so every integer matches
            // one state: 0 falls into M1, and 7 stays on M5 with all pips lit. A new step needs
            // the loop bounds and the 4.5 threshold changed together.
            var condition = m == 1 ? AnimatorCondition.Less("Multiplier", 1.5f)
                : m == 5 ? AnimatorCondition.Greater("Multiplier", 4.5f)
                : AnimatorCondition.Equals("Multiplier", m);
            // Entering from any state lets the meter jump, for example from M5 straight to M1 when
            // a combo is lost, without passing through the steps between.
            c.AddAnyStateTransition(state, condition);
        }
        return c;
    }

    /// <summary>"NICE!" for a higher multiplier, "COMBO!" with a spin on every fifth.</summary>
    public static readonly AnimatorController ComboPop = MakeComboPop();

    /// <summary>
    /// Two labels share one controller, and each pop's clip also holds the other label at alpha 0.
    /// If one pop interrupts the other, the interrupted label therefore disappears instead of
    /// staying half faded.
    /// </summary>
    static AnimatorController MakeComboPop()
    {
        var c = new AnimatorController("ComboPop");
        c.AddTrigger("HigherMultiplier");
        c.AddTrigger("MultiplierMultipleOfX");
        c.AddInt("Multiplier", 1);
        var hidden = c.AddState("Hidden", new AnimationClip("PopHidden", 1f)
            .AddCurve("Nice", AnimatedProperty.CanvasAlpha, Hold(0f))
            .AddCurve("Combo", AnimatedProperty.CanvasAlpha, Hold(0f)));
        var nice = c.AddState("Nice", new AnimationClip("PopNice", 0.8f)
            .AddCurve("Nice", AnimatedProperty.CanvasAlpha, Curve.FromPoints((0f, 0f), (0.08f, 1f), (0.55f, 1f), (0.8f, 0f)))
            .AddCurve("Nice", AnimatedProperty.ScaleXY, Curve.FromPoints((0f, 0.4f), (0.12f, 1.25f), (0.25f, 1f), (0.8f, 1.05f)))
            .AddCurve("Nice", AnimatedProperty.AnchoredY, Curve.FromPoints((0f, 0f), (0.8f, 60f)))
            .AddCurve("Combo", AnimatedProperty.CanvasAlpha, Hold(0f, 0.8f)));
        var combo = c.AddState("Combo", new AnimationClip("PopCombo", 1.2f)
            .AddCurve("Combo", AnimatedProperty.CanvasAlpha, Curve.FromPoints((0f, 0f), (0.08f, 1f), (0.9f, 1f), (1.2f, 0f)))
            .AddCurve("Combo", AnimatedProperty.ScaleXY, Curve.FromPoints((0f, 0.2f), (0.15f, 1.45f), (0.3f, 1.1f), (1.2f, 1.2f)))
            .AddCurve("Combo", AnimatedProperty.RotationZ, Curve.FromPoints((0f, -25f), (0.15f, 8f), (0.3f, -4f), (0.5f, 0f)))
            .AddCurve("Nice", AnimatedProperty.CanvasAlpha, Hold(0f, 1.2f)));
        // Allowing a transition to itself lets a new trigger restart the pop while it is still
        // showing, so quick successes each get their own.
        c.AddAnyStateTransition(combo, AnimatorCondition.If("MultiplierMultipleOfX")).canTransitionToSelf = true;
        c.AddAnyStateTransition(nice, AnimatorCondition.If("HigherMultiplier")).canTransitionToSelf = true;
        // No parameter is needed to leave: the pop returns to Hidden when its clip has played
        // through, after 0.8 s for Nice and 1.2 s for Combo. Both clips have already faded their
        // label to 0 by then.
        c.AddTransition(nice, hidden, true, 1f);
        c.AddTransition(combo, hidden, true, 1f);
        return c;
    }

    /// <summary>A quick green flash of the screen for each validated silhouette.</summary>
    public static readonly AnimatorController Flash = MakeFlash("SilhouetteValidated");

    /// <summary>
    /// The name passed in is used both to declare the trigger and to test it, so the two cannot
    /// drift apart.
    /// </summary>
    static AnimatorController MakeFlash(string trigger)
    {
        var c = new AnimatorController("Flash");
        c.AddTrigger(trigger);
        var off = c.AddState("Off", new AnimationClip("FlashOff", 1f).AddCurve("", AnimatedProperty.CanvasAlpha, Hold(0f)));
        // Alpha reaches 1 after 0.06 s and is back at 0 at 0.45 s, which matches the Off state
        // that follows, so the change of state is not visible.
        var on = c.AddState("Flash", new AnimationClip("Flash", 0.45f)
            .AddCurve("", AnimatedProperty.CanvasAlpha, Curve.FromPoints((0f, 0f), (0.06f, 1f), (0.45f, 0f))));
        // A silhouette validated during a flash starts it again from alpha 0.
        c.AddAnyStateTransition(on, AnimatorCondition.If(trigger)).canTransitionToSelf = true;
        c.AddTransition(on, off, true, 1f);
        return c;
    }

    /// <summary>A record banner that drops in, stays a moment and goes back up.</summary>
    public static AnimatorController Banner(string trigger)
    {
        // The trigger is part of the controller's name, so banners for different records can be
        // told apart.
        var c = new AnimatorController("Banner " + trigger);
        c.AddTrigger(trigger);
        var up = c.AddState("Up", new AnimationClip("BannerUp", 1f)
            .AddCurve("Ribbon", AnimatedProperty.AnchoredY, Hold(640f))
            .AddCurve("Ribbon", AnimatedProperty.ScaleXY, Hold(0.8f)));
        // The ribbon falls from 640 to -20 in 0.25 s, settles at 0 by 0.4 s, rests until 1.8 s and
        // is back at 640 at 2.2 s. Ending at the height held by Up avoids a jump; the scale does
        // differ, 1 against 0.8, but only once the ribbon is back up. If the resting height
        // changes, both clips must change.
        var drop = c.AddState("Drop", new AnimationClip("BannerDrop", 2.2f)
            .AddCurve("Ribbon", AnimatedProperty.AnchoredY, Curve.FromPoints((0f, 640f), (0.25f, -20f), (0.4f, 0f), (1.8f, 0f), (2.2f, 640f)))
            .AddCurve("Ribbon", AnimatedProperty.ScaleXY, Curve.FromPoints((0f, 0.8f), (0.3f, 1.1f), (0.45f, 1f), (2.2f, 1f))));
        c.AddAnyStateTransition(drop, AnimatorCondition.If(trigger));
        c.AddTransition(drop, up, true, 1f);
        return c;
    }
}
