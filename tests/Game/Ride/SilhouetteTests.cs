/*
 * Checks how silhouettes are spawned, judged against the rider's wheelie angle, and removed.
 * AtTheRider pins the bike to one constant angle and lets silhouettes appear at the rider with a
 * known tilt, so a single step both spawns and judges one. Tests about the spawn clock, the tilt
 * range or resetting move the spawn point 6 units away first, which keeps judging out of the way.
 * Bike and spawner belong to the scene, so settings must be made before the step that uses them.
 */
using Platform.Animation;
using Platform.Engine;
using Wheelstand.Ride;
using Xunit;

namespace Wheelstand.Tests.Ride;

public class SilhouetteTests
{
    /// <summary>A ride held at a fixed wheelie angle whose silhouettes appear right at the rider with a tilt of <paramref name="tilt"/>.</summary>
    static RideScene AtTheRider(float angle, int tilt)
    {
        var s = new RideScene();
        // With a constant curve the angle no longer depends on the progression, so the angle
        // passed in is the one judged.
        s.bike.wheelingCurve = Curve.Constant(0f, 1f, angle);
        s.StartRideReady();
        s.bike.isWheeling = true;
        s.bike.wheelingProgression = 0.5f;
        // Speed and the three weights are zeroed so that nothing moves the wheel between frames.
        s.bike.wheelingCurrentSpeed = 0f;
        s.bike.weight = s.bike.wheelingCurrentWeight = s.bike.weightToAdd = 0f;
        s.spawner.spawnOffset = 0f;
        s.spawner.hitboxMargin = 0.01f; // the copy's place goes through the parent's scale and may land a hair ahead
        s.spawner.minSilhouetteAngle = tilt;
        s.spawner.maxSilhouetteAngle = tilt + 1;
        // Already below 0, so the next wheeling frame spawns without waiting.
        s.spawner.countdown = -1f;
        return s;
    }

    [Theory]
    [InlineData(17, true)]
    [InlineData(-17, true)]
    [InlineData(18, false)]
    [InlineData(40, false)]
    public void A_silhouette_is_validated_only_within_the_window(int difference, bool validated)
    {
        // The bike stands at 40 degrees: a tilt of 57 is 17 away and inside the 17.5 window, while
        // 58 is 18 away and outside.
        using var s = AtTheRider(40f, 40 + difference);
        s.Step();
        var silhouette = Assert.Single(s.spawner.GetSilhouettes());
        Assert.False(silhouette.IsActive());
        Assert.Equal(validated ? 1 : 0, s.bike.silhouettesValidatedInSequence);
        var animator = silhouette.GetComponent<Animator>()!;
        Assert.Equal(validated, animator.GetBool("Validated"));
        Assert.Equal(!validated, animator.GetBool("Failed"));
        // Thirty frames are one second; by then the judged silhouette has left the spawner's list.
        s.Step(30);
        Assert.Empty(s.spawner.GetSilhouettes());
    }

    [Theory]
    [InlineData(42.5f, 25, false)]   // exactly the window above the tilt
    [InlineData(7.5f, 25, false)]    // and below it
    [InlineData(57.5f, 40, false)]
    [InlineData(22.5f, 40, false)]
    [InlineData(92.5f, 75, false)]
    [InlineData(60.5f, 43, false)]
    [InlineData(42.49f, 25, true)]
    [InlineData(22.51f, 40, true)]
    public void The_window_is_strict_at_its_edge_when_a_spawned_silhouette_is_judged(float angle, int tilt, bool validated)
    {
        // An angle of 42.5 against a tilt of 25 differs by exactly 17.5 and fails, while 42.49
        // differs by 17.49 and passes.
        using var s = AtTheRider(angle, tilt);
        s.Step();
        Assert.Single(s.spawner.GetSilhouettes());
        Assert.Equal(validated ? 1 : 0, s.bike.silhouettesValidatedInSequence);
    }

    [Theory]
    [InlineData(17.5f, false)]
    [InlineData(17.49f, true)]
    [InlineData(0f, true)]
    public void The_window_is_strict_at_its_edge(float difference, bool validated)
    {
        var a = EulerMath.FromZ(30f);
        var b = EulerMath.FromZ(30f + difference);
        Assert.Equal(validated, SilhouettesManager.AngleBetween(a, b) < 17.5f);
    }

    [Fact]
    public void The_spawn_clock_runs_only_while_wheeling_and_spawns_once_it_falls_below_0()
    {
        using var s = AtTheRider(40f, 40);
        s.spawner.spawnOffset = 6f; // far enough not to be judged in this test
        s.spawner.timerBeforeSpawn = 2f;
        s.spawner.countdown = 2f;
        s.bike.isWheeling = false;
        // Five seconds pass without wheeling, and the clock must still read 2.
        s.t.Step(20, 0.25f);
        Assert.Equal(2f, s.spawner.countdown);

        s.bike.isWheeling = true;
        s.t.Step(8, 0.25f); // exactly 2 s of wheeling: the clock reaches 0 but not below
        Assert.Empty(s.spawner.GetSilhouettes());
        // This frame takes the clock from 0 to -0.25 but spawns nothing; the following frame finds
        // it below 0, spawns and resets it to timerBeforeSpawn. Steps of 0.25 s are exact in
        // binary, so reaching 0 involves no rounding.
        s.t.Step(1, 0.25f);
        Assert.Empty(s.spawner.GetSilhouettes());
        s.t.Step(1, 0.25f);
        Assert.Single(s.spawner.GetSilhouettes());
        Assert.Equal(2f, s.spawner.countdown);
    }

    [Fact]
    public void A_one_degree_range_always_gives_its_lower_end()
    {
        using var s = AtTheRider(40f, 10);
        s.spawner.spawnOffset = 6f;
        s.spawner.simultaneousSilhouettes = 3;
        for (var i = 0; i < 3; i++)
        {
            s.spawner.countdown = -1f;
            s.Step();
        }
        Assert.Equal(3, s.spawner.GetSilhouettes().Count);
        // The range is 10 to 11 and its upper end is exclusive, so 10 is the sole possible tilt.
        Assert.All(s.spawner.GetSilhouettes(), x => Assert.Equal(10f, x.transform.localEulerAngles.Z, 3));
    }

    [Fact]
    public void Resetting_twice_within_a_second_removes_each_silhouette_once_and_harmlessly()
    {
        using var s = AtTheRider(40f, 40);
        s.spawner.spawnOffset = 6f;
        s.Step();
        var silhouette = Assert.Single(s.spawner.GetSilhouettes());
        var go = silhouette.gameObject;
        s.spawner.ResetSpawner();
        // The second reset comes a third of a second after the first, while the first removal may
        // still be pending; the 40 frames that follow outlast both.
        s.Step(10);
        s.spawner.ResetSpawner();
        s.Step(40);
        Assert.Empty(s.spawner.GetSilhouettes());
        Assert.True(go.destroyed);
        Assert.True(silhouette.GetComponent<Animator>() is null || !silhouette.IsActive());
    }
}
