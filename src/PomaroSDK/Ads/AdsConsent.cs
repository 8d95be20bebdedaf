namespace PomaroInternal;

/// <summary>
/// The player's stored privacy choices as the mediation SDK needs them: without the GDPR handling
/// everything is allowed, otherwise each permission needs its choice and the age confirmation.
/// </summary>
static class AdsConsent
{
    static bool D => PomaroSDKSettings.Instance?.DisableGDPRManagement ?? false;
    static bool Age => PomaroPlayerPrefs.GetBool("AgeEnabled", false);

    public static bool IsAllowedToTrackData => D || (PomaroPlayerPrefs.GetBool("AnalyticsEnabled", false) && Age);
    public static bool IsAllowedToPersonalizedAds => D || (PomaroPlayerPrefs.GetBool("AdsEnabled", false) && Age);
    public static bool IsAgeAllowed => D || Age;
}
