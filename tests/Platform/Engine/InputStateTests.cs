/*
 * Drives InputState by hand: SetKey, SetFinger and NotePress report what the device did, Sample
 * advances one frame by the given seconds, and the getters are then read for that frame. A press
 * and release that both fall between two samples are spread over two frames, so neither edge is
 * lost. Keys and fingers follow the same pattern.
 */
using System.Numerics;
using Platform.Input;
using Xunit;

namespace Wheelstand.Tests.Engine;

public class InputStateTests
{
    [Fact]
    public void A_finger_goes_through_began_stationary_moved_and_ended_once()
    {
        var s = new InputState();
        s.SetFinger(0, true, new Vector2(10, 10));
        s.Sample(0.1f);
        Assert.Equal(TouchPhase.Began, s.GetTouch(0).phase);
        s.Sample(0.1f);
        Assert.Equal(TouchPhase.Stationary, s.GetTouch(0).phase);
        s.SetFinger(0, true, new Vector2(15, 10));
        s.Sample(0.1f);
        Assert.Equal(TouchPhase.Moved, s.GetTouch(0).phase);
        Assert.Equal(new Vector2(5, 0), s.GetTouch(0).deltaPosition);
        // The frame of Began counts as zero; the two samples after it add 0.1 each.
        Assert.Equal(0.2f, s.GetTouch(0).duration, 4);
        s.SetFinger(0, false, default);
        s.Sample(0.1f);
        // A lifted finger is still listed for one frame, so that readers can see Ended; the next
        // sample removes it.
        Assert.Equal(1, s.touchCount);
        Assert.Equal(TouchPhase.Ended, s.GetTouch(0).phase);
        s.Sample(0.1f);
        Assert.Equal(0, s.touchCount);
    }

    [Fact]
    public void Key_edges_last_one_frame()
    {
        var s = new InputState();
        s.SetKey(KeyCode.Space, true);
        s.Sample(0.03f);
        Assert.True(s.GetKeyDown(KeyCode.Space));
        Assert.True(s.GetKey(KeyCode.Space));
        s.Sample(0.03f);
        Assert.False(s.GetKeyDown(KeyCode.Space));
        Assert.True(s.GetKey(KeyCode.Space));
        s.SetKey(KeyCode.Space, false);
        s.Sample(0.03f);
        Assert.True(s.GetKeyUp(KeyCode.Space));
        Assert.False(s.GetKey(KeyCode.Space));
    }

    // A press and release between two samples: down on the first frame, up on the next, for keys and fingers.
    [Theory]
    [InlineData(KeyCode.Escape)]
    [InlineData(KeyCode.Return)]
    [InlineData(KeyCode.GamepadSouth)]
    public void A_key_tapped_between_frames_is_down_one_frame_then_up(KeyCode key)
    {
        var s = new InputState();
        s.SetKey(key, true);
        // The release must not cancel the waiting press, or a tap shorter than a frame would go
        // unseen.
        s.SetKey(key, false);
        s.Sample(0.03f);
        Assert.True(s.GetKeyDown(key));
        Assert.True(s.GetKey(key));
        s.Sample(0.03f);
        Assert.True(s.GetKeyUp(key));
        Assert.False(s.GetKey(key));
        s.Sample(0.03f);
        Assert.False(s.GetKeyUp(key));
    }

    [Fact]
    public void A_press_the_device_saw_come_and_go_counts_one_frame_without_sticking()
    {
        var s = new InputState();
        // No release is ever reported for NotePress, so the key has to come up by itself at the
        // second sample.
        s.NotePress(KeyCode.Escape);
        s.Sample(0.03f);
        Assert.True(s.GetKeyDown(KeyCode.Escape));
        s.Sample(0.03f);
        Assert.True(s.GetKeyUp(KeyCode.Escape));
    }

    [Fact]
    public void A_click_between_frames_begins_then_ends_where_it_went_down()
    {
        var s = new InputState();
        s.SetFinger(0, true, new Vector2(40, 50));
        // The release carries the default position (0, 0), yet both frames must report (40, 50),
        // where the finger went down.
        s.SetFinger(0, false, default);
        s.Sample(0.03f);
        Assert.Equal(1, s.touchCount);
        Assert.Equal(TouchPhase.Began, s.GetTouch(0).phase);
        Assert.Equal(new Vector2(40, 50), s.GetTouch(0).position);
        s.Sample(0.03f);
        Assert.Equal(TouchPhase.Ended, s.GetTouch(0).phase);
        Assert.Equal(new Vector2(40, 50), s.GetTouch(0).position);
        s.Sample(0.03f);
        Assert.Equal(0, s.touchCount);
    }

    [Fact]
    public void A_used_edge_is_hidden_from_later_readers_for_that_frame_only()
    {
        var s = new InputState();
        s.SetKey(KeyCode.Space, true);
        s.Sample(0.03f);
        // Use hides the down edge but leaves the key held, and the release in the next frame is a
        // new edge that shows as usual.
        s.Use(KeyCode.Space);
        Assert.False(s.GetKeyDown(KeyCode.Space));
        Assert.True(s.GetKey(KeyCode.Space));
        s.SetKey(KeyCode.Space, false);
        s.Sample(0.03f);
        Assert.True(s.GetKeyUp(KeyCode.Space));
    }

    [Fact]
    public void The_gamepads_east_button_is_the_back_key()
    {
        var s = new InputState();
        // The button is reported as GamepadEast but read as Escape, for both the down and the up
        // edge.
        s.SetKey(KeyCode.GamepadEast, true);
        s.Sample(0.03f);
        Assert.True(s.GetKeyDown(KeyCode.Escape));
        s.SetKey(KeyCode.GamepadEast, false);
        s.Sample(0.03f);
        Assert.True(s.GetKeyUp(KeyCode.Escape));
    }
}
