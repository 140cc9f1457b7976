using System.Diagnostics;

namespace Vellmoor.Core.Persist;

/// <summary>Saves a running level on a background thread, and rebuilds it from its save.</summary>
/// <remarks>
/// The map is not copied. The thread reads the live one, and the game leaves it alone meanwhile: each frame begins
/// with <see cref="WaitUntilMapIsRead"/>. The bytes then go to the disk in their turn among the other saves, through
/// <see cref="SaveQueue"/>. No frame waits for the disk.
/// </remarks>
public static partial class StateSaveLoading
{
    private const int MapTextCapacity = 512_000;
    private const int StaticTextCapacity = 800_000;

    private static readonly CustomStringBuilder TextBuilder = new(MapTextCapacity);
    private static readonly AutoResetEvent _pauseEvent = new(false);
    private static readonly ManualResetEventSlim _mapIsRead = new(true);
    private static readonly Thread AsyncSaveThread = new(RunSaveLoop) { Name = "Save", IsBackground = true };

    // The main thread sets these only while no save runs, and the events above hand them over.
    private static QueuedSave? _queued;
    private static SavedLevel? _level;

    static StateSaveLoading() => AsyncSaveThread.Start();

    /// <summary>True from <see cref="Save"/> until the save thread has done with the live map.</summary>
    public static bool IsSaving => !_mapIsRead.IsSet;

    /// <summary>
    /// Hands the map to the save thread, and takes the file's place among the saves. A save that fails is logged and
    /// leaves the previous file.
    /// </summary>
    public static void Save(Map map, string fileName)
    {
        WaitUntilMapIsRead();
        var contents = new TaskCompletionSource<byte[]>(TaskCreationOptions.RunContinuationsAsynchronously);
        _queued = new QueuedSave(LevelOf(map), SavedSession.Capture(map), fileName, contents);
        SaveQueue.Write(fileName, contents.Task);
        _mapIsRead.Reset();
        _pauseEvent.Set();
    }

    /// <summary>Writes the level's floors, walls and decorations, which later saves then only refer to.</summary>
    public static void SaveStaticObjects(Map map, string saveFileName)
    {
        WaitUntilMapIsRead();
        var level = LevelOf(map);
        if (level.StaticFile?.FileName == saveFileName && SaveQueue.Exists(saveFileName))
        {
            // A resumed level's map state refers to the file as it is, and must still load if no new save follows.
            return;
        }

        level.StaticFile = null;
        var objects = map.Areas.SelectMany(area => area.MapObjects).Where(StaticObjectFile.IsStatic).ToList();
        var text = new CustomStringBuilder(StaticTextCapacity);
        var writer = new MapTextWriter(text, level);
        objects.ForEach(writer.WriteMapObject);
        var file = new StaticObjectFile(saveFileName, Checksum.Of(text.Text), objects.Index());
        level.StaticFileAskedFor = file;

        // A save names the file only once it is on the disk. Until then, and without it, saves hold every object.
        SaveFile.Write(
            saveFileName,
            stream => MapStateFile.WriteStatic(stream, text),
            onWritten: () => level.StaticFile = level.StaticFileAskedFor == file ? file : level.StaticFile);
    }

    /// <summary>
    /// Makes the saved map the session's, and puts the checkpoint's counters back to the moment of that save.
    /// </summary>
    /// <exception cref="IOException">
    /// A file is missing or damaged, or does not belong with the other or with the checkpoint. Nothing was changed.
    /// </exception>
    public static void Load(string fileName, string staticFile)
    {
        WaitUntilMapIsRead();
        var state = MapStateFile.Read(SaveQueue.ReadAllBytes(fileName));
        var reader = new MapTextReader(state.Text, staticFile);
        reader.Session.EnsureBelongsTo(AppData.Checkpoint);
        var level = reader.RebuildLevel(state.Discovered);
        reader.Session.Restore(level.Map);
        AppData.Game.Map = level.Map;
        _level = level;
    }

    /// <summary>
    /// Returns when no save is running: the map read and every file on the disk. For a window that closes, and for a
    /// run that must repeat.
    /// </summary>
    public static void WaitForSave()
    {
        WaitUntilMapIsRead();
        SaveQueue.WaitUntilWritten();
    }

    /// <summary>Returns when the save thread has done with the live map, though it may still be writing.</summary>
    public static void WaitUntilMapIsRead() => _mapIsRead.Wait();

    public static void Reset()
    {
        WaitUntilMapIsRead();
        SaveQueue.Reset();
        _level = null;
    }

    private static SavedLevel LevelOf(Map map) => _level = _level?.Map == map ? _level : new SavedLevel(map);

    private static void RunSaveLoop()
    {
        while (_pauseEvent.WaitOne())
        {
            if (Interlocked.Exchange(ref _queued, null) is { } save)
            {
                Run(save);
            }
        }
    }

    private static void Run(QueuedSave save)
    {
        var started = Stopwatch.GetTimestamp();
        try
        {
            save.Contents.SetResult(ReadMap(save));
        }
        catch (Exception error) when (SaveFile.IsFileTrouble(error) || error is TextOverflowException)
        {
            Log.Warning($"Could not save {save.SaveFileName}: {error.Message}");
            save.Contents.SetException(error);
        }
        catch (Exception error)
        {
            // Whatever escaped this thread would end the game, but a fault of the writer must still show.
            Log.Error($"Could not save {save.SaveFileName}: {error}");
            save.Contents.SetException(error);
        }

        Log.Debug($"SAVE: {Stopwatch.GetElapsedTime(started).TotalMilliseconds:0.0}");
    }

    private static byte[] ReadMap(QueuedSave save)
    {
        try
        {
            new MapTextWriter(TextBuilder.Clear(), save.Level).WriteMapToTextBuilder(save.Session);
            return MapStateFile.Build(TextBuilder, save.Level.Map.Areas.ConvertAll(area => area.TilesDiscovered));
        }
        finally
        {
            _mapIsRead.Set();
        }
    }

    private sealed record QueuedSave(
        SavedLevel Level, SavedSession Session, string SaveFileName, TaskCompletionSource<byte[]> Contents);
}
