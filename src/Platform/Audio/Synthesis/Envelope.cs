namespace Platform.Audio.Synthesis;

/// <summary>Amplitude shapes over time (seconds): attack-decay-sustain-release and exponential decays.</summary>
public static class Envelope
{
    /// <summary>
    /// ADSR for a note held <paramref name="hold"/> seconds: a linear rise over <paramref name="attack"/>,
    /// an exponential fall to <paramref name="sustain"/>, then an exponential release after the hold.
    /// </summary>
    public static float Adsr(float t, float attack, float decay, float sustain, float release, float hold)
    {
        if (t < 0f) return 0f;
        var level = t < attack ? t / attack : sustain + (1f - sustain) * MathF.Exp(-(t - attack) / MathF.Max(decay, 1e-4f));
        if (t <= hold) return level;
        var atRelease = hold < attack ? hold / attack : sustain + (1f - sustain) * MathF.Exp(-(hold - attack) / MathF.Max(decay, 1e-4f));
        return atRelease * MathF.Exp(-(t - hold) / MathF.Max(release, 1e-4f));
    }

    /// <summary>A fast linear attack then an exponential decay with time constant <paramref name="tau"/>.</summary>
    public static float Percussive(float t, float attack, float tau)
    {
        if (t < 0f) return 0f;
        return t < attack ? t / attack : MathF.Exp(-(t - attack) / tau);
    }

    /// <summary>e^(-t/tau) from t = 0.</summary>
    public static float Exp(float t, float tau) => t < 0f ? 0f : MathF.Exp(-t / tau);

    /// <summary>0 → 1 → 0 over <paramref name="length"/>, rising and falling with raised-cosine edges.</summary>
    public static float Window(float t, float length, float edge)
    {
        if (t < 0f || t > length) return 0f;
        var e = MathF.Min(edge, length * 0.5f);
        if (t < e) return 0.5f - 0.5f * MathF.Cos(MathF.PI * t / e);
        if (t > length - e) return 0.5f - 0.5f * MathF.Cos(MathF.PI * (length - t) / e);
        return 1f;
    }
}
