/*
 * Checks the draw commands that UIRenderer produces from a UI hierarchy built in code. A test
 * opens a TestWorld first, builds canvases and images through UIScene, then calls Build and reads
 * the returned commands in draw order. Positions are checked by pushing corners of the unit square
 * through a command's transform, which gives window pixels counted from the top left. The last
 * test reuses a single DrawList across frames instead, because it measures allocations.
 */
using System.Numerics;
using Platform.Device;
using Platform.Engine;
using Platform.Rendering;
using Platform.UI;
using Xunit;

namespace Wheelstand.Tests.UI;

public class UIRendererTests
{
    /// <summary>
    /// Renders into a new DrawList per call and returns an array copy, so a second Build after
    /// changing the scene starts from nothing and leaves the earlier result as it was.
    /// </summary>
    static DrawCommand[] Build(TestWorld t)
    {
        var list = new DrawList();
        UIRenderer.Build(t.world, list);
        return list.commands.ToArray();
    }

    /// <summary>
    /// Maps a point of the command's unit square to the window: (0, 0) gives the top-left corner
    /// and (1, 1) the bottom-right one, so two calls pin down both position and size.
    /// </summary>
    static Vector2 At(in DrawCommand c, float u, float v) => Vector2.Transform(new Vector2(u, v), c.transform);

    /// <summary>
    /// Compares after rounding to two decimals, which absorbs float error from the chained anchor,
    /// scale and pivot transforms.
    /// </summary>
    static void Near(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
    }

    [Fact]
    public void Images_and_texts_land_in_window_pixels_from_the_top_left()
    {
        using var t = new TestWorld();
        t.world.screen.SetSize(540, 960); // half the reference resolution
        var canvas = UIScene.Canvas();
        var image = UIScene.Image("Bar", canvas.transform, new Vector2(0, 0), new Vector2(200, 100));
        image.color = Color.red;
        image.canvasAlpha = 0.5f;
        var label = new GameObject("Label", canvas.transform).AddComponent<Text>();
        label.rectTransform.anchorMin = label.rectTransform.anchorMax = new Vector2(0, 1); // top-left corner
        label.rectTransform.pivot = new Vector2(0, 1);
        label.rectTransform.sizeDelta = new Vector2(400, 100);
        label.text = "Score";
        label.fontSize = 40;
        label.fontStyle = FontStyle.Bold;
        label.alignment = TextAnchor.MiddleCenter;

        var c = Build(t);
        Assert.Equal(2, c.Length);
        Assert.Equal(DrawKind.Rect, c[0].kind);
        // At half scale the 200x100 image covers 100x50 pixels around the window centre (270,
        // 480), so it runs from 270 - 50 = 220 and 480 - 25 = 455 to 320 and 505.
        Near(new Vector2(220, 455), At(c[0], 0, 0));
        Near(new Vector2(320, 505), At(c[0], 1, 1));
        // The red comes from the image's color, the alpha of 0.5 from its canvasAlpha.
        Assert.Equal(new Color(1, 0, 0, 0.5f), c[0].color);

        Assert.Equal(DrawKind.Text, c[1].kind);
        Assert.Equal("Score", c[1].text);
        // Font size is scaled with the canvas like the box: 40 becomes 20, and 400x100 becomes
        // 200x50.
        Assert.Equal(20f, c[1].fontSize, 3);
        Assert.Equal(new Vector2(200, 50), c[1].size);
        Assert.True(c[1].bold);
        Assert.Equal(TextAnchor.MiddleCenter, c[1].alignment);
        Near(Vector2.Zero, At(c[1], 0, 0));

        // A pop animation scales the text box and its font about the pivot.
        label.transform.localScale = new Vector3(2, 2, 1);
        // Local scale 2 multiplies the canvas scale of 0.5, so font and box return to their
        // authored 40 and 400x100.
        c = Build(t);
        Assert.Equal(40f, c[1].fontSize, 3);
        Assert.Equal(new Vector2(400, 100), c[1].size);
    }

    [Fact]
    public void Canvases_draw_by_sorting_order_and_skip_what_is_off()
    {
        using var t = new TestWorld();
        var top = UIScene.Canvas("Top", sortingOrder: 10);
        var bottom = UIScene.Canvas("Bottom", sortingOrder: -1);
        var a = UIScene.Image("A", top.transform, Vector2.Zero, new Vector2(10, 10));
        var b = UIScene.Image("B", bottom.transform, Vector2.Zero, new Vector2(10, 10));
        var bChild = UIScene.Image("BChild", b.transform, Vector2.Zero, new Vector2(10, 10));
        a.color = Color.green;
        b.color = Color.blue;
        bChild.color = Color.yellow;

        // The canvas with order -1 comes first although it was created second, and within it the
        // parent B precedes its child, so children paint over their parents.
        Assert.Equal(new[] { Color.blue, Color.yellow, Color.green }, Build(t).Select(x => x.color).ToArray());
        // Three different switches are covered: a disabled image, an inactive object and, below, a
        // disabled canvas, which takes its whole subtree out.
        bChild.enabled = false;
        a.gameObject.SetActive(false);
        Assert.Equal(new[] { Color.blue }, Build(t).Select(x => x.color).ToArray());
        bottom.enabled = false;
        Assert.Empty(Build(t));
    }

    [Fact]
    public void A_mask_clips_its_children_and_groups_fade_them()
    {
        using var t = new TestWorld();
        var canvas = UIScene.Canvas();
        var view = UIScene.Image("View", canvas.transform, Vector2.Zero, new Vector2(200, 100));
        view.gameObject.AddComponent<RectMask>();
        view.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        UIScene.Image("Item", view.transform, Vector2.Zero, new Vector2(500, 500));

        var c = Build(t);
        // The mask leaves its own image unclipped; just the child carries the clip rectangle.
        Assert.Null(c[0].clip);
        // The clip is the 200x100 view centred on (540, 960): 540 - 100 = 440 and 960 - 50 = 910.
        // The 500x500 item does not widen it.
        Assert.Equal(new Rect(440, 910, 200, 100), c[1].clip);
        // The group's alpha reaches the image on its own object as well as the child, once each.
        Assert.Equal(0.5f, c[0].color.a);
        Assert.Equal(0.5f, c[1].color.a);
    }

    [Fact]
    public void Filled_images_shrink_a_bar_or_turn_a_dial()
    {
        using var t = new TestWorld();
        var canvas = UIScene.Canvas();
        var bar = UIScene.Image("Bar", canvas.transform, Vector2.Zero, new Vector2(400, 100));
        bar.type = Image.Type.Filled;
        bar.fillMethod = Image.FillMethod.Horizontal;
        bar.fillAmount = 0.25f;
        var dial = UIScene.Image("Dial", canvas.transform, Vector2.Zero, new Vector2(100, 100));
        dial.sprite = new Sprite("dial", 64, 64, new VectorRecipe());
        dial.type = Image.Type.Filled;
        dial.fillOrigin = 2;
        dial.fillAmount = 0.75f;

        var c = Build(t);
        // The full bar would span x from 340 to 740. A quarter of 400 is 100, so it keeps its left
        // edge and ends at 440, with its height untouched.
        Near(new Vector2(340, 910), At(c[0], 0, 0));
        Near(new Vector2(440, 1010), At(c[0], 1, 1));
        Assert.Equal(DrawKind.Sprite, c[1].kind);
        // A radial fill keeps the shape and passes the fraction along in the command; fillOrigin 2
        // is expected to give a start of 0.
        Assert.Equal(0.75f, c[1].radialFill);
        Assert.Equal(0f, c[1].radialStart);
    }

    [Fact]
    public void A_steady_frame_of_ui_allocates_nothing()
    {
        using var t = new TestWorld();
        var canvas = UIScene.Canvas();
        UIScene.Events();
        var panel = UIScene.Image("Panel", canvas.transform, Vector2.Zero, new Vector2(600, 800));
        panel.gameObject.AddComponent<VerticalLayoutGroup>();
        panel.gameObject.AddComponent<RectMask>();
        var scroll = panel.gameObject.AddComponent<ScrollRect>();
        scroll.content = UIScene.Rect("Content", panel.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 2000));
        for (var i = 0; i < 5; i++)
        {
            var button = UIScene.Button("B" + i, panel.transform, Vector2.Zero, new Vector2(100, 100));
            var label = new GameObject("Label", button.transform).AddComponent<Text>();
            label.text = "Button";
            label.outlineWidth = 2;
        }
        var list = new DrawList();
        t.world.input.SetFinger(0, true, new Vector2(540, 960)); // a finger held on the UI, as while riding
        // Warm-up frames let lists and caches reach their working size, so that growth is not
        // counted as steady allocation.
        for (var i = 0; i < 5; i++) { t.Step(); list.Clear(); UIRenderer.Build(t.world, list); }

        // The measured body repeats the warm-up work and adds a pointer query. It must reuse the
        // same list, since a new one per frame would itself allocate.
        Assert.Equal(0, Allocations.Steady(() =>
        {
            t.Step();
            _ = EventSystem.current!.IsPointerOverUI(0);
            list.Clear();
            UIRenderer.Build(t.world, list);
        }));
        // That makes 11 commands. The scroll content is a bare rectangle and adds none, and an
        // outlined label still counts as one.
        Assert.Equal(1 + 5 * (1 + 1), list.Count); // the panel, then each button and its outlined label
    }
}
