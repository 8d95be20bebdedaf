/*
 * Drives the whole first scene through its real buttons and ride input and checks what the sound
 * system does in answer. LoadGame builds the sound content and hands it to the scene; each test
 * passes it to a RideScene, steps frames, and reads the results through the static instances, the
 * stored preferences and the mixer's parameters. The tests cover the menu switches, a complete
 * ride ending in a fall or a landing, and the rattle that goes with the sparks.
 */
using System.Numerics;
using Platform.Animation;
using Platform.Audio;
using Platform.Engine;
using Platform.Rendering;
using Platform.Storage;
using Platform.UI;
using Wheelstand.Audio;
using Wheelstand.Audio.Clips;
using Wheelstand.Content;
using Wheelstand.Content.Art;
using Wheelstand.Garage;
using Wheelstand.Tests.Ride;
using Xunit;

namespace Wheelstand.Tests.Audio;

/// <summary>The game's first scene with its sound, built as the app builds it, played headless.</summary>
public sealed class GameSoundTests
{
    /// <summary>
    /// The sound system has to exist before the scene, because FirstScene.Build takes it as an
    /// argument.
    /// </summary>
    static void LoadGame()
    {
        var sound = SoundContent.Build(null).GetComponent<Script_MainSoundSystem>();
        FirstScene.Build(sound);
    }

    /// <summary>
    /// Looked up at each use, not cached, since every test builds a new scene and with it a new
    /// instance.
    /// </summary>
    static Script_MainSoundSystem sound => Script_MainSoundSystem.instance!;
    static BikesSounds bank => BikesSounds.instance!;

    static Sprite? Shown(GameObject button) => button.GetComponent<Image>()!.sprite;

    static Vector2 CentreOf(GameObject go)
    {
        var r = go.GetComponent<RectTransform>()!.GetScreenRect();
        return new Vector2(r.x + r.width / 2f, r.y + r.height / 2f);
    }

    [Fact]
    public void The_menu_switches_show_the_stored_state_flip_it_store_their_kinds_and_do_not_start_a_ride()
    {
        using var s = new RideScene(p => { p.SetInt("Sound", 0); p.SetFloat("Music", 0f); }, LoadGame);
        var soundButton = s.Find("StartMenuCanvas/SoundPanel/SoundButton");
        var musicButton = s.Find("StartMenuCanvas/SoundPanel/MusicButton");
        Assert.NotNull(musicButton.GetComponent<MusicButton>());
        // A tap on a switch reaches the switch, not the start control under it.
        Assert.Same(soundButton, EventSystem.current!.Raycast(CentreOf(soundButton)));
        Assert.Same(musicButton, EventSystem.current.Raycast(CentreOf(musicButton)));
        Assert.Same(UiArt.SoundOffButton, Shown(soundButton));
        Assert.Same(UiArt.MusicOffButton, Shown(musicButton));

        // Both switches begin stored as off, so the first pass must turn them on and the second
        // off again. That covers both directions and leaves the state where it began.
        foreach (var on in new[] { true, false })
        {
            EventSystem.current.SendClick(soundButton);
            EventSystem.current.SendClick(musicButton);
            s.Step();
            Assert.Equal(on, sound.soundOn);
            Assert.Equal(on, sound.musicOn);
            // The kind is checked as well as the value: Sound is kept as an integer and Music as a
            // float, and a value stored as the other kind is not honoured at start.
            Assert.Equal(PreferenceKind.Int, PlayerPrefs.KindOf("Sound"));
            Assert.Equal(on ? 1 : 0, PlayerPrefs.GetInt("Sound"));
            Assert.Equal(PreferenceKind.Float, PlayerPrefs.KindOf("Music"));
            Assert.Equal(on ? 1f : 0f, PlayerPrefs.GetFloat("Music"));
            Assert.Equal(on ? 1f : 0f, AudioListener.volume);
            // Music is switched by its mixer level, -5 dB for on and -80 dB for off, while the
            // sound switch moves the listener's volume.
            sound.masterMixer!.GetFloat("musicVolume", out var music);
            Assert.Equal(on ? -5f : -80f, music);
            Assert.Same(on ? UiArt.SoundOnButton : UiArt.SoundOffButton, Shown(soundButton));
            Assert.Same(on ? UiArt.MusicOnButton : UiArt.MusicOffButton, Shown(musicButton));
            Assert.Same(SoundClips.Shared.uiSwitch, sound.sourceUI.clip);
            Assert.True(sound.sourceUI.isPlaying);
        }
        Assert.False(s.game.isStarted);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_ride_idles_revs_as_the_wheel_lifts_lands_or_falls_then_clicks_out_of_the_panel_and_ticks_coins_in_the_garage(bool fall)
    {
        // A best from an earlier day: today's first score beats the day's best and gets its fanfare.
        using var s = new RideScene(p => p.SetInt("highest", 5), LoadGame);
        Assert.True(bank.bikeIdleSource.isPlaying);
        // The idle loop already runs in the menu but is held down at -60 dB; starting the ride
        // raises the group to 0 dB instead of starting the source.
        Assert.Equal(-60f, Param("motorVolume"));

        EventSystem.current!.SendClick(s.Find("StartMenuCanvas/StartButton"));
        Assert.True(s.game.isStarted);
        Assert.Same(SoundClips.Shared.uiClick, sound.sourceUI.clip);
        s.Step(15); // the start delay
        Assert.Equal(0f, Param("motorVolume"));
        // The rev belongs to the wheel lifting, so it must still be silent here, with the ride
        // started but nothing held.
        Assert.False(bank.bikeRevSource.isPlaying);

        s.Hold(true);
        s.Step();
        Assert.True(s.bike.isWheeling);
        Assert.True(bank.bikeRevSource.isPlaying);

        var kid = s.Find("diorama/scenery/Kid").GetComponent<Script_RandomSoundOnlyOne>()!;
        // Both sounds can finish before the ride does, so the flags gather them frame by frame; a
        // single look at the end could miss them.
        bool kidLaughed = false, fanfare = false;
        // Letting go after 24 more frames brings the bike down to a landing. In the other case the
        // hold is kept until the bike falls.
        if (!fall)
        {
            s.Step(24);
            s.Hold(false);
        }
        s.StepUntil(() =>
        {
            kidLaughed |= kid.source!.isPlaying;
            fanfare |= sound.sourceReward.isPlaying && sound.sourceReward.clip == SoundClips.Shared.rewardBestDaily;
            return s.bike.hasFallen || s.bike.hasLanded;
        });
        Assert.True(kidLaughed);
        Assert.True(fanfare);
        // Exactly one ending may sound: the fall clip when the bike fell, the landing source when
        // it did not.
        Assert.Equal(fall, sound.sourcePlayer.isPlaying && sound.sourcePlayer.clip == SoundClips.Shared.playerDie);
        Assert.Equal(!fall, bank.bikeLandingSource.isPlaying);
        Assert.False(sound.sourceRattle.isPlaying);
        Assert.True(bank.bikeIdleSource.isPlaying);

        // The game-over sequence puts the menu's muffle back once the fall or landing is over.
        s.StepUntil(() => Param("motorVolume") == -60f, 120);

        // The refuse button is clicked only once its panel is active, as the panel appears some
        // frames after the ride ends.
        s.StepUntil(() => s.game.rewardedPanel.activeInHierarchy);
        EventSystem.current.SendClick(s.Find("HudCanvas/WaitPaneyl/RefuseButton"));
        Assert.Same(SoundClips.Shared.uiClick, sound.sourceUI.clip);
        Assert.True(sound.sourceUI.isPlaying);
        Assert.True(s.game.startMenuCanvas.gameObject.activeSelf);

        // The garage's counter ticks new coins in one by one.
        EventSystem.current.SendClick(s.Find("StartMenuCanvas/GarageButton"));
        s.Step();
        Assert.Same(SoundClips.Shared.uiInventoryOpen, sound.sourceUI.clip);
        PlayerInventory.instance!.AddCoins(3);
        // Coin tones play on temporary sources added to the sound object, so the components are
        // fetched anew each frame and searched by clip.
        s.StepUntil(() => Array.Exists(sound.gameObject.GetComponents<AudioSource>(), a => a.clip == SoundClips.Shared.coinTone && a.isPlaying), 60);
    }

    [Fact]
    public void The_sparks_rattle_while_the_tail_scrapes_and_stay_quiet_once_the_bike_lies_at_the_top_angle()
    {
        using var s = new RideScene(build: LoadGame);
        s.StartRideReady();
        var sparks = s.Find("Ride/SparksFX/Sparks").GetComponent<SpriteRenderer>()!;

        // 87 degrees lies above the 85 at which the rattle is cut and below the rider's top angle,
        // so sparks and rattle are both expected.
        Scrape(s, 87f, sparks);

        // Where a fall leaves the angle until the next ride: the sparks go out and ask for no new rattle.
        s.bike.wheelingCurve = Curve.Constant(0f, 1f, RiderBuilder.TopAngle);
        // Many frames are given here because a rattle already sounding may play out; the test asks
        // only that none follows it.
        s.Step(45);
        Assert.Equal(0f, sparks.color.a);
        Assert.False(sound.sourceRattle.isPlaying);

        // Sets the rattle going again, so that the drop to 84 degrees has something to stop.
        Scrape(s, 87f, sparks);
        s.bike.wheelingCurve = Curve.Constant(0f, 1f, 84f);
        // Two frames are enough this time: below 85 degrees the rattle is cut short, not left to
        // run out.
        s.Step(2);
        Assert.Equal(0f, sparks.color.a);
        Assert.False(sound.sourceRattle.isPlaying);
    }

    /// <summary>
    /// Pins the wheelie angle with a flat curve, so it stays put however long the bike has been
    /// wheeling, then confirms sparks and rattle. It also serves as the precondition for the
    /// silence checks that follow each call.
    /// </summary>
    static void Scrape(RideScene s, float angle, SpriteRenderer sparks)
    {
        s.bike.wheelingCurve = Curve.Constant(0f, 1f, angle);
        s.Step(2);
        Assert.Equal(1f, sparks.color.a);
        Assert.True(sound.sourceRattle.isPlaying);
        Assert.Same(SoundClips.Shared.playerRattle, sound.sourceRattle.clip);
    }

    static float Param(string name)
    {
        sound.masterMixer!.GetFloat(name, out var v);
        return v;
    }
}
