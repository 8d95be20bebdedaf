/*
 * Paints three street bodies by stacking shapes on the pen from back to front: rear running gear,
 * frame, engine, exhaust, bodywork, then fork, lamp, bars and front fender. Each method turns its
 * front axle constant into a point that both the fork and the front fender use, so those two move
 * together, while the lamp, bars and tank stay at absolute points. The stacking order hides the
 * raw ends of tubes and cushions, so a moved call can expose a joint. The methods share no
 * changing state of their own and take their common pieces from BikeParts.
 */
using System.Numerics;
using Platform.Engine;
using Platform.Rendering;
using static Wheelstand.Content.Art.Shapes;
using static Wheelstand.Content.Art.BikeParts;

namespace Wheelstand.Content.Art;

/// <summary>Street bikes: the friendly standard, the roadster and the café racer.</summary>
internal static class BikeBodiesStreet
{
    /// <summary>
    /// Front axle x in body pixels, giving a wheelbase of 362 - 110 = 252 px. The fork angle
    /// follows from this and the fork top, so changing it also changes the rake.
    /// </summary>
    public const int DefaultFront = 362;
    public const int RoadsterFront = 368;
    public const int CafeFront = 364;

    /// <summary>A friendly naked bike: round tank, bench seat, upswept silencer.</summary>
    public static void Default(Pen p, BikePaint c)
    {
        var F = FrontAxle(DefaultFront);
        var frame = c.secondary;
        // Comes first so the swingarm, frame and bodywork lie over it. Gap 6 and thickness 9 give
        // a band between 64 and 73 px from the axle, just outside the 58 px wheel.
        Fender(p, RearAxle, 196, 262, 6, 9, c.primary);
        // The shock goes in before the swingarm here, so the arm covers its lower end; on the
        // other two bikes the order is reversed and the shock stands in front.
        Shock(p, V(152, 214), V(170, 150), c.primary);
        Swingarm(p, V(206, 204), frame);
        // Frame: a backbone under the tank and a down tube to the swingarm pivot.
        p.Stroke(Tone.Rim(frame), 13, false, V(322, 122), V(262, 160), V(212, 204));
        // Each tube is a wide dark stroke with a narrower one on top: 13 under 9 leaves 2 px of
        // rim per side, slightly heavier than the 1.5 px that Tube gives.
        p.Stroke(frame, 9, false, V(322, 122), V(262, 160), V(212, 204));
        p.Stroke(Tone.Rim(frame), 11, false, V(318, 124), V(236, 134), V(168, 146));
        p.Stroke(frame, 7, false, V(318, 124), V(236, 134), V(168, 146));
        Engine(p, V(262, 204), 74, 48, 1, 16, Palette.steel, Tone.Dark(Palette.steel, 0.25f));
        // The header is painted after the engine because it passes in front of the cases and drops
        // to y 238, below them. The 17 px muffler then covers the pipe's end at (222, 236).
        Exhaust(p, new[] { V(292, 176), V(306, 214), V(284, 238), V(222, 236) }, V(222, 234), V(118, 200), 17);
        // Tail with a lamp, side panel, tank, seat.
        Panel(p, Sheen(c.primary, 134, 166), c.primary, Soft(9, V(92, 136), V(168, 136), V(184, 150), V(150, 162), V(104, 154)));
        // Centred on x 94 and 12 wide, the lamp spans 88 to 100 and so stands 4 px out behind the
        // tail panel, which starts at 92.
        TailLight(p, V(94, 144), 12, 9);
        Panel(p, Sheen(c.primary, 146, 186), c.primary, Soft(8, V(172, 146), V(236, 144), V(230, 180), V(178, 180)));
        p.Circle(Tone.Alpha(Palette.white, 0.85f), V(204, 163), 9);
        p.Circle(c.secondary, V(204, 163), 6);
        Seat(p, Soft(9, V(128, 128), V(172, 122), V(232, 122), V(236, 136), V(170, 140), V(132, 140)), Palette.rubber);
        // Painted after the seat so that its rear edge at x 224 covers the cushion's nose, which
        // reaches 236.
        var tank = Soft(18, V(224, 130), V(244, 110), V(302, 106), V(328, 124), V(310, 160), V(238, 160));
        Panel(p, Sheen(c.primary, 106, 160), c.primary, tank);
        p.Poly(Palette.white, Soft(6, V(238, 140), V(318, 124), V(314, 134), V(240, 150)));
        p.Line(c.secondary, 2, V(242, 153), V(312, 138));
        Glint(p, V(254, 116), V(300, 112), 4);
        p.Rect(Palette.chrome, 282, 101, 14, 6, 3);
        // Foot peg on its bracket.
        p.Line(Tone.Rim(frame), 8, V(234, 198), V(224, 212));
        p.Line(Palette.rubber, 7, V(214, 212), V(234, 212));
        // Fork, lamp, bars, front fender.
        Fork(p, V(326, 112), F, 8, Palette.steel);
        // The clamp block spans y 104 to 116 and covers the blunt top of the fork at (326, 112),
        // so it has to follow the fork.
        p.Rect(Tone.Rim(frame), 314, 104, 22, 12, 4);
        p.Rect(frame, 316, 106, 18, 8, 3);
        Headlight(p, V(346, 126), 15, c.secondary);
        // A rise of 6 lifts the bend point from the midpoint (310, 98) to (310, 92), which arches
        // the bar.
        Handlebar(p, V(322, 102), V(298, 94), 6);
        p.Circle(Tone.Rim(frame), V(330, 94), 7);
        p.Circle(Palette.cream, V(330, 94), 5);
        // Painted last because the fork leg crosses the fender's band on its way to the axle, and
        // the fender has to lie over it.
        Fender(p, F, 202, 302, 6, 8, c.primary);
    }

    /// <summary>A roadster: two-tone tank with knee pads, piped bench seat, four headers into twin silencers, twin shocks.</summary>
    public static void Roadster(Pen p, BikePaint c)
    {
        var F = FrontAxle(RoadsterFront);
        var frame = Color.Hex("#2E3140");
        Fender(p, RearAxle, 188, 272, 5, 8, Palette.chrome);
        Swingarm(p, V(208, 204), frame, 12);
        Shock(p, V(140, 222), V(160, 146), Palette.chrome, 10);
        Tube(p, frame, 9, V(326, 118), V(282, 170), V(214, 204));
        Tube(p, frame, 7, V(322, 120), V(240, 132), V(150, 140));
        Engine(p, V(266, 202), 84, 50, 1, 10, Palette.steel, Tone.Dark(Palette.steel, 0.2f));
        // Three thin headers start 6 px apart, narrow to 4 px apart at the bend and meet at (280,
        // 236). The first Exhaust call below adds the fourth, and its thicker pipe covers the
        // place where they meet.
        for (int i = 0; i < 3; i++)
            p.Stroke(Palette.chrome, 3, false, V(286 + i * 6, 172), V(300 + i * 4, 214), V(280, 236));
        Exhaust(p, new[] { V(300, 176), V(312, 216), V(286, 238), V(230, 238) }, V(232, 238), V(118, 216), 15);
        // The upper silencer has just a short stub of pipe. It comes second so that it overlaps
        // the lower one near the front, where the two are about 11 px apart.
        Exhaust(p, new[] { V(238, 230), V(228, 226) }, V(226, 226), V(124, 202), 12);
        // Side cover, bench seat with a cream piping, tank.
        Panel(p, Sheen(c.primary, 146, 184), c.primary, Soft(8, V(166, 146), V(232, 144), V(228, 182), V(170, 180)));
        // Fill and outline take different colours: the chrome gradient fills the panel, while
        // steel decides just the rim shade.
        Panel(p, Sheen(Palette.chrome, 130, 150), Palette.steel, Soft(5, V(98, 132), V(150, 134), V(148, 150), V(100, 146)));
        TailLight(p, V(98, 140), 10, 10);
        Seat(p, Soft(10, V(110, 126), V(160, 118), V(240, 118), V(244, 132), V(160, 136), V(114, 136)), Color.Hex("#2B2B36"));
        p.Stroke(c.secondary, 2.5f, false, V(116, 134), V(160, 134), V(240, 130));
        var tank = Soft(20, V(230, 128), V(250, 108), V(310, 104), V(334, 122), V(316, 156), V(244, 158));
        Panel(p, Sheen(c.primary, 104, 158), c.primary, tank);
        // This second tone has no rim of its own, so its points are kept within the tank outline
        // to leave the tank's rim visible.
        p.Poly(c.secondary, Soft(10, V(262, 108), V(312, 106), V(332, 122), V(270, 124)));
        p.Rect(Tone.Rim(Palette.rubber), 248, 128, 30, 20, 7);
        p.Rect(Color.Hex("#3A3A46"), 250, 130, 26, 16, 6);
        Glint(p, V(264, 112), V(306, 108), 3);
        p.Line(Tone.Rim(frame), 8, V(236, 200), V(228, 212));
        p.Line(Palette.rubber, 7, V(218, 212), V(238, 212));
        // Fork with gaiters, chrome lamp and bars.
        Fork(p, V(330, 110), F, 8, Palette.steel);
        p.Rect(Tone.Rim(frame), 318, 102, 24, 12, 4);
        p.Rect(frame, 320, 104, 20, 8, 3);
        Headlight(p, V(352, 124), 16, Palette.chrome);
        Handlebar(p, V(326, 100), V(298, 96), 8);
        Fender(p, F, 206, 306, 5, 7, Palette.chrome);
    }

    /// <summary>A café racer: long flat tank, humped solo seat with a number roundel, clip-ons, fly screen, megaphone.</summary>
    public static void Cafe(Pen p, BikePaint c)
    {
        var F = FrontAxle(CafeFront);
        var frame = Color.Hex("#2A2B34");
        Swingarm(p, V(206, 204), frame, 12);
        Shock(p, V(144, 222), V(162, 140), Palette.chrome, 10);
        Tube(p, frame, 8, V(328, 116), V(280, 176), V(212, 204));
        Tube(p, frame, 7, V(324, 118), V(226, 130), V(120, 132));
        Engine(p, V(262, 204), 76, 48, 1, 6, Palette.steel, Tone.Dark(Palette.steel, 0.25f));
        Exhaust(p, new[] { V(288, 176), V(300, 220), V(270, 240), V(214, 238) }, V(214, 238), V(114, 214), 14);
        // The flare sits over the muffler's tip at (114, 214) and widens from 14 px, the muffler's
        // own width, to 16 px. It also covers the dark opening that Exhaust drew there.
        p.Poly(Palette.chrome, V(130, 208), V(110, 206), V(108, 222), V(128, 222));
        // Humped tail with a roundel, then the seat pad and the long tank.
        var hump = Soft(12, V(100, 128), V(112, 104), V(150, 100), V(166, 124), V(150, 136), V(106, 138));
        Panel(p, Sheen(c.primary, 100, 138), c.primary, hump);
        p.Circle(Palette.white, V(132, 118), 12);
        p.Circle(c.secondary, V(132, 118), 9.5f);
        Number(p, '7', V(132, 118), 12, Palette.white);
        // The cushion starts at x 160 and the hump ends at 166, so painting it after the hump
        // closes the seam. The tank then covers its front in the same way.
        Seat(p, Soft(8, V(160, 124), V(214, 120), V(218, 132), V(164, 136)), Color.Hex("#5A3A2A"));
        var tank = Soft(16, V(212, 126), V(226, 110), V(316, 104), V(340, 116), V(326, 146), V(226, 148));
        Panel(p, Sheen(c.primary, 104, 148), c.primary, tank);
        p.Poly(c.secondary, Soft(6, V(226, 112), V(330, 106), V(336, 114), V(228, 122)));
        // Half-transparent darker paint suggests a knee hollow while the tank's gradient still
        // shows through.
        p.Ellipse(Tone.Alpha(Tone.Dark(c.primary, 0.3f), 0.5f), V(252, 134), V(16, 8));
        Glint(p, V(240, 110), V(312, 106), 3);
        // Rear sets.
        p.Line(Tone.Rim(frame), 7, V(204, 186), V(198, 200));
        p.Line(Palette.rubber, 7, V(188, 200), V(208, 200));
        // Fork, fly screen over the lamp, low clip-ons, short chrome fender.
        Fork(p, V(332, 106), F, 8, Palette.steel);
        Headlight(p, V(354, 124), 15, c.secondary);
        // The screen is translucent and its lower edge dips slightly over the lamp, so it must
        // come after the lamp for the tint to show.
        p.Poly(Tone.Alpha(Color.Hex("#8ED6FF"), 0.7f), Soft(4, V(344, 108), V(352, 92), V(362, 96), V(360, 112)));
        // With no rise the bend point is the exact midpoint (322, 110), so the bar is straight and
        // falls 4 px from clamp to grip.
        Handlebar(p, V(330, 108), V(314, 112), 0);
        Fender(p, F, 214, 296, 5, 6, Palette.chrome);
    }
}
