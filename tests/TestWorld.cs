using Platform.Engine;

namespace Wheelstand.Tests;

/// <summary>A headless world stepped at exact frame times, with a preference store, data folder and clock of its own.</summary>
public sealed class TestWorld : IDisposable
{
    public const float Frame = 1f / 30f;

    // What the world's services record (analytics files, crash reports, vendor state) stays out of the user's folder.
    readonly TempFolder data = new();
    readonly bool ownsDataFolder;

    public TestWorld(string? prefsFolder = null)
    {
        // A test that chose a data folder of its own keeps it.
        var before = Platform.Device.AppFolders.dataFolder;
        Platform.Device.AppFolders.dataFolder = null!;
        ownsDataFolder = before == Platform.Device.AppFolders.dataFolder;
        Platform.Device.AppFolders.dataFolder = ownsDataFolder ? data.path : before;
        Clock.Set(new DateTime(2026, 6, 15, 12, 0, 0));
        world = new World();
        if (prefsFolder is not null) world.prefs = new Platform.Storage.PreferenceStore(prefsFolder);
    }

    public World world { get; }

    /// <summary>Builds a scene: every object exists with its values before any Awake.</summary>
    public void Load(Action build) => world.Load(build);

    public void Step(int frames = 1, float dt = Frame)
    {
        for (var i = 0; i < frames; i++) world.Step(dt);
    }

    /// <summary>Steps whole frames until <paramref name="seconds"/> of game time have passed.</summary>
    public void Run(float seconds, float dt = Frame) => Step((int)Math.Round(seconds / dt), dt);

    /// <summary>The data folder of this world's services.</summary>
    public string dataFolder => data.path;

    public void Dispose()
    {
        world.Dispose();
        Clock.Reset();
        if (ownsDataFolder) Platform.Device.AppFolders.dataFolder = null!;
        data.Dispose();
    }
}

/// <summary>A folder under the system's temp folder, deleted at the end of the test.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder() => Directory.CreateDirectory(path);

    public string path { get; } = Path.Combine(Path.GetTempPath(), "wheelstand-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(path, recursive: true); }
        catch (IOException) { }
    }
}
