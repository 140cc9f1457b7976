/*
 * Indexes template XML and builds game objects from it. Add keeps each root and enters the
 * elements that have an Id in _index, under element name and id, where FindTemplate looks them up;
 * FindAllTypes and RecursiveSearch walk the trees instead. CreateGameObject finds a template,
 * binds its attributes and turns each child element into a component. Documents must be added
 * before they are looked up, since a search that finds nothing gives null or an empty list and
 * loads nothing.
 */
using System.Globalization;

namespace Vellmoor.Core.Model;

/// <summary>The store of all templates: heroes, monsters, tiles, items, powers, shared scripts and teams.</summary>
public sealed partial class TemplateMonster
{
    /// <summary>
    /// Maps the name of a child element to its component class. AddComponent throws on a name that
    /// has no entry here.
    /// </summary>
    private static readonly Dictionary<string, Type> _componentClasses = new()
    {
        [nameof(ScriptComponent)] = typeof(ScriptComponent),
        [nameof(ItemComponent)] = typeof(ItemComponent),
        [nameof(SpecialPowerComponent)] = typeof(SpecialPowerComponent),
        [nameof(VisualComponent)] = typeof(VisualComponent),
    };

    /// <summary>
    /// The order matters: Add keeps the first of two elements with one name and id, so Content/Data
    /// wins over the files after it.
    /// </summary>
    private static readonly string[] _packagedFiles =
        ["Content/Data", "Content/DataPowers", "Content/DataItems", "Content/DataScripts"];

    private readonly List<XmlData> _roots = [];
    private readonly Dictionary<(string Type, string Id), XmlData> _index = [];

    /// <summary>One element for each file, in load order.</summary>
    public IReadOnlyList<XmlData> Roots => _roots;

    /// <summary>The store that the game starts with: the four packaged files, in their order of precedence.</summary>
    public static TemplateMonster LoadPackaged()
    {
        var store = new TemplateMonster();
        foreach (var file in _packagedFiles)
        {
            store.Add(AppHelpers.LoadXmlResource(file));
        }

        return store;
    }

    /// <summary>
    /// The resource name is stored on the elements, and errors about them begin with it.
    /// </summary>
    public void Load(Stream stream, string resourceName = "Templates") =>
        Add(AppHelpers.LoadXmlDataFromFileContents(stream, resourceName));

    /// <summary>Adds the templates below a root. Of two with one name and id, the one met first wins.</summary>
    public void Add(XmlData root)
    {
        _roots.Add(root);
        foreach (var element in root.Descendants())
        {
            if (element.GetValue("Id") is { } id)
            {
                _index.TryAdd((element.Type, id), element);
            }
        }
    }

    public XmlData? FindTemplate(string type, string? id) => id is null ? null : _index.GetValueOrDefault((type, id));

    public XmlData? RecursiveSearch(XmlData start, string type, string id) =>
        start.Descendants().FirstOrDefault(element => element.Type == type && element.GetValue("Id") == id);

    /// <summary>
    /// Walks the roots and not the index, so it also lists duplicates that Add left out of _index.
    /// </summary>
    public List<XmlData> FindAllTypes(string type) => [.. _roots.SelectMany(root => FindAllTypes(root, type))];

    public List<XmlData> FindAllTypes(XmlData start, string type) =>
        [.. start.Descendants().Where(element => element.Type == type)];

    public void SetTemplateValuesOnObject(object target, XmlData template) =>
        AppHelpers.BindAttributes(target, template);

    /// <summary>Whether the item or power with this id has a component of that name.</summary>
    public bool IsTemplateIdOfType(string? id, string componentName) =>
        FindTemplate(nameof(GameObject), id)?.Children.Exists(child => child.Type == componentName) ?? false;

    /// <summary>Builds an item or a power with its components, if there is a template for it.</summary>
    public GameObject? CreateGameObject(string? id)
    {
        if (FindTemplate(nameof(GameObject), id) is not { } template)
        {
            return null;
        }

        var entity = new GameObject();
        // The attributes are bound first, because AddComponent quotes entity.Id in its errors.
        SetTemplateValuesOnObject(entity, template);
        foreach (var child in template.Children)
        {
            AddComponent(entity, child);
        }

        return entity;
    }

    /// <summary>
    /// The bonuses live in an array indexed by AttributeId, which binding by field name does not
    /// fill. Attack="2" stores 2 at the index of Attack, while Attack="2.5" throws.
    /// </summary>
    private static void ReadBonuses(ItemComponent item, XmlData element)
    {
        for (var attribute = AttributeId.Attack; attribute < AttributeId.Count; attribute++)
        {
            var name = attribute.ToString();
            // For a missing attribute, Find gives a default pair whose Value is null, so the
            // item's value stays as it was.
            if (element.NameValues.Find(pair => pair.Name == name).Value is { } text)
            {
                var isNumber = int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var bonus);
                item.Attributes[(int)attribute].Value = isNumber
                    ? bonus
                    : throw AppHelpers.UnreadableValue(element, $"{name}=\"{text}\" is not a whole number.");
            }
        }
    }

    private void AddComponent(GameObject entity, XmlData element)
    {
        if (!_componentClasses.TryGetValue(element.Type, out var componentClass))
        {
            throw new ContentException(element, $"'{entity.Id}' names a component that does not exist.");
        }

        if (entity.Components.ContainsKey(componentClass))
        {
            throw new ContentException(element, $"'{entity.Id}' has this component twice.");
        }

        var component = entity.AddComponent(componentClass);
        SetTemplateValuesOnObject(component, element);
        if (component is ScriptComponent script)
        {
            // Keeps the raw element, from which no script tree is built here.
            script.Scripts = element;
        }
        else if (component is ItemComponent item)
        {
            ReadBonuses(item, element);
        }
    }
}
