namespace Vellmoor.Engine.Resources;

/// <summary>The folder that outlives the process: saves and settings.</summary>
public static class DataFolder
{
    private const string UnfinishedSuffix = ".tmp";

    /// <summary>The full path of a file in the folder. A name that leads out of it is refused.</summary>
    public static string PathOf(string name)
    {
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(Host.Current.DataFolder));
        var path = Path.GetFullPath(name.Replace('\\', '/'), root);
        return path.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            ? path
            : throw new IOException($"'{name}' is not inside the data folder.");
    }

    public static FileKind KindOf(string name) => FileKinds.Of(PathOf(name));

    /// <summary>Whether there is a file of that name to read. A pipe, a device or a socket is none.</summary>
    public static bool Exists(string name) => FileKinds.IsFile(PathOf(name));

    /// <exception cref="IOException">The name is a pipe, a device or a socket, which is never opened.</exception>
    public static byte[] ReadAllBytes(string name)
    {
        var path = PathOf(name);
        var kind = FileKinds.Of(path);
        return FileKinds.IsSpecial(kind)
            ? throw new IOException($"'{name}' is {FileKinds.Named(kind)}, not a file.")
            : File.ReadAllBytes(path);
    }

    /// <summary>Replaces a file whole or not at all: a crash or a full disk leaves the previous one.</summary>
    public static void Write(string name, ReadOnlySpan<byte> contents)
    {
        WriteUnfinished(name, contents);
        try
        {
            PutInPlace(name);
        }
        catch
        {
            Discard(name);
            throw;
        }
    }

    /// <summary>
    /// Writes the bytes that are to replace a file beside it, all the way to the disk, and leaves the file as it is
    /// until <see cref="PutInPlace"/>. A failure leaves nothing beside it.
    /// </summary>
    public static void WriteUnfinished(string name, ReadOnlySpan<byte> contents)
    {
        var unfinished = UnfinishedOf(name);
        Directory.CreateDirectory(Path.GetDirectoryName(unfinished)!);
        try
        {
            using var stream = File.Create(unfinished);
            stream.Write(contents);
            stream.Flush(flushToDisk: true);
        }
        catch
        {
            // A part-written file on a full disk would go on holding the space that the next save needs.
            RemoveUnfinished(unfinished);
            throw;
        }
    }

    /// <summary>Replaces the file with what <see cref="WriteUnfinished"/> wrote for it, in one rename.</summary>
    public static void PutInPlace(string name) => File.Move(UnfinishedOf(name), PathOf(name), overwrite: true);

    /// <summary>Forgets what <see cref="WriteUnfinished"/> wrote for a file that is to stay as it is.</summary>
    public static void Discard(string name) => RemoveUnfinished(UnfinishedOf(name));

    public static void Move(string name, string newName) => File.Move(PathOf(name), PathOf(newName), overwrite: true);

    public static void Delete(string name)
    {
        if (File.Exists(PathOf(name)))
        {
            File.Delete(PathOf(name));
        }
    }

    private static string UnfinishedOf(string name) => PathOf(name) + UnfinishedSuffix;

    private static void RemoveUnfinished(string unfinished)
    {
        try
        {
            File.Delete(unfinished);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The folder that refused the file may refuse its removal too. The failure to tell is the first one.
        }
    }
}
