using System.Numerics;
using Platform.Engine;
using Platform.Rendering;
using Raylib_cs;

namespace Platform.Desktop;

/// <summary>
/// Draws one frame: the world through the main camera into a render texture, that texture onto the
/// window through the camera's full-screen pass (or plainly), then the canvases on top.
/// </summary>
sealed class FrameRenderer : IDisposable
{
    const int SweepEvery = 60;

    readonly DrawList list = new();
    readonly SpriteTextures textures = new();
    readonly TextBuffers texts = new();
    readonly ShaderLibrary shaders = new();
    readonly CommandDrawer drawer;
    RenderTexture2D target;

    public FrameRenderer()
    {
        // Flipped sprites and pie fills wind the other way round; nothing here is a back face.
        Rlgl.DisableBackfaceCulling();
        fonts = new FontLibrary(texts);
        drawer = new CommandDrawer(textures, fonts, texts, shaders);
    }

    public FontLibrary fonts { get; }

    /// <summary>Draws the frame and leaves the window's drawing open, so a screenshot can be taken before it is shown.</summary>
    public void Draw(World world)
    {
        var frame = world.frameCount;
        fonts.frame = frame;
        list.Clear();
        var worldCount = SceneRenderer.Build(world, list);
        var w = world.screen.width;
        var h = world.screen.height;
        EnsureTarget(w, h);
        var time = (float)world.time;
        var size = new Vector2(w, h);
        var commands = list.commands;

        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Premultiplied(Camera.MainOf(world)?.backgroundColor ?? Platform.Engine.Color.black));
        drawer.Begin(frame, time, size);
        drawer.Draw(commands[..worldCount]);
        drawer.End();
        Raylib.EndTextureMode();

        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        drawer.Begin(frame, time, size);
        drawer.Blit(target.Texture, FullScreenPass.ActiveMaterial(world));
        drawer.Draw(commands[worldCount..]);
        drawer.End();

        if (frame % SweepEvery == 0)
        {
            textures.Sweep(frame);
            texts.Sweep(frame);
            fonts.Sweep();
        }
    }

    /// <summary>Makes the textures of every sprite the scene can show, at the scale the reference screen maps to.</summary>
    public void Prewarm(World world)
    {
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        var worldSprites = new HashSet<Sprite>();
        var canvasSprites = new HashSet<Sprite>();
        SceneSprites.Collect(world, worldSprites, canvasSprites);
        // World sprites at the camera's pixels per unit; canvas images at their size on the 1080 × 1920 reference.
        var camera = Camera.MainOf(world);
        var worldScale = camera is null ? 1f : camera.pixelsPerUnit / 100f;
        textures.Prewarm(worldSprites.ToList(), worldScale);
        textures.Prewarm(canvasSprites.ToList(), Math.Min(world.screen.width / 1080f, world.screen.height / 1920f));
        Log.Info($"Made {worldSprites.Count + canvasSprites.Count} sprite textures in {System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds:0} ms.");
    }

    void EnsureTarget(int w, int h)
    {
        if (target.Id != 0 && target.Texture.Width == w && target.Texture.Height == h) return;
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = Raylib.LoadRenderTexture(w, h);
        // The pass samples near the borders: clamp, or the opposite edge bleeds in.
        Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
    }

    static Raylib_cs.Color Premultiplied(Platform.Engine.Color c)
    {
        // Cleared straight into a premultiplied picture: colour times alpha.
        var a = Math.Clamp(c.a, 0f, 1f);
        return new Raylib_cs.Color((byte)(Math.Clamp(c.r, 0f, 1f) * a * 255f + 0.5f), (byte)(Math.Clamp(c.g, 0f, 1f) * a * 255f + 0.5f),
            (byte)(Math.Clamp(c.b, 0f, 1f) * a * 255f + 0.5f), (byte)(a * 255f + 0.5f));
    }

    public void Dispose()
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = default;
        textures.Dispose();
        fonts.Dispose();
        shaders.Dispose();
    }
}
