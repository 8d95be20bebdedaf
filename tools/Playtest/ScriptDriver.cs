using System.Numerics;
using Platform.Desktop;
using Platform.Engine;
using Platform.Input;
using Platform.UI;

namespace Playtest;

/// <summary>
/// Plays a script into the running game: before each frame it runs the commands that are due and
/// lays the script's finger and keys over the real input; after drawing it takes the screenshots
/// asked for that frame. Script errors and failed expectations are collected, never thrown.
/// </summary>
sealed class ScriptDriver : IHostDriver
{
    readonly List<ScriptCommand> commands;
    readonly string outFolder;
    readonly List<string> pendingShots = new();
    readonly HashSet<KeyCode> heldKeys = new();
    readonly List<KeyCode> releasedKeys = new();
    int next;
    long frame, resumeFrame;
    bool fingerDown, fingerReleased, gamepad;
    Vector2 fingerAt;

    public ScriptDriver(List<ScriptCommand> commands, string outFolder)
    {
        this.commands = commands;
        this.outFolder = outFolder;
    }

    /// <summary>True once the script ended: the host draws this tick (for its screenshots) and stops.</summary>
    public bool finished => scriptEnded;

    /// <summary>The game's world, seen on the first frame (null when no frame ran).</summary>
    public World? world { get; private set; }

    /// <summary>True once every command ran (or <c>quit</c> did, or a script error stopped it).</summary>
    public bool scriptEnded { get; private set; }

    public List<string> screenshots { get; } = new();
    public ScreenLog screens { get; } = new();
    public List<string> failures { get; } = new();

    /// <summary>The run's log lines so far, for <c>expect-log</c>.</summary>
    public Func<List<string>> logLines { get; init; } = () => new List<string>();

    // expect-log searches after the line the previous expect-log found, so a script states an order.
    int logSearchFrom;

    /// <summary>The command the script was at, for the report when the app closed early.</summary>
    public string position => next < commands.Count ? commands[next].ToString() : "the end";

    /// <summary>The seed of the silhouettes' tilts: a script meets the same silhouettes on every run.</summary>
    public const int RandomSeed = 1;

    public void BeforeFrame(DesktopHost host, World world)
    {
        if (this.world is null) SeedRandomness(world);
        this.world = world;
        NoteRideEnd();
        frame++;
        try
        {
            if (!scriptEnded && frame >= resumeFrame) RunDueCommands(world);
            LayInput(world.input);
        }
        catch (Exception e)
        {
            Fail($"the runner failed at {position}: {e.Message}");
            scriptEnded = true;
        }
    }

    public void AfterDraw(DesktopHost host, World world)
    {
        screens.Look(world, frame);
        foreach (var name in pendingShots)
        {
            var path = Path.Combine(outFolder, name);
            if (host.SaveScreenshot(path) && File.Exists(path)) screenshots.Add(name);
            else Fail($"screenshot {name} was not written");
        }
        pendingShots.Clear();
    }

    void RunDueCommands(World world)
    {
        while (next < commands.Count)
        {
            var c = commands[next++];
            switch (c.kind)
            {
                case CommandKind.Wait:
                    if (c.frames == 0) continue;
                    resumeFrame = frame + c.frames;
                    return;
                case CommandKind.Press:
                    if (!Aim(c, world)) { scriptEnded = true; return; }
                    fingerDown = true;
                    break;
                case CommandKind.Release:
                    if (fingerDown) fingerReleased = true;
                    fingerDown = false;
                    break;
                case CommandKind.KeyDown:
                    heldKeys.Add(c.key);
                    break;
                case CommandKind.KeyUp:
                    if (heldKeys.Remove(c.key)) releasedKeys.Add(c.key);
                    break;
                case CommandKind.Screenshot:
                    pendingShots.Add(c.name!);
                    break;
                case CommandKind.ExpectActive:
                    var go = world.FindPath(c.path!);
                    if (go is null) Fail($"expect-active {c.path} (line {c.line}): no object at that path");
                    else if (!go.activeInHierarchy) Fail($"expect-active {c.path} (line {c.line}): the object is not active");
                    break;
                case CommandKind.ExpectLog:
                    var lines = logLines();
                    var found = -1;
                    for (var i = logSearchFrom; i < lines.Count && found < 0; i++)
                        if (lines[i].Contains(c.text!, StringComparison.Ordinal)) found = i;
                    if (found < 0) Fail($"expect-log \"{c.text}\" (line {c.line}): no log line after the previous expect-log's holds it");
                    else logSearchFrom = found + 1;
                    break;
                case CommandKind.ExpectInactive:
                    // An object that is not there is not shown either.
                    if (world.FindPath(c.path!) is { activeInHierarchy: true }) Fail($"expect-inactive {c.path} (line {c.line}): the object is active");
                    break;
                case CommandKind.Seed:
                    c.seed!.ApplyTo(world.prefs);
                    break;
                case CommandKind.ExpectPref:
                    if (!c.seed!.Matches(world.prefs, out var actual))
                        Fail($"expect-pref {c.seed.key} (line {c.line}): the preference holds {actual}");
                    break;
                case CommandKind.ExpectFocus:
                    var focused = FocusNavigator.current?.focused;
                    if (focused is null || focused.transform.GetPath() != c.path)
                        Fail($"expect-focus {c.path} (line {c.line}): the focus is on {(focused is null ? "nothing" : focused.transform.GetPath())}");
                    break;
                case CommandKind.Gamepad:
                    gamepad = c.on;
                    break;
                case CommandKind.Quit:
                    scriptEnded = true;
                    return;
            }
        }
        scriptEnded = true;
    }

    /// <summary>Sets where the finger goes down: a window point, or the centre of a UI object's screen rectangle.</summary>
    bool Aim(ScriptCommand c, World world)
    {
        if (c.path is null)
        {
            // Script points count from the window's top left; input counts from the bottom left.
            fingerAt = new Vector2(c.x, world.screen.height - c.y);
            return true;
        }
        var go = world.FindPath(c.path);
        var rect = go?.GetComponent<RectTransform>();
        if (go is null || !go.activeInHierarchy || rect is null)
        {
            var why = go is null ? "no object at that path" : !go.activeInHierarchy ? "the object is not active" : "the object has no RectTransform";
            Fail($"press @{c.path} (line {c.line}): {why}");
            return false;
        }
        var r = rect.GetScreenRect();
        fingerAt = new Vector2(r.x + r.width / 2f, r.y + r.height / 2f);
        return true;
    }

    // Laid over what the host read from the real devices, so a person can still click when the script lets go.
    void LayInput(InputState input)
    {
        if (fingerDown) input.SetFinger(0, true, fingerAt);
        else if (fingerReleased)
        {
            input.SetFinger(0, false, fingerAt);
            fingerReleased = false;
        }
        // A scripted gamepad stays connected until the script unplugs it.
        if (gamepad) input.gamepadConnected = true;
        foreach (var k in heldKeys) input.SetKey(k, true);
        foreach (var k in releasedKeys) input.SetKey(k, false);
        releasedKeys.Clear();
    }

    static void SeedRandomness(World world)
    {
        var spawners = new List<Wheelstand.Ride.SilhouettesManager>();
        world.FindAll(spawners, includeInactive: true);
        foreach (var s in spawners) s.random = new Random(RandomSeed);
    }

    bool rideOver;

    // The tick a ride ended on (a fall or a landing), in the log: equal runs end on equal ticks.
    void NoteRideEnd()
    {
        var over = Wheelstand.Ride.GameController.instance?.gameOverTriggered ?? false;
        if (over && !rideOver)
        {
            var score = Wheelstand.Ride.GameController.instance!.scoreManager?.lastScore ?? 0f;
            Log.Info($"Playtest: the ride ended at frame {frame} with a score of {(int)score}.");
        }
        rideOver = over;
    }

    void Fail(string message)
    {
        failures.Add(message);
        Log.Error("Playtest: " + message);
    }
}
