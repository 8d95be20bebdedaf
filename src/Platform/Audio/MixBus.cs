using Platform.Audio.Synthesis;

namespace Platform.Audio;

/// <summary>
/// The signal path of one mixer group, touched only by the side that mixes: a stereo chunk buffer that voices and child groups add into,
/// a low-pass that switches itself out when open, and a smoothed fader.
/// </summary>
sealed class MixBus
{
    public const float MinCutoff = 10f;
    public const float OpenCutoff = 20000f;
    public const float SilentDb = -80f;

    public readonly int index, parentIndex;
    public readonly float[] buffer = new float[AudioMixer.ChunkFrames * 2];
    public bool touched;

    Smoothed gain = new(1f);
    Smoothed logCutoff = new(MathF.Log2(22000f));
    Biquad left, right;
    float appliedLogCutoff = float.NaN;
    bool filtering;
    float lastLeft, lastRight;

    public MixBus(int index, int parentIndex)
    {
        this.index = index;
        this.parentIndex = parentIndex;
    }

    public void SetVolume(float db)
    {
        if (!float.IsFinite(db)) return;
        gain.target = DbToGain(db);
    }

    public void SetCutoff(float hz)
    {
        if (!float.IsFinite(hz)) return;
        logCutoff.target = MathF.Log2(Math.Clamp(hz, MinCutoff, 22050f));
    }

    public static float DbToGain(float db) => db <= SilentDb ? 0f : MathF.Pow(10f, db / 20f);

    /// <summary>Filters and scales this chunk, then adds it to <paramref name="destination"/> (the parent's buffer or the output); false when it added nothing.</summary>
    public bool Process(int frames, Span<float> destination, float smoothing, float extraFrom = 1f, float extraTo = 1f)
    {
        var g0 = gain.value * extraFrom;
        gain.Step(smoothing);
        logCutoff.Step(smoothing);
        var g1 = gain.value * extraTo;
        UpdateFilter();

        if (!touched && (!filtering || left.residue + right.residue < 1e-7f))
        {
            // Nothing came in and nothing rings: the chunk is silence.
            if (filtering) { left.Reset(); right.Reset(); }
            lastLeft = lastRight = 0f;
            return false;
        }

        var b = buffer.AsSpan(0, frames * 2);
        if (filtering)
        {
            for (var i = 0; i < b.Length; i += 2)
            {
                b[i] = left.Process(b[i]);
                b[i + 1] = right.Process(b[i + 1]);
            }
        }
        else if (frames > 0)
        {
            lastLeft = b[^2];
            lastRight = b[^1];
        }

        var g = g0;
        var dg = (g1 - g0) / frames;
        if (g0 == g1)
        {
            if (g0 == 0f) return false;
            for (var i = 0; i < b.Length; i++) destination[i] += b[i] * g;
        }
        else
        {
            for (var i = 0; i < b.Length; i += 2)
            {
                destination[i] += b[i] * g;
                destination[i + 1] += b[i + 1] * g;
                g += dg;
            }
        }
        return true;
    }

    /// <summary>Time passed with no output: every glide jumps to its end and nothing rings.</summary>
    public void Skip()
    {
        gain.Snap();
        logCutoff.Snap();
        UpdateFilter();
        left.Reset();
        right.Reset();
        lastLeft = lastRight = 0f;
    }

    void UpdateFilter()
    {
        var hz = MathF.Pow(2f, logCutoff.value);
        var want = hz < OpenCutoff;
        if (!want) { filtering = false; return; }
        if (logCutoff.value != appliedLogCutoff)
        {
            appliedLogCutoff = logCutoff.value;
            left.SetLowPass(hz, 0.7071f, AudioMixer.OutputRate);
            right.SetLowPass(hz, 0.7071f, AudioMixer.OutputRate);
        }
        if (!filtering)
        {
            // Switching the filter in where the signal stands, so it starts without a step.
            left.SettleAt(lastLeft);
            right.SettleAt(lastRight);
            filtering = true;
        }
    }
}
