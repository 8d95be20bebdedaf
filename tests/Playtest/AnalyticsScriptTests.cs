/*
 * Runs the script in which the player refuses analytics, then inspects the files in the run's
 * analytics folder. Refusal must leave no Firebase file, while attribution lines are still
 * written, without a device id.
 */
using System.Text.Json;
using Platform.Vendors;
using Xunit;

namespace Wheelstand.Tests.Playtest;

public class AnalyticsScriptTests
{
    /// <summary>
    /// Climbs from the test's output folder until a parent contains the script, so it works at any
    /// build depth inside the repository. At the drive root Parent is null, the loop ends and the
    /// exception names the script.
    /// </summary>
    static string Script(string name)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, "tools", "Playtest", "scripts", name);
            if (File.Exists(path)) return path;
        }
        throw new FileNotFoundException(name);
    }

    [WindowFact]
    public void A_first_start_that_refuses_analytics_writes_no_firebase_event_and_only_anonymised_attribution()
    {
        using var folder = new TempFolder();
        var outDir = Path.Combine(folder.path, "out");
        var result = PlaytestProcess.Run(window: true, "--script", Script("analytics-refused.txt"), "--out", outDir);
        Assert.True(result.exitCode == 0, $"exit code {result.exitCode}\n{result.output}\n{result.errors}");

        var analytics = Path.Combine(outDir, "data", "analytics");
        Assert.False(File.Exists(Path.Combine(analytics, "firebase.jsonl")));
        var lines = File.ReadAllLines(Path.Combine(analytics, "appsflyer.jsonl"));
        // Proves that a game was played and recorded; with an empty file the loop below would
        // check nothing and pass.
        Assert.Contains(lines, l => l.Contains("\"name\":\"game_end\""));
        var problems = new List<string>();
        foreach (var l in lines)
        {
            VendorEventCheck.CheckAppsFlyerLine(l, problems);
            using var doc = JsonDocument.Parse(l);
            Assert.True(doc.RootElement.GetProperty("anonymized").GetBoolean());
            // The property has to be absent; a deviceId present with a null value would fail too.
            Assert.False(doc.RootElement.TryGetProperty("deviceId", out _));
        }
        Assert.Empty(problems);
    }
}
