namespace Vondral.Mobile;

/// <summary>A pair of 32-bit integers: a grid cell or a grid size. Written as "(x, y)".</summary>
public readonly record struct Vector2Int(int x, int y)
{
    public static readonly Vector2Int zero = new(0, 0);
    public static readonly Vector2Int one = new(1, 1);

    public override string ToString() => "(" + x + ", " + y + ")";
}
