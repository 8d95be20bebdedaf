using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Wheelstand.Tests.UI;

/// <summary>Builds small UI scenes in code and drives finger 0 over them, one frame per call.</summary>
static class UIScene
{
    public static Canvas Canvas(string name = "Canvas", int sortingOrder = 0)
    {
        var go = new GameObject(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        go.AddComponent<CanvasScaler>();
        return canvas;
    }

    public static EventSystem Events() => new GameObject("EventSystem").AddComponent<EventSystem>();

    /// <summary>A rectangle anchored at one point of its parent, its pivot in the middle.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = new GameObject(name, parent).AddComponent<RectTransform>();
        rt.anchorMin = rt.anchorMax = anchor;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }

    public static Image Image(string name, Transform parent, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var rt = Rect(name, parent, anchor ?? new Vector2(0.5f, 0.5f), position, size);
        return rt.gameObject.AddComponent<Image>();
    }

    public static Button Button(string name, Transform parent, Vector2 position, Vector2 size, List<string>? clicks = null)
    {
        var image = Image(name, parent, position, size);
        var button = image.gameObject.AddComponent<Button>();
        if (clicks is not null) button.onClick.AddListener(() => clicks.Add(name));
        return button;
    }

    public static void Press(TestWorld t, Vector2 screen) { t.world.input.SetFinger(0, true, screen); t.Step(); }
    public static void MoveTo(TestWorld t, Vector2 screen) { t.world.input.SetFinger(0, true, screen); t.Step(); }
    public static void Release(TestWorld t) { t.world.input.SetFinger(0, false, default); t.Step(); }

    public static void Tap(TestWorld t, Vector2 screen)
    {
        Press(t, screen);
        Release(t);
    }

    /// <summary>The centre of an object's rectangle in window pixels (bottom-left origin), where a finger would tap it.</summary>
    public static Vector2 Center(Component c)
    {
        var r = c.gameObject.GetComponent<RectTransform>()!.GetScreenRect();
        return new Vector2(r.x + r.width / 2f, r.y + r.height / 2f);
    }
}
