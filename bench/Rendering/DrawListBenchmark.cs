using BenchmarkDotNet.Attributes;
using Platform.Engine;
using Platform.Rendering;
using Wheelstand.Content;
using Wheelstand.Ride;

namespace Wheelstand.Bench;

/// <summary>
/// What the host does on the CPU to draw one riding frame of the real first scene, headless: build
/// the draw list (world through the camera, then the canvases) and follow it through the batching
/// (one atlas page, materials on their own textures, clips and shader changes breaking batches).
/// A steady frame must allocate nothing.
/// </summary>
[InProcess]
[MemoryDiagnoser]
public class DrawListBenchmark
{
    readonly DrawList list = new();
    readonly BatchTracker batches = new();
    World world = null!;

    [GlobalSetup]
    public void Setup()
    {
        world = new World();
        world.screen.SetSize(540, 960);
        world.Load(FirstScene.Build);
        for (var i = 0; i < 5; i++) world.Step(1f / 30f);
        var game = GameController.instance!;
        game.startMenuCanvas.gameObject.SetActive(false);
        game.logoCanvas.gameObject.SetActive(false);
        game.StartGame();
        var bike = PlayerBike.instance!;
        bike.RemoveCooldown();
        bike.isWheeling = true;
        bike.wheelingProgression = 0.5f;
        for (var i = 0; i < 150; i++) world.Step(1f / 30f);
        Console.WriteLine($"// {BuildAndBatch()} batches for {list.Count} commands");
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark]
    public int BuildAndBatch()
    {
        list.Clear();
        SceneRenderer.Build(world, list);
        batches.Reset();
        Material? material = null;
        Platform.Device.Rect? clip = null;
        foreach (ref readonly var c in list.commands)
        {
            if (c.clip != clip || !ReferenceEquals(c.material, material)) batches.StateChanged();
            clip = c.clip;
            material = c.material;
            // Everything shares the atlas page but what a shader draws, which has a texture of its own.
            batches.Add(c.material is not null && c.sprite is { } s ? (uint)(1000 + s.id) : 1u, false);
        }
        return batches.batches;
    }
}
