using Platform.Vendors.Haptics;
using System.Runtime.InteropServices;
using Platform.Device;
using Platform.Engine;
using Platform.Rendering;
using Platform.Storage;
using Raylib_cs;

namespace Platform.Desktop;

/// <summary>
/// The desktop app around a world: opens the window, runs the world's fixed 30 Hz ticks in step with
/// real time, reads the mouse, touches, keys and gamepads, draws the scene and feeds the sound device.
/// One drawn frame: wait for the next tick → devices read → for each tick owed (at most four): driver's
/// BeforeFrame → world.Update (→ world.EndFrame between ticks) → draw → driver's AfterDraw → show →
/// sound → world.EndFrame.
/// </summary>
public sealed class DesktopHost
{
    /// <summary>Exit code when the scene or the host failed.</summary>
    public const int ExitFailed = 1;

    /// <summary>Exit code when no display is available to open a window on.</summary>
    public const int ExitNoDisplay = 2;

    public const string LogFileName = "wheelstand.log";

    readonly InputReader input = new();
    WindowHabits? habits;
    Action? pollDevices;
    World? worldValue;
    SoundOutput? sound;
    bool running;
    volatile bool stopRequested;

    public DesktopHost(HostOptions options) => this.options = options;

    public HostOptions options { get; }

    /// <summary>The running world (made by <see cref="Run"/>).</summary>
    public World world => worldValue ?? throw new InvalidOperationException("The host makes its world in Run.");

    /// <summary>Milliseconds of update, drawing and whole frames so far.</summary>
    public FrameStats stats { get; } = new();

    /// <summary>Where the log and other app data go (resolved by <see cref="Run"/>).</summary>
    public string dataFolder { get; private set; } = "";

    /// <summary>Where the preference file is kept (resolved by <see cref="Run"/>).</summary>
    public string prefsFolder { get; private set; } = "";

    /// <summary>True when sound reaches a real device; false when it is mixed silently in real time.</summary>
    public bool hasSoundDevice => sound?.hasDevice ?? false;

    /// <summary>Ticks (world frames) run so far.</summary>
    public long frames { get; private set; }

    /// <summary>
    /// Opens the window, makes the world, builds the scene with <paramref name="loadScene"/> and runs
    /// until the window closes, the game quits, the driver is finished or <c>maxFrames</c> is reached.
    /// Preferences are written on the way out. Returns the process exit code.
    /// </summary>
    public int Run(Action loadScene)
    {
        if (running) throw new InvalidOperationException("The host is already running.");
        running = true;
        ResolveFolders();
        var missing = DisplayCheck.MissingDisplay();
        if (missing is not null)
        {
            Log.Error(missing);
            Log.CloseFile();
            return ExitNoDisplay;
        }

        var w = worldValue = new World();
        w.prefs = new PreferenceStore(prefsFolder);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        habits = new WindowHabits(prefsFolder, dataFolder, options.rememberPlace);
        habits.InitWindow(Math.Max(1, options.width), Math.Max(1, options.height), options.title);
        if (!Raylib.IsWindowReady())
        {
            Log.Error("The window could not be opened (no usable OpenGL 3.3 context).");
            Log.CloseFile();
            return ExitFailed;
        }
        // Escape is the game's back key, not a way out.
        Raylib.SetExitKey(KeyboardKey.Null);
        habits.Open(options.icon);
        input.WatchClicks();

        // Ctrl+C or a polite kill ends the loop like closing the window: preferences saved, log closed.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, RequestStop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, RequestStop);
        var previousMeasure = TextMetrics.measure;
        var renderer = new FrameRenderer();
        sound = new SoundOutput();
        var failed = false;
        try
        {
            TextMetrics.measure = renderer.fonts.Measure;
            w.screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            Log.Info($"Window {w.screen.width}x{w.screen.height}; data in {dataFolder}; preferences in {prefsFolder}.");
            try { w.Load(loadScene); }
            catch (Exception e)
            {
                Log.Error($"Building the first scene failed: {e}");
                failed = true;
            }
            renderer.Prewarm(w);
            // A sound device takes a while to open: do it before the first frame is timed.
            sound.Update(w, 0f);
            Loop(w, renderer);
        }
        catch (Exception e)
        {
            Log.Error($"The host stopped on an error: {e}");
            Platform.Vendors.Firebase.Crashlytics.ReportFatal(e);
            failed = true;
        }
        finally
        {
            HapticFeedback.vibrate = null;
            habits.Close();
            input.Dispose();
            w.NotifyApplicationQuit();
            if (!w.prefs.Flush()) Log.Error("The last preference changes may not be on disk.");
            sound.Dispose();
            renderer.Dispose();
            TextMetrics.measure = previousMeasure;
            Raylib.CloseWindow();
            Log.Info($"Closed after {frames} frames. {stats}");
            Log.CloseFile();
            w.Dispose();
            running = false;
        }
        return failed ? ExitFailed : 0;
    }

    Action<float, float>? rumble;

    void Rumble(float strength, float seconds)
    {
        if (input.firstGamepad >= 0) Raylib.SetGamepadVibration(input.firstGamepad, strength, strength, seconds);
    }

    void Loop(World w, FrameRenderer renderer)
    {
        var pacer = new FramePacer();
        var driver = options.driver;
        var focused = true;
        long previousStart = -1;
        while (!Raylib.WindowShouldClose() && !w.quitRequested && !stopRequested)
        {
            // The world advances in fixed ticks, so a ride plays the same however fast frames are drawn.
            // Polling while waiting sees a click shorter than a frame go down, so the input latches it.
            // Measuring without pacing: one tick per drawn frame, no waiting, the frame's real length timed here.
            var ticks = options.uncapped ? 1 : pacer.WaitForTicks(pollDevices ??= PollDevices);
            var frameStart = pacer.now;
            var realDeltaTime = !options.uncapped ? pacer.realDeltaTime : previousStart < 0 ? FramePacer.Tick : (float)FramePacer.Milliseconds(frameStart - previousStart) / 1000f;
            previousStart = frameStart;
            // Read after the wait, not after the swap: the input a tick sees is as fresh as it can be.
            Raylib.PollInputEvents();
            w.screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            input.Read(w.input, w.screen.height);
            habits!.BeforeUpdate(w);
            // Haptic feedback rumbles a connected gamepad; with none, the package only counts and logs it.
            HapticFeedback.vibrate = input.firstGamepad >= 0 ? rumble ??= Rumble : null;

            var t0 = pacer.now;
            for (var k = 0; k < ticks; k++)
            {
                if (k > 0) w.EndFrame();
                driver?.BeforeFrame(this, w);
                w.Update(FramePacer.Tick);
                frames++;
                // A finished driver gets this tick drawn, and no more ticks.
                if (driver is { finished: true }) break;
            }
            var t1 = pacer.now;
            renderer.Draw(w);
            var t2 = pacer.now;
            driver?.AfterDraw(this, w);
            input.TakeWindowKeys(out var toggleFullscreen, out var screenshot);
            habits!.AfterDraw(this, w, toggleFullscreen, screenshot);
            var t3 = pacer.now;
            // Input is polled after the next wait instead of here (as ending a drawing would).
            Rlgl.DrawRenderBatchActive();
            Raylib.SwapScreenBuffer();
            var t4 = pacer.now;

            sound!.Update(w, realDeltaTime);
            w.EndFrame();
            stats.Add((float)FramePacer.Milliseconds(t1 - t0), (float)FramePacer.Milliseconds(t2 - t1 + t4 - t3), realDeltaTime * 1000f);
            stats.AddCounts(renderer.counts);
            // Losing focus is when a player may close or kill the app: the preference file is made current.
            var nowFocused = Raylib.IsWindowFocused();
            if (focused && !nowFocused) w.prefs.Flush();
            focused = nowFocused;
            if (driver is { finished: true } || (options.maxFrames > 0 && frames >= options.maxFrames)) break;
        }
    }

    /// <summary>
    /// Writes the frame being drawn to a PNG at <paramref name="fullPath"/> (folders are made). Call it
    /// from <see cref="IHostDriver.AfterDraw"/>: elsewhere the back buffer holds no finished frame.
    /// </summary>
    public bool SaveScreenshot(string fullPath)
    {
        if (!running || !Raylib.IsWindowReady())
        {
            Log.Warning($"No screenshot {fullPath}: the window is not open.");
            return false;
        }
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(fullPath));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error($"No screenshot {fullPath}: {e.Message}");
            return false;
        }
        var image = Raylib.LoadImageFromScreen();
        var ok = Raylib.ExportImage(image, Path.GetFullPath(fullPath));
        Raylib.UnloadImage(image);
        if (!ok) Log.Error($"The screenshot {fullPath} could not be written.");
        return ok;
    }

    void PollDevices()
    {
        if (worldValue is { } w) input.Poll(w.input, w.screen.height);
    }

    void RequestStop(PosixSignalContext context)
    {
        context.Cancel = true;
        stopRequested = true;
    }

    void ResolveFolders()
    {
        if (options.dataFolder is not null) AppFolders.dataFolder = Path.GetFullPath(options.dataFolder);
        if (options.prefsFolder is not null) AppFolders.configFolder = Path.GetFullPath(options.prefsFolder);
        dataFolder = AppFolders.dataFolder;
        prefsFolder = AppFolders.configFolder;
        try { Log.OpenFile(Path.Combine(dataFolder, LogFileName)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Warning($"The log file cannot be written in {dataFolder} ({e.Message}); logging to the console only.");
        }
    }
}
