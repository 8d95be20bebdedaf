using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Platform.Rendering;

/// <summary>
/// A premultiplied float canvas that shapes are painted onto, back to front. Coverage comes from a
/// scanline pass with <see cref="SubScanlines"/> samples down each pixel and exact span ends across
/// it, under the non-zero rule, so edges are smooth in both directions.
/// </summary>
sealed class CoverageCanvas
{
    public const int SubScanlines = 16;
    const float SampleWeight = 1f / SubScanlines;

    struct Crossing
    {
        public float x;
        public int winding;
    }

    float[] rgba = Array.Empty<float>();
    float[] cover = Array.Empty<float>();
    float[] run = Array.Empty<float>();
    EdgeList.Edge[] active = new EdgeList.Edge[64];
    Crossing[] crossings = new Crossing[64];

    public int width { get; private set; }
    public int height { get; private set; }

    public void Reset(int w, int h)
    {
        width = w;
        height = h;
        if (rgba.Length < w * h * 4) rgba = new float[w * h * 4];
        else Array.Clear(rgba, 0, w * h * 4);
        if (cover.Length < w + 2)
        {
            cover = new float[w + 2];
            run = new float[w + 2];
        }
    }

    /// <summary>Paints the area inside <paramref name="edges"/> with <paramref name="paint"/>; <paramref name="scale"/> is output pixels per sprite pixel on each axis.</summary>
    public void Fill(EdgeList edges, Paint paint, Vector2 scale)
    {
        if (edges.count == 0) return;
        var yStart = Math.Max(0, (int)MathF.Floor(edges.minY));
        var yEnd = Math.Min(height, (int)MathF.Ceiling(edges.maxY));
        if (yStart >= yEnd || edges.maxX <= 0 || edges.minX >= width) return;

        var list = edges.items;
        list.Sort(static (p, q) => p.y0.CompareTo(q.y0));
        var next = 0;
        var activeCount = 0;
        var shader = new PaintShader(paint, scale);

        for (var y = yStart; y < yEnd; y++)
        {
            // Edges join when they reach this row and leave once they end above it.
            var kept = 0;
            for (var i = 0; i < activeCount; i++)
                if (active[i].y1 > y) active[kept++] = active[i];
            activeCount = kept;
            while (next < list.Length && list[next].y0 < y + 1)
            {
                if (list[next].y1 > y)
                {
                    if (activeCount == active.Length) Array.Resize(ref active, active.Length * 2);
                    active[activeCount++] = list[next];
                }
                next++;
            }
            if (activeCount == 0) continue;
            var row = active.AsSpan(0, activeCount);
            OrderAcross(row, y + 0.5f);

            var lo = int.MaxValue;
            var hi = int.MinValue;
            for (var k = 0; k < SubScanlines; k++)
            {
                var sy = y + (k + 0.5f) * SampleWeight;
                var n = 0;
                foreach (ref readonly var e in row)
                {
                    if (sy < e.y0 || sy >= e.y1) continue;
                    if (n == crossings.Length) Array.Resize(ref crossings, n * 2);
                    crossings[n++] = new Crossing { x = e.x0 + (sy - e.y0) * e.dxdy, winding = e.winding };
                }
                SortCrossings(n);
                var wind = 0;
                var spanStart = 0f;
                for (var i = 0; i < n; i++)
                {
                    var before = wind;
                    wind += crossings[i].winding;
                    if (before == 0 && wind != 0) spanStart = crossings[i].x;
                    else if (before != 0 && wind == 0) AddSpan(spanStart, crossings[i].x, ref lo, ref hi);
                }
            }
            if (lo <= hi) CompositeRow(y, lo, hi, ref shader);
        }
    }

    void AddSpan(float a, float b, ref int lo, ref int hi)
    {
        a = Math.Max(a, 0f);
        b = Math.Min(b, width);
        if (b <= a) return;
        var ia = (int)a;
        var ib = (int)b;
        lo = Math.Min(lo, ia);
        hi = Math.Max(hi, Math.Min(ib, width - 1));
        if (ia == ib)
        {
            cover[ia] += (b - a) * SampleWeight;
            return;
        }
        cover[ia] += (ia + 1 - a) * SampleWeight;
        run[ia + 1] += SampleWeight;
        run[ib] -= SampleWeight;
        if (ib < width) cover[ib] += (b - ib) * SampleWeight;
    }

    void CompositeRow(int y, int lo, int hi, ref PaintShader shader)
    {
        // Vector4 over the row's floats: one SIMD blend per pixel, no bounds checks in the hot loop.
        ref var coverRef = ref MemoryMarshal.GetArrayDataReference(cover);
        ref var runRef = ref MemoryMarshal.GetArrayDataReference(run);
        ref var rowRef = ref Unsafe.As<float, Vector4>(ref rgba[y * width * 4]);
        var acc = 0f;
        var py = y + 0.5f;
        for (var x = lo; x <= hi; x++)
        {
            ref var cv = ref Unsafe.Add(ref coverRef, x);
            ref var rv = ref Unsafe.Add(ref runRef, x);
            acc += rv;
            var c = cv + acc;
            cv = 0f;
            rv = 0f;
            if (c <= 0f) continue;
            if (c > 1f) c = 1f;
            var src = shader.At(x + 0.5f, py) * c;
            ref var d = ref Unsafe.Add(ref rowRef, x);
            d = src + d * (1f - src.W);
        }
        run[hi + 1] = 0f;
    }

    /// <summary>The canvas as straight-alpha bytes, rows from the top.</summary>
    public RgbaImage ToImage()
    {
        var image = new RgbaImage(width, height);
        var src = MemoryMarshal.Cast<float, Vector4>(rgba.AsSpan(0, width * height * 4));
        var dst = MemoryMarshal.Cast<byte, uint>(image.pixels.AsSpan());
        for (var i = 0; i < src.Length; i++)
        {
            var v = src[i];
            if (v.W <= 0f) continue;
            if (v.W < 1f)
            {
                var inv = 1f / v.W;
                v = new Vector4(v.X * inv, v.Y * inv, v.Z * inv, v.W);
            }
            v = Vector4.Clamp(v, Vector4.Zero, Vector4.One) * 255f + new Vector4(0.5f);
            // Bytes in memory order R, G, B, A on a little-endian machine.
            dst[i] = (uint)v.X | ((uint)v.Y << 8) | ((uint)v.Z << 16) | ((uint)v.W << 24);
        }
        return image;
    }

    /// <summary>
    /// Orders the row's edges by where they cross its middle, so each sub-scanline's crossings come
    /// out nearly sorted; the order carries over from row to row, so this is close to linear.
    /// </summary>
    static void OrderAcross(Span<EdgeList.Edge> row, float y)
    {
        for (var i = 1; i < row.Length; i++)
        {
            var v = row[i];
            var key = XAt(v, y);
            var j = i - 1;
            while (j >= 0 && XAt(row[j], y) > key) { row[j + 1] = row[j]; j--; }
            row[j + 1] = v;
        }
    }

    static float XAt(in EdgeList.Edge e, float y) => e.x0 + (Math.Clamp(y, e.y0, e.y1) - e.y0) * e.dxdy;

    void SortCrossings(int n)
    {
        for (var i = 1; i < n; i++)
        {
            var v = crossings[i];
            var j = i - 1;
            while (j >= 0 && crossings[j].x > v.x) { crossings[j + 1] = crossings[j]; j--; }
            crossings[j + 1] = v;
        }
    }

    /// <summary>A paint's premultiplied colour at an output pixel: flat, or along its gradient.</summary>
    struct PaintShader
    {
        readonly Vector4 from, to;
        readonly Vector2 start, axis, toSprite;
        readonly bool solid;

        public PaintShader(Paint paint, Vector2 scale)
        {
            from = Premultiply(paint.from);
            to = Premultiply(paint.to);
            start = paint.start;
            var d = paint.end - paint.start;
            var len2 = d.LengthSquared();
            solid = paint.isSolid || len2 <= 1e-12f;
            axis = solid ? Vector2.Zero : d / len2;
            toSprite = Vector2.One / scale;
        }

        /// <summary>The colour at an output pixel, measured along the gradient in sprite pixels (so a stretch stretches it too).</summary>
        public readonly Vector4 At(float x, float y)
        {
            if (solid) return from;
            var t = Math.Clamp((x * toSprite.X - start.X) * axis.X + (y * toSprite.Y - start.Y) * axis.Y, 0f, 1f);
            return Vector4.Lerp(from, to, t);
        }

        static Vector4 Premultiply(Platform.Engine.Color c)
        {
            var a = Math.Clamp(c.a, 0f, 1f);
            return new Vector4(Math.Clamp(c.r, 0f, 1f) * a, Math.Clamp(c.g, 0f, 1f) * a, Math.Clamp(c.b, 0f, 1f) * a, a);
        }
    }
}
