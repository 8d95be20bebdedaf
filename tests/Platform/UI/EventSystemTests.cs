/*
 * Checks how the event system picks the object under a pointer and which handlers then hear about
 * press, release, click and drag. Tests build canvases, call UIScene.Events so that
 * EventSystem.current exists, and then either call Raycast directly or move a pointer with Press,
 * MoveTo and Release. Handlers write to lists, whose content and order are the result. Positions
 * are window pixels, and at the default window one canvas unit is one pixel.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Xunit;

namespace Wheelstand.Tests.UI;

public class EventSystemTests
{
    /// <summary>
    /// The centre of the default 1080 by 1920 window, where elements placed at offset zero sit.
    /// </summary>
    static readonly Vector2 Middle = new(540, 960);

    /// <summary>
    /// Records the pointer events it receives with the name of its own object, which shows who
    /// handled an event and not who was hit.
    /// </summary>
    sealed class PointerLog : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public List<string> log = new();
        public void OnPointerDown(PointerEventData e) => log.Add("down " + name);
        public void OnPointerUp(PointerEventData e) => log.Add("up " + name);
        public void OnPointerClick(PointerEventData e) => log.Add("click " + name);
    }

    [Fact]
    public void The_topmost_target_is_hit()
    {
        using var t = new TestWorld();
        var low = UIScene.Canvas("Low", sortingOrder: 5);
        var high = UIScene.Canvas("High", sortingOrder: 10);
        UIScene.Events();
        var under = UIScene.Image("UnderHigh", low.transform, Vector2.Zero, new Vector2(400, 400));
        var a = UIScene.Image("A", high.transform, Vector2.Zero, new Vector2(300, 300));
        var b = UIScene.Image("B", high.transform, Vector2.Zero, new Vector2(200, 200));
        var es = EventSystem.current!;

        Assert.Same(b.gameObject, es.Raycast(Middle));                          // last sibling wins
        // B stays out of the running from here on, so A is the top candidate of the High canvas in
        // the steps that follow.
        b.raycastTarget = false;
        Assert.Same(a.gameObject, es.Raycast(Middle));                          // pass-through graphics are skipped
        a.gameObject.SetActive(false);
        Assert.Same(under.gameObject, es.Raycast(Middle));                      // inactive ones too, down to the lower canvas
        a.gameObject.SetActive(true);
        high.enabled = false;
        Assert.Same(under.gameObject, es.Raycast(Middle));                      // a disabled canvas is not hit
        high.enabled = true;
        // Now below the 5 of the Low canvas, although High was created later and A is active
        // again.
        high.sortingOrder = 0;
        Assert.Same(under.gameObject, es.Raycast(Middle));                      // sorting order, not creation, decides
        // 180 to the right is outside A, which reaches 150, but inside UnderHigh, which reaches
        // 200.
        Assert.Same(under.gameObject, es.Raycast(Middle + new Vector2(180, 0)));
        Assert.Null(es.Raycast(new Vector2(10, 10)));

        // A popped (scaled) element is hit where it is drawn, beyond its unscaled rectangle.
        var pop = UIScene.Image("Pop", high.transform, new Vector2(300, 0), new Vector2(100, 100));
        Assert.Null(es.Raycast(Middle + new Vector2(390, 0)));
        // Pop is centred 300 to the right. Unscaled it covers 250 to 350, at double size 200 to
        // 400, so 390 becomes a hit.
        pop.transform.localScale = new Vector3(2, 2, 1);
        Assert.Same(pop.gameObject, es.Raycast(Middle + new Vector2(390, 0)));
    }

    [Fact]
    public void A_mask_clips_hits_to_its_rectangle()
    {
        using var t = new TestWorld();
        var canvas = UIScene.Canvas();
        UIScene.Events();
        var view = UIScene.Image("View", canvas.transform, Vector2.Zero, new Vector2(200, 200));
        // The view itself must not take hits, or the point within the mask could not tell the item
        // from its parent by a pass-through alone.
        view.raycastTarget = false;
        view.gameObject.AddComponent<RectMask>();
        var inside = UIScene.Image("Item", view.transform, new Vector2(0, 150), new Vector2(100, 200)); // spans y 50..250 above the view's centre

        Assert.Same(inside.gameObject, EventSystem.current!.Raycast(Middle + new Vector2(0, 90)));
        // 110 is still inside the item but above the mask's top edge at 100.
        Assert.Null(EventSystem.current.Raycast(Middle + new Vector2(0, 110)));
    }

    [Fact]
    public void A_click_needs_press_and_release_on_the_same_button()
    {
        using var t = new TestWorld();
        var clicks = new List<string>();
        var canvas = UIScene.Canvas();
        UIScene.Events();
        var play = UIScene.Button("Play", canvas.transform, new Vector2(0, 300), new Vector2(400, 150), clicks);
        var shop = UIScene.Button("Shop", canvas.transform, new Vector2(0, -300), new Vector2(400, 150), clicks);

        UIScene.Tap(t, UIScene.Center(play));
        Assert.Equal(new[] { "Play" }, clicks);

        // Pressing on Play and releasing on Shop clicks neither. The next round starts on empty
        // space and ends on Shop, which must not count either.
        UIScene.Press(t, UIScene.Center(play));
        UIScene.MoveTo(t, UIScene.Center(shop));
        UIScene.Release(t);
        UIScene.Press(t, new Vector2(5, 5));
        UIScene.MoveTo(t, UIScene.Center(shop));
        UIScene.Release(t);
        Assert.Equal(new[] { "Play" }, clicks);

        play.interactable = false;
        UIScene.Tap(t, UIScene.Center(play));
        Assert.Equal(new[] { "Play" }, clicks);
    }

    [Fact]
    public void Events_go_to_the_first_handler_up_the_parents()
    {
        using var t = new TestWorld();
        var canvas = UIScene.Canvas();
        UIScene.Events();
        var panel = UIScene.Image("Panel", canvas.transform, Vector2.Zero, new Vector2(600, 600));
        var log = panel.gameObject.AddComponent<PointerLog>();
        var label = new GameObject("Label", panel.transform).AddComponent<Text>();
        // The label covers the middle of the panel and has no handler of its own, so events that
        // land on it must climb to the panel.
        label.rectTransform.sizeDelta = new Vector2(300, 100);
        label.text = "Go";

        UIScene.Press(t, Middle);
        Assert.True(EventSystem.current!.IsPointerOverUI(0));
        UIScene.Release(t);
        Assert.Equal(new[] { "down Panel", "up Panel", "click Panel" }, log.log);
        // The corner is outside the 600 by 600 panel. The canvas covers it, but a canvas without a
        // graphic there does not count as UI under the pointer.
        UIScene.Press(t, new Vector2(5, 5));
        Assert.False(EventSystem.current.IsPointerOverUI(0));
    }

    [Fact]
    public void Dragging_past_the_threshold_cancels_the_click_and_lifts_the_press()
    {
        using var t = new TestWorld();
        var canvas = UIScene.Canvas();
        UIScene.Events();
        var view = UIScene.Image("View", canvas.transform, Vector2.Zero, new Vector2(800, 800));
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        var content = UIScene.Rect("Content", view.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(800, 2000));
        scroll.content = content;
        // Without inertia the content stops where the finger leaves it, so the final position can
        // be compared with the distance moved.
        scroll.inertia = false;
        var item = UIScene.Image("Item", content.transform, Vector2.Zero, new Vector2(400, 200));
        var log = item.gameObject.AddComponent<PointerLog>();

        UIScene.Press(t, Middle);
        UIScene.MoveTo(t, Middle + new Vector2(0, 4));   // within the threshold: still a tap
        UIScene.MoveTo(t, Middle + new Vector2(0, 60));  // a drag now: the item lets go
        Assert.Equal(new[] { "down Item", "up Item" }, log.log);
        // The item already got its up event when the drag began, so the release must bring neither
        // a second one nor a click.
        UIScene.Release(t);
        Assert.Equal(new[] { "down Item", "up Item" }, log.log);
        // The full 60 counts, including the first 4 that stayed within the threshold. The content
        // is 1200 taller than the view, so there is room to scroll.
        Assert.Equal(60f, content.anchoredPosition.Y, 1); // the content stayed under the finger
    }

    [Fact]
    public void SendClick_calls_the_click_handlers_of_that_object_only()
    {
        using var t = new TestWorld();
        var clicks = new List<string>();
        var canvas = UIScene.Canvas();
        UIScene.Events();
        var back = UIScene.Image("Back", canvas.transform, Vector2.Zero, new Vector2(100, 100));
        back.gameObject.AddComponent<EventTrigger>().onPointerClick.AddListener(e => clicks.Add("Back " + e.pointerId));
        var icon = UIScene.Image("Icon", back.transform, Vector2.Zero, new Vector2(50, 50));
        var play = UIScene.Button("Play", canvas.transform, new Vector2(0, 300), new Vector2(100, 100), clicks);

        Assert.True(EventSystem.current!.SendClick(back.gameObject));
        // Unlike pointer events, SendClick does not climb: Icon has no click handler, so the call
        // returns false even though its parent Back has one.
        Assert.False(EventSystem.current.SendClick(icon.gameObject));
        back.gameObject.SetActive(false);
        Assert.False(EventSystem.current.SendClick(back.gameObject));
        play.interactable = false;
        EventSystem.current.SendClick(play.gameObject);
        // A single entry, from the first call. No real pointer is involved, and the event carries
        // the id -1. The disabled Play button added nothing.
        Assert.Equal(new[] { "Back -1" }, clicks);
    }

    [Fact]
    public void Ui_handlers_run_before_update_in_the_same_frame()
    {
        using var t = new TestWorld();
        var order = new List<string>();
        var canvas = UIScene.Canvas();
        UIScene.Events();
        var button = UIScene.Button("B", canvas.transform, Vector2.Zero, new Vector2(200, 200));
        button.onClick.AddListener(() => order.Add("click " + Time.frameCount));
        new GameObject("Probe").AddComponent<UpdateProbe>().order = order;

        UIScene.Press(t, Middle);
        // Press and Release each advance one frame. Clearing drops what frame 1 recorded, so only
        // the order within frame 2 is compared.
        order.Clear();
        UIScene.Release(t);
        Assert.Equal(new[] { "click 2", "update 2" }, order);
    }

    sealed class UpdateProbe : Component
    {
        public List<string> order = new();
        protected internal override void Update() => order.Add("update " + Time.frameCount);
    }
}
