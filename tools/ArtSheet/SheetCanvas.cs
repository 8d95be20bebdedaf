using System.Diagnostics;
using System.Numerics;
using Platform.Engine;
using Platform.Rendering;
using SkiaSharp;

namespace ArtSheet;

/// <summary>
/// A contact sheet being assembled with Skia: rasterised sprites are placed by their pivots, turned
/// and scaled the way the scene shows them (bilinear sampling, premultiplied blending), with labels
/// in the system's sans-serif font; saved as PNG.
/// </summary>
public sealed class SheetCanvas : IDisposable
{
    /// <summary>Label pixels per unit of a label's size.</summary>
    const float LabelScale = 8f;

    static readonly Lazy<SKTypeface> typeface = new(LoadTypeface);

    readonly SKBitmap bitmap;
    readonly SKCanvas canvas;

    public SheetCanvas(int width, int height, Color background)
    {
        this.width = width;
        this.height = height;
        bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        FillRect(0, 0, width, height, background);
    }

    public int width { get; }
    public int height { get; }

    /// <summary>Drawing stays inside this rectangle (sheet pixels), or everywhere when null.</summary>
    public (int x, int y, int w, int h)? clip;

    public void FillRect(int x, int y, int w, int h, Color c)
    {
        using var paint = new SKPaint { Color = ToSkia(c) };
        Draw(() => canvas.DrawRect(x, y, w, h, paint));
    }

    /// <summary>A vertical gradient band, to show sprites over sky-like or dark grounds.</summary>
    public void Gradient(int x, int y, int w, int h, Color top, Color bottom)
    {
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, y), new SKPoint(0, y + Math.Max(1, h - 1)),
            new[] { ToSkia(top), ToSkia(bottom) }, null, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        Draw(() => canvas.DrawRect(x, y, w, h, paint));
    }

    /// <summary>Draws <paramref name="image"/> with its pivot (image pixels, top left) at <paramref name="at"/>, turned counter-clockwise.</summary>
    public void Place(RgbaImage image, Vector2 pivot, Vector2 at, float degrees = 0, float scale = 1, float alpha = 1, Color? tint = null)
    {
        using var picture = ToSkia(image);
        var t = tint ?? Color.white;
        // Tint and fade multiply the picture's colours and alpha, as a tinted sprite in the scene.
        using var filter = SKColorFilter.CreateColorMatrix(new[]
        {
            t.r, 0, 0, 0, 0,
            0, t.g, 0, 0, 0,
            0, 0, t.b, 0, 0,
            0, 0, 0, alpha, 0,
        });
        using var paint = new SKPaint { ColorFilter = filter };
        Draw(() =>
        {
            canvas.Translate(at.X, at.Y);
            // Screen y is down: a counter-clockwise turn is a negative angle here.
            canvas.RotateDegrees(-degrees);
            canvas.Scale(scale);
            canvas.DrawImage(picture, -pivot.X, -pivot.Y, new SKSamplingOptions(SKFilterMode.Linear), paint);
        });
    }

    /// <summary>Places a sprite rasterised at its display scale, by the sprite's own pivot.</summary>
    public void Place(Sprite sprite, RgbaImage image, Vector2 at, float degrees = 0, float alpha = 1, Color? tint = null) =>
        Place(image, new Vector2(sprite.pivot.X * image.width, (1 - sprite.pivot.Y) * image.height), at, degrees, 1, alpha, tint);

    /// <summary>A label with its top left at (<paramref name="x"/>, <paramref name="y"/>), <paramref name="size"/> × 8 pixels tall.</summary>
    public void Text(string text, int x, int y, int size, Color c)
    {
        using var font = Font(size);
        using var paint = new SKPaint { Color = ToSkia(c), IsAntialias = true };
        Draw(() => canvas.DrawText(text.ToUpperInvariant(), x, y - font.Metrics.Ascent, SKTextAlign.Left, font, paint));
    }

    /// <summary>How wide <see cref="Text"/> draws <paramref name="text"/> at <paramref name="size"/>.</summary>
    public static int TextWidth(string text, int size)
    {
        using var font = Font(size);
        return (int)MathF.Ceiling(font.MeasureText(text.ToUpperInvariant()));
    }

    /// <summary>A new sheet of the top <paramref name="rows"/> rows of this one, over <paramref name="background"/>.</summary>
    public SheetCanvas Cropped(int rows, Color background)
    {
        var result = new SheetCanvas(width, rows, background);
        using var image = SKImage.FromBitmap(bitmap);
        result.canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest));
        return result;
    }

    /// <summary>Writes the sheet as a PNG file.</summary>
    public void Save(string path)
    {
        using var image = SKImage.FromBitmap(bitmap);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        png.SaveTo(file);
    }

    void Draw(Action draw)
    {
        canvas.Save();
        if (clip is { } c) canvas.ClipRect(new SKRect(c.x, c.y, c.x + c.w, c.y + c.h));
        draw();
        canvas.Restore();
    }

    static SKFont Font(int size) => new(typeface.Value, size * LabelScale) { Edging = SKFontEdging.Antialias };

    static SKImage ToSkia(RgbaImage image)
    {
        var info = new SKImageInfo(image.width, image.height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        return SKImage.FromPixelCopy(info, image.pixels);
    }

    static SKColor ToSkia(Color c) => new(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a));

    static byte Byte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);

    /// <summary>The system's bold sans-serif (found with fc-match), or Skia's default typeface.</summary>
    static SKTypeface LoadTypeface()
    {
        try
        {
            var psi = new ProcessStartInfo("fc-match", "-f %{file} sans:bold") { RedirectStandardOutput = true, UseShellExecute = false };
            using var p = Process.Start(psi);
            var path = p?.StandardOutput.ReadToEnd().Trim();
            p?.WaitForExit(3000);
            if (path is not null && File.Exists(path) && SKTypeface.FromFile(path) is { } face) return face;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or IOException or InvalidOperationException) { }
        Console.Error.WriteLine("ArtSheet: no font found with fc-match; labels use Skia's default typeface.");
        return SKTypeface.Default;
    }

    public void Dispose()
    {
        canvas.Dispose();
        bitmap.Dispose();
    }
}
