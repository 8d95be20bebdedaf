namespace Platform.Audio.Synthesis;

/// <summary>
/// A state-variable filter (trapezoidal, stable under fast changes) giving low-, band- and high-pass
/// at once; its cutoff can move every few samples, which suits sweeps and engine throttle.
/// </summary>
public struct Svf
{
    float k, a1, a2, a3;
    float ic1, ic2;

    public Svf(float hz, float q) : this() => Set(hz, q);

    public void Set(float hz, float q)
    {
        var g = MathF.Tan(MathF.PI * Math.Clamp(hz, 5f, Oscillator.Rate * 0.49f) / Oscillator.Rate);
        k = 1f / MathF.Max(q, 0.05f);
        a1 = 1f / (1f + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    public void Process(float x, out float low, out float band, out float high)
    {
        var v3 = x - ic2;
        var v1 = a1 * ic1 + a2 * v3;
        var v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2f * v1 - ic1;
        ic2 = 2f * v2 - ic2;
        low = v2;
        band = v1;
        high = x - k * v1 - v2;
    }

    public float Low(float x) { Process(x, out var l, out _, out _); return l; }
    public float Band(float x) { Process(x, out _, out var b, out _); return b; }
    public float High(float x) { Process(x, out _, out _, out var h); return h; }
}
