namespace Vellmoor.Server;

/// <summary>Seats the clients who look for a game, in the order in which they asked.</summary>
internal sealed class Lobby(ServerOptions options, Action<string> log)
{
    private readonly Lock _lock = new();
    private readonly List<Client> _waiting = [];
    private uint _matchesMade;

    /// <summary>A client who is already waiting or playing stays where it is.</summary>
    public void Join(Client client)
    {
        if (Enqueue(client) is { } match)
        {
            log($"Started {match}");
            match.Start();
        }
    }

    /// <summary>Makes sure that a client who has gone is never seated, and returns the seat it already had.</summary>
    public Seat? Remove(Client client)
    {
        lock (_lock)
        {
            _waiting.Remove(client);
            return client.Seat;
        }
    }

    private Match? Enqueue(Client client)
    {
        lock (_lock)
        {
            if (client.Seat is null && !_waiting.Contains(client))
            {
                _waiting.Add(client);
            }

            return _waiting.Count == options.Players ? SeatWaitingClients() : null;
        }
    }

    private Match SeatWaitingClients()
    {
        var match = new Match(++_matchesMade, [.. _waiting], options.Seeds.Next(), options.Seeds.Next());
        foreach (var (index, client) in _waiting.Index())
        {
            client.Seat = new Seat(match, (byte)index);
        }

        _waiting.Clear();
        return match;
    }
}
