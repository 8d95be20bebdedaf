/*
 * Checks the rules the ads manager keeps by itself: when an interstitial may show, which events
 * are counted, and that a rewarded video is answered once. A PacingScene puts a fake adapter below
 * it, and the tests play the network by calling the Notify methods, which take effect within the
 * call. Time is set with At where only the clock matters; the end timeout is reached by running
 * frames. The last test reports through the adapter instead, where some notifications are queued
 * until the next frame.
 */
using Platform.Engine;
using Pomaro;
using PomaroInternal;
using Xunit;

namespace Wheelstand.Tests.PomaroSDK.Ads;

public class PomaroAdsManagerTests
{
    [Fact]
    public void An_interstitial_waits_a_full_delay_after_the_sdk_is_ready()
    {
        using var s = new PacingScene();
        s.adapter.interstitialReady = true;
        // Both times fall short of the 30-second delay, so each opportunity is refused and logged.
        foreach (var t in new[] { 10.0, 29.0 })
        {
            s.At(t);
            s.ads.NotifyInterstitialOpportunity();
        }
        Assert.Equal(0, s.adapter.interstitialShows);
        var pacing = s.sdk.log.all.Where(l => l.level == LogLevel.Info && l.message.StartsWith("PomaroAdsManager : NotifyInterstitialOpportunity : Interstitial can only be displayed every 30s.")).ToList();
        Assert.Equal(2, pacing.Count);
        Assert.EndsWith("Time since last interstitial : 29s.", pacing[1].message);
        s.At(31);
        s.ads.NotifyInterstitialOpportunity();
        Assert.Equal(1, s.adapter.interstitialShows);
        Assert.Equal(3, s.events.Count("interstitial_opportunity"));
        // The available property tells whether the adapter had an ad, not whether pacing let it
        // show: it is true for the two refused opportunities as well.
        Assert.Equal(new object?[] { true, true, true }, s.events.Values("interstitial_opportunity", "available"));
    }

    [Fact]
    public void The_delay_counts_from_the_close_not_from_the_show()
    {
        using var s = new PacingScene();
        s.adapter.interstitialReady = true;
        s.At(31);
        s.ads.NotifyInterstitialOpportunity();
        s.At(100);
        s.ads.NotifyInterstitialEnd();
        // Made ready again so that the refusal at 129 can only come from pacing.
        s.adapter.interstitialReady = true;
        // At 129 the show is 98 seconds old but the close only 29, so nothing shows. At 130 the
        // close is exactly 30 seconds old, which is enough.
        s.At(129);
        s.ads.NotifyInterstitialOpportunity();
        Assert.Equal(1, s.adapter.interstitialShows);
        s.At(130);
        s.ads.NotifyInterstitialOpportunity();
        Assert.Equal(2, s.adapter.interstitialShows);
    }

    /// <summary>
    /// The video ends at 50. If it paid, 79 is 29 seconds later and blocked, and 80 is a full delay
    /// later and shows. If it did not pay, the end starts no delay, and 60 is already past the
    /// first 30 seconds.
    /// </summary>
    [Theory]
    [InlineData(true, 79, 0)]
    [InlineData(true, 80, 1)]
    [InlineData(false, 60, 1)]
    public void A_rewarded_video_that_paid_blocks_interstitials_for_a_delay(bool success, double at, int shows)
    {
        using var s = new PacingScene();
        s.adapter.interstitialReady = true;
        s.ads.NotifyRewardedAvailable(true);
        s.ads.ShowRewarded("test", _ => { });
        s.At(50);
        s.ads.NotifyRewardedEnd(success);
        s.At(at);
        s.ads.NotifyInterstitialOpportunity();
        Assert.Equal(shows, s.adapter.interstitialShows);
    }

    [Fact]
    public void Ideal_and_potential_are_counted_once_per_delay()
    {
        using var s = new PacingScene();
        // The adapter has no ad, so nothing shows, yet the opportunity at 31 counts as ideal and
        // as potential. The one at 40 comes only nine seconds later and adds to neither.
        s.At(31);
        s.ads.NotifyInterstitialOpportunity();
        s.At(40);
        s.ads.NotifyInterstitialOpportunity();
        Assert.Equal(1, s.events.Count("interstitial_ideal"));
        Assert.Equal(1, s.events.Count("interstitial_potential"));
        // Shown 19 s after the last potential: at least half a delay, so it counts once more.
        s.adapter.interstitialReady = true;
        s.At(50);
        s.ads.NotifyInterstitialOpportunity();
        Assert.Equal(1, s.adapter.interstitialShows);
        Assert.Equal(2, s.events.Count("interstitial_potential"));
        // The half-delay rule does not reach the ideal count: 19 seconds is less than 30, so it
        // stays at one even though an ad was shown.
        Assert.Equal(1, s.events.Count("interstitial_ideal"));
    }

    [Fact]
    public void A_run_of_failed_loads_gives_one_failure_and_one_request_and_the_success_is_timed_from_it()
    {
        using var s = new PacingScene();
        // Requests go out at 0, 3 and 6 seconds and fail at 1, 4 and 7; the fourth, at 9, succeeds
        // at 10.5.
        for (var i = 0; i < 3; i++)
        {
            s.At(i * 3);
            s.ads.NotifyInterstitialRequest();
            s.At(i * 3 + 1);
            s.ads.NotifyInterstitialLoadingFailure("no fill " + i);
        }
        s.At(9);
        s.ads.NotifyInterstitialRequest();
        s.At(10.5);
        s.ads.NotifyInterstitialLoaded();
        Assert.Equal(1, s.events.Count("interstitial_request"));
        Assert.Equal(new object?[] { false, true }, s.events.Values("interstitial_fetch", "success"));
        // The failure that is reported is the first of the run, so its error text is kept and the
        // later two are dropped.
        Assert.Equal(new object?[] { "no fill 0", "none" }, s.events.Values("interstitial_fetch", "error"));
        // Duration runs from the first request at 0, which gives 10.5, and not from the last one
        // at 9, which would give 1.5.
        Assert.Equal(10.5f, (float)s.events.Values("interstitial_fetch", "loadDurationInSeconds")[1]!);
    }

    [Fact]
    public void Listeners_hear_of_availability_changes_only()
    {
        using var s = new PacingScene();
        var heard = new List<bool>();
        s.ads.onRewardedAvailable += heard.Add;
        s.ads.NotifyRewardedAvailable(true);
        s.ads.NotifyRewardedAvailable(true);
        s.ads.NotifyRewardedAvailable(false);
        // The repeated true is not passed on, so three notifications make two calls.
        Assert.Equal(new[] { true, false }, heard);
    }

    [Fact]
    public void A_rewarded_video_ends_and_pays_once_however_often_its_end_is_reported()
    {
        using var s = new PacingScene();
        var results = new List<bool>();
        s.ads.NotifyRewardedAvailable(true);
        s.ads.ShowRewarded("test", results.Add);
        // The first end decides the result. The two after it, even the one that says false, only
        // log a warning each, hence the two warnings expected below.
        s.ads.NotifyRewardedEnd(true);
        s.ads.NotifyRewardedEnd(true);
        s.ads.NotifyRewardedEnd(false);
        Assert.Equal(new[] { true }, results);
        Assert.Equal(1, s.events.Count("rewarded_end"));
        Assert.Equal(2, s.sdk.Lines(LogLevel.Warning).Count(l => l.StartsWith("PomaroAdsManager : NotifyRewardedEnd")));
    }

    [Fact]
    public void A_rewarded_video_never_ended_is_ended_without_reward_after_120_seconds_with_one_warning()
    {
        using var s = new PacingScene();
        var results = new List<bool>();
        var closes = 0;
        Pomaro.PomaroSDK.AddAdClosedListener(() => closes++);
        s.ads.NotifyRewardedAvailable(true);
        s.ads.ShowRewarded("test", results.Add);
        // Stops one second before the 120-second limit; the two seconds that follow cross it.
        s.sdk.test.Run(119f);
        Assert.Empty(results);
        s.sdk.test.Run(2f);
        Assert.Equal(new[] { false }, results);
        // The timeout also counts as a close, so a game waiting on the ad-closed listener is told
        // as well.
        Assert.Equal(1, closes);
        Assert.Single(s.sdk.Lines(LogLevel.Warning), l => l.StartsWith("PomaroAdsManager : RewardedEndTimeout"));
        // The network's late end changes nothing.
        s.ads.NotifyRewardedEnd(true);
        Assert.Equal(new[] { false }, results);
    }

    [Fact]
    public void A_rewarded_video_not_ready_is_not_shown_and_its_callback_never_called()
    {
        using var s = new PacingScene();
        // The callback throws, so a call made during the refused show or by the end reported below
        // would surface as an exception. The second case shows that a refused show leaves no
        // callback behind.
        s.ads.ShowRewarded("test", _ => throw new InvalidOperationException("not to be called"));
        Assert.Equal(0, s.adapter.rewardedShows);
        s.ads.NotifyRewardedEnd(true);
    }

    /// <summary>
    /// NaN and Infinity are texts that .NET can parse as floats, so a parse check alone would let
    /// them through, and adding either would ruin the running total for good. With a total of 1,
    /// the rows give 1.25 and then 1 three times.
    /// </summary>
    [Theory]
    [InlineData("0.25", 0.25f)]
    [InlineData("lots", 0f)]
    [InlineData("NaN", 0f)]
    [InlineData("Infinity", 0f)]
    public void A_revenue_that_is_not_a_number_counts_zero(string revenue, float added)
    {
        using var s = new PacingScene();
        PomaroSnapshot.CurrentRevenue = 1f;
        s.ads.NotifyBannerStart(new[] { new EventProperty("network", "House"), new EventProperty("revenue", revenue) });
        Assert.Equal(1f + added, PomaroSnapshot.CurrentRevenue, 4);
        // The banner is counted in each case, whatever its revenue text.
        Assert.Equal(1, PomaroSnapshot.TotalBanner);
    }

    [Fact]
    public void Without_an_adapter_the_calls_warn_and_only_the_banner_wish_is_kept()
    {
        using var s = new PacingScene();
        s.ads.adsManager = null;
        // Hiding records the wish silently: the exact list of warnings below has none for it.
        // Showing records the wish and warns.
        s.ads.HideBanner();
        Assert.False(s.ads.autoShowBannerAtStart);
        s.ads.ShowBanner();
        s.ads.NotifyInterstitialOpportunity();
        s.ads.ShowRewarded("test", _ => { });
        Assert.True(s.ads.autoShowBannerAtStart);
        Assert.Equal(new[]
        {
            "PomaroAdsManager : ShowBanner : No ads manager set up",
            "PomaroAdsManager : NotifyInterstitialOpportunity : No ads manager set up",
            "PomaroAdsManager : ShowRewarded : No ads manager set up",
        }, s.sdk.Lines(LogLevel.Warning));
        Assert.Empty(s.events.names);
    }

    [Fact]
    public void Queued_notifications_keep_their_order_and_direct_ones_do_not_wait()
    {
        using var s = new PacingScene();
        // Sent before the listener is added, so this change to available is not in the recorded
        // order.
        s.ads.NotifyRewardedAvailable(true);
        var order = new List<string>();
        s.ads.onRewardedAvailable += a => order.Add("available " + a);
        s.ads.ShowRewarded("test", ok => order.Add("end " + ok));
        // A closing interstitial reports its end (queued) and asks for the next (direct) in one callback.
        s.adapter.InterstitialEnd();
        s.adapter.InterstitialRequest();
        // A rewarded video that becomes unavailable and ends in one callback.
        s.adapter.RewardedAvailableNow(false);
        s.adapter.RewardedEnd(true);
        // Only the direct request has arrived before the frame, although the adapter reported the
        // interstitial's end first.
        Assert.Equal(new[] { "interstitial_request" }, s.events.names);
        s.sdk.test.Step();
        // The step drains the queue in the order it was filled, so the two ends follow the
        // request, and the listener hears that the video is unavailable before the callback hears
        // of its end.
        Assert.Equal(new[] { "interstitial_request", "interstitial_end", "rewarded_end" }, s.events.names);
        Assert.Equal(new[] { "available False", "end True" }, order);
    }
}
