/*
 * Takes the place of a real ad adapter under the ads manager: tests set the availability fields,
 * let the manager call the show and hide methods, and read the counters. The other direction goes
 * through public methods that raise the base class's protected notifications, since showing an ad
 * here never ends it by itself.
 */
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
    /// <summary>
    /// Showing uses up the interstitial, so a test must set interstitialReady again before the
    /// next; rewardedReady stays as set.
    /// </summary>
    public override void ShowInterstitial() { interstitialShows++; interstitialReady = false; }
    public override void ShowRewarded() => rewardedShows++;
    public override void ShowBanner() => bannerShows++;
    public override void HideBanner() => bannerHides++;

    public void InterstitialEnd() => OnInterstitialEnd();
    public void InterstitialRequest() => OnInterstitialRequest();
    public void RewardedAvailableNow(bool available) => OnRewardedAvailable(available);
    public void RewardedEnd(bool success) => OnRewardedEnd(success);
}
