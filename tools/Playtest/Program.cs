using Platform.Desktop;
using Platform.Storage;
using Wheelstand.App;

namespace Playtest;

/// <summary>
/// Runs the real game in a real window from a script and writes what happened to
/// <c>DIR/report.json</c>. Exit code 0: the script ran and every expectation held; 1: an
/// expectation or a script step failed, or the app closed early; 2: bad arguments or script;
/// 3: no display to open the window on.
/// </summary>
static class Program
{
    const int ExitFailed = 1, ExitBadInput = 2, ExitNoWindow = 3;

    static int Main(string[] args)
    {
        var errors = new List<string>();
        var options = RunOptions.Parse(args, errors);
        if (options is null) return Refuse(errors, RunOptions.Usage);

        string text;
        try { text = File.ReadAllText(options.script); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Refuse(new List<string> { $"cannot read the script: {e.Message}" }, null);
        }
        var commands = ScriptParser.Parse(text, errors);
        if (errors.Count > 0) return Refuse(errors.ConvertAll(e => $"{options.script}: {e}"), null);

        string outFolder, prefsFolder;
        try
        {
            outFolder = Path.GetFullPath(options.outFolder);
            prefsFolder = Path.Combine(outFolder, "prefs");
            Directory.CreateDirectory(outFolder);
            Directory.CreateDirectory(prefsFolder);
            // Probe: a folder that exists but cannot be written would only fail at the report, after the whole run.
            var probe = Path.Combine(outFolder, ".playtest-write-check");
            File.WriteAllText(probe, "");
            File.Delete(probe);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Refuse(new List<string> { $"--out {options.outFolder} cannot be used as the output folder: {e.Message}" }, null);
        }
        using var log = new LogCollector();
        WriteSeeds(prefsFolder, commands, options.seeds);

        // A run opens no browser or mail program: the links the game asks for are only recorded.
        var openedLinks = new List<string>();
        Platform.Device.DeviceInfo.urlOpener = uri => { lock (openedLinks) openedLinks.Add(uri.AbsoluteUri); return true; };
        var driver = new ScriptDriver(commands, outFolder) { logLines = log.Snapshot };
        // The game runs as it ships: its own product name and version, not the runner's (the consent pop-up and the analytics show them).
        Platform.Device.DeviceInfo.productName = Platform.Device.DeviceInfo.ReadProductName(typeof(GameEntry).Assembly);
        Platform.Device.DeviceInfo.version = Platform.Device.DeviceInfo.ReadVersion(typeof(GameEntry).Assembly);
        var host = new DesktopHost(new HostOptions
        {
            prefsFolder = prefsFolder,
            dataFolder = Path.Combine(outFolder, "data"),
            width = options.width,
            height = options.height,
            driver = driver,
            // A run starts at the window size it asks for, not where a person last left the game.
            rememberPlace = false,
            uncapped = options.uncapped,
        });
        var hostCode = host.Run(GameEntry.scenes[options.scene]);
        if (hostCode == DesktopHost.ExitNoDisplay) driver.failures.Add("no display to open the window on (run under a desktop session or xvfb-run)");
        else if (hostCode != 0) driver.failures.Add($"the game stopped with exit code {hostCode} after {host.frames} frames (see the log)");
        else if (!driver.scriptEnded) driver.failures.Add($"the app closed before the script ended, at {driver.position}");

        var report = new Report
        {
            screenshots = driver.screenshots,
            screens = driver.screens.entries,
            failures = driver.failures,
            openedLinks = openedLinks,
        };
        if (driver.world is { } world)
        {
            report.active = Report.ActivePaths(world);
            report.preferences = world.prefs.Snapshot();
            report.game = GameFacts.Read(world);
        }
        report.frames = host.frames;
        report.update = FrameTimes.Of(host.stats.update);
        report.draw = FrameTimes.Of(host.stats.draw);
        report.frame = FrameTimes.Of(host.stats.frame);
        report.drawCalls = FrameTimes.Of(host.stats.drawCalls);
        report.batches = FrameTimes.Of(host.stats.batches);
        report.textureBinds = FrameTimes.Of(host.stats.textureBinds);
        report.log = log.Snapshot();
        var reportPath = Path.Combine(outFolder, "report.json");
        report.Write(reportPath);
        Console.WriteLine($"Playtest: {report.frames} frames, {report.screenshots.Count} screenshots, {report.failures.Count} failures; report in {reportPath}");
        foreach (var f in report.failures) Console.Error.WriteLine("Playtest failure: " + f);
        if (hostCode == DesktopHost.ExitNoDisplay) return ExitNoWindow;
        return report.failures.Count > 0 ? ExitFailed : 0;
    }

    /// <summary>Seeds at the top of the script, then those of the command line, go into the file before the game starts.</summary>
    static void WriteSeeds(string prefsFolder, List<ScriptCommand> commands, List<Seed> fromCommandLine)
    {
        // Counts only the unbroken run of seeds at the start. With seed, seed, another command,
        // seed, it stops at 2 and the last seed stays in the list for the driver.
        var leading = 0;
        while (leading < commands.Count && commands[leading].kind == CommandKind.Seed) leading++;
        if (leading == 0 && fromCommandLine.Count == 0) return;
        var store = new PreferenceStore(prefsFolder);
        for (var i = 0; i < leading; i++) commands[i].seed!.ApplyTo(store);
        foreach (var seed in fromCommandLine) seed.ApplyTo(store);
        store.Save();
        // Drops the seeds already applied, so the driver starts at the first command after them.
        commands.RemoveRange(0, leading);
    }

    /// <summary>
    /// Prints the errors to standard error and returns the bad-input code. Usage is passed only for
    /// command-line errors.
    /// </summary>
    static int Refuse(List<string> errors, string? usage)
    {
        foreach (var e in errors) Console.Error.WriteLine("Playtest: " + e);
        if (usage is not null) Console.Error.WriteLine(usage);
        return ExitBadInput;
    }
}
