using System.Net;
using System.Net.Sockets;
using Vellmoor.Tests.Server;

namespace Vellmoor.Tests.Core.Net;

public sealed class TransportTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly NetworkScriptCustomServer _client = new();

    public TransportTests()
    {
        AppData.Reset();
        Ports.Reset();
        _listener.Start();
    }

    public void Dispose()
    {
        _client.Disconnect();
        _listener.Dispose();
        _host.Dispose();
    }

    [Fact]
    public async Task The_client_logs_in_to_the_real_server_by_name_and_is_matched()
    {
        await using var server = new TestServer(new() { Seeds = new Random(5) });
        var rival = await server.ConnectAsync();
        await rival.LogInAsync();
        await rival.SendAsync(Frames.Of(PacketId.FindGame));
        await rival.LogInAsync();

        Connect(server.EndPoint);
        RunUntilMenuIs(MainMenuStatusId.ConnectionAccepted);
        _client.LogIn();
        RunUntilMenuIs(MainMenuStatusId.LoginAccepted);
        _client.FindGame(false);
        RunUntil(() => PresentationData.State == PresentationStateId.FadeoutLoadXmlGameMultiplayer);

        var seeds = new Random(5);
        Assert.Equal((seeds.Next(), seeds.Next()), (_client.RandomGeneratorId, _client.LevelGeneratorId));
        Assert.Equal<(int, int?)>((2, 1), (_client.Players.Count, _client.MyPlayer?.PlayerIndex));

        _client.Disconnect();
        await rival.ReceiveAsync();
        await rival.ExpectAsync(Frames.Of(PacketId.PlayerLeftGame, (byte)1));
    }

    [Fact]
    public void A_refused_connection_shows_in_the_menu()
    {
        var endPoint = _listener.LocalEndpoint;
        _listener.Stop();
        Connect(endPoint);
        RunUntilMenuIs(MainMenuStatusId.ConnectionFailed);
    }

    [Fact]
    public async Task A_refused_login_shows_in_the_menu()
    {
        using var server = await AcceptAsync();
        _client.LogIn();
        await server.ExpectAsync(Frames.Of(PacketId.LoginDetails, "GuestAccount"));
        await server.SendAsync(Frames.Of(PacketId.LoginReply, (byte)NetFunctionResultId.AccountSuspended));
        RunUntilMenuIs(MainMenuStatusId.LoginFailed);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(0)]
    [InlineData(Wire.MaxFrameLength + 1)]
    public async Task A_closed_stream_or_a_wild_length_ends_the_connection_after_the_good_frames(int? length)
    {
        using var server = await AcceptAsync();
        await server.SendAsync(Frames.Of(PacketId.ConnectedAccepted));
        if (length is { } wild)
        {
            await server.SendAsync(BitConverter.GetBytes(wild));
            await server.ExpectClosedAsync();
        }

        server.Dispose();
        RunUntil(() => !_client.IsConnected());
        RunUntilMenuIs(MainMenuStatusId.ConnectionAccepted);
    }

    [Fact]
    public async Task An_alive_beep_goes_out_every_five_seconds_without_excusing_an_idle_player()
    {
        using var server = await AcceptAsync();
        await server.SendAsync(Frames.Of(PacketId.ConnectedAccepted));
        RunUntilMenuIs(MainMenuStatusId.ConnectionAccepted);
        _client.LastTimeSendPacketTimer = 7;
        _client.Update(4.5f, 0);
        _client.Update(0.5f, 0);
        _client.Update(4.5f, 0);
        Assert.Equal(7, _client.LastTimeSendPacketTimer);

        _client.FindGame(false);
        await server.ExpectAsync(Frames.Of(PacketId.AliveBeep));
        await server.ExpectAsync(Frames.Of(PacketId.FindGame));
        Assert.Equal(0, _client.LastTimeSendPacketTimer);
    }

    [Fact]
    public async Task A_flood_waits_in_the_socket_and_loses_no_frame_to_a_game_that_is_slow_to_take_them()
    {
        const int Bound = NetworkScript.MaxWaitingFrames;
        using var server = await AcceptAsync();
        byte[][] flood = [.. Enumerable.Range(0, 3 * Bound).Select(i => Frames.Of(PacketId.Chat, (byte)0, $"{i}"))];
        var sending = server.SendAsync(flood);

        var taken = new List<byte[]>();
        while (taken.Count < flood.Length)
        {
            var next = Math.Min(Bound, flood.Length - taken.Count);
            Assert.True(SpinWait.SpinUntil(() => _client.Packets.Count >= next, TestPeer.Patience));
            lock (_client.LockObject)
            {
                Assert.InRange(_client.Packets.Count, next, Bound);
                taken.AddRange(_client.Packets.Select(packet => packet.Bytes));
                _client.Packets.Clear();
            }
        }

        await sending;
        Assert.Equal(flood, taken);
    }

    private void Connect(EndPoint server)
    {
        Ports.Shell.MenuState = MainMenuStatusId.ConnectingToServer;
        _client.Connect(new ServerAddress("localhost", ((IPEndPoint)server).Port));
    }

    private async Task<TestPeer> AcceptAsync()
    {
        Connect(_listener.LocalEndpoint);
        RunUntil(_client.IsConnected);
        return new TestPeer(await _listener.AcceptSocketAsync());
    }

    private void RunUntilMenuIs(MainMenuStatusId state) => RunUntil(() => Ports.Shell.MenuState == state);

    private void RunUntil(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(
        () =>
        {
            _client.Update(0, 0);
            return condition();
        },
        TestPeer.Patience));
}
