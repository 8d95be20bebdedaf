using System.Numerics;

namespace Vondral.Mobile;

/// <summary>
/// Recognises a swipe while one finger moves. A long stroke can raise several swipes in a row, each
/// measured from where the previous one was recognised.
/// </summary>
public sealed class SwipeGesture : Gesture
{
    /// <summary>The position from which the next swipe of the current touch is measured.</summary>
    public int lastGestureIndex;

    public SwipeGesture() => shouldFinish = false;

    public override bool RecognizeGesture(GestureData[] data, out MobileGesture gestureType, out GestureData[] recognizedData)
    {
        gestureType = (MobileGesture)MobileInput.gestureCount;
        recognizedData = Array.Empty<GestureData>();
        if (data.Length != 1) return false;
        var touch = data[0];
        var count = touch.positions.Count;
        if (count == 0) return false;

        lastGestureIndex = Math.Min(lastGestureIndex, count - 1);
        var start = touch.positions[lastGestureIndex];
        var end = touch.positions[count - 1];
        if (Vector2.Distance(start, end) < MobileInput.swipeDistanceThreshold) return false;

        var dx = MathF.Abs(end.X - start.X);
        var dy = MathF.Abs(end.Y - start.Y);
        if (dx < dy)
        {
            if (dy >= MobileInput.swipeDistanceDetection)
                gestureType = start.Y < end.Y ? MobileGesture.SwipeUp : MobileGesture.SwipeDown;
        }
        else if (dx >= MobileInput.swipeDistanceDetection)
        {
            gestureType = start.X < end.X ? MobileGesture.SwipeRight : MobileGesture.SwipeLeft;
        }
        if ((int)gestureType == MobileInput.gestureCount) return false;

        lastGestureIndex = count - 1;
        recognizedData = new[] { touch };
        return true;
    }

    public override void OnGestureFinished() => lastGestureIndex = 0;
}
