/*
 * Follows the turn from hero to hero, on to the monsters and into the next round, along with what
 * happens at the change: reminders, the time limit, the wizard's interventions, saving and the
 * choice of a new leader. The tests move time on by tapping, by ending the turn or by passing
 * several turns at once, and then read the session's turn counter, which starts at 0 and grows
 * when a whole round is over.
 */
namespace Vellmoor.Tests.Core.Rules.Turn;

public sealed class TurnFlowTests
{
    [Fact]
    public void The_turn_goes_round_the_heroes_who_can_move_and_then_to_the_monsters()
    {
        var game = Scenario.From("""
            B.W.
            D..o
            """);
        // A hero who may not move is passed over, so the turn goes from the Barbarian straight to
        // the dwarf.
        game.Hero("Wizard").SelfRestrictions[(int)SelfRestrictionId.Movement] = 1;

        Assert.Equal("DwarfHero", game.Tap(1, 0).RunUntilIdle().TurnHero.Id);
        Assert.Equal(0, game.Session.Turn);

        game.Tap(1, 1).RunUntilIdle();
        Assert.Equal(1, game.Session.Turn);
        // The three heroes start with 18 health together. The one point missing shows that the
        // monsters acted before the counter moved on.
        Assert.Equal(8 + 4 + 6 - 1, game.Session.HeroRefs.Sum(hero => hero.Health));
    }

    [Fact]
    public void Ending_the_turn_ends_it_for_the_whole_party_but_not_in_the_middle_of_a_walk()
    {
        var game = Scenario.From("WDB...");

        // The turn is ended while the walk is still under way, and that request has no effect. The
        // same call once the game is idle ends the round, although two heroes have not acted.
        game.Tap(5, 0).EndTurn().RunUntilIdle();
        Assert.Equal(0, game.Session.Turn);

        game.EndTurn().RunUntilIdle();
        Assert.Equal(1, game.Session.Turn);
    }

    [Fact]
    public void A_hero_whose_moves_run_out_on_his_comrades_steps_back_past_them()
    {
        var game = Scenario.From("B..WD..").Tap(6, 0).RunUntilIdle();

        Assert.Equal(new GridCell(2, 0), game.Hero().Position);
    }

    [Fact]
    public void Only_the_fourteen_nearest_monsters_act_and_in_no_fixed_order()
    {
        var game = Scenario.From("B" + new string('o', 20));
        game.All("Orc").ForEach(orc => orc.IsMonsterAwake = true);
        // The blinded orc is the nearest, at x = 1, and is left out of the queue without taking up
        // a place. The fourteen are therefore those at x = 2 to 15, and the last five get no turn.
        game.Monster("Orc").IsBlindedThisTurn = true;

        // The queue has to be read at this point, when it is filled but the monsters have not yet
        // acted.
        game.EndTurn().RunUntil(() => game.State == InGameStateId.BeginMinions);

        var columns = AppData.MonstersAIQueue.ConvertAll(orc => orc.Position.X);
        Assert.Equal(Enumerable.Range(2, 14), columns.Order());
        Assert.NotEqual(columns.Order(), columns);
    }

    [Fact]
    public void With_autofollow_the_companions_come_after_the_leader_by_themselves()
    {
        var game = Scenario.From("DB...");
        AppData.Settings.Enable(GameSettingsOptionId.AutofollowEnabled);
        // Following needs the party among the selected heroes as well as the setting. The dwarf
        // then ends at x = 3, right behind the leader, and the round closes without a tap for him.
        game.Session.Data.SelectedHeroes.AddRange(game.Session.HeroRefs);

        game.Tap(4, 0).RunUntilIdle();

        Assert.Equal((3, 1), (game.Hero("DwarfHero").Position.X, game.Session.Turn));
    }

    [Fact]
    public void The_party_is_reminded_and_warned_before_time_is_up()
    {
        var game = Scenario.From("B", new() { MaxTurns = 20 });
        // Six interventions are the most there can be, so none will interrupt the turns passed
        // below.
        game.Session.Morthain.TimesIntervened = 6;

        // The passes add up: silence through turn 4, the warning at 5, still in play at 19, and
        // the game lost at 20.
        Assert.Null(game.PassTurns(4).LastWordsOf(game.Hero()));
        Assert.Equal("Time is almost up, we must hurry!", game.PassTurns(1).LastWordsOf(game.Hero()));
        Assert.Equal(InGameStateId.None, game.PassTurns(14).State);
        Assert.Equal(InGameStateId.DeathGameOver, game.PassTurns(1).State);
        Assert.Equal([1, 10], game.Screen.TurnsQuestWasShown);
    }

    [Fact]
    public void The_wizard_intervenes_six_times_at_most_never_early_and_never_twice_in_three_turns()
    {
        var game = Scenario.From("B");
        // Enough health to outlast 200 turns, for the interventions would otherwise end the test
        // early.
        game.Hero().Health = 100;
        List<int> turns = [];
        while (game.Session.Turn < 200)
        {
            if (game.PassTurns(1).State == InGameStateId.MorthainInterventionRollSkull)
            {
                turns.Add(game.Session.Turn);
                // The roll has to be played out, or the next pass would begin in the middle of the
                // intervention.
                game.RollSkull().RunUntilIdle();
            }
        }

        Assert.Equal(6, turns.Count);
        Assert.True(turns[0] > 11);
        Assert.All(turns.Zip(turns.Skip(1)), pair => Assert.True(pair.Second - pair.First > 2));
    }

    [Fact]
    public void A_campaign_is_saved_in_every_other_turn()
    {
        var game = Scenario.From("B", new() { IsCampaign = true });
        var saved = new CheckpointData { SaveFileName = Scenario.SaveFileName };
        // Plays one turn and then reads the turn number back from the save file. After turns 1 to
        // 4 it gives 0, 2, 2 and 4, so an odd turn leaves the earlier save in place.
        int TurnSavedAfterOneMore()
        {
            game.PassTurns(1);
            Assert.True(saved.LoadFromDisk());
            return saved.Turn;
        }

        Assert.Equal([0, 2, 2, 4], Enumerable.Range(0, 4).Select(_ => TurnSavedAfterOneMore()).ToList());
    }

    /// <summary>
    /// In the first row the dwarf becomes leader although the wizard stands nearer. In the second
    /// the ranger takes the turn, but the party has no leader, so code that reads the leader must
    /// cope with null.
    /// </summary>
    [Theory]
    [InlineData("B.W.D", "DwarfHero", "DwarfHero")]
    [InlineData("B.R", null, "RangerSheila")]
    public void A_fallen_leader_is_replaced_at_the_start_of_the_turn(string grid, string? leader, string turnHero)
    {
        var game = Scenario.From(grid);
        AppSupportFunctions.KillCharacter(game.Hero(), null);

        game.PassTurns(1);

        Assert.Equal((leader, turnHero), (game.Session.LeaderHeroRef?.Id, game.TurnHero.Id));
    }

    /// <summary>
    /// The Barbarian goes out by the exit at x = 0, and the ranger has no action left. The round
    /// must still end and give her the next turn.
    /// </summary>
    [Fact]
    public void A_hero_who_has_left_does_not_keep_the_turn_from_one_who_cannot_lead()
    {
        var game = Scenario.From(">B.R");
        game.Hero("RangerSheila").ActionsRemaining = 0;

        game.Tap(0, 0).RunUntilIdle();

        Assert.Equal((1, "RangerSheila"), (game.Session.Turn, game.TurnHero.Id));
    }
}
