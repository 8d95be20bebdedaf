using System.Numerics;
using Platform.Engine;
using Platform.Rendering;
using Raylib_cs;

namespace Platform.Desktop;

/// <summary>
/// Draws one frame. While the camera's full-screen pass has an effect running, the world goes into a
/// render texture that is drawn onto the window through the pass; otherwise the world is drawn straight
/// onto the window, with the pass's overlay blended over it. The canvases go on top. An opaque sprite
/// that covers the window is the backdrop: what lies under it is not drawn, and it is drawn without
/// blending in place of the clear.
/// </summary>
sealed class FrameRenderer : IDisposable
{
    const int SweepEvery = 60;

    readonly DrawList list = new();
    readonly AtlasPages pages = new();
    readonly SpriteTextures textures;
    readonly TextBuffers texts = new();
    readonly ShaderLibrary shaders = new();
    readonly CommandDrawer drawer;
    RenderTexture2D target;
    bool passWarmed;

    public FrameRenderer()
    {
        // Flipped sprites and pie fills wind the other way round; nothing here is a back face.
        Rlgl.DisableBackfaceCulling();
        textures = new SpriteTextures(pages);
        fonts = new FontLibrary(texts, pages);
        drawer = new CommandDrawer(textures, fonts, shaders);
    }

    public FontLibrary fonts { get; }

    /// <summary>What the last frame's drawing cost.</summary>
    public DrawCounts counts => drawer.frameCounts;

    /// <summary>Draws the frame and leaves the window's drawing open, so a screenshot can be taken before it is shown.</summary>
    public void Draw(World world)
    {
        // The first frame with the pass is also drawn through it once, never shown: the driver compiles
        // what the first effect draws now, not in the middle of the ride.
        if (!passWarmed && FullScreenPass.Active(world) is not null)
        {
            passWarmed = true;
            Draw(world, throughPass: true);
            Rlgl.DrawRenderBatchActive();
        }
        Draw(world, throughPass: false);
    }

    /// <summary>The frame, through the full-screen pass when <paramref name="throughPass"/> even if no effect runs.</summary>
    void Draw(World world, bool throughPass)
    {
        var frame = world.frameCount;
        fonts.frame = frame;
        list.Clear();
        var worldCount = SceneRenderer.Build(world, list);
        var w = world.screen.width;
        var h = world.screen.height;
        var time = (float)world.time;
        var size = new Vector2(w, h);
        var commands = list.commands;
        var background = Premultiplied(Camera.MainOf(world)?.backgroundColor ?? Platform.Engine.Color.black);
        var pass = FullScreenPass.Active(world);
        drawer.ResetCounts();
        drawer.Prepare(commands, frame);
        var backdrop = Backdrop(commands[..worldCount], size, frame);

        if (pass is not null && (pass.needsPicture || throughPass))
        {
            EnsureTarget(w, h);
            Raylib.BeginTextureMode(target);
            DrawWorld(commands[..worldCount], backdrop, background, time, size, frame);
            drawer.End();
            Raylib.EndTextureMode();

            // Over a backdrop the picture is opaque everywhere: copied as it is, over nothing.
            Raylib.BeginDrawing();
            if (backdrop < 0) Raylib.ClearBackground(Raylib_cs.Color.Black);
            drawer.Begin(frame, time, size);
            drawer.Blit(target.Texture, pass.material, opaque: backdrop >= 0);
        }
        else
        {
            // No effect running: the picture needs no copy, which saves a full-screen pass of fill.
            Raylib.BeginDrawing();
            DrawWorld(commands[..worldCount], backdrop, background, time, size, frame);
            if (pass is { overlayShader: { } overlay, material: { } material }) drawer.Overlay(overlay, material);
        }
        drawer.Draw(commands[worldCount..]);
        drawer.End();

        if (frame % SweepEvery == 0)
        {
            textures.Sweep(frame);
            texts.Sweep(frame);
            fonts.Sweep();
        }
    }

    void DrawWorld(ReadOnlySpan<DrawCommand> world, int backdrop, Raylib_cs.Color background, float time, Vector2 size, long frame)
    {
        if (backdrop < 0) Raylib.ClearBackground(background);
        drawer.Begin(frame, time, size);
        if (backdrop >= 0) drawer.DrawOpaque(world[backdrop..(backdrop + 1)]);
        drawer.Draw(world[(backdrop + 1)..]);
    }

    /// <summary>
    /// The backdrop: the last opaque, untinted-alpha sprite that covers the whole window, which hides
    /// everything before it; -1 when there is none.
    /// </summary>
    int Backdrop(ReadOnlySpan<DrawCommand> world, Vector2 size, long frame)
    {
        for (var i = world.Length - 1; i >= 0; i--)
        {
            ref readonly var c = ref world[i];
            if (c.kind != DrawKind.Sprite || c.sprite is null || c.material is not null || c.clip is not null || c.radialFill != 0f || c.color.a < 1f) continue;
            if (!Covers(c.transform, size, 0f, 0f)) continue;
            var sx = new Vector2(c.transform.M11, c.transform.M12).Length() / c.sprite.width;
            var sy = new Vector2(c.transform.M21, c.transform.M22).Length() / c.sprite.height;
            var r = textures.Get(c.sprite, new Vector2(sx, sy), frame);
            // Its border pixels may be partly clear: the window must lie inside them.
            if (r.opaque && Covers(c.transform, size, 1.5f / r.width, 1.5f / r.height)) return i;
        }
        return -1;
    }

    /// <summary>
    /// True when the quad <paramref name="m"/> places, less <paramref name="insetU"/> and <paramref name="insetV"/>
    /// of its size on each side, contains every corner of the window with a pixel to spare.
    /// </summary>
    internal static bool Covers(in Matrix3x2 m, Vector2 size, float insetU, float insetV)
    {
        if (!Matrix3x2.Invert(m, out var inverse)) return false;
        Span<Vector2> corners = stackalloc Vector2[] { new(-1f, -1f), new(size.X + 1f, -1f), new(-1f, size.Y + 1f), new(size.X + 1f, size.Y + 1f) };
        foreach (var p in corners)
        {
            var uv = Vector2.Transform(p, inverse);
            if (uv.X < insetU || uv.X > 1f - insetU || uv.Y < insetV || uv.Y > 1f - insetV) return false;
        }
        return true;
    }

    /// <summary>Makes the images of every sprite the scene can show, at the scale the window shows them.</summary>
    public void Prewarm(World world)
    {
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        var worldSprites = new Dictionary<Sprite, float>();
        var canvasSprites = new HashSet<Sprite>();
        SceneSprites.Collect(world, worldSprites, canvasSprites);
        // World sprites at the camera's pixels per unit times their objects' scale; canvas images at
        // their size on the 1080 × 1920 reference.
        var camera = Camera.MainOf(world);
        var sprites = new List<(Sprite, float)>();
        foreach (var (sprite, scale) in worldSprites)
            sprites.Add((sprite, camera is null ? 1f : camera.pixelsPerUnit / sprite.pixelsPerUnit * scale));
        var canvasScale = Math.Min(world.screen.width / 1080f, world.screen.height / 1920f);
        foreach (var sprite in canvasSprites) sprites.Add((sprite, canvasScale));
        textures.Prewarm(sprites);
        // Loading is over: the upload buffer goes back.
        pages.TrimScratch();
        // What loading made and dropped (canvases, synthesis buffers) goes back to the system now,
        // compacted, instead of sitting in the heap for the whole ride.
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Log.Info($"Made {worldSprites.Count + canvasSprites.Count} sprite images on {pages.pageCount} atlas pages in {System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds:0} ms.");
    }

    void EnsureTarget(int w, int h)
    {
        if (target.Id != 0 && target.Texture.Width == w && target.Texture.Height == h) return;
        ReleaseTarget();
        target = Raylib.LoadRenderTexture(w, h);
        // The pass samples near the borders: clamp, or the opposite edge bleeds in.
        Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
    }

    void ReleaseTarget()
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = default;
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
        ReleaseTarget();
        textures.Dispose();
        fonts.Dispose();
        shaders.Dispose();
        pages.Dispose();
    }
}
