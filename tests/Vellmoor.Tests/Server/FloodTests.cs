using Vellmoor.Server;
using static Vellmoor.Tests.Server.TestServer;

namespace Vellmoor.Tests.Server;

/// <summary>Players who send too much, and players who read too little.</summary>
public sealed class FloodTests
{
    /// <summary>The longest chat frame that a test sends, near the longest that a frame may be.</summary>
    private const int LongText = 16_000;

    private static readonly SendBudget _budget = SendBudget.Game;

    /// <summary>What a login costs of the budget, as each second of a pace ends with one.</summary>
    private static readonly int _loginBytes = Frames.Of(PacketId.LoginDetails, "GuestAccount").Length;

    public static TheoryData<byte[]> Floods =>
    [
        Frames.Of(PacketId.SelectHero, (byte)1, (byte)2),
        Chat(1, "hi"),
        Chat(1, new string('a', LongText)),
    ];

    /// <summary>Frames sent each second, a login among them, and whether that pace keeps the sender its seat.</summary>
    public static TheoryData<string, byte[], int, bool> Paces => new()
    {
        { "frames at the budget", Chat(1, "hi"), _budget.FramesPerSecond - 1, true },
        { "frames past the budget", Chat(1, "hi"), _budget.FramesPerSecond, false },
        { "bytes at the budget", ChatOfLength(_budget.BytesPerSecond - _loginBytes), 1, true },
        { "bytes past the budget", ChatOfLength(_budget.BytesPerSecond - _loginBytes + 128), 1, false },
    };

    [Theory]
    [MemberData(nameof(Floods))]
    public async Task A_flood_drops_its_sender_and_the_partner_who_was_not_reading_keeps_its_seat(byte[] frame)
    {
        const int MostFloodBytes = 16 << 20;
        await using var server = new TestServer(Patient);
        var (partner, flooder) = await server.StartMatchAsync() is var players ? (players[0], players[1]) : default;
        var chunk = Enumerable.Repeat(frame, Math.Max(1, 64 * 1024 / frame.Length)).ToArray();

        var dropped = server.ExpectLogAsync("Dropped");
        for (var sent = 0; !dropped.IsCompleted && sent < MostFloodBytes; sent += chunk.Length * frame.Length)
        {
            if (!await flooder.TrySendAsync(chunk))
            {
                break;
            }
        }

        Assert.EndsWith("player 1 of match 1: it sent frames faster than a game can", await dropped);
        for (var received = await partner.ReceiveAsync(); !received.SequenceEqual(Left(1));)
        {
            Assert.Equal(frame, received);
            received = await partner.ReceiveAsync();
        }

        await partner.LogInAsync();
    }

    [Theory]
    [MemberData(nameof(Paces))]
    public async Task A_pace_past_the_budget_is_dropped_in_time_and_one_at_it_never_is(
        string pace, byte[] frame, int framesEachSecond, bool isKept)
    {
        const int Seconds = 600;
        await using var server = new TestServer(Patient);
        var (partner, sender) = await server.StartMatchAsync() is var players ? (players[0], players[1]) : default;
        var second = Enumerable.Repeat(frame, framesEachSecond).ToArray();

        // The partner takes each second's frames before the clock moves on, as a game does: on a busy machine one that
        // fell behind the sender would be dropped for not reading, which is not what is tried here.
        var isSeated = true;
        var hasLeft = false;
        for (var elapsed = 0; isSeated && elapsed < Seconds; elapsed++)
        {
            isSeated = await sender.TrySendAsync(second) && await TryLogInAsync(sender);
            hasLeft = await ReceiveRelayedAsync(partner, framesEachSecond);
            server.Time.Advance(TimeSpan.FromSeconds(1));
        }

        Assert.True(isSeated == isKept, pace);
        if (isKept)
        {
            await sender.SendAsync(Chat(1, "done"));
        }
        else
        {
            await server.ExpectLogAsync("player 1 of match 1: it sent frames faster than a game can");
        }

        var last = hasLeft ? Left(1) : (await ReceiveUntilAsync(partner, [Left(1), Chat(1, "done")]))[^1];
        Assert.Equal(isKept ? Chat(1, "done") : Left(1), last);
    }

    [Fact]
    public async Task A_player_who_stops_reading_holds_up_no_other_and_is_dropped_once_too_much_waits_for_it()
    {
        const int MostFrames = 128;
        await using var server = new TestServer(Unbudgeted with { Players = 3 });
        var players = await server.StartMatchAsync();

        // The one who reads takes each frame before the next is sent, and so never falls behind.
        var dropped = server.ExpectLogAsync("Dropped");
        for (var sent = 0; !dropped.IsCompleted && sent < MostFrames; sent++)
        {
            var frame = Chat(0, $"{sent}".PadRight(LongText));
            await players[0].SendAsync(frame);
            var received = await ReceiveUntilAsync(players[1], [frame]);
            Assert.Equal([frame], received.Where(other => !other.SequenceEqual(Left(2))));
        }

        Assert.EndsWith("player 2 of match 1: it stopped reading", await dropped);
        await players[0].ExpectAsync(Left(2));
    }

    [Fact]
    public async Task Past_what_may_wait_for_all_the_player_furthest_behind_is_dropped_and_the_rest_play_on()
    {
        const int InAll = 1 << 20;
        await using var server = new TestServer(Unbudgeted with { OutboxBytes = 8 << 20, OutboxBytesInAll = InAll });
        TestPeer[][] matches = [await server.StartMatchAsync(), await server.StartMatchAsync()];
        var text = new string('a', LongText);

        // Neither player alone is sent what may wait for all, but the two together are.
        var mostRounds = InAll / Chat(0, text).Length;

        var dropped = server.ExpectLogAsync("it stopped reading");
        var rounds = 0;
        for (; !dropped.IsCompleted && rounds < mostRounds; rounds++)
        {
            foreach (var players in matches)
            {
                await players[0].SendAsync(Chat(0, text), Frames.Of(PacketId.LoginDetails, "GuestAccount"));

                // The partner's drop may be told before the reply, and it is all else that the sender is sent.
                var reply = Frames.Of(PacketId.LoginReply, (byte)1);
                Assert.All((await ReceiveUntilAsync(players[0], [reply]))[..^1], frame => Assert.Equal(Left(1), frame));
            }
        }

        var survivor = (await dropped).Contains("player 1 of match 1:") ? matches[1] : matches[0];
        for (var round = 0; round < rounds; round++)
        {
            await survivor[1].ExpectAsync(Chat(0, text));
        }

        await survivor[0].SendAsync(Chat(0, "still here"));
        await survivor[1].ExpectAsync(Chat(0, "still here"));
    }

    private static byte[] Chat(byte player, string text) => Frames.Of(PacketId.Chat, player, text);

    /// <summary>A chat frame of player 1 that is <paramref name="length"/> bytes long.</summary>
    private static byte[] ChatOfLength(int length) => Chat(1, new string('a', length - Chat(1, "").Length));

    private static byte[] Left(byte player) => Frames.Of(PacketId.PlayerLeftGame, player);

    private static async Task<bool> TryLogInAsync(TestPeer peer)
    {
        try
        {
            await peer.LogInAsync();
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <summary>
    /// Takes the <paramref name="count"/> frames relayed from player 1, and answers whether its leaving came first.
    /// </summary>
    private static async Task<bool> ReceiveRelayedAsync(TestPeer partner, int count)
    {
        for (var taken = 0; taken < count; taken++)
        {
            if ((await partner.ReceiveAsync()).SequenceEqual(Left(1)))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Returns what arrives up to and with the first of <paramref name="last"/>.</summary>
    private static async Task<List<byte[]>> ReceiveUntilAsync(TestPeer peer, byte[][] last)
    {
        List<byte[]> frames = [await peer.ReceiveAsync()];
        while (!last.Any(frames[^1].SequenceEqual))
        {
            frames.Add(await peer.ReceiveAsync());
        }

        return frames;
    }
}
