using System.Numerics;
using Platform.Engine;
using Platform.Rendering;

namespace Platform.UI;

/// <summary>
/// A text drawn in its rectangle with an alignment, a size in canvas units and an optional outline
/// (four offset copies behind it, for HUD text over busy scenery). The text changes only when it is
/// assigned, so a caller showing a number rebuilds the string only when the number changes.
/// </summary>
public sealed class Text : Graphic
{
    /// <summary>Line height as a multiple of the font size, for the preferred height.</summary>
    const float LineHeight = 1.2f;

    string textValue = "";
    int fontSizeValue = 14;
    FontStyle fontStyleValue;

    public string text
    {
        get => textValue;
        set
        {
            value ??= "";
            if (string.Equals(textValue, value, StringComparison.Ordinal)) return;
            textValue = value;
            SizeChanged();
        }
    }

    /// <summary>In canvas units; drawn at this size × the canvas's scale factor in pixels.</summary>
    public int fontSize
    {
        get => fontSizeValue;
        set
        {
            if (fontSizeValue == value) return;
            fontSizeValue = value;
            SizeChanged();
        }
    }

    public FontStyle fontStyle
    {
        get => fontStyleValue;
        set
        {
            if (fontStyleValue == value) return;
            fontStyleValue = value;
            SizeChanged();
        }
    }

    public TextAnchor alignment = TextAnchor.UpperLeft;
    public Color outlineColor = new(0f, 0f, 0f, 0.5f);

    /// <summary>Outline offset in canvas units; 0 draws none.</summary>
    public float outlineWidth;

    /// <summary>The width of the longest line, in canvas units, as the current font measures it.</summary>
    public float preferredWidth
    {
        get
        {
            var bold = fontStyleValue == FontStyle.Bold;
            if (textValue.IndexOf('\n') < 0) return TextMetrics.Width(textValue, fontSizeValue, bold);
            var widest = 0f;
            foreach (var line in textValue.Split('\n')) widest = MathF.Max(widest, TextMetrics.Width(line, fontSizeValue, bold));
            return widest;
        }
    }

    public float preferredHeight
    {
        get
        {
            var lines = 1;
            foreach (var ch in textValue) if (ch == '\n') lines++;
            return lines * fontSizeValue * LineHeight;
        }
    }

    internal override float PreferredSize(int axis) => axis == 0 ? preferredWidth : preferredHeight;

    // Only a text whose size a layout reads needs to trigger one.
    void SizeChanged()
    {
        if (gameObjectOrNull is null) return;
        var inLayout = gameObjectOrNull.GetComponent<ContentSizeFitter>() is not null
            || transform.parent?.gameObject.GetComponent<LayoutGroup>() is not null
            || transform.parent?.gameObject.GetComponent<ContentSizeFitter>() is not null;
        if (inLayout) UISystem.Of(gameObjectOrNull.world).MarkLayoutDirty();
    }

    internal override void Draw(DrawList list, in UIElement e)
    {
        if (textValue.Length == 0) return;
        var tint = color * canvasColor;
        tint.a *= e.alpha;
        if (tint.a <= 0f) return;
        var scale = e.axisScale;
        var box = e.QuadTransform(e.rect);
        var size = new Vector2(e.rect.width * scale.X, e.rect.height * scale.Y);
        var pixels = fontSizeValue * scale.Y;
        var bold = fontStyleValue == FontStyle.Bold;
        ref var cmd = ref Add(list, box, tint, size, pixels, bold, e);
        // One command: the host draws the outline from glyphs made with it, under the text.
        if (outlineWidth > 0f && outlineColor.a > 0f)
        {
            cmd.outlineColor = outlineColor;
            cmd.outlineWidth = outlineWidth * scale.Y;
        }
    }

    ref DrawCommand Add(DrawList list, in Matrix3x2 m, Color c, Vector2 size, float pixels, bool bold, in UIElement e)
    {
        ref var cmd = ref list.Add();
        cmd.kind = DrawKind.Text;
        cmd.transform = m;
        cmd.color = c;
        cmd.text = textValue;
        cmd.fontSize = pixels;
        cmd.bold = bold;
        cmd.alignment = alignment;
        cmd.size = size;
        cmd.clip = e.clip;
        return ref cmd;
    }
}
