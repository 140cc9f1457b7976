namespace Vellmoor.Server;

/// <summary>Accepts clients and serves each until it leaves or the server stops.</summary>
public sealed class MasterServer : IDisposable
{
    private static readonly TimeSpan _acceptRetryDelay = TimeSpan.FromMilliseconds(100);

    private readonly ServerOptions _options;
    private readonly Action<string> _log;
    private readonly TcpListener _listener;
    private readonly Lobby _lobby;

    /// <summary>Starts listening at once. <paramref name="log"/> is called from many threads.</summary>
    public MasterServer(ServerOptions options, Action<string> log)
    {
        _options = options;
        _log = log;
        _lobby = new Lobby(options, log);
        _listener = new TcpListener(options.Address, options.Port);
        _listener.Start();
    }

    public IPEndPoint EndPoint => (IPEndPoint)_listener.LocalEndpoint;

    /// <summary>Completes once <paramref name="stop"/> is cancelled and every connection is closed.</summary>
    public async Task RunAsync(CancellationToken stop)
    {
        _log($"Listening on {EndPoint} for matches of {_options.Players} players");
        List<Task> clients = [];
        while (await AcceptAsync(stop) is { } socket)
        {
            // Sweeping only when the list would have to grow keeps an accept cheap.
            if (clients.Count == clients.Capacity)
            {
                clients.RemoveAll(client => client.IsCompletedSuccessfully);
            }

            clients.Add(Task.Run(() => ServeAsync(socket, stop), CancellationToken.None));
        }

        _listener.Stop();
        await Task.WhenAll(clients);
        _log("Stopped");
    }

    public void Dispose() => _listener.Dispose();

    private async Task<Socket?> AcceptAsync(CancellationToken stop)
    {
        while (!stop.IsCancellationRequested)
        {
            try
            {
                return await _listener.AcceptSocketAsync(stop);
            }
            catch (OperationCanceledException)
            {
                break;
            }
            catch (SocketException error)
            {
                // Running out of handles, say, must not end the matches under way.
                _log($"Could not accept a client: {error.Message}");
                await Task.Delay(_acceptRetryDelay, CancellationToken.None);
            }
        }

        return null;
    }

    private async Task ServeAsync(Socket socket, CancellationToken stop)
    {
        var connection = new Connection(socket, _options);
        var client = new Client(connection, _lobby);
        await client.SendAsync(ServerFrames.ConnectedAccepted);
        var reason = await connection.RunAsync(client.HandleAsync, stop);
        var seat = _lobby.Remove(client);
        if (stop.IsCancellationRequested)
        {
            return;
        }

        _log($"Dropped {client}{(seat is null ? "" : $", {seat}")}: {reason}");
        if (seat is not null)
        {
            await seat.Match.AnnounceLeavingAsync(seat.PlayerIndex);
        }
    }
}
