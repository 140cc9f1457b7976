/*
 * Feeds hand-written arrival lists to Tally.Of and checks how many frames it counts as lost, out
 * of order or foreign. Seated turns text such as "a0 b1" into receipts, with sender a as 0 and b
 * as 1.
 */
using Vellmoor.Playtest.Crowds;

namespace Vellmoor.Tests.Playtest.Crowds;

public sealed class TallyTests
{
    /// <summary>
    /// Two senders with numbers 0 to 2 make six receipts for each player, although the tests pass 2
    /// as frames.
    /// </summary>
    private const string Whole = "a0 b0 a1 b1 a2 b2";

    [Theory]
    [InlineData(Whole, Whole, 0, 0)]
    [InlineData(Whole, "a0 b0 a1 b1 a2", 1, 0)]
    [InlineData(Whole, "a0 b0 a1 a1 b1 a2 b2", 0, 1)]
    [InlineData(Whole, "b0 a0 a1 b1 a2 b2", 0, 2)]
    [InlineData(Whole, "a0 b0 a2 b1 a1 b2", 0, 2)]
    [InlineData("a0 b0 a2 b1 a1 b2", "a0 b0 a2 b1 a1 b2", 0, 2)]
    public void Each_player_of_a_match_must_get_every_frame_once_in_the_one_order_that_keeps_each_senders(
        string first, string second, int lost, int reordered)
    {
        // A frame received twice counts once as reordered. In the last case both players agree
        // with each other, yet a2 before a1 breaks the sender's own order, so agreement alone is
        // not enough.
        var tally = Tally.Of([Seated(1, 0, first), Seated(1, 1, second)], players: 2, frames: 2);
        Assert.Equal(new Tally(lost, reordered, 0), tally);
    }

    [Fact]
    public void Matches_are_ordered_apart_and_a_player_who_was_never_seated_lost_all()
    {
        Arrivals[] crowd =
        [
            Seated(1, 0, Whole),
            Seated(1, 1, Whole) with { Foreign = 2 },
            Seated(2, 1, "b0 a0 b1 a1 b2 a2"),
            Seated(2, 0, "b0 a0 b1 a1 b2 a2"),
            new(null, 0, [], 0),
        ];

        // The unseated player lost 2 senders times 3 frames, which is 6. Match 2 has its own
        // order, opposite to match 1's, and that counts as no fault.
        Assert.Equal(new Tally(6, 0, 2), Tally.Of(crowd, players: 2, frames: 2));
    }

    /// <summary>Each receipt is written as its sender's letter and its number.</summary>
    private static Arrivals Seated(uint match, byte player, string received) => new(
        match,
        player,
        [.. received.Split(' ').Select(receipt => new Receipt((byte)(receipt[0] - 'a'), receipt[1] - '0'))],
        Foreign: 0);
}
