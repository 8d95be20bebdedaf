using System.Numerics;
using Platform.Engine;
using Platform.Rendering;
using Platform.UI;

namespace Platform.Vendors.Mediation;

/// <summary>The few UI builders the network's own views need; they sit above every canvas of the game.</summary>
static class HouseAdUi
{
    /// <summary>Sort order of the network's canvases: above anything a game draws.</summary>
    public const int SortOrder = 30000;

    public static readonly Color Ink = new(0.08f, 0.09f, 0.12f, 1f);
    public static readonly Color Accent = new(1f, 0.55f, 0.1f, 1f);

    /// <summary>A root canvas whose unit is one density-independent pixel.</summary>
    public static CanvasScaler DpCanvas(string name, int order)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>();
        go.AddComponent<Canvas>().sortingOrder = order;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.uiScaleMode = CanvasScaler.ScaleMode.ConstantPixelSize;
        scaler.scaleFactor = DpScale(go.world.screen.dpi);
        return scaler;
    }

    /// <summary>Pixels per density-independent pixel; an unknown density counts as 300 dpi.</summary>
    public static float DpScale(float dpi) => (dpi > 0f ? dpi : 300f) / 160f;

    public static Button Button(RectTransform rt, Color color, Action onClick)
    {
        var image = UIBuild.Box(rt, color, touchable: true);
        var b = rt.gameObject.AddComponent<Button>();
        b.targetGraphic = image;
        b.onClick.AddListener(onClick);
        return b;
    }
}
