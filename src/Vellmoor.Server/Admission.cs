namespace Vellmoor.Server;

/// <summary>Counts the clients served, in all and by address, and lets one more in while there is room.</summary>
internal sealed class Admission(int maxConnections, int maxPerAddress)
{
    private readonly Lock _lock = new();
    private readonly Dictionary<IPAddress, int> _byAddress = [];
    private int _count;

    /// <summary>Returns why a client from <paramref name="address"/> may not come in, or null once it has.</summary>
    public string? TryEnter(IPAddress address)
    {
        lock (_lock)
        {
            var fromAddress = _byAddress.GetValueOrDefault(address);
            if (fromAddress >= maxPerAddress)
            {
                return $"its address has {maxPerAddress} clients already";
            }

            if (_count >= maxConnections)
            {
                return $"the server serves {maxConnections} clients already";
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
}
