using BenchmarkDotNet.Attributes;
using Platform.Engine;

namespace Wheelstand.Bench;

/// <summary>
/// One steady frame of a headless world: 500 objects with components (updates and late updates),
/// 10 running sequences and 10 animators. A steady frame must allocate nothing.
/// </summary>
[MemoryDiagnoser]
[InProcess]
public class FrameBenchmark
{
    World world = null!;

    /// <summary>With clip events, the slow wheel clip calls a handler by name, with an argument, once per loop.</summary>
    [Params(false, true)]
    public bool clipEvents;

    [GlobalSetup]
    public void Setup()
    {
        var controller = WheelRig.Controller(clipEvents);
        world = new World();
        world.Load(() =>
        {
            var root = new GameObject("Scene");
            Transform? previous = null;
            for (var i = 0; i < 500; i++)
            {
                var go = new GameObject("Object" + i, root.transform);
                go.transform.localPosition = new System.Numerics.Vector3(i % 20, i / 20, 0);
                if (i % 2 == 0) go.AddComponent<Drifter>().speed = 0.5f + i % 7;
                if (i % 5 == 0) go.AddComponent<Follower>().target = previous;
                if (i % 50 == 0) go.AddComponent<Pulser>();
                previous = go.transform;
            }
            for (var i = 0; i < 10; i++) WheelRig.Build(root.transform, controller, i);
        });
        // Past the first frames: starts done, lists settled.
        for (var i = 0; i < 60; i++) world.Step(1f / 30f);
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark]
    public void Frame() => world.Step(1f / 30f);
}
