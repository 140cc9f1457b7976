/*
 * Checks what a tap on a cell leads to: a walk, an opened door, a blow, a change of hero or a
 * refusal. Each test taps one or more cells of a drawn grid and then reads the hero's position,
 * his last words or the state of what was tapped. Tap only hands in the input, and RunUntilIdle
 * lets the consequences play out, so two taps without a run between them reach the game back to
 * back. A refusal should leave position, turn and actions as they were.
 */
namespace Vellmoor.Tests.Core.Rules.Turn;

public sealed class TapTests
{
    private const string Blocked = "Can't move there, my path is blocked!";

    [Fact]
    public void A_hero_walks_to_a_door_and_opens_it_on_a_sleeping_orc()
    {
        var game = Scenario.From("""
            ##########
            #B.+....o#
            ##########
            """);
        // The orc must be asleep at first, or the last assertion would prove nothing about the
        // door.
        Assert.False(game.Monster("Orc").IsMonsterAwake);

        game.Tap(3, 1).RunUntilIdle();

        Assert.Equal(new GridCell(2, 1), game.Hero().Position);
        Assert.True(game.Find("Door").IsOpen);
        Assert.True(game.Monster("Orc").IsMonsterAwake);
    }

    /// <summary>
    /// The orc stands at (1, 1) and the hero at (4, 1), so (2, 1) is the closest free side, two
    /// steps away. The blow that follows takes the orc from 3 health to 1.
    /// </summary>
    [Fact]
    public void A_walk_to_an_enemy_takes_the_nearest_side_and_ends_in_a_blow()
    {
        var game = Scenario.From("""
            .....
            .o..B
            .....
            """);

        game.Tap(1, 1).RunUntilIdle();

        Assert.Equal(new GridCell(2, 1), game.Hero().Position);
        Assert.Equal(1, game.Monster("Orc").Health);
    }

    [Fact]
    public void A_walk_to_an_enemy_keeps_off_a_side_with_a_known_trap()
    {
        var game = Scenario.From("""
            ....
            o^.B
            ####
            """);
        // Once in plain view, the trap at (1, 1) rules out the side facing the hero. With walls
        // below, (0, 0) above the orc is the only side left, and it is within his four moves.
        game.Find("Trap").IsHidden = false;

        game.Tap(0, 1).RunUntilIdle();

        Assert.Equal(GridCell.Zero, game.Hero().Position);
        Assert.Equal(1, game.Monster("Orc").Health);
    }

    [Theory]
    [InlineData("B..b..", 2)]
    [InlineData("Bb....", 0)]
    public void A_hero_who_is_cut_off_by_a_barrel_gets_as_near_as_he_can(string grid, int x)
    {
        var game = Scenario.From(grid).Tap(5, 0).RunUntilIdle();

        Assert.Equal(new GridCell(x, 0), game.Hero().Position);
        // Both rows share this check: the complaint is expected just when the hero could not take
        // a single step. Beside the barrel at x = 3 he has come nearer and says nothing about a
        // blocked path.
        Assert.Equal(x == 0, game.LastWordsOf(game.Hero()) == Blocked);
    }

    /// <summary>
    /// The table covers (3, 0) to (4, 1). No free cell borders the tapped corner (4, 1), so the
    /// hero goes to (2, 0), next to the part at (3, 0).
    /// </summary>
    [Fact]
    public void A_tap_on_the_far_side_of_a_large_object_walks_to_the_part_that_can_be_reached()
    {
        var game = Scenario.From(
            """
            B....#
            ###..#
            """,
            new()
            {
                Templates = """<MapObject Id="Table" Type="Decoration" Size="2,2" IsPathBlocker="true" />""",
                Objects = """<MapObject Id="Table" Position="3,0" />""",
            });

        game.Tap(4, 1).RunUntilIdle();

        Assert.Equal(new GridCell(2, 0), game.Hero().Position);
    }

    /// <summary>
    /// In this grid of width 5 the tap at (5, 0) has index 5, which is also that of (0, 1), a floor
    /// cell the hero could walk to. The coordinates must therefore be checked before the index is
    /// used, and the extreme values must not overflow into a valid cell.
    /// </summary>
    [Theory]
    [InlineData(1, 0)] // A wall beside the hero.
    [InlineData(4, 0)] // A walled-off room.
    [InlineData(0, -1)]
    [InlineData(5, 0)] // Just outside, where the cell index runs on into the next row.
    [InlineData(int.MaxValue, int.MinValue)]
    public void A_tap_that_no_walk_leads_to_is_refused(int x, int y)
    {
        var game = Scenario.From("""
            B#.#.
            .#.#.
            """);

        game.Tap(x, y).RunUntilIdle();

        Assert.Equal(Blocked, game.LastWordsOf(game.Hero()));
        Assert.Equal((GridCell.Zero, 0), (game.Hero().Position, game.Session.Turn));
    }

    [Theory]
    [InlineData(true, 4)]
    [InlineData(false, 0)]
    public void A_tap_beyond_the_reach_of_the_path_search_sets_out_for_a_cell_that_has_been_seen(bool isSeen, int steps)
    {
        var floor = new string('.', 29);
        // The hero's row is put first, above 19 rows of plain floor, which gives 30 by 20 cells
        // with him in the corner.
        var game = Scenario.From(string.Join('\n', Enumerable.Repeat("." + floor, 19).Prepend("B" + floor)));
        // With the whole area seen he uses up his four moves towards the goal; with none of it
        // seen there is no cell to set out for, and he stays.
        Array.Fill(game.Area.TilesDiscovered, isSeen);

        game.Tap(29, 0).RunUntilIdle();

        Assert.Equal(new GridCell(steps, 0), game.Hero().Position);
    }

    [Fact]
    public void With_moves_to_be_confirmed_only_a_second_tap_on_the_same_cell_walks()
    {
        var game = Scenario.From("B...", new() { ConfirmsMoves = true });

        game.Tap(3, 0).RunUntilIdle().Tap(2, 0).RunUntilIdle();
        // The dots show the path to (2, 0) alone, so the second tap replaced the path to (3, 0)
        // instead of confirming it.
        Assert.Equal([new(1, 0), new GridCell(2, 0)], game.Screen.Dots);
        Assert.Equal(GridCell.Zero, game.Hero().Position);

        game.Tap(2, 0).RunUntilIdle();
        Assert.Equal(new GridCell(2, 0), game.Hero().Position);
    }

    [Fact]
    public void Tapping_a_comrade_hands_him_the_turn_and_the_lead()
    {
        var game = Scenario.From("B..W", new() { IsCampaign = true }).Tap(3, 0).RunUntilIdle();

        Assert.Same(game.Hero("Wizard"), game.TurnHero);
        Assert.Same(game.Hero("Wizard"), game.Session.LeaderHeroRef);
        // A missing checkpoint fails here too, since null does not count as true.
        Assert.True(AppData.Checkpoint?.TutorialHasSelectedWizard);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(2, false)]
    public void A_spent_hero_refuses_and_only_a_refused_attack_draws_from_the_rules_dice(int x, bool draws)
    {
        var game = Scenario.From("oB.W");
        (game.Hero().ActionsRemaining, game.Hero().MovesRemaining) = (0, 0);
        game.Session.Random = new CustomRandom(1);

        game.Tap(x, 0).RunUntilIdle();

        Assert.Equal(1, game.Session.WrongHeroTryToActCounter);
        Assert.Same(game.Hero(), game.TurnHero);
        // A fresh generator with the same seed shows whether a number was taken: if the next
        // values differ, the refusal has moved the session's dice on. Later rolls depend on that,
        // so the number of draws is part of the behaviour.
        Assert.Equal(draws, game.Session.Random.Next(0, 9999) != new CustomRandom(1).Next(0, 9999));
    }

    [Fact]
    public void A_hero_without_attack_dice_does_not_fight()
    {
        var game = Scenario.From("Bo");
        game.Hero().Attack = 0;

        game.Tap(1, 0).RunUntilIdle();

        Assert.Equal(["I can't attack"], game.MapView.FloatingTexts);
        Assert.Equal(1, game.Hero().ActionsRemaining);
    }

    [Fact]
    public void A_tap_does_not_cut_off_the_dialogue_that_an_opened_door_has_just_begun()
    {
        var greeting = Scripts.On("OnTrigger", Scripts.Call("BeginDialogue"), Scripts.Call("Speech", "text=Enter."));
        // The map's own "Opens" script goes before the one of that name in the templates, so
        // opening the door starts a dialogue.
        var game = Scenario.From("..B+", new() { Map = Scripts.Ref("Opens", greeting) });

        game.Tap(3, 0).Tap(0, 0).RunUntilIdle();

        Assert.Equal(InGameStateId.Dialogue, game.State);
    }
}
