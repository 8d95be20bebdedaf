/*
 * Follows the rating prompt from a finished game to the player's answer. A game end raises an
 * opportunity; a good game raises the counter and tries to show the dialog, which appears when
 * ConditionsAreMet finds the device online, the first minute over, enough good games and a day
 * since the last dialog. The answer comes back by object name on a later frame, so tests step once
 * after Answer. RatingScene bundles the started SDK with a recorded link opener and a switchable
 * network.
 */
using Platform.Device;
using Platform.Engine;
using Platform.Vendors.Android;
using PomaroInternal;
using Xunit;
using static Wheelstand.Tests.PomaroSDK.Analytics.AnalyticsFixture;
using Sdk = Pomaro.PomaroSDK;

namespace Wheelstand.Tests.PomaroSDK.Analytics;

public class RatingTests
{
    /// <summary>A started SDK, online, with verbose traces, every opened link recorded; optionally past the first minute.</summary>
    sealed class RatingScene : IDisposable
    {
        public readonly AnalyticsFixture a = new(true, settingsJson: "{\"appConfigFileName\": \"" + SdkFixture.ConfigName + "\", \"verboseLogs\": true}");
        public readonly List<string> opened = new();
        public bool online = true;

        public RatingScene(bool pastFirstMinute = true)
        {
            BuildSwitches.debugMode = true;
            // The lambda reads the field at each call, so a test can go offline after the scene is
            // built.
            DeviceInfo.reachabilitySource = () => online ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
            DeviceInfo.urlOpener = uri => { opened.Add(uri.AbsoluteUri); return true; };
            a.Start();
            a.WaitForFirebase();
            // 244 steps of 0.25 s are 61 s, just past the minute in which no dialog may appear.
            if (pastFirstMinute) a.test.Step(244, 0.25f);
        }

        public PomaroRatingManager rating => PomaroRatingManager.Instance!;

        /// <summary>
        /// Counts as good because level 3 is a game with levels, where success alone decides.
        /// </summary>
        public void GoodGame(int level = 3)
        {
            Sdk.NotifyGameStart(level);
            Sdk.NotifyGameEnd(1, true);
        }

        public List<string> Sent() => a.Firebase().Select(Name).Where(n => n.StartsWith("rating_")).ToList();

        /// <summary>
        /// An open dialog is dismissed first, while the SDK is still alive to take the answer;
        /// NativeDialog.open is static and would otherwise carry over into the next test.
        /// </summary>
        public void Dispose()
        {
            NativeDialog.open?.Answer(NativeDialog.Dismissed);
            DeviceInfo.Reset();
            a.Dispose();
        }
    }

    [Fact]
    public void The_fifth_good_game_shows_the_dialog_and_the_first_four_only_count()
    {
        using var s = new RatingScene();
        for (var i = 0; i < 4; i++) s.GoodGame();
        Assert.Null(NativeDialog.open);
        Assert.Equal(4, s.rating.opportunityCounter);

        s.GoodGame();
        var dialog = Assert.IsType<NativeDialog>(NativeDialog.open);
        // No time passes between the fifth game and this line, so the stored show time equals the
        // current one.
        Assert.Equal(PomaroRatingManager.GetTime(), s.rating.previousShowTime);
        Assert.Equal("rating_show", s.Sent()[^1]);
        // Each good game makes an attempt, but only the fifth passes the conditions.
        Assert.Equal(5, s.Sent().Count(n => n == "rating_tryShow"));
        // The dialog's answer is delivered to an object by name, so renaming this object would
        // lose it.
        Assert.Equal("PomaroRatingManager", s.rating.gameObject.name);
        Assert.NotNull(dialog.positiveButton);
    }

    /// <summary>
    /// Each failing row passes the tests before the one it names. The first row also fails on
    /// launch delay and game count, yet reports the network, which fixes the order. 86399 and 86400
    /// lie on either side of one day.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0, -1, "Internet Not reachable")]
    [InlineData(true, 59, 9, -1, "Delay After Launch not passed")]
    [InlineData(true, 61, 4, -1, "Minimum Game Count not reached")]
    [InlineData(true, 61, 5, -1, null)]
    [InlineData(true, 61, 5, 0, null)]
    [InlineData(true, 61, 5, 86399, "Post pone time not reached")]
    [InlineData(true, 61, 5, 86400, null)]
    public void The_conditions_are_tested_in_order_and_the_first_that_fails_says_why(bool online, int secondsSinceLaunch, int attempts, int shownAgo, string? failure)
    {
        using var s = new RatingScene(pastFirstMinute: false);
        s.online = online;
        // Four steps of 0.25 s make one second.
        s.a.test.Step(secondsSinceLaunch * 4, 0.25f);
        PomaroPlayerPrefs.SetInt("RatingCounter", attempts);
        // -1 and 0 are stored as they are, and neither holds the dialog back; other values become
        // a show time that many seconds before now.
        PomaroPlayerPrefs.SetInt("RatingPreviousShow", shownAgo < 0 ? -1 : shownAgo == 0 ? 0 : PomaroRatingManager.GetTime() - shownAgo);

        Assert.Equal(failure is null, s.rating.ConditionsAreMet());
        var traces = s.a.sdk.Lines(LogLevel.Info).Where(l => l.StartsWith("PomaroRatingManager : ConditionsAreMet")).ToList();
        // A failure leaves a single trace, so testing stops at the first unmet condition; success
        // leaves none.
        Assert.Equal(failure is null ? Array.Empty<string>() : new[] { "PomaroRatingManager : ConditionsAreMet : " + failure }, traces);
    }

    [Fact]
    public void Rate_opens_the_store_page_of_the_bundle_and_ends_every_later_prompt()
    {
        using var s = new RatingScene();
        for (var i = 0; i < 5; i++) s.GoodGame();
        s.a.test.Step();
        NativeDialog.open!.Answer(NativeDialog.Positive);
        s.a.test.Step(); // the answer arrives by name on the next frame

        Assert.True(s.rating.hasBeenRated);
        Assert.Equal(1, PomaroPlayerPrefs.GetInt("HasBeenRated"));
        Assert.Equal(new[] { "https://play.google.com/store/apps/details?id=com.example.bundle" }, s.opened);
        var tries = s.Sent().Count(n => n == "rating_tryShow");
        // A second of frames and three days pass, so neither a late answer nor the one-day wait
        // can explain the missing attempt below.
        s.a.test.Step(4, 0.25f);
        Clock.Advance(TimeSpan.FromDays(3));
        s.GoodGame();
        Assert.Equal(tries, s.Sent().Count(n => n == "rating_tryShow"));
        // Once rated, a good game is not even counted: the counter stays at 5.
        Assert.Equal(5, s.rating.opportunityCounter);
        Assert.Null(NativeDialog.open);
    }

    [Fact]
    public void After_later_the_next_dialog_waits_a_day_from_the_previous_one()
    {
        using var s = new RatingScene();
        for (var i = 0; i < 5; i++) s.GoodGame();
        NativeDialog.open!.Answer(NativeDialog.Negative);
        s.a.test.Step();

        // One second short of a day. The game is still good and counted, but the dialog is held
        // back; the next second completes 86400.
        Clock.Advance(TimeSpan.FromSeconds(86399));
        s.GoodGame();
        Assert.Null(NativeDialog.open);
        Clock.Advance(TimeSpan.FromSeconds(1));
        s.GoodGame();
        Assert.NotNull(NativeDialog.open);
        Assert.False(s.rating.hasBeenRated);
        Assert.Empty(s.opened);
    }

    /// <summary>
    /// "0" and "2" are known answers that neither rate nor open the store. The other rows cover a
    /// number out of range, text and an empty answer.
    /// </summary>
    [Theory]
    [InlineData("7", true)]
    [InlineData("abc", true)]
    [InlineData("", true)]
    [InlineData("0", false)]
    [InlineData("2", false)]
    public void An_answer_other_than_0_1_or_2_is_an_error_and_changes_nothing(string answer, bool error)
    {
        using var s = new RatingScene();
        // Called directly, without a dialog, to feed in text that the dialog's own buttons would
        // not produce.
        s.rating.OnAndroidPopUpCallBack(answer);
        Assert.Equal(error, s.a.sdk.Lines(LogLevel.Error).Contains("PomaroRatingManager : OnAndroidPopUpCallBack : Undefined pop up response"));
        Assert.False(s.rating.hasBeenRated);
        Assert.Empty(s.opened);
    }

    /// <summary>
    /// With a level, success decides and the score is ignored; with -1 the score must beat the
    /// stored 50, so 60 counts and 40 does not, even on success.
    /// </summary>
    [Theory]
    [InlineData(3, false, false, false)]
    [InlineData(3, true, false, true)]
    [InlineData(-1, false, true, true)]
    [InlineData(-1, true, false, false)]
    public void A_good_game_is_a_success_with_levels_and_a_beaten_best_without(int level, bool success, bool beatsBest, bool counted)
    {
        using var s = new RatingScene();
        PomaroPlayerPrefs.SetInt("BestScore", 50);
        Sdk.NotifyGameStart(level);
        Sdk.NotifyGameEnd(beatsBest ? 60 : 40, success);

        // The opportunity is reported for every row; the attempt and the count follow only for a
        // good game.
        Assert.Equal(counted ? new[] { "rating_opportunity", "rating_tryShow" } : new[] { "rating_opportunity" }, s.Sent());
        Assert.Equal(counted ? 1 : 0, s.rating.opportunityCounter);
    }

    [Fact]
    public void The_rating_clock_counts_whole_seconds_from_1980_01_01_08_00_utc()
    {
        using var t = new TestWorld();
        // 1.9 s after the starting point must give 1, so the fraction is cut off and not rounded.
        // The clock is set in local time, hence the conversion.
        Clock.Set(new DateTime(1980, 1, 1, 8, 0, 1, 900, DateTimeKind.Utc).ToLocalTime());
        Assert.Equal(1, PomaroRatingManager.GetTime());
        Clock.Set(new DateTime(2027, 1, 3, 8, 0, 0, DateTimeKind.Utc).ToLocalTime());
        // 17169 days of 86400 s are 1483401600 s, which still fits an int (2147483647 at most).
        Assert.Equal((int)(new DateTime(2027, 1, 3, 8, 0, 0, DateTimeKind.Utc) - new DateTime(1980, 1, 1, 8, 0, 0, DateTimeKind.Utc)).TotalSeconds, PomaroRatingManager.GetTime());
    }
}
