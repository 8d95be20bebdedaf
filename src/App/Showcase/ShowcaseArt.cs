/*
 * Draws the showcase's sprites from code as vector recipes. Each method lists shapes back to front
 * in pixels, with Y running down from the top; scene sprites also get a size in world units
 * through pixelsPerUnit and, where placement needs it, a pivot counted from the bottom left.
 * ShowcaseScene repeats the scales of Wheel and Bike in its wheel radius and wheelbase, so change
 * them together.
 */
using System.Numerics;
using Platform.Engine;
using Platform.Rendering;

namespace Wheelstand.App.Showcase;

/// <summary>The showcase's vector sprites: a sky, a sun, hills, a road, a motorbike and its wheels.</summary>
static class ShowcaseArt
{
    static Color C(string hex) => Color.Hex(hex);

    /// <summary>Points around a circle, for rings drawn as closed strokes.</summary>
    static Vector2[] Circle(Vector2 c, float r, int n = 96)
    {
        // The first point is not repeated at the end, so the ring needs a stroke with its closed
        // flag set to join up.
        var pts = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var a = MathF.Tau * i / n;
            pts[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return pts;
    }

    /// <summary>A narrow vertical gradient, stretched sideways across the view.</summary>
    public static Sprite Sky() => new("Sky", 16, 256, new VectorRecipe()
        .Rect(Paint.Linear(C("#1d2b64"), C("#f8a170"), new Vector2(0, 0), new Vector2(0, 190)), 0, 0, 16, 256),
        pixelsPerUnit: 256f / 12f);

    public static Sprite Sun()
    {
        var r = new VectorRecipe();
        // A soft halo: many faint discs, each a little smaller, build up toward the sun.
        for (var i = 16; i >= 1; i--) r.Circle(C("#ffd27a").WithAlpha(0.045f), new Vector2(128, 128), 60 + i * 4f);
        // Drawn last to cover the halo's middle. The halo's radii run from 124 down to 64, inside
        // the sprite's half-width of 128, and where its 16 discs overlap they build up to about 52
        // % opacity (1 - 0.955^16).
        r.Circle(Paint.Linear(C("#fff4c2"), C("#ffb347"), new Vector2(128, 68), new Vector2(128, 188)), new Vector2(128, 128), 60);
        return new Sprite("Sun", 256, 256, r, pixelsPerUnit: 256f / 2.4f);
    }

    public static Sprite Hills()
    {
        // The far range comes first so that the near one covers its foot. Both reach down to y =
        // 200, the bottom edge, where the pivot is, so the scene places the hills by their base
        // line.
        var r = new VectorRecipe()
            .Polygon(Paint.Linear(C("#6b4e8c"), C("#3b2f5c"), new Vector2(0, 40), new Vector2(0, 200)),
                new(0, 200), new(0, 120), new(90, 60), new(170, 110), new(260, 40), new(360, 105), new(440, 70), new(512, 110), new(512, 200))
            .Polygon(Paint.Linear(C("#3f3566"), C("#272143"), new Vector2(0, 100), new Vector2(0, 200)),
                new(0, 200), new(0, 150), new(120, 100), new(230, 150), new(330, 115), new(420, 150), new(512, 125), new(512, 200));
        return new Sprite("Hills", 512, 200, r, new Vector2(0.5f, 0f), pixelsPerUnit: 512f / 7f);
    }

    /// <summary>
    /// The pivot is the middle of the top edge, so the road hangs down from the height it is placed
    /// at; its 128 pixels make 1.75 units before scaling.
    /// </summary>
    public static Sprite Road() => new("Road", 512, 128, new VectorRecipe()
        .Rect(C("#2b2b33"), 0, 0, 512, 128)
        .Rect(Paint.Linear(C("#4a4a55"), C("#2b2b33"), new Vector2(0, 0), new Vector2(0, 14)), 0, 0, 512, 14),
        new Vector2(0.5f, 1f), pixelsPerUnit: 512f / 7f);

    public static Sprite Stripe() => new("Stripe", 128, 16, new VectorRecipe()
        .Rect(C("#f2e9c9"), 4, 4, 120, 8, 4), pixelsPerUnit: 128f / 0.9f);

    /// <summary>Exhaust puffs drifting back and fading, as frames of one loop.</summary>
    public static Sprite[] Puffs()
    {
        var frames = new Sprite[4];
        for (var i = 0; i < frames.Length; i++)
        {
            var r = new VectorRecipe();
            // Oldest puff first, so that the younger, denser ones are drawn over it.
            for (var k = 2; k >= 0; k--)
            {
                // Age runs from 0 to below 1. The puffs are a third of a life apart and each frame
                // adds a twelfth: the youngest has ages 0, 0.08, 0.17 and 0.25, and the next step,
                // 0.33, is where the second puff stands in frame 0, so the loop has no jump.
                var age = (k + i / (float)frames.Length) / 3f;
                r.Circle(C("#d8d4e6").WithAlpha(0.6f * (1f - age)), new Vector2(116 - age * 92, 36 - age * 14), 5 + age * 16);
            }
            // The pivot is about where a puff is born: 0.92 × 128 ≈ 118 across and (1 - 0.44) × 64
            // ≈ 36 down.
            frames[i] = new Sprite("Puff" + i, 128, 64, r, new Vector2(0.92f, 0.44f), pixelsPerUnit: 128f / 0.8f);
        }
        return frames;
    }

    /// <summary>A rounded button face with a light top edge.</summary>
    public static Sprite ButtonFace() => new("ButtonFace", 280, 88, new VectorRecipe()
        .Rect(C("#7a2a14").WithAlpha(0.6f), 0, 6, 280, 82, 30)
        .Rect(Paint.Linear(C("#ffb347"), C("#ff6b3d"), new Vector2(0, 0), new Vector2(0, 82)), 0, 0, 280, 82, 30)
        .Stroke(C("#ffe0a8").WithAlpha(0.8f), 3, false, new Vector2(30, 5), new Vector2(250, 5)));

    public static Sprite Wheel()
    {
        var c = new Vector2(128, 128);
        var r = new VectorRecipe()
            .Stroke(Paint.Linear(C("#1a1a1f"), C("#3c3c46"), new Vector2(0, 0), new Vector2(256, 256)), 24, true, Circle(c, 112))
            .Stroke(C("#0e0e12"), 3, true, Circle(c, 100))
            .Stroke(Paint.Linear(C("#e8e8f0"), C("#8a8a99"), new Vector2(40, 40), new Vector2(216, 216)), 7, true, Circle(c, 92));
        for (var i = 0; i < 12; i++)
        {
            var a = MathF.Tau * i / 12;
            var rim = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 90;
            // The hub end is turned 0.5 radian, about 29°, ahead of the rim end, which slants the
            // spokes. At radius 16 it is hidden by the hub disc of radius 24 drawn afterwards.
            var hub = c + new Vector2(MathF.Cos(a + 0.5f), MathF.Sin(a + 0.5f)) * 16;
            r.Line(C("#c9c9d4"), 3f, hub, rim);
        }
        r.Circle(Paint.Linear(C("#f4f4fa"), C("#7d7d8c"), new Vector2(110, 110), new Vector2(146, 146)), c, 24)
            .Circle(C("#e2574c"), c, 9);
        return new Sprite("Wheel", 256, 256, r, pixelsPerUnit: 256f / 1.15f);
    }

    /// <summary>The bike's frame, tank, seat, engine, fork and rider, as seen from the side (front to the right).</summary>
    public static Sprite Bike()
    {
        var red = Paint.Linear(C("#ff6b57"), C("#b3261e"), new Vector2(0, 100), new Vector2(0, 190));
        var r = new VectorRecipe()
            .Stroke(C("#55555f"), 10, false, new(70, 236), new(200, 216), new(300, 226))                    // swing arm
            .Polygon(Paint.Linear(C("#6d6d78"), C("#33333b"), new Vector2(0, 180), new Vector2(0, 250)),
                new(200, 180), new(300, 180), new(320, 240), new(230, 252), new(190, 230))                  // engine
            .Stroke(C("#9a9aa6"), 9, false, new(250, 245), new(150, 255), new(60, 240))                     // exhaust
            .Stroke(C("#d9d9e2"), 12, false, new(440, 236), new(392, 110))                                   // fork
            .Polygon(red, new(170, 190), new(230, 132), new(380, 124), new(402, 158), new(320, 196))          // tank and frame
            .Rect(C("#1e1e24"), 120, 136, 120, 22, 10)                                                       // seat
            .Polygon(red, new(110, 144), new(150, 136), new(175, 190), new(125, 190))                        // tail
            .Stroke(C("#2a2a30"), 7, false, new(392, 110), new(360, 88))                                     // handlebar
            .Polygon(C("#ffe08a"), new(412, 136), new(436, 128), new(440, 156), new(418, 158));               // headlight
        // The rider: boots on the pegs, legs, body leaning to the bars, helmet.
        r.Stroke(C("#23395d"), 22, false, new(260, 210), new(222, 170), new(180, 132))                       // leg
            .Stroke(C("#2f4b7c"), 30, false, new(180, 128), new(248, 68))                                   // body
            .Stroke(C("#2f4b7c"), 14, false, new(244, 74), new(310, 92), new(358, 90))                     // arm
            .Circle(Paint.Linear(C("#ffffff"), C("#9fb4d6"), new Vector2(250, 20), new Vector2(290, 70)), new(266, 46), 26)
            .Rect(C("#1b2a44"), 268, 36, 26, 14, 6);                                                       // visor
        // The pivot is the rear axle at pixel (70, 236), with Y flipped because pivots count from
        // the bottom, so the bike tips about its rear wheel. The fork ends at (440, 236), 370
        // pixels further on, which is the scene's Wheelbase.
        return new Sprite("Bike", 480, 280, r, new Vector2(70f / 480f, 1f - 236f / 280f), pixelsPerUnit: 480f / 2.9f);
    }
}
