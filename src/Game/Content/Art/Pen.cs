using System.Numerics;
using Platform.Engine;
using Platform.Rendering;

namespace Wheelstand.Content.Art;

/// <summary>
/// Draws into a recipe through a transform stack, so a part drawn in its own frame can be placed,
/// turned and mirrored inside another picture (a posed rider, a bike preview, a silhouette).
/// With <see cref="flat"/> set every paint becomes that one colour, and <see cref="grow"/> widens
/// every shape by that many pixels: together they cut a silhouette out of a detailed drawing.
/// </summary>
internal sealed class Pen
{
    readonly VectorRecipe recipe;
    readonly Stack<Matrix3x2> saved = new();
    Matrix3x2 m = Matrix3x2.Identity;

    public Pen(VectorRecipe recipe) => this.recipe = recipe;

    public Color? flat;
    public float grow;

    public VectorRecipe Recipe => recipe;

    public Pen Push() { saved.Push(m); return this; }
    public Pen Pop() { m = saved.Pop(); return this; }
    public Pen Translate(float x, float y) { m = Matrix3x2.CreateTranslation(x, y) * m; return this; }
    public Pen Translate(Vector2 v) => Translate(v.X, v.Y);

    /// <summary>Turns by degrees, clockwise on screen (sprite pixels have y down).</summary>
    public Pen Rotate(float degrees) { m = Matrix3x2.CreateRotation(degrees * MathF.PI / 180f) * m; return this; }
    /// <summary>Leans vertical lines by degrees; negative tips the tops forward (to +x), like italics.</summary>
    public Pen Skew(float degrees) { m = Matrix3x2.CreateSkew(degrees * MathF.PI / 180f, 0) * m; return this; }
    public Pen Scale(float s) => Scale(s, s);
    public Pen Scale(float sx, float sy) { m = Matrix3x2.CreateScale(sx, sy) * m; return this; }

    Vector2 T(Vector2 p) => Vector2.Transform(p, m);
    float LengthScale => MathF.Sqrt(MathF.Abs(m.GetDeterminant()));
    bool Axial => MathF.Abs(m.M12) < 1e-6f && MathF.Abs(m.M21) < 1e-6f && m.M11 > 0 && m.M22 > 0;

    Paint P(Paint p)
    {
        if (flat is { } c) return Paint.Solid(c);
        if (p.isSolid) return p;
        return new Paint(p.from, p.to, T(p.start), T(p.end));
    }

    public Pen Poly(Paint paint, params Vector2[] points)
    {
        var pts = new Vector2[points.Length];
        for (int i = 0; i < pts.Length; i++) pts[i] = T(points[i]);
        recipe.Polygon(P(paint), grow > 0 ? Shapes.Grow(pts, grow) : pts);
        return this;
    }

    public Pen Circle(Paint paint, Vector2 c, float r) => Ellipse(paint, c, new Vector2(r, r));
    public Pen Circle(Paint paint, float x, float y, float r) => Ellipse(paint, new Vector2(x, y), new Vector2(r, r));

    public Pen Ellipse(Paint paint, Vector2 c, Vector2 radii, float degrees = 0)
    {
        if (degrees == 0 && Axial)
        {
            // Growing a circle is just a bigger circle: far cheaper than a stroke around it.
            recipe.Ellipse(P(paint), T(c), new Vector2(radii.X * m.M11 + grow, radii.Y * m.M22 + grow));
            return this;
        }
        return Poly(paint, Shapes.Ellipse(c, radii, degrees));
    }

    public Pen Rect(Paint paint, float x, float y, float w, float h, float radius = 0)
    {
        if (Axial && MathF.Abs(m.M11 - m.M22) < 1e-5f)
        {
            var a = T(new Vector2(x, y));
            recipe.Rect(P(paint), a.X - grow, a.Y - grow, w * m.M11 + grow * 2, h * m.M22 + grow * 2, radius * m.M11 + grow);
            return this;
        }
        return Poly(paint, Shapes.RoundRect(x, y, w, h, radius));
    }

    public Pen Stroke(Paint paint, float width, bool closed, params Vector2[] points)
    {
        var pts = new Vector2[points.Length];
        for (int i = 0; i < pts.Length; i++) pts[i] = T(points[i]);
        recipe.Stroke(P(paint), width * LengthScale + grow * 2, closed, pts);
        return this;
    }

    public Pen Line(Paint paint, float width, Vector2 a, Vector2 b) => Stroke(paint, width, false, a, b);
    public Pen Line(Paint paint, float width, float ax, float ay, float bx, float by) => Stroke(paint, width, false, new(ax, ay), new(bx, by));

    /// <summary>A filled shape with a darker rim: the rim is a stroke under the fill, so half of it shows outside.</summary>
    public Pen Outlined(Paint fill, Color rim, float rimWidth, params Vector2[] points)
    {
        Stroke(rim, rimWidth, true, points);
        return Poly(fill, points);
    }

    public Pen OutlinedCircle(Paint fill, Color rim, float rimWidth, Vector2 c, float r)
    {
        Circle(rim, c, r + rimWidth / 2);
        return Circle(fill, c, r);
    }
}
