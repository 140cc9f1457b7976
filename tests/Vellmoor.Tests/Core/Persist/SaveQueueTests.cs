/*
 * Checks that saves are queued without waiting for the disk and keep their order. The constructor
 * replaces the writer with one that blocks until _release is set, so a test can look at the queue
 * while nothing has reached the disk, then set it, drain the queue and look at the files.
 */
namespace Vellmoor.Tests.Core.Persist;

/// <summary>The saves go to the disk behind the game, in order, through a disk that holds every write.</summary>
public sealed class SaveQueueTests : IDisposable
{
    private const string Slot = "checkpoint1.bin";

    private readonly HeadlessHost _host = new();
    private readonly ManualResetEventSlim _release = new();
    private readonly List<string> _written = [];
    private readonly Action<string, byte[]> _disk = SaveQueue.WriteFile;

    public SaveQueueTests() => SaveQueue.WriteFile = (name, contents) =>
    {
        // Bounded, so that a save that waits for the disk fails the test instead of hanging it.
        Assert.True(_release.Wait(TimeSpan.FromMinutes(1)), "The disk was held for good.");
        _disk(name, contents);
        // The writes may run on another thread than the test, which reads the list only after
        // WaitUntilWritten.
        lock (_written)
        {
            _written.Add(Path.GetFileName(name));
        }
    };

    public void Dispose()
    {
        // Has to come before the wait, or the held writes would run into their time limit.
        _release.Set();
        SaveQueue.WaitUntilWritten();
        SaveQueue.WriteFile = _disk;
        _host.Dispose();
    }

    [Fact]
    public void A_save_returns_before_the_disk_and_is_what_a_load_reads_meanwhile()
    {
        new CheckpointData { SaveFileName = Slot, AdventureId = "old.xml" }.SaveToDisk();
        var record = new CheckpointData { SaveFileName = Slot, AdventureId = "new.xml", Turn = 6 };
        record.SaveToDisk();
        // Changed after the save was asked for: the queue must hold the 6 it was given, not the
        // record itself.
        record.Turn = 8;

        var loaded = new CheckpointData { SaveFileName = Slot };
        Assert.True(loaded.LoadFromDisk());
        Assert.Equal(("new.xml", 6), (loaded.AdventureId, loaded.Turn));
        // Nothing is on the disk yet, so the load above was answered from the queue.
        Assert.False(DataFolder.Exists(Slot));

        _release.Set();
        SaveQueue.WaitUntilWritten();
        Assert.True(loaded.LoadFromDisk());
        Assert.Equal(("new.xml", 6), (loaded.AdventureId, loaded.Turn));
    }

    [Fact]
    public void Saves_reach_the_disk_in_the_order_they_were_asked_for()
    {
        SaveQueue.Write(Slot, [1]);
        SaveQueue.TellOutcomes();
        SaveQueue.Write("settings.bin", [2]);
        SaveQueue.TellOutcomes();
        SaveQueue.Write(Slot, [3]);
        SaveQueue.Delete("settings.bin");
        Assert.Equal([3], SaveQueue.ReadAllBytes(Slot));
        Assert.False(SaveQueue.Exists("settings.bin"));

        _release.Set();
        SaveQueue.WaitUntilWritten();

        // The deletion does not pass through WriteFile, so only the three writes are listed.
        Assert.Equal([Slot, "settings.bin", Slot], _written);
        Assert.Equal([3], DataFolder.ReadAllBytes(Slot));
        Assert.False(DataFolder.Exists("settings.bin"));
    }
}
