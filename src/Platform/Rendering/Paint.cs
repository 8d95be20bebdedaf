using System.Numerics;
using Platform.Engine;

namespace Platform.Rendering;

/// <summary>
/// How a shape is filled: one colour, or a linear gradient from <see cref="from"/> at
/// <see cref="start"/> to <see cref="to"/> at <see cref="end"/> (sprite pixels).
/// </summary>
public readonly record struct Paint(Color from, Color to, Vector2 start, Vector2 end)
{
    public static Paint Solid(Color c) => new(c, c, Vector2.Zero, Vector2.Zero);
    public static Paint Linear(Color from, Color to, Vector2 start, Vector2 end) => new(from, to, start, end);
    public bool isSolid => from == to;
    public static implicit operator Paint(Color c) => Solid(c);
}
