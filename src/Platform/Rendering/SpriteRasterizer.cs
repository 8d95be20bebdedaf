using System.Numerics;

namespace Platform.Rendering;

/// <summary>
/// Draws a sprite's vector recipe into pixels, in managed code, with smooth (anti-aliased) edges:
/// the host calls it once per sprite and size and keeps the result as a texture.
/// </summary>
public static class SpriteRasterizer
{
    /// <summary>The largest side an image may have; larger requests are scaled down to fit.</summary>
    public const int MaxSide = 4096;

    // Canvases are lent to one rasterisation at a time, so every core can draw at once; they are
    // dropped when loading ends, since a large sprite's float canvas is tens of megabytes.
    static readonly System.Collections.Concurrent.ConcurrentBag<(CoverageCanvas canvas, EdgeList edges)> scratch = new();

    /// <summary>
    /// The sprite at <paramref name="scale"/> output pixels per sprite pixel, as straight-alpha RGBA,
    /// ceil(width × scale) by ceil(height × scale). A sprite made from an image returns that image.
    /// </summary>
    public static RgbaImage Rasterize(Sprite sprite, float scale) => Rasterize(sprite, new Vector2(scale));

    /// <summary>The sprite stretched to <paramref name="scale"/> output pixels per sprite pixel on each axis (for sprites shown stretched).</summary>
    public static RgbaImage Rasterize(Sprite sprite, Vector2 scale)
    {
        if (sprite.image is not null) return sprite.image;
        var sx = Fit(scale.X, sprite.width);
        var sy = Fit(scale.Y, sprite.height);
        var w = Math.Clamp((int)MathF.Ceiling(sprite.width * sx - 1e-3f), 1, MaxSide);
        var h = Math.Clamp((int)MathF.Ceiling(sprite.height * sy - 1e-3f), 1, MaxSide);

        if (!scratch.TryTake(out var tools)) tools = (new CoverageCanvas(), new EdgeList());
        var (c, e) = tools;
        try
        {
            c.Reset(w, h);
            if (sprite.recipe is { } recipe)
            {
                var s = new Vector2(sx, sy);
                foreach (var shape in recipe.items)
                {
                    ShapeOutliner.Outline(shape, s, e);
                    c.Fill(e, shape.paint, s);
                }
            }
            return c.ToImage();
        }
        finally { scratch.Add(tools); }
    }

    /// <summary>Lets go of the canvases kept for the next sprite (call once loading is over).</summary>
    public static void ReleaseScratch() => scratch.Clear();

    static float Fit(float scale, int size)
    {
        if (!(scale > 0f) || float.IsInfinity(scale)) scale = 1f;
        return Math.Min(scale, MaxSide / (float)Math.Max(1, size));
    }
}
