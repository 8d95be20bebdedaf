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
    /// <summary>What one object brings to the walk, found in one pass over its components.</summary>
    struct Parts
    {
        public RectTransform? rect;
        public Canvas? canvas;
        public Graphic? graphic;
        public float alpha;
        public bool masked;
    }

    public static void Walk<T>(Canvas root, ref T visitor) where T : struct, IUIVisitor
    {
        var k = root.scaleFactor;
        var size = root.size;
        // Canvas units (y up) to window pixels (y down).
        var toWindow = new Matrix3x2(k, 0f, 0f, -k, 0f, root.gameObject.world.screen.height);
        var rect = new Rect(-size.X / 2f, -size.Y / 2f, size.X, size.Y);
        var matrix = Matrix3x2.CreateTranslation(size / 2f);
        Scan(root.gameObject, out var parts);
        Visit(root.transform, parts, rect, matrix, null, 1f, toWindow, k, ref visitor);
    }

    static void Node<T>(Transform t, in Rect parentRect, in Matrix3x2 parentMatrix, Rect? clip, float alpha, in Matrix3x2 toWindow, float k, ref T visitor)
        where T : struct, IUIVisitor
    {
        var go = t.gameObject;
        if (!go.activeSelf || go.destroyed) return;
        Scan(go, out var parts);
        if (parts.canvas is { enabled: false }) return;
        Rect rect;
        Matrix3x2 matrix;
        if (parts.rect is null) { rect = parentRect; matrix = parentMatrix; }
        else parts.rect.Place(parentRect, parentMatrix, out rect, out matrix);
        Visit(t, parts, rect, matrix, clip, alpha, toWindow, k, ref visitor);
    }

    static void Visit<T>(Transform t, in Parts parts, in Rect rect, in Matrix3x2 matrix, Rect? clip, float alpha, in Matrix3x2 toWindow, float k, ref T visitor)
        where T : struct, IUIVisitor
    {
        alpha *= parts.alpha;
        var element = new UIElement(rect, matrix * toWindow, clip, alpha, k);
        if (parts.graphic is not null) visitor.Visit(parts.graphic, element);
        if (parts.masked)
        {
            var bounds = element.WindowBounds(rect);
            clip = clip is { } outer ? UIElement.Intersect(outer, bounds) : bounds;
        }
        for (var i = 0; i < t.childCount; i++) Node(t.GetChild(i), rect, matrix, clip, alpha, toWindow, k, ref visitor);
    }

    static void Scan(GameObject go, out Parts parts)
    {
        parts = new Parts { alpha = 1f };
        var components = go.componentList;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.destroyedFlag) continue;
            switch (c)
            {
                case RectTransform rt: parts.rect ??= rt; break;
                case Canvas canvas: parts.canvas ??= canvas; break;
                case Graphic g when g.enabled: parts.graphic ??= g; break;
                case CanvasGroup group when group.enabled: parts.alpha *= group.alpha; break;
                case RectMask mask when mask.enabled: parts.masked = true; break;
            }
        }
    }
}
