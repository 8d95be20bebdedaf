/*
 * Checks what MobileInput answers about single fingers: position, offsets, press time, release,
 * direction and the ray into the scene. Most tests drive fingers through GestureFixture, where
 * each Down or Up frame sets the engine input and steps the world once, so expected times are
 * counts of 1/30 s frames. The out-of-order test calls the touch phases directly instead, because
 * it needs sequences that should not occur. Fingers without a touch answer with fixed values
 * rather than failing.
 */
using System.Numerics;
using Platform.Engine;
using Platform.Rendering;
using Vondral.Mobile;
using Xunit;

namespace Wheelstand.Tests.Vondral;

public class FingerQueryTests
{
    [Fact]
    public void Queries_follow_the_touch_of_each_finger()
    {
        using var f = new GestureFixture();
        f.Down(new Vector2(10, 10));
        Assert.True(MobileInput.StartedInteraction(0));
        Assert.Equal(Vector2.Zero, MobileInput.GetFingerFrameOffset(0));
        f.Down(new Vector2(30, 10));
        f.Down(new Vector2(30, 50));
        Assert.False(MobileInput.StartedInteraction(0));
        Assert.Equal(1, MobileInput.GetFingerPressCount());
        Assert.Equal(new Vector2(30, 50), MobileInput.GetCurrentFingerPosition(0));
        // The frame offset runs from the previous position (30, 10), the offset from start from
        // the first one (10, 10).
        Assert.Equal(new Vector2(0, 40), MobileInput.GetFingerFrameOffset(0));
        Assert.Equal(new Vector2(20, 40), MobileInput.GetFingerOffsetFromStart(0));
        // The frame that starts the touch counts as zero, so three frames down make 2/30 s.
        Assert.Equal(2f / 30f, MobileInput.PressTime(0), 4);

        // Fingers without a touch answer "no touch".
        Assert.Equal(Vector2.Zero, MobileInput.GetCurrentFingerPosition(1));
        Assert.Equal(0f, MobileInput.PressTime(1));
        Assert.False(MobileInput.IsLongPress(1));
    }

    /// <summary>
    /// The starting frame adds no time: 8 frames give 7/30 = 0.233 s and 10 give 9/30 = 0.3 s,
    /// which already counts as long.
    /// </summary>
    [Theory]
    [InlineData(8, false)]   // 0.233 s
    [InlineData(10, true)]   // 0.3 s
    public void A_long_press_needs_three_tenths_of_a_second(int frames, bool expected)
    {
        using var f = new GestureFixture();
        f.Down(new Vector2(10, 10), frames: frames);
        Assert.Equal(expected, MobileInput.IsLongPress(0));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]   // only fingers below maxFinger are answered
    [InlineData(7, false)]   // no release slot: recorded nowhere
    public void A_release_is_reported_in_the_frame_after_it_only(int finger, bool expected)
    {
        using var f = new GestureFixture();
        f.Down(new Vector2(10, 10), finger, frames: 2);
        f.Up(finger);
        // The first Up is the frame of the lift and reports nothing yet; the second reports the
        // release and the third has forgotten it.
        Assert.False(MobileInput.IsFingerFrameRelease(finger));
        f.Up(finger);
        Assert.Equal(expected, MobileInput.IsFingerFrameRelease(finger));
        f.Up(finger);
        Assert.False(MobileInput.IsFingerFrameRelease(finger));
        Assert.Equal(0, MobileInput.GetFingerPressCount());
    }

    /// <summary>
    /// Equal axes have no longer one and give None. There is no minimum length: half a unit upwards
    /// is already Up.
    /// </summary>
    [Theory]
    [InlineData(3, 3, Direction.None)]
    [InlineData(-2, 1, Direction.Left)]
    [InlineData(0, -5, Direction.Down)]
    [InlineData(4, -1, Direction.Right)]
    [InlineData(0, 0.5f, Direction.Up)]
    public void Vector_directions_follow_the_longer_axis(float x, float y, Direction expected) =>
        Assert.Equal(expected, MobileInput.GetVectorDirection(new Vector2(x, y)));

    [Fact]
    public void Phases_out_of_order_are_logged_and_ignored()
    {
        using var f = new GestureFixture();
        using var log = new LogCapture();
        MobileInput.StartTouchInteraction(new Vector2(1, 1), 4);
        // A second start for the same finger is refused, so the position checked at the end is
        // still (1, 1) and not (9, 9).
        MobileInput.StartTouchInteraction(new Vector2(9, 9), 4);
        MobileInput.ContinueTouchInteraction(new Vector2(1, 1), 6);
        MobileInput.FinishTouchInteraction(new Vector2(1, 1), 6);
        // Finger 8 has no touch to bind, so the gesture is logged as an error and its last data
        // holds a null entry.
        MobileInput.RaiseGestureEvent(MobileGesture.Tap, 8);
        Assert.Equal(new[]
        {
            "<Mobile_Input>StartTouchInteraction : There is already a touch interaction performing with fingerid:4",
            "<Mobile_Input>ContinueTouchInteraction : There is no touch interaction performing with fingerid:6",
            "<Mobile_Input>FinishTouchInteraction : There is no touch interaction performing with fingerid:6",
            "<Mobile_Input>Unable to bind specific data to the Raised Gesture event",
        }, log.all.Where(l => l.level == LogLevel.Error).Select(l => l.message));
        Assert.Equal(new Vector2(1, 1), MobileInput.GetCurrentFingerPosition(4));
        Assert.Null(MobileInput.GetLastGestureData(MobileGesture.Tap)![0]);
    }

    [Fact]
    public void A_finger_ray_starts_one_unit_in_front_of_the_main_camera_and_looks_along_it()
    {
        using var f = new GestureFixture();
        // With neither a camera nor a touch the ray is filled with float.MinValue, which callers
        // can tell from a real one.
        var nullRay = MobileInput.GetFingerPointToRay(0);
        Assert.Equal(new Vector3(float.MinValue), nullRay.origin);

        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.transform.localPosition = new Vector3(0, 0, -10);
        f.Down(new Vector2(1080, 1920)); // the top right corner of the 1080 × 1920 screen
        var ray = MobileInput.GetFingerPointToRay(0);
        // The top edge lies 5 units up, so the right edge lies 5 × 1080 / 1920 = 2.8125 across;
        // one unit in front of z = -10 is -9.
        Assert.Equal(new Vector3(2.8125f, 5f, -9f), ray.origin);
        Assert.Equal(Vector3.UnitZ, ray.direction);
        Assert.Equal(new Vector3(0, 0, -9), MobileInput.GetFingerPointToRay(new Vector2(540, 960), camera).origin);
        // The camera exists by now, but finger 1 has no touch, so the answer is again the "no ray"
        // value.
        Assert.Equal(new Vector3(float.MinValue), MobileInput.GetFingerPointToRay(1).direction);
    }
}
