/*
 * Draws the menu and HUD pictures as vector recipes and keeps each finished sprite for reuse. A
 * picture member passes a name, a size and a drawing callback to Make, directly or through Pill;
 * Make runs the callback on the first request and afterwards returns the stored sprite. Shapes are
 * painted in call order, later over earlier, with y growing downward, so a dark rim has to come
 * before the lighter face laid on it.
 */
using System.Numerics;
using Platform.Engine;
using Platform.Rendering;
using C = Wheelstand.Content.WorldColors;

namespace Wheelstand.Content;

/// <summary>The pictures of the menus and the HUD: buttons, cards, the tutorial hand, the logo's wheel.</summary>
static class UiArt
{
    static readonly Dictionary<string, Sprite> made = new();

    /// <summary>
    /// The name alone is the key: on a hit, the size and callback are ignored, so one name must
    /// stand for one picture. The lock is held while drawing, so threads asking for the same new
    /// name share one sprite. If the callback throws, nothing is stored and the next call draws
    /// again.
    /// </summary>
    static Sprite Make(string name, int w, int h, Action<VectorRecipe> draw)
    {
        lock (made)
        {
            if (made.TryGetValue(name, out var s)) return s;
            var recipe = new VectorRecipe();
            draw(recipe);
            s = new Sprite(name, w, h, recipe);
            made[name] = s;
            return s;
        }
    }

    static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A glossy pill with a dark rim and a drop shadow.</summary>
    public static Sprite Pill(string name, Color top, Color bottom, int w = 640, int h = 180) => Make(name, w, h, r =>
    {
        // Half the rim's height less 4, so the rim's rad + 4 gives fully round ends: for h = 180,
        // rad is 80 and the rim is 168 high with radius 84. The shadow reaches y 180, leaving 12
        // units showing below the rim.
        var rad = (h - 20) / 2f;
        r.Rect(C.ink.WithAlpha(0.35f), 6, 18, w - 12, h - 18, rad);
        r.Rect(C.ink, 0, 0, w, h - 12, rad + 4);
        r.Rect(Paint.Linear(top, bottom, V(0, 6), V(0, h - 18)), 6, 6, w - 12, h - 24, rad);
        r.Rect(C.white.WithAlpha(0.35f), 30, 14, w - 60, (h - 24) * 0.32f, rad * 0.5f);
    });

    public static Sprite StartButton => Pill("StartButton", Color.Hex("#FFB23F"), Color.Hex("#FF6A1A"));
    public static Sprite OkButton => Pill("OkButton", Color.Hex("#6BE08A"), Color.Hex("#23A95A"), 520, 170);
    public static Sprite ContinueButton => Pill("ContinueButton", Color.Hex("#7CC4FF"), Color.Hex("#2F6FD6"), 520, 170);

    /// <summary>The game-over card: white, rounded, with a coloured header band.</summary>
    public static Sprite Card => Make("Card", 900, 820, r =>
    {
        r.Rect(C.ink.WithAlpha(0.4f), 10, 24, 880, 796, 70);
        r.Rect(C.ink, 0, 0, 900, 800, 74);
        r.Rect(C.cream, 8, 8, 884, 784, 66);
        r.Rect(Paint.Linear(Color.Hex("#8A5CF6"), Color.Hex("#5B3CC4"), V(0, 8), V(0, 200)), 8, 8, 884, 190, 66);
        // Squares off the header's rounded lower corners, so it meets the cream in a straight edge
        // at y 198.
        r.Rect(Color.Hex("#5B3CC4"), 8, 150, 884, 48);
    });

    /// <summary>A soft dark veil behind a panel.</summary>
    public static Sprite Veil => Make("Veil", 16, 16, r => r.Rect(C.ink.WithAlpha(0.6f), 0, 0, 16, 16));

    /// <summary>The tutorial's touch ring.</summary>
    public static Sprite TouchRing => Make("TouchRing", 260, 260, r =>
    {
        r.Circle(C.white.WithAlpha(0.25f), V(130, 130), 128);
        r.Circle(C.white.WithAlpha(0.0f), V(130, 130), 100);
        r.Stroke(C.white, 10, true, Ring(V(130, 130), 112, 40));
    });

    /// <summary>A pointing hand, finger up, with a dark rim.</summary>
    public static Sprite Hand => Make("Hand", 200, 260, r =>
    {
        r.Rect(C.ink, 66, 0, 56, 150, 28);
        r.Rect(C.white, 72, 6, 44, 140, 22);
        // The palm is painted over the finger's lower end, which overlaps it from y 100 to 150.
        r.Rect(C.ink, 30, 100, 150, 150, 50);
        r.Rect(C.white, 36, 106, 138, 138, 44);
        r.Stroke(C.ink.WithAlpha(0.35f), 6, false, V(118, 130), V(118, 170));
        r.Stroke(C.ink.WithAlpha(0.35f), 6, false, V(150, 136), V(150, 172));
        r.Rect(C.ink, 0, 120, 56, 90, 26);
        r.Rect(C.white, 6, 126, 44, 78, 20);
    });

    /// <summary>One combo pip, lit or dark.</summary>
    public static Sprite Pip(bool lit) => Make(lit ? "PipLit" : "PipDark", 70, 70, r =>
    {
        r.Circle(C.ink, V(35, 35), 34);
        r.Circle(lit ? C.yellow : Color.Hex("#5A5370"), V(35, 35), 28);
        if (lit) r.Circle(C.white.WithAlpha(0.6f), V(27, 26), 9);
    });

    /// <summary>A ribbon banner for records.</summary>
    public static Sprite Banner(string name, Color body) => Make(name, 760, 170, r =>
    {
        r.Polygon(C.ink, V(0, 40), V(110, 40), V(110, 170), V(60, 140), V(0, 170));
        r.Polygon(C.ink, V(760, 40), V(650, 40), V(650, 170), V(700, 140), V(760, 170));
        // Both tails run under the ribbon, to x 110 where it begins at 70, so no gap shows. The
        // right tail mirrors the left at 760 - x; change them together.
        r.Polygon(Color.Lerp(body, C.ink, 0.35f), V(8, 48), V(104, 48), V(104, 158), V(60, 132), V(8, 158));
        r.Polygon(Color.Lerp(body, C.ink, 0.35f), V(752, 48), V(656, 48), V(656, 158), V(700, 132), V(752, 158));
        r.Rect(C.ink, 70, 0, 620, 140, 22);
        r.Rect(body, 78, 8, 604, 124, 18);
        r.Rect(C.white.WithAlpha(0.3f), 96, 16, 568, 36, 14);
    });

    /// <summary>The logo's spoked wheel.</summary>
    public static Sprite LogoWheel => Make("LogoWheel", 240, 240, r =>
    {
        var c = V(120, 120);
        r.Circle(C.ink, c, 118);
        r.Circle(Color.Hex("#2C2B36"), c, 108);
        r.Circle(C.ink, c, 80);
        r.Circle(C.yellow, c, 74);
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.PI / 3f;
            // Spokes stop at 72, inside the yellow disc's 74; the hub painted next covers where
            // they meet.
            r.Line(C.ink, 12, c, c + V(MathF.Cos(a) * 72, MathF.Sin(a) * 72));
        }
        r.Circle(C.ink, c, 20);
        r.Circle(C.orange, c, 14);
    });

    /// <summary>
    /// Spaces n points evenly from the right-hand side, without repeating the first, so the stroke
    /// drawn through them must be closed. With n = 40 they lie 9 degrees apart.
    /// </summary>
    static Vector2[] Ring(Vector2 c, float radius, int n)
    {
        var pts = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var a = i * MathF.Tau / n;
            pts[i] = c + V(MathF.Cos(a) * radius, MathF.Sin(a) * radius);
        }
        return pts;
    }
}
