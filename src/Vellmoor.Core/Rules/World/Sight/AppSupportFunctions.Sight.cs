/*
 * Decides what blocks movement and sight on a map, and whether one cell can be seen from another.
 * HasLineofSight walks a SightLine from start to end and gives up at the first cell for which
 * StopsSight is true; HeroVisibility uses the same test to end its rays.
 */
namespace Vellmoor.Core.Rules.World;

public static partial class AppSupportFunctions
{
    public static bool IsPathBlocker(MapObject mapObject) =>
        mapObject is { IsPathBlocker: true, IsHidden: false }
            and not { Type: MapObjectType.BreakableTreasure, IsBroken: true }
            and not { Type: MapObjectType.Character, IsDead: true }
            and not { Type: MapObjectType.Door, IsOpen: true };

    public static bool IsSightBlocker(MapObject mapObject) =>
        mapObject is { IsSightBlocker: true, IsHidden: false } and not { Type: MapObjectType.Door, IsOpen: true };

    /// <summary>Whether nothing after the start cell stops the view. What stands on the end cell counts.</summary>
    public static bool HasLineofSight(GridCell start, GridCell end, MapArea map)
    {
        // With either cell outside the area no line is walked, so only a cell paired with itself
        // counts as seen.
        if (!IsCellInArea(start, map) || !IsCellInArea(end, map))
        {
            return start == end;
        }

        foreach (var cell in new SightLine(start, end))
        {
            if (StopsSight(cell, map))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Whether the heroes have discovered the cell. A cell outside the area counts as explored.</summary>
    public static bool IsTileExplored(MapArea mapArea, GridCell cell) =>
        ListAt(cell, mapArea) is null || mapArea.TilesDiscovered[AppHelpers.GetSingleMapRelativeIndex(cell, mapArea)];

    internal static bool StopsSight(GridCell cell, MapArea area)
    {
        var objects = ObjectsAt(cell, area);
        foreach (var mapObject in objects)
        {
            if (IsSightBlocker(mapObject))
            {
                return true;
            }
        }

        // Reached when no object blocks. A cell that holds no objects at all still stops sight, so
        // bare map is opaque.
        return objects.IsEmpty;
    }
}
