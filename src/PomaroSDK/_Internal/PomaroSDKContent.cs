using Platform.Engine;

namespace PomaroInternal;

/// <summary>The SDK's scene content: the root object <c>PomaroSDKManager</c> with its managers' templates.</summary>
public static class PomaroSDKContent
{
    /// <summary>Builds the root object into the current scene (call inside the first scene's load).</summary>
    public static PomaroSDKManager Build()
    {
        EngineAnalyticsManager.OnApplicationLoad();
        var root = new GameObject("PomaroSDKManager");
        // Templates stay switched off: only the copies the root makes come alive.
        var templates = new GameObject("Templates", root.transform);
        templates.SetActive(false);
        var manager = root.AddComponent<PomaroSDKManager>();
        manager.abTestManager = Template<PomaroABTestManager>(templates);
        manager.privacyManager = PrivacyTemplates.Build(templates.transform, PomaroSDKSettings.Instance?.PrivacyPopUpLayout);
        manager.analyticsManager = Template<PomaroAnalyticsManager>(templates);
        manager.adsManager = Template<PomaroAdsManager>(templates);
        manager.ratingManager = Template<PomaroRatingManager>(templates);
        manager.firebaseManager = Template<FirebaseManager>(templates);
        manager.adsEmulation = AdsEmulationContent.Build(templates.transform);
        return manager;
    }

    static T Template<T>(GameObject holder) where T : Component, new() =>
        new GameObject(typeof(T).Name, holder.transform).AddComponent<T>();
}
