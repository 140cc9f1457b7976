namespace Vellmoor.Server;

/// <summary>
/// Counts the clients served, in all and by address, and lets one more in while there is room for it: in the counts,
/// and in memory, as the runtime ends a process that runs out of it.
/// </summary>
internal sealed class Admission(int maxConnections, int maxPerAddress, TimeProvider time)
{
    /// <summary>The clients already served keep the rest of the memory that the process may have.</summary>
    private const int HeapQuartersForNewClients = 3;

    /// <summary>
    /// What a client let in may still come to hold beyond what the heap counts when it calls: the longest frame it may
    /// leave unfinished, and the copy of it made once it is whole. Every client of a flood may do so at once.
    /// </summary>
    private const long ClientReserveBytes = 2 * Wire.MaxFrameLength;

    /// <summary>How often a flood may make the heap count what it holds that is still in use.</summary>
    private static readonly TimeSpan _collectionInterval = TimeSpan.FromSeconds(1);

    private readonly Lock _lock = new();
    private readonly Dictionary<IPAddress, int> _byAddress = [];
    private int _count;
    private long _collectedAt;

    /// <summary>Returns why a client from <paramref name="address"/> may not come in, or null once it has.</summary>
    public string? TryEnter(IPAddress address)
    {
        lock (_lock)
        {
            var fromAddress = _byAddress.GetValueOrDefault(address);
            if (fromAddress >= maxPerAddress)
            {
                return $"its address has {MasterServer.Clients(maxPerAddress)} already";
            }

            if (_count >= maxConnections)
            {
                return $"the server serves {MasterServer.Clients(maxConnections)} already";
            }

            if (IsShortOfMemory())
            {
                return "the server is short of memory";
            }

            _count++;
            _byAddress[address] = fromAddress + 1;
            return null;
        }
    }

    public void Leave(IPAddress address)
    {
        lock (_lock)
        {
            _count--;
            if (--_byAddress[address] == 0)
            {
                _byAddress.Remove(address);
            }
        }
    }

    /// <summary>The heap's own count takes in what nothing uses any more, until a collection has looked.</summary>
    private bool IsShortOfMemory()
    {
        var room = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / 4 * HeapQuartersForNewClients
            - (_count + 1) * ClientReserveBytes;
        if (GC.GetTotalMemory(forceFullCollection: false) <= room)
        {
            return false;
        }

        if (_collectedAt != 0 && time.GetElapsedTime(_collectedAt) < _collectionInterval)
        {
            return true;
        }

        _collectedAt = time.GetTimestamp();
        return GC.GetTotalMemory(forceFullCollection: true) > room;
    }
}
