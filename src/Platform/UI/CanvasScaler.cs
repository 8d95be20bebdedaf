using System.Numerics;

namespace Platform.UI;

/// <summary>
/// Sets how many window pixels one canvas unit covers. Scaling with the screen maps the reference
/// resolution onto the window, matching its width (0), its height (1) or a blend, averaged in log
/// space so that halving one side and doubling the other cancel out.
/// </summary>
public sealed class CanvasScaler : Platform.Engine.Component
{
    public enum ScaleMode { ConstantPixelSize, ScaleWithScreenSize }

    ScaleMode modeValue = ScaleMode.ScaleWithScreenSize;
    Vector2 referenceValue = new(1080f, 1920f);
    float matchValue;
    float constantScale = 1f;

    public ScaleMode uiScaleMode { get => modeValue; set { modeValue = value; Changed(); } }

    /// <summary>The layout's design size in canvas units (1080 × 1920, portrait).</summary>
    public Vector2 referenceResolution { get => referenceValue; set { referenceValue = value; Changed(); } }

    /// <summary>0 matches the width, 1 the height, values between blend the two.</summary>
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
            var logWidth = MathF.Log2(screen.width / referenceValue.X);
            var logHeight = MathF.Log2(screen.height / referenceValue.Y);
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
