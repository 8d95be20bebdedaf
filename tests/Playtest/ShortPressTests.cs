using System.Diagnostics;
using System.Text.Json;
using Xunit;

namespace Wheelstand.Tests.Playtest;

/// <summary>
/// Presses shorter than a frame, sent by the window system itself: a click or a key tapped with
/// no time between press and release still starts a ride from the start menu.
/// </summary>
public class ShortPressTests
{
    static readonly string? xdotool = File.Exists("/usr/bin/xdotool") ? "/usr/bin/xdotool" : null;

    /// <summary>Needs a display of its own to send events to (the suite runs inside xvfb-run) and xdotool.</summary>
    public sealed class DesktopEventsFactAttribute : FactAttribute
    {
        public DesktopEventsFactAttribute()
        {
            if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) Skip = "No DISPLAY to send window events to.";
            else if (xdotool is null) Skip = "xdotool is not installed (apt-get install xdotool).";
        }
    }

    internal static int Xdotool(params string[] args)
    {
        var start = new ProcessStartInfo(xdotool!) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        p.WaitForExit(20_000);
        return p.HasExited ? p.ExitCode : -1;
    }

    static void StartsTheRide(params string[] press)
    {
        using var folder = new TempFolder();
        var script = Path.Combine(folder.path, "script.txt");
        // Long enough for the window to come up and take the press; the ride then waits for a hold that never comes.
        File.WriteAllText(script, "seed PomaroSDK_HasBeenWelcomed_1.0=int:1\nseed PomaroSDK_AnalyticsEnabled=int:1\nseed PomaroSDK_AdsEnabled=int:1\nseed PomaroSDK_AgeEnabled=int:1\nwait 240\nexpect-active HudCanvas\n");
        var outDir = Path.Combine(folder.path, "out");
        var sender = Task.Run(() =>
        {
            Xdotool("search", "--sync", "--name", "^Wheelstand$");
            // The search returns once the window exists; its scene is built and running a moment later.
            Thread.Sleep(3000);
            Xdotool(new[] { "search", "--name", "^Wheelstand$", "mousemove", "--window", "%1", "270", "557" });
            Thread.Sleep(200);
            Xdotool(press);
        });
        var result = PlaytestProcess.Run(window: true, "--script", script, "--out", outDir);
        sender.Wait(TimeSpan.FromSeconds(30));
        Assert.True(result.exitCode == 0, $"exit code {result.exitCode}\n{result.output}\n{result.errors}");
        var report = JsonDocument.Parse(File.ReadAllText(Path.Combine(outDir, "report.json"))).RootElement;
        Assert.Empty(report.GetProperty("failures").EnumerateArray());
    }

    [DesktopEventsFact]
    public void A_click_with_no_time_between_press_and_release_presses_the_start_control() => StartsTheRide("click", "1");

    [DesktopEventsFact]
    public void A_quick_tap_of_Enter_presses_the_focused_start_control() => StartsTheRide("key", "Return");
}
