/*
 * Builds small scenes and inspects the draw commands SceneRenderer.Build puts into a DrawList. The
 * world's sprites come first, sorted, and the canvases follow; the return value counts only the
 * world's part. Add and MakeCamera create objects, so they are called inside TestWorld.Load. With
 * orthographicSize 5 and a 1000 px window, one world unit is 100 px, which the expected corner
 * positions rely on.
 */
using System.Numerics;
using Platform.Engine;
using Platform.Rendering;
using Platform.UI;
using Xunit;

namespace Wheelstand.Tests.Rendering;

public class SceneRendererTests
{
    static readonly Sprite square = new("square", 100, 100, new VectorRecipe().Rect(Color.white, 0, 0, 100, 100));

    static SpriteRenderer Add(string name, int order, Transform? parent = null)
    {
        var r = new GameObject(name, parent).AddComponent<SpriteRenderer>();
        r.sprite = square;
        r.sortingOrder = order;
        // The code of the name's first letter goes into the red channel and is read back from the
        // command as round(r × 255). Names within one test therefore need different first letters.
        r.color = new Color(name[0] / 255f, 1, 1, 1); // tells the commands apart
        return r;
    }

    static void MakeCamera()
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        cam.transform.position = new Vector3(0, 0, -10);
        cam.orthographicSize = 5f;
    }

    [Fact]
    public void Sprites_draw_by_sorting_order_then_hierarchy_order_and_inactive_ones_are_skipped()
    {
        using var t = new TestWorld();
        t.world.screen.SetSize(1000, 1000);
        SpriteRenderer off = null!;
        t.Load(() =>
        {
            MakeCamera();
            var parent = Add("A", 1);
            Add("B", 0, parent.transform);
            Add("C", 1, parent.transform);
            Add("D", -1);
            Add("E", 1);
            var inactive = new GameObject("Inactive");
            Add("Hidden", 0, inactive.transform);
            inactive.SetActive(false);
            off = Add("Off", 0);
            off.enabled = false;
        });
        var list = new DrawList();

        var worldCount = SceneRenderer.Build(t.world, list);

        // Seven sprites were added; "Hidden" is under an inactive parent and "Off" is a disabled
        // component.
        Assert.Equal(5, worldCount);
        var names = new List<string>();
        foreach (var cmd in list.commands) names.Add(((char)MathF.Round(cmd.color.r * 255f)).ToString());
        // The sorting order outweighs the hierarchy, so child B (0) comes before its parent A (1).
        // A, C and E share order 1 and follow the tree: parent, child, next root.
        Assert.Equal(new[] { "D", "B", "A", "C", "E" }, names);
    }

    [Fact]
    public void The_quad_covers_the_sprite_around_its_pivot_with_flips_and_turns()
    {
        using var t = new TestWorld();
        t.world.screen.SetSize(1000, 1000); // 100 px per unit
        SpriteRenderer r = null!;
        t.Load(() =>
        {
            MakeCamera();
            r = Add("S", 0);
            r.transform.position = new Vector3(1, 2, 0);
        });
        var list = new DrawList();

        SceneRenderer.Build(t.world, list);
        // The matrix maps the unit square to window pixels: (0, 0) is the image's top-left corner
        // and (1, 1) its bottom-right. The centre lies at x = 500 + 100 and y = 500 - 200, and
        // half the sprite is 50 px.
        var m = list[0].transform;
        // A 1-unit sprite centred at (1, 2): top-left corner at window pixel (550, 250), y down.
        AssertNear(new Vector2(550, 250), Vector2.Transform(Vector2.Zero, m));
        AssertNear(new Vector2(650, 350), Vector2.Transform(Vector2.One, m));

        r.flipX = true;
        r.transform.localScale = new Vector3(2, 1, 1);
        // Emptied before each build so that list[0] is the new quad.
        list.Clear();
        SceneRenderer.Build(t.world, list);
        m = list[0].transform;
        // Double width makes 200 px around the centre at 600, from 500 to 700; the flip exchanges
        // the two ends.
        AssertNear(new Vector2(700, 250), Vector2.Transform(Vector2.Zero, m)); // the image's left edge now on the right
        AssertNear(new Vector2(500, 350), Vector2.Transform(Vector2.One, m));

        r.flipX = false;
        r.transform.localScale = Vector3.One;
        r.transform.localEulerAngles = new Vector3(0, 0, 90); // a quarter turn to the left
        list.Clear();
        SceneRenderer.Build(t.world, list);
        m = list[0].transform;
        // The image's top-left corner swings to the bottom left on screen.
        AssertNear(new Vector2(550, 350), Vector2.Transform(Vector2.Zero, m));
    }

    [Fact]
    public void Canvases_follow_the_world_in_the_same_list()
    {
        using var t = new TestWorld();
        t.world.screen.SetSize(1080, 1920);
        t.Load(() =>
        {
            MakeCamera();
            Add("World", 5);
            var canvas = new GameObject("Canvas").AddComponent<Canvas>();
            var rt = new GameObject("Panel", canvas.transform).AddComponent<RectTransform>();
            rt.sizeDelta = new Vector2(200, 100);
            rt.gameObject.AddComponent<Image>().color = Color.red;
        });
        var list = new DrawList();

        var worldCount = SceneRenderer.Build(t.world, list);

        // The canvas panel is not counted, so the result is also the index of the first canvas
        // command.
        Assert.Equal(1, worldCount);
        Assert.Equal(2, list.Count);
        Assert.Equal(DrawKind.Sprite, list[0].kind);
        // An Image that was given only a colour becomes a plain rectangle command.
        Assert.Equal(DrawKind.Rect, list[1].kind);
        Assert.Equal(Color.red, list[1].color);
    }

    [Fact]
    public void Without_a_camera_or_on_screen_sprite_nothing_of_the_world_is_drawn()
    {
        using var t = new TestWorld();
        t.world.screen.SetSize(1000, 1000);
        SpriteRenderer far = null!;
        t.Load(() => far = Add("Far", 0));
        var list = new DrawList();

        // The sprite sits at the origin, where a camera would show it, so the zero is due to the
        // missing camera.
        Assert.Equal(0, SceneRenderer.Build(t.world, list));

        // A second Load adds to the world: the sprite from the first one is still there for the
        // last build.
        t.Load(MakeCamera);
        far.transform.position = new Vector3(50, 0, 0);
        Assert.Equal(0, SceneRenderer.Build(t.world, list));
        far.transform.position = new Vector3(5.4f, 0, 0); // half of it still inside the window's right edge
        // The sprite spans x = 4.9 to 5.9 and the view ends at 5, so a strip 0.1 units wide still
        // shows. What counts is the sprite's extent, not its centre.
        Assert.Equal(1, SceneRenderer.Build(t.world, list));
    }

    static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
