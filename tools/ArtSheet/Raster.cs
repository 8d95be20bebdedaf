/*
 * Caches rasterised sprites by id and exact scale until the process ends, so a sprite placed
 * repeatedly at one scale is rasterised once.
 */
using Platform.Raster;
using Platform.Rendering;

namespace ArtSheet;

/// <summary>Rasterises each sprite once per scale for the sheets.</summary>
public static class Raster
{
    static readonly Dictionary<(int, float), RgbaImage> made = new();

    public static RgbaImage Of(Sprite sprite, float scale = 1)
    {
        if (!made.TryGetValue((sprite.id, scale), out var image))
            made[(sprite.id, scale)] = image = SpriteRasterizer.Rasterize(sprite, scale);
        return image;
    }
}
