/*
 * Turns a record into bytes. ConvertDataStorageObjectToBytes writes the type's name and the field
 * count, then a name block and a data block for each field that BuildDictionaryViaReflection
 * returns. GetBytesForDataType encodes one value and calls back into these methods for nested
 * records, arrays and lists, so records must not contain themselves. Lengths go ahead of the data,
 * which lets a reader step over a field it does not know.
 */
using System.Collections;
using System.Text;

namespace Vellmoor.Core.Records;

public sealed partial class AbstractStorage
{
    /// <summary>The first byte of a text or an array tells whether there is anything in it.</summary>
    private const byte Empty = 0, Filled = 1;

    /// <summary>
    /// Has a file of the data folder replaced with the record among the other saves, unless its type has no marked
    /// field. The player is told if it does not reach the disk, as of every save.
    /// </summary>
    public void Save(string filename)
    {
        if (MyFields.Length > 0)
        {
            SaveQueue.WriteAlone(filename, ConvertDataStorageObjectToBytes());
        }
    }

    public byte[] ConvertDataStorageObjectToBytes() => Encode(writer =>
    {
        // Built first, because the count goes ahead of the fields and must leave out those without
        // data.
        var fields = BuildDictionaryViaReflection();
        WriteBlock(writer, Encoding.UTF8.GetBytes(RecordTypes.NameOf(ToSerializeAndDeserialize.GetType())));
        writer.Write(fields.Count);
        foreach (var (name, data) in fields)
        {
            WriteBlock(writer, Encoding.UTF8.GetBytes(name));
            WriteBlock(writer, data);
        }
    });

    /// <summary>The data of every field that has a value and an encoding, by the field's name.</summary>
    public OrderedDictionary<string, byte[]> BuildDictionaryViaReflection()
    {
        OrderedDictionary<string, byte[]> fields = [];
        foreach (var field in MyFields)
        {
            if (GetBytesForDataType(GetTypeForField(field), field.GetValue(ToSerializeAndDeserialize)) is { } data)
            {
                fields.Add(field.Name, data);
            }
        }

        return fields;
    }

    /// <summary>
    /// Null means nothing to store: a field is left out, an array element becomes a gap. Small
    /// integers are widened to 16 bits, so the byte 200 is written as 200, 0. The text "ab" becomes
    /// 1, 97, 98, while an empty text is the single byte 0, which keeps it apart from null.
    /// </summary>
    public static byte[]? GetBytesForDataType(DataTypeId type, object? value) => value is null ? null : type switch
    {
        DataTypeId.Boolean => Encode(writer => writer.Write((bool)value)),
        DataTypeId.Byte or DataTypeId.SByte or DataTypeId.Int16 =>
            Encode(writer => writer.Write(Convert.ToInt16(value))),
        DataTypeId.Char or DataTypeId.UInt16 => Encode(writer => writer.Write(Convert.ToUInt16(value))),
        DataTypeId.Int32 or DataTypeId.Enumeration => Encode(writer => writer.Write(Convert.ToInt32(value))),
        DataTypeId.UInt32 => Encode(writer => writer.Write((uint)value)),
        DataTypeId.Single => Encode(writer => writer.Write((float)value)),
        DataTypeId.Int64 => Encode(writer => writer.Write((long)value)),
        DataTypeId.UInt64 => Encode(writer => writer.Write((ulong)value)),
        DataTypeId.Double => Encode(writer => writer.Write((double)value)),
        DataTypeId.DateTime => Encode(writer => writer.Write(((DateTime)value).Ticks)),
        DataTypeId.String => value is "" ? [Empty] : [Filled, .. Encoding.UTF8.GetBytes((string)value)],
        DataTypeId.DataStorageObject => new AbstractStorage(value).ConvertDataStorageObjectToBytes(),
        DataTypeId.Array =>
            value is Array { Length: 0 } ? [Empty] : [Filled, .. EncodeElements((IList)value, keepGaps: true)],
        DataTypeId.List => EncodeElements((IList)value, keepGaps: false),
        _ => null,
    };

    /// <summary>
    /// With keepGaps, an element without data becomes a block of length 0 and the others keep their
    /// index: a, null, c gives three blocks. Without it the element is dropped and two remain.
    /// </summary>
    private static byte[] EncodeElements(IList elements, bool keepGaps) => Encode(writer =>
    {
        var type = GetTypeForType(ElementTypeOf(elements.GetType()));
        var blocks = elements.Cast<object?>()
            .Select(element => GetBytesForDataType(type, element))
            .Where(data => keepGaps || data is not null)
            .ToList();
        // Counted after the filter, since ReadList reads exactly this many blocks.
        writer.Write(blocks.Count);
        blocks.ForEach(data => WriteBlock(writer, data ?? []));
    });

    private static void WriteBlock(BinaryWriter writer, byte[] data)
    {
        writer.Write(data.Length);
        writer.Write(data);
    }

    /// <summary>
    /// Collects the writes in a buffer of their own, so a nested value is complete, and its length
    /// known, before its block is written.
    /// </summary>
    private static byte[] Encode(Action<BinaryWriter> write)
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        write(writer);
        return bytes.ToArray();
    }
}
