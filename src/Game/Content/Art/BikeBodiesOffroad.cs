/*
 * Paints three off-road bodies as fixed sequences of shapes in body pixels, with x to the right
 * and y downwards. Later shapes cover earlier ones, so call order is depth order: running gear and
 * frame first, then engine and pipe, then plastics and seat, and the controls at the front last.
 * Reordering two calls changes which part hides the other. The methods keep no state between
 * calls; what they produce is what they leave on the pen. BikeParts supplies the shared pieces and
 * fixes the rear axle, so a body chooses just its front axle, points and colours.
 */
using Platform.Engine;
using Platform.Rendering;
using static Wheelstand.Content.Art.Shapes;
using static Wheelstand.Content.Art.BikeParts;

namespace Wheelstand.Content.Art;

/// <summary>Off-road machines: the round little trail bike, the sharp motocross bike, the quad.</summary>
internal static class BikeBodiesOffroad
{
    /// <summary>
    /// Front axle x in body pixels; the y comes from BikeFrame. With the rear axle at 110 the
    /// wheelbase is 354 - 110 = 244 px. A BikeModel built with another frontAxleX would place its
    /// wheel away from the fork end drawn here.
    /// </summary>
    public const int TrailFront = 354;
    public const int CrossFront = 366;
    /// <summary>
    /// The front wheel's leading edge falls at 374 + 58 = 432, and the bumper tube reaches about
    /// 460 with its rim, which leaves little of the 470 px canvas to its right.
    /// </summary>
    public const int QuadFront = 374;

    /// <summary>A friendly trail bike: rounded plastics, lamp in a number plate, high pipe, black rims.</summary>
    public static void Trail(Pen p, BikePaint c)
    {
        // Here F feeds the fork alone. The plate, lamp and front fender use absolute points, so a
        // change to TrailFront needs those moved by hand.
        var F = FrontAxle(TrailFront);
        var frame = Color.Hex("#33384A");
        Swingarm(p, V(214, 198), Palette.steel, 12);
        Shock(p, V(166, 206), V(196, 142), Palette.yellow, 10);
        Tube(p, frame, 9, V(316, 104), V(270, 170), V(216, 198));
        Tube(p, frame, 7, V(312, 108), V(220, 126), V(140, 118));
        Engine(p, V(244, 202), 62, 44, 1, 12, Tone.Dark(Palette.steel, 0.15f), Color.Hex("#3B3F52"));
        // The pipe's last point (206, 146) lies 6 px inside the muffler, which starts at x 212 and
        // runs left. The muffler is painted over the pipe and hides its cut end.
        Exhaust(p, new[] { V(268, 176), V(262, 152), V(226, 146), V(206, 146) }, V(212, 146), V(122, 122), 16);
        // Long tail fender, side panel, shroud and seat.
        Panel(p, Sheen(c.primary, 102, 150), c.primary, Soft(10, V(62, 112), V(118, 110), V(196, 122), V(180, 140), V(118, 128), V(68, 124)));
        Panel(p, Sheen(c.primary, 118, 176), c.primary, Soft(14, V(170, 122), V(232, 118), V(224, 170), V(180, 170)));
        p.Circle(c.secondary, V(200, 144), 12);
        // A 14 px digit is about 8 px wide, so it stays inside the disc of radius 12 even with its
        // stroke thickness.
        Number(p, '5', V(200, 144), 14, c.primary);
        Seat(p, Soft(9, V(130, 106), V(200, 100), V(268, 98), V(270, 110), V(200, 114), V(134, 118)), Color.Hex("#2C2D3A"));
        // The Sheen numbers are absolute heights chosen around the outline: 96 to 160 for points
        // between y 98 and 158. Move the panel vertically and they must move too, or the shading
        // slides off it. Coming after the seat, this panel also covers the seat's nose, which runs
        // on to x 270.
        Panel(p, Sheen(c.primary, 96, 160), c.primary, Soft(16, V(250, 104), V(300, 98), V(318, 112), V(298, 158), V(262, 150)));
        p.Poly(c.secondary, Soft(6, V(262, 120), V(300, 114), V(292, 134), V(264, 140)));
        Glint(p, V(262, 106), V(296, 102), 3);
        p.Line(Tone.Rim(frame), 7, V(230, 196), V(224, 210));
        p.Line(Palette.steel, 6, V(212, 210), V(234, 210));
        // Long fork, oval plate with a round lamp, high braced bars, high front fender.
        Fork(p, V(318, 94), F, 8, Palette.rubber, 0.42f);
        Handlebar(p, V(316, 88), V(300, 76), 8);
        p.Line(Palette.steel, 3, V(304, 80), V(322, 84));
        // The plate goes over the finished fork and bars, and the lamp over the plate. The lamp's
        // 11.5 px radius with rim fits within the plate's 15 px half width.
        Panel(p, Sheen(Palette.white, 96, 150), Palette.white, Ellipse(V(340, 122), V(15, 24), -18));
        Headlight(p, V(340, 120), 10, c.secondary);
        // A hand-placed panel replaces the wheel-hugging Fender here: its lowest point is y 160,
        // while the tyre's top is at 232 - 58 = 174, so 14 px stay open between them.
        Panel(p, Sheen(c.primary, 140, 160), c.primary, Soft(8, V(316, 146), V(360, 142), V(404, 150), V(396, 158), V(352, 158), V(322, 160)));
    }

    /// <summary>A motocross bike: sharp wing shrouds, tall flat seat, number board, upside-down fork, painted rims.</summary>
    public static void Cross(Pen p, BikePaint c)
    {
        var F = FrontAxle(CrossFront);
        var frame = Palette.steel;
        Swingarm(p, V(218, 196), Palette.steel, 14);
        Shock(p, V(170, 204), V(202, 136), c.secondary, 11);
        Tube(p, frame, 9, V(322, 98), V(268, 176), V(222, 196));
        Tube(p, frame, 7, V(318, 102), V(224, 120), V(130, 110));
        Engine(p, V(250, 200), 60, 42, 1, 8, Color.Hex("#4A4E60"), Color.Hex("#33374A"));
        // Outline made from two rectangles: the dark one is 2 px larger on each side (22 by 40
        // around 18 by 36), so it must come first. The shroud painted later covers part of both.
        p.Rect(Tone.Rim(Palette.steel), 286, 140, 22, 40, 4);
        p.Rect(Palette.grey, 288, 142, 18, 36, 3);
        // The last argument makes the muffler steel instead of the default chrome; the pipe itself
        // keeps its metal gradient.
        Exhaust(p, new[] { V(272, 170), V(268, 150), V(236, 142), V(214, 140) }, V(218, 140), V(118, 112), 17, Palette.steel);
        // Tail, side number board, sharp shroud, seat.
        Panel(p, Sheen(c.primary, 88, 130), c.primary, V(54, 96), V(136, 100), V(200, 116), V(190, 128), V(128, 118), V(64, 104));
        p.Poly(Palette.white, V(60, 98), V(134, 102), V(132, 108), V(66, 103));
        Panel(p, Sheen(Palette.white, 112, 170), Palette.white, Soft(6, V(166, 116), V(226, 112), V(220, 166), V(178, 166)));
        Number(p, '1', V(198, 140), 30, c.primary);
        Seat(p, Soft(6, V(124, 98), V(204, 92), V(276, 90), V(278, 102), V(204, 106), V(128, 110)), Color.Hex("#25262F"));
        // Must follow the seat, whose nose ends at x 278 while the shroud begins at 244; the
        // overlap hides the joint.
        var shroud = Soft(4, V(244, 98), V(306, 92), V(322, 104), V(318, 130), V(286, 172), V(262, 160), V(272, 124), V(246, 118));
        Panel(p, Sheen(c.primary, 92, 172), c.primary, shroud);
        p.Poly(c.secondary, Soft(3, V(282, 112), V(316, 106), V(312, 124), V(290, 150), V(278, 146), V(292, 124)));
        Glint(p, V(256, 100), V(302, 96), 3);
        p.Line(Tone.Rim(frame), 7, V(232, 194), V(226, 208));
        p.Line(Palette.steel, 6, V(214, 208), V(236, 208));
        // Upside-down fork, plate and beak fender.
        Fork(p, V(324, 90), F, 8, c.secondary, 0.52f, upsideDown: true);
        Handlebar(p, V(322, 82), V(304, 72), 8);
        Panel(p, Sheen(Palette.white, 80, 140), Palette.white, Soft(6, V(330, 90), V(352, 96), V(350, 132), V(336, 140), V(326, 120)));
        Number(p, '1', V(340, 114), 22, c.primary);
        // The fender's underside is at y 154, 20 px above the tyre's top at 174.
        Panel(p, Sheen(c.primary, 134, 156), c.primary, V(326, 140), V(370, 134), V(414, 140), V(370, 152), V(330, 154));
    }

    /// <summary>A quad: chunky fenders over both axles, racks, bumper, straddle seat; its near wheels are drawn in front.</summary>
    public static void Quad(Pen p, BikePaint c)
    {
        var F = FrontAxle(QuadFront);
        var frame = Color.Hex("#3A3D4C");
        // This body calls neither Swingarm nor Fork, so the long low tube carries the chassis from
        // one end to the other and no axle nuts are drawn.
        Tube(p, frame, 9, V(120, 186), V(210, 196), V(320, 186), V(420, 190));
        Tube(p, frame, 7, V(300, 110), V(330, 176));
        p.Rect(Tone.Rim(frame), 170, 150, 110, 54, 12);
        p.Rect(Paint.Linear(Color.Hex("#4A4E60"), Color.Hex("#2C2F3D"), V(0, 150), V(0, 204)), 172, 152, 106, 50, 10);
        Engine(p, V(226, 184), 66, 36, 1, 10, Palette.steel, Color.Hex("#3B3F52"));
        Exhaust(p, new[] { V(200, 170), V(160, 172), V(130, 168) }, V(136, 166), V(64, 152), 14);
        // Rear fender with a rack, front hood with lamps and a bumper.
        var rear = Soft(16, V(40, 160), V(58, 128), V(150, 122), V(200, 136), V(196, 160), V(170, 152), V(150, 168), V(70, 170));
        Panel(p, Sheen(c.primary, 122, 170), c.primary, rear);
        Tube(p, frame, 5, V(52, 118), V(150, 112));
        // Four rack struts, 26 px apart, start at x 62, 88, 114 and 140, so the last still falls
        // under the rail that ends at 150. They lean 2 px to the right going down.
        for (int i = 0; i < 4; i++) p.Line(frame, 4, V(62 + i * 26, 117), V(64 + i * 26, 128));
        var hood = Soft(16, V(292, 132), V(330, 122), V(410, 126), V(446, 150), V(446, 170), V(420, 166), V(400, 152), V(350, 150), V(310, 172), V(286, 160));
        Panel(p, Sheen(c.primary, 122, 172), c.primary, hood);
        p.Poly(c.secondary, Soft(5, V(336, 130), V(404, 130), V(424, 146), V(360, 144)));
        // Lamp centres fall at x 432 and 416. With rims of radius 6, a 4 px gap remains between
        // the pair.
        for (int i = 0; i < 2; i++)
        {
            p.Circle(Tone.Rim(Palette.steel), V(432 - i * 16, 154), 6);
            p.Circle(Color.Hex("#FFF7C9"), V(432 - i * 16, 154), 4.5f);
        }
        Tube(p, frame, 5, V(434, 168), V(456, 180), V(452, 204));
        Tube(p, frame, 5, V(352, 124), V(420, 118));
        Glint(p, V(82, 130), V(150, 126), 3);
        Glint(p, V(336, 126), V(404, 124), 3);
        // Seat and tank cover, foot well.
        Seat(p, Soft(10, V(150, 124), V(240, 118), V(290, 122), V(286, 136), V(240, 134), V(156, 138)), Color.Hex("#2C2D3A"));
        // Painted after the seat, so its rear edge at x 262 covers the cushion's front, which
        // reaches 290.
        Panel(p, Sheen(c.primary, 116, 150), c.primary, Soft(12, V(262, 132), V(300, 118), V(320, 130), V(300, 152), V(270, 150)));
        p.Rect(Tone.Rim(frame), 218, 196, 44, 9, 3);
        p.Rect(Palette.steel, 220, 197.5f, 40, 6, 2);
        // Bars with a lamp pod.
        Tube(p, Palette.steel, 6, V(316, 124), V(322, 100));
        Handlebar(p, V(322, 98), V(302, 92), 4);
        // The pod encloses the bar clamp at (322, 98) and so must come after the handlebar; the
        // grip at x 302 stays clear of it.
        Panel(p, Sheen(c.primary, 88, 110), c.primary, Soft(6, V(314, 94), V(338, 90), V(342, 104), V(318, 108)));
        p.Circle(Color.Hex("#FFF7C9"), V(336, 98), 4);
    }
}
