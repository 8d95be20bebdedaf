using Platform.Engine;
using Platform.Rendering;
using static Wheelstand.Content.Art.Shapes;
using static Wheelstand.Content.Art.BikeParts;

namespace Wheelstand.Content.Art;

/// <summary>Bikes with history: the old-timer and the cruiser.</summary>
internal static class BikeBodiesClassic
{
    public const int OldieFront = 372;
    public const int CruiserFront = 404;

    /// <summary>An old-timer: thin loop frame, flat tank, sprung saddle, girder fork, valanced fenders, fishtail pipe.</summary>
    public static void Oldie(Pen p, BikePaint c)
    {
        var F = FrontAxle(OldieFront);
        var frame = Color.Hex("#2B2A33");
        var leather = Color.Hex("#8A5532");
        Fender(p, RearAxle, 176, 292, 5, 10, c.primary);
        p.Stroke(c.secondary, 2, false, Arc(RearAxle, 71, 184, 284));
        Tube(p, frame, 6, V(334, 108), V(302, 206), V(206, 224), RearAxle);
        Tube(p, frame, 6, V(334, 108), V(180, 116), V(198, 222));
        Tube(p, frame, 5, V(186, 118), RearAxle + V(0, -6));
        Engine(p, V(252, 208), 58, 46, 1, 0, Palette.steel, Tone.Dark(Palette.steel, 0.2f));
        Exhaust(p, new[] { V(266, 176), V(278, 214), V(262, 244), V(170, 248) }, V(172, 247), V(82, 240), 13);
        p.Poly(Palette.chrome, V(82, 234), V(68, 228), V(68, 252), V(82, 246));
        // Flat tank between the rails, pinstriped, with a cream panel.
        var tank = Soft(10, V(198, 112), V(326, 106), V(318, 142), V(206, 144));
        Panel(p, Sheen(c.primary, 106, 144), c.primary, tank);
        p.Poly(c.secondary, Soft(8, V(226, 116), V(300, 114), V(296, 132), V(230, 134)));
        p.Stroke(c.trim, 1.6f, true, Soft(8, V(222, 112), V(305, 110), V(300, 136), V(226, 138)));
        Glint(p, V(214, 112), V(316, 110), 3);
        // Toolbox under the saddle, then the saddle on its springs.
        Panel(p, Sheen(c.secondary, 150, 184), c.secondary, Soft(5, V(150, 150), V(188, 150), V(186, 182), V(152, 182)));
        Shock(p, V(150, 148), V(154, 124), c.trim, 8);
        Shock(p, V(186, 148), V(186, 124), c.trim, 8);
        Seat(p, Soft(10, V(136, 114), V(170, 108), V(206, 110), V(212, 120), V(180, 126), V(140, 128)), leather);
        p.Line(Tone.Light(leather, 0.3f), 2.5f, V(148, 114), V(200, 113));
        // Foot board.
        p.Rect(Tone.Rim(frame), 214, 212, 46, 8, 3);
        p.Rect(Color.Hex("#4A3B33"), 216, 213.5f, 42, 5, 2);
        // Girder fork: two straight blades tied by links, a spring at the crown.
        var top = V(338, 100);
        Tube(p, frame, 5, top, F + V(-6, -2));
        Tube(p, frame, 5, top + V(10, 4), F + V(4, -4));
        for (int i = 1; i <= 3; i++)
        {
            var a = top + (F - top) * (i / 4f);
            p.Line(frame, 3, a + V(-6, 0), a + V(8, 0));
        }
        Shock(p, top + V(4, 4), top + V(6, 26), c.trim, 10);
        AxleNut(p, F);
        // Brass lamp and horn, wide swept-back bars.
        Headlight(p, V(360, 116), 15, c.trim);
        p.Poly(c.trim, V(346, 134), V(366, 126), V(370, 142));
        p.Circle(Tone.Dark(c.trim, 0.3f), V(346, 134), 4);
        Handlebar(p, V(338, 98), V(298, 92), 12);
        Fender(p, F, 196, 318, 5, 9, c.primary);
        p.Stroke(c.secondary, 2, false, Arc(F, 70, 204, 310));
    }

    /// <summary>A cruiser: long raked fork, big chrome lamp, teardrop tank with flames, deep saddle, V-twin, shotgun pipes.</summary>
    public static void Cruiser(Pen p, BikePaint c)
    {
        var F = FrontAxle(CruiserFront);
        var frame = Tone.Dark(c.primary, 0.3f);
        Fender(p, RearAxle, 170, 292, 4, 14, c.primary);
        Tube(p, frame, 9, V(346, 104), V(292, 196), V(214, 222), RearAxle);
        Tube(p, frame, 8, V(346, 104), V(200, 130), V(166, 148), RearAxle + V(-4, -10));
        Shock(p, V(146, 226), V(176, 150), Palette.chrome, 10);
        Engine(p, V(252, 208), 86, 50, 2, 0, Palette.steel, Palette.steel);
        p.Circle(Tone.Rim(Palette.steel), V(266, 190), 15);
        p.Circle(BikeParts.Metal(176, 204), V(266, 190), 12.5f);
        p.Circle(Tone.Dark(Palette.steel, 0.2f), V(266, 190), 5);
        // Two shotgun pipes, low and long.
        Exhaust(p, new[] { V(296, 168), V(300, 212), V(266, 234), V(210, 236) }, V(212, 236), V(78, 228), 14);
        Exhaust(p, new[] { V(230, 170), V(224, 196), V(200, 218), V(186, 218) }, V(190, 218), V(84, 210), 12);
        // Deep scooped saddle and a rear pillion pad on the fender.
        Seat(p, Soft(12, V(122, 126), V(154, 130), V(186, 138), V(214, 128), V(222, 142), V(196, 154), V(150, 150), V(122, 140)), Color.Hex("#3A2A24"));
        p.Stroke(Color.Hex("#6B4B3A"), 2, false, Quad(V(146, 138), V(180, 146), V(210, 136), 8));
        // Teardrop tank with flames.
        var tank = Soft(22, V(214, 134), V(236, 112), V(300, 106), V(334, 118), V(322, 142), V(236, 150));
        Panel(p, Sheen(c.primary, 106, 150), c.primary, tank);
        Flames(p, c.secondary);
        Glint(p, V(246, 116), V(304, 110), 4);
        // Forward controls: a peg far ahead on a long bracket.
        Tube(p, Palette.chrome, 4, V(262, 200), V(266, 214));
        p.Line(Palette.rubber, 8, V(256, 214), V(280, 214));
        // Long raked fork, chrome lamp, tall bars.
        Fork(p, V(350, 96), F, 9, Palette.chrome, 0.5f);
        p.Rect(Tone.Rim(Palette.steel), 338, 90, 26, 14, 5);
        p.Rect(Palette.chrome, 340, 92, 22, 10, 4);
        Headlight(p, V(372, 116), 17, Palette.chrome);
        Handlebar(p, V(348, 90), V(310, 64), 20);
        Fender(p, F, 208, 300, 5, 8, c.primary);
    }

    /// <summary>Three licks of flame running back along the tank from its nose.</summary>
    static void Flames(Pen p, Color c)
    {
        var outer = Join(
            Quad(V(330, 122), V(292, 112), V(256, 122), 8), Quad(V(256, 122), V(282, 124), V(298, 130), 6),
            Quad(V(298, 130), V(272, 132), V(244, 138), 8), Quad(V(244, 138), V(274, 140), V(296, 142), 6),
            Quad(V(296, 142), V(280, 148), V(262, 152), 6), Quad(V(262, 152), V(300, 152), V(326, 144), 8));
        p.Poly(c, outer);
        var inner = Join(
            Quad(V(326, 126), V(300, 120), V(276, 126), 8), Quad(V(276, 126), V(296, 128), V(306, 134), 6),
            Quad(V(306, 134), V(288, 136), V(268, 140), 6), Quad(V(268, 140), V(300, 144), V(324, 140), 8));
        p.Poly(Tone.Light(c, 0.5f), inner);
    }
}
