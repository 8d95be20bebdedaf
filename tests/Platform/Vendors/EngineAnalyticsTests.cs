/*
 * Checks EngineAnalytics, which appends each custom event as a JSON line to a file in the folder
 * it is given. Tests send events and then read the file back or look at eventCount, which counts
 * written events and not attempted ones. Both a write failure and a closed gate (start-up held
 * back, or enabled set to false) must lose the event without an exception.
 */
using System.Text.Json;
using Platform.Engine;
using Platform.Vendors.Analytics;
using Xunit;

namespace Wheelstand.Tests.Vendors;

public class EngineAnalyticsTests
{
    [Fact]
    public void Each_event_is_one_json_line_with_its_properties_in_the_given_order()
    {
        using var t = new TestWorld();
        using var folder = new TempFolder();
        var a = new EngineAnalytics(folder.path);
        a.CustomEvent("wheelingEnded", new Dictionary<string, object?> { ["context"] = "Fallen", ["score"] = 12, ["duration"] = 2, ["ok"] = true, ["f"] = 1.5f });
        a.CustomEvent("second", new Dictionary<string, object?>());

        Assert.Equal((byte)'{', File.ReadAllBytes(a.filePath)[0]); // plain JSON Lines, no byte-order mark
        var lines = File.ReadAllLines(a.filePath);
        Assert.Equal(2, lines.Length);
        using var doc = JsonDocument.Parse(lines[0]);
        Assert.Equal("wheelingEnded", doc.RootElement.GetProperty("event").GetString());
        // GetRawText keeps the JSON spelling, so the comparison also tells a quoted string from a
        // bare number or boolean: "Fallen" has quotes, 12 and true have none, and 1.5f is written
        // as 1.5.
        var props = doc.RootElement.GetProperty("properties").EnumerateObject().Select(p => p.Name + "=" + p.Value.GetRawText());
        Assert.Equal(new[] { "context=\"Fallen\"", "score=12", "duration=2", "ok=true", "f=1.5" }, props);
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_logged_and_the_game_goes_on()
    {
        using var t = new TestWorld();
        using var folder = new TempFolder();
        // A plain file sits where the service expects a folder, so the write fails whatever rights
        // the test runs with.
        var blocker = Path.Combine(folder.path, "not-a-folder");
        File.WriteAllText(blocker, "");
        using var log = new LogCapture();
        var a = new EngineAnalytics(blocker);
        a.CustomEvent("wheelingEnded", new Dictionary<string, object?> { ["x"] = 1 });
        Assert.Equal(0, a.eventCount);
        // The error names the event, so the log shows what was lost.
        Assert.Contains(log.all, l => l.level == LogLevel.Error && l.message.Contains("wheelingEnded"));
    }

    [Fact]
    public void A_service_held_back_at_start_up_records_only_once_resumed_and_while_enabled()
    {
        using var t = new TestWorld();
        using var folder = new TempFolder();
        var a = new EngineAnalytics(folder.path) { initializeOnStartup = false };
        var none = new Dictionary<string, object?>();
        // Sent while start-up is held back. The final count of one shows that it is dropped and
        // not replayed by ResumeInitialization.
        a.CustomEvent("held", none);
        a.ResumeInitialization();
        a.CustomEvent("sent", none);
        a.enabled = false;
        a.CustomEvent("disabled", none);

        Assert.Equal(1, a.eventCount);
        Assert.Contains("\"sent\"", File.ReadAllText(a.filePath));
    }
}
