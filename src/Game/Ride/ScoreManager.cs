/*
 * Turns the rider's flags into points on each frame, and the points into records and labels.
 * UpdateScore runs the steps in an order that matters: it launches the flying copy while the
 * finished score still stands, then scores or clears, then compares with the records, then draws.
 * The running score falls to 0 when a wheelie ends, while lastScore keeps its whole part for the
 * continue. Records are saved as soon as they are passed, not at the end of a ride.
 */
using System.Globalization;
using System.Numerics;
using Platform.Device;
using Platform.Engine;
using Platform.Rendering;
using Platform.Storage;
using Platform.UI;
using Wheelstand.Audio;

namespace Wheelstand.Ride;

/// <summary>
/// Keeps the running score of a wheelie (points per second = increment × zone multiplier ×
/// silhouette multiplier), today's best and the best ever; stores the bests, shows the score by
/// the front wheel with its labels and sends a copy of it flying up when a wheelie ends.
/// </summary>
public sealed class ScoreManager : Component
{
    // The stored day is written and read in one fixed format, so a change of the machine's
    // language or region can never misread it.
    static readonly CultureInfo dateCulture = CultureInfo.InvariantCulture;

    public Script_MainSoundSystem? SoundEngineScript;
    public Camera? mainCamera;
    public GameObject? frontWheel;

    /// <summary>Horizontal shift of the score text, as a fraction of the screen width.</summary>
    public float scoreRightOffset = 0.06f;

    public Text? scoreUI, dailyUI, highestUI, multiplierUI, bestUI;
    public int scoreMinLimitToDisplay = 10;

    /// <summary>Rise of the flying copy per frame, as a fraction of the screen height.</summary>
    public float elevationSpeed = 0.004f;

    /// <summary>Fade-out time of the flying copy, in seconds.</summary>
    public float fadeSpeed = 0.8f;

    public float scoreFontMultiplier = 1.35f;
    public Color scoreFontModifiedColor = new(1f, 0.83f, 0.2f, 1f);
    public int increment = 1;
    public int topWheelingMultiplier = 3;
    public int lowWheelingMultiplier = 2;

    public float score;
    /// <summary>
    /// The whole part of the score at the last scoring frame; it outlives the wheelie because
    /// clearing the score leaves it alone.
    /// </summary>
    public float lastScore;
    public int positionMultiplier = 1;
    public int silhouettesMultiplier = 1;
    public int multiplier = 1;
    public Color scoreInitialColor;
    public int scoreInitialFontSize;
    /// <summary>
    /// True while the running score stands above the record; they limit the sounds and events to
    /// the frame where it is passed.
    /// </summary>
    public bool dailyBeaten, highestBeaten;
    public PlayerScores bestScores = new();

    /// <summary>
    /// Each label needs its own cache, since one remembers only its last number.
    /// </summary>
    readonly NumberText scoreText = new(), dailyText = new(), highestText = new(), multiplierText = new("x");
    DateTime dateTextDay;
    string dateText = "";

    protected override void Start()
    {
        // Zeroed before the load, because a stored day that has passed makes the load save the
        // current score as today's best.
        score = 0f;
        if (scoreUI is not null)
        {
            scoreInitialColor = scoreUI.color;
            scoreInitialFontSize = (int)scoreUI.fontSize;
        }
        LoadBestScores();
    }

    void LoadBestScores()
    {
        bestScores = new PlayerScores();
        // Read before the date, so that a missing or unreadable date cannot cost the player the
        // best ever.
        if (ReadStoredInt("highest", out var highest)) bestScores.highest = highest;
        if (!PlayerPrefs.HasKey("dailyDate")) return;
        var stored = PlayerPrefs.KindOf("dailyDate") == PreferenceKind.String ? PlayerPrefs.GetString("dailyDate") : null;
        if (stored is null || !DateTime.TryParse(stored, dateCulture, DateTimeStyles.None, out var day))
        {
            Log.Warning("ScoreManager : \"dailyDate\" is not a date; today's best starts at 0 and the best ever is kept");
            return;
        }
        bestScores.dailyDate = day;
        if (!IsDailyScoreToday())
        {
            // The stored best belongs to another day: today's starts at 0 and is stored with
            // today's date.
            SaveDailyScore();
            return;
        }
        if (ReadStoredInt("daily", out var daily)) bestScores.daily = daily;
    }

    static bool ReadStoredInt(string key, out int value)
    {
        // A missing key and a value of the wrong kind both give 0 and false, but only the second
        // is logged.
        value = 0;
        switch (PlayerPrefs.KindOf(key))
        {
            case PreferenceKind.None: return false;
            case PreferenceKind.Int: value = PlayerPrefs.GetInt(key); return true;
            default:
                Log.Warning($"ScoreManager : \"{key}\" is not a whole number; read as 0");
                return false;
        }
    }

    /// <summary>The score keeper's frame: called first in the ride controller's update.</summary>
    public void UpdateScore(PlayerBike bike)
    {
        // Scoring clears the score below, so the test fails on the next frame and one ending
        // launches one copy. The sequence's first step runs at once, which lets it copy the label
        // before DisplayScores hides it.
        if (score > 0f && (bike.hasLanded || bike.hasFallen)) StartSequence(FadeAndMoveScore());
        // During the restart countdown the rider is not yet marked as wheeling, so scoring would
        // wipe the restored score.
        if (!bike.isFrozen) Scoring(bike);
        CheckHighScores();
        DisplayScores();
    }

    void Scoring(PlayerBike bike)
    {
        if (!bike.isWheeling || bike.hasFallen)
        {
            score = 0f;
            return;
        }
        positionMultiplier = bike.topWheeling ? topWheelingMultiplier : bike.lowWheeling ? lowWheelingMultiplier : 1;
        silhouettesMultiplier = bike.silhouettesValidatedInSequence + 1;
        multiplier = positionMultiplier * silhouettesMultiplier;
        // In the top zone with two silhouettes, the multiplier is 3 × 3 = 9: nine points per
        // second, or 0.3 per frame at 30 frames.
        score += Time.deltaTime * (increment * multiplier);
        lastScore = MathF.Truncate(score);
    }

    void CheckHighScores()
    {
        // The record is whole and the score is not: 50.03 passes a record of 50 and stores 50
        // again, so matching the whole number already counts as beating it.
        if (score > bestScores.highest)
        {
            if (!highestBeaten)
            {
                // No fanfare for the very first score of an install.
                if (PlayerPrefs.HasKey("highest")) SoundEngineScript?.PlaySound_Reward_BestScoreEver();
                GameController.instance?.HighScoreBeaten();
            }
            // Saving creates the key that the sound test above looks for, so it has to come after
            // it.
            SaveHighestScore();
            highestBeaten = true;
        }
        else highestBeaten = false;

        if (!IsDailyScoreToday())
        {
            // When midnight passes during a ride, the current score opens the new day: 37.4 is
            // stored as 37, with no fanfare on that frame.
            SaveDailyScore();
            return;
        }
        if (score > bestScores.daily)
        {
            // The best ever is settled first, so a score that passes both records gets only the
            // greater fanfare; the daily one is still saved.
            if (!dailyBeaten && !highestBeaten)
            {
                SoundEngineScript?.PlaySound_Reward_BestScoreDaily();
                GameController.instance?.DailyScoreBeaten();
            }
            SaveDailyScore();
            dailyBeaten = true;
        }
        else dailyBeaten = false;
    }

    public void SaveHighestScore()
    {
        bestScores.highest = (int)score;
        PlayerPrefs.SetInt("highest", bestScores.highest);
    }

    public void SaveDailyScore()
    {
        bestScores.daily = (int)score;
        // The date is set before DateText reads it, so the stored best and its day stay a pair.
        bestScores.dailyDate = Clock.Now;
        PlayerPrefs.SetInt("daily", bestScores.daily);
        PlayerPrefs.SetString("dailyDate", DateText(bestScores.dailyDate));
    }

    // Saved on every frame above the record: the day's text is made once per day.
    string DateText(DateTime now)
    {
        if (now.Date != dateTextDay || dateText.Length == 0)
        {
            dateTextDay = now.Date;
            dateText = now.ToString("d", dateCulture);
        }
        return dateText;
    }

    public bool IsDailyScoreToday()
    {
        var now = Clock.Now;
        var d = bestScores.dailyDate;
        // Compares calendar days, not elapsed time; the stored text holds no time of day.
        return d.Year == now.Year && d.Month == now.Month && d.Day == now.Day;
    }

    public void RestoreScore()
    {
        // With the default multipliers, 0 matches neither bonus zone, so the restored score is
        // drawn in the plain style until scoring resumes.
        positionMultiplier = 0;
        score = lastScore;
    }

    public int GetSilhouetteMultiplier(PlayerBike bike)
    {
        // Counted afresh from the rider and also stored, so the multiplier label follows even when
        // no scoring has run since.
        silhouettesMultiplier = bike.silhouettesValidatedInSequence + 1;
        return silhouettesMultiplier;
    }

    public float GetScore() => score;
    public float GetLastScore() => lastScore;
    public PlayerScores GetBestScores() => bestScores;
    /// <summary>
    /// Both sides are whole numbers, so equality works; a score that only ties the record also
    /// counts.
    /// </summary>
    public bool IsHighScore() => lastScore == bestScores.highest;

    public void DEBUG_ResetDailyScore()
    {
        // The save methods store the running score, so it is cleared first.
        score = 0f;
        SaveDailyScore();
    }

    public void DEBUG_ResetHighestScore()
    {
        score = 0f;
        SaveHighestScore();
    }

    void DisplayScores()
    {
        // The limit is exclusive: with 10, the label first appears just above it and reads 10, as
        // the cast drops the fraction.
        if (score > scoreMinLimitToDisplay)
        {
            if (scoreUI is not null)
            {
                scoreUI.enabled = true;
                scoreUI.rectTransform.position = ScorePosition();
                scoreUI.text = scoreText.For((int)score);
                ScoreFormat();
            }
            if (multiplierUI is not null)
            {
                multiplierUI.enabled = silhouettesMultiplier > 1;
                if (silhouettesMultiplier > 1) multiplierUI.text = multiplierText.For(silhouettesMultiplier);
            }
            if (bestUI is not null)
            {
                // Both flags can be true at once, so the best ever is tested first.
                if (highestBeaten) ShowBest(bestUI, 130, "BEST!!");
                else if (dailyBeaten) ShowBest(bestUI, 105, "DAILY!");
                else bestUI.enabled = false;
            }
        }
        else
        {
            if (scoreUI is not null) scoreUI.enabled = false;
            if (multiplierUI is not null) multiplierUI.enabled = false;
            if (bestUI is not null) bestUI.enabled = false;
        }
        if (dailyUI is not null) dailyUI.text = dailyText.For(bestScores.daily);
        if (highestUI is not null) highestUI.text = highestText.For(bestScores.highest);
    }

    static void ShowBest(Text label, int size, string text)
    {
        label.enabled = true;
        label.fontSize = size;
        label.text = text;
    }

    void ScoreFormat()
    {
        if (scoreUI is null) return;
        // Setting either zone multiplier to 1 would highlight an ordinary wheelie too, because
        // that is its value outside the zones.
        if (positionMultiplier == topWheelingMultiplier || positionMultiplier == lowWheelingMultiplier)
        {
            // Scaled from the initial size, not the current one, which would grow by 1.35 on every
            // frame.
            scoreUI.fontSize = (int)(scoreFontMultiplier * scoreInitialFontSize);
            scoreUI.color = scoreFontModifiedColor;
        }
        else
        {
            scoreUI.fontSize = scoreInitialFontSize;
            scoreUI.color = scoreInitialColor;
        }
    }

    /// <summary>Where the score stands: the front wheel on screen, shifted right by a part of the screen width.</summary>
    Vector2 ScorePosition()
    {
        if (mainCamera is null || frontWheel is null) return Vector2.Zero;
        var p = mainCamera.WorldToScreenPoint(frontWheel.transform.position);
        // With 0.06 and a screen 1000 pixels wide, the text stands 60 pixels right of the wheel.
        return new Vector2(p.X + scoreRightOffset * Screen.width, p.Y);
    }

    IEnumerator<Wait> FadeAndMoveScore()
    {
        if (scoreUI is null) yield break;
        var copyObject = Instantiate(scoreUI.gameObject, scoreUI.transform.parent);
        var copy = copyObject.GetComponent<Text>()!;
        copy.rectTransform.position = scoreUI.rectTransform.position;
        copyObject.transform.localScale = scoreUI.transform.localScale;
        // The copy may have been taken in the highlighted style, so it is put back to the plain
        // one.
        copy.color = scoreInitialColor;
        copy.fontSize = scoreInitialFontSize;
        // Goes from the last child to the first, so a removal cannot shift the indexes still to
        // come.
        for (var i = copyObject.transform.childCount - 1; i >= 0; i--) Destroy(copyObject.transform.GetChild(i).gameObject);
        copy.CrossFadeAlpha(0f, fadeSpeed, false);
        var duration = 0f;
        // The extra 0.1 seconds lets the fade finish before the copy is destroyed.
        while (duration < fadeSpeed + 0.1f)
        {
            // The rise is per frame, not per second: at 30 frames, about 0.9 seconds lifts the
            // copy by some 11% of the screen height.
            copy.rectTransform.position += new Vector2(0f, elevationSpeed * Screen.height);
            duration += Time.deltaTime;
            yield return Wait.NextFrame;
        }
        Destroy(copyObject);
    }
}
