using System.Net.Sockets;

namespace Vellmoor.Tests.Server;

public sealed class MasterServerTests
{
    public static TheoryData<byte[]> Offences =>
    [
        BitConverter.GetBytes(7),
        BitConverter.GetBytes(-1),
        BitConverter.GetBytes(Wire.MaxFrameLength + 1),
        Chat(0, "I am the other one"),
        Frames.Of(PacketId.SelectHero, (byte)0, (byte)1),
        Frames.Of(PacketId.ChangeCharacter),
    ];

    [Fact]
    public async Task Only_the_relayed_kinds_reach_the_others_and_only_a_hero_choice_comes_back()
    {
        await using var server = new TestServer();
        var players = await server.StartMatchAsync();
        var choice = Frames.Of(PacketId.SelectHero, (byte)0, (byte)3);

        await players[0].SendAsync([.. Enumerable.Range(-1, 23).Select(kind => (PacketId)kind)
            .Where(kind => kind is not (PacketId.LoginDetails or PacketId.SelectHero))
            .Select(kind => Frames.Of(kind, (byte)0)), choice]);

        foreach (var kind in (int[])[6, 9, 12, 13, 14, 17])
        {
            await players[1].ExpectAsync(Frames.Of((PacketId)kind, (byte)0));
        }

        await players[1].ExpectAsync(choice);
        await players[0].ExpectAsync(choice);
    }

    [Fact]
    public async Task Busy_matches_lose_nothing_and_give_all_their_players_one_order()
    {
        const int FramesEach = 300;
        await using var server = new TestServer(new() { Players = 3 });
        List<TestPeer[]> matches = [];
        while (matches.Count < 20)
        {
            matches.Add(await server.StartMatchAsync());
        }

        await Task.WhenAll(matches.Select(async (players, match) =>
        {
            byte[][] SentBy(int player) =>
                [.. Enumerable.Range(0, FramesEach).Select(i => Numbered(player, match, i))];

            var receiving = Task.WhenAll(players.Select(player => ReceiveAsync(player, FramesEach * players.Length)));
            await Task.WhenAll(players.Select((player, index) => player.SendAsync(SentBy(index))));
            var received = await receiving;
            Assert.All(received, (frames, index) =>
            {
                Assert.Equal(received[0], frames);
                Assert.Equal(SentBy(index), frames.Where(frame => frame[Wire.HeaderLength] == index));
            });
        }));
    }

    [Theory]
    [MemberData(nameof(Offences))]
    public async Task An_offender_is_closed_after_its_good_frames_and_only_its_match_is_told(byte[] offence)
    {
        await using var server = new TestServer();
        var players = await server.StartMatchAsync();
        var others = await server.StartMatchAsync();

        await players[1].SendAsync(Chat(1, "before"), offence, Chat(1, "after"));

        await players[1].ExpectClosedAsync();
        await players[0].ExpectAsync(Chat(1, "before"));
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
        await stranger.LogInAsync();

        var leaver = await server.ConnectAsync();
        await leaver.LogInAsync();
        await leaver.SendAsync(Frames.Of(PacketId.FindGame), Frames.Of(PacketId.FindGame));
        await leaver.LogInAsync();
        leaver.Dispose();
        await server.ExpectLogAsync("Dropped");

        await server.StartMatchAsync();
    }

    [Fact]
    public async Task A_silent_client_is_closed()
    {
        await using var server = new TestServer(new() { SilenceLimit = TimeSpan.FromMilliseconds(50) });
        using var client = new TcpClient();
        await client.ConnectAsync(server.EndPoint);
        await server.ExpectLogAsync("it fell silent");
    }

    [Fact]
    public async Task A_client_that_stops_reading_is_closed_and_its_match_goes_on()
    {
        await using var server = new TestServer(new() { StallLimit = TimeSpan.FromMilliseconds(300) });
        var players = await server.StartMatchAsync();

        var news = players[0].ExpectAsync(Left(1));
        while (!news.IsCompleted)
        {
            await players[0].SendAsync(Chat(0, new string('a', 16_000)));
        }

        await news;
        await server.ExpectLogAsync("player 1 of match 1: it stopped reading");
        await players[0].LogInAsync();
    }

    [Fact]
    public async Task Stopping_closes_waiting_and_playing_clients()
    {
        await using var server = new TestServer();
        TestPeer[] peers = [.. await server.StartMatchAsync(), await server.ConnectAsync()];
        await server.StopAsync();
        await Task.WhenAll(peers.Select(peer => peer.ExpectClosedAsync()));
    }

    private static byte[] Chat(byte player, string text) => Frames.Of(PacketId.Chat, player, text);

    private static byte[] Left(byte player) => Frames.Of(PacketId.PlayerLeftGame, player);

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
