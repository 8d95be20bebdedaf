namespace Platform.Audio.Synthesis;

/// <summary>
/// A second-order filter (transposed direct form II) with the usual low-pass, high-pass, band-pass
/// and peaking shapes. A value type: a filter is a few floats, cheap to keep per channel.
/// </summary>
public struct Biquad
{
    float b0, b1, b2, a1, a2;
    float z1, z2;

    public static Biquad LowPass(float cutoff, float q = 0.7071f, float sampleRate = AudioClip.DefaultFrequency)
    {
        var f = new Biquad();
        f.SetLowPass(cutoff, q, sampleRate);
        return f;
    }

    public static Biquad HighPass(float cutoff, float q = 0.7071f, float sampleRate = AudioClip.DefaultFrequency)
    {
        var f = new Biquad();
        f.SetHighPass(cutoff, q, sampleRate);
        return f;
    }

    /// <summary>Band-pass with 0 dB at the centre frequency.</summary>
    public static Biquad BandPass(float centre, float q, float sampleRate = AudioClip.DefaultFrequency)
    {
        var f = new Biquad();
        f.SetBandPass(centre, q, sampleRate);
        return f;
    }

    /// <summary>New low-pass coefficients; the state is kept, so a moving cutoff does not click.</summary>
    public void SetLowPass(float cutoff, float q, float sampleRate)
    {
        var (w, alpha) = Prewarp(cutoff, q, sampleRate);
        var cos = MathF.Cos(w);
        Set((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public void SetHighPass(float cutoff, float q, float sampleRate)
    {
        var (w, alpha) = Prewarp(cutoff, q, sampleRate);
        var cos = MathF.Cos(w);
        Set((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public void SetBandPass(float centre, float q, float sampleRate)
    {
        var (w, alpha) = Prewarp(centre, q, sampleRate);
        Set(alpha, 0, -alpha, 1 + alpha, -2 * MathF.Cos(w), 1 - alpha);
    }

    public float Process(float x)
    {
        var y = b0 * x + z1;
        z1 = b1 * x - a1 * y + z2;
        z2 = b2 * x - a2 * y;
        return y;
    }

    /// <summary>Filters a buffer in place.</summary>
    public void Process(Span<float> samples)
    {
        for (var i = 0; i < samples.Length; i++) samples[i] = Process(samples[i]);
    }

    /// <summary>Sets the state to where a constant input <paramref name="x"/> would have left it, so switching in is smooth.</summary>
    public void SettleAt(float x)
    {
        var dcGain = (b0 + b1 + b2) / (1 + a1 + a2);
        var y = dcGain * x;
        z2 = b2 * x - a2 * y;
        z1 = y - b0 * x;
    }

    public void Reset() => z1 = z2 = 0f;

    /// <summary>How much the filter still rings; near zero once its input has been silent a while.</summary>
    public readonly float residue => MathF.Abs(z1) + MathF.Abs(z2);

    void Set(float nb0, float nb1, float nb2, float na0, float na1, float na2)
    {
        var inv = 1f / na0;
        b0 = nb0 * inv; b1 = nb1 * inv; b2 = nb2 * inv;
        a1 = na1 * inv; a2 = na2 * inv;
    }

    static (float w, float alpha) Prewarp(float f, float q, float sampleRate)
    {
        var nyquist = sampleRate * 0.5f;
        f = Math.Clamp(f, 1f, nyquist * 0.98f);
        var w = 2f * MathF.PI * f / sampleRate;
        return (w, MathF.Sin(w) / (2f * MathF.Max(q, 0.01f)));
    }
}
