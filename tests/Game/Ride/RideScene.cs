using Platform.Engine;
using Platform.Input;
using Platform.Storage;
using Platform.Vendors.Analytics;
using Wheelstand.Content;
using Wheelstand.Ride;

namespace Wheelstand.Tests.Ride;

/// <summary>
/// The real first scene, built headless in a world of its own with its own preference and data
/// folder, stepped at exact 1/30 s frames. Disposing it takes the scene down first, so the game's
/// class-wide events keep no listener of a world that is gone.
/// </summary>
sealed class RideScene : IDisposable
{
    readonly TempFolder folder = new();

    /// <summary>
    /// Builds the scene (<paramref name="build"/>, the first scene without sound by default) for a
    /// player who gave the privacy choice on an earlier start; <paramref name="seed"/> may store
    /// preferences first, as an earlier run would have (also taking that choice back).
    /// </summary>
    public RideScene(Action<PreferenceStore>? seed = null, Action? build = null)
    {
        var prefsFolder = Path.Combine(folder.path, "prefs");
        // The same "now" the test world will use, so seeded days are today's.
        Clock.Set(new DateTime(2026, 6, 15, 12, 0, 0));
        var before = new PreferenceStore(prefsFolder);
        foreach (var key in new[] { "PomaroSDK_HasBeenWelcomed_1.0", "PomaroSDK_AgeEnabled", "PomaroSDK_AnalyticsEnabled", "PomaroSDK_AdsEnabled" })
            before.SetInt(key, 1);
        seed?.Invoke(before);
        before.Save();
        t = new TestWorld(prefsFolder);
        analytics = new EngineAnalytics(Path.Combine(folder.path, "data"));
        t.world.services.Set(analytics);
        t.Load(build ?? FirstScene.Build);
        t.Step();
    }

    public TestWorld t { get; }
    public EngineAnalytics analytics { get; }
    public World world => t.world;
    public GameController game => GameController.instance!;
    public PlayerBike bike => PlayerBike.instance!;
    public ScoreManager score => game.scoreManager;
    public SilhouettesManager spawner => game.silhouettesManager;

    public GameObject Find(string path) => world.FindPath(path) ?? throw new InvalidOperationException("no object at " + path);

    /// <summary>What the start control does: hide the start menu and the logo, start the ride.</summary>
    public void StartRide()
    {
        game.startMenuCanvas.gameObject.SetActive(false);
        game.logoCanvas.gameObject.SetActive(false);
        game.StartGame();
    }

    /// <summary>Starts a ride and steps through the start delay, so the next held frame lifts the wheel.</summary>
    public void StartRideReady()
    {
        StartRide();
        bike.RemoveCooldown();
    }

    public void Hold(bool down) => world.input.SetKey(KeyCode.Space, down);

    public void Step(int frames = 1) => t.Step(frames);

    /// <summary>Steps until <paramref name="condition"/> holds; the number of frames it took (fails past the limit).</summary>
    public int StepUntil(Func<bool> condition, int limit = 900)
    {
        for (var n = 1; n <= limit; n++)
        {
            t.Step();
            if (condition()) return n;
        }
        throw new Xunit.Sdk.XunitException($"not reached within {limit} frames");
    }

    public void Dispose()
    {
        foreach (var root in world.rootObjects.ToArray()) Component.Destroy(root);
        t.Step();
        t.Dispose();
        folder.Dispose();
    }
}
