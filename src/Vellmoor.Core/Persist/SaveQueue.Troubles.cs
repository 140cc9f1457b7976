using System.Collections.Concurrent;

namespace Vellmoor.Core.Persist;

// Telling the player that saves fail. The changes asked for in one frame are one save: a checkpoint and its village
// copy, or a checkpoint and its map state. A save fails whatever stopped it: the disk, a fault of the writer, or
// contents that could not be made. The player is told once, and again only after a save has reached the disk.
public static partial class SaveQueue
{
    // ENOSPC and EDQUOT of Linux, EDQUOT of the other Unix systems, and the two disk-full errors of Windows.
    private static readonly int[] _diskFullErrors =
        [28, 122, 69, unchecked((int)0x80070070), unchecked((int)0x80070027)];

    private const int FailuresKept = 16;

    private static readonly ConcurrentQueue<(Change Change, Exception? Error)> _finished = new();

    // The main thread alone asks for changes and tells of them, so these need no lock.
    private static readonly Queue<Batch> _unfinishedBatches = new();
    private static readonly List<(long Batch, Exception Error)> _failures = [];
    private static Batch? _openBatch;
    private static long _batchesOpened;
    private static bool _isTroubleTold;

    /// <summary>
    /// Runs on the main thread in every frame: closes the frame's save, and tells the player of a save that failed.
    /// </summary>
    public static void TellOutcomes()
    {
        CollectFinished();
        _openBatch = null;
        while (_unfinishedBatches.TryPeek(out var batch) && batch.Unfinished == 0)
        {
            _unfinishedBatches.Dequeue();
            Tell(batch);
        }
    }

    /// <summary>
    /// Closes the save being asked for, so that the changes asked for from now on are saves of their own, and marks
    /// them for <see cref="FirstFailureSince"/>. Runs on the main thread.
    /// </summary>
    public static SaveMark Mark()
    {
        _openBatch = null;
        return new SaveMark(_batchesOpened);
    }

    /// <summary>
    /// Waits until every change asked for so far is on the disk or has failed, and gives what stopped the first of
    /// the saves asked for since the mark that did not reach the disk, or null when all of them did. The words for
    /// the player come from <see cref="WordsFor"/>. Runs on the main thread; it tells the player nothing itself.
    /// </summary>
    public static Exception? FirstFailureSince(SaveMark mark)
    {
        WaitUntilWritten();
        CollectFinished();
        return _failures.Find(failure => failure.Batch >= mark.Batch).Error;
    }

    /// <summary>Forgets what the player was told, for a game that starts afresh.</summary>
    public static void Reset()
    {
        WaitUntilWritten();
        _finished.Clear();
        _unfinishedBatches.Clear();
        _failures.Clear();
        _openBatch = null;
        _isTroubleTold = false;
    }

    /// <summary>What the player reads when the disk refuses a save: what happened, and what it means.</summary>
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

    /// <summary>Takes in what the disk has done since the last look.</summary>
    private static void CollectFinished()
    {
        while (_finished.TryDequeue(out var finished))
        {
            var batch = finished.Change.Batch;
            if (finished.Error is { } error && batch.Failure is null)
            {
                _failures.Add((batch.Number, error));
                if (_failures.Count > FailuresKept)
                {
                    // Any later failure answers whether a save since an old mark failed just as well.
                    _failures.RemoveAt(0);
                }
            }

            batch.Finish(finished.Error, finished.Change.Contents is not null);
            if (finished.Error is not null)
            {
                finished.Change.OnFailure?.Invoke();
            }
        }
    }

    private static Batch OpenBatch()
    {
        if (_openBatch is null)
        {
            _openBatch = new Batch(_batchesOpened++);
            _unfinishedBatches.Enqueue(_openBatch);
        }

        _openBatch.Unfinished++;
        return _openBatch;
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
        else if (batch.HasWritten)
        {
            _isTroubleTold = false;
        }
    }

    /// <summary>The changes of one frame, and how they went.</summary>
    private sealed class Batch(long number)
    {
        public long Number => number;

        public int Unfinished { get; set; }

        /// <summary>The first trouble that stopped one of its changes.</summary>
        public Exception? Failure { get; private set; }

        /// <summary>
        /// Whether a file of it reached the disk. A deletion alone says nothing of the room for a save.
        /// </summary>
        public bool HasWritten { get; private set; }

        public void Finish(Exception? error, bool hasWritten)
        {
            Unfinished--;
            Failure ??= error;
            HasWritten |= hasWritten && error is null;
        }
    }
}

/// <summary>Where the saves asked for after <see cref="SaveQueue.Mark"/> begin.</summary>
public readonly record struct SaveMark(long Batch);
