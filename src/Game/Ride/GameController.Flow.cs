using System.Numerics;
using Platform.Engine;
using Platform.Storage;
using Platform.UI;
using Wheelstand.Audio;
using Wheelstand.Garage;
using Wheelstand.Services;

namespace Wheelstand.Ride;

// The ride's operations and its per-frame work.
public sealed partial class GameController
{
    /// <summary>Starts a ride (the start control hides the start menu itself).</summary>
    public void StartGame()
    {
        // A ride started straight after the panel must not inherit the last ride's slow-down.
        StopSequence(nameof(SlowAndStopRotation));
        gameOverTriggered = false;
        gameWasAlreadyOver = false;
        cameraAnimator?.SetTrigger("Started");
        StartSequence(MakeSunAppear(0.8f), nameof(MakeSunAppear));
        hudCanvas.gameObject.SetActive(true);
        silhouettesManager.ResetSpawner();
        silhouettesManager.UnpauseSpawner();
        playerBike.ResetStartState();
        scenery.SetActive(true);
        isStarted = true;
        playerBike.StartGame();
        AnalyticsManager.instance?.OnGameStart(playerBike.GetCurrentBike()?.name ?? "");
        singleSessionGamesCount++;
    }

    protected override void Update()
    {
        scoreManager.UpdateScore(playerBike);
        if (!playerBike.hasFallen && !playerBike.hasLanded)
        {
            if (isStarted && !tutorialOngoing)
            {
                if (playerBike.isWheeling) tutorialTimer = 0f;
                else if (tutorialTimer > timeBeforeTutorial) StartSequence(Tutorial(), nameof(Tutorial));
                else tutorialTimer += Time.deltaTime;
            }
            SetRotationSpeed();
        }
        else if (!gameOverTriggered)
        {
            RumbleManager.instance?.TriggerImpactHeavy();
            isStarted = false;
            lastAddedSpeed = addedSpeed;
            silhouettesManager.ResetSpawner();
            StartSequence(SlowAndStopRotation(), nameof(SlowAndStopRotation));
            StartSequence(GameOver(), nameof(GameOver));
            multiplierReset?.Invoke();
            gameOverTriggered = true;
        }
    }

    void SetRotationSpeed()
    {
        if (playerBike.isFrozen) addedSpeed = lastAddedSpeed;
        else if (playerBike.isAccelerating && addedSpeed < maxAddedSpeedWhenAccelerating) addedSpeed += addedSpeedAccelerator * Time.deltaTime;
        else if (addedSpeed > 0f) addedSpeed -= addedSpeedDecelerator * Time.deltaTime;
        else addedSpeed = 0f;
        SetWorldSpeed((wheelingToRotationSpeed.Evaluate(playerBike.GetWheelingAngle()) + addedSpeed) * rotationSpeed);
    }

    void SetWorldSpeed(float speed)
    {
        for (var i = 0; i < speedRelatedAnimators.Count; i++) speedRelatedAnimators[i].speed = speed;
    }

    // After all per-frame work: the camera slides back as the front wheel rises.
    protected override void LateUpdate()
    {
        var t = mainCamera.transform;
        var p = t.localPosition;
        t.localPosition = new Vector3(initialCameraPosition.X - playerBike.wheelingProgression * maxCameraOffset, p.Y, p.Z);
    }

    /// <summary>Shows the game-over panel and, when a video is available, the continue offer.</summary>
    public void PopRewardedScreen()
    {
        isStarted = false;
        DisplayScores(false);
        rewardedPanel.SetActive(true);
        var scoreText = rewardedPanel.transform.Find("Score")?.gameObject.GetComponent<Text>();
        if (scoreText is not null) scoreText.text = ((int)MathF.Floor(scoreManager.lastScore)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        logoCanvas.gameObject.SetActive(true);
        var ads = AdsManager.instance;
        if (ads is not null && ads.lastAdWasARewardedResume)
        {
            // The continue was used: this end is final.
            ads.OnGameOver();
            GameIsNowOverForSure();
            ads.SkipRewardedTest();
        }
        else if (ads is not null && ads.IsRewardedAvailable()) rewardedButton?.GetComponent<RewardedButton>()?.StartCountdown();
        else GameIsNowOverForSure();
    }

    /// <summary>Shows or hides today's best and the best ever with their labels.</summary>
    public void DisplayScores(bool enabled)
    {
        dailyText?.SetActive(enabled);
        highestText?.SetActive(enabled);
        dailyScore?.SetActive(enabled);
        highestScore?.SetActive(enabled);
    }

    /// <summary>Counts and reports the end of the game, once per game (a ride plus its continue).</summary>
    public void GameIsNowOverForSure()
    {
        if (gameWasAlreadyOver) return;
        // A count read from an edited file may sit at the top already: it stays there rather than turn negative.
        if (gamesCount < int.MaxValue) gamesCount++;
        PlayerPrefs.SetInt("GamesCount", gamesCount);
        AnalyticsManager.instance?.OnGameOver((int)scoreManager.lastScore);
        gameWasAlreadyOver = true;
    }

    /// <summary>The continue offer ran out; the panel stays until the player leaves it.</summary>
    public void OnRewardedCountdownOver()
    {
        AdsManager.instance?.OnCountdownOver();
        GameIsNowOverForSure();
    }

    /// <summary>The player asked for the continue video.</summary>
    public void AcceptRewarded()
    {
        rewardedPanel.SetActive(false);
        if (AdsManager.instance is { } ads) ads.TryShowRewardedResume();
        else
        {
            // No video can come back without the ads glue: end the game as a video that failed would.
            Log.Warning("GameController : AcceptRewarded : no ads glue to show the video; the game ends");
            RefuseRewarded();
        }
    }

    /// <summary>Leaves the game-over panel (refused, or a video that was not watched): pays the coins and shows the start menu.</summary>
    public void RefuseRewarded()
    {
        DisplayScores(true);
        rewardedPanel.SetActive(false);
        GameIsNowOverForSure();
        PlayerInventory.instance?.AddCoins(playerBike.silhouettesValidatedDuringGame + 1);
        // The menu shows the rider standing, as on a fresh start, not the crash behind it.
        playerBike.ResetStartState();
        AdsManager.instance?.OnRefuseRewarded();
        hudCanvas.gameObject.SetActive(false);
        startMenuCanvas.gameObject.SetActive(true);
        scenery.SetActive(false);
        for (var i = 0; i < speedRelatedAnimators.Count; i++) speedRelatedAnimators[i].Rebind();
    }

    public void OnAdOpened() => Script_MainSoundSystem.instance?.KillSound();
    public void OnAdClosed() => Script_MainSoundSystem.instance?.ReturnSound();

    public void ValidateSilhouette()
    {
        if (silhouetteValidated is { } raise)
        {
            var m = playerBike.silhouettesValidatedInSequence + 1;
            scoreManager.silhouettesMultiplier = m;
            raise(m);
        }
        RumbleManager.instance?.TriggerNotifSuccess();
    }

    public void FailSilhouette()
    {
        multiplierReset?.Invoke();
        RumbleManager.instance?.TriggerNotifFailure();
    }

    public void HighScoreBeaten()
    {
        highestBeaten?.Invoke();
        RumbleManager.instance?.TriggerImpactHeavy();
    }

    public void DailyScoreBeaten()
    {
        dailyBeaten?.Invoke();
        RumbleManager.instance?.TriggerImpactHeavy();
    }

    public float GetScore() => scoreManager.score;
    public PlayerScores GetBestScores() => scoreManager.GetBestScores();

    /// <summary>Validations in a row + 1; also keeps the score keeper's copy of it current.</summary>
    public int GetSilhouetteMultiplier()
    {
        var m = playerBike.silhouettesValidatedInSequence + 1;
        scoreManager.silhouettesMultiplier = m;
        return m;
    }

    public int GetSilhouetteValidatedInSequence() => playerBike.silhouettesValidatedInSequence;
    public float GetWheelingAngle() => playerBike.GetWheelingAngle();
    public int GetTopWheelingThreshold() => playerBike.topWheelingThreshold;
    public float GetMaxWheelingAngle() => playerBike.GetMaxWheelingAngle();
    public int GetSingleSessionGamesCount() => singleSessionGamesCount;

    /// <summary>Nothing: the publisher SDK raises the rating prompt when a game end is reported.</summary>
    public void PopRatingPrompt() { }

    public void DEBUG_ResetDailyScore()
    {
        scoreManager.score = 0f;
        scoreManager.SaveDailyScore();
    }

    public void DEBUG_ResetHighestScore()
    {
        scoreManager.score = 0f;
        scoreManager.SaveHighestScore();
    }
}
