using System.Diagnostics.CodeAnalysis;
using Platform.Engine;
using Platform.Storage;

namespace PomaroInternal;

/// <summary>The SDK's values in the preference store, each under "PomaroSDK_" + key so they never meet the game's keys.</summary>
public static class PomaroPlayerPrefs
{
    const string Prefix = "PomaroSDK_";

    /// <summary>Every key the SDK keeps, in the order <see cref="DeleteAll"/> clears them.</summary>
    static readonly string[] sdkKeys =
    {
        "BestScore", "UseVerboseLogs", "FirstInstallAppVersion", "FirstInstallPomaroVersion",
        "TotalGameCount", "TotalSessionCount", "TotalBannerCount", "TotalInterstitialCount", "TotalRewardedCount",
        "TotalGameTime", "TotalApplicationTime", "TotalRealTime",
        "AnalyticsEnabled", "AdsEnabled", "AgeEnabled", "HasBeenWelcomed_1.0",
        "EventIndex", "IsConversionValueSend", "ConversionValue", "InstallDate", "CohortIndex",
        "HasBeenRated", "RatingPreviousShow", "RatingCounter", "CurrentRevenue",
    };

    // One warning per key and stored kind: a wrong value read every frame must not flood the log.
    static readonly HashSet<(string, PreferenceKind)> reportedWrongKinds = new();

    static PreferenceStore? Store => World.Current?.prefs;

    /// <summary>True only when the stored integer is 1; the default counts as 1 or 0.</summary>
    public static bool GetBool(string key, bool def) => GetInt(key, def ? 1 : 0) == 1;

    /// <summary>Stores 1 for true, 0 for false.</summary>
    public static void SetBool(string key, bool val) => SetInt(key, val ? 1 : 0);

    /// <summary>The stored integer, or <paramref name="def"/> when missing or of another kind.</summary>
    public static int GetInt(string key, int def = 0) =>
        Readable(key, PreferenceKind.Int, out var store) ? store.GetInt(Prefix + key, def) : def;

    /// <summary>Stores an integer under "PomaroSDK_" + key.</summary>
    public static void SetInt(string key, int val) => Store?.SetInt(Prefix + key, val);

    /// <summary>The stored float, or <paramref name="def"/> when missing or of another kind.</summary>
    public static float GetFloat(string key, float def = 0f) =>
        Readable(key, PreferenceKind.Float, out var store) ? store.GetFloat(Prefix + key, def) : def;

    /// <summary>Stores a float under "PomaroSDK_" + key.</summary>
    public static void SetFloat(string key, float val) => Store?.SetFloat(Prefix + key, val);

    /// <summary>The stored text, or <paramref name="def"/> when missing or of another kind.</summary>
    public static string GetString(string key, string def = "") =>
        Readable(key, PreferenceKind.String, out var store) ? store.GetString(Prefix + key, def) : def;

    /// <summary>Stores a text under "PomaroSDK_" + key.</summary>
    public static void SetString(string key, string val) => Store?.SetString(Prefix + key, val);

    /// <summary>Whether "PomaroSDK_" + key exists.</summary>
    public static bool HasKey(string key) => Store?.HasKey(Prefix + key) ?? false;

    /// <summary>Removes "PomaroSDK_" + key.</summary>
    public static void DeleteKey(string key) => Store?.DeleteKey(Prefix + key);

    /// <summary>Deletes the SDK's own keys; the game's keys and any other key stay.</summary>
    public static void DeleteAll()
    {
        foreach (var key in sdkKeys) DeleteKey(key);
    }

    static bool Readable(string key, PreferenceKind wanted, [NotNullWhen(true)] out PreferenceStore? store)
    {
        store = Store;
        if (store is null) return false;
        var kind = store.KindOf(Prefix + key);
        if (kind == PreferenceKind.None || kind == wanted) return true;
        bool first;
        lock (reportedWrongKinds) first = reportedWrongKinds.Add((key, kind));
        if (first)
            PomaroSDKLog.LogWarning("PomaroPlayerPrefs : Get : " + Prefix + key + " holds a " + KindName(kind) + " where a " + KindName(wanted) + " is expected; the default is used");
        return false;
    }

    static string KindName(PreferenceKind kind) => kind switch
    {
        PreferenceKind.Int => "integer",
        PreferenceKind.Float => "float",
        _ => "text",
    };
}
