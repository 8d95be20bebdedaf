/*
 * Checks FocusNavigator, which lets keys and gamepad move a focus over the controls of a canvas
 * and press them, and the related Pressable test for pointers. Each test builds a Screen, sends
 * keys through the world's input one frame at a time, and reads the focused name, the ring's
 * rectangle or the list of clicks. The first navigation key only shows the ring on the default
 * control; later ones move it. Pop-ups and higher canvases take the focus and the back key from
 * what lies below.
 */
using System.Numerics;
using Platform.Engine;
using Platform.Input;
using Platform.UI;
using Xunit;

namespace Wheelstand.Tests.UI;

public class FocusNavigatorTests
{
    /// <summary>
    /// A screen of four buttons, A B C in a row across the top and D under B, with B marked as the
    /// first focus, plus a full-screen tap area the focus skips and a disabled button.
    /// </summary>
    sealed class Screen : IDisposable
    {
        public readonly TestWorld t = new();
        public readonly List<string> clicks = new();
        public Canvas canvas = null!;
        public FocusNavigator nav = null!;
        public readonly Dictionary<string, Button> buttons = new();

        /// <summary>
        /// The extra setup runs last inside the same load, so its objects exist before the first
        /// frame and lie above the standard ones.
        /// </summary>
        public Screen(Action<Screen>? more = null)
        {
            t.Load(() =>
            {
                var es = UIScene.Events();
                nav = es.gameObject.AddComponent<FocusNavigator>();
                canvas = UIScene.Canvas();
                // Created first, so it lies behind the buttons and catches only taps that miss
                // them. It records clicks too, which would reveal a key pressing it.
                var tap = UIScene.Button("TapArea", canvas.transform, Vector2.Zero, new Vector2(1080, 1920), clicks);
                tap.gameObject.AddComponent<FocusHint>().skip = true;
                Add("A", new Vector2(-300, 600));
                Add("B", new Vector2(0, 600)).gameObject.AddComponent<FocusHint>().isDefault = true;
                Add("C", new Vector2(300, 600));
                Add("D", new Vector2(0, 200));
                Add("Off", new Vector2(0, -200)).interactable = false;
                more?.Invoke(this);
            });
            t.Step();
        }

        public Button Add(string name, Vector2 at, Transform? parent = null)
        {
            // Positions are offsets from the parent's centre, with y growing upwards.
            var b = UIScene.Button(name, parent ?? canvas.transform, at, new Vector2(200, 120), clicks);
            buttons[name] = b;
            return b;
        }

        /// <summary>
        /// Holds the key for one frame and releases it in the next, so a control acting on either
        /// edge has reacted on return. Shift goes down in the same frame as the key.
        /// </summary>
        public void Key(KeyCode key, bool shift = false)
        {
            if (shift) t.world.input.SetKey(KeyCode.LeftShift, true);
            t.world.input.SetKey(key, true);
            t.Step();
            t.world.input.SetKey(key, false);
            t.world.input.SetKey(KeyCode.LeftShift, false);
            t.Step();
        }

        public string? Focused => nav.focused?.name;

        public void Dispose() => t.Dispose();
    }

    [Fact]
    public void The_first_focus_is_the_marked_control_and_Enter_presses_it_without_waiting_for_the_ring()
    {
        using var s = new Screen();
        // No key has been pressed yet, so nothing is drawn although a default exists. Return still
        // acts at once, unlike Tab, whose first press only shows the ring.
        Assert.Null(s.nav.ringRect);
        s.Key(KeyCode.Return);
        Assert.Equal(new[] { "B" }, s.clicks);
        Assert.Equal("B", s.Focused);
    }

    [Fact]
    public void The_ring_shows_after_a_key_and_hides_when_a_finger_presses()
    {
        using var s = new Screen();
        s.Key(KeyCode.Tab);
        Assert.Equal("B", s.Focused);
        var ring = Assert.IsType<Platform.Device.Rect>(s.nav.ringRect);
        Assert.Equal(s.buttons["B"].GetComponent<RectTransform>()!.GetScreenRect(), ring);
        // A corner point outside the four buttons: the press alone hides the ring, whatever it
        // hits.
        UIScene.Tap(s.t, new Vector2(20, 20));
        Assert.Null(s.nav.ringRect);
    }

    /// <summary>
    /// B is in the middle of the row, so each direction has one clear answer. Nothing lies above
    /// it, so Up leaves the focus where it is.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.Tab, false, "C")]
    [InlineData(KeyCode.Tab, true, "A")]
    [InlineData(KeyCode.RightArrow, false, "C")]
    [InlineData(KeyCode.LeftArrow, false, "A")]
    [InlineData(KeyCode.DownArrow, false, "D")]
    [InlineData(KeyCode.GamepadDown, false, "D")]
    [InlineData(KeyCode.UpArrow, false, "B")]
    public void Keys_move_the_focus_once_it_shows(KeyCode key, bool shift, string expected)
    {
        using var s = new Screen();
        s.Key(KeyCode.Tab); // shows the ring on B
        s.Key(key, shift);
        Assert.Equal(expected, s.Focused);
        Assert.Empty(s.clicks);
    }

    [Fact]
    public void Tab_goes_through_every_pressable_control_in_reading_order_and_wraps()
    {
        using var s = new Screen();
        s.Key(KeyCode.Tab);
        var seen = new List<string>();
        for (var i = 0; i < 5; i++)
        {
            // The rows are read from the top and from left to right. Starting at B, the focus
            // passes C and D, then wraps to A; the fifth press starts a second round.
            s.Key(KeyCode.Tab);
            seen.Add(s.Focused!);
        }
        // The tap area and the disabled button are never focused.
        Assert.Equal(new[] { "C", "D", "A", "B", "C" }, seen);
    }

    [Fact]
    public void A_pop_up_keeps_the_focus_inside_it_and_gives_it_back_when_it_closes()
    {
        GameObject popUp = null!;
        using var s = new Screen(sc =>
        {
            // Covers the full canvas and comes after the buttons, which makes it the screen on top
            // once active.
            popUp = UIScene.Image("PopUp", sc.canvas.transform, Vector2.Zero, new Vector2(1080, 1920)).gameObject;
            sc.Add("Buy", new Vector2(0, -400), popUp.transform);
            popUp.SetActive(false);
        });
        s.Key(KeyCode.Tab);
        s.Key(KeyCode.RightArrow);
        Assert.Equal("C", s.Focused);
        popUp.SetActive(true);
        s.Key(KeyCode.Tab);
        Assert.Equal("Buy", s.Focused);
        // Buy is the only control in the pop-up, so Tab wraps back onto it instead of leaving for
        // the screen below.
        s.Key(KeyCode.Tab);
        Assert.Equal("Buy", s.Focused);
        popUp.SetActive(false);
        // The click shows that the focus went back to C, where it was before, and not to the
        // default B.
        s.Key(KeyCode.Return);
        Assert.Equal(new[] { "C" }, s.clicks);
    }

    [Fact]
    public void The_back_key_presses_the_top_screens_back_control_and_is_used_up()
    {
        Button low = null!, high = null!;
        using var s = new Screen(sc =>
        {
            low = sc.Add("LowBack", new Vector2(-300, -600));
            low.gameObject.AddComponent<FocusHint>().isBack = true;
            // The canvas made with 5 has to win over the standard one, though both hold a back
            // control.
            var top = UIScene.Canvas("Top", 5);
            high = sc.Add("HighBack", new Vector2(300, -600), top.transform);
            high.gameObject.AddComponent<FocusHint>().isBack = true;
        });
        var seenByLaterReaders = false;
        s.t.world.input.SetKey(KeyCode.Escape, true);
        s.t.Step();
        s.t.world.input.SetKey(KeyCode.Escape, false);
        s.t.Step();
        // Read straight after the release frame: false means the navigator used the key up, so
        // code reading the input later does not go back a second time.
        seenByLaterReaders = s.t.world.input.GetKeyUp(KeyCode.Escape);
        Assert.Equal(new[] { "HighBack" }, s.clicks);
        Assert.False(seenByLaterReaders);

        // The button's parent is the upper canvas; with it hidden, the back control below gets its
        // turn.
        high.transform.parent!.gameObject.SetActive(false);
        s.Key(KeyCode.Escape);
        Assert.Equal(new[] { "HighBack", "LowBack" }, s.clicks);
    }

    [Fact]
    public void A_control_scrolled_out_of_its_view_is_brought_back_in_when_focused()
    {
        RectTransform content = null!;
        using var s = new Screen(sc =>
        {
            var view = UIScene.Image("View", sc.canvas.transform, new Vector2(0, -600), new Vector2(400, 200));
            view.gameObject.AddComponent<RectMask>();
            content = UIScene.Rect("Content", view.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 200));
            var scroll = view.gameObject.AddComponent<ScrollRect>();
            scroll.content = content;
            scroll.viewport = view.rectTransform;
            scroll.vertical = false;
            // The content is as wide as the view, so a movement type that kept it within bounds
            // would leave nothing to scroll.
            scroll.movementType = ScrollRect.MovementType.Unrestricted;
            // Its left edge is 800 right of the centre, while the view ends at 200, so it starts
            // fully outside the mask.
            sc.Add("Far", new Vector2(900, 0), content.transform);
        });
        // Shows the ring; the loop after it relies on Tab also reaching controls that the mask
        // hides.
        s.Key(KeyCode.Tab);
        while (s.Focused != "Far") s.Key(KeyCode.Tab);
        var view = s.t.world.FindPath("Canvas/View")!.GetComponent<RectTransform>()!.GetScreenRect();
        var far = s.buttons["Far"].GetComponent<RectTransform>()!.GetScreenRect();
        // Together with the next check this puts both edges inside the view, so the whole button
        // is visible, give or take half a pixel.
        Assert.InRange(far.xMax, view.x, view.xMax + 0.5f);
        Assert.InRange(far.x, view.x - 0.5f, view.xMax);
    }

    [Fact]
    public void A_hand_shows_only_over_a_control_a_tap_would_press()
    {
        using var s = new Screen();
        Assert.True(Pressable.At(s.t.world, UIScene.Center(s.buttons["B"])));
        // The tap area lies behind this button as well, so neither a disabled control nor the area
        // under it may count.
        Assert.False(Pressable.At(s.t.world, UIScene.Center(s.buttons["Off"])));
        // Elsewhere only the full-screen tap area is hit, and it is no control of its own.
        Assert.False(Pressable.At(s.t.world, new Vector2(20, 20)));
    }

    [Fact]
    public void Keys_typed_into_a_text_field_stay_there()
    {
        InputField field = null!;
        using var s = new Screen(sc =>
        {
            var image = UIScene.Image("Field", sc.canvas.transform, new Vector2(0, -600), new Vector2(400, 100));
            field = image.gameObject.AddComponent<InputField>();
            field.textComponent = UIScene.Rect("Text", image.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 100)).gameObject.AddComponent<Text>();
        });
        UIScene.Tap(s.t, UIScene.Center(field));
        Assert.True(field.isFocused);
        // Space would press a focused control and Tab would move the focus. No click and no focus,
        // not even on the default, show that the field kept both.
        s.Key(KeyCode.Space);
        s.Key(KeyCode.Tab);
        Assert.Empty(s.clicks);
        Assert.Null(s.nav.focused);
    }

    [Fact]
    public void Following_the_focus_with_the_ring_shown_allocates_nothing_per_frame()
    {
        using var s = new Screen();
        s.Key(KeyCode.Tab);
        // Lets the frames after the key press settle, so that only steady following is measured.
        s.t.Step(5);
        Assert.NotNull(s.nav.ringRect);
        Assert.Equal(0, Allocations.Steady(() => s.t.Step(), 30));
    }

    [Fact]
    public void A_pop_up_screen_without_a_back_control_keeps_the_back_key_from_the_screen_below()
    {
        using var s = new Screen(sc =>
        {
            sc.Add("LowBack", new Vector2(-300, -600)).gameObject.AddComponent<FocusHint>().isBack = true;
            var top = UIScene.Canvas("Top", 5);
            UIScene.Image("Veil", top.transform, Vector2.Zero, new Vector2(1080, 1920));
            sc.Add("Ok", new Vector2(0, 0), top.transform);
        });
        s.Key(KeyCode.Escape);
        // The key moves the focus into the upper screen but presses nothing: neither Ok, which is
        // not marked as back, nor the LowBack it covers.
        Assert.Equal("Ok", s.Focused);
        Assert.Empty(s.clicks);
    }
}
