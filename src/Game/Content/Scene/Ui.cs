using System.Numerics;
using Platform.Animation;
using Platform.Engine;
using Platform.Rendering;
using Platform.UI;
using Wheelstand.Content.Art;

namespace Wheelstand.Content;

/// <summary>Small builders for the scene's UI: rectangles by anchor, texts with a readable outline, images and buttons.</summary>
static class Ui
{
    public static readonly Vector2 Middle = new(0.5f, 0.5f);

    /// <summary>
    /// A canvas scaled from the 1080 × 1920 portrait layout (a root unless <paramref name="parent"/> is
    /// given); it expands along the longer side of a window of another shape, so the layout stays whole.
    /// </summary>
    public static Canvas Canvas(string name, int order, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<RectTransform>();
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = order;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.uiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
        scaler.referenceResolution = new Vector2(1080f, 1920f);
        scaler.screenMatchMode = CanvasScaler.ScreenMatchMode.Expand;
        return canvas;
    }

    /// <summary>A rectangle anchored at one point of its parent, <paramref name="size"/> canvas units, its centre at the anchor plus <paramref name="offset"/>.</summary>
    public static RectTransform At(string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size, Vector2? pivot = null)
    {
        var go = new GameObject(name, parent);
        var rt = go.AddComponent<RectTransform>();
        rt.anchorMin = rt.anchorMax = anchor;
        rt.pivot = pivot ?? Middle;
        rt.anchoredPosition = offset;
        rt.sizeDelta = size;
        return rt;
    }

    /// <summary>A rectangle filling its parent, less <paramref name="inset"/> on each side.</summary>
    public static RectTransform Fill(string name, Transform parent, float inset = 0f)
    {
        var go = new GameObject(name, parent);
        var rt = go.AddComponent<RectTransform>();
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.offsetMin = new Vector2(inset, inset);
        rt.offsetMax = new Vector2(-inset, -inset);
        return rt;
    }

    /// <summary>A band across its parent from <paramref name="bottom"/> to <paramref name="top"/> (shares of the parent's height).</summary>
    public static RectTransform Band(string name, Transform parent, float bottom, float top, float sideInset = 0f)
    {
        var rt = new GameObject(name, parent).AddComponent<RectTransform>();
        rt.anchorMin = new Vector2(0f, bottom);
        rt.anchorMax = new Vector2(1f, top);
        rt.offsetMin = new Vector2(sideInset, 0f);
        rt.offsetMax = new Vector2(-sideInset, 0f);
        return rt;
    }

    public static Text Label(RectTransform rt, string text, int size, Color color, TextAnchor align = TextAnchor.MiddleCenter, bool bold = true, float outline = 5f)
    {
        var t = UIBuild.Label(rt, text, size, color, align, bold);
        t.outlineColor = Palette.ink;
        t.outlineWidth = outline;
        return t;
    }

    public static Image Picture(RectTransform rt, Sprite? sprite, Color? color = null, bool touchable = false, bool keepAspect = true)
    {
        var i = rt.gameObject.AddComponent<Image>();
        i.sprite = sprite;
        i.color = color ?? Color.white;
        i.preserveAspect = keepAspect && sprite is not null;
        i.raycastTarget = touchable;
        return i;
    }

    /// <summary>A pill button with a label; <paramref name="onClick"/> runs on a tap that began on it.</summary>
    public static Button PillButton(RectTransform rt, Sprite sprite, string label, int size, Action onClick)
    {
        var image = Picture(rt, sprite, touchable: true);
        image.preserveAspect = false;
        var button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        button.onClick.AddListener(onClick);
        Label(Fill("Label", rt.transform), label, size, Palette.white).rectTransform.offsetMin = new Vector2(0f, 12f);
        return button;
    }

    /// <summary>A button drawn by <paramref name="sprite"/>; <paramref name="onClick"/> is its authored binding (copies keep it).</summary>
    public static Button Button(RectTransform rt, Sprite? sprite, Action onClick, Color? color = null)
    {
        var image = Picture(rt, sprite, color, touchable: true, keepAspect: false);
        var button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        button.onClick.AddPersistentListener(onClick);
        return button;
    }

    public static Animator Animate(GameObject go, AnimatorController controller, float speed = 1f)
    {
        var a = go.AddComponent<Animator>();
        a.runtimeAnimatorController = controller;
        a.speed = speed;
        return a;
    }
}
