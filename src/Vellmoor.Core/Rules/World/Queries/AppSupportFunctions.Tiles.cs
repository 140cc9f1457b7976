using System.Runtime.InteropServices;

namespace Vellmoor.Core.Rules.World;

public static partial class AppSupportFunctions
{
    private const int MaxDropDistance = 3;

    /// <summary>The area's own list of a cell, or null when the cell's index lies outside the grid.</summary>
    /// <remarks>
    /// Only the index is tested, so a cell beside the area names one of the next row. For a cell that may lie
    /// anywhere, use <see cref="ObjectsAt"/>.
    /// </remarks>
    public static List<MapObject>? TilesAt(GridCell cell, MapArea area)
    {
        // Reckoned in 64 bits, so that a cell far away cannot wrap round onto one of the area's.
        var index = cell.X - (long)area.X + (cell.Y - (long)area.Y) * area.Width;
        return (ulong)index < (ulong)area.Tiles.Length ? area.Tiles[index] : null;
    }

    /// <summary>The objects on a cell, and none outside the area. Nothing may move while the span is read.</summary>
    public static ReadOnlySpan<MapObject> ObjectsAt(GridCell cell, MapArea area) =>
        CollectionsMarshal.AsSpan(ListAt(cell, area));

    public static bool IsCellInArea(GridCell cell, MapArea area) =>
        (uint)(cell.X - area.X) < (uint)area.Width && (uint)(cell.Y - area.Y) < (uint)area.Height;

    /// <summary>Whether the cell is void or something on it blocks walking.</summary>
    /// <param name="ignoreDynamics">Passes over all characters.</param>
    /// <param name="ignoreFriendlyUnits">Passes over the team mates of <paramref name="friendlyHero"/>.</param>
    public static bool IsTilePathBlocked(
        MapArea area,
        GridCell cell,
        bool ignoreDynamics = false,
        bool ignoreFriendlyUnits = false,
        MapObject? friendlyHero = null)
    {
        var objects = ObjectsAt(cell, area);
        foreach (var mapObject in objects)
        {
            var isIgnored = mapObject.Type == MapObjectType.Character
                && (ignoreDynamics
                    || (ignoreFriendlyUnits && friendlyHero is not null && AreFriends(friendlyHero, mapObject)));
            if (!isIgnored && IsPathBlocker(mapObject))
            {
                return true;
            }
        }

        return objects.IsEmpty;
    }

    /// <summary>Whether the unit's whole footprint could not stand with its top-left on the cell.</summary>
    public static bool IsTilePathBlockedForUnit(MapArea area, GridCell cell, MapObject unit)
    {
        foreach (var covered in new Footprint(cell, unit.Size))
        {
            if (ObjectsAt(covered, area).IsEmpty
                || FindAt(covered, area, unit, static (other, unit) => other != unit && IsPathBlocker(other)) is { })
            {
                return true;
            }
        }

        return false;
    }

    public static bool HasWalkableFloor(GridCell cell, MapArea area) =>
        AnyAt(cell, area, static mapObject => mapObject.Type is MapObjectType.Floor or MapObjectType.Trap)
        && !IsTileWallOrClosedDoorBlocker(cell, area);

    public static bool IsTileWallOrClosedDoorBlocker(GridCell cell, MapArea area) => AnyAt(
        cell,
        area,
        static mapObject => mapObject is { Type: MapObjectType.Wall } or { Type: MapObjectType.Door, IsOpen: false });

    public static bool TileHasVisibleUndisarmedTrap(GridCell cell, MapArea area) =>
        AnyAt(cell, area, static mapObject => IsVisibleArmedTrap(mapObject));

    public static bool TileHasEnemyUnit(MapObject checker, GridCell cell) =>
        FindAt(cell, checker.Area, checker, static (other, checker) =>
            other is { Type: MapObjectType.Character, IsDead: false } && AreEnemies(checker, other)) is not null;

    public static bool IsFriendlyCharacterOnTile(MapArea area, GridCell cell, MapObject mapObject) =>
        FindAt(cell, area, mapObject, static (other, mapObject) =>
            other.Type == MapObjectType.Character && AreFriends(mapObject, other)) is not null;

    /// <summary>Picks, with one draw, one of the nearest free floor cells that the heroes have seen.</summary>
    public static bool FindEmptyTileAroundPosition(GridCell cell, MapArea map, out GridCell result)
    {
        var candidates = new List<GridCell>();
        for (var radius = 1; radius <= MaxDropDistance && candidates.Count == 0; radius++)
        {
            foreach (var candidate in Footprint.Around(cell, radius))
            {
                if (CanTakeDrop(candidate, map))
                {
                    candidates.Add(candidate);
                }
            }
        }

        result = candidates.Count > 0 ? candidates[AppData.Game.Random.Next(0, candidates.Count)] : cell;
        return candidates.Count > 0;
    }

    private static bool CanTakeDrop(GridCell cell, MapArea area) =>
        AnyAt(cell, area, static mapObject => mapObject is { Type: MapObjectType.Floor, IsHidden: false })
        && area.TilesVisible[AppHelpers.GetSingleMapRelativeIndex(cell, area)]
        && !AnyAt(cell, area, static mapObject =>
            mapObject is { Type: MapObjectType.Pickup or MapObjectType.ActivatePickup, IsHidden: false }
            || IsPathBlocker(mapObject)
            || IsVisibleArmedTrap(mapObject));

    internal static bool IsVisibleArmedTrap(MapObject mapObject) =>
        mapObject is { Type: MapObjectType.Trap, IsHidden: false, IsDisarmed: false };

    /// <summary>The cell's list, or null outside the area and while the area, still being built, has no grid.</summary>
    private static List<MapObject>? ListAt(GridCell cell, MapArea area) =>
        IsCellInArea(cell, area) ? TilesAt(cell, area) : null;

    private static bool AnyAt(GridCell cell, MapArea area, Predicate<MapObject> test) =>
        ListAt(cell, area)?.Exists(test) ?? false;

    /// <summary>Hands the test a second object, so that it need not capture one and allocate.</summary>
    private static MapObject? FindAt(
        GridCell cell, MapArea area, MapObject subject, Func<MapObject, MapObject, bool> test)
    {
        foreach (var mapObject in ObjectsAt(cell, area))
        {
            if (test(mapObject, subject))
            {
                return mapObject;
            }
        }

        return null;
    }
}
