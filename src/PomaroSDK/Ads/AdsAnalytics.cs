using Pomaro;

namespace PomaroInternal;

/// <summary>
/// Where the ads code's analytics calls go: the analytics manager, with the complete snapshot.
/// Tests listen in through <see cref="tracked"/>, since the manager sends nothing without consent.
/// </summary>
static class AdsAnalytics
{
    /// <summary>Told of every event the ads code tracks (name, properties), before the analytics manager.</summary>
    internal static Action<string, EventProperty[]?>? tracked;

    public static void Track(string name, EventProperty[]? properties)
    {
        tracked?.Invoke(name, properties);
        PomaroAnalyticsManager.Instance?.TrackAnalyticsEvent(name, PomaroSnapshotFlag.Complete, properties);
    }

    public static void TrackMonetization(PomaroMonetizationEventType type, EventProperty[]? properties)
    {
        tracked?.Invoke(NameOf(type), properties);
        PomaroAnalyticsManager.Instance?.TrackMonetizationEvent(type, PomaroSnapshotFlag.Complete, properties);
    }

    static string NameOf(PomaroMonetizationEventType type) => type switch
    {
        PomaroMonetizationEventType.InterstitialTrigger => "interstitial_trigger",
        PomaroMonetizationEventType.InterstitialStart => "interstitial_start",
        PomaroMonetizationEventType.RewardedTrigger => "rewarded_trigger",
        PomaroMonetizationEventType.RewardedStart => "rewarded_start",
        _ => "unknow",
    };

    public static bool FirstInstallLessThan24hAgo() => PomaroAnalyticsManager.Instance?.FirstInstallLessThan24hAgo() ?? false;

    public static void TrackAdRevenue(string platform, string network, string unit, string format, double revenue, string currency)
    {
        tracked?.Invoke("ad_revenue", new[] { new EventProperty("platform", platform), new EventProperty("network", network), new EventProperty("revenue", revenue), new EventProperty("currency", currency) });
        PomaroAnalyticsManager.Instance?.TrackAdRevenue(platform, network, unit, format, revenue, currency);
    }
}
