/*
 * Drives the emulated ad views of an authoring run on the test clock. Each scene starts with
 * consent already stored, so the SDK is ready at once, and the tests run time forward, show a view
 * and act on it as a player would. Results of a rewarded view are collected in a list, so a
 * callback that came twice or not at all would fail too. The last test starts the SDK as a device
 * build instead.
 */
using Platform.Engine;
using PomaroInternal;
using Xunit;

namespace Wheelstand.Tests.PomaroSDK.Ads;

public class EmulationTests
{
    [Fact]
    public void The_authoring_run_uses_the_emulated_views_which_are_ready_three_or_four_seconds_after_the_start_and_after_each_close()
    {
        using var s = new EmulationScene();
        Assert.NotNull(PomaroAdsEmulation.Instance);
        // The checks at 2.9 and 4.1 seconds bracket the three to four seconds that loading may
        // take.
        s.sdk.test.Run(2.9f);
        Assert.False(s.emulation.InterstitialAvailable);
        s.sdk.test.Run(1.2f);
        Assert.True(s.emulation.InterstitialAvailable);
        Assert.True(s.ads.IsRewardedAvailable);
        Assert.True(s.emulation.banner!.visual!.activeSelf);
        s.emulation.ShowInterstitial();
        s.emulation.interstitial!.Close();
        s.sdk.test.Step();
        Assert.Equal(1, s.events.Count("interstitial_end"));
        // The wait is counted anew from the close, so the same bracket applies again.
        s.sdk.test.Run(2.9f);
        Assert.False(s.emulation.InterstitialAvailable);
        s.sdk.test.Run(1.2f);
        Assert.True(s.emulation.InterstitialAvailable);
    }

    [Fact]
    public void Closing_the_rewarded_view_early_asks_first_and_pauses_the_count_staying_resumes_it_where_it_stopped()
    {
        using var s = new EmulationScene();
        // Just past the longest load of four seconds, so the rewarded view is ready.
        s.sdk.test.Run(4.2f);
        var results = new List<bool>();
        s.ads.ShowRewarded("test", results.Add);
        var view = s.emulation.rewarded!;
        s.sdk.test.Run(1f);
        // The count is not over yet, so this opens the question and does not close the view.
        view.TryToClose();
        Assert.True(view.isPaused && view.QuitModal!.activeSelf);
        var fill = view.TimeIndicator!.fillAmount;
        // Longer than the whole count, which would have finished here had it not been paused.
        s.sdk.test.Run(5f);
        Assert.Equal(fill, view.TimeIndicator.fillAmount);
        Assert.False(view.hasWaited);
        view.CloseChoice(false);
        // 1 + 1.9 = 2.9 seconds counted, just short of three; the next 0.2 brings it to 3.1. The
        // five paused seconds add nothing.
        s.sdk.test.Run(1.9f);
        Assert.False(view.hasWaited);
        s.sdk.test.Run(0.2f);
        Assert.True(view.hasWaited);
        // With the count over, the same call closes without asking and pays the reward.
        view.TryToClose();
        s.sdk.test.Step();
        Assert.Equal(new[] { true }, results);
    }

    [Fact]
    public void Quitting_the_rewarded_view_ends_it_without_reward()
    {
        using var s = new EmulationScene();
        s.sdk.test.Run(4.2f);
        var results = new List<bool>();
        s.ads.ShowRewarded("test", results.Add);
        s.sdk.test.Run(1f);
        s.emulation.rewarded!.TryToClose();
        // True means quit and false means stay, the opposite way round from the reward result.
        s.emulation.rewarded.CloseChoice(true);
        s.sdk.test.Step();
        Assert.Equal(new[] { false }, results);
    }

    [Fact]
    public void With_ads_skipped_no_banner_loads_an_interstitial_closes_at_once_and_a_rewarded_video_pays_at_once()
    {
        using var s = new EmulationScene(skipAds: true);
        s.sdk.test.Run(4.2f);
        Assert.False(s.emulation.BannerAvailable);
        var closes = 0;
        PomaroAdsManager.OnAdClosed += () => closes++;
        s.emulation.ShowInterstitial();
        Assert.False(s.emulation.interstitial!.visual!.activeSelf);
        var results = new List<bool>();
        s.ads.ShowRewarded("test", results.Add);
        s.sdk.test.Step();
        Assert.Equal(new[] { true }, results);
        // One close from the interstitial and one from the rewarded video: skipped ads still
        // notify, so a game waiting for the close goes on.
        Assert.Equal(2, closes);
    }

    [Fact]
    public void A_device_build_never_creates_the_overlay()
    {
        using var sdk = new SdkFixture();
        BuildSwitches.editor = false;
        // With consent stored, the SDK gets as far as choosing its adapter, which the last check
        // needs.
        foreach (var key in new[] { "HasBeenWelcomed_1.0", "AnalyticsEnabled", "AdsEnabled", "AgeEnabled" }) PomaroPlayerPrefs.SetBool(key, true);
        sdk.StartSdk();
        Assert.Null(PomaroAdsEmulation.Instance);
        Assert.IsType<MediationManager>(PomaroAdsManager.Instance!.adsManager);
    }
}
