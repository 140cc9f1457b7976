namespace Vellmoor.Core.Rules.World;

// Questions about cells that nothing asks yet.
public static partial class AppSupportFunctions
{
    /// <summary>The area's own list of a cell given by its world coordinates; see the other overload.</summary>
    public static List<MapObject>? TilesAt(int x, int y, MapArea area) => TilesAt(new GridCell(x, y), area);

    public static bool IsTileVoid(MapArea area, GridCell cell) => ListAt(cell, area) is null;

    public static bool IsTileGap(MapArea area, GridCell cell) =>
        TileHasMapobjectType(MapObjectType.FallingFloor, cell, area);

    public static bool TileHasMapobjectType(MapObjectType type, GridCell cell, MapArea area) =>
        AnyAt(cell, area, mapObject => mapObject.Type == type);

    /// <summary>
    /// Looks for a walkable cell without a pickup: first among the cell and its neighbours in shuffled order, then,
    /// up to <paramref name="maxDepth"/> steps further, around those of them that can be walked on.
    /// </summary>
    public static bool FindNearestEmptyPickupTile(
        GridCell cell, MapArea map, out GridCell newCell, int maxDepth, List<int>? searchedTiles)
    {
        searchedTiles ??= [];
        var taken = new List<GridCell>();
        foreach (var neighbour in ShuffleNeighbourhood(cell))
        {
            var index = AppHelpers.GetSingleMapRelativeIndex(neighbour, map);
            if (IsTilePathBlocked(map, neighbour, ignoreDynamics: true) || searchedTiles.Contains(index))
            {
                continue;
            }

            searchedTiles.Add(index);
            if (!IsTilePathBlocked(map, neighbour) && !TileHasMapobjectType(MapObjectType.Pickup, neighbour, map))
            {
                newCell = neighbour;
                return true;
            }

            taken.Add(neighbour);
        }

        foreach (var neighbour in taken)
        {
            if (maxDepth > 0 && FindNearestEmptyPickupTile(neighbour, map, out newCell, maxDepth - 1, searchedTiles))
            {
                return true;
            }
        }

        newCell = cell;
        return false;
    }

    private static List<GridCell> ShuffleNeighbourhood(GridCell centre)
    {
        var cells = new List<GridCell>();
        foreach (var cell in Footprint.Around(centre, 1))
        {
            cells.Insert(AppData.Game.Random.Next(0, cells.Count + 1), cell);
        }

        return cells;
    }
}
