using Platform.Animation;
using Platform.Engine;
using Platform.Rendering;
using Wheelstand.Content.Art;

namespace Wheelstand.Content;

/// <summary>The scene's animation clips and state machines, made once and shared by every animator that plays them.</summary>
static partial class RideAnimations
{
    /// <summary>One full turn of the world takes this long at scroll speed 1.</summary>
    public const float WorldTurnSeconds = 24f;

    /// <summary>A wheel turns once in this long at scroll speed 1: its rim then keeps pace with the road.</summary>
    public const float WheelTurnSeconds = 1.15f;

    static AnimationClip Loop(string name, float length)
    {
        var clip = new AnimationClip(name, length) { loop = true };
        return clip;
    }

    static AnimatorController Single(string name, AnimationClip clip)
    {
        var c = new AnimatorController(name);
        c.AddState(clip.name, clip);
        return c;
    }

    static Curve Hold(float value, float length = 1f) => Curve.Constant(0f, length, value);

    /// <summary>A step curve: each value holds until the next time (sprite frames, on/off flags).</summary>
    static Curve Steps(params (float t, float v)[] points)
    {
        var keys = new Keyframe[points.Length];
        for (var i = 0; i < points.Length; i++) keys[i] = new Keyframe(points[i].t, points[i].v, float.PositiveInfinity, float.PositiveInfinity);
        return new Curve(keys);
    }

    /// <summary>The world turning clockwise, so the road at the top runs to the left under the bike.</summary>
    public static readonly AnimatorController Diorama = Single("Diorama",
        Loop("Spin", WorldTurnSeconds).AddCurve("", AnimatedProperty.RotationZ, Curve.Linear(0f, 0f, WorldTurnSeconds, -360f)));

    public static readonly AnimatorController WheelSpin = Single("WheelSpin",
        Loop("WheelSpin", WheelTurnSeconds).AddCurve("", AnimatedProperty.RotationZ, Curve.Linear(0f, 0f, WheelTurnSeconds, -360f)));

    /// <summary>Flapping wings.</summary>
    public static readonly AnimatorController Bird = Single("Bird",
        Loop("Flap", 0.4f).AddCurve("", AnimatedProperty.SpriteFrame(new[] { WorldArt.Bird(0), WorldArt.Bird(1) }), Steps((0f, 0f), (0.2f, 1f), (0.4f, 0f))));

    /// <summary>Spectators stand until the running score passes <paramref name="hop"/>, then jump until the wheelie ends.</summary>
    public static AnimatorController Spectator(float hop)
    {
        var c = new AnimatorController("Spectator " + hop);
        c.AddFloat("Score");
        var idle = c.AddState("Idle");
        var cheer = c.AddState("Cheer", Loop("Cheer", 0.5f)
            .AddCurve("", AnimatedProperty.ScaleY, Curve.FromPoints((0f, 1f), (0.1f, 0.92f), (0.25f, 1.06f), (0.5f, 1f))));
        c.AddTransition(idle, cheer, false, 1f, AnimatorCondition.Greater("Score", hop));
        c.AddTransition(cheer, idle, false, 1f, AnimatorCondition.Less("Score", 1f));
        return c;
    }

    /// <summary>The kid stands with arms down, and jumps with arms up once the score passes 10.</summary>
    public static readonly AnimatorController Kid = MakeKid();

    static AnimatorController MakeKid()
    {
        var frames = new[] { WorldArt.Kid(1), WorldArt.Kid(0) };
        var c = new AnimatorController("Kid");
        c.AddFloat("Score");
        var idle = c.AddState("Idle", new AnimationClip("KidStand", 1f).AddCurve("", AnimatedProperty.SpriteFrame(frames), Hold(0f)));
        var jump = c.AddState("Jump", Loop("KidJump", 0.6f)
            .AddCurve("", AnimatedProperty.SpriteFrame(frames), Steps((0f, 1f), (0.4f, 0f), (0.6f, 1f)))
            .AddCurve("", AnimatedProperty.ScaleY, Curve.FromPoints((0f, 1f), (0.15f, 1.08f), (0.4f, 1f), (0.6f, 1f))));
        c.AddTransition(idle, jump, false, 1f, AnimatorCondition.Greater("Score", 10f));
        c.AddTransition(jump, idle, false, 1f, AnimatorCondition.Less("Score", 1f));
        return c;
    }
}
