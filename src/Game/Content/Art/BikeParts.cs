/*
 * Draws the mechanical and trim pieces from which the bike bodies are assembled. A caller passes a
 * pen, anchor points in body pixels with y downwards, and colours; each piece paints a darker rim
 * first or through an outline, then its fill, then highlights. Gradients run between absolute
 * heights, so the pieces work out their bands from the anchors they get. Nothing is remembered
 * between calls except what is on the pen, so the caller's order decides which piece covers which.
 * Engine alone changes the pen's transform, and it restores it after each cylinder.
 */
using System.Numerics;
using Platform.Engine;
using Platform.Rendering;
using static Wheelstand.Content.Art.Shapes;

namespace Wheelstand.Content.Art;

/// <summary>Pieces most bikes share (forks, swingarms, pipes, lamps, fenders, engines), drawn in body pixels.</summary>
internal static class BikeParts
{
    /// <summary>
    /// The same point BikeModel takes as its origin, (110, 232). Swingarm always ends here, so the
    /// drawn arm meets the wheel placed at local (0, 0).
    /// </summary>
    public static readonly Vector2 RearAxle = V(BikeFrame.AxleX, BikeFrame.AxleY);
    public static Vector2 FrontAxle(float x) => V(x, BikeFrame.AxleY);

    /// <summary>Top of a paint job: lighter above, darker below, across the given height band.</summary>
    public static Paint Sheen(Color c, float top, float bottom) =>
        Paint.Linear(Tone.Light(c, 0.28f), Tone.Dark(c, 0.18f), V(0, top), V(0, bottom));

    /// <summary>
    /// The gradient's colours are fixed and just the height band varies. Both ends have x 0, so the
    /// shading is purely vertical wherever the shape stands.
    /// </summary>
    public static Paint Metal(float top, float bottom) =>
        Paint.Linear(Palette.chrome, Tone.Dark(Palette.steel, 0.25f), V(0, top), V(0, bottom));

    /// <summary>
    /// Telescopic fork: a slim chrome stanchion into a thicker lower leg that ends at the axle, or
    /// the other way up (thick outer tubes above a slim chrome slider) for sports and off-road forks.
    /// </summary>
    public static void Fork(Pen p, Vector2 top, Vector2 axle, float width, Color legs, float lowerShare = 0.45f, bool upsideDown = false)
    {
        // The share is measured upwards from the axle. From top (318, 94) to axle (354, 232) with
        // 0.42, the joint lands at about (339, 174), so 42% of the length is lower leg.
        var mid = Vector2.Lerp(axle, top, lowerShare);
        if (upsideDown)
        {
            // The slim slider goes in first so that the thick outer tube, painted next, overlaps
            // it at the joint. In the other branch the stanchion comes first for the same reason.
            p.Line(Tone.Rim(Palette.steel), width + 3, mid, axle);
            p.Line(Palette.chrome, width, mid, axle);
            p.Line(Tone.Rim(legs), width + 7, top, mid);
            p.Line(legs, width + 4, top, mid);
            p.Line(Tone.Light(legs, 0.4f), 2, top + V(-width * 0.3f, 0), mid + V(-width * 0.3f, 0));
        }
        else
        {
            p.Line(Tone.Rim(Palette.steel), width + 3, top, mid);
            p.Line(Palette.chrome, width, top, mid);
            p.Line(Tone.Rim(legs), width + 5, mid, axle);
            p.Line(legs, width + 2, mid, axle);
            p.Line(Tone.Light(legs, 0.35f), 2, mid + V(-width * 0.25f, 0), axle + V(-width * 0.25f, -2));
        }
        // Last, so the nut covers the square end of the leg in both layouts.
        AxleNut(p, axle);
    }

    public static void AxleNut(Pen p, Vector2 at)
    {
        p.Circle(Tone.Rim(Palette.steel), at, 6.5f);
        p.Circle(Metal(at.Y - 6, at.Y + 6), at, 5f);
    }

    /// <summary>Swingarm from the pivot behind the engine back to the rear axle.</summary>
    public static void Swingarm(Pen p, Vector2 pivot, Color c, float width = 13)
    {
        var axle = RearAxle;
        // The arm tapers: it is the full width at the pivot and 0.35 + 0.3 = 0.65 of it at the
        // axle, so 12 px becomes 7.8. The shading band expects the pivot to be higher on the
        // canvas than the axle.
        p.Outlined(Sheen(c, pivot.Y - width, axle.Y + width), Tone.Rim(c), 3,
            Soft(5, pivot + V(4, -width / 2), axle + V(0, -width * 0.35f), axle + V(-4, width * 0.3f), pivot + V(4, width / 2)));
        AxleNut(p, axle);
        p.Circle(Tone.Rim(c), pivot, 5.5f);
        p.Circle(Palette.steel, pivot, 3.5f);
    }

    /// <summary>A coil-over shock between two points.</summary>
    public static void Shock(Pen p, Vector2 a, Vector2 b, Color spring, float width = 9)
    {
        p.Line(Tone.Rim(Palette.steel), 6, a, b);
        p.Line(Palette.steel, 4, a, b);
        var d = b - a;
        int coils = 6;
        // Half the spring width at right angles to the shock. The two ends must differ: a
        // zero-length vector normalizes to NaN and the coils would have no usable points.
        var n = Vector2.Normalize(new Vector2(-d.Y, d.X)) * width / 2;
        for (int i = 0; i < coils; i++)
        {
            // Each coil starts on one side and ends half a step further along on the other, which
            // gives the slant. The products are floats before the division, so no fraction is
            // lost. Coils run from 18% of the length to 0.18 + 0.64 * 5.5 / 6, about 77%, leaving
            // bare rod at both ends.
            var s0 = a + d * (0.18f + 0.64f * i / coils);
            var s1 = a + d * (0.18f + 0.64f * (i + 0.5f) / coils);
            p.Line(Tone.Rim(spring), 3.5f, s0 - n, s1 + n);
            p.Line(spring, 2.2f, s0 - n, s1 + n);
        }
    }

    /// <summary>A chrome pipe along the points, then a muffler from <paramref name="mufflerStart"/> to the tip.</summary>
    public static void Exhaust(Pen p, Vector2[] pipe, Vector2 mufflerStart, Vector2 tip, float mufflerWidth, Color? can = null)
    {
        p.Stroke(Tone.Rim(Palette.steel), 8, false, pipe);
        // The shading band comes from the pipe's own highest and lowest points, padded by 4 px. An
        // empty pipe array makes Min throw.
        p.Stroke(Metal(pipe.Min(v => v.Y) - 4, pipe.Max(v => v.Y) + 4), 5.5f, false, pipe);
        var body = can ?? Palette.chrome;
        var bar = Bar(mufflerStart, tip, mufflerWidth);
        // Taking the smaller and larger y lets the muffler slope either way. Heights 146 and 122
        // with width 16 give a band from 114 to 154.
        p.Outlined(Paint.Linear(Tone.Light(body, 0.3f), Tone.Dark(body, 0.3f), V(0, MathF.Min(mufflerStart.Y, tip.Y) - mufflerWidth / 2), V(0, MathF.Max(mufflerStart.Y, tip.Y) + mufflerWidth / 2)),
            Tone.Rim(body), 3, Soft(mufflerWidth * 0.45f, bar));
        // Start and tip must be different points, or the direction becomes NaN and spoils the
        // streak and the opening below.
        var dir = Vector2.Normalize(tip - mufflerStart);
        var n = new Vector2(-dir.Y, dir.X);
        // The streak stops 6 px after the start and 8 px before the tip, keeping it off the
        // rounded ends.
        p.Line(Tone.Alpha(Palette.white, 0.65f), 2, mufflerStart + dir * 6 - n * mufflerWidth * 0.22f, tip - dir * 8 - n * mufflerWidth * 0.22f);
        p.Circle(Palette.rubber, tip - dir * 1.5f, mufflerWidth * 0.26f);
    }

    public static void Handlebar(Pen p, Vector2 clamp, Vector2 grip, float rise = 0)
    {
        // Since y grows downwards, subtracting the rise lifts the bend. With rise 0 the three
        // points lie on one line.
        var bend = Vector2.Lerp(clamp, grip, 0.5f) + V(0, -rise);
        p.Stroke(Tone.Rim(Palette.steel), 6.5f, false, Quad(clamp, bend, grip, 8));
        p.Stroke(Palette.chrome, 4.2f, false, Quad(clamp, bend, grip, 8));
        // Taken from the bend, not the clamp, so the rubber follows the bar's final slope. It
        // covers 5 px before the grip point and 6 px beyond it.
        var dir = Vector2.Normalize(grip - bend);
        p.Line(Palette.rubber, 8, grip - dir * 5, grip + dir * 6);
        p.Circle(Palette.rubber, clamp, 4.5f);
    }

    public static void Headlight(Pen p, Vector2 c, float r, Color shell, float facing = 0)
    {
        p.Circle(Tone.Rim(shell), c, r + 1.5f);
        p.Circle(Sheen(shell, c.Y - r, c.Y + r), c, r);
        // The lens sits towards +x, the front of the bike. With r 15 it is 6.75 px off centre and
        // 6.3 px in half width, reaching 13.05 and so staying inside the shell. The facing value
        // affects the two ellipses but not their position.
        var lens = c + V(r * 0.45f, 0);
        p.Ellipse(Tone.Dark(Palette.chrome, 0.15f), lens, V(r * 0.42f, r * 0.85f), facing);
        p.Ellipse(Color.Hex("#FFF7C9"), lens + V(1, 0), V(r * 0.3f, r * 0.7f), facing);
        p.Circle(Palette.white, lens + V(0, -r * 0.3f), r * 0.16f);
    }

    /// <summary>A fender hugging the wheel from <paramref name="fromDeg"/> to <paramref name="toDeg"/>.</summary>
    public static void Fender(Pen p, Vector2 axle, float fromDeg, float toDeg, float gap, float thickness, Color c)
    {
        float r0 = BikeFrame.WheelRadius + gap, r1 = r0 + thickness;
        var band = Band(axle, r0, r1, fromDeg, toDeg);
        p.Outlined(Sheen(c, axle.Y - r1, axle.Y), Tone.Rim(c), 3, band);
        // The streak begins 8 degrees in and covers up to 60% of the span. For 196 to 262 it runs
        // from 204 to 235.6; the limit of toDeg - 8 takes over for spans under 20 degrees.
        p.Stroke(Tone.Alpha(Palette.white, 0.45f), 2, false, Arc(axle, r1 - 2.5f, fromDeg + 8, MathF.Min(toDeg - 8, fromDeg + (toDeg - fromDeg) * 0.6f)));
    }

    /// <summary>An air-cooled engine: crankcase, finned cylinders leaning <paramref name="lean"/> degrees forward.</summary>
    public static void Engine(Pen p, Vector2 crank, float width, float height, int cylinders, float lean, Color metal, Color cases)
    {
        // Cylinders first, so the crankcase overlaps their feet.
        float spread = cylinders == 2 ? 46 : 0;
        for (int i = 0; i < cylinders; i++)
        {
            // Two cylinders stand 23 degrees either side of the lean. Any other count gives each
            // one the same angle, so they would coincide; zero leaves just the cases.
            float ang = cylinders == 2 ? lean + (i == 0 ? -spread / 2 : spread / 2) : lean;
            // Moves the origin to the cylinder's foot and tilts the axes, so the code up to Pop
            // can draw an upright cylinder towards -y. Without the matching Pop, later parts would
            // be drawn tilted and shifted.
            p.Push().Translate(crank + V(0, -height * 0.3f)).Rotate(ang);
            float cw = cylinders == 2 ? width * 0.36f : width * 0.5f;
            float ch = height * 0.95f;
            // The fill comes from Metal's fixed colours; the metal argument shows in the rim, fins
            // and head cap.
            p.Outlined(Metal(-ch, 0), Tone.Rim(metal), 3, Soft(3, V(-cw / 2, 0), V(-cw / 2, -ch), V(cw / 2, -ch), V(cw / 2, 0)));
            // Fins overhang the barrel by 3 px per side. Dividing by 6.2 puts the fifth at about
            // 81% of the height, below the cap.
            for (int f = 1; f <= 5; f++)
                p.Line(Tone.Dark(metal, 0.35f), 2.2f, V(-cw / 2 - 3, -ch * f / 6.2f), V(cw / 2 + 3, -ch * f / 6.2f));
            p.Rect(Tone.Dark(metal, 0.2f), -cw / 2 - 2, -ch - 7, cw + 4, 9, 3);
            p.Pop();
        }
        // The box top is 0.35 of the height above the crank and the cylinder feet are at 0.3, so
        // the cases hide the feet.
        var box = Soft(12, crank + V(-width / 2, -height * 0.35f), crank + V(width / 2, -height * 0.35f), crank + V(width / 2 + 4, height * 0.4f), crank + V(-width / 2 + 6, height * 0.5f));
        p.Outlined(Paint.Linear(Tone.Light(cases, 0.2f), Tone.Dark(cases, 0.3f), V(0, crank.Y - height * 0.35f), V(0, crank.Y + height * 0.5f)), Tone.Rim(cases), 3, box);
        p.Circle(Tone.Dark(cases, 0.25f), crank + V(width * 0.12f, height * 0.05f), height * 0.26f);
        p.Circle(Tone.Light(cases, 0.35f), crank + V(width * 0.12f, height * 0.05f), height * 0.18f);
    }

    /// <summary>A saddle: a soft cushion between two ends with a sheen on its crown.</summary>
    public static void Seat(Pen p, Vector2[] outline, Color c)
    {
        p.Outlined(Sheen(c, outline.Min(v => v.Y), outline.Max(v => v.Y)), Tone.Rim(c), 3, outline);
    }

    /// <summary>A highlight streak along a painted panel.</summary>
    public static void Glint(Pen p, Vector2 a, Vector2 b, float width = 3)
    {
        p.Line(Tone.Alpha(Palette.white, 0.6f), width, a, b);
    }

    public static void TailLight(Pen p, Vector2 c, float w, float h)
    {
        p.Rect(Tone.Rim(Palette.red), c.X - w / 2 - 1.5f, c.Y - h / 2 - 1.5f, w + 3, h + 3, h / 2);
        p.Rect(Paint.Linear(Color.Hex("#FF6B5E"), Color.Hex("#C4221B"), V(0, c.Y - h / 2), V(0, c.Y + h / 2)), c.X - w / 2, c.Y - h / 2, w, h, h / 2);
    }

    /// <summary>A stroked tube of the frame with its darker rim.</summary>
    public static void Tube(Pen p, Color c, float width, params Vector2[] points)
    {
        // The whole rim is laid before the whole fill, so no dark line crosses the tube at its
        // bends. The extra 3 px shows as 1.5 px per side.
        p.Stroke(Tone.Rim(c), width + 3, false, points);
        p.Stroke(c, width, false, points);
    }

    /// <summary>A race number in a plate: strokes for 1, 5 and 7, enough for the bikes that carry one.</summary>
    public static void Number(Pen p, char digit, Vector2 c, float h, Color ink)
    {
        float w = h * 0.55f;
        // Maps a unit box centred on c to pixels: x and y from -0.5 to 0.5 span the digit's width
        // and height.
        Vector2 P(float x, float y) => c + V(x * w, y * h);
        // Characters other than '1' and '5' fall through to the shape of a 7, so a new digit needs
        // its own case.
        var pts = digit switch
        {
            '1' => new[] { P(-0.25f, -0.3f), P(0.1f, -0.5f), P(0.1f, 0.5f) },
            '5' => new[] { P(0.45f, -0.5f), P(-0.35f, -0.5f), P(-0.4f, -0.05f), P(0.2f, -0.08f), P(0.45f, 0.15f), P(0.3f, 0.45f), P(-0.4f, 0.5f) },
            _ => new[] { P(-0.45f, -0.5f), P(0.45f, -0.5f), P(-0.05f, 0.5f) },
        };
        // The stroke is a fifth of the height, 6 px for a 30 px digit, and about half of that
        // spills outside the box.
        p.Stroke(ink, h * 0.2f, false, pts);
    }

    public static void Panel(Pen p, Paint fill, Color baseColor, params Vector2[] outline)
    {
        p.Outlined(fill, Tone.Rim(baseColor), 3, outline);
    }
}
