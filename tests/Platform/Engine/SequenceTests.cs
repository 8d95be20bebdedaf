/*
 * Checks when sequences resume, in which order, and what ends them. MakeHost loads a scene with
 * one component to run them on; Record notes the frame number at the start and after each wait,
 * and After notes an id once its wait is over. StartSequence runs a sequence up to its first wait
 * at once, so a Record list has one entry before any step. Thirty test frames make one second,
 * which is how seconds turn into the expected frame numbers.
 */
using Platform.Engine;
using Xunit;

namespace Wheelstand.Tests.Engine;

public class SequenceTests
{
    sealed class Host : Component { }

    static Host MakeHost(TestWorld t)
    {
        Host h = null!;
        t.Load(() => h = new GameObject("host").AddComponent<Host>());
        return h;
    }

    /// <summary>
    /// The list ends with steps + 1 entries if the sequence runs to its end, the first being the
    /// frame it was started on.
    /// </summary>
    static IEnumerator<Wait> Record(List<long> frames, Wait wait, int steps = 1)
    {
        frames.Add(Time.frameCount);
        for (var i = 0; i < steps; i++)
        {
            yield return wait;
            frames.Add(Time.frameCount);
        }
    }

    static IEnumerator<Wait> After(List<int> order, int id, Wait wait)
    {
        yield return wait;
        order.Add(id);
    }

    [Theory]
    [InlineData("fresh slots")]
    [InlineData("pooled slots freed in a mixed order")]
    public void Sequences_due_in_the_same_frame_resume_in_the_order_they_were_started(string slots)
    {
        using var t = new TestWorld();
        var h = MakeHost(t);
        if (slots != "fresh slots")
        {
            var old = new SequenceHandle[10];
            for (var i = 0; i < old.Length; i++) old[i] = h.StartSequence(Record(new List<long>(), Wait.Seconds(100f)));
            // Freeing the slots in a jumbled order means the new sequences may get slots that do
            // not follow their starting order. An implementation that resumed by slot number would
            // then fail.
            foreach (var i in new[] { 5, 3, 1, 4, 2, 0, 9, 7, 8, 6 }) h.StopSequence(old[i]);
        }
        var order = new List<int>();
        for (var i = 0; i < 10; i++) h.StartSequence(After(order, i, Wait.Seconds(0.5f)));
        // One ends early and a newer one takes its slot: it still comes after the older ones.
        var early = h.StartSequence(After(order, -1, Wait.Seconds(0.5f)));
        h.StopSequence(early);
        h.StartSequence(After(order, 10, Wait.Seconds(0.5f)));
        t.Step(20);
        // Half a second is 15 frames, so 20 steps are enough for all of them. The stopped sequence
        // would have added -1, which must be missing.
        Assert.Equal(Enumerable.Range(0, 11), order);
    }

    [Theory]
    [InlineData(1f, 30)]
    [InlineData(0.5f, 15)]
    [InlineData(0f, 1)]
    [InlineData(0.8f, 24)]
    [InlineData(3f, 90)]
    public void A_game_time_wait_resumes_on_the_frame_its_seconds_have_passed(float seconds, int framesLater)
    {
        using var t = new TestWorld();
        var h = MakeHost(t);
        t.Step(5);
        var frames = new List<long>();
        h.StartSequence(Record(frames, Wait.Seconds(seconds)));
        Assert.Single(frames); // the first step runs at once
        // One frame short of the due time nothing may have resumed. For 0.8 s, started on frame 5,
        // that is frame 28, and the next step brings the entry for frame 29.
        t.Step(framesLater - 1);
        Assert.Single(frames);
        t.Step();
        Assert.Equal(new long[] { 5, 5 + framesLater }, frames);
    }

    [Fact]
    public void Real_time_waits_ignore_the_time_scale_and_game_time_waits_follow_it()
    {
        using var t = new TestWorld();
        var h = MakeHost(t);
        t.world.timeScale = 0.5f;
        var game = new List<long>();
        var real = new List<long>();
        h.StartSequence(Record(game, Wait.Seconds(1f)));
        h.StartSequence(Record(real, Wait.RealSeconds(1f)));
        t.Step(30);
        Assert.Equal(2, real.Count);
        // At half speed the 30 frames are only 0.5 s of game time, so this wait needs the second
        // batch of 30 to finish.
        Assert.Single(game);
        t.Step(30);
        Assert.Equal(2, game.Count);
    }

    [Fact]
    public void Frame_condition_end_of_frame_and_fixed_step_waits_resume_at_their_points()
    {
        using var t = new TestWorld();
        var h = MakeHost(t);
        var next = new List<long>();
        var until = new List<long>();
        var flag = false;
        h.StartSequence(Record(next, Wait.NextFrame, 3));
        h.StartSequence(Record(until, Wait.Until(() => flag)));

        var endOfFrame = 0;
        h.StartSequence(EndOfFrame());
        IEnumerator<Wait> EndOfFrame()
        {
            yield return Wait.EndOfFrame;
            endOfFrame++;
        }

        var fixedSteps = new List<long>();
        h.StartSequence(Fixed());
        IEnumerator<Wait> Fixed()
        {
            for (var i = 0; i < 3; i++)
            {
                yield return Wait.FixedStep;
                fixedSteps.Add(t.world.fixedStepCount);
            }
        }

        // The frame is run in its two halves here instead of through Step, so that the moment
        // between them can be checked.
        t.world.Update(TestWorld.Frame);
        Assert.Equal(0, endOfFrame); // only after the frame is drawn
        t.world.EndFrame();
        Assert.Equal(1, endOfFrame);
        t.Step(2);
        Assert.Equal(new long[] { 0, 1, 2, 3 }, next);
        Assert.Single(until);
        flag = true;
        t.Step();
        // The flag is set after frame 3, so the condition is first found true in frame 4.
        Assert.Equal(new long[] { 0, 4 }, until);
        // A frame of 1/30 s can hold two fixed steps. The sequence must then resume twice in that
        // frame, or a number would be skipped.
        Assert.Equal(new long[] { 1, 2, 3 }, fixedSteps); // one per fixed step, 1/50 s each
    }

    [Fact]
    public void Sequences_stop_by_handle_by_name_on_deactivation_and_on_destruction()
    {
        using var t = new TestWorld();
        var h = MakeHost(t);
        var a = new List<long>();
        var b = new List<long>();
        var c = new List<long>();
        var ha = h.StartSequence(Record(a, Wait.NextFrame, 100));
        h.StartSequence(Record(b, Wait.NextFrame, 100), "named");
        h.StartSequence(Record(c, Wait.NextFrame, 100));
        t.Step();
        h.StopSequence(ha);
        h.StopSequence("named");
        t.Step();
        Assert.Equal(2, a.Count);
        Assert.Equal(2, b.Count);
        Assert.Equal(3, c.Count);

        h.gameObject.SetActive(false);
        // Switching the object back on does not bring back what switching it off has stopped: the
        // list stays at 3 and nothing is left running.
        h.gameObject.SetActive(true);
        t.Step();
        Assert.Equal(3, c.Count);
        Assert.Equal(0, t.world.Sequences.count);

        h.StartSequence(Record(c, Wait.NextFrame, 100));
        GameObject.Destroy(h.gameObject);
        t.Step(2);
        Assert.Equal(0, t.world.Sequences.count);
    }

    [Fact]
    public void A_stale_handle_never_stops_the_sequence_that_reuses_its_slot()
    {
        using var t = new TestWorld();
        var h = MakeHost(t);
        var first = h.StartSequence(Record(new List<long>(), Wait.NextFrame));
        t.Step(); // the first one ends, freeing its slot
        Assert.False(t.world.Sequences.IsRunning(first));
        var frames = new List<long>();
        var second = h.StartSequence(Record(frames, Wait.NextFrame, 5));
        // Both handles name the same slot, so the slot alone cannot tell them apart. Stopping by
        // the old handle must leave the newer sequence running.
        Assert.Equal(first.slot, second.slot);
        h.StopSequence(first);
        t.Step();
        Assert.True(t.world.Sequences.IsRunning(second));
        Assert.Equal(2, frames.Count);
    }

    [Fact]
    public void A_sequence_that_throws_is_logged_and_stopped_while_the_others_go_on()
    {
        using var t = new TestWorld();
        var h = MakeHost(t);
        var errors = new List<string>();
        void OnLine(LogLine l) { if (l.level == LogLevel.Error) errors.Add(l.message); }
        Log.lineWritten += OnLine;
        try
        {
            var ok = new List<long>();
            h.StartSequence(Faulty(), "faulty");
            h.StartSequence(Record(ok, Wait.NextFrame, 3));
            t.Step(3);
            // The healthy sequence notes its start and all three frames, although the faulty one
            // throws in the first of them.
            Assert.Equal(4, ok.Count);
            Assert.Single(errors);
            // The line must name the object the sequence ran on, so that a fault can be traced to
            // its source.
            Assert.Contains("host", errors[0]);
        }
        finally { Log.lineWritten -= OnLine; }

        static IEnumerator<Wait> Faulty()
        {
            yield return Wait.NextFrame;
            throw new InvalidOperationException("broken step");
        }
    }

    [Fact]
    public void A_delayed_call_started_again_under_its_name_replaces_the_pending_one()
    {
        using var t = new TestWorld();
        var h = MakeHost(t);
        var calls = new List<string>();
        h.StartDelayedCall("fetch", 0.5f, () => calls.Add("first"));
        t.Step(5);
        h.StartDelayedCall("fetch", 0.5f, () => calls.Add("second"));
        h.StartDelayedCall("other", 0.2f, () => calls.Add("other"));
        t.Step(40);
        // Counting from the start, "first" was due at frame 15 but is replaced at frame 5. "other"
        // then comes at frame 11 and "second" at frame 20, both well within the 45 frames run.
        Assert.Equal(new[] { "other", "second" }, calls);
    }
}
