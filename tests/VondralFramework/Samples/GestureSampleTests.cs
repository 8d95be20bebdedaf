/*
 * Runs the gesture sample in a headless world and reads its on-screen texts after a simulated
 * swipe. The recogniser's state is static, so it is cleared before and after the test; the
 * sample's listeners must also be gone once its view is destroyed.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Vondral.Mobile;
using Vondral.Samples;
using Xunit;

namespace Wheelstand.Tests.Vondral;

public sealed class GestureSampleTests : IDisposable
{
    readonly TestWorld t = new();

    public GestureSampleTests() => GestureFixture.ResetRecogniser();

    public void Dispose()
    {
        GestureFixture.ResetRecogniser();
        t.Dispose();
    }

    string TextOf(string path) => t.world.FindPath("Canvas/" + path)!.GetComponent<Text>()!.text;

    [Fact]
    public void The_sample_shows_the_gestures_and_the_finger_answers_and_lets_go_of_its_listeners()
    {
        t.Load(GestureSample.Build);
        t.Step(10);
        var p = new Vector2(300, 900);
        // The finger is down for 8 frames, from x = 300 to 440. The first sets the start, so seven
        // steps of 20 give the offset of 140.
        for (var i = 0; i < 8; i++, p.X += 20)
        {
            t.world.input.SetFinger(0, true, p);
            t.Step();
        }
        Assert.Equal("SwipeRight", TextOf("LastGesture"));
        Assert.StartsWith("SwipeRight at frame", TextOf("History"));
        Assert.Contains("Fingers down: 1", TextOf("Fingers"));
        Assert.Contains("from start (140, 0)", TextOf("Fingers"));

        Component.Destroy(t.world.FindObject("GestureSampleView"));
        // Listeners are checked one frame after the destroy call.
        t.Step();
        Assert.All(MobileInput.gestureEvents, list => Assert.Empty(list));
    }
}
