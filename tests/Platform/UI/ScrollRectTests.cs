/*
 * Exercises a vertical scroll view together with its scrollbar: their two-way link, dragging,
 * coasting after a flick and the behaviour at the ends. Each test opens a TestWorld, builds a
 * Fixture with the movement type it needs and steps one frame before reading or touching anything.
 * Input is finger 0, moved by UIScene with one frame per call. The content's anchored Y runs from
 * 0 at the top to 3000 - 1000 = 2000 at the bottom, while the normalized position runs the other
 * way, from 1 to 0.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Xunit;

namespace Wheelstand.Tests.UI;

public class ScrollRectTests
{
    /// <summary>
    /// The centre of the 1080 × 1920 window, and so of the view, where a press lands on the scroll
    /// view and not on the bar.
    /// </summary>
    static readonly Vector2 Middle = new(540, 960);

    /// <summary>An 800 × 1000 view in the middle of the window over 3000 units of content hanging from its top, with a vertical scrollbar.</summary>
    sealed class Fixture
    {
        public readonly ScrollRect scroll;
        public readonly RectTransform content;
        public readonly Scrollbar bar;

        public Fixture(ScrollRect.MovementType movement)
        {
            var canvas = UIScene.Canvas();
            UIScene.Events();
            var view = UIScene.Image("View", canvas.transform, Vector2.Zero, new Vector2(800, 1000));
            view.gameObject.AddComponent<RectMask>();
            content = new GameObject("Content", view.transform).AddComponent<RectTransform>();
            // Anchors and pivot on the view's top edge make anchored Y zero when the content shows
            // its top, and make Y grow as it scrolls down.
            content.anchorMin = new Vector2(0, 1);
            content.anchorMax = new Vector2(1, 1);
            content.pivot = new Vector2(0.5f, 1);
            content.sizeDelta = new Vector2(0, 3000);

            var barImage = UIScene.Image("Bar", canvas.transform, new Vector2(450, 0), new Vector2(40, 1000));
            bar = barImage.gameObject.AddComponent<Scrollbar>();
            bar.direction = Scrollbar.Direction.BottomToTop;
            var area = new GameObject("Sliding Area", barImage.transform).AddComponent<RectTransform>();
            area.anchorMin = Vector2.Zero;
            area.anchorMax = Vector2.One;
            area.sizeDelta = Vector2.Zero;
            // The handle has no size of its own; the anchors that the scrollbar sets on it decide
            // its extent within the sliding area.
            bar.handleRect = UIScene.Image("Handle", area.transform, Vector2.Zero, Vector2.Zero).rectTransform;

            scroll = view.gameObject.AddComponent<ScrollRect>();
            scroll.content = content;
            scroll.horizontal = false;
            scroll.movementType = movement;
            scroll.verticalScrollbar = bar;
        }
    }

    [Fact]
    public void Scrollbar_and_scroll_view_follow_each_other()
    {
        using var t = new TestWorld();
        var f = new Fixture(ScrollRect.MovementType.Clamped);
        t.Step();
        Assert.Equal(1f, f.scroll.verticalNormalizedPosition, 3); // content starts at its top
        Assert.Equal(1f, f.bar.value, 3);
        // The bar's size is the visible share of the content, 1000 / 3000.
        Assert.Equal(1f / 3f, f.bar.size, 3);

        f.bar.value = 0.25f;
        Assert.Equal(0.25f, f.scroll.verticalNormalizedPosition, 3);
        // (1 - 0.25) × 2000 = 1500. No frame is stepped in between, so setting the bar has to move
        // the content at once.
        Assert.Equal(1500f, f.content.anchoredPosition.Y, 2);

        f.scroll.verticalNormalizedPosition = 0.5f;
        t.Step();
        Assert.Equal(0.5f, f.bar.value, 3);
        // With a handle of 1/3 the free track is 2/3, so the value 0.5 puts the lower edge at 0.5
        // × 2/3 = 1/3 and the upper edge one handle above it.
        Assert.Equal(1f / 3f, f.bar.handleRect!.anchorMin.Y, 3);
        Assert.Equal(2f / 3f, f.bar.handleRect.anchorMax.Y, 3);

        // Dragging the handle down by a third of the free track scrolls a third of the way down.
        var handle = UIScene.Center(f.bar.handleRect);
        UIScene.Press(t, handle);
        UIScene.MoveTo(t, handle - new Vector2(0, 1000 * (2f / 3f) / 3f));
        UIScene.Release(t);
        // The drag covers 222 of the 667 free pixels, which takes a third off the value: 1/2 - 1/3
        // = 1/6.
        Assert.Equal(1f / 6f, f.bar.value, 2);
        Assert.Equal(1f / 6f, f.scroll.verticalNormalizedPosition, 2);
    }

    [Fact]
    public void A_flick_coasts_on_and_stops_within_the_clamped_bounds()
    {
        using var t = new TestWorld();
        var f = new Fixture(ScrollRect.MovementType.Clamped);
        t.Step();
        UIScene.Press(t, Middle);
        // Moving in three steps, one per frame, gives the scroll view a speed to carry on with
        // after the release.
        for (var i = 1; i <= 3; i++) UIScene.MoveTo(t, Middle + new Vector2(0, 100 * i));
        Assert.Equal(300f, f.content.anchoredPosition.Y, 1);
        UIScene.Release(t);
        t.Step();
        Assert.True(f.content.anchoredPosition.Y > 350f, "the content coasts after the finger lifts");
        t.Run(5f);
        Assert.Equal(Vector2.Zero, f.scroll.velocity);
        var rest = f.content.anchoredPosition.Y;
        // The lower limit shows that it coasted beyond the 300 that was dragged, the upper one
        // that it stayed within the scroll range.
        Assert.InRange(rest, 350f, 2000f);
        Assert.Equal(f.scroll.verticalNormalizedPosition, f.bar.value, 3);

        // Pushed far past the end, it stops at the end.
        UIScene.Press(t, Middle);
        // The content already rests at 350 or more, so 2500 further pixels would pass 2000 by far,
        // and the clamp has to hold during the drag itself.
        UIScene.MoveTo(t, Middle + new Vector2(0, 2500));
        Assert.Equal(2000f, f.content.anchoredPosition.Y, 1);
        UIScene.Release(t);
        t.Run(1f);
        Assert.Equal(0f, f.scroll.verticalNormalizedPosition, 3);
    }

    [Fact]
    public void Elastic_content_pulled_past_the_top_springs_back()
    {
        using var t = new TestWorld();
        var f = new Fixture(ScrollRect.MovementType.Elastic);
        t.Step();
        UIScene.Press(t, Middle);
        UIScene.MoveTo(t, Middle - new Vector2(0, 400));
        var pulled = f.content.anchoredPosition.Y;
        Assert.InRange(pulled, -399f, -1f); // follows the finger, but less than all the way
        UIScene.Release(t);
        t.Run(1f);
        // Compared to whole units, since a spring may still be a fraction away from its rest
        // position.
        Assert.Equal(0f, f.content.anchoredPosition.Y, 0);
    }
}
