using System.Numerics;
using Platform.Engine;
using Platform.Rendering;
using static Wheelstand.Content.Art.Shapes;

namespace Wheelstand.Content.Art;

/// <summary>
/// The game's wordmark, letters built from thick round strokes (no font): an inked outline, a
/// darker extrusion, a bright gradient face and a glint, leaning forward like the bike does.
/// </summary>
internal static class LogoShapes
{
    public const int Width = 1000, Height = 700;
    const float Stroke = 30;
    const float Gap = 24;

    /// <summary>Letters in a box 100 high (y down); each is a set of stroked lines and its width.</summary>
    static (float width, Vector2[][] strokes) Glyph(char ch) => ch switch
    {
        'W' => (76, new[] { new[] { V(0, 0), V(17, 100), V(38, 38), V(59, 100), V(76, 0) } }),
        'H' => (52, new[] { new[] { V(0, 0), V(0, 100) }, new[] { V(52, 0), V(52, 100) }, new[] { V(0, 50), V(52, 50) } }),
        'E' => (44, new[] { new[] { V(44, 0), V(0, 0), V(0, 100), V(44, 100) }, new[] { V(0, 50), V(36, 50) } }),
        'L' => (42, new[] { new[] { V(0, 0), V(0, 100), V(42, 100) } }),
        'S' => (50, new[] { Join(Cubic(V(48, 12), V(38, -4), V(2, -4), V(3, 24)), Cubic(V(3, 24), V(4, 46), V(48, 48), V(48, 74)), Cubic(V(48, 74), V(48, 102), V(10, 106), V(0, 86))) }),
        'T' => (54, new[] { new[] { V(0, 0), V(54, 0) }, new[] { V(27, 0), V(27, 100) } }),
        'A' => (60, new[] { new[] { V(0, 100), V(30, 0), V(60, 100) }, new[] { V(13, 62), V(47, 62) } }),
        'N' => (52, new[] { new[] { V(0, 100), V(0, 0), V(52, 100), V(52, 0) } }),
        'D' => (50, new[] { Join(new[] { V(0, 100), V(0, 0) }, Cubic(V(0, 0), V(66, 0), V(66, 100), V(0, 100))) }),
        _ => (30, Array.Empty<Vector2[]>()),
    };

    static List<Vector2[]> Lay(string word, float scale, Vector2 at)
    {
        var list = new List<Vector2[]>();
        float x = 0;
        foreach (var ch in word)
        {
            var (w, strokes) = Glyph(ch);
            foreach (var s in strokes) list.Add(s.Select(v => at + (v + V(x, 0)) * scale).ToArray());
            x += w + Stroke + Gap;
        }
        return list;
    }

    public static float WordWidth(string word) => word.Sum(ch => Glyph(ch).width + Stroke + Gap) - Stroke - Gap;

    /// <summary>A word with every layer; <paramref name="top"/> and <paramref name="bottom"/> colour its face.</summary>
    public static void Word(Pen p, string word, Vector2 at, float scale, Color top, Color bottom)
    {
        var strokes = Lay(word, scale, at);
        float sw = Stroke * scale;
        var face = Paint.Linear(top, bottom, at + V(0, -sw * 0.5f), at + V(0, 100 * scale + sw * 0.5f));
        foreach (var s in strokes) p.Stroke(Tone.Dark(Palette.ink, 0.3f), sw + 20 * scale, false, Offset(s, 5 * scale, 16 * scale));
        foreach (var s in strokes) p.Stroke(Palette.ink, sw + 20 * scale, false, s);
        foreach (var s in strokes) p.Stroke(Palette.ink, sw + 20 * scale, false, Offset(s, 0, 9 * scale));
        foreach (var s in strokes) p.Stroke(Tone.Dark(bottom, 0.35f), sw, false, Offset(s, 0, 9 * scale));
        foreach (var s in strokes) p.Stroke(face, sw, false, s);
        foreach (var s in strokes) p.Stroke(Tone.Alpha(Palette.white, 0.55f), sw * 0.22f, false, Offset(s, -sw * 0.16f, -sw * 0.18f));
    }

    public static void Logo(Pen p)
    {
        float k = 1.25f;
        float w1 = WordWidth("WHEEL") * k, w2 = WordWidth("STAND") * k;
        p.Push().Translate(Width / 2f, Height / 2f + 60).Rotate(-7).Skew(-12);

        // Speed lines and a wheel rolling in behind the second word.
        var wheelAt = V(-w2 / 2 - 6, 60 + 62 * k);
        for (int i = 0; i < 3; i++)
            p.Line(Palette.white, 12 - i * 2, wheelAt + V(-70 - i * 16, -30 + i * 30), wheelAt + V(-170 + i * 20, -30 + i * 30));
        p.Push().Translate(wheelAt).Scale(1.25f);
        WheelShapes.Draw(p, BikeArt.Model("Default").wheel, BikeArt.Model("Default").standard);
        p.Pop();

        Word(p, "WHEEL", V(-w1 / 2 - 40, -150), k, Color.Hex("#FFF27A"), Color.Hex("#FFA41B"));
        Word(p, "STAND", V(-w2 / 2 + 70, 30), k, Color.Hex("#FF8C7A"), Color.Hex("#E8344A"));

        // The rider popping a wheelie on the end of the first word.
        var bike = BikeArt.Model("Default");
        p.Push().Translate(w1 / 2 - 110, -150 - 14).Rotate(-26).Scale(0.5f).Translate(-BikeFrame.AxleX, -BikeFrame.GroundY);
        BikeArt.DrawAssembled(p, bike, bike.standard);
        RiderArt.DrawSeated(p, RiderRig.For(bike));
        p.Pop();
        p.Pop();
    }
}
