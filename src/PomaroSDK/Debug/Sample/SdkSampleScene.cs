/*
 * Builds the sample screen in code and swaps it in for the current scene. Open destroys the root
 * objects that do not survive scene changes, then has the world load Build, which creates the
 * SDK's objects only if no manager is registered. Build stacks labels and buttons as numbered rows
 * in one list, and the small helpers below it place each row and attach its behaviour.
 */
using System.Numerics;
using Platform.Engine;
using Platform.Rendering;
using Platform.UI;
using static Platform.UI.UIBuild;
using PomaroInternal;

namespace PomaroSDKSample;

/// <summary>
/// The SDK's sample screen: one control per facade operation, the best-score and cohort labels
/// and the version label, over the SDK's root object, so a developer can press each and watch.
/// </summary>
public static class SdkSampleScene
{
    static readonly Color Back = new(0.11f, 0.12f, 0.17f, 1f);
    static readonly Color Key = new(0.2f, 0.45f, 0.85f, 1f);
    static readonly Color Light = new(0.9f, 0.92f, 0.96f, 1f);

    /// <summary>Builds the scene into the current world (call inside a load).</summary>
    public static void Build()
    {
        // After a reload the surviving manager is found here, so the SDK is not built twice.
        if (PomaroSDKManager.Instance is null) PomaroSDKContent.Build();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        new GameObject("PomaroSDKDebug").AddComponent<PomaroSDKDebug>();

        var canvas = new GameObject("SdkSampleCanvas");
        canvas.AddComponent<RectTransform>();
        // Below the version label's canvas, whose order is 31000, so that label stays on top.
        canvas.AddComponent<Canvas>().sortingOrder = 10;
        var scaler = canvas.AddComponent<CanvasScaler>();
        scaler.referenceResolution = new Vector2(1080f, 1920f);
        // Weighs width and height equally when scaling from the 1080 × 1920 reference.
        scaler.matchWidthOrHeight = 0.5f;
        Box(Rect("Background", canvas.transform, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero), Back);

        // Hung from the top centre: with its middle 1010 down and 1700 high, the list spans 160 to
        // 1860 of the 1920 reference height.
        var list = Rect("Controls", canvas.transform, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -1010f), new Vector2(900f, 1700f)).transform;
        var row = 0;
        // The row is created before Find runs, and Find looks it up by the same name, so the two
        // "BestScore" strings must match.
        Label(Row(list, "BestScore", row++), "Best Score = 0", Light).gameObject.AddComponent<Button_BestScore>().textComponent = list.Find("BestScore")!.gameObject.GetComponent<Text>();
        Label(Row(list, "ABTestVariant", row++), "AB Test Variant ID = ?", Light).gameObject.AddComponent<SampleABTestVariantIDDisplay>();
        Control<Button_ShowBanner>(list, row++, "Show banner");
        Control<Button_HideBanner>(list, row++, "Hide banner");
        Control<Button_NotifyInterstitialOpportunity>(list, row++, "Interstitial opportunity");
        Control<Button_ShowRewarded>(list, row++, "Show rewarded");
        Control<Button_NotifyGameStart>(list, row++, "Game start");
        // The caption keeps to the left 62% of the row, leaving room for the score field, which
        // begins at 64%.
        var end = Control<Button_NotifyGameEnd>(list, row++, "Game end with score:", 0.62f);
        // Assigned before the control's Start, which writes the first score into this field.
        end.nextScoreInputField = ScoreField(end.transform);
        Control<Button_ShowPrivacySettings>(list, row++, "Privacy settings");
        Control<Button_ShowMediationTestSuite>(list, row++, "Mediation test suite");
        Control<Button_SimulateCrash>(list, row++, "Simulate crash");
        Control<Button_Reload>(list, row, "Reload scene");
    }

    /// <summary>Builds the scene again; the objects that survive scene changes stay.</summary>
    public static void Reload() => Open();

    /// <summary>Replaces the current scene by the sample screen; the objects that survive scene changes (the SDK) stay.</summary>
    public static void Open()
    {
        var world = World.Current;
        if (world is null) return;
        // A copy, so that destroying objects cannot disturb the loop if the world's own list
        // changes.
        var roots = new List<GameObject>(world.rootObjects);
        foreach (var go in roots)
            if (!go.survivesSceneChanges) GameObject.Destroy(go);
        world.Load(Build);
    }

    /// <summary>
    /// Adds a button row named after T. T comes last because ButtonBase's Awake looks for the
    /// Button on the same object; width is the fraction of the row the caption covers.
    /// </summary>
    static T Control<T>(Transform list, int row, string text, float width = 1f) where T : ButtonBase, new()
    {
        var rt = Row(list, typeof(T).Name, row);
        var button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = Box(rt, Key, touchable: true);
        var label = Rect("Label", rt.transform, Vector2.Zero, new Vector2(width, 1f), Vector2.Zero, Vector2.Zero);
        Text(label, text, Color.white);
        return rt.gameObject.AddComponent<T>();
    }

    static InputField ScoreField(Transform parent)
    {
        var rt = Rect("ScoreField", parent, new Vector2(0.64f, 0.12f), new Vector2(0.98f, 0.88f), Vector2.Zero, Vector2.Zero);
        var field = rt.gameObject.AddComponent<InputField>();
        field.targetGraphic = Box(rt, Color.white, touchable: true);
        field.textComponent = Text(Rect("Text", rt.transform, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero), "0", Back);
        return field;
    }

    /// <summary>
    /// Rows span the list's width, 115 high at a pitch of 135, which leaves gaps of 20. Row 0 is
    /// centred 70 below the list's top and row 11 at 70 + 11 × 135 = 1555, still inside the 1700.
    /// </summary>
    static RectTransform Row(Transform list, string name, int row) =>
        Rect(name, list, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, -70f - row * 135f), new Vector2(0f, 115f));

    /// <summary>
    /// Fixes the pivot to UIBuild.Middle for the whole screen, so callers give only anchors,
    /// position and size.
    /// </summary>
    static RectTransform Rect(string name, Transform parent, Vector2 min, Vector2 max, Vector2 at, Vector2 size) =>
        UIBuild.Rect(name, parent, min, max, UIBuild.Middle, at, size);

    static Text Label(RectTransform rt, string text, Color color) => Text(rt, text, color);

    static Text Text(RectTransform rt, string text, Color color)
    {
        var t = rt.gameObject.AddComponent<Text>();
        t.text = text;
        t.fontSize = 52;
        t.fontStyle = FontStyle.Bold;
        t.alignment = TextAnchor.MiddleCenter;
        t.color = color;
        // Captions lie over their button's box, so they must not take the touches meant for it.
        t.raycastTarget = false;
        return t;
    }
}
