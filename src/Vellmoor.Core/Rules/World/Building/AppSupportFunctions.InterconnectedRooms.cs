/*
 * Fills a new map with one generated area. The generator builds a 64 by 64 dungeon, and each tile
 * whose id has a template name becomes a map object on its cell. The area gets no size or grid
 * here; CreateMap measures and grids it afterwards.
 */
namespace Vellmoor.Core.Rules.World;

public static partial class AppSupportFunctions
{
    private const int InterconnectedRoomsGridSide = 64;

    /// <summary>Adds one area of wall-sharing rooms. They are drawn from the clock's seed, so peers differ.</summary>
    public static void CreateMapFromAlgorithmInterconnectedRooms(Map map)
    {
        var area = new MapArea { MapRef = map };
        map.Areas.Add(area);

        var generator = new RandomDungeonGeneratorInterconnectedRooms(
            InterconnectedRoomsGridSide, InterconnectedRoomsGridSide);
        generator.BuildRandomDungeon();
        foreach (var tile in generator.SingleTiles)
        {
            // A tile id that TemplateIdOf does not know gives null and leaves no object behind.
            if (TemplateIdOf(tile.Id) is { } id)
            {
                var mapObject = Bound(new MapObject(), RequireMapObjectTemplate(id));
                mapObject.Position = new GridCell(tile.X, tile.Y);
                AddToArea(mapObject, area);
            }
        }
    }

    private static string? TemplateIdOf(RandomTileId tile) => tile switch
    {
        RandomTileId.Wall => "DungeonWall",
        RandomTileId.Floor => "DungeonFloor",
        RandomTileId.Door => "Door",
        RandomTileId.StartLocation => "StartLocation",
        _ => null,
    };
}
