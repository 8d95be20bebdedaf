/*
 * Imitates an ad network with views copied from the overlay's templates, so the ads manager can
 * drive it through the same base class as the real adapter. InitializeAdsManager makes the views,
 * hooks their events and schedules the first loads. From then on the views' events move things
 * along: a finished load is reported, an opening reports the start, and closing an interstitial or
 * rewarded video reports the end and schedules the next load of that kind. The show methods only
 * ask the view, so starts and ends are reported from the event handlers.
 */
using Platform.Engine;

namespace PomaroInternal;

/// <summary>
/// The ad network adapter of authoring runs, where the mediation SDK cannot run: fake ads "load"
/// after 3 or 4 seconds and show as the overlay's views, drawn by the app itself.
/// </summary>
public sealed class PomaroAdsEmulationManager : AdsManagerBase
{
    /// <summary>
    /// The views are null until InitializeAdsManager has run, and stay null when the overlay or a
    /// template is missing, so each use is null-checked.
    /// </summary>
    public PomaroEmulatedBanner? banner;
    public PomaroEmulatedInterstitial? interstitial;
    public PomaroEmulatedRewarded? rewarded;

    /// <summary>
    /// Next leaves out its upper bound, so Next(3, 5) below gives 3 or 4, never 5.
    /// </summary>
    static readonly Random random = new();

    /// <summary>
    /// A view that was never made counts as not ready. PomaroAdsManager checks the banner and
    /// interstitial flags before it shows either.
    /// </summary>
    public override bool BannerAvailable => banner?.IsReady ?? false;
    public override bool InterstitialAvailable => interstitial?.IsReady ?? false;
    public override bool RewardedAvailable => rewarded?.IsReady ?? false;

    public override void InitializeAdsManager()
    {
        base.InitializeAdsManager();
        PomaroSDKLog.Verbose("Pomaro Emulation : Ads : Initialize");
        var overlay = PomaroAdsEmulation.Instance;
        if (overlay is null)
        {
            PomaroSDKLog.LogError("Pomaro Emulation : Ads : Initialize : no emulation overlay; no ad can be emulated");
            // Returning here schedules no load: the views stay null, the three availability flags
            // stay false and the show methods have nothing to show.
            return;
        }
        banner = overlay.CreateEmulatedBanner();
        // Handlers are attached before the delayed loads below can run, so the first loaded event
        // is not missed.
        if (banner is not null) banner.OnLoaded += BannerLoaded;
        interstitial = overlay.CreateEmulatedInterstitial();
        if (interstitial is not null)
        {
            interstitial.OnLoaded += InterstitialLoaded;
            interstitial.OnOpened += InterstitialOpened;
            interstitial.OnClosed += InterstitialClosed;
        }
        rewarded = overlay.CreateEmulatedReawarded();
        if (rewarded is not null)
        {
            rewarded.OnLoaded += RewardedLoaded;
            rewarded.OnOpened += RewardedOpened;
            rewarded.OnClosedSuccess += RewardedClosed;
        }
        UpdatePrivacySettings();
        StartDelayedCall("FetchBanner", 3f, FetchBanner);
        RefetchInterstitial();
        RefetchRewarded();
    }

    public override void UpdatePrivacySettings()
    {
        base.UpdatePrivacySettings();
        PomaroSDKLog.Verbose("Pomaro Emulation : Ads : Update Privacy Settings");
    }

    public override void ShowBanner()
    {
        base.ShowBanner();
        PomaroSDKLog.Verbose("Pomaro Emulation : Ads : Show Banner");
        banner?.Show();
    }

    public override void HideBanner()
    {
        base.HideBanner();
        PomaroSDKLog.Verbose("Pomaro Emulation : Ads : Hide Banner");
        banner?.Close();
    }

    public override void ShowInterstitial()
    {
        base.ShowInterstitial();
        PomaroSDKLog.Verbose("Pomaro Emulation : Ads : Show Interstitial");
        interstitial?.Show();
    }

    public override void ShowRewarded()
    {
        base.ShowRewarded();
        PomaroSDKLog.Verbose("Pomaro Emulation : Ads : Show Rewarded");
        rewarded?.Show();
    }

    public override void ShowMediationTestSuite()
    {
        base.ShowMediationTestSuite();
        PomaroSDKLog.Verbose("Pomaro Emulation : Ads : Show Mediation Test Suite : This only works in build");
    }

    /// <summary>The next interstitial "loads" after 3 or 4 seconds.</summary>
    public void RefetchInterstitial() => StartDelayedCall("FetchInterstitial", random.Next(3, 5), FetchInterstitial);

    /// <summary>The next rewarded video "loads" after 3 or 4 seconds.</summary>
    public void RefetchRewarded() => StartDelayedCall("FetchRewarded", random.Next(3, 5), FetchRewarded);

    void FetchBanner()
    {
        // The setting stops the banner alone; interstitial and rewarded loads do not look at it.
        if (PomaroSDKSettings.Instance?.SkipAdsInEditor == true) return;
        banner?.Load();
        OnBannerRequest();
        OnBannerCreated();
    }

    void FetchInterstitial()
    {
        OnInterstitialRequest();
        interstitial?.Load();
    }

    void FetchRewarded()
    {
        OnRewardedRequest();
        rewarded?.Load();
    }

    void BannerLoaded()
    {
        PomaroSDKLog.Verbose("Pomaro Emulation : Ads : Banner loaded");
        OnBannerStart(Array.Empty<Pomaro.EventProperty>());
    }

    void InterstitialLoaded()
    {
        PomaroSDKLog.Verbose("Pomaro Emulation : Ads : Interstitial loaded");
        OnInterstitialLoaded();
    }

    void InterstitialOpened()
    {
        PomaroSDKLog.Verbose("Pomaro Emulation : Ads : Interstitial opened");
        OnInterstitialStart(Array.Empty<Pomaro.EventProperty>());
        PomaroAdsManager.RaiseAdDisplayed();
    }

    void InterstitialClosed()
    {
        PomaroSDKLog.Verbose("Pomaro Emulation : Ads : Interstitial closed");
        OnInterstitialEnd();
        // One load serves one show, so the close starts the next cycle. It is scheduled before the
        // closed listeners are called.
        RefetchInterstitial();
        PomaroAdsManager.RaiseAdClosed();
    }

    void RewardedLoaded()
    {
        PomaroSDKLog.Verbose("Pomaro Emulation : Ads : Rewarded loaded");
        OnRewardedLoaded();
        // PomaroAdsManager.ShowRewarded goes by the availability it was last notified of, not by
        // RewardedAvailable, so a load has to announce it too.
        OnRewardedAvailable(true);
    }

    void RewardedOpened()
    {
        PomaroSDKLog.Verbose("Pomaro Emulation : Ads : Rewarded opened");
        OnRewardedStart(Array.Empty<Pomaro.EventProperty>());
        // An opened video is used up. Availability stays withdrawn until the load that
        // RewardedClosed schedules has finished.
        OnRewardedAvailable(false);
        PomaroAdsManager.RaiseAdDisplayed();
    }

    void RewardedClosed(bool success)
    {
        PomaroSDKLog.Verbose("Pomaro Emulation : Ads : Rewarded closed : Reward given " + (success ? "True" : "False"));
        // The result is reported with or without a reward, and before the closed listeners run.
        OnRewardedEnd(success);
        RefetchRewarded();
        PomaroAdsManager.RaiseAdClosed();
    }
}
