/*
 * Holds the size, joints and vector drawing of each rider part. The distance from pivot to tip
 * becomes the part's reach, from which RiderRig solves a pose, while the draw method runs through
 * SpriteCache the first time the sprite is asked for. Coordinates are canvas pixels with y down,
 * 100 to a unit, and the rider faces right. Joints and strokes are separate numbers that must
 * agree: moving a pivot or tip alters the pose, so the drawing has to move with it.
 */
using System.Numerics;
using Platform.Engine;
using Platform.Rendering;
using static Wheelstand.Content.Art.Shapes;

namespace Wheelstand.Content.Art;

/// <summary>
/// The rider's parts, each in its own canvas with the pivot on the joint it turns about. Limbs lie
/// along +x from that joint; the torso stands up from the hip; the helmet sits on the neck.
/// </summary>
internal static class RiderShapes
{
    static readonly Color jacket = Palette.red;
    static readonly Color stripe = Palette.white;
    static readonly Color pants = Color.Hex("#34457A");
    static readonly Color boot = Palette.rubber;
    static readonly Color glove = Color.Hex("#30303F");
    static readonly Color helmet = Palette.white;
    static readonly Color visor = Color.Hex("#243056");

    /// <summary>Where the helmet's pivot sits on the torso, in torso pixels.</summary>
    public static readonly Vector2 NeckOnTorso = V(40, 14);

    /// <summary>
    /// Reach is ((40 - 38) / 100, (106 - 32) / 100) = (0.02, 0.74), so at rest the shoulder is 0.74
    /// units above the hip. Solve leans this vector to find where the arm starts.
    /// </summary>
    public static readonly RiderPart Torso = new("Rider_Torso", 92, 126, V(38, 106), V(40, 32), DrawTorso);
    /// <summary>
    /// Nothing hangs on the head, so tip equals pivot and the reach is zero.
    /// </summary>
    public static readonly RiderPart Head = new("Rider_Head", 92, 92, V(34, 82), V(34, 82), DrawHead);
    /// <summary>
    /// A limb's pivot and tip share one y. The pose turns a limb by the angle of the line between
    /// its joints, so a tip off the level would leave the drawing tilted against that line.
    /// </summary>
    public static readonly RiderPart UpperArm = new("Rider_UpperArm", 74, 28, V(14, 14), V(62, 14), DrawUpperArm);
    public static readonly RiderPart LowerArm = new("Rider_LowerArm", 76, 30, V(12, 15), V(58, 15), DrawLowerArm);
    public static readonly RiderPart UpperLeg = new("Rider_UpperLeg", 92, 34, V(16, 17), V(74, 17), DrawUpperLeg);
    public static readonly RiderPart LowerLeg = new("Rider_LowerLeg", 82, 28, V(13, 14), V(67, 14), DrawLowerLeg);
    /// <summary>
    /// Reach is (0.24, -0.23), from the ankle to the sole. Solve subtracts it from the foot peg,
    /// which puts the ankle 0.24 units behind the peg and 0.23 above it.
    /// </summary>
    public static readonly RiderPart Boot = new("Rider_Boot", 62, 40, V(16, 12), V(40, 35), DrawBoot);

    /// <summary>
    /// The gradient runs straight down from a.Y - ra to a.Y + ra, so it shades across the limb only
    /// while a and b lie level, as they do in the calls here.
    /// </summary>
    static void Limb(Pen p, Vector2 a, float ra, Vector2 b, float rb, Color c)
    {
        var hull = Capsule(a, ra, b, rb);
        p.Outlined(Paint.Linear(Tone.Light(c, 0.18f), Tone.Dark(c, 0.22f), V(0, a.Y - ra), V(0, a.Y + ra)), Tone.Rim(c), 3, hull);
    }

    static void DrawTorso(Pen p)
    {
        // Seat of the trousers behind and under the hip.
        p.Outlined(Paint.Linear(Tone.Light(pants, 0.15f), Tone.Dark(pants, 0.2f), V(0, 92), V(0, 122)), Tone.Rim(pants), 3,
            Ellipse(V(33, 106), V(24, 15)));
        // Comes after the seat ellipse so that the jacket's lower edge covers the top of the
        // trousers.
        var body = Soft(18, V(12, 110), V(12, 42), V(26, 14), V(58, 12), V(70, 40), V(64, 108));
        p.Outlined(Paint.Linear(Tone.Dark(jacket, 0.12f), Tone.Light(jacket, 0.12f), V(12, 0), V(70, 0)), Tone.Rim(jacket), 3, body);
        // Shade along the back, a racing stripe down the front, a number panel on the side.
        p.Poly(Tone.Alpha(Tone.Dark(jacket, 0.35f), 0.55f), Soft(12, V(14, 104), V(14, 44), V(24, 22), V(26, 60), V(24, 104)));
        // The control point only pulls the curve: halfway along, x is 0.25 * 56 + 0.5 * 70 + 0.25
        // * 60 = 64, not 70.
        p.Stroke(stripe, 6, false, Quad(V(56, 16), V(70, 50), V(60, 104), 10));
        p.Stroke(Tone.Alpha(Palette.yellow, 0.95f), 3, false, Quad(V(50, 16), V(63, 52), V(53, 104), 10));
        p.Rect(Tone.Dark(jacket, 0.45f), 14, 100, 50, 10, 5);
        // The collar spans the neck joint at (40, 14), where the head's pivot is placed.
        p.Rect(Tone.Dark(glove, 0.1f), 30, 6, 22, 12, 6);
        p.Line(Tone.Alpha(Palette.white, 0.35f), 3, V(34, 18), V(54, 16));
    }

    static void DrawHead(Pen p)
    {
        var c = V(42, 44);
        // The neck block surrounds the pivot at (34, 82) and goes in first, so the shell hides its
        // upper part.
        p.Rect(glove, 24, 70, 24, 16, 6);
        // One egg-shaped shell: round at the back, a chin bar at the front bottom.
        var shell = Soft(24, V(9, 44), V(18, 14), V(48, 7), V(76, 24), V(81, 50), V(74, 76), V(46, 82), V(16, 72));
        p.Outlined(Paint.Linear(Palette.white, Tone.Dark(helmet, 0.16f), V(24, 10), V(66, 84)), Tone.Rim(Palette.steel), 3, shell);
        p.Poly(Tone.Alpha(Tone.Dark(helmet, 0.22f), 0.6f), Soft(10, V(20, 66), V(46, 76), V(72, 72), V(68, 79), V(44, 83), V(18, 73)));
        // Stripes over the crown, then the visor with its gloss.
        p.Stroke(Palette.red, 9, false, Arc(c, 28, 192, 290));
        // Arc angles run clockwise with 270 at the top. This band reaches out to 23.25 pixels,
        // just inside the red one, which starts at 23.5.
        p.Stroke(Palette.yellow, 3.5f, false, Arc(c, 21.5f, 202, 282));
        var shield = Soft(10, V(48, 27), V(79, 28), V(84, 54), V(52, 57));
        p.Outlined(Paint.Linear(Tone.Light(visor, 0.2f), Tone.Dark(visor, 0.3f), V(50, 30), V(80, 56)), Tone.Dark(visor, 0.5f), 3, shield);
        p.Poly(Tone.Alpha(Color.Hex("#8FE3FF"), 0.75f), Soft(4, V(55, 32), V(78, 33), V(66, 39), V(54, 41)));
        p.Line(Tone.Alpha(Color.Hex("#8FE3FF"), 0.45f), 2.5f, V(58, 50), V(78, 48));
        p.Circle(Tone.Dark(Palette.steel, 0.3f), V(44, 43), 3.5f);
        p.Line(Tone.Dark(Palette.steel, 0.25f), 2, V(64, 66), V(74, 63));
        p.Line(Tone.Dark(Palette.steel, 0.25f), 2, V(62, 71), V(71, 69));
        p.Stroke(Tone.Alpha(Palette.white, 0.9f), 4, false, Arc(c, 30, 222, 248));
    }

    static void DrawUpperArm(Pen p)
    {
        // The elbow end has radius 9.5, the same as the start of the lower arm, so the joint stays
        // round at any bend.
        Limb(p, V(14, 14), 12, V(62, 14), 9.5f, jacket);
        p.Line(stripe, 3.5f, V(16, 7), V(60, 9));
    }

    static void DrawLowerArm(Pen p)
    {
        // The sleeve stops at x 46, short of the tip at 58. The glove is centred on the tip, so
        // the hand lands on the grip.
        Limb(p, V(12, 15), 9.5f, V(46, 15), 8.5f, jacket);
        p.Line(stripe, 3, V(14, 9), V(44, 10));
        p.Rect(Tone.Rim(glove), 40, 4, 14, 22, 5);
        p.Rect(Palette.red, 41.5f, 5.5f, 11, 19, 4);
        p.OutlinedCircle(Paint.Linear(Tone.Light(glove, 0.2f), Tone.Dark(glove, 0.2f), V(0, 3), V(0, 27)), Tone.Dark(glove, 0.5f), 3, V(58, 15), 11.5f);
        p.Line(Tone.Alpha(Palette.white, 0.35f), 2.5f, V(54, 7), V(63, 7));
    }

    static void DrawUpperLeg(Pen p)
    {
        Limb(p, V(16, 17), 15, V(74, 17), 12.5f, pants);
        p.Line(Tone.Alpha(Palette.white, 0.22f), 3, V(20, 6), V(70, 8));
        p.Circle(Tone.Dark(pants, 0.3f), V(74, 17), 7);
    }

    static void DrawLowerLeg(Pen p)
    {
        Limb(p, V(13, 14), 12, V(52, 14), 10.5f, pants);
        // Starts 8 pixels before the trouser leg ends at x 52, so no gap shows, and ends on the
        // ankle joint.
        Limb(p, V(44, 14), 11.5f, V(67, 14), 11, boot);
        p.Line(Tone.Dark(Palette.red, 0.05f), 3, V(46, 4), V(46, 24));
    }

    static void DrawBoot(Pen p)
    {
        var shape = Soft(6, V(5, 2), V(27, 2), V(29, 18), V(52, 22), V(58, 30), V(57, 37), V(4, 37), V(4, 16));
        p.Outlined(Paint.Linear(Tone.Light(boot, 0.2f), Tone.Dark(boot, 0.1f), V(0, 0), V(0, 36)), Tone.Dark(boot, 0.5f), 3, shape);
        // The sole covers y 32 to 37 and so contains the tip at y 35, which the pose sets on the
        // peg.
        p.Rect(Palette.steel, 4, 32, 54, 5, 2.5f);
        p.Line(Palette.red, 3, V(8, 12), V(26, 12));
        p.Line(Tone.Alpha(Palette.white, 0.3f), 2.5f, V(32, 23), V(50, 25));
    }
}
