using Platform.Rendering;
using Raylib_cs;

namespace Platform.Desktop;

/// <summary>
/// A font at one pixel size whose glyphs are drawn from the atlas pages: raylib's font for the
/// metrics (its own texture unloaded) and, made the first time each glyph is drawn, the glyph's place
/// on a page with a clear border of the font's glyph padding around it. Only glyphs in use take room.
/// </summary>
sealed unsafe class GlyphFont
{
    readonly Dictionary<int, int> indices = new();
    readonly AtlasRegion[] regions;
    readonly AtlasPages pages;
    readonly int fallback;

    public GlyphFont(Font font, AtlasPages pages)
    {
        this.font = font;
        this.pages = pages;
        regions = new AtlasRegion[Math.Max(0, font.GlyphCount)];
        for (var i = 0; i < font.GlyphCount; i++) indices.TryAdd(font.Glyphs[i].Value, i);
        fallback = indices.TryGetValue('?', out var q) ? q : 0;
    }

    /// <summary>The metrics and glyph images; its atlas texture is not used.</summary>
    public Font font { get; }

    public int Index(int codepoint) => indices.TryGetValue(codepoint, out var i) ? i : fallback;

    public GlyphInfo Glyph(int index) => font.Glyphs[index];
    public Rectangle Rec(int index) => font.Recs[index];

    /// <summary>The glyph with its padding on a page (invalid for a glyph without pixels).</summary>
    public AtlasRegion Region(int index)
    {
        ref var r = ref regions[index];
        if (r.valid) return r;
        var glyph = font.Glyphs[index].Image;
        if (glyph.Width <= 0 || glyph.Height <= 0 || glyph.Data == null) return r;
        var copy = Raylib.ImageCopy(glyph);
        Raylib.ImageFormat(ref copy, PixelFormat.UncompressedR8G8B8A8);
        var pad = Math.Max(0, font.GlyphPadding);
        var w = copy.Width + 2 * pad;
        var image = new RgbaImage(w, copy.Height + 2 * pad);
        var src = new ReadOnlySpan<byte>(copy.Data, copy.Width * copy.Height * 4);
        for (var y = 0; y < copy.Height; y++)
            src.Slice(y * copy.Width * 4, copy.Width * 4).CopyTo(image.pixels.AsSpan(((y + pad) * w + pad) * 4));
        Raylib.UnloadImage(copy);
        return r = pages.Add(image);
    }

    /// <summary>Gives back every glyph's place on the pages.</summary>
    public void Release()
    {
        for (var i = 0; i < regions.Length; i++)
        {
            pages.Release(regions[i]);
            regions[i] = default;
        }
    }
}
