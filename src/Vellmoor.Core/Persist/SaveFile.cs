namespace Vellmoor.Core.Persist;

/// <summary>Writes and reads whole files of the data folder through streams.</summary>
internal static class SaveFile
{
    /// <summary>
    /// Makes the file's bytes at once, and has them written after every save before them. The file is replaced only
    /// once all of its save is on the disk, so that a failure leaves the old one.
    /// </summary>
    /// <param name="onWritten">Runs on the main thread once the file is on the disk.</param>
    public static void Write(string path, Action<Stream> write, Action? onWritten = null)
    {
        using var contents = new MemoryStream();
        write(contents);
        SaveQueue.Write(path, contents.ToArray(), onWritten);
    }

    /// <summary>Answers false for a file that is missing, unreadable or damaged.</summary>
    public static bool TryRead(string path, Action<Stream> read)
    {
        try
        {
            if (!SaveQueue.Exists(path))
            {
                return false;
            }

            using var contents = new MemoryStream(SaveQueue.ReadAllBytes(path));
            read(contents);
            return true;
        }
        catch (Exception error) when (IsFileTrouble(error))
        {
            Log.Warning($"Could not read {path}: {error.Message}");
            return false;
        }
    }

    /// <summary>Makes a change to the folder that play can go on without, should the disk refuse it.</summary>
    public static void OrWarn(string purpose, Action change)
    {
        try
        {
            change();
        }
        catch (Exception error) when (IsFileTrouble(error))
        {
            Log.Warning($"Could not {purpose}: {error.Message}");
        }
    }

    public static bool IsFileTrouble(Exception error) => error is IOException or UnauthorizedAccessException;
}
