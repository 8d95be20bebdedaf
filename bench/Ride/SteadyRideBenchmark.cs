using BenchmarkDotNet.Attributes;
using Platform.Engine;
using Wheelstand.Content;
using Wheelstand.Ride;

namespace Wheelstand.Bench;

/// <summary>
/// One steady riding frame of the real first scene, headless: the rider wheeling in the middle
/// band, scoring above the best ever, the world, the wheels and the crowd animating, the camera
/// following and the HUD showing the score by the front wheel. A steady frame must allocate nothing.
/// </summary>
[InProcess]
[MemoryDiagnoser]
public class SteadyRideBenchmark
{
    World world = null!;

    /// <summary>
    /// Off, the score holds still: its text is then never rebuilt, which shows that rebuilding it
    /// when its whole number changes (every third frame or so at 10 points a second) is the only allocation.
    /// </summary>
    [Params(true, false)]
    public bool scoreCounting;

    /// <summary>On, the wheelie is held in the top bonus zone, where the rate-limited haptic tick fires every 0.2 s.</summary>
    [Params(false, true)]
    public bool inTopZone;

    [GlobalSetup]
    public void Setup()
    {
        world = new World();
        world.Load(FirstScene.Build);
        for (var i = 0; i < 5; i++) world.Step(1f / 30f);
        var game = GameController.instance!;
        game.startMenuCanvas.gameObject.SetActive(false);
        game.logoCanvas.gameObject.SetActive(false);
        game.StartGame();
        // No new silhouette: a spawn is an event of its own, not the steady frame.
        game.silhouettesManager.simultaneousSilhouettes = 0;
        var bike = PlayerBike.instance!;
        bike.RemoveCooldown();
        // Held still half way up: released, with no pull, the wheelie neither rises nor falls.
        bike.isWheeling = true;
        bike.wheelingProgression = inTopZone ? 0.9f : 0.5f;
        bike.wheelingCurrentSpeed = 0f;
        bike.weight = bike.wheelingCurrentWeight = bike.weightToAdd = 0f;
        if (!scoreCounting) game.scoreManager.increment = 0;
        // Past the first frames: the score text shows, the crowd cheers, the sun has risen.
        for (var i = 0; i < 150; i++) world.Step(1f / 30f);
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark]
    public void RidingFrame() => world.Step(1f / 30f);
}
