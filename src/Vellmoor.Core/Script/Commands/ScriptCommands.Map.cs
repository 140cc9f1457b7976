/*
 * Lets scripts set off other scripts, count things, reveal rooms and act on cells. RaiseTrigger
 * and IncreaseCounter first hand the activator and area to the other script through ClearValues
 * and then start it. PositionInArea guards commands that need a cell inside the area,
 * SpawnCharacter among them.
 */
namespace Vellmoor.Core.Script;

public static partial class ScriptCommands
{
    private static ScriptCommand[] MapCommands =>
    [
        Effect("RaiseTrigger", RaiseTrigger, "tile"),
        Effect("IncreaseCounter", IncreaseCounter, "name"),
        Effect("RevealRoom", RevealRoom, "position"),
        Effect("PerformActionOnTile", PerformActionOnTile, "position"),
    ];

    private static void RaiseTrigger(ScriptCall call)
    {
        // A missing tile, or one without a script, is passed over silently.
        if (call.Tile is { } tile && tile.GetComponent<ScriptComponent>() is { } script)
        {
            var activator = call.Activator;
            script.ClearValues(activator, activator.MapAreaRef);
            // Added after ClearValues, so that call cannot drop it. The target is the tile's own
            // cell, not the activator's.
            script.TargetLocations.Add(tile.Position);
            script.RaiseEvent(AdvancedScriptEventId.OnTrigger);
        }
    }

    private static void IncreaseCounter(ScriptCall call)
    {
        // Every counter with this id goes up by one and gets its new value; an unknown id changes
        // nothing.
        foreach (var counter in Session.CurrentMap.Counters.Where(counter => counter.Id == call.Name))
        {
            counter.Value++;
            counter.Script.ClearValues(call.Script.Activator, call.Script.MapAreaRef);
            counter.Script.OnCounterChanged(counter.Value);
        }
    }

    private static void RevealRoom(ScriptCall call)
    {
        var area = call.Area;
        var cell = PositionInArea(call);
        // One entry per tile of the area, fresh for each call, so no earlier search can hide a
        // cell from this one.
        var tested = new bool[area.Tiles.Length];
        AppSupportFunctions.TraverseVisibilityLoop(
            area, AppHelpers.GetRelativePosition(cell, area), area.TilesVisible, area.TilesDiscovered, tested);

        var index = AppHelpers.GetSingleMapRelativeIndex(cell, area);
        // The starting cell is marked directly, so it is revealed whatever the traversal did with
        // it.
        area.TilesDiscovered[index] = true;
        area.TilesVisible[index] = true;
    }

    /// <summary>Has the activator act on a cell as if the player had tapped it, without walking there.</summary>
    private static void PerformActionOnTile(ScriptCall call)
    {
        var hero = call.Activator;
        var interaction = AppSupportFunctions.DetermineInteractionTypeWithTile(hero, call.Position, out var tile);
        AppSupportFunctions.PerformActionOnTile(hero, call.Position, tile, interaction);
    }

    private static GridCell PositionInArea(ScriptCall call) =>
        AppSupportFunctions.IsCellInArea(call.Position, call.Area)
            ? call.Position
            : throw new ScriptFaultException($"{call.Position} lies outside the area", "position");
}
