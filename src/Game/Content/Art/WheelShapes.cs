/*
 * Builds a wheel from its style and the bike's colours, painting from back to front: tyre, tread
 * marks, rim, brake disc, spokes, hub and valve. Draw works out the radii and passes the inner rim
 * radius to BrakeDisc and Spokes, so their parts fit inside the rim band. Later shapes hide the
 * ends of earlier ones, so the order of the steps matters. Repeated parts are turned with Push,
 * Rotate and Pop, in degrees, while points found with MathF.Cos and MathF.Sin need radians.
 */
using System.Numerics;
using Platform.Engine;
using Platform.Rendering;
using static Wheelstand.Content.Art.Shapes;

namespace Wheelstand.Content.Art;

/// <summary>
/// Draws a wheel around (0, 0). Spokes, tread blocks, the valve and the brake disc holes are not
/// evenly matched, so the wheel plainly turns when its sprite is rotated.
/// </summary>
internal static class WheelShapes
{
    public static void Draw(Pen p, WheelStyle s, BikePaint c)
    {
        float R = BikeFrame.WheelRadius;
        // Cut out flat (a silhouette), a wheel is just its disc.
        if (p.flat is { } flat)
        {
            p.Circle(flat, V(0, 0), R);
            return;
        }
        var rubber = Palette.rubber;
        bool knobby = s.tread == TreadKind.Knobby;
        // A knobby tyre's body is 3.5 smaller so that its knobs, not the body, reach R; the outer
        // radius is then the same for all treads.
        float body = knobby ? R - 3.5f : R;
        float rimR = R - s.tyre;
        var rimColor = s.paintedRim ? c.primary : c.trim;

        // Tyre with a soft top light, so it looks round rather than flat.
        if (knobby)
        {
            int knobs = 30;
            for (int i = 0; i < knobs; i++)
            {
                float a = 360f * i / knobs;
                // Each knob starts 3 pixels inside the body's edge. The body is painted afterwards
                // and covers that root, so no gap shows.
                p.Push().Rotate(a).Poly(Tone.Dark(rubber, 0.1f), Soft(1.5f, V(body - 3, -4.2f), V(R, -3.2f), V(R, 3.2f), V(body - 3, 4.2f))).Pop();
            }
        }
        p.Circle(Paint.Linear(Tone.Light(rubber, 0.12f), Tone.Dark(rubber, 0.2f), V(0, -body), V(0, body)), V(0, 0), body);
        p.Stroke(Tone.Light(rubber, 0.18f), 2.5f, false, Arc(V(0, 0), body - 3, 200, 320));

        switch (s.tread)
        {
            case TreadKind.Whitewall:
                // Tread marks are placed as shares of the tyre's width, measured out from the rim.
                // This band covers about 0.23 to 0.61 of it, so a tyre 20 wide has it from 4.6 to
                // 12.2 pixels outside the rim.
                p.Stroke(Palette.white, s.tyre * 0.38f, true, Arc(V(0, 0), rimR + s.tyre * 0.42f, 0, 360, 64)[..^1]);
                break;
            case TreadKind.Slick:
                p.Stroke(Tone.Alpha(c.primary, 0.9f), 2.5f, true, Arc(V(0, 0), rimR + s.tyre * 0.45f, 0, 360, 64)[..^1]);
                break;
            case TreadKind.Road:
            case TreadKind.Balloon:
                p.Stroke(Tone.Dark(rubber, 0.35f), 1.6f, true, Arc(V(0, 0), rimR + s.tyre * 0.5f, 0, 360, 64)[..^1]);
                break;
            case TreadKind.Knobby:
                // Eleven blocks share no step with the 30 knobs, so the two rings don't line up.
                // Each block ends at rimR + 4 + tyre - 12 = R - 8, which needs a tyre wider than
                // 12.
                for (int i = 0; i < 11; i++)
                    p.Push().Rotate(360f / 11 * i + 8).Rect(Tone.Dark(rubber, 0.35f), rimR + 4, -2, s.tyre - 12, 4, 2).Pop();
                break;
        }

        // Rim: a bright band with a darker inner lip.
        p.Circle(Tone.Dark(rimColor, 0.35f), V(0, 0), rimR + 1.5f);
        p.Circle(Paint.Linear(Tone.Light(rimColor, 0.35f), Tone.Dark(rimColor, 0.15f), V(0, -rimR), V(0, rimR)), V(0, 0), rimR);
        float inner = rimR - (s.rim == RimKind.Wire ? 3.5f : 5f);
        p.Circle(Tone.Dark(rimColor, 0.55f), V(0, 0), inner);
        // The dark backing seen between the spokes; at 0.85 alpha it lets a little of the rim
        // colour below through.
        p.Circle(Tone.Dark(Palette.rubber, 0.1f).WithAlpha(0.85f), V(0, 0), inner - 1.5f);

        // Comes before the spokes so that they cross in front of it. Disc and Lug rims fill the
        // whole inner circle and cover it, so it shows only with Wire, Cast and Sport.
        if (s.brakeDisc) BrakeDisc(p, inner);
        Spokes(p, s, rimColor, inner);

        // Hub and axle.
        float hub = s.rim == RimKind.Lug ? inner * 0.55f : MathF.Max(7, inner * 0.22f);
        p.Circle(Tone.Dark(c.trim, 0.45f), V(0, 0), hub + 1.5f);
        p.Circle(Paint.Linear(Tone.Light(c.trim, 0.4f), Tone.Dark(c.trim, 0.2f), V(-hub, -hub), V(hub, hub)), V(0, 0), hub);
        if (s.rim == RimKind.Lug)
            for (int i = 0; i < 5; i++)
            {
                // Starting at -90 puts the first of the five dots at the top, with the others 72
                // degrees apart.
                float a = (72 * i - 90) * MathF.PI / 180;
                p.Circle(Tone.Dark(c.trim, 0.5f), V(MathF.Cos(a), MathF.Sin(a)) * hub * 0.62f, 2.6f);
            }
        p.Circle(Tone.Dark(c.trim, 0.6f), V(0, 0), 3.2f);
        p.Circle(Tone.Light(c.trim, 0.7f), V(-1, -1), 1.2f);

        // Valve stem: one mark that shows the turn.
        p.Push().Rotate(-35).Rect(Palette.steel, rimR - 9, -1.8f, 8, 3.6f, 1.5f).Pop();
    }

    static void BrakeDisc(Pen p, float inner)
    {
        float d = inner * 0.62f;
        p.Circle(Tone.Dark(Palette.steel, 0.35f), V(0, 0), d + 1);
        p.Circle(Paint.Linear(Palette.chrome, Tone.Dark(Palette.steel, 0.1f), V(-d, -d), V(d, d)), V(0, 0), d);
        for (int i = 0; i < 9; i++)
        {
            // Nine holes, 40 degrees apart and turned by 10, so none lies at angle 0, where the
            // first spoke meets the rim.
            float a = (40 * i + 10) * MathF.PI / 180;
            p.Circle(Tone.Dark(Palette.steel, 0.5f), V(MathF.Cos(a), MathF.Sin(a)) * d * 0.76f, 1.6f);
        }
    }

    static void Spokes(Pen p, WheelStyle s, Color rimColor, float inner)
    {
        var metal = Tone.Light(rimColor, 0.15f);
        switch (s.rim)
        {
            case RimKind.Wire:
            {
                var wire = Tone.Mix(Palette.chrome, rimColor, 0.25f);
                for (int i = 0; i < s.spokes; i++)
                {
                    float a = MathF.PI * 2 * i / s.spokes;
                    // Neighbouring spokes lean opposite ways by 0.55 radians, about 31.5 degrees,
                    // and so cross. With 12 spokes, the first runs from 31.5 degrees at the hub to
                    // 0 at the rim, the second from -1.5 to 30. An odd count would leave two with
                    // the same lean side by side.
                    float lean = (i % 2 == 0 ? 1 : -1) * 0.55f;
                    var hubPt = V(MathF.Cos(a + lean), MathF.Sin(a + lean)) * 6.5f;
                    var rimPt = V(MathF.Cos(a), MathF.Sin(a)) * (inner + 0.5f);
                    p.Line(i % 2 == 0 ? wire : Tone.Dark(wire, 0.25f), 1.3f, hubPt, rimPt);
                }
                break;
            }
            case RimKind.Cast:
                for (int i = 0; i < s.spokes; i++)
                {
                    // The metal face is narrower than the dark shape under it and set off-centre,
                    // leaving 1 pixel of dark on one side and 2 to 3 on the other as the spoke's
                    // shaded edge.
                    float a = 360f * i / s.spokes;
                    p.Push().Rotate(a)
                        .Poly(Tone.Dark(rimColor, 0.3f), Soft(2, V(4, -5), V(inner + 1, -3.2f), V(inner + 1, 3.2f), V(4, 5)))
                        .Poly(metal, Soft(2, V(4, -4), V(inner + 1, -2.2f), V(inner + 1, 1.2f), V(4, 2)))
                        .Pop();
                }
                break;
            case RimKind.Sport:
                for (int i = 0; i < s.spokes; i++)
                {
                    float a = 360f * i / s.spokes;
                    p.Push().Rotate(a);
                    // Each spoke is a pair of bars, 1 pixel apart at the hub and 10 at the rim, so
                    // 5 spokes draw 10 bars.
                    foreach (float side in new[] { -1f, 1f })
                        p.Poly(metal, Soft(1.5f, V(6, side * 3), V(inner + 1, side * 9), V(inner + 1, side * 5), V(6, side * 0.5f)));
                    p.Pop();
                }
                break;
            case RimKind.Disc:
                p.Circle(Paint.Linear(Tone.Light(rimColor, 0.2f), Tone.Dark(rimColor, 0.2f), V(0, -inner), V(0, inner)), V(0, 0), inner);
                for (int i = 0; i < s.spokes; i++)
                {
                    float a = (360f * i / s.spokes) * MathF.PI / 180f;
                    // Holes span 0.4 to 0.8 of the inner radius. Up to 9 stay separate; from 10 on
                    // they overlap.
                    p.Circle(Tone.Dark(rimColor, 0.5f), V(MathF.Cos(a), MathF.Sin(a)) * inner * 0.6f, inner * 0.2f);
                }
                break;
            case RimKind.Lug:
                p.Circle(Paint.Linear(Tone.Light(rimColor, 0.25f), Tone.Dark(rimColor, 0.3f), V(0, -inner), V(0, inner)), V(0, 0), inner);
                for (int i = 0; i < s.spokes; i++)
                {
                    // With 5 slots, the 18-degree turn sets each one midway between two hub dots,
                    // for example between those at -18 and 54.
                    float a = 360f * i / s.spokes + 18;
                    p.Push().Rotate(a).Rect(Tone.Dark(rimColor, 0.45f), inner * 0.6f, -2.5f, inner * 0.32f, 5, 2.5f).Pop();
                }
                break;
        }
    }
}
