/*
 * Checks the components that fit the game to different screens: panels into the safe area, the
 * camera's view to the window's shape, the sky to the camera's view, and a rectangle to its
 * parent. Each test sets the screen size before loading its objects, because the components read
 * it when they start. Tests of later changes alter the screen or the object after loading and step
 * the world so the components can respond.
 */
using System.Numerics;
using Platform.Device;
using Platform.Engine;
using Platform.Rendering;
using Platform.UI;
using Wheelstand.Services;
using Xunit;

namespace Wheelstand.Tests.Services;

public class ScreenFittingTests
{
    /// <summary>
    /// Builds one canvas with three candidates: a direct child whose name contains "Panel", a
    /// direct child named in lower case, and a "Panel" one level too deep.
    /// </summary>
    static (Canvas canvas, RectTransform top, RectTransform lower, RectTransform nested) Canvas(TestWorld t, bool delayed)
    {
        Canvas canvas = null!;
        RectTransform top = null!, lower = null!, nested = null!;
        t.Load(() =>
        {
            var go = new GameObject("Canvas");
            go.AddComponent<RectTransform>();
            canvas = go.AddComponent<Canvas>();
            top = Child("TopPanel", go.transform);
            lower = Child("panel", go.transform);
            nested = Child("Panel", Child("Holder", go.transform).transform);
            go.AddComponent<SafeAreaUI>().rescaleDelayed = delayed;
        });
        return (canvas, top, lower, nested);

        static RectTransform Child(string name, Transform parent)
        {
            var rt = new GameObject(name, parent).AddComponent<RectTransform>();
            rt.anchorMin = Vector2.Zero;
            rt.anchorMax = Vector2.One;
            return rt;
        }
    }

    [Fact]
    public void Direct_children_named_Panel_are_fitted_into_the_safe_area_and_nothing_else_is()
    {
        using var t = new TestWorld();
        t.world.screen.SetSize(1080, 2340);
        // The safe area runs from y 90 to 90 + 2160 = 2250, so the fitted anchors are those two
        // heights divided by the full 2340.
        t.world.screen.SetSafeArea(new Rect(0, 90, 1080, 2160));
        var (_, top, lower, nested) = Canvas(t, delayed: false);
        t.Step();
        Assert.Equal(new Vector2(0f, 90f / 2340f), top.anchorMin);
        Assert.Equal(new Vector2(1f, 2250f / 2340f), top.anchorMax);
        // The match is case sensitive and looks at direct children alone, so both of these keep
        // their full stretch.
        Assert.Equal(Vector2.Zero, lower.anchorMin);
        Assert.Equal(Vector2.One, nested.anchorMax);
    }

    [Fact]
    public void A_delayed_fit_waits_three_frames_and_a_full_screen_safe_area_gives_the_whole_canvas()
    {
        using var t = new TestWorld();
        t.world.screen.SetSize(1080, 1920);
        var (_, top, _, _) = Canvas(t, delayed: true);
        // The panel starts out stretched over the whole canvas, which is also the expected result.
        // Moving an anchor to the middle first makes the fit visible: it is untouched after two
        // frames and replaced on the third.
        top.anchorMax = new Vector2(0.5f, 0.5f);
        t.Step(2);
        Assert.Equal(new Vector2(0.5f, 0.5f), top.anchorMax);
        t.Step();
        Assert.Equal(Vector2.Zero, top.anchorMin);
        Assert.Equal(Vector2.One, top.anchorMax);
    }

    /// <summary>
    /// The factor is the window's height over width divided by 16/9, and never less than 1. For
    /// 1080 by 2340 that is 2.1667 / 1.7778 = 1.21875.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1f)]
    [InlineData(1080, 2340, 1.21875f)]
    [InlineData(300, 900, 1.6875f)]
    // Wider than 9:16 the authored height stays in view and the sides show more of the world.
    [InlineData(1536, 2048, 1f)]
    [InlineData(1920, 1080, 1f)]
    public void The_camera_keeps_the_authored_view_whole_on_every_screen_shape(int width, int height, float factor)
    {
        using var t = new TestWorld();
        t.world.screen.SetSize(width, height);
        Camera camera = null!;
        t.Load(() =>
        {
            var go = new GameObject("Camera");
            camera = go.AddComponent<Camera>();
            camera.orthographicSize = 8f;
            go.AddComponent<CameraAspectRatioScaler>();
        });
        // No step comes before this check, so the size must already be right when loading ends.
        Assert.Equal(8f * factor, camera.orthographicSize, 4);
    }

    [Fact]
    public void The_camera_follows_the_window_when_its_shape_changes()
    {
        using var t = new TestWorld();
        t.world.screen.SetSize(540, 960);
        Camera camera = null!;
        t.Load(() =>
        {
            var go = new GameObject("Camera");
            camera = go.AddComponent<Camera>();
            camera.orthographicSize = 8f;
            go.AddComponent<CameraAspectRatioScaler>();
        });
        // Half the width at the same height doubles the view, from 8 to 16.
        t.world.screen.SetSize(270, 960);
        t.Step();
        Assert.Equal(16f, camera.orthographicSize, 4);
        // A wide window must bring back the authored 8, which shows that the scaling starts from
        // the authored size and not from the last result.
        t.world.screen.SetSize(1000, 700);
        t.Step();
        Assert.Equal(8f, camera.orthographicSize, 4);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(300, 900)]
    public void The_sky_covers_the_whole_view_and_its_copies_follow_its_fades(int width, int height)
    {
        using var t = new TestWorld();
        t.world.screen.SetSize(width, height);
        Camera camera = null!;
        SpriteRenderer sky = null!;
        t.Load(() =>
        {
            var go = new GameObject("Camera");
            camera = go.AddComponent<Camera>();
            camera.orthographicSize = 8f;
            go.AddComponent<CameraAspectRatioScaler>();
            var skyObject = new GameObject("Sky", go.transform);
            sky = skyObject.AddComponent<SpriteRenderer>();
            // At 100 pixels per unit this sprite is 12 by 20 units, which is where the half sizes
            // 6 and 10 below come from.
            sky.sprite = new Sprite("sky", 1200, 2000, new VectorRecipe());
            skyObject.AddComponent<SkyExtent>();
        });
        // The fade is set after loading, so the copies can only show it if they are updated while
        // the world runs.
        sky.color = Color.white.WithAlpha(0.25f);
        t.Step();
        var halfHeight = camera.orthographicSize;
        var halfWidth = halfHeight * camera.aspect;
        var left = float.MaxValue;
        var right = float.MinValue;
        // The search includes the sky object itself, so the span covers the original and its
        // copies together.
        foreach (var r in sky.gameObject.GetComponentsInChildren<SpriteRenderer>())
        {
            Assert.Equal(0.25f, r.color.a, 3);
            var scale = sky.transform.localScale.X;
            var centre = r.transform.position.X;
            left = MathF.Min(left, centre - 6f * scale);
            right = MathF.Max(right, centre + 6f * scale);
            Assert.True(10f * sky.transform.localScale.Y >= halfHeight, "the sky ends inside the view");
        }
        // The camera sits at x 0, so the view reaches equally far to both sides.
        Assert.True(left <= -halfWidth && right >= halfWidth, $"the sky spans {left}..{right} of a view {-halfWidth}..{halfWidth}");
    }

    [Fact]
    public void Filling_the_parent_zeroes_every_edge_offset_and_keeps_the_anchors()
    {
        using var t = new TestWorld();
        RectTransform rt = null!;
        t.Load(() =>
        {
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            rt = new GameObject("Box", canvas.transform).AddComponent<RectTransform>();
        });
        rt.anchorMin = new Vector2(0.1f, 0.2f);
        rt.anchorMax = new Vector2(0.9f, 0.8f);
        rt.offsetMin = new Vector2(12f, 30f);
        rt.offsetMax = new Vector2(-40f, -5f);
        // The top distance is stored negated in offsetMax.Y, so 7 becomes -7 while the right edge
        // keeps its -40.
        rt.SetTop(7f);
        Assert.Equal(new Vector2(-40f, -7f), rt.offsetMax);
        rt.FillParent();
        Assert.Equal(Vector2.Zero, rt.offsetMin);
        Assert.Equal(Vector2.Zero, rt.offsetMax);
        // Since the anchors are kept, the box fills the region between them, here 0.1 to 0.9
        // across and 0.2 to 0.8 up, and not the whole canvas.
        Assert.Equal(new Vector2(0.1f, 0.2f), rt.anchorMin);
    }
}
