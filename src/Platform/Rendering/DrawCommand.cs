using System.Numerics;
using Platform.Engine;

namespace Platform.Rendering;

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
    /// <summary>
    /// Texts: an outline drawn under the text, the glyphs repeated <see cref="outlineWidth"/> pixels off
    /// diagonally in this colour (its alpha is the outline's own; the text's fade applies on top).
    /// </summary>
    public Color outlineColor;
    /// <summary>Texts: the outline's offset in pixels; 0 draws none.</summary>
    public float outlineWidth;
}
