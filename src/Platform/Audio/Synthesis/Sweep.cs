namespace Platform.Audio.Synthesis;

/// <summary>Values that glide from one end to another over a duration: pitch sweeps, filter sweeps.</summary>
public static class Sweep
{
    /// <summary>Even steps in pitch: from <paramref name="from"/> to <paramref name="to"/> (both above 0) over <paramref name="duration"/>.</summary>
    public static float Exponential(float from, float to, float t, float duration)
    {
        var x = Math.Clamp(t / duration, 0f, 1f);
        return from * MathF.Pow(to / from, x);
    }

    /// <summary>An ease-in-out glide (smoothstep).</summary>
    public static float Smooth(float from, float to, float t, float duration)
    {
        var x = Math.Clamp(t / duration, 0f, 1f);
        return from + (to - from) * x * x * (3f - 2f * x);
    }
}
