using Platform.Engine;
using Vondral.Utils;
using Xunit;

namespace Wheelstand.Tests.Vondral;

public sealed class FunctionUtilsTests : IDisposable
{
    /// <summary>Starts a sequence from inside its Update, on the frame it is told to.</summary>
    sealed class Starter : Component
    {
        public Func<IEnumerator<Wait>>? make;

        protected internal override void Update()
        {
            if (make is null) return;
            StartSequence(make());
            make = null;
        }
    }

    readonly TestWorld t = new();
    readonly Starter starter;
    readonly List<(int frame, string point)> calls = new();

    public FunctionUtilsTests()
    {
        Starter s = null!;
        t.Load(() => s = new GameObject("Starter").AddComponent<Starter>());
        starter = s;
        t.Step(5);
    }

    public void Dispose() => t.Dispose();

    void Record() => calls.Add((Time.frameCount, t.world.inFixedStep ? "fixed" : t.world.inEndOfFrame ? "end" : "update"));

    /// <summary>Starts the sequence in the next frame's Update and runs enough frames; the frame it started in is returned.</summary>
    int StartAndRun(Func<IEnumerator<Wait>> make, int frames = 80)
    {
        starter.make = make;
        var startFrame = Time.frameCount + 1;
        t.Step(frames);
        return startFrame;
    }

    public static TheoryData<string, int, string> Points => new()
    {
        { "frames 1 update", 1, "update" },        // the frame after the start
        { "frames 1 end", 1, "end" },              // the end of that same next frame
        { "frames 0 end", 0, "end" },              // the end of the start frame
        { "frames 3 update", 3, "update" },
        { "frames 1 fixed", 2, "fixed" },          // the first fixed step after the next frame's pass
        { "seconds 1 update", 31, "update" },      // 1 s − 1/60 runs out after 30 frames, one frame more
        { "seconds 1 end", 30, "end" },
        { "seconds 1 fixed", 31, "fixed" },
        { "realtime 1 update", 31, "update" },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void The_call_lands_on_its_frame_at_its_point_of_the_frame(string what, int framesAfterStart, string point)
    {
        var parts = what.Split(' ');
        var amount = int.Parse(parts[1]);
        var queue = parts[2] switch { "end" => EExecutionQueue.eEndOfFrame, "fixed" => EExecutionQueue.eFixedUpdate, _ => EExecutionQueue.eUpdate };
        var start = StartAndRun(() => parts[0] switch
        {
            "frames" => FunctionUtils.WaitForFramesAndExecute(amount, Record, queue),
            "seconds" => FunctionUtils.WaitForSecondsAndExecute(amount, Record, queue),
            _ => FunctionUtils.WaitForRealtimeAndExecute(amount, Record, queue),
        });
        Assert.Equal(new[] { (start + framesAfterStart, point) }, calls);
        Assert.Equal(0, t.world.Sequences.count);
    }

    [Fact]
    public void Game_time_waits_follow_the_time_scale_and_real_time_waits_do_not()
    {
        t.world.timeScale = 0.5f;
        var start = Time.frameCount;
        starter.StartSequence(FunctionUtils.WaitForSecondsAndExecute(1f, Record));
        starter.StartSequence(FunctionUtils.WaitForRealtimeAndExecute(1f, Record));
        t.Step(90);
        // Real: 1 s − 1/60 in 30 frames, one more. Game: 1 s − 1/60 at half speed in 59 frames, one more.
        Assert.Equal(new[] { start + 31, start + 60 }, calls.Select(c => c.frame));
    }

    [Fact]
    public void Stored_arguments_are_passed_in_order_when_the_call_is_made()
    {
        var got = new List<string>();
        var sequence = FunctionUtils.WaitForFramesAndExecute<int, string, float>(2, (a, b, c) => got.Add($"{a} {b} {c}"), 1, "two", 3.5f);
        t.Step(5);
        Assert.Empty(got); // nothing runs before the sequence is started
        starter.StartSequence(sequence);
        starter.StartSequence(FunctionUtils.WaitForSecondsAndExecute<string>(0.1f, s => got.Add(s), "one"));
        starter.StartSequence(FunctionUtils.WaitForRealtimeAndExecute<int, int>(0.1f, (a, b) => got.Add($"{a - b}"), 9, 4));
        t.Step(10);
        Assert.Equal(new[] { "1 two 3.5", "one", "5" }, got);
    }

    [Fact]
    public void Destroying_the_component_that_runs_the_sequence_cancels_the_call()
    {
        starter.StartSequence(FunctionUtils.WaitForFramesAndExecute(3, Record));
        Component.Destroy(starter.gameObject);
        t.Step(10);
        Assert.Empty(calls);
    }

    [Theory]
    [InlineData(0f, 10f, 1f, 30)]
    [InlineData(0.1f, 0.3f, 0.5f, 15)]
    [InlineData(5f, -5f, 0.1f, 3)]
    [InlineData(2f, 4f, 0f, 1)]       // no duration: straight to the end value
    public void An_interpolation_reports_every_frame_and_ends_exactly_on_its_end_value(float from, float to, float duration, int count)
    {
        var values = new List<(int frame, float value)>();
        var ends = new List<int>();
        var start = StartAndRun(() => FunctionUtils.YieldLerp(from, to, duration, v => values.Add((Time.frameCount, v)), () => ends.Add(Time.frameCount)), frames: 40);
        Assert.Equal(count, values.Count);
        Assert.Equal(from + (to - from) / count, values[0].value, 4);
        Assert.Equal(to, values[^1].value); // exactly
        Assert.Equal(Enumerable.Range(start, count), values.Select(v => v.frame));
        Assert.Equal(new[] { start + count }, ends);
    }
}
