using Platform.Device;

namespace PomaroInternal;

/// <summary>
/// The SDK's settings asset (the JSON text resource "PomaroSDKSettings"): ad pacing, banner place,
/// privacy, A/B test and logging switches; each accessor gives the value in effect.
/// </summary>
public sealed class PomaroSDKSettings
{
    public const string version = "4.0";
    public const string SettingsResourceFolderPath = "Assets/PomaroSDKSettings/Resources";
    public const string SettingsFilePath = "Assets/PomaroSDKSettings/Resources/PomaroSDKSettings.asset";
    public const int ABTESTMAXPOPULATION = 20;
    public const string ResourceName = "PomaroSDKSettings";

    /// <summary>Engine release years the authoring tools support.</summary>
    public static readonly string[] supportedEngineYears = { "2019", "2020", "2021" };

    public const string dflt_AppConfigFileName = "PomaroSDKSampleAppConfig";
    public const bool dflt_OverrideDefaultMediationParameters = false;
    public const BannerPosition dflt_BannerPosition = BannerPosition.Bottom;
    public const bool dflt_NoInterstitialAfterRewarded = true;
    public const int dflt_DelayBetweenInterstitial = 30;
    public const bool dflt_OverrideDefaultPrivacyParameters = false;
    public const bool dflt_DisableGDPRManagement = false;
    public const bool dflt_DisplayIosTrackingAuthorization = true;
    public const bool dflt_DisplayPomaroIosTrackingPopUp = false;
    public const bool dflt_SkipAdsInEditor = false;
    public const bool dflt_ShowPomaroSDKLogInEditor = true;
    public const bool dflt_EnableAbTest = false;
    public const PomaroABTestType dflt_AbTestType = PomaroABTestType.Custom;
    public const bool dflt_AbTestKeepVariantIndex = false;
    public const int dflt_AbTestVariantAmount = 1;
    public const bool dflt_ForceAbTestVariantInEditor = false;
    public const int dflt_AbTestVariantToForce = 1;
    public const bool dflt_OverrideDefaultAbTestParameters = false;
    public const int dflt_AbTestVariantPopulation = 5;
    public const bool dflt_VerboseLogs = false;
    public const bool dflt_DebugRating = false;
    public const bool dflt_ForceAbTestVariantInBuild = false;
    public const string dflt_PrivacyPopUpLayout = "V2";

    static PomaroSDKSettings? held;

    // Set once the resource was found: an unreadable asset is not read again at every use.
    static bool resourceFound;

    public string appConfigFileName = dflt_AppConfigFileName;
    public PomaroSDKConfig? BaseConfig;
    public PomaroSDKMediationConfig? MediationConfig;
    public bool overrideDefaultMediationParameters = dflt_OverrideDefaultMediationParameters;
    public BannerPosition bannerPosition = dflt_BannerPosition;
    public bool noInterstitialAfterRewarded = dflt_NoInterstitialAfterRewarded;
    public int delayBetweenInterstitial = dflt_DelayBetweenInterstitial;
    public bool overrideDefaultPrivacyParameters = dflt_OverrideDefaultPrivacyParameters;
    public bool disableGDPRManagement = dflt_DisableGDPRManagement;
    public bool displayIosTrackingAuthorization = dflt_DisplayIosTrackingAuthorization;
    public bool displayPomaroIosTrackingPopUp = dflt_DisplayPomaroIosTrackingPopUp;
    public bool skipAdsInEditor = dflt_SkipAdsInEditor;
    public bool showPomaroSDKLogInEditor = dflt_ShowPomaroSDKLogInEditor;
    public bool enableAbTest = dflt_EnableAbTest;
    public PomaroABTestType abTestType = dflt_AbTestType;
    public bool abTestKeepVariantIndex = dflt_AbTestKeepVariantIndex;
    public int abTestVariantAmount = dflt_AbTestVariantAmount;
    public bool forceAbTestVariantInEditor = dflt_ForceAbTestVariantInEditor;
    public int abTestVariantToForce = dflt_AbTestVariantToForce;
    public bool overrideDefaultAbTestParameters = dflt_OverrideDefaultAbTestParameters;
    public int abTestVariantPopulation = dflt_AbTestVariantPopulation;
    public bool verboseLogs = dflt_VerboseLogs;
    public bool debugRating = dflt_DebugRating;
    public bool forceAbTestVariantInBuild = dflt_ForceAbTestVariantInBuild;

    /// <summary>The consent pop-ups' layout: "V2" (the shipped one) or "V1".</summary>
    public string privacyPopUpLayout = dflt_PrivacyPopUpLayout;

    /// <summary>The publisher's privacy contact address, where the data-request mails go.</summary>
    public string privacyMailAddress = "";

    /// <summary>Privacy-policy addresses of the analytics partners, in the pop-ups' order.</summary>
    public List<string> analyticsPartnerPrivacyLinks = new();

    /// <summary>Privacy-policy addresses of the advertising partners, in the pop-ups' order.</summary>
    public List<string> mediationPartnerPrivacyLinks = new();

    /// <summary>The settings asset, loaded on first use; null while the resource is missing (looked for again) or when it is unreadable (not read again).</summary>
    public static PomaroSDKSettings? Instance
    {
        get
        {
            if (held is null && !resourceFound) CreateSettings();
            return held;
        }
    }

    /// <summary>True in the Debug configuration: the debug-only switches are off in release builds.</summary>
    public static bool IsDebugMode => BuildSwitches.debugMode;

    /// <summary>True only in an authoring build.</summary>
    public static bool IsEditor => BuildSwitches.editor;

    public string AppConfigFileName => appConfigFileName;
    public bool OverrideDefaultMediationParameters => overrideDefaultMediationParameters;
    public BannerPosition BannerPosition => bannerPosition;
    public bool NoInterstitialAfterRewarded => overrideDefaultMediationParameters ? noInterstitialAfterRewarded : dflt_NoInterstitialAfterRewarded;

    /// <summary>Seconds between interstitials: set by the cohort in a mediation test, else the default unless overridden.</summary>
    public int DelayBetweenInterstitial
    {
        get
        {
            if (enableAbTest && abTestType == PomaroABTestType.Mediation)
            {
                var cohort = PomaroABTestManager.Instance?.CohortIndex ?? -1;
                if (cohort == 1) return 5;
                if (cohort == 2) return 15;
            }
            return overrideDefaultMediationParameters ? delayBetweenInterstitial : dflt_DelayBetweenInterstitial;
        }
    }

    public bool OverrideDefaultPrivacyParameters => overrideDefaultPrivacyParameters;
    public bool DisableGDPRManagement => disableGDPRManagement;
    public bool DisplayIosTrackingAuthorization => displayIosTrackingAuthorization;
    public bool DisplayPomaroIosTrackingPopUp => displayPomaroIosTrackingPopUp;
    public bool SkipAdsInEditor => skipAdsInEditor;
    public bool ShowLogInEditor => showPomaroSDKLogInEditor;
    public bool EnableAbTest => enableAbTest;
    public PomaroABTestType AbTestType => abTestType;
    public bool AbTestKeepVariantIndex => abTestKeepVariantIndex;
    public int AbTestVariantAmount => abTestVariantAmount;
    public bool ForceABTestVariantInEditor => IsEditor && forceAbTestVariantInEditor;
    public int AbTestVariantToForce => abTestVariantToForce;
    public bool OverrideDefaultAbTestParameters => overrideDefaultAbTestParameters;
    public int AbTestVariantPopulation => overrideDefaultAbTestParameters ? abTestVariantPopulation : dflt_AbTestVariantPopulation;
    public bool UseVerboseLogs => verboseLogs && IsDebugMode;
    public bool DebugRating => IsDebugMode && debugRating;
    public bool ForceAbTestVariantInBuild => IsDebugMode && forceAbTestVariantInBuild;
    public string PrivacyPopUpLayout => privacyPopUpLayout;
    public string PrivacyMailAddress => privacyMailAddress;
    public IReadOnlyList<string> AnalyticsPartnerPrivacyLinks => analyticsPartnerPrivacyLinks;
    public IReadOnlyList<string> MediationPartnerPrivacyLinks => mediationPartnerPrivacyLinks;

    /// <summary>"Mediation: 1.2" or "Custom: 1.2" (the test's kind and the app's version) while a test runs, else "None".</summary>
    public string AbTestName => enableAbTest
        ? (abTestType == PomaroABTestType.Mediation ? "Mediation" : "Custom") + ": " + DeviceInfo.version
        : "None";

    /// <summary>Reads both configuration records from the resource named by <see cref="appConfigFileName"/>.</summary>
    public void LoadAppConfig()
    {
        BaseConfig = new PomaroSDKConfig(appConfigFileName);
        MediationConfig = new PomaroSDKMediationConfig(appConfigFileName);
    }

    /// <summary>Loads the settings asset from the resources and holds it (nothing is held when it is missing or unreadable).</summary>
    public static void CreateSettings() => held = SettingsReader.Load(ResourceName, out resourceFound);

    /// <summary>Drops the held asset so the next use loads it again (tests that swap the resource).</summary>
    internal static void Forget()
    {
        held = null;
        resourceFound = false;
        SettingsReader.ForgetReports();
    }
}
