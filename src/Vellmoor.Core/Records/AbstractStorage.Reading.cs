/*
 * Turns bytes back into records. ReadRecord reads the type's name, has RecordTypes create the
 * object, checks its type and lets ReadFields fill in the marked fields by name. Decode passes a
 * field's data to ReadValue, which picks the decoding by the declared type and comes back to
 * ReadRecord or ReadElements for nested values. The order and width of the reads must match what
 * GetBytesForDataType and ConvertDataStorageObjectToBytes write.
 */
using System.Text;

namespace Vellmoor.Core.Records;

public sealed partial class AbstractStorage
{
    /// <summary>Reads a file of the data folder. A missing one gives null.</summary>
    public static object? Load(string filename) =>
        SaveQueue.Exists(filename) ? Load(SaveQueue.ReadAllBytes(filename)) : null;

    public static object Load(byte[] bytes) => Load<object>(bytes);

    /// <summary>Reads a record that must be a <typeparamref name="T"/>.</summary>
    public static T Load<T>(byte[] bytes)
    {
        using var reader = new SaveReader(bytes);
        return (T)ReadRecord(reader, typeof(T));
    }

    /// <summary>Reads the field count and the fields into the held object.</summary>
    public void Load(byte[] bytes, ref int startIndex)
    {
        // The slice starts at startIndex, so the reader's position is the number of bytes used:
        // from 10, a read of 24 bytes moves startIndex to 34.
        using var reader = new SaveReader(bytes[startIndex..]);
        ReadFields(reader);
        startIndex += (int)reader.BaseStream.Position;
    }

    public static object? GetValueFromBytes(
        byte[] valueBytes, DataTypeId type, Type fieldType, ref int startIndex, int count)
    {
        // Limited to the value's own bytes, so a damaged length inside it is checked against the
        // end of this value.
        using var reader = new SaveReader([.. valueBytes.Skip(startIndex).Take(count)]);
        var value = ReadValue(reader, type, fieldType, count);
        startIndex += (int)reader.BaseStream.Position;
        return value;
    }

    private static object ReadRecord(SaveReader reader, Type expected)
    {
        var record = RecordTypes.Create(Encoding.UTF8.GetString(reader.ReadBlock()));
        // Checked before any field is read, so a wrong type ends in an IOException and not in a
        // failed cast.
        if (!expected.IsInstanceOfType(record))
        {
            throw new IOException($"There is a {record.GetType().Name} where a {expected.Name} belongs.");
        }

        new AbstractStorage(record).ReadFields(reader);
        return record;
    }

    private void ReadFields(SaveReader reader)
    {
        for (var count = reader.ReadInt32(); count > 0; count--)
        {
            var name = Encoding.UTF8.GetString(reader.ReadBlock());
            // Read even when no field has the name, as that moves the reader on to the next field.
            // A marked field missing from the bytes keeps the value it was created with.
            var data = reader.ReadBlock();
            if (Array.Find(MyFields, known => known.Name == name) is { } field)
            {
                field.SetValue(ToSerializeAndDeserialize, Decode(data, field.FieldType));
            }
        }
    }

    private static object? Decode(byte[] data, Type type)
    {
        var start = 0;
        return GetValueFromBytes(data, GetTypeForType(type), type, ref start, data.Length);
    }

    /// <summary>
    /// Each case reads the width that was written: a byte or sbyte takes two bytes, an enumeration
    /// four. An array marked Empty comes back as null, as does an id without an encoding.
    /// </summary>
    private static object? ReadValue(SaveReader reader, DataTypeId id, Type type, int count) => id switch
    {
        DataTypeId.Boolean => reader.ReadBoolean(),
        DataTypeId.Byte => (byte)reader.ReadInt16(),
        DataTypeId.SByte => (sbyte)reader.ReadInt16(),
        DataTypeId.Char => (char)reader.ReadUInt16(),
        DataTypeId.Int16 => reader.ReadInt16(),
        DataTypeId.UInt16 => reader.ReadUInt16(),
        DataTypeId.Int32 => reader.ReadInt32(),
        DataTypeId.UInt32 => reader.ReadUInt32(),
        DataTypeId.Single => reader.ReadSingle(),
        DataTypeId.Int64 => reader.ReadInt64(),
        DataTypeId.UInt64 => reader.ReadUInt64(),
        DataTypeId.Double => reader.ReadDouble(),
        DataTypeId.Enumeration => Enum.ToObject(type, reader.ReadInt32()),
        DataTypeId.DateTime => ToDateTime(reader.ReadInt64()),
        DataTypeId.String => ReadText(reader, count),
        DataTypeId.DataStorageObject => ReadRecord(reader, type),
        DataTypeId.Array =>
            reader.ReadByte() == Filled && ReadElements(reader, type) is { Length: > 0 } array ? array : null,
        DataTypeId.List => Activator.CreateInstance(type, [ReadElements(reader, type)]),
        _ => null,
    };

    private static string ReadText(SaveReader reader, int count)
    {
        // Steps over the marker byte, which count includes: for "ab" count is 3, and two bytes of
        // text remain.
        reader.ReadByte();
        return Encoding.UTF8.GetString(reader.ReadBytes(count - 1));
    }

    private static Array ReadElements(SaveReader reader, Type collection)
    {
        var type = ElementTypeOf(collection);
        var blocks = reader.ReadList(reader.ReadBlock);
        // Typed to the element, so that the result fits an array field or the list's constructor.
        var elements = Array.CreateInstance(type, blocks.Count);
        for (var i = 0; i < blocks.Count; i++)
        {
            // Only an array can have gaps.
            elements.SetValue(collection.IsArray && blocks[i].Length == 0 ? null : Decode(blocks[i], type), i);
        }

        return elements;
    }

    /// <summary>
    /// The range is tested first because the DateTime constructor would throw an
    /// ArgumentOutOfRangeException instead of an IOException.
    /// </summary>
    private static DateTime ToDateTime(long ticks) => ticks >= 0 && ticks <= DateTime.MaxValue.Ticks
        ? new DateTime(ticks)
        : throw new IOException($"{ticks} ticks are no date.");
}
