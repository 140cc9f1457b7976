/*
 * Holds CustomRandom to the number sequence of .NET's seeded Random, then tests the dice and the
 * spread luck that draw on random numbers. The comparisons work by running two generators with the
 * same seed in step: one draw too many or too few on either side shifts everything that follows.
 */
namespace Vellmoor.Tests.Core.Model;

public sealed class RandomTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(-5)]
    [InlineData(161_803_399)]
    [InlineData(2_000_000_011)]
    [InlineData(-2_100_000_000)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void Every_draw_equals_that_of_the_runtimes_seeded_generator(int seed)
    {
        var (ours, theirs) = (new CustomRandom(seed), new Random(seed));
        byte[] ourBytes = new byte[4], theirBytes = new byte[4];
        // The bound starts at 0, so the empty ranges Next(0) and Next(0, 0) are compared as well.
        for (var i = 0; i < 500; i++)
        {
            ours.NextBytes(ourBytes);
            theirs.NextBytes(theirBytes);
            Assert.Equal(theirBytes, ourBytes);
            Assert.Equal(
                (theirs.Next(), theirs.Next(i), theirs.Next(-i, i), theirs.NextDouble()),
                (ours.Next(), ours.Next(i), ours.Next(-i, i), ours.NextDouble()));
        }
    }

    [Fact]
    public void A_range_that_runs_backwards_is_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>("maxValue", () => new CustomRandom(1).Next(-1));
        Assert.Throws<ArgumentOutOfRangeException>("minValue", () => new CustomRandom(1).Next(2, 1));
    }

    [Fact]
    public void Each_die_is_one_draw_and_no_dice_draw_nothing()
    {
        var session = new GameSession { Random = new CustomRandom(7) };
        var twin = new CustomRandom(7);

        // A negative number of dice gives 0 and must not touch the generator, or the twin would be
        // out of step in the next line.
        Assert.Equal(0, session.RollDice(-1, 2, 5));
        // A die with 5 sides is Next(1, 6), whose upper bound is exclusive, and it counts when it
        // shows 2 or less.
        Assert.Equal(Enumerable.Range(0, 40).Count(_ => twin.Next(1, 6) <= 2), session.RollDice(40, 2, 5));
        Assert.Equal(twin.Next(1, 101), session.Roll());
    }

    [Fact]
    public void Spread_luck_comes_once_in_each_run_and_never_too_early()
    {
        var luck = new PseudoRandom();
        luck.Seed(2, 5);

        var runs = Enumerable.Range(0, 100).Select(_ => luck.Roll()).Chunk(5);

        // Each run of five holds exactly one hit, at index 2, 3 or 4. Single fails on none or
        // several.
        Assert.All(runs, run => Assert.InRange(Assert.Single(run.Index(), roll => roll.Item).Index, 2, 4));
    }
}
