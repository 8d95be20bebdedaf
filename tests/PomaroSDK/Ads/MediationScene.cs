using Platform.Engine;
using Platform.Vendors.Mediation;
using PomaroInternal;

namespace Wheelstand.Tests.PomaroSDK.Ads;

/// <summary>The SDK started over the house-ad network with instant loads; the network's thread is waited on between frames.</summary>
public sealed class MediationScene : IDisposable
{
    public readonly SdkFixture sdk;
    public readonly EventTap events = new();
    public readonly HouseAdNetwork network;

    public MediationScene(Action<HouseAdSettings>? tune = null, string extraSettings = "", bool verbose = true)
    {
        sdk = new SdkFixture("{\"appConfigFileName\": \"" + SdkFixture.ConfigName + "\", \"verboseLogs\": " + (verbose ? "true" : "false") + extraSettings + "}");
        PomaroAdsManager.OnAdClosed = null;
        PomaroAdsManager.OnAdDisplayed = null;
        AdSettings.Reset();
        var s = new HouseAdSettings { seed = 3, rewardedVideoSeconds = 1f, interstitialCloseDelaySeconds = 0.2f, bannerRefreshSeconds = 1000f, startSeconds = 0f };
        s.banner.loadSeconds = s.interstitial.loadSeconds = s.rewarded.loadSeconds = 0f;
        s.interstitial.fillRate = s.rewarded.fillRate = 1f;
        tune?.Invoke(s);
        network = new HouseAdNetwork(sdk.world, s);
        sdk.world.services.Set(network);
        // Consent was given on an earlier start: the SDK is ready on its first frame.
        foreach (var key in new[] { "HasBeenWelcomed_1.0", "AnalyticsEnabled", "AdsEnabled", "AgeEnabled" }) PomaroPlayerPrefs.SetBool(key, true);
        sdk.StartSdk();
        Frames(3);
    }

    public PomaroAdsManager ads => PomaroAdsManager.Instance!;
    public MediationManager mediation => (MediationManager)ads.adsManager!;

    /// <summary>Steps frames, letting the network deliver what is due before each.</summary>
    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            network.WaitIdle();
            sdk.test.Step();
        }
        network.WaitIdle();
    }

    public void Run(float seconds) => Frames((int)Math.Round(seconds * 30f));

    public void Dispose()
    {
        events.Dispose();
        PomaroAdsManager.OnAdClosed = null;
        PomaroAdsManager.OnAdDisplayed = null;
        AdSettings.Reset();
        sdk.Dispose();
    }
}
