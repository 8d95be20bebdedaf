using System.Numerics;
using Platform.Rendering;
using Raylib_cs;
using EngineColor = Platform.Engine.Color;
using Material = Platform.Rendering.Material;
using Rect = Platform.Device.Rect;

namespace Platform.Desktop;

/// <summary>
/// Draws draw-list commands with raylib: sprites and rectangles as quads through their transform,
/// texts in the TrueType font, clip rectangles as scissors, and materials through their shaders.
/// Everything is premultiplied (textures, tints, blending), so edges blend cleanly into a render texture.
/// </summary>
sealed class CommandDrawer
{
    const float LineHeight = 1.2f;

    readonly SpriteTextures textures;
    readonly FontLibrary fonts;
    readonly TextBuffers texts;
    readonly ShaderLibrary shaders;

    long frame;
    float time;
    Vector2 screenSize;
    Material? material;
    int materialVersion;
    uint shaderId;
    Rect? clip;

    public CommandDrawer(SpriteTextures textures, FontLibrary fonts, TextBuffers texts, ShaderLibrary shaders)
    {
        this.textures = textures;
        this.fonts = fonts;
        this.texts = texts;
        this.shaders = shaders;
    }

    public void Begin(long frameNumber, float seconds, Vector2 screen)
    {
        frame = frameNumber;
        time = seconds;
        screenSize = screen;
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
    }

    public void Draw(ReadOnlySpan<DrawCommand> commands)
    {
        foreach (ref readonly var cmd in commands)
        {
            SetClip(cmd.clip);
            switch (cmd.kind)
            {
                case DrawKind.Sprite when cmd.sprite is not null:
                    UseMaterial(cmd.material);
                    Shape(SpriteTexture(cmd), cmd);
                    break;
                case DrawKind.Rect:
                    UseMaterial(cmd.material);
                    Shape(Rlgl.GetTextureIdDefault(), cmd);
                    break;
                case DrawKind.Text when !string.IsNullOrEmpty(cmd.text):
                    UseMaterial(null);
                    DrawText(cmd);
                    break;
            }
        }
    }

    public void End()
    {
        UseMaterial(null);
        SetClip(null);
        Raylib.EndBlendMode();
    }

    /// <summary>Draws a whole texture over the window through <paramref name="pass"/> (or plainly), flipped as render textures need.</summary>
    public void Blit(Texture2D texture, Material? pass)
    {
        UseMaterial(pass);
        var src = new Rectangle(0, 0, texture.Width, -texture.Height);
        Raylib.DrawTextureRec(texture, src, Vector2.Zero, Raylib_cs.Color.White);
        UseMaterial(null);
    }

    uint SpriteTexture(in DrawCommand cmd)
    {
        var m = cmd.transform;
        var sprite = cmd.sprite!;
        var sx = new Vector2(m.M11, m.M12).Length() / sprite.width;
        var sy = new Vector2(m.M21, m.M22).Length() / sprite.height;
        return textures.Get(sprite, new Vector2(sx, sy), frame).Id;
    }

    static void Shape(uint textureId, in DrawCommand cmd)
    {
        if (cmd.radialFill == 0f) Quad(textureId, cmd.transform, Premultiplied(cmd.color));
        else Pie(textureId, cmd.transform, Premultiplied(cmd.color), cmd.radialFill, cmd.radialStart);
    }

    static void Quad(uint textureId, in Matrix3x2 m, Raylib_cs.Color c)
    {
        var p00 = m.Translation;
        var p10 = p00 + new Vector2(m.M11, m.M12);
        var p01 = p00 + new Vector2(m.M21, m.M22);
        var p11 = p10 + new Vector2(m.M21, m.M22);
        Rlgl.CheckRenderBatchLimit(4);
        Begin(DrawMode.Quads, textureId);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Normal3f(0, 0, 1);
        Rlgl.TexCoord2f(0, 0); Rlgl.Vertex2f(p00.X, p00.Y);
        Rlgl.TexCoord2f(0, 1); Rlgl.Vertex2f(p01.X, p01.Y);
        Rlgl.TexCoord2f(1, 1); Rlgl.Vertex2f(p11.X, p11.Y);
        Rlgl.TexCoord2f(1, 0); Rlgl.Vertex2f(p10.X, p10.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Lines laid out in the command's box (its transform places and turns the box), each aligned on its own.</summary>
    /// <summary>
    /// Starts vertices of <paramref name="mode"/> with <paramref name="textureId"/>. rlgl's batch resets
    /// the texture when the mode changes and opens new draws as quads when the texture changes, so
    /// asking twice is the order that always leaves both right.
    /// </summary>
    static void Begin(DrawMode mode, uint textureId)
    {
        Rlgl.Begin(mode);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(mode);
        Rlgl.SetTexture(textureId);
    }

    /// <summary>
    /// The part of the quad swept from <paramref name="startDegrees"/> (clockwise from the top) by
    /// <paramref name="fill"/> of a turn around its centre: a fan through the square's corners.
    /// </summary>
    static void Pie(uint textureId, in Matrix3x2 m, Raylib_cs.Color c, float fill, float startDegrees)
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
        Rlgl.CheckRenderBatchLimit(3 * (n - 1));
        Begin(DrawMode.Triangles, textureId);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        for (var i = 0; i + 1 < n; i++)
        {
            Vertex(centre, m);
            Vertex(OnSquare(angles[i]), m);
            Vertex(OnSquare(angles[i + 1]), m);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Where a ray from the unit square's centre at <paramref name="degrees"/> (clockwise from up, y down) meets its edge.</summary>
    static Vector2 OnSquare(float degrees)
    {
        var a = degrees * (MathF.PI / 180f);
        var d = new Vector2(MathF.Sin(a), -MathF.Cos(a));
        return new Vector2(0.5f) + d * (0.5f / Math.Max(MathF.Abs(d.X), MathF.Abs(d.Y)));
    }

    static void Vertex(Vector2 uv, in Matrix3x2 m)
    {
        var p = Vector2.Transform(uv, m);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    unsafe void DrawText(in DrawCommand cmd)
    {
        var m = cmd.transform;
        var size = FontLibrary.PixelSize(cmd.fontSize);
        var angle = MathF.Atan2(m.M12, m.M11) * (180f / MathF.PI);
        var font = fonts.Get(size, cmd.bold);
        var spacing = fonts.Spacing(size);
        var t = texts.Get(cmd.text!, frame);
        var box = cmd.size;
        var lineStep = size * LineHeight;
        var block = (t.lineCount - 1) * lineStep + size;
        var column = (int)cmd.alignment % 3;
        var row = (int)cmd.alignment / 3;
        var top = row == 0 ? 0f : row == 1 ? (box.Y - block) * 0.5f : box.Y - block;
        var tint = Premultiplied(cmd.color);
        var upright = MathF.Abs(angle) < 0.01f;
        fixed (byte* bytes = t.bytes)
        {
            for (var i = 0; i < t.lineCount; i++)
            {
                var line = (sbyte*)(bytes + t.lineStarts[i]);
                var width = column == 0 ? 0f : Raylib.MeasureTextEx(font, line, size, spacing).X;
                var left = column == 0 ? 0f : column == 1 ? (box.X - width) * 0.5f : box.X - width;
                var offset = new Vector2(left, top + i * lineStep);
                if (upright)
                {
                    // Whole pixels keep glyph texels on screen pixels: crisp text.
                    var at = m.Translation + offset;
                    Raylib.DrawTextEx(font, line, new Vector2(MathF.Round(at.X), MathF.Round(at.Y)), size, spacing, tint);
                }
                else Raylib.DrawTextPro(font, line, m.Translation, -offset, angle, size, spacing, tint);
            }
        }
    }

    void UseMaterial(Material? m)
    {
        if (m is null || !shaders.TryGet(m, out var shader))
        {
            if (shaderId != 0) Raylib.EndShaderMode();
            shaderId = 0;
            material = null;
            return;
        }
        if (shaderId == shader.Id && ReferenceEquals(material, m) && materialVersion == m.version) return;
        // Quads already batched must be drawn with the values they were given.
        Rlgl.DrawRenderBatchActive();
        shaders.Apply(m, time, screenSize);
        if (shaderId != shader.Id) Raylib.BeginShaderMode(shader);
        shaderId = shader.Id;
        material = m;
        materialVersion = m.version;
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
