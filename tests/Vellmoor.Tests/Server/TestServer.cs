using System.Net;
using System.Threading.Channels;
using Vellmoor.Server;

namespace Vellmoor.Tests.Server;

/// <summary>
/// A real master server on a free loopback port, with the peers that a test has connected to it. Its limits run on
/// the test's clock.
/// </summary>
internal sealed class TestServer : IAsyncDisposable
{
    /// <summary>Limits that only the one under test can reach, on a clock that only the test moves.</summary>
    public static readonly ServerOptions Patient = new()
    {
        LoginLimit = TimeSpan.FromDays(1),
        SilenceLimit = TimeSpan.FromDays(1),
        FrameLimit = TimeSpan.FromDays(1),
        StallLimit = TimeSpan.FromDays(1),
    };

    /// <summary>The same, and no sender counts as flooding.</summary>
    public static readonly ServerOptions Unbudgeted = Patient with
    {
        Budget = new SendBudget(int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue),
    };

    private readonly CancellationTokenSource _stop = new();
    private readonly Channel<string> _log = Channel.CreateUnbounded<string>();
    private readonly List<TestPeer> _peers = [];
    private readonly int _players;
    private readonly MasterServer _server;
    private readonly Task _running;

    public TestServer(ServerOptions? options = null)
    {
        options ??= new ServerOptions();
        _players = options.Players;
        _server = new MasterServer(options with { Port = 0, Time = Time }, line => _log.Writer.TryWrite(line));
        _running = Task.Run(() => _server.RunAsync(_stop.Token));
    }

    public TestClock Time { get; } = new();

    public IPEndPoint EndPoint => _server.EndPoint;

    /// <param name="from">A loopback address of the client's own, for a server that counts them by address.</param>
    public async Task<TestPeer> ConnectAsync(IPAddress? from = null)
    {
        _peers.Add(await TestPeer.ConnectAsync(EndPoint, from));
        return _peers[^1];
    }

    /// <summary>Expects the server to close a connection from <paramref name="from"/> without a greeting.</summary>
    public async Task ExpectRefusedAsync(IPAddress from)
    {
        using var peer = new TestPeer(await TestPeer.OpenAsync(EndPoint, from));
        await peer.ExpectClosedAsync();
    }

    /// <summary>Connects the players of one match and returns them by player index.</summary>
    public async Task<TestPeer[]> StartMatchAsync()
    {
        List<TestPeer> peers = [];
        while (peers.Count < _players)
        {
            peers.Add(await ConnectAsync());
            await peers[^1].LogInAsync();
            await peers[^1].SendAsync(Frames.Of(PacketId.FindGame));
        }

        var starts = await Task.WhenAll(peers.Select(peer => peer.ReceiveAsync()));
        var seated = peers.Zip(starts).OrderBy(seat => seat.Second[^1]).ToArray();
        var numberAndSeeds = starts[0][Wire.HeaderLength..][..12];
        Assert.All(seated, (seat, index) =>
            Assert.Equal(Frames.Of(PacketId.StartGame, numberAndSeeds, (byte)_players, (byte)index), seat.Second));
        return [.. seated.Select(seat => seat.First)];
    }

    /// <summary>Skips the lines of the log without <paramref name="part"/>, and returns the next one with it.</summary>
    public async Task<string> ExpectLogAsync(string part)
    {
        string line;
        do
        {
            line = await _log.Reader.ReadAsync().AsTask().WaitAsync(TestPeer.Patience);
        }
        while (!line.Contains(part));

        return line;
    }

    public async Task StopAsync()
    {
        await _stop.CancelAsync();
        await _running.WaitAsync(TestPeer.Patience);
    }

    public async ValueTask DisposeAsync()
    {
        await StopAsync();
        _peers.ForEach(peer => peer.Dispose());
        _server.Dispose();
    }
}
