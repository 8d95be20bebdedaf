/*
 * Checks how rectangles are placed on an atlas page. Pack feeds items to an AtlasPacker one after
 * another and turns each answer into the full area taken, gutters included, so the tests can
 * compare whole areas. The cases cover overlap and page bounds for mixed sizes, exact positions on
 * a small page, and the density reached when tall items go first.
 */
using Platform.Rendering;
using Xunit;

namespace Wheelstand.Tests.Rendering;

public class AtlasPackerTests
{
    /// <summary>Packs the items in order and returns each one's rectangle grown by its gutter, or null when it did not fit.</summary>
    static List<(int x, int y, int w, int h)?> Pack(AtlasPacker p, params (int w, int h)[] items)
    {
        var placed = new List<(int, int, int, int)?>();
        // TryAdd gives the corner of the item itself, inside its gutter. Stepping back by the
        // padding and adding it twice to the size gives the area taken: with padding 1, a 40 x 30
        // item takes 42 x 32.
        foreach (var (w, h) in items)
            placed.Add(p.TryAdd(w, h, out var x, out var y) ? (x - p.padding, y - p.padding, w + 2 * p.padding, h + 2 * p.padding) : null);
        return placed;
    }

    public static IEnumerable<object[]> Mixes()
    {
        // The seed is fixed, so each run gets the same sizes.
        var rnd = new Random(3);
        yield return new object[] { Enumerable.Range(0, 60).Select(_ => (rnd.Next(1, 200), rnd.Next(1, 200))).ToArray() };
        yield return new object[] { Enumerable.Range(0, 200).Select(i => (i % 7 + 1, 30 - i % 29)).ToArray() };
        yield return new object[] { new[] { (500, 20), (20, 500), (250, 250), (250, 250), (1, 1), (500, 1) } };
    }

    [Theory]
    [MemberData(nameof(Mixes))]
    public void Items_with_their_gutters_stay_on_the_page_and_never_overlap((int w, int h)[] items)
    {
        var packer = new AtlasPacker(512, 512, 2);

        var placed = Pack(packer, items).Where(r => r is not null).Select(r => r!.Value).ToList();

        Assert.NotEmpty(placed);
        // The lower bound is the height the packer reports as used, not the page's 512, so this
        // also checks that usedHeight covers the lowest item.
        foreach (var r in placed) Assert.True(r.x >= 0 && r.y >= 0 && r.x + r.w <= 512 && r.y + r.h <= packer.usedHeight, $"{r} leaves the page");
        for (var i = 0; i < placed.Count; i++)
            for (var j = i + 1; j < placed.Count; j++)
            {
                var (a, b) = (placed[i], placed[j]);
                // The comparisons are strict, so areas may share an edge; only a real overlap on
                // both axes fails.
                Assert.False(a.x < b.x + b.w && b.x < a.x + a.w && a.y < b.y + b.h && b.y < a.y + a.h, $"{a} overlaps {b}");
            }
    }

    [Fact]
    public void Items_go_where_they_end_lowest_and_a_full_page_refuses_what_no_longer_fits()
    {
        var packer = new AtlasPacker(64, 64, 1);

        var placed = Pack(packer, (40, 30), (20, 30), (62, 28), (62, 30), (1, 1), (70, 1));

        Assert.Equal((0, 0, 42, 32), placed[0]);
        // The first two areas are 42 and 22 wide and fill the 64 columns exactly. The third then
        // lies below them at row 32 and ends at row 62.
        Assert.Equal((42, 0, 22, 32), placed[1]);
        Assert.Equal((0, 32, 64, 30), placed[2]);
        Assert.Null(placed[3]);
        Assert.Null(placed[4]); // two rows are left: too few for a pixel and its gutter
        Assert.Null(placed[5]);
        // With a gutter on both sides it would need 65 columns, one more than the page has.
        Assert.False(packer.Fits(63, 10));
    }

    [Fact]
    public void Tall_items_packed_first_fill_a_page_densely_and_it_can_be_cut_to_what_they_took()
    {
        var rnd = new Random(5);
        // Sorted by height, tallest first, which the density asserted below relies on.
        var items = Enumerable.Range(0, 150).Select(_ => (rnd.Next(8, 120), rnd.Next(8, 120))).OrderByDescending(i => i.Item2).ToArray();
        var packer = new AtlasPacker(1024, 4096, 2);

        Assert.All(Pack(packer, items), r => Assert.NotNull(r));
        // The 4 is a gutter of 2 on both sides, since usedArea counts gutters as taken.
        var area = items.Sum(i => (long)(i.Item1 + 4) * (i.Item2 + 4));
        Assert.Equal(area, packer.usedArea);
        Assert.True(area >= 0.85 * 1024L * packer.usedHeight, $"only {area / (1024.0 * packer.usedHeight):P0} of the rows taken is used");

        packer.Shrink(packer.usedHeight + 10);
        Assert.Equal(packer.usedHeight + 10, packer.height);
        Assert.False(packer.TryAdd(20, 20, out _, out _));
        // A height below what is in use is raised to usedHeight, so no placed item is cut off.
        packer.Shrink(1);
        Assert.Equal(packer.usedHeight, packer.height);
    }
}
