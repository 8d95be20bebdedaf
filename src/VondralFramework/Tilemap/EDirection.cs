namespace Vondral.Mobile;

/// <summary>A direction on the tile grid (<see cref="BaseTilemap.DirectionToVector"/>).</summary>
public enum EDirection
{
    eUp = 0,
    eDown = 1,
    eRight = 2,
    eLeft = 3,
    eNone = 4,
}
