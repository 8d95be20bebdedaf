/*
 * Measures and places children in a single row or column, with the subclass choosing the direction
 * through mainAxis. ChildSizes gives one child's min, preferred and flexible size, and Totals
 * combines them: summed along the main axis, the largest taken across it. MinSize and
 * PreferredSize report those totals, while SetChildrenAlongAxis compares them with the group's
 * rectangle to share out the room. Totals also calls CollectChildren, so it has to run before
 * rectChildren is read.
 */
using Platform.Engine;

namespace Platform.UI;

/// <summary>
/// Lines children up along one axis with spacing. Controlling child size, a child gets its
/// preferred size (between min and preferred when room is short, plus a share of spare room when
/// flexible or forced to expand); otherwise it keeps its own size and only moves.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    float spacingValue;
    /// <summary>
    /// Control lets the group write a child's size on that axis; expand makes a child count as at
    /// least 1 flexible when spare room is shared.
    /// </summary>
    bool controlWidth = true, controlHeight = true, expandWidth = true, expandHeight = true;

    public float spacing { get => spacingValue; set => Set(ref spacingValue, value); }
    public bool childControlWidth { get => controlWidth; set => Set(ref controlWidth, value); }
    public bool childControlHeight { get => controlHeight; set => Set(ref controlHeight, value); }
    public bool childForceExpandWidth { get => expandWidth; set => Set(ref expandWidth, value); }
    public bool childForceExpandHeight { get => expandHeight; set => Set(ref expandHeight, value); }

    /// <summary>The axis children are lined up along: 0 horizontal, 1 vertical.</summary>
    internal abstract int mainAxis { get; }

    internal override float MinSize(int axis)
    {
        Totals(axis, out var min, out _, out _);
        return min;
    }

    internal override float PreferredSize(int axis)
    {
        Totals(axis, out _, out var preferred, out _);
        return preferred;
    }

    internal override void SetLayout()
    {
        // Horizontal goes first because a child's height can depend on the width it was just
        // given, as the row count of a flexible grid does.
        SetChildrenAlongAxis(0);
        SetChildrenAlongAxis(1);
    }

    void ChildSizes(RectTransform child, int axis, out float min, out float preferred, out float flexible)
    {
        var control = axis == 0 ? controlWidth : controlHeight;
        if (!control)
        {
            // An uncontrolled child cannot shrink or grow, so its own size serves as both min and
            // preferred.
            min = axis == 0 ? child.sizeDelta.X : child.sizeDelta.Y;
            preferred = min;
            flexible = 0f;
        }
        else
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        // This holds for uncontrolled children too: their slot grows while they keep their size,
        // and alignment places them within it.
        if (axis == 0 ? expandWidth : expandHeight) flexible = MathF.Max(flexible, 1f);
    }

    void Totals(int axis, out float totalMin, out float totalPreferred, out float totalFlexible)
    {
        CollectChildren();
        var pad = PaddingOn(axis);
        totalMin = pad;
        totalPreferred = pad;
        totalFlexible = 0f;
        var across = axis != mainAxis;
        for (var i = 0; i < rectChildren.Count; i++)
        {
            ChildSizes(rectChildren[i], axis, out var min, out var preferred, out var flexible);
            if (across)
            {
                // Across the line children sit side by side, so the largest one plus padding
                // decides.
                totalMin = MathF.Max(min + pad, totalMin);
                totalPreferred = MathF.Max(preferred + pad, totalPreferred);
                totalFlexible = MathF.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + spacingValue;
                totalPreferred += preferred + spacingValue;
                totalFlexible += flexible;
            }
        }
        if (!across && rectChildren.Count > 0)
        {
            // The loop adds spacing after the last child as well, so one is taken off. Padding of
            // 20, children of 50 and 70 and spacing of 10 give 20 + 60 + 80 - 10 = 150.
            totalMin -= spacingValue;
            totalPreferred -= spacingValue;
        }
        totalPreferred = MathF.Max(totalMin, totalPreferred);
    }

    void SetChildrenAlongAxis(int axis)
    {
        Totals(axis, out var totalMin, out var totalPreferred, out var totalFlexible);
        var r = rectTransform.rect;
        var size = axis == 0 ? r.width : r.height;
        var control = axis == 0 ? controlWidth : controlHeight;
        var alignment = AlignmentOnAxis(axis);

        if (axis != mainAxis)
        {
            var inner = size - PaddingOn(axis);
            for (var i = 0; i < rectChildren.Count; i++)
            {
                var child = rectChildren[i];
                ChildSizes(child, axis, out var min, out var preferred, out var flexible);
                // A flexible child fills the room inside the padding, others stop at their
                // preferred size. With a size of 100, padding of 20, min 20 and preferred 50, that
                // is 80 or 50.
                var required = Math.Clamp(inner, min, flexible > 0f ? size : preferred);
                var start = StartOffset(axis, required);
                if (control) SetChildAlongAxis(child, axis, start, required);
                else SetChildAlongAxis(child, axis, start + (required - Along(child, axis)) * alignment);
            }
            return;
        }

        var pos = (float)(axis == 0 ? padding.left : padding.top);
        var flexibleShare = 0f;
        var surplus = size - totalPreferred;
        if (surplus > 0f)
        {
            // With no flexible child to absorb the surplus, the block is aligned as a whole.
            // Otherwise a surplus of 60 over flexible sizes 1 and 2 gives a share of 20, so they
            // gain 20 and 40.
            if (totalFlexible == 0f) pos = StartOffset(axis, totalPreferred - PaddingOn(axis));
            else flexibleShare = surplus / totalFlexible;
        }
        // How far children grow from min towards preferred: a size of 100 between totals of 80 and
        // 120 gives 0.5. Equal totals would divide by zero, so they give 0. Below the total min it
        // stays 0, and the children run past the group's end.
        var minToPreferred = totalMin == totalPreferred ? 0f : Mathf.Clamp01((size - totalMin) / (totalPreferred - totalMin));
        for (var i = 0; i < rectChildren.Count; i++)
        {
            var child = rectChildren[i];
            ChildSizes(child, axis, out var min, out var preferred, out var flexible);
            var childSize = Mathf.LerpUnclamped(min, preferred, minToPreferred) + flexible * flexibleShare;
            if (control) SetChildAlongAxis(child, axis, pos, childSize);
            else SetChildAlongAxis(child, axis, pos + (childSize - Along(child, axis)) * alignment);
            // Advances by the slot, not by the child's own size, so uncontrolled children still
            // leave their share of the room free.
            pos += childSize + spacingValue;
        }
    }

    static float Along(RectTransform child, int axis) => axis == 0 ? child.sizeDelta.X : child.sizeDelta.Y;
}
