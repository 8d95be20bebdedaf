using Platform.Engine;

namespace Platform.Vendors.Mediation;

public sealed partial class HouseAdNetwork
{
    /// <summary>Shows the loaded interstitial over the game, or answers with a display failure.</summary>
    public void ShowInterstitial(string adUnitId) => Show(adUnitId, AdFormats.Interstitial);

    /// <summary>Shows the loaded rewarded video over the game, or answers with a display failure.</summary>
    public void ShowRewardedAd(string adUnitId) => Show(adUnitId, AdFormats.Rewarded);

    void Show(string adUnitId, string format)
    {
        AdInfo? ad;
        ErrorInfo? error = null;
        int show = 0, creative = 0;
        lock (gate)
        {
            var u = Unit(adUnitId, format);
            ad = u.ad;
            if (u.state != AdUnitState.Ready || ad is null)
            {
                error = new ErrorInfo(-24, "Ad not ready");
                ad ??= new AdInfo(adUnitId, format, "Unknown", 0);
            }
            else
            {
                u.state = AdUnitState.Showing;
                show = ++u.show;
                creative = u.creative;
            }
        }
        var rewarded = format == AdFormats.Rewarded;
        if (error is null && DrawDisplayFailure(format))
        {
            lock (gate) { var u = units[adUnitId]; u.state = AdUnitState.NotLoaded; u.ad = null; }
            error = new ErrorInfo(-23, "Display failed");
        }
        if (error is not null)
        {
            var failed = ad;
            var why = error;
            worker.Post(() => { if (rewarded) callbacks.RewardedFailedToDisplay(why, failed); else callbacks.InterstitialFailedToDisplay(why, failed); });
            return;
        }
        HouseAdFullScreenView.Open(world, this, ad!, show, creative, rewarded);
        worker.Post(() =>
        {
            if (rewarded) { callbacks.RewardedDisplayed(ad!); callbacks.RewardedRevenuePaid(ad!); }
            else { callbacks.InterstitialDisplayed(ad!); callbacks.InterstitialRevenuePaid(ad!); }
        });
    }

    /// <summary>A rewarded video played to its end: a reward that comes before the close is sent now.</summary>
    internal void VideoWatched(AdInfo ad)
    {
        if (settings.rewardTiming == RewardTiming.BeforeClose) worker.Post(() => callbacks.RewardedReceivedReward(HouseReward, ad));
    }

    /// <summary>The player closed a full-screen ad (a rewarded one watched to its end or not).</summary>
    internal void ViewClosed(AdInfo ad, int show, bool watched)
    {
        lock (gate)
        {
            if (!units.TryGetValue(ad.AdUnitIdentifier, out var u) || u.show != show || u.state != AdUnitState.Showing) return;
            u.state = AdUnitState.NotLoaded;
            u.ad = null;
        }
        if (ad.AdFormat != AdFormats.Rewarded)
        {
            worker.Post(() => callbacks.InterstitialHidden(ad));
            return;
        }
        worker.Post(() => callbacks.RewardedHidden(ad));
        if (watched && settings.rewardTiming == RewardTiming.AfterClose)
            worker.Post(() => callbacks.RewardedReceivedReward(HouseReward, ad), settings.rewardDelaySeconds);
    }

    /// <summary>The player tapped the ad itself.</summary>
    internal void ViewTapped(AdInfo ad)
    {
        if (ad.AdFormat == AdFormats.Rewarded) worker.Post(() => callbacks.RewardedClicked(ad));
        else worker.Post(() => callbacks.InterstitialClicked(ad));
    }

    static readonly Reward HouseReward = new("coins", 1);

    /// <summary>Opens the debugger overlay over everything else.</summary>
    public void ShowMediationDebugger()
    {
        if (!initialized) Log.Warning("MaxSdk : ShowMediationDebugger : the SDK is not initialised; the debugger shows what it has");
        MediationDebuggerView.Open(world, this);
    }
}
