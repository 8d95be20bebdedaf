using System.Numerics;

namespace Platform.Rendering;

/// <summary>One filled or stroked shape of a recipe, in sprite pixels with the origin at the top left.</summary>
public sealed record Shape(ShapeKind kind, Paint paint, Vector2[] points, Vector2 center, Vector2 radii, float radius, float width, bool closed);
