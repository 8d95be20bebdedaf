/*
 * Makes clips with known samples, plays them, renders a mixer to an array and measures the result.
 * A test usually goes from Tone or Constant through Play and Render to Left, then to Rms, Peak or
 * LargestStep. Render gives interleaved stereo, so measurements that depend on neighbouring
 * samples need Left first.
 */
using Platform.Audio;
using Platform.Engine;

namespace Wheelstand.Tests.Audio;

/// <summary>Test clips and measurements on rendered mixer output.</summary>
static class AudioProbe
{
    public const int Rate = AudioMixer.OutputRate;

    public static AudioClip Tone(float hz, float seconds, float amplitude = 0.5f, string name = "tone")
    {
        // The length is cut down to whole samples and the phase starts at 0. A loop of the clip is
        // seamless only when hz * seconds is a whole number of cycles.
        var n = (int)(seconds * Rate);
        var data = new float[n];
        for (var i = 0; i < n; i++) data[i] = amplitude * MathF.Sin(2f * MathF.PI * hz * i / Rate);
        return new AudioClip(name, data);
    }

    /// <summary>
    /// A level without any waveform, so that a change in the output comes from gain or from
    /// starting and stopping.
    /// </summary>
    public static AudioClip Constant(float value, float seconds, string name = "dc")
    {
        var data = new float[(int)(seconds * Rate)];
        Array.Fill(data, value);
        return new AudioClip(name, data);
    }

    /// <summary>Renders <paramref name="seconds"/> of the mixer in host-sized blocks; interleaved stereo.</summary>
    public static float[] Render(AudioMixer mixer, float seconds, int block = 2048)
    {
        // Starts where the mixer's last render ended, so successive calls join into one stream.
        // The final block is shortened to fit.
        var frames = (int)(seconds * Rate);
        var output = new float[frames * 2];
        for (var done = 0; done < frames; done += block)
            mixer.Render(output.AsSpan(done * 2, Math.Min(block, frames - done) * 2));
        return output;
    }

    public static float[] Left(float[] stereo, float skipSeconds = 0f)
    {
        // Skipping the start keeps gain ramps and filter settling out of a measurement; the skip
        // must not exceed the rendered length.
        var skip = (int)(skipSeconds * Rate);
        var left = new float[stereo.Length / 2 - skip];
        for (var i = 0; i < left.Length; i++) left[i] = stereo[(i + skip) * 2];
        return left;
    }

    public static double Rms(ReadOnlySpan<float> x)
    {
        double sum = 0;
        foreach (var v in x) sum += (double)v * v;
        // Max(1, ...) makes an empty span give 0 rather than NaN.
        return Math.Sqrt(sum / Math.Max(1, x.Length));
    }

    public static float Peak(ReadOnlySpan<float> x)
    {
        var p = 0f;
        foreach (var v in x) p = MathF.Max(p, MathF.Abs(v));
        return p;
    }

    /// <summary>The largest change between neighbouring samples: a click shows as a jump.</summary>
    public static (float size, int at) LargestStep(ReadOnlySpan<float> x)
    {
        // The index is that of the later sample in the pair, and the first of equal steps wins;
        // fewer than two samples give (0, 0).
        var m = 0f;
        var at = 0;
        for (var i = 1; i < x.Length; i++)
            if (MathF.Abs(x[i] - x[i - 1]) > m) { m = MathF.Abs(x[i] - x[i - 1]); at = i; }
        return (m, at);
    }

    /// <summary>
    /// For amplitude ratios: 0.5 gives about -6.02, and 0 gives negative infinity.
    /// </summary>
    public static double Db(double ratio) => 20 * Math.Log10(ratio);

    /// <summary>A source on a new object, routed to <paramref name="group"/>, already playing.</summary>
    public static AudioSource Play(AudioClip clip, AudioMixerGroup? group, bool loop = true, float volume = 1f, float pitch = 1f)
    {
        var s = new GameObject(clip.name).AddComponent<AudioSource>();
        s.clip = clip;
        s.outputAudioMixerGroup = group;
        s.loop = loop;
        s.volume = volume;
        s.pitch = pitch;
        // Comes last, so that playback starts with the settings above in place.
        s.Play();
        return s;
    }
}
