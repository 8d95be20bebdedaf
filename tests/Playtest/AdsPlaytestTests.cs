/*
 * Plays the ads script in a real window through PlaytestProcess and checks what the run left
 * behind. The test first writes ad settings into the run's data folder, then reads report.json for
 * preferences and log lines, and firebase.jsonl for the analytics events. The three sources must
 * agree on two paid videos and one interstitial opportunity.
 */
using System.Text.Json;
using Xunit;

namespace Wheelstand.Tests.Playtest;

public class AdsPlaytestTests
{
    /// <summary>
    /// The compiler fills in the path of this source file. Two folders up from tests/Playtest is
    /// the repository root, so the source tree must still be where it was compiled.
    /// </summary>
    static string ScriptPath([System.Runtime.CompilerServices.CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", "tools", "Playtest", "scripts", "ads.txt"));

    /// <summary>
    /// Gives null for a missing parameter and the raw JSON for a value that is not a string: the
    /// number 5 becomes "5", and a JSON true becomes "true", which does not equal the "True"
    /// expected below.
    /// </summary>
    static string? Parameter(JsonElement e, string name) =>
        e.GetProperty("parameters").TryGetProperty(name, out var v) ? (v.ValueKind == JsonValueKind.String ? v.GetString() : v.GetRawText()) : null;

    [WindowFact]
    public void In_a_device_build_the_continue_video_and_the_garage_video_both_pay_and_both_count()
    {
        using var folder = new TempFolder();
        var outDir = Path.Combine(folder.path, "out");
        // Every load fills, so the offer is there when the ride ends.
        Directory.CreateDirectory(Path.Combine(outDir, "data"));
        // Must be in place before the runner starts, since the run takes its fill rates and load
        // times from this file.
        File.WriteAllText(Path.Combine(outDir, "data", "house-ads.json"), "{ \"interstitial\": { \"fillRate\": 1, \"loadSeconds\": 1 }, \"rewarded\": { \"fillRate\": 1, \"loadSeconds\": 1 } }");
        var result = PlaytestProcess.Run(window: true, "--script", ScriptPath(), "--out", outDir);
        Assert.True(result.exitCode == 0, $"exit code {result.exitCode}\n{result.output}\n{result.errors}");

        var report = JsonDocument.Parse(File.ReadAllText(Path.Combine(outDir, "report.json"))).RootElement;
        var prefs = report.GetProperty("preferences");
        // One for the continue video and one for the garage video.
        Assert.Equal(2, prefs.GetProperty("PomaroSDK_TotalRewardedCount").GetInt32());
        Assert.Equal(1, prefs.GetProperty("GamesCount").GetInt32());
        // The garage's video pays its 250 coins on top of what the rides earned.
        Assert.True(prefs.GetProperty("coins").GetInt32() > 250);
        var log = report.GetProperty("log").EnumerateArray().Select(l => l.GetString() ?? "").ToList();
        Assert.Single(log, l => l.Contains("PomaroAdsManager : NotifyInterstitialOpportunity : elapsedTimeSinceLastInterstitial"));
        Assert.Equal(2, log.Count(l => l.Contains("PomaroAdsManager : NotifyRewardedEnd : success = True")));

        var events = File.ReadAllLines(Path.Combine(outDir, "data", "analytics", "firebase.jsonl")).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        var names = events.Select(e => e.GetProperty("name").GetString()).ToList();
        // This also gives the checks below their force: Assert.All passes on an empty sequence, so
        // the events must first be shown to exist.
        foreach (var name in new[] { "rewarded_opportunity", "rewarded_start", "rewarded_end", "interstitial_opportunity", "ad_impression" })
            Assert.Contains(name, names);
        // The loop above proves at least one; this rules out a second.
        Assert.Equal(1, names.Count(n => n == "interstitial_opportunity"));
        Assert.All(events.Where(e => e.GetProperty("name").GetString() == "rewarded_end"), e => Assert.Equal("True", Parameter(e, "success")));
        Assert.All(events.Where(e => e.GetProperty("name").GetString() == "ad_impression"), e =>
        {
            Assert.Equal("Applovin", Parameter(e, "ad_platform"));
            Assert.Equal("USD", Parameter(e, "currency"));
        });
    }
}
