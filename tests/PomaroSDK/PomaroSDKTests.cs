/*
 * Drives the static facade through game start and end, its listener lists, and calls made while
 * the managers behind it are absent. A start records the level and opens a game; an end is
 * accepted only while a game is open, stores a new best score, calls the listeners, and then
 * passes through analytics and rating. The facade's state is static, so each test creates an
 * SdkFixture before touching it. Managers exist only where a test calls StartSdk, and without them
 * an operation answers with a warning.
 */
using Platform.Engine;
using Platform.Storage;
using PomaroInternal;
using Xunit;
using Sdk = Pomaro.PomaroSDK;

namespace Wheelstand.Tests.PomaroSDK;

/// <summary>
/// The alias Sdk is needed because, inside the namespace Wheelstand.Tests.PomaroSDK, the bare name
/// PomaroSDK means the namespace and not the facade class.
/// </summary>
public class PomaroSDKTests
{
    [Fact]
    public void Game_end_stores_a_new_best_before_anyone_hears_of_it_and_reports_the_latest_level()
    {
        // The trace line checked below needs both the verbose setting and a debug build.
        using var sdk = new SdkFixture("""{"appConfigFileName": "TestAppConfig", "verboseLogs": true}""");
        BuildSwitches.debugMode = true;
        PomaroPlayerPrefs.SetInt("BestScore", 100);
        var heard = new List<string>();
        Sdk.onGameStart += level => heard.Add("start " + level);
        // The listener reads BestScore while it is being called, so "best 120" can only be heard
        // if the score was stored before the event was raised.
        Sdk.onGameEnd += (score, success, level) => heard.Add($"end {score} {success} {level} best {Sdk.BestScore}");

        Sdk.NotifyGameStart(3);
        // A start while a game is open replaces the level, so the end reports 7 and not 3.
        Sdk.NotifyGameStart(7);
        Sdk.NotifyGameEnd(120, true);

        Assert.Equal(new[] { "start 3", "start 7", "end 120 True 7 best 120" }, heard);
        // Reading through the platform's own store shows the full key: PomaroPlayerPrefs puts
        // "PomaroSDK_" before the name it is given.
        Assert.Equal(120, PlayerPrefs.GetInt("PomaroSDK_BestScore"));
        var lines = sdk.log.all.Select(l => l.message).ToList();
        // The warnings of the two absent managers serve as markers of when each was called.
        // IndexOf gives -1 for a missing line, so the chain of comparisons also fails if any of
        // the three is absent.
        var trace = lines.IndexOf("PomaroSDK : NotifyGameEnd : score = 120 | success = True | level = 7");
        var analytics = lines.IndexOf("PomaroAnalyticsManager : TrackGameEnd : No analytics manager set up");
        var rating = lines.IndexOf("PomaroRatingManager : NotifyShowRateBoxOpportunity : No rating manager set up");
        Assert.True(trace >= 0 && trace < analytics && analytics < rating, string.Join("\n", lines));
    }

    [Fact]
    public void A_second_game_end_and_one_without_a_game_do_nothing_at_all()
    {
        using var sdk = new SdkFixture();
        var ends = 0;
        Sdk.onGameEnd += (_, _, _) => ends++;
        // No game is open, so this 50 must not be stored. If it were, the 10 scored below would
        // not beat it and BestScore would read 50.
        Sdk.NotifyGameEnd(50, true);
        Assert.Equal(0, ends);
        Assert.Empty(sdk.log.all);

        Sdk.NotifyGameStart(1);
        Sdk.NotifyGameEnd(10, false);
        var linesAfterFirst = sdk.log.all.Count;
        // The first end closed the game, so this one raises no event, stores no 500 and writes no
        // line.
        Sdk.NotifyGameEnd(500, true);

        Assert.Equal(1, ends);
        Assert.Equal(10, Sdk.BestScore);
        Assert.Equal(linesAfterFirst, sdk.log.all.Count);
    }

    [Fact]
    public void A_score_equal_to_the_best_is_not_a_new_best()
    {
        using var sdk = new SdkFixture();
        Sdk.NotifyGameStart(0);
        // With nothing stored the best reads 0, and a score must be strictly greater to replace
        // it. The key therefore stays unwritten.
        Sdk.NotifyGameEnd(0, false);
        Assert.Equal(0, Sdk.BestScore);
        Assert.False(PomaroPlayerPrefs.HasKey("BestScore"));
    }

    [Fact]
    public void A_listener_added_twice_is_called_twice_and_removing_takes_one_occurrence()
    {
        using var sdk = new SdkFixture();
        var calls = new List<string>();
        Action<int> a = _ => calls.Add("a"), b = _ => calls.Add("b");
        Sdk.onGameStart += a;
        Sdk.onGameStart += b;
        Sdk.onGameStart += a;
        Sdk.NotifyGameStart(1);
        Assert.Equal(new[] { "a", "b", "a" }, calls);

        calls.Clear();
        // The list is a, b, a. Taking out the last a leaves a, b, while taking out the first would
        // leave b, a.
        Sdk.onGameStart -= a;
        // A newly written lambda equals no delegate in the list, so removing it changes nothing.
        Sdk.onGameStart -= (_ => calls.Add("never added"));
        Sdk.NotifyGameStart(1);
        Assert.Equal(new[] { "a", "b" }, calls);
    }

    [Theory]
    [InlineData("ready")]
    [InlineData("privacy")]
    public void The_facades_listener_lists_call_a_listener_added_twice_twice_and_removing_takes_its_last_occurrence(string list)
    {
        using var sdk = new SdkFixture();
        // Both lists belong to managers, so the SDK must be started before a listener can be
        // added.
        sdk.StartSdk();   // a first start: the consent step waits for the player
        var calls = new List<string>();
        Action<string> add, remove;
        Action fire;
        if (list == "ready")
        {
            // The dictionary hands out the same delegate instance for adding and removing. Two
            // separately written lambdas would not be equal, and the removal would find nothing.
            var named = new Dictionary<string, Action> { ["a"] = () => calls.Add("a"), ["b"] = () => calls.Add("b") };
            add = n => Sdk.AddPomaroSDKInitializedListener(named[n]);
            remove = n => Sdk.RemovePomaroSDKInitializedListener(named[n]);
            fire = () => PomaroSDKManager.Instance!.OnPrivacySet();
        }
        else
        {
            var named = new Dictionary<string, Action<bool, bool>> { ["a"] = (_, _) => calls.Add("a"), ["b"] = (_, _) => calls.Add("b") };
            add = n => Sdk.AddPrivacySettingsChangeListener(named[n]);
            remove = n => Sdk.RemovePrivacySettingsChangeListener(named[n]);
            fire = () => PomaroPrivacyManager.Instance!.UpdatePrivacySettings(false, true, true);
        }

        add("a"); add("b"); add("a");
        fire();
        Assert.Equal(new[] { "a", "b", "a" }, calls);

        calls.Clear();
        remove("a");
        fire();
        Assert.Equal(new[] { "a", "b" }, calls);

        calls.Clear();
        // The first call takes out the remaining a; the second finds none and must leave b alone.
        remove("a"); remove("a");
        fire();
        Assert.Equal(new[] { "b" }, calls);
    }

    /// <summary>
    /// Each row holds a name for the failure message, the call, and the one warning expected from
    /// it. The ShowRewarded callback throws, so a made-up result would fail the test.
    /// </summary>
    public static TheoryData<string, Action, string> MissingManagers => new()
    {
        { "ShowBanner", Sdk.ShowBanner, "PomaroAdsManager : ShowBanner : No ads manager set up" },
        { "HideBanner", Sdk.HideBanner, "PomaroAdsManager : HideBanner : No ads manager set up" },
        { "NotifyInterstitialOpportunity", Sdk.NotifyInterstitialOpportunity, "PomaroAdsManager : NotifyInterstitialOpportunity : No ads manager set up" },
        { "ShowRewarded", () => Sdk.ShowRewarded("continue", _ => throw new InvalidOperationException("no result is made up")), "PomaroAdsManager : ShowRewarded : No ads manager set up" },
        { "NotifyRewardedOpportunityStart", () => Sdk.NotifyRewardedOpportunityStart("continue"), "PomaroAdsManager : NotifyRewardedOpportunityStart : No ads manager set up" },
        { "TrackEvent", () => Sdk.TrackEvent("wheelingEnded"), "PomaroAnalyticsManager : TrackUserEvent : No analytics manager set up" },
        { "ShowPrivacySettings", Sdk.ShowPrivacySettings, "PomaroPrivacyManager : ShowPrivacySettings : No privacy manager set up" },
        { "AddPomaroSDKInitializedListener", () => Sdk.AddPomaroSDKInitializedListener(() => { }), "PomaroSDKManager : AddPomaroSDKInitializedListener : No SDK manager set up" },
    };

    [Theory]
    [MemberData(nameof(MissingManagers))]
    public void An_operation_without_its_manager_gives_one_warning_and_nothing_else(string operation, Action call, string warning)
    {
        using var sdk = new SdkFixture();
        call();
        Assert.Equal(new[] { warning }, sdk.Lines(LogLevel.Warning));
        // Counting all levels, not just warnings, rules out any further line.
        Assert.True(sdk.log.all.Count == 1, operation);
    }

    [Fact]
    public void Without_managers_the_gates_read_false_and_the_cohort_reads_minus_one()
    {
        using var sdk = new SdkFixture();
        Assert.False(Sdk.IsAllowedToTrackData);
        Assert.False(Sdk.IsAllowedToPersonalizedAd);
        Assert.False(Sdk.IsRewardedAvailable);
        Assert.Equal(-1, Sdk.ABTestCohortVariantIndex);
        Assert.Equal("4.0_Applovin_3.3", Sdk.version);
    }
}
