namespace Platform.Audio.Synthesis;

/// <summary>Buffer work for making clips: mixing, panning, levels, fades, DC and saturation.</summary>
public static class Signal
{
    public const int Rate = AudioClip.DefaultFrequency;

    public static int Frames(float seconds) => (int)MathF.Round(seconds * Rate);

    /// <summary>Adds <paramref name="source"/> × gain into <paramref name="destination"/> from <paramref name="offset"/>, cut at the end.</summary>
    public static void Add(Span<float> destination, int offset, ReadOnlySpan<float> source, float gain = 1f)
    {
        for (var i = 0; i < source.Length; i++)
        {
            var j = offset + i;
            if ((uint)j < (uint)destination.Length) destination[j] += source[i] * gain;
        }
    }

    /// <summary>Adds mono into interleaved stereo at frame <paramref name="frameOffset"/>, panned -1 (left) .. 1 (right) at equal power.</summary>
    public static void AddPanned(Span<float> stereo, int frameOffset, ReadOnlySpan<float> mono, float gain, float pan)
    {
        var angle = (Math.Clamp(pan, -1f, 1f) + 1f) * MathF.PI / 4f;
        var gl = MathF.Cos(angle) * gain * MathF.Sqrt(2f);
        var gr = MathF.Sin(angle) * gain * MathF.Sqrt(2f);
        for (var i = 0; i < mono.Length; i++)
        {
            var j = (frameOffset + i) * 2;
            if (j < 0 || j + 1 >= stereo.Length) continue;
            stereo[j] += mono[i] * gl;
            stereo[j + 1] += mono[i] * gr;
        }
    }

    public static float Peak(ReadOnlySpan<float> x)
    {
        var p = 0f;
        foreach (var v in x) p = MathF.Max(p, MathF.Abs(v));
        return p;
    }

    public static float Rms(ReadOnlySpan<float> x)
    {
        double sum = 0;
        foreach (var v in x) sum += (double)v * v;
        return (float)Math.Sqrt(sum / Math.Max(1, x.Length));
    }

    public static void Gain(Span<float> x, float gain)
    {
        for (var i = 0; i < x.Length; i++) x[i] *= gain;
    }

    /// <summary>Scales so the loudest sample sits at <paramref name="peak"/>.</summary>
    public static void Normalize(Span<float> x, float peak)
    {
        var p = Peak(x);
        if (p > 1e-9f) Gain(x, peak / p);
    }

    /// <summary>Subtracts each channel's mean: removes DC without touching a loop's seam.</summary>
    public static void RemoveMean(Span<float> x, int channels)
    {
        for (var c = 0; c < channels; c++)
        {
            double sum = 0;
            for (var i = c; i < x.Length; i += channels) sum += x[i];
            var mean = (float)(sum / Math.Max(1, x.Length / channels));
            for (var i = c; i < x.Length; i += channels) x[i] -= mean;
        }
    }

    /// <summary>A gentle high-pass at about 20 Hz per channel, for one-shot sounds.</summary>
    public static void DcBlock(Span<float> x, int channels)
    {
        const float r = 0.9972f;
        for (var c = 0; c < channels; c++)
        {
            float px = 0f, py = 0f;
            for (var i = c; i < x.Length; i += channels)
            {
                var y = x[i] - px + r * py;
                px = x[i];
                py = y;
                x[i] = y;
            }
        }
    }

    /// <summary>Raised-cosine fades at the start and the end (frames per channel).</summary>
    public static void Fade(Span<float> x, int channels, int inFrames, int outFrames)
    {
        var frames = x.Length / channels;
        inFrames = Math.Min(inFrames, frames);
        outFrames = Math.Min(outFrames, frames);
        for (var f = 0; f < inFrames; f++)
        {
            var g = 0.5f - 0.5f * MathF.Cos(MathF.PI * f / inFrames);
            for (var c = 0; c < channels; c++) x[f * channels + c] *= g;
        }
        for (var f = 0; f < outFrames; f++)
        {
            var g = 0.5f - 0.5f * MathF.Cos(MathF.PI * f / outFrames);
            for (var c = 0; c < channels; c++) x[(frames - 1 - f) * channels + c] *= g;
        }
    }

    /// <summary>Soft saturation: warm at low drive, gritty at high; peaks stay within ±1.</summary>
    public static void Saturate(Span<float> x, float drive)
    {
        var norm = 1f / MathF.Tanh(drive);
        for (var i = 0; i < x.Length; i++) x[i] = MathF.Tanh(x[i] * drive) * norm;
    }

    /// <summary>A mono signal spread to interleaved stereo at a pan position.</summary>
    public static float[] ToStereo(ReadOnlySpan<float> mono, float pan = 0f)
    {
        var s = new float[mono.Length * 2];
        AddPanned(s, 0, mono, 1f / MathF.Sqrt(2f), pan);
        return s;
    }
}
