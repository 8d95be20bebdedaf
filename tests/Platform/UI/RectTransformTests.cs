/*
 * Pins down where a RectTransform ends up in window pixels, counted from the bottom-left corner,
 * for given anchors, pivot, offsets, scale and rotation. Each test opens a TestWorld first, builds
 * a canvas through UIScene, sets layout values on one or two rectangles and reads the result back.
 * Screen rectangles go through AssertRect, while local sizes and stored values are compared
 * directly. Expected numbers rest on the 1080 × 1920 window, where one unit is one pixel, except
 * in the one test that halves the window.
 */
using System.Numerics;
using Platform.Device;
using Platform.Engine;
using Platform.UI;
using Xunit;

namespace Wheelstand.Tests.UI;

public class RectTransformTests
{
    // Window 1080 × 1920 at the reference resolution: one canvas unit is one pixel.
    [Theory]
    [InlineData("centred, fixed size", 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 200f, 100f, 440f, 910f, 200f, 100f)]
    [InlineData("centred, moved", 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 100f, -50f, 200f, 100f, 540f, 860f, 200f, 100f)]
    [InlineData("top-left corner, pivot top-left", 0f, 1f, 0f, 1f, 0f, 1f, 50f, -60f, 100f, 100f, 50f, 1760f, 100f, 100f)]
    [InlineData("bottom strip, 150 high", 0f, 0f, 1f, 0f, 0.5f, 0f, 0f, 0f, 0f, 150f, 0f, 0f, 1080f, 150f)]
    [InlineData("stretched, inset 10", 0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -20f, 10f, 10f, 1060f, 1900f)]
    [InlineData("right half, pivot right", 0.5f, 0f, 1f, 1f, 1f, 0.5f, 0f, 0f, 0f, 0f, 540f, 0f, 540f, 1920f)]
    public void Anchors_pivot_and_offsets_place_the_rectangle(string _, float aMinX, float aMinY, float aMaxX, float aMaxY,
        float pivotX, float pivotY, float posX, float posY, float sizeX, float sizeY, float x, float y, float w, float h)
    {
        using var t = new TestWorld();
        var canvas = UIScene.Canvas();
        var rt = new GameObject("R", canvas.transform).AddComponent<RectTransform>();
        rt.anchorMin = new Vector2(aMinX, aMinY);
        rt.anchorMax = new Vector2(aMaxX, aMaxY);
        rt.pivot = new Vector2(pivotX, pivotY);
        rt.anchoredPosition = new Vector2(posX, posY);
        rt.sizeDelta = new Vector2(sizeX, sizeY);

        // For "centred, moved" the pivot lands at (540 + 100, 960 - 50) = (640, 910); taking off
        // half of 200 × 100 gives the corner (540, 860).
        AssertRect(new Rect(x, y, w, h), rt.GetScreenRect());
        // The local size is the anchor span plus sizeDelta: for "stretched, inset 10" the width is
        // 1080 - 20 = 1060.
        Assert.Equal(w, rt.rect.width, 3);
        Assert.Equal(h, rt.rect.height, 3);
        // The local rectangle is measured from the pivot, so its left edge is negative unless the
        // pivot is at the left: -0.5 × 1060 = -530 for the stretched case.
        Assert.Equal(-pivotX * w, rt.rect.x, 3);
    }

    [Fact]
    public void Offsets_move_the_edges_and_read_back()
    {
        using var t = new TestWorld();
        var canvas = UIScene.Canvas();
        var panel = UIScene.Rect("Panel", canvas.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(500, 500));
        var rt = new GameObject("R", panel.transform).AddComponent<RectTransform>();
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        // An off-centre pivot shows that the offsets describe the edges wherever the pivot lies.
        rt.pivot = new Vector2(0.25f, 0.75f);
        rt.offsetMin = new Vector2(10, 20);
        rt.offsetMax = new Vector2(-30, -40);

        // Read only after both offsets are set, so this also proves that writing offsetMax leaves
        // offsetMin as it was.
        Assert.Equal(new Vector2(10, 20), rt.offsetMin);
        Assert.Equal(new Vector2(-30, -40), rt.offsetMax);
        // Panel spans 290..790 × 710..1210 in the window.
        AssertRect(new Rect(300, 730, 460, 440), rt.GetScreenRect());
    }

    [Fact]
    public void Scale_and_rotation_turn_about_the_pivot_and_reach_the_children()
    {
        using var t = new TestWorld();
        var canvas = UIScene.Canvas();
        var panel = UIScene.Rect("Panel", canvas.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100));
        // The anchored position stays zero, so changing the pivot shifts the rectangle until its
        // new pivot sits on the anchor.
        panel.pivot = new Vector2(0f, 0f); // bottom-left corner at the window centre (540, 960)
        var child = UIScene.Rect("Child", panel.transform, new Vector2(1f, 1f), Vector2.Zero, new Vector2(20, 20));

        panel.transform.localScale = new Vector3(2, 2, 1);
        AssertRect(new Rect(540, 960, 400, 200), panel.GetScreenRect());
        // The child's centre is on the panel's top-right corner, (200, 100) units from the pivot
        // and so (400, 200) pixels after doubling. Its own 20 units double to 40, which puts its
        // corner 20 pixels before that centre.
        AssertRect(new Rect(540 + 400 - 20, 960 + 200 - 20, 40, 40), child.GetScreenRect());

        // The scale goes back to one so that the next rectangle shows the rotation alone.
        panel.transform.localScale = Vector3.One;
        panel.transform.localEulerAngles = new Vector3(0, 0, 90); // counter-clockwise: the width now points up
        // The 200 wide side now runs up from y 960 to 1160, and the 100 high side runs left from x
        // 540 to 440.
        AssertRect(new Rect(440, 960, 100, 200), panel.GetScreenRect());
    }

    [Fact]
    public void Position_in_pixels_moves_the_anchored_position_through_the_scale()
    {
        using var t = new TestWorld();
        t.world.screen.SetSize(540, 960); // half the reference: one unit is half a pixel
        var canvas = UIScene.Canvas();
        var rt = UIScene.Rect("R", canvas.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100));

        Assert.Equal(new Vector2(270, 480), rt.position);
        // 48 pixels at half a pixel per unit are 96 canvas units, the value expected in
        // anchoredPosition.
        rt.position += new Vector2(0, 48);
        Assert.Equal(new Vector2(0, 96), rt.anchoredPosition);
        // The 100 units are 50 pixels here, so the rectangle reaches 25 pixels above its centre at
        // y 528: 24 is inside and 26 outside.
        Assert.True(rt.ContainsScreenPoint(new Vector2(270, 528 + 24)));
        Assert.False(rt.ContainsScreenPoint(new Vector2(270, 528 + 26)));
    }

    [Fact]
    public void Size_with_current_anchors_keeps_the_anchors()
    {
        using var t = new TestWorld();
        var canvas = UIScene.Canvas();
        var rt = new GameObject("Strip", canvas.transform).AddComponent<RectTransform>();
        rt.anchorMin = new Vector2(0, 0);
        rt.anchorMax = new Vector2(1, 0.5f);
        // The anchors span 1080 × 960 units, half the window's height. The requested size is
        // reached through sizeDelta alone: 1000 - 1080 = -80 and 150 - 960 = -810.
        rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, 150);
        rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, 1000);
        Assert.Equal(new Vector2(-80, 150 - 960), rt.sizeDelta);
        Assert.Equal(new Vector2(1, 0.5f), rt.anchorMax);
        Assert.Equal(1000, rt.rect.width, 3);
        Assert.Equal(150, rt.rect.height, 3);
    }

    /// <summary>
    /// Compares to two decimals, which leaves room for float rounding on the way through the
    /// transforms.
    /// </summary>
    internal static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.x, actual.x, 2);
        Assert.Equal(expected.y, actual.y, 2);
        Assert.Equal(expected.width, actual.width, 2);
        Assert.Equal(expected.height, actual.height, 2);
    }
}
