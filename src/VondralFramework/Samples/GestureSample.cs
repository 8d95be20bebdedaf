/*
 * Assembles the scene in one pass: a camera, the component that feeds touches, a canvas with its
 * labels and finger marker, and the view that updates them. Touches go through Mobile_Input into
 * the static MobileInput; the view hears of gestures as a listener and polls the rest. It is made
 * last because it takes references to the texts and marker built before it.
 */
using System.Numerics;
using Platform.Engine;
using Platform.Rendering;
using Platform.UI;
using Vondral.Mobile;

namespace Vondral.Samples;

/// <summary>
/// A scene to try the touch gestures by hand: swipe, tap or double tap anywhere (the left mouse
/// button is finger 0); the last gestures and the answers of the finger queries are shown as text.
/// </summary>
public static class GestureSample
{
    /// <summary>Builds the sample into <see cref="World.Current"/>.</summary>
    public static void Build()
    {
        var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
        cameraObject.transform.localPosition = new Vector3(0, 0, -10);
        cameraObject.AddComponent<Camera>().backgroundColor = new Color(0.09f, 0.1f, 0.14f, 1f);

        // Registers the default recognisers and passes on each frame's touches; without it the
        // view would have nothing to report.
        new GameObject("Mobile_Input").AddComponent<Mobile_Input>();

        var canvasObject = new GameObject("Canvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<CanvasScaler>();
        var root = canvasObject.transform;

        Label(root, "Title", "Gesture sample", 64, FontStyle.Bold, top: 60, height: 90, TextAnchor.MiddleCenter);
        Label(root, "Help", "Swipe, tap or double tap anywhere.\nThe left mouse button is finger 0.", 36, FontStyle.Normal, top: 160, height: 110, TextAnchor.MiddleCenter);
        var gesture = Label(root, "LastGesture", "No gesture yet", 96, FontStyle.Bold, top: 420, height: 140, TextAnchor.MiddleCenter);
        var history = Label(root, "History", "", 40, FontStyle.Normal, top: 580, height: 380, TextAnchor.UpperCenter);
        var fingers = Label(root, "Fingers", "", 34, FontStyle.Normal, top: 1060, height: 820, TextAnchor.UpperLeft);

        var marker = new GameObject("FingerMarker", root);
        var markerRect = marker.AddComponent<RectTransform>();
        // Anchored to the bottom left corner, the origin of touch positions, so a finger position
        // divided by the canvas scale can be used as it is.
        markerRect.anchorMin = markerRect.anchorMax = Vector2.Zero;
        markerRect.sizeDelta = new Vector2(70, 70);
        var markerImage = marker.AddComponent<Image>();
        markerImage.raycastTarget = false;

        new GameObject("GestureSampleView").AddComponent(new GestureSampleView
        {
            canvas = canvas,
            gestureText = gesture,
            historyText = history,
            fingerText = fingers,
            marker = markerImage,
        });
    }

    /// <summary>
    /// Spans the parent's width less 80 units, 40 on each side, and hangs from its top edge. The
    /// pivot is on the label's upper edge, so top is the distance down to it: the title covers 60
    /// to 150 and the help text starts at 160.
    /// </summary>
    static Text Label(Transform parent, string name, string text, int size, FontStyle style, float top, float height, TextAnchor alignment)
    {
        var go = new GameObject(name, parent);
        var rect = go.AddComponent<RectTransform>();
        rect.anchorMin = new Vector2(0, 1);
        rect.anchorMax = new Vector2(1, 1);
        rect.pivot = new Vector2(0.5f, 1);
        rect.anchoredPosition = new Vector2(0, -top);
        rect.sizeDelta = new Vector2(-80, height);
        var label = go.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.fontStyle = style;
        label.alignment = alignment;
        label.color = Color.white;
        label.raycastTarget = false;
        return label;
    }
}
