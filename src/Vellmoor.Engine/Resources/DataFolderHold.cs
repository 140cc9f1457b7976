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

    /// <summary>Windows refuses a file that another process holds with a sharing violation.</summary>
    private const int WindowsHeldCode = unchecked((int)0x80070020);

    /// <summary>Elsewhere the runtime gives the error number of a lock that would wait: 11 on Linux, else 35.</summary>
    private static readonly int _heldCode = OperatingSystem.IsWindows() ? WindowsHeldCode
        : OperatingSystem.IsLinux() || OperatingSystem.IsAndroid() ? 11
        : 35;

    private readonly FileStream? _lockedFile;

    private DataFolderHold(FileStream lockedFile) => _lockedFile = lockedFile;

    private DataFolderHold(string trouble) => Trouble = trouble;

    /// <summary>Why the folder is not held, for standard error, or null when it is.</summary>
    public string? Trouble { get; }

    /// <summary>
    /// Takes the folder, or returns null when another process holds it. Where the folder cannot be held for any other
    /// reason, the hold says why, and the game plays on the folder as it can: its saves tell the player what fails.
    /// </summary>
    public static DataFolderHold? TryTake(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            return FileKinds.Of(path) is var kind && FileKinds.IsSpecial(kind)
                ? Unheld(folder, $"{FileName} is {FileKinds.Named(kind)}, not a file.")
                : Lock(folder, path);
        }
        catch (IOException failure) when (IsHeldByAnother(failure))
        {
            return null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return Unheld(folder, failure.Message);
        }
    }

    public void Dispose() => _lockedFile?.Dispose();

    private static DataFolderHold Lock(string folder, string path)
    {
        // Reading is enough for the lock, and it opens the file of an earlier game in a folder that is read-only.
        var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        bool isLocked;
        try
        {
            isLocked = IsRefusedAgain(path);
        }
        catch
        {
            file.Dispose();
            throw;
        }

        if (isLocked)
        {
            return new(file);
        }

        file.Dispose();
        return Unheld(folder, "Its disk does not lock files.");
    }

    /// <summary>
    /// Whether the lock holds: where the disk has no locks, the runtime opens the file unlocked, and says nothing.
    /// </summary>
    private static bool IsRefusedAgain(string path)
    {
        try
        {
            new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None).Dispose();
            return false;
        }
        catch (IOException failure) when (IsHeldByAnother(failure))
        {
            return true;
        }
    }

    private static bool IsHeldByAnother(IOException failure) => failure.HResult == _heldCode;

    private static DataFolderHold Unheld(string folder, string reason) => new(
        $"Vellmoor plays on without holding {folder}, so a second copy would not be kept off it. "
        + reason.ReplaceLineEndings(" "));
}
