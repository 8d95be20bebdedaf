using Platform.Vendors.Analytics;
using Pomaro;

namespace PomaroInternal;

/// <summary>Keeps the engine's own analytics service off until the user's choice allows it.</summary>
public static class EngineAnalyticsManager
{
    /// <summary>Runs when the application loads, before any scene object exists, so the service cannot start by itself.</summary>
    public static void OnApplicationLoad() => EngineAnalytics.current.initializeOnStartup = false;

    /// <summary>Starts the service when tracking is allowed; otherwise disables analytics, device statistics and performance reporting.</summary>
    public static void UpdatePrivacySettings()
    {
        var service = EngineAnalytics.current;
        if (PomaroPrivacyManager.IsAllowedToTrackData)
        {
            // A consent given after a refusal in the same run must switch the service back on, not only resume it.
            service.enabled = true;
            service.deviceStatsEnabled = true;
            service.performanceReportingEnabled = true;
            service.ResumeInitialization();
        }
        else
        {
            service.enabled = false;
            service.deviceStatsEnabled = false;
            service.performanceReportingEnabled = false;
        }
    }
}
