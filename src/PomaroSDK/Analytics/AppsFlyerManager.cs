/*
 * Feeds game events, other events and ad revenue to the AppsFlyer SDK. Initialize gathers the
 * parameters shared by the game events and the ad revenue, then Connect configures and starts the
 * SDK unless a shared instance already exists. Game start and end copy those parameters, add their
 * own values and go out through SendEvent. The privacy choice does not hold events back here; it
 * sets the SDK's anonymisation, which is applied before the start and again on each request
 * response. OnDestroy undoes the subscription that Connect made.
 */
using System.Globalization;
using System.Text;
using Platform.Engine;
using Platform.Vendors.AppsFlyer;
using Pomaro;

namespace PomaroInternal;

/// <summary>
/// The attribution connector: starts the attribution SDK once, sends game start and end with the
/// milestones of the first games, forwards monetization events and ad revenue, and anonymises the
/// user when tracking is not allowed.
/// </summary>
public sealed class AppsFlyerManager : Component, IAppsFlyerConversionData
{
    public Dictionary<string, string> baseEventParameters = new();

    /// <summary>
    /// The SDK object whose event this component hooked, kept so that OnDestroy detaches from that
    /// same object. It stays null when Connect returns early, and then there is nothing to detach.
    /// </summary>
    AppsFlyer? subscribed;

    public void Initialize()
    {
        PomaroSDKLog.Verbose("AppsFlyerManager : Initialize");
        baseEventParameters = GetBaseEventParameters();
        Connect();
    }

    static Dictionary<string, string> GetBaseEventParameters() => new()
    {
        ["ab_test_variant_index"] = PomaroSDK.ABTestCohortVariantIndex.ToString(CultureInfo.InvariantCulture),
        ["ab_test_name"] = PomaroSDKSettings.Instance?.AbTestName ?? "None",
        ["pomarosdk_version"] = PomaroSDK.version,
    };

    void Connect()
    {
        var sdk = AppsFlyer.current;
        if (sdk.hasSharedInstance) return;
        // The developer key comes from the configuration and is never written to the log.
        PomaroSDKLog.Log("AppsFlyerManager : Connect");
        sdk.OnRequestResponse += OnRequestResponse;
        subscribed = sdk;
        sdk.initSDK(PomaroSDKSettings.Instance?.BaseConfig?.AppsFlyerDevKey, null, this);
        sdk.setIsDebug(PomaroSDKSettings.IsDebugMode);
        // Runs before startSDK, so the SDK starts with the user's choice already in place.
        UpdatePrivacySettings();
        sdk.startSDK();
        AppsFlyerAdRevenue.start();
    }

    void OnRequestResponse(object? sender, AppsFlyerRequestEventArgs e) => UpdatePrivacySettings();

    public void UpdatePrivacySettings()
    {
        PomaroSDKLog.Verbose("AppsFlyerManager : UpdatePrivacySettings");
        // The flag is the inverse of the consent: when tracking is allowed, false is passed.
        AppsFlyer.current.anonymizeUser(!PomaroPrivacyManager.IsAllowedToTrackData);
    }

    public void SendEvent(string eventName, Dictionary<string, string> parameters)
    {
        if (PomaroSDKSettings.Instance is { UseVerboseLogs: true })
            PomaroSDKLog.Verbose("AppsFlyerManager : SendEvent : eventName = " + eventName + " : " + MapText(parameters));
        AppsFlyer.current.sendEvent(eventName, parameters);
    }

    public void SendGameStart(int level)
    {
        // A copy, since adding level_index to baseEventParameters itself would carry it into later
        // ad revenue calls.
        var parameters = new Dictionary<string, string>(baseEventParameters)
        {
            ["level_index"] = level.ToString(CultureInfo.InvariantCulture),
            ["total_game_time"] = PomaroSnapshot.TotalGameTime.ToString(CultureInfo.InvariantCulture),
            ["session_count"] = PomaroSnapshot.SessionCount.ToString(CultureInfo.InvariantCulture),
        };
        SendEvent("game_start", parameters);
    }

    public void SendGameEnd(int level, bool success, float gameTime)
    {
        // TrackGameEnd adds this game's time to TotalGameTime before it calls here, so
        // total_game_time already includes game_time.
        var parameters = new Dictionary<string, string>(baseEventParameters)
        {
            ["level_index"] = level.ToString(CultureInfo.InvariantCulture),
            ["game_time"] = gameTime.ToString(CultureInfo.InvariantCulture),
            ["success"] = success ? "True" : "False",
            ["total_game_time"] = PomaroSnapshot.TotalGameTime.ToString(CultureInfo.InvariantCulture),
            ["session_count"] = PomaroSnapshot.SessionCount.ToString(CultureInfo.InvariantCulture),
        };
        SendEvent("game_end", parameters);
        // With a level of -1 the milestone uses the count of games, which TrackGameStart has
        // already raised for the current game. Level -1 in the seventh game, lost, gives
        // game_end_game_7_fail; level 30, won, gives game_end_game_30_success; level 25 sends no
        // milestone. The milestone goes out in addition to game_end, with the same parameters.
        var n = level == -1 ? PomaroSnapshot.GameCount : level;
        if (HaveToSendUniqueEvent(n))
            SendEvent(string.Format(CultureInfo.InvariantCulture, "game_end_game_{0}_{1}", n, success ? "success" : "fail"), parameters);
    }

    /// <summary>Milestones for the games (or levels) 1 to 20, then every tenth up to 100.</summary>
    public bool HaveToSendUniqueEvent(int levelIndex) => levelIndex <= 20 || (levelIndex <= 100 && levelIndex % 10 == 0);

    public void SendAdRevenue(string networkName, double revenue, string currency)
    {
        PomaroSDKLog.Verbose("AppsFlyerManager : SendAdRevenue : " + networkName + " " + revenue + " " + currency);
        AppsFlyerAdRevenue.logAdRevenue(networkName, AdRevenueMediationNetwork.ApplovinMax, revenue, currency, baseEventParameters);
    }

    public void onConversionDataSuccess(string conversionData)
    {
        AppsFlyer.AFLog("onConversionDataSuccess", conversionData);
        AppsFlyer.CallbackStringToDictionary(conversionData);
    }

    public void onConversionDataFail(string error) => AppsFlyer.AFLog("onConversionDataFail", error);

    public void onAppOpenAttribution(string attributionData)
    {
        AppsFlyer.AFLog("onAppOpenAttribution", attributionData);
        AppsFlyer.CallbackStringToDictionary(attributionData);
    }

    public void onAppOpenAttributionFailure(string error) => AppsFlyer.AFLog("onAppOpenAttributionFailure", error);

    protected override void OnDestroy()
    {
        if (subscribed is not null) subscribed.OnRequestResponse -= OnRequestResponse;
        subscribed = null;
    }

    /// <summary>
    /// Log text for the parameters: a=1 and b=2 give { a=1; b=2; }, and an empty map gives { }.
    /// </summary>
    static string MapText(Dictionary<string, string> map)
    {
        var sb = new StringBuilder("{");
        foreach (var (k, v) in map) sb.Append(' ').Append(k).Append('=').Append(v).Append(';');
        return sb.Append(" }").ToString();
    }
}
