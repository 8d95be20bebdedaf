/*
 * Checks the consent step over two starts of the game that share one output folder. The first
 * plays consent.txt and must show the SDK's start-up in a fixed order, with the choices saved as
 * preferences. The second runs a script written here and must find the choice remembered. Run
 * starts the runner, checks the exit code against what the test expects and returns the report.
 */
using System.Text.Json;
using Xunit;

namespace Wheelstand.Tests.Playtest;

public class ConsentPlaytestTests
{
    const string Welcome = "PomaroSDKManager/PomaroPrivacyManager/PrivacyCanvas/WelcomePrivacySettingsPopUpV2";

    /// <summary>
    /// Goes three levels up from the folder of the built runner and then into scripts, so it
    /// depends on the depth of the build output.
    /// </summary>
    static string ScriptsFolder => Path.GetFullPath(Path.Combine(Path.GetDirectoryName(PlaytestProcess.runnerPath)!, "..", "..", "..", "scripts"));

    static JsonElement Run(string script, string outDir, bool expectFailures = false)
    {
        var result = PlaytestProcess.Run(window: true, "--script", script, "--out", outDir);
        // Passes for exit code 0 when no failures are expected, and for any other code when they
        // are. The report is read in both cases.
        Assert.True((result.exitCode == 0) != expectFailures, $"exit code {result.exitCode}\n{result.output}\n{result.errors}");
        return JsonDocument.Parse(File.ReadAllText(Path.Combine(outDir, "report.json"))).RootElement;
    }

    [WindowFact]
    public void A_first_start_asks_for_consent_before_the_ride_and_the_next_start_remembers_the_choice()
    {
        using var folder = new TempFolder();
        var outDir = Path.Combine(folder.path, "out");
        var report = Run(Path.Combine(ScriptsFolder, "consent.txt"), outDir);

        var log = report.GetProperty("log").EnumerateArray().Select(l => l.GetString()!).ToList();
        var cohort = log.FindIndex(l => l.Contains("PomaroAbTestManager : Awake : CohortIndex : "));
        var launch = log.FindIndex(l => l.Contains("Pomaro SDK 4.0_Applovin_3.3"));
        var over = log.FindIndex(l => l.EndsWith("PomaroPrivacyManager : InitializationOver"));
        var start = log.FindIndex(l => l.Contains("PomaroSDK : NotifyGameStart"));
        // FindIndex gives -1 for a missing line. As cohort must be at least 0 and each index
        // greater than the one before, a missing line fails the check just as a wrong order does.
        Assert.True(cohort >= 0 && launch > cohort && over > launch && start > over, string.Join("\n", log));
        var prefs = report.GetProperty("preferences");
        Assert.Equal(1, prefs.GetProperty("PomaroSDK_HasBeenWelcomed_1.0").GetInt32());
        Assert.Equal(0, prefs.GetProperty("PomaroSDK_AdsEnabled").GetInt32());
        Assert.True(prefs.TryGetProperty("PomaroSDK_CohortIndex", out _));

        // Keeps the text after the last " : ", which is three characters long, leaving the bare
        // manager name.
        var created = log.Where(l => l.Contains("PomaroUtility : CreateSubManager : ")).Select(l => l[(l.LastIndexOf(" : ") + 3)..]).ToList();
        Assert.Equal(new[] { "PomaroABTestManager", "PomaroPrivacyManager", "PomaroAnalyticsManager" }, created.Take(3));
        // Looks at the last creation, so each sub-manager must exist before the launch line is
        // logged.
        Assert.True(log.FindLastIndex(l => l.Contains("PomaroUtility : CreateSubManager : ")) < launch, string.Join("\n", log));

        // The second start: no pop-up, the step ends at once. Its last line checks the log out of
        // order (the creation came before the step's end), which the runner must report.
        var again = Path.Combine(folder.path, "again.txt");
        File.WriteAllText(again, $"wait 20\nexpect-inactive {Welcome}\nexpect-active StartMenuCanvas/PrivacyButton\n"
            + "expect-log PomaroPrivacyManager : InitializationOver\nexpect-log PomaroUtility : CreateSubManager : PomaroABTestManager\n");
        // Uses the same output folder, because the saved choice lives there; a fresh folder would
        // bring the pop-up back.
        var second = Run(again, outDir, expectFailures: true);
        Assert.DoesNotContain(second.GetProperty("log").EnumerateArray(), l => l.GetString()!.Contains("privacy_settings"));
        var failure = Assert.Single(second.GetProperty("failures").EnumerateArray()).GetString()!;
        Assert.StartsWith("expect-log \"PomaroUtility : CreateSubManager : PomaroABTestManager\" (line 5)", failure);
    }
}
