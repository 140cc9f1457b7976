namespace Vellmoor.Core.DungeonGen;

using Kind = RandomFamilyTileId;
using Variant = RandomSpecificTileId;

public abstract partial class RandomDungeonGeneratorBase
{
    protected static readonly (int Dx, int Dy)[] Diagonals = [(-1, -1), (1, -1), (1, 1), (-1, 1)];

    /// <summary>Whether an object of a kind covers the cell. A cell that nothing covers counts as void.</summary>
    public bool HasTileTypeAt(int x, int y, RandomFamilyTileId id) =>
        TilesAt(x, y) is var tiles && (tiles.Any(tile => tile.Id == id) || (id == Kind.Void && tiles.Count == 0));

    public bool HasTileTypeAt(int x, int y, RandomFamilyTileId id, RandomFamilyTileId id2, RandomFamilyTileId id3) =>
        TilesAt(x, y).Any(tile => tile.Id == id || tile.Id == id2 || tile.Id == id3);

    public bool HasTileTypeAt(int x, int y, RandomFamilyTileId id, RandomSpecificTileId specificId) =>
        TilesAt(x, y).Any(tile => tile.Id == id && tile.SpecificId == specificId);

    /// <summary>Here only a cell that never held anything is void: one that was cleared is not.</summary>
    public bool HasWallOrVoidAt(int x, int y) =>
        !TilesPerCell.TryGetValue(new GridCell(x, y), out var tiles)
        || tiles.Exists(tile => tile.Id is Kind.Wall or Kind.Void);

    /// <summary>Whether the cell holds a plain floor, with nothing on it but debris.</summary>
    public bool HasEmptyFloorAt(int x, int y) =>
        HasPlainFloorAt(x, y)
        && TilesAt(x, y).All(tile =>
            tile is { Id: Kind.Debris } or { Id: Kind.Floor, SpecificId: Variant.DungeonFloor });

    public bool IsSuroundedByWallOrVoid(int x, int y) =>
        Cells(x - 1, y - 1, 3, 3).All(cell => HasWallAt(cell.X, cell.Y) || HasTileTypeAt(cell.X, cell.Y, Kind.Void));

    public bool HasObjectInArea(int x, int y, int width, int height, RandomFamilyTileId id) =>
        Cells(x, y, width, height).Any(cell => HasTileTypeAt(cell.X, cell.Y, id));

    public bool IsBoundingAreaCovered(int x, int y, int width, int height) =>
        AreaBoundingBoxes.Exists(area => area.Overlaps(x, y, width, height));

    public RandomDungeonAreaBoundingBox? GetBoundingBoxForLocation(int x, int y) =>
        AreaBoundingBoxes.Find(area => area.Overlaps(x, y, 1, 1));

    protected IReadOnlyList<RandomDungeonTileObject> TilesAt(int x, int y) =>
        TilesPerCell.TryGetValue(new GridCell(x, y), out var tiles) ? tiles : Array.Empty<RandomDungeonTileObject>();

    protected bool HasWallAt(int x, int y) => HasTileTypeAt(x, y, Kind.Wall);

    protected bool HasFloorAt(int x, int y) => HasTileTypeAt(x, y, Kind.Floor);

    protected bool HasPlainFloorAt(int x, int y) => HasTileTypeAt(x, y, Kind.Floor, Variant.DungeonFloor);

    protected bool HasDoorAt(int x, int y) => HasTileTypeAt(x, y, Kind.Door);

    protected bool HasDoorAround(int x, int y) => HasObjectInArea(x - 1, y - 1, 3, 3, Kind.Door);

    /// <summary>Whether any of the four straight neighbours passes a test.</summary>
    protected static bool IsBeside(int x, int y, Func<int, int, bool> test) =>
        test(x + 1, y) || test(x - 1, y) || test(x, y + 1) || test(x, y - 1);

    /// <summary>Whether the three cells that wrap one corner of a cell all pass a test.</summary>
    protected static bool IsWrapped(int x, int y, int dx, int dy, Func<int, int, bool> test) =>
        test(x + dx, y) && test(x, y + dy) && test(x + dx, y + dy);
}
