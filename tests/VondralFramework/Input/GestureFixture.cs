using System.Numerics;
using Platform.Engine;
using Vondral.Mobile;

namespace Wheelstand.Tests.Vondral;

/// <summary>
/// A world with a <see cref="Mobile_Input"/>, the recogniser's class-wide state cleared, and every
/// gesture recorded with its frame. Fingers are driven through the engine input, one frame at a time.
/// </summary>
sealed class GestureFixture : IDisposable
{
    readonly TestWorld t = new();
    readonly FrameworkLog log = new();
    readonly Action<MobileGesture> record;

    public GestureFixture()
    {
        ResetRecogniser();
        record = g => gestures.Add((g, Time.frameCount));
        for (var g = MobileGesture.SwipeLeft; g <= MobileGesture.DoubleTap; g++) MobileInput.RegisterGestureEvent(g, record);
        t.Load(() => new GameObject("Input").AddComponent<Mobile_Input>());
        // Past the first fifth of a second: a tap needs a real time since start-up beyond the double-tap window.
        t.Step(10);
    }

    public World world => t.world;
    public List<(MobileGesture gesture, int frame)> gestures { get; } = new();
    public int frame => Time.frameCount;

    /// <summary>One frame with the finger down at <paramref name="position"/>.</summary>
    public void Down(Vector2 position, int finger = 0, int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            world.input.SetFinger(finger, true, position);
            t.Step();
        }
    }

    /// <summary>Frames with the finger lifted.</summary>
    public void Up(int finger = 0, int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            world.input.SetFinger(finger, false, Vector2.Zero);
            t.Step();
        }
    }

    /// <summary>A touch held for <paramref name="downFrames"/> frames at one point, then lifted (the lift is one more frame).</summary>
    public void Tap(int downFrames, Vector2 at = default)
    {
        Down(at == default ? new Vector2(200, 200) : at, frames: downFrames);
        Up();
    }

    public static void ResetRecogniser()
    {
        MobileInput.gestureRecognizers.Clear();
        MobileInput.gestureData.Clear();
        MobileInput.cachedGestureData.Clear();
        foreach (var list in MobileInput.gestureEvents) list.Clear();
        for (var i = 0; i < MobileInput.lastGestureData.Length; i++) MobileInput.lastGestureData[i] = Array.Empty<GestureData>();
        Array.Fill(MobileInput.fingerLastTouchedFrame, -1);
        MobileInput.gesturePerformed = MobileInput.gestureCount;
        MobileInput.frameRegistered = 0;
    }

    public void Dispose()
    {
        ResetRecogniser();
        log.Dispose();
        t.Dispose();
    }
}
