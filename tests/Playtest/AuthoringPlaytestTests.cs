/*
 * Builds the play-test runner with the Authoring property set, runs the authoring ads script with
 * it and checks that emulated ad views took the place of the real ad network. Run starts both the
 * build and the runner, and returns the exit code with the combined output for failure messages.
 * The evidence comes from report.json in the output folder.
 */
using System.Diagnostics;
using System.Text.Json;
using Xunit;

namespace Wheelstand.Tests.Playtest;

public class AuthoringPlaytestTests
{
    /// <summary>
    /// The compiler supplies this file's path, and two folders above tests/Playtest is the
    /// repository root.
    /// </summary>
    static string RepoRoot([System.Runtime.CompilerServices.CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", ".."));

    static (int code, string output) Run(string file, params string[] args)
    {
        var start = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        // Both pipes are read while the process runs. If they were read after the wait, a child
        // that filled one would block on writing and the wait would last until the timeout.
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        // A guard against a hung build or window, not a measurement.
        if (!p.WaitForExit(TimeSpan.FromMinutes(5)))
        {
            // The build and xvfb-run start processes of their own, which would outlive a kill of
            // the parent alone.
            p.Kill(entireProcessTree: true);
            throw new TimeoutException(file + " did not finish within 5 minutes");
        }
        return (p.ExitCode, output.Result + errors.Result);
    }

    [WindowFact]
    public void An_authoring_build_plays_the_ride_with_the_emulated_views()
    {
        using var folder = new TempFolder();
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        // Built into a folder of its own, so the device build the other tests use stays as it is.
        var artifacts = Path.Combine(folder.path, "artifacts");
        var build = Run(dotnet, "build", Path.Combine(RepoRoot(), "tools", "Playtest"), "-p:Authoring=true", "--artifacts-path", artifacts, "-v", "quiet", "-nologo");
        Assert.True(build.code == 0, build.output);
        // Single fails if the build left no runner or more than one, so the test cannot run the
        // wrong one by chance.
        var runner = Directory.GetFiles(Path.Combine(artifacts, "bin", "Playtest"), "Playtest.dll", SearchOption.AllDirectories).Single();

        var outDir = Path.Combine(folder.path, "out");
        var script = Path.Combine(RepoRoot(), "tools", "Playtest", "scripts", "ads-authoring.txt");
        var xvfb = string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        // Without a display the runner goes inside xvfb-run, where -a picks a free server number
        // and -s passes on the screen size.
        var run = xvfb
            ? Run("xvfb-run", "-a", "-s", PlaytestProcess.XvfbScreen, dotnet, runner, "--script", script, "--out", outDir)
            : Run(dotnet, runner, "--script", script, "--out", outDir);
        Assert.True(run.code == 0, run.output);

        var report = JsonDocument.Parse(File.ReadAllText(Path.Combine(outDir, "report.json"))).RootElement;
        var log = report.GetProperty("log").EnumerateArray().Select(l => l.GetString() ?? "").ToList();
        Assert.Contains(log, l => l.Contains("Pomaro Emulation : Ads : Rewarded closed : Reward given True"));
        Assert.Contains(log, l => l.Contains("Pomaro Emulation : Ads : Interstitial opened"));
        // The emulation has to replace the real mediation, not run beside it, so its start must
        // not appear in the log.
        Assert.DoesNotContain(log, l => l.Contains("MediationManager : AppLovin : Initialize"));
        Assert.Equal(1, report.GetProperty("preferences").GetProperty("PomaroSDK_TotalRewardedCount").GetInt32());
    }
}
