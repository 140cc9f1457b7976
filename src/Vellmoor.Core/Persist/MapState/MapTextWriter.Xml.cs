/*
 * Appends XML piece by piece to the shared text builder. HelperWriteXmlBegin leaves the tag open
 * for attributes; then either HelperWriteXmlBeginChildren ends it and HelperWriteXmlClose(true)
 * follows the children, or HelperWriteXmlClose(false) closes it at once. Attributes must therefore
 * come before children.
 */
using System.Globalization;

namespace Vellmoor.Core.Persist;

internal sealed partial class MapTextWriter
{
    private const string Comma = ", ";
    /// <summary>
    /// An int needs at most 11 characters. A number that did not fit would be written as nothing,
    /// as TryFormat then reports a length of 0.
    /// </summary>
    private const int MaxNumberLength = 32;

    private void HelperWriteXmlBegin(string name) => text.Append("\n\r\t<").Append(name).Append(' ');

    private void HelperWriteXmlBeginChildren() => text.Append('>');

    private void HelperWriteXmlClose(bool hasChildren, string name)
    {
        if (hasChildren)
        {
            text.Append("\n\r</").Append(name).Append('>');
        }
        else
        {
            text.Append(" />");
        }
    }

    private void HelperWriteXmlParameter(string name, object value)
    {
        text.Append(name).Append("=\"");
        // Each arm appends to the text, so the result is dropped. A cell at 3 and 5 becomes "3,
        // 5". Text is escaped, but the attribute's name goes in as it is.
        _ = value switch
        {
            bool flag => text.Append(flag ? "true" : "false"),
            int number => WriteGCNumber(number),
            float number => WriteGCNumber(number),
            GridCell cell => WritePair(cell.X, cell.Y),
            Vector2 vector => WritePair(vector.X, vector.Y),
            string[] pieces => text.Append(XmlData.Escape(string.Join(Comma, pieces))),
            _ => text.Append(XmlData.Escape(value.ToString() ?? "")),
        };
        text.Append("\" ");
    }

    /// <summary>Writes a childless element that the field binder reads back into a record of the same class.</summary>
    private void WriteRecord(string name, object record)
    {
        HelperWriteXmlBegin(name);
        WriteFieldsOf(record);
        HelperWriteXmlClose(false, name);
    }

    private void WriteFieldsOf(object record)
    {
        foreach (var field in AppHelpers.TextFieldsOf(record.GetType()))
        {
            // A null field gets no attribute.
            if (field.GetValue(record) is { } value)
            {
                HelperWriteXmlParameter(field.Name, value);
            }
        }
    }

    private CustomStringBuilder WritePair<T>(T x, T y)
        where T : ISpanFormattable
    {
        WriteGCNumber(x).Append(Comma);
        return WriteGCNumber(y);
    }

    /// <summary>Writes a number without making a string of it.</summary>
    private CustomStringBuilder WriteGCNumber<T>(T number)
        where T : ISpanFormattable
    {
        Span<char> digits = stackalloc char[MaxNumberLength];
        // The invariant culture keeps a decimal comma from being mistaken for the separator of a
        // pair.
        number.TryFormat(digits, out var length, default, CultureInfo.InvariantCulture);
        return text.Append((ReadOnlySpan<char>)digits[..length]);
    }
}
