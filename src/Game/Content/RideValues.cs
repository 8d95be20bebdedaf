using Platform.Animation;
using Platform.Engine;
using Wheelstand.Ride;

namespace Wheelstand.Content;

/// <summary>
/// The ride's authored values, in one place: chosen for 30 frames per second with the default
/// tuning, where a full hold from rest tips the rider over in 1.6 s and a release from half way
/// lands in about 0.9 s.
/// </summary>
static class RideValues
{
    public static void Apply(PlayerBike bike)
    {
        // A little steeper early on, so a short tap already shows a wheelie; 90° at the top, where the rider goes over.
        bike.wheelingCurve = Curve.FromPoints((0f, 0f), (0.55f, 52f), (1f, RiderBuilder.TopAngle));
        // Narrow bonus bands at both risky ends: about a fifth of the travel each.
        bike.lowWheelingThreshold = 18;
        bike.topWheelingThreshold = 72;
        // Long enough for the finger that tapped the start control to lift, short enough not to feel like lag.
        bike.cooldownWheeling = 0.4f;
    }

    public static void Apply(SilhouettesManager spawner)
    {
        // Two on screen at most: one to read ahead while matching the other.
        spawner.simultaneousSilhouettes = 2;
        // At the right edge of the view (in the rider's parent's units), so each one slides in whole.
        spawner.spawnOffset = 7.6f;
        // A new target every 1.4 s of wheeling: about one per balance correction.
        spawner.timerBeforeSpawn = 1.4f;
        // Judged when its pivot reaches the rider's: the cut-out then covers the bike exactly.
        spawner.hitboxMargin = 0f;
        // Tilts the player can hold in the safe middle band, never inside the bonus zones.
        spawner.minSilhouetteAngle = 22;
        spawner.maxSilhouetteAngle = 68;
    }

    public static void Apply(ScoreManager score)
    {
        // Ten points a second at multiplier 1: the score text appears after a second of wheeling.
        score.increment = 10;
        score.scoreMinLimitToDisplay = 10;
        // The top zone is the riskier one (a fall ends the ride), so it pays more.
        score.topWheelingMultiplier = 3;
        score.lowWheelingMultiplier = 2;
        // Just clear of the front tyre, so the number never hides the wheel it follows.
        score.scoreRightOffset = 0.04f;
        score.scoreFontMultiplier = 1.3f;
        score.scoreFontModifiedColor = Color.Hex("#FFD23F");
        // The copy climbs about a quarter of the screen while it fades over 0.8 s.
        score.elevationSpeed = 0.01f;
        score.fadeSpeed = 0.8f;
    }

    public static void Apply(GameController game)
    {
        // The camera slides back under one unit as the wheel rises, so a tall wheelie stays framed.
        game.maxCameraOffset = 0.9f;
        // The world turns at 0.7 at rest, up to 1.8 at the top: a wheelie feels faster the higher it is.
        game.wheelingToRotationSpeed = Curve.FromPoints((0f, 0.7f), (45f, 1.15f), (90f, 1.8f));
        game.rotationSpeed = 1f;
        // Holding adds up to 0.5 more over about a second; letting go sheds it a little faster.
        game.maxAddedSpeedWhenAccelerating = 0.5f;
        game.addedSpeedAccelerator = 0.5f;
        game.addedSpeedDecelerator = 0.8f;
        // Two and a half seconds of waiting before the hand shows how to play.
        game.timeBeforeTutorial = 2.5f;
        // The world coasts to a stop in about two seconds, while the end of the ride plays.
        game.slowdownRotationWhenFallen = 0.8f;
    }
}
