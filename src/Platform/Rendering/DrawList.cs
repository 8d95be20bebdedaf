using System.Numerics;
using Platform.Engine;

namespace Platform.Rendering;

public enum DrawKind { Sprite, Rect, Text }

/// <summary>Where a text sits in its box.</summary>
public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>
/// One thing the host draws. <see cref="transform"/> maps the unit square (0..1 on both axes, y down)
/// to window pixels (origin top left, y down), so a command can be moved, scaled and rotated.
/// </summary>
public struct DrawCommand
{
    public DrawKind kind;
    public Sprite? sprite;
    public Matrix3x2 transform;
    public Color color;
    public Material? material;
    public string? text;
    public float fontSize;
    public bool bold;
    public TextAnchor alignment;
    /// <summary>
    /// Box size in pixels for texts: the transform maps the unit square onto the box (placing and
    /// turning it), the text is laid out in a box of this size at <see cref="fontSize"/> pixels.
    /// </summary>
    public Vector2 size;
    /// <summary>Scissor rectangle in window pixels (top-left origin), or null.</summary>
    public Platform.Device.Rect? clip;
    /// <summary>A pie-shaped fill (countdown dials): the fraction of a full turn shown, clockwise when
    /// positive, counter-clockwise when negative, about the quad's centre; 0 shows the whole quad.</summary>
    public float radialFill;
    /// <summary>Where a pie-shaped fill starts, in degrees clockwise from the quad's top.</summary>
    public float radialStart;
}

/// <summary>
/// The frame's drawing, back to front: the world through the camera, then the canvases. Reused
/// every frame, so building it allocates nothing once its capacity has grown.
/// </summary>
public sealed class DrawList
{
    DrawCommand[] items = new DrawCommand[256];
    int count;

    public int Count => count;
    public ref DrawCommand this[int index] => ref items[index];
    public ReadOnlySpan<DrawCommand> commands => new(items, 0, count);

    public void Clear()
    {
        Array.Clear(items, 0, count);
        count = 0;
    }

    public ref DrawCommand Add()
    {
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        return ref items[count++];
    }
}

/// <summary>Measures text for layout; the host plugs in its font, headless code uses an estimate.</summary>
public static class TextMetrics
{
    /// <summary>Width in pixels of <paramref name="text"/> at <paramref name="fontSize"/> pixels.</summary>
    public static Func<string, float, bool, float> measure = static (text, size, bold) => text.Length * size * (bold ? 0.62f : 0.56f);

    public static float Width(string text, float fontSize, bool bold = false) => measure(text, fontSize, bold);
}
