namespace Vellmoor.Core.Rules.World;

public static partial class AppSupportFunctions
{
    /// <summary>Makes the object the area's last, lists it on its cells and puts its picture there.</summary>
    public static void AddToArea(MapObject mapObject, MapArea area)
    {
        mapObject.MapAreaRef = area;
        mapObject.SetVisualPositionFromGridPosition();
        area.MapObjects.Add(mapObject);
        AddToTiles(mapObject, area);
    }

    /// <summary>Takes the object off its cells and out of the area. The map view is not told.</summary>
    public static void RemoveFromArea(MapObject mapObject, MapArea area)
    {
        RemoveFromTiles(mapObject, area);
        area.MapObjects.Remove(mapObject);
        mapObject.MapAreaRef = null;
    }

    /// <summary>Lists the object on each cell of its footprint that the area's grid has.</summary>
    public static void AddToTiles(MapObject mapObject, MapArea area)
    {
        foreach (var cell in Footprint.Of(mapObject))
        {
            ListAt(cell, area)?.Add(mapObject);
        }
    }

    public static void RemoveFromTiles(MapObject mapObject, MapArea area)
    {
        foreach (var cell in Footprint.Of(mapObject))
        {
            ListAt(cell, area)?.Remove(mapObject);
        }
    }

    /// <summary>Raises an event on the script of an entity. One without a script is passed over.</summary>
    internal static void RaiseOn(
        GameObject entity,
        AdvancedScriptEventId eventId,
        MapObject? activator,
        MapArea? area,
        params ReadOnlySpan<GridCell> cells)
    {
        if (entity.GetComponent<ScriptComponent>() is { } script)
        {
            script.ClearValues(activator, area);
            script.TargetLocations.AddRange(cells);
            script.RaiseEvent(eventId);
        }
    }
}
