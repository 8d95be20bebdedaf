namespace Platform.Audio;

/// <summary>
/// Keeps the master under -1 dBFS: a peak follower (fast attack, slow release) turns the level down
/// above -3 dBFS, and a soft knee catches whatever gets past it, so a busy mix never clips.
/// </summary>
struct Limiter
{
    public const float Ceiling = 0.8912509f;    // -1 dBFS
    const float Threshold = 0.7079458f;          // -3 dBFS
    const float Knee = 0.8f;

    float envelope;
    readonly float attack, release;

    public Limiter(int sampleRate)
    {
        attack = 1f - MathF.Exp(-1f / (0.0005f * sampleRate));
        release = MathF.Exp(-1f / (0.15f * sampleRate));
        envelope = 0f;
    }

    /// <summary>Limits interleaved stereo in place.</summary>
    public void Process(Span<float> stereo)
    {
        var env = envelope;
        for (var i = 0; i < stereo.Length; i += 2)
        {
            var l = stereo[i];
            var r = stereo[i + 1];
            var peak = MathF.Max(MathF.Abs(l), MathF.Abs(r));
            env = peak > env ? env + (peak - env) * attack : peak + (env - peak) * release;
            if (env > Threshold)
            {
                var g = Threshold / env;
                l *= g;
                r *= g;
            }
            stereo[i] = Soft(l);
            stereo[i + 1] = Soft(r);
        }
        envelope = env < 1e-9f ? 0f : env;
    }

    public void Reset() => envelope = 0f;

    static float Soft(float x)
    {
        var a = MathF.Abs(x);
        if (a <= Knee) return float.IsNaN(x) ? 0f : x;
        var y = Knee + (Ceiling - Knee) * MathF.Tanh((a - Knee) / (Ceiling - Knee));
        return x < 0 ? -y : y;
    }
}
