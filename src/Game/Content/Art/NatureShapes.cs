/*
 * Draws trees and a shrub on a canvas measured in pixels, with y running down. Draw takes the
 * canvas from Size, sets the ground line Footing pixels above its bottom edge, and paints back to
 * front, so a crown hides the top of the trunk that Trunk drew first. Crowns are placed from the
 * canvas top but trunks from the ground, so changing a height in Size means moving that crown too.
 */
using System.Numerics;
using Platform.Engine;
using Platform.Rendering;
using static Wheelstand.Content.Art.Shapes;

namespace Wheelstand.Content.Art;

/// <summary>Trees and shrubs: a lit side up-left, a shaded side down-right, like everything in the town.</summary>
internal static class NatureShapes
{
    public const int Footing = 12;
    static readonly Color trunk = Color.Hex("#8A5A3B");

    public static (int w, int h) Size(TreeKind kind) => kind switch
    {
        TreeKind.Round => (240, 330),
        TreeKind.Pine => (170, 350),
        TreeKind.Poplar => (120, 380),
        _ => (170, 120),
    };

    public static void Draw(Pen p, TreeKind kind)
    {
        var (w, h) = Size(kind);
        float g = h - Footing;
        float cx = w / 2f;
        switch (kind)
        {
            case TreeKind.Round:
            {
                // The trunk top lands at 318 - 150 = 168, about 20 pixels inside the foliage, so
                // no gap shows.
                Trunk(p, cx, g, 150, 18);
                var leaf = Color.Hex("#58B947");
                var blobs = new[] { (cx - 56, 168f, 58f), (cx + 54, 162f, 60f), (cx, 110f, 78f), (cx - 40, 82f, 50f), (cx + 36, 86f, 52f) };
                // Each pass covers every blob before the next begins, so fills bury the rims where
                // blobs overlap and only the joint outline stays. Finishing blobs one by one would
                // leave rims across the crown.
                foreach (var (x, y, r) in blobs) p.Circle(Tone.Rim(leaf), V(x, y), r + 2.5f);
                foreach (var (x, y, r) in blobs) p.Circle(Tone.Dark(leaf, 0.15f), V(x, y), r);
                foreach (var (x, y, r) in blobs) p.Circle(leaf, V(x - r * 0.12f, y - r * 0.14f), r * 0.84f);
                foreach (var (x, y, r) in blobs) p.Circle(Tone.Light(leaf, 0.22f), V(x - r * 0.3f, y - r * 0.32f), r * 0.4f);
                for (int i = 0; i < 5; i++) p.Circle(Palette.red, V(cx - 60 + i * 30, 120 + (i % 2) * 40), 6);
                break;
            }
            case TreeKind.Pine:
            {
                Trunk(p, cx, g, 54, 14);
                var leaf = Color.Hex("#2F9E6A");
                for (int i = 0; i < 4; i++)
                {
                    // Tiers start 62 pixels apart but are 120 tall, so each laps 58 over the one
                    // above. The last reaches y 320 and a half width of 84, in a canvas with 85 on
                    // each side.
                    float top = 14 + i * 62, bottom = top + 120, half = 42 + i * 14;
                    var tier = Soft(8, V(cx, top), V(cx + half, bottom), V(cx - half, bottom));
                    p.Outlined(Paint.Linear(Tone.Light(leaf, 0.15f), Tone.Dark(leaf, 0.15f), V(cx - half, 0), V(cx + half, 0)), Tone.Rim(leaf), 3, tier);
                    p.Poly(Tone.Alpha(Tone.Light(leaf, 0.35f), 0.7f), Soft(4, V(cx - 2, top + 16), V(cx - half * 0.5f, bottom - 18), V(cx - half * 0.62f, bottom - 10)));
                }
                break;
            }
            case TreeKind.Poplar:
            {
                Trunk(p, cx, g, 60, 12);
                var leaf = Color.Hex("#7CC94F");
                var body = Ellipse(V(cx, 170), V(46, 158));
                p.Outlined(Paint.Linear(Tone.Light(leaf, 0.12f), Tone.Dark(leaf, 0.2f), V(cx - 46, 0), V(cx + 46, 0)), Tone.Rim(leaf), 3, body);
                p.Ellipse(Tone.Alpha(Tone.Light(leaf, 0.3f), 0.8f), V(cx - 16, 130), V(14, 90));
                for (int i = 0; i < 6; i++) p.Stroke(Tone.Dark(leaf, 0.2f), 2.5f, false, Arc(V(cx + 6, 80 + i * 42), 22, 20, 80));
                break;
            }
            default:
            {
                var leaf = Color.Hex("#4DAA55");
                var blobs = new[] { (cx - 48, 74f, 34f), (cx + 46, 76f, 32f), (cx, 56f, 46f) };
                foreach (var (x, y, r) in blobs) p.Circle(Tone.Rim(leaf), V(x, y), r + 2.5f);
                // The box closes the gaps under the blobs and ends at 70 + 50 = 120, the canvas
                // bottom. The inner box ends there too, so no rim crosses the base.
                p.Rect(Tone.Rim(leaf), cx - 80, 70, 160, g - 70 + Footing, 14);
                foreach (var (x, y, r) in blobs) p.Circle(Tone.Dark(leaf, 0.12f), V(x, y), r);
                p.Rect(Tone.Dark(leaf, 0.12f), cx - 78, 72, 156, g - 72 + Footing, 12);
                foreach (var (x, y, r) in blobs) p.Circle(Tone.Light(leaf, 0.15f), V(x - r * 0.2f, y - r * 0.2f), r * 0.6f);
                for (int i = 0; i < 5; i++) p.Circle(i % 2 == 0 ? Palette.yellow : Palette.white, V(cx - 56 + i * 28, 70 + (i % 3) * 10), 4.5f);
                break;
            }
        }
    }

    /// <summary>
    /// Tapers from 0.9 of the width at the top to 1.4 at the foot: 18 gives 16.2 and 25.2.
    /// </summary>
    static void Trunk(Pen p, float cx, float g, float height, float width)
    {
        var shape = new[] { V(cx - width * 0.45f, g - height), V(cx + width * 0.45f, g - height), V(cx + width * 0.7f, g + Footing), V(cx - width * 0.7f, g + Footing) };
        p.Outlined(Paint.Linear(Tone.Light(trunk, 0.15f), Tone.Dark(trunk, 0.2f), V(cx - width, 0), V(cx + width, 0)), Tone.Rim(trunk), 3, shape);
    }
}
