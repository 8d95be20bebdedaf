/*
 * Drives bike and effect sounds through a simulated scene and checks which clip each audio source
 * holds, whether it is playing and how far it has got. Each test builds its own SoundScene and
 * disposes it at the end, while the clips come from a static member of that class. Calls go in
 * through the bank, the sound controller or an animation bridge, and time moves only when a test
 * steps or runs the scene's clock. Within a bike's clip set the position decides the use: 0 and 1
 * are revs, 3 is the idle loop, 4 the landing and 5 the show revving.
 */
using Platform.Audio;
using Platform.Engine;
using Wheelstand.Audio;
using Xunit;

namespace Wheelstand.Tests.Audio;

public sealed class BikeSoundTests
{
    [Fact]
    public void An_unknown_set_id_is_logged_and_later_revs_keep_the_previous_set()
    {
        using var s = new SoundScene();
        using var log = new LogCapture();
        s.bank.PickBikeSounds(3);
        s.bank.PickBikeSounds(6);
        s.bank.PickBikeSounds(-1);
        // Ids 6 and -1 lie on either side of the accepted range, so each must add one log line and
        // leave set 3, the sport bikes, in place.
        Assert.Equal(2, log.lines.Count(l => l == "Incorrect Bike Sound ID"));
        Assert.Same(s.bank.sportBikesSounds, s.bank.bikeSounds);
        // Either of the first two clips is a valid rev, so several plays are checked instead of
        // one.
        for (var i = 0; i < 8; i++)
        {
            s.bank.PlayBikeRev();
            Assert.Contains(s.bank.bikeRevSource.clip, s.bank.sportBikesSounds[..2]);
        }
    }

    [Fact]
    public void The_idle_loop_keeps_its_clip_until_it_is_stopped_and_started_again()
    {
        using var s = new SoundScene();
        var light = s.bank.bikeIdleSource.clip;
        Assert.Same(s.bank.lightBikesSounds[3], light);
        s.bank.PickBikeSounds(5);
        s.sound.PlaySound_IdleBike();
        // Picking set 5 and asking for idle again must not swap the clip of a loop that is already
        // running; only the stop and start below take up the new set.
        Assert.Same(light, s.bank.bikeIdleSource.clip);
        s.bank.StopBikeIdle();
        s.bank.PlayBikeIdle();
        Assert.Same(s.bank.harleyBikesSounds[3], s.bank.bikeIdleSource.clip);
    }

    [Fact]
    public void A_second_rev_restarts_the_rev_source()
    {
        using var s = new SoundScene();
        s.sound.PlaySound_RevingBike();
        // Half a second of playback moves the position well past the 0.01 tolerance, so a rev that
        // merely carried on would fail.
        s.t.Run(0.5f);
        s.bank.PlayBikeRev();
        Assert.True(s.bank.bikeRevSource.isPlaying);
        Assert.InRange(s.bank.bikeRevSource.time, 0f, 0.01f);
    }

    [Fact]
    public void Landing_and_show_revving_play_the_set_s_clips_on_their_own_groups()
    {
        using var s = new SoundScene();
        s.bank.PickBikeSounds(2);
        s.bank.PlayBikeLanding();
        s.bank.PlayBikeShowRevving();
        Assert.Same(s.bank.heavyBikesSounds[4], s.bank.bikeLandingSource.clip);
        Assert.Same(s.bank.heavyBikesSounds[5], s.bank.bikeShowRevvingSource.clip);
        Assert.Same(s.bank.outputShowRevving, s.bank.bikeShowRevvingSource.outputAudioMixerGroup);
        Assert.True(s.bank.bikeShowRevvingSource.isPlaying);
    }

    [Fact]
    public void A_set_short_of_six_clips_is_logged_instead_of_failing()
    {
        using var s = new SoundScene();
        using var log = new LogCapture();
        // Four clips leave positions 0 to 3, so landing (4) and show revving (5) have nothing to
        // play while the revs still do.
        s.bank.mediumBikesSounds = s.bank.mediumBikesSounds[..4];
        s.bank.PickBikeSounds(1);
        s.bank.PlayBikeLanding();
        s.bank.PlayBikeShowRevving();
        s.bank.PlayBikeRev();
        Assert.Equal(2, log.lines.Count(l => l.Contains("needs 6")));
        Assert.True(s.bank.bikeRevSource.isPlaying);
        Assert.False(s.bank.bikeShowRevvingSource.isPlaying);
    }

    [Fact]
    public void Random_pools_overlap_their_plays_unless_they_play_only_one()
    {
        using var s = new SoundScene();
        var pool = new GameObject("pool").AddComponent<Script_RandomSound>();
        pool.clips = SoundScene.clips.kidLaughs;
        var kid = new GameObject("kid");
        var bridge = SoundContent.AddKidLaughs(kid, SoundScene.clips, s.mixer);
        s.t.Step();
        pool.PlayRandomSound();
        pool.PlayRandomSound();
        bridge.TipeLaught();
        bridge.TipeLaught();
        // Overlapping plays show up as two sources playing at once on the pool's object, whereas
        // the kid's object must end with one.
        Assert.Equal(2, pool.gameObject.GetComponents<AudioSource>().Count(a => a.isPlaying));
        Assert.Single(kid.GetComponents<AudioSource>(), a => a.isPlaying);
        Assert.Equal("Kids", kid.GetComponent<Script_RandomSoundOnlyOne>()!.output!.name);
    }

    [Fact]
    public void A_sound_on_an_animation_starts_one_second_after_its_object()
    {
        using var s = new SoundScene();
        var go = new GameObject("anim");
        var source = go.AddComponent<AudioSource>();
        source.clip = SoundScene.clips.rewardBestEver;
        go.AddComponent<AudioOnAnim>();
        var before = s.mixer.playingVoices;
        s.t.Step();
        Assert.True(source.isPlaying);
        // A delayed source already counts as playing and holds a voice, so only its position tells
        // whether sound has begun: still 0 after 0.9 seconds, above 0 once a further 0.15 passes
        // the one-second mark.
        Assert.Equal(0f, source.time);
        s.t.Run(0.9f);
        Assert.Equal(0f, source.time);
        Assert.Equal(before + 1, s.mixer.playingVoices);
        s.t.Run(0.15f);
        Assert.True(source.time > 0f);
    }

    [Fact]
    public void The_animation_bridges_forward_to_the_sound_controller()
    {
        using var s = new SoundScene();
        var go = new GameObject("animated");
        var player = go.AddComponent<PassPlayerAnimationToSoundEngine>();
        var silhouette = go.AddComponent<SilhoueteToSoundEngine>();
        var sky = go.AddComponent<Sound_SunMoonToSoundEngine>();
        player.SoundEngineScript = silhouette.SoundEngineScript = sky.SoundEngineScript = s.sound;
        // Messages find their method by its name as text, so renaming a bridge method breaks this
        // at run time, not at compile time.
        go.SendMessage("CrossSucced2");
        Assert.Same(SoundScene.clips.rewardCrossSucced2, s.sound.sourceCross.clip);
        go.SendMessage("StartNightAmbiance");
        Assert.Equal(-5.5f, s.Param("ambiantVolume"));
        // The rattle is started directly on the controller so that the stop message has something
        // to silence.
        s.sound.PlaySound_Player_Rattle();
        go.SendMessage("StopRattleSound");
        Assert.False(s.sound.sourceRattle.isPlaying);
        go.SendMessage("PlayLandingSound");
        Assert.True(s.bank.bikeLandingSource.isPlaying);
    }
}
