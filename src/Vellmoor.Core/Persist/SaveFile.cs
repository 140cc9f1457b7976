namespace Vellmoor.Core.Persist;

/// <summary>Writes and reads whole files of the data folder through streams.</summary>
internal static class SaveFile
{
    /// <summary>Replaces the file only once all of it has been made, so that a failure leaves the old one.</summary>
    public static void Write(string path, Action<Stream> write)
    {
        using var contents = new MemoryStream();
        write(contents);
        DataFolder.Write(path, contents.ToArray());
    }

    /// <summary>Answers false for a file that is missing, unreadable or damaged.</summary>
    public static bool TryRead(string path, Action<Stream> read)
    {
        try
        {
            if (!DataFolder.Exists(path))
            {
                return false;
            }

            using var contents = new MemoryStream(DataFolder.ReadAllBytes(path));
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
