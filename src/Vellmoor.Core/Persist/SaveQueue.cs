namespace Vellmoor.Core.Persist;

/// <summary>
/// Writes and deletes the files of the data folder on a thread of its own, one change after the other in the order in
/// which they were asked for, so that no frame waits for the disk.
/// </summary>
/// <remarks>
/// A change that is not yet on the disk is already what the folder holds for the game: reads see the bytes that were
/// asked for. A change that fails leaves the file as the disk has it, and reads see that from then on.
/// </remarks>
public static partial class SaveQueue
{
    private static readonly object _gate = new();
    private static readonly Queue<Change> _waiting = new();
    private static readonly Dictionary<string, Change> _latestByPath = [];
    private static readonly Thread _writer = new(RunWriter) { Name = "Disk", IsBackground = true };

    static SaveQueue()
    {
        // The thread is a background one, which the process would cut off: what the player was told is kept is kept.
        AppDomain.CurrentDomain.ProcessExit += (_, _) => WaitUntilWritten();
        _writer.Start();
    }

    /// <summary>
    /// What writes a whole file for the queue. A test puts a disk that fails or is slow in its place.
    /// </summary>
    public static Action<string, byte[]> WriteFile { get; set; } = static (name, contents) =>
        DataFolder.Write(name, contents);

    /// <summary>Whether a change is still on its way to the disk.</summary>
    public static bool IsWriting
    {
        get
        {
            lock (_gate)
            {
                return _waiting.Count > 0;
            }
        }
    }

    /// <summary>Queues a file's new contents, which the caller gives up.</summary>
    /// <param name="onFailure">Runs on the main thread if the disk refuses the file.</param>
    public static void Write(string name, byte[] contents, Action? onFailure = null) =>
        Enqueue(name, Task.FromResult(contents), onFailure);

    /// <summary>
    /// Queues a file whose contents are still being made elsewhere. Its place in the order is taken now; contents
    /// that fail to be made leave the file as it was.
    /// </summary>
    public static void Write(string name, Task<byte[]> contents) => Enqueue(name, contents);

    public static void Delete(string name) => Enqueue(name, null);

    /// <summary>
    /// Renames a file once everything before it is on the disk. Only the setting aside of a slot does so.
    /// </summary>
    public static void Move(string name, string newName)
    {
        WaitUntilWritten();
        DataFolder.Move(name, newName);
    }

    public static bool Exists(string name) =>
        LatestOf(name) is { } change ? change.Contents is not null : DataFolder.Exists(name);

    /// <exception cref="FileNotFoundException">The file is missing, or its deletion is queued.</exception>
    public static byte[] ReadAllBytes(string name) => LatestOf(name) switch
    {
        { Contents: null } => throw new FileNotFoundException($"'{name}' is being deleted.", name),
        { Contents: { } contents } when IsMade(contents) => contents.Result,
        _ => DataFolder.ReadAllBytes(name),
    };

    /// <summary>Returns once every change asked for so far is on the disk or has failed.</summary>
    public static void WaitUntilWritten()
    {
        lock (_gate)
        {
            while (_waiting.Count > 0)
            {
                Monitor.Wait(_gate);
            }
        }
    }

    private static void Enqueue(string name, Task<byte[]>? contents, Action? onFailure = null)
    {
        var change = new Change(DataFolder.PathOf(name), contents, OpenBatch(), onFailure);
        lock (_gate)
        {
            _waiting.Enqueue(change);
            _latestByPath[change.Path] = change;
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>The change still on its way to the file, unless its contents could not be made.</summary>
    private static Change? LatestOf(string name)
    {
        var path = DataFolder.PathOf(name);
        lock (_gate)
        {
            var latest = _latestByPath.GetValueOrDefault(path);
            return latest is { Contents: { IsFaulted: true } or { IsCanceled: true } } ? null : latest;
        }
    }

    private static void RunWriter()
    {
        while (true)
        {
            Change next;
            lock (_gate)
            {
                while (_waiting.Count == 0)
                {
                    Monitor.Wait(_gate);
                }

                next = _waiting.Peek();
            }

            var error = Apply(next);
            lock (_gate)
            {
                // Before the change leaves the queue, so that whoever waited for the queue finds how it went.
                _finished.Enqueue((next, error));
                _waiting.Dequeue();
                if (_latestByPath.GetValueOrDefault(next.Path) == next)
                {
                    _latestByPath.Remove(next.Path);
                }

                Monitor.PulseAll(_gate);
            }
        }
    }

    /// <summary>Makes the change on the disk, and gives whatever stopped it, if anything did.</summary>
    private static Exception? Apply(Change change)
    {
        try
        {
            if (change.Contents is not { } contents)
            {
                DataFolder.Delete(change.Path);
            }
            else if (FailureToMake(contents) is { } failure)
            {
                // Logged where the contents were made.
                return failure;
            }
            else
            {
                WriteFile(change.Path, contents.Result);
            }

            return null;
        }
        catch (Exception error) when (SaveFile.IsFileTrouble(error))
        {
            Log.Warning($"Could not save {change.Path}: {error.Message}");
            return error;
        }
        catch (Exception error)
        {
            // Whatever escaped this thread would end the game, but a fault of the writer must still show.
            Log.Error($"Could not save {change.Path}: {error}");
            return error;
        }
    }

    /// <summary>Waits for contents still being made, and gives what stopped them, if anything did.</summary>
    private static Exception? FailureToMake(Task<byte[]> contents) => IsMade(contents)
        ? null
        : contents.Exception?.InnerException ?? new OperationCanceledException("The save was given up.");

    private static bool IsMade(Task<byte[]> contents)
    {
        ((IAsyncResult)contents).AsyncWaitHandle.WaitOne();
        return contents.IsCompletedSuccessfully;
    }

    /// <summary>One file's change: new contents, or none for a deletion.</summary>
    private sealed record Change(string Path, Task<byte[]>? Contents, Batch Batch, Action? OnFailure);
}
