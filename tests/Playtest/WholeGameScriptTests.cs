/*
 * Runs play-test scripts in the real window through PlaytestProcess and judges each run by its
 * exit code and, where more is needed, by the report.json it leaves in its output folder.
 * PlaysThrough serves the keyboard and gamepad games and also reads the report's log. The theory
 * takes its cases from the scripts folder, less the names in checkedElsewhere, and looks at the
 * exit code alone. The last test writes a script that must fail, to show that a wrong preference
 * is reported and not passed over.
 */
using System.Text.Json;
using Xunit;

namespace Wheelstand.Tests.Playtest;

/// <summary>The play-test scripts that play a whole game with one kind of input: each checks its preferences at the end.</summary>
public class WholeGameScriptTests
{
    static string ScriptsFolder()
    {
        // Climbs from the test binaries' folder to the first one holding the solution file, so the
        // depth of the build output folder does not matter.
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Wheelstand.slnx"))) return Path.Combine(d.FullName, "tools", "Playtest", "scripts");
        throw new InvalidOperationException("the repository's folder was not found above " + AppContext.BaseDirectory);
    }

    static void PlaysThrough(string script)
    {
        using var folder = new TempFolder();
        var outDir = Path.Combine(folder.path, "out");
        var result = PlaytestProcess.Run(window: true, "--script", Path.Combine(ScriptsFolder(), script), "--out", outDir);
        // The exit code comes first: a run that broke early then shows its own output, not an
        // exception about a missing report.json.
        Assert.True(result.exitCode == 0, $"exit code {result.exitCode}\n{result.output}\n{result.errors}");
        var report = JsonDocument.Parse(File.ReadAllText(Path.Combine(outDir, "report.json"))).RootElement;
        Assert.Empty(report.GetProperty("failures").EnumerateArray());
        // The run ends because the game quit from its own prompt, not because the script ran out.
        Assert.Contains(report.GetProperty("log").EnumerateArray(), l => l.GetString()!.Contains("the player quit the game", StringComparison.Ordinal));
    }

    [WindowFact]
    public void The_keyboard_alone_plays_a_whole_game() => PlaysThrough("keyboard.txt");

    [WindowFact]
    public void A_gamepad_alone_plays_a_whole_game() => PlaysThrough("gamepad.txt");

    // Scripts played by a test of their own: with checks beyond running through, or in an authoring build.
    static readonly HashSet<string> checkedElsewhere = new(StringComparer.Ordinal)
        { "keyboard.txt", "gamepad.txt", "consent.txt", "analytics-refused.txt", "ads.txt", "ads-authoring.txt" };

    /// <summary>
    /// The folder is read when the cases are listed, so a new .txt script becomes a case with no
    /// change here. Names are compared by exact case, and sorting keeps the order of cases the same
    /// on each machine.
    /// </summary>
    public static TheoryData<string> OtherScripts()
    {
        var data = new TheoryData<string>();
        foreach (var file in Directory.GetFiles(ScriptsFolder(), "*.txt").Order(StringComparer.Ordinal))
            if (!checkedElsewhere.Contains(Path.GetFileName(file))) data.Add(Path.GetFileName(file));
        return data;
    }

    [WindowTheory]
    [MemberData(nameof(OtherScripts))]
    public void Every_shipped_script_runs_to_its_end_on_a_fresh_start(string script)
    {
        using var folder = new TempFolder();
        var outDir = Path.Combine(folder.path, "out");
        var result = PlaytestProcess.Run(window: true, "--script", Path.Combine(ScriptsFolder(), script), "--out", outDir);
        Assert.True(result.exitCode == 0, $"{script}: exit code {result.exitCode}\n{result.output}\n{result.errors}");
    }

    [WindowFact]
    public void A_preference_that_differs_fails_the_run_saying_what_it_holds()
    {
        using var folder = new TempFolder();
        var scriptPath = Path.Combine(folder.path, "script.txt");
        // Two expectations must fail: coins is seeded with 7 but expected to be 8, and nothing is
        // never seeded. Both are reported, so the first failure does not stop the script.
        File.WriteAllText(scriptPath, "seed coins=int:7\nwait 2\nexpect-pref coins=int:8\nexpect-pref nothing=string:x\nwait 1\n");
        var outDir = Path.Combine(folder.path, "out");
        var result = PlaytestProcess.Run(window: true, "--script", scriptPath, "--out", outDir);
        Assert.Equal(1, result.exitCode);
        var failures = JsonDocument.Parse(File.ReadAllText(Path.Combine(outDir, "report.json"))).RootElement.GetProperty("failures").EnumerateArray().Select(f => f.GetString()!).ToList();
        Assert.Equal(2, failures.Count);
        // Failures are listed in script order; the first must show the stored value and the second
        // the missing key.
        Assert.Contains("int:7", failures[0]);
        Assert.Contains("nothing", failures[1]);
    }
}
