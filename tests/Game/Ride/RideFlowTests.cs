/*
 * Follows a ride from its end to the next start: landing or falling, the reward panel, the game
 * count, the return to the menu and the continue after a video. Tests write the bike's wheelie
 * values directly to put it a frame away from the end, then step the RideScene at 30 frames a
 * second and count frames. Leaving the panel goes through RefuseRewarded, and the count is
 * compared in memory and in PlayerPrefs. Two tests compare a used scene with a fresh one, to show
 * that a ride leaves nothing behind.
 */
using Platform.Animation;
using Platform.Engine;
using Platform.Storage;
using Platform.UI;
using Wheelstand.Ride;
using Xunit;

namespace Wheelstand.Tests.Ride;

public class RideFlowTests
{
    /// <summary>
    /// Looks at the whole hierarchy, so a panel that is switched on under a hidden canvas does not
    /// count as shown.
    /// </summary>
    static bool PanelShown(RideScene s) => s.game.rewardedPanel.activeInHierarchy;

    /// <summary>A ride whose front wheel is up and about to come down on the next released frame.</summary>
    static void AboutToLand(RideScene s)
    {
        // The ride has to be ready before the values are set. A progression of 0.001 falling at
        // speed 1 drops below 0 within one frame as long as nothing is held.
        s.StartRideReady();
        s.bike.isWheeling = true;
        s.bike.wheelingProgression = 0.001f;
        s.bike.wheelingCurrentSpeed = -1f;
    }

    [Fact]
    public void After_a_landing_the_camera_turns_after_1_s_and_the_panel_comes_half_a_second_later()
    {
        using var s = new RideScene();
        AboutToLand(s);
        s.StepUntil(() => s.game.gameOverTriggered);
        Assert.True(s.bike.hasLanded);
        // 29 frames are just short of the second and the 30th completes it; below, 14 and then 1
        // do the same for the half second.
        s.Step(29);
        Assert.False(s.bike.hasFinishedFalling);
        s.Step();
        Assert.True(s.bike.hasFinishedFalling);
        s.Step(14);
        Assert.False(PanelShown(s));
        s.Step();
        Assert.True(PanelShown(s));
        Assert.Equal(1, s.game.gamesCount); // no video: counted at once
    }

    [Fact]
    public void After_a_fall_the_panel_waits_for_the_fall_animation_to_report_its_end()
    {
        using var s = new RideScene();
        s.StartRideReady();
        s.bike.isWheeling = true;
        // The mirror image of a landing: 0.999 rising at speed 1 with the hold pressed passes 1 on
        // the next frame, and the rider falls backwards.
        s.bike.wheelingProgression = 0.999f;
        s.bike.wheelingCurrentSpeed = 1f;
        s.Hold(true);
        s.Step();
        s.Hold(false);
        Assert.True(s.bike.hasFallen);
        var fallFrames = s.StepUntil(() => s.bike.hasFinishedFalling);
        Assert.True(fallFrames > 15, "the fall animation takes its time");
        Assert.False(PanelShown(s));
        // The half second is 15 frames, as after a landing, plus one more after the animation
        // reports its end.
        Assert.Equal(16, s.StepUntil(() => PanelShown(s)));
    }

    [Fact]
    public void Leaving_the_panel_counts_the_game_once_brings_the_menu_back_and_hides_the_scenery()
    {
        using var s = new RideScene();
        AboutToLand(s);
        s.StepUntil(() => PanelShown(s));
        s.game.OnRewardedCountdownOver();
        // Refusing twice stands for a repeated press: the second call must not count the game
        // again.
        s.game.RefuseRewarded();
        s.game.RefuseRewarded();
        s.Step();
        Assert.Equal(1, s.game.gamesCount);
        Assert.Equal(1, PlayerPrefs.GetInt("GamesCount"));
        Assert.True(s.game.startMenuCanvas.gameObject.activeInHierarchy);
        Assert.False(s.game.hudCanvas.gameObject.activeInHierarchy);
        Assert.False(s.game.scenery.activeInHierarchy);
    }

    /// <summary>Where the rider, the bike, their effects and the camera are and how visible each part is.</summary>
    static List<(string path, System.Numerics.Vector3 position, float angle, float alpha)> Pose(RideScene s)
    {
        // Filled depth first, with a path for each part, so two lists from equal hierarchies line
        // up index by index.
        var parts = new List<(string, System.Numerics.Vector3, float, float)>();
        void Add(Transform t, string path, bool children = true)
        {
            var sprite = t.gameObject.GetComponent<Platform.Rendering.SpriteRenderer>();
            // Wheels spin with the world on the menu as well: their turn says nothing about the pose.
            var angle = t.name.StartsWith("fx_wheel", StringComparison.Ordinal) ? 0f : t.localEulerAngles.Z;
            // -1 marks a part that has no sprite or is hidden, which keeps it apart from a visible
            // sprite with alpha 0.
            parts.Add((path, t.localPosition, angle, sprite is null || !t.gameObject.activeInHierarchy ? -1f : sprite.color.a));
            // The flag stops the walk at the first level for the camera; the recursive calls use
            // the default and go all the way down.
            for (var i = 0; children && i < t.childCount; i++) Add(t.GetChild(i), path + "/" + t.GetChild(i).name);
        }
        Add(s.bike.transform, s.bike.name);
        // The camera's place only: the sky under it follows the score, not the pose.
        Add(s.game.mainCamera.transform, "camera", children: false);
        return parts;
    }

    /// <summary>
    /// Gives the shorter way round between two angles, from 0 to 180. For 359 and 1: 358 + 540 =
    /// 898, which leaves 178, and 178 - 180 gives 2. Adding 540 keeps the value positive, since %
    /// keeps the sign of a negative difference.
    /// </summary>
    static float AngleGap(float a, float b) => MathF.Abs(((a - b) % 360f + 540f) % 360f - 180f);

    /// <summary>
    /// The second case starts at the largest int, where adding one would wrap to a negative count.
    /// </summary>
    [Theory]
    [InlineData(41, 42)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void A_finished_game_adds_one_to_the_stored_count_and_stays_at_the_top(int stored, int after)
    {
        using var s = new RideScene(p => p.SetInt("GamesCount", stored));
        AboutToLand(s);
        s.StepUntil(() => PanelShown(s));
        s.game.OnRewardedCountdownOver();
        s.game.RefuseRewarded();
        s.Step();
        Assert.Equal(after, s.game.gamesCount);
        Assert.Equal(after, PlayerPrefs.GetInt("GamesCount"));
    }

    [Fact]
    public void After_a_fall_and_the_panel_the_menu_shows_the_rider_standing_as_on_a_fresh_start()
    {
        List<(string path, System.Numerics.Vector3 position, float angle, float alpha)> fresh, after;
        // The first scene is disposed of before the second is built, because the game keeps static
        // state that two live scenes would share.
        using (var s = new RideScene())
        {
            s.Step(10);
            fresh = Pose(s);
        }
        using (var s = new RideScene())
        {
            s.StartRideReady();
            s.bike.isWheeling = true;
            s.bike.wheelingProgression = 0.999f;
            s.bike.wheelingCurrentSpeed = 1f;
            s.Hold(true);
            s.Step();
            s.Hold(false);
            s.StepUntil(() => PanelShown(s));
            s.game.RefuseRewarded();
            // The same ten frames as in the fresh scene, so both poses are taken equally long
            // after the menu appeared.
            s.Step(10);
            Assert.Equal(0f, s.bike.wheelingProgression);
            after = Pose(s);
        }
        // Must come first: the loop pairs parts by index, which means nothing unless the paths
        // match.
        Assert.Equal(fresh.Select(p => p.path), after.Select(p => p.path));
        for (var i = 0; i < fresh.Count; i++)
        {
            var (path, position, angle, alpha) = fresh[i];
            Assert.True(System.Numerics.Vector3.Distance(position, after[i].position) < 0.05f, $"{path} at {after[i].position}, fresh {position}");
            Assert.True(AngleGap(angle, after[i].angle) < 1f, $"{path} turned {after[i].angle}, fresh {angle}");
            // A hidden part has alpha -1, so one that is hidden in just one of the scenes fails
            // here even when its place is right.
            Assert.True(MathF.Abs(alpha - after[i].alpha) < 0.01f, $"{path} alpha {after[i].alpha}, fresh {alpha}");
        }
    }

    [Fact]
    public void A_ride_started_right_after_the_panel_runs_at_the_speed_of_a_first_ride()
    {
        // Steps before reading, so the first entry is the speed after the first frame of the ride.
        // One animator is enough, since the three share a speed.
        float[] Speeds(RideScene s, int frames)
        {
            var speeds = new float[frames];
            for (var i = 0; i < frames; i++)
            {
                s.Step();
                speeds[i] = s.game.speedRelatedAnimators[0].speed;
            }
            return speeds;
        }

        float[] first, quick;
        using (var s = new RideScene())
        {
            s.StartRide();
            first = Speeds(s, 40);
        }
        using (var s = new RideScene())
        {
            // A fall at full speed with a gentle slow-down: the world still slows when the panel is left.
            s.game.slowdownRotationWhenFallen = 0.2f;
            s.StartRideReady();
            s.game.addedSpeed = s.game.maxAddedSpeedWhenAccelerating;
            s.bike.isWheeling = true;
            s.bike.wheelingProgression = 0.999f;
            s.bike.wheelingCurrentSpeed = 1f;
            s.Hold(true);
            s.Step();
            s.Hold(false);
            s.StepUntil(() => PanelShown(s));
            // Guards the premise: with the world already at rest, the comparison below would pass
            // without testing anything.
            Assert.True(s.game.speedRelatedAnimators[0].speed > 0f, "the slow-down is over before the panel: nothing to show");
            s.game.RefuseRewarded();
            s.game.addedSpeed = 0f; // the fixture's own push, so only the slow-down can make a difference
            s.StartRide();
            quick = Speeds(s, 40);
        }
        // The speeds must match exactly, frame by frame. On failure both rows are printed, so the
        // first differing frame can be found.
        Assert.True(first.SequenceEqual(quick), string.Join(" ", first) + "\n" + string.Join(" ", quick));
    }

    [Fact]
    public void A_continue_restarts_frozen_behind_a_3_2_1_countdown_and_the_game_is_counted_once_when_it_finally_ends()
    {
        using var s = new RideScene();
        s.StartRideReady();
        s.bike.isWheeling = true;
        s.bike.wheelingProgression = 0.5f;
        // With no speed and no weight the bike holds its position for the one step in which the
        // score is taken over.
        s.bike.wheelingCurrentSpeed = 0f;
        s.bike.wheelingCurrentWeight = 0f;
        s.score.score = 37.6f;
        s.Step();
        // The last score is kept in whole points: 37.6 becomes 37, and the continue below starts
        // from that.
        Assert.Equal(37f, s.score.lastScore);
        s.bike.wheelingProgression = 0.001f;
        s.bike.wheelingCurrentSpeed = -1f;
        s.StepUntil(() => s.game.gameOverTriggered);
        // The offer was taken before the panel counted anything: the watched video's restart begins.
        s.game.StopSequence("GameOver");
        s.game.StartSequence(s.game.RewardedCompleted());
        var countdown = s.Find("HudCanvas/RestartCountdownPaneyl/Countdown").GetComponent<Text>()!;
        Assert.True(s.bike.isFrozen);
        // The rider restarts at a fixed lift of 0.65, not at the height where the ride ended.
        Assert.Equal(0.65f, s.bike.wheelingProgression);
        Assert.Equal(37f, s.score.score);
        var shown = new List<string>();
        while (s.Find("HudCanvas/RestartCountdownPaneyl").activeSelf)
        {
            // Notes the text when it changes, so the list shows the order of the numbers however
            // many frames each one stays.
            if (shown.Count == 0 || shown[^1] != countdown.text) shown.Add(countdown.text);
            s.Step();
        }
        Assert.Equal(new[] { "3", "2", "1" }, shown);
        Assert.Equal(0, s.game.gamesCount);
        Assert.True(s.game.isStarted);
        Assert.True(s.bike.isWheeling);
        Assert.False(s.bike.isFrozen);

        // Nobody holds: the wheel comes down and the continued ride ends for good.
        s.StepUntil(() => PanelShown(s));
        Assert.Equal(1, s.game.gamesCount);
        // The game was counted when the panel appeared, so refusing must leave the count at 1.
        s.game.RefuseRewarded();
        Assert.Equal(1, s.game.gamesCount);
    }

    [Fact]
    public void After_the_end_the_world_slows_at_the_authored_rate_to_0_and_its_three_animators_share_one_speed()
    {
        using var s = new RideScene();
        AboutToLand(s);
        s.StepUntil(() => s.game.gameOverTriggered);
        var animators = s.game.speedRelatedAnimators;
        Assert.Equal(3, animators.Count);
        var start = animators[0].speed;
        s.Step(3);
        // The rate is per second, so three frames at 30 a second take off a tenth of it. The
        // comparison allows for rounding from the fourth decimal on.
        Assert.Equal(start - 3 * s.game.slowdownRotationWhenFallen / 30f, animators[0].speed, 4);
        // Waiting for exactly 0 shows that the slow-down stops there and does not run the
        // animators backwards.
        s.StepUntil(() => animators[0].speed == 0f);
        Assert.All(animators, a => Assert.Equal(0f, a.speed));
    }

    [Fact]
    public void A_rider_who_waits_gets_the_hand_tutorial_which_fades_out_once_the_wheel_lifts()
    {
        using var s = new RideScene();
        s.StartRideReady();
        Assert.False(s.game.tutorialOngoing);
        // The limit is the authored waiting time in frames, plus five to spare, so a tutorial that
        // comes late fails the test.
        s.StepUntil(() => s.game.tutorialOngoing, (int)(s.game.timeBeforeTutorial * 30) + 5);
        Assert.True(s.game.tutorial1.gameObject.activeInHierarchy);
        s.Step(16);
        // After about half a second the hand has faded in to 0.9, not to full opacity.
        Assert.Equal(0.9f, s.game.tutorial1.canvasAlpha, 2);
        s.Hold(true);
        s.StepUntil(() => !s.game.tutorialOngoing, 30);
        Assert.False(s.game.tutorial1.gameObject.activeInHierarchy);
        // The waiting time starts from 0 again, so the tutorial does not come straight back.
        Assert.Equal(0f, s.game.tutorialTimer);
    }
}
