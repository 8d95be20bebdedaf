using Platform.Animation;
using Platform.Rendering;

namespace Wheelstand.App.Showcase;

/// <summary>The showcase's animator controllers: the bike's ride and wheelie, the sun's glow, the exhaust's puffs.</summary>
static class ShowcaseAnimations
{
    public const string WheelieTrigger = "Wheelie";
    public const float WheelieSeconds = 3f;
    public const float WheelieDegrees = 26f;

    /// <summary>"Ride" bobs gently on the road; the trigger "Wheelie" lifts the front for three seconds, then back to "Ride".</summary>
    public static AnimatorController Bike()
    {
        var ride = new AnimationClip("Ride", 0.6f) { loop = true }
            .AddCurve("Body", AnimatedProperty.PositionY, Curve.FromPoints((0f, 0f), (0.3f, 0.025f), (0.6f, 0f)))
            .AddCurve("", AnimatedProperty.RotationZ, Curve.Constant(0f, 0.6f, 0f));
        var wheelie = new AnimationClip("Wheelie", WheelieSeconds)
            .AddCurve("", AnimatedProperty.RotationZ, Curve.FromPoints((0f, 0f), (0.5f, WheelieDegrees), (2.3f, WheelieDegrees * 0.85f), (WheelieSeconds, 0f)))
            .AddCurve("Body", AnimatedProperty.PositionY, Curve.Constant(0f, WheelieSeconds, 0f));
        var c = new AnimatorController("Bike");
        c.AddTrigger(WheelieTrigger);
        var rideState = c.AddState("Ride", ride);
        var wheelieState = c.AddState("Wheelie", wheelie);
        c.AddTransition(rideState, wheelieState, false, 1f, AnimatorCondition.If(WheelieTrigger));
        c.AddTransition(wheelieState, rideState, true, 1f);
        return c;
    }

    /// <summary>A slow breathing of the sun's size.</summary>
    public static AnimatorController Sun()
    {
        var glow = new AnimationClip("Glow", 4f) { loop = true }
            .AddCurve("", AnimatedProperty.ScaleXY, Curve.FromPoints((0f, 1f), (2f, 1.06f), (4f, 1f)));
        var c = new AnimatorController("Sun");
        c.AddState("Glow", glow);
        return c;
    }

    /// <summary>Exhaust puffs: the sprite cycles through its frames.</summary>
    public static AnimatorController Exhaust(Sprite[] frames)
    {
        var puff = new AnimationClip("Puff", 0.4f) { loop = true }
            .AddCurve("", AnimatedProperty.SpriteFrame(frames), Curve.Linear(0f, 0f, 0.4f, frames.Length));
        var c = new AnimatorController("Exhaust");
        c.AddState("Puff", puff);
        return c;
    }
}
