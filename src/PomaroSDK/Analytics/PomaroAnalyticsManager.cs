using System.Globalization;
using System.Text;
using Platform.Device;
using Platform.Engine;
using Pomaro;

namespace PomaroInternal;

/// <summary>
/// The single entry of every analytics event: adds the common properties and a part of the player
/// snapshot, applies the privacy choice, numbers and logs the events and fans them out to the
/// connectors. It also owns the session and game events, the install date and ad revenue.
/// </summary>
public sealed partial class PomaroAnalyticsManager : Component
{
    const string EventIndexKey = "EventIndex";
    const string InstallDateKey = "InstallDate";

    public static PomaroAnalyticsManager? instance;

    public AppsFlyerManager? appsFlyerManager;
    public FirebaseAnalyticsManager? firebaseAnalyticsManager;
    public PomaroAnalyticsEmulationManager? emulationManager;
    public PomaroSnapshot startSnapShot = new(false);
    public float gameStartTime;
    public int gameStartFrameCount;

    World? quitWorld;
    bool warnedInstallDate;

    /// <summary>The single instance while its world runs, else null.</summary>
    public static PomaroAnalyticsManager? Instance =>
        instance is not null && !instance.gameObject.destroyed && instance.gameObject.world == World.Current ? instance : null;

    /// <summary>True between a game start and the next game end.</summary>
    public bool IsGameStarted { get; set; }

    /// <summary>Level of the latest game start; -1 before any.</summary>
    public int CurrentLevel { get; set; } = -1;

    /// <summary>Events that went through the pipeline (stored).</summary>
    public int eventIndex
    {
        get => PomaroPlayerPrefs.GetInt(EventIndexKey, 0);
        set => PomaroPlayerPrefs.SetInt(EventIndexKey, value);
    }

    /// <summary>The install date as the stored decimal text of its ticks.</summary>
    public string installDateSave
    {
        get => PomaroPlayerPrefs.GetString(InstallDateKey, "0");
        set => PomaroPlayerPrefs.SetString(InstallDateKey, value);
    }

    /// <summary>The install date; a stored text that is not a tick count reads as the minimum date (one warning), so a new one is written.</summary>
    public DateTime installDate
    {
        get
        {
            var text = installDateSave;
            if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var ticks) && ticks >= DateTime.MinValue.Ticks && ticks <= DateTime.MaxValue.Ticks)
                return new DateTime(ticks, DateTimeKind.Local);
            if (!warnedInstallDate) PomaroSDKLog.LogWarning("PomaroAnalyticsManager : installDate : the stored install date is not a tick count; it is taken as not set");
            warnedInstallDate = true;
            return DateTime.MinValue;
        }
        set => installDateSave = value.Ticks.ToString(CultureInfo.InvariantCulture);
    }

    protected override void Awake()
    {
        if (Instance is { } other && other != this) { Destroy(gameObject); return; }
        instance = this;
        quitWorld = gameObject.world;
        quitWorld.applicationQuitting += OnApplicationQuit;
    }

    protected override void OnDestroy()
    {
        if (quitWorld is not null) quitWorld.applicationQuitting -= OnApplicationQuit;
        quitWorld = null;
        if (instance == this) instance = null;
    }

    /// <summary>Creates the connectors, the empty game-start snapshot, and starts the session; called once the privacy step is over.</summary>
    public void Initialize()
    {
        if (PomaroSDKSettings.IsEditor)
        {
            emulationManager = PomaroUtility.CreateSubManager<PomaroAnalyticsEmulationManager>(transform);
            emulationManager.Initialize();
        }
        else
        {
            appsFlyerManager = PomaroUtility.CreateSubManager<AppsFlyerManager>(transform);
            appsFlyerManager.Initialize();
            firebaseAnalyticsManager = PomaroUtility.CreateSubManager<FirebaseAnalyticsManager>(transform);
            firebaseAnalyticsManager.Initialize();
        }
        startSnapShot = new PomaroSnapshot(false);
        // The engine's own service was held back at load: a choice stored in an earlier run must reach it too.
        EngineAnalyticsManager.UpdatePrivacySettings();
        SessionStart();
    }

    void SessionStart()
    {
        PomaroSnapshot.SessionCount += 1;
        if (PomaroSnapshot.FirstInstallAppVersion == "undefined") PomaroSnapshot.FirstInstallAppVersion = PomaroSnapshot.CurrentInstallAppVersion;
        if (PomaroSnapshot.FirstInstallPomaroVersion == "undefined") PomaroSnapshot.FirstInstallPomaroVersion = PomaroSnapshot.CurrentInstallPomaroVersion;
        if (installDate == DateTime.MinValue) installDate = Clock.Now;
        TrackAnalyticsEvent("pomarosdk_session_start", PomaroSnapshotFlag.Complete, new[] { new EventProperty("lat_status", PomaroPrivacyManager.GetLATStatus()) });
    }

    void OnApplicationQuit() => TrackAnalyticsEvent("pomarosdk_session_end", PomaroSnapshotFlag.Complete, null);

    public void UpdatePrivacySettings()
    {
        PomaroSDKLog.Verbose("PomaroAnalyticsManager : UpdatePrivacySettings");
        firebaseAnalyticsManager?.UpdatePrivacySettings();
        appsFlyerManager?.UpdatePrivacySettings();
        emulationManager?.UpdatePrivacySettings();
        EngineAnalyticsManager.UpdatePrivacySettings();
    }

    public void TrackAnalyticsEvent(string eventName, EventProperty[]? properties) =>
        TrackAnalyticsEvent(eventName, PomaroSnapshotFlag.Complete, properties);

    /// <summary>The event pipeline: privacy gate, common properties, snapshot group, caller's properties, log, connectors, counter.</summary>
    public void TrackAnalyticsEvent(string eventName, PomaroSnapshotFlag snapshotFlag, EventProperty[]? properties)
    {
        if (!PomaroPrivacyManager.IsAllowedToTrackData)
        {
            PomaroSDKLog.Verbose("PomaroAnalyticsManager : TrackEvent : eventName = " + eventName + " can't be send because of privacy settings");
            return;
        }
        var index = eventIndex;
        var list = BuildProperties(index, snapshotFlag, properties);
        LogEvent("PomaroAnalyticsManager : TrackAnalyticsEvent : eventName = {0} with {1} : Properties : {2}", eventName, list);
        firebaseAnalyticsManager?.SendEvent(eventName, list);
        emulationManager?.SendEvent(eventName, list);
        eventIndex = index + 1;
    }

    /// <summary>Game events from the facade, sent as "x_" + name without snapshot properties.</summary>
    public void TrackUserEvent(string eventName, EventProperty[]? properties) =>
        TrackAnalyticsEvent("x_" + eventName, PomaroSnapshotFlag.None, properties);

    public void TrackMonetizationEvent(PomaroMonetizationEventType eventType, EventProperty[]? properties) =>
        TrackMonetizationEvent(eventType, PomaroSnapshotFlag.Complete, properties);

    /// <summary>Monetization events always reach the attribution connector and are always counted; Firebase only with consent.</summary>
    public void TrackMonetizationEvent(PomaroMonetizationEventType eventType, PomaroSnapshotFlag snapshotFlag, EventProperty[]? properties)
    {
        var eventName = GetEventNameForType(eventType);
        var index = eventIndex;
        var list = BuildProperties(index, snapshotFlag, properties);
        LogEvent("PomaroAnalyticsManager : TrackEvent : eventName = {0} with {1} : Properties : {2}", eventName, list);
        appsFlyerManager?.SendEvent(eventName, appsFlyerManager.baseEventParameters);
        if (PomaroPrivacyManager.IsAllowedToTrackData)
        {
            firebaseAnalyticsManager?.SendEvent(eventName, list);
            emulationManager?.SendEvent(eventName, list);
        }
        eventIndex = index + 1;
    }

    public string GetEventNameForType(PomaroMonetizationEventType eventType) => eventType switch
    {
        PomaroMonetizationEventType.InterstitialTrigger => "interstitial_trigger",
        PomaroMonetizationEventType.InterstitialStart => "interstitial_start",
        PomaroMonetizationEventType.RewardedTrigger => "rewarded_trigger",
        PomaroMonetizationEventType.RewardedStart => "rewarded_start",
        _ => "unknow",
    };

    /// <summary>True during the first 24 hours after the install date.</summary>
    public bool FirstInstallLessThan24hAgo() => (Clock.Now - installDate).TotalHours < 24.0;

    static List<EventProperty> BuildProperties(int index, PomaroSnapshotFlag snapshotFlag, EventProperty[]? properties)
    {
        var list = new List<EventProperty>
        {
            new("ab_test_variant_index", PomaroSDK.ABTestCohortVariantIndex),
            new("ab_test_name", PomaroSDKSettings.Instance?.AbTestName ?? "None"),
            new("event_index", index),
        };
        var snapshot = new PomaroSnapshot(false);
        snapshot.TakeSnaphshot();
        var group = snapshot.GetProperties(snapshotFlag);
        if (group is { Length: > 0 }) list.AddRange(group);
        if (properties is { Length: > 0 })
        {
            // An empty slot in the caller's array is no property; passed on, it would break every connector.
            foreach (var p in properties)
                if (p is not null) list.Add(p);
        }
        return list;
    }

    static void LogEvent(string format, string eventName, List<EventProperty> list)
    {
        // The property text is only worth building when verbose lines are written.
        if (PomaroSDKSettings.Instance is not { UseVerboseLogs: true }) return;
        var sb = new StringBuilder();
        foreach (var p in list) sb.Append(p.ToString()).Append(" | ");
        PomaroSDKLog.Verbose(string.Format(CultureInfo.InvariantCulture, format, eventName, list.Count, sb.ToString()));
    }
}
