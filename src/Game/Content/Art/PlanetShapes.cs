using System.Numerics;
using Platform.Engine;
using Platform.Rendering;
using static Wheelstand.Content.Art.Shapes;

namespace Wheelstand.Content.Art;

/// <summary>
/// The little round world, drawn about its centre: a back verge where the town stands, the road
/// ring with kerbs, a front verge with flowers, and a cut-away of soil layers down to the core.
/// Everything is radial, so the world can turn freely.
/// </summary>
internal static class PlanetShapes
{
    public const int Size = 1440;
    public const float Outer = 700;      // back verge edge: props stand here
    public const float BackKerb = 672;
    public const float RoadOuter = 662;
    public const float RoadInner = 560;
    public const float RoadContact = 598; // where tyres touch
    public const float FrontKerb = 548;

    static readonly Vector2 C = V(Size / 2f, Size / 2f);

    public static void Ground(Pen p)
    {
        var rnd = new Random(7);
        // Grass tufts poke out past the edge, then the verge itself.
        for (int i = 0; i < 180; i++)
        {
            float a = i * 2f + (float)rnd.NextDouble();
            float h = 8 + (float)rnd.NextDouble() * 8;
            p.Push().Translate(C).Rotate(a).Poly(i % 3 == 0 ? Palette.grassLight : Palette.grass,
                V(Outer - 4, -4), V(Outer + h, -1 + (float)rnd.NextDouble() * 2), V(Outer - 4, 4)).Pop();
        }
        p.Circle(Palette.grassDark, C, Outer + 1);
        p.Circle(Palette.grass, C, Outer - 3);
        p.Circle(Palette.grassLight, C, BackKerb + 8);
        p.Circle(Palette.grass, C, BackKerb + 3);

        // Front verge: a sunlit lip, flowers, a darker fringe where the roots start.
        p.Circle(Palette.grassLight, C, FrontKerb + 6);
        p.Circle(Palette.grass, C, FrontKerb - 10);
        for (int i = 0; i < 110; i++)
        {
            float a = (float)(rnd.NextDouble() * Math.PI * 2);
            float r = FrontKerb - 22 - (float)rnd.NextDouble() * 48;
            var at = C + V(MathF.Cos(a), MathF.Sin(a)) * r;
            var petal = (i % 4) switch { 0 => Palette.white, 1 => Palette.yellow, 2 => Palette.pink, _ => Palette.grassLight };
            p.Circle(petal, at, 3 + (float)rnd.NextDouble() * 2);
            if (i % 4 != 3) p.Circle(Palette.yellow, at, 1.4f);
        }
        p.Poly(Palette.grassDark, Wavy(468, 7, 44, 0));

        // Soil layers with pebbles, down to a warm core.
        var soils = new[] { Color.Hex("#A8744B"), Color.Hex("#8E6140"), Color.Hex("#774F37"), Color.Hex("#623F2E") };
        float[] radii = { 452, 370, 270, 170 };
        for (int l = 0; l < soils.Length; l++)
        {
            p.Poly(soils[l], Wavy(radii[l], 6, 30 + l * 4, l * 20));
            p.Poly(Tone.Light(soils[l], 0.08f), Wavy(radii[l] - 6, 5, 30 + l * 4, l * 20 + 3));
            p.Poly(soils[l], Wavy(radii[l] - 14, 5, 30 + l * 4, l * 20 + 3));
            int stones = (int)(radii[l] / 8);
            for (int s = 0; s < stones; s++)
            {
                float a = (float)(rnd.NextDouble() * Math.PI * 2);
                float r = radii[l] - 24 - (float)rnd.NextDouble() * (l < soils.Length - 1 ? radii[l] - radii[l + 1] - 30 : 90);
                if (r < 20) continue;
                var at = C + V(MathF.Cos(a), MathF.Sin(a)) * r;
                float sz = 3 + (float)rnd.NextDouble() * 6;
                p.Ellipse(Tone.Dark(soils[l], 0.25f), at + V(0, 1.5f), V(sz * 1.3f, sz), a * 57f);
                p.Ellipse(Tone.Light(soils[l], 0.3f), at, V(sz * 1.2f, sz * 0.85f), a * 57f);
            }
        }
        p.Circle(Color.Hex("#F2A541"), C, 70);
        p.Circle(Color.Hex("#FFD166"), C, 48);
        p.Circle(Color.Hex("#FFF1B8"), C, 24);
    }

    public static void Road(Pen p)
    {
        var ring = Arc(C, (RoadOuter + RoadInner) / 2, 0, 360, 360)[..^1];
        p.Stroke(Palette.road, RoadOuter - RoadInner, true, ring);
        // Far half a little lighter, a soft shadow under the front kerb: the band reads as a flat road seen from the side.
        p.Stroke(Tone.Light(Palette.road, 0.06f), 34, true, Arc(C, RoadOuter - 17, 0, 360, 360)[..^1]);
        p.Stroke(Palette.roadDark, 10, true, Arc(C, RoadInner + 5, 0, 360, 360)[..^1]);
        for (int i = 0; i < 72; i++)
            p.Poly(Palette.roadLine, Band(C, 608, 614, i * 5f, i * 5f + 2.6f));
        Kerb(p, BackKerb, RoadOuter, 120);
        Kerb(p, RoadInner, FrontKerb + 0, 100);
        p.Stroke(Tone.Alpha(Palette.ink, 0.25f), 3, true, Arc(C, RoadInner - 12, 0, 360, 360)[..^1]);
    }

    static void Kerb(Pen p, float r1, float r0, int blocks)
    {
        float mid = (r0 + r1) / 2, w = MathF.Abs(r1 - r0);
        p.Stroke(Palette.roadLine, w, true, Arc(C, mid, 0, 360, 360)[..^1]);
        float step = 360f / blocks;
        for (int i = 0; i < blocks; i += 2)
            p.Poly(Palette.kerbRed, Band(C, MathF.Min(r0, r1), MathF.Max(r0, r1), i * step, (i + 1) * step));
    }

    /// <summary>A disc whose edge waves gently, like a layer of earth.</summary>
    static Vector2[] Wavy(float r, float amp, int waves, float phase)
    {
        int n = 360;
        var pts = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            float a = MathF.PI * 2 * i / n;
            float rr = r + amp * MathF.Sin(a * waves + phase) * 0.6f + amp * 0.4f * MathF.Sin(a * waves * 2.3f + phase * 1.7f);
            pts[i] = C + V(MathF.Cos(a), MathF.Sin(a)) * rr;
        }
        return pts;
    }
}
