using System.Globalization;
using Platform.Vendors.Mediation;
using Pomaro;

namespace PomaroInternal;

// The mediation SDK's callbacks. Each arrives on the SDK's thread and runs whole on the main thread.
public sealed partial class MediationManager
{
    void Subscribe(MaxSdkCallbacks c)
    {
        if (subscribed is not null) return;
        subscribed = c;
        c.OnBannerAdLoadedEvent += BannerLoaded;
        c.OnBannerAdLoadFailedEvent += BannerLoadFailed;
        c.OnBannerAdClickedEvent += BannerClicked;
        c.OnBannerAdExpandedEvent += BannerExpanded;
        c.OnBannerAdCollapsedEvent += BannerCollapsed;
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

    void Unsubscribe(MaxSdkCallbacks c)
    {
        c.OnSdkInitializedEvent -= SdkInitializedFromSdk;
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

    void BannerLoaded(string unit, AdInfo info) => OnMain(() => OnBannerAdLoadedEvent(info));
    void BannerLoadFailed(string unit, ErrorInfo error) => OnMain(() => OnBannerAdLoadFailedEvent(error));
    void BannerClicked(string unit, AdInfo info) => OnMain(OnBannerAdClickedEvent);
    void BannerExpanded(string unit, AdInfo info) => OnMain(() => PomaroSDKLog.Verbose("MediationManager : OnBannerAdExpandedEvent"));
    void BannerCollapsed(string unit, AdInfo info) => OnMain(() => PomaroSDKLog.Verbose("MediationManager : OnBannerAdCollapsedEvent"));
    void RevenuePaid(string unit, AdInfo info) => OnMain(() => OnAdRevenuePaidEvent(info));
    void InterstitialLoaded(string unit, AdInfo info) => OnMain(() => OnInterstitialLoadedEvent(info));
    void InterstitialFailed(string unit, ErrorInfo error) => OnMain(() => OnInterstitialFailedEvent(error));
    void InterstitialFailedToDisplay(string unit, ErrorInfo error, AdInfo info) => OnMain(InterstitialFailedToDisplayEvent);
    void InterstitialDisplayed(string unit, AdInfo info) => OnMain(() => PomaroSDKLog.Verbose("MediationManager : Interstitial_OnAdOpened"));
    void InterstitialDismissed(string unit, AdInfo info) => OnMain(OnInterstitialDismissedEvent);
    void InterstitialClicked(string unit, AdInfo info) => OnMain(OnInterstitialClickedEvent);
    void RewardedLoaded(string unit, AdInfo info) => OnMain(() => OnRewardedAdLoadedEvent(info));
    void RewardedFailed(string unit, ErrorInfo error) => OnMain(() => OnRewardedAdFailedEvent(error));
    void RewardedFailedToDisplay(string unit, ErrorInfo error, AdInfo info) => OnMain(OnRewardedAdFailedToDisplayEvent);
    void RewardedDisplayed(string unit, AdInfo info) => OnMain(() => PomaroSDKLog.Verbose("MediationManager : OnRewardedAdDisplayedEvent"));
    void RewardedClicked(string unit, AdInfo info) => OnMain(OnRewardedAdClickedEvent);
    void RewardedDismissed(string unit, AdInfo info) => OnMain(() => OnRewardedAdDismissedEvent(info));
    void RewardedReceivedReward(string unit, Reward reward, AdInfo info) => OnMain(() => OnRewardedAdReceivedRewardEvent(reward, info));

    void OnBannerAdLoadedEvent(AdInfo info)
    {
        PomaroSDKLog.Verbose("MediationManager : OnBannerAdLoadedEvent");
        OnBannerStart(StartProperties(info));
    }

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

    void OnAdRevenuePaidEvent(AdInfo info) =>
        AdsAnalytics.TrackAdRevenue("Applovin", info.NetworkName, info.AdUnitIdentifier, info.AdFormat, info.Revenue, "USD");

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
        MaxSdk.ShowInterstitial(InterstitialID);
    }

    void OnInterstitialLoadedEvent(AdInfo info)
    {
        PomaroSDKLog.Verbose("MediationManager : Interstitial_OnAdLoaded");
        InterstitialAdInfo = info;
        OnInterstitialLoaded();
    }

    void OnInterstitialFailedEvent(ErrorInfo error)
    {
        var text = error.AdLoadFailureInfo;
        PomaroSDKLog.Verbose("MediationManager : Interstitial_OnAdFailedToLoad : error = " + text);
        OnInterstitialLoadingFailure(text);
        ResetInterstitialRefetchTimer(refetchPeriodAfterError);
    }

    void InterstitialFailedToDisplayEvent()
    {
        PomaroAdsManager.RaiseAdClosed();
        RefetchInterstitial();
    }

    void OnInterstitialDismissedEvent()
    {
        PomaroSDKLog.Verbose("MediationManager : Interstitial_OnAdClosed");
        OnInterstitialEnd();
        RefetchInterstitial();
        PomaroAdsManager.RaiseAdClosed();
    }

    void OnInterstitialClickedEvent()
    {
        PomaroSDKLog.Verbose("MediationManager : OnInterstitialClickedEvent");
        OnInterstitialClick();
    }

    public override void ShowRewarded()
    {
        if (!RewardedAvailable)
        {
            PomaroSDKLog.Verbose("Mediation Manager : ShowRewarded : No Rewarded loaded");
            return;
        }
        OnRewardedStart(StartProperties(RewardedAdInfo));
        OnRewardedAvailable(false);
        PomaroAdsManager.RaiseAdDisplayed();
        base.ShowRewarded();
        rewardedAdSuccessBeforeClose = false;
        rewardedShowing = true;
        shownRewarded = RewardedAdInfo;
        MaxSdk.ShowRewardedAd(RewardedID);
    }

    void OnRewardedAdLoadedEvent(AdInfo info)
    {
        PomaroSDKLog.Verbose("MediationManager : OnRewardedAdLoadedEvent");
        RewardedAdInfo = info;
        OnRewardedLoaded();
        OnRewardedAvailable(true);
    }

    void OnRewardedAdFailedEvent(ErrorInfo error)
    {
        var text = error.AdLoadFailureInfo;
        PomaroSDKLog.Verbose("MediationManager : OnRewardedAdFailedEvent : error = " + text);
        OnRewardedLoadingFailure(text);
        ResetRewardedRefetchTimer(refetchPeriodAfterError);
    }

    void OnRewardedAdFailedToDisplayEvent()
    {
        rewardedShowing = false;
        shownRewarded = null;
        PomaroAdsManager.RaiseAdClosed();
        PomaroAdsManager.Instance?.NotifyRewardedAvailable(false);
        RefetchRewarded();
    }

    void OnRewardedAdClickedEvent()
    {
        PomaroSDKLog.Verbose("MediationManager : OnRewardedAdClickedEvent");
        OnRewardedClick();
    }

    // A callback of another impression than the one shown (twice, or late after its end) pays nothing.
    bool IsOfShow(AdInfo info) => shownRewarded is null || ReferenceEquals(info, shownRewarded);

    void OnRewardedAdReceivedRewardEvent(Reward reward, AdInfo info)
    {
        PomaroSDKLog.Verbose("MediationManager : OnRewardedAdReceivedRewardEvent : amount = " + reward.Amount.ToString(CultureInfo.InvariantCulture) + " | label = " + reward.Label);
        if (!IsOfShow(info) || !(rewardedShowing || waitToReceiveReward))
        {
            PomaroSDKLog.LogWarning("MediationManager : OnRewardedAdReceivedRewardEvent : no rewarded video of this ad is running; the reward is ignored");
            return;
        }
        if (waitToReceiveReward) StopWaitToReceiveReward(true);
        else rewardedAdSuccessBeforeClose = true;
    }

    void OnRewardedAdDismissedEvent(AdInfo info)
    {
        PomaroSDKLog.Verbose("MediationManager : OnRewardedAdDismissedEvent");
        if (!rewardedShowing || !IsOfShow(info))
        {
            PomaroSDKLog.LogWarning("MediationManager : OnRewardedAdDismissedEvent : no rewarded video of this ad is showing; the close is ignored");
            return;
        }
        rewardedShowing = false;
        PomaroAdsManager.RaiseAdClosed();
        if (rewardedAdSuccessBeforeClose)
        {
            shownRewarded = null;
            OnRewardedEnd(true);
            RefetchRewarded();
        }
        else StartWaitToReceiveReward();
    }

    void StartWaitToReceiveReward()
    {
        PomaroSDKLog.Verbose("MediationManager : StartWaitToReceiveReward");
        waitToReceiveReward = true;
        Timer("WaitToReceiveRewardTimeout", waitToReceiveRewardDuration, WaitToReceiveRewardTimeout);
    }

    void WaitToReceiveRewardTimeout()
    {
        PomaroSDKLog.Verbose("MediationManager : WaitToReceiveRewardTimeout");
        StopWaitToReceiveReward(false);
    }

    void StopWaitToReceiveReward(bool received)
    {
        PomaroSDKLog.Verbose("MediationManager : StopWaitToReceiveReward : receivedReward = " + (received ? "True" : "False"));
        StopWaitTimer();
        shownRewarded = null;
        OnRewardedEnd(received);
        RefetchRewarded();
    }

    void StopWaitTimer()
    {
        StopSequence("WaitToReceiveRewardTimeout");
        waitToReceiveReward = false;
    }
}
