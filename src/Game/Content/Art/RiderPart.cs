using System.Numerics;
using Platform.Rendering;

namespace Wheelstand.Content.Art;

/// <summary>One drawn rider part: its canvas, the pivot joint and the far joint the next part hangs on (sprite pixels).</summary>
internal sealed record RiderPart(string name, int width, int height, Vector2 pivot, Vector2 tip, Action<Pen> draw)
{
    /// <summary>Pivot to far joint in local units, x right, y up.</summary>
    public Vector2 Reach => new((tip.X - pivot.X) / SpriteCache.PixelsPerUnit, (pivot.Y - tip.Y) / SpriteCache.PixelsPerUnit);

    public Sprite Sprite => SpriteCache.Vector(name, width, height, pivot, draw);
}
