/*
 * Builds the development panel as one canvas in a single pass. The manager component goes on
 * first, because the keys' handlers are bound to that instance; the panel, its grid of keys and
 * the token field follow, and the panel is then switched off. A tab beside it on the same canvas
 * opens and closes it.
 */
using System.Numerics;
using Platform.Engine;
using Platform.Rendering;
using Platform.UI;
using Wheelstand.Services;
using P = Wheelstand.Content.Garage.GaragePalette;
using U = Wheelstand.Content.Ui;

namespace Wheelstand.Content.Garage;

/// <summary>
/// The development panel: a "DEBUG" tab on the start menu that opens a grid of labelled switches
/// (scenery, HUD, silhouettes), the coin and record buttons and the token field. The caller gives
/// the returned panel its scene references.
/// </summary>
public static class DebugPanelContent
{
    /// <summary>
    /// Lower than BannerSpace.InsertOrder (1000) and its backdrop (999), so the banner area is
    /// drawn over this panel.
    /// </summary>
    public const int CanvasOrder = 60;

    /// <summary>
    /// Only fbTokenIDText is set on the manager here.
    /// </summary>
    public static DebugManager Build(Transform? parent = null)
    {
        var canvas = U.Canvas("DebugCanvas", CanvasOrder, parent);
        // Sits on the canvas object, not on the panel, so hiding the panel leaves the manager
        // active.
        var debug = canvas.gameObject.AddComponent<DebugManager>();

        var controls = U.At("Controls", canvas.transform, new Vector2(0f, 1f), new Vector2(20f, -200f), new Vector2(640f, 1010f), new Vector2(0f, 1f));
        U.Picture(controls, GarageArt.Strip, touchable: true, keepAspect: false);
        var grid = U.Fill("Grid", controls.transform, 16f);
        // Raises the grid's bottom edge to 100 to keep a strip free for the token field.
        grid.offsetMin = new Vector2(16f, 100f);
        var layout = grid.gameObject.AddComponent<GridLayoutGroup>();
        layout.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        layout.constraintCount = 2;
        // Two cells and the gap fill the width: 2 × 296 + 16 = 608 = 640 - 2 × 16. The 24 keys
        // make 12 rows, 12 × 62 + 11 × 12 = 876 high, within the 1010 - 16 - 100 = 894 left; a
        // thirteenth row would need 950 and overflow.
        layout.cellSize = new Vector2(296f, 62f);
        layout.spacing = new Vector2(16f, 12f);

        // Each key is named after the handler it calls.
        (string name, string label, Action action)[] keys =
        {
            ("SwitchAllOn", "ALL ON", () => debug.SwitchAll(true)), ("SwitchAllOff", "ALL OFF", () => debug.SwitchAll(false)),
            ("SwitchBuildings", "BUILDINGS", debug.SwitchBuildings), ("SwitchTrees", "TREES", debug.SwitchTrees),
            ("SwitchRoadSides", "ROAD SIDES", debug.SwitchRoadSides), ("SwitchNPCs", "NPCS", debug.SwitchNPCs),
            ("SwitchBackground", "BACKGROUND", debug.SwitchBackground), ("SwitchClouds", "CLOUDS", debug.SwitchClouds),
            ("SwitchBirds", "BIRDS", debug.SwitchBirds), ("SwitchRoad", "ROAD", debug.SwitchRoad),
            ("SwitchGrass", "GRASS", debug.SwitchGrass), ("SwitchTipe", "TIPE", debug.SwitchTipe),
            ("SwitchSun", "SUN", debug.SwitchSun), ("SwitchSilhouettes", "SILHOUETTES", debug.SwitchSilhouettes),
            ("SwitchDailyScore", "DAILY SCORE", debug.SwitchDailyScore), ("SwitchHighestScore", "HIGHEST SCORE", debug.SwitchHighestScore),
            ("SwitchDailyHighestText", "DAILY/BEST TEXT", debug.SwitchDailyHighestText), ("SwitchMultiplier", "MULTIPLIER", debug.SwitchMultiplier),
            ("SwitchFxMultiplier", "FX MULTIPLIER", debug.SwitchFxMultiplier), ("SwitchCurrentScoreText", "SCORE TEXT", debug.SwitchCurrentScoreText),
            ("Add10000Coins", "+10000 COINS", debug.Add10000Coins), ("ResetDailyScore", "RESET DAILY", debug.ResetDailyScore),
            ("ResetHighestScore", "RESET HIGHEST", debug.ResetHighestScore), ("OpenSdkSample", "SDK SAMPLE", PomaroSDKSample.SdkSampleScene.Open),
        };
        foreach (var (name, label, action) in keys) Key(grid.transform, name, label, action);

        var token = U.At("FbTokenID", controls.transform, new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(600f, 64f));
        U.Picture(token, GarageArt.DebugKey, P.steel, touchable: true, keepAspect: false);
        var field = token.gameObject.AddComponent<InputField>();
        field.textComponent = U.Label(U.Fill("Text", token.transform, 10f), "", 30, P.white, TextAnchor.MiddleLeft, outline: 0f);
        field.placeholder = U.Label(U.Fill("Placeholder", token.transform, 10f), "fb token", 30, P.cream.WithAlpha(0.5f), TextAnchor.MiddleLeft, outline: 0f);
        debug.fbTokenIDText = field;
        // Starts closed, so the tab's first press opens it.
        controls.gameObject.SetActive(false);

        // A sibling of the panel, since a child would vanish with it and leave no way to reopen
        // it. It ends at -110 - 76 = -186, 14 above the panel's top at -200.
        var tab = U.At("DebugTab", canvas.transform, new Vector2(0f, 1f), new Vector2(20f, -110f), new Vector2(220f, 76f), new Vector2(0f, 1f));
        U.Button(tab, GarageArt.DebugKey, () => controls.gameObject.SetActive(!controls.gameObject.activeSelf), P.red);
        U.Label(U.Fill("Label", tab.transform), "DEBUG", 40, P.white, outline: 4f);
        return debug;
    }

    /// <summary>
    /// Sets no size or position, because the grid's layout group places each key in the order it is
    /// added.
    /// </summary>
    static void Key(Transform grid, string name, string label, Action action)
    {
        var rt = new GameObject(name, grid).AddComponent<RectTransform>();
        U.Button(rt, GarageArt.DebugKey, action);
        U.Label(U.Fill("Label", rt.transform), label, 30, P.white, outline: 0f);
    }
}
