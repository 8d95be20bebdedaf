/*
 * Tests the play-test runner itself, from the outside, as a separate process. RunScript writes a
 * script to a temporary folder, runs it in a window, checks the exit code and returns the parsed
 * report. Exit code 0 means the script passed, 1 that an expectation failed and 2 that the input
 * was refused. The refusal tests call PlaytestProcess directly without a window, since the runner
 * must stop before it opens one, and read the error text because no report is to be expected.
 */
using System.Text.Json;
using Xunit;

namespace Wheelstand.Tests.Playtest;

public class PlaytestTests
{
    /// <summary>
    /// The report is read for a failing run as well, so the runner must write it before it exits
    /// with code 1. Extra options go after --script and --out.
    /// </summary>
    static JsonElement RunScript(TempFolder folder, string script, int expectedExit, params string[] extra)
    {
        var scriptPath = Path.Combine(folder.path, "script.txt");
        File.WriteAllText(scriptPath, script);
        var outDir = Path.Combine(folder.path, "out");
        var result = PlaytestProcess.Run(window: true, new[] { "--script", scriptPath, "--out", outDir }.Concat(extra).ToArray());
        Assert.True(expectedExit == result.exitCode, $"exit code {result.exitCode}\n{result.output}\n{result.errors}");
        return JsonDocument.Parse(File.ReadAllText(Path.Combine(outDir, "report.json"))).RootElement;
    }

    [WindowFact]
    public void The_game_opens_in_a_real_window_and_the_screenshot_shows_a_picture()
    {
        using var folder = new TempFolder();
        // The script also covers a comment behind a command, and --seed stores a typed preference,
        // the integer 5, before the game starts.
        var report = RunScript(folder, "wait 10  # let the first scene settle\nscreenshot first\nwait 2\n", 0, "--seed", "playtest.check=int:5");

        // The game runs fixed ticks and "wait" counts them: the run is exactly as long as the script, on any machine.
        Assert.Equal(13, report.GetProperty("frames").GetInt64());
        // The script gives the bare name; the runner adds the extension.
        Assert.Equal("first.png", Assert.Single(report.GetProperty("screenshots").EnumerateArray()).GetString());
        Assert.Empty(report.GetProperty("failures").EnumerateArray());
        Assert.NotEmpty(report.GetProperty("active").EnumerateArray());
        Assert.NotEmpty(report.GetProperty("screens").EnumerateArray());
        Assert.Equal(5, report.GetProperty("preferences").GetProperty("playtest.check").GetInt32());
        // Frame times come from frames that really ran and were drawn, not from defaults.
        foreach (var kind in new[] { "update", "draw" })
        {
            var times = report.GetProperty("frameTimes").GetProperty(kind);
            Assert.True(times.GetProperty("max").GetDouble() > 0, kind + " max is 0");
            Assert.True(times.GetProperty("mean").GetDouble() > 0, kind + " mean is 0");
        }

        var png = PngImage.Read(Path.Combine(folder.path, "out", "first.png"));
        Assert.True(png.width > 0 && png.height > 0);
        // A window that opened but drew nothing would still give a valid PNG, in one flat colour.
        Assert.True(png.DistinctColours() > 1, "the screenshot is a single colour");
    }

    [WindowFact]
    public void An_uncapped_run_reports_whole_frames_and_the_menu_takes_a_few_merged_draw_calls()
    {
        using var folder = new TempFolder();
        var report = RunScript(folder, "wait 40\n", 0, "--uncapped");

        var frame = report.GetProperty("frameTimes").GetProperty("frame");
        Assert.True(frame.GetProperty("max").GetDouble() >= frame.GetProperty("p95").GetDouble());
        // The maximum can come from one slow frame; a median above 0 means at least half of the
        // frames were really timed.
        Assert.True(frame.GetProperty("p50").GetDouble() > 0);
        // Sprites, rectangles and glyphs share atlas pages: the whole menu is a handful of draws, not one per sprite.
        var draws = report.GetProperty("drawCalls");
        // The lower bound matters too: a median below 1 would mean that nothing was drawn in a
        // typical frame.
        Assert.InRange(draws.GetProperty("p50").GetDouble(), 1, 8);
        // Neither batches nor texture changes may outnumber the draw calls, which ties the three
        // counters together.
        Assert.True(report.GetProperty("batches").GetProperty("p50").GetDouble() <= draws.GetProperty("p50").GetDouble());
        Assert.True(report.GetProperty("textureBinds").GetProperty("max").GetDouble() <= draws.GetProperty("max").GetDouble());
    }

    [WindowFact]
    public void A_failed_expectation_is_reported_and_fails_the_run()
    {
        using var folder = new TempFolder();
        // A path that matches no object must count as a failed expectation, reported by name with
        // exit code 1, and not as a crash or a refusal.
        var report = RunScript(folder, "wait 2\nexpect-active No/Such/Object\nwait 1\n", 1);

        var failure = Assert.Single(report.GetProperty("failures").EnumerateArray()).GetString();
        Assert.Contains("No/Such/Object", failure);
    }

    [Fact]
    public void A_script_with_errors_is_refused_before_the_window_opens_naming_each_line()
    {
        using var folder = new TempFolder();
        var scriptPath = Path.Combine(folder.path, "script.txt");
        // One mistake per line: a count that is not a number, a missing coordinate, an unknown
        // key, a screenshot path that leaves the folder and an unknown command. The runner has to
        // collect all five instead of stopping at the first.
        File.WriteAllText(scriptPath, "wait ten\npress 10\nkey down Hyper\nscreenshot ../x\njump\n");

        var result = PlaytestProcess.Run(window: false, "--script", scriptPath, "--out", Path.Combine(folder.path, "out"));

        Assert.Equal(2, result.exitCode);
        foreach (var line in new[] { "line 1", "line 2", "line 3", "line 4", "line 5" }) Assert.Contains(line, result.errors);
        // A refused script must not leave a report that could be taken for the result of a run.
        Assert.False(File.Exists(Path.Combine(folder.path, "out", "report.json")));
    }

    /// <summary>
    /// NaN and Infinity can be parsed as numbers but name no point on the screen. 1e39 is beyond
    /// the largest float, about 3.4e38, so it turns into infinity; its valid first line shows that
    /// the right line number is named.
    /// </summary>
    [Theory]
    [InlineData("", "no commands")]
    [InlineData("# only a comment\n\n   # and another\n", "no commands")]
    [InlineData("press NaN 10\n", "line 1")]
    [InlineData("tap 10 Infinity\n", "line 1")]
    [InlineData("wait 1\npress 1e39 5\n", "line 2")]
    public void A_script_that_does_nothing_or_points_at_no_real_place_is_refused(string script, string said)
    {
        using var folder = new TempFolder();
        var scriptPath = Path.Combine(folder.path, "script.txt");
        File.WriteAllText(scriptPath, script);

        var result = PlaytestProcess.Run(window: false, "--script", scriptPath, "--out", Path.Combine(folder.path, "out"));

        Assert.Equal(2, result.exitCode);
        Assert.Contains(said, result.errors);
    }

    /// <summary>
    /// The first case names an existing file as the output folder, the second a folder below that
    /// file. Neither can be created, on any system.
    /// </summary>
    [Theory]
    [InlineData("a regular file")]
    [InlineData("inside a regular file")]
    public void An_output_folder_that_cannot_be_made_is_refused_with_a_message(string where)
    {
        using var folder = new TempFolder();
        var scriptPath = Path.Combine(folder.path, "script.txt");
        File.WriteAllText(scriptPath, "wait 1\n");
        var file = Path.Combine(folder.path, "taken");
        File.WriteAllText(file, "not a folder");
        var outDir = where == "a regular file" ? file : Path.Combine(file, "out");

        var result = PlaytestProcess.Run(window: false, "--script", scriptPath, "--out", outDir);

        Assert.True(result.exitCode == 2, $"exit code {result.exitCode}\n{result.errors}");
        Assert.Contains("--out", result.errors);
        // Lines of a .NET stack trace begin this way, so the user must get a message and not an
        // unhandled exception.
        Assert.DoesNotContain("   at ", result.errors);
        // The refusal must leave the file that was in the way as it was.
        Assert.Equal("not a folder", File.ReadAllText(file));
    }
}
