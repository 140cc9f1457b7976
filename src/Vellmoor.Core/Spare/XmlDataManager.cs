/*
 * Loads templates into a TemplateMonster and copies their values into the fields of objects.
 * Lookups go straight to that store. Both ways of filling an object, from a template and from
 * split words, end in Bind, which decides what is set.
 */
namespace Vellmoor.Core.Spare;

/// <summary>A template store for tools, which binds only plain values and none of the game's own value types.</summary>
public sealed class XmlDataManager
{
    /// <summary>
    /// Enums are let through separately in Bind, since each is a type of its own.
    /// </summary>
    private static readonly HashSet<Type> _plainTypes =
        [typeof(int), typeof(uint), typeof(byte), typeof(float), typeof(bool), typeof(string), typeof(string[])];

    private readonly TemplateMonster _store = new();

    public IReadOnlyList<XmlData> Roots => _store.Roots;

    public void LoadXmlFile(string path)
    {
        using var stream = File.OpenRead(path);
        _store.Load(stream, path);
    }

    public void LoadXmlFile(Stream stream) => _store.Load(stream);

    public XmlData? FindTemplate(string type, string id) => _store.FindTemplate(type, id);

    public XmlData? RecursiveSearch(XmlData start, string type, string id) => _store.RecursiveSearch(start, type, id);

    public List<XmlData> FindAllTypes(string type) => _store.FindAllTypes(type);

    public List<XmlData> FindAllTypes(XmlData start, string type) => _store.FindAllTypes(start, type);

    public void SetTemplateValuesOnObject(object target, XmlData template) =>
        template.NameValues.ForEach(pair => Bind(target, pair.Name, pair.Value));

    /// <inheritdoc cref="TemplateMonster.SetValuesOnObjectFromStringArray"/>
    public void SetValuesOnObjectFromStringArray(object target, string[] words)
    {
        // The first and last words are cut off, so of four words the middle two are bound. Fewer
        // than two words make the range throw.
        foreach (var (name, value) in words[1..^1].Select(word => ValueText.Pair(ValueText.Split(word, '=', '"'))))
        {
            Bind(target, name, value);
        }
    }

    /// <summary>Builds an object from the template that has its class's name and this id.</summary>
    public T? CreateGameObjectFromTemplate<T>(string id)
        where T : class, new() =>
        CreateGameObjectFromTemplate<T>(typeof(T).Name, id);

    public T? CreateGameObjectFromTemplate<T>(string type, string id)
        where T : class, new()
    {
        // A missing template gives null, not an object with default values.
        if (FindTemplate(type, id) is not { } template)
        {
            return null;
        }

        var created = new T();
        // Fields that the template does not name keep what the constructor gave them.
        SetTemplateValuesOnObject(created, template);
        return created;
    }

    private static void Bind(object target, string name, string value)
    {
        // Only a public field with exactly this name is found. Unknown names, properties and
        // fields of other types are passed over silently, so a template may hold more than the
        // object takes.
        if (target.GetType().GetField(name)?.FieldType is { } type && (type.IsEnum || _plainTypes.Contains(type)))
        {
            AppHelpers.SetFieldByName(target, name, value);
        }
    }
}
