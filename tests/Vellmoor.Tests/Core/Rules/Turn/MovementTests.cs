/*
 * Checks how units change place by walking, jumping, teleporting, being moved by scripts or being
 * transferred to another area. A unit's place is kept twice, in its own Position and in the lists
 * of the cells it covers, and several tests look through the cells to see that both agree. Cells
 * of an area are numbered row by row, so a cell's index is y * width + x.
 */
namespace Vellmoor.Tests.Core.Rules.Turn;

public sealed class MovementTests
{
    [Fact]
    public void A_large_unit_moves_with_its_whole_footprint_and_sets_a_large_trap_off_once()
    {
        var game = Scenario.From(
            """
            B...
            ....
            """,
            new() { Objects = """<MapObject Id="Trap" Position="2,0" Size="2,2" />""" });
        var hero = game.Hero();
        hero.Size = new GridCell(2, 2);

        // The size was changed after the hero was placed, so moving him to his own cell enters him
        // in the other cells of his footprint.
        Assert.True(AppSupportFunctions.AlterPosition(hero, GridCell.Zero));
        // False means that the walk must stop, not that the move failed: the hero now stands on
        // the trap. He covers four of its cells but loses 1 health, not 4. In a width of 4 his
        // cells are 2, 3, 4 + 2 and 4 + 3.
        Assert.False(AppSupportFunctions.AlterPosition(hero, new GridCell(2, 0)));

        Assert.Equal(7, hero.Health);
        Assert.Equal([2, 3, 6, 7], Enumerable.Range(0, 8).Where(cell => game.Area.Tiles[cell].Contains(hero)));
    }

    /// <summary>
    /// A hostile trap stops the hero at 2 and costs him 1 of 8 health. Disarmed, marked as a
    /// trigger or on the heroes' side, it lets him walk on to 4 unhurt.
    /// </summary>
    [Theory]
    [InlineData("", 2, 7)]
    [InlineData("IsDisarmed='true'", 4, 8)]
    [InlineData("IsTrigger='true'", 4, 8)]
    [InlineData("Team='HeroesA'", 4, 8)]
    public void Only_an_armed_hostile_trap_ends_a_walk(string attributes, int x, int health)
    {
        var game = Scenario.From("B....", new() { Objects = $"<MapObject Id='Trap' Position='2,0' {attributes} />" });

        game.Tap(4, 0).RunUntilIdle();

        Assert.Equal((x, health), (game.Hero().Position.X, game.Hero().Health));
    }

    [Fact]
    public void A_script_may_move_a_hero_off_the_cell_that_he_is_entering()
    {
        var game = Scenario.From("B..b", new()
        {
            Objects = """
                <MapObject Id="Floor" Position="1,0" ScriptRefs="Slide" />
                <MapObject Id="Floor" Position="2,0" Name="Landing" />
                """,
            Map = Scripts.Ref("Slide", Scripts.On("OnTileEnter", $"""
                <Function Id="AlterPosition">
                  <Variable Id="character" Value="Activator" />
                  <Variable Id="tile">{Scripts.Call("FindByName", "name=Landing")}</Variable>
                </Function>
                """)),
        });

        game.Tap(1, 0).RunUntilIdle();

        // The script runs while the hero is entering cell 1. If the walk finished its own
        // bookkeeping afterwards, he would be listed in cell 1 as well, or only there.
        Assert.Same(game.Area.Tiles[2], Assert.Single(game.Area.Tiles, cell => cell.Contains(game.Hero())));
    }

    /// <summary>
    /// An exit without a link receives the hero on its own cell, 11,1. One that links back puts him
    /// on a cell beside it, which depends on its angle and on what is in the way.
    /// </summary>
    [Theory]
    [InlineData("", 11, 1)]
    [InlineData("LinkToObject='In' RenderAngle='-90'", 10, 1)]
    [InlineData("LinkToObject='In' RenderAngle='180'", 11, 0)]
    [InlineData("LinkToObject='In' RenderAngle='270'", 11, 0)] // A barrel is in the way.
    public void A_teleporter_carries_a_hero_into_another_area(string exitAttributes, int x, int y)
    {
        var game = Scenario.From("B.", new()
        {
            Objects = """<MapObject Id="Teleporter" Name="In" Position="1,0" LinkToObject="Out" />""",
            Map = $"""
                <Area Id="Cellar">
                  <MapObject Id="Floor" Position="10,0" Size="3,3" />
                  <MapObject Id="Barrel" Position="12,1" />
                  <MapObject Id="Teleporter" Name="Out" Position="11,1" {exitAttributes} />
                </Area>
                """,
        });

        game.Tap(1, 0).RunUntilIdle();

        var hero = game.Hero();
        Assert.Equal(("Cellar", new GridCell(x, y), 1), (hero.Area.Id, hero.Position, game.Session.Turn));
        Assert.Contains(hero, AppSupportFunctions.TilesAt(hero.Position, hero.Area) ?? []);
        // He must be gone from both the old cell and the old area's object list, or he would exist
        // in two areas at once.
        Assert.DoesNotContain(hero, game.At(0, 0).Concat(game.Area.MapObjects));
    }

    [Fact]
    public void The_mission_is_won_when_the_last_living_hero_takes_the_stairs()
    {
        // The dwarf is dead before anyone leaves, so he must not hold up the victory. The
        // barbarian's exit only passes the turn, because the wizard is still alive.
        var game = Scenario.From("B>W.D");
        AppSupportFunctions.KillCharacter(game.Hero("DwarfHero"), null);

        game.Tap(1, 0).RunUntilIdle();
        Assert.Equal((InGameStateId.None, "Wizard"), (game.State, game.TurnHero.Id));

        game.Tap(1, 0).RunUntilIdle();
        Assert.Equal((InGameStateId.VictoryScreen, 1000), (game.State, game.Session.Score));
    }

    [Fact]
    public void A_jump_on_the_dice_roller_keeps_the_cell_lists_true()
    {
        var game = Scenario.From("B .");
        // The roller is filled in by hand, as if the hero were waiting to jump to 2,0. The blank
        // in the grid still counts as a cell, so that target has index 2.
        AppData.DiceRoller = new() { Hero = game.Hero(), RollId = DiceRollId.Jumb, PointOfInterest = new(2, 0) };

        AppFunctionsManager.DiceRoll(0);
        game.Step();

        Assert.Same(game.Area.Tiles[2], Assert.Single(game.Area.Tiles, cell => cell.Contains(game.Hero())));
    }

    [Fact]
    public void Transferring_a_hero_and_clearing_a_cell_keep_the_cell_lists_true()
    {
        var game = Scenario.From("Bb", new()
        {
            Map = """<Area Id="Cellar"><MapObject Id="Stairs" Position="9,9" MapLink="Cellar" /></Area>""",
        });
        var cellar = game.Session.CurrentMap.Areas[1];

        AppFunctionsManager.TransferHeroFromMapToAnother(game.Hero(), cellar);
        AppFunctionsManager.ClearTile(new GridCell(1, 0), game.Area);
        game.RunUntilIdle();

        Assert.Contains(game.Hero(), cellar.Tiles[0]);
        Assert.DoesNotContain(game.Hero(), game.At(0, 0));
        // ClearTile leaves nothing at all in the cell, not even a floor.
        Assert.Empty(game.At(1, 0));
    }

    [Fact]
    public void The_teleporter_command_sends_on_the_heroes_on_its_cell_and_leaves_the_monsters()
    {
        var game = Scenario.From("B.", new()
        {
            Objects = """
                <MapObject Id="Teleporter" Name="In" Position="0,0" LinkToObject="Out" />
                <MapObject Id="Orc" Position="0,0" />
                <MapObject Id="Teleporter" Name="Out" Position="1,0" IsHidden="true" />
                """,
        });
        game.Hero().Team = "Heroes";

        // The command is queued directly, with no hero stepping onto the teleporter, so it has to
        // find those already standing there. It also reveals the hidden exit.
        AppFunctionsManager.RunNextFrame(new GameCommand(GameCommandId.TeleporterActivated)
        {
            Variables = new() { ObjectSlot1 = game.Find("In") },
        });
        game.RunUntilIdle();

        Assert.False(game.Find("Out").IsHidden);
        Assert.Equal(new GridCell(1, 0), game.Hero().Position);
        Assert.Contains(game.Hero(), game.At(1, 0));
        // The cell holds the teleporter too, so only characters are compared.
        Assert.Equal([game.Monster("Orc")], game.At(0, 0).Where(unit => unit.Type == MapObjectType.Character));
    }
}
