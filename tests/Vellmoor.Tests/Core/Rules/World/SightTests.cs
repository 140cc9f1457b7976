/*
 * Covers single sight lines, the view of the heroes over the whole map, and the flood that reveals
 * one room. Building a scenario already computes the view once, so tests that need a blank map
 * clear the discovered tiles first, and tests that change a door or a team compute again.
 * Discovered tiles stay discovered, and newly discovered ones are what wakes monsters and raises
 * their scripts.
 */
namespace Vellmoor.Tests.Core.Rules.World;

public sealed class SightTests
{
    /// <summary>
    /// From 0,0 to 4,1 the line passes x = 2 midway between the rows, and the upper row counts: a
    /// wall at 2,1 does not stop it, one at 2,0 does. A wall on the target cell stops it too. In
    /// "B..\n..." the target 3,0 has the index of 0,1 but lies outside.
    /// </summary>
    [Theory]
    [InlineData("B..##\n.##..", 4, 1, true)]
    [InlineData("B.#..\n.....", 4, 1, false)]
    [InlineData("B....\n....#", 4, 1, false)]
    [InlineData("B.\n.#\n.#\n#.\n#.", 1, 4, true)]
    [InlineData("B+.", 2, 0, false)]
    [InlineData("B .", 2, 0, false)]
    [InlineData("BoC.", 3, 0, true)]
    [InlineData("B..\n...", 3, 0, false)]
    [InlineData("B..", int.MinValue, int.MaxValue, false)]
    public void A_sight_line_is_stopped_by_walls_doors_and_the_void(string grid, int x, int y, bool sees)
    {
        var game = Scenario.From(grid);

        Assert.Equal(sees, AppSupportFunctions.HasLineofSight(GridCell.Zero, new GridCell(x, y), game.Area));
    }

    /// <summary>
    /// The closed door is checked first, so that the later success is due to the changed flags.
    /// </summary>
    [Fact]
    public void A_hidden_wall_and_an_open_door_let_the_view_through()
    {
        var game = Scenario.From("B#.\n.+.");
        Assert.False(AppSupportFunctions.HasLineofSight(new GridCell(0, 1), new GridCell(2, 1), game.Area));

        game.Find("Wall").IsHidden = true;
        game.Find("Door").IsOpen = true;

        Assert.True(AppSupportFunctions.HasLineofSight(GridCell.Zero, new GridCell(2, 0), game.Area));
        Assert.True(AppSupportFunctions.HasLineofSight(new GridCell(0, 1), new GridCell(2, 1), game.Area));
    }

    [Fact]
    public void A_hero_in_the_open_sees_a_disc_of_eight_cells()
    {
        var game = Scenario.From(Grids.Open(21, 10, 10));

        foreach (var cell in Footprint.Around(new GridCell(10, 10), 10))
        {
            // The distance is the straight line, not a count of steps: an offset of 6,5 measures
            // about 7.8 and is seen, while 6,6 measures about 8.5 and is not.
            var distance = double.Hypot(cell.X - 10, cell.Y - 10);
            Assert.Equal(distance <= 8, AppSupportFunctions.IsTileExplored(game.Area, cell));
        }

        Assert.Equal(game.Area.TilesDiscovered, game.Area.TilesVisible);
    }

    [Fact]
    public void Whatever_comes_into_view_is_woken_and_told_once()
    {
        var game = Scenario.From("B+oo.#o", new SceneSetup
        {
            Objects = """<MapObject Id="Floor" Position="4,0" ScriptRefs="Glares" />""",
            Map = Scripts.Ref("Glares", Scripts.On("OnExplored", Scripts.Wound(1))),
        });
        var orcs = game.All("Orc");
        // An orc marked as a trigger is discovered like the others but must stay asleep.
        orcs[1].IsTrigger = true;
        Assert.Equal("**_____", Discovered(game));

        game.Find("Door").IsOpen = true;
        new HeroVisibility().Compute(game.Area);
        Assert.Equal("******_", Discovered(game));
        Assert.Equal([true, false, false], orcs.Select(orc => orc.IsMonsterAwake));

        // Its cell is already discovered, so a second look must not wake it again, nor run the
        // floor's wounding script a second time.
        orcs[0].IsMonsterAwake = false;
        new HeroVisibility().Compute(game.Area);
        Assert.False(orcs[0].IsMonsterAwake);
        Assert.Equal(7, game.Hero().Health);
    }

    [Fact]
    public void Anyone_on_a_team_of_heroes_lifts_the_fog_unless_the_map_has_none()
    {
        var game = Scenario.From("B#.o.#.");
        // This orc sees from x = 1 to 5 between its walls, cells that the barbarian cannot see
        // past the first wall.
        game.Monster("Orc").Team = "HeroesC";

        game.Session.CurrentMap.FogofWarDisabled = true;
        new HeroVisibility().Compute(game.Area);
        Assert.Equal("**_____", Discovered(game));

        game.Session.CurrentMap.FogofWarDisabled = false;
        new HeroVisibility().Compute(game.Area);
        Assert.Equal("******_", Discovered(game));
    }

    [Fact]
    public void Looking_around_allocates_nothing()
    {
        var area = Scenario.From(Grids.Open(21, 10, 10)).Area;
        var visibility = new HeroVisibility();

        Assert.Equal(0, Allocations.OfSecondRun(() =>
        {
            // Without clearing, the second run would find nothing new and skip the work of
            // discovering.
            Array.Clear(area.TilesDiscovered);
            visibility.Compute(area);
        }));
    }

    [Fact]
    public void A_room_is_revealed_to_its_corners_and_no_further_than_its_open_door()
    {
        var game = Scenario.From("""
            B#####.
            ##.o.+o
            ######.
            """);
        game.Find("Door").IsOpen = true;
        // The view from the hero's corner has already marked some tiles, which would blur the
        // result.
        Array.Clear(game.Area.TilesDiscovered);

        RevealRoom(game.Area, new GridCell(2, 1));

        // The walls around the room and the doorway at x = 5 are included, corners too, but
        // nothing at x = 6, so the orc behind the open door sleeps on.
        Assert.Equal("_*****_" + "_*****_" + "_*****_", Discovered(game));
        Assert.Equal([true, false], game.All("Orc").Select(orc => orc.IsMonsterAwake));
    }

    [Fact]
    public void A_revealed_room_wakes_no_monster_that_waits_for_its_script()
    {
        var game = Scenario.From("B#####\n#.oo.#\n######");
        var orcs = game.All("Orc");
        // Both start asleep, so any that is awake afterwards was woken by the reveal.
        orcs.ForEach(orc => orc.IsMonsterAwake = false);
        orcs[0].IsTrigger = true;

        RevealRoom(game.Area, new GridCell(1, 1));

        Assert.Equal([false, true], orcs.Select(orc => orc.IsMonsterAwake));
    }

    /// <summary>
    /// Tile 5 follows 4,0 in the array but is the cell 0,1 at the other side of the map, and must
    /// stay dark.
    /// </summary>
    [Fact]
    public void A_room_at_the_edge_does_not_leak_into_the_next_row()
    {
        var game = Scenario.From("B###.\n.###.");
        Array.Clear(game.Area.TilesDiscovered);

        RevealRoom(game.Area, new GridCell(4, 0));

        Assert.Equal("___**" + "___**", Discovered(game));
    }

    /// <summary>
    /// The last array starts all false on each call, so no marks carry over from an earlier flood.
    /// </summary>
    private static void RevealRoom(MapArea area, GridCell cell) => AppSupportFunctions.TraverseVisibilityLoop(
        area, cell, area.TilesVisible, area.TilesDiscovered, new bool[area.Tiles.Length]);

    private static string Discovered(Scenario game) =>
        string.Concat(game.Area.TilesDiscovered.Select(seen => seen ? '*' : '_'));
}
