using System.Net;
using System.Net.Sockets;
using System.Threading.Channels;
using Vellmoor.Protocol;

namespace Vellmoor.Core.Net;

/// <summary>One attempt to reach the master server and the connection it yields, all on pool threads.</summary>
internal sealed class ServerConnection
{
    private const int InputBufferSize = 10_240;

    /// <summary>How often a full inbox is looked at again, to see whether the game has taken frames from it.</summary>
    private static readonly TimeSpan _roomPollInterval = TimeSpan.FromMilliseconds(1);

    private readonly Func<string, CancellationToken, Task<IPAddress[]>> _lookUp;
    private readonly List<PacketData> _inbox;
    private readonly Lock _inboxLock;
    private readonly Channel<byte[]> _outbox = Channel.CreateUnbounded<byte[]>();
    private readonly CancellationTokenSource _closing = new();
    private volatile NetworkStatusId _status = NetworkStatusId.Connecting;

    public ServerConnection(
        ServerAddress server,
        Func<string, CancellationToken, Task<IPAddress[]>> lookUp,
        List<PacketData> inbox,
        Lock inboxLock)
    {
        _lookUp = lookUp;
        _inbox = inbox;
        _inboxLock = inboxLock;
        _ = Task.Run(() => RunAsync(server));
    }

    /// <summary>Ends as <see cref="NetworkStatusId.ConnectionFailed"/>, whether never made or lost.</summary>
    public NetworkStatusId Status => _status;

    public bool TrySend(byte[] frame) => Status == NetworkStatusId.Connected && _outbox.Writer.TryWrite(frame);

    /// <summary>Called under the inbox's lock, it guarantees that no further frame arrives.</summary>
    public void Close() => _ = _closing.CancelAsync();

    private async Task RunAsync(ServerAddress server)
    {
        try
        {
            using var socket = await ConnectAsync(server);
            await using var stream = new NetworkStream(socket);
            _status = NetworkStatusId.Connected;
            await ExchangeFramesAsync(stream);
        }
        catch (Exception error) when (
            error is SocketException or IOException or BadFrameException or OperationCanceledException
                or ArgumentException)
        {
            if (!_closing.IsCancellationRequested)
            {
                Log.Warning($"No connection to {server}: {error.Message}");
            }
        }
        finally
        {
            _status = NetworkStatusId.ConnectionFailed;
            Close();
        }
    }

    private async Task<Socket> ConnectAsync(ServerAddress server) =>
        await Dialer.ConnectAsync(await _lookUp(server.Host, _closing.Token), server.Port, _closing.Token);

    /// <summary>
    /// Ends both directions together, and only then lets the socket go: one closed with a receive still pending is
    /// reset, and the server then reads a failed connection where a client has only left.
    /// </summary>
    private async Task ExchangeFramesAsync(NetworkStream stream)
    {
        Task[] directions = [ReceiveFramesAsync(stream), SendFramesAsync(stream)];
        try
        {
            await await Task.WhenAny(directions);
        }
        finally
        {
            Close();
            await Task.WhenAll(directions).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        }
    }

    private async Task ReceiveFramesAsync(NetworkStream stream)
    {
        var input = new byte[InputBufferSize];
        var frames = new FrameBuffer();
        while (await stream.ReadAsync(input, _closing.Token) is > 0 and var count)
        {
            frames.Append(input.AsSpan(0, count));
            while (frames.TryTake(out var packet))
            {
                while (!TryQueue(packet))
                {
                    await Task.Delay(_roomPollInterval, _closing.Token);
                }
            }
        }

        throw new EndOfStreamException("the server closed it");
    }

    /// <summary>Hands a frame to the game, unless as many wait for it as it takes at most.</summary>
    private bool TryQueue(PacketData packet)
    {
        lock (_inboxLock)
        {
            _closing.Token.ThrowIfCancellationRequested();
            if (_inbox.Count >= NetworkScript.MaxWaitingFrames)
            {
                return false;
            }

            _inbox.Add(packet);
            return true;
        }
    }

    private async Task SendFramesAsync(NetworkStream stream)
    {
        await foreach (var frame in _outbox.Reader.ReadAllAsync(_closing.Token))
        {
            await stream.WriteAsync(frame, _closing.Token);
        }
    }
}
