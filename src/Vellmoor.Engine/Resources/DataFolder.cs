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

    public static bool Exists(string name) => File.Exists(PathOf(name));

    public static byte[] ReadAllBytes(string name) => File.ReadAllBytes(PathOf(name));

    /// <summary>Replaces a file whole or not at all: a crash or a full disk leaves the previous one.</summary>
    public static void Write(string name, ReadOnlySpan<byte> contents)
    {
        var path = PathOf(name);
        var unfinished = path + UnfinishedSuffix;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        try
        {
            using (var stream = File.Create(unfinished))
            {
                stream.Write(contents);
                stream.Flush(flushToDisk: true);
            }

            File.Move(unfinished, path, overwrite: true);
        }
        catch
        {
            // A part-written file on a full disk would go on holding the space that the next save needs.
            RemoveUnfinished(unfinished);
            throw;
        }
    }

    public static void Move(string name, string newName) => File.Move(PathOf(name), PathOf(newName), overwrite: true);

    public static void Delete(string name)
    {
        if (Exists(name))
        {
            File.Delete(PathOf(name));
        }
    }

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
