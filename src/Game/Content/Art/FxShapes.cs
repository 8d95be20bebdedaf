using System.Numerics;
using Platform.Engine;
using Platform.Rendering;
using static Wheelstand.Content.Art.Shapes;

namespace Wheelstand.Content.Art;

/// <summary>Effects: smoke, fire, dust, sparks, blur, stars and confetti, frame by frame.</summary>
internal static class FxShapes
{
    static readonly Color dust = Color.Hex("#EDE3D1");
    static readonly Color dustShade = Color.Hex("#C9B8A0");

    /// <summary>
    /// Landing puff: a low cloud that swells and breaks apart sideways. The puffs are opaque (they
    /// would blotch where they overlap otherwise); fade the sprite's colour alpha as it plays.
    /// </summary>
    public static void Smoke(Pen p, int frame, int frames, int w, int h)
    {
        float t = frame / (float)(frames - 1);
        float spread = 0.42f + t * 0.5f;
        float size = 0.6f + t * 0.42f;
        var puffs = new[] { (-0.62f, 0.34f, 0.46f), (-0.32f, 0.6f, 0.62f), (0.04f, 0.72f, 0.72f), (0.4f, 0.56f, 0.6f), (0.68f, 0.32f, 0.44f) };
        Puffs(p, puffs, V(w / 2f, h - 10), w * 0.5f * spread, h * 0.36f * size, h * 0.36f * size);
    }

    /// <summary>Overlapping puffs (x, height, radius in units) on a flat base: shade below, body, a soft light on top.</summary>
    static void Puffs(Pen p, (float x, float y, float r)[] puffs, Vector2 ground, float xUnit, float yUnit, float rUnit)
    {
        var light = Tone.Light(dust, 0.5f);
        foreach (var (x, y, r) in puffs) p.Circle(dustShade, ground + V(x * xUnit, -y * yUnit + 5), r * rUnit);
        foreach (var (x, y, r) in puffs) p.Circle(dust, ground + V(x * xUnit, -y * yUnit), r * rUnit * 0.95f);
        foreach (var (x, y, r) in puffs) p.Circle(light, ground + V(x * xUnit - r * rUnit * 0.25f, -y * yUnit - r * rUnit * 0.3f), r * rUnit * 0.42f);
    }

    /// <summary>Exhaust fire blowing to the left from the pivot at the right; frames flicker in length and shape.</summary>
    public static void Fire(Pen p, int frame, int w, int h)
    {
        float[] lengths = { 0.78f, 1f, 0.66f };
        float[] wobble = { 0f, 4f, -3f };
        float len = (w - 10) * lengths[frame % 3];
        float cy = h / 2f, tip = w - 6 - len;
        Vector2[] Tongue(float scale, float thick) => Soft(10,
            V(w - 6, cy - thick), V(w - 6 - len * scale * 0.45f, cy - thick * 1.25f + wobble[frame % 3]),
            V(w - 6 - len * scale, cy + wobble[frame % 3] * 0.5f), V(w - 6 - len * scale * 0.5f, cy + thick * 1.2f), V(w - 6, cy + thick));
        p.Poly(Tone.Alpha(Color.Hex("#FF5A1F"), 0.85f), Tongue(1f, h * 0.36f));
        p.Poly(Color.Hex("#FFA21F"), Tongue(0.78f, h * 0.27f));
        p.Poly(Color.Hex("#FFE45C"), Tongue(0.55f, h * 0.17f));
        p.Poly(Color.Hex("#FFFBE0"), Tongue(0.3f, h * 0.08f));
        for (int i = 0; i < 3; i++)
            p.Circle(Tone.Alpha(Color.Hex("#FFB23F"), 0.8f), V(tip + 4 + i * 12 + frame * 3, cy + (i - 1) * h * 0.22f), 2.5f);
    }

    /// <summary>Streaks over a wheel spinning fast; drawn in tyre and rim tones, mostly transparent.</summary>
    public static void WheelBlur(Pen p, int size)
    {
        var c = V(size / 2f, size / 2f);
        float R = BikeFrame.WheelRadius;
        p.Circle(Tone.Alpha(Palette.steel, 0.16f), c, R - 14);
        for (int ring = 0; ring < 4; ring++)
        {
            float r = R - 8 - ring * 11;
            for (int k = 0; k < 3; k++)
            {
                float from = k * 120 + ring * 37;
                p.Stroke(Tone.Alpha(ring == 0 ? Palette.rubber : Palette.white, 0.35f - ring * 0.05f), ring == 0 ? 6 : 3, false, Arc(c, r, from, from + 70));
            }
        }
    }

    /// <summary>Dirt kicked back from the pivot at the bottom right, where the back tyre meets the road: a trail of shrinking puffs and grit.</summary>
    public static void Dust(Pen p, int frame, int w, int h)
    {
        var rnd = new Random(23 + frame * 5);
        float g = h - 8;
        // Puffs grow as they drift back and up, like dust hanging in the air.
        var puffs = new (float, float, float)[4];
        for (int i = 0; i < 4; i++)
        {
            float t = (i + frame / 3f) / 4f;
            puffs[i] = (-t, 0.3f + t * 0.6f + ((i * 37) % 10) * 0.03f, 0.55f + t * 0.8f);
        }
        Puffs(p, puffs, V(w - 30, g - 6), w - 80, h * 0.4f, 22);
        for (int i = 0; i < 8; i++)
        {
            var at = V(w - 24 - (float)rnd.NextDouble() * (w - 40), g - 4 - (float)rnd.NextDouble() * h * 0.7f);
            p.Circle(Color.Hex("#8E6140"), at, 2 + (float)rnd.NextDouble() * 2.5f);
        }
    }

    /// <summary>Sparks fanning up and back from the pivot at the bottom right.</summary>
    public static void Sparks(Pen p, int frame, int w, int h)
    {
        var rnd = new Random(41 + frame * 13);
        var origin = V(w - 12, h - 10);
        for (int i = 0; i < 13; i++)
        {
            float a = (195 + (float)rnd.NextDouble() * 60) * MathF.PI / 180f;
            float len = 30 + (float)rnd.NextDouble() * w * 0.45f;
            var d = V(MathF.Cos(a), MathF.Sin(a));
            var a0 = origin + d * (10 + frame * 16 + (float)rnd.NextDouble() * 10);
            p.Line(Color.Hex("#FF8A1F"), 6, a0, a0 + d * len * 0.45f);
            p.Line(Color.Hex("#FFE45C"), 3.5f, a0, a0 + d * len * 0.32f);
            p.Line(Palette.white, 1.6f, a0, a0 + d * len * 0.15f);
        }
        p.Circle(Tone.Alpha(Color.Hex("#FFD166"), 0.7f), origin, 16 - frame * 3);
        p.Circle(Palette.white, origin, 8 - frame * 2);
    }

    public static void DrawStar(Pen p, Vector2 c, float r, Color fill)
    {
        p.Poly(Tone.Rim(fill), Soft(r * 0.08f, Star(c, r + 3, r * 0.45f + 2, 5)));
        p.Poly(Paint.Linear(Tone.Light(fill, 0.35f), Tone.Dark(fill, 0.1f), c - V(0, r), c + V(0, r)), Soft(r * 0.08f, Star(c, r, r * 0.45f, 5)));
        p.Poly(Tone.Alpha(Palette.white, 0.6f), Soft(2, c + V(-r * 0.1f, -r * 0.7f), c + V(r * 0.05f, -r * 0.25f), c + V(-r * 0.45f, -r * 0.2f)));
    }

    /// <summary>A bright star burst with rays, for a beaten record.</summary>
    public static void StarBurst(Pen p, int size)
    {
        var c = V(size / 2f, size / 2f);
        for (int i = 0; i < 16; i++)
        {
            float len = size * (i % 2 == 0 ? 0.48f : 0.34f);
            p.Push().Translate(c).Rotate(i * 22.5f).Poly(Tone.Alpha(Palette.yellow, 0.7f), V(0, -6), V(len, -1.5f), V(len, 1.5f), V(0, 6)).Pop();
        }
        p.Circle(Tone.Alpha(Palette.yellow, 0.35f), c, size * 0.24f);
        p.Circle(Tone.Alpha(Palette.white, 0.6f), c, size * 0.15f);
        DrawStar(p, c, size * 0.2f, Palette.yellow);
    }

    public static readonly Color[] confetti = { Palette.red, Palette.yellow, Palette.blue, Palette.green, Palette.pink, Palette.orange };

    public static void ConfettiPiece(Pen p, int kind, Vector2 c, float s, float turn)
    {
        var col = confetti[kind % confetti.Length];
        p.Push().Translate(c).Rotate(turn);
        switch (kind % 3)
        {
            case 0: p.Rect(col, -s, -s * 0.45f, s * 2, s * 0.9f, s * 0.2f); break;
            case 1: p.Circle(col, V(0, 0), s * 0.7f); break;
            default: p.Stroke(col, s * 0.5f, false, Quad(V(-s, 0), V(0, -s), V(s, 0), 6)); break;
        }
        p.Pop();
    }

    /// <summary>Confetti and stars flying out from the centre; later frames are wider and sparser.</summary>
    public static void Confetti(Pen p, int frame, int frames, int size)
    {
        var c = V(size / 2f, size / 2f);
        float t = (frame + 1) / (float)frames;
        var rnd = new Random(97);
        for (int i = 0; i < 28; i++)
        {
            float a = (i * 360f / 28 + (float)rnd.NextDouble() * 10) * MathF.PI / 180f;
            float dist = size * (0.16f + 0.3f * t) * (0.7f + (float)rnd.NextDouble() * 0.3f);
            var at = c + V(MathF.Cos(a), MathF.Sin(a)) * dist + V(0, t * t * size * 0.06f);
            float s = 8 * (1.1f - t * 0.35f);
            if (i % 7 == 0) DrawStar(p, at, s * 1.5f, Palette.yellow);
            else ConfettiPiece(p, i, at, s, i * 37 + frame * 50);
        }
    }

    /// <summary>A sunburst of soft rays, turned slowly behind an unlocked bike.</summary>
    public static void Rays(Pen p, int size)
    {
        var c = V(size / 2f, size / 2f);
        for (int i = 0; i < 12; i++)
            p.Push().Translate(c).Rotate(i * 30).Poly(Paint.Linear(Tone.Alpha(Palette.white, 0.7f), Tone.Alpha(Palette.white, 0), V(0, 0), V(size / 2f, 0)),
                V(0, 0), V(size / 2f, -size * 0.13f), V(size / 2f, size * 0.13f)).Pop();
    }

    /// <summary>A ring that a validated pose sends out.</summary>
    public static void Ring(Pen p, int size)
    {
        var c = V(size / 2f, size / 2f);
        p.Stroke(Tone.Alpha(Palette.white, 0.9f), 10, true, Arc(c, size / 2f - 12, 0, 360, 96)[..^1]);
        p.Stroke(Tone.Alpha(Color.Hex("#B8F5C9"), 0.8f), 4, true, Arc(c, size / 2f - 22, 0, 360, 96)[..^1]);
    }
}
