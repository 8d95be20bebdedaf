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

    Glyph Render(int codepoint)
    {
        var cp = codepoint;
        GlyphInfo* info;
        fixed (byte* data = ttf) info = Raylib.LoadFontData(data, ttf!.Length, size, &cp, 1, FontType.Default);
        if (info == null) return default;
        var gi = info[0];
        var region = Pack(gi.Image, Border);
        var g = new Glyph(gi.OffsetX, gi.OffsetY, gi.AdvanceX == 0 ? gi.Image.Width : gi.AdvanceX, gi.Image.Width, gi.Image.Height, region);
        Raylib.UnloadFontData(info, 1);
        return g;
    }

    Glyph FromBuiltIn(int codepoint)
    {
        if (!builtInIndex!.TryGetValue(codepoint, out var i)) return default;
        var gi = builtIn.Glyphs[i];
        var rec = builtIn.Recs[i];
        var region = Pack(gi.Image, builtIn.GlyphPadding);
        var advance = gi.AdvanceX == 0 ? (int)rec.Width : gi.AdvanceX;
        return new Glyph(gi.OffsetX, gi.OffsetY, advance, (int)rec.Width, (int)rec.Height, region);
    }

    /// <summary>A glyph image (any pixel format) with <paramref name="pad"/> clear pixels around it on a page; invalid when it has no pixels.</summary>
    AtlasRegion Pack(Image glyph, int pad)
    {
        if (glyph.Width <= 0 || glyph.Height <= 0 || glyph.Data == null) return default;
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
        return pages.Add(image);
    }

    /// <summary>Gives back every glyph's place on the pages.</summary>
    public void Release()
    {
        foreach (var g in glyphs.Values) pages.Release(g.region);
        glyphs.Clear();
    }
}
