/*
 * Runs the event log reader as a separate dotnet process over hand-written JSON-lines files in a
 * temporary folder, then judges it by exit code and printed text. Run is the path to that process:
 * it starts the reader, collects both output streams and returns them joined. One test feeds two
 * files whose events interleave and expects a clean check; the other feeds a single bad line and
 * expects the check to fail while a plain read succeeds.
 */
using System.Diagnostics;
using System.Reflection;
using Xunit;

namespace Wheelstand.Tests.Tools;

public class EventLogTests
{
    /// <summary>
    /// Single throws unless the test assembly carries exactly one EventLogDll metadata entry, and
    /// as this is a static initialiser, that failure would stop each test in the class.
    /// </summary>
    static readonly string eventLogPath = typeof(EventLogTests).Assembly
        .GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "EventLogDll").Value!;

    static (int exitCode, string output) Run(params string[] args)
    {
        // DOTNET_HOST_PATH names the host that is running the build or tests, so the reader uses
        // the same one; without it, dotnet is looked up on the PATH.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(eventLogPath);
        foreach (var a in args) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        // Both pipes are drained while the process runs. Waiting for exit first, or reading one
        // stream to its end before the other, could deadlock once the child fills a pipe's buffer.
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        // A guard against a hung reader, not a measurement.
        if (!p.WaitForExit(TimeSpan.FromMinutes(1))) { p.Kill(entireProcessTree: true); throw new TimeoutException("EventLog did not finish"); }
        // Result waits until each stream has closed. Error text is appended after the standard
        // output, so its position says nothing about when it was written.
        return (p.ExitCode, output.Result + errors.Result);
    }

    [Fact]
    public void The_reader_interleaves_both_files_in_time_order_counts_the_names_and_survives_odd_lines()
    {
        using var folder = new TempFolder();
        var analytics = Path.Combine(folder.path, "analytics");
        Directory.CreateDirectory(analytics);
        File.WriteAllLines(Path.Combine(analytics, "firebase.jsonl"), new[]
        {
            "{\"time\":\"2027-01-03T10:00:00.000100\",\"name\":\"pomarosdk_session_start\",\"parameters\":{\"event_index\":\"0\"},\"userProperties\":{},\"collectionEnabled\":true}",
            "{\"time\":\"2027-01-03T10:00:05.000300\",\"name\":\"game_end\",\"parameters\":{\"score\":\"30\",\"success\":\"True\"},\"userProperties\":{},\"collectionEnabled\":true}",
        });
        // These two events fall 0.1 and 0.2 ms after 10:00:05, ahead of the firebase event at 0.3
        // ms, so the order can only come out right if fractions of a second count. The second line
        // is the odd one: a numeric kind and an extra deviceId.
        File.WriteAllLines(Path.Combine(analytics, "appsflyer.jsonl"), new[]
        {
            "{\"time\":\"2027-01-03T10:00:05.000100\",\"kind\":\"event\",\"name\":\"game_end\",\"values\":{\"level_index\":\"-1\"},\"anonymized\":true}",
            "{\"time\":\"2027-01-03T10:00:05.000200\",\"kind\":5,\"name\":\"game_end_game_1_success\",\"values\":{},\"anonymized\":false,\"deviceId\":\"d\"}",
        });

        var (exitCode, output) = Run(folder.path, "--check");

        Assert.Equal(0, exitCode);
        var lines = output.Split('\n');
        // Event rows start with the time; the next two words are the source and the name.
        var order = lines.Where(l => l.StartsWith("2027-", StringComparison.Ordinal)).Select(l => l.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1] + " " + l.Split(' ', StringSplitOptions.RemoveEmptyEntries)[2]).ToArray();
        Assert.Equal(new[] { "firebase pomarosdk_session_start", "appsflyer game_end", "appsflyer game_end_game_1_success", "firebase game_end" }, order);
        Assert.Contains(lines, l => l.Contains("level_index=-1") && l.Contains("(anonymised)"));
        Assert.Contains("4 events", output);
        // The name game_end occurs in both files, so a count of 1 for firebase shows that names
        // are counted per source.
        Assert.Contains(lines, l => l.Trim() == "1  firebase   game_end");
        Assert.Contains("Limits: no line breaks a vendor's limits.", output);
    }

    [Theory]
    [InlineData("{\"time\":\"t\",\"name\":\"firebase_secret\",\"parameters\":{},\"userProperties\":{},\"collectionEnabled\":true}", "reserved prefix")]
    [InlineData("not json at all", "the line is not JSON")]
    public void Check_lists_each_line_that_breaks_a_limit_and_exits_with_1(string line, string problem)
    {
        using var folder = new TempFolder();
        File.WriteAllLines(Path.Combine(folder.path, "firebase.jsonl"), new[] { line });

        var (exitCode, output) = Run(folder.path, "--check");

        Assert.Equal(1, exitCode);
        // Line numbers in the report start at 1.
        Assert.Contains("firebase.jsonl:1: ", output);
        Assert.Contains(problem, output);
        // The same folder read without --check exits with 0, so the 1 above comes from the check
        // and not from a failure to read.
        Assert.Equal(0, Run(folder.path).exitCode);
    }
}
