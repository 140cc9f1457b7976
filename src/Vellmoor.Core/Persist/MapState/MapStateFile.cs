using System.Text;
using System.Text.Unicode;

namespace Vellmoor.Core.Persist;

/// <summary>The bytes of the two map-state files: the map text, and which cells of each area are discovered.</summary>
/// <remarks>The map text ends with a seal, an element that holds the checksum of all the rest.</remarks>
internal sealed record MapStateFile(string Text, List<bool[]> Discovered)
{
    private const int FileVersion = 1;
    private const string SealOpening = "\n\r\t<Seal ";

    /// <summary>Seals and closes a map text that lacks only its closing tag, and wraps it in records.</summary>
    public static byte[] Build(CustomStringBuilder text, List<bool[]> discovered)
    {
        text.Append(Seal(text.Text, discovered));

        using var contents = new MemoryStream();
        using var writer = new BinaryWriter(contents);
        writer.Write((ushort)FileDataEnty.FileVersion);
        writer.Write(FileVersion);
        writer.Write((ushort)FileDataEnty.XmlMap);
        text.WriteToDisk(writer);
        writer.Write((ushort)FileDataEnty.MapAreas);
        writer.Write(discovered.Count);
        foreach (var cells in discovered)
        {
            writer.Write((ushort)FileDataEnty.MapArea);
            writer.Write((ushort)FileDataEnty.Visibility);
            writer.Write(cells.Length);
            Array.ForEach(cells, writer.Write);
        }

        return contents.ToArray();
    }

    /// <exception cref="IOException">The file is cut short, or is not what was sealed.</exception>
    public static MapStateFile Read(byte[] contents)
    {
        using var reader = new SaveReader(contents);
        var text = "";
        var discovered = new List<bool[]>();
        while (reader.BaseStream.Position < contents.Length)
        {
            switch ((FileDataEnty)reader.ReadUInt16())
            {
                case FileDataEnty.FileVersion or FileDataEnty.MapAreas:
                    reader.ReadInt32();
                    break;
                case FileDataEnty.XmlMap:
                    text = ReadText(reader, contents);
                    break;
                case FileDataEnty.Visibility:
                    discovered.Add([.. reader.ReadList(reader.ReadBoolean)]);
                    break;
            }
        }

        var sealAt = text.LastIndexOf(SealOpening, StringComparison.Ordinal);
        return sealAt >= 0 && text[sealAt..] == Seal(text.AsSpan(0, sealAt), discovered)
            ? new MapStateFile(text, discovered)
            : throw new IOException("The map state is damaged.");
    }

    public static void WriteStatic(Stream stream, CustomStringBuilder text)
    {
        using var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);
        writer.Write(FileVersion);
        text.WriteToDisk(writer);
    }

    public static string ReadStatic(byte[] contents)
    {
        using var reader = new SaveReader(contents);
        reader.ReadInt32();
        return ReadText(reader, contents);
    }

    private static string Seal(ReadOnlySpan<char> text, List<bool[]> discovered) =>
        $"{SealOpening}Checksum=\"{Checksum.Of(text, discovered)}\"  />\n\r</Map>";

    /// <summary>Reads a text whose length is given in characters, which may take more bytes than that.</summary>
    private static string ReadText(SaveReader reader, byte[] contents)
    {
        var length = reader.ReadInt32();
        var rest = contents.AsSpan((int)reader.BaseStream.Position);
        if (length < 0 || length > rest.Length)
        {
            throw new IOException($"A text of {length} characters does not fit in the file.");
        }

        var characters = new char[length];
        Utf8.ToUtf16(rest, characters, out var bytesRead, out var charactersRead);
        reader.BaseStream.Position += bytesRead;
        return new string(characters, 0, charactersRead);
    }
}
