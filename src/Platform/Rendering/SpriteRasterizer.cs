namespace Platform.Rendering;

/// <summary>
/// Draws a sprite's vector recipe into pixels, in managed code, with smooth (anti-aliased) edges:
/// the host calls it once per sprite and size and keeps the result as a texture.
/// </summary>
public static class SpriteRasterizer
{
    /// <summary>The largest side an image may have; larger requests are scaled down to fit.</summary>
    public const int MaxSide = 4096;

    [ThreadStatic] static CoverageCanvas? canvas;
    [ThreadStatic] static EdgeList? edges;

    /// <summary>
    /// The sprite at <paramref name="scale"/> output pixels per sprite pixel, as straight-alpha RGBA,
    /// ceil(width × scale) by ceil(height × scale). A sprite made from an image returns that image.
    /// </summary>
    public static RgbaImage Rasterize(Sprite sprite, float scale)
    {
        if (sprite.image is not null) return sprite.image;
        if (!(scale > 0f) || float.IsInfinity(scale)) scale = 1f;
        scale = Math.Min(scale, MaxSide / (float)Math.Max(1, Math.Max(sprite.width, sprite.height)));
        var w = Math.Clamp((int)MathF.Ceiling(sprite.width * scale - 1e-3f), 1, MaxSide);
        var h = Math.Clamp((int)MathF.Ceiling(sprite.height * scale - 1e-3f), 1, MaxSide);

        var c = canvas ??= new CoverageCanvas();
        var e = edges ??= new EdgeList();
        c.Reset(w, h);
        if (sprite.recipe is { } recipe)
        {
            foreach (var shape in recipe.items)
            {
                ShapeOutliner.Outline(shape, scale, e);
                c.Fill(e, shape.paint, scale);
            }
        }
        return c.ToImage();
    }
}
