/*
 * Runs a real MasterServer on loopback sockets and checks what it relays, whom it matches, and
 * when it closes or refuses a client. A test creates a TestServer, gets peers from StartMatchAsync
 * or ConnectAsync, sends frames built by the helpers at the end, and expects exact frames, a
 * closed connection or a log line. A peer reads its frames strictly in order, so expecting the
 * next one also proves that nothing else came before it. The server's clock stands still until a
 * test advances it, so a time limit runs out only where a test makes it.
 */
using System.Net;
using static Vellmoor.Tests.Server.TestServer;

namespace Vellmoor.Tests.Server;

public sealed class MasterServerTests
{
    private const uint Hero = 7;

    /// <summary>The match has relayed no turn yet, so the furthest that it can reach next is turn 1.</summary>
    public static TheoryData<byte[]> Offences =>
    [
        BitConverter.GetBytes(7),
        BitConverter.GetBytes(-1),
        BitConverter.GetBytes(Wire.MaxFrameLength + 1),
        Chat(0, "I am the other one"),
        Frames.Of(PacketId.SelectHero, (byte)0, (byte)1),
        Frames.Of(PacketId.ChangeCharacter),
        EndTurn(1, 2),
        Frames.Of(PacketId.OnPlayerIssuedCommand, (byte)1, 3, 4, Hero, int.MaxValue),
        Frames.Of(PacketId.CastSpell, (byte)1, Hero, (byte)0, (byte)2, 3, 4, 5, 6, 1_000),
        Frames.Of(PacketId.RollSkull, (byte)1, Hero, 3),
        Frames.Of(PacketId.RollSkull, (byte)1, Hero),
        Frames.Of(PacketId.CastSpell, (byte)1, Hero, (byte)0, (byte)2, 3, 4, 1),
    ];

    [Fact]
    public async Task Only_the_relayed_kinds_reach_the_others_and_only_a_hero_choice_comes_back()
    {
        // Nothing asserts directly that a kind is dropped: a frame that should not have been
        // relayed would arrive in place of an expected one and fail the comparison.
        await using var server = new TestServer();
        var players = await server.StartMatchAsync();
        var choice = Frames.Of(PacketId.SelectHero, (byte)0, (byte)3);

        // Tries the kinds -1 to 21. LoginDetails is left out because the server answers it, which
        // would put a reply ahead of the choice that player 0 expects. SelectHero goes last, so
        // its arrival marks the end of what was relayed.
        await players[0].SendAsync([.. Enumerable.Range(-1, 23).Select(kind => (PacketId)kind)
            .Where(kind => kind is not (PacketId.LoginDetails or PacketId.SelectHero))
            .Select(FromFirstPlayer), choice]);

        // The order matters: these are the relayed kinds in the ascending order in which they were
        // sent.
        foreach (var kind in (int[])[6, 9, 12, 13, 14, 17])
        {
            await players[1].ExpectAsync(FromFirstPlayer((PacketId)kind));
        }

        await players[1].ExpectAsync(choice);
        // This is the first frame that player 0 receives after the start, so none of its other
        // frames came back to it.
        await players[0].ExpectAsync(choice);
    }

    [Fact]
    public async Task A_turn_may_come_one_past_the_latest_relayed_or_two_once_someone_has_left_or_any_before()
    {
        await using var server = new TestServer(new() { Players = 3 });
        var players = await server.StartMatchAsync();
        // The latest turn goes 0, 1, 1, 2, then stays at 2 while turns 0 and int.MinValue pass as
        // earlier ones, then 3 with the spell and 4 with the command. In these kinds the turn is
        // the last field.
        byte[][] turns =
        [
            EndTurn(0, 0), EndTurn(0, 1), EndTurn(1, 1), EndTurn(1, 2), EndTurn(0, 0), EndTurn(0, int.MinValue),
            Frames.Of(PacketId.CastSpell, (byte)1, Hero, (byte)0, (byte)1, 5, 6, 3),
            Frames.Of(PacketId.OnPlayerIssuedCommand, (byte)0, 5, 6, Hero, 4),
        ];

        foreach (var frame in turns)
        {
            // The first byte after the header is the sender's index, so it picks the peer that may
            // send this frame.
            await players[frame[Wire.HeaderLength]].SendAsync(frame);
            // Waiting for the others before the next send keeps the order between different
            // senders fixed. Without it, a turn could overtake the one that makes it legal.
            await Task.WhenAll(players.Where((_, index) => index != frame[Wire.HeaderLength])
                .Select(player => player.ExpectAsync(frame)));
        }

        players[2].Dispose();
        // Both must hear of the departure before anyone sends again, since only then is a step of
        // two allowed: 4 to 6 passes, while 6 to 9 is a step of three and closes player 1.
        await players[0].ExpectAsync(Left(2));
        await players[1].ExpectAsync(Left(2));
        await players[0].SendAsync(EndTurn(0, 6));
        await players[1].ExpectAsync(EndTurn(0, 6));
        await players[1].SendAsync(EndTurn(1, 9));
        await players[1].ExpectClosedAsync();
        await players[0].ExpectAsync(Left(1));
    }

    [Fact]
    public async Task Busy_matches_lose_nothing_and_give_all_their_players_one_order()
    {
        const int FramesEach = 300;
        // Twenty matches of three players make 60 connections from one address, hence the raised
        // cap. The budget is lifted so that the bursts do not count as flooding.
        await using var server =
            new TestServer(new() { Players = 3, MaxConnectionsPerAddress = 60, Budget = Unbudgeted.Budget });
        List<TestPeer[]> matches = [];
        while (matches.Count < 20)
        {
            matches.Add(await server.StartMatchAsync());
        }

        await Task.WhenAll(matches.Select(async (players, match) =>
        {
            byte[][] SentBy(int player) =>
                [.. Enumerable.Range(0, FramesEach).Select(i => Numbered(player, match, i))];

            // Reading starts before sending, so that frames do not pile up unread. Hero choices
            // also return to their sender, so each player receives 300 frames from each of the
            // three, 900 in all.
            var receiving = Task.WhenAll(players.Select(player => ReceiveAsync(player, FramesEach * players.Length)));
            await Task.WhenAll(players.Select((player, index) => player.SendAsync(SentBy(index))));
            var received = await receiving;
            Assert.All(received, (frames, index) =>
            {
                // The first check demands the same order for the whole match. The second demands
                // that each sender's frames are complete, in sequence and from this match, whose
                // number they carry.
                Assert.Equal(received[0], frames);
                Assert.Equal(SentBy(index), frames.Where(frame => frame[Wire.HeaderLength] == index));
            });
        }));
    }

    /// <summary>
    /// Player 1 sends each offence. The first three are bare lengths: below the 8 bytes of the
    /// header, negative, and above the maximum. Two frames then name player 0, and one has no
    /// player byte. Four carry a turn beyond 1, and the last two are cut short: a roll without its
    /// turn, and a spell with three closing numbers where the earlier one has five.
    /// </summary>
    [Theory]
    [MemberData(nameof(Offences))]
    public async Task An_offender_is_closed_after_its_good_frames_and_only_its_match_is_told(byte[] offence)
    {
        await using var server = new TestServer();
        var players = await server.StartMatchAsync();
        var others = await server.StartMatchAsync();

        // All three go out in one send, so the server has to relay the first and drop the last
        // although they arrive together with the offence.
        await players[1].SendAsync(Chat(1, "before"), offence, Chat(1, "after"));

        await players[1].ExpectClosedAsync();
        await players[0].ExpectAsync(Chat(1, "before"));
        // Left comes straight after "before", which proves that "after" was not relayed.
        await players[0].ExpectAsync(Left(1));
        await others[1].SendAsync(Chat(1, "undisturbed"));
        await others[0].ExpectAsync(Chat(1, "undisturbed"));
    }

    [Fact]
    public async Task Nobody_is_matched_who_has_not_logged_in_has_gone_or_is_already_waiting()
    {
        await using var server = new TestServer();
        var stranger = await server.ConnectAsync();
        await stranger.SendAsync(Frames.Of(PacketId.FindGame), Chat(0, "anyone?"));
        // The login reply is the next frame, so the search sent before it brought no match. Nor
        // may the server remember that search now that the stranger is logged in.
        await stranger.LogInAsync();

        var leaver = await server.ConnectAsync();
        await leaver.LogInAsync();
        await leaver.SendAsync(Frames.Of(PacketId.FindGame), Frames.Of(PacketId.FindGame));
        // Two searches by one client must not fill both seats: a StartGame would arrive here ahead
        // of the login reply.
        await leaver.LogInAsync();
        leaver.Dispose();
        await server.ExpectLogAsync("Dropped");

        // The two new players must be seated with each other. Had the stranger or the leaver still
        // been waiting, it would have taken a seat and left one of them without a start.
        await server.StartMatchAsync();
    }

    [Fact]
    public async Task A_stranger_who_does_not_log_in_in_time_is_closed_however_it_beeps()
    {
        const int LoginSeconds = 10;
        await using var server = new TestServer(Unbudgeted with { LoginLimit = TimeSpan.FromSeconds(LoginSeconds) });
        var (stranger, squatter, guest) =
            (await server.ConnectAsync(), await server.ConnectAsync(), await server.ConnectAsync());
        await guest.LogInAsync();

        // The clock moves on only once the server has read the beep, and not much past the limit, lest it reach the
        // guest's limit too.
        var closing = Task.WhenAll(stranger.ExpectClosedAsync(), squatter.ExpectClosedAsync());
        for (var second = 0; second <= LoginSeconds && !closing.IsCompleted; second++)
        {
            // Taken before the send, because the server may read its clock before the send
            // returns, and that look would then be missed.
            var look = server.Time.NextLook;
            if (!await squatter.TrySendAsync(Frames.Of(PacketId.AliveBeep)))
            {
                break;
            }

            await Task.WhenAny(look, closing);
            server.Time.Advance(TimeSpan.FromSeconds(1));
        }

        await closing;
        await server.ExpectLogAsync("it did not log in");
        await guest.LogInAsync();
    }

    [Fact]
    public async Task A_client_that_falls_silent_is_closed_and_a_beeping_one_is_not()
    {
        await using var server = new TestServer(Unbudgeted with { SilenceLimit = TimeSpan.FromSeconds(30) });
        var players = await server.StartMatchAsync();

        // Each login is answered, and so has been seen before the clock moves on.
        for (var beep = 0; beep < 6; beep++)
        {
            // Six rounds of 5 seconds add up to the limit of 30. Player 1 has been silent for all
            // of them, player 0 only for the last 5 seconds.
            await players[0].LogInAsync();
            server.Time.Advance(TimeSpan.FromSeconds(5));
        }

        await players[0].ExpectAsync(Left(1));
        await server.ExpectLogAsync("player 1 of match 1: it fell silent");
        await players[0].LogInAsync();
    }

    [Fact]
    public async Task A_client_that_trickles_a_frame_is_closed_though_each_byte_comes_in_time()
    {
        await using var server = new TestServer(Unbudgeted with { FrameLimit = TimeSpan.FromSeconds(10) });
        var players = await server.StartMatchAsync();
        var frame = Chat(1, new string('a', 10_000));

        var news = players[0].ExpectAsync(Left(1));
        // The last byte is held back, so the frame of 8 + 1 + 4 + 10,000 bytes never completes. At
        // a second a byte, the limit of 10 seconds passes after a few of them.
        for (var sent = 0; !news.IsCompleted && sent < frame.Length - 1; sent++)
        {
            var look = server.Time.NextLook;
            if (!await players[1].TrySendAsync(frame[sent..(sent + 1)]))
            {
                break;
            }

            // The byte has arrived once the server looks at its clock, and only then does the clock move on.
            await Task.WhenAny(look, news);
            server.Time.Advance(TimeSpan.FromSeconds(1));
        }

        await news;
        await server.ExpectLogAsync("player 1 of match 1: it took too long over a frame");
    }

    [Fact]
    public async Task A_client_that_stops_reading_is_closed_and_its_match_goes_on()
    {
        await using var server = new TestServer(Unbudgeted with { StallLimit = TimeSpan.FromSeconds(5) });
        var players = await server.StartMatchAsync();

        var news = players[0].ExpectAsync(Left(1));
        // Player 1 reads nothing, so the chats fill the buffers towards it until the server's
        // sends stall. From then on, each round adds a second to the stall.
        for (var sent = 0; !news.IsCompleted && sent < 1000; sent++)
        {
            await players[0].SendAsync(Chat(0, new string('a', 16_000)));
            server.Time.Advance(TimeSpan.FromSeconds(1));
        }

        await news;
        await server.ExpectLogAsync("player 1 of match 1: it stopped reading");
        await players[0].LogInAsync();
    }

    [Fact]
    public async Task Clients_past_a_cap_are_refused_and_each_cause_is_written_once_a_minute()
    {
        await using var server = new TestServer(Unbudgeted with { MaxConnections = 3, MaxConnectionsPerAddress = 2 });
        var (home, away, third) = (IPAddress.Loopback, IPAddress.Parse("127.0.0.2"), IPAddress.Parse("127.0.0.3"));
        var first = await server.ConnectAsync(home);
        await server.ConnectAsync(home);
        for (var i = 0; i < 5; i++)
        {
            await server.ExpectRefusedAsync(home);
        }

        await server.ConnectAsync(away);
        await server.ExpectRefusedAsync(third);
        const string ByAddress = "its address has 2 clients already";
        Assert.EndsWith(ByAddress, await server.ExpectLogAsync("Refused"));
        // This is the very next refusal in the log, so the other four refusals of the first
        // address were not written one by one.
        Assert.EndsWith("the server serves 3 clients already", await server.ExpectLogAsync("Refused"));

        server.Time.Advance(TimeSpan.FromMinutes(1));
        await server.ExpectRefusedAsync(home);
        var counted = await server.ExpectLogAsync("Refused");
        Assert.EndsWith($"{ByAddress}, as were 4 more since the last such line", counted);

        first.Dispose();
        await server.ExpectLogAsync("Dropped");
        await ConnectOnceAdmittedAsync(server, third);
    }

    [Fact]
    public async Task A_count_of_one_is_told_in_the_singular()
    {
        await using var server = new TestServer(Unbudgeted with { MaxConnections = 1, MaxConnectionsPerAddress = 1 });
        await server.ConnectAsync(IPAddress.Loopback);
        // Both caps are reached here, and the line expected below names the address, so that cause
        // takes precedence over the total.
        await server.ExpectRefusedAsync(IPAddress.Loopback);
        await server.ExpectRefusedAsync(IPAddress.Parse("127.0.0.2"));
        const string ByAddress = "its address has 1 client already";
        Assert.EndsWith(ByAddress, await server.ExpectLogAsync("Refused"));
        Assert.EndsWith("the server serves 1 client already", await server.ExpectLogAsync("Refused"));

        await server.ExpectRefusedAsync(IPAddress.Loopback);
        server.Time.Advance(TimeSpan.FromMinutes(1));
        await server.ExpectRefusedAsync(IPAddress.Loopback);
        var counted = await server.ExpectLogAsync("Refused");
        Assert.EndsWith($"{ByAddress}, as was 1 more since the last such line", counted);
    }

    [Fact]
    public async Task Stopping_closes_waiting_and_playing_clients_and_counts_them_in_one_line()
    {
        await using var server = new TestServer();
        TestPeer[] peers = [.. await server.StartMatchAsync(), await server.ConnectAsync()];
        await server.StopAsync();
        await Task.WhenAll(peers.Select(peer => peer.ExpectClosedAsync()));
        Assert.Equal("Stopped, and closed 3 clients, 2 of them seated", await server.ExpectLogAsync("Stopped"));
    }

    /// <summary>The server writes that a client dropped before it frees the client's place.</summary>
    private static async Task ConnectOnceAdmittedAsync(TestServer server, IPAddress from)
    {
        const int MaxRefusals = 1_000;
        for (var refusals = 0; refusals < MaxRefusals; refusals++)
        {
            // Disposed on success too: the caller learns only that a place was free, and the
            // connection does not outlive the check.
            using var peer = new TestPeer(await TestPeer.OpenAsync(server.EndPoint, from));
            try
            {
                await peer.ExpectAsync(Frames.Of(PacketId.ConnectedAccepted));
                return;
            }
            catch (IOException)
            {
                // Refused: closed without a greeting.
            }
        }

        Assert.Fail($"Still refused after {MaxRefusals} tries.");
    }

    private static byte[] Chat(byte player, string text) => Frames.Of(PacketId.Chat, player, text);

    private static byte[] Left(byte player) => Frames.Of(PacketId.PlayerLeftGame, player);

    /// <summary>A frame of player 0, whole if it is of a kind that ends with a turn.</summary>
    private static byte[] FromFirstPlayer(PacketId kind) => kind switch
    {
        PacketId.OnPlayerIssuedCommand => Frames.Of(kind, (byte)0, 3, 4, Hero, 1),
        PacketId.PlayerEndTurn or PacketId.RollSkull => Frames.Of(kind, (byte)0, Hero, 1),
        PacketId.CastSpell => Frames.Of(kind, (byte)0, Hero, (byte)0, (byte)0, 1),
        _ => Frames.Of(kind, (byte)0),
    };

    private static byte[] EndTurn(byte player, int turn) => Frames.Of(PacketId.PlayerEndTurn, player, Hero, turn);

    /// <summary>
    /// Uses SelectHero because it also returns to its sender, which lets all players of a match
    /// compare the same list.
    /// </summary>
    private static byte[] Numbered(int player, int match, int number) =>
        Frames.Of(PacketId.SelectHero, (byte)player, match, number);

    private static async Task<List<byte[]>> ReceiveAsync(TestPeer peer, int count)
    {
        List<byte[]> frames = [];
        while (frames.Count < count)
        {
            frames.Add(await peer.ReceiveAsync());
        }

        return frames;
    }
}
