/*
 * Lets a test place calls to the ads manager at exact seconds without running frames in between.
 * The constructor notes the clock, builds the manager with its adapter and starts all pacing times
 * from there; At then sets the clock relative to that noted start. Moving the clock does not step
 * the world, so queued notifications still need sdk.test.Step.
 */
using Platform.Engine;
using Pomaro;
using PomaroInternal;

namespace Wheelstand.Tests.PomaroSDK.Ads;

/// <summary>A world with the SDK's settings and dispatcher, and an ads manager over a fake adapter.</summary>
public sealed class PacingScene : IDisposable
{
    public readonly SdkFixture sdk;
    public readonly EventTap events = new();
    public readonly PomaroAdsManager ads;
    public readonly FakeAdapter adapter;

    public PacingScene(string settings = "{\"appConfigFileName\": \"" + SdkFixture.ConfigName + "\", \"verboseLogs\": true}")
    {
        sdk = new SdkFixture(settings);
        start = Clock.Now;
        // These handlers are static and outlive a scene, so they are cleared here and again in
        // Dispose.
        PomaroAdsManager.OnAdClosed = null;
        PomaroAdsManager.OnAdDisplayed = null;
        // Readonly fields cannot be assigned inside a lambda, so the new components pass through
        // locals.
        PomaroAdsManager? a = null;
        FakeAdapter? f = null;
        sdk.test.Load(() =>
        {
            var go = new GameObject("PomaroAdsManager");
            a = go.AddComponent<PomaroAdsManager>();
            f = new GameObject("Adapter", go.transform).AddComponent<FakeAdapter>();
        });
        MainThreadExecuter.initMainThread(false);
        ads = a!;
        adapter = f!;
        ads.lastInterstitialTime = ads.lastIdealInterstitialTime = ads.lastPotentialInterstitialTime = Clock.Now;
        ads.adsManager = adapter;
        sdk.test.Step();
    }

    /// <summary>Moves the clock to <paramref name="seconds"/> after the start.</summary>
    public void At(double seconds) => Clock.Set(start.AddSeconds(seconds));

    readonly DateTime start;

    public void Dispose()
    {
        events.Dispose();
        PomaroAdsManager.OnAdClosed = null;
        PomaroAdsManager.OnAdDisplayed = null;
        sdk.Dispose();
    }
}
