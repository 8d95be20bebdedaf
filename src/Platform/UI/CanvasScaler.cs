using System.Numerics;

namespace Platform.UI;

/// <summary>
/// Sets how many window pixels one canvas unit covers. Scaling with the screen maps the reference
/// resolution onto the window: matching its width (0), its height (1) or a blend, averaged in log
/// space so that halving one side and doubling the other cancel out; or expanding, so the whole
/// reference layout fits inside the window whatever its shape.
/// </summary>
public sealed class CanvasScaler : Platform.Engine.Component
{
    public enum ScaleMode { ConstantPixelSize, ScaleWithScreenSize }

    /// <summary>How the reference resolution meets a window of another shape.</summary>
    public enum ScreenMatchMode
    {
        /// <summary>Blend of width and height by <see cref="matchWidthOrHeight"/>.</summary>
        MatchWidthOrHeight,
        /// <summary>The canvas grows along one side, so it is never smaller than the reference in either.</summary>
        Expand,
        /// <summary>The canvas shrinks along one side, so it is never larger than the reference in either.</summary>
        Shrink,
    }

    ScaleMode modeValue = ScaleMode.ScaleWithScreenSize;
    ScreenMatchMode matchModeValue = ScreenMatchMode.MatchWidthOrHeight;
    Vector2 referenceValue = new(1080f, 1920f);
    float matchValue;
    float constantScale = 1f;

    public ScaleMode uiScaleMode { get => modeValue; set { modeValue = value; Changed(); } }

    /// <summary>The layout's design size in canvas units (1080 × 1920, portrait).</summary>
    public Vector2 referenceResolution { get => referenceValue; set { referenceValue = value; Changed(); } }

    /// <summary>How the reference resolution meets a window of another shape (a blend by default).</summary>
    public ScreenMatchMode screenMatchMode { get => matchModeValue; set { matchModeValue = value; Changed(); } }

    /// <summary>0 matches the width, 1 the height, values between blend the two (in <see cref="ScreenMatchMode.MatchWidthOrHeight"/>).</summary>
    public float matchWidthOrHeight { get => matchValue; set { matchValue = Math.Clamp(value, 0f, 1f); Changed(); } }

    /// <summary>
    /// Window pixels per canvas unit. Scaling with the screen, it follows the window; at constant
    /// pixel size it is the value set here (1: one unit is one pixel).
    /// </summary>
    public float scaleFactor
    {
        get
        {
            if (modeValue == ScaleMode.ConstantPixelSize) return constantScale;
            var screen = gameObject.world.screen;
            if (referenceValue.X <= 0f || referenceValue.Y <= 0f) return 1f;
            var byWidth = screen.width / referenceValue.X;
            var byHeight = screen.height / referenceValue.Y;
            if (matchModeValue == ScreenMatchMode.Expand) return MathF.Min(byWidth, byHeight);
            if (matchModeValue == ScreenMatchMode.Shrink) return MathF.Max(byWidth, byHeight);
            var logWidth = MathF.Log2(byWidth);
            var logHeight = MathF.Log2(byHeight);
            return MathF.Pow(2f, logWidth + (logHeight - logWidth) * matchValue);
        }
        set
        {
            constantScale = value > 0f ? value : 1f;
            Changed();
        }
    }

    void Changed()
    {
        if (gameObjectOrNull is not null) UISystem.Of(gameObjectOrNull.world).MarkLayoutDirty();
    }
}
