using System.Numerics;
using Platform.Rendering;
using Raylib_cs;

namespace Platform.Desktop;

/// <summary>
/// Sprite textures by sprite id. A vector sprite is rasterised at its on-screen scale, each axis
/// rounded up to a power of two, and made again only when it is shown a step larger (after a resize,
/// a zoom). The pixels are premultiplied on upload so bilinear filtering leaves no dark fringes.
/// </summary>
sealed class SpriteTextures : IDisposable
{
    const int EvictAfterFrames = 600;
    const float MinScale = 1f / 64f;
    const float MaxScale = 16f;

    struct Entry
    {
        public Texture2D texture;
        public Vector2 scale;
        public long lastUsed;
        /// <summary>Made while the scene loaded: kept however long it goes unused.</summary>
        public bool pinned;
    }

    readonly Dictionary<int, Entry> entries = new();
    readonly List<int> stale = new();
    byte[] upload = Array.Empty<byte>();

    /// <summary>The sprite's texture for drawing at <paramref name="pixelsPerSpritePixel"/> (per axis of the image) on screen.</summary>
    public Texture2D Get(Sprite sprite, Vector2 pixelsPerSpritePixel, long frame)
    {
        var step = new Vector2(Step(pixelsPerSpritePixel.X), Step(pixelsPerSpritePixel.Y));
        var found = entries.TryGetValue(sprite.id, out var e);
        if (found && (sprite.image is not null || (e.scale.X >= step.X && e.scale.Y >= step.Y)))
        {
            e.lastUsed = frame;
            entries[sprite.id] = e;
            return e.texture;
        }
        // Grow only: a sprite shown at two sizes settles on the larger instead of flip-flopping.
        if (found)
        {
            step = Vector2.Max(step, e.scale);
            Raylib.UnloadTexture(e.texture);
        }
        var image = SpriteRasterizer.Rasterize(sprite, step);
        e = new Entry { texture = Upload(image), scale = step, lastUsed = frame, pinned = e.pinned };
        entries[sprite.id] = e;
        return e.texture;
    }

    /// <summary>
    /// Makes the textures of <paramref name="sprites"/> now, at <paramref name="scale"/> screen pixels
    /// per sprite pixel: rasterised on every core, uploaded here. Those textures are never evicted.
    /// </summary>
    public void Prewarm(IReadOnlyList<Sprite> sprites, float scale)
    {
        var step = new Vector2(Step(scale), Step(scale));
        var images = new RgbaImage?[sprites.Count];
        Parallel.For(0, sprites.Count, i =>
        {
            if (!entries.ContainsKey(sprites[i].id)) images[i] = SpriteRasterizer.Rasterize(sprites[i], step);
        });
        for (var i = 0; i < sprites.Count; i++)
        {
            if (images[i] is not { } image) continue;
            entries[sprites[i].id] = new Entry { texture = Upload(image), scale = step, lastUsed = 0, pinned = true };
        }
    }

    /// <summary>Unloads textures not drawn for a while (sprites that were made and dropped at run time).</summary>
    public void Sweep(long frame)
    {
        stale.Clear();
        foreach (var (id, e) in entries)
            if (!e.pinned && frame - e.lastUsed > EvictAfterFrames) stale.Add(id);
        foreach (var id in stale)
        {
            Raylib.UnloadTexture(entries[id].texture);
            entries.Remove(id);
        }
    }

    static float Step(float scale)
    {
        if (!(scale > 0f) || float.IsInfinity(scale)) return 1f;
        var s = Math.Clamp(scale, MinScale, MaxScale);
        return MathF.Pow(2f, MathF.Ceiling(MathF.Log2(s) - 1e-3f));
    }

    unsafe Texture2D Upload(RgbaImage image)
    {
        var n = image.width * image.height * 4;
        if (upload.Length < n) upload = new byte[n];
        var src = image.pixels;
        for (var i = 0; i < n; i += 4)
        {
            var a = src[i + 3];
            upload[i] = (byte)((src[i] * a + 127) / 255);
            upload[i + 1] = (byte)((src[i + 1] * a + 127) / 255);
            upload[i + 2] = (byte)((src[i + 2] * a + 127) / 255);
            upload[i + 3] = a;
        }
        fixed (byte* p = upload)
        {
            var img = new Image { Data = p, Width = image.width, Height = image.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var tex = Raylib.LoadTextureFromImage(img);
            Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
            return tex;
        }
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) Raylib.UnloadTexture(e.texture);
        entries.Clear();
    }
}
