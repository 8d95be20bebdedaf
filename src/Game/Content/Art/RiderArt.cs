using System.Numerics;
using Platform.Engine;
using Platform.Rendering;

namespace Wheelstand.Content.Art;

/// <summary>
/// The rider, in parts for a rig (see <see cref="RiderRig"/> for how they join and sit on a bike),
/// and the cut-out silhouettes of the rider on a bike that slide in as pose targets.
/// </summary>
public static class RiderArt
{
    /// <summary>Space above the bike canvas in a silhouette, for the helmet.</summary>
    const int SilhouetteHeadroom = 120;

    public static Sprite Torso => RiderShapes.Torso.Sprite;
    public static Sprite Head => RiderShapes.Head.Sprite;
    public static Sprite UpperArm => RiderShapes.UpperArm.Sprite;
    public static Sprite LowerArm => RiderShapes.LowerArm.Sprite;
    public static Sprite UpperLeg => RiderShapes.UpperLeg.Sprite;
    public static Sprite LowerLeg => RiderShapes.LowerLeg.Sprite;
    public static Sprite Boot => RiderShapes.Boot.Sprite;

    public static Sprite Part(RiderBone bone) => Shape(bone).Sprite;

    internal static RiderPart Shape(RiderBone bone) => bone switch
    {
        RiderBone.Torso => RiderShapes.Torso,
        RiderBone.Head => RiderShapes.Head,
        RiderBone.UpperArm => RiderShapes.UpperArm,
        RiderBone.LowerArm => RiderShapes.LowerArm,
        RiderBone.UpperLeg => RiderShapes.UpperLeg,
        RiderBone.LowerLeg => RiderShapes.LowerLeg,
        _ => RiderShapes.Boot,
    };

    /// <summary>
    /// The rider seated on the bike as one flat dark shape with a light rim. Its pivot is where the
    /// back tyre touches the ground (the point a wheelie turns about), so a silhouette placed at the
    /// bike's origin and turned like the bike covers it exactly.
    /// </summary>
    public static Sprite Silhouette(string model = "Default") => Cutout(model, "Silhouette", Color.Hex("#232A4D"), Palette.white, Color.Hex("#232A4D").WithAlpha(0));

    /// <summary>The silhouette once matched: green with a pale green halo.</summary>
    public static Sprite SilhouetteValidated(string model = "Default") => Cutout(model, "SilhouetteValidated", Color.Hex("#38D27A"), Palette.white, Color.Hex("#B8F5C9"));

    /// <summary>The silhouette once missed: red with a pale red halo.</summary>
    public static Sprite SilhouetteFailed(string model = "Default") => Cutout(model, "SilhouetteFailed", Color.Hex("#F2484A"), Palette.white, Color.Hex("#FFC2BD"));

    static Sprite Cutout(string model, string kind, Color fill, Color rim, Color halo)
    {
        var bike = BikeArt.Model(model);
        var contact = new Vector2(BikeFrame.AxleX, BikeFrame.GroundY + SilhouetteHeadroom);
        return SpriteCache.Vector($"{kind}_{bike.name}", BikeFrame.Width, BikeFrame.Height + SilhouetteHeadroom, contact, p =>
        {
            // Each layer is grown a little, so the small gaps between parts close into one shape.
            if (halo.a > 0) Layer(p, bike, halo, 17.5f);
            Layer(p, bike, rim, 10.5f);
            Layer(p, bike, fill, 5);
        });
    }

    static void Layer(Pen p, BikeModel bike, Color c, float grow)
    {
        p.flat = c;
        p.grow = grow;
        p.Push().Translate(0, SilhouetteHeadroom);
        BikeArt.DrawAssembled(p, bike, bike.standard);
        DrawSeated(p, RiderRig.For(bike));
        p.Pop();
        p.flat = null;
        p.grow = 0;
    }

    /// <summary>Draws the posed parts into a bike-body canvas (pixels, the back axle at its usual place).</summary>
    internal static void DrawSeated(Pen p, RiderPose pose)
    {
        foreach (var bone in RiderRig.drawOrder)
        {
            var part = Shape(bone);
            var at = pose.Position(bone);
            p.Push()
                .Translate(BikeFrame.AxleX + at.X * SpriteCache.PixelsPerUnit, BikeFrame.AxleY - at.Y * SpriteCache.PixelsPerUnit)
                .Rotate(-pose.Angle(bone))
                .Translate(-part.pivot.X, -part.pivot.Y);
            part.draw(p);
            p.Pop();
        }
    }
}
