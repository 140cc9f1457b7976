/*
 * Reads and checks the attributes of one XML element, turning bad input into an
 * InvalidDataException that quotes the offending word or name. The typed readers go through Text,
 * which records each name, and RefuseUnread then compares the record with what the element holds.
 * Callers must therefore read everything they use before they call it.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Vellmoor.Baker.Sound;

/// <summary>The attributes of one element of a recipe. It remembers which were read, to catch a misspelt one.</summary>
internal sealed class Settings(XElement element)
{
    private readonly HashSet<string> _read = [];

    public string Name => element.Name.LocalName;

    public string Body => element.Value;

    public static string[] Split(string text) =>
        text.Split([' ', '\t', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// The finite check turns away NaN and infinity, which TryParse accepts as numbers.
    /// </summary>
    public static float Parse(string word) =>
        float.TryParse(word, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
            ? number
            : throw new InvalidDataException($"'{word}' is not a number.");

    public static T Choose<T>(IReadOnlyDictionary<string, T> table, string name) =>
        table.TryGetValue(name, out var choice)
            ? choice
            : throw new InvalidDataException($"'{name}' is none of {string.Join(", ", table.Keys)}.");

    /// <summary>
    /// Asking does not count as reading, so an attribute that is only tested here is still refused
    /// later.
    /// </summary>
    public bool Has(string name) => element.Attribute(name) is not null;

    /// <summary>An attribute, which is required unless it has a <paramref name="fallback"/>.</summary>
    public string Text(string name, string? fallback = null)
    {
        _read.Add(name);
        return fallback is null || Has(name) ? element.Required(name) : fallback;
    }

    public float Number(string name, float? fallback = null) =>
        Has(name) || fallback is null ? Parse(Text(name)) : fallback.Value;

    /// <summary>
    /// The fallback is tested as well, so a caller cannot slip in a default of zero.
    /// </summary>
    public float Positive(string name, float? fallback = null) => Number(name, fallback) is > 0 and var number
        ? number
        : throw new InvalidDataException($"'{name}' of <{Name}> must be above zero.");

    /// <summary>
    /// At least one number is sure to come back, which Curve relies on when it indexes its points.
    /// </summary>
    public float[] Numbers(string name, string? fallback = null) => Split(Text(name, fallback)) is [_, ..] words
        ? Array.ConvertAll(words, Parse)
        : throw new InvalidDataException($"'{name}' of <{Name}> is empty.");

    public Curve Curve(string name, string? fallback = null) => new(Numbers(name, fallback));

    public void RefuseUnread()
    {
        if (element.Attributes().FirstOrDefault(attribute => !_read.Contains(attribute.Name.LocalName)) is { } unread)
        {
            throw new InvalidDataException($"<{Name}> has no use for '{unread.Name}'.");
        }
    }
}
