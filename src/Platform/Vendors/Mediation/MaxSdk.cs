using Platform.Engine;

namespace Platform.Vendors.Mediation;

/// <summary>
/// The mediation SDK's calls, over the current world's house-ad network. Calls are made on the
/// game's main thread; answers come through <see cref="Callbacks"/> on the SDK's own thread.
/// </summary>
public static class MaxSdk
{
    /// <summary>The mediation plugin's version text.</summary>
    public static string Version => HouseAdNetwork.Version;

    /// <summary>The callbacks of the current world's SDK.</summary>
    public static MaxSdkCallbacks Callbacks => HouseAdNetwork.current.callbacks;

    public static void SetSdkKey(string sdkKey) => HouseAdNetwork.current.SetSdkKey(sdkKey);

    /// <summary>Starts the SDK; the initialised callback follows unless the key is refused.</summary>
    public static void InitializeSdk() => HouseAdNetwork.current.InitializeSdk();

    public static bool IsInitialized() => HouseAdNetwork.current.isInitialized;

    public static void SetHasUserConsent(bool hasUserConsent) => HouseAdNetwork.current.SetHasUserConsent(hasUserConsent);
    public static void SetIsAgeRestrictedUser(bool isAgeRestrictedUser) => HouseAdNetwork.current.SetIsAgeRestrictedUser(isAgeRestrictedUser);
    public static void SetDoNotSell(bool doNotSell) => HouseAdNetwork.current.SetDoNotSell(doNotSell);

    public static void CreateBanner(string adUnitIdentifier, BannerPosition bannerPosition) => HouseAdNetwork.current.CreateBanner(adUnitIdentifier, bannerPosition);
    public static void SetBannerBackgroundColor(string adUnitIdentifier, Color color) => HouseAdNetwork.current.SetBannerBackgroundColor(adUnitIdentifier, color);
    public static void ShowBanner(string adUnitIdentifier) => HouseAdNetwork.current.ShowBanner(adUnitIdentifier);
    public static void HideBanner(string adUnitIdentifier) => HouseAdNetwork.current.HideBanner(adUnitIdentifier);

    public static void LoadInterstitial(string adUnitIdentifier) => HouseAdNetwork.current.Load(adUnitIdentifier, AdFormats.Interstitial);
    public static bool IsInterstitialReady(string adUnitIdentifier) => HouseAdNetwork.current.IsReady(adUnitIdentifier);
    public static void ShowInterstitial(string adUnitIdentifier) => HouseAdNetwork.current.ShowInterstitial(adUnitIdentifier);

    public static void LoadRewardedAd(string adUnitIdentifier) => HouseAdNetwork.current.Load(adUnitIdentifier, AdFormats.Rewarded);
    public static bool IsRewardedAdReady(string adUnitIdentifier) => HouseAdNetwork.current.IsReady(adUnitIdentifier);
    public static void ShowRewardedAd(string adUnitIdentifier) => HouseAdNetwork.current.ShowRewardedAd(adUnitIdentifier);

    /// <summary>Opens the debugger overlay: ad units, load states, consent flags, version; the key masked.</summary>
    public static void ShowMediationDebugger() => HouseAdNetwork.current.ShowMediationDebugger();
}
