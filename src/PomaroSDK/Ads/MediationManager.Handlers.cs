/*
 * Connects the mediation SDK's events to the ads manager and keeps track of the full-screen ad on
 * show. Subscribe attaches small relays, which use OnMain to run the matching handler on the main
 * thread; the handlers then report through the base class's notifications and ask for the next ad.
 * The showing flags and the info of the shown ad are set by the Show methods before the SDK is
 * called, and handlers check them to refuse callbacks that belong to no running ad. A rewarded
 * video may close before its reward arrives, so a close without one starts a timed wait that ends
 * in exactly one result.
 */
using System.Globalization;
using Platform.Vendors.Mediation;
using Pomaro;

namespace PomaroInternal;

// The mediation SDK's callbacks. Each arrives on the SDK's thread and runs whole on the main thread.
public sealed partial class MediationManager
{
    /// <summary>
    /// Attaches the handlers once and remembers the event source in the same field that guards
    /// against a second call.
    /// </summary>
    void Subscribe(MaxSdkCallbacks c)
    {
        // A second subscription would run the handlers twice for one callback and, for example,
        // count the same revenue twice.
        if (subscribed is not null) return;
        subscribed = c;
        c.OnBannerAdLoadedEvent += BannerLoaded;
        c.OnBannerAdLoadFailedEvent += BannerLoadFailed;
        c.OnBannerAdClickedEvent += BannerClicked;
        c.OnBannerAdExpandedEvent += BannerExpanded;
        c.OnBannerAdCollapsedEvent += BannerCollapsed;
        // One handler serves the revenue of all three formats, since the info itself carries the
        // unit and the format.
        c.OnBannerAdRevenuePaidEvent += RevenuePaid;
        c.OnInterstitialLoadedEvent += InterstitialLoaded;
        c.OnInterstitialLoadFailedEvent += InterstitialFailed;
        c.OnInterstitialAdFailedToDisplayEvent += InterstitialFailedToDisplay;
        c.OnInterstitialDisplayedEvent += InterstitialDisplayed;
        c.OnInterstitialHiddenEvent += InterstitialDismissed;
        c.OnInterstitialClickedEvent += InterstitialClicked;
        c.OnInterstitialRevenuePaidEvent += RevenuePaid;
        c.OnRewardedAdLoadedEvent += RewardedLoaded;
        c.OnRewardedAdLoadFailedEvent += RewardedFailed;
        c.OnRewardedAdFailedToDisplayEvent += RewardedFailedToDisplay;
        c.OnRewardedAdDisplayedEvent += RewardedDisplayed;
        c.OnRewardedAdClickedEvent += RewardedClicked;
        c.OnRewardedAdHiddenEvent += RewardedDismissed;
        c.OnRewardedAdReceivedRewardEvent += RewardedReceivedReward;
        c.OnRewardedAdRevenuePaidEvent += RevenuePaid;
    }

    /// <summary>
    /// Mirrors Subscribe line by line: an event added there must be removed here too, or the source
    /// keeps calling this object. The subscribed field is left alone, and Subscribe does nothing
    /// until it is null again.
    /// </summary>
    void Unsubscribe(MaxSdkCallbacks c)
    {
        c.OnBannerAdLoadedEvent -= BannerLoaded;
        c.OnBannerAdLoadFailedEvent -= BannerLoadFailed;
        c.OnBannerAdClickedEvent -= BannerClicked;
        c.OnBannerAdExpandedEvent -= BannerExpanded;
        c.OnBannerAdCollapsedEvent -= BannerCollapsed;
        c.OnBannerAdRevenuePaidEvent -= RevenuePaid;
        c.OnInterstitialLoadedEvent -= InterstitialLoaded;
        c.OnInterstitialLoadFailedEvent -= InterstitialFailed;
        c.OnInterstitialAdFailedToDisplayEvent -= InterstitialFailedToDisplay;
        c.OnInterstitialDisplayedEvent -= InterstitialDisplayed;
        c.OnInterstitialHiddenEvent -= InterstitialDismissed;
        c.OnInterstitialClickedEvent -= InterstitialClicked;
        c.OnInterstitialRevenuePaidEvent -= RevenuePaid;
        c.OnRewardedAdLoadedEvent -= RewardedLoaded;
        c.OnRewardedAdLoadFailedEvent -= RewardedFailed;
        c.OnRewardedAdFailedToDisplayEvent -= RewardedFailedToDisplay;
        c.OnRewardedAdDisplayedEvent -= RewardedDisplayed;
        c.OnRewardedAdClickedEvent -= RewardedClicked;
        c.OnRewardedAdHiddenEvent -= RewardedDismissed;
        c.OnRewardedAdReceivedRewardEvent -= RewardedReceivedReward;
        c.OnRewardedAdRevenuePaidEvent -= RevenuePaid;
    }

    /// <summary>
    /// The relays capture the info or error they were given, so a later callback can't replace it
    /// before the main thread gets to it. The unit is dropped, as the handlers don't need it.
    /// </summary>
    void BannerLoaded(string unit, AdInfo info) => OnMain(() => OnBannerAdLoadedEvent(info));
    void BannerLoadFailed(string unit, ErrorInfo error) => OnMain(() => OnBannerAdLoadFailedEvent(error));
    void BannerClicked(string unit, AdInfo info) => OnMain(OnBannerAdClickedEvent);
    void BannerExpanded(string unit, AdInfo info) => OnMain(OnBannerAdExpandedEvent);
    void BannerCollapsed(string unit, AdInfo info) => OnMain(OnBannerAdCollapsedEvent);
    void RevenuePaid(string unit, AdInfo info) => OnMain(() => OnAdRevenuePaidEvent(info));
    void InterstitialLoaded(string unit, AdInfo info) => OnMain(() => OnInterstitialLoadedEvent(info));
    void InterstitialFailed(string unit, ErrorInfo error) => OnMain(() => OnInterstitialFailedEvent(error));
    /// <summary>
    /// The error and the info are dropped here, so the handler can't tell which ad failed and
    /// relies on the showing flag alone.
    /// </summary>
    void InterstitialFailedToDisplay(string unit, ErrorInfo error, AdInfo info) => OnMain(InterstitialFailedToDisplayEvent);
    void InterstitialDisplayed(string unit, AdInfo info) => OnMain(OnInterstitialDisplayedEvent);
    void InterstitialDismissed(string unit, AdInfo info) => OnMain(() => OnInterstitialDismissedEvent(info));
    void InterstitialClicked(string unit, AdInfo info) => OnMain(OnInterstitialClickedEvent);
    void RewardedLoaded(string unit, AdInfo info) => OnMain(() => OnRewardedAdLoadedEvent(info));
    void RewardedFailed(string unit, ErrorInfo error) => OnMain(() => OnRewardedAdFailedEvent(error));
    void RewardedFailedToDisplay(string unit, ErrorInfo error, AdInfo info) => OnMain(OnRewardedAdFailedToDisplayEvent);
    void RewardedDisplayed(string unit, AdInfo info) => OnMain(OnRewardedAdDisplayedEvent);
    void RewardedClicked(string unit, AdInfo info) => OnMain(OnRewardedAdClickedEvent);
    void RewardedDismissed(string unit, AdInfo info) => OnMain(() => OnRewardedAdDismissedEvent(info));
    void RewardedReceivedReward(string unit, Reward reward, AdInfo info) => OnMain(() => OnRewardedAdReceivedRewardEvent(reward, info));

    /// <summary>
    /// A banner has no show step here: its loading is what counts as its start, so each load
    /// reports one.
    /// </summary>
    void OnBannerAdLoadedEvent(AdInfo info)
    {
        PomaroSDKLog.Verbose("MediationManager : OnBannerAdLoadedEvent");
        OnBannerStart(StartProperties(info));
    }

    /// <summary>
    /// Only reports the failure; no new request is scheduled here, unlike for the two full-screen
    /// formats.
    /// </summary>
    void OnBannerAdLoadFailedEvent(ErrorInfo error)
    {
        var text = error.AdLoadFailureInfo;
        PomaroSDKLog.Verbose("MediationManager : OnBannerAdLoadFailedEvent : errorCode = " + text);
        OnBannerLoadingFailure(text);
    }

    void OnBannerAdClickedEvent()
    {
        PomaroSDKLog.Verbose("MediationManager : OnBannerAdClickedEvent");
        OnBannerClick();
    }

    void OnBannerAdExpandedEvent() => PomaroSDKLog.Verbose("MediationManager : OnBannerAdExpandedEvent");

    void OnBannerAdCollapsedEvent() => PomaroSDKLog.Verbose("MediationManager : OnBannerAdCollapsedEvent");

    /// <summary>
    /// The platform and the currency are fixed texts; the network, unit, format and amount come
    /// from the ad that paid.
    /// </summary>
    void OnAdRevenuePaidEvent(AdInfo info) =>
        AdsAnalytics.TrackAdRevenue("Applovin", info.NetworkName, info.AdUnitIdentifier, info.AdFormat, info.Revenue, "USD");

    /// <summary>
    /// Shows the loaded interstitial, or only logs when there is none. The displayed signal is
    /// raised here and not in the SDK's displayed callback, so the code that closes or fails the ad
    /// must raise the closed signal to match.
    /// </summary>
    public override void ShowInterstitial()
    {
        if (!InterstitialAvailable)
        {
            PomaroSDKLog.Verbose("Mediation Manager : ShowInterstitial : No Inter loaded");
            return;
        }
        OnInterstitialStart(StartProperties(InterstitialAdInfo));
        PomaroAdsManager.RaiseAdDisplayed();
        base.ShowInterstitial();
        // Set before the SDK is called, because a failure or close that finds the flag unset is
        // ignored.
        interstitialShowing = true;
        // Kept apart from InterstitialAdInfo, which the next load overwrites; the close is
        // compared with the ad that was really shown.
        shownInterstitial = InterstitialAdInfo;
        MaxSdk.ShowInterstitial(InterstitialID);
    }

    void OnInterstitialLoadedEvent(AdInfo info)
    {
        PomaroSDKLog.Verbose("MediationManager : Interstitial_OnAdLoaded");
        // ShowInterstitial takes its start properties from this info and remembers it as the shown
        // ad.
        InterstitialAdInfo = info;
        OnInterstitialLoaded();
    }

    void OnInterstitialFailedEvent(ErrorInfo error)
    {
        var text = error.AdLoadFailureInfo;
        PomaroSDKLog.Verbose("MediationManager : Interstitial_OnAdFailedToLoad : error = " + text);
        OnInterstitialLoadingFailure(text);
        // The next request waits for the error period, so a network that keeps failing is not
        // asked again without a pause.
        ResetInterstitialRefetchTimer(refetchPeriodAfterError);
    }

    /// <summary>
    /// Undoes what ShowInterstitial set up and requests another ad. The closed signal answers the
    /// displayed one raised there, but no end is reported, since the ad never ran.
    /// </summary>
    void InterstitialFailedToDisplayEvent()
    {
        if (!interstitialShowing)
        {
            PomaroSDKLog.LogWarning("MediationManager : InterstitialFailedToDisplayEvent : no interstitial is showing; the failure is ignored");
            return;
        }
        interstitialShowing = false;
        shownInterstitial = null;
        PomaroAdsManager.RaiseAdClosed();
        RefetchInterstitial();
    }

    void OnInterstitialDisplayedEvent() => PomaroSDKLog.Verbose("MediationManager : Interstitial_OnAdOpened");

    void OnInterstitialDismissedEvent(AdInfo info)
    {
        PomaroSDKLog.Verbose("MediationManager : Interstitial_OnAdClosed");
        // The first close clears the flag, so a repeated one stops here and neither reports a
        // second end nor raises a second closed signal.
        if (!interstitialShowing || !IsOf(shownInterstitial, info))
        {
            PomaroSDKLog.LogWarning("MediationManager : OnInterstitialDismissedEvent : no interstitial of this ad is showing; the close is ignored");
            return;
        }
        interstitialShowing = false;
        shownInterstitial = null;
        OnInterstitialEnd();
        RefetchInterstitial();
        PomaroAdsManager.RaiseAdClosed();
    }

    void OnInterstitialClickedEvent()
    {
        PomaroSDKLog.Verbose("MediationManager : OnInterstitialClickedEvent");
        OnInterstitialClick();
    }

    /// <summary>
    /// Shows the loaded video. Its outcome comes later, from the reward, close and failure
    /// handlers, or from the time-out of the wait between them.
    /// </summary>
    public override void ShowRewarded()
    {
        if (!RewardedAvailable)
        {
            PomaroSDKLog.Verbose("Mediation Manager : ShowRewarded : No Rewarded loaded");
            // Unless a video still due to end answers the ads manager, nothing will: the answer waits for
            // the next frame, after the caller's own steps.
            if (!rewardedShowing && !waitToReceiveReward) OnMain(static () => PomaroAdsManager.Instance?.NotifyRewardedShowFailed());
            return;
        }
        OnRewardedStart(StartProperties(RewardedAdInfo));
        // The loaded video is used up by this show, so availability is withdrawn at once and
        // returns with the next load.
        OnRewardedAvailable(false);
        PomaroAdsManager.RaiseAdDisplayed();
        base.ShowRewarded();
        // Clears the mark of an earlier video, whose reward would otherwise make this one count as
        // earned when it closes.
        rewardedAdSuccessBeforeClose = false;
        rewardedShowing = true;
        // The reward and close handlers compare their info with this one, and a load in the
        // meantime changes only RewardedAdInfo.
        shownRewarded = RewardedAdInfo;
        MaxSdk.ShowRewardedAd(RewardedID);
    }

    void OnRewardedAdLoadedEvent(AdInfo info)
    {
        PomaroSDKLog.Verbose("MediationManager : OnRewardedAdLoadedEvent");
        RewardedAdInfo = info;
        OnRewardedLoaded();
        // Queued after the loaded report, so the ads manager hears of the load first and of the
        // availability second.
        OnRewardedAvailable(true);
    }

    /// <summary>
    /// Reports the failure and sets the timer for the next attempt; availability is not touched
    /// here.
    /// </summary>
    void OnRewardedAdFailedEvent(ErrorInfo error)
    {
        var text = error.AdLoadFailureInfo;
        PomaroSDKLog.Verbose("MediationManager : OnRewardedAdFailedEvent : error = " + text);
        OnRewardedLoadingFailure(text);
        ResetRewardedRefetchTimer(refetchPeriodAfterError);
    }

    void OnRewardedAdFailedToDisplayEvent()
    {
        if (!rewardedShowing)
        {
            PomaroSDKLog.LogWarning("MediationManager : OnRewardedAdFailedToDisplayEvent : no rewarded video is showing; the failure is ignored");
            return;
        }
        // Cleared before anything is reported, so a second failure for the same show is refused by
        // the check above.
        rewardedShowing = false;
        shownRewarded = null;
        PomaroAdsManager.RaiseAdClosed();
        // Called directly, as this already runs on the main thread: a queued report could arrive
        // after the failed answer below.
        PomaroAdsManager.Instance?.NotifyRewardedAvailable(false);
        RefetchRewarded();
        // No end follows a failed display: the caller is answered now, not at the long time-out.
        PomaroAdsManager.Instance?.NotifyRewardedShowFailed();
    }

    void OnRewardedAdDisplayedEvent() => PomaroSDKLog.Verbose("MediationManager : OnRewardedAdDisplayedEvent");

    void OnRewardedAdClickedEvent()
    {
        PomaroSDKLog.Verbose("MediationManager : OnRewardedAdClickedEvent");
        OnRewardedClick();
    }

    // A callback of another impression than the one shown (twice, or late after its end) pays nothing.
    static bool IsOf(AdInfo? shown, AdInfo info) => shown is null || ReferenceEquals(info, shown);

    /// <summary>
    /// Compares references and not unit names, because two loads of one unit are different ads.
    /// With no shown ad recorded any info passes, so the callers also check their flags.
    /// </summary>
    bool IsOfShow(AdInfo info) => IsOf(shownRewarded, info);

    /// <summary>
    /// Handles both orders of events. If the reward comes first, it is only noted and the close
    /// reports success; if the close comes first, the reward ends the wait and reports success
    /// itself.
    /// </summary>
    void OnRewardedAdReceivedRewardEvent(Reward reward, AdInfo info)
    {
        PomaroSDKLog.Verbose("MediationManager : OnRewardedAdReceivedRewardEvent : amount = " + reward.Amount.ToString(CultureInfo.InvariantCulture) + " | label = " + reward.Label);
        // After the result has been reported both flags are false, so a reward that arrives late
        // or twice is refused.
        if (!IsOfShow(info) || !(rewardedShowing || waitToReceiveReward))
        {
            PomaroSDKLog.LogWarning("MediationManager : OnRewardedAdReceivedRewardEvent : no rewarded video of this ad is running; the reward is ignored");
            return;
        }
        if (waitToReceiveReward) StopWaitToReceiveReward(true);
        else rewardedAdSuccessBeforeClose = true;
    }

    /// <summary>
    /// Ends the showing, and then either reports success or waits for a reward that is still on its
    /// way.
    /// </summary>
    void OnRewardedAdDismissedEvent(AdInfo info)
    {
        PomaroSDKLog.Verbose("MediationManager : OnRewardedAdDismissedEvent");
        if (!rewardedShowing || !IsOfShow(info))
        {
            PomaroSDKLog.LogWarning("MediationManager : OnRewardedAdDismissedEvent : no rewarded video of this ad is showing; the close is ignored");
            return;
        }
        rewardedShowing = false;
        // Raised at the close itself and not after the wait, since the video has left the screen
        // whether or not the reward has come.
        PomaroAdsManager.RaiseAdClosed();
        if (rewardedAdSuccessBeforeClose)
        {
            // Forgotten only on this path; during the wait it stays, so that a late reward can
            // still be matched to its video.
            shownRewarded = null;
            OnRewardedEnd(true);
            RefetchRewarded();
        }
        else StartWaitToReceiveReward();
    }

    /// <summary>
    /// Gives the reward a limited time to arrive after the close. The flag tells the reward handler
    /// to finish the wait instead of just noting the reward.
    /// </summary>
    void StartWaitToReceiveReward()
    {
        PomaroSDKLog.Verbose("MediationManager : StartWaitToReceiveReward");
        waitToReceiveReward = true;
        StartDelayedCall("WaitToReceiveRewardTimeout", waitToReceiveRewardDuration, WaitToReceiveRewardTimeout);
    }

    /// <summary>
    /// No reward came in time, so the video ends without success.
    /// </summary>
    void WaitToReceiveRewardTimeout()
    {
        PomaroSDKLog.Verbose("MediationManager : WaitToReceiveRewardTimeout");
        StopWaitToReceiveReward(false);
    }

    /// <summary>
    /// The common end of the wait, for a reward in time (true) and for the time-out (false). It
    /// reports the result and requests the next video.
    /// </summary>
    void StopWaitToReceiveReward(bool received)
    {
        PomaroSDKLog.Verbose("MediationManager : StopWaitToReceiveReward : receivedReward = " + (received ? "True" : "False"));
        // Comes first, so that once the reward has arrived the timer can't report a second, failed
        // end for the same video.
        StopWaitTimer();
        shownRewarded = null;
        OnRewardedEnd(received);
        RefetchRewarded();
    }

    void StopWaitTimer()
    {
        // The name must be the one StartWaitToReceiveReward gave the delayed call, or the timer
        // keeps running.
        StopSequence("WaitToReceiveRewardTimeout");
        waitToReceiveReward = false;
    }
}
