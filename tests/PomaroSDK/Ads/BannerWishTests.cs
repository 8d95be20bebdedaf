/*
 * Asks for the banner to be shown or hidden while the SDK is still waiting for consent, then gives
 * consent and checks that the network ends up with that wish.
 */
using Platform.Vendors.Mediation;
using PomaroInternal;
using Xunit;

namespace Wheelstand.Tests.PomaroSDK.Ads;

public class BannerWishTests
{
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_games_banner_wish_before_the_sdk_is_ready_is_carried_out_when_it_is(bool show, bool shown)
    {
        using var sdk = new SdkFixture();
        // No delay to start or load, and a refresh too far off to interfere.
        var s = new HouseAdSettings { startSeconds = 0f, bannerRefreshSeconds = 1000f };
        s.banner.loadSeconds = 0f;
        var network = new HouseAdNetwork(sdk.world, s);
        sdk.world.services.Set(network);
        // No choice stored yet: the consent step holds the SDK back.
        sdk.StartSdk();
        var ads = PomaroAdsManager.Instance!;
        // Proves that the wish below is made before there is an adapter to receive it.
        Assert.Null(ads.adsManager);
        if (show) Pomaro.PomaroSDK.ShowBanner();
        else Pomaro.PomaroSDK.HideBanner();

        PomaroSDKManager.Instance!.OnPrivacySet();
        for (var i = 0; i < 4; i++)
        {
            // Lets the network finish its pending work, so that the next frame can deliver the
            // result.
            network.WaitIdle();
            sdk.test.Step();
        }
        Assert.Equal(shown, network.banner!.isWanted);
        Assert.Equal(shown, network.banner.isShowing);
    }
}
