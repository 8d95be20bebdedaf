/*
 * Exercises the dispatcher that carries actions from any thread to the main thread's frame,
 * after-frame and fixed-step passes. The tests queue work through the static methods and then call
 * Step, which runs the passes on the test's own thread, so that thread stands as the main one.
 * Most tests start from WithDispatcher, because queued actions run only once initMainThread has
 * made the dispatcher object. Results are gathered in plain locals that the actions write to
 * during a pass.
 */
using Platform.Engine;
using PomaroInternal;
using Xunit;

namespace Wheelstand.Tests.PomaroSDK;

public class MainThreadExecuterTests
{
    static SdkFixture WithDispatcher()
    {
        // The dispatcher's object is placed in the fixture's world, so the fixture has to exist
        // before initMainThread. The caller owns the fixture and disposes it.
        var sdk = new SdkFixture();
        MainThreadExecuter.initMainThread(false);
        return sdk;
    }

    [Fact]
    public void Actions_of_eight_producer_threads_each_run_once_in_each_producers_order_on_the_main_thread()
    {
        using var sdk = WithDispatcher();
        const int producers = 8, perProducer = 10_000;
        // A plain list and counter without a lock are enough, because the actions should all run
        // on this one thread. offMain counts the ones that do not.
        var seen = new List<(int producer, int index)>();
        var mainThread = Environment.CurrentManagedThreadId;
        var offMain = 0;
        // Holds every producer until all eight are ready, so that they really compete for the
        // queue.
        using var start = new Barrier(producers);
        var threads = new Thread[producers];
        for (var p = 0; p < producers; p++)
        {
            // A for loop has one variable for all its rounds, so a lambda capturing p itself could
            // read a later value. The copy of i below is needed for the same reason.
            var producer = p;
            threads[p] = new Thread(() =>
            {
                start.SignalAndWait();
                for (var i = 0; i < perProducer; i++)
                {
                    var index = i;
                    MainThreadExecuter.executeInFrame(() =>
                    {
                        if (Environment.CurrentManagedThreadId != mainThread) offMain++;
                        seen.Add((producer, index));
                    });
                }
            });
            threads[p].Start();
        }
        // Frames run while the producers queue: batches are swapped out from under them.
        while (threads.Any(t => t.IsAlive)) sdk.test.Step();
        // An action queued after the last pass in the loop took its batch is still waiting when
        // the threads end, and this step runs it.
        sdk.test.Step();

        Assert.Equal(0, offMain);
        Assert.Equal(producers * perProducer, seen.Count);
        // next[p] is the index expected next from producer p. Producers may interleave freely, but
        // each one's own indexes must come as 0, 1, 2 and so on, which together with the total of
        // 80,000 rules out lost and repeated actions.
        var next = new int[producers];
        foreach (var (producer, index) in seen)
        {
            Assert.Equal(next[producer], index);
            next[producer]++;
        }
    }

    [Fact]
    public void No_queue_lock_is_held_while_actions_run()
    {
        using var sdk = WithDispatcher();
        var queuedFromOtherThread = new List<bool>();
        foreach (var queue in new Action<Action>[] { MainThreadExecuter.executeInFrame, MainThreadExecuter.executeAfterFrame, MainThreadExecuter.executeInFixedStep })
        {
            queue(() =>
            {
                // Another thread can queue on the same queue while this action runs; it would wait forever on a held lock.
                var t = Task.Run(() => queue(() => { }));
                // This blocks the main thread in the middle of a pass. If the queue's lock were
                // held, the task could not finish and Wait would return false after 10 seconds, so
                // the test fails instead of hanging.
                queuedFromOtherThread.Add(t.Wait(TimeSpan.FromSeconds(10)));
            });
        }
        sdk.test.Step(2);
        Assert.Equal(new[] { true, true, true }, queuedFromOtherThread);
    }

    [Fact]
    public void Actions_run_in_their_pass_in_queue_order_and_one_queued_by_an_action_waits_for_the_next_pass()
    {
        using var sdk = WithDispatcher();
        var order = new List<string>();
        var worker = new Thread(() =>
        {
            MainThreadExecuter.executeInFrame(() => order.Add("a"));
            // "later" is queued while the frame pass is running and must miss it, otherwise an
            // action that queues itself again would keep the pass from ending. "after" still comes
            // ahead of it, since the after-frame pass belongs to the same step.
            MainThreadExecuter.executeInFrame(() => { order.Add("b"); MainThreadExecuter.executeInFrame(() => order.Add("later")); });
            MainThreadExecuter.executeInFrame(() => order.Add("c"));
            MainThreadExecuter.executeAfterFrame(() => order.Add("after"));
        });
        worker.Start();
        // Joining first makes sure all four actions are queued before the step, so the order seen
        // is the queue's and not the result of a race.
        worker.Join();

        sdk.test.Step();
        Assert.Equal(new[] { "a", "b", "c", "after" }, order);
        sdk.test.Step();
        Assert.Equal(new[] { "a", "b", "c", "after", "later" }, order);
    }

    [Fact]
    public void Fixed_step_actions_run_at_the_next_fixed_step()
    {
        using var sdk = WithDispatcher();
        var ran = 0;
        MainThreadExecuter.executeInFixedStep(() => ran++);
        sdk.test.Step();
        Assert.Equal(1, ran);
    }

    [Fact]
    public void A_failing_action_drops_the_rest_of_its_batch_is_logged_with_its_stack_and_the_dispatcher_runs_on()
    {
        using var sdk = WithDispatcher();
        var ran = new List<int>();
        MainThreadExecuter.executeInFrame(() => ran.Add(1));
        MainThreadExecuter.executeInFrame(() => throw new InvalidOperationException("broken callback"));
        // This action shares a batch with the failing one and is lost, not postponed: the later
        // step runs 4 but never 3.
        MainThreadExecuter.executeInFrame(() => ran.Add(3));
        sdk.test.Step();
        MainThreadExecuter.executeInFrame(() => ran.Add(4));
        sdk.test.Step();

        Assert.Equal(new[] { 1, 4 }, ran);
        var error = Assert.Single(sdk.Lines(LogLevel.Error));
        Assert.StartsWith("MainThreadExecuter : Update : ", error);
        Assert.Contains("broken callback", error);
        // A lambda's stack frame carries the name of the method it is written in, so finding this
        // test's name shows that the stack was logged and not just the message.
        Assert.Contains(nameof(A_failing_action_drops_the_rest_of_its_batch_is_logged_with_its_stack_and_the_dispatcher_runs_on), error);
    }

    [Fact]
    public void Actions_queued_before_the_dispatcher_exists_run_once_it_does_and_routines_need_it()
    {
        using var sdk = new SdkFixture();
        var ran = 0;
        var routineRan = 0;
        MainThreadExecuter.executeInFrame(() => ran++);
        // Without a dispatcher a routine is dropped, while the action above stays queued. That is
        // why routineRan ends at 1 after two calls.
        MainThreadExecuter.executeRoutine(Routine());
        sdk.test.Step();
        Assert.Equal(0, ran);

        MainThreadExecuter.initMainThread(false);
        MainThreadExecuter.executeRoutine(Routine());
        sdk.test.Step();
        Assert.Equal(1, ran);
        Assert.Equal(1, routineRan);

        // An iterator's body runs only when it is stepped, so the counter shows routines that were
        // really run, not calls to Routine().
        IEnumerator<Wait> Routine()
        {
            routineRan++;
            yield break;
        }
    }

    [Fact]
    public void The_dispatcher_is_made_once_hidden_and_kept_across_scenes_and_an_absent_action_is_refused()
    {
        using var sdk = new SdkFixture();
        MainThreadExecuter.initMainThread(false);
        var first = MainThreadExecuter.instance;
        MainThreadExecuter.initMainThread(true);

        Assert.Same(first, MainThreadExecuter.instance);
        Assert.Single(sdk.world.rootObjects, o => o.name == "MainThreadExecuter");
        Assert.Equal(HideFlags.HideAndDontSave, first!.gameObject.hideFlags);
        Assert.True(first.gameObject.survivesSceneChanges);
        // The null is refused at the call, where the caller can still be seen on the stack, and
        // not later inside a pass.
        var e = Assert.Throws<ArgumentNullException>(() => MainThreadExecuter.executeInFrame(null!));
        Assert.Equal("action", e.ParamName);
    }
}
