/*
 * Turns a map document into a playable Map in a fixed order: the empty map with its scripts and
 * script references, then its content, generated or read from the document, then each area's size
 * and grid, and last the links between checks and conditions. Content has to come before the grids
 * because an area is measured from its objects, and before the links because a check may name a
 * condition that stands later in the document.
 */
namespace Vellmoor.Core.Rules.World;

/// <summary>The rules of the world: maps, cells, teams, sight, walks, dice and spells.</summary>
public static partial class AppSupportFunctions
{
    private const int OpenListCapacity = 15000;
    private const int WalkCapacity = 250;
    /// <summary>Builds a map, ready for play, from a map document.</summary>
    public static Map CreateMap(XmlData xmlMap)
    {
        var map = CreateEmptyMap(xmlMap);
        if (map.MapGenerationAlgorithm == MapGenerationAlgorithmId.InterconnectedRooms)
        {
            CreateMapFromAlgorithmInterconnectedRooms(map);
        }
        else
        {
            CreateGameObjectFromXml(xmlMap, map, null, null, 0);
        }

        foreach (var area in map.Areas)
        {
            // The size has to be set first, since each per-cell array is Width * Height long.
            FitAreaToObjects(area);
            CreateGrid(area);
        }

        WireConditions(map);
        return map;
    }

    /// <summary>A map with the document's own attributes, handlers and script references, and no content yet.</summary>
    internal static Map CreateEmptyMap(XmlData xmlMap)
    {
        var map = new Map { GameRef = AppData.Session };
        AppHelpers.FindAllXmlTypes("ScriptRef", xmlMap, map.ScriptRefs);
        map.Script.Scripts = new XmlData();
        map.Script.Scripts.Children.AddRange(xmlMap.Children.Where(child => child.Type == "Event"));
        AppData.Templates.SetTemplateValuesOnObject(map, xmlMap);
        return map;
    }

    /// <summary>Gives an area whose size is known its per-cell arrays, and lists every object on its cells.</summary>
    internal static void CreateGrid(MapArea area)
    {
        var cellCount = area.Width * area.Height;
        area.TilesDiscovered = new bool[cellCount];
        area.TilesWithObjects = new bool[cellCount];
        area.TilesVisible = new bool[cellCount];
        area.Tiles = new List<MapObject>[cellCount];
        area.staticPathClosedList = new List<PathFinderNode>(WalkCapacity);
        area.CalcGrid = new PathFinderNodeFast[cellCount];
        // The comparer is built over the CalcGrid made just above, so that array has to exist by
        // now.
        area.staticPathPriorityQue = new PriorityQueueB<int>(new ComparePFNodeMatrix(area.CalcGrid), OpenListCapacity);
        // The new array holds only nulls, so each cell needs its own empty list before objects are
        // added.
        for (var index = 0; index < cellCount; index++)
        {
            area.Tiles[index] = [];
        }

        foreach (var mapObject in area.MapObjects)
        {
            AddToTiles(mapObject, area);
            PreloadPictures(mapObject);
        }

        // This waits until the objects are all listed, because one object can cover several cells.
        for (var index = 0; index < cellCount; index++)
        {
            area.TilesWithObjects[index] = area.Tiles[index].Count > 0;
        }
    }

    internal static void WireConditions(Map map)
    {
        foreach (var check in map.Checks)
        {
            if (check.ConditionNames is not { } names)
            {
                continue;
            }

            // A name that matches no condition leaves a null in ConditionRefs, which the loop
            // below passes over. If several conditions share a name, the first one is taken.
            check.ConditionRefs = [.. names.Select(name => map.Conditions.Find(condition => condition.Name == name))];
            foreach (var condition in check.ConditionRefs.OfType<Condition>())
            {
                (condition.Watchers ??= []).Add(check);
            }
        }
    }

    /// <summary>Sizes the area to the box around its objects. An area without any has no cells.</summary>
    private static void FitAreaToObjects(MapArea area)
    {
        if (area.MapObjects.Count == 0)
        {
            (area.Width, area.Height) = (0, 0);
            return;
        }

        area.X = area.MapObjects.Min(mapObject => mapObject.Position.X);
        area.Y = area.MapObjects.Min(mapObject => mapObject.Position.Y);
        // The right edge includes the object's size. Objects at X 3 with width 1 and at X 7 with
        // width 2 give X = 3 and Width = 9 - 3 = 6.
        area.Width = area.MapObjects.Max(mapObject => mapObject.Position.X + mapObject.Size.X) - area.X;
        area.Height = area.MapObjects.Max(mapObject => mapObject.Position.Y + mapObject.Size.Y) - area.Y;
    }

    private static void PreloadPictures(MapObject mapObject)
    {
        if (mapObject.TilesetImage is { } tile)
        {
            Ports.Shell.LoadTexture(tile);
        }
        else
        {
            Ports.Shell.LoadTexturesForMapobject(mapObject);
        }
    }
}
