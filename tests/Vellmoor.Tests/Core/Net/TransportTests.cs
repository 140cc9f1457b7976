/*
 * Drives the client's network script over real sockets on the loopback address, against either the
 * real server or a bare listener whose frames the test writes itself. The client's state moves on
 * in Update, so the tests wait through RunUntil, which calls Update and then checks a condition
 * until the patience runs out. Connect puts the menu in its connecting state first, and
 * AcceptAsync adds the server's end of the connection. Results show in the menu state, the frames
 * at the other end and the host's warnings.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Vellmoor.Tests.Server;

namespace Vellmoor.Tests.Core.Net;

public sealed class TransportTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Port 0 lets the system pick a free port, which is known only after Start.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly NetworkScriptCustomServer _client = new();

    public TransportTests()
    {
        // The menu state and the game's data are static, so what an earlier test left there has to
        // go first.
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
        // The rival looks for a game before the client connects, which makes the client the second
        // player, with index 1.
        await rival.SendAsync(Frames.Of(PacketId.FindGame));
        await rival.LogInAsync();

        Connect(server.EndPoint);
        RunUntilMenuIs(MainMenuStatusId.ConnectionAccepted);
        _client.LogIn();
        RunUntilMenuIs(MainMenuStatusId.LoginAccepted);
        _client.FindGame(false);
        RunUntil(() => PresentationData.State == PresentationStateId.FadeoutLoadXmlGameMultiplayer);

        // The same seed gives the same sequence, so a second Random foretells the two numbers that
        // the server drew. The order of the two calls matters.
        var seeds = new Random(5);
        Assert.Equal((seeds.Next(), seeds.Next()), (_client.RandomGeneratorId, _client.LevelGeneratorId));
        Assert.Equal<(int, int?)>((2, 1), (_client.Players.Count, _client.MyPlayer?.PlayerIndex));

        _client.Disconnect();
        // One frame is still ahead of the notice of leaving in the rival's stream and must be
        // taken first.
        await rival.ReceiveAsync();
        await rival.ExpectAsync(Frames.Of(PacketId.PlayerLeftGame, (byte)1));
    }

    [Fact]
    public void A_refused_connection_shows_in_the_menu()
    {
        // The address is read while the listener runs. Once it stops, nobody listens on that port
        // and the call is refused.
        var endPoint = _listener.LocalEndpoint;
        _listener.Stop();
        Connect(endPoint);
        RunUntilMenuIs(MainMenuStatusId.ConnectionFailed);
    }

    /// <summary>The game's own limit on connecting runs here as in play, on the wall clock.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_host_whose_first_address_swallows_or_refuses_the_call_is_reached_at_its_second(bool swallows)
    {
        // A socket that is bound but does not listen refuses calls; with its queue filled it
        // leaves them unanswered. Either way it keeps the port, which the second address must
        // share because a server address names just one.
        using var first = new Socket(SocketType.Stream, ProtocolType.Tcp);
        first.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        var port = ((IPEndPoint)first.LocalEndPoint!).Port;
        using var queued = swallows ? await FillQueueAsync(first) : null;
        var second = IPAddress.Parse("127.0.0.2");
        using var listener = new TcpListener(second, port);
        listener.Start();
        var client = new NetworkScriptCustomServer(LookingUp(IPAddress.Loopback, second));
        try
        {
            Ports.Shell.MenuState = MainMenuStatusId.ConnectingToServer;
            client.Connect(new ServerAddress("two.addresses.test", port));
            var (clock, played) = (Stopwatch.StartNew(), TimeSpan.Zero);
            // Hands Update the real time since the last call, so that the limit on connecting can
            // run out for the silent address.
            void PlayInRealTime()
            {
                var now = clock.Elapsed;
                client.Update((float)(now - played).TotalSeconds, 0);
                played = now;
            }

            // A change of the menu also ends the wait, so a failure is reported at once with the
            // state it led to.
            RunUntil(
                () => client.IsConnected() || Ports.Shell.MenuState != MainMenuStatusId.ConnectingToServer,
                PlayInRealTime);
            Assert.True(client.IsConnected(), $"The menu shows {Ports.Shell.MenuState}.");

            using var server = new TestPeer(await listener.AcceptSocketAsync().WaitAsync(TestPeer.Patience));
            await server.SendAsync(Frames.Of(PacketId.ConnectedAccepted));
            RunUntil(() => Ports.Shell.MenuState == MainMenuStatusId.ConnectionAccepted, () => client.Update(0, 0));
        }
        finally
        {
            // Dispose closes only the shared client, so this one is closed here even when an
            // assertion fails.
            client.Disconnect();
        }
    }

    [Fact]
    public void A_host_without_an_address_is_not_found()
    {
        var client = new NetworkScriptCustomServer(LookingUp());
        Ports.Shell.MenuState = MainMenuStatusId.ConnectingToServer;
        client.Connect(new ServerAddress("nowhere.test"));
        RunUntil(() => Ports.Shell.MenuState == MainMenuStatusId.ConnectionFailed, () => client.Update(0, 0));
        // An empty answer from the lookup must read like the system's own error for an unknown
        // host.
        var notFound = new SocketException((int)SocketError.HostNotFound);
        Assert.Equal(
            $"No connection to nowhere.test port {Wire.DefaultPort}: {notFound.Message}",
            Assert.Single(_host.Warnings));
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

    /// <summary>
    /// Null stands for a plain close by the server. The two lengths lie just outside what is
    /// accepted, and with them the client has to hang up by itself.
    /// </summary>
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
        // The connection is already gone, yet the frame that arrived before the end must still be
        // played.
        RunUntilMenuIs(MainMenuStatusId.ConnectionAccepted);
    }

    [Fact]
    public async Task An_alive_beep_goes_out_every_five_seconds_without_excusing_an_idle_player()
    {
        using var server = await AcceptAsync();
        await server.SendAsync(Frames.Of(PacketId.ConnectedAccepted));
        RunUntilMenuIs(MainMenuStatusId.ConnectionAccepted);
        _client.LastTimeSendPacketTimer = 7;
        // The steps add up to 4.5, 5 and 9.5 seconds, so one beep is due at 5 and the next not
        // before 10. RunUntil passes no time and cannot disturb the sum.
        _client.Update(4.5f, 0);
        _client.Update(0.5f, 0);
        _client.Update(4.5f, 0);
        Assert.Equal(7, _client.LastTimeSendPacketTimer);

        _client.FindGame(false);
        await server.ExpectAsync(Frames.Of(PacketId.AliveBeep));
        // FindGame directly after a single beep shows that no second one went out. It also sets
        // the timer to 0, which the beep left at 7.
        await server.ExpectAsync(Frames.Of(PacketId.FindGame));
        Assert.Equal(0, _client.LastTimeSendPacketTimer);
    }

    [Fact]
    public async Task A_flood_waits_in_the_socket_and_loses_no_frame_to_a_game_that_is_slow_to_take_them()
    {
        const int Bound = NetworkScript.MaxWaitingFrames;
        using var server = await AcceptAsync();
        byte[][] flood = [.. Enumerable.Range(0, 3 * Bound).Select(i => Frames.Of(PacketId.Chat, (byte)0, $"{i}"))];
        // Not awaited yet: the client stops reading when its queue is full, so the sending may be
        // unable to finish until the loop has made room.
        var sending = server.SendAsync(flood);

        var taken = new List<byte[]>();
        while (taken.Count < flood.Length)
        {
            // Waits for a full queue, or for the rest at the end. With three times the bound that
            // is three rounds, and no round may find more than the bound.
            var next = Math.Min(Bound, flood.Length - taken.Count);
            Assert.True(SpinWait.SpinUntil(() => _client.Packets.Count >= next, TestPeer.Patience));
            // Frames are added outside the test's thread, so copying and clearing must be one
            // step, or a frame that came between them would be lost.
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
        // The system completes the connection in the listener's queue, so the client can be
        // connected before the socket is accepted.
        RunUntil(_client.IsConnected);
        return new TestPeer(await _listener.AcceptSocketAsync());
    }

    private void RunUntilMenuIs(MainMenuStatusId state) => RunUntil(() => Ports.Shell.MenuState == state);

    private static Func<string, CancellationToken, Task<IPAddress[]>> LookingUp(params IPAddress[] addresses) =>
        (_, _) => Task.FromResult(addresses);

    /// <summary>A listener whose one place in the queue is taken lets further calls go unanswered.</summary>
    private static async Task<Socket> FillQueueAsync(Socket listener)
    {
        // The caller must keep the returned socket open, because closing it could free the place
        // in the queue.
        listener.Listen(0);
        var queued = new Socket(SocketType.Stream, ProtocolType.Tcp);
        await queued.ConnectAsync(listener.LocalEndPoint!).WaitAsync(TestPeer.Patience);
        return queued;
    }

    private void RunUntil(Func<bool> condition) => RunUntil(condition, () => _client.Update(0, 0));

    /// <summary>
    /// The frame runs before each check, since without it the client's news would never reach the
    /// menu. Running out of patience fails the test.
    /// </summary>
    private static void RunUntil(Func<bool> condition, Action frame) => Assert.True(SpinWait.SpinUntil(
        () =>
        {
            frame();
            return condition();
        },
        TestPeer.Patience));
}
