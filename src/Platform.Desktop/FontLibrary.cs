using System.Diagnostics;
using Platform.Engine;
using Raylib_cs;

namespace Platform.Desktop;

/// <summary>
/// The system's sans-serif TrueType font (regular and bold, found with fc-match), loaded at every
/// whole pixel size asked for, so text is drawn texel for pixel and stays crisp. Each size's glyphs go
/// onto the atlas pages the sprites use, so texts and sprites share draw calls. Without a TrueType
/// font, raylib's small built-in font stands in (blocky, but readable).
/// </summary>
sealed class FontLibrary : IDisposable
{
    const int EvictAfterFrames = 900;
    const int KeepAtLeast = 12;
    const int MeasureSize = 64;
    /// <summary>A size not made yet is made once texts have asked for it on this many frames running.</summary>
    const int SettleFrames = 3;

    static readonly int[] codepoints = BuildCodepoints();
    static readonly HashSet<int> drawable = new(codepoints);

    readonly Dictionary<int, (GlyphFont font, long lastUsed)> fonts = new();
    readonly List<int> stale = new();
    // Sizes asked for but not made yet: the last frame each was asked in and for how many frames running.
    readonly Dictionary<int, FrameRun> asked = new();
    readonly string? regularPath, boldPath;
    byte[]? regularData, boldData;
    readonly TextBuffers buffers;
    readonly AtlasPages pages;
    Font measureRegular, measureBold;

    public FontLibrary(TextBuffers buffers, AtlasPages pages)
    {
        this.buffers = buffers;
        this.pages = pages;
        regularPath = Find("sans");
        boldPath = Find("sans:bold") ?? regularPath;
        if (regularPath is null) Log.Warning("No TrueType font found with fc-match; texts use raylib's built-in pixel font.");
        else Log.Info($"Fonts: {regularPath}, bold {boldPath}");
    }

    /// <summary>The frame number texts are marked as used in.</summary>
    public long frame { get; set; }

    public bool hasTrueType => regularPath is not null;

    public static int PixelSize(float fontSize) => Math.Clamp((int)MathF.Round(fontSize), 1, 512);

    /// <summary>Extra pixels between letters: the TrueType advances already space them, the pixel font needs a tenth of the size.</summary>
    public float Spacing(int size) => hasTrueType ? 0f : size / 10f;

    /// <summary>
    /// The font to draw a text of <paramref name="size"/> pixels with, and how much its glyphs are scaled
    /// (<paramref name="zoom"/> 1 at the exact size). A text growing in an animation asks for a new size
    /// every frame; making each would rasterise and upload glyphs in the middle of a frame, so a size in
    /// passing is drawn from the next quarter-octave size above it. A size that stays is made exactly
    /// once it has been asked for a few frames running, so resting text is drawn texel for pixel.
    /// </summary>
    public GlyphFont For(int size, bool bold, out float zoom)
    {
        zoom = 1f;
        if (fonts.ContainsKey(Key(size, bold)) || Settled(Key(size, bold))) return Get(size, bold);
        var step = PassingSize(size);
        zoom = size / (float)step;
        return Get(step, bold);
    }

    /// <summary>The quarter-octave size at or above <paramref name="size"/> that sizes in passing are drawn from.</summary>
    internal static int PassingSize(int size) =>
        Math.Clamp((int)MathF.Ceiling(MathF.Pow(2f, MathF.Ceiling(MathF.Log2(Math.Max(1, size)) * 4f - 1e-3f) / 4f) - 1e-3f), size, 512);

    bool Settled(int key)
    {
        asked.TryGetValue(key, out var run);
        var settled = run.Count(frame, SettleFrames);
        asked[key] = run;
        return settled;
    }

    static int Key(int size, bool bold) => size * 2 + (bold ? 1 : 0);

    public GlyphFont Get(int size, bool bold)
    {
        var key = Key(size, bold);
        if (fonts.TryGetValue(key, out var f))
        {
            fonts[key] = (f.font, frame);
            return f.font;
        }
        var data = Data(bold);
        var font = data is null ? new GlyphFont(Raylib.GetFontDefault(), size, pages) : new GlyphFont(data, size, drawable, pages);
        fonts[key] = (font, frame);
        asked.Remove(key);
        return font;
    }

    /// <summary>
    /// The width of the widest line of <paramref name="text"/> at <paramref name="fontSize"/> (what
    /// TextMetrics asks, in whatever units the size is given). Measured with one reference size scaled
    /// to the size asked, so layout in canvas units loads no fonts of its own.
    /// </summary>
    public unsafe float Measure(string text, float fontSize, bool bold)
    {
        if (string.IsNullOrEmpty(text) || !(fontSize > 0f)) return 0f;
        var font = Metrics(bold);
        var t = buffers.Get(text, frame);
        var widest = 0f;
        fixed (byte* p = t.bytes)
        {
            for (var i = 0; i < t.lineCount; i++)
                widest = Math.Max(widest, Raylib.MeasureTextEx(font, (sbyte*)(p + t.lineStarts[i]), MeasureSize, Spacing(MeasureSize)).X);
        }
        return widest * (fontSize / MeasureSize);
    }

    /// <summary>Unloads sizes not used for a while once many are loaded (texts that grow and shrink in an animation).</summary>
    public void Sweep()
    {
        stale.Clear();
        foreach (var (key, a) in asked)
            if (a.lastFrame < frame - 1) stale.Add(key);
        foreach (var key in stale) asked.Remove(key);
        if (fonts.Count <= KeepAtLeast) return;
        stale.Clear();
        foreach (var (key, f) in fonts)
            if (frame - f.lastUsed > EvictAfterFrames) stale.Add(key);
        foreach (var key in stale)
        {
            fonts[key].font.Release();
            fonts.Remove(key);
        }
    }

    static string? Find(string pattern)
    {
        try
        {
            var psi = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            psi.ArgumentList.Add("-f");
            psi.ArgumentList.Add("%{file}");
            psi.ArgumentList.Add(pattern);
            using var p = Process.Start(psi);
            if (p is null) return null;
            var path = p.StandardOutput.ReadToEnd().Trim();
            if (!p.WaitForExit(3000)) { p.Kill(); return null; }
            var ext = Path.GetExtension(path).ToLowerInvariant();
            return File.Exists(path) && ext is ".ttf" or ".otf" ? path : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or IOException or InvalidOperationException)
        {
            return null;
        }
    }

    static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        for (var c = 160; c < 256; c++) list.Add(c);
        list.AddRange(new[] { 0x152, 0x153, 0x160, 0x161, 0x178, 0x17D, 0x17E, 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D,
            0x2022, 0x2026, 0x20AC, 0x2122, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2665, 0x2713 });
        return list.ToArray();
    }

    /// <summary>The font layout is measured with: loaded once per style and never drawn, so it takes no atlas room and keeps no glyph texture.</summary>
    Font Metrics(bool bold)
    {
        if (regularPath is null) return Raylib.GetFontDefault();
        ref var f = ref bold ? ref measureBold : ref measureRegular;
        if (f.GlyphCount == 0)
        {
            f = Raylib.LoadFontEx(bold ? boldPath! : regularPath, MeasureSize, codepoints, codepoints.Length);
            // Raylib measures nothing (width 0) with a font that has no texture, yet never reads it to
            // measure: the glyph atlas (1024 x 1024, 2 MB of driver memory) goes, and one texel stands in.
            if (f.GlyphCount > 0 && f.Texture.Id != 0)
            {
                Raylib.UnloadTexture(f.Texture);
                var texel = Raylib.GenImageColor(1, 1, Raylib_cs.Color.White);
                f.Texture = Raylib.LoadTextureFromImage(texel);
                Raylib.UnloadImage(texel);
            }
        }
        return f;
    }

    /// <summary>The TrueType file of the style, read once; null without one (or when it cannot be read).</summary>
    byte[]? Data(bool bold)
    {
        var path = bold ? boldPath : regularPath;
        if (path is null) return null;
        ref var data = ref bold ? ref boldData : ref regularData;
        if (data is not null) return data;
        try { data = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The font {path} cannot be read ({e.Message}); texts use raylib's built-in pixel font.");
        }
        return data;
    }

    public void Dispose()
    {
        foreach (var f in fonts.Values) f.font.Release();
        fonts.Clear();
        if (measureRegular.GlyphCount > 0) Raylib.UnloadFont(measureRegular);
        if (measureBold.GlyphCount > 0) Raylib.UnloadFont(measureBold);
        measureRegular = measureBold = default;

    }
}
