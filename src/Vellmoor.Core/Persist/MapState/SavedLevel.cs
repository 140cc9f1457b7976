namespace Vellmoor.Core.Persist;

/// <summary>What the saves of one level have in common. Made on the main thread, since it makes a map object.</summary>
internal sealed class SavedLevel(Map map)
{
    private readonly MapObject _blank = new();
    private readonly Dictionary<string, MapObject> _asTemplate = [];

    public Map Map => map;

    /// <summary>Null while the level has no such file; its saves then hold every object themselves.</summary>
    public StaticObjectFile? StaticFile { get; set; }

    /// <summary>The latest such file asked for. It becomes <see cref="StaticFile"/> once it is on the disk.</summary>
    public StaticObjectFile? StaticFileAskedFor { get; set; }

    /// <summary>An object with no field set.</summary>
    public MapObject Blank => _blank;

    /// <summary>An object as its template alone makes it: what a loaded one starts from.</summary>
    public MapObject AsTemplate(string id)
    {
        if (!_asTemplate.TryGetValue(id, out var mapObject))
        {
            _asTemplate[id] = mapObject = _blank.ShallowCopy();
            ApplyTemplate(mapObject, id);
        }

        return mapObject;
    }

    /// <summary>Some objects, such as dropped coins, are made by the rules and have no template.</summary>
    public static void ApplyTemplate(MapObject mapObject, string? id)
    {
        if (AppData.Templates.FindTemplate(nameof(MapObject), id) is { } template)
        {
            mapObject.XmlData = template;
            AppData.Templates.SetTemplateValuesOnObject(mapObject, template);
        }
    }
}
