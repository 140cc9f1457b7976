namespace Vellmoor.Core.Rules.World;

public static partial class AppSupportFunctions
{
    /// <summary>Finds a unit's cheapest walk between two world cells. Neither of the two need be free.</summary>
    /// <param name="ignoreDynamicObjects">Walks through characters and breakable treasures.</param>
    /// <param name="ignoreFriendlyUnits">Walks through the unit's team mates.</param>
    /// <param name="finalPath">
    /// The walk from the end back to the start, in area-relative cells, or null when none was found. It is the
    /// area's own list, which the next search overwrites.
    /// </param>
    /// <param name="capToTravelUnitMoves">Refuses a walk of more than <paramref name="maxMovements"/> steps.</param>
    public static FunctionResultId FindAStarPathBetweenTiles(
        MapArea mapArea,
        MapObject travellingUnit,
        GridCell start,
        GridCell end,
        bool allowDiagonals,
        int maxMovements,
        bool ignoreDynamicObjects,
        bool ignoreFriendlyUnits,
        out List<PathFinderNode>? finalPath,
        bool capToTravelUnitMoves,
        bool ignoreAllCollisionsExceptWalls = false)
    {
        var obstacles = new PathObstacles(
            mapArea, travellingUnit, ignoreDynamicObjects, ignoreFriendlyUnits, ignoreAllCollisionsExceptWalls);
        var search = new PathSearch(obstacles, start, end, allowDiagonals);
        var result = search.Run(capToTravelUnitMoves ? maxMovements : null);
        finalPath = result == FunctionResultId.Succesfull ? mapArea.staticPathClosedList : null;
        return result;
    }

    /// <summary>The same search, walking through the unit's team mates.</summary>
    public static FunctionResultId FindAStarPathBetweenTiles(
        MapArea mapArea,
        MapObject travellingUnit,
        GridCell start,
        GridCell end,
        bool allowDiagonals,
        int maxMovements,
        bool ignoreDynamicObjects,
        out List<PathFinderNode>? finalPath,
        bool capToTravelUnitMoves) =>
        FindAStarPathBetweenTiles(
            mapArea, travellingUnit, start, end, allowDiagonals, maxMovements,
            ignoreDynamicObjects, ignoreFriendlyUnits: true, out finalPath, capToTravelUnitMoves);

    /// <summary>The world cells from a unit's own to the goal, both included, or null when there is no way.</summary>
    internal static List<GridCell>? FindRoute(
        MapObject unit, GridCell goal, bool ignoreDynamicObjects, bool ignoreFriendlyUnits = true)
    {
        // A search lists its walk backwards, so it is run from the goal to the unit.
        FindAStarPathBetweenTiles(
            unit.Area, unit, goal, unit.Position, allowDiagonals: false, unit.MovesRemaining,
            ignoreDynamicObjects, ignoreFriendlyUnits, out var walk, capToTravelUnitMoves: false);
        return walk?.ConvertAll(node => node.ToWorldCell(unit.Area));
    }

    /// <summary>The open route to the goal, however much of the area must be searched for it.</summary>
    internal static List<GridCell>? FindLongRoute(MapObject unit, GridCell goal)
    {
        var area = unit.Area;
        var obstacles = new PathObstacles(
            area, unit, IgnoreDynamicObjects: false, IgnoreFriendlyUnits: true, OnlyWalls: false);
        var search = new PathSearch(obstacles, goal, unit.Position, allowDiagonals: false);
        return search.Run(maxSteps: null, maxExpansions: int.MaxValue) == FunctionResultId.Succesfull
            ? area.staticPathClosedList.ConvertAll(node => node.ToWorldCell(area))
            : null;
    }

    /// <summary>The open route to the goal, or failing that the one through characters and barrels.</summary>
    internal static List<GridCell>? FindRouteTowards(MapObject unit, GridCell goal) =>
        FindRoute(unit, goal, ignoreDynamicObjects: false) ?? FindRoute(unit, goal, ignoreDynamicObjects: true);
}
