using Platform.Device;
using Pomaro;

namespace PomaroInternal;

/// <summary>
/// The player's lifetime counters, kept in the preference store, and a copy of them taken at one
/// moment that turns into analytics properties.
/// </summary>
public sealed class PomaroSnapshot
{
    public const string Undefined = "undefined";

    public int levelIndex;
    public int gameCount;
    public int sessionCount;
    public int totalBanner;
    public int totalInterstitial;
    public int totalRewarded;
    public float totalGameTime;

    /// <summary>A snapshot of zeros, taken at once when <paramref name="autoInit"/> is true.</summary>
    public PomaroSnapshot(bool autoInit)
    {
        if (autoInit) TakeSnaphshot();
    }

    public static int GameCount { get => PomaroPlayerPrefs.GetInt("TotalGameCount", 0); set => PomaroPlayerPrefs.SetInt("TotalGameCount", value); }
    public static int SessionCount { get => PomaroPlayerPrefs.GetInt("TotalSessionCount", 0); set => PomaroPlayerPrefs.SetInt("TotalSessionCount", value); }
    public static int TotalBanner { get => PomaroPlayerPrefs.GetInt("TotalBannerCount", 0); set => PomaroPlayerPrefs.SetInt("TotalBannerCount", value); }
    public static int TotalInterstitial { get => PomaroPlayerPrefs.GetInt("TotalInterstitialCount", 0); set => PomaroPlayerPrefs.SetInt("TotalInterstitialCount", value); }
    public static int TotalRewarded { get => PomaroPlayerPrefs.GetInt("TotalRewardedCount", 0); set => PomaroPlayerPrefs.SetInt("TotalRewardedCount", value); }
    public static float TotalGameTime { get => PomaroPlayerPrefs.GetFloat("TotalGameTime", 0f); set => PomaroPlayerPrefs.SetFloat("TotalGameTime", value); }
    public static float CurrentRevenue { get => PomaroPlayerPrefs.GetFloat("CurrentRevenue", 0f); set => PomaroPlayerPrefs.SetFloat("CurrentRevenue", value); }
    public static string FirstInstallAppVersion { get => PomaroPlayerPrefs.GetString("FirstInstallAppVersion", Undefined); set => PomaroPlayerPrefs.SetString("FirstInstallAppVersion", value); }
    public static string FirstInstallPomaroVersion { get => PomaroPlayerPrefs.GetString("FirstInstallPomaroVersion", Undefined); set => PomaroPlayerPrefs.SetString("FirstInstallPomaroVersion", value); }

    /// <summary>The app's version as the platform reports it.</summary>
    public static string CurrentInstallAppVersion => DeviceInfo.version;

    /// <summary>The SDK's version text.</summary>
    public static string CurrentInstallPomaroVersion => PomaroSDK.version;

    /// <summary>The level of the latest game start, -1 before any.</summary>
    public static int LevelIndex => PomaroSDK.CurrentLevelIndex;

    /// <summary>Copies the level and the stored counters into this snapshot.</summary>
    public void TakeSnaphshot()
    {
        levelIndex = LevelIndex;
        gameCount = GameCount;
        sessionCount = SessionCount;
        totalBanner = TotalBanner;
        totalInterstitial = TotalInterstitial;
        totalRewarded = TotalRewarded;
        totalGameTime = TotalGameTime;
    }

    /// <summary>The properties of the groups set in <paramref name="flags"/>, in a fixed order; versions are read now, the rest from this snapshot.</summary>
    public EventProperty[] GetProperties(PomaroSnapshotFlag flags)
    {
        var list = new List<EventProperty>(11);
        if ((flags & PomaroSnapshotFlag.Version) != 0)
        {
            list.Add(new EventProperty("pomarosdk_version", CurrentInstallPomaroVersion));
            list.Add(new EventProperty("first_pomarosdk_version", FirstInstallPomaroVersion));
            list.Add(new EventProperty("app_version", CurrentInstallAppVersion));
            list.Add(new EventProperty("first_app_version", FirstInstallAppVersion));
        }
        if ((flags & PomaroSnapshotFlag.Game) != 0)
        {
            list.Add(new EventProperty("level_index", levelIndex));
            list.Add(new EventProperty("game_count", gameCount));
            list.Add(new EventProperty("session_count", sessionCount));
        }
        if ((flags & PomaroSnapshotFlag.Ads) != 0)
        {
            list.Add(new EventProperty("total_banner", totalBanner));
            list.Add(new EventProperty("total_interstitial", totalInterstitial));
            list.Add(new EventProperty("total_rewarded", totalRewarded));
        }
        if ((flags & PomaroSnapshotFlag.Time) != 0) list.Add(new EventProperty("total_game_time", totalGameTime));
        return list.ToArray();
    }

    /// <summary>The ads shown between <paramref name="snapshot"/> and this one.</summary>
    public EventProperty[] GetDifferentialProperties(PomaroSnapshot snapshot) => new[]
    {
        new EventProperty("game_banner", totalBanner - snapshot.totalBanner),
        new EventProperty("game_interstitial", totalInterstitial - snapshot.totalInterstitial),
        new EventProperty("game_rewarded", totalRewarded - snapshot.totalRewarded),
    };
}
