using System.Diagnostics;
using System.Reflection;

namespace Wheelstand.Tests.Playtest;

/// <summary>
/// Runs the built play-test runner as its own process: straight on the display when there is one,
/// else inside <c>xvfb-run</c>. Without either, window tests are skipped.
/// </summary>
public static class PlaytestProcess
{
    public const string XvfbScreen = "-screen 0 1280x1024x24";

    static readonly Lazy<string?> xvfbRun = new(() => FindOnPath("xvfb-run"));

    public static string runnerPath => typeof(PlaytestProcess).Assembly
        .GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "PlaytestDll").Value!;

    /// <summary>Why a window cannot be opened here, or null when it can.</summary>
    public static string? noWindowReason =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || xvfbRun.Value is not null
            ? null
            : "No display (DISPLAY is not set) and no xvfb-run on PATH: install xvfb or run under a desktop session.";

    public sealed record Result(int exitCode, string output, string errors);

    public static Result Run(bool window, params string[] args)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (window && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            start.FileName = xvfbRun.Value ?? throw new InvalidOperationException(noWindowReason);
            foreach (var a in new[] { "-a", "-s", XvfbScreen, dotnet }) start.ArgumentList.Add(a);
        }
        else start.FileName = dotnet;
        start.ArgumentList.Add(runnerPath);
        foreach (var a in args) start.ArgumentList.Add(a);

        using var p = Process.Start(start)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        // A guard against a hung window, not a measurement.
        if (!p.WaitForExit(TimeSpan.FromMinutes(3)))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException("the play-test runner did not finish within 3 minutes");
        }
        return new Result(p.ExitCode, output.Result, errors.Result);
    }

    static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            var candidate = Path.Combine(dir, name);
            if (dir.Length > 0 && File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
