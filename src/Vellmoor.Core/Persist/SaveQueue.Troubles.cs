using System.Collections.Concurrent;

namespace Vellmoor.Core.Persist;

// Telling the player that saves fail. The changes asked for in one frame are one save: a checkpoint and its village
// copy, or a checkpoint and its map state. The player is told once, and again only after a save has reached the disk.
public static partial class SaveQueue
{
    // ENOSPC and EDQUOT of Linux, EDQUOT of the other Unix systems, and the two disk-full errors of Windows.
    private static readonly int[] _diskFullErrors =
        [28, 122, 69, unchecked((int)0x80070070), unchecked((int)0x80070027)];

    private static readonly ConcurrentQueue<(Change Change, Exception? Error)> _finished = new();

    // The main thread alone asks for changes and tells of them, so these need no lock.
    private static readonly Queue<Batch> _unfinishedBatches = new();
    private static Batch? _openBatch;
    private static bool _isTroubleTold;

    /// <summary>
    /// Runs on the main thread in every frame: closes the frame's save, and tells the player of a save that failed.
    /// </summary>
    public static void TellOutcomes()
    {
        while (_finished.TryDequeue(out var finished))
        {
            var hasWritten = finished.Change.Contents is { IsCompletedSuccessfully: true };
            finished.Change.Batch.Finish(finished.Error, hasWritten);
            if (finished.Error is not null)
            {
                finished.Change.OnFailure?.Invoke();
            }
        }

        _openBatch = null;
        while (_unfinishedBatches.TryPeek(out var batch) && batch.Unfinished == 0)
        {
            _unfinishedBatches.Dequeue();
            Tell(batch);
        }
    }

    /// <summary>Forgets what the player was told, for a game that starts afresh.</summary>
    public static void Reset()
    {
        WaitUntilWritten();
        _finished.Clear();
        _unfinishedBatches.Clear();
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
        _ => ("Vellmoor cannot save: the disk reports an error.", "Play goes on, but nothing new is kept."),
    };

    private static Batch OpenBatch()
    {
        if (_openBatch is null)
        {
            _openBatch = new Batch();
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
    private sealed class Batch
    {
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
