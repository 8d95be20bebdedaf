namespace Vondral.Mobile;

/// <summary>What <see cref="TileDataContainer"/> records about a tile: who made it, when it last changed, and its cell.</summary>
public struct TileData
{
    public string tileConstructorId;
    public long lastTimeChangedTimecode;
    public Vector2Int tilePosition;
}
