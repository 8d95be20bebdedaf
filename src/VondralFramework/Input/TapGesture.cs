using Platform.Engine;

namespace Vondral.Mobile;

/// <summary>
/// Recognises taps when a finger is lifted. A single tap is raised only after the recogniser has
/// ticked <see cref="MobileInput.tapMaxDuration"/> with no second touch begun; a short second touch
/// begun soon enough after the first makes a double tap instead.
/// </summary>
public sealed class TapGesture : Gesture
{
    static readonly int[] firstFinger = { 0 };

    /// <summary>Real time at which the candidate single tap ended; -1 after a double tap.</summary>
    public float singleTapEnd;
    public bool doubleTapStarted;

    public TapGesture() => shouldFinish = true;

    public override void OnGestureStarted()
    {
        if (Time.realtimeSinceStartup - singleTapEnd <= MobileInput.doubleTapMaxBetweenDuration) doubleTapStarted = true;
    }

    public override bool RecognizeGesture(GestureData[] data, out MobileGesture gestureType, out GestureData[] recognizedData)
    {
        gestureType = (MobileGesture)MobileInput.gestureCount;
        recognizedData = Array.Empty<GestureData>();
        if (data.Length == 0) return false;
        var touch = data[0];
        var tooLong = touch.GetGestureTime() > MobileInput.tapMaxDuration;
        if (touch.timeStart - singleTapEnd > MobileInput.doubleTapMaxBetweenDuration)
        {
            if (tooLong) return false;
            // A lone tap is always a tap: a second touch of an earlier pair must not swallow it.
            doubleTapStarted = false;
            singleTapEnd = touch.timeEnd;
            TickFor(-1f);
            return false;
        }
        if (tooLong) return false;
        gestureType = MobileGesture.DoubleTap;
        recognizedData = new[] { touch };
        singleTapEnd = -1f;
        // When the first tap was already raised nothing is left to swallow; else the tick still does it.
        if (!shouldTick) doubleTapStarted = false;
        return true;
    }

    public override void OnTick(float frameTime, float accumulatedTime)
    {
        if (accumulatedTime < MobileInput.tapMaxDuration) return;
        if (doubleTapStarted) doubleTapStarted = false;
        else MobileInput.RaiseGestureEvent(MobileGesture.Tap, firstFinger);
        StopTicking();
    }
}
