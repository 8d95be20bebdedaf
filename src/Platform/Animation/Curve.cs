namespace Platform.Animation;

/// <summary>
/// A float over time made of keys joined by cubic Hermite segments (each key's in and out
/// tangents shape its neighbours), as designers author animation and tuning curves. Shared
/// freely: evaluating allocates nothing.
/// </summary>
public sealed class Curve
{
    static readonly Keyframe[] none = Array.Empty<Keyframe>();

    Keyframe[] sorted = none;

    // The segment the last lookup landed in: consecutive evaluations of a short curve hit it or its
    // neighbour, so lookups are constant time in practice. Only a hint, checked before use.
    int lastSegment;

    public Curve() { }

    public Curve(params Keyframe[] keys) => this.keys = keys;

    /// <summary>Before the first key.</summary>
    public WrapMode preWrap { get; set; }

    /// <summary>After the last key.</summary>
    public WrapMode postWrap { get; set; }

    /// <summary>A copy of the keys in time order; setting sorts a copy of the given ones.</summary>
    public Keyframe[] keys
    {
        get => (Keyframe[])sorted.Clone();
        set
        {
            sorted = SortedCopy(value);
            lastSegment = 0;
        }
    }

    public int length => sorted.Length;

    public Keyframe this[int index] => sorted[index];

    /// <summary>Adds a key with flat tangents and returns its index.</summary>
    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    public int AddKey(Keyframe key)
    {
        var next = new Keyframe[sorted.Length + 1];
        var at = 0;
        while (at < sorted.Length && sorted[at].time <= key.time) at++;
        Array.Copy(sorted, 0, next, 0, at);
        next[at] = key;
        Array.Copy(sorted, at, next, at + 1, sorted.Length - at);
        sorted = next;
        lastSegment = 0;
        return at;
    }

    /// <summary>The curve's value at <paramref name="t"/>; 0 without keys.</summary>
    public float Evaluate(float t)
    {
        var k = sorted;
        var n = k.Length;
        if (n == 0) return 0f;
        if (n == 1) return k[0].value;

        var first = k[0].time;
        var last = k[n - 1].time;
        if (float.IsNaN(t)) t = first;
        if (t < first) t = Wrap(t, first, last, preWrap);
        else if (t > last) t = Wrap(t, first, last, postWrap);
        if (t <= first) return k[0].value;
        if (t >= last) return k[n - 1].value;

        var i = FindSegment(k, t);
        return Hermite(k[i], k[i + 1], t);
    }

    static float Wrap(float t, float first, float last, WrapMode mode)
    {
        var span = last - first;
        if (mode == WrapMode.Clamp || span <= 0f) return t;
        var u = t - first;
        if (mode == WrapMode.Loop) return first + Repeat(u, span);
        var p = Repeat(u, 2f * span);
        return first + (p > span ? 2f * span - p : p);
    }

    static float Repeat(float u, float span)
    {
        var r = u - MathF.Floor(u / span) * span;
        return r < 0f ? 0f : r > span ? span : r;
    }

    /// <summary>The index i with keys[i].time ≤ t &lt; keys[i + 1].time, for t strictly inside the curve.</summary>
    int FindSegment(Keyframe[] k, float t)
    {
        var hint = lastSegment;
        if (hint < k.Length - 1)
        {
            if (k[hint].time <= t && t < k[hint + 1].time) return hint;
            var next = hint + 1;
            if (next < k.Length - 1 && k[next].time <= t && t < k[next + 1].time) return lastSegment = next;
        }
        int lo = 0, hi = k.Length - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (k[mid].time <= t) lo = mid; else hi = mid;
        }
        return lastSegment = lo;
    }

    static float Hermite(in Keyframe a, in Keyframe b, float t)
    {
        var dt = b.time - a.time;
        if (dt <= 0f || float.IsInfinity(a.outTangent) || float.IsInfinity(b.inTangent)) return a.value;
        var s = (t - a.time) / dt;
        var s2 = s * s;
        var s3 = s2 * s;
        var h00 = 2f * s3 - 3f * s2 + 1f;
        var h10 = s3 - 2f * s2 + s;
        var h01 = -2f * s3 + 3f * s2;
        var h11 = s3 - s2;
        return h00 * a.value + h10 * dt * a.outTangent + h01 * b.value + h11 * dt * b.inTangent;
    }

    /// <summary>A straight line from (t0, v0) to (t1, v1).</summary>
    public static Curve Linear(float t0, float v0, float t1, float v1)
    {
        var slope = t1 == t0 ? 0f : (v1 - v0) / (t1 - t0);
        return new Curve(new Keyframe(t0, v0, 0f, slope), new Keyframe(t1, v1, slope, 0f));
    }

    /// <summary>The same value from <paramref name="t0"/> to <paramref name="t1"/>.</summary>
    public static Curve Constant(float t0, float t1, float value) =>
        new(new Keyframe(t0, value), new Keyframe(t1, value));

    /// <summary>From (t0, v0) to (t1, v1), starting and ending with a flat slope.</summary>
    public static Curve EaseInOut(float t0, float v0, float t1, float v1) =>
        new(new Keyframe(t0, v0), new Keyframe(t1, v1));

    /// <summary>
    /// A smooth curve through the points: each inner key's slope is that of the line through its
    /// neighbours, and each end key keeps the slope of its segment, so two points make a line.
    /// </summary>
    public static Curve FromPoints(params (float t, float v)[] points)
    {
        var raw = new Keyframe[points.Length];
        for (var i = 0; i < raw.Length; i++) raw[i] = new Keyframe(points[i].t, points[i].v);
        var keys = SortedCopy(raw);
        for (var i = 0; i < keys.Length; i++)
        {
            var before = keys[Math.Max(i - 1, 0)];
            var after = keys[Math.Min(i + 1, keys.Length - 1)];
            var span = after.time - before.time;
            var slope = span > 0f ? (after.value - before.value) / span : 0f;
            keys[i].inTangent = slope;
            keys[i].outTangent = slope;
        }
        return new Curve { sorted = keys };
    }

    /// <summary>A copy in time order; keys that share a time keep the order they were given in.</summary>
    static Keyframe[] SortedCopy(Keyframe[] source)
    {
        var k = (Keyframe[])source.Clone();
        for (var i = 1; i < k.Length; i++)
        {
            var key = k[i];
            var j = i - 1;
            while (j >= 0 && k[j].time > key.time) { k[j + 1] = k[j]; j--; }
            k[j + 1] = key;
        }
        return k;
    }
}
