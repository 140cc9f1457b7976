/*
 * Checks what becomes of a hero's moves, action and turn when a walk ends early or meets something
 * on its way. Each test draws a small grid, changes the hero's state, starts a walk by a tap, a
 * spell or a direct change of session state, and lets the game run until idle before it looks. In
 * the grids B is the Barbarian, who has four moves and eight health, D the dwarf, W the wizard, o
 * an orc and ^ a trap. State must be set before the tap, since the walk works from it.
 */
using static Vellmoor.Tests.Support.Scripts;

namespace Vellmoor.Tests.Core.Rules.Turn;

public sealed class WalkStateTests
{
    private static readonly string _words = Call("BeginDialogue") + Call("Speech", "name=Morthain", "text=Halt!");

    /// <summary>
    /// The trap at x = 2 costs one health, 8 to 7, whether it is the goal or only on the way to x =
    /// 4. With one action the turn passes to the dwarf; with two, one is left over and the
    /// Barbarian keeps the turn.
    /// </summary>
    [Theory]
    [InlineData(2, 1, "DwarfHero")]
    [InlineData(4, 1, "DwarfHero")]
    [InlineData(4, 2, "Barbarian")]
    public void A_trap_fires_once_for_each_entry_and_ends_the_walk(int tappedX, int actions, string next)
    {
        var game = Scenario.From("B.^..\nD####");
        game.Hero().ActionsRemaining = actions;

        game.Tap(tappedX, 0).RunUntilIdle();

        Assert.Equal((new GridCell(2, 0), 7), (game.Hero().Position, game.Hero().Health));
        Assert.Equal(next, game.TurnHero.Id);
    }

    [Fact]
    public void A_trap_that_asks_for_a_roll_gets_it_once_after_the_slide()
    {
        var script = Ref(
            "Wounds",
            On("OnTrigger", Call("RollDialogue", "character=Activator", "sides=6")),
            On("OnRollCompleted", Wound(2)));
        var game = Scenario.From("B.^..", new SceneSetup { Templates = script });

        // Stopping at the first moment of the roll shows the order: the drawn position must
        // already have reached cell 2, so the slide is over before the dice appear.
        game.Tap(4, 0).RunUntil(() => game.State == InGameStateId.Roll);
        Assert.Equal(2 * AppConstants.GridWidth, game.Hero().VisualPosition.X);

        game.RunUntilIdle();
        // Health 6 is 8 less a single wound of 2, so the completed roll was handed to the script
        // once. The turn counter reaches 1 because no other hero is there to take over.
        Assert.Equal((new GridCell(2, 0), 6, 1), (game.Hero().Position, game.Hero().Health, game.Session.Turn));
    }

    [Fact]
    public void A_dialogue_on_the_way_stops_the_hero_but_leaves_him_his_action()
    {
        var game = Scenario.From("B....", new SceneSetup
        {
            Map = Ref("Speaks", On("OnTileEnter", _words)),
            Objects = """<MapObject Id="Floor" Position="2,0" ScriptRefs="Speaks" />""",
        });

        game.Tap(4, 0).RunUntilIdle();
        Assert.Equal(InGameStateId.Dialogue, game.State);

        // The walk resumes nothing after the dialogue: two of four moves are used, the hero stays
        // at x = 2, and the action is still there to spend.
        var hero = game.ContinueDialogue().RunUntilIdle().Hero();
        Assert.Equal((new GridCell(2, 0), 2, 1), (hero.Position, hero.MovesRemaining, hero.ActionsRemaining));
    }

    [Fact]
    public void A_hero_killed_on_his_way_gives_up_the_turn_though_he_had_an_action_to_spare()
    {
        var game = Scenario.From("B.^..\nD####");
        (game.Hero().Health, game.Hero().ActionsRemaining) = (1, 2);

        game.Tap(4, 0).RunUntilIdle();

        Assert.Equal("DwarfHero", game.TurnHero.Id);
    }

    /// <summary>
    /// Four moves carry the hero to x = 4, and a pool of 2 adds two more cells, to x = 6, leaving
    /// the pool empty. The last row puts a falling floor on the tapped cell, which must not keep
    /// him from setting out towards it.
    /// </summary>
    [Theory]
    [InlineData("B........", 0, 4)]
    [InlineData("B........", 2, 6)]
    [InlineData("B.......f", 0, 4)]
    public void A_walk_goes_as_far_as_the_moves_and_then_the_pool_allow(string grid, int pool, int x)
    {
        var game = Scenario.From(grid, new SceneSetup
        {
            Templates = """<MapObject Id="Chasm" Type="FallingFloor" />""",
            Legend = { ['f'] = "Chasm" },
        });
        game.Hero().MovementPoolRemaining = pool;

        game.Tap(8, 0).RunUntilIdle();

        Assert.Equal((x, 0), (game.Hero().Position.X, game.Hero().MovementPoolRemaining));
    }

    [Fact]
    public void A_hero_whose_last_cell_is_taken_while_he_walks_stops_before_it_and_loses_his_action()
    {
        var game = Scenario.From("B...\nD...");
        // The barrel has to appear after the path was chosen but before its end is reached, hence
        // the stop at x = 1. Placed earlier, it would only change the choice of path.
        game.Tap(3, 0).RunUntil(() => game.Hero().Position.X == 1);

        AppFunctionsManager.CreateCommandSequence(new(GameCommandId.CreateMapObjectFromTemplate)
        {
            Variables = new() { StringSlot1 = "Barrel", ObjectSlot2 = game.Area, GridCellSlot1 = new(3, 0) },
        });
        game.RunUntilIdle();

        Assert.Equal((new GridCell(2, 0), 0), (game.Hero().Position, game.Hero().ActionsRemaining));
        Assert.Equal("DwarfHero", game.TurnHero.Id);
    }

    /// <summary>
    /// The chest is next to him, so the path needs no step and zero moves are enough.
    /// </summary>
    [Fact]
    public void A_hero_without_moves_still_opens_the_chest_beside_him()
    {
        var game = Scenario.From("BC.\nD..");
        game.Hero().MovesRemaining = 0;

        game.Tap(1, 0).RunUntilIdle();

        Assert.True(game.Find("Chest").IsOpen);
        Assert.Equal(GridCell.Zero, game.Hero().Position);
    }

    /// <summary>
    /// Four moves would end on the dwarf at x = 4. The cell before that holds the wizard, so the
    /// hero goes back two cells to x = 2, the last free one.
    /// </summary>
    [Fact]
    public void A_hero_who_runs_out_of_moves_on_a_comrade_steps_back()
    {
        var game = Scenario.From("B..WD..");

        game.Tap(6, 0).RunUntilIdle();

        Assert.Equal(new GridCell(2, 0), game.Hero().Position);
        Assert.Equal("Wizard", game.TurnHero.Id);
    }

    /// <summary>
    /// Four moves bring the caster within 2 cells of an orc at x = 6, and the spell takes it from 3
    /// health to 1. From x = 9 the gap is still 5, so the orc is unhurt, yet the turn passes on all
    /// the same.
    /// </summary>
    [Theory]
    [InlineData(6, 1, "Firebolt!")]
    [InlineData(9, 3, "The target is too far away!")]
    public void A_caster_walks_until_his_spell_is_in_range(int orcX, int orcHealth, string words)
    {
        var game = Scenario.From("B".PadRight(orcX, '.') + "o\nD");

        game.Cast("spellFirebolt", (orcX, 0)).RunUntilIdle();

        Assert.Equal((orcHealth, words), (game.Monster("Orc").Health, game.LastWordsOf(game.Hero())));
        Assert.Equal("DwarfHero", game.TurnHero.Id);
    }

    [Fact]
    public void The_walk_of_a_character_who_is_neither_hero_nor_monster_comes_to_an_end()
    {
        var game = Scenario.From("B....");
        game.Hero().CharacterType = CharacterTypeId.FriendlyHero;

        game.Tap(3, 0).RunUntilIdle();

        // The turn counter matters here as much as the position: it moves on only if the walk of
        // this character type is brought to a close.
        Assert.Equal((3, 1), (game.Hero().Position.X, game.Session.Turn));
    }

    [Fact]
    public void A_group_walks_in_step_until_each_path_ends()
    {
        var game = Scenario.From("B...\nD...");
        // Each path leaves out the cell its hero stands on. The lengths differ on purpose, so that
        // one hero has finished while the other still has a step to go.
        game.Session.Data.HeroesMovingThisTurn =
        [
            new() { Hero = game.Hero(), Path = [new(1, 0), new(2, 0)] },
            new() { Hero = game.Hero("DwarfHero"), Path = [new(1, 1)] },
        ];

        game.Session.State = InGameStateId.MoveHeroAsGroup;
        game.RunUntilIdle();

        Assert.Equal([new(2, 0), new(1, 1)], game.Session.HeroRefs.Select(hero => hero.Position));
        Assert.Equal(1, game.Session.Turn);
    }
}
