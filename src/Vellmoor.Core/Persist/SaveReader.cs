using System.Text;

namespace Vellmoor.Core.Persist;

/// <summary>Reads a save that may be damaged: no count is believed beyond the bytes that are left.</summary>
internal sealed class SaveReader(byte[] contents) : BinaryReader(new MemoryStream(contents))
{
    public static byte[] ReadToEnd(Stream stream)
    {
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }

    public override string ReadString()
    {
        try
        {
            return Encoding.UTF8.GetString(ReadBytes(Checked(Read7BitEncodedInt())));
        }
        catch (FormatException error)
        {
            throw new IOException("The length of a text is malformed.", error);
        }
    }

    public List<T> ReadList<T>(Func<T> readEntry)
    {
        List<T> entries = [];
        for (var count = Checked(ReadInt32()); count > 0; count--)
        {
            entries.Add(readEntry());
        }

        return entries;
    }

    /// <summary>Reads a list into the first places of an array, and leaves the rest.</summary>
    public void ReadInto<T>(T[] array, Func<T> readEntry)
    {
        var entries = ReadList(readEntry);
        if (entries.Count > array.Length)
        {
            throw new IOException($"There are {entries.Count} variables where {array.Length} fit.");
        }

        entries.CopyTo(array);
    }

    /// <summary>Reads a length and that many bytes.</summary>
    public byte[] ReadBlock() => ReadBytes(Checked(ReadInt32()));

    public void SkipBlock() => BaseStream.Seek(Checked(ReadInt32()), SeekOrigin.Current);

    private int Checked(int count) => count >= 0 && count <= BaseStream.Length - BaseStream.Position
        ? count
        : throw new IOException($"A count of {count} does not fit in the file.");
}
