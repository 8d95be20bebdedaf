/*
 * Exercises the sound controller through its public calls in a SoundScene, which has already run
 * one frame unless told otherwise. Tests call a method, step or run the world, and compare the
 * mixer's parameters, the sources, the listener's volume and the stored preferences. They pin down
 * which changes are immediate and which glide, which sounds give way to others, and how the two
 * switches are stored and read back.
 */
using Platform.Audio;
using Platform.Engine;
using Platform.Storage;
using Xunit;

namespace Wheelstand.Tests.Audio;

public sealed class SoundSystemTests
{
    [Fact]
    public void The_first_frame_starts_music_ambience_idle_and_the_menu_effect_with_the_switches_untouched()
    {
        using var s = new SoundScene();
        Assert.True(s.sound.sourceMusic.isPlaying && s.sound.sourceMusic.loop);
        Assert.True(s.sound.sourceAmbiant.isPlaying && s.sound.sourceAmbiant.loop);
        Assert.True(s.bank.bikeIdleSource.isPlaying && s.bank.bikeIdleSource.loop);
        // Both switches count as on when nothing is stored, and the last check shows that starting
        // up writes no preference of its own.
        Assert.True(s.sound.soundOn && s.sound.musicOn);
        Assert.Equal(1f, AudioListener.volume);
        Assert.Equal(-5f, s.Param("musicVolume"));
        Assert.Equal(-10f, s.Param("submasterVolume"));
        Assert.Equal(-60f, s.Param("motorVolume"));
        Assert.False(PlayerPrefs.HasKey("Sound") || PlayerPrefs.HasKey("Music"));
    }

    [Fact]
    public void The_opening_low_pass_glides_up_from_0_Hz_a_step_per_frame_and_stops_short_of_2000()
    {
        using var s = new SoundScene();
        // The scene's own first frame has already moved the glide one step, 2000 / 30 or about
        // 66.7 Hz, hence an upper bound of 70 and not zero.
        var first = s.Param("submasterLPFrequency");
        var values = s.Trace("submasterLPFrequency", 45);
        Assert.InRange(first, 0f, 70f);
        // The glide takes about 30 frames, so only differences well inside it are compared; the
        // later samples must be level.
        for (var i = 1; i < 29; i++) Assert.Equal(2000f / 30f, values[i] - values[i - 1], 1f);
        Assert.Equal(values[^1], values[^10]);
        Assert.InRange(values[^1], 1900f, 1999.9f);
    }

    [Fact]
    public void Stopping_the_menu_effect_halfway_glides_from_where_it_stood_and_ends_the_other_glide()
    {
        using var s = new SoundScene();
        s.t.Run(0.5f);
        s.sound.StopMenuEffect();
        var from = s.Param("submasterLPFrequency");
        // One step from the first frame and 15 more from the half second come to about 1067 Hz.
        Assert.InRange(from, 900f, 1100f);
        // The group volumes jump at once; only the low-pass frequency glides.
        Assert.Equal(0f, s.Param("submasterVolume"));
        Assert.Equal(0f, s.Param("motorVolume"));
        var values = s.Trace("submasterLPFrequency", 40);
        // Were the opening glide still running, it would write its own lower values toward 2000 in
        // the same frames and the sequence would not rise steadily.
        for (var i = 1; i < 29; i++) Assert.True(values[i] > values[i - 1], "one glide only, rising every frame");
        Assert.InRange(values[^1], 21000f, 21999f);
    }

    [Fact]
    public void Each_ambience_glide_starts_from_its_fixed_level_and_cancels_the_other()
    {
        using var s = new SoundScene();
        using var log = new LogCapture();
        s.sound.SetDayAmbiant();
        Assert.Equal(-30f, s.Param("ambiantVolume"));
        s.t.Run(5f);
        // Midway between the two fixed levels, -30 and -5.5, is -17.75, which fits a ten-second
        // rise caught after five.
        Assert.InRange(s.Param("ambiantVolume"), -18.5f, -17f);
        // A repeated call starts over from -30 and does not carry on from the level reached.
        s.sound.SetDayAmbiant();
        Assert.Equal(-30f, s.Param("ambiantVolume"));
        s.sound.SetNightAmbiant();
        Assert.Equal(-5.5f, s.Param("ambiantVolume"));
        var values = s.Trace("ambiantVolume", 30);
        // A day glide left running would push the level up, so a fall in every frame shows that it
        // was cancelled.
        for (var i = 1; i < values.Count; i++) Assert.True(values[i] < values[i - 1]);
        s.t.Run(10f);
        Assert.InRange(s.Param("ambiantVolume"), -30f, -29.8f);
        Assert.Contains("Setting up DayAmbiance", log.lines);
        Assert.Contains("Setting up NightAmbiance", log.lines);
    }

    [Fact]
    public void The_switches_flip_the_listener_and_music_and_store_integer_Sound_and_float_Music()
    {
        using var s = new SoundScene();
        // Each switch is flipped twice, so both directions are seen: the first pair turns
        // everything off, the second restores the starting values.
        s.sound.SwitchSound();
        s.sound.SwitchMusic();
        Assert.Equal((false, false, 0f, -80f), (s.sound.soundOn, s.sound.musicOn, AudioListener.volume, s.Param("musicVolume")));
        Assert.Equal((PreferenceKind.Int, 0), (PlayerPrefs.KindOf("Sound"), PlayerPrefs.GetInt("Sound")));
        Assert.Equal((PreferenceKind.Float, 0f), (PlayerPrefs.KindOf("Music"), PlayerPrefs.GetFloat("Music")));
        s.sound.SwitchSound();
        s.sound.SwitchMusic();
        Assert.Equal((true, true, 1f, -5f), (s.sound.soundOn, s.sound.musicOn, AudioListener.volume, s.Param("musicVolume")));
        Assert.Equal(1, PlayerPrefs.GetInt("Sound"));
        Assert.Equal(1f, PlayerPrefs.GetFloat("Music"));
    }

    /// <summary>
    /// The values are boxed as objects so that integer 0, float 0 and the text "0" remain different
    /// cases. Only integer 0 turns Sound off and only float 0 turns Music off; other values, such
    /// as 2 or 0.5, and other kinds leave the switch on.
    /// </summary>
    public static TheoryData<string, object, bool, bool, float, float> StoredSwitches => new()
    {
        // key, stored value, then soundOn, musicOn, listener volume, "musicVolume" after the first frame
        { "Sound", 0, false, true, 0f, -5f },
        { "Sound", 1, true, true, 1f, -5f },
        { "Sound", 2, true, true, 1f, -5f },
        { "Sound", 0f, true, true, 1f, -5f },
        { "Music", 0f, true, false, 1f, -80f },
        { "Music", 1f, true, true, 1f, -5f },
        { "Music", 0.5f, true, true, 1f, -5f },
        { "Music", 0, true, true, 1f, -5f },
        { "Music", "0", true, true, 1f, -5f },
    };

    [Theory]
    [MemberData(nameof(StoredSwitches))]
    public void Stored_switches_apply_only_as_the_kind_and_value_they_were_written(string key, object stored, bool soundOn, bool musicOn, float listener, float music)
    {
        using var s = new SoundScene(p =>
        {
            // The runtime type picks the setter, which decides the stored kind. A value that is
            // neither int, float nor string fails at the cast.
            switch (stored)
            {
                case int i: p.SetInt(key, i); break;
                case float f: p.SetFloat(key, f); break;
                default: p.SetString(key, (string)stored); break;
            }
        });
        Assert.Equal((soundOn, musicOn, listener, music), (s.sound.soundOn, s.sound.musicOn, AudioListener.volume, s.Param("musicVolume")));
    }

    [Fact]
    public void Music_stored_off_starts_silent_and_one_switch_turns_it_on_and_stores_1()
    {
        // The preference is written before the sound content is built, so the controller finds it
        // when it starts.
        using var s = new SoundScene(p => p.SetFloat("Music", 0f));
        Assert.False(s.sound.musicOn);
        s.sound.SwitchMusic();
        Assert.Equal((-5f, 1f), (s.Param("musicVolume"), PlayerPrefs.GetFloat("Music")));
    }

    /// <summary>
    /// Both cases are silent during the ad. They differ afterwards: the volume returns to 1 only if
    /// the player's own switch is on.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, 1f)]
    [InlineData(false, 0f, 0f)]
    public void Ad_muting_leaves_a_player_who_switched_sound_off_silent(bool soundOn, float duringAd, float afterAd)
    {
        using var s = new SoundScene();
        if (!soundOn) s.sound.SwitchSound();
        s.sound.KillSound();
        Assert.Equal(duringAd, AudioListener.volume);
        s.sound.ReturnSound();
        Assert.Equal(afterAd, AudioListener.volume);
    }

    [Fact]
    public void Cross_and_record_sounds_are_skipped_while_their_source_plays()
    {
        using var s = new SoundScene();
        s.sound.PlaySound_Reward_CrossSucced();
        s.t.Step(3);
        // No frame runs between here and the comparison, so an equal position means the second
        // call neither restarted the playing clip nor replaced it.
        var position = s.sound.sourceCross.time;
        s.sound.PlaySound_Reward_CrossSucced2();
        Assert.Same(SoundScene.clips.rewardCrossSucced, s.sound.sourceCross.clip);
        Assert.Equal(position, s.sound.sourceCross.time);

        s.sound.PlaySound_Reward_BestScoreEver();
        s.sound.PlaySound_Reward_BestScoreDaily();
        Assert.Same(SoundScene.clips.rewardBestEver, s.sound.sourceReward.clip);
        // Runs a little past the clip's end so that the source is free; the same daily call that
        // was dropped before is now accepted.
        s.t.Run(SoundScene.clips.rewardBestEver.length + 0.1f);
        s.sound.PlaySound_Reward_BestScoreDaily();
        Assert.Same(SoundScene.clips.rewardBestDaily, s.sound.sourceReward.clip);
    }

    [Fact]
    public void The_rattle_waits_for_the_fall_sound_and_the_fall_stops_the_rattle()
    {
        using var s = new SoundScene();
        s.sound.PlaySound_Player_Rattle();
        Assert.True(s.sound.sourceRattle.isPlaying);
        Assert.Equal(0.7f, s.sound.sourceRattle.volume);
        s.sound.PlaySound_Reward_PlayerDie();
        Assert.False(s.sound.sourceRattle.isPlaying);
        // While the fall sound plays, requests for the rattle and for the landing are dropped, not
        // queued, so each has to be made again afterwards.
        s.sound.PlaySound_Player_Rattle();
        Assert.False(s.sound.sourceRattle.isPlaying);
        s.sound.PlaySound_Player_Landing();
        Assert.False(s.bank.bikeLandingSource.isPlaying);
        s.t.Run(SoundScene.clips.playerDie.length + 0.1f);
        s.sound.PlaySound_Player_Landing();
        Assert.True(s.bank.bikeLandingSource.isPlaying);
    }

    [Fact]
    public void Coin_ticks_overlap_on_temporary_sources_that_leave_after_their_clip()
    {
        using var s = new SoundScene();
        // The permanent sources are counted first; new components are listed after them, so
        // slicing from this index leaves just the temporary ones.
        var before = s.root.GetComponents<AudioSource>().Length;
        s.sound.PlaySound_Coin();
        s.t.Step();
        s.sound.PlaySound_Coin();
        var temporary = s.root.GetComponents<AudioSource>()[before..];
        // Each of the two coins adds a tone and a rattle. The second coin comes a frame later and
        // must not cut off the first.
        Assert.Equal(4, temporary.Length);
        Assert.All(temporary, a => Assert.True(a.isPlaying && a.outputAudioMixerGroup == s.sound.outputReward));
        var tones = temporary.Where(a => a.clip == SoundScene.clips.coinTone).ToArray();
        var rattles = temporary.Where(a => SoundScene.clips.coinRattles.Contains(a.clip!)).ToArray();
        Assert.Equal(2, tones.Length);
        Assert.Equal(2, rattles.Length);
        // Pitch varies a little per play: 0.995 to 1.005 for tones, while rattles have ten times
        // that spread, 0.95 to 1.05.
        Assert.All(tones, a => Assert.Equal((0.5f, true), (a.volume, Math.Abs(a.pitch - 1f) <= 0.005f)));
        Assert.All(rattles, a => Assert.Equal((1f, true), (a.volume, Math.Abs(a.pitch - 1f) <= 0.05f)));
        // The wait is measured by the tone, so the rattle sources must have gone by then too.
        s.t.Run(SoundScene.clips.coinTone.length + 0.1f);
        Assert.Equal(before, s.root.GetComponents<AudioSource>().Length);
    }

    [Fact]
    public void A_second_controller_destroys_its_own_object()
    {
        using var s = new SoundScene();
        var second = Wheelstand.Audio.SoundContent.Build(null, SoundScene.clips);
        // The duplicate is examined after a frame has run, and the first controller must remain
        // the shared instance.
        s.t.Step();
        Assert.True(second.destroyed);
        Assert.Same(s.sound, Wheelstand.Audio.Script_MainSoundSystem.instance);
    }
}
