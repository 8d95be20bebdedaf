/*
 * Tests FunctionUtils.WaitForAnimationAndExecute, which calls back once an animator's current
 * state has played through. Rig builds an animator with an EndProbe beside it and steps once
 * before the wait is started. The probe finds the frame in which the state ended, and Record notes
 * when the call arrived, so the tests compare the two and need no fixed frame number for the end.
 */
using Platform.Animation;
using Platform.Engine;
using Vondral.Utils;
using Xunit;

namespace Wheelstand.Tests.Vondral;

public sealed class WaitForAnimationTests : IDisposable
{
    /// <summary>Notes the first frame after whose animation step the animator's state has played through.</summary>
    sealed class EndProbe : Component
    {
        /// <summary>
        /// -1 means that no end has been seen; once set, the value is kept.
        /// </summary>
        public int endFrame = -1;

        protected internal override void LateUpdate()
        {
            // LateUpdate comes after the frame's animation step, so the time read is this frame's.
            // A normalised time of 1 is one full pass of the clip.
            if (endFrame < 0 && GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).normalizedTime >= 1f) endFrame = Time.frameCount;
        }
    }

    readonly TestWorld t = new();
    readonly List<(int frame, bool endOfFrame, string arg)> calls = new();

    public void Dispose() => t.Dispose();

    (Animator animator, EndProbe probe) Rig(bool loop, bool withController = true)
    {
        Animator a = null!;
        EndProbe p = null!;
        t.Load(() =>
        {
            var go = new GameObject("Rider");
            a = go.AddComponent<Animator>();
            p = go.AddComponent<EndProbe>();
        });
        if (withController)
        {
            var controller = new AnimatorController("fall");
            controller.AddState("Fall", new AnimationClip("fall", 0.5f) { loop = loop });
            a.runtimeAnimatorController = controller;
        }
        // Lets the animator enter its state before a test starts waiting on it.
        t.Step();
        return (a, p);
    }

    void Record(string arg) => calls.Add((Time.frameCount, t.world.inEndOfFrame, arg));

    [Theory]
    [InlineData(EExecutionQueue.eUpdate, 2, false)]      // seen ended on the next frame's pass, called one frame later
    [InlineData(EExecutionQueue.eEndOfFrame, 1, true)]   // seen ended on the next frame's pass, called at its end
    public void The_call_follows_the_end_of_the_current_state(EExecutionQueue queue, int framesAfterEnd, bool atEndOfFrame)
    {
        var (animator, probe) = Rig(loop: false);
        animator.StartSequence(FunctionUtils.WaitForAnimationAndExecute<string>(animator, Record, "fallen", queue));
        t.Step(30);
        // Fails if the end was never seen (-1) or came almost at once, in which case the
        // comparison below would not prove that the call waited.
        Assert.True(probe.endFrame > 10);
        Assert.Equal(new[] { (probe.endFrame + framesAfterEnd, atEndOfFrame, "fallen") }, calls);
    }

    [Fact]
    public void A_looping_state_past_its_first_pass_is_not_waited_for()
    {
        var (animator, _) = Rig(loop: true);
        // 1.5 is halfway through the second pass. The clip loops on, but its normalised time is
        // already past 1, so the call comes on the next frame.
        animator.Play("Fall", 0, 1.5f);
        t.Step();
        var start = Time.frameCount;
        animator.StartSequence(FunctionUtils.WaitForAnimationAndExecute<string>(animator, Record, "now"));
        t.Step(3);
        Assert.Equal(new[] { (start + 1, false, "now") }, calls);
    }

    [Fact]
    public void An_animator_with_nothing_to_play_is_not_waited_for()
    {
        var (animator, _) = Rig(loop: false, withController: false);
        // Without a controller the animator counts as not playing, so the wait has nothing to hold
        // it and the call comes on the next frame.
        Assert.False(FunctionUtils.AnimatorIsPlaying(animator));
        var start = Time.frameCount;
        animator.StartSequence(FunctionUtils.WaitForAnimationAndExecute<string>(animator, Record, "now"));
        t.Step(3);
        Assert.Equal(new[] { (start + 1, false, "now") }, calls);
    }
}
