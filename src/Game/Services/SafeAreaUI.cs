/*
 * Turns the screen's safe area into anchor fractions of the canvas and writes them to the
 * collected panels. Without the delay, Awake collects and Start applies; with it, Awake starts a
 * sequence that does both and Start does nothing. Collecting has to come first, because applying
 * reads the list it fills.
 */
using System.Numerics;
using Platform.Device;
using Platform.Engine;
using Platform.UI;

namespace Wheelstand.Services;

/// <summary>
/// Fits the panels of a canvas (its direct children whose name contains "Panel") into the screen's
/// safe area, once: at start-up, or a few frames later when <see cref="rescaleDelayed"/> is set.
/// </summary>
public sealed class SafeAreaUI : Component
{
    public Canvas? canvas;
    public List<RectTransform> safeAreaTransforms = new();
    public bool rescaleDelayed;

    protected override void Awake()
    {
        if (rescaleDelayed)
        {
            StartSequence(Delayed());
            return;
        }
        CollectPanels();
    }

    protected override void Start()
    {
        if (!rescaleDelayed) ApplySafeArea();
    }

    void CollectPanels()
    {
        canvas = GetComponent<Canvas>();
        safeAreaTransforms = new List<RectTransform>();
        for (var i = 0; i < transform.childCount; i++)
        {
            var child = transform.GetChild(i);
            // Case-sensitive: "MainPanel" matches, "panel" does not.
            if (!child.name.Contains("Panel", StringComparison.Ordinal)) continue;
            var rt = child.gameObject.GetComponent<RectTransform>();
            if (rt is not null) safeAreaTransforms.Add(rt);
        }
    }

    /// <summary>
    /// Children added during the first two frames are still collected.
    /// </summary>
    IEnumerator<Wait> Delayed()
    {
        yield return Wait.NextFrame;
        yield return Wait.NextFrame;
        CollectPanels();
        yield return Wait.NextFrame;
        ApplySafeArea();
    }

    void ApplySafeArea()
    {
        if (safeAreaTransforms.Count == 0) return;
        var s = Screen.safeArea;
        var p = CanvasPixelRect();
        // Dividing by a zero size would give infinite or NaN anchors.
        if (p.width <= 0f || p.height <= 0f) return;
        // On a 1000 by 2000 canvas, a safe area with y 100 and height 1800 gives vertical anchors
        // 0.05 and 0.95.
        var min = new Vector2(s.x / p.width, s.y / p.height);
        var max = new Vector2((s.x + s.width) / p.width, (s.y + s.height) / p.height);
        for (var i = 0; i < safeAreaTransforms.Count; i++)
        {
            // Only anchors change; a panel's own offsets still shift its edges from them.
            safeAreaTransforms[i].anchorMin = min;
            safeAreaTransforms[i].anchorMax = max;
        }
    }

    /// <summary>
    /// Without a canvas on this object, the full screen size is the divisor.
    /// </summary>
    Rect CanvasPixelRect() => canvas?.pixelRect ?? new Rect(0, 0, Screen.width, Screen.height);
}
