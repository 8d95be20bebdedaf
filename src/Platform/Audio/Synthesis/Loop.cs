namespace Platform.Audio.Synthesis;

/// <summary>Makes a rendered stretch loop without a seam.</summary>
public static class Loop
{
    /// <summary>
    /// For material rendered from silence (notes, pulses, echoes): everything past
    /// <paramref name="loopFrames"/> is added back at the start, which is exactly what the previous
    /// pass of the loop would have left ringing there.
    /// </summary>
    public static float[] WrapTail(ReadOnlySpan<float> x, int loopFrames, int channels)
    {
        var n = loopFrames * channels;
        var y = new float[n];
        for (var i = 0; i < x.Length; i++) y[i % n] += x[i];
        return y;
    }

    /// <summary>
    /// For continuous material (wind, noise beds): the stretch past the loop end fades out over the
    /// loop's first <paramref name="fadeFrames"/> while the start fades in, at equal power.
    /// <paramref name="x"/> must hold at least loop + fade frames.
    /// </summary>
    public static float[] CrossfadeSeam(ReadOnlySpan<float> x, int loopFrames, int fadeFrames, int channels)
    {
        var y = x[..(loopFrames * channels)].ToArray();
        for (var f = 0; f < fadeFrames; f++)
        {
            var a = (f + 0.5f) / fadeFrames * MathF.PI * 0.5f;
            var fadeIn = MathF.Sin(a);
            var fadeOut = MathF.Cos(a);
            for (var c = 0; c < channels; c++)
            {
                var i = f * channels + c;
                y[i] = x[i] * fadeIn + x[loopFrames * channels + i] * fadeOut;
            }
        }
        return y;
    }
}
