using Platform.Raster;
using Platform.Rendering;
using Wheelstand.Content.Art;

namespace Wheelstand.App;

/// <summary>The window's icon: the game's round orange button with its little motorbike, rasterised from its vector recipe.</summary>
static class GameIcon
{
    const int Size = 64;

    public static RgbaImage Make()
    {
        var sprite = UiArt.GarageButton;
        return SpriteRasterizer.Rasterize(sprite, Size / (float)Math.Max(sprite.width, sprite.height));
    }
}
