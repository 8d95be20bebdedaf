/*
 * Drives the dialog opened by PopUp.ShowDialogPopup with simulated taps and keys, and checks the
 * answer it sends back. Build loads a scene with a full-window button behind the dialog and a
 * Receiver on a named object; the dialog finds its target by that object name and a method name.
 * Input takes effect when the world steps, so a test shows the dialog, steps, acts and then reads
 * the recorded answers and clicks. The last test covers TextWrap alone and needs no world.
 */
using System.Numerics;
using Platform.Engine;
using Platform.Input;
using Platform.UI;
using Platform.Vendors.Android;
using Wheelstand.Tests.UI;
using Xunit;

namespace Wheelstand.Tests.Vendors.Android;

public class NativeDialogTests
{
    /// <summary>
    /// Collects the answers in arrival order, so a test can see a second answer as well as a wrong
    /// one. OnAnswer is looked up by its name as a string, so renaming it breaks the calls that
    /// pass "OnAnswer".
    /// </summary>
    sealed class Receiver : Component
    {
        public List<string> answers = new();
        public void OnAnswer(string message) => answers.Add(message);
    }

    sealed class Scene
    {
        public Receiver receiver = null!;
        public List<string> clicks = new();
        public Button behind = null!;
    }

    static Scene Build(TestWorld t)
    {
        t.world.screen.SetSize(1080, 1920);
        var s = new Scene();
        t.Load(() =>
        {
            // The game canvas has sorting order 100, so the dialog has to win over a canvas that
            // is itself placed high.
            var canvas = UIScene.Canvas("Game", 100);
            UIScene.Events();
            // The button covers the whole 1080x1920 window, so a tap that leaks past the dialog is
            // recorded wherever it lands.
            s.behind = UIScene.Button("Behind", canvas.transform, Vector2.Zero, new Vector2(1080, 1920), s.clicks);
            s.receiver = new GameObject("PomaroRatingManager").AddComponent<Receiver>();
        });
        t.Step();
        return s;
    }

    /// <summary>
    /// Holds the key for one frame and releases it for the next, so that a later press of the same
    /// key counts as new.
    /// </summary>
    static void Key(TestWorld t, KeyCode key)
    {
        t.world.input.SetKey(key, true);
        t.Step();
        t.world.input.SetKey(key, false);
        t.Step();
    }

    [Theory]
    [InlineData("positive", "1")]
    [InlineData("negative", "0")]
    [InlineData("enter", "1")]
    [InlineData("escape", "2")]
    public void Each_way_out_answers_once_by_name_and_closes_the_dialog(string how, string expected)
    {
        using var t = new TestWorld();
        var s = Build(t);
        PopUp.ShowDialogPopup("Like the game?", "Please take a moment to rate us.", "Rate", "Later", "PomaroRatingManager", "OnAnswer");
        // The dialog gets a frame before its buttons' rectangles are read for the taps.
        t.Step();
        var dialog = NativeDialog.open!;
        switch (how)
        {
            case "positive": UIScene.Tap(t, UIScene.Center(dialog.positiveButton)); break;
            case "negative": UIScene.Tap(t, UIScene.Center(dialog.negativeButton)); break;
            case "enter": Key(t, KeyCode.Return); break;
            default: Key(t, KeyCode.Escape); break;
        }
        // Pressing Return once more after the dialog has closed must add nothing; a dialog that
        // still listened would append a second "1" to the answers.
        Key(t, KeyCode.Return);

        Assert.Equal(new[] { expected }, s.receiver.answers);
        Assert.Null(NativeDialog.open);
        Assert.Null(t.world.FindObject("AndroidDialog"));
        Assert.Empty(s.clicks);
    }

    [Fact]
    public void While_open_it_takes_every_touch_so_nothing_behind_it_is_pressed()
    {
        using var t = new TestWorld();
        var s = Build(t);
        UIScene.Tap(t, new Vector2(540, 1800));
        // This first tap proves that the point does press the button, so the unchanged count of
        // one after the later taps shows that the dialog swallowed them.
        Assert.Single(s.clicks);

        PopUp.ShowDialogPopup("Title", "Message", "Yes", "No", "PomaroRatingManager", "OnAnswer");
        t.Step();
        UIScene.Tap(t, new Vector2(540, 1800));
        UIScene.Tap(t, new Vector2(20, 20));
        Assert.Single(s.clicks);
        // Tapping outside the card is no way out either: no answer is sent and the dialog stays
        // open.
        Assert.Empty(s.receiver.answers);
        Assert.NotNull(NativeDialog.open);
    }

    [Fact]
    public void An_answer_for_an_object_that_is_gone_is_reported_not_thrown()
    {
        using var t = new TestWorld();
        var s = Build(t);
        using var log = new LogCapture();
        PopUp.ShowDialogPopup("T", "M", "Y", "N", "Nobody", "OnAnswer");
        t.Step();
        Key(t, KeyCode.Return);
        PopUp.ShowDialogPopup("T", "M", "Y", "N", "PomaroRatingManager", "NoSuchOperation");
        t.Step();
        Key(t, KeyCode.Escape);
        // The first answer has no object to go to; the second finds the object but no such method.
        // Both end as a warning.
        Assert.Equal(2, log.all.Count(l => l.level == LogLevel.Warning && l.message.StartsWith("Message for ") && l.message.Contains("dropped")));
        Assert.Empty(s.receiver.answers);
    }

    [Fact]
    public void Long_texts_are_broken_into_lines_that_fit_the_card()
    {
        var wrapped = TextWrap.Wrap("one two three four five six seven eight nine ten", 40f, 300f, bold: false);
        // A line may exceed 300 only when it is a single word, since wrapping breaks at spaces and
        // not inside words.
        foreach (var line in wrapped.Split('\n'))
            Assert.True(Platform.Rendering.TextMetrics.Width(line, 40f) <= 300f || !line.Contains(' '), line);
        // A break replaces one space, so turning breaks back into spaces must restore the text
        // exactly.
        Assert.Equal("one two three four five six seven eight nine ten", wrapped.Replace('\n', ' '));
        // Line breaks already in the text survive, including the empty line between two of them.
        Assert.Equal("a\n\nb", TextWrap.Wrap("a\n\nb", 40f, 300f, bold: false));
    }
}
