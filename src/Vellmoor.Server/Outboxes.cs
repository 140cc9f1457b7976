namespace Vellmoor.Server;

/// <summary>
/// The bytes that wait to be sent to all clients together, which the server keeps within what it may hold: past it,
/// the client furthest behind in reading is dropped, so that the rest play on.
/// </summary>
internal sealed class Outboxes(long maxBytes)
{
    private readonly Lock _lock = new();
    private readonly HashSet<Connection> _connections = [];
    private long _bytes;

    /// <summary>Frames waiting for all clients may fill a quarter of what the process may have.</summary>
    public static long DefaultMaxBytes => GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / 4;

    public void Add(Connection connection)
    {
        lock (_lock)
        {
            _connections.Add(connection);
        }
    }

    public void Remove(Connection connection)
    {
        lock (_lock)
        {
            _connections.Remove(connection);
        }
    }

    /// <summary>
    /// Makes room for <paramref name="length"/> more bytes for <paramref name="receiver"/>, dropping whoever is
    /// furthest behind for as long as there is none. Returns false if that is the receiver itself.
    /// </summary>
    public bool TryReserve(Connection receiver, int length)
    {
        while (true)
        {
            Connection? furthestBehind;
            lock (_lock)
            {
                if (_bytes + length <= maxBytes || _connections.Count == 0)
                {
                    _bytes += length;
                    return true;
                }

                furthestBehind = _connections.MaxBy(connection => connection.QueuedBytes);
            }

            // Closing it gives back what waited for it, and takes it out of the count.
            furthestBehind!.Close("it stopped reading");
            if (furthestBehind == receiver)
            {
                return false;
            }
        }
    }

    public void Release(int length)
    {
        lock (_lock)
        {
            _bytes -= length;
        }
    }
}
