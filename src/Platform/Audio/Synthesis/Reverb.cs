/*
 * Adds a reverberant tail to interleaved stereo: Process sums each frame to mono, runs it through
 * Side once per output channel and blends the results with the dry signal. Side adds eight
 * parallel feedback combs, then passes the sum through four all-passes in series. The delay lines
 * and their indices persist between calls, so consecutive blocks of one sound share a continuous
 * tail, and separate sounds need separate instances.
 */
namespace Platform.Audio.Synthesis;

/// <summary>
/// A small stereo room (parallel damped combs into series all-passes, slightly different lengths
/// per side for width). Processes interleaved stereo in place.
/// </summary>
public sealed class Reverb
{
    static readonly int[] combLengths = { 1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617 };
    static readonly int[] allPassLengths = { 556, 441, 341, 225 };
    const int Spread = 23;

    readonly float[][] combs = new float[16][];
    readonly float[] combStore = new float[16];
    readonly int[] combIndex = new int[16];
    readonly float[][] allPasses = new float[8][];
    readonly int[] allPassIndex = new int[8];
    readonly float feedback, damping;

    /// <param name="roomSize">0..1: how long the tail rings.</param>
    /// <param name="damping">0..1: how fast the highs die in the tail.</param>
    public Reverb(float roomSize = 0.6f, float damping = 0.4f)
    {
        // Feedback spans 0.7 to 0.98 and stays below 1 so the combs die away; the default room
        // size of 0.6 gives 0.868.
        feedback = 0.7f + 0.28f * Math.Clamp(roomSize, 0f, 1f);
        this.damping = Math.Clamp(damping, 0f, 1f);
        for (var i = 0; i < 8; i++)
        {
            combs[i] = new float[combLengths[i]];
            combs[i + 8] = new float[combLengths[i] + Spread];
        }
        for (var i = 0; i < 4; i++)
        {
            allPasses[i] = new float[allPassLengths[i]];
            allPasses[i + 4] = new float[allPassLengths[i] + Spread];
        }
    }

    public void Process(Span<float> stereo, float wet, float dry = 1f)
    {
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            var input = (stereo[i] + stereo[i + 1]) * 0.015f;
            var l = Side(input, 0);
            var r = Side(input, 8);
            stereo[i] = stereo[i] * dry + l * wet;
            stereo[i + 1] = stereo[i + 1] * dry + r * wet;
        }
    }

    float Side(float input, int offset)
    {
        var sum = 0f;
        for (var c = offset; c < offset + 8; c++)
        {
            var buf = combs[c];
            var k = combIndex[c];
            var output = buf[k];
            // A one-pole low-pass inside the loop: damping 0 recirculates the output unchanged,
            // while 1 leaves combStore at zero, so nothing recirculates.
            combStore[c] = output * (1f - damping) + combStore[c] * damping;
            buf[k] = input + combStore[c] * feedback;
            combIndex[c] = k + 1 == buf.Length ? 0 : k + 1;
            sum += output;
        }
        // Offset 0 selects all-passes 0 to 3 and offset 8 selects 4 to 7.
        var a0 = offset / 2;
        for (var a = a0; a < a0 + 4; a++)
        {
            var buf = allPasses[a];
            var k = allPassIndex[a];
            var b = buf[k];
            buf[k] = sum + b * 0.5f;
            sum = b - sum;
            allPassIndex[a] = k + 1 == buf.Length ? 0 : k + 1;
        }
        return sum;
    }
}
