/*
 * Checks the states a LongPressGesture passes through as fingers go down and up. Make builds the
 * world, registers the gesture with the dispatcher and records every state update with its frame
 * number. Tests then set fingers and step frames, so expectations can name the exact frame of a
 * change.
 */
using System.Numerics;
using Platform.Engine;
using Platform.Vendors.TouchGestures;
using Xunit;

namespace Wheelstand.Tests.Vendors;

public class LongPressGestureTests
{
    /// <summary>
    /// The caller owns the returned world and must dispose it, which is why the tests put it into a
    /// using variable.
    /// </summary>
    static (TestWorld t, LongPressGesture g, List<(long frame, GestureState state)> seen) Make(float minimum)
    {
        var t = new TestWorld();
        var g = new LongPressGesture { minimumDurationSeconds = minimum };
        var seen = new List<(long, GestureState)>();
        g.stateUpdated += x => seen.Add((t.world.frameCount, x.state));
        GestureDispatcher.current.AddGesture(g);
        return (t, g, seen);
    }

    /// <summary>
    /// With 0.05 s, frame 2 has only 0.033 s and frame 3 has 0.067 s, so it begins on 3. With 0.1
    /// s, 3/30 s on frame 4 is just enough, and zero begins on first contact.
    /// </summary>
    [Theory]
    // Contact starts on frame 1; at 1/30 s the press has lasted k/30 s on frame k + 1.
    [InlineData(0.05f, 3)]
    [InlineData(0.1f, 4)]
    [InlineData(0f, 1)]
    public void A_press_begins_once_held_for_the_minimum_then_executes_every_frame_and_ends_on_release(float minimum, long beganOn)
    {
        var (t, _, seen) = Make(minimum);
        using var _t = t;
        t.world.input.SetFinger(0, true, new Vector2(100, 100));
        t.Step(5);
        t.world.input.SetFinger(0, false, default);
        t.Step(2);

        Assert.Equal((beganOn, GestureState.Began), seen[0]);
        for (var f = beganOn + 1; f <= 5; f++) Assert.Contains((f, GestureState.Executing), seen);
        Assert.Equal((6L, GestureState.Ended), seen[^1]);
    }

    [Fact]
    public void A_tap_shorter_than_the_minimum_fails_and_never_begins()
    {
        var (t, g, seen) = Make(0.05f);
        using var _t = t;
        t.world.input.SetFinger(0, true, new Vector2(10, 10));
        // Two frames are 0.033 s of contact, below 0.05 s, so the release on frame 3 fails the
        // gesture. It is ready again one frame later.
        t.Step(2);
        t.world.input.SetFinger(0, false, default);
        t.Step();
        Assert.Equal(new[] { (3L, GestureState.Failed) }, seen);
        t.Step();
        Assert.Equal(GestureState.Possible, g.state);
    }

    [Fact]
    public void With_one_tracked_touch_a_second_finger_neither_starts_nor_ends_the_press()
    {
        var (t, g, seen) = Make(0.05f);
        using var _t = t;
        t.world.input.SetFinger(0, true, new Vector2(10, 10));
        t.Step(4);
        // By now the press has begun, on frame 3. The second finger comes and goes while the first
        // stays down, and only lifting finger 0 may end it.
        t.world.input.SetFinger(1, true, new Vector2(50, 50));
        t.Step(2);
        t.world.input.SetFinger(1, false, default);
        t.Step(2);
        Assert.DoesNotContain(seen, s => s.state == GestureState.Ended);
        Assert.True(g.FirstTouch(out var first));
        Assert.Equal(0, first.fingerId);
        t.world.input.SetFinger(0, false, default);
        t.Step();
        Assert.Equal(GestureState.Ended, seen[^1].state);
    }
}
