using System.Numerics;

namespace Platform.Rendering;

/// <summary>
/// The closed outlines of one shape as edges in output pixels (y down), each kept with y0 &lt; y1 and
/// its winding direction, ready for the scanline filler.
/// </summary>
sealed class EdgeList
{
    public struct Edge
    {
        public float x0, y0, y1, dxdy;
        public int winding;
    }

    Edge[] edges = new Edge[64];
    Vector2[] scratch = new Vector2[64];
    int scratchCount;

    public int count { get; private set; }
    public float minX { get; private set; }
    public float minY { get; private set; }
    public float maxX { get; private set; }
    public float maxY { get; private set; }

    public Span<Edge> items => edges.AsSpan(0, count);

    public void Clear()
    {
        count = 0;
        minX = minY = float.MaxValue;
        maxX = maxY = float.MinValue;
    }

    /// <summary>Starts a contour built point by point with <see cref="Point"/> and ended with <see cref="EndContour"/>.</summary>
    public void BeginContour() => scratchCount = 0;

    public void Point(Vector2 p)
    {
        if (scratchCount == scratch.Length) Array.Resize(ref scratch, scratch.Length * 2);
        scratch[scratchCount++] = p;
    }

    /// <summary>
    /// Closes the contour. With <paramref name="positive"/> it is turned to a fixed orientation first, so
    /// pieces added that way overlap as a union under the non-zero rule (the parts of a stroke).
    /// </summary>
    public void EndContour(bool positive = false)
    {
        var pts = scratch.AsSpan(0, scratchCount);
        if (pts.Length < 3) return;
        var reverse = positive && SignedArea(pts) < 0;
        for (var i = 0; i < pts.Length; i++)
        {
            var a = pts[i];
            var b = pts[(i + 1) % pts.Length];
            if (reverse) (a, b) = (b, a);
            AddEdge(a, b);
        }
    }

    public void Contour(ReadOnlySpan<Vector2> points, Vector2 scale, bool positive = false)
    {
        BeginContour();
        foreach (var p in points) Point(p * scale);
        EndContour(positive);
    }

    void AddEdge(Vector2 a, Vector2 b)
    {
        minX = Math.Min(minX, Math.Min(a.X, b.X));
        maxX = Math.Max(maxX, Math.Max(a.X, b.X));
        minY = Math.Min(minY, Math.Min(a.Y, b.Y));
        maxY = Math.Max(maxY, Math.Max(a.Y, b.Y));
        if (a.Y == b.Y) return; // horizontal edges never cross a scanline
        var winding = 1;
        if (a.Y > b.Y) { (a, b) = (b, a); winding = -1; }
        if (count == edges.Length) Array.Resize(ref edges, edges.Length * 2);
        edges[count++] = new Edge { x0 = a.X, y0 = a.Y, y1 = b.Y, dxdy = (b.X - a.X) / (b.Y - a.Y), winding = winding };
    }

    static float SignedArea(ReadOnlySpan<Vector2> pts)
    {
        var sum = 0f;
        for (var i = 0; i < pts.Length; i++)
        {
            var a = pts[i];
            var b = pts[(i + 1) % pts.Length];
            sum += a.X * b.Y - b.X * a.Y;
        }
        return sum * 0.5f;
    }
}
