namespace Vellmoor.Core.Rules.World;

// Changing an object's cell, and what that sets off.
public static partial class AppSupportFunctions
{
    public static bool IsAbleToMove(MapObject unit) =>
        IsFreeTo(SelfRestrictionId.Movement, unit)
        && (unit.CharacterType != CharacterTypeId.Monster || unit.IsMonsterAwake);

    public static void ReduceMovementPoint(IMovesRemaining unit, MapObject mover) => unit.MovesRemainingProperty--;

    /// <summary>
    /// Moves a unit, into another area if one is given, and raises the events of its arrival. False when a trap
    /// fired, which ends a walk.
    /// </summary>
    public static bool AlterPosition(MapObject unit, GridCell position, MapArea? newMap = null)
    {
        unit.PostionChangedOnce |= position != unit.LastPosition;
        unit.LastPosition = unit.Position;
        Relocate(unit, position, newMap);

        var area = unit.Area;
        List<MapObject> firedTraps = [];
        foreach (var cell in Footprint.Of(unit))
        {
            foreach (var mapObject in SnapshotOf(cell, area))
            {
                RaiseOn(mapObject, AdvancedScriptEventId.OnTileEnter, unit, area, unit.Position);
            }

            FireTraps(unit, cell, area, firedTraps);
        }

        FinishMove(unit, area);
        return firedTraps.Count == 0;
    }

    /// <summary>Puts a unit and its picture on a cell without raising any event.</summary>
    internal static void PlaceQuietly(MapObject unit, GridCell position, MapArea? newMap)
    {
        Relocate(unit, position, newMap);
        unit.SetVisualPositionFromGridPosition();
    }

    private static void Relocate(MapObject unit, GridCell position, MapArea? newMap)
    {
        if (unit.MapAreaRef is { } oldArea)
        {
            RemoveFromTiles(unit, oldArea);
        }

        unit.Position = position;
        if (newMap is not null)
        {
            unit.MapAreaRef?.MapObjects.Remove(unit);
            unit.MapAreaRef = newMap;
            newMap.MapObjects.Add(unit);
        }

        AddToTiles(unit, unit.Area);
    }

    /// <summary>A copy of a cell's objects, as the scripts that are run for them may add and remove some.</summary>
    private static MapObject[] SnapshotOf(GridCell cell, MapArea area) => [.. ObjectsAt(cell, area)];

    private static void FireTraps(MapObject unit, GridCell cell, MapArea area, List<MapObject> firedTraps)
    {
        foreach (var trap in SnapshotOf(cell, area))
        {
            if (trap is { Type: MapObjectType.Trap, IsTrigger: false, IsDisarmed: false }
                && AreEnemies(trap, unit)
                && !firedTraps.Contains(trap))
            {
                firedTraps.Add(trap);
                trap.IsHidden = false;
                RaiseOn(trap, AdvancedScriptEventId.OnTrigger, unit, area, trap.Position);
            }
        }
    }

    private static void FinishMove(MapObject unit, MapArea area)
    {
        foreach (var subscriber in unit.Subscribers.ToArray())
        {
            subscriber.ClearValues(unit, unit.MapAreaRef ?? area);
            subscriber.TargetLocations.Add(unit.Position);
            subscriber.RaiseEvent(AdvancedScriptEventId.OnMove);
        }

        unit.IsBlockingAttacksThisTurn = false;
        unit.PrimaryShieldPresentator?.Visible = false;
        if (unit is { CanDetectTraps: true, MapAreaRef: not null })
        {
            traverseFindCounter = 0;
            ScriptComponent.DetectTraps(unit);
        }
    }
}
