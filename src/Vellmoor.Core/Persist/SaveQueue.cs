namespace Vellmoor.Core.Persist;

/// <summary>
/// Writes and deletes the files of the data folder on a thread of its own, one save after the other in the order in
/// which they were asked for, so that no frame waits for the disk.
/// </summary>
/// <remarks>
/// The changes asked for in one frame are one save, and reach the disk together or not at all. A change that is not
/// yet on the disk is already what the folder holds for the game: reads see the bytes that were asked for. A save that
/// fails leaves its files as the disk has them, and reads see that from then on.
/// </remarks>
public static partial class SaveQueue
{
    private static readonly object _gate = new();

    /// <summary>The saves not yet on the disk, in order. The one still being asked for is the last.</summary>
    private static readonly Queue<Batch> _waiting = new();

    private static readonly Dictionary<string, Change> _latestByPath = [];
    private static readonly Thread _writer = new(RunWriter) { Name = "Disk", IsBackground = true };
    private static Batch? _openBatch;
    private static long _batchesOpened;

    static SaveQueue()
    {
        // The thread is a background one, which the process would cut off: what the player was told is kept is kept.
        AppDomain.CurrentDomain.ProcessExit += (_, _) => WaitUntilWritten();
        _writer.Start();
    }

    /// <summary>
    /// What writes the bytes meant for a file beside it, all the way to the disk; the queue puts them in place once
    /// every file of their save is written. A test puts a disk that fails or is slow in its place, and calls the
    /// writer that it found for the bytes that it lets through.
    /// </summary>
    public static Action<string, byte[]> WriteFile { get; set; } = static (name, contents) =>
        DataFolder.WriteUnfinished(name, contents);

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
    /// <param name="onWritten">Runs on the main thread once the file is on the disk.</param>
    public static void Write(string name, byte[] contents, Action? onWritten = null) =>
        Enqueue(name, Task.FromResult(contents), onWritten);

    /// <summary>
    /// Queues a file whose contents are still being made elsewhere. Its place in the order is taken now; contents
    /// that fail to be made fail their whole save.
    /// </summary>
    public static void Write(string name, Task<byte[]> contents) => Enqueue(name, contents);

    /// <summary>
    /// Queues a file that is a save of its own, which the disk takes without waiting for the frame to end: the title
    /// screen, for one, has no frame that ends a save.
    /// </summary>
    public static void WriteAlone(string name, byte[] contents)
    {
        lock (_gate)
        {
            CloseBatch();
            Write(name, contents);
            CloseBatch();
        }
    }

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

    /// <summary>
    /// Closes the save being asked for, and returns once every change asked for so far is on the disk or has failed.
    /// </summary>
    public static void WaitUntilWritten()
    {
        lock (_gate)
        {
            CloseBatch();
            while (_waiting.Count > 0)
            {
                Monitor.Wait(_gate);
            }
        }
    }

    private static void Enqueue(string name, Task<byte[]>? contents, Action? onWritten = null)
    {
        var path = DataFolder.PathOf(name);
        lock (_gate)
        {
            if (_openBatch is null)
            {
                _openBatch = new Batch(_batchesOpened++);
                _waiting.Enqueue(_openBatch);
            }

            var change = new Change(path, contents, onWritten);
            _openBatch.Changes.Add(change);
            _latestByPath[path] = change;
        }
    }

    /// <summary>Makes the changes asked for from now on a save of their own, and lets the disk take this one.</summary>
    private static void CloseBatch()
    {
        lock (_gate)
        {
            _openBatch = null;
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

    private static bool IsMade(Task<byte[]> contents)
    {
        ((IAsyncResult)contents).AsyncWaitHandle.WaitOne();
        return contents.IsCompletedSuccessfully;
    }

    /// <summary>One file's change: new contents, or none for a deletion.</summary>
    private sealed record Change(string Path, Task<byte[]>? Contents, Action? OnWritten);

    /// <summary>The changes of one save, and how they went. The writer sets the outcome, then hands it back.</summary>
    private sealed class Batch(long number)
    {
        public long Number => number;

        public List<Change> Changes { get; } = [];

        /// <summary>What stopped the save, or null when all of it is on the disk.</summary>
        public Exception? Failure { get; set; }

        /// <summary>Whether it held a file. A deletion alone says nothing of the room for a save.</summary>
        public bool HasFile => Changes.Exists(change => change.Contents is not null);
    }
}
