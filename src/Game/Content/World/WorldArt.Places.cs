/*
 * Draws the things that stand on the world's rim: buildings, a fence, trees and spectators. Each
 * member passes Make a name, a canvas size, the BottomCentre pivot and a callback that paints back
 * to front, with y growing downward. Standing figures reach the canvas's bottom edge, so they meet
 * the ground at the pivot. Variant and frame numbers are part of the name, which keeps their
 * pictures apart, while the two colour tables are shared by the callbacks.
 */
using System.Numerics;
using Platform.Engine;
using Platform.Rendering;
using C = Wheelstand.Content.WorldColors;

namespace Wheelstand.Content;

// The buildings, fences, trees and people standing on the world.
static partial class WorldArt
{
    /// <summary>
    /// Indexed by variant modulo length for houses, shops and shirts, so reordering or adding a
    /// colour repaints all three.
    /// </summary>
    static readonly Color[] walls = { C.pink, C.yellow, C.teal, C.orange, C.cream, C.blue };
    static readonly Color[] roofs = { C.red, Color.Hex("#C2563D"), C.purple, Color.Hex("#2F6FD6") };

    /// <summary>A house with a pitched roof; the variant picks its colours and width.</summary>
    public static Sprite House(int variant) => Make("House" + variant, 230, 260, BottomCentre, r =>
    {
        // Wall, roof and width cycle separately, so looks repeat after 12 variants. Variant 5
        // gives the blue wall, the second roof, w = 210 and x = 10. A negative variant can give a
        // negative index, which throws.
        var wall = walls[variant % walls.Length];
        var roof = roofs[variant % roofs.Length];
        var w = 170 + variant % 2 * 40;
        var x = (230 - w) / 2f;
        r.Rect(C.ink, x - 4, 96, w + 8, 168, 6);
        r.Rect(Down(wall, Color.Lerp(wall, C.ink, 0.15f), 260), x, 100, w, 160, 4);
        r.Polygon(C.ink, V(x - 18, 104), V(115, 6), V(x + w + 18, 104));
        r.Polygon(roof, V(x - 10, 100), V(115, 16), V(x + w + 10, 100));
        r.Rect(C.white.WithAlpha(0.35f), x - 6, 96, w + 12, 8, 4);
        Window(r, x + 22, 126, 44, 44);
        // 66 is the window's 44 plus the left window's margin of 22, which keeps the pair
        // symmetric at both widths.
        Window(r, x + w - 66, 126, 44, 44);
        r.Rect(C.ink, 115 - 22, 192, 44, 68, 6);
        r.Rect(Color.Lerp(roof, C.ink, 0.2f), 115 - 18, 196, 36, 64, 4);
        r.Circle(C.yellow, V(115 + 10, 228), 4);
    });

    /// <summary>A shop with a striped awning.</summary>
    public static Sprite Shop(int variant) => Make("Shop" + variant, 280, 210, BottomCentre, r =>
    {
        var wall = walls[(variant + 2) % walls.Length];
        // Together with the wall's offset of 2, parity keeps a teal awning off a teal wall: from 0
        // up, teal walls fall only on even variants, which get red stripes.
        var stripe = variant % 2 == 0 ? C.red : C.teal;
        r.Rect(C.ink, 6, 26, 268, 188, 8);
        r.Rect(Down(wall, Color.Lerp(wall, C.ink, 0.12f), 210), 10, 30, 260, 180, 6);
        r.Rect(C.ink, 20, 34, 240, 40, 8);
        r.Rect(C.white, 24, 38, 232, 32, 6);
        for (var i = 0; i < 6; i++) r.Rect(C.ink.WithAlpha(0.75f), 46 + i * 34, 48, 22, 12, 4);
        for (var i = 0; i < 7; i++)
        {
            // Seven stripes of 37.1 cover 259.7 of the 260-wide wall, and an odd count puts the
            // coloured stripe at both ends. The middle point at y 120 forms the scalloped hem.
            var sx = 10 + i * 37.1f;
            r.Polygon(i % 2 == 0 ? stripe : C.white, V(sx, 82), V(sx + 37.1f, 82), V(sx + 37.1f, 110), V(sx + 18.5f, 120), V(sx, 110));
        }
        Window(r, 28, 128, 120, 66);
        r.Rect(C.ink, 176, 130, 70, 80, 6);
        r.Rect(C.window, 182, 136, 58, 74, 4);
    });

    /// <summary>A tall block of flats.</summary>
    public static Sprite Tower(int variant) => Make("Tower" + variant, 180, 380, BottomCentre, r =>
    {
        var wall = variant % 2 == 0 ? Color.Hex("#B9C6E8") : Color.Hex("#F4C9A8");
        r.Rect(C.ink, 16, 6, 148, 378, 8);
        r.Rect(Down(wall, Color.Lerp(wall, C.ink, 0.2f), 380), 20, 10, 140, 370, 6);
        r.Rect(Color.Lerp(wall, C.ink, 0.3f), 40, 0, 30, 16, 3);
        for (var row = 0; row < 7; row++)
            for (var col = 0; col < 3; col++)
                Window(r, 34 + col * 40, 30 + row * 46, 28, 30);
        // Painted after the windows, so the door lies over the foot of the middle one in the last
        // row.
        r.Rect(C.ink, 70, 330, 40, 50, 5);
    });

    /// <summary>
    /// Takes the pane's rectangle in picture coordinates; the frame extends 3 units beyond it, so
    /// callers must leave that room. The gradient is given y + h, the pane's lower edge, just as
    /// the walls pass theirs. The glint needs w above 8 and h above 10 to keep its shape.
    /// </summary>
    static void Window(VectorRecipe r, float x, float y, float w, float h)
    {
        r.Rect(C.ink, x - 3, y - 3, w + 6, h + 6, 5);
        r.Rect(Down(C.window, Color.Hex("#6FB9E0"), y + h), x, y, w, h, 3);
        r.Polygon(C.white.WithAlpha(0.6f), V(x + 4, y + h - 6), V(x + 4, y + 4), V(x + w * 0.5f, y + 4));
    }

    public static Sprite Fence => Make("Fence", 240, 70, BottomCentre, r =>
    {
        r.Rect(C.ink, 0, 26, 240, 12, 4);
        r.Rect(C.white, 2, 28, 236, 8, 3);
        r.Rect(C.ink, 0, 48, 240, 12, 4);
        r.Rect(C.white, 2, 50, 236, 8, 3);
        for (var i = 0; i < 8; i++)
        {
            // Eight pickets at a step of 30 fill the 240 width exactly, so panels placed edge to
            // edge keep an even 8-unit gap between pickets.
            var x = 8 + i * 30f;
            r.Polygon(C.ink, V(x - 2, 70), V(x - 2, 10), V(x + 9, 0), V(x + 20, 10), V(x + 20, 70));
            r.Polygon(C.white, V(x + 1, 68), V(x + 1, 12), V(x + 9, 4), V(x + 17, 12), V(x + 17, 68));
        }
    });

    public static Sprite RoundTree(int variant) => Make("RoundTree" + variant, 170, 250, BottomCentre, r =>
    {
        // Only variant 0 uses the shared grass colour; every other number gives the same second
        // green.
        var leaf = variant == 0 ? C.grass : Color.Hex("#4FAE5A");
        r.Rect(C.ink, 72, 140, 26, 110, 8);
        r.Rect(Color.Hex("#8A5A3C"), 76, 140, 18, 108, 6);
        r.Circle(C.ink, V(85, 92), 80);
        r.Circle(leaf, V(85, 92), 75);
        r.Circle(Color.Lerp(leaf, C.white, 0.25f), V(62, 66), 30);
        r.Circle(Color.Lerp(leaf, C.ink, 0.2f), V(112, 122), 26);
    });

    public static Sprite PineTree => Make("PineTree", 140, 280, BottomCentre, r =>
    {
        r.Rect(Color.Hex("#7A4E33"), 60, 220, 20, 60, 5);
        r.Polygon(C.ink, V(70, 0), V(140, 150), V(0, 150));
        r.Polygon(C.grassDark, V(70, 6), V(132, 146), V(8, 146));
        // The lower tier goes on after the upper one and covers its base, with its tip at y 70
        // inside the upper tier.
        r.Polygon(C.ink, V(70, 70), V(140, 230), V(0, 230));
        r.Polygon(Color.Hex("#2F7D3A"), V(70, 76), V(132, 226), V(8, 226));
        r.Polygon(Color.Hex("#58B157"), V(70, 18), V(96, 72), V(58, 60));
    });

    /// <summary>A spectator, arms down (frame 0) or up cheering (frame 1).</summary>
    public static Sprite Person(int variant, int frame) => Make($"Person{variant}_{frame}", 70, 130, BottomCentre, r =>
    {
        var shirt = walls[(variant + 1) % walls.Length];
        var hair = variant % 2 == 0 ? C.ink : Color.Hex("#8A4B2A");
        r.Rect(C.ink, 22, 86, 11, 44, 5);
        r.Rect(C.ink, 37, 86, 11, 44, 5);
        // Any frame other than 0 raises the arms. Both poses share the canvas, legs and head, so
        // swapping frames moves only the arms. Arms come before the torso, which hides their
        // shoulder ends.
        if (frame == 0)
        {
            r.Stroke(C.ink, 10, false, V(20, 52), V(12, 86));
            r.Stroke(C.ink, 10, false, V(50, 52), V(58, 86));
        }
        else
        {
            r.Stroke(C.ink, 10, false, V(20, 50), V(8, 18));
            r.Stroke(C.ink, 10, false, V(50, 50), V(62, 18));
            r.Circle(C.skin, V(8, 14), 6);
            r.Circle(C.skin, V(62, 14), 6);
        }
        r.Rect(C.ink, 16, 44, 38, 50, 12);
        r.Rect(shirt, 19, 47, 32, 44, 10);
        r.Circle(C.ink, V(35, 30), 17);
        r.Circle(C.skin, V(35, 31), 14);
        r.Ellipse(hair, V(35, 20), V(15, 8));
    });

    /// <summary>The kid with a balloon, hopping (frame 1) or standing.</summary>
    public static Sprite Kid(int frame) => Make("Kid" + frame, 80, 170, BottomCentre, r =>
    {
        // Subtracted from every y below, since smaller y is higher: the feet end at 170 when
        // standing and 160 in the hop. The canvas stays the same, so the gap under the feet reads
        // as the jump. A new part must subtract it too, or it stays behind.
        var lift = frame == 1 ? 10f : 0f;
        r.Stroke(C.ink, 2, false, V(52, 110 - lift), V(60, 40 - lift));
        r.Ellipse(C.ink, V(62, 26 - lift), V(22, 26));
        r.Ellipse(C.red, V(62, 26 - lift), V(19, 23));
        r.Ellipse(C.white.WithAlpha(0.6f), V(55, 18 - lift), V(5, 8));
        r.Rect(C.ink, 28, 140 - lift, 9, 30, 4);
        r.Rect(C.ink, 41, 140 - lift, 9, 30, 4);
        r.Rect(C.ink, 24, 108 - lift, 30, 38, 10);
        r.Rect(C.yellow, 27, 111 - lift, 24, 32, 8);
        r.Stroke(C.ink, 8, false, V(50, 116 - lift), V(54, 106 - lift));
        r.Circle(C.ink, V(39, 96 - lift), 14);
        r.Circle(C.skin, V(39, 97 - lift), 11.5f);
    });
}
