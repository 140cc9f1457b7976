/*
 * Pins down the path search: which walk it picks, what blocks it, where it gives up and that it
 * leaves nothing behind between runs. Single rules are tested on tiny grids through the Search
 * helper, which turns Options into the long argument list. The last test compares hundreds of
 * random searches with PlainSearch, a separate implementation, and so guards the rules in
 * combination. A failed search has a reason: no walk exists, or the limit on cells was reached
 * first.
 */
namespace Vellmoor.Tests.Core.Rules.World;

public sealed class PathSearchTests
{
    private const FunctionResultId Found = FunctionResultId.Succesfull;
    private const FunctionResultId NoWalk = FunctionResultId.PathBetweenPointsIsNotWalkable;

    /// <summary>
    /// The list runs from the goal back to the start, and G is the cost so far. A diagonal step
    /// costs 2, as much as the two straight steps it replaces. A search for the start cell itself
    /// gives that one node at cost 0.
    /// </summary>
    [Theory]
    [InlineData(2, 2, false, "2,2:4 2,1:3 1,1:2 1,0:1 0,0:0")]
    [InlineData(2, 2, true, "2,2:4 1,1:2 0,0:0")]
    [InlineData(0, 0, false, "0,0:0")]
    public void Ties_between_equal_walks_always_fall_the_same_way(int x, int y, bool diagonals, string expected)
    {
        var game = Scenario.From("B..\n...\n...");

        Search(game, game.Hero(), new GridCell(x, y), out var walk, new(Diagonals: diagonals));

        Assert.Equal(expected, string.Join(' ', walk.Select(node => $"{node.X},{node.Y}:{node.G}")));
    }

    /// <summary>
    /// The goal may be occupied, as the first row shows, but a cell on the way may not. Ignoring
    /// dynamic objects opens the way past monsters and barrels but not chests; ignoring friends
    /// covers comrades only; and the walls option lets the walk through a door, yet not through a
    /// wall or a cell without floor.
    /// </summary>
    [Theory]
    [InlineData("B.o", "", true)]
    [InlineData("Bo.", "", false)]
    [InlineData("Bo.", "dynamic", true)]
    [InlineData("Bb.", "dynamic", true)]
    [InlineData("BC.", "dynamic", false)]
    [InlineData("BW.", "", false)]
    [InlineData("BW.", "friends", true)]
    [InlineData("Bo.", "friends", false)]
    [InlineData("B+.", "walls", true)]
    [InlineData("B#.", "walls", false)]
    [InlineData("B .", "walls", false)]
    public void What_stops_a_walk_depends_on_what_it_ignores(string grid, string ignores, bool arrives)
    {
        var game = Scenario.From(grid);
        var options = new Options(
            Dynamic: ignores == "dynamic", Friends: ignores == "friends", Walls: ignores == "walls");

        Assert.Equal(arrives ? Found : NoWalk, Search(game, game.Hero(), new GridCell(2, 0), out _, options));
    }

    /// <summary>
    /// A hidden trap does not stop the hero's search, so the path gives no hint of it. Once seen it
    /// blocks him until it is disarmed, while the orc may cross it either way.
    /// </summary>
    [Fact]
    public void Only_monsters_walk_over_an_armed_trap_in_plain_view()
    {
        var game = Scenario.From("B^o");
        var (hero, orc, trap) = (game.Hero(), game.Monster("Orc"), game.Find("Trap"));
        Assert.Equal(Found, Search(game, hero, orc.Position, out _));

        trap.IsHidden = false;
        Assert.Equal(NoWalk, Search(game, hero, orc.Position, out _));
        Assert.Equal(Found, Search(game, orc, hero.Position, out _));

        trap.IsDisarmed = true;
        Assert.Equal(Found, Search(game, hero, orc.Position, out _));
    }

    /// <summary>
    /// The cell (4, 3) costs 7, so a cap of 7 is just enough and 6 is not. A cap also ends the
    /// search before the cell limit, which changes the result for far goals. The goals at (30, 0)
    /// and at the extreme values lie outside the grid and must neither throw nor overflow.
    /// </summary>
    [Theory]
    [InlineData(4, 3, null, Found)]
    [InlineData(4, 3, 7, Found)]
    [InlineData(4, 3, 6, NoWalk)]
    [InlineData(29, 29, 6, NoWalk)]
    [InlineData(29, 29, null, FunctionResultId.PathfinderSearchLimitReached)]
    [InlineData(30, 0, null, FunctionResultId.PathfinderSearchLimitReached)]
    [InlineData(int.MinValue, int.MaxValue, 6, NoWalk)]
    public void A_search_ends_at_the_move_cap_or_at_its_limit(int x, int y, int? cap, FunctionResultId expected)
    {
        var game = Scenario.From(Grids.Open(30, 0, 0));

        Assert.Equal(expected, Search(game, game.Hero(), new GridCell(x, y), out _, new(Cap: cap)));
    }

    [Theory]
    [InlineData(251, Found)]
    [InlineData(252, FunctionResultId.PathfinderSearchLimitReached)]
    public void The_limit_is_251_cells(int distance, FunctionResultId expected)
    {
        // In a corridor one cell wide there is no side way to use up the limit, so the distance
        // equals the cells searched.
        var game = Scenario.From("B" + new string('.', distance));

        Assert.Equal(expected, Search(game, game.Hero(), new GridCell(distance, 0), out _));
    }

    [Fact]
    public void A_search_allocates_nothing()
    {
        var game = Scenario.From(Grids.Open(30, 0, 0));
        var (area, hero) = (game.Area, game.Hero());

        // The goal costs 18 with nine diagonal steps, within the cap of 20.
        Assert.Equal(0, Allocations.OfSecondRun(() => AppSupportFunctions.FindAStarPathBetweenTiles(
            area, hero, hero.Position, new GridCell(9, 9), true, 20, false, out _, capToTravelUnitMoves: true)));
    }

    [Fact]
    public void Every_walk_is_the_one_that_a_search_over_a_freshly_marked_grid_finds()
    {
        // The fixed seed makes each run search the same mazes, so a failure can be repeated.
        var random = new Random(1);
        var found = 0;
        for (var maze = 0; maze < 8; maze++)
        {
            var rows = Enumerable.Range(0, 22).Select(_ => random.GetString(".............##Cob", 22));
            // The cut drops the first random cell to make room for the hero and keeps the row at
            // 22 cells.
            var game = Scenario.From("B" + string.Join('\n', rows)[1..]);
            var unit = game.Hero();
            // The hundred searches share one area, so marks left by an earlier one would show up
            // as a wrong walk in a later one.
            for (var i = 0; i < 100; i++)
            {
                var (start, end) = (RandomCell(), RandomCell());
                var diagonals = random.Next(2) == 0;
                // About a quarter of the searches use a unit of 2 by 2, whose whole footprint has
                // to fit.
                unit.Size = random.Next(4) == 0 ? new GridCell(2, 2) : new GridCell(1, 1);

                AppSupportFunctions.FindAStarPathBetweenTiles(
                    game.Area, unit, start, end, diagonals, 0, false, out var walk, false);

                var expected = PlainSearch.Find(game.Area, unit, start, end, diagonals);
                // Both sides are null when there is no walk, so failures are compared as well.
                Assert.Equal(expected, walk?.Select(node => node.ToWorldCell(game.Area)));
                found += expected is null ? 0 : 1;
            }
        }

        // Of 800 searches at least 200 must succeed and at least 100 fail, or the comparison would
        // say little about one of the two outcomes.
        Assert.InRange(found, 200, 700);

        GridCell RandomCell() => new(random.Next(22), random.Next(22));
    }

    private static FunctionResultId Search(
        Scenario game, MapObject unit, GridCell end, out List<PathFinderNode> walk, Options options = default)
    {
        // A missing cap is passed as 0 with its flag off, so 0 is not taken for a limit. A cap
        // sets both.
        var result = AppSupportFunctions.FindAStarPathBetweenTiles(
            game.Area, unit, unit.Position, end, options.Diagonals, options.Cap ?? 0,
            options.Dynamic, options.Friends, out var path, options.Cap is not null, options.Walls);
        // A failed search gives an empty list here, so a test must look at the result to tell it
        // from a walk.
        walk = path ?? [];
        return result;
    }

    /// <summary>
    /// Every switch is off and there is no cap by default, which is also what the default value of
    /// the struct holds.
    /// </summary>
    private readonly record struct Options(
        bool Diagonals = false, bool Dynamic = false, bool Friends = false, bool Walls = false, int? Cap = null);
}
