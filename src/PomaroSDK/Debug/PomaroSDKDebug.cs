using System.Numerics;
using Platform.Device;
using Platform.Engine;
using Platform.Rendering;
using Platform.UI;
using Pomaro;

namespace PomaroInternal;

/// <summary>
/// A grey label with the SDK's version near the top-left corner of the safe area, sized to the
/// screen's height. It draws on an overlay of its own, one screen pixel per unit.
/// </summary>
public sealed class PomaroSDKDebug : Component
{
    public float fontSize = 30f;
    public float top = 20f;
    public float left = 20f;
    public float screenHeightOfReference = 2048f;

    static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);

    Text? label;
    int lastWidth = -1, lastHeight = -1;
    Rect lastSafe;

    /// <summary>The label's text.</summary>
    public static string Text => "Pomaro SDK " + PomaroSDK.version + " debug";

    /// <summary>Font size in pixels for a screen <paramref name="screenHeight"/> pixels high.</summary>
    public int FontSizeFor(float screenHeight) => (int)(screenHeight / screenHeightOfReference * fontSize);

    /// <summary>The label's top-left point in pixels from the screen's top-left corner.</summary>
    public Vector2 PositionFor(float screenHeight, Rect safeArea)
    {
        var scale = screenHeight / screenHeightOfReference;
        return new Vector2(safeArea.x + scale * left, screenHeight - safeArea.yMax + scale * top);
    }

    protected override void Awake()
    {
        var canvasObject = new GameObject("PomaroSDKDebugCanvas", transform);
        canvasObject.AddComponent<RectTransform>();
        canvasObject.AddComponent<Canvas>().sortingOrder = 31000;
        var scaler = canvasObject.AddComponent<CanvasScaler>();
        scaler.uiScaleMode = CanvasScaler.ScaleMode.ConstantPixelSize;
        scaler.scaleFactor = 1f;
        var rt = new GameObject("Label", canvasObject.transform).AddComponent<RectTransform>();
        rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0f, 1f);
        // A zero-sized rectangle: the text runs unclipped from its corner.
        rt.sizeDelta = Vector2.Zero;
        label = rt.gameObject.AddComponent<Text>();
        label.text = Text;
        label.color = Grey;
        label.alignment = TextAnchor.UpperLeft;
        label.raycastTarget = false;
    }

    protected override void LateUpdate()
    {
        if (label is null) return;
        var s = gameObject.world.screen;
        if (s.width == lastWidth && s.height == lastHeight && s.safeArea == lastSafe) return;
        lastWidth = s.width;
        lastHeight = s.height;
        lastSafe = s.safeArea;
        label.fontSize = FontSizeFor(s.height);
        var p = PositionFor(s.height, s.safeArea);
        label.rectTransform.anchoredPosition = new Vector2(p.X, -p.Y);
    }
}
