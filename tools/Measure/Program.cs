using System.Diagnostics;
using System.Globalization;
using Platform.Desktop;
using Wheelstand.App;

namespace Measure;

/// <summary>
/// Measures the game's ride against a plain raylib scene of the same size, run as separate processes
/// one after the other (game, plain, game, plain, …) so both see the same machine, and prints the
/// goal table: frame p50 and p95 (uncapped), draw calls, peak resident memory, start to first frame.
/// <c>Measure [--rounds 5] [--frames 300] [--breakdown]</c> (frames of riding; a held wheelie lasts well over 300;
/// the breakdown prints where the game's resident memory sits at the ride's end);
/// run it under a display (xvfb-run) in Release.
/// </summary>
static class Program
{
    const int Width = 540, Height = 960;

    static int Main(string[] args)
    {
        var rounds = Option(args, "--rounds", 5);
        var frames = Option(args, "--frames", 300);
        var child = Value(args, "--child");
        var breakdown = args.Contains("--breakdown");
        if (child == "game") return Report(Game(frames, breakdown));
        if (child == "plain") return Report(PlainScene.Run(Width, Height, frames + 30, breakdown));
        if (child is not null)
        {
            Console.Error.WriteLine($"Measure: unknown child \"{child}\" (game or plain)");
            return 2;
        }

        // A fresh data folder: the first game run starts cold (no clip cache), the later ones warm.
        try { Directory.Delete(SharedData, recursive: true); }
        catch (DirectoryNotFoundException) { }
        var game = new List<Sample>();
        var plain = new List<Sample>();
        for (var r = 0; r < rounds; r++)
        {
            foreach (var kind in new[] { "game", "plain" })
            {
                var s = RunChild(kind, frames, breakdown);
                if (s is null) return 1;
                (kind == "game" ? game : plain).Add(s.Value);
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"round {r + 1} {kind,-5}: frame p50 {s.Value.p50:0.00} ms, p95 {s.Value.p95:0.00} ms, draw calls {s.Value.drawCalls:0.0}, peak RSS {s.Value.peakRssMb:0} MB, start {s.Value.startMs:0} ms"));
            }
        }
        PrintTable(game, plain);
        return 0;
    }

    static Sample? Game(int frames, bool breakdown)
    {
        var folder = Path.Combine(Path.GetTempPath(), "wheelstand-measure-" + Environment.ProcessId);
        var driver = new RideDriver(frames, breakdown);
        SeedConsent(Path.Combine(folder, "prefs"));
        var host = new DesktopHost(new HostOptions
        {
            width = Width,
            height = Height,
            prefsFolder = Path.Combine(folder, "prefs"),
            dataFolder = SharedData,
            driver = driver,
            uncapped = true,
        });
        var code = host.Run(GameEntry.scenes["game"]);
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
        if (code != 0 || driver.failure is not null || !driver.sawMenu)
        {
            Console.Error.WriteLine($"Measure: the game run failed (exit {code}; {driver.failure ?? (driver.sawMenu ? "" : "no menu on the first frame")})");
            return null;
        }
        var s = host.stats;
        Console.WriteLine($"update {s.update}; draw {s.draw}; batches {s.batches.Mean():0.0}, texture binds {s.textureBinds.Mean():0.0} per frame");
        if (driver.memoryAtEnd is { } m) Console.WriteLine(m);
        return new Sample(s.frame.P50(), s.frame.P95(), s.drawCalls.Mean(), driver.peakRssMb, driver.startMs);
    }

    /// <summary>The player chose on an earlier start, as a returning player has: the menu is live at once, with no pop-up over it.</summary>
    static void SeedConsent(string prefsFolder)
    {
        var store = new Platform.Storage.PreferenceStore(prefsFolder);
        foreach (var key in new[] { "PomaroSDK_HasBeenWelcomed_1.0", "PomaroSDK_AgeEnabled", "PomaroSDK_AnalyticsEnabled", "PomaroSDK_AdsEnabled" })
            store.SetInt(key, 1);
        store.Save();
    }

    /// <summary>The game's data folder, kept from run to run so its caches are warm after the first.</summary>
    static string SharedData => Path.Combine(Path.GetTempPath(), "wheelstand-measure-data");

    static int Report(Sample? sample)
    {
        if (sample is null) return 1;
        Console.WriteLine(sample.Value.ToLine());
        return 0;
    }

    static Sample? RunChild(string kind, int frames, bool breakdown)
    {
        var self = Environment.ProcessPath!;
        var psi = new ProcessStartInfo(self) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Started through the dotnet host when this process was.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") psi.ArgumentList.Add(typeof(Program).Assembly.Location);
        foreach (var a in new[] { "--child", kind, "--frames", frames.ToString(CultureInfo.InvariantCulture) }) psi.ArgumentList.Add(a);
        if (breakdown) psi.ArgumentList.Add("--breakdown");
        using var p = Process.Start(psi)!;
        var err = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        var sample = Sample.Parse(output);
        foreach (var line in output.Split('\n'))
            if (line.StartsWith("update ", StringComparison.Ordinal) || line.StartsWith("smaps: ", StringComparison.Ordinal)) Console.WriteLine("  " + line);
        if (sample is null) Console.Error.WriteLine($"Measure: the {kind} run gave no figures (exit {p.ExitCode}): {err.Result}");
        return sample;
    }

    static void PrintTable(List<Sample> game, List<Sample> plain)
    {
        static double Median(List<Sample> s, Func<Sample, double> f) => Percentiles.Of(s.ConvertAll(x => f(x)), 50);
        var rows = new (string name, Func<Sample, double> f, string unit, string goal)[]
        {
            ("riding frame p50 (uncapped)", s => s.p50, "ms", "<= 1.2x"),
            ("riding frame p95 (uncapped)", s => s.p95, "ms", "<= 1.5x"),
            ("draw calls per frame", s => s.drawCalls, "", "<= 8"),
            ("peak resident memory while riding", s => s.peakRssMb, "MB", "<= 1.3x"),
            ("process start to first frame", s => s.startMs, "ms", "<= 1000 ms warm"),
        };
        Console.WriteLine();
        Console.WriteLine($"| Figure (median of {game.Count}) | Game | Plain scene | Ratio | Goal |");
        Console.WriteLine("|---|---|---|---|---|");
        foreach (var (name, f, unit, goal) in rows)
        {
            var g = Median(game, f);
            var p = Median(plain, f);
            var ratio = p > 0 ? g / p : double.NaN;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"| {name} | {g:0.##} {unit} | {p:0.##} {unit} | {ratio:0.00}x | {goal} |"));
        }
        var cold = game.Count > 0 ? game[0].startMs : 0;
        var warm = game.Count > 1 ? Median(game.GetRange(1, game.Count - 1), s => s.startMs) : cold;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"\nStart to first menu frame: cold (first run, no caches) {cold:0} ms, warm (median of the rest) {warm:0} ms; goals 2000 and 1000 ms."));
    }

    static int Option(string[] args, string name, int fallback) =>
        Value(args, name) is { } v && int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : fallback;

    static string? Value(string[] args, string name)
    {
        for (var i = 0; i + 1 < args.Length; i++)
            if (args[i] == name) return args[i + 1];
        return null;
    }
}
