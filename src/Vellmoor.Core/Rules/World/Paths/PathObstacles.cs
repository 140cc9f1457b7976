using System.Runtime.InteropServices;

namespace Vellmoor.Core.Rules.World;

/// <summary>What stands in the way of one unit during one path search, looked up as cells are reached.</summary>
internal readonly record struct PathObstacles(
    MapArea Area, MapObject Unit, bool IgnoreDynamicObjects, bool IgnoreFriendlyUnits, bool OnlyWalls)
{
    /// <summary>Whether the unit's footprint fits with its top-left on the cell of that index.</summary>
    public bool HasRoomAt(int index)
    {
        for (var row = 0; row < Unit.Size.Y; row++)
        {
            for (var column = 0; column < Unit.Size.X; column++)
            {
                var covered = index + column + row * Area.Width;
                if (covered < Area.Tiles.Length && IsObstructed(Area.Tiles[covered]))
                {
                    return false;
                }
            }
        }

        return true;
    }

    private bool IsObstructed(List<MapObject> cell)
    {
        foreach (var mapObject in CollectionsMarshal.AsSpan(cell))
        {
            if (IsObstacle(mapObject) && !IsPassedOver(mapObject))
            {
                return true;
            }
        }

        return cell.Count == 0;
    }

    /// <summary>Everyone but a monster walks around a trap that is in plain view.</summary>
    private bool IsObstacle(MapObject mapObject) =>
        AppSupportFunctions.IsPathBlocker(mapObject)
        || (AppSupportFunctions.IsVisibleArmedTrap(mapObject) && Unit.CharacterType != CharacterTypeId.Monster);

    private bool IsPassedOver(MapObject mapObject) =>
        mapObject == Unit
        || (OnlyWalls && mapObject.Type != MapObjectType.Wall)
        || (IgnoreDynamicObjects && mapObject.Type is MapObjectType.Character or MapObjectType.BreakableTreasure)
        || (IgnoreFriendlyUnits && mapObject.Type == MapObjectType.Character && mapObject.Team == Unit.Team);
}
