/*
 * Holds four whole-number paddings and compares them field by field, which lets the padding setter
 * of LayoutGroup skip marking layout dirty when an equal value is assigned.
 */
namespace Platform.UI;

/// <summary>Padding inside a layout group's rectangle, in canvas units. A value, so copies never share it.</summary>
public struct RectOffset : IEquatable<RectOffset>
{
    public int left, right, top, bottom;

    public RectOffset(int left, int right, int top, int bottom)
    {
        this.left = left; this.right = right; this.top = top; this.bottom = bottom;
    }

    /// <summary>
    /// The total taken from a group's width, not one side: left 4 and right 6 give 10.
    /// </summary>
    public readonly int horizontal => left + right;
    public readonly int vertical => top + bottom;

    public readonly bool Equals(RectOffset o) => left == o.left && right == o.right && top == o.top && bottom == o.bottom;
    public override readonly bool Equals(object? obj) => obj is RectOffset o && Equals(o);
    public override readonly int GetHashCode() => HashCode.Combine(left, right, top, bottom);
    public static bool operator ==(RectOffset a, RectOffset b) => a.Equals(b);
    public static bool operator !=(RectOffset a, RectOffset b) => !a.Equals(b);
}
