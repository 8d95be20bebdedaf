/*
 * Sends events through the running SDK and checks what its two vendors, Firebase and AppsFlyer,
 * wrote as JSON lines. A test builds an AnalyticsFixture, starts it, lets Firebase come up where
 * that matters, tracks events through Sdk or the fixture's analytics manager, then compares names
 * and property order. The stored "EventIndex" counter is checked beside the lines, because an
 * event can be counted without being sent, or sent without being counted. Settings, preferences
 * and build switches are static and outlive a single call, so each test creates and disposes its
 * own fixture.
 */
using Platform.Engine;
using Platform.Vendors;
using Platform.Vendors.Analytics;
using Platform.Vendors.AppsFlyer;
using Platform.Vendors.Firebase;
using Pomaro;
using PomaroInternal;
using Xunit;
using static Wheelstand.Tests.PomaroSDK.Analytics.AnalyticsFixture;
using Sdk = Pomaro.PomaroSDK;

namespace Wheelstand.Tests.PomaroSDK.Analytics;

public class PipelineTests
{
    /// <summary>
    /// Returns a fixture whose Firebase is already up, so events tracked by the caller go out
    /// directly instead of landing in the held queue. The session start has been tracked by then,
    /// which is why the first event of a consenting test gets index 1.
    /// </summary>
    static AnalyticsFixture Started(bool consent = true, double firebaseDelay = 0)
    {
        var a = new AnalyticsFixture(consent, firebaseDelay: firebaseDelay);
        a.Start();
        a.WaitForFirebase();
        return a;
    }

    [Fact]
    public void A_game_event_goes_out_as_x_name_with_the_three_common_properties_then_its_own()
    {
        using var a = Started();
        Sdk.TrackEvent("wheelingEnded", new[] { new EventProperty("context", "Fallen"), new EventProperty("duration", 3) });

        // The last line is read because the session start was written before it.
        var line = a.Firebase()[^1];
        Assert.Equal("x_wheelingEnded", Name(line));
        // Index 0 went to the session start. The order matters: the three common properties come
        // first, then the caller's own in the order given.
        Assert.Equal(new[] { "ab_test_variant_index=-1", "ab_test_name=None", "event_index=1", "context=Fallen", "duration=3" }, Values(line));
    }

    [Fact]
    public void Event_index_counts_every_sent_event_from_zero_on_a_new_install_and_monetization_events_too()
    {
        using var a = Started();
        a.analytics.TrackAnalyticsEvent("one", null);
        a.analytics.TrackMonetizationEvent(PomaroMonetizationEventType.RewardedStart, new[] { new EventProperty("caller_id", "continue") });
        a.analytics.TrackAnalyticsEvent("two", PomaroSnapshotFlag.None, null);

        var lines = a.Firebase();
        Assert.Equal(new[] { "pomarosdk_session_start", "one", "rewarded_start", "two" }, lines.Select(Name));
        // Element 2 is event_index, the third common property.
        Assert.Equal(new[] { "event_index=0", "event_index=1", "event_index=2", "event_index=3" }, lines.Select(l => Values(l)[2]));
        // The stored value is the next index to hand out: four events used 0 to 3, so it stands at
        // 4.
        Assert.Equal(4, PomaroPlayerPrefs.GetInt("EventIndex"));
        // Apart from game_start, attribution may hold just the monetization event, so neither the
        // plain events nor the session start reach it.
        Assert.Equal("rewarded_start", Name(Assert.Single(a.AppsFlyer(), l => Name(l) != "game_start")));
        Assert.Equal("caller_id=continue", Values(lines[2])[^1]);
        Assert.Equal("lat_status=False", Values(lines[0])[^1]); // the device does not limit ad tracking
    }

    [Fact]
    public void Events_before_firebase_is_up_wait_and_only_the_first_ten_are_sent_in_order_after_the_choice_is_applied()
    {
        // The delay keeps Firebase down during the loop, since no frame is stepped until
        // WaitForFirebase.
        using var a = new AnalyticsFixture(true, firebaseDelay: 0.3);
        a.Start(); // the session start is the first held event
        for (var i = 1; i <= 10; i++) a.analytics.TrackAnalyticsEvent("held_" + i, PomaroSnapshotFlag.None, null);
        Assert.Empty(a.Firebase());
        a.WaitForFirebase();

        var lines = a.Firebase();
        // Eleven events were tracked but ten are held: the session start and held_1 to held_9. The
        // newest, held_10, is the one dropped, not the oldest.
        Assert.Equal(new[] { "pomarosdk_session_start" }.Concat(Enumerable.Range(1, 9).Select(i => "held_" + i)), lines.Select(Name));
        // Each line records the user properties in force when it was written. Finding "True" on
        // the first line too shows that consent was applied before the queue was flushed.
        Assert.All(lines, l => Assert.Equal("True", l.GetProperty("userProperties").GetProperty(FirebaseAnalytics.UserPropertyAllowAdPersonalizationSignals).GetString()));
        Assert.Equal(11, PomaroPlayerPrefs.GetInt("EventIndex")); // the lost one was still counted by the pipeline
    }

    [Fact]
    public void Game_end_carries_the_ads_of_this_game_its_time_frames_score_and_success_in_order()
    {
        using var a = Started();
        // A total left from earlier games. The event must report the difference made during this
        // game, 7 - 5 = 2, and not the total of 7.
        PomaroPlayerPrefs.SetInt("TotalInterstitialCount", 5);
        Sdk.NotifyGameStart(-1);
        PomaroSnapshot.TotalInterstitial += 2;
        PomaroSnapshot.TotalBanner += 1;
        // 40 frames of 1/16 s make 2.5 s exactly, as the step is a binary fraction. The expected
        // game_fps equals the 40 frames stepped.
        a.test.Step(40, 1f / 16);
        Sdk.NotifyGameEnd(77, true);

        // Found by name, since ending a game can send further events after game_end.
        var end = a.Firebase().Last(l => Name(l) == "game_end");
        Assert.Equal(new[] { "game_banner=1", "game_interstitial=2", "game_rewarded=0", "game_time=2.5", "game_fps=40", "score=77", "success=True" }, Values(end)[^7..]);
        Assert.Equal(77, Sdk.BestScore);
    }

    [Fact]
    public void Ad_revenue_reaches_both_vendors_ungated_and_uncounted()
    {
        using var a = Started(consent: true);
        // Read after the start, so that the session start's own count is already in it.
        var before = PomaroPlayerPrefs.GetInt("EventIndex");
        a.analytics.TrackAdRevenue("Applovin", "HouseAds", "int-1", "INTER", 0.0125, "USD");

        var impression = a.Firebase()[^1];
        Assert.Equal("ad_impression", Name(impression));
        // The full list is compared: an ad impression carries none of the three common properties,
        // in line with its not taking an index.
        Assert.Equal(new[] { "ad_platform=Applovin", "ad_source=HouseAds", "ad_unit_name=int-1", "ad_format=INTER", "value=0.0125", "currency=USD" }, Values(impression));
        var revenue = a.AppsFlyer()[^1];
        Assert.Equal("adRevenue", revenue.GetProperty("kind").GetString());
        Assert.Equal(0.0125, revenue.GetProperty("revenue").GetDouble());
        // Ad revenue bypasses the counter, so the next ordinary event continues the sequence
        // without a gap.
        Assert.Equal(before, PomaroPlayerPrefs.GetInt("EventIndex"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_engine_analytics_service_starts_with_a_stored_consent_and_stays_off_without(bool consent)
    {
        using var a = Started(consent);
        var service = EngineAnalytics.current;
        // The service must not start by itself in either case; the SDK decides once it knows the
        // consent.
        Assert.False(service.initializeOnStartup);
        Assert.Equal(consent, service.initialized);
        // With consent all three switches have to be on together.
        Assert.Equal(consent, service.enabled && service.deviceStatsEnabled && service.performanceReportingEnabled);
    }

    [Fact]
    public void In_an_authoring_run_only_the_emulation_connector_exists_and_it_logs_each_event()
    {
        using var a = new AnalyticsFixture(true, settingsJson: "{\"appConfigFileName\": \"" + SdkFixture.ConfigName + "\", \"verboseLogs\": true}");
        // Both switches are set before Start, because the choice between vendor connectors and the
        // emulation is made while the SDK starts.
        BuildSwitches.editor = true;
        BuildSwitches.debugMode = true;
        a.Start();
        a.analytics.TrackAnalyticsEvent("probe", PomaroSnapshotFlag.None, new[] { new EventProperty("n", 2) });

        // There is no Firebase connector to wait for here, so the test goes on without
        // WaitForFirebase.
        Assert.Null(a.analytics.appsFlyerManager);
        Assert.Null(a.analytics.firebaseAnalyticsManager);
        Assert.True(a.analytics.emulationManager!.IsInitialized);
        var info = a.sdk.Lines(LogLevel.Info).ToList();
        Assert.Contains("Pomaro Emulation : Analytics : Initialize", info);
        // The text is matched whole: each property is followed by two spaces, including the last,
        // and the index is 1 because the session start took 0.
        Assert.Contains("Pomaro Emulation : Analytics : Send event : probe [EventProperty] {ab_test_variant_index,-1}  [EventProperty] {ab_test_name,None}  [EventProperty] {event_index,1}  [EventProperty] {n,2}  ", info);
        Assert.Empty(a.Firebase());
        Assert.Empty(a.AppsFlyer());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_empty_slot_in_the_callers_properties_is_left_out_and_the_rest_is_sent(bool authoring)
    {
        using var a = new AnalyticsFixture(true, settingsJson: "{\"appConfigFileName\": \"" + SdkFixture.ConfigName + "\", \"verboseLogs\": true}", firebaseDelay: 0);
        BuildSwitches.editor = authoring;
        BuildSwitches.debugMode = true;
        a.Start();
        // Only the vendor run has a Firebase to wait for; the authoring run is checked through its
        // log.
        if (!authoring) a.WaitForFirebase();
        Sdk.TrackEvent("wheelingEnded", new[] { new EventProperty("context", "Fallen"), null!, new EventProperty("score", 3) });

        // The space after the event name stops a longer name from matching, and the ending shows
        // the two remaining properties side by side with nothing in place of the null.
        if (authoring)
            Assert.Contains(a.sdk.Lines(LogLevel.Info), l => l.StartsWith("Pomaro Emulation : Analytics : Send event : x_wheelingEnded ") && l.EndsWith("[EventProperty] {context,Fallen}  [EventProperty] {score,3}  "));
        else
            Assert.Equal(new[] { "context=Fallen", "score=3" }, Values(a.Firebase()[^1])[3..]);
        // A null slot is dropped quietly, not caught and logged as an error.
        Assert.Empty(a.sdk.Lines(LogLevel.Error));
    }

    [Fact]
    public void A_property_of_a_kind_the_pipeline_does_not_know_is_sent_as_its_text()
    {
        using var a = Started();
        // None of these is plain text or a small number: a date, a double too large for an int,
        // and a list.
        a.analytics.TrackAnalyticsEvent("odd", PomaroSnapshotFlag.None, new[] { new EventProperty("when", new DateTime(2026, 6, 15)), new EventProperty("big", 1.5e12), new EventProperty("list", new List<int> { 1 }) });
        var values = Values(a.Firebase()[^1]);
        // The date is written month first, whatever the machine's culture, and the double comes
        // out without an exponent.
        Assert.Equal("when=06/15/2026 00:00:00", values[3]);
        Assert.Equal("big=1500000000000", values[4]);
        // Only the start is compared, because the text of a generic type goes on with its arity
        // and type arguments.
        Assert.StartsWith("list=System.Collections.Generic.List", values[5]);
    }

    [Fact]
    public void A_whole_session_from_a_first_start_with_consent_through_three_rides_to_quit_breaks_no_vendor_limit()
    {
        // A null consent means that no choice is stored yet, unlike false, which is a stored
        // refusal.
        using var a = new AnalyticsFixture(consent: null);
        a.Start();
        Assert.Null(PomaroAnalyticsManager.Instance!.firebaseAnalyticsManager); // the consent step holds the SDK back
        PomaroPrivacyManager.Instance!.OnWelcomePopUpCompleted(ads: true, analytics: true, age: true);
        a.WaitForFirebase();
        for (var ride = 0; ride < 3; ride++)
        {
            Sdk.NotifyGameStart(-1);
            Sdk.TrackEvent("wheelingEnded", new[] { new EventProperty("context", "Fallen"), new EventProperty("score", 10 * ride), new EventProperty("duration", 2) });
            a.test.Run(2f);
            Sdk.NotifyGameEnd(100 + ride, true);
            a.analytics.TrackMonetizationEvent(PomaroMonetizationEventType.InterstitialTrigger, null);
            a.analytics.TrackAdRevenue("Applovin", "HouseAds", "int-1", "INTER", 0.01, "USD");
        }
        a.test.world.NotifyApplicationQuit();

        // Both checks add to one list, so a failure shows the problems of both vendors at once.
        var problems = new List<string>();
        foreach (var l in File.ReadAllLines(a.FirebaseFile)) VendorEventCheck.CheckFirebaseLine(l, problems);
        foreach (var l in File.ReadAllLines(a.AppsFlyerFile)) VendorEventCheck.CheckAppsFlyerLine(l, problems);
        Assert.Empty(problems);
        // The vendor doubles keep their own violation counts as well, which must agree with the
        // line checks.
        Assert.Equal(0, FirebaseAnalytics.current.violationCount);
        Assert.Equal(0, AppsFlyer.current.violationCount);

        var firebase = a.Firebase().Select(Name).ToList();
        Assert.Equal("pomarosdk_session_start", firebase[0]);
        Assert.Equal("pomarosdk_session_end", firebase[^1]);
        Assert.Equal(3, firebase.Count(n => n == "game_end"));
        // The first choice is tracked before analytics starts: counted, but there was no connector to send it.
        Assert.DoesNotContain("privacy_settings", firebase);
        // The three ad impressions are left out because they take no index; the one added is the
        // first privacy choice. The counter is then the number of sent, counted events plus one.
        Assert.Equal(firebase.Count(n => n != "ad_impression") + 1, PomaroPlayerPrefs.GetInt("EventIndex"));
        // The number in the milestone name is the running game count, so three successful rides
        // give 1, 2 and 3.
        Assert.Equal(new[] { "game_end_game_1_success", "game_end_game_2_success", "game_end_game_3_success" }, a.AppsFlyer().Select(Name).Where(n => n.StartsWith("game_end_game_")));
        // Consent was given before the first attribution event, so not even the earliest line may
        // be anonymised.
        Assert.All(a.AppsFlyer(), l => Assert.False(l.GetProperty("anonymized").GetBoolean()));
    }
}
