using System.Globalization;
using System.Numerics;
using Platform.Engine;

namespace Vondral.Mobile;

/// <summary>
/// A rectangular grid of tile objects, each a child of the map's object. The grid is rebuilt from
/// the children's names, which end with their cell ("Rock[2,1]"), so a map needs no other storage.
/// Cell (x, y) lies at local (x, 0, y) scaled by <see cref="tileSize"/>.
/// </summary>
public class BaseTilemap : Component
{
    const string Tag = "BaseTilemap";

    /// <summary>The cell a name without a readable cell parses to.</summary>
    static readonly Vector2Int nullPosition = new(int.MinValue, int.MinValue);

    /// <summary>Sizing from names ignores cells from here on, so one mistyped name cannot demand a huge grid.</summary>
    const int MaxCellFromName = 1024;

    /// <summary>Size of a cell along local x and local z.</summary>
    public Vector2 tileSize = Vector2.One;
    public ETilePlacement tilePlacement = ETilePlacement.eCentered;

    /// <summary>The cells, indexed [x, y]: x counts columns, y rows. Null until the map is built.</summary>
    public GameObject?[,]? tiles;

    /// <summary>Kept for authoring tools; the map does not read it.</summary>
    public Vector2Int savedMapSize = Vector2Int.one;

    protected override void Awake() => RetrieveTiles();

    /// <summary>Call after changing the authored values: cells keep a sane size and the grid follows the children.</summary>
    public void OnValidate()
    {
        tileSize = new Vector2(MathF.Max(tileSize.X, 0.05f), MathF.Max(tileSize.Y, 0.05f));
        RetrieveTiles();
        ReplaceTiles();
    }

    /// <summary>(columns, rows).</summary>
    public Vector2Int GetMapSize() => tiles is null ? Vector2Int.zero : new Vector2Int(tiles.GetLength(0), tiles.GetLength(1));

    /// <summary>(columns − 1, rows − 1).</summary>
    public Vector2Int GetMapArraySize()
    {
        var size = GetMapSize();
        return new Vector2Int(size.x - 1, size.y - 1);
    }

    public Vector2 MapSize()
    {
        var size = GetMapSize();
        return new Vector2(tileSize.X * size.x, tileSize.Y * size.y);
    }

    public Vector2 GetTileLocalPosition(int x, int y) => GetTileLocalPosition(x, y, tilePlacement);

    public Vector2 GetTileLocalPosition(int x, int y, ETilePlacement placement)
    {
        var p = tileSize * new Vector2(x, y);
        return placement == ETilePlacement.eCentered ? p + tileSize * 0.5f : p;
    }

    public Vector3 GetLocalPosition3D(int x, int y) => GetLocalPosition3D(x, y, tilePlacement);

    public Vector3 GetLocalPosition3D(int x, int y, ETilePlacement placement)
    {
        var p = GetTileLocalPosition(x, y, placement);
        return new Vector3(p.X, 0f, p.Y);
    }

    public Vector3 GetWorldPosition(int x, int y) => GetWorldPosition(x, y, tilePlacement);

    /// <summary>The cell's 3D local position projected onto the plane across the map's up direction, plus the map's world position.</summary>
    public Vector3 GetWorldPosition(int x, int y, ETilePlacement placement)
    {
        var local = GetLocalPosition3D(x, y, placement);
        var up = Vector3.Transform(Vector3.UnitY, transform.rotation);
        var upLengthSquared = up.LengthSquared();
        if (upLengthSquared >= float.Epsilon) local -= up * (Vector3.Dot(local, up) / upLengthSquared);
        return local + transform.position;
    }

    public Vector3 GetLocalCenter()
    {
        var size = MapSize();
        return new Vector3(size.X * 0.5f, 0f, size.Y * 0.5f);
    }

    public Vector3 GetWorldCenter() => transform.TransformPoint(GetLocalCenter());

    /// <summary>The world position in the map's local space, x and z truncated (not divided by the cell size).</summary>
    public Vector2Int FromWorldToTile(Vector3 worldPosition)
    {
        var local = transform.InverseTransformPoint(worldPosition);
        return new Vector2Int((int)local.X, (int)local.Z);
    }

    public static Vector2Int DirectionToVector(EDirection direction) => direction switch
    {
        EDirection.eUp => new Vector2Int(0, 1),
        EDirection.eDown => new Vector2Int(0, -1),
        EDirection.eRight => new Vector2Int(1, 0),
        EDirection.eLeft => new Vector2Int(-1, 0),
        _ => Vector2Int.zero,
    };

    public bool IsInBounds(int x, int y) => tiles is not null && x >= 0 && y >= 0 && x < tiles.GetLength(0) && y < tiles.GetLength(1);

    /// <summary>The cell's object; out of bounds an error is logged and there is none.</summary>
    public GameObject? GetTileObject(int x, int y)
    {
        if (!IsInBounds(x, y)) { ReportOutOfBounds(x, y); return null; }
        return Live(tiles![x, y]);
    }

    /// <summary>True when the cell holds no object; out of bounds an error is logged and the answer is false.</summary>
    public bool IsTileEmpty(int x, int y)
    {
        if (!IsInBounds(x, y)) { ReportOutOfBounds(x, y); return false; }
        return Live(tiles![x, y]) is null;
    }

    /// <summary>True when there is no grid or every cell is empty.</summary>
    public bool IsReferencingNull()
    {
        if (tiles is null) return true;
        foreach (var tile in tiles)
            if (Live(tile) is not null) return false;
        return true;
    }

    /// <summary>Resizes the grid; a coordinate below 2 becomes 1.</summary>
    public void SetMapSize(Vector2Int size) => ChangeSize(new Vector2Int(size.x < 2 ? 1 : size.x, size.y < 2 ? 1 : size.y));

    /// <summary>A new empty grid of <paramref name="size"/>, filled again from the children; those outside it are destroyed.</summary>
    public void ChangeSize(Vector2Int size)
    {
        OnBeforeChangeSize(size);
        tiles = new GameObject?[Math.Max(0, size.x), Math.Max(0, size.y)];
        RetrieveTiles();
        ReplaceTiles();
        OnSizeChanged();
    }

    /// <summary>Makes a tile of <paramref name="tile"/> in the cell, replacing the cell's object.</summary>
    public void SetTile(BaseTile tile, int x, int y)
    {
        if (!IsInBounds(x, y)) { ReportOutOfBounds(x, y); return; }
        var p = GetTileLocalPosition(x, y);
        var made = tile.GameObjectConstructor(transform, new Vector3(p.X, 0f, p.Y));
        DestroyTile(x, y);
        tiles![x, y] = made;
        made.name = tile.name + CellSuffix(x, y);
        OnTileChanged(x, y);
    }

    public void DestroyTile(int x, int y)
    {
        if (!IsInBounds(x, y)) return;
        Destroy(tiles![x, y]);
        tiles[x, y] = null;
    }

    /// <summary><see cref="SetTile"/> on every cell, columns outer, rows inner.</summary>
    public void FillWithTile(BaseTile tile)
    {
        var size = GetMapSize();
        for (var x = 0; x < size.x; x++)
            for (var y = 0; y < size.y; y++)
                SetTile(tile, x, y);
    }

    public void FillEmptyWith(BaseTile tile)
    {
        var size = GetMapSize();
        for (var x = 0; x < size.x; x++)
            for (var y = 0; y < size.y; y++)
                if (Live(tiles![x, y]) is null) SetTile(tile, x, y);
    }

    /// <summary>Shifts every tile one cell in <paramref name="direction"/>; tiles that leave the grid are destroyed.</summary>
    public void MoveAllTiles(EDirection direction)
    {
        OnTilesBeforeMove(direction);
        var d = DirectionToVector(direction);
        if (tiles is not null)
        {
            var moved = new GameObject?[tiles.GetLength(0), tiles.GetLength(1)];
            for (var i = 0; i < tiles.GetLength(0); i++)
                for (var j = 0; j < tiles.GetLength(1); j++)
                {
                    var tile = tiles[i, j];
                    int x = i + d.x, y = j + d.y;
                    if (IsInBounds(x, y))
                    {
                        moved[x, y] = tile;
                        if (tile is not null) ChangeTilePositionName(tile, x, y);
                    }
                    else Destroy(tile);
                }
            tiles = moved;
        }
        ReplaceTiles();
        OnTilesMoved(direction);
    }

    /// <summary>
    /// Fills the grid from the children's names, sizing it from them when there is none yet. A child
    /// whose cell is taken, outside the grid or unreadable is destroyed.
    /// </summary>
    public void RetrieveTiles()
    {
        if (tiles is null)
        {
            int maxX = 0, maxY = 0;
            for (var i = 0; i < transform.childCount; i++)
            {
                var child = transform.GetChild(i).gameObject;
                if (child.destroyed || !TryParseCell(child.name, out var cell)) continue;
                if (cell.x >= MaxCellFromName || cell.y >= MaxCellFromName) continue;
                maxX = Math.Max(maxX, cell.x);
                maxY = Math.Max(maxY, cell.y);
            }
            tiles = new GameObject?[maxX + 1, maxY + 1];
        }
        for (var i = 0; i < transform.childCount; i++)
        {
            var child = transform.GetChild(i).gameObject;
            // Objects already being destroyed this frame no longer count as tiles.
            if (child.destroyed) continue;
            var cell = ParseTilePositionByName(child);
            if (!IsInBounds(cell.x, cell.y)) { Destroy(child); continue; }
            var holder = Live(tiles[cell.x, cell.y]);
            if (holder is null) tiles[cell.x, cell.y] = child;
            else if (holder != child) Destroy(child);
        }
    }

    /// <summary>Puts every object of the grid at its cell's local position.</summary>
    public void ReplaceTiles()
    {
        if (tiles is null) return;
        for (var x = 0; x < tiles.GetLength(0); x++)
            for (var y = 0; y < tiles.GetLength(1); y++)
                if (tiles[x, y] is { } tile) tile.transform.localPosition = GetLocalPosition3D(x, y);
    }

    /// <summary>The cell at the end of the object's name ("Rock[2,1]"); an error and the null position when there is none.</summary>
    public Vector2Int ParseTilePositionByName(GameObject gameObject)
    {
        if (TryParseCell(gameObject.name, out var cell)) return cell;
        ReportBadName(gameObject);
        return nullPosition;
    }

    /// <summary>Rewrites the cell at the end of the object's name.</summary>
    public void ChangeTilePositionName(GameObject gameObject, int x, int y)
    {
        var name = gameObject.name;
        var i = name.LastIndexOf('[');
        if (i < 0) { ReportBadName(gameObject); return; }
        gameObject.name = name[..i] + CellSuffix(x, y);
    }

    protected virtual void OnTileChanged(int x, int y) { }
    protected virtual void OnBeforeChangeSize(Vector2Int size) { }
    protected virtual void OnSizeChanged() { }
    protected virtual void OnTilesBeforeMove(EDirection direction) { }
    protected virtual void OnTilesMoved(EDirection direction) { }

    static string CellSuffix(int x, int y) =>
        "[" + x.ToString(CultureInfo.InvariantCulture) + "," + y.ToString(CultureInfo.InvariantCulture) + "]";

    // Only plain decimal integers between the last "[", "," and "]", in that order, make a cell.
    static bool TryParseCell(string name, out Vector2Int cell)
    {
        cell = nullPosition;
        int i = name.LastIndexOf('['), j = name.LastIndexOf(','), k = name.LastIndexOf(']');
        if (i < 0 || j < i || k < j) return false;
        const NumberStyles decimalOnly = NumberStyles.AllowLeadingSign;
        if (!int.TryParse(name.AsSpan(i + 1, j - i - 1), decimalOnly, CultureInfo.InvariantCulture, out var x)) return false;
        if (!int.TryParse(name.AsSpan(j + 1, k - j - 1), decimalOnly, CultureInfo.InvariantCulture, out var y)) return false;
        cell = new Vector2Int(x, y);
        return true;
    }

    // A destroyed object counts as an empty cell.
    static GameObject? Live(GameObject? tile) => tile is { destroyed: false } ? tile : null;

    void ReportOutOfBounds(int x, int y) =>
        Log.Error(Tag, "Coordinate are not managed [" + x + "," + y + "] (size:" + GetMapSize() + ")", gameObject);

    static void ReportBadName(GameObject gameObject) =>
        Log.Error(Tag, "Tile :" + gameObject.name + " not the right format", gameObject);
}
