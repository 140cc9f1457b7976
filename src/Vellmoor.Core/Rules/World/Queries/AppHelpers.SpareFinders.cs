/*
 * Answers lookups by scanning an area's objects or regions, or through AllObjects every area of a
 * map, in stored order. The list finders build a new list, empty when nothing matches, so changing
 * it leaves the area alone. The single finders stop at the first match and give null without one.
 * The gold and experience accessors work directly on the hero passed in.
 */
namespace Vellmoor.Core.Model;

// Finders and accessors that nothing calls yet.
public static partial class AppHelpers
{
    /// <summary>The index of a world cell in its area's arrays. The caller checks that the cell lies inside.</summary>
    public static int GetSingleMapRelativeIndex(int x, int y, MapArea area) =>
        GetSingleMapRelativeIndex(new GridCell(x, y), area);

    public static GridCell RotateCell(
        int cellX, int cellY, int copyFromX, int copyFromY, int copyFromWidth, int copyFromHeight) =>
        new(copyFromWidth - 1 - cellY, copyFromY + cellX);

    /// <summary>
    /// Names must match exactly, so allies are left out, and a null team finds the objects that
    /// have none.
    /// </summary>
    public static List<MapObject> FindMapbojectInTeam(MapArea area, string? team) =>
        [.. area.MapObjects.Where(mapObject => mapObject.Team == team)];

    /// <summary>
    /// Unlike the overload that takes an area, this searches the whole map and returns a list
    /// instead of appending to the caller's.
    /// </summary>
    public static List<MapObject> FindGlobalMapObjectsWithId(Map map, string id) =>
        [.. AllObjects(map).Where(mapObject => mapObject.Id == id)];

    public static List<MapObject> FindMapObjectsWithId(MapArea area, string id) =>
        [.. area.MapObjects.Where(mapObject => mapObject.Id == id)];

    /// <summary>
    /// Compares only the object's position, not its footprint: a two-by-two object at (4, 4) is not
    /// found at (5, 4).
    /// </summary>
    public static MapObject? FindMapLayerObjectOnTile(int x, int y, MapLayerId layer, MapArea area) =>
        area.MapObjects.FirstOrDefault(other => other.Position == new GridCell(x, y) && other.Layer == layer);

    public static MapObject? FindMapObjectTypeObjectOnTile(int x, int y, MapObjectType type, MapArea area) =>
        area.MapObjects.FirstOrDefault(other => other.Position == new GridCell(x, y) && other.Type == type);

    public static MapObject? FindMapbojectWithUniqueId(Map map, uint id) =>
        AllObjects(map).FirstOrDefault(mapObject => mapObject.InstanceId == id);

    /// <summary>
    /// Where regions overlap, the earlier one in the area's list wins.
    /// </summary>
    public static MapRegion? FindRegionInLocation(MapArea area, GridCell cell) =>
        area.Regions.Find(region => new Footprint(region.Position, region.Size).Contains(cell));

    public static int GetGoldFromHeroOrPary(MapObject hero) => hero.Gold;

    public static void SetGoldFromHeroOrPary(MapObject hero, int gold) => hero.Gold = gold;

    /// <summary>
    /// The change carries its sign: 50 gold and a change of -20 leave 30.
    /// </summary>
    public static void ChangeGoldFromHeroOrPary(MapObject hero, int goldChange) => hero.Gold += goldChange;

    public static int GetExperienceFromHeroOrPary(MapObject hero) => hero.Experience;
}
