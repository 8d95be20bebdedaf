/*
 * Runs the ads manager, its mediation adapter and the house-ad network together and checks what
 * the game and analytics get to see. Each test builds a MediationScene, which starts the SDK with
 * instant loads, then acts from one of two ends: it calls the ads manager as a game would, or
 * posts raw callbacks on the network as a vendor would. Queued notifications are handled when
 * Frames or Run steps the world, at 30 frames to the second, so an assertion placed before a step
 * checks what must not have happened yet. Calling events.Clear sets the point from which later
 * event counts start.
 */
using Platform.Engine;
using Platform.UI;
using Platform.Vendors.Mediation;
using PomaroInternal;
using Xunit;
using BannerPosition = Platform.Vendors.Mediation.BannerPosition;

namespace Wheelstand.Tests.PomaroSDK.Ads;

public class MediationManagerTests
{
    [Fact]
    public void The_sdk_starts_with_the_configured_key_and_loads_banner_interstitial_and_rewarded()
    {
        using var s = new MediationScene();
        Assert.True(s.network.isInitialized);
        Assert.True(s.ads.IsRewardedAvailable);
        Assert.True(s.mediation.InterstitialAvailable);
        // Order matters for the first four names only: the banner is created before it is
        // requested, and all the requests precede any fetch result.
        Assert.Equal(new[] { "banner_created", "banner_request", "interstitial_request", "rewarded_request" }, s.events.names.Take(4));
        Assert.Contains("rewarded_fetch", s.events.names);
        // The scene turns verbose logs on, so this searches the fullest log for the SDK key, which
        // must not be written there.
        Assert.DoesNotContain(s.sdk.log.all, l => l.message.Contains("k3y_-0123456789"));
    }

    /// <summary>
    /// With a reward before the close the answer is there two frames after it. Without a reward the
    /// adapter waits five seconds and then answers false.
    /// </summary>
    [Theory]
    [InlineData(RewardTiming.BeforeClose, 0f, true, 0f)]
    [InlineData(RewardTiming.Never, 0f, false, 5f)]
    public void A_rewarded_video_ends_at_the_close_or_when_a_late_reward_comes_or_five_seconds_after(RewardTiming timing, float delay, bool success, float endsAfterClose)
    {
        using var s = new MediationScene(n => { n.rewardTiming = timing; n.rewardDelaySeconds = delay; });
        var results = new List<bool>();
        s.ads.ShowRewarded("test", results.Add);
        // The scene's rewarded video lasts one second, so 1.2 seconds puts the close after its
        // end.
        s.Run(1.2f);
        s.sdk.world.FindObject("HouseAdRewarded")!.GetComponent<HouseAdFullScreenView>()!.Close();
        s.events.Clear();
        s.Frames(2);
        if (endsAfterClose > 0f)
        {
            Assert.Empty(results);
            Assert.True(s.mediation.waitToReceiveReward);
            // For the row without reward this steps 4.7 seconds, just short of the wait, and the
            // 0.6 seconds after it cross the five-second mark. Both steps are needed to show that
            // the answer comes neither early nor late.
            s.Run(endsAfterClose - 0.3f);
            Assert.Empty(results);
            s.Run(0.6f);
        }
        Assert.Equal(new[] { success }, results);
        Assert.False(s.mediation.waitToReceiveReward);
        Assert.Equal(1, s.events.Count("rewarded_end"));
        // The events were cleared after the close, so this one request is for the next video.
        Assert.Equal(1, s.events.Count("rewarded_request"));
        // Six seconds outlast the five-second wait, so a timer left running after the answer would
        // add a second result here.
        s.Run(6f);
        Assert.Equal(new[] { success }, results);
    }

    /// <summary>
    /// The second value counts ad-closed calls: a loaded video that fails to display still gives
    /// one, while a show with nothing loaded gives none.
    /// </summary>
    [Theory]
    [InlineData("display fails", 1)]
    [InlineData("nothing loaded", 0)]
    public void A_rewarded_video_that_cannot_show_is_answered_not_watched_on_the_next_frame(string why, int closes)
    {
        using var s = new MediationScene(n =>
        {
            if (why == "display fails") n.rewarded.displayFailureRate = 1f;
            else n.rewarded.fillRate = 0f;
        });
        // Availability the adapter no longer backs: the ads manager still asks for the show.
        if (why == "nothing loaded") s.ads.NotifyRewardedAvailable(true);
        var results = new List<bool>();
        var closed = 0;
        Pomaro.PomaroSDK.AddAdClosedListener(() => closed++);
        s.events.Clear();
        s.ads.ShowRewarded("test", results.Add);
        // Never inside the caller's own call: the game cuts its sound after asking.
        Assert.Empty(results);
        s.Frames(2);
        Assert.Equal(new[] { false }, results);
        Assert.Equal(closes, closed);
        Assert.Equal(0, s.events.Count("rewarded_end"));
        Assert.Single(s.sdk.Lines(LogLevel.Warning), l => l.StartsWith("PomaroAdsManager : NotifyRewardedShowFailed"));
        // Running past the end timeout shows that the failed show also disarmed it: no second
        // false and no timeout warning.
        s.sdk.test.Run(PomaroAdsManager.RewardedEndTimeoutSeconds + 1f);
        Assert.Equal(new[] { false }, results);
        Assert.DoesNotContain(s.sdk.Lines(LogLevel.Warning), l => l.StartsWith("PomaroAdsManager : RewardedEndTimeout"));
    }

    [Fact]
    public void A_second_show_asked_while_a_video_plays_leaves_the_answer_to_that_video()
    {
        using var s = new MediationScene();
        var results = new List<bool>();
        // In one frame the ads manager has not yet heard that the first video took the loaded ad.
        s.ads.ShowRewarded("first", results.Add);
        s.ads.ShowRewarded("second", results.Add);
        s.Frames(2);
        // An empty list shows that the second request did not answer false while the first video
        // was still playing.
        Assert.Empty(results);
        s.Run(1.2f);
        s.sdk.world.FindObject("HouseAdRewarded")!.GetComponent<HouseAdFullScreenView>()!.Close();
        s.Frames(2);
        // Both calls add to the same list, so a single true proves that one answer is given in
        // all, and that it comes from the video that was closed.
        Assert.Equal(new[] { true }, results);
    }

    [Fact]
    public void A_late_reward_cancels_the_wait_and_a_second_close_or_reward_changes_nothing()
    {
        // The network gives no reward of its own here, so the reward and close callbacks posted
        // below are the ones that decide the result.
        using var s = new MediationScene(n => n.rewardTiming = RewardTiming.Never);
        var results = new List<bool>();
        s.ads.ShowRewarded("test", results.Add);
        // Taken straight after the show, while the adapter still holds this ad, so that the posted
        // callbacks name the video on screen and not a later load.
        var shown = s.mediation.RewardedAdInfo!;
        s.network.Post(() => s.network.callbacks.RewardedHidden(shown));
        // Two seconds lie inside the five-second wait, so the close alone must not have produced
        // an answer yet.
        s.Run(2f);
        Assert.Empty(results);
        s.network.Post(() => s.network.callbacks.RewardedReceivedReward(new Reward("coins", 1), shown));
        s.Frames(2);
        Assert.Equal(new[] { true }, results);
        Assert.False(s.mediation.waitToReceiveReward);
        s.network.Post(() => s.network.callbacks.RewardedHidden(shown));
        s.network.Post(() => s.network.callbacks.RewardedReceivedReward(new Reward("coins", 1), shown));
        // Seven seconds would let a wait restarted by the repeated close run out and add a false.
        s.Run(7f);
        Assert.Equal(new[] { true }, results);
        Assert.Equal(1, s.events.Count("rewarded_end"));
    }

    [Fact]
    public void An_interstitial_ends_once_however_often_its_close_comes_and_a_stray_display_failure_changes_nothing()
    {
        using var s = new MediationScene();
        var closed = 0;
        Pomaro.PomaroSDK.AddAdClosedListener(() => closed++);
        var shown = s.mediation.InterstitialAdInfo!;
        // Interstitials are held back for 30 seconds after the last one, so the time is moved back
        // a minute to let this show through.
        s.ads.lastInterstitialTime = Clock.Now.AddMinutes(-1);
        s.ads.NotifyInterstitialOpportunity();
        s.Frames(2);
        s.events.Clear();
        var c = s.network.callbacks;
        // The three callbacks run in one network job, so the repeated close and the failure arrive
        // before any frame has handled the first close.
        s.network.Post(() =>
        {
            c.InterstitialHidden(shown);
            c.InterstitialHidden(shown);
            c.InterstitialFailedToDisplay(new ErrorInfo(-23, "late"), shown);
        });
        s.Frames(3);
        Assert.Equal(1, s.events.Count("interstitial_end"));
        Assert.Equal(1, s.events.Count("interstitial_request"));
        Assert.Equal(1, closed);
    }

    /// <summary>
    /// Half an hour and 25 hours lie on either side of the first day: the trigger events go from
    /// one each to none, while the opportunity and start events stay at one.
    /// </summary>
    [Theory]
    [InlineData(0.5, 1)]
    [InlineData(25.0, 0)]
    public void Trigger_events_go_out_on_the_first_day_after_install_only_and_start_events_always(double hoursSinceInstall, int triggers)
    {
        using var s = new MediationScene();
        // Set after the SDK has started, because the analytics manager must exist first; its
        // install date is then replaced by one the case controls.
        PomaroAnalyticsManager.Instance!.installDate = Clock.Now.AddHours(-hoursSinceInstall);
        s.events.Clear();
        s.ads.lastInterstitialTime = Clock.Now.AddMinutes(-1);
        s.ads.NotifyInterstitialOpportunity();
        s.ads.ShowRewarded("test", _ => { });
        s.Frames(2);
        Assert.Equal(1, s.events.Count("interstitial_opportunity"));
        Assert.Equal(triggers, s.events.Count("interstitial_trigger"));
        Assert.Equal(triggers, s.events.Count("rewarded_trigger"));
        Assert.Equal(1, s.events.Count("interstitial_start"));
        Assert.Equal(1, s.events.Count("rewarded_start"));
    }

    [Fact]
    public void Each_failed_load_is_followed_by_one_new_load_three_seconds_later()
    {
        using var s = new MediationScene(n => n.interstitial.fillRate = 0f);
        var failures = new List<double>();
        // Only the number of entries counts, not the value added. The list is locked because the
        // network may raise the event on its own thread.
        s.network.callbacks.OnInterstitialLoadFailedEvent += (_, _) => { lock (failures) failures.Add(-1); };
        // A second reset of the retry replaces the pending one.
        s.mediation.ResetInterstitialRefetchTimer(3f);
        s.mediation.ResetInterstitialRefetchTimer(3f);
        // Two live timers would give two failures at three seconds. One timer gives none at 2.9
        // seconds, one at 3.1, and after six more seconds three in all, at about 3, 6 and 9.
        s.Run(2.9f);
        Assert.Empty(failures);
        s.Run(0.2f);
        Assert.Single(failures);
        s.Run(6f);
        Assert.Equal(3, failures.Count);
        // Retries are not reported one by one: the failed load at start-up and the three after it
        // make one request event and one fetch event.
        Assert.Equal(1, s.events.Count("interstitial_fetch"));
        Assert.Equal(1, s.events.Count("interstitial_request"));
    }

    [Theory]
    [InlineData(0, BannerPosition.TopCenter)]
    [InlineData(1, BannerPosition.BottomCenter)]
    public void The_banner_is_created_at_the_edge_the_settings_name(int setting, BannerPosition expected)
    {
        using var s = new MediationScene(extraSettings: ", \"bannerPosition\": " + setting);
        s.sdk.world.screen.SetSize(540, 960);
        s.Frames(2);
        var r = s.network.banner!.screenRect;
        Assert.True(s.network.banner.isShowing);
        // The y coordinate grows upwards from the bottom edge: on a screen 960 high, a top banner
        // 50 high starts at 910 and a bottom one at 0.
        Assert.Equal(expected == BannerPosition.TopCenter ? 910f : 0f, r.y);
    }

    /// <summary>
    /// Allowed ads leave the options empty with no country or state; refused ads set LDU with
    /// country 1 and state 1000.
    /// </summary>
    [Theory]
    [InlineData(true, new string[0], null)]
    [InlineData(false, new[] { "LDU" }, 1)]
    public void Personalised_ads_decide_the_data_processing_options(bool allowed, string[] options, int? country)
    {
        using var s = new MediationScene();
        Pomaro.PomaroSDK.Settings!.disableGDPRManagement = false;
        PomaroPlayerPrefs.SetBool("AgeEnabled", true);
        PomaroPlayerPrefs.SetBool("AdsEnabled", allowed);
        // Analytics is refused in both rows, so the differences in the result come from the ads
        // choice alone.
        PomaroPlayerPrefs.SetBool("AnalyticsEnabled", false);
        s.ads.UpdatePrivacySettings();
        Assert.Equal(options, AdSettings.dataProcessingOptions);
        Assert.Equal(country, AdSettings.country);
        Assert.Equal(country is null ? null : 1000, AdSettings.state);
        Assert.Equal((allowed, false, true), (s.network.hasUserConsent, s.network.isAgeRestrictedUser, s.network.doNotSell));
    }

    [Fact]
    public void A_paid_banner_impression_reaches_analytics_even_while_the_banner_is_hidden()
    {
        using var s = new MediationScene();
        s.ads.HideBanner();
        s.events.Clear();
        var ad = new AdInfo("ban-1", AdFormats.Banner, "House Bikes", 0.002);
        s.network.Post(() => s.network.callbacks.BannerRevenuePaid(ad));
        s.Frames(2);
        var e = Assert.Single(s.events.all, x => x.name == "ad_revenue");
        // Values are compared by position, so the order of the event's properties is part of what
        // is checked. Revenue is a number here, whereas interstitial_start carries it as text.
        Assert.Equal(new object?[] { "Applovin", "House Bikes", 0.002, "USD" }, e.props!.Select(p => p.value));
    }

    [Fact]
    public void An_interstitial_starts_with_the_network_and_revenue_of_the_latest_load()
    {
        // Four different names make it visible which load an event took its network from.
        using var s = new MediationScene(n => n.networkNames = new[] { "First", "Second", "Third", "Fourth" });
        // Read before the show, since a later load may replace the adapter's current ad.
        var latest = s.mediation.InterstitialAdInfo!;
        var displayed = 0;
        Pomaro.PomaroSDK.AddAdDisplayedListener(() => displayed++);
        s.events.Clear();
        s.ads.lastInterstitialTime = Clock.Now.AddMinutes(-1);
        s.ads.NotifyInterstitialOpportunity();
        s.Frames(2);
        var start = Assert.Single(s.events.all, x => x.name == "interstitial_start");
        Assert.Equal(new object?[] { latest.NetworkName, "0.008" }, start.props!.Select(p => p.value));
        Assert.Equal(1, displayed);
        Assert.NotNull(s.sdk.world.FindObject("HouseAdInterstitial"));
    }
}
