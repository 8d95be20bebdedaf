using Platform.Engine;
using Platform.Rendering;
using Raylib_cs;

namespace Platform.Desktop;

/// <summary>
/// Premultiplied RGBA pages that images are packed into, so quads showing different sprites and
/// glyphs share one texture and merge into one draw call. A page whose images were all released is
/// unloaded; an image too large for a page gets a page of its own.
/// </summary>
sealed class AtlasPages : IDisposable
{
    /// <summary>Side of a page made while playing, once the load-time page's free rows are taken (4 MB of driver memory).</summary>
    public const int PageSize = 1024;

    /// <summary>Most sides a page may have; what a scene loads is packed onto pages this wide and as tall as needed.</summary>
    public const int MaxPageSize = 4096;

    /// <summary>Rows left free on a load-time page for glyphs and sprites made while playing, so they share its draws.</summary>
    public const int Reserve = 512;

    public const int Padding = 2;

    sealed class Page
    {
        public Texture2D texture;
        public AtlasPacker? packer;
        public int live;
        /// <summary>Places on a shared page that released images gave back.</summary>
        public readonly FreeRooms rooms = new();
    }

    readonly List<Page?> pages = new();
    byte[] scratch = Array.Empty<byte>();
    AtlasRegion white, whiteAlone;

    /// <summary>Pages currently loaded.</summary>
    public int pageCount
    {
        get
        {
            var n = 0;
            foreach (var p in pages) if (p is not null) n++;
            return n;
        }
    }

    /// <summary>A small opaque white block on the first page: plain rectangles draw with it and break no batch.</summary>
    public AtlasRegion White
    {
        get
        {
            if (!white.valid)
            {
                var img = new RgbaImage(4, 4);
                Array.Fill(img.pixels, (byte)255);
                var r = Add(img);
                // The middle texel only, so bilinear filtering never reaches the gutter.
                var du = (r.u1 - r.u0) * 0.5f;
                var dv = (r.v1 - r.v0) * 0.5f;
                white = r with { u0 = r.u0 + du, u1 = r.u0 + du, v0 = r.v0 + dv, v1 = r.v0 + dv };
            }
            return white;
        }
    }

    /// <summary>A white texture of its own, for rectangles drawn through a shader.</summary>
    public AtlasRegion WhiteAlone
    {
        get
        {
            if (!whiteAlone.valid)
            {
                var img = new RgbaImage(1, 1);
                Array.Fill(img.pixels, (byte)255);
                whiteAlone = AddAlone(img);
            }
            return whiteAlone;
        }
    }

    /// <summary>
    /// Packs <paramref name="images"/> (tallest first is best) onto as few new pages as they need, each
    /// <see cref="MaxPageSize"/> wide and only as tall as its images plus <see cref="Reserve"/> rows.
    /// </summary>
    public AtlasRegion[] AddAll(IReadOnlyList<RgbaImage> images)
    {
        var regions = new AtlasRegion[images.Count];
        var placed = new (int packer, int x, int y)[images.Count];
        var packers = new List<AtlasPacker>();
        var columns = new int[images.Count];
        for (var i = 0; i < images.Count; i++)
        {
            placed[i] = (-1, 0, 0);
            columns[i] = AtlasPixels.StoredWidth(images[i]);
            var (w, h) = (columns[i], images[i].height);
            if (packers.Count == 0 || !packers[^1].TryAdd(w, h, out var x, out var y))
            {
                var fresh = new AtlasPacker(MaxPageSize, MaxPageSize, Padding);
                if (!fresh.TryAdd(w, h, out x, out y)) continue;
                packers.Add(fresh);
            }
            placed[i] = (packers.Count - 1, x, y);
        }
        var pageOf = new int[packers.Count];
        for (var p = 0; p < packers.Count; p++)
        {
            var packer = packers[p];
            var used = packer.usedHeight;
            packer.Shrink((used + Reserve + 15) / 16 * 16);
            pageOf[p] = NewPage(packer.width, packer.height, packer);
            Log.Info($"Sprite atlas: a page of {packer.width} x {packer.height} for {used} rows of images ({packer.usedArea * 100 / ((long)packer.width * Math.Max(1, used)):0} % of them filled) and {packer.height - used} kept free.");
        }
        for (var i = 0; i < images.Count; i++)
        {
            var (p, x, y) = placed[i];
            regions[i] = p < 0 ? Add(images[i]) : Upload(images[i], columns[i], pageOf[p], x, y);
        }
        return regions;
    }

    /// <summary>
    /// <paramref name="image"/> on a texture of its own, covering it exactly (0..1): for quads drawn
    /// through a shader that reads its texture coordinates as a place on the picture.
    /// </summary>
    public unsafe AtlasRegion AddAlone(RgbaImage image)
    {
        var n = image.width * image.height * 4;
        if (scratch.Length < n) scratch = new byte[n];
        var opaque = AtlasPixels.Pad(image, 0, scratch.AsSpan(0, n));
        var index = NewPage(image.width, image.height, null);
        var page = pages[index]!;
        page.live++;
        fixed (byte* p = scratch)
            Raylib.UpdateTextureRec(page.texture, new Rectangle(0, 0, image.width, image.height), p);
        return new AtlasRegion(page.texture.Id, index, 0f, 0f, 1f, 1f, image.width, image.height, opaque);
    }

    /// <summary>Packs <paramref name="image"/> (straight alpha) onto a page and uploads it.</summary>
    public AtlasRegion Add(RgbaImage image)
    {
        var columns = AtlasPixels.StoredWidth(image);
        int index, x, y;
        if (!Place(columns, image.height, out index, out x, out y))
        {
            // Too big for the room left on the shared pages: a page of exactly its size.
            index = NewPage(columns + 2 * Padding, image.height + 2 * Padding, null);
            x = y = Padding;
        }
        return Upload(image, columns, index, x, y);
    }

    /// <summary>
    /// Uploads the image's first <paramref name="columns"/> columns (all of them, or a strip of an image
    /// whose rows are each one colour) at x, y; the region keeps the image's own size.
    /// </summary>
    unsafe AtlasRegion Upload(RgbaImage image, int columns, int index, int x, int y)
    {
        var w = columns;
        var h = image.height;
        var pw = w + 2 * Padding;
        var ph = h + 2 * Padding;
        var n = pw * ph * 4;
        if (scratch.Length < n) scratch = new byte[n];
        var opaque = AtlasPixels.Pad(image, Padding, scratch.AsSpan(0, n), columns);
        var page = pages[index]!;
        page.live++;
        fixed (byte* p = scratch)
            Raylib.UpdateTextureRec(page.texture, new Rectangle(x - Padding, y - Padding, pw, ph), p);
        float tw = page.texture.Width, th = page.texture.Height;
        return new AtlasRegion(page.texture.Id, index, x / tw, y / th, (x + w) / tw, (y + h) / th, image.width, h, opaque);
    }

    /// <summary>Gives back an image's place for a later image; its page is unloaded once nothing on it is in use.</summary>
    public void Release(in AtlasRegion region)
    {
        if (!region.valid || region.page >= pages.Count || pages[region.page] is not { } page) return;
        if (--page.live > 0)
        {
            if (page.packer is not null)
            {
                float tw = page.texture.Width, th = page.texture.Height;
                var x = (int)MathF.Round(region.u0 * tw) - Padding;
                var y = (int)MathF.Round(region.v0 * th) - Padding;
                page.rooms.Give(x, y, (int)MathF.Round((region.u1 - region.u0) * tw) + 2 * Padding, region.height + 2 * Padding);
            }
            return;
        }
        Raylib.UnloadTexture(page.texture);
        pages[region.page] = null;
    }

    /// <summary>A frame has been drawn: places given back earlier may take new images (see <see cref="FreeRooms"/>).</summary>
    public void Recycle()
    {
        foreach (var p in pages) p?.rooms.Recycle();
    }

    /// <summary>Drops the upload buffer once loading is over (it grows to the largest image).</summary>
    public void TrimScratch() => scratch = Array.Empty<byte>();

    bool Place(int w, int h, out int index, out int x, out int y)
    {
        x = y = 0;
        for (index = 0; index < pages.Count; index++)
            if (pages[index] is { packer: not null } reused && reused.rooms.TryTake(w + 2 * Padding, h + 2 * Padding, out x, out y))
            {
                x += Padding;
                y += Padding;
                return true;
            }
        for (index = 0; index < pages.Count; index++)
            if (pages[index] is { packer: { } onPage } && onPage.TryAdd(w, h, out x, out y)) return true;
        // Past a quarter of a page on a side, an image gets a page of exactly its size: one made for
        // it would mostly stay empty while that image shows.
        if (w + 2 * Padding > PageSize / 4 || h + 2 * Padding > PageSize / 4) return false;
        var fresh = new AtlasPacker(PageSize, PageSize, Padding);
        index = NewPage(PageSize, PageSize, fresh);
        return fresh.TryAdd(w, h, out x, out y);
    }

    /// <summary>A page texture of <paramref name="w"/> × <paramref name="h"/>; null <paramref name="packer"/>: a page for one image.</summary>
    unsafe int NewPage(int w, int h, AtlasPacker? packer)
    {
        // Left undefined: only packed images and their gutters are ever sampled.
        var id = Rlgl.LoadTexture(null, w, h, PixelFormat.UncompressedR8G8B8A8, 1);
        var texture = new Texture2D { Id = id, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        var page = new Page { texture = texture, packer = packer };
        for (var i = 0; i < pages.Count; i++)
            if (pages[i] is null) { pages[i] = page; return i; }
        pages.Add(page);
        if (pages.Count > 8) Log.Warning($"Sprite atlas: {pages.Count} pages in use.");
        return pages.Count - 1;
    }

    public void Dispose()
    {
        foreach (var p in pages)
            if (p is not null) Raylib.UnloadTexture(p.texture);
        pages.Clear();
        white = whiteAlone = default;
    }
}
