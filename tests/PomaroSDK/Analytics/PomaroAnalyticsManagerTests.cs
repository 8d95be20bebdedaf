/*
 * Checks the analytics manager's own rules: event names, what is sent and counted without consent,
 * and what a session start stores about the install. Most tests use the fixture's default, which
 * has no consent, so Firebase stays empty and attribution lines come out anonymised. Values that
 * the session start reads, such as preferences and the app version, have to be set between
 * building the fixture and Start. The clock moves when a test advances it, so dates can be
 * compared exactly.
 */
using System.Globalization;
using Platform.Device;
using Platform.Engine;
using Pomaro;
using PomaroInternal;
using Xunit;
using static Wheelstand.Tests.PomaroSDK.Analytics.AnalyticsFixture;
using Sdk = Pomaro.PomaroSDK;

namespace Wheelstand.Tests.PomaroSDK.Analytics;

public class PomaroAnalyticsManagerTests
{
    /// <summary>
    /// A cast accepts any int, so 7 and -1 reach the method as undefined kinds and must give the
    /// fallback name, spelled exactly "unknow", instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(0, "interstitial_trigger")]
    [InlineData(1, "interstitial_start")]
    [InlineData(2, "rewarded_trigger")]
    [InlineData(3, "rewarded_start")]
    [InlineData(7, "unknow")]
    [InlineData(-1, "unknow")]
    public void Each_monetization_kind_has_its_event_name(int kind, string name)
    {
        using var a = new AnalyticsFixture();
        a.Start();
        Assert.Equal(name, a.analytics.GetEventNameForType((PomaroMonetizationEventType)kind));
    }

    [Fact]
    public void Without_consent_an_event_is_neither_sent_nor_counted_while_a_monetization_event_reaches_attribution_anonymised_and_counts()
    {
        using var a = new AnalyticsFixture();
        a.Start();
        a.WaitForFirebase();
        // A known starting value other than zero tells "left alone" (4) from "reset" (0) and
        // "counted" (5).
        PomaroPlayerPrefs.SetInt("EventIndex", 4);

        a.analytics.TrackAnalyticsEvent("some_event", new[] { new EventProperty("x", 1) });
        Assert.Equal(4, PomaroPlayerPrefs.GetInt("EventIndex"));

        // Monetization events reach attribution even without consent, and unlike the plain event
        // above they advance the counter.
        a.analytics.TrackMonetizationEvent(PomaroMonetizationEventType.InterstitialStart, null);
        Assert.Equal(5, PomaroPlayerPrefs.GetInt("EventIndex"));

        Assert.Empty(a.Firebase());
        var line = Assert.Single(a.AppsFlyer());
        Assert.Equal("interstitial_start", Name(line));
        Assert.True(line.GetProperty("anonymized").GetBoolean());
        // The attribution lines have the SDK version as third common property, where the Firebase
        // lines have event_index.
        Assert.Equal(new[] { "ab_test_variant_index=-1", "ab_test_name=None", "pomarosdk_version=4.0_Applovin_3.3" }, Values(line));
    }

    [Fact]
    public void The_first_session_start_writes_the_install_date_and_first_versions()
    {
        using var a = new AnalyticsFixture();
        // Set before Start, because the session start copies the version as the first installed
        // one.
        DeviceInfo.version = "1.2.0";
        a.Start();

        Assert.Equal(1, PomaroSnapshot.SessionCount);
        Assert.Equal("1.2.0", PomaroSnapshot.FirstInstallAppVersion);
        Assert.Equal("4.0_Applovin_3.3", PomaroSnapshot.FirstInstallPomaroVersion);
        Assert.Equal(Clock.Now, a.analytics.installDate);
        // The date is stored as a tick count in invariant digits, so it reads back to the exact
        // tick under any culture.
        Assert.Equal(Clock.Now.Ticks.ToString(CultureInfo.InvariantCulture), PomaroPlayerPrefs.GetString("InstallDate"));
        Assert.True(a.analytics.FirstInstallLessThan24hAgo());
        Clock.Advance(TimeSpan.FromHours(23.9));
        Assert.True(a.analytics.FirstInstallLessThan24hAgo());
        // 23.9 h and 0.1 h make 24 h. The limit is exclusive: at exactly one day the install no
        // longer counts as recent.
        Clock.Advance(TimeSpan.FromHours(0.1));
        Assert.False(a.analytics.FirstInstallLessThan24hAgo());
    }

    [Fact]
    public void A_later_session_start_keeps_what_the_first_one_stored()
    {
        using var a = new AnalyticsFixture();
        var installed = Clock.Now.AddDays(-3);
        // All three install values are present beforehand, so the session start has to leave them
        // alone and only raise the session count, from 6 to 7.
        PomaroPlayerPrefs.SetString("InstallDate", installed.Ticks.ToString(CultureInfo.InvariantCulture));
        PomaroPlayerPrefs.SetString("FirstInstallAppVersion", "0.9.0");
        PomaroPlayerPrefs.SetString("FirstInstallPomaroVersion", "3.9_Applovin_3.2");
        PomaroPlayerPrefs.SetInt("TotalSessionCount", 6);
        DeviceInfo.version = "1.2.0";
        a.Start();

        Assert.Equal(7, PomaroSnapshot.SessionCount);
        Assert.Equal("0.9.0", PomaroSnapshot.FirstInstallAppVersion);
        Assert.Equal("3.9_Applovin_3.2", PomaroSnapshot.FirstInstallPomaroVersion);
        Assert.Equal(installed, a.analytics.installDate);
        Assert.False(a.analytics.FirstInstallLessThan24hAgo());
    }

    /// <summary>
    /// Four ways to fail: not a number, empty, too large for a long, and a number that parses but
    /// lies below the range of DateTime.
    /// </summary>
    [Theory]
    [InlineData("yesterday")]
    [InlineData("")]
    [InlineData("99999999999999999999999")]
    [InlineData("-5")]
    public void A_corrupt_install_date_reads_as_not_set_with_one_warning_and_the_session_start_writes_a_new_one(string stored)
    {
        using var a = new AnalyticsFixture();
        PomaroPlayerPrefs.SetString("InstallDate", stored);
        a.Start();

        Assert.Equal(Clock.Now.Ticks.ToString(CultureInfo.InvariantCulture), PomaroPlayerPrefs.GetString("InstallDate"));
        // Exactly one warning is allowed, so the bad value must not be reported again on later
        // reads.
        Assert.Single(a.sdk.Lines(LogLevel.Warning), l => l.StartsWith("PomaroAnalyticsManager : installDate"));
    }

    [Fact]
    public void Without_consent_games_are_still_counted_timed_and_reported_to_attribution_with_their_milestone()
    {
        using var a = new AnalyticsFixture();
        a.Start();
        Sdk.NotifyGameStart(-1);
        a.test.Step(32, 1f / 16); // exact binary fractions: two seconds to the bit
        Sdk.NotifyGameEnd(42, true);

        Assert.Equal(1, PomaroSnapshot.GameCount);
        Assert.Equal(2f, PomaroSnapshot.TotalGameTime, 3);
        Assert.False(a.analytics.IsGameStarted);
        // Ending the game puts the level back to -1, the same value that stands for a game without
        // levels.
        Assert.Equal(-1, a.analytics.CurrentLevel);
        // Not even the session start was counted, since plain events are stopped before the
        // counter when consent is missing.
        Assert.Equal(0, PomaroPlayerPrefs.GetInt("EventIndex"));
        Assert.Empty(a.Firebase());
        var sent = a.AppsFlyer();
        Assert.Equal(new[] { "game_start", "game_end", "game_end_game_1_success" }, sent.Select(Name));
        // The three common properties are skipped; what follows are the game's own values and the
        // running totals.
        Assert.Equal(new[] { "level_index=-1", "game_time=2", "success=True", "total_game_time=2", "session_count=1" }, Values(sent[1]).Skip(3));
        // The milestone repeats the properties of game_end under a name that carries the game
        // number.
        Assert.Equal(Values(sent[1]), Values(sent[2]));
    }
}
