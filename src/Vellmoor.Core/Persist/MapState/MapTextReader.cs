/*
 * Turns a saved map text, and the static objects file it may refer to, back into a playable level.
 * The constructor parses the text, checks and parses the static file if the text names a checksum,
 * and reads the session. RebuildLevel then creates the map, fills each area and wires the
 * conditions. Objects must be added in file order, because the saved cell orders refer to them by
 * their position in the area.
 */
using System.Globalization;
using System.Text;

namespace Vellmoor.Core.Persist;

/// <summary>Rebuilds a level from the text of its save.</summary>
/// <remarks>
/// Unlike the building of a new level, this grants no powers and raises no event: all that has already happened.
/// </remarks>
internal sealed partial class MapTextReader
{
    private readonly XmlData _root;
    private readonly XmlData _areas;
    private readonly string _staticFileName;
    private readonly string? _staticChecksum;
    private readonly List<XmlData> _staticElements;
    /// <summary>
    /// Filled while the areas are rebuilt, then handed to the level with each object's index in the
    /// static file.
    /// </summary>
    private readonly List<(int Index, MapObject Item)> _staticObjects = [];

    public MapTextReader(string text, string staticFileName)
    {
        _root = Parse(text);
        _areas = Child(_root, "Areas");
        _staticFileName = staticFileName;
        _staticChecksum = _areas.GetValue("StaticChecksum");
        // Needs the file name and checksum fields, so they are set before this call.
        _staticElements = _staticChecksum is null ? [] : ReadStaticElements();
        Session = Read<SavedSession>(Child(_root, "Session"));
    }

    public SavedSession Session { get; }

    /// <summary>
    /// Call this once per reader, since each call would add to the same list of static objects.
    /// </summary>
    public SavedLevel RebuildLevel(List<bool[]> discovered)
    {
        var map = AppSupportFunctions.CreateEmptyMap(_root);
        // The next save copies the map's attributes and its conditions and quests from this
        // header.
        map.XmlHeader = _root;
        foreach (var element in _root.Children.Where(element => element != _areas))
        {
            AppSupportFunctions.CreateGameObjectFromXml(element, map, null, null, 0);
        }

        // The first area takes the first block of flags, and so on by position.
        foreach (var (element, cells) in _areas.Children.Zip(discovered))
        {
            RebuildArea(element, map, cells);
        }

        AppSupportFunctions.WireConditions(map);
        return new SavedLevel(map)
        {
            StaticFile = _staticChecksum is null ? null : new(_staticFileName, _staticChecksum, _staticObjects),
        };
    }

    private List<XmlData> ReadStaticElements()
    {
        // The static text is a run of elements with no common root, so one is wrapped around it
        // for parsing. The checksum covers the text without that wrapper.
        var text = MapStateFile.ReadStatic(SaveQueue.ReadAllBytes(_staticFileName));
        return Checksum.Of(text) == _staticChecksum
            ? Parse($"<MapObjects>{text}</MapObjects>").Children
            : throw new IOException("The static objects are damaged, or are those of another level.");
    }

    private void RebuildArea(XmlData element, Map map, bool[] discovered)
    {
        var area = AppSupportFunctions.AddArea(map, element);
        foreach (var child in Child(element, "MapObjects").Children)
        {
            if (child.Type == "StaticObjects")
            {
                AddStaticObjects(Read<SavedRun>(child), area);
            }
            else
            {
                AddObject(child, area);
            }
        }

        area.Regions.AddRange(ReadAll<MapRegion>(element, "MapRegion"));
        AppSupportFunctions.CreateGrid(area);
        foreach (var cell in element.Children.Where(child => child.Type == "Cell"))
        {
            // Replaces the order that the grid gave this cell. With the objects "5, 2", the cell
            // holds the area's object 5 first and object 2 second. The writer lists only cells
            // whose order is not ascending.
            area.Tiles[Numbers(cell, "Index")[0]] = [.. Numbers(cell, "Objects").Select(i => area.MapObjects[i])];
        }

        // The rules never discover a cell without showing it.
        discovered.CopyTo(area.TilesDiscovered, 0);
        discovered.CopyTo(area.TilesVisible, 0);
    }

    private void AddStaticObjects(SavedRun run, MapArea area)
    {
        // A run with First 4 and Count 3 adds the static elements 4, 5 and 6, each as an object of
        // its own, so later objects keep their numbers.
        foreach (var index in Enumerable.Range(run.First, run.Count))
        {
            _staticObjects.Add((index, AddObject(_staticElements[index], area)));
        }
    }

    private static XmlData Parse(string text)
    {
        using var stream = new MemoryStream(Encoding.UTF8.GetBytes(text));
        return AppHelpers.LoadXmlDataFromFileContents(stream, "The map state");
    }

    /// <summary>
    /// If several children have the type, the last one counts; the writer puts the session and the
    /// areas at the end.
    /// </summary>
    private static XmlData Child(XmlData element, string type) =>
        element.Children.FindLast(child => child.Type == type)
        ?? throw new IOException($"The map state has no <{type}>.");

    private static T Read<T>(XmlData element)
        where T : class, new()
    {
        var record = new T();
        AppHelpers.BindAttributes(record, element);
        return record;
    }

    /// <summary>
    /// The records are made as the result is enumerated, so going through it twice would make new
    /// ones.
    /// </summary>
    private static IEnumerable<T> ReadAll<T>(XmlData parent, string type)
        where T : class, new() => parent.Children.Where(child => child.Type == type).Select(Read<T>);

    private static string[] Pieces(XmlData element, string name) => ValueText.List(element.GetValue(name) ?? "");

    private static int[] Numbers(XmlData element, string name) =>
        [.. Pieces(element, name).Select(piece => int.Parse(piece, CultureInfo.InvariantCulture))];
}
