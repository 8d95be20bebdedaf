/*
 * Covers the local Firebase classes: the dependency check, the analytics event file with its
 * limits, and crash reports. FirebaseAnalytics and Crashlytics record nothing until collection is
 * switched on, so tests enable it before they expect output. Events end up as JSON lines and
 * crashes as one file each, which the tests parse back. Rejected input shows up as a warning and
 * as a counter per FirebaseLimit, not as an exception.
 */
using System.Text.Json;
using Platform.Engine;
using Platform.Vendors.Firebase;
using Xunit;

namespace Wheelstand.Tests.Vendors;

public class FirebaseStandInTests
{
    /// <summary>
    /// A missing file, broken JSON, a root that is no object, an unknown status and a delay that is
    /// no number each give the default with one warning. Merely leaving out dependencyStatus gives
    /// the default silently.
    /// </summary>
    [Theory]
    [InlineData(null, DependencyStatus.Available, 1)]
    [InlineData("{\"dependencyStatus\":\"Missing\",\"checkDelaySeconds\":0}", DependencyStatus.Missing, 0)]
    [InlineData("{\"checkDelaySeconds\":0.01}", DependencyStatus.Available, 0)]
    [InlineData("{ not json", DependencyStatus.Available, 1)]
    [InlineData("[1,2]", DependencyStatus.Available, 1)]
    [InlineData("{\"dependencyStatus\":\"Sideways\"}", DependencyStatus.Available, 1)]
    [InlineData("{\"checkDelaySeconds\":\"soon\"}", DependencyStatus.Available, 1)]
    public async Task The_dependency_check_reports_what_the_vendor_settings_say_or_the_default_with_one_warning(string? file, DependencyStatus expected, int warnings)
    {
        using var folder = new TempFolder();
        if (file is not null) File.WriteAllText(Path.Combine(folder.path, FirebaseVendorSettings.FileName), file);
        using var log = new LogCapture();
        var app = new FirebaseApp(FirebaseVendorSettings.Load(folder.path));
        var mainThread = Environment.CurrentManagedThreadId;
        var completedOn = 0;
        // ExecuteSynchronously asks for the continuation to run on the thread that completes the
        // check, so completedOn records that thread. Callers must expect it to differ from theirs
        // and return to the main thread themselves.
        var status = await app.CheckAndFixDependenciesAsync().ContinueWith(t => { completedOn = Environment.CurrentManagedThreadId; return t.Result; }, TaskContinuationOptions.ExecuteSynchronously);
        Assert.Equal(expected, status);
        Assert.NotEqual(mainThread, completedOn);
        Assert.Equal(warnings, log.Count(LogLevel.Warning));
    }

    [Fact]
    public void Events_are_written_in_order_with_user_properties_only_while_collection_is_on()
    {
        using var t = new TestWorld();
        using var folder = new TempFolder();
        var fa = new FirebaseAnalytics(folder.path);
        // Logged before consent, so it is dropped for good: enabling collection on the next line
        // does not bring it back, and two lines remain in the end.
        fa.LogEvent("before_consent");
        fa.SetAnalyticsCollectionEnabled(true);
        fa.SetUserProperty(FirebaseAnalytics.UserPropertyAllowAdPersonalizationSignals, "False");
        fa.LogEvent("game_end", new Parameter("score", "12"), new Parameter("value", 0.25), new Parameter("success", "True"));
        fa.LogEvent("plain");
        fa.SetAnalyticsCollectionEnabled(false);
        fa.LogEvent("after_refusal");

        var lines = File.ReadAllLines(fa.filePath);
        Assert.Equal(2, lines.Length);
        using var doc = JsonDocument.Parse(lines[0]);
        var root = doc.RootElement;
        Assert.Equal("game_end", root.GetProperty("name").GetString());
        // Parameter types survive: "12" stays a quoted string and 0.25 a number, in the order
        // given.
        Assert.Equal(new[] { "score=\"12\"", "value=0.25", "success=\"True\"" },
            root.GetProperty("parameters").EnumerateObject().Select(p => p.Name + "=" + p.Value.GetRawText()));
        Assert.Equal("False", root.GetProperty("userProperties").GetProperty("allow_ad_personalization").GetString());
        Assert.True(root.GetProperty("collectionEnabled").GetBoolean());
        Assert.True(root.TryGetProperty("time", out _));
        using var plain = JsonDocument.Parse(lines[1]);
        // An event without parameters still writes an empty object, so readers can rely on the
        // property being there.
        Assert.Empty(plain.RootElement.GetProperty("parameters").EnumerateObject());
    }

    /// <summary>
    /// Pairs of rows mark the edges: a name of 40 characters passes and 41 fails, a value of 100
    /// passes and 101 fails. A bad event name loses the whole event, while a bad parameter loses
    /// just itself. With 26 parameters the first 25 are kept and p25 is dropped.
    /// </summary>
    public static TheoryData<string, int, string, FirebaseLimit?, string[]?> Limits => new()
    {
        // event name, parameters (p0..pN-1 = "v"), an extra parameter name and value, the limit broken, the parameter names recorded (null: event dropped)
        { "game_end", 2, "", null, new[] { "p0", "p1" } },
        { new string('a', 40), 0, "", null, Array.Empty<string>() },
        { new string('a', 41), 0, "", FirebaseLimit.EventName, null },
        { "1st_event", 0, "", FirebaseLimit.EventName, null },
        { "bad-name", 0, "", FirebaseLimit.EventName, null },
        { "", 0, "", FirebaseLimit.EventName, null },
        { "firebase_x", 0, "", FirebaseLimit.ReservedEventName, null },
        { "google_x", 0, "", FirebaseLimit.ReservedEventName, null },
        { "ga_x", 0, "", FirebaseLimit.ReservedEventName, null },
        { "many", 26, "", FirebaseLimit.ParameterCount, Enumerable.Range(0, 25).Select(i => "p" + i).ToArray() },
        { "named", 1, "_x=v", FirebaseLimit.ParameterName, new[] { "p0" } },
        { "named", 1, "ga_x=v", FirebaseLimit.ParameterName, new[] { "p0" } },
        { "named", 1, new string('b', 41) + "=v", FirebaseLimit.ParameterName, new[] { "p0" } },
        { "long", 1, "text=" + new string('c', 101), FirebaseLimit.ParameterValueLength, new[] { "p0" } },
        { "long", 1, "text=" + new string('c', 100), null, new[] { "p0", "text" } },
    };

    [Theory]
    [MemberData(nameof(Limits))]
    public void Published_limits_drop_what_breaks_them_with_a_log_line_and_a_counter(string name, int count, string extra, FirebaseLimit? broken, string[]? recorded)
    {
        using var t = new TestWorld();
        using var folder = new TempFolder();
        using var log = new LogCapture();
        var fa = new FirebaseAnalytics(folder.path);
        fa.SetAnalyticsCollectionEnabled(true);
        var ps = Enumerable.Range(0, count).Select(i => new Parameter("p" + i, "v")).ToList();
        // Splits at the first '=', so "_x=v" becomes a parameter named _x with value v. It goes in
        // after the numbered ones.
        if (extra.Length > 0) { var eq = extra.IndexOf('='); ps.Add(new Parameter(extra[..eq], extra[(eq + 1)..])); }
        fa.LogEvent(name, ps.ToArray());

        // No row breaks more than one limit, so counter and warning are both zero or one.
        Assert.Equal(broken is null ? 0 : 1, fa.violationCount);
        Assert.Equal(broken is null ? 0 : 1, log.Count(LogLevel.Warning));
        if (broken is { } b) Assert.Equal(1, fa.CountOf(b));
        // The file appears with the first written event, so its absence proves that the event was
        // dropped as a whole.
        if (recorded is null) { Assert.False(File.Exists(fa.filePath)); return; }
        using var doc = JsonDocument.Parse(File.ReadAllLines(fa.filePath).Single());
        Assert.Equal(recorded, doc.RootElement.GetProperty("parameters").EnumerateObject().Select(p => p.Name));
    }

    /// <summary>
    /// The accepted name has 24 characters and the refused one 25. The refused value has 37, and
    /// firebase_x fails for its prefix although it is short.
    /// </summary>
    [Theory]
    [InlineData("allow_ad_personalization", "True", null)]
    [InlineData("abcdefghijklmnopqrstuvwxy", "x", FirebaseLimit.UserPropertyName)]
    [InlineData("firebase_x", "x", FirebaseLimit.UserPropertyName)]
    [InlineData("cohort", "0123456789012345678901234567890123456", FirebaseLimit.UserPropertyValueLength)]
    public void User_properties_over_the_limits_are_not_set(string name, string value, FirebaseLimit? broken)
    {
        using var t = new TestWorld();
        using var folder = new TempFolder();
        var fa = new FirebaseAnalytics(folder.path);
        fa.SetUserProperty(name, value);
        // A refused property stays unset; its value is not cut to fit.
        Assert.Equal(broken is null ? value : null, fa.GetUserProperty(name));
        // For a broken limit the specific counter must be one; otherwise the total must be zero.
        Assert.Equal(broken is null ? 0 : 1, broken is { } b ? fa.CountOf(b) : fa.violationCount);
    }

    [Fact]
    public void A_file_that_cannot_be_written_gives_one_error_per_run_of_failures()
    {
        using var t = new TestWorld();
        using var folder = new TempFolder();
        // A file with the folder's name blocks writing, and deleting it lets the service create
        // the folder.
        var blocker = Path.Combine(folder.path, "analytics");
        File.WriteAllText(blocker, "");
        using var log = new LogCapture();
        var fa = new FirebaseAnalytics(blocker);
        fa.SetAnalyticsCollectionEnabled(true);
        fa.LogEvent("one");
        fa.LogEvent("two");
        // Two failures in a row share one error, so a full disk or similar does not flood the log.
        Assert.Equal(1, log.Count(LogLevel.Error));
        File.Delete(blocker);
        // This write succeeds and ends the run of failures, which is what allows the next failure
        // to be logged again.
        fa.LogEvent("three");
        Assert.Equal(1, fa.eventCount);
        // The folder has to be emptied first, because Directory.Delete without the recursive flag
        // throws on one that still has content. Then the blocker can take its place again.
        File.Delete(fa.filePath);
        Directory.Delete(blocker);
        File.WriteAllText(blocker, "");
        fa.LogEvent("four");
        Assert.Equal(2, log.Count(LogLevel.Error));
    }

    [Fact]
    public void A_crash_report_holds_time_type_message_and_stack_only_while_collection_is_enabled()
    {
        using var t = new TestWorld();
        using var folder = new TempFolder();
        var c = new Crashlytics(Path.Combine(folder.path, "crashes"));
        Exception thrown;
        // The exception is really thrown, since one that is merely constructed has no stack trace
        // to report.
        try { throw new InvalidOperationException("wheel came off"); }
        catch (InvalidOperationException e) { thrown = e; }

        Crashlytics.ReportFatal(thrown);
        // While collection is off, not even the folder is created.
        Assert.False(Directory.Exists(c.crashFolder));
        c.IsCrashlyticsCollectionEnabled = true;
        Crashlytics.ReportFatal(thrown);
        c.IsCrashlyticsCollectionEnabled = false;

        var path = Assert.Single(Directory.GetFiles(c.crashFolder));
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        Assert.Equal("System.InvalidOperationException", doc.RootElement.GetProperty("type").GetString());
        Assert.Equal("wheel came off", doc.RootElement.GetProperty("message").GetString());
        // The throw happens in this method, so its name must appear in the recorded stack.
        Assert.Contains(nameof(A_crash_report_holds_time_type_message_and_stack_only_while_collection_is_enabled), doc.RootElement.GetProperty("stack").GetString());
        // Compared with a constant, so the report's time must come from a fixed clock and not from
        // the system's.
        Assert.StartsWith("2026-06-15T12:00:00", doc.RootElement.GetProperty("time").GetString());
    }
}
