namespace Vellmoor.Playtest.Checking;

/// <summary>What a map's objects and scripts can refer to by name.</summary>
/// <param name="map">Null for templates, which may be used on any map and so may name any object or counter.</param>
internal sealed class MapScope(XmlData? map)
{
    private readonly HashSet<string?> _counters = ValuesOf(map, "Counter", "Id");
    private readonly HashSet<string?> _scripts = ValuesOf(map, "ScriptRef", "Id");

    // Heroes and whatever scripts spawn carry their templates' names.
    private readonly HashSet<string?> _names =
    [
        .. ValuesOf(map, "MapObject", "Name"),
        .. AppData.Templates.Roots.SelectMany(root => ValuesOf(root, "MapObject", "Name")),
    ];

    public string? ProblemWithObjectName(string name) =>
        Problem.Unless(map is null || _names.Contains(name), $"no object is named \"{name}\"");

    public string? ProblemWithCounter(string id) =>
        Problem.Unless(map is null || _counters.Contains(id), $"unknown counter \"{id}\"");

    public string? ProblemWithScriptRef(string id) =>
        _scripts.Contains(id) ? null : Problem.WithTemplate("ScriptRef", id);

    private static HashSet<string?> ValuesOf(XmlData? root, string type, string attribute) =>
        [.. (root?.Descendants() ?? []).Where(node => node.Type == type).Select(node => node.GetValue(attribute))];
}
