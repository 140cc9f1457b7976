/*
 * Checks the questions that the rules ask about a map without changing it: who is hostile, what is
 * in range, which cell is free or walkable, and whom to attack from where. Most scenes are drawn
 * as text, where a character's column and row give its cell, and the expected cells are read off
 * that drawing. Several cases use coordinates just outside the area, which the row-by-row tile
 * index would turn into a cell of another row.
 */
namespace Vellmoor.Tests.Core.Rules.World;

public sealed class QueryTests
{
    /// <summary>
    /// Cats name Ghosts as enemies, but no such team is defined, so there is no enmity; a team is
    /// still its own friend without a definition.
    /// </summary>
    [Fact]
    public void Enmity_runs_one_way_and_only_between_teams_that_exist()
    {
        Scenario.From("B", new SceneSetup
        {
            Templates = """<Team Name="Cats" Enemies="Mice, Ghosts" Allies="Monsters" /><Team Name="Mice" />""",
        });

        Assert.True(AppSupportFunctions.AreEnemies("Cats", "Mice"));
        Assert.False(AppSupportFunctions.AreEnemies("Mice", "Cats"));
        Assert.False(AppSupportFunctions.AreEnemies("Cats", "Ghosts"));
        Assert.True(AppSupportFunctions.AreFriends("Ghosts", "Ghosts"));
        Assert.True(AppSupportFunctions.AreFriends("Cats", "Monsters"));
        // The overload for objects answers differently from the one for names: the same pair,
        // allied by name just above, does not count as friends here.
        Assert.False(AppSupportFunctions.AreFriends(
            new MapObject { Team = "Cats" }, new MapObject { Team = "Monsters" }));
    }

    /// <summary>
    /// Without diagonals the offset must lie on an axis, so 2,2 fails. With them 2,-4 passes but
    /// 3,1 does not, so the longer side alone does not decide. int.MinValue has no positive int
    /// counterpart, and the answer must still be false.
    /// </summary>
    [Theory]
    [InlineData(0, 3, false, true)]
    [InlineData(0, 1, false, false)]
    [InlineData(-5, 0, true, false)]
    [InlineData(2, 2, false, false)]
    [InlineData(2, -4, true, true)]
    [InlineData(3, 1, true, false)]
    [InlineData(int.MinValue, 0, true, false)]
    public void A_range_of_two_to_four_is_a_cross_or_a_square(int x, int y, bool diagonals, bool expected) =>
        Assert.Equal(expected, AppSupportFunctions.AreCellsinRange(new GridCell(x, y), GridCell.Zero, 2, 4, diagonals));

    /// <summary>
    /// Sight is reported as true when range already fails: in "W#...o" a wall stands between the
    /// two, yet the expected pair is sight true and range false. Only "W#o", which is in range,
    /// shows the wall. Callers should therefore read sight together with range.
    /// </summary>
    [Theory]
    [InlineData("Bo", true, true)]
    [InlineData("B.\n.o", true, false)]
    [InlineData("W.\n.o", true, true)]
    [InlineData("W#o", false, true)]
    [InlineData("W#...o", true, false)]
    public void An_attack_needs_range_and_then_sight(string grid, bool sight, bool range)
    {
        var game = Scenario.From(grid);

        var can = AppSupportFunctions.CanAttack(game.Hero(), game.Monster("Orc"), out var hasSight, out var hasRange);

        Assert.Equal((sight && range, sight, range), (can, hasSight, hasRange));
    }

    /// <summary>
    /// With rows of ten cells the index is y * 10 + x, so 10,0 becomes 10, the cell 0,1, and -1,1
    /// becomes 9, the cell 9,0. For y = 429496730 the product is 4294967300, which would wrap to 4
    /// in 32 bits, and null is expected instead.
    /// </summary>
    [Theory]
    [InlineData(10, 0, "0,1")]
    [InlineData(-1, 1, "9,0")]
    [InlineData(-1, 0, null)]
    [InlineData(0, 429496730, null)]
    [InlineData(int.MinValue, int.MaxValue, null)]
    public void A_cell_beside_the_area_names_one_of_the_next_row_and_a_far_one_none(int x, int y, string? expected)
    {
        var game = Scenario.From("B.........\n..........");

        var objects = AppSupportFunctions.TilesAt(new GridCell(x, y), game.Area);

        Assert.Equal(expected, objects is null ? null : objects[0].Position.ToString());
    }

    /// <summary>
    /// Column 1 begins at a distance of 70. On the negative side column -1 already holds -10, and
    /// exactly -70 belongs to column -2, where rounding -70 / 70 down would give -1.
    /// </summary>
    [Theory]
    [InlineData(69, 0)]
    [InlineData(70, 1)]
    [InlineData(-10, -1)]
    [InlineData(-70, -2)]
    public void The_pointer_finds_its_column_on_either_side_of_the_origin(float distance, int column)
    {
        AppData.Reset();

        var cell = AppHelpers.FindMapGridpointFromMouse(new(100 + distance, 0), new(100f, 0f), new(1f, 1f));

        Assert.Equal(new GridCell(column, 0), cell);
    }

    /// <summary>
    /// A free cell three steps away is found, but one four steps away is not. In the last grid the
    /// free cell is 5,0, whose index 5 equals that of -1,1 beside the hero, so null shows that the
    /// search does not cross the edge of a row.
    /// </summary>
    [Theory]
    [InlineData("B..", "1,0")]
    [InlineData("B$C.", "3,0")]
    [InlineData("B^", "1,0")]
    [InlineData("B$$$.", null)]
    [InlineData("B#.", null)]
    [InlineData("#$$$$.\nB$$$$#", null)]
    public void A_drop_lands_on_the_nearest_free_floor_that_the_heroes_have_seen(string grid, string? expected)
    {
        var game = Scenario.From(grid);

        var found = AppSupportFunctions.FindEmptyTileAroundPosition(game.Hero().Position, game.Area, out var cell);

        Assert.Equal(expected, found ? cell.ToString() : null);
    }

    [Theory]
    [InlineData(true, false, true, "2,0")]
    [InlineData(false, false, true, null)]
    [InlineData(false, true, true, "2,0")]
    [InlineData(true, false, false, null)]
    public void A_drop_may_land_on_a_trap_that_nobody_knows_of_or_that_is_disarmed(
        bool hidden, bool disarmed, bool shown, string? expected)
    {
        // Walls on both sides leave the trap's own cell as the candidate, so the result depends on
        // the three flags alone.
        var game = Scenario.From("B#^#");
        (game.Find("Trap").IsHidden, game.Find("Trap").IsDisarmed) = (hidden, disarmed);
        game.Area.TilesVisible[2] = shown;

        var found = AppSupportFunctions.FindEmptyTileAroundPosition(new GridCell(2, 0), game.Area, out var cell);

        Assert.Equal(expected, found ? cell.ToString() : null);
    }

    /// <summary>
    /// In the first row the cells covered are x = 0 to 1 and x = 3, so the gap is 2, though the
    /// positions are 3 apart. The last two rows differ only in the flag: the nearest cells touch at
    /// a corner, which is within 1 only with diagonals.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 2, 1, 3, 0, 1, 2, 2, false, true)]
    [InlineData(2, 4, 1, 1, 2, 2, 1, 2, 1, false, true)]
    [InlineData(2, 2, 1, 2, 2, 4, 1, 1, 1, false, true)]
    [InlineData(2, 4, 1, 1, 1, 2, 1, 2, 1, false, false)]
    [InlineData(2, 4, 1, 1, 1, 2, 1, 2, 1, true, true)]
    public void Distances_between_objects_are_measured_between_their_nearest_cells(
        int x1, int y1, int w1, int h1, int x2, int y2, int w2, int h2, int distance, bool diagonals, bool expected)
    {
        var first = new MapObject { Position = new(x1, y1), Size = new(w1, h1) };
        var second = new MapObject { Position = new(x2, y2), Size = new(w2, h2) };

        Assert.Equal(expected, AppSupportFunctions.AreMapObjectsWithinDistance(first, second, distance, diagonals));
    }

    [Fact]
    public void A_cell_is_walked_on_by_its_floor_or_trap_unless_a_wall_or_a_closed_door_stands_there()
    {
        // The drawing ends at x = 3, so at 4,0 the added trap alone has to carry a walker.
        var game = Scenario.From("B+ .", new SceneSetup { Objects = """<MapObject Id="Trap" Position="4,0" />""" });
        var (area, door) = (game.Area, new GridCell(1, 0));
        Assert.Equal((false, true), (AppSupportFunctions.HasWalkableFloor(door, area), Blocker(door)));
        Assert.Equal((true, false), (AppSupportFunctions.HasWalkableFloor(new(4, 0), area), Blocker(new(4, 0))));
        Assert.True(AppSupportFunctions.IsTilePathBlocked(area, new GridCell(2, 0)));
        Assert.False(AppSupportFunctions.IsTilePathBlocked(area, new GridCell(3, 0)));
        // The barbarian stands on this cell and is left out of account by the flag.
        Assert.False(AppSupportFunctions.IsTilePathBlocked(area, GridCell.Zero, ignoreDynamics: true));

        game.Find("Door").IsOpen = true;
        Assert.Equal((true, false), (AppSupportFunctions.HasWalkableFloor(door, area), Blocker(door)));

        bool Blocker(GridCell cell) => AppSupportFunctions.IsTileWallOrClosedDoorBlocker(cell, area);
    }

    [Fact]
    public void The_nearest_target_is_the_first_listed_among_those_on_explored_cells()
    {
        var game = Scenario.From("""
            ...o...
            ...#...
            o..B..o
            """);
        // The orc at 3,0 is closest, but the wall below it keeps its cell unexplored. The other
        // two are both three cells away, so the order of the list decides.
        var orcs = game.All("Orc");
        Assert.Same(orcs[1], AppSupportFunctions.HeroFindNearestMonsterToAttack(game.Hero()));

        orcs[1].IsDead = true;
        Assert.Same(orcs[2], AppSupportFunctions.HeroFindNearestMonsterToAttack(game.Hero()));
    }

    [Fact]
    public void A_monster_measures_from_its_whole_footprint_and_turns_on_its_own_when_charmed()
    {
        // The orc at x = 3 is three cells from both heroes, and the barbarian wins the tie.
        // Widened to two cells it also covers x = 4, which brings the wizard at x = 6 within two.
        var game = Scenario.From("B..o..Wa");
        var (orc, archer) = (game.Monster("Orc"), game.Monster("Archer"));
        Assert.Same(game.Hero("Barbarian"), AppSupportFunctions.MonsterFindNearestHeroToAttack(orc));

        orc.Size = new GridCell(2, 1);
        Assert.Same(game.Hero("Wizard"), AppSupportFunctions.MonsterFindNearestHeroToAttack(orc));

        orc.IsCharmedThisTurn = true;
        Assert.Same(archer, AppSupportFunctions.MonsterFindNearestHeroToAttack(orc));
        // Charm works both ways: the archer may attack the orc as well.
        Assert.True(AppSupportFunctions.CanAttack(archer, orc));
    }

    [Fact]
    public void Attack_spots_come_nearest_first_each_with_its_target()
    {
        var game = Scenario.From("""
            ...##
            .B.W#
            ...##
            .o...
            """);
        var (spots, targets) = (new List<GridCell>(), new List<MapObject>());

        AppSupportFunctions.FindBestSpotToAttackAHero(game.Monster("Orc"), spots, targets);

        // The two lists run in parallel, so entry i of one belongs to entry i of the other. The
        // cell 2,1 appears twice because both heroes can be attacked from it, and walls close the
        // wizard's other sides.
        Assert.Equal(
            ["1,2 B", "0,1 B", "2,1 B", "1,0 B", "2,1 W"], spots.Zip(targets, (at, hero) => $"{at} {hero.Id[0]}"));
    }
}
