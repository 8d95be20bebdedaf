using Platform.Engine;
using Platform.Rendering;

namespace Platform.UI;

/// <summary>
/// Something a canvas draws and the event system can hit. Its drawn colour is <see cref="color"/>
/// times <see cref="canvasColor"/>, a second multiplier that fades and button tints animate, so
/// that they never overwrite the authored colour.
/// </summary>
public abstract class Graphic : Component, IColored, Platform.Animation.IAlphaFaded
{
    Color colorValue = Color.white;
    Color canvasColorValue = Color.white;
    RectTransform? rectTransformValue;

    // The one running fade (a new fade replaces it); advanced by GraphicTweens each frame.
    internal Color tweenFrom, tweenTo;
    internal float tweenElapsed, tweenDuration;
    internal bool tweenUnscaled, tweenRgb, tweenAlpha, tweening, tweenListed;

    public Color color { get => colorValue; set => colorValue = value; }

    /// <summary>False: pointers pass through this graphic to what lies below.</summary>
    public bool raycastTarget = true;

    /// <summary>The fade and tint multiplier, apart from <see cref="color"/>.</summary>
    public Color canvasColor { get => canvasColorValue; set => canvasColorValue = value; }

    /// <summary>The fade multiplier's alpha (what <see cref="CrossFadeAlpha"/> tweens).</summary>
    public float canvasAlpha
    {
        get => canvasColorValue.a;
        set => canvasColorValue.a = value;
    }

    public RectTransform rectTransform => rectTransformValue ??= gameObject.GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    /// <summary>The nearest canvas above this graphic, or null.</summary>
    public Canvas? canvas => gameObject.GetComponentInParent<Canvas>();

    /// <summary>Tweens <see cref="canvasAlpha"/> to <paramref name="alpha"/>; a duration of 0 (or an inactive object) sets it at once.</summary>
    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale) =>
        StartFade(canvasColorValue.WithAlpha(alpha), duration, ignoreTimeScale, rgb: false, alpha: true);

    /// <summary>Tweens <see cref="canvasColor"/> to <paramref name="targetColor"/>, its alpha too when <paramref name="useAlpha"/>.</summary>
    public void CrossFadeColor(Color targetColor, float duration, bool ignoreTimeScale, bool useAlpha) =>
        StartFade(targetColor, duration, ignoreTimeScale, rgb: true, alpha: useAlpha);

    protected internal override void Awake() => _ = rectTransform;

    void StartFade(Color target, float duration, bool unscaled, bool rgb, bool alpha)
    {
        tweenFrom = canvasColorValue;
        tweenTo = target;
        tweenRgb = rgb;
        tweenAlpha = alpha;
        if (duration <= 0f || gameObjectOrNull is not { activeInHierarchy: true })
        {
            tweening = false;
            ApplyFade(1f);
            return;
        }
        tweenElapsed = 0f;
        tweenDuration = duration;
        tweenUnscaled = unscaled;
        tweening = true;
        if (!tweenListed) UISystem.Of(gameObject.world).tweens.Add(this);
    }

    /// <summary>Sets the fade multiplier at fraction <paramref name="t"/> of the running fade.</summary>
    internal void ApplyFade(float t)
    {
        var c = Color.Lerp(tweenFrom, tweenTo, t);
        var now = canvasColorValue;
        if (tweenRgb) { now.r = c.r; now.g = c.g; now.b = c.b; }
        if (tweenAlpha) now.a = c.a;
        canvasColorValue = now;
    }

    protected internal override void OnCloned(Component original)
    {
        tweening = tweenListed = false;
        rectTransformValue = null;
    }

    /// <summary>Adds this graphic's draw commands; <paramref name="e"/> places it in the window.</summary>
    internal abstract void Draw(DrawList list, in UIElement e);

    /// <summary>The size this graphic would like on an axis (0: horizontal), in canvas units; 0 when it has none.</summary>
    internal virtual float PreferredSize(int axis) => 0f;
}
