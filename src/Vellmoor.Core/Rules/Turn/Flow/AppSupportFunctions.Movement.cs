namespace Vellmoor.Core.Rules.World;

// Changing an object's cell, and what that sets off.
public static partial class AppSupportFunctions
{
    public static bool IsAbleToMove(MapObject unit) =>
        !unit.IsDead
        && unit.SelfRestrictions[(int)SelfRestrictionId.All] <= 0
        && unit.SelfRestrictions[(int)SelfRestrictionId.Movement] <= 0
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
        foreach (var cell in unit.Footprint)
        {
            foreach (var mapObject in SnapshotOf(cell, area))
            {
                var script = mapObject.GetComponent<ScriptComponent>();
                RaiseAt(script, AdvancedScriptEventId.OnTileEnter, unit, area, unit.Position);
            }

            FireTraps(unit, cell, area, firedTraps);
        }

        FinishMove(unit, area);
        return firedTraps.Count == 0;
    }

    /// <summary>Fires the traps under an object that has not moved. True when there was one.</summary>
    public static bool TriggerTrapsOnMapObjectPosition(MapObject mapObject)
    {
        var area = mapObject.Area;
        List<MapObject> firedTraps = [];
        foreach (var cell in mapObject.Footprint)
        {
            FireTraps(mapObject, cell, area, firedTraps);
        }

        return firedTraps.Count > 0;
    }

    /// <summary>Puts a unit and its picture on a cell without raising any event.</summary>
    internal static void PlaceQuietly(MapObject unit, GridCell position, MapArea? newMap)
    {
        Relocate(unit, position, newMap);
        unit.SetVisualPositionFromGridPosition();
    }

    private static void Relocate(MapObject unit, GridCell position, MapArea? newMap)
    {
        RemoveFromCells(unit);
        unit.Position = position;
        if (newMap is not null)
        {
            unit.MapAreaRef?.MapObjects.Remove(unit);
            unit.MapAreaRef = newMap;
            newMap.MapObjects.Add(unit);
        }

        AddToCells(unit);
    }

    /// <summary>A copy of a cell's objects, as the scripts that are run for them may add and remove some.</summary>
    private static MapObject[] SnapshotOf(GridCell cell, MapArea area) => TilesAt(cell, area)?.ToArray() ?? [];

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
                RaiseAt(trap.GetComponent<ScriptComponent>(), AdvancedScriptEventId.OnTrigger, unit, area, trap.Position);
            }
        }
    }

    private static void FinishMove(MapObject unit, MapArea area)
    {
        foreach (var subscriber in unit.Subscribers.ToArray())
        {
            RaiseAt(subscriber, AdvancedScriptEventId.OnMove, unit, unit.MapAreaRef ?? area, unit.Position);
        }

        unit.IsBlockingAttacksThisTurn = false;
        unit.PrimaryShieldPresentator?.Visible = false;
        if (unit is { CanDetectTraps: true, MapAreaRef: not null })
        {
            ScriptComponent.DetectTraps(unit);
        }
    }
}
