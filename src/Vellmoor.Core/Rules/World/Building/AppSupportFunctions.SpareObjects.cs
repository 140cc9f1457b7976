namespace Vellmoor.Core.Rules.World;

// Ways to make and remove objects that nothing calls yet.
public static partial class AppSupportFunctions
{
    public static MapObject CreatePickup(MapArea mapArea, GridCell position, string icon)
    {
        var pickup = new MapObject
        {
            Type = MapObjectType.Pickup,
            Image = icon,
            Layer = MapLayerId.Special,
            Position = position,
        };
        AddToArea(pickup, mapArea);
        return pickup;
    }

    /// <summary>Takes every object of that name off the map. The map view is not told.</summary>
    public static void DestroyMapObject(string name, Map map)
    {
        foreach (var area in map.Areas)
        {
            foreach (var mapObject in area.MapObjects.Where(mapObject => mapObject.Name == name).ToList())
            {
                RemoveFromArea(mapObject, area);
            }
        }
    }
}
