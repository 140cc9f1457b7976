using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace Vellmoor.Core.Model;

public static partial class AppHelpers
{
    private static readonly ConcurrentDictionary<Type, Dictionary<string, FieldInfo>> _fieldsByClass = [];

    private static readonly Dictionary<Type, Func<string, object>> _converters = new()
    {
        [typeof(int)] = text => ValueText.Integer(text),
        [typeof(uint)] = text => uint.Parse(text, CultureInfo.InvariantCulture),
        [typeof(byte)] = text => byte.Parse(text, CultureInfo.InvariantCulture),
        [typeof(float)] = text => ParseCultureFloat(text),
        [typeof(bool)] = text => bool.Parse(text),
        [typeof(string)] = text => text,
        [typeof(GridCell)] = text => new GridCell(text),
        [typeof(Vector2)] = text => new Vector2(text),
        [typeof(string[])] = ValueText.List,
        [typeof(ValueModifier)] = text => new ValueModifier(text),
        [typeof(MultiTreasure)] = text => new MultiTreasure(text),
        [typeof(DoubleValue)] = text => DoubleValue.Parse(text),
        [typeof(DoubleValueModifier)] = text => DoubleValueModifier.Parse(text),
        [typeof(SpellMultiplier)] = text => SpellMultiplier.Parse(text),
        [typeof(TargetAlignmentId[])] = ValueText.Enums<TargetAlignmentId>,
        [typeof(TargetGroupId[])] = ValueText.Enums<TargetGroupId>,
    };

    /// <summary>Reads a number in the invariant format.</summary>
    /// <remarks>
    /// Such a text comes from a document, a save or a script, whose reader tells one that is no number as damage to
    /// it. Taken for 0, it would put a picture out of place without a word.
    /// </remarks>
    /// <exception cref="FormatException">The text is not a number.</exception>
    public static float ParseCultureFloat(string? text) => float.Parse(
        text ?? throw new FormatException("No number is given."),
        NumberStyles.Any,
        CultureInfo.InvariantCulture);

    /// <summary>The fields of a class that an attribute's text can set.</summary>
    internal static IEnumerable<FieldInfo> TextFieldsOf(Type type) =>
        BindableFields(type).Values.Where(field => field.FieldType.IsEnum || _converters.ContainsKey(field.FieldType));

    /// <summary>Converts a text by the field's type and stores it. A type without a text form is left alone.</summary>
    public static void SetVariableFromField(FieldInfo field, object target, string text)
    {
        if (field.FieldType.IsEnum)
        {
            field.SetValue(target, Enum.Parse(field.FieldType, text));
        }
        else if (_converters.TryGetValue(field.FieldType, out var convert))
        {
            field.SetValue(target, convert(text));
        }
    }

    /// <summary>Binds a text to the public field of exactly this name, if the object has one.</summary>
    public static void SetFieldByName(object target, string name, string text)
    {
        if (BindableFields(target.GetType()).TryGetValue(name, out var field))
        {
            SetVariableFromField(field, target, text);
        }
    }

    /// <summary>Binds each attribute of an element to the public field of exactly its name.</summary>
    /// <exception cref="ContentException">A value does not fit its field.</exception>
    public static void BindAttributes(object target, XmlData element)
    {
        foreach (var (name, value) in element.NameValues)
        {
            try
            {
                SetFieldByName(target, name, value);
            }
            catch (Exception error) when (error is FormatException or OverflowException or ArgumentException)
            {
                throw UnreadableValue(element, $"{name}=\"{value}\" is not valid. {error.Message}", error);
            }
        }
    }

    /// <summary>The whole number that an attribute holds, or null where the element has no such attribute.</summary>
    /// <exception cref="ContentException">The attribute's value is not a whole number.</exception>
    public static int? WholeNumber(XmlData element, string name) => element.GetValue(name) switch
    {
        null => null,
        var text when int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) => number,
        var text => throw UnreadableValue(element, $"{name}=\"{text}\" is not a whole number."),
    };

    /// <summary>
    /// A value of a document that does not read as what it must be. In a packaged document that is damage to the
    /// install, kept as such, so that the game ends over it with advice, whoever meets it and whatever catches it.
    /// </summary>
    public static ContentException UnreadableValue(XmlData element, string problem, Exception? cause = null)
    {
        var damage = new ContentException(element, problem, cause);
        if (element.ResourceName is { } name && PackagedResources.Exists(ResourceKind.Text, name))
        {
            PackagedResources.ReportDamaged(name, damage.Message[(name.Length + ", ".Length)..]);
        }

        return damage;
    }

    private static Dictionary<string, FieldInfo> BindableFields(Type type) => _fieldsByClass.GetOrAdd(
        type,
        static type => type.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(field => !field.IsInitOnly)
            .ToDictionary(field => field.Name));
}
