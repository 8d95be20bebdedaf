/*
 * Draws each street prop on a Pen with fixed pixel coordinates, for a canvas of the width and
 * height constants declared beside it. Each method first works out g, the ground line, by taking
 * the footing off the canvas height; heights are mostly counted up from g, and parts that stand in
 * the ground run on below it. Outlines of plain bars come from drawing a slightly larger shape in
 * the rim tone and then the fill on top, so such pairs must stay together and in that order. The
 * lamp and its glow share one canvas layout so that they can be laid over each other.
 */
using System.Numerics;
using Platform.Engine;
using Platform.Rendering;
using static Wheelstand.Content.Art.Shapes;

namespace Wheelstand.Content.Art;

/// <summary>Fences and road-side props, each standing on its pivot (bottom centre) with a little footing below.</summary>
internal static class StreetShapes
{
    /// <summary>
    /// Pixels below the ground line, so a prop still meets the ground where the surface dips a
    /// little under it.
    /// </summary>
    public const int Footing = 12;

    /// <summary>
    /// The x positions in Fence are counted for this width: changing it stretches the rails, but
    /// the boards, posts and leaves keep their number and spacing.
    /// </summary>
    public const int FenceW = 260, FenceH = 100;

    public static void Fence(Pen p, FenceKind kind)
    {
        float g = FenceH - Footing;
        switch (kind)
        {
            case FenceKind.Picket:
            {
                var wood = Palette.white;
                // Rails go in before the boards, which then cover them and leave them visible only
                // in the gaps.
                p.Rect(Tone.Rim(wood), 4, g - 48, FenceW - 8, 11, 4);
                p.Rect(wood, 6, g - 46.5f, FenceW - 12, 8, 3);
                p.Rect(Tone.Rim(wood), 4, g - 22, FenceW - 8, 11, 4);
                p.Rect(wood, 6, g - 20.5f, FenceW - 12, 8, 3);
                for (int i = 0; i < 10; i++)
                {
                    // Boards are 16 wide at a step of 25, which leaves gaps of 9. The last one
                    // covers x 235 to 251 of 260.
                    float x = 10 + i * 25;
                    var board = new[] { V(x, g + Footing), V(x, g - 62), V(x + 8, g - 72), V(x + 16, g - 62), V(x + 16, g + Footing) };
                    p.Outlined(Paint.Linear(Palette.white, Tone.Dark(Palette.white, 0.12f), V(0, g - 72), V(0, g)), Tone.Rim(Palette.steel), 3, board);
                }
                break;
            }
            case FenceKind.Hedge:
            {
                var leaf = Color.Hex("#4FAE4A");
                // The rim is 2 pixels larger than the fill at the top and sides, while both run
                // down to the canvas bottom, so no outline shows there.
                p.Rect(Tone.Rim(leaf), 6, g - 58, FenceW - 12, 58 + Footing, 22);
                p.Rect(Paint.Linear(Tone.Light(leaf, 0.15f), Tone.Dark(leaf, 0.15f), V(0, g - 58), V(0, g)), 8, g - 56, FenceW - 16, 56 + Footing, 20);
                for (int i = 0; i < 9; i++) p.Circle(Tone.Light(leaf, 0.22f), V(24 + i * 27, g - 50 + (i % 2) * 4), 14);
                // Colour alternates by two and height cycles by three, so the pattern of flowers
                // repeats only after six.
                for (int i = 0; i < 6; i++) p.Circle(i % 2 == 0 ? Palette.pink : Palette.white, V(36 + i * 38, g - 28 + (i % 3) * 6), 4);
                break;
            }
            // Any kind without a case of its own gets this post and rail fence.
            default:
            {
                var wood = Color.Hex("#B9804F");
                for (int i = 0; i < 5; i++)
                {
                    float x = 14 + i * 56;
                    p.Rect(Tone.Rim(wood), x - 1.5f, g - 60, 17, 60 + Footing, 4);
                    p.Rect(Paint.Linear(Tone.Light(wood, 0.15f), Tone.Dark(wood, 0.1f), V(x, 0), V(x + 14, 0)), x, g - 58.5f, 14, 58 + Footing, 3);
                }
                // The rails come after the posts and so pass in front of them.
                foreach (float y in new[] { g - 50, g - 26 })
                {
                    p.Rect(Tone.Rim(wood), 4, y - 1.5f, FenceW - 8, 13, 5);
                    p.Rect(Paint.Linear(Tone.Light(wood, 0.2f), Tone.Dark(wood, 0.1f), V(0, y), V(0, y + 10)), 6, y, FenceW - 12, 10, 4);
                }
                break;
            }
        }
    }

    public const int LampW = 120, LampH = 360;
    /// <summary>
    /// Bottom centre of the lamp's shade. Lamp and LampGlow both build on it, so moving it shifts
    /// bulb and light together, but the shade's own corners in Lamp must be moved by hand.
    /// </summary>
    static readonly Vector2 LampHead = V(92, 56);

    public static void Lamp(Pen p)
    {
        float g = LampH - Footing;
        var pole = Color.Hex("#3D5A80");
        p.Rect(Tone.Rim(pole), 30, g - 26, 36, 26 + Footing, 6);
        p.Rect(pole, 32, g - 24, 32, 24 + Footing, 5);
        // Only the foot of the pole follows the canvas height: its top stays at y 60, because the
        // arm and shade are placed from the top edge.
        p.Rect(Tone.Rim(pole), 40, 60, 16, g - 60, 6);
        p.Rect(Paint.Linear(Tone.Light(pole, 0.25f), Tone.Dark(pole, 0.1f), V(42, 0), V(54, 0)), 42, 62, 12, g - 62, 5);
        // The arm starts at (48, 74), on the pole's centre line and below its top, so the two
        // overlap. A stroke of 11 under one of 7 leaves a 2 pixel edge on each side.
        p.Stroke(Tone.Rim(pole), 11, false, Quad(V(48, 74), V(48, 36), V(86, 40), 10));
        p.Stroke(pole, 7, false, Quad(V(48, 74), V(48, 36), V(86, 40), 10));
        p.Outlined(Paint.Linear(Tone.Light(pole, 0.3f), pole, V(0, 36), V(0, 56)), Tone.Rim(pole), 3, Soft(6, V(72, 40), V(112, 40), V(106, 56), V(78, 56)));
        p.Ellipse(Color.Hex("#FFF3C4"), LampHead + V(0, 1), V(13, 5));
    }

    /// <summary>The lamp's light at night: a warm halo and a soft cone down to the ground.</summary>
    public static void LampGlow(Pen p)
    {
        float g = LampH - Footing;
        // The light fades from 0.45 at the lamp to nothing at the ground. The cone widens from x
        // 80 to 104 down to x 30 to 120, its right foot on the canvas edge.
        p.Poly(Paint.Linear(Tone.Alpha(Palette.windowLit, 0.45f), Tone.Alpha(Palette.windowLit, 0), V(0, LampHead.Y), V(0, g)),
            LampHead + V(-12, 0), LampHead + V(12, 0), V(LampW, g), V(LampHead.X - 62, g));
        // Radii 35, 26 and 17 at equal opacity; the overlap makes the halo strongest around the
        // bulb.
        for (int i = 3; i >= 1; i--) p.Circle(Tone.Alpha(Palette.windowLit, 0.16f), LampHead, 8 + i * 9);
        p.Ellipse(Color.Hex("#FFF8DA"), LampHead + V(0, 1), V(13, 6));
    }

    public const int BinW = 80, BinH = 112;

    public static void Bin(Pen p)
    {
        float g = BinH - Footing;
        var c = Color.Hex("#3FA36B");
        // The body narrows from 52 pixels at the top to 40 at the bottom.
        p.Outlined(Paint.Linear(Tone.Light(c, 0.2f), Tone.Dark(c, 0.15f), V(12, 0), V(68, 0)), Tone.Rim(c), 3, V(14, 30), V(66, 30), V(60, g + Footing), V(20, g + Footing));
        // The lower ends step by 11.5 instead of 12, so the grooves lean in a little with the
        // tapering body.
        for (int i = 0; i < 3; i++) p.Line(Tone.Dark(c, 0.25f), 3, V(28 + i * 12, 40), V(28 + i * 11.5f, g - 8));
        // The lid spans y 18 to 34 and hides the body's top edge at y 30.
        p.Rect(Tone.Rim(c), 8, 18, 64, 16, 6);
        p.Rect(Tone.Light(c, 0.15f), 10, 20, 60, 12, 5);
        p.Rect(Tone.Rim(c), 32, 10, 16, 10, 4);
    }

    public const int SignW = 110, SignH = 250;

    /// <summary>A warning sign with a wheelie on it, the town's own joke.</summary>
    public static void Sign(Pen p)
    {
        float g = SignH - Footing;
        // The post starts at y 90, inside the triangle that ends at y 96, and the triangle is
        // drawn over it, so the join is hidden.
        p.Rect(Tone.Rim(Palette.steel), 49, 90, 12, g - 90 + Footing, 3);
        p.Rect(Palette.steel, 51, 90, 8, g - 90 + Footing, 2);
        var tri = Soft(10, V(55, 8), V(104, 96), V(6, 96));
        p.Outlined(Palette.red, Tone.Rim(Palette.red), 3, tri);
        p.Poly(Palette.white, Soft(6, V(55, 30), V(86, 86), V(24, 86)));
        // The pictogram: a bike lifting its front wheel.
        p.Push().Translate(55, 72).Rotate(-20);
        // From here to Pop, coordinates are relative to (55, 72) and tilted. The wheels are 26
        // pixels apart, so 20 degrees lifts the front one about 9 pixels above the rear.
        p.Circle(Palette.ink, V(-13, 6), 7);
        p.Circle(Palette.white, V(-13, 6), 3.5f);
        p.Circle(Palette.ink, V(13, 6), 7);
        p.Circle(Palette.white, V(13, 6), 3.5f);
        p.Stroke(Palette.ink, 4, false, V(-13, 6), V(-2, -2), V(10, -2), V(13, 6));
        p.Circle(Palette.ink, V(-3, -12), 4.5f);
        p.Line(Palette.ink, 4, V(-4, -8), V(-2, -2));
        // Restores the transform, so that nothing drawn on this pen later is shifted or tilted.
        p.Pop();
    }

    public const int HydrantW = 70, HydrantH = 100;

    public static void Hydrant(Pen p)
    {
        float g = HydrantH - Footing;
        var c = Palette.red;
        p.Rect(Tone.Rim(c), 20, 30, 30, g - 30 + Footing, 6);
        p.Rect(Paint.Linear(Tone.Light(c, 0.25f), Tone.Dark(c, 0.15f), V(20, 0), V(50, 0)), 22, 32, 26, g - 32 + Footing, 5);
        p.Rect(Tone.Rim(c), 8, 48, 54, 14, 6);
        p.Rect(Tone.Light(c, 0.1f), 10, 50, 50, 10, 5);
        // The dome is centred on the barrel's top edge at y 30, so its lower half covers that
        // edge.
        p.Ellipse(Tone.Rim(c), V(35, 30), V(18, 15));
        p.Ellipse(Paint.Linear(Tone.Light(c, 0.3f), c, V(0, 16), V(0, 40)), V(35, 30), V(15.5f, 12.5f));
        p.Rect(Tone.Rim(Palette.steel), 30, 10, 10, 8, 2);
        p.Rect(Tone.Rim(c), 14, g - 6, 42, 8 + Footing, 3);
        p.Circle(Palette.yellow, V(35, 55), 4);
    }

    public const int BenchW = 190, BenchH = 100;

    public static void Bench(Pen p)
    {
        float g = BenchH - Footing;
        var wood = Color.Hex("#C98A55");
        var iron = Color.Hex("#3A3D4C");
        // Legs go in first, so that the seat plank, at y 44 to 60, passes in front of them.
        foreach (float x in new[] { 26f, 154f })
        {
            p.Line(Tone.Rim(iron), 9, V(x, g + Footing), V(x, g - 46));
            p.Line(iron, 6, V(x, g + Footing), V(x, g - 46));
        }
        // The two back slats, at y 6 and 24, stay above the seat plank.
        foreach (float y in new[] { g - 82, g - 64 })
        {
            p.Rect(Tone.Rim(wood), 10, y - 1.5f, 170, 14, 5);
            p.Rect(Paint.Linear(Tone.Light(wood, 0.2f), wood, V(0, y), V(0, y + 11)), 12, y, 166, 11, 4);
        }
        p.Rect(Tone.Rim(wood), 4, g - 44, 182, 16, 6);
        p.Rect(Paint.Linear(Tone.Light(wood, 0.25f), Tone.Dark(wood, 0.1f), V(0, g - 44), V(0, g - 30)), 6, g - 42.5f, 178, 13, 5);
    }
}
