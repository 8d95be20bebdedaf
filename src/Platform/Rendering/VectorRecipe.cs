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

public enum ShapeKind { Polygon, Ellipse, RoundedRect, Stroke }

/// <summary>One filled or stroked shape of a recipe, in sprite pixels with the origin at the top left.</summary>
public sealed record Shape(ShapeKind kind, Paint paint, Vector2[] points, Vector2 center, Vector2 radii, float radius, float width, bool closed);

/// <summary>
/// An ordered list of shapes, painted back to front. Coordinates are sprite pixels, origin at the
/// top left, y down, the way a designer sketches on a canvas.
/// </summary>
public sealed class VectorRecipe
{
    readonly List<Shape> shapes = new();

    public IReadOnlyList<Shape> items => shapes;

    public VectorRecipe Polygon(Paint paint, params Vector2[] points)
    {
        shapes.Add(new Shape(ShapeKind.Polygon, paint, points, default, default, 0, 0, true));
        return this;
    }

    public VectorRecipe Circle(Paint paint, Vector2 center, float radius) => Ellipse(paint, center, new Vector2(radius, radius));

    public VectorRecipe Ellipse(Paint paint, Vector2 center, Vector2 radii)
    {
        shapes.Add(new Shape(ShapeKind.Ellipse, paint, Array.Empty<Vector2>(), center, radii, 0, 0, true));
        return this;
    }

    /// <summary>A rectangle at (x, y) of the given size with rounded corners (radius 0: square).</summary>
    public VectorRecipe Rect(Paint paint, float x, float y, float width, float height, float cornerRadius = 0f)
    {
        shapes.Add(new Shape(ShapeKind.RoundedRect, paint, new[] { new Vector2(x, y), new Vector2(x + width, y + height) }, default, default, cornerRadius, 0, true));
        return this;
    }

    /// <summary>A line through the points with round joins and caps, <paramref name="width"/> pixels thick.</summary>
    public VectorRecipe Stroke(Paint paint, float width, bool closed, params Vector2[] points)
    {
        shapes.Add(new Shape(ShapeKind.Stroke, paint, points, default, default, 0, width, closed));
        return this;
    }

    public VectorRecipe Line(Paint paint, float width, Vector2 a, Vector2 b) => Stroke(paint, width, false, a, b);
}
