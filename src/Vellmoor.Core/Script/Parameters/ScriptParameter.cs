/*
 * Defines the parameter names a command step may use and turns the matching "Variable" elements
 * into values. ScriptCall looks up each element's Id with Find, drops the names not found here,
 * and stores what Read returns. Read parses some kinds straight from the Value attribute and
 * leaves the others to the script, whose result Fit then checks. A value that does not suit its
 * kind raises a ScriptFaultException carrying the parameter's name, except that an Object
 * parameter becomes null.
 */
namespace Vellmoor.Core.Script;

/// <summary>A parameter name of the script language: its kind, and how a "Variable" element is read as one.</summary>
public sealed record ScriptParameter(string Name, ScriptParameterKind Kind, Type? EnumType = null)
{
    /// <summary>
    /// Must stay above _byName, since static fields are initialised in textual order. Each kind
    /// must also agree with the type ScriptCall asks for under that name, because its Get casts
    /// without converting.
    /// </summary>
    private static readonly ScriptParameter[] _table =
    [
        .. Named(ScriptParameterKind.Object, "character", "mapObject", "attacker", "defender", "tile"),
        .. Named(ScriptParameterKind.Any, "valueA", "valueB"),
        .. Named(
            ScriptParameterKind.Number,
            "targetSlot", "winSides", "count", "min", "max", "length", "sides", "offset", "amount", "entryChance",
            "firstNumber", "secondNumber", "maxBounces", "gold", "damageAmount"),
        .. Named(ScriptParameterKind.Truth, "allowDefenseRoll", "successOrFail", "allowDiagonals"),
        .. Named(
            ScriptParameterKind.Text, "powerId", "characterId", "team", "name", "text", "variableName", "scriptName"),
        new("variableValue", ScriptParameterKind.RawText),
        new("attributeId", ScriptParameterKind.Enumeration, typeof(AttributeId)),
        new("usageId", ScriptParameterKind.Enumeration, typeof(TemporaryStatEffectUsageId)),
        new("type", ScriptParameterKind.Enumeration, typeof(MapObjectType)),
        new("damageType", ScriptParameterKind.Enumeration, typeof(DamageType)),
        new("targetGroup", ScriptParameterKind.EnumerationList, typeof(TargetGroupId)),
        new("targetAlignment", ScriptParameterKind.EnumerationList, typeof(TargetAlignmentId)),
        new("position", ScriptParameterKind.Cell),
    ];

    /// <summary>
    /// A name listed twice in the table makes ToDictionary throw when the type is first used.
    /// Lookup is case-sensitive.
    /// </summary>
    private static readonly Dictionary<string, ScriptParameter> _byName = _table.ToDictionary(entry => entry.Name);

    public static ScriptParameter? Find(string? name) => name is null ? null : _byName.GetValueOrDefault(name);

    /// <summary>The value of a "Variable" element, for which a command nested in it may be run.</summary>
    public object? Read(ScriptComponent script, XmlData variable)
    {
        var text = variable.GetValue("Value");
        // RawText skips the script's reading, so "true" stays a string instead of becoming a bool.
        // A Cell is parsed from text only when nothing is nested in the element; otherwise the
        // nested command supplies it.
        return Kind switch
        {
            ScriptParameterKind.RawText => text,
            ScriptParameterKind.Enumeration => ReadEnumeration(text),
            ScriptParameterKind.EnumerationList => ReadEnumerationList(text),
            ScriptParameterKind.Cell when variable.Children.Count == 0 => ReadCell(text),
            _ => Fit(script.ScriptVariable(variable, text)),
        };
    }

    private static IEnumerable<ScriptParameter> Named(ScriptParameterKind kind, params string[] names) =>
        names.Select(name => new ScriptParameter(name, kind));

    /// <summary>
    /// The Object arm comes first and takes any value, so a number or text there gives null and no
    /// fault.
    /// </summary>
    private object? Fit(object? value) => (Kind, value) switch
    {
        (ScriptParameterKind.Object, _) => value as MapObject,
        (ScriptParameterKind.Cell, MapObject mapObject) => mapObject.Position,
        (ScriptParameterKind.Any, _)
            or (ScriptParameterKind.Number, int)
            or (ScriptParameterKind.Truth, bool)
            or (ScriptParameterKind.Text, string or null)
            or (ScriptParameterKind.Cell, GridCell) => value,
        _ => throw Misfit(value),
    };

    // The platform would also take a combination such as "Attack, Mind", or any number; the language takes one
    // value of the enumeration, by its name or its number.
    private object ReadEnumeration(string? text) =>
        EnumType is not null
        && text?.Contains(',') == false
        && Enum.TryParse(EnumType, text, ignoreCase: true, out var value)
        && Enum.IsDefined(EnumType, value)
            ? value
            : throw Misfit(text);

    /// <summary>
    /// Empty text gives an empty array, but null text or a single bad entry faults the whole list.
    /// </summary>
    private object[] ReadEnumerationList(string? text) => text is null
        ? throw Misfit(text)
        : Array.ConvertAll(text.Split([',', ' '], StringSplitOptions.RemoveEmptyEntries), ReadEnumeration);

    private GridCell ReadCell(string? text)
    {
        try
        {
            return new GridCell(text);
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            throw Misfit(text);
        }
    }

    /// <summary>
    /// Names the enumeration if there is one, else the kind: a Number given abc reads: expected
    /// Number, got "abc".
    /// </summary>
    private ScriptFaultException Misfit(object? value) =>
        new($"expected {EnumType?.Name ?? Kind.ToString()}, got {(value is null ? "nothing" : $"\"{value}\"")}", Name);
}
