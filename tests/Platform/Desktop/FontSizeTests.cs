using Platform.Desktop;
using Xunit;

namespace Wheelstand.Tests.Desktop;

public class FontSizeTests
{
    [Fact]
    public void Sizes_in_passing_share_a_few_sizes_at_or_above_them()
    {
        var used = new HashSet<int>();
        for (var size = 1; size <= 512; size++)
        {
            var step = FontLibrary.PassingSize(size);
            Assert.InRange(step, size, Math.Max(size + 1, (int)Math.Ceiling(size * 1.19)));
            used.Add(step);
        }
        // A text growing from nothing to 512 pixels makes about four sizes an octave, not 512.
        Assert.InRange(used.Count, 20, 45);
    }

    [Fact]
    public void A_size_asked_for_in_passing_is_drawn_scaled_and_one_that_stays_is_made_exactly()
    {
        using var fonts = new FontLibrary(new TextBuffers(), new AtlasPages());
        // Without a TrueType font the stand-in is raylib's own, which needs a window.
        if (!fonts.hasTrueType) return;
        var sizes = new List<(int made, float zoom)>();
        // An animation: a new size each frame, then the text rests at 37 pixels.
        foreach (var size in new[] { 21, 26, 31, 35, 37, 37, 37, 37 })
        {
            fonts.frame++;
            var font = fonts.For(size, bold: true, out var zoom);
            sizes.Add((font.size, zoom));
            Assert.Equal(size, font.size * zoom, 3);
        }
        Assert.All(sizes.Take(6), s => Assert.NotEqual(1f, s.zoom));
        Assert.Equal((37, 1f), sizes[6]);
        Assert.Equal((37, 1f), sizes[7]);
    }

    [Theory]
    [InlineData(new long[] { 5, 6, 7 }, true)]
    [InlineData(new long[] { 5, 5, 5, 6 }, false)]
    [InlineData(new long[] { 5, 6, 8, 9 }, false)]
    [InlineData(new long[] { 5, 6, 8, 9, 10 }, true)]
    public void A_run_counts_frames_in_a_row_once_each(long[] frames, bool settled)
    {
        var run = new FrameRun();
        var last = false;
        foreach (var f in frames) last = run.Count(f, 3);
        Assert.Equal(settled, last);
    }
}
