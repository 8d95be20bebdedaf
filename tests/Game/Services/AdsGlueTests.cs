/*
 * Checks the glue between the game and its ads: which opportunities a lost ride raises, how the
 * continue offer counts down, when a coins video pays, when sound is muted, and how much room the
 * banner takes. Scene builds the full first scene with a fake adapter in place of a real ad
 * network, and the tests then play the network by calling the manager's notify and raise methods
 * themselves. RideToPanel brings a ride to its end, where the offer appears. An EventTap counts
 * the raised events, starting from zero once the scene is ready.
 */
using Platform.Engine;
using Platform.UI;
using Platform.Vendors.Mediation;
using PomaroInternal;
using Wheelstand.Content;
using Wheelstand.Garage;
using Wheelstand.Services;
using Wheelstand.Tests.PomaroSDK.Ads;
using Wheelstand.Tests.Ride;
using Xunit;

namespace Wheelstand.Tests.Game.Services;

public class AdsGlueTests
{
    /// <summary>The first scene with the ads manager over a fake adapter, a rewarded video ready.</summary>
    static (RideScene s, FakeAdapter adapter, EventTap events) Scene(bool withSound = false)
    {
        // These handlers are static and would otherwise outlive the scene that set them. They are
        // cleared before the build, so handlers added by the new scene are kept.
        PomaroAdsManager.OnAdClosed = null;
        PomaroAdsManager.OnAdDisplayed = null;
        var events = new EventTap();
        // The house network stays silent: the test plays the network's part.
        var s = new RideScene(build: () =>
        {
            var w = World.Current!;
            w.services.Set(new HouseAdNetwork(w, new HouseAdSettings { startSeconds = 10_000f }));
            if (withSound) FirstScene.Build(Wheelstand.Audio.SoundContent.Build(null).GetComponent<Wheelstand.Audio.Script_MainSoundSystem>());
            else FirstScene.Build();
        });
        var ads = PomaroAdsManager.Instance!;
        var adapter = ads.gameObject.AddComponent<FakeAdapter>();
        // The fake has to be in place before a rewarded video is announced as ready, so that later
        // shows go to it and can be counted.
        ads.adsManager = adapter;
        ads.NotifyRewardedAvailable(true);
        // Events raised while the scene was being built are dropped, so the counts in the tests
        // cover play alone.
        events.Clear();
        return (s, adapter, events);
    }

    static void RideToPanel(RideScene s)
    {
        s.StartRideReady();
        s.bike.isWheeling = true;
        // A wheel barely off the ground and already sinking ends the ride within a few frames; the
        // wait then lasts until the rewarded panel is on screen.
        s.bike.wheelingProgression = 0.05f;
        s.bike.wheelingCurrentSpeed = -1f;
        s.StepUntil(() => s.game.rewardedPanel.activeInHierarchy);
    }

    [Theory]
    [InlineData("continue watched", 1)]
    [InlineData("continue not watched", 1)]
    [InlineData("continue failed to show", 1)]
    [InlineData("offer refused", 1)]
    [InlineData("offer ran out", 2)]
    public void A_game_raises_its_interstitial_opportunities_by_the_continue_rule(string game, int opportunities)
    {
        // Each way out of the offer gives one interstitial opportunity, except running out: the
        // countdown's end raises one and the refusal after it raises another, which makes two.
        var (s, _, events) = Scene();
        using (s)
        using (events)
        {
            RideToPanel(s);
            var offer = s.game.rewardedButton!.GetComponent<RewardedButton>()!;
            Assert.True(offer.countdownOngoing);
            switch (game)
            {
                case "continue watched":
                case "continue not watched":
                    offer.AcceptRewarded();
                    PomaroAdsManager.Instance!.NotifyRewardedEnd(game == "continue watched");
                    if (game == "continue watched")
                    {
                        // A hundred frames, about 3.3 s, give the ride time to resume after the
                        // video.
                        s.Step(100);
                        Assert.True(s.game.isStarted);
                        // The count is remembered because the first fall has already asked for a
                        // rewarded video. A second fall in the same game must bring the panel back
                        // without asking again.
                        var asked = events.Count("rewarded_opportunity");
                        s.bike.wheelingProgression = 0.05f;
                        s.bike.wheelingCurrentSpeed = -1f;
                        s.StepUntil(() => s.game.rewardedPanel.activeInHierarchy);
                        Assert.Equal(asked, events.Count("rewarded_opportunity"));
                        // The single interstitial opportunity is already there when the second
                        // panel shows, and the refusal below must not add to it.
                        Assert.Equal(1, events.Count("interstitial_opportunity"));
                        s.game.RefuseRewarded();
                    }
                    break;
                case "continue failed to show":
                    offer.AcceptRewarded();
                    PomaroAdsManager.Instance!.NotifyRewardedShowFailed();
                    Assert.True(s.Find("StartMenuCanvas").activeInHierarchy);
                    break;
                case "offer refused":
                    offer.RefuseRewarded();
                    break;
                default:
                    // 160 frames are about 5.3 s, enough for the countdown from 5 to end by
                    // itself.
                    s.Step(160);
                    Assert.False(offer.countdownOngoing);
                    s.game.RefuseRewarded();
                    break;
            }
            Assert.Equal(opportunities, events.Count("interstitial_opportunity"));
            // A continued ride still belongs to the same game, so the count stays 1 on the watched
            // path too.
            Assert.Equal(1, s.game.gamesCount);
        }
    }

    [Fact]
    public void The_offer_reads_5_at_once_counts_down_to_1_and_the_frame_reaching_0_ends_it()
    {
        var (s, _, events) = Scene();
        using (s)
        using (events)
        {
            RideToPanel(s);
            var offer = s.game.rewardedButton!.GetComponent<RewardedButton>()!;
            var text = offer.countdownText!;
            Assert.Equal("5", text.text);
            var shown = new List<string> { text.text };
            while (offer.countdownOngoing)
            {
                s.Step();
                // The text is recorded when it changes and only while the countdown runs, so
                // whatever the ending frame leaves in it does not enter the list.
                if (offer.countdownOngoing && shown[^1] != text.text) shown.Add(text.text);
            }
            Assert.Equal(new[] { "5", "4", "3", "2", "1" }, shown);
            Assert.False(text.enabled);
            Assert.False(offer.GetComponent<Button>()!.interactable);
            // Running out raises the opportunity by itself, before anyone presses refuse.
            Assert.Equal(1, events.Count("interstitial_opportunity"));
        }
    }

    [Fact]
    public void A_coins_video_watched_to_the_end_pays_once_and_one_not_watched_pays_nothing()
    {
        var (s, adapter, events) = Scene();
        using (s)
        using (events)
        {
            // The button stands in the garage: the garage is open.
            for (var t = InventoryManager.instance!.transform; t is not null; t = t.parent) t.gameObject.SetActive(true);
            s.Step();
            var before = PlayerInventory.instance!.coins;
            // The amount is read from the garage rather than written here, so a changed reward
            // does not break the test.
            var paid = InventoryManager.instance!.rewardedNumberOfCoins;
            AdsManager.instance!.TryShowRewardedCoins();
            Assert.Equal(1, adapter.rewardedShows);
            PomaroAdsManager.Instance!.NotifyRewardedEnd(true);
            // Payment comes a few frames after the video ends: nothing has been paid after four
            // frames, and the full amount is there after six.
            s.Step(4);
            Assert.Equal(before, PlayerInventory.instance.coins);
            s.Step(2);
            Assert.Equal(before + paid, PlayerInventory.instance.coins);
            // First an end reported as not watched, then a watched end with no new video shown.
            // Neither may pay, and ten frames are more than the earlier payment needed.
            AdsManager.instance.OnRewardedEnd(false);
            PomaroAdsManager.Instance.NotifyRewardedEnd(true);
            s.Step(10);
            Assert.Equal(before + paid, PlayerInventory.instance.coins);
        }
    }

    [Fact]
    public void The_game_is_silent_while_a_full_screen_ad_shows()
    {
        var (s, _, events) = Scene(withSound: true);
        using (s)
        using (events)
        {
            // The listener's volume is shared by the whole process, so the test first makes sure
            // it starts at full.
            Assert.Equal(1f, Platform.Audio.AudioListener.volume);
            AdsManager.instance!.TryShowRewardedResume();
            Assert.Equal(0f, Platform.Audio.AudioListener.volume);
            // Sound must return even when the video was not watched to the end.
            PomaroAdsManager.Instance!.NotifyRewardedEnd(false);
            Assert.Equal(1f, Platform.Audio.AudioListener.volume);
            // The same rule is checked for an ad announced by the displayed and closed events,
            // without going through a rewarded request.
            PomaroAdsManager.RaiseAdDisplayed();
            Assert.Equal(0f, Platform.Audio.AudioListener.volume);
            PomaroAdsManager.RaiseAdClosed();
            Assert.Equal(1f, Platform.Audio.AudioListener.volume);
        }
    }

    [Theory]
    [InlineData(540, 960, 0f, 50f)]
    [InlineData(960, 540, 0f, 50f)]
    [InlineData(540, 960, 34f, 84f)]
    public void The_banner_space_and_the_backdrop_cover_the_banner_and_the_bottom_inset(int width, int height, float inset, float expected)
    {
        // The expected height is the banner's 50 plus the bottom inset, so an inset of 34 gives
        // 84. Portrait and landscape windows give the same 50.
        var (s, _, events) = Scene();
        using (s)
        using (events)
        {
            s.world.screen.SetSize(width, height);
            // Screen y runs upwards, so a safe area starting at the inset leaves that strip free
            // at the bottom and reaches the top edge.
            s.world.screen.SetSafeArea(new Platform.Device.Rect(0, inset, width, height - inset));
            s.Step(2);
            var insert = s.Find("BannerInsertCanvas/UiInsert");
            Assert.True(insert.activeInHierarchy);
            Assert.Equal(expected, insert.GetComponent<RectTransform>()!.GetScreenRect().height, 1);
            var backdrop = s.Find("BannerBackgroundCanvas/BannerBackground");
            // The backdrop is switched on here and given one frame to take its size before it is
            // measured.
            backdrop.SetActive(true);
            s.Step();
            Assert.Equal(expected, backdrop.GetComponent<RectTransform>()!.GetScreenRect().height, 1);
            // The game-over panel's lowest control stands above the strip.
            RideToPanel(s);
            Assert.True(s.Find("HudCanvas/WaitPaneyl/RefuseButton").GetComponent<RectTransform>()!.GetScreenRect().y >= expected);
        }
    }
}
