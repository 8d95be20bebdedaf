using BenchmarkDotNet.Attributes;
using Platform.Engine;
using PomaroInternal;

namespace Wheelstand.Bench;

/// <summary>
/// The SDK's main-thread dispatcher: a frame with nothing queued (the steady state: one volatile
/// read, nothing allocated), and eight producer threads queuing into the per-frame queue while the
/// main thread drains it (throughput per action).
/// </summary>
[MemoryDiagnoser]
[InProcess]
public class MainThreadExecuterBenchmark
{
    const int Producers = 8;
    const int PerProducer = 10_000;

    World world = null!;
    MainThreadExecuter dispatcher = null!;
    Thread[] workers = null!;
    Barrier start = null!;
    volatile bool stopping;
    static int ran;
    static readonly Action count = () => ran++;

    [GlobalSetup]
    public void Setup()
    {
        world = new World();
        world.Load(() => MainThreadExecuter.initMainThread(false));
        dispatcher = MainThreadExecuter.instance!;
        start = new Barrier(Producers + 1);
        workers = new Thread[Producers];
        for (var i = 0; i < Producers; i++)
        {
            workers[i] = new Thread(Produce) { IsBackground = true };
            workers[i].Start();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        stopping = true;
        start.SignalAndWait();
        foreach (var w in workers) w.Join();
        world.Dispose();
    }

    [Benchmark]
    public void EmptyFrame() => dispatcher.RunFrameQueue();

    [Benchmark(OperationsPerInvoke = Producers * PerProducer)]
    public void EightProducersIntoTheFrameQueue()
    {
        ran = 0;
        start.SignalAndWait();
        while (ran < Producers * PerProducer) dispatcher.RunFrameQueue();
    }

    void Produce()
    {
        while (true)
        {
            start.SignalAndWait();
            if (stopping) return;
            for (var i = 0; i < PerProducer; i++) MainThreadExecuter.executeInFrame(count);
        }
    }
}
