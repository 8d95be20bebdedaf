/*
 * Drives HouseAdNetwork inside a TestWorld and checks key validation, load and show callbacks,
 * full-screen views, the banner strip and the settings file. The ad tests take fast, predictable
 * settings from Instant, hand them to Started for a running network, then load, wait and show.
 * Callbacks arrive on the SDK's own thread, so handlers write to concurrent queues and WaitIdle
 * must come before a queue is read. Views and the banner belong to the world instead, and move on
 * when the test calls Step or Run.
 */
using System.Collections.Concurrent;
using Platform.Engine;
using Platform.Vendors.Mediation;
using Xunit;

namespace Wheelstand.Tests.Vendors.Mediation;

public class HouseAdNetworkTests
{
    /// <summary>
    /// 40 + 30 + 16 = 86 characters, the accepted length, with lower case, upper case, digits,
    /// underscore and dash all present.
    /// </summary>
    public static readonly string ValidKey = new string('a', 40) + new string('Z', 30) + "0123456789_-ABCD";

    /// <summary>
    /// Loads take no time and full-screen ads fill with certainty, so a test needs no retries. The
    /// tune callback runs last and can therefore override any of these values, such as a fill rate
    /// of 0 to force a failure.
    /// </summary>
    static HouseAdSettings Instant(Action<HouseAdSettings>? tune = null)
    {
        // Tests depend on these lengths: running 1.1 s outlasts the 1 s video, and 0.6 s outlasts
        // the 0.5 s close delay. The 1000 s refresh keeps a banner reload from landing in the
        // middle of a test.
        var s = new HouseAdSettings { seed = 7, rewardedVideoSeconds = 1f, interstitialCloseDelaySeconds = 0.5f, bannerRefreshSeconds = 1000f };
        s.banner.loadSeconds = s.interstitial.loadSeconds = s.rewarded.loadSeconds = 0f;
        s.interstitial.fillRate = s.rewarded.fillRate = 1f;
        tune?.Invoke(s);
        return s;
    }

    /// <summary>
    /// The key has to be set before InitializeSdk, and initialization finishes in the background,
    /// so the helper waits and asserts both results. A test that gets the network back can load at
    /// once.
    /// </summary>
    static HouseAdNetwork Started(TestWorld t, HouseAdSettings s)
    {
        var n = new HouseAdNetwork(t.world, s);
        t.world.services.Set(n);
        n.SetSdkKey(ValidKey);
        n.InitializeSdk();
        Assert.True(n.WaitIdle(1f));
        Assert.True(n.isInitialized);
        return n;
    }

    /// <summary>
    /// 85 and 87 sit one character either side of the valid 86, and 0 covers an empty key. Started
    /// is not used here because it asserts that initialization succeeds.
    /// </summary>
    [Theory]
    [InlineData(85)]
    [InlineData(87)]
    [InlineData(0)]
    public void A_key_of_the_wrong_length_is_refused_without_showing_it(int length)
    {
        using var t = new TestWorld();
        using var log = new LogCapture();
        var key = new string('k', length);
        var n = new HouseAdNetwork(t.world, Instant());
        t.world.services.Set(n);
        n.SetSdkKey(key);
        n.InitializeSdk();
        n.WaitIdle(1f);
        Assert.False(n.isInitialized);
        var error = Assert.Single(log.all, l => l.level == LogLevel.Error);
        // Every string contains the empty string, so this check would fail for length 0 whatever
        // the message said.
        if (length > 0) Assert.DoesNotContain(key, error.message);
    }

    [Fact]
    public void Key_shape_accepts_only_letters_digits_underscore_and_dash()
    {
        Assert.True(HouseAdNetwork.IsValidKey(ValidKey));
        // Cutting to 85 characters and adding one keeps the length at 86, so the refusal can come
        // from the last character alone. The é is a letter in Unicode, which shows that letters
        // outside ASCII are refused too.
        Assert.False(HouseAdNetwork.IsValidKey(ValidKey[..85] + "!"));
        Assert.False(HouseAdNetwork.IsValidKey(ValidKey[..85] + "é"));
        Assert.False(HouseAdNetwork.IsValidKey(null));
    }

    [Fact]
    public void Callbacks_arrive_on_the_sdk_thread_with_the_ad_information()
    {
        using var t = new TestWorld();
        var n = Started(t, Instant());
        // Taken before the load, so the thread recorded inside the handler can be compared with
        // the one the test runs on.
        var main = Environment.CurrentManagedThreadId;
        var seen = new ConcurrentQueue<(int thread, AdInfo info)>();
        n.callbacks.OnInterstitialLoadedEvent += (_, a) => seen.Enqueue((Environment.CurrentManagedThreadId, a));
        n.Load("inter-1", AdFormats.Interstitial);
        Assert.True(n.WaitIdle());
        var (thread, info) = Assert.Single(seen);
        Assert.NotEqual(main, thread);
        // The format arrives as the text INTER, not as the AdFormats name. Instant sets neither
        // the revenue nor the network name, so changing the defaults for these breaks this test.
        Assert.Equal(("inter-1", "INTER", 0.008), (info.AdUnitIdentifier, info.AdFormat, info.Revenue));
        Assert.Equal("House Bikes", info.NetworkName);
        Assert.True(n.IsReady("inter-1"));
    }

    [Fact]
    public void A_load_that_does_not_fill_fails_with_the_settings_text_and_can_be_tried_again()
    {
        using var t = new TestWorld();
        // A fill rate of 0 makes each load fail, and a single failure text leaves nothing to
        // chance in the message.
        var n = Started(t, Instant(s => { s.rewarded.fillRate = 0f; s.failureTexts = new[] { "Nothing to show" }; }));
        var errors = new ConcurrentQueue<string>();
        n.callbacks.OnRewardedAdLoadFailedEvent += (_, e) => errors.Enqueue(e.AdLoadFailureInfo);
        n.Load("rew", AdFormats.Rewarded);
        n.WaitIdle();
        // The second load must produce an error of its own. If a failed unit stayed marked as
        // loading, the queue would hold one entry instead of two.
        n.Load("rew", AdFormats.Rewarded);
        n.WaitIdle();
        Assert.Equal(new[] { "204 : Nothing to show", "204 : Nothing to show" }, errors);
        Assert.False(n.IsReady("rew"));
    }

    /// <summary>
    /// The first three cases watch to the end and differ in timing alone: reward then hidden,
    /// hidden then reward, or hidden with no reward. The last two close early, where the timing
    /// must make no difference and no reward comes.
    /// </summary>
    [Theory]
    [InlineData(RewardTiming.BeforeClose, true, "reward,hidden")]
    [InlineData(RewardTiming.AfterClose, true, "hidden,reward")]
    [InlineData(RewardTiming.Never, true, "hidden")]
    [InlineData(RewardTiming.BeforeClose, false, "hidden")]
    [InlineData(RewardTiming.AfterClose, false, "hidden")]
    public void The_reward_comes_as_the_settings_say_and_never_for_a_video_closed_early(RewardTiming timing, bool watchToEnd, string expected)
    {
        using var t = new TestWorld();
        // The short delay separates the reward from the hidden event, so their order can be
        // observed without slowing the test.
        var n = Started(t, Instant(s => { s.rewardTiming = timing; s.rewardDelaySeconds = 0.05f; }));
        var order = new ConcurrentQueue<string>();
        n.callbacks.OnRewardedAdReceivedRewardEvent += (_, _, _) => order.Enqueue("reward");
        n.callbacks.OnRewardedAdHiddenEvent += (_, _) => order.Enqueue("hidden");
        n.Load("rew", AdFormats.Rewarded);
        n.WaitIdle();
        n.ShowRewardedAd("rew");
        var view = t.world.FindObject("HouseAdRewarded")!.GetComponent<HouseAdFullScreenView>()!;
        // 1.1 s passes the 1 s video length, which sets watched. Without this run the view is
        // closed at its start and watched stays false.
        if (watchToEnd) t.Run(1.1f);
        Assert.Equal(watchToEnd, view.watched);
        // Lets callbacks already under way reach the queue before the close adds its own, so the
        // recorded order is the real one.
        n.WaitIdle();
        view.Close();
        t.Step();
        n.WaitIdle(1f);
        Assert.Equal(expected, string.Join(",", order));
        Assert.Null(t.world.FindObject("HouseAdRewarded"));
    }

    [Fact]
    public void Showing_with_nothing_loaded_answers_with_a_display_failure()
    {
        using var t = new TestWorld();
        var n = Started(t, Instant());
        var failed = new ConcurrentQueue<string>();
        n.callbacks.OnInterstitialAdFailedToDisplayEvent += (u, _, _) => failed.Enqueue(u);
        // The unit was never loaded. The request must still be answered through the failure event
        // carrying the unit's name, and no view may be created.
        n.ShowInterstitial("nothing");
        n.WaitIdle();
        Assert.Equal(new[] { "nothing" }, failed);
        Assert.Null(t.world.FindObject("HouseAdInterstitial"));
    }

    [Fact]
    public void An_interstitial_shows_its_close_control_only_after_the_count()
    {
        using var t = new TestWorld();
        var n = Started(t, Instant());
        n.Load("inter", AdFormats.Interstitial);
        n.WaitIdle();
        n.ShowInterstitial("inter");
        var close = t.world.FindPath("HouseAdInterstitial/Close")!;
        // One step in, the 0.5 s count is still running, so the control exists but is inactive. A
        // further 0.6 s takes it past the end.
        t.Step();
        Assert.False(close.activeSelf);
        t.Run(0.6f);
        Assert.True(close.activeSelf);
        // Showing uses up the loaded ad, so the unit has to be loaded again before the next show.
        Assert.False(n.IsReady("inter"));
    }

    /// <summary>
    /// In a 540 wide window the strip is centred at x = (540 - 320) / 2 = 110. Screen y grows
    /// upwards, so the bottom banner sits at 0 and the top one at 960 - 50 = 910.
    /// </summary>
    [Theory]
    [InlineData(BannerPosition.BottomCenter, 0f)]
    [InlineData(BannerPosition.TopCenter, 960f - 50f)]
    public void The_banner_is_a_320_by_50_strip_at_the_chosen_edge_while_wanted_and_loaded(BannerPosition where, float y)
    {
        using var t = new TestWorld();
        t.world.screen.SetSize(540, 960);
        var n = Started(t, Instant());
        n.CreateBanner("ban", where);
        n.SetBannerBackgroundColor("ban", Color.white);
        n.WaitIdle();
        t.Step();
        // The banner has loaded by now but ShowBanner has not been called, and loading by itself
        // must not put it on screen.
        Assert.False(n.banner!.isShowing);
        n.ShowBanner("ban");
        t.Step();
        Assert.True(n.banner.isShowing);
        var r = n.banner.screenRect;
        Assert.Equal((110f, y, 320f, 50f), (r.x, r.y, r.width, r.height));
        n.HideBanner("ban");
        t.Step();
        Assert.False(n.banner.isShowing);
    }

    [Fact]
    public void A_window_narrower_than_the_banner_shows_the_whole_strip_scaled_down()
    {
        using var t = new TestWorld();
        // 270 is less than the banner's 320, so both sides shrink by 270 / 320 = 0.84375. The
        // strip fills the width and its height becomes about 42.19.
        t.world.screen.SetSize(270, 480);
        var n = Started(t, Instant());
        n.CreateBanner("ban", BannerPosition.BottomCenter);
        n.WaitIdle();
        n.ShowBanner("ban");
        t.Step();
        var r = n.banner!.screenRect;
        Assert.Equal(0f, r.x, 2);
        Assert.Equal(270f, r.width, 2);
        Assert.Equal(270f * 50f / 320f, r.height, 2);
    }

    [Fact]
    public void A_broken_settings_file_is_reported_and_the_defaults_are_used()
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        // The JSON breaks off before its closing brace, so parsing fails. Load must turn that into
        // one warning and usable defaults instead of an exception.
        File.WriteAllText(Path.Combine(folder.path, HouseAdSettings.FileName), "{ \"rewarded\": 12 ");
        var s = HouseAdSettings.Load(folder.path);
        Assert.Equal(RewardTiming.BeforeClose, s.rewardTiming);
        Assert.Equal(1, log.Count(LogLevel.Warning));
        // Values that are given replace the defaults, while an empty networkNames list counts as
        // not given, so index 0 still holds the default name.
        var partial = HouseAdSettings.Parse("{ \"rewardTiming\": \"AfterClose\", \"networkNames\": [], \"rewarded\": { \"fillRate\": 0.5 } }")!;
        Assert.Equal((RewardTiming.AfterClose, 0.5f, "House Bikes"), (partial.rewardTiming, partial.rewarded.fillRate, partial.networkNames[0]));
    }
}
