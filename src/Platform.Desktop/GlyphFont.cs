using Platform.Rendering;
using Raylib_cs;

namespace Platform.Desktop;

/// <summary>
/// A font at one pixel size whose glyphs are drawn from the atlas pages. Each glyph is rendered from
/// the TrueType data the first time it is drawn and put on a page with a clear border, so a size that
/// is shown only in passing (a text growing in an animation) costs a few glyphs, not a whole font.
/// </summary>
sealed unsafe class GlyphFont
{
    /// <summary>Clear pixels around each glyph, so bilinear sampling of a turned or shifted text stays clean.</summary>
    public const int Border = 2;

    /// <summary>What drawing needs of one glyph, in pixels of this size.</summary>
    public readonly record struct Glyph(int offsetX, int offsetY, int advance, int width, int height, AtlasRegion region);

    readonly Dictionary<int, Glyph> glyphs = new();
    readonly Dictionary<(int codepoint, OutlineShape shape), Glyph> outlines = new();
    readonly byte[]? ttf;
    readonly Font builtIn;
    readonly Dictionary<int, int>? builtInIndex;
    readonly AtlasPages pages;
    readonly HashSet<int> drawable;

    /// <summary>A TrueType font at <paramref name="size"/> pixels; codepoints outside <paramref name="drawable"/> show as '?'.</summary>
    public GlyphFont(byte[] ttf, int size, HashSet<int> drawable, AtlasPages pages)
    {
        this.ttf = ttf;
        this.size = size;
        this.drawable = drawable;
        this.pages = pages;
    }

    /// <summary>raylib's built-in pixel font (no TrueType font on this machine), drawn at <paramref name="size"/> pixels.</summary>
    public GlyphFont(Font font, int size, AtlasPages pages)
    {
        builtIn = font;
        this.size = size;
        this.pages = pages;
        builtInIndex = new Dictionary<int, int>();
        drawable = new HashSet<int>();
        for (var i = 0; i < font.GlyphCount; i++)
        {
            builtInIndex.TryAdd(font.Glyphs[i].Value, i);
            drawable.Add(font.Glyphs[i].Value);
        }
    }

    /// <summary>The size the glyph metrics are in.</summary>
    public int size { get; }

    /// <summary>How much a glyph's metrics are scaled when drawn at <see cref="size"/> (the built-in font is 10 px).</summary>
    public float scale => builtInIndex is null ? 1f : size / (float)Math.Max(1, builtIn.BaseSize);

    /// <summary>Clear pixels around each glyph's image (in metric pixels).</summary>
    public int border => builtInIndex is null ? Border : builtIn.GlyphPadding;

    public Glyph Get(int codepoint)
    {
        if (!drawable.Contains(codepoint)) codepoint = '?';
        if (glyphs.TryGetValue(codepoint, out var g)) return g;
        g = builtInIndex is null ? Render(codepoint) : FromBuiltIn(codepoint);
        glyphs[codepoint] = g;
        return g;
    }

    /// <summary>
    /// The glyph's outline: four copies of the glyph placed as <paramref name="shape"/> says, composited
    /// as four copies drawn one over another would be; drawn under the glyph.
    /// </summary>
    public Glyph Outline(int codepoint, OutlineShape shape)
    {
        if (!drawable.Contains(codepoint)) codepoint = '?';
        var key = (codepoint, shape);
        if (outlines.TryGetValue(key, out var o)) return o;
        var g = Get(codepoint);
        var reach = shape.reach;
        o = g with { offsetX = g.offsetX - reach, offsetY = g.offsetY - reach, width = g.width + 2 * reach, height = g.height + 2 * reach, region = default };
        if (Image(codepoint, border + reach, out var info) is { } image) o = o with { region = pages.Add(Spread(image, shape)) };
        if (info != null) Raylib.UnloadFontData(info, 1);
        outlines[key] = o;
        return o;
    }

    /// <summary>The four copies of the image's coverage that <paramref name="shape"/> places, each at its alpha, laid over one another.</summary>
    static RgbaImage Spread(RgbaImage image, OutlineShape shape)
    {
        var alpha = shape.alpha / 64f;
        var w = image.width;
        var h = image.height;
        var result = new RgbaImage(w, h);
        var src = image.pixels;
        var dst = result.pixels;
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var clear = 1f;
                for (var k = 0; k < 4; k++)
                {
                    // The copy moved by (dx, dy) covers this pixel where the glyph covers (x - dx, y - dy).
                    var sx = x - (k % 2 == 0 ? shape.left : shape.right);
                    var sy = y - (k < 2 ? shape.up : shape.down);
                    if (sx >= 0 && sy >= 0 && sx < w && sy < h) clear *= 1f - alpha * src[(sy * w + sx) * 4 + 3] / 255f;
                }
                var i = (y * w + x) * 4;
                dst[i] = dst[i + 1] = dst[i + 2] = 255;
                dst[i + 3] = (byte)((1f - clear) * 255f + 0.5f);
            }
        return result;
    }

    Glyph Render(int codepoint)
    {
        var image = Image(codepoint, Border, out var info);
        if (info == null) return default;
        var gi = info[0];
        var g = new Glyph(gi.OffsetX, gi.OffsetY, gi.AdvanceX == 0 ? gi.Image.Width : gi.AdvanceX, gi.Image.Width, gi.Image.Height,
            image is null ? default : pages.Add(image));
        Raylib.UnloadFontData(info, 1);
        return g;
    }

    Glyph FromBuiltIn(int codepoint)
    {
        if (!builtInIndex!.TryGetValue(codepoint, out var i)) return default;
        var gi = builtIn.Glyphs[i];
        var rec = builtIn.Recs[i];
        var image = Image(codepoint, builtIn.GlyphPadding, out _);
        var advance = gi.AdvanceX == 0 ? (int)rec.Width : gi.AdvanceX;
        return new Glyph(gi.OffsetX, gi.OffsetY, advance, (int)rec.Width, (int)rec.Height, image is null ? default : pages.Add(image));
    }

    /// <summary>
    /// The glyph's picture with <paramref name="pad"/> clear pixels around it (null when it has none);
    /// for a TrueType font <paramref name="info"/> holds what the loader made, for the caller to unload.
    /// </summary>
    RgbaImage? Image(int codepoint, int pad, out GlyphInfo* info)
    {
        info = null;
        Image glyph;
        if (builtInIndex is null)
        {
            var cp = codepoint;
            fixed (byte* data = ttf) info = Raylib.LoadFontData(data, ttf!.Length, size, &cp, 1, FontType.Default);
            if (info == null) return null;
            glyph = info[0].Image;
        }
        else
        {
            if (!builtInIndex.TryGetValue(codepoint, out var i)) return null;
            glyph = builtIn.Glyphs[i].Image;
        }
        return Padded(glyph, pad);
    }

    /// <summary>A glyph image (any pixel format) as white ink with its coverage as alpha, <paramref name="pad"/> clear pixels around it.</summary>
    static RgbaImage? Padded(Image glyph, int pad)
    {
        if (glyph.Width <= 0 || glyph.Height <= 0 || glyph.Data == null) return null;
        var copy = Raylib.ImageCopy(glyph);
        Raylib.ImageFormat(ref copy, PixelFormat.UncompressedR8G8B8A8);
        var w = copy.Width + 2 * pad;
        var image = new RgbaImage(w, copy.Height + 2 * pad);
        var src = new ReadOnlySpan<byte>(copy.Data, copy.Width * copy.Height * 4);
        for (var y = 0; y < copy.Height; y++)
            src.Slice(y * copy.Width * 4, copy.Width * 4).CopyTo(image.pixels.AsSpan(((y + pad) * w + pad) * 4));
        Raylib.UnloadImage(copy);
        // Glyph images from the font loader are grey levels: white ink, coverage as alpha.
        if (glyph.Format == PixelFormat.UncompressedGrayscale)
            for (var i = 0; i < image.pixels.Length; i += 4)
            {
                image.pixels[i + 3] = image.pixels[i];
                image.pixels[i] = image.pixels[i + 1] = image.pixels[i + 2] = 255;
            }
        return image;
    }

    /// <summary>Gives back every glyph's place on the pages.</summary>
    public void Release()
    {
        foreach (var g in glyphs.Values) pages.Release(g.region);
        foreach (var g in outlines.Values) pages.Release(g.region);
        glyphs.Clear();
        outlines.Clear();
    }
}
