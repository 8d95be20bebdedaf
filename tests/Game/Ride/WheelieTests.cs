/*
 * Drives a bike through a fresh RideScene in each test and checks its wheelie physics, angle
 * zones, silhouette multiplier, bike swaps and the analytics written when a wheelie ends. A
 * typical test readies the ride, holds or writes bike fields directly, steps whole frames and
 * reads the fields back. The expected numbers rest on a step of 1/30 s, so a change in tuning,
 * step length or update order shows up as a wrong value or frame count. StartRideReady skips the
 * start delay, while StartRide leaves it running.
 */
using System.Numerics;
using System.Text.Json;
using Platform.Animation;
using Wheelstand.Garage;
using Xunit;

namespace Wheelstand.Tests.Ride;

public class WheelieTests
{
    [Fact]
    public void Holding_from_a_fresh_ride_follows_the_tuning_and_falls_on_the_48th_held_frame()
    {
        using var s = new RideScene();
        s.StartRideReady();
        s.Hold(true);
        s.Step();
        // Progression is the new speed times one frame: 0.1201333 / 30 = 0.0040044. Speed stands
        // 0.1 above the acceleration, which is therefore added whole and not scaled by the frame
        // time.
        Assert.Equal(0.0201333f, s.bike.wheelingCurrentAcceleration, 6);
        Assert.Equal(0.1201333f, s.bike.wheelingCurrentSpeed, 6);
        Assert.Equal(0.0040044f, s.bike.wheelingProgression, 6);
        // The step above was held frame 1, so 46 more reach frame 47, the last one before the
        // fall.
        s.Step(46);
        Assert.False(s.bike.hasFallen);
        s.Step();
        Assert.True(s.bike.hasFallen);
    }

    [Fact]
    public void Releasing_from_half_way_at_rest_lands_on_the_28th_released_frame()
    {
        using var s = new RideScene();
        s.StartRideReady();
        // Writing the fields directly skips the climb. With no hold and no speed, only the growing
        // weight can bring the bike down.
        s.bike.isWheeling = true;
        s.bike.wheelingProgression = 0.5f;
        s.bike.wheelingCurrentSpeed = 0f;
        s.Step();
        // Weight after one frame: 0.035 plus 0.006 per second over 1/30 s, which is 0.0352.
        Assert.Equal(0.035f + 0.006f / 30f, s.bike.wheelingCurrentWeight, 6);
        // 1 + 26 = 27 released frames are still in the air. The next one lands, and progression
        // must then be exactly 0, not slightly below it.
        s.Step(26);
        Assert.False(s.bike.hasLanded);
        s.Step();
        Assert.True(s.bike.hasLanded);
        Assert.Equal(0f, s.bike.wheelingProgression);
        // The start delay begins again (and may already have run one frame while the ride still counts as started).
        Assert.InRange(s.bike.countdownBeforeNextWheeling, s.bike.cooldownWheeling - 1f / 30f - 1e-4f, s.bike.cooldownWheeling);
    }

    [Fact]
    public void A_hold_during_the_start_delay_counts_only_once_the_delay_is_exactly_over()
    {
        using var s = new RideScene();
        s.StartRide();
        s.Hold(true);
        var frames = 0;
        // The hold is already down here, so a frame that let it through early would fail one of
        // the two checks inside the loop.
        while (s.bike.countdownBeforeNextWheeling > 0f)
        {
            Assert.Equal(0f, s.bike.wheelingProgression);
            Assert.False(s.bike.isAccelerating);
            s.Step();
            frames++;
        }
        // Without this, a countdown that began at 0 would skip the loop and its checks unnoticed.
        Assert.True(frames > 1);
        // The hold was never released, so the first frame that starts with the delay over picks it
        // up without a new press.
        s.Step();
        Assert.True(s.bike.isAccelerating);
        Assert.True(s.bike.wheelingProgression > 0f);
    }

    [Theory]
    [InlineData(19.99f, false, true)]
    [InlineData(20f, false, false)]
    [InlineData(45f, false, false)]
    [InlineData(70f, false, false)]
    [InlineData(70.01f, true, false)]
    public void The_zones_are_strictly_above_the_top_and_below_the_low_threshold(float angle, bool top, bool low)
    {
        using var s = new RideScene();
        s.bike.topWheelingThreshold = 70;
        s.bike.lowWheelingThreshold = 20;
        // A flat curve gives the same angle at whatever progression one frame reaches, so the
        // angle under test is what meets the thresholds. Exactly 20 and exactly 70 belong to
        // neither zone.
        s.bike.wheelingCurve = Curve.Constant(0f, 1f, angle);
        s.StartRideReady();
        s.Hold(true);
        s.Step();
        Assert.Equal((top, low), (s.bike.topWheeling, s.bike.lowWheeling));
    }

    [Fact]
    public void Three_validations_make_multiplier_4_and_a_miss_resets_it_but_not_the_wheelie_best()
    {
        using var s = new RideScene();
        s.StartRideReady();
        // The multiplier starts at 1 and gains one per validation: 1 + 3 = 4.
        for (var i = 0; i < 3; i++) s.bike.ValidateSilhouette();
        Assert.Equal(4, s.game.GetSilhouetteMultiplier());
        Assert.Equal(4, s.bike.highestMultiplier);
        // A miss touches only the running multiplier. The best value and the count of validations
        // must survive it.
        s.bike.failSilhouette();
        Assert.Equal(1, s.game.GetSilhouetteMultiplier());
        Assert.Equal(4, s.bike.highestMultiplier);
        Assert.Equal(3, s.bike.silhouettesValidatedDuringGame);
    }

    [Fact]
    public void A_bike_with_no_offsets_puts_rider_and_fire_where_they_were_and_both_wheels_at_y_0()
    {
        using var s = new RideScene();
        var bike = s.bike;
        // Both positions are read before the swap, because ChangeBike rewrites them: X and Y
        // should come back unchanged and Z as 0.
        var characterBefore = bike.character!.transform.localPosition;
        var fireBefore = bike.fireFX!.transform.localPosition;
        bike.ChangeBike(new Bike { name = "Plain", standardVersion = "Plain", soundID = 1, wheelOrderInLayer = 7 });
        Assert.Equal(new Vector3(characterBefore.X, characterBefore.Y, 0f), bike.character.transform.localPosition);
        Assert.Equal(new Vector3(fireBefore.X, fireBefore.Y, 0f), bike.fireFX.transform.localPosition);
        Assert.Equal(0f, bike.frontWheel!.transform.localPosition.Y);
        Assert.Equal(0f, bike.frontWheelRef!.transform.localPosition.Y);
        Assert.Equal(7, bike.backWheel!.sortingOrder);
        Assert.Equal("Plain", bike.GetCurrentBike()!.name);
    }

    [Fact]
    public void A_bike_with_an_unknown_sound_set_keeps_the_sounds_in_use_and_says_so()
    {
        using var s = new RideScene();
        using var log = new LogCapture();
        // The sound bank has to be in the scene before the first swap, so that sound ID 1 can
        // select a set for the second swap to leave alone.
        var bank = new Platform.Engine.GameObject("Sound_Motor").AddComponent<Wheelstand.Audio.BikesSounds>();
        bank.mediumBikesSounds = new Platform.Audio.AudioClip[6];
        s.bike.ChangeBike(new Bike { name = "Medium", standardVersion = "Medium", soundID = 1 });
        var medium = bank.bikeSounds;
        s.bike.ChangeBike(new Bike { name = "Odd", standardVersion = "Odd", soundID = 9 });
        // Compares references: the set in use must be the very same array, although the bike
        // itself has changed to "Odd".
        Assert.Same(medium, bank.bikeSounds);
        Assert.Equal("Odd", s.bike.GetCurrentBike()!.name);
        Assert.Contains(log.all, l => l.message == "Incorrect Bike Sound ID");
    }

    [Fact]
    public void The_end_of_a_wheelie_is_one_analytics_line_with_whole_seconds()
    {
        using var s = new RideScene();
        s.StartRideReady();
        s.bike.isWheeling = true;
        s.bike.wheelingCurrentSpeed = 0f;
        // The last frame adds its own 1/30 s and brings the duration to 2.9, which must be
        // reported as 2, so it is cut down and not rounded to 3.
        s.bike.wheelingDuration = 2.9f - 1f / 30f;
        s.bike.wheelingProgression = 1.2f; // over the top on the next frame
        s.Step();
        Assert.True(s.bike.hasFallen);
        // Single fails on an empty file as well as on a second line, so the end must be logged
        // exactly once.
        var line = Assert.Single(File.ReadAllLines(s.analytics.filePath));
        using var doc = JsonDocument.Parse(line);
        Assert.Equal("wheelingEnded", doc.RootElement.GetProperty("event").GetString());
        var names = doc.RootElement.GetProperty("properties").EnumerateObject().Select(p => p.Name).ToArray();
        // The comparison is ordered, so adding, renaming or moving a property breaks it.
        Assert.Equal(new[] { "context", "score", "lastMultiplier", "highestMultiplier", "duration", "bikeID" }, names);
        var props = doc.RootElement.GetProperty("properties");
        Assert.Equal("Fallen", props.GetProperty("context").GetString());
        Assert.Equal(2, props.GetProperty("duration").GetInt32());
        Assert.Equal(0, props.GetProperty("bikeID").GetInt32());
    }
}
