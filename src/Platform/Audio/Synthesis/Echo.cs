/*
 * Adds decaying repeats to interleaved stereo in place, through two ring buffers that live for one
 * call, so repeats due after the buffer's last frame are dropped.
 */
namespace Platform.Audio.Synthesis;

/// <summary>A feedback delay on interleaved stereo, optionally bouncing between the sides.</summary>
public static class Echo
{
    public static void Apply(Span<float> stereo, float seconds, float feedback, float mix, bool pingPong = true)
    {
        var d = Math.Max(1, Signal.Frames(seconds));
        var left = new float[d];
        var right = new float[d];
        var k = 0;
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            // Read before the slot is overwritten, so it still holds what went in d frames ago.
            var dl = left[k];
            var dr = right[k];
            var inL = stereo[i];
            var inR = stereo[i + 1];
            if (pingPong)
            {
                // Input enters the left line only, so repeats alternate: left after d frames,
                // right after 2d.
                left[k] = (inL + inR) * 0.5f + dr * feedback;
                right[k] = dl * feedback;
            }
            else
            {
                left[k] = inL + dl * feedback;
                right[k] = inR + dr * feedback;
            }
            stereo[i] = inL + dl * mix;
            stereo[i + 1] = inR + dr * mix;
            k = k + 1 == d ? 0 : k + 1;
        }
    }
}
