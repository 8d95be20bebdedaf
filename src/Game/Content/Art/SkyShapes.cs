/*
 * Paints the outdoor backdrop onto a pen handed in by the caller, in pixels with y running down.
 * Nothing is kept between calls, and within a method the order of calls is the layering: later
 * shapes cover earlier ones. The sun, moon and bird use fixed coordinates, while clouds, hills and
 * skyline mostly scale with the width and height passed in. Randomness comes from fixed seeds, so
 * the same arguments repeat the same picture.
 */
using System.Numerics;
using Platform.Engine;
using Platform.Rendering;
using static Wheelstand.Content.Art.Shapes;

namespace Wheelstand.Content.Art;

/// <summary>Sky, sun, moon, clouds, birds and the far hills and skyline.</summary>
internal static class SkyShapes
{
    public const int SkyWidth = 1200, SkyHeight = 2000;
    const float Bleed = 8f;

    public static void Sky(Pen p, bool night)
    {
        var top = night ? Palette.skyNightTop : Palette.skyDayTop;
        var horizon = night ? Palette.skyNightHorizon : Palette.skyDayHorizon;
        // Painted past the edges, so the border pixels are as opaque as the rest: copies laid side by side show no seam.
        p.Rect(Paint.Linear(top, horizon, V(0, 0), V(0, SkyHeight * 0.78f)), -Bleed, -Bleed, SkyWidth + 2 * Bleed, SkyHeight + 2 * Bleed);
        // The haze starts at y 1100 with alpha 0, so its upper edge does not show, and rises to
        // 0.55 at the bottom.
        if (!night)
        {
            // A warm haze low down, as if the light came from behind the town; past the edges too, so
            // every column is alike and copies side by side show no seam in it either.
            p.Rect(Paint.Linear(Tone.Alpha(Palette.cream, 0), Tone.Alpha(Palette.cream, 0.55f), V(0, SkyHeight * 0.55f), V(0, SkyHeight)), -Bleed, SkyHeight * 0.55f, SkyWidth + 2 * Bleed, SkyHeight * 0.45f + Bleed);
            return;
        }
        p.Rect(Paint.Linear(Tone.Alpha(Color.Hex("#B45CA8"), 0), Tone.Alpha(Color.Hex("#B45CA8"), 0.35f), V(0, SkyHeight * 0.6f), V(0, SkyHeight)), 0, SkyHeight * 0.6f, SkyWidth, SkyHeight * 0.4f);
        // Each star takes four draws in a fixed order: x, y, radius, alpha. Adding or removing a
        // draw moves the stars that follow.
        var rnd = new Random(11);
        for (int i = 0; i < 140; i++)
        {
            // The power crowds stars towards the top: a draw of 0.5 becomes about 0.38, so y is
            // about 606 instead of 800. No star centre lies below y 1600.
            var at = V((float)rnd.NextDouble() * SkyWidth, (float)Math.Pow(rnd.NextDouble(), 1.4) * SkyHeight * 0.8f);
            float r = 1.2f + (float)rnd.NextDouble() * 2.2f;
            p.Circle(Tone.Alpha(Palette.white, 0.5f + (float)rnd.NextDouble() * 0.5f), at, r);
            if (i % 9 == 0) Twinkle(p, at, r * 4.5f);
        }
    }

    static void Twinkle(Pen p, Vector2 c, float r)
    {
        p.Poly(Tone.Alpha(Palette.white, 0.9f), Star(c, r, r * 0.18f, 4, 0));
    }

    public static void Sun(Pen p)
    {
        var c = V(160, 160);
        // Largest and faintest first: radius 150 at alpha 0.06, down to radius 90 at 0.24. The
        // overlaps build up towards the disc. The outer halo spans 10 to 310 on both axes, which
        // the canvas has to hold.
        for (int i = 4; i >= 1; i--) p.Circle(Tone.Alpha(Palette.sunGlow, 0.1f * (5 - i) * 0.6f), c, 70 + i * 20);
        // Each ray is modelled pointing right, 86 to 118 pixels from the centre, then turned in 30
        // degree steps. Push and Pop keep one ray's turn from adding to the next.
        for (int i = 0; i < 12; i++)
            p.Push().Translate(c).Rotate(i * 30).Poly(Tone.Alpha(Palette.sunCore, 0.8f), Soft(6, V(86, -9), V(118, -5), V(118, 5), V(86, 9))).Pop();
        p.Circle(Palette.sunGlow, c, 76);
        p.Circle(Paint.Linear(Color.Hex("#FFF4B0"), Palette.sunCore, V(110, 100), V(200, 220)), c, 70);
        // With y down, 200 to 250 degrees is the upper left, the side where the disc's gradient
        // starts.
        p.Stroke(Tone.Alpha(Palette.white, 0.75f), 8, false, Arc(c, 52, 200, 250));
    }

    public static void Moon(Pen p)
    {
        var c = V(130, 130);
        // The halos share one alpha, so the fade comes from their overlap: one layer at the
        // outside, three next to the disc.
        for (int i = 3; i >= 1; i--) p.Circle(Tone.Alpha(Color.Hex("#C9C3FF"), 0.1f), c, 64 + i * 18);
        p.Circle(Paint.Linear(Palette.moon, Color.Hex("#C9C6E8"), V(80, 80), V(180, 190)), c, 64);
        p.Circle(Tone.Alpha(Color.Hex("#B3AED6"), 0.8f), c + V(-20, -14), 14);
        p.Circle(Tone.Alpha(Color.Hex("#B3AED6"), 0.7f), c + V(18, 20), 10);
        p.Circle(Tone.Alpha(Color.Hex("#B3AED6"), 0.6f), c + V(24, -22), 7);
        p.Circle(Tone.Alpha(Color.Hex("#B3AED6"), 0.6f), c + V(-10, 30), 6);
        p.Stroke(Tone.Alpha(Palette.white, 0.85f), 6, false, Arc(c, 54, 195, 245));
    }

    /// <summary>Clouds of puffs on a flat base; the kind sets the puffs.</summary>
    public static void Cloud(Pen p, int kind, int width, int height)
    {
        // Each puff is x as a share of the width, y as a share of the height, and its diameter as
        // a share of the width. At width 400, 0.28 gives a radius of 56. A list needs at least two
        // puffs, because the highlight sits on the second.
        var puffs = kind switch
        {
            0 => new[] { (0.22f, 0.62f, 0.2f), (0.42f, 0.42f, 0.28f), (0.64f, 0.5f, 0.24f), (0.8f, 0.66f, 0.16f) },
            1 => new[] { (0.2f, 0.64f, 0.16f), (0.36f, 0.5f, 0.22f), (0.56f, 0.38f, 0.3f), (0.78f, 0.58f, 0.2f) },
            2 => new[] { (0.3f, 0.58f, 0.24f), (0.56f, 0.46f, 0.3f), (0.78f, 0.64f, 0.18f) },
            _ => new[] { (0.16f, 0.66f, 0.13f), (0.3f, 0.54f, 0.18f), (0.48f, 0.46f, 0.22f), (0.66f, 0.52f, 0.2f), (0.84f, 0.66f, 0.13f) },
        };
        float baseY = height * 0.78f;
        var shade = Color.Hex("#D7E6F7");
        // All the shade goes down before any white; mixing the passes would lay one puff's shade
        // over its neighbour's white.
        foreach (var (x, y, r) in puffs) p.Circle(shade, V(x * width, y * height + 6), r * width * 0.5f + 2);
        p.Rect(shade, width * 0.12f, baseY - height * 0.2f + 6, width * 0.76f, height * 0.2f, height * 0.1f);
        foreach (var (x, y, r) in puffs) p.Circle(Palette.white, V(x * width, y * height), r * width * 0.5f);
        p.Rect(Palette.white, width * 0.12f, baseY - height * 0.2f, width * 0.76f, height * 0.2f, height * 0.1f);
        var (hx, hy, hr) = puffs[1];
        p.Stroke(Tone.Alpha(Palette.white, 0.9f), 5, false, Arc(V(hx * width, hy * height), hr * width * 0.36f, 205, 260));
    }

    /// <summary>A gull in flight; frame 0 wings up, frame 1 wings down.</summary>
    public static void Bird(Pen p, int frame)
    {
        var ink = Color.Hex("#3A3F5C");
        var wing = frame == 0
            ? new[] { V(6, 8), V(22, 26), V(32, 30), V(42, 26), V(58, 8), V(44, 20), V(32, 24), V(20, 20) }
            : new[] { V(4, 34), V(20, 26), V(32, 30), V(44, 26), V(60, 34), V(44, 32), V(32, 36), V(20, 32) };
        p.Poly(ink, Soft(3, wing));
        p.Ellipse(ink, V(32, 30), V(7, 4.5f));
    }

    /// <summary>Far hills in a pale, hazy green, with a lighter crest; the kind changes their rhythm.</summary>
    public static void Hill(Pen p, int kind, int width, int height)
    {
        var far = Color.Hex("#8FD3A6");
        var near = Color.Hex("#6FC08A");
        // Heights are shares of the canvas measured from the top, so the smallest number is the
        // highest peak.
        float[] crest = kind switch
        {
            0 => new[] { 0.7f, 0.35f, 0.22f, 0.4f, 0.6f },
            1 => new[] { 0.55f, 0.3f, 0.45f, 0.2f, 0.5f, 0.75f },
            _ => new[] { 0.8f, 0.5f, 0.3f, 0.28f, 0.55f },
        };
        Ridge(p, crest, width, height, 0.12f, Tone.Mix(far, Palette.skyDayHorizon, 0.4f));
        // The nearer ridge runs the crest backwards and sits lower, so it doesn't repeat the
        // outline behind it.
        Ridge(p, crest.Reverse().ToArray(), width, height, 0.3f, near);
        for (int i = 0; i < 5; i++)
        {
            float x = width * (0.15f + i * 0.18f);
            float y = height * (0.62f + (i % 2) * 0.1f);
            p.Ellipse(Tone.Dark(near, 0.15f), V(x, y), V(14, 20));
            p.Rect(Tone.Dark(near, 0.3f), x - 2, y + 14, 4, 10);
        }
    }

    static void Ridge(Pen p, float[] crest, int width, int height, float lift, Color c)
    {
        var pts = new List<Vector2> { V(0, height) };
        int n = 48;
        for (int i = 0; i <= n; i++)
        {
            float t = i / (float)n * (crest.Length - 1);
            // The clamp matters at the last step, where t equals the final index: k stays one
            // short and f becomes 1, so crest[k + 1] exists. A crest needs at least two entries.
            int k = Math.Min((int)t, crest.Length - 2);
            // Smoothstep flattens the slope at each crest entry, giving rounded hills instead of
            // corners.
            float f = t - k, s = f * f * (3 - 2 * f);
            float h = crest[k] + (crest[k + 1] - crest[k]) * s;
            // Lift closes that share of the gap to the bottom: h 0.22 with lift 0.3 gives 0.454. A
            // crest value up to 1 therefore never drops below the canvas.
            pts.Add(V(width * i / (float)n, height * (h + lift * (1 - h))));
        }
        pts.Add(V(width, height));
        p.Poly(Paint.Linear(Tone.Light(c, 0.12f), Tone.Dark(c, 0.06f), V(0, 0), V(0, height)), pts.ToArray());
    }

    /// <summary>A row of far city blocks in soft lavender; <paramref name="lights"/> draws only their lit windows.</summary>
    public static void Skyline(Pen p, int kind, int width, int height, bool lights)
    {
        var rnd = new Random(kind * 31 + 5);
        var body = Color.Hex("#A7B4E0");
        float x = 0;
        int block = 0;
        while (x < width - 20)
        {
            float w = 50 + (float)rnd.NextDouble() * 70;
            float h = height * (0.35f + (float)rnd.NextDouble() * 0.6f);
            // The last block is cut to end at the right edge; the loop condition keeps it wider
            // than 20 pixels.
            if (x + w > width) w = width - x;
            var shade = block % 2 == 0 ? body : Tone.Mix(body, Palette.skyDayHorizon, 0.35f);
            float top = height - h;
            if (!lights)
            {
                p.Rect(shade, x, top, w, h);
                if (block % 3 == 1) p.Rect(shade, x + w * 0.4f, top - 30, 4, 30);
            }
            for (float wy = top + 14; wy < height - 16; wy += 22)
                for (float wx = x + 8; wx < x + w - 12; wx += 16)
                {
                    // Drawn in both modes, even when the result is unused, so both consume the
                    // same random sequence. Skipping it in one mode would change later blocks, and
                    // the lit windows would no longer line up with the buildings. The two calls
                    // must also share kind, width and height.
                    bool lit = rnd.NextDouble() < 0.45;
                    if (lights && lit) p.Rect(Tone.Alpha(Palette.windowLit, 0.9f), wx, wy, 7, 10, 1.5f);
                    else if (!lights) p.Rect(Tone.Alpha(Palette.white, 0.28f), wx, wy, 7, 10, 1.5f);
                }
            x += w;
            block++;
        }
    }
}
