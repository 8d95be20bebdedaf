// Placeholder of the analytics manager's surface the ads code calls, so the tree builds before the
// analytics pipeline is merged in; the pipeline's own types replace this file whole.
namespace PomaroInternal;

public enum PomaroMonetizationEventType { InterstitialTrigger, InterstitialStart, RewardedTrigger, RewardedStart }

public sealed class PomaroAnalyticsManager : Platform.Engine.Component
{
    public static PomaroAnalyticsManager? Instance => null;
    public static string GetEventNameForType(PomaroMonetizationEventType t) => t switch
    {
        PomaroMonetizationEventType.InterstitialTrigger => "interstitial_trigger",
        PomaroMonetizationEventType.InterstitialStart => "interstitial_start",
        PomaroMonetizationEventType.RewardedTrigger => "rewarded_trigger",
        PomaroMonetizationEventType.RewardedStart => "rewarded_start",
        _ => "unknow",
    };
    public void TrackAnalyticsEvent(string n, PomaroSnapshotFlag f, Pomaro.EventProperty[]? p) { }
    public void TrackMonetizationEvent(PomaroMonetizationEventType n, PomaroSnapshotFlag f, Pomaro.EventProperty[]? p) { }
    public bool FirstInstallLessThan24hAgo() => false;
    public void TrackAdRevenue(string a, string b, string c, string d, double e, string f) { }
}
