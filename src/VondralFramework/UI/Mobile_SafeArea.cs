using System.Numerics;
using Platform.Device;
using Platform.Engine;
using Platform.UI;

namespace Vondral.Mobile;

/// <summary>Fits its panel, which carries its own canvas, into the screen's safe area once, before its first frame.</summary>
public class Mobile_SafeArea : Component
{
    public RectTransform? rectTransformPanel;
    public Canvas? canvas;

    protected override void Awake()
    {
        canvas = GetComponent<Canvas>();
        rectTransformPanel = GetComponent<RectTransform>();
        if (canvas is not null && rectTransformPanel is not null) return;
        const string message = "<Mobile_SafeArea>Unable to find required components";
        Log.LogMsg(EMsgType.eError, message, null);
        Log.OutputOnFile(EMsgType.eError, message);
        Destroy(this);
    }

    protected override void Start() => ApplySafeArea(Screen.safeArea);

    /// <summary>Anchors the panel to <paramref name="safeArea"/> (window pixels, origin bottom left) as fractions of the canvas; offsets stay.</summary>
    public void ApplySafeArea(Rect safeArea)
    {
        if (rectTransformPanel is null || canvas is null) return;
        var p = canvas.pixelRect;
        if (p.width <= 0f || p.height <= 0f) return;
        rectTransformPanel.anchorMin = new Vector2(safeArea.x / p.width, safeArea.y / p.height);
        rectTransformPanel.anchorMax = new Vector2((safeArea.x + safeArea.width) / p.width, (safeArea.y + safeArea.height) / p.height);
    }
}
