/*
 * Measures and arranges a group's children as equal cells. Size answers the min and preferred
 * queries from the child count, the constraint and, for the height of a flexible grid, the group's
 * current width. SetLayout decides how many cells go on a line, aligns the whole block through
 * StartOffset, then gives the children their position and size. Both start with CollectChildren
 * because they work from the rectChildren list. A flexible grid's height follows its width, so the
 * width has to be settled before the height is asked for.
 */
using System.Numerics;

namespace Platform.UI;

/// <summary>
/// Places children in a grid of equal cells, filling rows (or columns) from a start corner. The
/// number of columns or rows is fixed by the constraint, or follows the group's size.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    /// <summary>
    /// SetLayout reads the numeric values: odd ones start at the right, 2 and above start at the
    /// bottom. Reordering the members would change where grids begin.
    /// </summary>
    public enum Corner { UpperLeft, UpperRight, LowerLeft, LowerRight }
    public enum Axis { Horizontal, Vertical }
    public enum Constraint { Flexible, FixedColumnCount, FixedRowCount }

    Vector2 cellSizeValue = new(100f, 100f), spacingValue;
    Corner startCornerValue = Corner.UpperLeft;
    Axis startAxisValue = Axis.Horizontal;
    Constraint constraintValue = Constraint.Flexible;
    int constraintCountValue = 2;

    public Vector2 cellSize { get => cellSizeValue; set => Set(ref cellSizeValue, value); }
    public Vector2 spacing { get => spacingValue; set => Set(ref spacingValue, value); }
    public Corner startCorner { get => startCornerValue; set => Set(ref startCornerValue, value); }

    /// <summary>Horizontal fills a row before starting the next one; vertical fills columns.</summary>
    public Axis startAxis { get => startAxisValue; set => Set(ref startAxisValue, value); }
    public Constraint constraint { get => constraintValue; set => Set(ref constraintValue, value); }
    /// <summary>
    /// Kept at 1 or more because Size and SetLayout divide by it.
    /// </summary>
    public int constraintCount { get => constraintCountValue; set => Set(ref constraintCountValue, Math.Max(1, value)); }

    internal override float MinSize(int axis) => Size(axis, preferred: false);
    internal override float PreferredSize(int axis) => Size(axis, preferred: true);

    float Size(int axis, bool preferred)
    {
        CollectChildren();
        var n = rectChildren.Count;
        int count;
        if (axis == 0)
        {
            // A flexible grid can shrink to one column but prefers a roughly square shape: 10
            // children give ceil(3.16) = 4 columns. Taking 0.001 off the fixed-row quotient keeps
            // a float error just above a whole number from adding a column.
            count = constraintValue switch
            {
                Constraint.FixedColumnCount => constraintCountValue,
                Constraint.FixedRowCount => (int)MathF.Ceiling(n / (float)constraintCountValue - 0.001f),
                _ => preferred ? (int)MathF.Ceiling(MathF.Sqrt(n)) : 1,
            };
        }
        else
        {
            // Without a constraint the rows follow from the columns that fit the present width: 7
            // children at 3 across need ceil(2.33) = 3 rows.
            count = constraintValue switch
            {
                Constraint.FixedColumnCount => (int)MathF.Ceiling(n / (float)constraintCountValue - 0.001f),
                Constraint.FixedRowCount => constraintCountValue,
                _ => (int)MathF.Ceiling(n / (float)FittingCount(0)),
            };
        }
        var cell = axis == 0 ? cellSizeValue.X : cellSizeValue.Y;
        var gap = axis == 0 ? spacingValue.X : spacingValue.Y;
        // A line of cells has one gap fewer than cells: three cells of 100 with gaps of 10 take
        // 330 - 10 = 320, plus padding.
        return PaddingOn(axis) + (cell + gap) * count - gap;
    }

    /// <summary>How many cells fit across the group's rectangle on an axis (at least one).</summary>
    int FittingCount(int axis)
    {
        var r = rectTransform.rect;
        var size = axis == 0 ? r.width : r.height;
        var step = axis == 0 ? cellSizeValue.X + spacingValue.X : cellSizeValue.Y + spacingValue.Y;
        if (step <= 0f) return int.MaxValue;
        var gap = axis == 0 ? spacingValue.X : spacingValue.Y;
        // The last cell needs no gap after it, so one gap is added to the room before dividing:
        // 320 units without padding, cells of 100 and gaps of 10 give 330 / 110 = 3. The 0.001
        // stops rounding from losing a cell that fits exactly.
        return Math.Max(1, (int)MathF.Floor((size - PaddingOn(axis) + gap + 0.001f) / step));
    }

    internal override void SetLayout()
    {
        CollectChildren();
        var n = rectChildren.Count;
        if (n == 0) return;
        int countX, countY;
        if (constraintValue == Constraint.FixedColumnCount)
        {
            countX = constraintCountValue;
            // Integer division rounded up: 7 children in 3 columns give 9 / 3 = 3 rows.
            countY = (n + countX - 1) / countX;
        }
        else if (constraintValue == Constraint.FixedRowCount)
        {
            countY = constraintCountValue;
            countX = (n + countY - 1) / countY;
        }
        else
        {
            countX = FittingCount(0);
            countY = FittingCount(1);
        }

        // perLine is where the child index wraps; actualX and actualY measure the block to align.
        // Clamping them to the child count keeps empty columns out of the alignment: 2 children
        // with room for 5 across align as a block 2 wide.
        int perLine, actualX, actualY;
        if (startAxisValue == Axis.Horizontal)
        {
            perLine = countX;
            actualX = Math.Clamp(countX, 1, n);
            actualY = Math.Clamp(countY, 1, (n + perLine - 1) / perLine);
        }
        else
        {
            perLine = countY;
            actualY = Math.Clamp(countY, 1, n);
            actualX = Math.Clamp(countX, 1, (n + perLine - 1) / perLine);
        }

        var required = new Vector2(
            actualX * cellSizeValue.X + (actualX - 1) * spacingValue.X,
            actualY * cellSizeValue.Y + (actualY - 1) * spacingValue.Y);
        var startX = StartOffset(0, required.X);
        var startY = StartOffset(1, required.Y);
        var flipX = (int)startCornerValue % 2 == 1;
        var flipY = (int)startCornerValue / 2 == 1;
        for (var i = 0; i < n; i++)
        {
            int x, y;
            if (startAxisValue == Axis.Horizontal) { x = i % perLine; y = i / perLine; }
            else { x = i / perLine; y = i % perLine; }
            // Mirrors inside the occupied block, so with 3 columns the first child lands in column
            // 2.
            if (flipX) x = actualX - 1 - x;
            if (flipY) y = actualY - 1 - y;
            SetChildAlongAxis(rectChildren[i], 0, startX + (cellSizeValue.X + spacingValue.X) * x, cellSizeValue.X);
            SetChildAlongAxis(rectChildren[i], 1, startY + (cellSizeValue.Y + spacingValue.Y) * y, cellSizeValue.Y);
        }
    }
}
