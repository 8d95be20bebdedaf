namespace Vondral.Mobile;

/// <summary>The main direction of a screen vector (<see cref="MobileInput.GetVectorDirection"/>).</summary>
public enum Direction
{
    Up = 0,
    Down = 1,
    Right = 2,
    Left = 3,
    None = 4,
}
