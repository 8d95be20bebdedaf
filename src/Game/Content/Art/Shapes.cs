using System.Numerics;

namespace Wheelstand.Content.Art;

/// <summary>Point lists for the shapes the recipes lack: rotated ellipses, arcs, soft-cornered polygons, stars.</summary>
internal static class Shapes
{
    public static Vector2 V(float x, float y) => new(x, y);

    public static Vector2[] Ellipse(Vector2 c, Vector2 r, float degrees = 0)
    {
        int n = Math.Clamp((int)(MathF.PI * (r.X + r.Y) / 4f), 16, 160);
        var pts = new Vector2[n];
        float rot = degrees * MathF.PI / 180f, cr = MathF.Cos(rot), sr = MathF.Sin(rot);
        for (int i = 0; i < n; i++)
        {
            float t = MathF.PI * 2 * i / n;
            float x = MathF.Cos(t) * r.X, y = MathF.Sin(t) * r.Y;
            pts[i] = c + new Vector2(x * cr - y * sr, x * sr + y * cr);
        }
        return pts;
    }

    /// <summary>Points on a circle from <paramref name="fromDeg"/> to <paramref name="toDeg"/> (0 = right, 90 = down).</summary>
    public static Vector2[] Arc(Vector2 c, float r, float fromDeg, float toDeg, int segments = 0)
    {
        if (segments <= 0) segments = Math.Clamp((int)(MathF.Abs(toDeg - fromDeg) / 360f * MathF.PI * 2 * r / 4f), 4, 120);
        var pts = new Vector2[segments + 1];
        for (int i = 0; i <= segments; i++)
        {
            float t = (fromDeg + (toDeg - fromDeg) * i / segments) * MathF.PI / 180f;
            pts[i] = c + new Vector2(MathF.Cos(t), MathF.Sin(t)) * r;
        }
        return pts;
    }

    /// <summary>A ring segment between two radii, closed.</summary>
    public static Vector2[] Band(Vector2 c, float r0, float r1, float fromDeg, float toDeg)
    {
        var outer = Arc(c, r1, fromDeg, toDeg);
        var inner = Arc(c, r0, toDeg, fromDeg, outer.Length - 1);
        return outer.Concat(inner).ToArray();
    }

    public static Vector2[] RoundRect(float x, float y, float w, float h, float r)
    {
        r = MathF.Min(r, MathF.Min(w, h) / 2);
        if (r <= 0) return new[] { V(x, y), V(x + w, y), V(x + w, y + h), V(x, y + h) };
        var list = new List<Vector2>();
        list.AddRange(Arc(V(x + w - r, y + r), r, -90, 0));
        list.AddRange(Arc(V(x + w - r, y + h - r), r, 0, 90));
        list.AddRange(Arc(V(x + r, y + h - r), r, 90, 180));
        list.AddRange(Arc(V(x + r, y + r), r, 180, 270));
        return list.ToArray();
    }

    /// <summary>
    /// The polygon with every corner rounded by a curve that starts <paramref name="radius"/>
    /// pixels before the corner (less on short edges): quick organic shapes for bodywork and props.
    /// </summary>
    public static Vector2[] Soft(float radius, params Vector2[] corners)
    {
        var list = new List<Vector2>();
        int n = corners.Length;
        for (int i = 0; i < n; i++)
        {
            var prev = corners[(i + n - 1) % n];
            var cur = corners[i];
            var next = corners[(i + 1) % n];
            float din = Vector2.Distance(prev, cur), dout = Vector2.Distance(cur, next);
            float d = MathF.Min(radius, MathF.Min(din, dout) * 0.5f);
            if (d < 0.5f) { list.Add(cur); continue; }
            var a = cur + (prev - cur) / din * d;
            var b = cur + (next - cur) / dout * d;
            int steps = Math.Clamp((int)(d / 2.5f), 3, 12);
            for (int s = 0; s <= steps; s++)
            {
                float t = s / (float)steps, u = 1 - t;
                list.Add(u * u * a + 2 * u * t * cur + t * t * b);
            }
        }
        return list.ToArray();
    }

    public static Vector2[] Star(Vector2 c, float outer, float inner, int points, float degrees = -90)
    {
        var pts = new Vector2[points * 2];
        for (int i = 0; i < points * 2; i++)
        {
            float t = (degrees + 180f * i / points) * MathF.PI / 180f;
            pts[i] = c + new Vector2(MathF.Cos(t), MathF.Sin(t)) * (i % 2 == 0 ? outer : inner);
        }
        return pts;
    }

    /// <summary>A quadratic curve from a through control c to b.</summary>
    public static Vector2[] Quad(Vector2 a, Vector2 c, Vector2 b, int segments = 12)
    {
        var pts = new Vector2[segments + 1];
        for (int i = 0; i <= segments; i++)
        {
            float t = i / (float)segments, u = 1 - t;
            pts[i] = u * u * a + 2 * u * t * c + t * t * b;
        }
        return pts;
    }

    public static Vector2[] Cubic(Vector2 a, Vector2 c1, Vector2 c2, Vector2 b, int segments = 16)
    {
        var pts = new Vector2[segments + 1];
        for (int i = 0; i <= segments; i++)
        {
            float t = i / (float)segments, u = 1 - t;
            pts[i] = u * u * u * a + 3 * u * u * t * c1 + 3 * u * t * t * c2 + t * t * t * b;
        }
        return pts;
    }

    public static Vector2[] Join(params Vector2[][] parts)
    {
        var list = new List<Vector2>();
        foreach (var p in parts)
            foreach (var v in p)
                if (list.Count == 0 || Vector2.DistanceSquared(list[^1], v) > 1e-4f) list.Add(v);
        return list.ToArray();
    }

    public static Vector2[] Offset(Vector2[] pts, float dx, float dy)
    {
        var r = new Vector2[pts.Length];
        for (int i = 0; i < pts.Length; i++) r[i] = pts[i] + new Vector2(dx, dy);
        return r;
    }

    /// <summary>The hull of two circles: a limb or a tube that tapers from <paramref name="ra"/> to <paramref name="rb"/>.</summary>
    public static Vector2[] Capsule(Vector2 a, float ra, Vector2 b, float rb)
    {
        var d = b - a;
        float len = d.Length();
        float baseAngle = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        // The tangent lines touch the smaller circle ahead of its side and the larger one behind.
        float tilt = MathF.Asin(Math.Clamp((ra - rb) / len, -1f, 1f)) * 180f / MathF.PI;
        var end = Arc(b, rb, baseAngle - 90 + tilt, baseAngle + 90 - tilt);
        var start = Arc(a, ra, baseAngle + 90 - tilt, baseAngle + 270 + tilt);
        return Join(end, start);
    }

    /// <summary>
    /// The polygon pushed outwards by <paramref name="d"/> pixels: each corner moves along its
    /// bisector, mitred but never further than 2·d, so sharp tips stay tidy.
    /// </summary>
    public static Vector2[] Grow(Vector2[] pts, float d)
    {
        int n = pts.Length;
        if (n < 3 || d <= 0) return pts;
        float area = 0;
        for (int i = 0; i < n; i++) area += pts[i].X * pts[(i + 1) % n].Y - pts[(i + 1) % n].X * pts[i].Y;
        float outward = area > 0 ? -1 : 1;
        var r = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            var a = pts[(i + n - 1) % n]; var b = pts[i]; var c = pts[(i + 1) % n];
            var e0 = b - a; var e1 = c - b;
            if (e0.LengthSquared() < 1e-8f) e0 = e1;
            if (e1.LengthSquared() < 1e-8f) e1 = e0;
            var n0 = Vector2.Normalize(new Vector2(e0.Y, -e0.X)) * outward;
            var n1 = Vector2.Normalize(new Vector2(e1.Y, -e1.X)) * outward;
            var bis = n0 + n1;
            float len = bis.Length();
            if (len < 1e-4f) { r[i] = b + n0 * d; continue; }
            bis /= len;
            float cos = MathF.Max(Vector2.Dot(bis, n0), 0.5f);
            r[i] = b + bis * (d / cos);
        }
        return r;
    }

    /// <summary>A rectangle of the given thickness along the segment a→b (a thick bar with square ends).</summary>
    public static Vector2[] Bar(Vector2 a, Vector2 b, float width)
    {
        var d = Vector2.Normalize(b - a);
        var n = new Vector2(-d.Y, d.X) * (width / 2);
        return new[] { a + n, b + n, b - n, a - n };
    }
}
