using Vellmoor.Core.Persist;
using Vellmoor.Engine.Resources;

namespace Vellmoor.Playtest.Hosting;

/// <summary>
/// A disk for the saves that keeps them waiting while it is held, and refuses the files it is told to, as one that a
/// slow device or another program holds would. Made by <see cref="HeadlessHost.Disk"/>.
/// </summary>
public sealed class HeldDisk : IDisposable
{
    /// <summary>Long enough for any machine; a save that waits longer fails, and with it the run.</summary>
    private static readonly TimeSpan _longestHold = TimeSpan.FromMinutes(1);

    private readonly Action<string, byte[]> _disk = SaveQueue.WriteFile;
    private readonly ManualResetEventSlim _isFree = new(true);
    private readonly Lock _gate = new();
    private readonly HashSet<string> _refused = [];

    internal HeldDisk() => SaveQueue.WriteFile = Write;

    /// <summary>Whether the saves wait. The host's frames then leave them behind play.</summary>
    public bool IsHeld => !_isFree.IsSet;

    /// <summary>Keeps every save from now on waiting, until <see cref="Release"/>.</summary>
    public void Hold() => _isFree.Reset();

    /// <summary>Lets every save through, and waits until each asked for so far is on the disk or has failed.</summary>
    public void Release()
    {
        _isFree.Set();
        SaveQueue.WaitUntilWritten();
    }

    /// <summary>Lets the saves through from now on, without waiting: the disk catches up behind the game.</summary>
    public void LetGo() => _isFree.Set();

    /// <summary>Refuses the data folder's file of that name, as the system does one that another program has.</summary>
    public void Refuse(string name)
    {
        lock (_gate)
        {
            _refused.Add(DataFolder.PathOf(name));
        }
    }

    public void Accept(string name)
    {
        lock (_gate)
        {
            _refused.Remove(DataFolder.PathOf(name));
        }
    }

    /// <summary>Lets every save through, and puts back the writer it found, unless another took its place.</summary>
    public void Dispose()
    {
        Release();
        if (SaveQueue.WriteFile == Write)
        {
            SaveQueue.WriteFile = _disk;
        }
    }

    private void Write(string path, byte[] contents)
    {
        if (!_isFree.Wait(_longestHold))
        {
            throw new TimeoutException($"The disk was held for good, with {path} waiting.");
        }

        lock (_gate)
        {
            if (_refused.Contains(path))
            {
                throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
            }
        }

        _disk(path, contents);
    }
}
