using System.Numerics;
using Platform.Device;
using Platform.Engine;

namespace Platform.UI;

/// <summary>
/// The rectangle of a UI object inside its parent's: anchors (fractions of the parent's rectangle),
/// a pivot, the pivot's offset from the anchors and the size beyond them. Rectangles are worked out
/// from the parent's on demand, in canvas units; the object's transform adds scale and z rotation
/// about the pivot (pop and shake animations). Its local position is not used.
/// </summary>
public sealed class RectTransform : Component, Platform.Animation.IAnchored
{
    /// <summary>An axis of the rectangle, for size operations.</summary>
    public enum Axis { Horizontal, Vertical }

    Vector2 anchorMinValue = new(0.5f, 0.5f), anchorMaxValue = new(0.5f, 0.5f), pivotValue = new(0.5f, 0.5f);
    Vector2 anchoredPositionValue, sizeDeltaValue = new(100f, 100f);
    UISystem? system;

    public Vector2 anchorMin { get => anchorMinValue; set => Set(ref anchorMinValue, value, true); }
    public Vector2 anchorMax { get => anchorMaxValue; set => Set(ref anchorMaxValue, value, true); }

    /// <summary>The point of the rectangle that stands on the anchors, in 0..1 of its size; scale and rotation turn about it.</summary>
    public Vector2 pivot { get => pivotValue; set => Set(ref pivotValue, value, true); }

    /// <summary>The pivot's offset from the anchors' reference point, in canvas units.</summary>
    public Vector2 anchoredPosition { get => anchoredPositionValue; set => Set(ref anchoredPositionValue, value, false); }

    /// <summary>The size beyond the distance between the anchors (the size itself when the anchors meet).</summary>
    public Vector2 sizeDelta { get => sizeDeltaValue; set => Set(ref sizeDeltaValue, value, true); }

    /// <summary>The lower-left corner's distance from the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPositionValue - sizeDeltaValue * pivotValue;
        set
        {
            var d = value - offsetMin;
            sizeDelta = sizeDeltaValue - d;
            anchoredPosition = anchoredPositionValue + d * (Vector2.One - pivotValue);
        }
    }

    /// <summary>The upper-right corner's distance from the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPositionValue + sizeDeltaValue * (Vector2.One - pivotValue);
        set
        {
            var d = value - offsetMax;
            sizeDelta = sizeDeltaValue + d;
            anchoredPosition = anchoredPositionValue + d * pivotValue;
        }
    }

    /// <summary>The rectangle in its own space (origin at the pivot), in canvas units.</summary>
    public Rect rect
    {
        get
        {
            Resolve(out _, out var r);
            return r;
        }
    }

    /// <summary>The bounds of the (scaled, rotated) rectangle in window pixels, origin at the bottom left like input.</summary>
    public Rect GetScreenRect()
    {
        var canvas = Resolve(out var m, out var r);
        var k = canvas?.scaleFactor ?? 1f;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < 4; i++)
        {
            var p = Vector2.Transform(Corner(r, i), m) * k;
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>Where the pivot stands, in window pixels (bottom-left origin); setting it moves the anchored position.</summary>
    public Vector2 position
    {
        get
        {
            var canvas = Resolve(out var m, out _);
            return m.Translation * (canvas?.scaleFactor ?? 1f);
        }
        set
        {
            var canvas = ResolveParent(out var parentMatrix, out _);
            var k = canvas?.scaleFactor ?? 1f;
            if (k <= 0f || !Matrix3x2.Invert(parentMatrix, out var inverse)) return;
            var delta = (value - position) / k;
            anchoredPosition += Vector2.TransformNormal(delta, inverse);
        }
    }

    /// <summary>A window pixel (bottom-left origin) in this rectangle's own space; false when it cannot be mapped.</summary>
    public bool ScreenPointToLocal(Vector2 screenPoint, out Vector2 localPoint)
    {
        var canvas = Resolve(out var m, out _);
        var k = canvas?.scaleFactor ?? 1f;
        localPoint = default;
        if (k <= 0f || !Matrix3x2.Invert(m, out var inverse)) return false;
        localPoint = Vector2.Transform(screenPoint / k, inverse);
        return true;
    }

    /// <summary>True when a window pixel (bottom-left origin) falls inside the scaled, rotated rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint)
    {
        if (!ScreenPointToLocal(screenPoint, out var p)) return false;
        var r = rect;
        return p.X >= r.x && p.X <= r.xMax && p.Y >= r.y && p.Y <= r.yMax;
    }

    /// <summary>Gives the rectangle this size on one axis, keeping its anchors (the size delta takes the difference).</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        ResolveParent(out _, out var parentRect);
        var d = sizeDeltaValue;
        if (axis == Axis.Horizontal) d.X = size - parentRect.width * (anchorMaxValue.X - anchorMinValue.X);
        else d.Y = size - parentRect.height * (anchorMaxValue.Y - anchorMinValue.Y);
        sizeDelta = d;
    }

    protected internal override void OnEnable() => System?.MarkLayoutDirty();
    protected internal override void OnDisable() => System?.MarkLayoutDirty();

    UISystem? System => system ??= gameObjectOrNull is null ? null : UISystem.Of(gameObjectOrNull.world);

    void Set(ref Vector2 field, Vector2 value, bool affectsLayout)
    {
        if (field == value) return;
        field = value;
        if (affectsLayout) System?.MarkLayoutDirty();
    }

    /// <summary>Places this rectangle in its parent's: its own rectangle and its matrix to canvas space.</summary>
    internal void Place(in Rect parentRect, in Matrix3x2 parentMatrix, out Rect local, out Matrix3x2 toCanvas)
    {
        var parentMin = new Vector2(parentRect.x, parentRect.y);
        var parentSize = new Vector2(parentRect.width, parentRect.height);
        var aMin = parentMin + anchorMinValue * parentSize;
        var aMax = parentMin + anchorMaxValue * parentSize;
        var size = aMax - aMin + sizeDeltaValue;
        var pivotAt = aMin + (aMax - aMin) * pivotValue + anchoredPositionValue;
        local = new Rect(-pivotValue.X * size.X, -pivotValue.Y * size.Y, size.X, size.Y);
        toCanvas = LocalMatrix(transform, pivotAt) * parentMatrix;
    }

    /// <summary>Scale, then z rotation, then the move to the pivot, as the object's transform gives them.</summary>
    internal static Matrix3x2 LocalMatrix(Transform t, Vector2 pivotAt)
    {
        var s = t.localScale;
        var q = t.localRotation;
        var angle = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.Y * q.Y + q.Z * q.Z));
        var m = Matrix3x2.CreateScale(s.X, s.Y);
        if (angle != 0f) m *= Matrix3x2.CreateRotation(angle);
        m.Translation += pivotAt;
        return m;
    }

    /// <summary>This rectangle and its matrix to its root canvas's space; returns that canvas (null outside any canvas).</summary>
    internal Canvas? Resolve(out Matrix3x2 toCanvas, out Rect local)
    {
        var own = gameObject.GetComponent<Canvas>();
        if (own is not null && own.isRootCanvas)
        {
            var size = own.size;
            local = new Rect(-size.X / 2f, -size.Y / 2f, size.X, size.Y);
            toCanvas = Matrix3x2.CreateTranslation(size / 2f);
            return own;
        }
        var canvas = ResolveParent(out var parentMatrix, out var parentRect);
        Place(parentRect, parentMatrix, out local, out toCanvas);
        return canvas;
    }

    /// <summary>The nearest ancestor rectangle (objects without one pass their parent's through).</summary>
    internal Canvas? ResolveParent(out Matrix3x2 parentMatrix, out Rect parentRect)
    {
        for (var t = transform.parent; t is not null; t = t.parent)
        {
            var rt = t.gameObject.GetComponent<RectTransform>();
            if (rt is not null) return rt.Resolve(out parentMatrix, out parentRect);
        }
        parentMatrix = Matrix3x2.Identity;
        parentRect = default;
        return null;
    }

    internal static Vector2 Corner(in Rect r, int i) => i switch
    {
        0 => new Vector2(r.x, r.y),
        1 => new Vector2(r.x, r.yMax),
        2 => new Vector2(r.xMax, r.yMax),
        _ => new Vector2(r.xMax, r.y),
    };
}
