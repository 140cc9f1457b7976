using System.Globalization;

namespace Vellmoor.Core.Model;

/// <summary>Takes apart the texts in which values travel in attributes.</summary>
internal static class ValueText
{
    public static int Integer(ReadOnlySpan<char> text) => int.Parse(text, CultureInfo.InvariantCulture);

    public static string[] Split(string text, params char[] separators) =>
        text.Split(separators, StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Splits at commas and blanks alike.</summary>
    public static string[] Words(string text) => Split(text, ',', ' ');

    /// <summary>Splits at commas. Each piece loses one leading blank, and keeps any others.</summary>
    public static string[] List(string text) =>
        Array.ConvertAll(Split(text, ','), piece => piece[0] == ' ' ? piece[1..] : piece);

    public static (string First, string Second) Pair(string[] pieces) =>
        pieces is [var first, var second, ..] ? (first, second) : throw new FormatException("Two values are needed.");

    public static T[] Enums<T>(string text)
        where T : struct, Enum => Array.ConvertAll(Words(text), word => Enum.Parse<T>(word, ignoreCase: true));
}
