using Platform.Engine;

namespace Vondral.Utils;

/// <summary>
/// Timed sequences that call a function later: after seconds of game or real time, after frames or
/// once an animation has ended, at a chosen point of the frame. Each operation returns a sequence
/// that does nothing until a component starts it (<c>component.StartSequence(...)</c>); the
/// component runs it and stopping or destroying the component cancels the call.
/// </summary>
public static partial class FunctionUtils
{
    /// <summary>One frame at 60 frames per second: what a wait at <see cref="EExecutionQueue.eUpdate"/> is shortened by.</summary>
    public const float frameTime = 1f / 60f;

    /// <summary>The wait that moves a sequence to the point of the frame named by <paramref name="queue"/>.</summary>
    public static Wait GetYieldInstruction(EExecutionQueue queue) => queue switch
    {
        EExecutionQueue.eEndOfFrame => Wait.EndOfFrame,
        EExecutionQueue.eFixedUpdate => Wait.FixedStep,
        _ => Wait.NextFrame,
    };

    public static IEnumerator<Wait> WaitForSecondsAndExecute(float seconds, DelayedFunction function, EExecutionQueue queue = EExecutionQueue.eUpdate) =>
        AfterSeconds(seconds, false, queue, new DelayedCall0(function));

    public static IEnumerator<Wait> WaitForSecondsAndExecute<T1>(float seconds, DelayedFunction<T1> function, T1 arg1, EExecutionQueue queue = EExecutionQueue.eUpdate) =>
        AfterSeconds(seconds, false, queue, new DelayedCall1<T1>(function, arg1));

    public static IEnumerator<Wait> WaitForSecondsAndExecute<T1, T2>(float seconds, DelayedFunction<T1, T2> function, T1 arg1, T2 arg2, EExecutionQueue queue = EExecutionQueue.eUpdate) =>
        AfterSeconds(seconds, false, queue, new DelayedCall2<T1, T2>(function, arg1, arg2));

    public static IEnumerator<Wait> WaitForSecondsAndExecute<T1, T2, T3>(float seconds, DelayedFunction<T1, T2, T3> function, T1 arg1, T2 arg2, T3 arg3, EExecutionQueue queue = EExecutionQueue.eUpdate) =>
        AfterSeconds(seconds, false, queue, new DelayedCall3<T1, T2, T3>(function, arg1, arg2, arg3));

    public static IEnumerator<Wait> WaitForRealtimeAndExecute(float seconds, DelayedFunction function, EExecutionQueue queue = EExecutionQueue.eUpdate) =>
        AfterSeconds(seconds, true, queue, new DelayedCall0(function));

    public static IEnumerator<Wait> WaitForRealtimeAndExecute<T1>(float seconds, DelayedFunction<T1> function, T1 arg1, EExecutionQueue queue = EExecutionQueue.eUpdate) =>
        AfterSeconds(seconds, true, queue, new DelayedCall1<T1>(function, arg1));

    public static IEnumerator<Wait> WaitForRealtimeAndExecute<T1, T2>(float seconds, DelayedFunction<T1, T2> function, T1 arg1, T2 arg2, EExecutionQueue queue = EExecutionQueue.eUpdate) =>
        AfterSeconds(seconds, true, queue, new DelayedCall2<T1, T2>(function, arg1, arg2));

    public static IEnumerator<Wait> WaitForRealtimeAndExecute<T1, T2, T3>(float seconds, DelayedFunction<T1, T2, T3> function, T1 arg1, T2 arg2, T3 arg3, EExecutionQueue queue = EExecutionQueue.eUpdate) =>
        AfterSeconds(seconds, true, queue, new DelayedCall3<T1, T2, T3>(function, arg1, arg2, arg3));

    public static IEnumerator<Wait> WaitForFramesAndExecute(int frames, DelayedFunction function, EExecutionQueue queue = EExecutionQueue.eUpdate) =>
        AfterFrames(frames, queue, new DelayedCall0(function));

    public static IEnumerator<Wait> WaitForFramesAndExecute<T1>(int frames, DelayedFunction<T1> function, T1 arg1, EExecutionQueue queue = EExecutionQueue.eUpdate) =>
        AfterFrames(frames, queue, new DelayedCall1<T1>(function, arg1));

    public static IEnumerator<Wait> WaitForFramesAndExecute<T1, T2>(int frames, DelayedFunction<T1, T2> function, T1 arg1, T2 arg2, EExecutionQueue queue = EExecutionQueue.eUpdate) =>
        AfterFrames(frames, queue, new DelayedCall2<T1, T2>(function, arg1, arg2));

    public static IEnumerator<Wait> WaitForFramesAndExecute<T1, T2, T3>(int frames, DelayedFunction<T1, T2, T3> function, T1 arg1, T2 arg2, T3 arg3, EExecutionQueue queue = EExecutionQueue.eUpdate) =>
        AfterFrames(frames, queue, new DelayedCall3<T1, T2, T3>(function, arg1, arg2, arg3));

    /// <summary>
    /// Calls <paramref name="timedFunction"/> every frame with a value going from <paramref name="start"/>
    /// to exactly <paramref name="end"/> over <paramref name="duration"/> seconds of game time, then,
    /// on the next frame, <paramref name="endCallback"/>.
    /// </summary>
    public static IEnumerator<Wait> YieldLerp(float start, float end, float duration, TimedFunction timedFunction, BasicTimedFunction? endCallback = null)
    {
        // Progress is summed in double so that n frames of 1/n of the duration end on the n-th frame.
        var t = 0.0;
        while (t < 1.0)
        {
            t += duration > 0f ? Time.deltaTime / (double)duration : 1.0;
            timedFunction(t >= 1.0 ? end : start + (float)t * (end - start));
            yield return Wait.NextFrame;
        }
        endCallback?.Invoke();
    }

    static IEnumerator<Wait> AfterSeconds<TCall>(float seconds, bool realtime, EExecutionQueue queue, TCall call) where TCall : struct, IDelayedCall
    {
        // The per-frame point costs one more frame after the wait; the trim makes up for it at 60 frames per second.
        if (queue == EExecutionQueue.eUpdate) seconds -= frameTime;
        yield return realtime ? Wait.RealSeconds(seconds) : Wait.Seconds(seconds);
        yield return GetYieldInstruction(queue);
        call.Invoke();
        yield return Wait.NextFrame;
    }

    static IEnumerator<Wait> AfterFrames<TCall>(int frames, EExecutionQueue queue, TCall call) where TCall : struct, IDelayedCall
    {
        if (queue == EExecutionQueue.eUpdate) frames -= 1;
        while (frames > 0)
        {
            frames -= 1;
            yield return Wait.NextFrame;
        }
        yield return GetYieldInstruction(queue);
        call.Invoke();
        yield return Wait.NextFrame;
    }
}
