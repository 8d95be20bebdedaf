using Platform.Engine;

namespace Vondral.Mobile;

/// <summary>Extra data attached to a tile object: its record and any custom object.</summary>
public class TileDataContainer : Component
{
    public TileData tileData;
    public object? customData;

    public string TileGuid => tileData.tileConstructorId;
    public long LastChangedTimecode => tileData.lastTimeChangedTimecode;
    public Vector2Int TilePos => tileData.tilePosition;

    /// <summary>Adds a filled container to <paramref name="gameObject"/>; null when it already carries one.</summary>
    public static TileDataContainer? ConstructBaseTileData(string constructorId, long lastTimeChanged, Vector2Int position, GameObject gameObject)
    {
        if (gameObject.GetComponent<TileDataContainer>() is not null) return null;
        var container = gameObject.AddComponent<TileDataContainer>();
        container.tileData = new TileData
        {
            tileConstructorId = constructorId,
            lastTimeChangedTimecode = lastTimeChanged,
            tilePosition = position,
        };
        return container;
    }

    public void SetCustomData(object? data) => customData = data;

    /// <summary>The custom data as T, or the default of T when it is something else or nothing.</summary>
    public T? GetCustomData<T>() => customData is T t ? t : default;

    public void UpdatePosition(Vector2Int position) => tileData.tilePosition = position;
}
