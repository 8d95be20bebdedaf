using System.Numerics;
using Platform.Raster;
using Platform.Rendering;

namespace Platform.Desktop;

/// <summary>
/// Sprite images on atlas pages, by sprite id. A vector sprite is rasterised at the scale it is
/// shown (never above) and made again, a quarter of an octave larger, only once it has been shown
/// larger for a few frames running (after a resize, a zoom); a sprite that only swells in passing (a
/// badge popping in) is drawn from the image it has, so nothing is rasterised and uploaded mid-ride
/// for it. Pages hold premultiplied pixels so bilinear filtering leaves no dark fringes.
/// </summary>
sealed class SpriteTextures : IDisposable
{
    const int EvictAfterFrames = 600;
    const float MinScale = 1f / 64f;
    const float MaxScale = 16f;
    /// <summary>Shown this little larger than made still uses the image made: rounding, not a zoom.</summary>
    const float Slack = 1.02f;
    /// <summary>Shown larger than made on this many frames running, a sprite is made again at the larger scale.</summary>
    const int SettleFrames = 3;

    struct Entry
    {
        public AtlasRegion region;
        public Vector2 scale;
        public long lastUsed;
        /// <summary>Made while the scene loaded: kept however long it goes unused.</summary>
        public bool pinned;
        /// <summary>The frames running it was shown larger than made.</summary>
        public FrameRun larger;
    }

    readonly Dictionary<int, Entry> entries = new();
    // Sprites drawn through a shader of their own: each on its own texture (see AtlasPages.AddAlone).
    readonly Dictionary<int, Entry> alone = new();
    readonly List<int> stale = new();

    public SpriteTextures(AtlasPages pages) => this.pages = pages;

    public AtlasPages pages { get; }

    /// <summary>The sprite's place on a page for drawing at <paramref name="pixelsPerSpritePixel"/> (per axis of the image) on screen.</summary>
    public AtlasRegion Get(Sprite sprite, Vector2 pixelsPerSpritePixel, long frame) => Get(entries, sprite, pixelsPerSpritePixel, frame, false);

    /// <summary>The sprite on a texture of its own (texture coordinates 0..1 over it), for drawing through a shader.</summary>
    public AtlasRegion GetAlone(Sprite sprite, Vector2 pixelsPerSpritePixel, long frame) => Get(alone, sprite, pixelsPerSpritePixel, frame, true);

    AtlasRegion Get(Dictionary<int, Entry> entries, Sprite sprite, Vector2 pixelsPerSpritePixel, long frame, bool own)
    {
        var found = entries.TryGetValue(sprite.id, out var e);
        if (found && (sprite.image is not null || Covers(e.scale, pixelsPerSpritePixel) || !e.larger.Count(frame, SettleFrames)))
        {
            e.lastUsed = frame;
            entries[sprite.id] = e;
            return e.region;
        }
        var step = new Vector2(Step(pixelsPerSpritePixel.X), Step(pixelsPerSpritePixel.Y));
        // Grow only: a sprite shown at two sizes settles on the larger instead of flip-flopping.
        if (found)
        {
            step = Vector2.Max(step, e.scale);
            pages.Release(e.region);
        }
        var image = SpriteRasterizer.Rasterize(sprite, step);
        e = new Entry { region = own ? pages.AddAlone(image) : pages.Add(image), scale = step, lastUsed = frame, pinned = e.pinned };
        entries[sprite.id] = e;
        return e.region;
    }

    /// <summary>
    /// Makes the images of <paramref name="sprites"/> now, each at its screen pixels per sprite pixel:
    /// rasterised on every core, packed tallest first, uploaded here. They are never evicted.
    /// </summary>
    public void Prewarm(IReadOnlyList<(Sprite sprite, float scale)> sprites)
    {
        var images = new RgbaImage?[sprites.Count];
        var scales = new float[sprites.Count];
        Parallel.For(0, sprites.Count, i =>
        {
            var (sprite, scale) = sprites[i];
            if (entries.ContainsKey(sprite.id)) return;
            scales[i] = Exact(scale);
            images[i] = SpriteRasterizer.Rasterize(sprite, scales[i]);
        });
        var order = new int[sprites.Count];
        for (var i = 0; i < order.Length; i++) order[i] = i;
        Array.Sort(order, (a, b) => (images[b]?.height ?? 0).CompareTo(images[a]?.height ?? 0));
        var packed = new List<RgbaImage>();
        var owners = new List<int>();
        foreach (var i in order)
        {
            if (images[i] is not { } image || entries.ContainsKey(sprites[i].sprite.id)) continue;
            // A sprite shown twice (two renderers, or a canvas and the world) is made once, at the first scale.
            entries[sprites[i].sprite.id] = default;
            packed.Add(image);
            owners.Add(i);
        }
        var regions = pages.AddAll(packed);
        // The rasteriser's buffers are all freed by now: their pages go back instead of sitting idle all game.
        NativeHeap.ReturnFreePages();
        for (var k = 0; k < regions.Length; k++)
            entries[sprites[owners[k]].sprite.id] = new Entry { region = regions[k], scale = new Vector2(scales[owners[k]]), lastUsed = 0, pinned = true };
    }

    /// <summary>Gives back the places of sprites not drawn for a while (sprites that were made and dropped at run time); called once a frame is drawn.</summary>
    public void Sweep(long frame)
    {
        Sweep(entries, frame);
        Sweep(alone, frame);
        pages.Recycle();
    }

    void Sweep(Dictionary<int, Entry> entries, long frame)
    {
        stale.Clear();
        foreach (var (id, e) in entries)
            if (!e.pinned && frame - e.lastUsed > EvictAfterFrames) stale.Add(id);
        foreach (var id in stale)
        {
            pages.Release(entries[id].region);
            entries.Remove(id);
        }
    }

    /// <summary>
    /// True when an image made at <paramref name="made"/> serves a sprite shown at <paramref name="shown"/>:
    /// it is as large, give or take rounding, or as large as images are ever made (a sprite stretched
    /// beyond that would otherwise be made again on every frame it shows).
    /// </summary>
    internal static bool Covers(Vector2 made, Vector2 shown) => Enough(made.X, shown.X) && Enough(made.Y, shown.Y);

    static bool Enough(float made, float shown) =>
        made * Slack >= (!(shown > 0f) || float.IsInfinity(shown) ? 1f : Math.Clamp(shown, MinScale, MaxScale));

    /// <summary>The scale a sprite is made at when shown at <paramref name="scale"/>: the next quarter of an octave up.</summary>
    internal static float Step(float scale)
    {
        if (!(scale > 0f) || float.IsInfinity(scale)) return 1f;
        var s = Math.Clamp(scale, MinScale, MaxScale);
        return MathF.Pow(2f, MathF.Ceiling(MathF.Log2(s) * 4f - 1e-3f) / 4f);
    }

    /// <summary>A load-time scale, rounded up to a 64th so float noise cannot make two sizes.</summary>
    static float Exact(float scale)
    {
        if (!(scale > 0f) || float.IsInfinity(scale)) return 1f;
        return MathF.Ceiling(Math.Clamp(scale, MinScale, MaxScale) * 64f - 1e-3f) / 64f;
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) pages.Release(e.region);
        foreach (var e in alone.Values) pages.Release(e.region);
        entries.Clear();
        alone.Clear();
    }
}
