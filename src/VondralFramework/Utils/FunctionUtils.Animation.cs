using Platform.Animation;
using Platform.Engine;

namespace Vondral.Utils;

// Calls made once an animator's current state has played through once.
public static partial class FunctionUtils
{
    /// <summary>
    /// True while the current state of the animator's layer 0 has not finished its first pass. An
    /// animator that is gone or plays no state is not playing, so a call waiting on it is not lost.
    /// </summary>
    public static bool AnimatorIsPlaying(Animator? animator)
    {
        if (animator is null || animator.gameObject.destroyed) return false;
        var info = animator.GetCurrentAnimatorStateInfo(0);
        return info.length > 0f && info.normalizedTime < 1f;
    }

    public static IEnumerator<Wait> WaitForAnimationAndExecute(Animator animator, DelayedFunction function, EExecutionQueue queue = EExecutionQueue.eUpdate) =>
        AfterAnimation(animator, queue, new DelayedCall0(function));

    public static IEnumerator<Wait> WaitForAnimationAndExecute<T1>(Animator animator, DelayedFunction<T1> function, T1 arg1, EExecutionQueue queue = EExecutionQueue.eUpdate) =>
        AfterAnimation(animator, queue, new DelayedCall1<T1>(function, arg1));

    public static IEnumerator<Wait> WaitForAnimationAndExecute<T1, T2>(Animator animator, DelayedFunction<T1, T2> function, T1 arg1, T2 arg2, EExecutionQueue queue = EExecutionQueue.eUpdate) =>
        AfterAnimation(animator, queue, new DelayedCall2<T1, T2>(function, arg1, arg2));

    public static IEnumerator<Wait> WaitForAnimationAndExecute<T1, T2, T3>(Animator animator, DelayedFunction<T1, T2, T3> function, T1 arg1, T2 arg2, T3 arg3, EExecutionQueue queue = EExecutionQueue.eUpdate) =>
        AfterAnimation(animator, queue, new DelayedCall3<T1, T2, T3>(function, arg1, arg2, arg3));

    static IEnumerator<Wait> AfterAnimation<TCall>(Animator animator, EExecutionQueue queue, TCall call) where TCall : struct, IDelayedCall
    {
        // Tested first at the start: an animator already past its end calls through after the queue wait.
        while (AnimatorIsPlaying(animator)) yield return Wait.NextFrame;
        yield return GetYieldInstruction(queue);
        call.Invoke();
        yield return Wait.NextFrame;
    }
}
