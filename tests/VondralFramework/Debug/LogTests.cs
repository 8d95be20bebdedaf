/*
 * Checks how the framework log reads its JSON setup, filters by tag and maps message kinds to
 * engine levels. The log's state is static, so the constructor and Dispose reset it around each
 * test and point Resources at an empty folder meanwhile. A test registers setup text under the
 * Setup key, or uses FrameworkLog to skip the reading, then logs and compares the lines held by
 * LogCapture. Where the capture is opened matters: opened after LoadDebugSetup, it holds none of
 * the setup's own lines.
 */
using Platform.Engine;
using Vondral.Mobile;
using Xunit;
using EngineLog = Platform.Engine.Log;
using VLog = Vondral.Mobile.Log;

namespace Wheelstand.Tests.Vondral;

public sealed class LogTests : IDisposable
{
    /// <summary>
    /// The resource key the log reads its setup from; Register and Unregister must use the same
    /// one.
    /// </summary>
    const string Setup = "Debug/DebugLogData";
    readonly TempFolder emptyResources = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the folder as it was
    /// before the redirect.
    /// </summary>
    readonly string savedFolder = Resources.folder;

    public LogTests()
    {
        // The shipped setup sits next to the test program; each test says what the setup is.
        Resources.folder = emptyResources.path;
        FrameworkLog.Reset();
    }

    /// <summary>
    /// xUnit calls this after each test, failed ones included. The resource folder is put back
    /// before the temporary one is deleted, so Resources never points at a folder that is gone.
    /// </summary>
    public void Dispose()
    {
        Resources.Unregister(Setup);
        Resources.folder = savedFolder;
        FrameworkLog.Reset();
        emptyResources.Dispose();
    }

    static string[] Messages(LogCapture log) => log.all.Select(l => l.message).ToArray();

    [Fact]
    public void The_setup_summary_lists_the_flags_and_each_filter_followed_by_a_space()
    {
        Resources.Register(Setup, """{ "enabled": true, "outputFile": false, "useFilters": true, "filters": ["A", "B"] }""");
        using var log = new LogCapture();
        VLog.LoadDebugSetup();
        Assert.Equal(new[]
        {
            "[Log]Load debug data\n",
            "[Log]Debug data loaded\n",
            "[Log]Debug data :Enabled:True, outputFile:False, useFilters:True\nFilters:A B \n",
        }, Messages(log));
        // The setup lines are written at Info level, straight through the engine log.
        Assert.True(log.all.All(l => l.level == LogLevel.Info));
        Assert.True(VLog.enabled && VLog.useFilters && !VLog.outputFile);
        Assert.Equal(new[] { "A", "B" }, VLog.filters);
    }

    [Fact]
    public void Without_filters_the_summary_stops_after_the_flags_and_is_written_even_when_disabled()
    {
        Resources.Register(Setup, """{ "enabled": false, "outputFile": true }""");
        using var log = new LogCapture();
        // This first call triggers the reading of the setup, which writes three lines. The error
        // itself is dropped because the setup says disabled, so the count below stays at 3 and the
        // summary is the last line.
        VLog.LogMsg(EMsgType.eError, "never written", null);
        Assert.Equal("[Log]Debug data :Enabled:False, outputFile:True, useFilters:False\n", Messages(log)[^1]);
        Assert.Equal(3, log.all.Count);
    }

    [Theory]
    [InlineData(null, false)]                                   // no resource
    [InlineData("{ \"enabled\": tru", true)]                     // not JSON
    [InlineData("{ \"enabled\": \"yes\" }", true)]               // a flag of the wrong kind
    [InlineData("[true]", true)]                                // not an object
    [InlineData("null", true)]
    public void A_missing_or_malformed_setup_leaves_the_log_off_with_one_line_saying_why(string? text, bool malformed)
    {
        if (text is not null) Resources.Register(Setup, text);
        using var log = new LogCapture();
        VLog.LogMsg(EMsgType.eError, "lost", null);
        // The second call adds no lines: setupLoaded becomes true even when loading fails, so the
        // setup is not tried again.
        VLog.LogMsg(EMsgType.eError, "Tag", "lost", null);
        var lines = Messages(log);
        // Text that exists but cannot be used adds one line in front that names the resource; a
        // missing resource gives just the two common lines.
        Assert.Equal(malformed ? 3 : 2, lines.Length);
        Assert.Equal(new[] { "[Log]Load debug data\n", "[Log]Unable to load debug log data\n" }, lines[^2..]);
        if (malformed) Assert.StartsWith("[Log]Debug/DebugLogData is", lines[0]);
        Assert.True(VLog.setupLoaded);
        Assert.False(VLog.enabled);
    }

    [Fact]
    public void The_setup_is_read_on_the_first_logging_call_only()
    {
        Resources.Register(Setup, """{ "enabled": true }""");
        using var log = new LogCapture();
        VLog.LogMsg(EMsgType.eMsg, "one", null);
        // Swapping the setup shows whether it is read again: a second reading would switch the log
        // off and "two" would be lost.
        Resources.Register(Setup, """{ "enabled": false }""");
        VLog.LogMsg(EMsgType.eMsg, "two", null);
        Assert.Single(log.all, l => l.message == "[Log]Load debug data\n");
        Assert.Equal(new[] { "one", "two" }, Messages(log)[^2..]);
    }

    [Theory]
    [InlineData(true, "Mobile_Input", "PlayerData", null)]
    [InlineData(true, "Mobile_Input", "Mobile_Input", "<Mobile_Input>broken")]
    [InlineData(true, "mobile_input", "Mobile_Input", null)]          // exact, case-sensitive
    [InlineData(true, "", "PlayerData", "<PlayerData>broken")]         // an empty list lets every tag through
    [InlineData(false, "Mobile_Input", "PlayerData", "<PlayerData>broken")]
    public void The_tag_filter_lets_through_only_listed_tags_while_on(bool useFilters, string filterList, string tag, string? expected)
    {
        // With two dollar signs, single braces are JSON and double braces insert values.
        // "Mobile_Input" becomes ["Mobile_Input"], while an empty string splits into no entries
        // and gives [].
        Resources.Register(Setup, $$"""{ "enabled": true, "useFilters": {{(useFilters ? "true" : "false")}}, "filters": [{{string.Join(",", filterList.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(f => $"\"{f}\""))}}] }""");
        VLog.LoadDebugSetup();
        using var log = new LogCapture();
        VLog.LogMsg(EMsgType.eError, tag, "broken", null);
        // The overload without a tag has nothing to compare with the list, so this line is
        // expected in every case. It also proves that the log is on when the tagged line is
        // missing.
        VLog.LogMsg(EMsgType.eError, "untagged ignores the filter", null);
        var expectedLines = expected is null ? new[] { "untagged ignores the filter" } : new[] { expected, "untagged ignores the filter" };
        Assert.Equal(expectedLines, Messages(log));
    }

    [Fact]
    public void A_setup_without_a_filter_list_lets_every_tag_through_even_with_the_filter_on()
    {
        // A null list must behave like an empty one: the tag passes although useFilters is true.
        Resources.Register(Setup, """{ "enabled": true, "useFilters": true, "filters": null }""");
        VLog.LoadDebugSetup();
        using var log = new LogCapture();
        VLog.LogMsg(EMsgType.eWarning, "Queue", "full", null);
        Assert.Equal(new[] { "<Queue>full" }, Messages(log));
    }

    [Theory]
    [InlineData(EMsgType.eMsg, LogLevel.Info)]
    [InlineData(EMsgType.eWarning, LogLevel.Warning)]
    [InlineData(EMsgType.eError, LogLevel.Error)]
    public void Each_message_kind_writes_at_its_engine_level_with_or_without_a_context(EMsgType type, LogLevel level)
    {
        using var t = new TestWorld();
        // Marks the setup as already read, so that the capture holds the two test messages and no
        // setup lines.
        using var enabled = new FrameworkLog();
        using var log = new LogCapture();
        VLog.LogMsg(type, "plain", null);
        VLog.LogMsg(type, "Tag", "about", new GameObject("Thing"));
        // A context object changes neither level nor text; only the tag adds its <Tag> prefix.
        Assert.Equal(new[] { (level, "plain"), (level, "<Tag>about") }, log.all.Select(l => (l.level, l.message)));
    }

    [Fact]
    public void A_kind_outside_the_three_writes_nothing()
    {
        using var enabled = new FrameworkLog();
        using var log = new LogCapture();
        VLog.LogMsg((EMsgType)7, "odd", null);
        // Calls Output directly, so the unknown kind is tested there too and not just by way of
        // LogMsg.
        VLog.Output((EMsgType)(-1), "odd");
        Assert.Empty(log.all);
    }

    [Fact]
    public void Profiling_is_off()
    {
        // With profiling off no scope is handed out, but a scope made by hand still takes the text
        // of the object given to Setup as its name.
        Assert.Null(Profiler.ProfileScope("x"));
        var scope = new ProfileScope();
        scope.Setup(42);
        Assert.Equal("42", scope.name);
    }
}
