using System.Numerics;
using System.Text;
using Platform.Rendering;
using Raylib_cs;
using EngineColor = Platform.Engine.Color;
using Material = Platform.Rendering.Material;
using Rect = Platform.Device.Rect;

namespace Platform.Desktop;

/// <summary>
/// Draws draw-list commands with raylib: sprites, rectangles and glyphs as textured triangles from the
/// atlas pages, clip rectangles as scissors, and materials through their shaders. Commands keep the
/// list's order; consecutive ones that share page, material, blend and clip go out as one draw call.
/// Everything is premultiplied (pages, tints, blending), so edges blend cleanly into a render texture.
/// </summary>
sealed class CommandDrawer
{
    const float LineHeight = 1.2f;

    readonly SpriteTextures textures;
    readonly FontLibrary fonts;
    readonly ShaderLibrary shaders;

    long frame;
    float time;
    Vector2 screenSize;
    Material? material;
    int materialVersion;
    uint shaderId;
    Rect? clip;

    readonly BatchTracker batches = new();

    public CommandDrawer(SpriteTextures textures, FontLibrary fonts, ShaderLibrary shaders)
    {
        this.textures = textures;
        this.fonts = fonts;
        this.shaders = shaders;
    }

    /// <summary>What the drawing since <see cref="ResetCounts"/> cost.</summary>
    public DrawCounts frameCounts => new() { drawCalls = batches.drawCalls, batches = batches.batches, textureBinds = batches.textureBinds };

    public void ResetCounts() => batches.Reset();

    public void Begin(long frameNumber, float seconds, Vector2 screen)
    {
        frame = frameNumber;
        time = seconds;
        screenSize = screen;
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Flushed();
    }

    public void Draw(ReadOnlySpan<DrawCommand> commands)
    {
        foreach (ref readonly var cmd in commands)
        {
            SetClip(cmd.clip);
            switch (cmd.kind)
            {
                case DrawKind.Sprite when cmd.sprite is not null:
                    Shape(SpriteRegion(cmd, UseMaterial(cmd.material)), cmd);
                    break;
                case DrawKind.Rect:
                    Shape(UseMaterial(cmd.material) ? textures.pages.WhiteAlone : textures.pages.White, cmd);
                    break;
                case DrawKind.Text when !string.IsNullOrEmpty(cmd.text):
                    UseMaterial(null);
                    // The whole outline first, so no glyph's outline covers its neighbour's ink.
                    if (cmd.outlineWidth > 0f && cmd.outlineColor.a > 0f) DrawText(cmd, outline: true);
                    DrawText(cmd, outline: false);
                    break;
            }
        }
    }

    /// <summary>
    /// Draws sprites that are opaque over every pixel they reach without blending: each pixel is simply
    /// written, not read and mixed, which saves a good part of the fill work.
    /// </summary>
    public void DrawOpaque(ReadOnlySpan<DrawCommand> commands)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Flushed();
        Draw(commands);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Flushed();
    }

    public void End()
    {
        UseMaterial(null);
        SetClip(null);
        Raylib.EndBlendMode();
        Flushed();
    }

    /// <summary>
    /// Draws a whole texture over the window through <paramref name="pass"/> (or plainly), flipped as
    /// render textures need; an <paramref name="opaque"/> one is written without blending.
    /// </summary>
    public void Blit(Texture2D texture, Material? pass, bool opaque)
    {
        UseMaterial(pass);
        if (opaque) Rlgl.DisableColorBlend();
        var src = new Rectangle(0, 0, texture.Width, -texture.Height);
        Count(texture.Id);
        Raylib.DrawTextureRec(texture, src, Vector2.Zero, Raylib_cs.Color.White);
        UseMaterial(null);
        if (!opaque) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Flushed();
    }

    /// <summary>
    /// Covers the window with the shader <paramref name="shaderName"/> fed by <paramref name="values"/>' properties,
    /// blended over what is drawn (premultiplied); the shader works from the fragment's window position.
    /// </summary>
    public void Overlay(string shaderName, Material values)
    {
        if (!shaders.TryGet(shaderName, out var shader)) return;
        Rlgl.DrawRenderBatchActive();
        Flushed();
        shaders.Apply(shaderName, values, time, screenSize);
        Raylib.BeginShaderMode(shader);
        Flushed();
        var white = textures.pages.White;
        Quad(white, 0f, 0f, 1f, 1f, new Matrix3x2(screenSize.X, 0, 0, screenSize.Y, 0, 0), new Raylib_cs.Color(255, 255, 255, 255));
        Raylib.EndShaderMode();
        Flushed();
        shaderId = 0;
        material = null;
    }

    /// <summary>Where the sprite is drawn from: a shader of a material reads texture coordinates as a place on the picture, so then its own texture.</summary>
    AtlasRegion SpriteRegion(in DrawCommand cmd, bool shaded)
    {
        var m = cmd.transform;
        var sprite = cmd.sprite!;
        var sx = new Vector2(m.M11, m.M12).Length() / sprite.width;
        var sy = new Vector2(m.M21, m.M22).Length() / sprite.height;
        return shaded ? textures.GetAlone(sprite, new Vector2(sx, sy), frame) : textures.Get(sprite, new Vector2(sx, sy), frame);
    }

    void Shape(in AtlasRegion region, in DrawCommand cmd)
    {
        if (cmd.radialFill == 0f) Quad(region, 0f, 0f, 1f, 1f, cmd.transform, Premultiplied(cmd.color));
        else Pie(region, cmd.transform, Premultiplied(cmd.color), cmd.radialFill, cmd.radialStart);
    }

    /// <summary>The part <paramref name="u0"/>..<paramref name="u1"/>, <paramref name="v0"/>..<paramref name="v1"/> of a region on the unit square that <paramref name="m"/> places.</summary>
    void Quad(in AtlasRegion region, float u0, float v0, float u1, float v1, in Matrix3x2 m, Raylib_cs.Color c)
    {
        var p00 = m.Translation;
        var p10 = p00 + new Vector2(m.M11, m.M12);
        var p01 = p00 + new Vector2(m.M21, m.M22);
        var p11 = p10 + new Vector2(m.M21, m.M22);
        var t00 = region.At(u0, v0);
        var t11 = region.At(u1, v1);
        Open(region.texture, 4);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(t00.X, t00.Y); Rlgl.Vertex2f(p00.X, p00.Y);
        Rlgl.TexCoord2f(t00.X, t11.Y); Rlgl.Vertex2f(p01.X, p01.Y);
        Rlgl.TexCoord2f(t11.X, t11.Y); Rlgl.Vertex2f(p11.X, p11.Y);
        Rlgl.TexCoord2f(t11.X, t00.Y); Rlgl.Vertex2f(p10.X, p10.Y);
    }

    /// <summary>
    /// Makes rlgl's open draw take <paramref name="vertices"/> quad vertices of <paramref name="texture"/>.
    /// Everything is drawn as quads (a triangle is a quad with its last corner twice), so while the
    /// texture stays and nothing flushed, the vertices simply go on into the same draw.
    /// </summary>
    void Open(uint texture, int vertices)
    {
        if (!batches.Add(texture, Rlgl.CheckRenderBatchLimit(vertices))) return;
        // rlgl resets the texture when the mode changes and starts new draws as quads when the texture
        // changes, so asking twice is the order that always leaves both right.
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(texture);
    }

    /// <summary>A draw raylib makes by itself, in a batch of its own.</summary>
    void Count(uint texture)
    {
        batches.StateChanged();
        batches.Add(texture, false);
        batches.StateChanged();
    }

    /// <summary>rlgl drew what it had (a state change): the next vertices start a new draw.</summary>
    void Flushed() => batches.StateChanged();

    /// <summary>
    /// The part of the quad swept from <paramref name="startDegrees"/> (clockwise from the top) by
    /// <paramref name="fill"/> of a turn around its centre: a fan through the square's corners.
    /// </summary>
    void Pie(in AtlasRegion region, in Matrix3x2 m, Raylib_cs.Color c, float fill, float startDegrees)
    {
        var sweep = Math.Clamp(fill, -1f, 1f) * 360f;
        Span<float> angles = stackalloc float[6];
        var n = 0;
        angles[n++] = startDegrees;
        Span<float> corners = stackalloc float[4];
        var k = 0;
        for (var corner = 45f; corner < 360f; corner += 90f)
        {
            // How far along the sweep each corner lies; only those strictly inside it bend the outline.
            var along = ((corner - startDegrees) * Math.Sign(sweep) % 360f + 360f) % 360f;
            if (along > 0f && along < MathF.Abs(sweep)) corners[k++] = along;
        }
        corners[..k].Sort();
        for (var i = 0; i < k; i++) angles[n++] = startDegrees + corners[i] * Math.Sign(sweep);
        angles[n++] = startDegrees + sweep;

        var centre = new Vector2(0.5f);
        Open(region.texture, 4 * (n - 1));
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        for (var i = 0; i + 1 < n; i++)
        {
            var end = OnSquare(angles[i + 1]);
            Vertex(region, centre, m);
            Vertex(region, OnSquare(angles[i]), m);
            Vertex(region, end, m);
            Vertex(region, end, m);
        }
    }

    /// <summary>Where a ray from the unit square's centre at <paramref name="degrees"/> (clockwise from up, y down) meets its edge.</summary>
    static Vector2 OnSquare(float degrees)
    {
        var a = degrees * (MathF.PI / 180f);
        var d = new Vector2(MathF.Sin(a), -MathF.Cos(a));
        return new Vector2(0.5f) + d * (0.5f / Math.Max(MathF.Abs(d.X), MathF.Abs(d.Y)));
    }

    static void Vertex(in AtlasRegion region, Vector2 uv, in Matrix3x2 m)
    {
        var p = Vector2.Transform(uv, m);
        var t = region.At(uv.X, uv.Y);
        Rlgl.TexCoord2f(t.X, t.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    /// <summary>
    /// Lines laid out in the command's box (its transform places and turns the box), each aligned on its
    /// own: the glyphs, or with <paramref name="outline"/> their outlines.
    /// </summary>
    void DrawText(in DrawCommand cmd, bool outline)
    {
        var m = cmd.transform;
        var size = FontLibrary.PixelSize(cmd.fontSize);
        var angle = MathF.Atan2(m.M12, m.M11);
        var font = fonts.For(size, cmd.bold, out var zoom);
        var spacing = fonts.Spacing(size);
        var text = cmd.text.AsSpan();
        var lineCount = 1;
        foreach (var ch in text) if (ch == '\n') lineCount++;
        var box = cmd.size;
        var lineStep = size * LineHeight;
        var block = (lineCount - 1) * lineStep + size;
        var column = (int)cmd.alignment % 3;
        var row = (int)cmd.alignment / 3;
        var top = row == 0 ? 0f : row == 1 ? (box.Y - block) * 0.5f : box.Y - block;
        var tint = outline ? Premultiplied(cmd.outlineColor with { a = cmd.color.a }) : Premultiplied(cmd.color);
        var shape = outline ? Outline(cmd, zoom) : default;
        // The outline's own alpha is in its glyphs (copies overlap as drawn one over another); the text's fade tints them.

        var upright = MathF.Abs(angle) < 0.01f * (MathF.PI / 180f);
        var turn = Matrix3x2.CreateRotation(angle) * Matrix3x2.CreateTranslation(m.Translation);
        for (var i = 0; i < lineCount; i++)
        {
            var end = text.IndexOf('\n');
            var line = end < 0 ? text : text[..end];
            text = end < 0 ? default : text[(end + 1)..];
            if (line.Length > 0 && line[^1] == '\r') line = line[..^1];
            var width = column == 0 ? 0f : LineWidth(font, zoom, line, spacing);
            var left = column == 0 ? 0f : column == 1 ? (box.X - width) * 0.5f : box.X - width;
            var shift = new Vector2(left, top + i * lineStep);
            if (upright && zoom == 1f)
            {
                // Whole pixels keep glyph texels on screen pixels: crisp text.
                var at = m.Translation + shift;
                Glyphs(font, 1f, line, spacing, Matrix3x2.CreateTranslation(MathF.Round(at.X), MathF.Round(at.Y)), tint, shape);
            }
            else Glyphs(font, zoom, line, spacing, Matrix3x2.CreateTranslation(shift) * turn, tint, shape);
        }
    }

    /// <summary>The outline shape of a text command (none without an outline) in pixels of the font drawn at <paramref name="zoom"/>.</summary>
    static OutlineShape Outline(in DrawCommand cmd, float zoom) =>
        cmd.outlineWidth > 0f && cmd.outlineColor.a > 0f ? OutlineShape.Around(cmd.outlineWidth / zoom, cmd.outlineColor.a) : default;

    /// <summary>
    /// Makes every image the commands will draw (sprites new or shown larger, glyphs and outlines at
    /// new sizes) before anything of the frame is drawn: an upload to a page that queued draws still
    /// read makes the driver finish those draws first, which stalls the frame halfway.
    /// </summary>
    public void Prepare(ReadOnlySpan<DrawCommand> commands, long frameNumber)
    {
        frame = frameNumber;
        foreach (ref readonly var cmd in commands)
        {
            if (cmd.kind == DrawKind.Sprite && cmd.sprite is not null)
                SpriteRegion(cmd, cmd.material is { } m && shaders.TryGet(m.shader, out _));
            else if (cmd.kind == DrawKind.Text && !string.IsNullOrEmpty(cmd.text))
            {
                var font = fonts.For(FontLibrary.PixelSize(cmd.fontSize), cmd.bold, out var zoom);
                var shape = Outline(cmd, zoom);
                var text = cmd.text.AsSpan();
                while (text.Length > 0)
                {
                    Rune.DecodeFromUtf16(text, out var rune, out var used);
                    text = text[used..];
                    if (rune.Value is '\n' or '\r' or ' ' or '\t') continue;
                    font.Get(rune.Value);
                    if (!shape.none) font.Outline(rune.Value, shape);
                }
            }
        }
    }

    /// <summary>A line's glyphs from the page, laid out the way raylib lays out a text, in the space <paramref name="place"/> maps to the window.</summary>
    /// <remarks>With an <paramref name="outline"/>, each glyph's outline of that shape instead; <paramref name="zoom"/> scales the font's glyphs.</remarks>
    void Glyphs(GlyphFont font, float zoom, ReadOnlySpan<char> line, float spacing, in Matrix3x2 place, Raylib_cs.Color tint, OutlineShape outline)
    {
        var scale = font.scale * zoom;
        var pad = font.border;
        var x = 0f;
        while (line.Length > 0)
        {
            Rune.DecodeFromUtf16(line, out var rune, out var used);
            line = line[used..];
            var glyph = font.Get(rune.Value);
            var advance = glyph.advance;
            if (!outline.none && rune.Value != ' ' && rune.Value != '\t') glyph = font.Outline(rune.Value, outline);
            if (rune.Value != ' ' && rune.Value != '\t' && glyph.region.valid)
            {
                var w = (glyph.width + 2f * pad) * scale;
                var h = (glyph.height + 2f * pad) * scale;
                var gx = x + (glyph.offsetX - pad) * scale;
                var gy = (glyph.offsetY - pad) * scale;
                Quad(glyph.region, 0f, 0f, 1f, 1f, new Matrix3x2(w, 0, 0, h, gx, gy) * place, tint);
            }
            x += advance * scale + spacing;
        }
    }

    static float LineWidth(GlyphFont font, float zoom, ReadOnlySpan<char> line, float spacing)
    {
        var width = 0f;
        var glyphs = 0;
        while (line.Length > 0)
        {
            Rune.DecodeFromUtf16(line, out var rune, out var used);
            line = line[used..];
            width += font.Get(rune.Value).advance * font.scale * zoom;
            glyphs++;
        }
        return glyphs == 0 ? 0f : width + (glyphs - 1) * spacing;
    }

    /// <summary>Draws what follows through the material's shader (or plainly); true when a shader is in use.</summary>
    bool UseMaterial(Material? m)
    {
        if (m is null || !shaders.TryGet(m.shader, out var shader))
        {
            if (shaderId != 0)
            {
                Raylib.EndShaderMode();
                Flushed();
            }
            shaderId = 0;
            material = null;
            return false;
        }
        if (shaderId == shader.Id && ReferenceEquals(material, m) && materialVersion == m.version) return true;
        // Quads already batched must be drawn with the values they were given.
        Rlgl.DrawRenderBatchActive();
        Flushed();
        shaders.Apply(m.shader, m, time, screenSize);
        if (shaderId != shader.Id) Raylib.BeginShaderMode(shader);
        shaderId = shader.Id;
        material = m;
        materialVersion = m.version;
        return true;
    }

    void SetClip(Rect? next)
    {
        if (next == clip) return;
        if (clip is not null) Raylib.EndScissorMode();
        if (next is { } r)
        {
            var x = (int)MathF.Floor(r.x);
            var y = (int)MathF.Floor(r.y);
            Raylib.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(r.xMax) - x), Math.Max(0, (int)MathF.Ceiling(r.yMax) - y));
        }
        Flushed();
        clip = next;
    }

    static Raylib_cs.Color Premultiplied(EngineColor c)
    {
        var a = Math.Clamp(c.a, 0f, 1f);
        return new Raylib_cs.Color(
            (byte)(Math.Clamp(c.r, 0f, 1f) * a * 255f + 0.5f),
            (byte)(Math.Clamp(c.g, 0f, 1f) * a * 255f + 0.5f),
            (byte)(Math.Clamp(c.b, 0f, 1f) * a * 255f + 0.5f),
            (byte)(a * 255f + 0.5f));
    }
}
