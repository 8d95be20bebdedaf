using System.Numerics;
using Platform.Device;

namespace Platform.UI;

/// <summary>Where one UI object lands in the window this frame: its own rectangle, its matrix to window pixels, clip and fade.</summary>
readonly struct UIElement
{
    public UIElement(Rect rect, Matrix3x2 toWindow, Rect? clip, float alpha, float scaleFactor)
    {
        this.rect = rect;
        this.toWindow = toWindow;
        this.clip = clip;
        this.alpha = alpha;
        this.scaleFactor = scaleFactor;
    }

    /// <summary>The object's rectangle in its own space (canvas units, y up).</summary>
    public readonly Rect rect;

    /// <summary>Own space to window pixels (top-left origin, y down).</summary>
    public readonly Matrix3x2 toWindow;

    /// <summary>The masks' scissor in window pixels (top-left origin), or null.</summary>
    public readonly Rect? clip;

    /// <summary>The canvas groups' alpha above the object.</summary>
    public readonly float alpha;

    public readonly float scaleFactor;

    /// <summary>Maps the unit square (y down) onto the part <paramref name="r"/> of own space.</summary>
    public Matrix3x2 QuadTransform(in Rect r) =>
        new Matrix3x2(r.width, 0f, 0f, -r.height, r.x, r.yMax) * toWindow;

    /// <summary>Window pixels per unit along the object's own x and y axes (scale included).</summary>
    public Vector2 axisScale => new(new Vector2(toWindow.M11, toWindow.M12).Length(), new Vector2(toWindow.M21, toWindow.M22).Length());

    /// <summary>The window-pixel bounds (top-left origin) of a part of own space.</summary>
    public Rect WindowBounds(in Rect r)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < 4; i++)
        {
            var p = Vector2.Transform(RectTransform.Corner(r, i), toWindow);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>The overlap of two scissor rectangles (an empty one when they miss).</summary>
    public static Rect Intersect(in Rect a, in Rect b)
    {
        var x = MathF.Max(a.x, b.x);
        var y = MathF.Max(a.y, b.y);
        var w = MathF.Min(a.xMax, b.xMax) - x;
        var h = MathF.Min(a.yMax, b.yMax) - y;
        return new Rect(x, y, MathF.Max(0f, w), MathF.Max(0f, h));
    }
}
