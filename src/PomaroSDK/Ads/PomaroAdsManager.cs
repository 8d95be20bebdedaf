using System.Globalization;
using Platform.Device;
using Platform.Engine;
using Pomaro;

namespace PomaroInternal;

/// <summary>
/// Decides when ads are shown and reports every step of an ad's life to analytics: paces
/// interstitials at the game's opportunities, shows and hides the banner, runs a rewarded video
/// for a caller and hands its result back once, and keeps whether a rewarded video is available.
/// </summary>
public sealed partial class PomaroAdsManager : Component
{
    /// <summary>Seconds after a rewarded video's show at which it is ended without reward if it has not ended.</summary>
    public const float RewardedEndTimeoutSeconds = 120f;

    const string RewardedTimeoutName = "RewardedEndTimeout";

    public static PomaroAdsManager? instance;

    /// <summary>The registered ads manager.</summary>
    public static PomaroAdsManager? Instance => SdkSingleton.Live(instance);

    /// <summary>Called just before an interstitial or rewarded video shows.</summary>
    public static Action? OnAdDisplayed;

    /// <summary>Called on the main thread when a full-screen ad closes or fails to show.</summary>
    public static Action? OnAdClosed;

    public AdsManagerBase? adsManager;
    public bool isBannerFailed;
    public bool autoShowBannerAtStart = true;
    public bool isInterstitialFailed;
    public DateTime lastInterstitialTime;
    public DateTime lastIdealInterstitialTime;
    public DateTime lastPotentialInterstitialTime;
    public DateTime lastInterstitialRequestTime;
    public bool isRewardedFailed;
    public DateTime lastRewardedRequestTime;
    public Action<bool>? currentRewardedAction;

    /// <summary>Told when <see cref="IsRewardedAvailable"/> changes.</summary>
    public Action<bool>? onRewardedAvailable;

    /// <summary>Whether a rewarded video is ready.</summary>
    public bool IsRewardedAvailable { get; private set; }

    // A rewarded video shown and not yet ended, whether its ad has closed, and whether the last show
    // has had its end: an end comes once per show.
    bool rewardedShowing, rewardedClosed, rewardedEnded;

    protected override void Awake() => SdkSingleton.Claim(ref instance, this, warn: false);

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Creates the adapter and starts it; a banner asked for earlier is shown.</summary>
    public void Initialize()
    {
        var now = Clock.Now;
        lastInterstitialTime = lastPotentialInterstitialTime = lastIdealInterstitialTime = now;
        adsManager = PomaroSDKSettings.IsEditor
            ? PomaroUtility.CreateSubManager<PomaroAdsEmulationManager>(transform)
            : PomaroUtility.CreateSubManager<MediationManager>(transform);
        adsManager.InitializeAdsManager();
        if (autoShowBannerAtStart) ShowBanner();
    }

    public void UpdatePrivacySettings()
    {
        PomaroSDKLog.Verbose("PomaroAdsManager : UpdatePrivacySettings");
        adsManager?.UpdatePrivacySettings();
    }

    public void ShowMediationTestSuite()
    {
        if (adsManager is null)
        {
            PomaroSDKLog.LogWarning("PomaroAdsManager : ShowMediationTestSuite : No ads manager set up");
            return;
        }
        adsManager.ShowMediationTestSuite();
    }

    public void ShowBanner()
    {
        autoShowBannerAtStart = true;
        if (adsManager is null)
        {
            PomaroSDKLog.LogWarning("PomaroAdsManager : ShowBanner : No ads manager set up");
            return;
        }
        BannerInsert.Instance?.DisplayBannerInsert(true);
        if (adsManager.BannerAvailable) adsManager.ShowBanner();
    }

    public void HideBanner()
    {
        autoShowBannerAtStart = false;
        if (adsManager is null) return;
        adsManager.HideBanner();
        BannerInsert.Instance?.DisplayBannerInsert(false);
    }

    /// <summary>A natural break in the game: shows an interstitial when a full delay has passed since the last one.</summary>
    public void NotifyInterstitialOpportunity()
    {
        if (adsManager is null)
        {
            PomaroSDKLog.LogWarning("PomaroAdsManager : NotifyInterstitialOpportunity : No ads manager set up");
            return;
        }
        var sinceIdeal = SecondsSince(lastIdealInterstitialTime);
        var sincePotential = SecondsSince(lastPotentialInterstitialTime);
        var sinceLast = SecondsSince(lastInterstitialTime);
        var delay = (float)(PomaroSDKSettings.Instance?.DelayBetweenInterstitial ?? 30);
        var available = adsManager.InterstitialAvailable;
        PomaroSDKLog.Verbose("PomaroAdsManager : NotifyInterstitialOpportunity : elapsedTimeSinceLastInterstitial = " + F(sinceLast) + "s/" + F(delay) + "s");
        Track("interstitial_opportunity", OpportunityProperties(available));
        if (sinceIdeal >= delay)
        {
            Track("interstitial_ideal", null);
            lastIdealInterstitialTime = Clock.Now;
        }
        if (sincePotential >= delay)
        {
            Track("interstitial_potential", null);
            lastPotentialInterstitialTime = Clock.Now;
            sincePotential = 0f;
        }
        if (sinceLast < delay)
        {
            PomaroSDKLog.Log("PomaroAdsManager : NotifyInterstitialOpportunity : Interstitial can only be displayed every " + F(delay) + "s. Time since last interstitial : " + F(sinceLast) + "s.");
            return;
        }
        PomaroSDKLog.Verbose("PomaroAdsManager : NotifyInterstitialOpportunity : Interstitial Trigger");
        if (available)
        {
            PomaroSDKLog.Verbose("PomaroAdsManager : NotifyInterstitialOpportunity : Interstitial Available");
            ShowInterstitial();
            if (sincePotential >= delay * 0.5f) Track("interstitial_potential", null);
            lastPotentialInterstitialTime = Clock.Now;
        }
        else PomaroSDKLog.Verbose("PomaroAdsManager : NotifyInterstitialOpportunity : Interstitial Not Available");
        if (AdsAnalytics.FirstInstallLessThan24hAgo())
            AdsAnalytics.TrackMonetization(PomaroMonetizationEventType.InterstitialTrigger, OpportunityProperties(adsManager.InterstitialAvailable));
    }

    void ShowInterstitial()
    {
        PomaroSDKLog.Verbose("PomaroAdsManager : ShowInterstitial");
        if (adsManager is null || !adsManager.InterstitialAvailable) return;
        adsManager.ShowInterstitial();
        lastInterstitialTime = Clock.Now;
    }

    public void NotifyRewardedOpportunityStart(string id)
    {
        PomaroSDKLog.Verbose("PomaroAdsManager : NotifyRewardedOpportunityStart : Notify Rewarded opportunity start for ID: " + id);
        Track("rewarded_opportunity", new[] { new EventProperty("start", true), new EventProperty("caller_id", id) });
    }

    public void NotifyRewardedOpportunityEnd(string id)
    {
        PomaroSDKLog.Verbose("PomaroAdsManager : NotifyRewardedOpportunityEnd : Notify Rewarded opportunity end for ID: " + id);
        Track("rewarded_opportunity", new[] { new EventProperty("start", false), new EventProperty("caller_id", id) });
    }

    /// <summary>Shows a rewarded video when one is ready; <paramref name="onRewardedEnd"/> is told once whether it paid.</summary>
    public void ShowRewarded(string id, Action<bool>? onRewardedEnd)
    {
        if (adsManager is null)
        {
            PomaroSDKLog.LogWarning("PomaroAdsManager : ShowRewarded : No ads manager set up");
            return;
        }
        if (IsRewardedAvailable)
        {
            PomaroSDKLog.Verbose("PomaroAdsManager : ShowRewarded : Show rewarded for ID: " + id);
            currentRewardedAction = onRewardedEnd;
            rewardedShowing = true;
            rewardedClosed = rewardedEnded = false;
            StopSequence(RewardedTimeoutName);
            StartSequence(RewardedTimeout(), RewardedTimeoutName);
            adsManager.ShowRewarded();
        }
        else PomaroSDKLog.Verbose("PomaroAdsManager : ShowRewarded : Rewarded Not Available for ID + " + id);
        if (AdsAnalytics.FirstInstallLessThan24hAgo())
            AdsAnalytics.TrackMonetization(PomaroMonetizationEventType.RewardedTrigger,
                new[] { new EventProperty("available", IsRewardedAvailable), new EventProperty("caller_id", id) });
    }

    /// <summary>The rewarded video asked for could not show: its caller hears at once that it was not watched.</summary>
    public void NotifyRewardedShowFailed()
    {
        if (!rewardedShowing) return;
        rewardedShowing = false;
        rewardedEnded = true;
        StopSequence(RewardedTimeoutName);
        PomaroSDKLog.LogWarning("PomaroAdsManager : NotifyRewardedShowFailed : the rewarded video could not be shown; it ends without reward");
        currentRewardedAction?.Invoke(false);
    }

    /// <summary>Calls the closed listeners; adapters call this so a late time-out knows the ad has closed.</summary>
    public static void RaiseAdClosed()
    {
        if (Instance is { } m) m.rewardedClosed = true;
        OnAdClosed?.Invoke();
    }

    /// <summary>Calls the displayed listeners.</summary>
    public static void RaiseAdDisplayed() => OnAdDisplayed?.Invoke();

    // A network that never reports the end must not leave the game waiting with its sound cut.
    IEnumerator<Wait> RewardedTimeout()
    {
        yield return Wait.RealSeconds(RewardedEndTimeoutSeconds);
        if (!rewardedShowing) yield break;
        PomaroSDKLog.LogWarning("PomaroAdsManager : RewardedEndTimeout : the rewarded video has not ended " + F(RewardedEndTimeoutSeconds) + " s after its show; it ends without reward");
        if (!rewardedClosed) RaiseAdClosed();
        NotifyRewardedEnd(false);
    }

    float SecondsSince(DateTime t) => (float)(Clock.Now - t).TotalSeconds;

    static string F(float value) => value.ToString(CultureInfo.InvariantCulture);

    static void Track(string name, EventProperty[]? properties) => AdsAnalytics.Track(name, properties);

    static EventProperty[] OpportunityProperties(bool available) => new[]
    {
        new EventProperty("available", available),
        new EventProperty("network", DeviceInfo.internetReachability.ToString()),
    };
}
