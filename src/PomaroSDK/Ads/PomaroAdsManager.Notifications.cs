/*
 * Turns what the adapter reports about each ad into analytics events, snapshot counters and
 * revenue, and keeps the times and flags the rest of the class decides by. For each ad kind a
 * failed flag silences repeats: the first failure is tracked, then further requests and failures
 * are dropped until an ad of that kind comes through. The interstitial and rewarded ends also move
 * the clocks that NotifyInterstitialOpportunity paces by. NotifyRewardedEnd closes the show that
 * ShowRewarded opened, and the time-out may call it as well as the adapter.
 */
using Platform.Engine;
using Pomaro;

namespace PomaroInternal;

// The adapter's notifications and the analytics events and counters they give.
public sealed partial class PomaroAdsManager
{
    /// <summary>The "revenue" property of an ad; a value that is not a finite number counts 0.</summary>
    public static float GetRevenueFromProperties(EventProperty[]? properties)
    {
        var revenue = EventProperty.ExtractFloatValueFromArray("revenue", 0f, properties);
        // CurrentRevenue is a running sum, so a single NaN or infinity added to it would spoil
        // every later total.
        return float.IsFinite(revenue) ? revenue : 0f;
    }

    public void NotifyBannerRequest()
    {
        // While the banner is failing, its retries are not counted as new requests.
        if (isBannerFailed) return;
        PomaroSDKLog.Verbose("PomaroAdsManager : NotifyBannerRequest");
        Track("banner_request", null);
    }

    public void NotifyBannerCreated()
    {
        PomaroSDKLog.Verbose("PomaroAdsManager : NotifyBannerCreated");
        Track("banner_created", null);
        // The ShowBanner call in Initialize can come before the banner exists, so it is repeated
        // here. HideBanner clears the flag, which keeps a banner hidden in the meantime from
        // appearing.
        if (autoShowBannerAtStart) ShowBanner();
    }

    public void NotifyBannerStart(EventProperty[]? properties)
    {
        // The banner has no separate loaded notification, so its start also ends a run of failures
        // and tracks the successful fetch.
        isBannerFailed = false;
        PomaroSnapshot.TotalBanner += 1;
        PomaroSDKLog.Verbose("PomaroAdsManager : NotifyBannerStart");
        PomaroSnapshot.CurrentRevenue += GetRevenueFromProperties(properties);
        Track("banner_fetch", new[] { new EventProperty("success", true), new EventProperty("error", "none") });
        Track("banner_start", properties);
    }

    public void NotifyBannerLoadingFailure(string error)
    {
        if (isBannerFailed) return;
        isBannerFailed = true;
        PomaroSDKLog.Verbose("PomaroAdsManager : NotifyBannerLoadingFailure : " + error);
        Track("banner_fetch", new[] { new EventProperty("success", false), new EventProperty("error", error) });
    }

    public void NotifyBannerClick()
    {
        PomaroSDKLog.Verbose("PomaroAdsManager : NotifyBannerClick");
        Track("banner_click", null);
    }

    public void NotifyInterstitialRequest()
    {
        // Returning early also leaves the request time alone, so load durations span a whole run
        // of retries. With a request at 0 s, a failure at 2 s, a retry at 5 s and a load at 7 s,
        // the tracked durations are 2 and 7.
        if (isInterstitialFailed) return;
        PomaroSDKLog.Verbose("PomaroAdsManager : NotifyInterstitialRequest : " + this);
        Track("interstitial_request", null);
        lastInterstitialRequestTime = Clock.Now;
    }

    public void NotifyInterstitialLoaded()
    {
        isInterstitialFailed = false;
        var duration = SecondsSince(lastInterstitialRequestTime);
        PomaroSDKLog.Verbose("PomaroAdsManager : NotifyInterstitialLoaded : loadDurationInSeconds = " + F(duration));
        Track("interstitial_fetch", Fetch(true, duration, "none"));
    }

    public void NotifyInterstitialLoadingFailure(string error)
    {
        // Only the first failure of a run is tracked; NotifyInterstitialLoaded clears the flag.
        if (isInterstitialFailed) return;
        isInterstitialFailed = true;
        var duration = SecondsSince(lastInterstitialRequestTime);
        PomaroSDKLog.Verbose("PomaroAdsManager : NotifyInterstitialLoadingFailure : loadDurationInSeconds = " + F(duration));
        Track("interstitial_fetch", Fetch(false, duration, error));
    }

    public void NotifyInterstitialStart(EventProperty[]? properties)
    {
        PomaroSDKLog.Verbose("PomaroAdsManager : NotifyInterstitialStart");
        PomaroSnapshot.TotalInterstitial += 1;
        PomaroSnapshot.CurrentRevenue += GetRevenueFromProperties(properties);
        AdsAnalytics.TrackMonetization(PomaroMonetizationEventType.InterstitialStart, properties);
    }

    public void NotifyInterstitialEnd()
    {
        PomaroSDKLog.Verbose("PomaroAdsManager : NotifyInterstitialEnd");
        // ShowInterstitial set this at the show; setting it again at the end makes the delay count
        // from the close. With a 30 s delay, an ad shown at 100 s and closed at 120 s holds the
        // next one back until 150 s.
        lastInterstitialTime = Clock.Now;
        Track("interstitial_end", null);
    }

    public void NotifyInterstitialClick()
    {
        PomaroSDKLog.Verbose("PomaroAdsManager : NotifyInterstitialClick");
        Track("interstitial_click", null);
    }

    public void NotifyRewardedRequest()
    {
        // Works as for interstitials: retries after a failure keep the time of the first request.
        if (isRewardedFailed) return;
        PomaroSDKLog.Verbose("PomaroAdsManager : NotifyRewardedRequest : " + this);
        Track("rewarded_request", null);
        lastRewardedRequestTime = Clock.Now;
    }

    public void NotifyRewardedLoaded()
    {
        isRewardedFailed = false;
        var duration = SecondsSince(lastRewardedRequestTime);
        PomaroSDKLog.Verbose("PomaroAdsManager : NotifyRewardedLoaded : loadDurationInSeconds = " + F(duration));
        Track("rewarded_fetch", Fetch(true, duration, "none"));
    }

    public void NotifyRewardedLoadingFailure(string error)
    {
        if (isRewardedFailed) return;
        isRewardedFailed = true;
        var duration = SecondsSince(lastRewardedRequestTime);
        PomaroSDKLog.Verbose("PomaroAdsManager : NotifyRewardedLoadingFailure : loadDurationInSeconds = " + F(duration));
        Track("rewarded_fetch", Fetch(false, duration, error));
    }

    public void NotifyRewardedStart(EventProperty[]? properties)
    {
        PomaroSDKLog.Verbose("PomaroAdsManager : NotifyRewardedStart");
        PomaroSnapshot.TotalRewarded += 1;
        PomaroSnapshot.CurrentRevenue += GetRevenueFromProperties(properties);
        AdsAnalytics.TrackMonetization(PomaroMonetizationEventType.RewardedStart, properties);
    }

    /// <summary>The rewarded video ended; the caller is told once per show, and a second end of the same show is ignored.</summary>
    public void NotifyRewardedEnd(bool success)
    {
        // The time-out or a failed show may already have ended this show, and the adapter's own
        // end can still arrive afterwards. Without this check the caller would be told twice.
        if (rewardedEnded)
        {
            PomaroSDKLog.LogWarning("PomaroAdsManager : NotifyRewardedEnd : no rewarded video is showing; this end is ignored");
            return;
        }
        // The state is settled and the time-out stopped before the caller is told, so a new show
        // started from its callback is not undone here.
        rewardedShowing = false;
        rewardedEnded = true;
        StopSequence(RewardedTimeoutName);
        PomaroSDKLog.Verbose("PomaroAdsManager : NotifyRewardedEnd : success = " + (success ? "True" : "False"));
        Track("rewarded_end", new[] { new EventProperty("success", success) });
        // Missing settings count as yes. A video that paid nothing leaves the clocks alone.
        if (success && (PomaroSDKSettings.Instance?.NoInterstitialAfterRewarded ?? true))
        {
            var now = Clock.Now;
            // All three clocks restart together, so the ideal and potential events wait a full
            // delay as well. With a 30 s delay, a reward at 200 s means no interstitial before 230
            // s.
            lastInterstitialTime = lastIdealInterstitialTime = lastPotentialInterstitialTime = now;
        }
        currentRewardedAction?.Invoke(success);
    }

    public void NotifyRewardedClick()
    {
        PomaroSDKLog.Verbose("PomaroAdsManager : NotifyRewardedClick");
        Track("rewarded_click", null);
    }

    /// <summary>Keeps whether a rewarded video is ready; listeners hear of changes only.</summary>
    public void NotifyRewardedAvailable(bool available)
    {
        // Repeated values stop here, and so does anything reported before Initialize has created
        // the adapter.
        if (adsManager is null || available == IsRewardedAvailable) return;
        // Stored before the call, so a listener that reads the property or shows a video at once
        // sees the new value.
        IsRewardedAvailable = available;
        onRewardedAvailable?.Invoke(available);
    }

    /// <summary>
    /// Shared by interstitial and rewarded fetches, with "none" as the error on success; banner
    /// fetches carry no duration and build their own.
    /// </summary>
    static EventProperty[] Fetch(bool success, float duration, string error) => new[]
    {
        new EventProperty("success", success),
        new EventProperty("loadDurationInSeconds", duration),
        new EventProperty("error", error),
    };
}
