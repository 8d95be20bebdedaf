/*
 * Checks how FreeRooms hands out rectangles that were given back: Give records a place, two
 * Recycle calls, one per frame, release it, and TryTake then cuts a piece from it. The tests look
 * at the returned corner, the success flag and the count of free pieces left.
 */
using Platform.Rendering;
using Xunit;

namespace Wheelstand.Tests.Rendering;

public class FreeRoomsTests
{
    [Fact]
    public void A_place_given_back_is_taken_only_after_two_frames_and_then_by_what_fits_it_best()
    {
        var rooms = new FreeRooms();
        rooms.Give(0, 0, 100, 100);
        rooms.Give(200, 0, 40, 30);

        Assert.False(rooms.TryTake(30, 30, out _, out _));
        rooms.Recycle();
        // Quads of the frame it was dropped in may still be queued: not yet.
        Assert.False(rooms.TryTake(30, 30, out _, out _));
        rooms.Recycle();

        // Both places hold 30 x 30, but 40 x 30 wastes far less than 100 x 100, so the answer is
        // the corner of the second.
        Assert.True(rooms.TryTake(30, 30, out var x, out var y));
        Assert.Equal((200, 0), (x, y));
        Assert.False(rooms.TryTake(101, 10, out _, out _));
    }

    [Fact]
    public void What_an_image_leaves_of_a_place_stays_free_without_overlapping_it()
    {
        var rooms = new FreeRooms();
        rooms.Give(10, 20, 100, 60);
        rooms.Recycle();
        rooms.Recycle();

        var taken = new List<(int x, int y, int w, int h)>();
        // The areas 2400, 2400 and 1200 add up to the 6000 of the place, so the count of 0 below
        // means an exact tiling.
        foreach (var (w, h) in new[] { (60, 40), (40, 60), (60, 20) })
        {
            Assert.True(rooms.TryTake(w, h, out var x, out var y), $"{w} x {h} found no place");
            taken.Add((x, y, w, h));
        }
        Assert.All(taken, t => Assert.True(t.x >= 10 && t.y >= 20 && t.x + t.w <= 110 && t.y + t.h <= 80, $"{t} leaves the place"));
        for (var i = 0; i < taken.Count; i++)
            for (var j = i + 1; j < taken.Count; j++)
            {
                var (a, b) = (taken[i], taken[j]);
                Assert.False(a.x < b.x + b.w && b.x < a.x + a.w && a.y < b.y + b.h && b.y < a.y + a.h, $"{a} and {b} overlap");
            }
        Assert.Equal(0, rooms.count);

        // Slivers thinner than anything worth placing are not kept.
        rooms.Give(0, 0, 100, 60);
        rooms.Recycle();
        rooms.Recycle();
        // Leaves strips only 5 wide and 5 high.
        Assert.True(rooms.TryTake(95, 55, out _, out _));
        Assert.Equal(0, rooms.count);
    }
}
