namespace Vellmoor.Server;

/// <summary>Accepts clients while there is room, and serves each until it leaves or the server stops.</summary>
public sealed class MasterServer : IDisposable
{
    private static readonly TimeSpan _acceptRetryDelay = TimeSpan.FromMilliseconds(100);

    private readonly ServerOptions _options;
    private readonly Action<string> _log;
    private readonly QuietLog _quietLog;
    private readonly TcpListener _listener;
    private readonly Lobby _lobby;
    private readonly int _maxConnections;
    private readonly Admission _admission;
    private readonly Outboxes _outboxes;

    /// <summary>The clients that the stop closed, and how many of them sat in a match.</summary>
    private int _closedByStop, _seatedClosedByStop;

    /// <summary>Starts listening at once. <paramref name="log"/> is called from many threads.</summary>
    public MasterServer(ServerOptions options, Action<string> log)
    {
        _options = options;
        _log = log;
        _quietLog = new QuietLog(log, options.Time);
        _lobby = new Lobby(options, log);
        _maxConnections = Math.Min(options.MaxConnections, Descriptors.ClientsRoom() ?? int.MaxValue);
        _admission = new Admission(_maxConnections, options.MaxConnectionsPerAddress, options.Time);
        _outboxes = new Outboxes(options.OutboxBytesInAll ?? Outboxes.DefaultMaxBytes);
        _listener = new TcpListener(options.Address, options.Port);
        _listener.Start();
    }

    public IPEndPoint EndPoint => (IPEndPoint)_listener.LocalEndpoint;

    /// <summary>Completes once <paramref name="stop"/> is cancelled and every connection is closed.</summary>
    public async Task RunAsync(CancellationToken stop)
    {
        _log($"Listening on {EndPoint} for matches of {_options.Players} players");
        if (_maxConnections < _options.MaxConnections)
        {
            _log($"The limit on open files lets {Clients(_maxConnections)} in at once");
        }

        List<Task> clients = [];
        while (await AcceptAsync(stop) is { } socket)
        {
            // Sweeping only when the list would have to grow keeps an accept cheap.
            if (clients.Count == clients.Capacity)
            {
                clients.RemoveAll(client => client.IsCompletedSuccessfully);
            }

            if (Admit(socket, stop) is { } serving)
            {
                clients.Add(serving);
            }
        }

        _listener.Stop();
        await Task.WhenAll(clients);
        _log($"Stopped, and closed {Clients(_closedByStop)}, {_seatedClosedByStop} of them seated");
    }

    public void Dispose() => _listener.Dispose();

    internal static string Clients(int count) => count == 1 ? "1 client" : $"{count} clients";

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
                _quietLog.Write("Could not accept a client", error.Message);
                await Task.Delay(_acceptRetryDelay, _options.Time, CancellationToken.None);
            }
        }

        return null;
    }

    /// <summary>Starts serving the client, or closes its connection at once if there is no room for it.</summary>
    private Task? Admit(Socket socket, CancellationToken stop)
    {
        if (EndPointOf(socket) is not { } endPoint)
        {
            socket.Dispose();
            return null;
        }

        var address = endPoint.Address.IsIPv4MappedToIPv6 ? endPoint.Address.MapToIPv4() : endPoint.Address;
        if (_admission.TryEnter(address) is { } refusal)
        {
            _quietLog.Write($"Refused {endPoint}", refusal);
            socket.Dispose();
            return null;
        }

        var connection = new Connection(socket, endPoint, _options, _outboxes);
        _outboxes.Add(connection);
        var client = new Client(connection, _lobby);
        return Task.Run(() => ServeAsync(connection, client, address, stop), CancellationToken.None);
    }

    /// <summary>Null for a client that hung up before it could be asked where it came from.</summary>
    private static IPEndPoint? EndPointOf(Socket socket)
    {
        try
        {
            return socket.RemoteEndPoint as IPEndPoint;
        }
        catch (SocketException)
        {
            return null;
        }
    }

    private async Task ServeAsync(Connection connection, Client client, IPAddress address, CancellationToken stop)
    {
        try
        {
            client.Send(ServerFrames.ConnectedAccepted);
            var reason = await connection.RunAsync(client.HandleAsync, stop);
            var seat = _lobby.Remove(client);
            if (stop.IsCancellationRequested)
            {
                // One line for them all: a stop can close a thousand clients at once.
                Interlocked.Increment(ref _closedByStop);
                Interlocked.Add(ref _seatedClosedByStop, seat is null ? 0 : 1);
                return;
            }

            if (seat is not null)
            {
                _log($"Dropped {client}, {seat}: {reason}");
                await seat.Match.AnnounceLeavingAsync(seat.PlayerIndex);
            }
            else
            {
                // Clients who were never seated can come in floods.
                _quietLog.Write($"Dropped {client}", reason ?? "");
            }
        }
        finally
        {
            _admission.Leave(address);
        }
    }
}
