/*
 * Checks which attribution events a game's start and end produce, and that connecting happens
 * once. Each test starts the SDK through an AnalyticsFixture, plays games with the public Notify
 * calls and reads the event names back from the file the vendor layer writes, so the order of the
 * lines is checked too.
 */
using PomaroInternal;
using Xunit;
using static Wheelstand.Tests.PomaroSDK.Analytics.AnalyticsFixture;
using Sdk = Pomaro.PomaroSDK;

namespace Wheelstand.Tests.PomaroSDK.Analytics;

public class AppsFlyerManagerTests
{
    /// <summary>
    /// Levels up to 20 each have a milestone, so 15 and 20 send one. Above that only multiples of
    /// ten do, so 21 and 25 send none and 30 does. After 100 they stop, so 110 sends none.
    /// </summary>
    [Theory]
    [InlineData(15, true, "game_end_game_15_success")]
    [InlineData(15, false, "game_end_game_15_fail")]
    [InlineData(20, true, "game_end_game_20_success")]
    [InlineData(21, true, null)]
    [InlineData(25, true, null)]
    [InlineData(30, true, "game_end_game_30_success")]
    [InlineData(100, false, "game_end_game_100_fail")]
    [InlineData(110, true, null)]
    public void A_game_end_sends_its_milestone_for_the_first_twenty_levels_then_every_tenth_to_a_hundred(int level, bool success, string? milestone)
    {
        using var a = new AnalyticsFixture();
        a.Start();
        Sdk.NotifyGameStart(level);
        // The milestone takes its number from the level given at the start, not from the 10 passed
        // here.
        Sdk.NotifyGameEnd(10, success);

        var names = a.AppsFlyer().Select(Name).ToArray();
        Assert.Equal(milestone is null ? new[] { "game_start", "game_end" } : new[] { "game_start", "game_end", milestone }, names);
    }

    [Fact]
    public void Without_levels_the_milestone_counts_the_games_started()
    {
        using var a = new AnalyticsFixture();
        a.Start();
        for (var i = 0; i < 7; i++)
        {
            // A level of -1 means that none is given. The seventh game then makes milestone 7,
            // while the value passed to its end is only 6.
            Sdk.NotifyGameStart(-1);
            Sdk.NotifyGameEnd(i, false);
        }
        Assert.Equal("game_end_game_7_fail", Name(a.AppsFlyer()[^1]));
    }

    [Fact]
    public void A_second_initialisation_does_not_start_the_attribution_sdk_again()
    {
        using var a = new AnalyticsFixture(settingsJson: "{\"appConfigFileName\": \"" + SdkFixture.ConfigName + "\", \"enableAbTest\": true, \"abTestVariantAmount\": 3}");
        a.Start();
        var connector = a.analytics.appsFlyerManager!;
        // Start has already connected, so this is the second call; the single Connect line below
        // shows that it did not connect again.
        connector.Initialize();
        Assert.StartsWith("Custom: ", connector.baseEventParameters["ab_test_name"]);
        Assert.Single(a.sdk.Lines(Platform.Engine.LogLevel.Info), l => l == "AppsFlyerManager : Connect");
        Assert.DoesNotContain(a.sdk.Lines(Platform.Engine.LogLevel.Warning), l => l.Contains("already started"));
    }
}
