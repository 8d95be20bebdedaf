namespace Vondral.Mobile;

/// <summary>
/// A recogniser asked by <see cref="MobileInput"/> whether the touches in progress make its gesture:
/// while fingers move, or only when one is lifted (<see cref="shouldFinish"/>). It can also tick on
/// a timer to decide later (a single tap is only known once no second tap came).
/// </summary>
public abstract class Gesture
{
    /// <summary>Recognise only when a finger is lifted.</summary>
    public bool shouldFinish;
    public bool shouldTick;

    /// <summary>Seconds left to tick; -1 ticks until the recogniser stops itself.</summary>
    public float tickTime;
    public float tickAccumulator;

    public bool ShouldFinishForDetection => shouldFinish;
    public bool ShouldTickForDetection => shouldTick;

    /// <summary>
    /// True when <paramref name="data"/> (the touches in progress; the array is reused, copy what you
    /// keep) makes the gesture; then <paramref name="gestureType"/> and <paramref name="recognizedData"/> say which and with what.
    /// </summary>
    public abstract bool RecognizeGesture(GestureData[] data, out MobileGesture gestureType, out GestureData[] recognizedData);

    public virtual void OnGestureStarted() { }

    public virtual void OnGestureFinished() { }

    public virtual void OnTick(float frameTime, float accumulatedTime) { }

    public void TickFor(float t)
    {
        tickTime = t;
        shouldTick = true;
        tickAccumulator = 0f;
    }

    public void StopTicking() => shouldTick = false;

    /// <summary>One tick: counts the time down (the call that reaches zero still ticks), then <see cref="OnTick"/>.</summary>
    public void OnUpdate(float elapsed)
    {
        if (tickTime > -1f)
        {
            tickTime -= elapsed;
            if (tickTime <= 0f) shouldTick = false;
        }
        tickAccumulator += elapsed;
        OnTick(elapsed, tickAccumulator);
    }
}
