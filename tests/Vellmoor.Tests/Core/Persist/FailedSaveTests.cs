/*
 * Checks how the save queue reports saves that fail. The constructor resets the static Ports and
 * SaveQueue and puts a writer in place that throws _fault when one is set and otherwise passes the
 * bytes to the real writer. A test queues saves, ends the frame by draining the queue and telling
 * the outcomes, then compares the shell's notices with the failures found since a mark. Dispose
 * drains the queue before it puts the real writer back, so no write of one test runs under the
 * next.
 */
using Vellmoor.Core.Records;

namespace Vellmoor.Tests.Core.Persist;

/// <summary>Whatever stops a save, it fails: told once, and never taken for a save that reached the disk.</summary>
public sealed class FailedSaveTests : IDisposable
{
    private const string Slot = "checkpoint1.bin";
    private const string State = Slot + CheckpointData.StateSuffix;

    private readonly HeadlessHost _host = new();
    private readonly RecordingShell _shell = new();
    private readonly Action<string, byte[]> _disk = SaveQueue.WriteFile;
    private Exception? _fault;

    public FailedSaveTests()
    {
        Ports.Reset();
        Ports.Shell = _shell;
        SaveQueue.Reset();
        // _fault is read when the queued write runs, not when the save is asked for, so it may
        // only change while the queue is empty.
        SaveQueue.WriteFile = (name, contents) =>
        {
            if (_fault is { } fault)
            {
                throw fault;
            }

            _disk(name, contents);
        };
    }

    public static TheoryData<string, Action<FailedSaveTests>> Failures => new()
    {
        { "a fault of the writer", test => test.SaveWithFault(new InvalidOperationException("The writer failed.")) },
        {
            "a map state whose bytes could not be made", test =>
            {
                // This drains the queue and clears _fault, so the one failure left to tell is the
                // task that carries an exception in place of its bytes.
                test.SaveWithFault(null);
                SaveQueue.Write(State, Task.FromException<byte[]>(new TextOverflowException("no more space")));
            }
        },
    };

    public static TheoryData<string, Action> RecordsWrittenWhenMissing => new()
    {
        { "optionSettings.bin", () => new Vellmoor.Core.Records.GameSettings().Load() },
        { "TessivarProfile", () => new PlayerProfile().LoadForUser() },
    };

    public void Dispose()
    {
        SaveQueue.WaitUntilWritten();
        SaveQueue.WriteFile = _disk;
        SaveQueue.Reset();
        Ports.Reset();
        _host.Dispose();
    }

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_save_that_is_not_a_refusal_of_the_disk_is_told_once_and_does_not_clear_the_telling(
        string failure, Action<FailedSaveTests> save)
    {
        // The two marks stand on either side of the first failure. Counting from beforeIt finds
        // that one, and counting from afterIt finds the refusal that follows.
        var beforeIt = SaveQueue.Mark();
        save(this);
        EndFrame();
        var afterIt = SaveQueue.Mark();

        SaveWithFault(new UnauthorizedAccessException("Access denied."));
        EndFrame();

        // Two frames ended with a failure each, yet the list holds one notice: the second failure
        // adds none of its own.
        Assert.True(_shell.Notices is ["Vellmoor cannot save: the save could not be made."], failure);
        Assert.IsNotType<UnauthorizedAccessException>(SaveQueue.FirstFailureSince(beforeIt));
        Assert.IsType<UnauthorizedAccessException>(SaveQueue.FirstFailureSince(afterIt));

        var fromNow = SaveQueue.Mark();
        SaveWithFault(null);
        Assert.Null(SaveQueue.FirstFailureSince(fromNow));
    }

    [Theory]
    [MemberData(nameof(RecordsWrittenWhenMissing))]
    public void The_device_options_and_the_profile_are_saves_like_the_others_and_told_when_refused(
        string file, Action load)
    {
        // A folder in the way of the file's unfinished copy: the system refuses to write there.
        Directory.CreateDirectory(DataFolder.PathOf(file + ".tmp"));

        load();
        EndFrame();

        Assert.Equal(["Vellmoor cannot save: its folder cannot be written."], _shell.Notices);
        Assert.False(SaveQueue.Exists(file));
    }

    /// <summary>The title screen, where the options are first written, has no frame that ends a save.</summary>
    [Theory]
    [MemberData(nameof(RecordsWrittenWhenMissing))]
    public void The_device_options_and_the_profile_reach_the_disk_without_the_end_of_a_frame(string file, Action load)
    {
        load();

        // DataFolder is asked, not the queue, because the queue would already count a save that is
        // still waiting. The minute only bounds a failing run.
        Assert.True(SpinWait.SpinUntil(() => DataFolder.Exists(file), TimeSpan.FromMinutes(1)));
    }

    private static void EndFrame()
    {
        SaveQueue.WaitUntilWritten();
        SaveQueue.TellOutcomes();
    }

    /// <summary>
    /// Waits first, so that a save queued earlier still meets the fault that was set for it.
    /// </summary>
    private void SaveWithFault(Exception? fault)
    {
        SaveQueue.WaitUntilWritten();
        _fault = fault;
        SaveQueue.Write(Slot, [1]);
    }
}
