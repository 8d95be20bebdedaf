/*
 * Checks how the JSON text of the settings asset turns into the values the SDK reads. Each test
 * opens an SdkFixture with that text, or with null for no asset, sets BuildSwitches or DeviceInfo
 * where the build or the app version matters, and then reads PomaroSDKSettings.Instance. The
 * lower-case fields hold what was parsed, while the capitalised properties apply the override
 * switches, the build kind and the test cohort on top. A successful load and an unreadable asset
 * are both remembered, whereas a missing asset is looked for again, so a fixture has to exist
 * before the first read of Instance.
 */
using Platform.Device;
using Platform.Engine;
using PomaroInternal;
using Xunit;

namespace Wheelstand.Tests.PomaroSDK;

public class PomaroSDKSettingsTests
{
    [Fact]
    public void A_new_asset_has_the_documented_defaults()
    {
        // An object without any fields is still a readable asset, so each value below is a
        // default, and the empty log at the end shows that an absent field is not worth a warning.
        using var sdk = new SdkFixture("{}");
        var s = PomaroSDKSettings.Instance!;
        Assert.Equal("PomaroSDKSampleAppConfig", s.AppConfigFileName);
        Assert.Equal(30, s.DelayBetweenInterstitial);
        Assert.True(s.NoInterstitialAfterRewarded);
        Assert.Equal(BannerPosition.Bottom, s.BannerPosition);
        Assert.False(s.EnableAbTest);
        Assert.Equal(PomaroABTestType.Custom, s.AbTestType);
        Assert.Equal(1, s.AbTestVariantAmount);
        Assert.Equal(5, s.AbTestVariantPopulation);
        Assert.False(s.UseVerboseLogs);
        Assert.True(s.DisplayIosTrackingAuthorization);
        Assert.True(s.ShowLogInEditor);
        Assert.Equal("None", s.AbTestName);
        Assert.Empty(sdk.log.all);
    }

    /// <summary>
    /// Row 1 sets 60, false and 12 without a switch and still reads 30, true and 5. Row 2 turns on
    /// the mediation switch, which frees the delay and the rewarded rule. Row 3 turns on the test
    /// switch, which frees the population and leaves the delay at 30.
    /// </summary>
    public static TheoryData<string, bool, bool, int, bool, int> Rules => new()
    {
        // json, debug build, editor build, delay, no interstitial after rewarded, population
        { """{"delayBetweenInterstitial": 60, "noInterstitialAfterRewarded": false, "abTestVariantPopulation": 12}""", true, false, 30, true, 5 },
        { """{"overrideDefaultMediationParameters": true, "delayBetweenInterstitial": 60, "noInterstitialAfterRewarded": false}""", true, false, 60, false, 5 },
        { """{"overrideDefaultAbTestParameters": true, "abTestVariantPopulation": 12}""", true, false, 30, true, 12 },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void Overridable_values_keep_their_defaults_unless_their_switch_is_on(string json, bool debug, bool editor, int delay, bool noInterstitial, int population)
    {
        using var sdk = new SdkFixture(json);
        BuildSwitches.debugMode = debug;
        BuildSwitches.editor = editor;
        var s = PomaroSDKSettings.Instance!;
        Assert.Equal(delay, s.DelayBetweenInterstitial);
        Assert.Equal(noInterstitial, s.NoInterstitialAfterRewarded);
        Assert.Equal(population, s.AbTestVariantPopulation);
    }

    [Theory]
    [InlineData(false, false, false, false, false, false)]
    [InlineData(true, false, true, true, true, false)]
    [InlineData(false, true, false, false, false, true)]
    [InlineData(true, true, true, true, true, true)]
    public void Debug_only_switches_need_a_debug_build_and_editor_forcing_an_authoring_build(bool debug, bool editor, bool verbose, bool debugRating, bool forceInBuild, bool forceInEditor)
    {
        // All four switches are asked for in the asset, so the build kind alone decides each row.
        // With debug on and editor off, the first three read true and the editor forcing reads
        // false.
        using var sdk = new SdkFixture("""{"verboseLogs": true, "debugRating": true, "forceAbTestVariantInBuild": true, "forceAbTestVariantInEditor": true}""");
        BuildSwitches.debugMode = debug;
        BuildSwitches.editor = editor;
        var s = PomaroSDKSettings.Instance!;
        Assert.Equal(verbose, s.UseVerboseLogs);
        Assert.Equal(debugRating, s.DebugRating);
        Assert.Equal(forceInBuild, s.ForceAbTestVariantInBuild);
        Assert.Equal(forceInEditor, s.ForceABTestVariantInEditor);

        // Verbose consults the same setting, so the line reaches the log exactly in the rows where
        // UseVerboseLogs is true.
        PomaroSDKLog.Verbose("PomaroTest : Verbose : trace");
        Assert.Equal(verbose, sdk.log.all.Any(l => l.message == "PomaroTest : Verbose : trace"));
    }

    /// <summary>
    /// Cohorts 1 and 2 have fixed delays of 5 and 15, and for cohort 2 the override switch is shown
    /// to change nothing. Any other index tried (0, -1, 3) falls back to the usual rule: 30 by
    /// default, or the asset's 45 once the mediation override is on.
    /// </summary>
    [Theory]
    [InlineData(1, false, 5)]
    [InlineData(2, false, 15)]
    [InlineData(2, true, 15)]
    [InlineData(0, false, 30)]
    [InlineData(0, true, 45)]
    [InlineData(-1, true, 45)]
    [InlineData(3, false, 30)]
    public void A_mediation_test_paces_interstitials_by_cohort(int cohort, bool overrideDelay, int expected)
    {
        using var sdk = new SdkFixture("{\"enableAbTest\": true, \"abTestType\": 0, \"delayBetweenInterstitial\": 45, \"overrideDefaultMediationParameters\": " + (overrideDelay ? "true" : "false") + "}");
        // The manager has to be loaded before its Instance can be given a cohort; writing the
        // index directly lets the row decide the cohort.
        sdk.test.Load(() => new GameObject("AB").AddComponent<PomaroABTestManager>());
        PomaroABTestManager.Instance!.currentCohortIndex = cohort;
        Assert.Equal(expected, PomaroSDKSettings.Instance!.DelayBetweenInterstitial);
    }

    [Fact]
    public void A_custom_test_keeps_the_usual_delay_and_is_named_after_its_kind_and_the_app_version()
    {
        using var sdk = new SdkFixture("""{"enableAbTest": true, "abTestType": "Custom"}""");
        DeviceInfo.version = "1.2";
        // The name is the kind of test, a colon and the version the device reports. With testing
        // off it reads "None", as the defaults test shows.
        Assert.Equal("Custom: 1.2", PomaroSDKSettings.Instance!.AbTestName);
        Assert.Equal(30, PomaroSDKSettings.Instance.DelayBetweenInterstitial);
    }

    [Fact]
    public void A_field_of_the_wrong_kind_keeps_its_default_with_one_warning_and_the_others_are_read()
    {
        // Four fields are faulty: text for a number, a number for a yes or no, a banner position
        // of 7, and 2.5 for a whole number. The three valid ones stand among them, so reading has
        // to go on after a fault.
        using var sdk = new SdkFixture("""
            {"delayBetweenInterstitial": "sixty", "enableAbTest": 1, "bannerPosition": 7, "abTestType": "Mediation",
             "overrideDefaultMediationParameters": true, "appConfigFileName": "Other", "abTestVariantAmount": 2.5}
            """);
        var s = PomaroSDKSettings.Instance!;
        // The parsed fields are compared, not the properties, so neither the override switches nor
        // the build kind can hide what was read.
        Assert.Equal(30, s.delayBetweenInterstitial);
        Assert.False(s.enableAbTest);
        Assert.Equal(BannerPosition.Bottom, s.bannerPosition);
        Assert.Equal(1, s.abTestVariantAmount);
        Assert.Equal(PomaroABTestType.Mediation, s.abTestType);
        Assert.True(s.overrideDefaultMediationParameters);
        Assert.Equal("Other", s.appConfigFileName);
        var warnings = sdk.Lines(LogLevel.Warning).ToList();
        Assert.Equal(4, warnings.Count);
        // The space after the field name ends the match at the whole name. With four warnings in
        // total and one for each name, no valid field can have caused a warning.
        foreach (var field in new[] { "delayBetweenInterstitial", "enableAbTest", "bannerPosition", "abTestVariantAmount" })
            Assert.Single(warnings, w => w.StartsWith("PomaroSDKSettings : CreateSettings : Field " + field + " "));
    }

    /// <summary>
    /// The rows are no asset at all, text that does not parse, and valid JSON that is an array
    /// where an object is needed.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    public void A_missing_or_unreadable_asset_gives_no_settings_with_one_error_line(string? json)
    {
        using var sdk = new SdkFixture(json);
        Assert.Null(PomaroSDKSettings.Instance);
        // The second read and the Verbose call below both ask for the settings again, yet the log
        // must hold a single error line. Without settings, Verbose drops its text.
        Assert.Null(PomaroSDKSettings.Instance);
        PomaroSDKLog.Verbose("PomaroTest : Verbose : nothing");
        var error = Assert.Single(sdk.Lines(LogLevel.Error));
        Assert.StartsWith("PomaroSDKSettings : CreateSettings : ", error);
        Assert.DoesNotContain(sdk.log.all, l => l.message.Contains("nothing"));
    }

    [Fact]
    public void The_asset_is_loaded_once_and_a_missing_one_is_looked_for_again()
    {
        using var sdk = new SdkFixture(null);
        Assert.Null(PomaroSDKSettings.Instance);
        // The first miss is not remembered, so an asset registered afterwards is found at the next
        // read.
        sdk.Register(PomaroSDKSettings.ResourceName, """{"delayBetweenInterstitial": 10}""");
        var first = PomaroSDKSettings.Instance;
        Assert.NotNull(first);
        // Once loaded, the object is kept: replacing the asset changes neither the reference nor
        // the delay of 10.
        sdk.Register(PomaroSDKSettings.ResourceName, """{"delayBetweenInterstitial": 20}""");
        Assert.Same(first, PomaroSDKSettings.Instance);
        Assert.Equal(10, first!.delayBetweenInterstitial);
    }

    [Fact]
    public void An_unreadable_asset_is_read_once_not_at_every_use()
    {
        // The resource exists: it is not read and parsed again each time a log line or a gate asks.
        using var sdk = new SdkFixture("{ not json");
        Assert.Null(PomaroSDKSettings.Instance);
        // A valid asset arriving later is ignored here, unlike after a miss, because the failed
        // parse itself is remembered.
        sdk.Register(PomaroSDKSettings.ResourceName, """{"delayBetweenInterstitial": 20}""");
        Assert.Null(PomaroSDKSettings.Instance);
        Assert.False(PomaroPrivacyManager.IsAllowedToTrackData);
        Assert.Single(sdk.Lines(LogLevel.Error));
    }
}
