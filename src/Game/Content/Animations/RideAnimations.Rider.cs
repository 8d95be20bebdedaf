using System.Numerics;
using Platform.Animation;
using Platform.Engine;
using Platform.Rendering;
using Wheelstand.Content.Art;

namespace Wheelstand.Content;

// The rider's, the bike's and their effects' animations.
static partial class RideAnimations
{
    /// <summary>How long the rider's tumble takes before it tells the ride it is over.</summary>
    public const float FallSeconds = 1.25f;

    /// <summary>
    /// The rider: a gentle bob on "idleA"; when "Fallen" goes true, a tumble off the back of the bike
    /// that starts where the rider sat at the top of the wheelie (the bike's tilt is reset at the
    /// fall) and ends with the event "HasFinishedFalling"; "Landed" gives a small bounce and the landing's sound.
    /// </summary>
    public static AnimatorController Rider(Vector2 hip, float topAngle, float wheelRadius)
    {
        var c = new AnimatorController("Rider");
        c.AddFloat("Wheeling");
        c.AddBool("Fallen");
        c.AddBool("Landed");
        c.AddInt("Multiplier", 1);
        var idle = c.AddState("idleA", Loop("RiderIdle", 0.9f)
            .AddCurve("", AnimatedProperty.PositionY, Curve.FromPoints((0f, 0f), (0.45f, 0.025f), (0.9f, 0f))));

        // Seated at the top of the wheelie, relative to where the seat is with the bike level again.
        var seatedAtTop = Rotate(hip, topAngle) - hip;
        var onTheRoad = new Vector2(-1.6f, -wheelRadius + 0.35f) - hip;
        var fall = new AnimationClip("RiderFall", FallSeconds)
            .AddCurve("", AnimatedProperty.PositionX, Curve.FromPoints((0f, seatedAtTop.X), (0.45f, onTheRoad.X + 0.3f), (0.7f, onTheRoad.X), (FallSeconds, onTheRoad.X - 0.15f)))
            .AddCurve("", AnimatedProperty.PositionY, Curve.FromPoints((0f, seatedAtTop.Y), (0.2f, seatedAtTop.Y + 0.25f), (0.5f, onTheRoad.Y), (0.62f, onTheRoad.Y + 0.12f), (0.75f, onTheRoad.Y), (FallSeconds, onTheRoad.Y)))
            .AddCurve("", AnimatedProperty.RotationZ, Curve.FromPoints((0f, topAngle), (0.5f, topAngle + 80f), (0.75f, topAngle + 95f), (FallSeconds, topAngle + 95f)))
            .AddEvent(FallSeconds, "HasFinishedFalling");
        var fallen = c.AddState("Fall", fall);
        var landed = c.AddState("Landed", new AnimationClip("RiderLanded", 0.35f)
            .AddCurve("", AnimatedProperty.PositionY, Curve.FromPoints((0f, -0.08f), (0.15f, 0.06f), (0.35f, 0f)))
            .AddEvent(0f, "PlayLandingSound"));
        // "Fallen" is a bool that stays on after the fall: the fall must not restart every frame.
        c.AddAnyStateTransition(fallen, AnimatorCondition.If("Fallen")).canTransitionToSelf = false;
        c.AddTransition(idle, landed, false, 1f, AnimatorCondition.If("Landed"));
        return c;
    }

    /// <summary>The bike body: on "Fallen" it goes over backwards onto its back behind the rear wheel.</summary>
    public static AnimatorController BikeMovement(float topAngle, float lift)
    {
        var c = new AnimatorController("BikeMovement");
        c.AddTrigger("Fallen");
        c.AddState("Ride");
        var fall = c.AddState("Fall", new AnimationClip("BikeFall", 0.9f)
            .AddCurve("", AnimatedProperty.RotationZ, Curve.FromPoints((0f, topAngle), (0.35f, 170f), (0.45f, 160f), (0.55f, 166f), (0.9f, 165f)))
            .AddCurve("", AnimatedProperty.PositionY, Curve.FromPoints((0f, 0f), (0.35f, lift), (0.45f, lift + 0.15f), (0.55f, lift), (0.9f, lift)))
            .AddCurve("", AnimatedProperty.PositionX, Curve.FromPoints((0f, 0f), (0.35f, -0.3f), (0.9f, -0.45f))));
        c.AddAnyStateTransition(fall, AnimatorCondition.If("Fallen"));
        return c;
    }

    /// <summary>The standard bike's body shivering with its engine.</summary>
    public static readonly AnimatorController EngineShiver = Single("EngineShiver",
        Loop("EngineShiver", 0.12f).AddCurve("", AnimatedProperty.PositionY, Curve.FromPoints((0f, 0f), (0.06f, 0.012f), (0.12f, 0f))));

    /// <summary>Exhaust fire: off while the bike is level, flickering as soon as the front wheel is up.</summary>
    public static readonly AnimatorController Fire = MakeFire();

    static AnimatorController MakeFire()
    {
        var c = new AnimatorController("Fire");
        c.AddFloat("WheelingAngle");
        var frames = new Sprite[FxArt.fireFrames];
        for (var i = 0; i < frames.Length; i++) frames[i] = FxArt.ExhaustFire(i);
        var off = c.AddState("Off", new AnimationClip("FireOff", 1f).AddCurve("Flame", AnimatedProperty.ColorA, Hold(0f)));
        var on = c.AddState("Burning", Loop("FireOn", 0.18f)
            .AddCurve("Flame", AnimatedProperty.ColorA, Hold(1f, 0.18f))
            .AddCurve("Flame", AnimatedProperty.SpriteFrame(frames), Steps((0f, 0f), (0.06f, 1f), (0.12f, 2f), (0.18f, 0f)))
            .AddCurve("Flame", AnimatedProperty.ScaleX, Curve.FromPoints((0f, 1f), (0.09f, 1.25f), (0.18f, 1f))));
        c.AddTransition(off, on, false, 1f, AnimatorCondition.Greater("WheelingAngle", 4f));
        c.AddTransition(on, off, false, 1f, AnimatorCondition.Less("WheelingAngle", 2f));
        return c;
    }

    /// <summary>
    /// Sparks where the bike's tail scrapes the road: a flicker from <paramref name="from"/> degrees up to
    /// the top angle, whose loop keeps asking for the scrape's rattle ("PlayRattle", which does not
    /// restart a rattle already playing). A fall leaves the angle at the top angle while the bike lies
    /// on its back, so the top angle itself is no longer a scrape.
    /// </summary>
    public static AnimatorController Sparks(float from, float top)
    {
        var c = new AnimatorController("Sparks");
        c.AddFloat("WheelingAngle");
        var frames = new Sprite[FxArt.sparkFrames];
        for (var i = 0; i < frames.Length; i++) frames[i] = FxArt.Sparks(i);
        var off = c.AddState("Off", new AnimationClip("SparksOff", 1f).AddCurve("Sparks", AnimatedProperty.ColorA, Hold(0f)));
        var on = c.AddState("Scraping", Loop("SparksOn", 0.15f)
            .AddCurve("Sparks", AnimatedProperty.ColorA, Hold(1f, 0.15f))
            .AddCurve("Sparks", AnimatedProperty.SpriteFrame(frames), Steps((0f, 0f), (0.05f, 1f), (0.1f, 2f), (0.15f, 0f)))
            .AddCurve("Sparks", AnimatedProperty.ScaleXY, Curve.FromPoints((0f, 1.15f), (0.07f, 1.4f), (0.15f, 1.15f)))
            .AddEvent(0f, "PlayRattle"));
        var topReached = top - 0.001f;
        c.AddTransition(off, on, false, 1f, AnimatorCondition.Greater("WheelingAngle", from), AnimatorCondition.Less("WheelingAngle", topReached));
        c.AddTransition(on, off, false, 1f, AnimatorCondition.Less("WheelingAngle", from));
        c.AddTransition(on, off, false, 1f, AnimatorCondition.Greater("WheelingAngle", topReached));
        return c;
    }

    /// <summary>A cloud of dust rolling out from the front wheel when it lands.</summary>
    public static readonly AnimatorController LandingSmoke = MakeSmoke();

    static AnimatorController MakeSmoke()
    {
        var c = new AnimatorController("LandingSmoke");
        c.AddTrigger("Landed");
        var frames = new Sprite[FxArt.smokeFrames];
        for (var i = 0; i < frames.Length; i++) frames[i] = FxArt.Smoke(i);
        var rest = c.AddState("Idle", new AnimationClip("SmokeIdle", 1f).AddCurve("Puff", AnimatedProperty.ColorA, Hold(0f)));
        var blow = c.AddState("Puff", new AnimationClip("SmokePuff", 0.7f)
            .AddCurve("Puff", AnimatedProperty.SpriteFrame(frames), Curve.Linear(0f, 0f, 0.7f, frames.Length - 0.01f))
            .AddCurve("Puff", AnimatedProperty.ColorA, Curve.FromPoints((0f, 1f), (0.45f, 0.9f), (0.7f, 0f)))
            .AddCurve("Puff", AnimatedProperty.ScaleXY, Curve.FromPoints((0f, 0.6f), (0.7f, 1.25f))));
        c.AddAnyStateTransition(blow, AnimatorCondition.If("Landed")).canTransitionToSelf = true;
        c.AddTransition(blow, rest, true, 1f);
        return c;
    }

    /// <summary>
    /// A silhouette: glowing softly on its way in; "Validated" turns it green and lets it swell away,
    /// "Failed" turns it red, shakes it and fades it.
    /// </summary>
    public static AnimatorController Silhouette(Sprite plain, Sprite validated, Sprite failed)
    {
        var c = new AnimatorController("Silhouette");
        c.AddBool("Validated");
        c.AddBool("Failed");
        var frames = new[] { plain, validated, failed };
        c.AddState("Approach", Loop("SilhouetteApproach", 0.8f)
            .AddCurve("Ring", AnimatedProperty.ColorA, Hold(0f, 0.8f))
            .AddCurve("Shape", AnimatedProperty.SpriteFrame(frames), Hold(0f, 0.8f))
            .AddCurve("Shape", AnimatedProperty.ColorA, Curve.FromPoints((0f, 0.6f), (0.4f, 0.85f), (0.8f, 0.6f))));
        var ok = c.AddState("Validated", new AnimationClip("SilhouetteValidated", 0.9f)
            .AddCurve("Shape", AnimatedProperty.SpriteFrame(frames), Hold(1f, 0.9f))
            .AddCurve("Shape", AnimatedProperty.ColorA, Curve.FromPoints((0f, 1f), (0.35f, 1f), (0.9f, 0f)))
            .AddCurve("Shape", AnimatedProperty.ScaleXY, Curve.FromPoints((0f, 1f), (0.15f, 1.12f), (0.9f, 1.3f)))
            .AddCurve("Ring", AnimatedProperty.ColorA, Curve.FromPoints((0f, 1f), (0.6f, 0f)))
            .AddCurve("Ring", AnimatedProperty.ScaleXY, Curve.FromPoints((0f, 0.6f), (0.6f, 3.2f)))
            .AddEvent(0f, "CrossSucced"));
        var bad = c.AddState("Failed", new AnimationClip("SilhouetteFailed", 0.9f)
            .AddCurve("Ring", AnimatedProperty.ColorA, Hold(0f, 0.9f))
            .AddCurve("Shape", AnimatedProperty.SpriteFrame(frames), Hold(2f, 0.9f))
            .AddCurve("Shape", AnimatedProperty.ColorA, Curve.FromPoints((0f, 1f), (0.4f, 0.9f), (0.9f, 0f)))
            .AddCurve("Shape", AnimatedProperty.PositionX, Curve.FromPoints((0f, 0f), (0.05f, 0.12f), (0.1f, -0.12f), (0.15f, 0.09f), (0.2f, -0.06f), (0.25f, 0f))));
        c.AddAnyStateTransition(ok, AnimatorCondition.If("Validated"));
        c.AddAnyStateTransition(bad, AnimatorCondition.If("Failed"));
        return c;
    }

    static Vector2 Rotate(Vector2 v, float degrees)
    {
        var a = degrees * Mathf.Deg2Rad;
        return new Vector2(v.X * MathF.Cos(a) - v.Y * MathF.Sin(a), v.X * MathF.Sin(a) + v.Y * MathF.Cos(a));
    }
}
