namespace Platform.Audio.Synthesis;

/// <summary>
/// A phase that runs at a given frequency, read as a sine, saw, square/pulse or triangle. Saw and
/// pulse are band-limited (polyBLEP), so high notes do not fold back as aliasing.
/// </summary>
public struct Oscillator
{
    public const float Rate = AudioClip.DefaultFrequency;

    /// <summary>Where in the cycle it is, 0..1.</summary>
    public float phase;

    public Oscillator(float startPhase) { phase = startPhase - MathF.Floor(startPhase); }

    public float Sine(float hz)
    {
        var v = MathF.Sin(2f * MathF.PI * phase);
        Advance(hz);
        return v;
    }

    public float Saw(float hz)
    {
        var dt = hz / Rate;
        var v = 2f * phase - 1f - Blep(phase, dt);
        Advance(hz);
        return v;
    }

    /// <summary>A pulse high for <paramref name="width"/> of the cycle (0.5 is a square).</summary>
    public float Pulse(float hz, float width = 0.5f)
    {
        var dt = hz / Rate;
        var v = phase < width ? 1f : -1f;
        v += Blep(phase, dt);
        var t = phase - width;
        if (t < 0f) t += 1f;
        v -= Blep(t, dt);
        Advance(hz);
        return v;
    }

    public float Triangle(float hz)
    {
        var v = 1f - 4f * MathF.Abs(phase - 0.5f);
        Advance(hz);
        return v;
    }

    /// <summary>Moves the phase on by one sample; true when it wrapped (a new cycle began).</summary>
    public bool Advance(float hz)
    {
        phase += hz / Rate;
        if (phase < 1f) return false;
        phase -= MathF.Floor(phase);
        return true;
    }

    static float Blep(float t, float dt)
    {
        if (dt <= 0f) return 0f;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}
