namespace Vellmoor.Core.Persist;

// The thread that takes the saves to the disk. A save's files are all written beside the ones they replace before any
// of them is put in place, so that a failure of any leaves every file of that save as it was.
public static partial class SaveQueue
{
    private static void RunWriter()
    {
        while (true)
        {
            var next = NextClosedBatch();
            next.Failure = Apply(next);
            lock (_gate)
            {
                // Before the save leaves the queue, so that whoever waited for the queue finds how it went.
                _finished.Enqueue(next);
                _waiting.Dequeue();
                foreach (var change in next.Changes)
                {
                    // Unless a later save changes the file again, and reads are to see that one.
                    if (_latestByPath.GetValueOrDefault(change.Path) == change)
                    {
                        _latestByPath.Remove(change.Path);
                    }
                }

                Monitor.PulseAll(_gate);
            }
        }
    }

    /// <summary>Waits for the oldest save that is no longer being asked for.</summary>
    private static Batch NextClosedBatch()
    {
        lock (_gate)
        {
            Batch? next;
            while (!_waiting.TryPeek(out next) || next == _openBatch)
            {
                Monitor.Wait(_gate);
            }

            return next;
        }
    }

    /// <summary>Makes the save on the disk, and gives whatever stopped it, if anything did.</summary>
    private static Exception? Apply(Batch batch)
    {
        var changes = LastChangeOfEachFile(batch.Changes);
        var unfinished = new List<string>();
        var current = changes[0].Path;
        try
        {
            foreach (var change in changes.Where(change => change.Contents is not null))
            {
                current = change.Path;
                if (FailureToMake(change.Contents!) is { } failure)
                {
                    // Logged where the contents were made.
                    return failure;
                }

                unfinished.Add(current);
                WriteFile(current, change.Contents!.Result);
            }

            // Renames alone, in the order asked for: a game that ends between two of them holds a checkpoint with
            // an older map state, which resumes, rather than a map state that is ahead of its checkpoint.
            foreach (var change in changes)
            {
                current = change.Path;
                PutInPlace(change, unfinished);
            }

            return null;
        }
        catch (Exception error) when (SaveFile.IsFileTrouble(error))
        {
            Log.Warning($"Could not save {current}: {error.Message}");
            return error;
        }
        catch (Exception error)
        {
            // Whatever escaped this thread would end the game, but a fault of the writer must still show.
            Log.Error($"Could not save {current}: {error}");
            return error;
        }
        finally
        {
            unfinished.ForEach(DataFolder.Discard);
        }
    }

    /// <summary>A file changed twice in one save needs only its last change.</summary>
    private static List<Change> LastChangeOfEachFile(List<Change> changes) =>
        [.. changes.Where((change, index) => changes.FindLastIndex(other => other.Path == change.Path) == index)];

    private static void PutInPlace(Change change, List<string> unfinished)
    {
        if (change.Contents is null)
        {
            DataFolder.Delete(change.Path);
            return;
        }

        DataFolder.PutInPlace(change.Path);
        unfinished.Remove(change.Path);
    }

    /// <summary>Waits for contents still being made, and gives what stopped them, if anything did.</summary>
    private static Exception? FailureToMake(Task<byte[]> contents) => IsMade(contents)
        ? null
        : contents.Exception?.InnerException ?? new OperationCanceledException("The save was given up.");
}
