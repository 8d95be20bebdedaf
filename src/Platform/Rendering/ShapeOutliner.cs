using System.Numerics;

namespace Platform.Rendering;

/// <summary>
/// Turns each kind of recipe shape into closed outlines in output pixels: geometry is built in sprite
/// pixels and then scaled per axis (a stretched sprite is rasterised stretched), and curves become
/// polygons fine enough that no segment strays more than a twentieth of a pixel from the true curve.
/// </summary>
static class ShapeOutliner
{
    const float Tolerance = 0.05f;

    public static void Outline(Shape shape, Vector2 scale, EdgeList edges)
    {
        edges.Clear();
        switch (shape.kind)
        {
            case ShapeKind.Polygon:
                edges.Contour(shape.points, scale);
                break;
            case ShapeKind.Ellipse:
                Ellipse(edges, shape.center, shape.radii, scale, positive: false);
                break;
            case ShapeKind.RoundedRect:
                RoundedRect(edges, shape.points[0], shape.points[1], shape.radius, scale);
                break;
            case ShapeKind.Stroke:
                Stroke(edges, shape.points, shape.width * 0.5f, scale, shape.closed);
                break;
        }
    }

    static int Segments(float radius, float turn)
    {
        if (radius <= Tolerance) return 3;
        var step = 2f * MathF.Acos(1f - Tolerance / radius);
        return Math.Clamp((int)MathF.Ceiling(turn / step), 3, 1024);
    }

    static void Ellipse(EdgeList edges, Vector2 c, Vector2 r, Vector2 scale, bool positive)
    {
        if (r.X <= 0 || r.Y <= 0) return;
        var n = Math.Max(8, Segments(Math.Max(r.X * scale.X, r.Y * scale.Y), MathF.Tau));
        edges.BeginContour();
        for (var i = 0; i < n; i++)
        {
            var a = MathF.Tau * i / n;
            edges.Point(new Vector2(c.X + r.X * MathF.Cos(a), c.Y + r.Y * MathF.Sin(a)) * scale);
        }
        edges.EndContour(positive);
    }

    static void RoundedRect(EdgeList edges, Vector2 min, Vector2 max, float radius, Vector2 scale)
    {
        var lo = Vector2.Min(min, max);
        var hi = Vector2.Max(min, max);
        var r = Math.Clamp(radius, 0f, Math.Min(hi.X - lo.X, hi.Y - lo.Y) * 0.5f);
        edges.BeginContour();
        if (r <= 0f)
        {
            edges.Point(lo * scale);
            edges.Point(new Vector2(hi.X, lo.Y) * scale);
            edges.Point(hi * scale);
            edges.Point(new Vector2(lo.X, hi.Y) * scale);
        }
        else
        {
            var n = Segments(r * Math.Max(scale.X, scale.Y), MathF.PI / 2f);
            // Corners clockwise on screen from the top left; each arc sweeps a quarter turn.
            Corner(edges, new Vector2(lo.X + r, lo.Y + r), r, MathF.PI, n, scale);
            Corner(edges, new Vector2(hi.X - r, lo.Y + r), r, 1.5f * MathF.PI, n, scale);
            Corner(edges, new Vector2(hi.X - r, hi.Y - r), r, 0f, n, scale);
            Corner(edges, new Vector2(lo.X + r, hi.Y - r), r, 0.5f * MathF.PI, n, scale);
        }
        edges.EndContour();
    }

    static void Corner(EdgeList edges, Vector2 c, float r, float start, int n, Vector2 scale)
    {
        for (var i = 0; i <= n; i++)
        {
            var a = start + MathF.PI / 2f * i / n;
            edges.Point(new Vector2(c.X + r * MathF.Cos(a), c.Y + r * MathF.Sin(a)) * scale);
        }
    }

    /// <summary>A round-capped, round-joined line: a quad per segment and a disc per point, filled as one union.</summary>
    static void Stroke(EdgeList edges, Vector2[] points, float halfWidth, Vector2 scale, bool closed)
    {
        if (points.Length == 0 || halfWidth <= 0f) return;
        var segments = closed && points.Length > 2 ? points.Length : points.Length - 1;
        for (var i = 0; i < segments; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            var d = b - a;
            var len = d.Length();
            if (len <= 1e-6f) continue;
            var n = new Vector2(-d.Y, d.X) * (halfWidth / len);
            edges.BeginContour();
            edges.Point((a + n) * scale);
            edges.Point((b + n) * scale);
            edges.Point((b - n) * scale);
            edges.Point((a - n) * scale);
            edges.EndContour(positive: true);
        }
        foreach (var p in points) Ellipse(edges, p, new Vector2(halfWidth), scale, positive: true);
    }
}
