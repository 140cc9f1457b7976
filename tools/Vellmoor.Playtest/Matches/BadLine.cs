using System.Net;
using System.Net.Sockets;

namespace Vellmoor.Playtest.Matches;

/// <summary>Carries one connection to the server, cutting its bytes at random and holding the pieces up.</summary>
internal sealed class BadLine
{
    private const int BufferSize = 4096;

    /// <summary>One piece in so many waits a moment, so that the other end reads half a frame.</summary>
    private const int DelayOdds = 4;

    /// <summary>One piece in so many waits long, so that the frames behind it arrive in a burst.</summary>
    private const int StallOdds = 200;

    private static readonly TimeSpan _delay = TimeSpan.FromMilliseconds(1);
    private static readonly TimeSpan _stall = TimeSpan.FromMilliseconds(40);

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly IPEndPoint _server;
    private readonly Random _random;

    public BadLine(IPEndPoint server, Random random)
    {
        (_server, _random) = (server, random);
        _listener.Start();
    }

    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    /// <summary>Ends when either side hangs up, and then hangs up on the other.</summary>
    public async Task RunAsync(CancellationToken stop)
    {
        try
        {
            using var peer = await _listener.AcceptTcpClientAsync(stop);
            using var server = new TcpClient();
            await server.ConnectAsync(_server, stop);
            peer.NoDelay = server.NoDelay = true;
            await Task.WhenAny(CarryAsync(peer, server, stop), CarryAsync(server, peer, stop));
        }
        catch (OperationCanceledException)
        {
            // The peer never called, which its own log tells.
        }
        finally
        {
            _listener.Dispose();
        }
    }

    private async Task CarryAsync(TcpClient from, TcpClient to, CancellationToken stop)
    {
        var random = new Random(_random.Next());
        var buffer = new byte[BufferSize];
        while (await from.GetStream().ReadAsync(buffer, stop) is > 0 and var count)
        {
            for (var bytes = buffer.AsMemory(0, count); !bytes.IsEmpty;)
            {
                var length = random.Next(2) == 0 ? bytes.Length : random.Next(1, bytes.Length + 1);
                await Task.Delay(DrawDelay(random), stop);
                await to.GetStream().WriteAsync(bytes[..length], stop);
                bytes = bytes[length..];
            }
        }
    }

    private static TimeSpan DrawDelay(Random random) =>
        random.Next(StallOdds) == 0 ? _stall : random.Next(DelayOdds) == 0 ? _delay : TimeSpan.Zero;
}
