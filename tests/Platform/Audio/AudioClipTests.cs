/*
 * Compares what DecodeSamples returns with the floats a clip was made from, for loud and quiet
 * tones, for values that do not fit, and for silence.
 */
using Platform.Audio;
using Xunit;

namespace Wheelstand.Tests.Audio;

/// <summary>Clips are kept at 16 bits scaled to their own peak.</summary>
public sealed class AudioClipTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0.05f)]
    [InlineData(0.0005f)]
    public void A_clip_keeps_its_samples_to_half_a_step_of_its_own_peak_however_quiet(float amplitude)
    {
        var data = new float[4410];
        for (var i = 0; i < data.Length; i++) data[i] = amplitude * MathF.Sin(i * 0.0713f) * MathF.Cos(i * 0.00291f);

        var decoded = new AudioClip("tone", data).DecodeSamples();

        var worst = 0f;
        for (var i = 0; i < data.Length; i++) worst = MathF.Max(worst, MathF.Abs(decoded[i] - data[i]));
        // One step is amplitude / 32767 and rounding misses by up to half of it; the extra 0.02
        // covers float error.
        Assert.True(worst <= amplitude / 32767f * 0.52f, $"error {worst} at amplitude {amplitude}");
    }

    [Fact]
    public void Samples_past_full_scale_are_clipped_and_non_numbers_are_silent_instead_of_wrapping()
    {
        // Infinity is treated like NaN and becomes 0, not full scale.
        var clip = new AudioClip("bad", new[] { 0.5f, 3f, -7f, float.NaN, float.PositiveInfinity, -0.25f });

        Assert.Equal(new[] { 0.5f, 1f, -1f, 0f, 0f, -0.25f }, clip.DecodeSamples().Select(x => MathF.Round(x, 4)));
    }

    [Fact]
    public void A_silent_clip_stays_silent()
    {
        // The peak is 0 here, so scaling by it must not produce NaN.
        Assert.All(new AudioClip("quiet", new float[16], channels: 2).DecodeSamples(), x => Assert.Equal(0f, x));
    }
}
