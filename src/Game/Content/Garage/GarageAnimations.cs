using Platform.Animation;

namespace Wheelstand.Content.Garage;

/// <summary>The garage's state machines: the lock and its burst, the price's refusal shake, the chosen colour, the video button, the marker.</summary>
static class GarageAnimations
{
    /// <summary>Where the lock's shackle sits while closed, its legs in the body (canvas units above the lock's centre).</summary>
    public const float ShackleY = 58f;

    static Curve Hold(float value, float length = 1f) => Curve.Constant(0f, length, value);

    static Curve Steps(params (float t, float v)[] points)
    {
        var keys = new Keyframe[points.Length];
        for (var i = 0; i < points.Length; i++) keys[i] = new Keyframe(points[i].t, points[i].v, float.PositiveInfinity, float.PositiveInfinity);
        return new Curve(keys);
    }

    /// <summary>Closed, then on "unlock" the shackle springs up and the lock swells and fades away.</summary>
    public static readonly AnimatorController Lock = Triggered("Lock", "unlock",
        new AnimationClip("Locked", 1f)
            .AddCurve("Body", AnimatedProperty.ColorA, Hold(1f))
            .AddCurve("", AnimatedProperty.ScaleXY, Hold(1f))
            .AddCurve("Shackle", AnimatedProperty.AnchoredY, Hold(ShackleY))
            .AddCurve("Shackle", AnimatedProperty.ColorA, Hold(1f)),
        new AnimationClip("Open", 0.7f)
            .AddCurve("Shackle", AnimatedProperty.AnchoredY, Curve.FromPoints((0f, ShackleY), (0.12f, ShackleY + 30f), (0.2f, ShackleY + 24f)))
            .AddCurve("", AnimatedProperty.ScaleXY, Curve.FromPoints((0f, 1f), (0.2f, 1.08f), (0.3f, 1f), (0.7f, 1.35f)))
            .AddCurve("Body", AnimatedProperty.ColorA, Curve.FromPoints((0f, 1f), (0.3f, 1f), (0.7f, 0f)))
            .AddCurve("Shackle", AnimatedProperty.ColorA, Curve.FromPoints((0f, 1f), (0.3f, 1f), (0.7f, 0f))));

    /// <summary>Hidden, then on "unlock" a burst of rays grows, turns and fades.</summary>
    public static readonly AnimatorController UnlockFx = Triggered("UnlockFx", "unlock",
        new AnimationClip("Idle", 1f)
            .AddCurve("", AnimatedProperty.ColorA, Hold(0f)),
        new AnimationClip("Burst", 0.9f)
            .AddCurve("", AnimatedProperty.ScaleXY, Curve.FromPoints((0f, 0.3f), (0.25f, 1.4f), (0.9f, 2.1f)))
            .AddCurve("", AnimatedProperty.ColorA, Curve.FromPoints((0f, 0f), (0.1f, 1f), (0.9f, 0f)))
            .AddCurve("", AnimatedProperty.RotationZ, Curve.Linear(0f, 0f, 0.9f, -40f)));

    /// <summary>The notice under the buy button that the "Denied" shake shows for a second (a child of the price).</summary>
    public const string NotEnoughCoins = "NotEnoughCoins_text";

    /// <summary>The price at rest; on "Denied" it shakes sideways and flushes red, and "Not enough coins" shows under it for a second.</summary>
    public static AnimatorController Price(float restX)
    {
        var c = new AnimatorController("Price");
        c.AddTrigger("Denied");
        var idle = c.AddState("Idle");
        var denied = c.AddState("Denied", new AnimationClip("Denied", 1.1f)
            .AddCurve(NotEnoughCoins, AnimatedProperty.Active, Steps((0f, 1f), (1.05f, 0f)))
            .AddCurve(NotEnoughCoins, AnimatedProperty.ColorA, Curve.FromPoints((0f, 1f), (0.8f, 1f), (1.05f, 0f)))
            .AddCurve("", AnimatedProperty.AnchoredX, Curve.FromPoints((0f, restX), (0.06f, restX - 22f), (0.14f, restX + 20f),
                (0.22f, restX - 14f), (0.3f, restX + 9f), (0.38f, restX - 4f), (0.45f, restX)))
            .AddCurve("", AnimatedProperty.ColorG, Curve.FromPoints((0f, 1f), (0.08f, 0.3f), (0.45f, 1f)))
            .AddCurve("", AnimatedProperty.ColorB, Curve.FromPoints((0f, 1f), (0.08f, 0.3f), (0.45f, 1f))));
        c.AddAnyStateTransition(denied, AnimatorCondition.If("Denied")).canTransitionToSelf = true;
        c.AddTransition(denied, idle, true, 1f);
        return c;
    }

    /// <summary>A colour button at rest ("Normal") or chosen ("Pressed": larger, with its ring).</summary>
    public static readonly AnimatorController ColorChoice = Switch("ColorChoice", "Normal", "Pressed",
        new AnimationClip("Normal", 1f)
            .AddCurve("", AnimatedProperty.ScaleXY, Hold(1f))
            .AddCurve("Ring", AnimatedProperty.Active, Steps((0f, 0f))),
        new AnimationClip("Pressed", 0.2f)
            .AddCurve("", AnimatedProperty.ScaleXY, Curve.FromPoints((0f, 1f), (0.1f, 1.22f), (0.2f, 1.14f)))
            .AddCurve("Ring", AnimatedProperty.Active, Steps((0f, 1f))));

    /// <summary>The video button: a gentle pulse while a video is available, dimmed while one loads.</summary>
    public static readonly AnimatorController VideoButton = Switch("VideoButton", "Available", "Loading",
        new AnimationClip("Available", 1.2f) { loop = true }
            .AddCurve("", AnimatedProperty.ScaleXY, Curve.FromPoints((0f, 1f), (0.6f, 1.06f), (1.2f, 1f)))
            .AddCurve("", AnimatedProperty.ColorA, Hold(1f, 1.2f)),
        new AnimationClip("Loading", 1f)
            .AddCurve("", AnimatedProperty.ScaleXY, Hold(1f))
            .AddCurve("", AnimatedProperty.ColorA, Hold(0.5f)));

    /// <summary>The affordability marker beats.</summary>
    public static readonly AnimatorController Notif = Single(new AnimationClip("Beat", 0.9f) { loop = true }
        .AddCurve("", AnimatedProperty.ScaleXY, Curve.FromPoints((0f, 1f), (0.15f, 1.25f), (0.3f, 1f), (0.9f, 1f))));

    static AnimatorController Single(AnimationClip clip)
    {
        var c = new AnimatorController(clip.name);
        c.AddState(clip.name, clip);
        return c;
    }

    // A resting state left for good on one trigger.
    static AnimatorController Triggered(string name, string trigger, AnimationClip rest, AnimationClip fired)
    {
        var c = new AnimatorController(name);
        c.AddTrigger(trigger);
        var a = c.AddState(rest.name, rest);
        var b = c.AddState(fired.name, fired);
        c.AddTransition(a, b, false, 1f, AnimatorCondition.If(trigger));
        return c;
    }

    // Two states, each entered by the trigger of its own name.
    static AnimatorController Switch(string name, string first, string second, AnimationClip firstClip, AnimationClip secondClip)
    {
        var c = new AnimatorController(name);
        c.AddTrigger(first);
        c.AddTrigger(second);
        var a = c.AddState(first, firstClip);
        var b = c.AddState(second, secondClip);
        c.AddAnyStateTransition(a, AnimatorCondition.If(first));
        c.AddAnyStateTransition(b, AnimatorCondition.If(second));
        return c;
    }
}
