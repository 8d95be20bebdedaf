/*
 * Tests how a BaseTilemap ties its grid to its child objects, whose names end in a cell such as
 * "Rock[2,1]". Map builds the children inside a world load and then adds the component, so the
 * grid comes from the names as it would in a loaded scene. The tests then act on the map and read
 * back positions, names, the destroyed flag and logged errors; Grid and Errors turn a whole grid
 * or log into one string to compare. Destroyed children stay in the child list until the world
 * steps, so several tests look them up by child index right after the change.
 */
using System.Numerics;
using Platform.Engine;
using Vondral.Mobile;
using Xunit;

namespace Wheelstand.Tests.Vondral;

public sealed class TilemapTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, so the world exists before the log is set up, and
    /// Dispose releases the two in reverse.
    /// </summary>
    readonly TestWorld t = new();
    readonly FrameworkLog enabledLog = new();

    public void Dispose()
    {
        enabledLog.Dispose();
        t.Dispose();
    }

    /// <summary>A map whose object has children with these names, built like a loaded scene.</summary>
    BaseTilemap Map(params string[] childNames)
    {
        BaseTilemap map = null!;
        t.Load(() =>
        {
            var go = new GameObject("Map");
            foreach (var name in childNames) new GameObject(name, go.transform);
            // Added last: the children must already be there when the component arrives, because
            // it sizes its grid from their names and destroys the ones it can't place.
            map = go.AddComponent<BaseTilemap>();
        });
        return map;
    }

    /// <summary>
    /// Writes rows in rising y, parted by " | ", with "-" for a cell that has no tile. One column
    /// with two rows reads "A[0,0] | C[0,1]".
    /// </summary>
    static string Grid(BaseTilemap map)
    {
        var size = map.GetMapSize();
        var rows = new List<string>();
        for (var y = 0; y < size.y; y++)
        {
            var cells = new List<string>();
            for (var x = 0; x < size.x; x++) cells.Add(map.tiles![x, y]?.name ?? "-");
            rows.Add(string.Join(" ", cells));
        }
        return string.Join(" | ", rows);
    }

    /// <summary>
    /// Joins the error messages in the order they were logged and ignores other levels. Comparing
    /// the whole string therefore also checks how many errors there were, and no errors gives an
    /// empty string.
    /// </summary>
    static string Errors(LogCapture log) => string.Join(" ", log.all.Where(l => l.level == LogLevel.Error).Select(l => l.message));

    /// <summary>
    /// Cell (1,1) with tiles of 2 by 3: centred gives 1.5 * 2 = 3 and 1.5 * 3 = 4.5, the lower left
    /// corner gives 1 * 2 = 2 and 1 * 3 = 3. The grid's y becomes the local z.
    /// </summary>
    [Theory]
    [InlineData(ETilePlacement.eCentered, 3f, 4.5f)]
    [InlineData(ETilePlacement.eLeftDownCorner, 2f, 3f)]
    public void A_cell_lies_on_the_local_x_z_plane_scaled_by_the_tile_size(ETilePlacement placement, float x, float z)
    {
        var map = Map();
        map.tileSize = new Vector2(2, 3);
        map.tilePlacement = placement;
        Assert.Equal(new Vector3(x, 0, z), map.GetLocalPosition3D(1, 1));
        Assert.Equal(new Vector2(x, z), map.GetTileLocalPosition(1, 1));
        // A placement passed as an argument wins over the map's own, so this result is the same
        // for both rows of data.
        Assert.Equal(new Vector3(3, 0, 4.5f), map.GetLocalPosition3D(1, 1, ETilePlacement.eCentered));
    }

    [Fact]
    public void Sizes_and_centre_follow_the_grid_and_the_tile_size()
    {
        // One child is enough to size the grid: the highest cell [2,1] gives 3 columns and 2 rows,
        // while GetMapArraySize returns the highest indices themselves.
        var map = Map("A[2,1]");
        map.tileSize = new Vector2(2, 3);
        Assert.Equal(new Vector2Int(3, 2), map.GetMapSize());
        Assert.Equal(new Vector2Int(2, 1), map.GetMapArraySize());
        // 3 columns of 2 and 2 rows of 3 both come to 6 units, and the local centre is half of
        // that on x and z.
        Assert.Equal(new Vector2(6, 6), map.MapSize());
        Assert.Equal(new Vector3(3, 0, 3), map.GetLocalCenter());
        map.transform.localPosition = new Vector3(10, 0, 0);
        Assert.Equal(new Vector3(13, 0, 3), map.GetWorldCenter());
    }

    [Theory]
    [InlineData(0f, 11.5f, 0f, 1.5f)]   // unrotated: the local position plus the map's position
    [InlineData(90f, 10f, 0f, 1.5f)]   // turned about z: up is -x, so the x part is projected away
    public void World_positions_project_the_local_cell_across_the_map_up_direction(float angleZ, float x, float y, float z)
    {
        var map = Map("A[1,1]");
        map.transform.localPosition = new Vector3(10, 0, 0);
        map.transform.localEulerAngles = new Vector3(0, 0, angleZ);
        var p = map.GetWorldPosition(1, 1);
        // Compared to four decimals, since the rotation goes through floating-point trigonometry
        // and a quarter turn need not come out exact.
        Assert.Equal(x, p.X, 4);
        Assert.Equal(y, p.Y, 4);
        Assert.Equal(z, p.Z, 4);
    }

    [Theory]
    [InlineData(12.9f, 3.99f, 12, 3)]
    [InlineData(10.5f, -0.5f, 10, 0)]    // truncated toward zero
    public void A_world_position_maps_to_a_tile_by_truncating_local_x_and_z(float wx, float wz, int x, int y)
    {
        var map = Map();
        // With a division by 4 the first row would give (3, 0) instead of (12, 3).
        map.tileSize = new Vector2(4, 4); // not divided by the tile size
        // The height of 7 plays no part in the result. Truncation makes -0.5 land in row 0 and not
        // in row -1, so a point just outside the lower edge still yields an edge cell.
        Assert.Equal(new Vector2Int(x, y), map.FromWorldToTile(new Vector3(wx, 7, wz)));
    }

    /// <summary>
    /// Up is rising y in the grid. The cast value 9 is no named direction and must give the zero
    /// step, not an exception.
    /// </summary>
    [Theory]
    [InlineData(EDirection.eUp, 0, 1)]
    [InlineData(EDirection.eDown, 0, -1)]
    [InlineData(EDirection.eRight, 1, 0)]
    [InlineData(EDirection.eLeft, -1, 0)]
    [InlineData(EDirection.eNone, 0, 0)]
    [InlineData((EDirection)9, 0, 0)]
    public void Directions_map_to_unit_steps(EDirection direction, int x, int y) =>
        Assert.Equal(new Vector2Int(x, y), BaseTilemap.DirectionToVector(direction));

    [Fact]
    public void The_grid_is_sized_from_the_children_and_a_duplicate_cell_is_destroyed()
    {
        // The last two children claim the same cell. The one that comes first in child order keeps
        // it, and the later one is destroyed.
        var map = Map("Rock[0,0]", "Rock[2,1]", "Rock[2,1]");
        var first = map.transform.GetChild(1).gameObject;
        var copy = map.transform.GetChild(2).gameObject;
        Assert.Equal(new Vector2Int(3, 2), map.GetMapSize());
        Assert.Same(first, map.GetTileObject(2, 1));
        Assert.True(copy.destroyed);
        // Destruction is flagged at once, but the object leaves its parent only when the world
        // steps, which is why the copy could still be fetched by index above.
        t.Step();
        Assert.Equal(2, map.transform.childCount);
    }

    /// <summary>
    /// The number is how many errors are expected. A name that can't be read as a cell is reported,
    /// whereas a cell that reads but lies outside the grid is dropped silently.
    /// </summary>
    [Theory]
    [InlineData("Rock", 1)]            // no cell
    [InlineData("Rock[1,2", 1)]        // no closing bracket
    [InlineData("Rock]1,2[", 1)]       // brackets the wrong way round
    [InlineData("Rock[a,1]", 1)]       // not a number
    [InlineData("Rock[1.5,0]", 1)]     // not a decimal integer
    [InlineData("Rock[ 1,0]", 1)]
    [InlineData("Rock[0x1,0]", 1)]
    [InlineData("Rock[99999999999,0]", 1)]
    [InlineData("Rock[-1,0]", 0)]      // a negative cell reads but lies outside the grid
    [InlineData("Rock[5000,0]", 0)]    // too far to size the grid by: outside it
    public void A_child_without_a_usable_cell_is_destroyed_and_does_not_size_the_grid(string name, int errors)
    {
        // Opened before the map is built, because the names are read, and reported, during the
        // load.
        using var log = new LogCapture();
        var map = Map("Rock[1,1]", name);
        // "Rock[1,1]" alone accounts for the 2 by 2 size; a larger result would mean that the
        // rejected child had been counted.
        Assert.Equal(new Vector2Int(2, 2), map.GetMapSize());
        Assert.True(map.transform.GetChild(1).gameObject.destroyed);
        Assert.False(map.transform.GetChild(0).gameObject.destroyed);
        Assert.Equal(errors == 0 ? "" : "<BaseTilemap>Tile :" + name + " not the right format", Errors(log));
    }

    [Fact]
    public void Moving_right_drops_the_last_column_renames_the_rest_and_empties_the_first()
    {
        var map = Map("T[0,0]", "T[1,0]", "T[2,0]");
        // The tiles are fetched before the move, since afterwards the same cells hold other
        // objects.
        var (a, b, c) = (map.GetTileObject(0, 0)!, map.GetTileObject(1, 0)!, map.GetTileObject(2, 0)!);
        map.MoveAllTiles(EDirection.eRight);
        Assert.True(map.IsTileEmpty(0, 0));
        Assert.Same(a, map.GetTileObject(1, 0));
        Assert.Same(b, map.GetTileObject(2, 0));
        Assert.True(c.destroyed);
        Assert.Equal("T[1,0]", a.name);
        Assert.Equal("T[2,0]", b.name);
        // The move also re-places the object: column 2 centred on a tile of 1 lies at 2.5.
        Assert.Equal(new Vector3(2.5f, 0, 0.5f), b.transform.localPosition);
    }

    /// <summary>
    /// Each coordinate is handled on its own: (0, 5) becomes (1, 5), with the valid 5 left alone.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 1, 5)]
    [InlineData(-3, 1, 1, 1)]
    [InlineData(3, 2, 3, 2)]
    public void Setting_the_size_raises_each_coordinate_below_two_to_one(int x, int y, int columns, int rows)
    {
        var map = Map();
        map.SetMapSize(new Vector2Int(x, y));
        Assert.Equal(new Vector2Int(columns, rows), map.GetMapSize());
    }

    [Fact]
    public void Shrinking_keeps_the_tiles_inside_and_destroys_the_rest()
    {
        var map = Map("A[0,0]", "B[1,0]", "C[0,1]", "D[1,1]");
        map.SetMapSize(new Vector2Int(1, 2));
        Assert.Equal("A[0,0] | C[0,1]", Grid(map));
        // The flags are in child order A, B, C, D. One column remains, so B and D at x = 1 go. No
        // step comes before this, so all four can still be reached by index.
        Assert.Equal(new[] { false, true, false, true }, Enumerable.Range(0, 4).Select(i => map.transform.GetChild(i).gameObject.destroyed));
    }

    /// <summary>
    /// Leaves a visible trace on the built object, so the test can tell that SetTile ran the tile's
    /// own constructor hook.
    /// </summary>
    sealed class MarkedTile(string name) : BaseTile(name)
    {
        public override void ApplyGameObjectConstructor(GameObject gameObject) => gameObject.tag = "Tile";
    }

    [Fact]
    public void Setting_a_tile_copies_the_template_into_the_cell_and_replaces_what_was_there()
    {
        var map = Map("Old[1,0]", "X[1,1]");
        var old = map.GetTileObject(1, 0)!;
        var template = new GameObject("GrassTemplate");
        // A turned template shows that the placed copy gets an identity rotation instead of
        // inheriting 30 degrees.
        template.transform.localEulerAngles = new Vector3(0, 0, 30);
        var tile = new MarkedTile("Grass") { constructorPattern = template };

        map.SetTile(tile, 1, 0);
        var made = map.GetTileObject(1, 0)!;
        Assert.Equal("Grass[1,0]", made.name);
        Assert.Same(map.transform, made.transform.parent);
        Assert.Equal(new Vector3(1.5f, 0, 0.5f), made.transform.localPosition);
        Assert.Equal(Quaternion.Identity, made.transform.localRotation);
        Assert.Equal("Tile", made.tag);
        Assert.True(old.destroyed);

        // Resizing in the same frame rebuilds from the children: the replaced tile no longer counts.
        map.SetMapSize(new Vector2Int(2, 2));
        // "Old[1,0]" is still a child and comes before the new tile, so if the rebuild counted it,
        // it would take the cell and the new tile would be destroyed as the duplicate.
        Assert.Same(made, map.GetTileObject(1, 0));
        Assert.Equal("X[1,1]", map.GetTileObject(1, 1)!.name);
    }

    [Fact]
    public void Filling_sets_every_cell_or_only_the_empty_ones()
    {
        var map = Map("Rock[1,0]", "Rock[0,1]");
        // False although (0,0) and (1,1) hold no tile, so cells that were never filled don't make
        // it true. It turns true once both tiles have been destroyed.
        Assert.False(map.IsReferencingNull());
        map.DestroyTile(1, 0);
        map.DestroyTile(0, 1);
        Assert.True(map.IsReferencingNull());
        map.FillEmptyWith(new BaseTile("Sand"));
        Assert.Equal("Sand[0,0] Sand[1,0] | Sand[0,1] Sand[1,1]", Grid(map));
        var kept = map.GetTileObject(0, 0);
        // No cell is empty any more, so this call must leave the sand tiles, checked by identity
        // at (0,0), in place.
        map.FillEmptyWith(new BaseTile("Water"));
        Assert.Same(kept, map.GetTileObject(0, 0));
        map.FillWithTile(new BaseTile("Water"));
        Assert.Equal("Water[0,0] Water[1,0] | Water[0,1] Water[1,1]", Grid(map));
        Assert.True(kept!.destroyed);
    }

    [Fact]
    public void Cells_outside_the_grid_are_reported_and_change_nothing()
    {
        var map = Map("Rock[1,1]");
        using var log = new LogCapture();
        map.SetTile(new BaseTile("Sand"), 5, 0);
        Assert.Null(map.GetTileObject(-1, 0));
        // False here does not mean that a tile is present: a cell outside the grid is reported and
        // answered with false.
        Assert.False(map.IsTileEmpty(2, 2));
        Assert.Equal(
            "<BaseTilemap>Coordinate are not managed [5,0] (size:(2, 2)) " +
            "<BaseTilemap>Coordinate are not managed [-1,0] (size:(2, 2)) " +
            "<BaseTilemap>Coordinate are not managed [2,2] (size:(2, 2))", Errors(log));
        // The rejected SetTile must not leave a stray object under the map.
        Assert.Equal(1, map.transform.childCount);
    }

    [Fact]
    public void Renaming_rewrites_the_cell_suffix_and_reports_a_name_without_one()
    {
        var map = Map("Rock[0,0]");
        var rock = map.GetTileObject(0, 0)!;
        // Only the name is rewritten, with no check against the grid: (4,17) is accepted on a map
        // of one cell.
        map.ChangeTilePositionName(rock, 4, 17);
        Assert.Equal("Rock[4,17]", rock.name);
        Assert.Equal(new Vector2Int(4, 17), map.ParseTilePositionByName(rock));

        using var log = new LogCapture();
        var plain = new GameObject("Plain");
        map.ChangeTilePositionName(plain, 1, 1);
        // int.MinValue in both coordinates marks a name that can't be read. A negative cell such
        // as -1 does parse, so it could not serve as the mark. The rename and the parse each log
        // one error.
        Assert.Equal(new Vector2Int(int.MinValue, int.MinValue), map.ParseTilePositionByName(plain));
        Assert.Equal("Plain", plain.name);
        Assert.Equal("<BaseTilemap>Tile :Plain not the right format <BaseTilemap>Tile :Plain not the right format", Errors(log));
    }

    [Fact]
    public void A_copied_map_holds_its_own_copied_tiles()
    {
        var map = Map("Rock[0,0]", "Rock[1,0]");
        var copy = Component.Instantiate(map);
        Assert.Equal(new Vector2Int(2, 1), copy.GetMapSize());
        // The copy's grid must point at the copy's own children; if it shared the references,
        // changing one map would alter the other's tiles.
        Assert.Same(copy.transform.GetChild(1).gameObject, copy.GetTileObject(1, 0));
        Assert.Same(map.transform.GetChild(1).gameObject, map.GetTileObject(1, 0));
    }

    [Fact]
    public void Validating_keeps_cells_at_least_five_hundredths_and_replaces_the_tiles()
    {
        var map = Map("Rock[1,0]");
        map.tileSize = new Vector2(0f, 2f);
        map.OnValidate();
        // Each axis is limited separately: 0 is raised to 0.05 and 2 stays. Cell (1,0) then moves
        // to 1.5 * 0.05 = 0.075 and 0.5 * 2 = 1.
        Assert.Equal(new Vector2(0.05f, 2f), map.tileSize);
        Assert.Equal(new Vector3(0.075f, 0, 1f), map.GetTileObject(1, 0)!.transform.localPosition);
    }

    [Fact]
    public void A_tile_object_carries_one_data_container()
    {
        var go = new GameObject("Rock[0,0]");
        var container = TileDataContainer.ConstructBaseTileData("rock-id", 42, new Vector2Int(3, 4), go)!;
        // A second container on the same object is refused with null, and the values given the
        // first time stay as they were.
        Assert.Null(TileDataContainer.ConstructBaseTileData("other", 0, Vector2Int.zero, go));
        Assert.Equal(("rock-id", 42L, new Vector2Int(3, 4)), (container.TileGuid, container.LastChangedTimecode, container.TilePos));
        container.UpdatePosition(new Vector2Int(5, 6));
        container.SetCustomData("loot");
        Assert.Equal(new Vector2Int(5, 6), container.TilePos);
        Assert.Equal("loot", container.GetCustomData<string>());
        // Asking for a type other than the stored one gives null and does not throw.
        Assert.Null(container.GetCustomData<List<int>>());
    }
}
