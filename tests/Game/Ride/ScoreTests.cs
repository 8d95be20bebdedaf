/*
 * Checks how the running score grows, when it beats the stored best-ever and daily scores, and how
 * stored values are read back. Preferences are seeded through the RideScene constructor, because
 * the scene reads them while it starts. Tests then place the score, the flags or the clock by hand
 * and step one frame to have them compared. Days are stored as text in the form that Day produces,
 * and a daily best counts only for the day stored with it.
 */
using System.Globalization;
using Platform.Engine;
using Platform.Storage;
using Wheelstand.Ride;
using Xunit;

namespace Wheelstand.Tests.Ride;

public class ScoreTests
{
    /// <summary>
    /// Gives the invariant short date, month first, such as "06/15/2026", whatever the machine's
    /// culture.
    /// </summary>
    static string Day(DateTime d) => d.ToString("d", CultureInfo.InvariantCulture);

    /// <summary>Starts a ride wheeling in the middle band, so every frame scores at the zone multiplier 1.</summary>
    static void Wheel(RideScene s)
    {
        s.StartRideReady();
        s.bike.isWheeling = true;
        s.bike.wheelingProgression = 0.5f;
        s.bike.wheelingCurrentSpeed = 0f;
        // With speed and weights at 0 nothing moves the wheel, so it stays at 0.5 for as long as
        // the test needs.
        s.bike.weight = s.bike.wheelingCurrentWeight = 0f;
        s.bike.weightToAdd = 0f;
    }

    [Fact]
    public void At_increment_1_and_multiplier_3_the_score_grows_by_a_tenth_per_frame()
    {
        using var s = new RideScene();
        s.score.increment = 1;
        Wheel(s);
        // Two in sequence make the multiplier 3, and increment 1 × 3 × 1/30 s is 0.1 per frame.
        s.bike.silhouettesValidatedInSequence = 2;
        // The first frame lets the new multiplier take effect, so the difference is measured over
        // a frame that uses it throughout.
        s.Step();
        var before = s.score.score;
        s.Step();
        Assert.Equal(0.1f, s.score.score - before, 5);
        Assert.Equal(3, s.score.multiplier);
    }

    [Fact]
    public void On_a_first_install_the_first_scored_frame_beats_the_best_ever_without_a_daily_event()
    {
        using var s = new RideScene();
        var highest = 0;
        var daily = 0;
        GameController.HighestBeaten onHighest = () => highest++;
        GameController.DailyBeaten onDaily = () => daily++;
        // These events are static, so the handlers come off in the finally block even when a step
        // throws.
        GameController.highestBeaten += onHighest;
        GameController.dailyBeaten += onDaily;
        try
        {
            Wheel(s);
            // Forty frames raise the score again and again, yet the event may come once per ride.
            s.Step(40);
        }
        finally
        {
            GameController.highestBeaten -= onHighest;
            GameController.dailyBeaten -= onDaily;
        }
        Assert.Equal(1, highest);
        Assert.Equal(0, daily);
        Assert.True(PlayerPrefs.HasKey("highest"));
        // The stored best keeps up with the score after the event, as a whole number.
        Assert.Equal((int)s.score.score, PlayerPrefs.GetInt("highest"));
        Assert.Equal(Day(Clock.Now), PlayerPrefs.GetString("dailyDate"));
    }

    [Fact]
    public void A_score_equal_to_a_best_does_not_beat_it()
    {
        using var s = new RideScene(p => { p.SetInt("highest", 50); p.SetInt("daily", 20); p.SetString("dailyDate", Day(Clock.Now)); });
        s.StartRideReady();
        s.bike.isFrozen = true; // keeps the score where it is put
        s.score.score = 20f;
        s.Step();
        Assert.False(s.score.dailyBeaten);
        // The comparison is strict: 20 against a best of 20 is a tie, and 20.01 beats it.
        s.score.score = 20.01f;
        s.Step();
        Assert.True(s.score.dailyBeaten);
        s.score.score = 50f;
        s.Step();
        Assert.False(s.score.highestBeaten);
        Assert.Equal(50, PlayerPrefs.GetInt("highest"));
    }

    [Fact]
    public void Across_midnight_the_daily_best_becomes_the_running_score_of_the_new_day_without_its_event()
    {
        using var s = new RideScene(p => { p.SetInt("highest", 1000); p.SetInt("daily", 500); p.SetString("dailyDate", "06/15/2026"); });
        // Set after the scene is built, two seconds before the day changes; the stored day is
        // still today at this point.
        Clock.Set(new DateTime(2026, 6, 15, 23, 59, 59));
        var daily = 0;
        GameController.DailyBeaten onDaily = () => daily++;
        GameController.dailyBeaten += onDaily;
        try
        {
            Wheel(s);
            s.score.increment = 0; // the score stays where it is put
            s.score.score = 42.5f;
            s.Step();
            // On the old day 42.5 is far below 500, so the best stays.
            Assert.Equal(500, s.score.bestScores.daily);
            Clock.Set(new DateTime(2026, 6, 16, 0, 0, 1));
            s.Step();
        }
        finally { GameController.dailyBeaten -= onDaily; }
        // On the new day the old 500 no longer counts and the running 42.5 is taken over as 42,
        // although it beat nothing.
        Assert.Equal(42, s.score.bestScores.daily);
        Assert.Equal("06/16/2026", PlayerPrefs.GetString("dailyDate"));
        Assert.Equal(0, daily);
    }

    [Fact]
    public void A_stored_day_that_is_not_today_is_rewritten_to_0_before_any_ride()
    {
        using var s = new RideScene(p => { p.SetInt("highest", 300); p.SetInt("daily", 120); p.SetString("dailyDate", "06/14/2026"); });
        // No ride has been started: building the scene is enough to clear an outdated day in the
        // store. The best ever has no day and stays.
        Assert.Equal(0, PlayerPrefs.GetInt("daily"));
        Assert.Equal(Day(Clock.Now), PlayerPrefs.GetString("dailyDate"));
        Assert.Equal(300, s.score.bestScores.highest);
    }

    /// <summary>
    /// Plain words, an empty text and a date with month 31 all fail to parse, and none may stop the
    /// start or cost the best ever.
    /// </summary>
    [Theory]
    [InlineData("next tuesday")]
    [InlineData("")]
    [InlineData("31/31/2026")]
    public void A_stored_day_that_is_not_a_date_keeps_the_best_ever_and_starts_today_at_0(string value)
    {
        // Opened before the scene, as the warning comes while the stored values are read at
        // start-up.
        using var log = new LogCapture();
        using var s = new RideScene(p => { p.SetInt("highest", 300); p.SetInt("daily", 120); p.SetString("dailyDate", value); });
        Assert.Equal(300, s.score.bestScores.highest);
        Assert.Equal(0, s.score.bestScores.daily);
        // In memory the day is already today, while the store still holds the old 120.
        Assert.True(s.score.IsDailyScoreToday());
        Assert.Equal(120, PlayerPrefs.GetInt("daily")); // rewritten only by the next daily save
        Assert.Contains(log.all, l => l.level == LogLevel.Warning && l.message.Contains("dailyDate"));
    }

    [Fact]
    public void Stored_values_of_the_wrong_kind_read_as_0_with_a_log_line_and_nothing_else_is_lost()
    {
        using var log = new LogCapture();
        using var s = new RideScene(p =>
        {
            // Text and a float where whole numbers are expected. Each bad key falls back to 0 on
            // its own, so the valid ones beside it are still read.
            p.SetString("highest", "lots");
            p.SetFloat("GamesCount", 3f);
            p.SetInt("daily", 40);
            p.SetString("dailyDate", Day(Clock.Now));
            p.SetInt("coins", 77);
        });
        Assert.Equal(0, s.score.bestScores.highest);
        Assert.Equal(40, s.score.bestScores.daily);
        Assert.Equal(0, s.game.gamesCount);
        Assert.Equal(77, PlayerPrefs.GetInt("coins"));
        Assert.Contains(log.all, l => l.level == LogLevel.Warning && l.message.Contains("\"highest\""));
        Assert.Contains(log.all, l => l.level == LogLevel.Warning && l.message.Contains("\"GamesCount\""));
    }

    /// <summary>
    /// At exactly 10 the text stays hidden, at 10.03 it appears as "10", and 57.9 is cut to "57",
    /// not rounded.
    /// </summary>
    [Theory]
    [InlineData(10f, false, "")]
    [InlineData(10.03f, true, "10")]
    [InlineData(57.9f, true, "57")]
    public void The_score_text_shows_only_above_the_display_limit_as_a_whole_number(float value, bool shown, string text)
    {
        using var s = new RideScene();
        s.StartRideReady();
        s.bike.isFrozen = true;
        s.score.scoreMinLimitToDisplay = 10;
        s.score.score = value;
        s.Step();
        Assert.Equal(shown, s.score.scoreUI!.enabled);
        if (shown) Assert.Equal(text, s.score.scoreUI.text);
    }
}
