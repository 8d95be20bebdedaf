using Platform.Engine;
using PomaroInternal;
using Xunit;

namespace Wheelstand.Tests.PomaroSDK.Ads;

/// <summary>The authoring run's adapter: the SDK started with the authoring switch on.</summary>
public sealed class EmulationScene : IDisposable
{
    public readonly SdkFixture sdk;
    public readonly EventTap events = new();

    public EmulationScene(bool skipAds = false)
    {
        sdk = new SdkFixture("{\"appConfigFileName\": \"" + SdkFixture.ConfigName + "\", \"skipAdsInEditor\": " + (skipAds ? "true" : "false") + "}");
        PomaroAdsManager.OnAdClosed = null;
        PomaroAdsManager.OnAdDisplayed = null;
        BuildSwitches.editor = true;
        // Consent was given on an earlier start: the SDK is ready on its first frame.
        foreach (var key in new[] { "HasBeenWelcomed_1.0", "AnalyticsEnabled", "AdsEnabled", "AgeEnabled" }) PomaroPlayerPrefs.SetBool(key, true);
        sdk.StartSdk();
    }

    public PomaroAdsManager ads => PomaroAdsManager.Instance!;
    public PomaroAdsEmulationManager emulation => (PomaroAdsEmulationManager)ads.adsManager!;

    public void Dispose()
    {
        events.Dispose();
        PomaroAdsManager.OnAdClosed = null;
        PomaroAdsManager.OnAdDisplayed = null;
        sdk.Dispose();
    }
}
