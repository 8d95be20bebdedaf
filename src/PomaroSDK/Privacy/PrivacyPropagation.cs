using Pomaro;

namespace PomaroInternal;

/// <summary>
/// Where a consent choice leaves the privacy manager: the ads and analytics managers that must
/// follow it, and the "privacy_settings" event. A manager the SDK does not have yet is named in a
/// warning and nothing is claimed done.
/// </summary>
static class PrivacyPropagation
{
    /// <summary>Tells the ads manager, then the analytics manager, that the choices changed.</summary>
    public static void UpdateManagers()
    {
        if (PomaroAdsManager.Instance is { } ads) ads.UpdatePrivacySettings();
        else PomaroSDKLog.LogWarning("PomaroAdsManager : UpdatePrivacySettings : No ads manager set up");
        if (PomaroAnalyticsManager.Instance is { } analytics) analytics.UpdatePrivacySettings();
        else PomaroSDKLog.LogWarning("PomaroAnalyticsManager : UpdatePrivacySettings : No analytics manager set up");
    }

    /// <summary>The event's four properties, in their order, read back from the store by the caller.</summary>
    public static EventProperty[] PrivacySettingsProperties(bool analytics, bool ads, bool age) => new[]
    {
        new EventProperty("analyticsEnabled", analytics),
        new EventProperty("adsEnabled", ads),
        new EventProperty("ageEnabled", age),
        new EventProperty("firstIntention", false),
    };

    /// <summary>Tracks "privacy_settings" (with the whole player snapshot) through the analytics manager.</summary>
    public static void TrackPrivacySettings(bool analytics, bool ads, bool age)
    {
        var properties = PrivacySettingsProperties(analytics, ads, age);
        if (PomaroAnalyticsManager.Instance is { } manager) manager.TrackAnalyticsEvent("privacy_settings", PomaroSnapshotFlag.Complete, properties);
        else PomaroSDKLog.LogWarning(EventProperty.AddToString("PomaroAnalyticsManager : TrackAnalyticsEvent : No analytics manager set up for privacy_settings", properties));
    }
}
