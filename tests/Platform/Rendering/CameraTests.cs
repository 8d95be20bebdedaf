/*
 * Checks the conversion between world points and window pixels, and how Camera.main is chosen.
 * MakeCamera sets the window size and loads one orthographic camera; the tests then project a
 * point and convert it back. The pixels per unit follow from the window height divided by twice
 * orthographicSize, and the same factor applies across the width.
 */
using System.Numerics;
using Platform.Engine;
using Platform.Rendering;
using Xunit;

namespace Wheelstand.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// The position should have z = -10 for the depth the tests expect: points on the z = 0 plane
    /// then lie 10 units in front.
    /// </summary>
    static Camera MakeCamera(TestWorld t, float size, int width, int height, Vector3 position, float rotationZ = 0f)
    {
        t.world.screen.SetSize(width, height);
        Camera cam = null!;
        t.Load(() =>
        {
            var go = new GameObject("Main Camera") { tag = "MainCamera" };
            go.transform.position = position;
            go.transform.localEulerAngles = new Vector3(0, 0, rotationZ);
            cam = go.AddComponent<Camera>();
            cam.orthographicSize = size;
        });
        return cam;
    }

    [Theory]
    // size, window, camera at, world point → expected window pixel (bottom-left origin)
    [InlineData(5f, 540, 960, 0f, 0f, 0f, 0f, 270f, 480f)]
    [InlineData(5f, 540, 960, 0f, 0f, 0f, 5f, 270f, 960f)]           // top edge is orthographicSize up
    [InlineData(5f, 540, 960, 0f, 0f, -2.8125f, -5f, 0f, 0f)]        // bottom-left corner: width follows the aspect
    [InlineData(10f, 1920, 1080, 3f, 1f, 3f + 10f, 1f, 1500f, 540f)] // landscape: 54 px per unit
    [InlineData(2.5f, 1000, 1000, -1f, -1f, 0f, 0f, 700f, 700f)]
    public void World_points_land_where_the_window_shape_puts_them(float size, int w, int h, float camX, float camY, float x, float y, float sx, float sy)
    {
        using var t = new TestWorld();
        var cam = MakeCamera(t, size, w, h, new Vector3(camX, camY, -10f));

        // Last case: 1000 px over 2 × 2.5 units is 200 px per unit, and the point is one unit
        // right of and above the camera, so 500 + 200 = 700 on both axes.
        var screen = cam.WorldToScreenPoint(new Vector3(x, y, 0f));

        Assert.Equal(sx, screen.X, 3);
        Assert.Equal(sy, screen.Y, 3);
        Assert.Equal(10f, screen.Z, 4); // distance in front of the camera
        // Needs screen.Z as well: the distance of 10 is what brings the point back to z = 0.
        var back = cam.ScreenToWorldPoint(screen);
        Assert.Equal(x, back.X, 3);
        Assert.Equal(y, back.Y, 3);
        Assert.Equal(0f, back.Z, 3);
    }

    [Fact]
    public void A_turned_camera_turns_the_picture_and_converts_back_exactly()
    {
        using var t = new TestWorld();
        var cam = MakeCamera(t, 5f, 500, 1000, new Vector3(0, 0, -10), rotationZ: 90f);

        // With the camera turned a quarter left, a point to the world's right appears below the centre.
        var s = cam.WorldToScreenPoint(new Vector3(1, 0, 0));
        Assert.Equal(250f, s.X, 3);
        // 1000 px over 10 units is 100 px per unit, so one unit below the centre at 500 is 400.
        Assert.Equal(400f, s.Y, 3);
        var back = cam.ScreenToWorldPoint(new Vector3(123f, 777f, 10f));
        var again = cam.WorldToScreenPoint(back);
        Assert.Equal(123f, again.X, 3);
        Assert.Equal(777f, again.Y, 3);
    }

    [Fact]
    public void Main_is_the_tagged_enabled_camera_and_falls_back_to_the_first_enabled_one()
    {
        using var t = new TestWorld();
        Camera first = null!, tagged = null!;
        t.Load(() =>
        {
            first = new GameObject("Plain").AddComponent<Camera>();
            tagged = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        });

        // The tagged camera was added second, so the tag decides here and not the order.
        Assert.Same(tagged, Camera.main);
        tagged.enabled = false;
        Assert.Same(first, Camera.main);
        first.gameObject.SetActive(false);
        // One camera is disabled and the other sits on an inactive object; either is enough to
        // rule a camera out.
        Assert.Null(Camera.main);
        tagged.enabled = true;
        Assert.Same(tagged, Camera.main);
    }
}
