using Platform.Engine;
using Platform.UI;
using Wheelstand.Audio;
using Wheelstand.Garage;

namespace Wheelstand.Ride;

// The ride's timed sequences: their first step runs at once, the rest after each wait.
public sealed partial class GameController
{
    readonly NumberText countdownText = new();

    /// <summary>
    /// The restart after a watched continue video: the rider frozen in a wheelie behind a 3-second
    /// countdown, then the ride goes on from the last whole score. The ads glue runs it on its object.
    /// </summary>
    public IEnumerator<Wait> RewardedCompleted()
    {
        cameraAnimator?.Play("CameraDown", 0, 1f);
        StartSequence(MakeSunAppear(0f), nameof(MakeSunAppear));
        Script_MainSoundSystem.instance?.StopMenuEffect();
        logoCanvas.gameObject.SetActive(false);
        DisplayScores(true);
        var panel = hudCanvas.transform.Find("RestartCountdownPaneyl")?.gameObject;
        panel?.SetActive(true);
        countdownToRestart = 3f;
        var text = panel?.transform.Find("Countdown")?.gameObject.GetComponent<Text>();
        PlayerInventory.instance?.AddCoins(playerBike.silhouettesValidatedDuringGame);
        silhouettesManager.ResetSpawner();
        silhouettesManager.UnpauseSpawner();
        playerBike.ResetStartState();
        playerBike.RemoveCooldown();
        playerBike.StartGame();
        playerBike.FrozeInWheelie();
        scoreManager.positionMultiplier = 0;
        scoreManager.score = scoreManager.lastScore;

        while (countdownToRestart > 0f)
        {
            if (text is not null) text.text = countdownText.For((int)MathF.Ceiling(countdownToRestart));
            countdownToRestart -= Time.deltaTime;
            yield return Wait.NextFrame;
        }
        gameOverTriggered = false;
        playerBike.isFrozen = false;
        playerBike.isWheeling = true;
        isStarted = true;
        panel?.SetActive(false);
    }

    /// <summary>Brings the scrolling world to a stop after the ride ended.</summary>
    IEnumerator<Wait> SlowAndStopRotation()
    {
        var speed = speedRelatedAnimators.Count > 0 ? speedRelatedAnimators[0].speed : 0f;
        while (speed > 0f)
        {
            SetWorldSpeed(speed);
            speed -= slowdownRotationWhenFallen * Time.deltaTime;
            yield return Wait.NextFrame;
        }
        SetWorldSpeed(0f);
    }

    IEnumerator<Wait> MakeSunAppear(float delay)
    {
        yield return Wait.Seconds(delay);
        cameraAnimator?.GetComponent<SunMover>()?.MoveBackSun();
    }

    /// <summary>The end-of-ride presentation, then the game-over panel.</summary>
    IEnumerator<Wait> GameOver()
    {
        if (playerBike.hasLanded)
        {
            yield return Wait.Seconds(1f);
            playerBike.hasFinishedFalling = true;
        }
        // After a fall, the rider's fall animation says when it is over.
        while (!playerBike.hasFinishedFalling) yield return Wait.NextFrame;
        cameraAnimator?.SetTrigger("Fallen");
        Script_MainSoundSystem.instance?.PlayMenuEffect();
        yield return Wait.Seconds(0.5f);
        cameraAnimator?.Rebind();
        PopRewardedScreen();
    }

    /// <summary>The hand tutorial for a rider who waits too long to lift the wheel.</summary>
    IEnumerator<Wait> Tutorial()
    {
        tutorialOngoing = true;
        tutorial1.gameObject.SetActive(true);
        tutorial1.CrossFadeAlpha(0f, 0f, false);
        yield return Wait.Seconds(0f);
        tutorial1.CrossFadeAlpha(0.9f, 0.5f, false);
        tutorial2?.CrossFadeAlpha(0.9f, 0.5f, false);
        yield return Wait.Seconds(0.5f);
        if (tutorialAnimator1 is not null) tutorialAnimator1.speed = 1f;
        if (tutorialAnimator2 is not null) tutorialAnimator2.speed = 1f;
        var stop = false;
        while (true)
        {
            if (playerBike.isWheeling || !isStarted) stop = true;
            yield return Wait.NextFrame;
            if (stop) break;
        }
        tutorial1.CrossFadeAlpha(0f, 0.5f, false);
        tutorial2?.CrossFadeAlpha(0f, 0.5f, false);
        yield return Wait.Seconds(0.5f);
        tutorialOngoing = false;
        tutorialTimer = 0f;
        tutorial1.gameObject.SetActive(false);
    }
}
