using PomaroInternal;

namespace Pomaro;

/// <summary>
/// The publisher SDK's one entry point for the game: each operation traces and forwards to the
/// manager that does the work. A manager the SDK does not have gives its neutral result and a warning.
/// </summary>
public static class PomaroSDK
{
    /// <summary>"4.0_Applovin_3.3": the SDK's version, "_", the mediation configuration's version.</summary>
    public static string version => PomaroSDKSettings.version + "_" + PomaroSDKMediationConfig.version;

    /// <summary>Called at the end of <see cref="NotifyGameStart"/> with the level.</summary>
    public static Action<int>? onGameStart;

    /// <summary>Called at the end of <see cref="NotifyGameEnd"/> with score, success and level.</summary>
    public static Action<int, bool, int>? onGameEnd;

    static int currentLevel;

    /// <summary>The SDK's settings asset; null when it could not be loaded.</summary>
    public static PomaroSDKSettings? Settings => PomaroSDKSettings.Instance;

    /// <summary>Whether the settings run the A/B test.</summary>
    public static bool IsABTestEnabled => Settings?.enableAbTest ?? false;

    /// <summary>The install's A/B cohort; -1 outside the test.</summary>
    public static int ABTestCohortVariantIndex
    {
        get
        {
            if (ABTestManager is { } ab) return ab.CohortIndex;
            Missing("PomaroABTestManager", "CohortIndex", "A/B test");
            return -1;
        }
    }

    /// <summary>The best score ever passed to <see cref="NotifyGameEnd"/>.</summary>
    public static int BestScore => _BestScore;

    public static bool IsRewardedAvailable
    {
        get
        {
            if (Ads is { } ads) return ads.IsRewardedAvailable;
            MissingAds("IsRewardedAvailable");
            return false;
        }
    }

    /// <summary>False until the player has allowed it (and confirmed the age).</summary>
    public static bool IsAllowedToTrackData => PomaroPrivacyManager.IsAllowedToTrackData;

    /// <summary>False until the player has allowed it (and confirmed the age).</summary>
    public static bool IsAllowedToPersonalizedAd => PomaroPrivacyManager.IsAllowedToPersonalizedAds;

    static PomaroSDKManager? SDKManager => PomaroSDKManager.Instance;
    static PomaroABTestManager? ABTestManager => PomaroABTestManager.Instance;
    static PomaroAdsManager? Ads => PomaroAdsManager.Instance;
    static PomaroPrivacyManager? PrivacyManager => PomaroPrivacyManager.Instance;
    static PomaroAnalyticsManager? AnalyticsManager => PomaroAnalyticsManager.Instance;

    static int _BestScore
    {
        get => PomaroPlayerPrefs.GetInt("BestScore", 0);
        set => PomaroPlayerPrefs.SetInt("BestScore", value);
    }

    /// <summary>The level of the latest game start as the analytics manager knows it; -1 before any.</summary>
    internal static int CurrentLevelIndex => AnalyticsManager?.CurrentLevel ?? gameStartedLevel;

    public static void AddPomaroSDKInitializedListener(Action listener)
    {
        if (SDKManager is { } m) m.OnPomaroSDKInitialized += listener;
        else Missing("PomaroSDKManager", "AddPomaroSDKInitializedListener", "SDK");
    }

    public static void RemovePomaroSDKInitializedListener(Action listener)
    {
        if (SDKManager is { } m) m.OnPomaroSDKInitialized -= listener;
        else Missing("PomaroSDKManager", "RemovePomaroSDKInitializedListener", "SDK");
    }

    public static void ShowBanner()
    {
        PomaroSDKLog.Verbose("PomaroSDK : ShowBanner");
        if (Ads is { } ads) ads.ShowBanner();
        else MissingAds("ShowBanner");
    }

    public static void HideBanner()
    {
        PomaroSDKLog.Verbose("PomaroSDK : HideBanner");
        if (Ads is { } ads) ads.HideBanner();
        else MissingAds("HideBanner");
    }

    public static void NotifyInterstitialOpportunity()
    {
        PomaroSDKLog.Verbose("PomaroSDK : NotifyInterstitialOpportunity");
        if (Ads is { } ads) ads.NotifyInterstitialOpportunity();
        else MissingAds("NotifyInterstitialOpportunity");
    }

    public static void AddRewardedAvailableListener(Action<bool> listener)
    {
        if (Ads is { } ads) ads.onRewardedAvailable += listener;
        else MissingAds("AddRewardedAvailableListener");
    }

    public static void RemoveRewardedAvailableListener(Action<bool> listener)
    {
        if (Ads is { } ads) ads.onRewardedAvailable -= listener;
        else MissingAds("RemoveRewardedAvailableListener");
    }

    public static void NotifyRewardedOpportunityStart(string id)
    {
        PomaroSDKLog.Verbose("PomaroSDK : NotifyRewardedOpportunityStart : Rewarded Opportunity Start for id: " + id);
        if (Ads is { } ads) ads.NotifyRewardedOpportunityStart(id);
        else MissingAds("NotifyRewardedOpportunityStart");
    }

    public static void NotifyRewardedOpportunityEnd(string id)
    {
        PomaroSDKLog.Verbose("PomaroSDK : NotifyRewardedOpportunityEnd : Rewarded Opportunity End for id: " + id);
        if (Ads is { } ads) ads.NotifyRewardedOpportunityEnd(id);
        else MissingAds("NotifyRewardedOpportunityEnd");
    }

    /// <summary>Shows a rewarded video; <paramref name="onRewardedEnd"/> hears whether it was watched to the end.</summary>
    public static void ShowRewarded(string id, Action<bool> onRewardedEnd)
    {
        PomaroSDKLog.Verbose("PomaroSDK : ShowRewarded for ID: " + id);
        if (Ads is { } ads) ads.ShowRewarded(id, onRewardedEnd);
        else MissingAds("ShowRewarded");
    }

    // The displayed and closed lists are class-wide: listeners added before the ads manager exists are kept.
    public static void AddAdDisplayedListener(Action listener) => PomaroAdsManager.OnAdDisplayed += listener;

    public static void RemoveAdDisplayedListener(Action listener) => PomaroAdsManager.OnAdDisplayed -= listener;

    public static void AddAdClosedListener(Action listener) => PomaroAdsManager.OnAdClosed += listener;

    public static void RemoveAdClosedListener(Action listener) => PomaroAdsManager.OnAdClosed -= listener;

    public static void TrackEvent(string eventName) => TrackEvent(eventName, null);

    public static void TrackEvent(string eventName, EventProperty[]? eventProperties)
    {
        PomaroSDKLog.Verbose(EventProperty.AddToString("PomaroSDK : TrackEvent : eventName = " + eventName, eventProperties));
        if (AnalyticsManager is { } a) a.TrackUserEvent(eventName, eventProperties);
        else MissingAnalytics("TrackUserEvent");
    }

    /// <summary>A game at <paramref name="level"/> started.</summary>
    public static void NotifyGameStart(int level)
    {
        PomaroSDKLog.Verbose("PomaroSDK : NotifyGameStart : level = " + level);
        AnalyticsTrackGameStart(level);
        currentLevel = level;
        onGameStart?.Invoke(level);
    }

    /// <summary>The game in progress ended with <paramref name="score"/>; a call without a game in progress does nothing.</summary>
    public static void NotifyGameEnd(int score, bool success)
    {
        if (!AnalyticsIsGameStarted) return;
        var bestScoreBeaten = false;
        if (_BestScore < score)
        {
            _BestScore = score;
            bestScoreBeaten = true;
        }
        PomaroSDKLog.Verbose("PomaroSDK : NotifyGameEnd : score = " + score + " | success = " + success + " | level = " + currentLevel);
        AnalyticsTrackGameEnd(score, success, currentLevel);
        RatingNotifyShowRateBoxOpportunity(bestScoreBeaten, success, currentLevel);
        onGameEnd?.Invoke(score, success, currentLevel);
    }

    /// <summary>Calls <paramref name="listener"/> with (allowed to track data, allowed to personalise ads) after each accepted change.</summary>
    public static void AddPrivacySettingsChangeListener(Action<bool, bool> listener)
    {
        if (PrivacyManager is { } privacy) privacy.onPrivacySettingsChange += listener;
        else MissingPrivacy("AddPrivacySettingsChangeListener");
    }

    /// <summary>Takes out the last registration of <paramref name="listener"/>.</summary>
    public static void RemovePrivacySettingsChangeListener(Action<bool, bool> listener)
    {
        if (PrivacyManager is { } privacy) privacy.onPrivacySettingsChange -= listener;
        else MissingPrivacy("RemovePrivacySettingsChangeListener");
    }

    /// <summary>Opens the privacy settings pop-up, where the player can change or withdraw consent.</summary>
    public static void ShowPrivacySettings()
    {
        PomaroSDKLog.Verbose("PomaroSDK : ShowPrivacySettings");
        if (PrivacyManager is { } privacy) privacy.ShowPrivacySettings();
        else MissingPrivacy("ShowPrivacySettings");
    }

    // Without an analytics manager the facade keeps the game-in-progress state itself, so a game
    // end still counts once per game start and the best score is kept.
    static bool gameStartedWithoutAnalytics;
    static int gameStartedLevel = -1;

    static bool AnalyticsIsGameStarted => AnalyticsManager?.IsGameStarted ?? gameStartedWithoutAnalytics;

    static void AnalyticsTrackGameStart(int level)
    {
        if (AnalyticsManager is { } a) { a.TrackGameStart(level); return; }
        gameStartedWithoutAnalytics = true;
        gameStartedLevel = level;
        MissingAnalytics("TrackGameStart");
    }

    static void AnalyticsTrackGameEnd(int score, bool success, int level)
    {
        if (AnalyticsManager is { } a) { a.TrackGameEnd(score, success, level); return; }
        gameStartedWithoutAnalytics = false;
        MissingAnalytics("TrackGameEnd");
    }

    static void RatingNotifyShowRateBoxOpportunity(bool bestScoreBeaten, bool success, int level)
    {
        if (PomaroRatingManager.Instance is { } rating) rating.NotifyShowRateBoxOpportunity(bestScoreBeaten, success, level);
        else Missing("PomaroRatingManager", "NotifyShowRateBoxOpportunity", "rating");
    }

    static void MissingAds(string operation) => Missing("PomaroAdsManager", operation, "ads");

    static void MissingAnalytics(string operation) => Missing("PomaroAnalyticsManager", operation, "analytics");

    static void MissingPrivacy(string operation) => Missing("PomaroPrivacyManager", operation, "privacy");

    static void Missing(string manager, string operation, string kind) =>
        PomaroSDKLog.LogWarning(manager + " : " + operation + " : No " + kind + " manager set up");

    /// <summary>Forgets the game in progress and the listeners (a fresh run in tests).</summary>
    internal static void ResetState()
    {
        onGameStart = null;
        onGameEnd = null;
        currentLevel = 0;
        gameStartedWithoutAnalytics = false;
        gameStartedLevel = -1;
    }
}
