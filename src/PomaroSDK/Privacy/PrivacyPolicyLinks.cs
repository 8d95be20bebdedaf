namespace PomaroInternal;

/// <summary>The partners' privacy-policy addresses the consent pop-ups list, from the SDK's settings.</summary>
public static class PrivacyPolicyLinks
{
    static readonly IReadOnlyList<string> none = Array.Empty<string>();

    /// <summary>The analytics partners, in order: Facebook, Google, the engine's vendor, AppsFlyer.</summary>
    public static IReadOnlyList<string> PomaroBasePrivacyDatas => PomaroSDKSettings.Instance?.AnalyticsPartnerPrivacyLinks ?? none;

    /// <summary>The advertising partners, in order (17, from AdColony to Vungle).</summary>
    public static IReadOnlyList<string> PomaroMediationPrivacyDatas => PomaroSDKSettings.Instance?.MediationPartnerPrivacyLinks ?? none;
}
