/*
 * Passes analytics events to Firebase once FirebaseManager reports a successful start. Until then
 * SendEvent queues them; the completion callback applies the privacy choice, sets initialised and
 * replays the queue in arrival order through the same SendEvent. Ad impressions go straight to
 * Firebase Analytics and do not pass through the queue.
 */
using Platform.Engine;
using Platform.Vendors.Firebase;
using Pomaro;

namespace PomaroInternal;

/// <summary>
/// The pipeline's Firebase connector: holds up to ten events until Firebase is up, applies the
/// privacy choice to Firebase Analytics, then sends events (every value as text) and ad impressions.
/// </summary>
public sealed class FirebaseAnalyticsManager : Component
{
    const int MaxStoredEvents = 10;

    public bool initialised;
    public readonly List<PomaroStoredEvent> storedEvents = new();

    public void Initialize()
    {
        PomaroSDKLog.Log("FirebaseAnalyticsManager : Start");
        // When Firebase is already up the callback runs inside this call, otherwise later from
        // FirebaseManager's Update.
        FirebaseManager.AddOnInitializationComplete(OnInitialisationComplete);
    }

    void OnInitialisationComplete(bool success)
    {
        PomaroSDKLog.Log("FirebaseAnalyticsManager : OnInitialisationComplete : success = " + success);
        // After a failure initialised stays false and FirebaseManager has let go of its listeners,
        // so events keep going to storedEvents until it holds ten.
        if (!success) return;
        UpdatePrivacySettings();
        // Must be set before the replay: while it is false, SendEvent would add to storedEvents
        // during the loop over that list, which makes the loop throw, or would drop the event when
        // ten are held.
        initialised = true;
        SendStoredEvents();
    }

    public void UpdatePrivacySettings()
    {
        var allowed = PomaroPrivacyManager.IsAllowedToTrackData;
        PomaroSDKLog.Verbose("FirebaseAnalyticsManager : UpdatePrivacySettings : Analytics collection enabled : " + allowed);
        var analytics = FirebaseAnalytics.current;
        analytics.SetUserProperty(FirebaseAnalytics.UserPropertyAllowAdPersonalizationSignals, PomaroPrivacyManager.IsAllowedToPersonalizedAds.ToString());
        analytics.SetAnalyticsCollectionEnabled(allowed);
    }

    public void SendEvent(string eventName, List<EventProperty> properties)
    {
        if (!initialised)
        {
            // Only the first ten wait for Firebase; later ones are lost, as the service would lose them.
            if (storedEvents.Count < MaxStoredEvents) storedEvents.Add(new PomaroStoredEvent(eventName, properties));
            return;
        }
        // The line is only worth building when verbose lines are written.
        if (PomaroSDKSettings.Instance is { UseVerboseLogs: true })
            PomaroSDKLog.Verbose(EventProperty.AddToString("FirebaseAnalyticsManager : SendEvent : eventName = " + eventName, properties));
        // A null list and an empty one both take the overload without parameters.
        if (properties is { Count: > 0 })
        {
            var parameters = new Parameter[properties.Count];
            // Values become invariant text, so 1.5f is sent as 1.5 and true as True.
            for (var i = 0; i < parameters.Length; i++) parameters[i] = new Parameter(properties[i].name, EventProperty.ValueText(properties[i].value));
            FirebaseAnalytics.current.LogEvent(eventName, parameters);
        }
        else FirebaseAnalytics.current.LogEvent(eventName);
    }

    /// <summary>
    /// Revenue is passed as a double, not as text like the values in SendEvent.
    /// </summary>
    public void SendAdImpressionEvent(string adPlatform, string networkName, string adUnitIdentifier, string adFormat, double revenue, string currency) =>
        FirebaseAnalytics.current.LogEvent("ad_impression",
            new Parameter("ad_platform", adPlatform),
            new Parameter("ad_source", networkName),
            new Parameter("ad_unit_name", adUnitIdentifier),
            new Parameter("ad_format", adFormat),
            new Parameter("value", revenue),
            new Parameter("currency", currency));

    void SendStoredEvents()
    {
        PomaroSDKLog.Verbose("AnalyticsManagerBase : this = " + this + " : SendStoredEvents : " + storedEvents.Count + " events sent");
        foreach (var e in storedEvents) SendEvent(e.name, e.properties);
        storedEvents.Clear();
    }
}
