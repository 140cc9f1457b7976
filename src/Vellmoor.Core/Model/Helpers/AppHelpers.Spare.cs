using System.Reflection;
using System.Text;

namespace Vellmoor.Core.Model;

// Operations that nothing calls yet.
public static partial class AppHelpers
{
    private const int MaxMapEntryBytes = 1024;

    private static readonly HashSet<Type> _editableTypes =
    [
        typeof(int), typeof(ushort), typeof(uint), typeof(double), typeof(float), typeof(bool), typeof(string),
        typeof(string[]), typeof(GridCell), typeof(ValueModifier), typeof(SpellMultiplier), typeof(DoubleValue),
        typeof(DoubleValueModifier), typeof(MultiTreasure),
    ];

    public static double Log(double a, double newBase) => Math.Log(a, newBase);

    /// <summary>Finds the first element with exactly this name, from the start element down.</summary>
    public static XmlData? FindXmlNodeWithType(string type, XmlData start) =>
        start.SelfAndDescendants().FirstOrDefault(element => element.Type == type);

    /// <summary>Binds pairs of a field's name and its value.</summary>
    public static void SetObjectFields(object target, IEnumerable<string[]> pairs)
    {
        foreach (var (name, value) in pairs.Select(ValueText.Pair))
        {
            SetFieldByName(target, name, value);
        }
    }

    /// <summary>Reads a counted list of texts, each of them a byte length and UTF-8.</summary>
    public static List<string> LoadMap(Stream stream)
    {
        using var reader = new BinaryReader(stream, Encoding.UTF8, leaveOpen: true);
        var buffer = new byte[MaxMapEntryBytes];
        List<string> entries = [];
        for (var count = reader.ReadInt32(); count > 0; count--)
        {
            var bytes = buffer.AsSpan(0, reader.ReadInt32());
            reader.ReadExactly(bytes);
            entries.Add(Encoding.UTF8.GetString(bytes));
        }

        return entries;
    }

    public static bool IsEditableType(FieldInfo field) =>
        field.FieldType.IsEnum || _editableTypes.Contains(field.FieldType);

    /// <summary>Writes an object's editable fields as one tag, with "#" between its words.</summary>
    public static string CreateMapObjectStringXml(MapObject mapObject)
    {
        var attributes =
            from field in typeof(MapObject).GetFields(BindingFlags.Public | BindingFlags.Instance)
            where IsEditableType(field)
            let text = EditableText(field.GetValue(mapObject))
            where text is not (null or "0" or "False")
            select $"#{field.Name}=\"{text}\"";
        return $"<MapObject{string.Concat(attributes)}#/>";
    }

    private static string? EditableText(object? value) => value switch
    {
        null or string[] { Length: 0 } => null,
        string[] texts => string.Join(", ", texts),
        _ => FormattableString.Invariant($"{value}"),
    };
}
