/*
 * Turns an icon value into filled shapes and round strokes, in coordinates that run from 0 to 100
 * with y down. Draw paints the whole glyph in one colour, so overlapping parts merge into one
 * shape. Details then paints on top in two colours, so it has to run after Draw and under the same
 * pen transform. Neither method moves the pen, so the caller places and scales the icon first. An
 * icon without a case in a switch paints nothing there.
 */
using System.Numerics;
using Platform.Engine;
using Platform.Rendering;
using static Wheelstand.Content.Art.Shapes;

namespace Wheelstand.Content.Art;

/// <summary>Chunky glyphs in a 100 × 100 box, drawn in one colour so a flat pass can make their shadow.</summary>
internal static class IconShapes
{
    public static void Draw(Pen p, UiIcon icon, Color c)
    {
        switch (icon)
        {
            case UiIcon.Play:
                // The corners span x 32 to 84, but their average is about 49, so the triangle
                // looks centred in the box.
                p.Poly(c, Soft(10, V(32, 18), V(84, 50), V(32, 82)));
                break;
            case UiIcon.Garage:
                // A little motorbike: fat wheels, a tank and seat, bars up front.
                p.Stroke(c, 9, true, Arc(V(22, 68), 14, 0, 360, 28)[..^1]);
                // Dropping the arc's last point, where 360 degrees meets 0, lets the closed stroke
                // join without a doubled point.
                p.Stroke(c, 9, true, Arc(V(80, 68), 14, 0, 360, 28)[..^1]);
                p.Stroke(c, 8, false, V(22, 68), V(42, 60), V(62, 60), V(80, 68));
                p.Poly(c, Soft(6, V(30, 40), V(48, 34), V(70, 32), V(66, 50), V(40, 54)));
                p.Rect(c, 16, 38, 26, 9, 4.5f);
                p.Stroke(c, 8, false, V(66, 40), V(74, 22), V(86, 20));
                // Fills the gap between the frame line at y 60 and the tank above it.
                p.Circle(c, V(52, 62), 10);
                break;
            case UiIcon.SoundOn:
            case UiIcon.SoundOff:
                p.Poly(c, Soft(4, V(14, 38), V(30, 38), V(52, 18), V(52, 82), V(30, 62), V(14, 62)));
                // Both states share the speaker. The waves are 8 wide at radii 16 and 31, covering
                // 12 to 20 and 27 to 35, which leaves a gap of 7 between them.
                if (icon == UiIcon.SoundOn)
                {
                    p.Stroke(c, 8, false, Arc(V(52, 50), 16, -45, 45, 10));
                    p.Stroke(c, 8, false, Arc(V(52, 50), 31, -48, 48, 14));
                }
                else
                {
                    p.Line(c, 9, V(64, 36), V(88, 64));
                    p.Line(c, 9, V(88, 36), V(64, 64));
                }
                break;
            case UiIcon.MusicOn:
            case UiIcon.MusicOff:
                p.Ellipse(c, V(30, 72), V(14, 11), -20);
                p.Ellipse(c, V(72, 64), V(14, 11), -20);
                p.Rect(c, 36, 24, 8, 48, 3);
                p.Rect(c, 78, 16, 8, 48, 3);
                // The beam runs from the left stem's outer edge at 36 to the right stem's at 86,
                // covering both stem tops.
                p.Poly(c, V(36, 24), V(86, 14), V(86, 30), V(36, 40));
                if (icon == UiIcon.MusicOff) p.Line(c, 9, V(16, 16), V(86, 86));
                break;
            case UiIcon.Back:
                p.Poly(c, Soft(5, V(14, 50), V(46, 20), V(46, 38), V(84, 38), V(84, 62), V(46, 62), V(46, 80)));
                break;
            case UiIcon.Video:
                p.Rect(c, 10, 28, 62, 46, 10);
                p.Poly(c, Soft(4, V(68, 44), V(90, 30), V(90, 72), V(68, 58)));
                break;
            case UiIcon.Close:
            case UiIcon.Cross:
                p.Line(c, 16, V(24, 24), V(76, 76));
                p.Line(c, 16, V(76, 24), V(24, 76));
                break;
            case UiIcon.Check:
                p.Stroke(c, 16, false, V(18, 52), V(40, 74), V(82, 28));
                break;
            case UiIcon.Plus:
                p.Line(c, 16, V(50, 18), V(50, 82));
                p.Line(c, 16, V(18, 50), V(82, 50));
                break;
            case UiIcon.Star:
                p.Poly(c, Soft(4, Star(V(50, 53), 44, 20, 5)));
                break;
            case UiIcon.Trophy:
                p.Poly(c, Soft(6, V(26, 14), V(74, 14), V(70, 46), V(56, 60), V(44, 60), V(30, 46)));
                // With y down, 90 to 270 degrees passes through the left side, and -90 to 90
                // through the right.
                p.Stroke(c, 7, false, Arc(V(26, 30), 13, 90, 270, 12));
                p.Stroke(c, 7, false, Arc(V(74, 30), 13, -90, 90, 12));
                // The stem starts inside the cup and ends inside the base, so no seam shows.
                p.Rect(c, 44, 56, 12, 18, 2);
                p.Rect(c, 30, 72, 40, 14, 5);
                break;
            case UiIcon.Calendar:
                p.Rect(c, 14, 22, 72, 66, 12);
                p.Rect(c, 26, 10, 10, 22, 5);
                p.Rect(c, 64, 10, 10, 22, 5);
                break;
            case UiIcon.RumbleOn:
            case UiIcon.RumbleOff:
                // A gamepad: a wide body with two grips, shaking for on, struck through for off.
                p.Rect(c, 16, 30, 68, 34, 17);
                p.Circle(c, V(28, 62), 14);
                p.Circle(c, V(72, 62), 14);
                if (icon == UiIcon.RumbleOn)
                {
                    // Radius 48 plus half the stroke reaches x -1.5, and 101.5 on the other side,
                    // so this icon needs a little margin around its box.
                    p.Stroke(c, 7, false, Arc(V(50, 52), 48, 152, 208, 10));
                    p.Stroke(c, 7, false, Arc(V(50, 52), 48, -28, 28, 10));
                }
                else p.Line(c, 9, V(16, 16), V(86, 86));
                break;
            case UiIcon.Exclamation:
                p.Poly(c, Soft(5, V(40, 12), V(60, 12), V(56, 64), V(44, 64)));
                p.Circle(c, V(50, 80), 9);
                break;
        }
    }

    /// <summary>Inner details in the colour behind the glyph: the calendar's page, the play mark on the camera.</summary>
    public static void Details(Pen p, UiIcon icon, Color fill, Color background)
    {
        switch (icon)
        {
            case UiIcon.Calendar:
                p.Rect(background, 22, 40, 56, 40, 6);
                // Cells of 10 at a step of 16 leave gaps of 6: columns start at 28, 44 and 60,
                // rows at 46 and 62, all within the page.
                for (int r = 0; r < 2; r++)
                    for (int col = 0; col < 3; col++)
                        p.Rect(fill, 28 + col * 16, 46 + r * 16, 10, 10, 2.5f);
                break;
            case UiIcon.Video:
                // The tip's y of 51 is the middle of the camera body, which runs from 28 to 74.
                p.Poly(background, Soft(3, V(32, 38), V(52, 51), V(32, 64)));
                break;
        }
    }
}
