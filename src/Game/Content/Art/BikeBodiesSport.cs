using Platform.Engine;
using Platform.Rendering;
using static Wheelstand.Content.Art.Shapes;
using static Wheelstand.Content.Art.BikeParts;

namespace Wheelstand.Content.Art;

/// <summary>Bodywork bikes: the scooter and the faired GP machine.</summary>
internal static class BikeBodiesSport
{
    public const int ScooterFront = 352;
    public const int GpFront = 360;

    /// <summary>A scooter: bulbous rear body, floor board, leg shield, lamp on the bars, round mirrors.</summary>
    public static void Scooter(Pen p, BikePaint c)
    {
        var F = FrontAxle(ScooterFront);
        Exhaust(p, new[] { V(190, 226), V(170, 236) }, V(172, 238), V(96, 232), 14);
        // Rear body over the engine, with a side vent.
        var rear = Soft(34, V(70, 150), V(96, 112), V(206, 110), V(236, 150), V(238, 214), V(150, 218), V(96, 200));
        Panel(p, Sheen(c.primary, 110, 218), c.primary, rear);
        for (int i = 0; i < 4; i++) p.Line(Tone.Dark(c.primary, 0.25f), 3.5f, V(128 + i * 14, 170), V(120 + i * 14, 196));
        p.Stroke(Tone.Alpha(Palette.white, 0.55f), 4, false, Quad(V(96, 132), V(140, 114), V(200, 120), 10));
        TailLight(p, V(74, 144), 10, 16);
        // Rack behind the seat, then the seat.
        Tube(p, Palette.chrome, 4, V(66, 114), V(104, 112), V(110, 120));
        Seat(p, Soft(12, V(98, 118), V(140, 104), V(226, 106), V(232, 122), V(140, 126), V(100, 128)), c.secondary);
        p.Stroke(Tone.Dark(c.secondary, 0.25f), 2, false, V(112, 120), V(224, 116));
        // Floor board and leg shield sweeping up to the bars.
        p.Rect(Tone.Rim(c.primary), 224, 212, 92, 16, 7);
        p.Rect(Sheen(c.primary, 212, 228), 226, 214, 88, 12, 6);
        p.Rect(Palette.rubber, 236, 210, 64, 5, 2.5f);
        var shield = Soft(20, V(296, 216), V(300, 150), V(318, 96), V(336, 96), V(344, 150), V(332, 220));
        Panel(p, Sheen(c.primary, 96, 220), c.primary, shield);
        p.Stroke(Palette.chrome, 3, false, V(298, 214), V(302, 150), V(320, 98));
        // Front fender shaped around the wheel, the fork link, the headset with lamp and mirrors.
        Fork(p, V(332, 150), F, 6, Palette.steel, 0.6f);
        Fender(p, F, 196, 330, 3, 12, c.primary);
        Handlebar(p, V(320, 88), V(300, 86), 0);
        Panel(p, Sheen(c.primary, 74, 100), c.primary, Soft(10, V(306, 80), V(338, 74), V(350, 90), V(330, 100), V(306, 96)));
        Headlight(p, V(344, 86), 11, Palette.chrome);
        Tube(p, Palette.chrome, 2.5f, V(312, 80), V(300, 52));
        p.Circle(Tone.Rim(Palette.steel), V(300, 50), 8);
        p.Circle(Paint.Linear(Palette.white, Palette.steel, V(294, 44), V(306, 56)), V(300, 50), 6);
    }

    /// <summary>A GP machine: full fairing with a screen and number, tall tail, belly pan, gold fork, slick tyres.</summary>
    public static void Gp(Pen p, BikePaint c)
    {
        var F = FrontAxle(GpFront);
        Swingarm(p, V(214, 196), Palette.steel, 16);
        Exhaust(p, new[] { V(226, 214), V(200, 200), V(186, 180) }, V(188, 182), V(120, 150), 15, Tone.Dark(Palette.steel, 0.1f));
        // Tail cowl sweeping up, the seat pad beneath it.
        Panel(p, Sheen(c.primary, 86, 150), c.primary, Soft(8, V(72, 100), V(108, 104), V(200, 120), V(214, 136), V(150, 144), V(104, 128)));
        p.Poly(c.secondary, Soft(4, V(80, 104), V(110, 108), V(168, 122), V(106, 118)));
        TailLight(p, V(78, 108), 10, 6);
        Seat(p, Soft(7, V(150, 120), V(206, 118), V(224, 128), V(206, 134), V(154, 132)), Palette.rubber);
        Fork(p, V(328, 120), F, 8, Color.Hex("#E2B23C"), 0.55f, upsideDown: true);
        // The fairing: tank hump, side panel, belly pan and nose as one piece.
        var fairing = Soft(14, V(206, 132), V(244, 106), V(300, 104), V(334, 96), V(382, 132), V(380, 160),
            V(336, 172), V(304, 236), V(246, 240), V(222, 212), V(232, 170));
        Panel(p, Sheen(c.primary, 96, 240), c.primary, fairing);
        p.Poly(c.secondary, Soft(6, V(250, 196), V(310, 178), V(300, 234), V(248, 236), V(232, 212)));
        p.Poly(c.secondary, Soft(4, V(340, 110), V(380, 136), V(378, 152), V(344, 136)));
        p.Circle(Palette.white, V(282, 150), 22);
        Number(p, '7', V(282, 150), 26, c.secondary);
        p.Stroke(Tone.Dark(c.primary, 0.3f), 2, false, V(256, 116), V(230, 170));
        Glint(p, V(250, 110), V(300, 106), 4);
        Glint(p, V(344, 104), V(378, 130), 3);
        // Screen, intake and lamp slit.
        var screen = Soft(6, V(298, 106), V(318, 76), V(338, 78), V(346, 104));
        p.Outlined(Paint.Linear(Color.Hex("#BDEBFF").WithAlpha(0.95f), Color.Hex("#4A7FB8").WithAlpha(0.9f), V(320, 76), V(320, 106)), Tone.Dark(c.secondary, 0.1f), 3, screen);
        p.Line(Tone.Alpha(Palette.white, 0.8f), 2.5f, V(312, 96), V(324, 80));
        p.Poly(Palette.rubber, Soft(4, V(366, 140), V(386, 146), V(384, 156), V(370, 154)));
        p.Poly(Color.Hex("#FFF7C9"), V(352, 124), V(374, 134), V(360, 134));
        // Rear sets, clip-ons and a slim front fender (the gold fork went in under the fairing).
        p.Line(Tone.Rim(Palette.steel), 7, V(222, 186), V(212, 198));
        p.Line(Palette.steel, 6, V(200, 198), V(222, 198));
        Handlebar(p, V(326, 116), V(312, 116), 0);
        Fender(p, F, 212, 300, 4, 7, c.primary);
    }
}
