using Platform.Engine;
using Platform.UI;
using Pomaro.Android;

namespace PomaroInternal;

/// <summary>
/// Owns the user's consent: the three stored choices, the permissions every other part of the SDK
/// asks before it tracks or personalises, the first-start step that blocks the app until the user
/// has chosen, the settings pop-up that can be opened later, and the data-request mails.
/// </summary>
public sealed class PomaroPrivacyManager : Component
{
    public const string PRIVACY_MAIL_SUBJECT = "GDPR data management request";

    const string AnalyticsKey = "AnalyticsEnabled", AdsKey = "AdsEnabled", AgeKey = "AgeEnabled", WelcomedKey = "HasBeenWelcomed_1.0";

    static PomaroPrivacyManager? instance;
    bool stepOver;

    public PrivacySettingsPopUp? firstOpenPopUpPrefab;
    public PrivacySettingsPopUp? settingsPopUpPrefab;
    public PreIOSIDFATrackingPopUp? preIOSPopUpPrefab;
    public GameObject? inputMaskPrefab;
    public PrivacySettingsPopUp? firstOpenPopUp;
    public PrivacySettingsPopUp? settingsPopUp;
    public GameObject? inputMask;

    /// <summary>Called after every accepted change with (allowed to track data, allowed to personalise ads).</summary>
    public Action<bool, bool>? onPrivacySettingsChange;

    /// <summary>The registered manager while its world runs, else null.</summary>
    public static PomaroPrivacyManager? Instance =>
        SdkSingleton.Live(instance);

    /// <summary>The publisher's privacy contact address (a setting).</summary>
    public static string PRIVACY_MAIL_ADDRESS => PomaroSDKSettings.Instance?.PrivacyMailAddress ?? "";

    /// <summary>The user accepts analytics (stored 1; anything else, or nothing, reads false).</summary>
    public static bool AnalyticsEnabled { get => PomaroPlayerPrefs.GetBool(AnalyticsKey, false); private set => PomaroPlayerPrefs.SetBool(AnalyticsKey, value); }

    /// <summary>The user accepts personalised ads.</summary>
    public static bool AdsEnabled { get => PomaroPlayerPrefs.GetBool(AdsKey, false); private set => PomaroPlayerPrefs.SetBool(AdsKey, value); }

    /// <summary>The user confirmed being old enough.</summary>
    public static bool AgeEnabled { get => PomaroPlayerPrefs.GetBool(AgeKey, false); private set => PomaroPlayerPrefs.SetBool(AgeKey, value); }

    static bool HasBeenWelcomed { get => PomaroPlayerPrefs.GetBool(WelcomedKey, false); set => PomaroPlayerPrefs.SetBool(WelcomedKey, value); }

    static bool ConsentHandlingOff => PomaroSDKSettings.Instance?.DisableGDPRManagement ?? false;

    public static bool IsAllowedToTrackData => ConsentHandlingOff || (AnalyticsEnabled && AgeEnabled);
    public static bool IsAllowedToPersonalizedAds => ConsentHandlingOff || (AdsEnabled && AgeEnabled);
    public static bool IsAgeAllowed => ConsentHandlingOff || AgeEnabled;

    /// <summary>The limit-ad-tracking status: true in the authoring editor, else the device's (true when unreadable).</summary>
    public static bool GetLATStatus() => PomaroSDKSettings.IsEditor || PomaroAndroidPlugin.GetLATStatus();

    /// <summary>The advertising identifier: the zero identifier in the authoring editor, when limited or unreadable.</summary>
    public static string GetAdIdentifiant() => PomaroSDKSettings.IsEditor ? PomaroAndroidPlugin.ZeroIdentifier : PomaroAndroidPlugin.GetGAID();

    protected override void Awake() => SdkSingleton.Claim(ref instance, this, warn: true);

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        if (Instance != this) return;
        var host = UiHost();
        if (inputMaskPrefab is not null && host is not null) inputMask = Place(inputMaskPrefab, host);
        InitializeGDPR(host);
    }

    void InitializeGDPR(Transform? host)
    {
        if (!ConsentHandlingOff && host is not null)
        {
            if (settingsPopUpPrefab is not null)
            {
                settingsPopUp = Place(settingsPopUpPrefab, host);
                settingsPopUp.Close();
            }
            if (!HasBeenWelcomed && firstOpenPopUpPrefab is not null)
            {
                firstOpenPopUp = Place(firstOpenPopUpPrefab, host);
                firstOpenPopUp.Open();
                return;
            }
        }
        else if (!ConsentHandlingOff)
            PomaroSDKLog.LogError("PomaroPrivacyManager : InitializeGDPR : No UI canvas under the manager, the consent pop-ups cannot be shown");
        InitializationOver();
    }

    /// <summary>Ends the first-start step: the mask goes and the SDK manager starts ads and analytics (once; later calls only say so).</summary>
    public void InitializationOver()
    {
        // Ads, analytics and the ready listeners start once per run, however often a control asks.
        if (stepOver)
        {
            PomaroSDKLog.LogWarning("PomaroPrivacyManager : InitializationOver : The first-start step is already over");
            return;
        }
        stepOver = true;
        PomaroSDKLog.Log("PomaroPrivacyManager : InitializationOver");
        if (inputMask is not null)
        {
            Destroy(inputMask);
            inputMask = null;
        }
        if (PomaroSDKManager.Instance is { } sdk) sdk.OnPrivacySet();
        else PomaroSDKLog.LogWarning("PomaroPrivacyManager : InitializationOver : No SDK manager to tell");
    }

    /// <summary>Ends the first-start step (bindable to a control).</summary>
    public void GDPROver() => InitializationOver();

    /// <summary>Opens the prepared settings pop-up, unless consent handling is off.</summary>
    public void ShowPrivacySettings()
    {
        if (ConsentHandlingOff) return;
        if (settingsPopUp is null)
        {
            PomaroSDKLog.LogWarning("PomaroPrivacyManager : ShowPrivacySettings : No settings pop up prepared");
            return;
        }
        settingsPopUp.Open();
    }

    /// <summary>Records the first choice, reports it and ends the first-start step.</summary>
    public void OnWelcomePopUpCompleted(bool ads, bool analytics, bool age)
    {
        AdsEnabled = ads;
        AnalyticsEnabled = analytics;
        AgeEnabled = age;
        HasBeenWelcomed = true;
        TrackPrivacySettings();
        InitializationOver();
    }

    /// <summary>Records a changed choice and propagates it at once: ads, analytics, the event, then the listeners.</summary>
    public void UpdatePrivacySettings(bool ads, bool analytics, bool age)
    {
        AdsEnabled = ads;
        AnalyticsEnabled = analytics;
        AgeEnabled = age;
        PrivacyPropagation.UpdateManagers();
        TrackPrivacySettings();
        NotifyListeners(IsAllowedToTrackData, IsAllowedToPersonalizedAds);
    }

    // A listener that fails is reported; the ones after it still hear the change.
    void NotifyListeners(bool track, bool personalised)
    {
        if (onPrivacySettingsChange is null) return;
        foreach (var listener in onPrivacySettingsChange.GetInvocationList())
        {
            try { ((Action<bool, bool>)listener)(track, personalised); }
            catch (Exception e) { PomaroSDKLog.LogError("PomaroPrivacyManager : UpdatePrivacySettings : A privacy settings listener failed: " + e); }
        }
    }

    /// <summary>Opens a prepared mail asking the publisher to delete the user's data.</summary>
    public void SendForgetMeMail() => PomaroMailTo.SendMail(PRIVACY_MAIL_ADDRESS, PRIVACY_MAIL_SUBJECT, MailBody("I want you to remove my personal data from your database."));

    /// <summary>Opens a prepared mail asking the publisher for the data it holds about the user.</summary>
    public void SendAccessDatasMail() => PomaroMailTo.SendMail(PRIVACY_MAIL_ADDRESS, PRIVACY_MAIL_SUBJECT, MailBody("I want to access the data you have about me."));

    internal static string MailBody(string request)
    {
        var nl = Environment.NewLine;
        return "Hello Pomaro!" + nl + request + nl + nl + "My IDFA/GAID: " + GetAdIdentifiant() + nl + nl + "Have a nice day!";
    }

    static void TrackPrivacySettings() => PrivacyPropagation.TrackPrivacySettings(AnalyticsEnabled, AdsEnabled, AgeEnabled);

    Transform? UiHost() => transform.childCount > 0 ? transform.GetChild(0) : null;

    static T Place<T>(T template, Transform host) where T : Component
    {
        var copy = Instantiate(template, host);
        Fill(copy.gameObject);
        return copy;
    }

    static GameObject Place(GameObject template, Transform host)
    {
        var copy = Instantiate(template, host);
        Fill(copy);
        return copy;
    }

    static void Fill(GameObject go)
    {
        go.transform.localScale = System.Numerics.Vector3.One;
        var rt = go.GetComponent<RectTransform>();
        if (rt is null) return;
        rt.anchorMin = System.Numerics.Vector2.Zero;
        rt.anchorMax = System.Numerics.Vector2.One;
        rt.FillParent();
    }
}
