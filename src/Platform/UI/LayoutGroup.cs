using System.Numerics;
using Platform.Engine;
using Platform.Rendering;

namespace Platform.UI;

/// <summary>
/// Places the active children of its object (those with a rectangle and not told to ignore layout)
/// and reports the size it needs. Children are anchored to the group's top-left corner; their
/// positions are measured from there, to the right and down.
/// </summary>
public abstract class LayoutGroup : Component
{
    RectOffset paddingValue;
    TextAnchor childAlignmentValue = TextAnchor.UpperLeft;
    RectTransform? rectTransformValue;

    // Reused for every pass: the children that take part, in order.
    internal readonly List<RectTransform> rectChildren = new();

    public RectOffset padding { get => paddingValue; set => Set(ref paddingValue, value); }

    /// <summary>Where the children sit when they need less room than the group has.</summary>
    public TextAnchor childAlignment { get => childAlignmentValue; set => Set(ref childAlignmentValue, value); }

    public RectTransform rectTransform => rectTransformValue ??= gameObject.GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    internal abstract float MinSize(int axis);
    internal abstract float PreferredSize(int axis);

    /// <summary>Sets the children's rectangles (the layout pass calls this, parents first).</summary>
    internal abstract void SetLayout();

    protected internal override void Awake() => _ = rectTransform;
    protected internal override void OnEnable() => UISystem.Of(gameObject.world).Register(this);
    protected internal override void OnDisable() => UISystem.Find(gameObject.world)?.Unregister(this);

    protected internal override void OnCloned(Component original) => rectTransformValue = null;

    protected private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        if (gameObjectOrNull is not null) UISystem.Of(gameObjectOrNull.world).MarkLayoutDirty();
    }

    internal void CollectChildren()
    {
        rectChildren.Clear();
        var t = transform;
        for (var i = 0; i < t.childCount; i++)
            if (LayoutUtility.TakesPart(t.GetChild(i), out var rt)) rectChildren.Add(rt);
    }

    internal float PaddingOn(int axis) => axis == 0 ? paddingValue.horizontal : paddingValue.vertical;

    /// <summary>0 for left or top, 0.5 for centre, 1 for right or bottom.</summary>
    internal float AlignmentOnAxis(int axis) =>
        axis == 0 ? (int)childAlignmentValue % 3 * 0.5f : (int)childAlignmentValue / 3 * 0.5f;

    /// <summary>Where content of this size starts on an axis, from the left or top edge, given the alignment.</summary>
    internal float StartOffset(int axis, float requiredWithoutPadding)
    {
        var r = rectTransform.rect;
        var available = axis == 0 ? r.width : r.height;
        var surplus = available - (requiredWithoutPadding + PaddingOn(axis));
        return (axis == 0 ? paddingValue.left : paddingValue.top) + surplus * AlignmentOnAxis(axis);
    }

    internal static void SetChildAlongAxis(RectTransform child, int axis, float pos, float size)
    {
        var d = child.sizeDelta;
        if (axis == 0) d.X = size; else d.Y = size;
        child.sizeDelta = d;
        SetChildAlongAxis(child, axis, pos);
    }

    internal static void SetChildAlongAxis(RectTransform child, int axis, float pos)
    {
        child.anchorMin = new Vector2(0f, 1f);
        child.anchorMax = new Vector2(0f, 1f);
        var p = child.anchoredPosition;
        var size = child.sizeDelta;
        if (axis == 0) p.X = pos + size.X * child.pivot.X;
        else p.Y = -pos - size.Y * (1f - child.pivot.Y);
        child.anchoredPosition = p;
    }
}
