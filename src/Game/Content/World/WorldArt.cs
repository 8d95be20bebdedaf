/*
 * Builds each picture as a vector recipe the first time it is asked for and returns the same
 * sprite afterwards. The sprite members pass a name, a size, a pivot and a drawing callback to
 * Make, which keeps the results in a shared dictionary. The name alone identifies a sprite, so an
 * argument that alters the drawing has to alter the name too. Callbacks add shapes from back to
 * front, so the order of the draw calls is part of the picture.
 */
using System.Numerics;
using Platform.Engine;
using Platform.Rendering;
using C = Wheelstand.Content.WorldColors;

namespace Wheelstand.Content;

/// <summary>
/// The sprites of the round world and its sky, drawn in code once and shared. Sizes are sprite
/// pixels (100 per world unit unless said), origin top left, y down.
/// </summary>
static partial class WorldArt
{
    public const float PixelsPerUnit = 100f;

    /// <summary>Radius of the riding surface, in world units.</summary>
    public const float PlanetRadius = 10.5f;

    static readonly Dictionary<string, Sprite> made = new();

    static Sprite Make(string name, int w, int h, Vector2 pivot, Action<VectorRecipe> draw, float ppu = PixelsPerUnit)
    {
        // Lookup, drawing and storing share one lock, so two threads asking for the same name get
        // one sprite. If the callback throws, nothing is stored and the next request draws again.
        lock (made)
        {
            // A hit ignores the other arguments: a second call with the same name but another size
            // or callback gets the first sprite.
            if (made.TryGetValue(name, out var s)) return s;
            var recipe = new VectorRecipe();
            draw(recipe);
            s = new Sprite(name, w, h, recipe, pivot, ppu);
            made[name] = s;
            return s;
        }
    }

    /// <summary>
    /// Pivots are fractions of the sprite with y counted up from the bottom, unlike the drawing
    /// coordinates, where y runs down.
    /// </summary>
    static readonly Vector2 BottomCentre = new(0.5f, 0f);
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    static Vector2 V(float x, float y) => new(x, y);

    static Paint Down(Color top, Color bottom, float h) => Paint.Linear(top, bottom, V(0, 0), V(0, h));

    /// <summary>The planet: asphalt to its edge, a kerb ring, then earth with a darker core and stones.</summary>
    public static Sprite Planet => Make("Planet", 1060, 1060, Centre, r =>
    {
        var c = V(530, 530);
        // At this sprite's 50 pixels per unit, 525 / 50 = 10.5, which is PlanetRadius; change the
        // radius, this circle and the scale together.
        r.Circle(C.road, c, 525);
        // Each smaller disc leaves a ring of the one before: 500 over 497 is a 3-pixel dark line,
        // 492.5 over 485 a 7.5-pixel white kerb.
        r.Circle(C.roadDark, c, 500);
        r.Circle(C.road, c, 497);
        r.Circle(C.white, c, 492.5f);
        r.Circle(C.earth, c, 485);
        r.Circle(C.earthDark, c, 400);
        r.Circle(Color.Hex("#4E3324"), c, 250);
        // The fixed seed repeats the same stones on every run; adding or reordering the draws
        // below rearranges them.
        var rng = new Random(7);
        for (var i = 0; i < 38; i++)
        {
            // 2.4 radians is about 137.5 degrees, so successive stones scatter around the centre
            // instead of lining up in spokes.
            var a = i * 2.4f;
            var d = 120 + (float)rng.NextDouble() * 330;
            var size = 10 + (float)rng.NextDouble() * 18;
            r.Ellipse(i % 3 == 0 ? Color.Hex("#A07A5A") : Color.Hex("#6B4A34"), c + V(MathF.Cos(a) * d, MathF.Sin(a) * d), V(size * 1.4f, size));
        }
    }, 50f);

    public static Sprite RoadDash => Make("RoadDash", 72, 12, Centre, r => r.Rect(C.roadLine, 0, 0, 72, 12, 6));

    public static Sprite KerbBlock => Make("KerbBlock", 50, 16, Centre, r => r.Rect(C.kerbRed, 0, 0, 50, 16, 3));

    /// <summary>A band of hedge and grass behind the road; overlapping copies make a bumpy ring.</summary>
    public static Sprite Hedge => Make("Hedge", 280, 80, BottomCentre, r =>
    {
        r.Rect(C.grassDark, 0, 46, 280, 34);
        // Centres 48 apart with radius 30 overlap by 12 pixels, and the outer circles reach past
        // both sides of the sprite.
        for (var i = 0; i < 6; i++) r.Circle(i % 2 == 0 ? C.grass : C.grassDark, V(20 + i * 48, 50), 30);
        for (var i = 0; i < 5; i++) r.Circle(C.grassLight, V(44 + i * 48, 40), 16);
    });

    public static Sprite Hill(int variant) => Make("Hill" + variant, 560, 300, BottomCentre, r =>
    {
        var col = variant == 0 ? C.hillFar : C.hillNear;
        // The centre lies on the bottom edge, so only the upper half shows: the top is at y 40 for
        // variant 0 and y 100 otherwise.
        r.Ellipse(col, V(280, 300), V(280, variant == 0 ? 260 : 200));
        r.Ellipse(Color.Lerp(col, C.white, 0.25f), V(230, variant == 0 ? 90 : 140), V(70, 30));
    });

    public static Sprite Cloud(int variant) => Make("Cloud" + variant, 280, 130, Centre, r =>
    {
        var shade = Color.Hex("#E3F1FB");
        r.Ellipse(shade, V(140, 90), V(130, 38));
        if (variant == 0)
        {
            r.Circle(C.white, V(90, 70), 45);
            r.Circle(C.white, V(160, 55), 55);
            r.Circle(C.white, V(215, 80), 38);
        }
        else
        {
            r.Circle(C.white, V(80, 80), 36);
            r.Circle(C.white, V(135, 62), 48);
            r.Circle(C.white, V(190, 74), 40);
        }
        // Drawn last to merge the puffs' lower parts; it ends at y 122 and the shade at 128,
        // leaving a shaded underside.
        r.Ellipse(C.white, V(140, 92), V(118, 30));
    });

    /// <summary>A bird, wings up (frame 0) or down (frame 1).</summary>
    public static Sprite Bird(int frame) => Make("Bird" + frame, 64, 34, Centre, r =>
    {
        // With y down, 4 puts the wing tips above the shoulders at 18, and 28 puts them below.
        var y = frame == 0 ? 4f : 28f;
        r.Stroke(C.ink, 6, false, V(4, y), V(20, 18), V(32, 22), V(44, 18), V(60, y));
    });

    public static Sprite Sun => Make("Sun", 320, 320, Centre, r =>
    {
        var c = V(160, 160);
        r.Circle(C.sunGlow.WithAlpha(0.18f), c, 158);
        // Overlaps the fainter disc, so the glow steps up towards the sun: 1 - 0.82 × 0.7 gives
        // about 0.43 opacity here.
        r.Circle(C.sunGlow.WithAlpha(0.3f), c, 120);
        r.Circle(C.sunGlow, c, 88);
        r.Circle(C.sunCore, c, 78);
        r.Ellipse(C.white.WithAlpha(0.55f), V(135, 130), V(26, 18));
    });

    public static Sprite Moon => Make("Moon", 200, 200, Centre, r =>
    {
        var c = V(100, 100);
        r.Circle(C.moon.WithAlpha(0.15f), c, 98);
        r.Circle(C.moon, c, 62);
        r.Circle(Color.Hex("#D9D6F2"), V(80, 86), 12);
        r.Circle(Color.Hex("#D9D6F2"), V(118, 118), 16);
        r.Circle(Color.Hex("#D9D6F2"), V(112, 72), 7);
    });

    /// <summary>Stars over the whole view; faded in at night.</summary>
    public static Sprite Stars => Make("Stars", 1000, 1800, Centre, r =>
    {
        var rng = new Random(3);
        for (var i = 0; i < 90; i++)
        {
            // Heights stop at 1200 of 1800, which keeps the lowest third free of stars.
            var p = V((float)rng.NextDouble() * 1000, (float)rng.NextDouble() * 1200);
            var s = 2 + (float)rng.NextDouble() * 4;
            r.Circle(C.white.WithAlpha(0.5f + (float)rng.NextDouble() * 0.5f), p, s);
        }
    });

    /// <summary>The sky behind everything; day and night are two of these, cross-faded.</summary>
    public static Sprite Sky(bool day) => Make(day ? "SkyDay" : "SkyNight", 110, 200, Centre, r =>
    {
        var top = day ? C.skyDayTop : C.skyNightTop;
        var horizon = day ? C.skyDayHorizon : C.skyNightHorizon;
        r.Rect(Paint.Linear(top, horizon, V(0, 10), V(0, 130)), 0, 0, 110, 200);
    }, 10f);

    public static Sprite SmokePuff => Make("SmokePuff", 90, 90, Centre, r =>
    {
        r.Circle(Color.Hex("#E8E4DE"), V(45, 45), 42);
        r.Circle(C.white, V(38, 38), 26);
    });

    /// <summary>Exhaust flame pointing left, in three flickering frames.</summary>
    public static Sprite Flame(int frame) => Make("Flame" + frame, 90, 44, new Vector2(1f, 0.5f), r =>
    {
        // Frames 0, 1 and 2 give lengths 90, 76 and 62. Only the tip moves; the base stays at x
        // 90, where the pivot is, so the flame does not shift between frames.
        var len = 90 - frame * 14;
        r.Polygon(C.orange, V(90, 6), V(90 - len * 0.55f, 2), V(90 - len, 22), V(90 - len * 0.55f, 42), V(90, 38));
        r.Polygon(C.yellow, V(90, 13), V(90 - len * 0.45f, 12), V(90 - len * 0.7f, 22), V(90 - len * 0.45f, 32), V(90, 31));
        r.Ellipse(C.white, V(84, 22), V(8, 6));
    });
}
