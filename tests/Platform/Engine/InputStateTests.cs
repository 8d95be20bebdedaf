/*
 * Feeds raw finger and key states into an InputState and checks what each Sample call turns them
 * into. SetFinger and SetKey only store the new state, and Sample closes a frame by comparing it
 * with the one before.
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
        // Three samples have run, but the one that began the touch adds no time: 2 × 0.1 s.
        Assert.Equal(0.2f, s.GetTouch(0).duration, 4);
        s.SetFinger(0, false, default);
        s.Sample(0.1f);
        // The lifted finger is still counted for one sample, so that a reader can see Ended.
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
}
