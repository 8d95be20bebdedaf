using System.Numerics;
using Platform.Rendering;
using SkiaSharp;
using EngineColor = Platform.Engine.Color;

namespace Platform.Raster;

/// <summary>
/// Draws a sprite's vector recipe into pixels with Skia, anti-aliased: the host calls it once per
/// sprite and size and keeps the result on an atlas page. Safe to call from several threads at once.
/// </summary>
public static class SpriteRasterizer
{
    /// <summary>The largest side an image may have; larger requests are scaled down to fit.</summary>
    public const int MaxSide = 4096;

    /// <summary>
    /// The sprite at <paramref name="scale"/> output pixels per sprite pixel, as straight-alpha RGBA,
    /// ceil(width × scale) by ceil(height × scale). A sprite made from an image returns that image.
    /// </summary>
    public static RgbaImage Rasterize(Sprite sprite, float scale) => Rasterize(sprite, new Vector2(scale));

    /// <summary>The sprite stretched to <paramref name="scale"/> output pixels per sprite pixel on each axis (for sprites shown stretched).</summary>
    public static unsafe RgbaImage Rasterize(Sprite sprite, Vector2 scale)
    {
        if (sprite.image is not null) return sprite.image;
        var sx = Fit(scale.X, sprite.width);
        var sy = Fit(scale.Y, sprite.height);
        var w = Math.Clamp((int)MathF.Ceiling(sprite.width * sx - 1e-3f), 1, MaxSide);
        var h = Math.Clamp((int)MathF.Ceiling(sprite.height * sy - 1e-3f), 1, MaxSide);
        var image = new RgbaImage(w, h);
        var premultiplied = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var bitmap = new SKBitmap(premultiplied))
        {
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear(SKColors.Transparent);
                canvas.Scale(sx, sy);
                if (sprite.recipe is { } recipe)
                {
                    using var paint = new SKPaint { IsAntialias = true };
                    foreach (var shape in recipe.items) Draw(canvas, paint, shape);
                }
            }
            // Read back as straight alpha, the way images are handed around.
            fixed (byte* p = image.pixels)
                bitmap.PeekPixels().ReadPixels(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul), (IntPtr)p, w * 4, 0, 0);
        }
        return image;
    }

    static void Draw(SKCanvas canvas, SKPaint paint, Shape shape)
    {
        using var shader = Shader(shape.paint);
        paint.Shader = shader;
        paint.Color = shader is null ? ToSkia(shape.paint.from) : SKColors.Black;
        paint.Style = SKPaintStyle.Fill;
        switch (shape.kind)
        {
            case ShapeKind.Polygon when shape.points.Length >= 3:
                using (var path = Path(shape.points, closed: true)) canvas.DrawPath(path, paint);
                break;
            case ShapeKind.Ellipse when shape.radii.X > 0f && shape.radii.Y > 0f:
                using (var path = Ellipse(shape.center, shape.radii, canvas.TotalMatrix.ScaleX, canvas.TotalMatrix.ScaleY)) canvas.DrawPath(path, paint);
                break;
            case ShapeKind.RoundedRect:
                using (var path = RoundedRect(shape, Math.Max(canvas.TotalMatrix.ScaleX, canvas.TotalMatrix.ScaleY))) canvas.DrawPath(path, paint);
                break;
            case ShapeKind.Stroke when shape.points.Length > 0 && shape.width > 0f:
                Stroke(canvas, paint, shape);
                break;
        }
        paint.Shader = null;
    }

    /// <summary>A line with round joins and caps; a single point is a dot as wide as the line.</summary>
    static void Stroke(SKCanvas canvas, SKPaint paint, Shape shape)
    {
        if (shape.points.Length == 1)
        {
            canvas.DrawCircle(shape.points[0].X, shape.points[0].Y, shape.width * 0.5f, paint);
            return;
        }
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = shape.width;
        paint.StrokeCap = SKStrokeCap.Round;
        paint.StrokeJoin = SKStrokeJoin.Round;
        using var path = Path(shape.points, shape.closed && shape.points.Length > 2);
        canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// Curves as polygons fine enough that no edge strays more than a twentieth of an output pixel
    /// from the true curve: Skia's own flattening loses a few percent of a small disc's area.
    /// </summary>
    const float Tolerance = 0.05f;

    static int Segments(float radiusPixels, float turn)
    {
        if (radiusPixels <= Tolerance) return 3;
        var step = 2f * MathF.Acos(1f - Tolerance / radiusPixels);
        return Math.Clamp((int)MathF.Ceiling(turn / step), 3, 1024);
    }

    static SKPath Ellipse(Vector2 c, Vector2 r, float sx, float sy)
    {
        var n = Math.Max(8, Segments(Math.Max(r.X * sx, r.Y * sy), MathF.Tau));
        using var b = new SKPathBuilder { FillType = SKPathFillType.Winding };
        b.MoveTo(c.X + r.X, c.Y);
        for (var i = 1; i < n; i++)
        {
            var a = MathF.Tau * i / n;
            b.LineTo(c.X + r.X * MathF.Cos(a), c.Y + r.Y * MathF.Sin(a));
        }
        b.Close();
        return b.Detach();
    }

    static SKPath RoundedRect(Shape shape, float scale)
    {
        var lo = Vector2.Min(shape.points[0], shape.points[1]);
        var hi = Vector2.Max(shape.points[0], shape.points[1]);
        var r = Math.Clamp(shape.radius, 0f, Math.Min(hi.X - lo.X, hi.Y - lo.Y) * 0.5f);
        using var b = new SKPathBuilder { FillType = SKPathFillType.Winding };
        if (r <= 0f)
        {
            b.AddRect(new SKRect(lo.X, lo.Y, hi.X, hi.Y), SKPathDirection.Clockwise);
            return b.Detach();
        }
        var n = Segments(r * scale, MathF.PI / 2f);
        // Corners clockwise on screen from the top left; each arc sweeps a quarter turn.
        var first = true;
        Corner(b, new Vector2(lo.X + r, lo.Y + r), r, MathF.PI, n, ref first);
        Corner(b, new Vector2(hi.X - r, lo.Y + r), r, 1.5f * MathF.PI, n, ref first);
        Corner(b, new Vector2(hi.X - r, hi.Y - r), r, 0f, n, ref first);
        Corner(b, new Vector2(lo.X + r, hi.Y - r), r, 0.5f * MathF.PI, n, ref first);
        b.Close();
        return b.Detach();
    }

    static void Corner(SKPathBuilder b, Vector2 c, float r, float start, int n, ref bool first)
    {
        for (var i = 0; i <= n; i++)
        {
            var a = start + MathF.PI / 2f * i / n;
            var x = c.X + r * MathF.Cos(a);
            var y = c.Y + r * MathF.Sin(a);
            if (first) b.MoveTo(x, y);
            else b.LineTo(x, y);
            first = false;
        }
    }

    static SKPath Path(Vector2[] points, bool closed)
    {
        using var b = new SKPathBuilder { FillType = SKPathFillType.Winding };
        b.MoveTo(points[0].X, points[0].Y);
        for (var i = 1; i < points.Length; i++) b.LineTo(points[i].X, points[i].Y);
        if (closed) b.Close();
        return b.Detach();
    }

    /// <summary>A gradient along the paint's axis in sprite pixels (a stretched sprite stretches it too), or null for a flat colour.</summary>
    static SKShader? Shader(Paint paint)
    {
        if (paint.isSolid || (paint.end - paint.start).LengthSquared() <= 1e-12f) return null;
        return SKShader.CreateLinearGradient(new SKPoint(paint.start.X, paint.start.Y), new SKPoint(paint.end.X, paint.end.Y),
            new[] { ToSkia(paint.from), ToSkia(paint.to) }, null, SKShaderTileMode.Clamp);
    }

    static SKColor ToSkia(EngineColor c) => new(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a));

    static byte Byte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);

    static float Fit(float scale, int size)
    {
        if (!(scale > 0f) || float.IsInfinity(scale)) scale = 1f;
        return Math.Min(scale, MaxSide / (float)Math.Max(1, size));
    }
}
