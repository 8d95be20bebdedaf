using System.Numerics;
using static Wheelstand.Content.Art.RiderBone;

namespace Wheelstand.Content.Art;

/// <summary>
/// How the rider's parts hang together and how they sit on a bike: the hip goes on the seat, the
/// boot on the foot peg, the hands on the grips, and the torso leans until the arms reach the bars
/// with a comfortable bend. Knees bend forward, elbows down.
/// </summary>
public static class RiderRig
{
    /// <summary>Back to front: the near leg and arm cover the torso.</summary>
    public static readonly IReadOnlyList<RiderBone> drawOrder = new[] { Torso, Head, UpperLeg, LowerLeg, Boot, UpperArm, LowerArm };

    static readonly Dictionary<string, RiderPose> poses = new();

    /// <summary>The part each part hangs on in a hierarchy (the torso is the root, at the hip).</summary>
    public static RiderBone? Parent(RiderBone bone) => bone switch
    {
        Head or UpperArm or UpperLeg => Torso,
        LowerArm => UpperArm,
        LowerLeg => UpperLeg,
        Boot => LowerLeg,
        _ => null,
    };

    /// <summary>Pivot to far joint of a part at rest, in local units.</summary>
    public static Vector2 Reach(RiderBone bone) => RiderArt.Shape(bone).Reach;

    /// <summary>Torso pivot (hip) to the neck, where the helmet's pivot goes.</summary>
    public static Vector2 neck => (new Vector2(RiderShapes.NeckOnTorso.X, -RiderShapes.NeckOnTorso.Y) - new Vector2(RiderShapes.Torso.pivot.X, -RiderShapes.Torso.pivot.Y)) / SpriteCache.PixelsPerUnit;

    public static RiderPose For(BikeModel model)
    {
        lock (poses)
        {
            if (!poses.TryGetValue(model.name, out var pose))
                poses[model.name] = pose = Solve(model.seat, model.handlebar, model.footPeg, model.reach);
            return pose;
        }
    }

    public static RiderPose Solve(Vector2 seat, Vector2 handlebar, Vector2 footPeg, float reach = 0.85f)
    {
        var pose = new RiderPose();
        var hip = seat;

        // Leg: the boot stays level with its ball on the peg.
        var ankle = footPeg - Reach(Boot);
        var knee = Bend(hip, ankle, Reach(UpperLeg).Length(), Reach(LowerLeg).Length(), +1);
        pose.Set(Torso, hip, 0);
        pose.Set(UpperLeg, hip, Degrees(knee - hip));
        pose.Set(LowerLeg, knee, Degrees(ankle - knee));
        pose.Set(Boot, ankle, 0);

        // Lean: the tilt nearest upright whose shoulder leaves the arm stretched to the asked share of its length.
        float arm = Reach(UpperArm).Length() + Reach(LowerArm).Length();
        float best = 0, bestCost = float.MaxValue;
        for (float lean = -12; lean <= 65; lean += 0.5f)
        {
            var shoulder = hip + Rotate(Reach(Torso), -lean);
            float cost = MathF.Abs(Vector2.Distance(shoulder, handlebar) - arm * reach) + MathF.Abs(lean) * 0.0004f;
            if (cost < bestCost) { bestCost = cost; best = lean; }
        }
        var sh = hip + Rotate(Reach(Torso), -best);
        var elbow = Bend(sh, handlebar, Reach(UpperArm).Length(), Reach(LowerArm).Length(), -1);
        pose.Set(Torso, hip, -best);
        pose.Set(Head, hip + Rotate(neck, -best), -best * 0.35f + 4);
        pose.Set(UpperArm, sh, Degrees(elbow - sh));
        pose.Set(LowerArm, elbow, Degrees(handlebar - elbow));
        return pose;
    }

    public static Vector2 Rotate(Vector2 v, float degrees)
    {
        float a = degrees * MathF.PI / 180f, c = MathF.Cos(a), s = MathF.Sin(a);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }

    static float Degrees(Vector2 d) => MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;

    /// <summary>Two-bone reach from root to target; <paramref name="side"/> +1 bends the joint counter-clockwise of the line.</summary>
    static Vector2 Bend(Vector2 root, Vector2 target, float a, float b, float side)
    {
        var d = target - root;
        float dist = Math.Clamp(d.Length(), MathF.Abs(a - b) + 1e-3f, a + b - 1e-3f);
        float cos = Math.Clamp((a * a + dist * dist - b * b) / (2 * a * dist), -1f, 1f);
        float angle = MathF.Atan2(d.Y, d.X) + side * MathF.Acos(cos);
        return root + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * a;
    }
}
