using System.Numerics;
using Platform.Device;
using Platform.Engine;

namespace Platform.UI;

/// <summary>
/// A screen-space overlay: its rectangle is the whole window in canvas units (pixels ÷ the scaler's
/// factor). Root canvases draw after the world, lower <see cref="sortingOrder"/> first; a canvas
/// inside another draws with its parent, in hierarchy order, and disabling it hides its subtree.
/// </summary>
public sealed class Canvas : Component
{
    RectTransform? rectTransformValue;

    /// <summary>Higher draws later (on top) and is hit first.</summary>
    public int sortingOrder { get; set; }

    public RectTransform rectTransform => rectTransformValue ??= gameObject.GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    /// <summary>True when no ancestor carries a canvas.</summary>
    public bool isRootCanvas
    {
        get
        {
            for (var t = transform.parent; t is not null; t = t.parent)
                if (t.gameObject.GetComponent<Canvas>() is not null) return false;
            return true;
        }
    }

    /// <summary>The outermost canvas this one sits in (itself when it is a root).</summary>
    public Canvas rootCanvas
    {
        get
        {
            var root = this;
            for (var t = transform.parent; t is not null; t = t.parent)
                if (t.gameObject.GetComponent<Canvas>() is { } c) root = c;
            return root;
        }
    }

    /// <summary>Window pixels per canvas unit, from the root canvas's scaler (1 without one).</summary>
    public float scaleFactor
    {
        get
        {
            var root = rootCanvas;
            var k = root.gameObject.GetComponent<CanvasScaler>()?.scaleFactor ?? 1f;
            return k > 0f ? k : 1f;
        }
    }

    /// <summary>The canvas's rectangle in window pixels (origin bottom left): the whole window.</summary>
    public Rect pixelRect
    {
        get
        {
            var s = gameObject.world.screen;
            return new Rect(0, 0, s.width, s.height);
        }
    }

    /// <summary>The root canvas's size in canvas units.</summary>
    internal Vector2 size
    {
        get
        {
            var s = gameObject.world.screen;
            return new Vector2(s.width, s.height) / scaleFactor;
        }
    }

    /// <summary>Runs pending layout now, so rectangles read right after a change are final.</summary>
    public static void ForceUpdateCanvases()
    {
        if (World.Current is { } w) UISystem.Find(w)?.EnsureLayout();
    }

    protected internal override void Awake() => _ = rectTransform;

    protected internal override void OnEnable()
    {
        var system = UISystem.Of(gameObject.world);
        system.Register(this);
        system.MarkLayoutDirty();
    }

    protected internal override void OnDisable() => UISystem.Find(gameObject.world)?.Unregister(this);
}
