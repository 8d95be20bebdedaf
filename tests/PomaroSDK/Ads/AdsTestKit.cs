using Platform.Engine;
using Pomaro;
using PomaroInternal;

namespace Wheelstand.Tests.PomaroSDK.Ads;

/// <summary>An adapter whose availability the test sets and whose calls it counts; it exposes the notifications.</summary>
public sealed class FakeAdapter : AdsManagerBase
{
    public bool interstitialReady, rewardedReady;
    public int interstitialShows, rewardedShows, bannerShows, bannerHides;

    public override bool BannerAvailable => true;
    public override bool InterstitialAvailable => interstitialReady;
    public override bool RewardedAvailable => rewardedReady;
    public override void ShowInterstitial() { interstitialShows++; interstitialReady = false; }
    public override void ShowRewarded() => rewardedShows++;
    public override void ShowBanner() => bannerShows++;
    public override void HideBanner() => bannerHides++;

    public void InterstitialEnd() => OnInterstitialEnd();
    public void InterstitialRequest() => OnInterstitialRequest();
    public void RewardedAvailableNow(bool available) => OnRewardedAvailable(available);
    public void RewardedEnd(bool success) => OnRewardedEnd(success);
}

/// <summary>Every event the ads code tracks, in order, with the thread it was tracked on.</summary>
public sealed class EventTap : IDisposable
{
    readonly List<(string name, EventProperty[]? props, int thread)> items = new();

    public EventTap() => AdsAnalytics.tracked = (n, p) => { lock (items) items.Add((n, p, Environment.CurrentManagedThreadId)); };

    public List<(string name, EventProperty[]? props, int thread)> all { get { lock (items) return items.ToList(); } }

    public List<string> names => all.ConvertAll(e => e.name);

    public int Count(string name) => names.Count(n => n == name);

    /// <summary>The value of property <paramref name="property"/> of each event named <paramref name="name"/>.</summary>
    public List<object?> Values(string name, string property) =>
        all.Where(e => e.name == name).Select(e => e.props?.FirstOrDefault(p => p.name == property)?.value).ToList();

    public void Clear() { lock (items) items.Clear(); }

    public void Dispose() => AdsAnalytics.tracked = null;
}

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
        PomaroAdsManager.OnAdClosed = null;
        PomaroAdsManager.OnAdDisplayed = null;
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
