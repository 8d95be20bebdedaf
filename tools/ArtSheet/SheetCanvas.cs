using System.Numerics;
using Platform.Engine;
using Platform.Rendering;

namespace ArtSheet;

/// <summary>
/// A contact sheet being assembled: rasterised sprites are placed by their pivots, turned and
/// scaled the way the scene shows them (bilinear sampling, premultiplied blending), with labels.
/// </summary>
public sealed class SheetCanvas
{
    readonly float[] px;

    public SheetCanvas(int width, int height, Color background)
    {
        this.width = width;
        this.height = height;
        px = new float[width * height * 4];
        FillRect(0, 0, width, height, background);
    }

    public int width { get; }
    public int height { get; }

    /// <summary>Drawing stays inside this rectangle (sheet pixels), or everywhere when null.</summary>
    public (int x, int y, int w, int h)? clip;

    public void FillRect(int x, int y, int w, int h, Color c)
    {
        for (int j = Math.Max(0, y); j < Math.Min(height, y + h); j++)
            for (int i = Math.Max(0, x); i < Math.Min(width, x + w); i++)
                Blend(i, j, c.r * c.a, c.g * c.a, c.b * c.a, c.a);
    }

    /// <summary>A vertical gradient band, to show sprites over sky-like or dark grounds.</summary>
    public void Gradient(int x, int y, int w, int h, Color top, Color bottom)
    {
        for (int j = 0; j < h; j++)
            FillRect(x, y + j, w, 1, Color.Lerp(top, bottom, j / (float)Math.Max(1, h - 1)));
    }

    /// <summary>Draws <paramref name="image"/> with its pivot (image pixels, top left) at <paramref name="at"/>, turned counter-clockwise.</summary>
    public void Place(RgbaImage image, Vector2 pivot, Vector2 at, float degrees = 0, float scale = 1, float alpha = 1, Color? tint = null)
    {
        float a = degrees * MathF.PI / 180f, cos = MathF.Cos(a), sin = MathF.Sin(a);
        // Bounds of the turned image on the sheet.
        var corners = new[] { Vector2.Zero, new Vector2(image.width, 0), new Vector2(0, image.height), new Vector2(image.width, image.height) };
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var c in corners)
        {
            var d = (c - pivot) * scale;
            // Screen y is down, so a counter-clockwise turn is (x cos + y sin, −x sin + y cos).
            var s = at + new Vector2(d.X * cos + d.Y * sin, -d.X * sin + d.Y * cos);
            minX = MathF.Min(minX, s.X); minY = MathF.Min(minY, s.Y); maxX = MathF.Max(maxX, s.X); maxY = MathF.Max(maxY, s.Y);
        }
        for (int j = Math.Max(0, (int)minY - 1); j < Math.Min(height, (int)maxY + 2); j++)
            for (int i = Math.Max(0, (int)minX - 1); i < Math.Min(width, (int)maxX + 2); i++)
            {
                var d = new Vector2(i + 0.5f, j + 0.5f) - at;
                var l = new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos) / scale + pivot;
                Sample(image, l.X - 0.5f, l.Y - 0.5f, out float r, out float g, out float b, out float al);
                if (al <= 0) continue;
                var t = tint ?? Color.white;
                Blend(i, j, r * alpha * t.r, g * alpha * t.g, b * alpha * t.b, al * alpha);
            }
    }

    /// <summary>Places a sprite rasterised at its display scale, by the sprite's own pivot.</summary>
    public void Place(Sprite sprite, RgbaImage image, Vector2 at, float degrees = 0, float alpha = 1, Color? tint = null) =>
        Place(image, new Vector2(sprite.pivot.X * image.width, (1 - sprite.pivot.Y) * image.height), at, degrees, 1, alpha, tint);

    public void Text(string text, int x, int y, int size, Color c) => TinyFont.Draw(this, text, x, y, size, c);

    static void Sample(RgbaImage img, float x, float y, out float r, out float g, out float b, out float a)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        r = g = b = a = 0;
        for (int k = 0; k < 4; k++)
        {
            int xi = x0 + (k & 1), yi = y0 + (k >> 1);
            if (xi < 0 || yi < 0 || xi >= img.width || yi >= img.height) continue;
            float w = ((k & 1) == 1 ? fx : 1 - fx) * ((k >> 1) == 1 ? fy : 1 - fy);
            int o = (yi * img.width + xi) * 4;
            float al = img.pixels[o + 3] / 255f * w;
            r += img.pixels[o] / 255f * al; g += img.pixels[o + 1] / 255f * al; b += img.pixels[o + 2] / 255f * al; a += al;
        }
    }

    void Blend(int i, int j, float r, float g, float b, float a)
    {
        if (clip is { } c && (i < c.x || j < c.y || i >= c.x + c.w || j >= c.y + c.h)) return;
        int o = (j * width + i) * 4;
        px[o] = r + px[o] * (1 - a);
        px[o + 1] = g + px[o + 1] * (1 - a);
        px[o + 2] = b + px[o + 2] * (1 - a);
        px[o + 3] = a + px[o + 3] * (1 - a);
    }

    public RgbaImage ToImage()
    {
        var bytes = new byte[width * height * 4];
        for (int i = 0; i < width * height; i++)
        {
            float a = px[i * 4 + 3];
            if (a <= 0) continue;
            for (int k = 0; k < 3; k++) bytes[i * 4 + k] = (byte)Math.Clamp(px[i * 4 + k] / a * 255f + 0.5f, 0, 255);
            bytes[i * 4 + 3] = (byte)Math.Clamp(a * 255f + 0.5f, 0, 255);
        }
        return new RgbaImage(width, height, bytes);
    }
}
