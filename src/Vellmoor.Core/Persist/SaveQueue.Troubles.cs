using System.Collections.Concurrent;

namespace Vellmoor.Core.Persist;

// Telling the player that saves fail. The changes asked for in one frame are one save: a checkpoint and its village
// copy, or a checkpoint and its map state. A save fails whatever stopped it: the disk, a fault of the writer, or
// contents that could not be made. The player is told once, and again only after a save has reached the disk.
public static partial class SaveQueue
{
    private const int FailuresKept = 16;

    // ENOSPC and EDQUOT of Linux, EDQUOT of the other Unix systems, and the two disk-full errors of Windows.
    private static readonly int[] _diskFullErrors =
        [28, 122, 69, unchecked((int)0x80070070), unchecked((int)0x80070027)];

    private static readonly ConcurrentQueue<Batch> _finished = new();

    // The main thread alone tells of the saves, so these need no lock.
    private static readonly List<(long Batch, Exception Error)> _failures = [];
    private static bool _isTroubleTold;

    /// <summary>
    /// Runs on the main thread in every frame: closes the frame's save, and tells the player of a save that failed.
    /// </summary>
    public static void TellOutcomes()
    {
        CloseBatch();
        while (_finished.TryDequeue(out var batch))
        {
            Collect(batch);
            Tell(batch);
        }
    }

    /// <summary>
    /// Closes the save being asked for, so that the changes asked for from now on are saves of their own, and marks
    /// them for <see cref="FirstFailureSince"/>.
    /// </summary>
    public static SaveMark Mark()
    {
        lock (_gate)
        {
            CloseBatch();
            return new SaveMark(_batchesOpened);
        }
    }

    /// <summary>
    /// Waits until every change asked for so far is on the disk or has failed, and gives what stopped the first of
    /// the saves asked for since the mark that did not reach the disk, or null when all of them did. The words for
    /// the player come from <see cref="WordsFor"/>. Runs on the main thread, and changes nothing of what the player is
    /// told.
    /// </summary>
    public static Exception? FirstFailureSince(SaveMark mark)
    {
        WaitUntilWritten();
        var failures = _failures.Concat(_finished
            .Where(batch => batch.Failure is not null)
            .Select(batch => (Batch: batch.Number, Error: batch.Failure!)));
        return failures.FirstOrDefault(failure => failure.Batch >= mark.Batch).Error;
    }

    /// <summary>Forgets what the player was told, for a game that starts afresh.</summary>
    public static void Reset()
    {
        WaitUntilWritten();
        _finished.Clear();
        _failures.Clear();
        _isTroubleTold = false;
    }

    /// <summary>What the player reads when a save fails: what happened, and what it means.</summary>
    public static (string Text, string Advice) WordsFor(Exception error) => error switch
    {
        IOException when _diskFullErrors.Contains(error.HResult) => (
            "Vellmoor cannot save: the disk is full.",
            "Play goes on, but nothing new is kept until the disk has room."),
        UnauthorizedAccessException => (
            "Vellmoor cannot save: its folder cannot be written.",
            "Play goes on, but nothing new is kept."),
        _ when SaveFile.IsFileTrouble(error) => (
            "Vellmoor cannot save: the disk reports an error.",
            "Play goes on, but nothing new is kept."),
        _ => ("Vellmoor cannot save: the save could not be made.", "Play goes on, but nothing new is kept."),
    };

    /// <summary>Keeps the save's failure for the close, and lets those that wait for its files know.</summary>
    private static void Collect(Batch batch)
    {
        if (batch.Failure is { } failure)
        {
            _failures.Add((batch.Number, failure));
            if (_failures.Count > FailuresKept)
            {
                // Any later failure answers whether a save since an old mark failed just as well.
                _failures.RemoveAt(0);
            }

            return;
        }

        batch.Changes.ForEach(change => change.OnWritten?.Invoke());
    }

    private static void Tell(Batch batch)
    {
        if (batch.Failure is { } failure)
        {
            if (!_isTroubleTold)
            {
                var (text, advice) = WordsFor(failure);
                Ports.Shell.ShowNotice(text, advice);
            }

            _isTroubleTold = true;
        }
        else if (batch.HasFile)
        {
            _isTroubleTold = false;
        }
    }
}

/// <summary>Where the saves asked for after <see cref="SaveQueue.Mark"/> begin.</summary>
public readonly record struct SaveMark(long Batch);
