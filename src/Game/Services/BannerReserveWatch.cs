using Platform.Engine;
using PomaroInternal;

namespace Wheelstand.Services;

/// <summary>
/// Tells a layout that follows the banner's strip when it must be made again: the strip's height or
/// the window's size changed since it last was.
/// </summary>
struct BannerReserveWatch
{
    float lastReserve;
    int lastWidth, lastHeight;
    bool seen;

    /// <summary>True (with the strip's height in window pixels) when the layout is out of date; it then counts as made.</summary>
    public bool Changed(World world, out float reservePixels)
    {
        reservePixels = BannerInsert.ReservedPixels;
        var s = world.screen;
        if (seen && reservePixels == lastReserve && s.width == lastWidth && s.height == lastHeight) return false;
        (seen, lastReserve, lastWidth, lastHeight) = (true, reservePixels, s.width, s.height);
        return true;
    }
}
