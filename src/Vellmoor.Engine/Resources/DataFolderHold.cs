namespace Vellmoor.Engine.Resources;

/// <summary>Keeps a data folder to one game at a time, so that two do not save over each other's campaigns.</summary>
/// <remarks>
/// The hold is the system's lock on an open file, which the system lets go of when the process ends in any way, a crash
/// or a kill among them: nothing is left behind that would refuse the next start. The file stays, empty, since deleting
/// it could let two games lock two different files of one name.
/// </remarks>
public sealed class DataFolderHold : IDisposable
{
    public const string FileName = "vellmoor.lock";

    private readonly FileStream? _lockedFile;

    private DataFolderHold(FileStream? lockedFile) => _lockedFile = lockedFile;

    /// <summary>
    /// Takes the folder, or returns null when another process holds it. A folder that cannot be made or written is left
    /// unheld, and the game plays on it as it can, since its saves tell the player what fails.
    /// </summary>
    public static DataFolderHold? TryTake(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);

            // Reading is enough for the lock, and it opens the file of an earlier game in a folder that is read-only.
            return new(new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None));
        }
        catch (IOException failure) when (failure.GetType() == typeof(IOException) && File.Exists(path))
        {
            // The file is there, and one that may not be read fails otherwise: what refused it is another game's lock.
            return null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return new(null);
        }
    }

    public void Dispose() => _lockedFile?.Dispose();
}
