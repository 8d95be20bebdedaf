/*
 * Runs the banner's endless load cycle: CreateBanner posts the first load to the worker,
 * CompleteLoad answers it and calls RefreshBannerLater, which posts the next. Show, hide and
 * colour calls go straight to the strip, and do nothing before it exists or for another ad unit.
 */
using Platform.Engine;

namespace Platform.Vendors.Mediation;

public sealed partial class HouseAdNetwork
{
    /// <summary>Creates the banner strip, hidden, and starts loading it; it reloads on its own after each answer.</summary>
    public void CreateBanner(string adUnitId, BannerPosition position)
    {
        if (!initialized)
        {
            Log.Warning("MaxSdk : CreateBanner : the SDK is not initialised; the banner is not created");
            return;
        }
        if (bannerView is null || bannerView.gameObject.destroyed)
            bannerView = HouseAdBannerView.Create(world, this, adUnitId, position);
        else bannerView.Place(adUnitId, position);
        lock (gate)
        {
            var u = Unit(adUnitId, AdFormats.Banner);
            u.state = AdUnitState.Loading;
            // Raising the count makes a load or refresh already queued stale: if it carries 3 and
            // the unit is now at 4, CompleteLoad drops it, so one cycle runs per unit.
            var load = ++u.load;
            worker.Post(() => CompleteLoad(adUnitId, load), settings.banner.loadSeconds);
        }
    }

    /// <summary>
    /// Leaves the state alone, so a Ready ad stays on screen while the next load waits;
    /// CompleteLoad accepts banners that are not Loading.
    /// </summary>
    void RefreshBannerLater(string adUnitId)
    {
        int load;
        lock (gate)
        {
            var u = units[adUnitId];
            load = ++u.load;
        }
        worker.Post(() => CompleteLoad(adUnitId, load), settings.bannerRefreshSeconds);
    }

    public void SetBannerBackgroundColor(string adUnitId, Color color) => bannerView?.SetBackground(adUnitId, color);

    public void ShowBanner(string adUnitId) => bannerView?.SetWanted(adUnitId, true);

    public void HideBanner(string adUnitId) => bannerView?.SetWanted(adUnitId, false);

    /// <summary>The strip was tapped.</summary>
    internal void BannerTapped(string adUnitId)
    {
        AdInfo? ad;
        lock (gate) ad = units.TryGetValue(adUnitId, out var u) ? u.ad : null;
        if (ad is not null) worker.Post(() => callbacks.BannerClicked(ad));
    }
}
