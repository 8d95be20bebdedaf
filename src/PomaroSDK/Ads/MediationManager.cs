using System.Globalization;
using Platform.Engine;
using Platform.Vendors.Mediation;
using Pomaro;

namespace PomaroInternal;

/// <summary>
/// The ad network adapter over the mediation SDK: starts it with the app's key, passes the
/// player's privacy choices, creates the banner, keeps one interstitial and one rewarded video
/// loaded (retrying 3 s after each failed load), decides when a rewarded video paid out and
/// forwards every paid impression's revenue to analytics. The SDK calls back on a thread of its
/// own: each handler is moved whole to the main thread, so its parts keep their order there.
/// </summary>
public sealed partial class MediationManager : AdsManagerBase
{
    public static float refetchPeriodAfterError = 3f;
    public static float waitToReceiveRewardDuration = 5f;

    /// <summary>The mediation SDK key, from the app's configuration; never written anywhere.</summary>
    public static string applovinSDKKey = "";

    public bool rewardedAdSuccessBeforeClose;
    public bool waitToReceiveReward;
    public AdInfo? InterstitialAdInfo;
    public AdInfo? RewardedAdInfo;

    // A full-screen ad shown and not yet ended: closes, rewards and time-outs after its end are stale.
    bool rewardedShowing, interstitialShowing;
    AdInfo? shownRewarded, shownInterstitial;
    MaxSdkCallbacks? started, subscribed;

    static PomaroSDKMediationConfig? Ids => PomaroSDKSettings.Instance?.MediationConfig;
    static string BannerID => Ids?.BannerID ?? "";
    static string InterstitialID => Ids?.InterstitialID ?? "";
    static string RewardedID => Ids?.RewardedID ?? "";

    public override bool BannerAvailable => true;
    public override bool InterstitialAvailable => MaxSdk.IsInterstitialReady(InterstitialID);
    public override bool RewardedAvailable => MaxSdk.IsRewardedAdReady(RewardedID);

    public override void InitializeAdsManager()
    {
        base.InitializeAdsManager();
        PomaroSDKLog.Log("MediationManager : AppLovin : Initialize");
        applovinSDKKey = PomaroSDKSettings.Instance?.MediationConfig?.SDKKey ?? "";
        started = MaxSdk.Callbacks;
        started.OnSdkInitializedEvent += SdkInitializedFromSdk;
        MaxSdk.SetSdkKey(applovinSDKKey);
        MaxSdk.InitializeSdk();
    }

    void SdkInitializedFromSdk() => OnMain(OnSdkInitializedEvent);

    void OnSdkInitializedEvent()
    {
        UpdatePrivacySettings();
        PomaroSDKLog.Verbose("MediationManager : OnSdkInitializedEvent : banner_unitID = " + BannerID);
        Subscribe(MaxSdk.Callbacks);
        FetchBanner();
        FetchInterstitial();
        FetchRewarded();
    }

    public override void UpdatePrivacySettings()
    {
        base.UpdatePrivacySettings();
        PomaroSDKLog.Verbose("MediationManager : UpdatePrivacySettings");
        var personalised = PomaroPrivacyManager.IsAllowedToPersonalizedAds;
        MaxSdk.SetHasUserConsent(personalised);
        MaxSdk.SetIsAgeRestrictedUser(!PomaroPrivacyManager.IsAgeAllowed);
        MaxSdk.SetDoNotSell(!PomaroPrivacyManager.IsAllowedToTrackData);
        if (personalised) AdSettings.SetDataProcessingOptions(Array.Empty<string>());
        else AdSettings.SetDataProcessingOptions(new[] { "LDU" }, 1, 1000);
    }

    public override void ShowBanner()
    {
        base.ShowBanner();
        MaxSdk.ShowBanner(BannerID);
    }

    public override void HideBanner()
    {
        base.HideBanner();
        MaxSdk.HideBanner(BannerID);
    }

    public override void ShowMediationTestSuite()
    {
        base.ShowMediationTestSuite();
        MaxSdk.ShowMediationDebugger();
    }

    void FetchBanner()
    {
        var top = PomaroSDKSettings.Instance?.BannerPosition == BannerPosition.Top;
        MaxSdk.CreateBanner(BannerID, top ? Platform.Vendors.Mediation.BannerPosition.TopCenter : Platform.Vendors.Mediation.BannerPosition.BottomCenter);
        MaxSdk.SetBannerBackgroundColor(BannerID, new Color(1f, 1f, 1f, 1f));
        OnBannerCreated();
        OnBannerRequest();
    }

    void FetchInterstitial()
    {
        PomaroSDKLog.Verbose("MediationManager : FetchInterstitial : interstitial_unitID = " + InterstitialID);
        OnInterstitialRequest();
        MaxSdk.LoadInterstitial(InterstitialID);
    }

    void FetchRewarded()
    {
        PomaroSDKLog.Verbose("MediationManager : FetchRewarded : rewardedAd_unitID = " + RewardedID);
        OnRewardedRequest();
        MaxSdk.LoadRewardedAd(RewardedID);
    }

    public void RefetchInterstitial()
    {
        PomaroSDKLog.Verbose("MediationManager : RefetchInterstitial");
        FetchInterstitial();
    }

    public void RefetchRewarded()
    {
        PomaroSDKLog.Verbose("MediationManager : RefetchRewarded");
        FetchRewarded();
    }

    public void ResetInterstitialRefetchTimer(float period)
    {
        PomaroSDKLog.Verbose("MediationManager : ResetInterstitialRefetchTimer : refetchPeriod = " + F(period));
        StartDelayedCall(nameof(RefetchInterstitial), period, RefetchInterstitial);
    }

    public void ResetRewardedRefetchTimer(float period)
    {
        PomaroSDKLog.Verbose("MediationManager : ResetRewardedRefetchTimer : refetchPeriod = " + F(period));
        StartDelayedCall(nameof(RefetchRewarded), period, RefetchRewarded);
    }

    /// <summary>Runs a handler of an SDK callback on the main thread, in the order the callbacks came.</summary>
    static void OnMain(Action handler) => MainThreadExecuter.executeInFrame(handler);

    static string F(float value) => value.ToString(CultureInfo.InvariantCulture);

    static EventProperty[] StartProperties(AdInfo? info) => new[]
    {
        new EventProperty("network", info?.NetworkName ?? "Unknown"),
        new EventProperty("revenue", info is null ? "0" : info.Revenue.ToString(CultureInfo.InvariantCulture)),
    };

    protected override void OnDestroy()
    {
        // An adapter gone before the SDK finished starting must not be called back.
        if (started is not null) started.OnSdkInitializedEvent -= SdkInitializedFromSdk;
        if (subscribed is not null) Unsubscribe(subscribed);
    }
}
