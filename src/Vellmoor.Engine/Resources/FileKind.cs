using System.Runtime.InteropServices;

namespace Vellmoor.Engine.Resources;

/// <summary>What a name on the disk stands for, links followed.</summary>
public enum FileKind
{
    Missing,
    File,
    Folder,

    /// <summary>A named pipe, whose opening to read waits for a writer, for ever if none comes.</summary>
    Pipe,

    /// <summary>A device, such as one that never ends or one that waits for a terminal.</summary>
    Device,

    Socket,
}

/// <summary>Tells kinds of file apart unopened, since opening a pipe or a device can hold the game.</summary>
public static partial class FileKinds
{
    private const int CurrentFolder = -100;
    private const uint TypeOnly = 0x1;
    private const int TypeBits = 0xF000;

    private static bool _canAsk = OperatingSystem.IsLinux();

    /// <summary>
    /// The kind of the file. Only Linux is asked: elsewhere, and where Linux cannot say, as of a link that leads
    /// nowhere, anything that is not a folder is taken for a file, and opening it tells what is wrong.
    /// </summary>
    public static FileKind Of(string path) =>
        _canAsk && TryAsk(path, out var status) ? KindOf(status.Mode & TypeBits)
        : Directory.Exists(path) ? FileKind.Folder
        : File.Exists(path) ? FileKind.File
        : FileKind.Missing;

    /// <summary>Whether a file is there that can be opened to read without holding the game.</summary>
    public static bool IsFile(string path) => Of(path) == FileKind.File;

    /// <summary>Whether the name stands for something that must never be opened to be read.</summary>
    public static bool IsSpecial(FileKind kind) => kind is FileKind.Pipe or FileKind.Device or FileKind.Socket;

    /// <summary>The kind as a sentence names it: "a pipe".</summary>
    public static string Named(FileKind kind) => kind switch
    {
        FileKind.Pipe => "a pipe",
        FileKind.Device => "a device",
        FileKind.Socket => "a socket",
        FileKind.Folder => "a folder",
        _ => "a file",
    };

    /// <summary>The system's numbers for the kinds.</summary>
    private static FileKind KindOf(int type) => type switch
    {
        0x8000 => FileKind.File,
        0x4000 => FileKind.Folder,
        0x1000 => FileKind.Pipe,
        0x2000 or 0x6000 => FileKind.Device,
        0xC000 => FileKind.Socket,
        _ => FileKind.File,
    };

    private static bool TryAsk(string path, out Status status)
    {
        try
        {
            return Ask(CurrentFolder, path, 0, TypeOnly, out status) == 0;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library older than 2018 lacks the call.
            _canAsk = false;
            status = default;
            return false;
        }
    }

    /// <summary>The Linux call whose record has one layout on every processor, unlike the older stat.</summary>
    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Ask(int folder, string path, int flags, uint fields, out Status status);

    /// <summary>The record up to the type and the permissions, in a block of the record's full size.</summary>
    [StructLayout(LayoutKind.Sequential, Size = 256)]
    private struct Status
    {
        public uint Fields;
        public uint BlockSize;
        public ulong Attributes;
        public uint Links;
        public uint User;
        public uint Group;
        public ushort Mode;
    }
}
