/*
 * Plays one whole game through the real controls: a tap on the start button, a balanced wheelie, a
 * landing, a tap on the refuse button and the return to the menu. Touches go in through the
 * world's finger input at screen positions taken from the controls' rectangles, so layout and hit
 * testing are covered as well. The end of the test checks what the game leaves behind in the
 * preferences and in the analytics file.
 */
using System.Numerics;
using System.Text.Json;
using Platform.Storage;
using Platform.UI;
using Xunit;

namespace Wheelstand.Tests.Ride;

public class EndToEndTests
{
    static Vector2 CentreOf(RideScene s, string path)
    {
        var r = s.Find(path).GetComponent<RectTransform>()!.GetScreenRect();
        return new Vector2(r.x + r.width / 2f, r.y + r.height / 2f);
    }

    /// <summary>
    /// Holds the finger for two frames and gives the release a frame of its own, so the interface
    /// sees a press and then a release.
    /// </summary>
    static void Tap(RideScene s, Vector2 at)
    {
        s.world.input.SetFinger(0, true, at);
        s.Step(2);
        s.world.input.SetFinger(0, false, at);
        s.Step();
    }

    [Fact]
    public void A_scripted_hold_rides_from_the_start_control_through_silhouettes_to_the_panel_and_back_to_the_menu()
    {
        using var s = new RideScene();
        // A fixed seed makes the silhouettes' angles repeat from run to run; the counts below
        // depend on it.
        s.spawner.random = new Random(2026);
        Tap(s, CentreOf(s, "StartMenuCanvas/StartButton"));
        Assert.True(s.game.isStarted);
        Assert.False(s.game.startMenuCanvas.gameObject.activeSelf);
        Assert.True(s.game.hudCanvas.gameObject.activeSelf);
        s.Step(15); // the start delay

        // Balance in the middle band with a finger: press while low and slow, lift while high or rising fast.
        var finger = new Vector2(540f, 700f);
        var judged = 0;
        var validated = 0;
        // 14 seconds at 30 frames each, 420 frames in all.
        for (var frame = 0; frame < 30 * 14; frame++)
        {
            var b = s.bike;
            var hold = b.wheelingProgression < 0.42f && b.wheelingCurrentSpeed < 0.35f;
            s.world.input.SetFinger(0, hold, finger);
            var before = b.silhouettesValidatedDuringGame;
            var inSequence = b.silhouettesValidatedInSequence;
            s.Step();
            if (b.silhouettesValidatedDuringGame > before) validated++;
            // A validation raises the total and a failure drops the sequence. A failure while the
            // sequence is already 0 changes neither number, so this count is a lower bound.
            if (b.silhouettesValidatedDuringGame > before || b.silhouettesValidatedInSequence < inSequence) judged++;
            Assert.False(b.hasFallen || b.hasLanded, $"the scripted hold lost the wheelie on frame {frame}");
        }
        Assert.True(judged >= 3, $"{judged} silhouettes judged");
        Assert.True(s.score.score > 100f);
        Assert.True(validated > 0);

        s.world.input.SetFinger(0, false, finger);
        s.StepUntil(() => s.bike.hasLanded);
        s.StepUntil(() => s.game.rewardedPanel.activeInHierarchy);
        // The panel shows the whole part of the score, hence the cast before the text is compared.
        Assert.Equal(((int)s.score.lastScore).ToString(), s.Find("HudCanvas/WaitPaneyl/Score").GetComponent<Text>()!.text);

        Tap(s, CentreOf(s, "HudCanvas/WaitPaneyl/RefuseButton"));
        Assert.True(s.game.startMenuCanvas.gameObject.activeSelf);
        Assert.False(s.game.hudCanvas.gameObject.activeSelf);
        Assert.Equal(1, PlayerPrefs.GetInt("GamesCount"));
        Assert.True(PlayerPrefs.GetInt("highest") > 100);

        // One finished game must write exactly one line.
        var line = Assert.Single(File.ReadAllLines(s.analytics.filePath));
        using var doc = JsonDocument.Parse(line);
        var props = doc.RootElement.GetProperty("properties");
        Assert.Equal("Landed", props.GetProperty("context").GetString());
        // The hold alone lasts 14 s, so a shorter reported duration would mean the ride was timed
        // wrongly.
        Assert.True(props.GetProperty("duration").GetInt32() >= 14);
    }
}
