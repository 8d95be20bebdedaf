using Platform.Engine;

namespace PomaroInternal;

/// <summary>
/// The SDK's root object: loads the settings and the app's configuration, creates the managers
/// from their templates in a fixed order, starts the main-thread dispatcher and prints the launch
/// log; once consent handling is over it tells the app that the SDK is ready.
/// </summary>
public sealed class PomaroSDKManager : Component
{
    static PomaroSDKManager? instance;

    /// <summary>Template of the A/B cohort manager.</summary>
    public PomaroABTestManager? abTestManager;

    /// <summary>Template of the privacy and consent manager.</summary>
    public PomaroPrivacyManager? privacyManager;

    /// <summary>Template of the analytics pipeline.</summary>
    public PomaroAnalyticsManager? analyticsManager;

    /// <summary>Template of the ads manager.</summary>
    public PomaroAdsManager? adsManager;

    /// <summary>Template of the rating prompt.</summary>
    public PomaroRatingManager? ratingManager;

    /// <summary>Template of the Firebase app initialiser.</summary>
    public FirebaseManager? firebaseManager;

    /// <summary>Template of the authoring run's ads overlay; device builds never create it.</summary>
    public PomaroAdsEmulation? adsEmulation;

    /// <summary>Called once the SDK is ready, in the order added.</summary>
    public Action? OnPomaroSDKInitialized;

    /// <summary>The registered root object while its world runs, else null.</summary>
    public static PomaroSDKManager? Instance =>
        instance is not null && !instance.gameObject.destroyed && instance.gameObject.world == World.Current ? instance : null;

    protected override void Awake() => Init();

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Consent handling is over: the managers are initialised, then the ready listeners are called.</summary>
    public void OnPrivacySet()
    {
        PomaroAdsManager.Instance?.Initialize();
        PomaroAnalyticsManager.Instance?.Initialize();
        OnPomaroSDKInitialized?.Invoke();
    }

    void Init()
    {
        if (Instance is { } other)
        {
            if (other != this) Destroy(gameObject);
            return;
        }
        instance = this;
        // Without settings the SDK cannot start; the loader has said why, and the game plays on.
        var settings = PomaroSDKSettings.Instance;
        if (settings is null) return;
        settings.LoadAppConfig();
        CreatePomaroSDK();
        MainThreadExecuter.initMainThread(false);
        PomaroSDKLaunchLog.Log();
    }

    void CreatePomaroSDK()
    {
        transform.SetParent(null);
        GameObject.DontDestroyOnLoad(gameObject);
        // The order matters: cohorts first, then privacy, analytics, ads, rating and Firebase.
        CreateABTest();
        CreatePrivacy();
        CreateAnalytics();
        CreateAds();
        CreateRating();
        CreateFireBase();
        // The emulation adapter asks the overlay for its views when the ads start.
        if (PomaroSDKSettings.IsEditor) CreateAdsEmulator();
    }

    void CreateAnalytics()
    {
        if (analyticsManager is not null) PomaroUtility.CreateSubManager(transform, analyticsManager);
    }

    void CreateAds()
    {
        if (adsManager is not null) PomaroUtility.CreateSubManager(transform, adsManager);
    }

    void CreateRating()
    {
        if (ratingManager is not null) PomaroUtility.CreateSubManager(transform, ratingManager);
    }

    void CreateFireBase()
    {
        if (firebaseManager is not null) PomaroUtility.CreateSubManager(transform, firebaseManager);
    }

    void CreateAdsEmulator()
    {
        if (adsEmulation is not null) PomaroUtility.CreateSubManager(transform, adsEmulation);
    }

    void CreateABTest()
    {
        if (abTestManager is not null) PomaroUtility.CreateSubManager(transform, abTestManager);
    }

    // The privacy manager runs the consent step and calls OnPrivacySet when it is over.
    void CreatePrivacy()
    {
        if (privacyManager is not null) PomaroUtility.CreateSubManager(transform, privacyManager);
    }
}
