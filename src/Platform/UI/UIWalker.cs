using System.Numerics;
using Platform.Device;
using Platform.Engine;

namespace Platform.UI;

/// <summary>Receives the graphics of a canvas in drawing order (back to front).</summary>
interface IUIVisitor
{
    void Visit(Graphic graphic, in UIElement element);
}

/// <summary>
/// Walks a root canvas in hierarchy order, placing each rectangle in its parent's, and hands every
/// active, enabled graphic to a visitor with its window placement. Drawing and hit testing share
/// it, so what is hit is exactly what is drawn.
/// </summary>
static class UIWalker
{
    public static void Walk<T>(Canvas root, ref T visitor) where T : struct, IUIVisitor
    {
        var world = root.gameObject.world;
        var k = root.scaleFactor;
        var size = root.size;
        // Canvas units (y up) to window pixels (y down).
        var toWindow = new Matrix3x2(k, 0f, 0f, -k, 0f, world.screen.height);
        var rootRect = new Rect(-size.X / 2f, -size.Y / 2f, size.X, size.Y);
        var rootMatrix = Matrix3x2.CreateTranslation(size / 2f);
        var t = root.transform;
        Self(t.gameObject, rootRect, rootMatrix, null, 1f, toWindow, k, ref visitor, out var clip, out var alpha);
        Children(t, rootRect, rootMatrix, clip, alpha, toWindow, k, ref visitor);
    }

    static void Node<T>(Transform t, in Rect parentRect, in Matrix3x2 parentMatrix, Rect? clip, float alpha, in Matrix3x2 toWindow, float k, ref T visitor)
        where T : struct, IUIVisitor
    {
        var go = t.gameObject;
        if (!go.activeSelf || go.destroyed) return;
        var nested = go.GetComponent<Canvas>();
        if (nested is not null && !nested.enabled) return;
        var rt = go.GetComponent<RectTransform>();
        Rect rect;
        Matrix3x2 matrix;
        if (rt is null) { rect = parentRect; matrix = parentMatrix; }
        else rt.Place(parentRect, parentMatrix, out rect, out matrix);
        Self(go, rect, matrix, clip, alpha, toWindow, k, ref visitor, out var childClip, out var childAlpha);
        Children(t, rect, matrix, childClip, childAlpha, toWindow, k, ref visitor);
    }

    static void Self<T>(GameObject go, in Rect rect, in Matrix3x2 matrix, Rect? clip, float alpha, in Matrix3x2 toWindow, float k, ref T visitor, out Rect? childClip, out float childAlpha)
        where T : struct, IUIVisitor
    {
        Graphic? graphic = null;
        var masked = false;
        var components = go.componentList;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.destroyedFlag || !c.enabled) continue;
            if (c is Graphic g) graphic ??= g;
            else if (c is CanvasGroup group) alpha *= group.alpha;
            else if (c is RectMask) masked = true;
        }
        var element = new UIElement(rect, matrix * toWindow, clip, alpha, k);
        if (graphic is not null) visitor.Visit(graphic, element);
        childAlpha = alpha;
        childClip = clip;
        if (masked)
        {
            var bounds = element.WindowBounds(rect);
            childClip = clip is { } outer ? UIElement.Intersect(outer, bounds) : bounds;
        }
    }

    static void Children<T>(Transform t, in Rect rect, in Matrix3x2 matrix, Rect? clip, float alpha, in Matrix3x2 toWindow, float k, ref T visitor)
        where T : struct, IUIVisitor
    {
        for (var i = 0; i < t.childCount; i++) Node(t.GetChild(i), rect, matrix, clip, alpha, toWindow, k, ref visitor);
    }
}
