using System.Numerics;
using Platform.Engine;

namespace Vondral.Mobile;

// Polling questions about gestures and fingers. A finger query answers "no touch" (false, 0 or the
// vector given) when the id has no touch in progress.
public static partial class MobileInput
{
    /// <summary>True when <paramref name="gesture"/> was the last gesture raised and it was raised this frame.</summary>
    public static bool DoneGesture(MobileGesture gesture) => gesturePerformed == (int)gesture && frameRegistered == Time.frameCount;

    /// <summary>The touches of the gesture's last occurrence, or null when it has not happened.</summary>
    public static GestureData?[]? GetLastGestureData(MobileGesture gesture)
    {
        if ((uint)gesture >= gestureCount) return null;
        var data = lastGestureData[(int)gesture];
        return data is { Length: > 0 } ? data : null;
    }

    /// <summary>The last position of the first touch of the gesture's last occurrence; both coordinates <see cref="float.MinValue"/> without one.</summary>
    public static Vector2 GetLastGestureFingerPosition(MobileGesture gesture)
    {
        var data = GetLastGestureData(gesture);
        return data?[0] is { positions.Count: > 0 } first ? first.GetLastPosition() : nullVector2;
    }

    /// <summary>The number of touches in progress.</summary>
    public static int GetFingerPressCount() => gestureData.Count;

    public static bool IsLongPress(int finger) => gestureData.TryGetValue(finger, out var t) && Time.realtimeSinceStartup - t.timeStart >= longPressMinDuration;

    /// <summary>Seconds since the finger's touch began; 0 without one.</summary>
    public static float PressTime(int finger) => gestureData.TryGetValue(finger, out var t) ? Time.realtimeSinceStartup - t.timeStart : 0f;

    /// <summary>True during the frame right after the finger's last release, for fingers below <see cref="maxFinger"/>.</summary>
    public static bool IsFingerFrameRelease(int finger) =>
        finger >= 0 && finger < maxFinger && finger < fingerLastTouchedFrame.Length
        && fingerLastTouchedFrame[finger] >= 0 && fingerLastTouchedFrame[finger] + 1 == Time.frameCount;

    /// <summary>Last position − second-to-last position; (0, 0) with fewer than two.</summary>
    public static Vector2 GetFingerFrameOffset(int finger)
    {
        if (!gestureData.TryGetValue(finger, out var t) || t.positions.Count < 2) return Vector2.Zero;
        return t.positions[^1] - t.positions[^2];
    }

    public static Vector2 GetCurrentFingerPosition(int finger) =>
        gestureData.TryGetValue(finger, out var t) && t.positions.Count > 0 ? t.positions[^1] : Vector2.Zero;

    /// <summary>Last position − first position; (0, 0) with fewer than two.</summary>
    public static Vector2 GetFingerOffsetFromStart(int finger)
    {
        if (!gestureData.TryGetValue(finger, out var t) || t.positions.Count < 2) return Vector2.Zero;
        return t.positions[^1] - t.positions[0];
    }

    /// <summary>True when the finger's touch began this frame (it holds exactly one position).</summary>
    public static bool StartedInteraction(int finger) => gestureData.TryGetValue(finger, out var t) && t.positions.Count == 1;

    public static Direction GetVectorDirection(Vector2 v)
    {
        var ax = MathF.Abs(v.X);
        var ay = MathF.Abs(v.Y);
        if (ax > ay) return v.X > 0f ? Direction.Right : Direction.Left;
        if (ax < ay) return v.Y > 0f ? Direction.Up : Direction.Down;
        return Direction.None;
    }
}
