/*
 * Builds the canvas from code and returns the WheelieButton, whose bike and pulse the scene sets
 * afterwards. Rect makes a positioned object, and Label adds a styled text to one.
 */
using System.Numerics;
using Platform.Engine;
using Platform.Rendering;
using Platform.UI;

namespace Wheelstand.App.Showcase;

/// <summary>The showcase's canvas: a title, a frame counter and the wheelie button.</summary>
static class ShowcaseUI
{
    public static WheelieButton Build()
    {
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var canvasObject = new GameObject("Canvas");
        canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<CanvasScaler>();
        var root = canvasObject.transform;

        Label("Title", root, new Vector2(0.5f, 1f), new Vector2(0, -150), new Vector2(1000, 130), "WHEELSTAND", 104, FontStyle.Bold);
        var counter = Label("FrameCount", root, new Vector2(0.5f, 1f), new Vector2(0, -260), new Vector2(1000, 70), "", 46, FontStyle.Normal);
        canvasObject.AddComponent<FrameCounter>().text = counter;

        var face = Rect("WheelieButton", root, new Vector2(0.5f, 0f), new Vector2(0, 230), new Vector2(600, 188)).gameObject.AddComponent<Image>();
        face.sprite = ShowcaseArt.ButtonFace();
        var button = face.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        // The lift of 6 centres the text on the face without its shadow: the face fills the top 82
        // of the sprite's 88 pixels, so its centre is 3 pixels high, or 3 × 188 / 88 ≈ 6.4 at this
        // size.
        var label = Label("Label", face.transform, new Vector2(0.5f, 0.5f), new Vector2(0, 6), new Vector2(600, 188), "WHEELIE!", 76, FontStyle.Bold);
        label.alignment = TextAnchor.MiddleCenter;
        label.raycastTarget = false;

        var control = face.gameObject.AddComponent<WheelieButton>();
        control.button = button;
        control.label = label;
        return control;
    }

    static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = new GameObject(name, parent).AddComponent<RectTransform>();
        // With both anchors on one point, sizeDelta is the plain size and position is an offset
        // from that point of the parent: the title's (0, -150) is 150 below the middle of the top
        // edge.
        rt.anchorMin = rt.anchorMax = anchor;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }

    static Text Label(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string text, int fontSize, FontStyle style)
    {
        var t = Rect(name, parent, anchor, position, size).gameObject.AddComponent<Text>();
        t.text = text;
        t.fontSize = fontSize;
        t.fontStyle = style;
        t.alignment = TextAnchor.MiddleCenter;
        t.color = Color.white;
        t.outlineColor = new Color(0.08f, 0.05f, 0.2f, 0.55f);
        t.outlineWidth = 3f;
        // Text lets pointer hits through, so a press on the button's words reaches the face behind
        // them.
        t.raycastTarget = false;
        return t;
    }
}
