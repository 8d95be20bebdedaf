using System.Numerics;
using Platform.Rendering;

namespace Wheelstand.Content.Art;

/// <summary>
/// Every sprite of the library is made on first use and kept: the host caches textures by sprite,
/// so handing out the same object keeps the rasterised picture too.
/// </summary>
internal static class SpriteCache
{
    public const float PixelsPerUnit = 100f;

    static readonly Dictionary<string, Sprite> made = new();
    static readonly object gate = new();

    public static Sprite Get(string key, Func<Sprite> make)
    {
        lock (gate)
        {
            if (made.TryGetValue(key, out var s)) return s;
            s = make();
            made[key] = s;
            return s;
        }
    }

    /// <summary>A cached sprite drawn by <paramref name="draw"/>; the pivot is in sprite pixels (top left, y down).</summary>
    public static Sprite Vector(string name, int width, int height, Vector2 pivotPixels, Action<Pen> draw) =>
        Get(name, () =>
        {
            var pen = new Pen(new VectorRecipe());
            draw(pen);
            var pivot = new Vector2(pivotPixels.X / width, 1f - pivotPixels.Y / height);
            return new Sprite(name, width, height, pen.Recipe, pivot, PixelsPerUnit);
        });

    /// <summary>The same, pivoted at the centre.</summary>
    public static Sprite Vector(string name, int width, int height, Action<Pen> draw) =>
        Vector(name, width, height, new Vector2(width / 2f, height / 2f), draw);
}
