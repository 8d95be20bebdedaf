using System.Numerics;

namespace Platform.Rendering;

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
