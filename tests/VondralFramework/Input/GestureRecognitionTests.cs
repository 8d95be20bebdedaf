using System.Numerics;
using Vondral.Mobile;
using Xunit;

namespace Wheelstand.Tests.Vondral;

public class GestureRecognitionTests
{
    static string Describe(GestureFixture f, int from) => string.Join(" ", f.gestures.Select(g => $"{g.gesture}@{g.frame - from}"));

    // The finger goes down at (100, 100), moves by the step for a number of frames, rests until it has been
    // down 8 frames (too long for a tap) and lifts. Gestures are listed as kind@frames after the press.
    [Theory]
    [InlineData(10, 0, 6, "SwipeRight@5")]                 // 50 px reached on the fifth move
    [InlineData(0, 12, 5, "SwipeUp@5")]                    // 48 px after four moves, 60 after five
    [InlineData(-25, 0, 2, "SwipeLeft@2")]
    [InlineData(0, -50, 1, "SwipeDown@1")]
    [InlineData(40, 40, 1, "SwipeRight@1")]                // a diagonal of 56.6 px: dx ≥ dy counts as horizontal
    [InlineData(-30, 45, 1, "SwipeUp@1")]
    [InlineData(7, 0, 7, "")]                              // 49 px: below the distance threshold
    [InlineData(10, 0, 12, "SwipeRight@5 SwipeRight@10")]  // a long stroke swipes again from where it last did
    public void A_moving_finger_swipes_once_it_has_travelled_far_enough(float stepX, float stepY, int moves, string expected)
    {
        using var f = new GestureFixture();
        var pressFrame = f.frame + 1;
        var p = new Vector2(100, 100);
        f.Down(p);
        for (var i = 0; i < moves; i++) f.Down(p += new Vector2(stepX, stepY));
        if (moves < 7) f.Down(p, frames: 7 - moves);
        f.Up(frames: 10);
        Assert.Equal(expected, Describe(f, pressFrame));
    }

    // Touch lengths and gaps in frames of 1/30 s. Frames are counted from the first lift.
    [Theory]
    [InlineData(3, 0, 0, "Tap@4")]                         // raised once the recogniser has ticked 0.15 s
    [InlineData(4, 0, 0, "Tap@4")]                         // 0.133 s is still a tap
    [InlineData(6, 0, 0, "")]                              // 0.2 s is too long for a tap
    [InlineData(3, 3, 3, "DoubleTap@6")]                   // 0.1 s touches 0.1 s apart, and no single tap
    [InlineData(3, 4, 3, "DoubleTap@7")]
    [InlineData(3, 5, 3, "Tap@4 DoubleTap@8")]             // 0.167 s apart: the tap was raised before the second touch began
    [InlineData(3, 9, 3, "Tap@4 Tap@16")]                  // 0.3 s apart: two single taps
    [InlineData(3, 3, 6, "")]                              // a long second touch swallows the first tap and is nothing
    public void Short_touches_make_taps_and_double_taps(int firstFrames, int gapFrames, int secondFrames, string expected)
    {
        using var f = new GestureFixture();
        f.Down(new Vector2(200, 200), frames: firstFrames);
        var liftFrame = f.frame + 1;
        f.Up(frames: gapFrames == 0 ? 12 : gapFrames);
        if (secondFrames > 0)
        {
            f.Tap(secondFrames);
            f.Up(frames: 12);
        }
        Assert.Equal(expected, Describe(f, liftFrame));
    }

    [Theory]
    [InlineData(3, "DoubleTap@7 Tap@30")]                  // an early double tap
    [InlineData(5, "Tap@4 DoubleTap@9 Tap@32")]            // a late one: its second touch began after the tap was raised
    [InlineData(6, "Tap@4 Tap@14 Tap@33")]                 // too far apart for a double tap: three taps
    public void A_lone_tap_after_a_double_tap_is_a_tap(int gapFrames, string expected)
    {
        using var f = new GestureFixture();
        f.Tap(3);
        var liftFrame = f.frame;
        f.Up(frames: gapFrames);
        f.Tap(3);
        f.Up(frames: 15);
        f.Tap(3);
        f.Up(frames: 12);
        Assert.Equal(expected, Describe(f, liftFrame));
    }

    [Fact]
    public void A_gesture_is_done_only_in_its_frame_and_listeners_still_see_the_previous_occurrence()
    {
        using var f = new GestureFixture();
        GestureData?[]? seenByListener = new GestureData[1];
        MobileInput.RegisterGestureEvent(MobileGesture.SwipeRight, _ => seenByListener = MobileInput.GetLastGestureData(MobileGesture.SwipeRight));
        f.Down(new Vector2(100, 100));
        f.Down(new Vector2(160, 110));
        Assert.True(MobileInput.DoneGesture(MobileGesture.SwipeRight));
        Assert.False(MobileInput.DoneGesture(MobileGesture.SwipeLeft));
        Assert.Null(seenByListener);
        Assert.Equal(new Vector2(160, 110), MobileInput.GetLastGestureFingerPosition(MobileGesture.SwipeRight));
        Assert.Equal(0, MobileInput.GetLastGestureData(MobileGesture.SwipeRight)![0]!.fingerId);
        f.Down(new Vector2(160, 110));
        Assert.False(MobileInput.DoneGesture(MobileGesture.SwipeRight));
    }

    [Fact]
    public void A_single_tap_is_bound_to_the_last_touch_of_finger_zero()
    {
        using var f = new GestureFixture();
        f.Tap(3, at: new Vector2(40, 70));
        f.Up(frames: 4);
        Assert.True(MobileInput.DoneGesture(MobileGesture.Tap));
        Assert.Equal(new Vector2(40, 70), MobileInput.GetLastGestureFingerPosition(MobileGesture.Tap));
        Assert.Equal(new Vector2(float.MinValue, float.MinValue), MobileInput.GetLastGestureFingerPosition(MobileGesture.DoubleTap));
    }

    [Fact]
    public void A_failing_listener_is_logged_and_the_touch_still_finishes()
    {
        using var f = new GestureFixture();
        using var log = new LogCapture();
        MobileInput.gestureEvents[(int)MobileGesture.SwipeRight].Insert(0, _ => throw new InvalidOperationException("listener bug"));
        f.Down(new Vector2(100, 100));
        f.Down(new Vector2(200, 100));
        f.Up();
        Assert.Equal(new[] { MobileGesture.SwipeRight }, f.gestures.Select(g => g.gesture));
        Assert.Equal(0, MobileInput.GetFingerPressCount());
        Assert.Contains(log.all, l => l.message.Contains("listener bug"));
    }

    [Fact]
    public void Recognisers_are_registered_once_per_type_in_order()
    {
        using var f = new GestureFixture();
        MobileInput.RegisterDefaultGestures();
        MobileInput.RegisterGesture<SwipeGesture>();
        Assert.Equal(new[] { typeof(SwipeGesture), typeof(TapGesture) }, MobileInput.gestureRecognizers.Select(g => g.GetType()));
    }
}
