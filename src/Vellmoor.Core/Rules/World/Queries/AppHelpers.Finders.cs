namespace Vellmoor.Core.Model;

public static partial class AppHelpers
{
    public static bool IsMapIndexWithinBounds(int index, MapArea area) => (uint)index < (uint)area.Tiles.Length;

    /// <summary>The world cell under the pointer. Pointer and scrolling are in pixels; the scale is the zoom.</summary>
    public static GridCell FindMapGridpointFromMouse(Vector2 pointer, Vector2 scrolling, Vector2 scale) => new(
        CellAtDistance(pointer.X - scrolling.X, scale.X * AppConstants.GridWidth),
        CellAtDistance(pointer.Y - scrolling.Y, scale.Y * AppConstants.GridHeight));

    /// <summary>Appends every element of that name below <paramref name="xml"/>, in document order.</summary>
    public static void FindAllXmlTypes(string type, XmlData xml, List<XmlData> list)
    {
        foreach (var child in xml.Children)
        {
            if (child.Type == type)
            {
                list.Add(child);
            }

            FindAllXmlTypes(type, child, list);
        }
    }

    /// <summary>A new list of the objects that cover the cell, in the area's order rather than the cell's.</summary>
    public static List<MapObject> FindMapbojectsOnTile(MapArea area, int x, int y) =>
        [.. area.MapObjects.Where(mapObject => Footprint.Of(mapObject).Contains(new GridCell(x, y)))];

    public static List<MapObject> FindMapbojectInTeamAndType(MapArea area, string? team, MapObjectType type) =>
        [.. area.MapObjects.Where(mapObject => mapObject.Type == type && mapObject.Team == team)];

    /// <summary>The area's characters, dead ones too, that are hostile to the team or charmed against it.</summary>
    public static List<MapObject> FindAllTeamEnemiesInRange(MapArea area, string? team, MapObject? excludeSelf) =>
        FindOtherCharacters(area, excludeSelf, character =>
            AppSupportFunctions.AreEnemies(character.Team, team)
            || (character.IsCharmedThisTurn && AppSupportFunctions.AreFriends(character.Team, team)));

    public static List<MapObject> FindAllTeamFriendsInRange(MapArea area, string? team, MapObject? excludeSelf) =>
        FindOtherCharacters(area, excludeSelf, character => AppSupportFunctions.AreFriends(character.Team, team));

    public static MapObject? FindGlobalMapObjectWithName(Map map, string? name) =>
        AllObjects(map).FirstOrDefault(mapObject => mapObject.Name == name);

    public static MapObject? FindFirstMapObjectWithName(MapArea area, string? name) =>
        area.MapObjects.FirstOrDefault(mapObject => mapObject.Name == name);

    public static void FindGlobalMapObjectsWithId(MapArea area, string id, List<MapObject> list) =>
        list.AddRange(area.MapObjects.Where(mapObject => mapObject.Id == id));

    private static IEnumerable<MapObject> AllObjects(Map map) => map.Areas.SelectMany(area => area.MapObjects);

    private static List<MapObject> FindOtherCharacters(MapArea area, MapObject? self, Func<MapObject, bool> test) =>
        [.. area.MapObjects.Characters.Where(other => other != self && test(other))];

    private static int CellAtDistance(float distance, float cellSize) =>
        (int)(distance / cellSize - (distance < 0 ? 1 : 0));
}
