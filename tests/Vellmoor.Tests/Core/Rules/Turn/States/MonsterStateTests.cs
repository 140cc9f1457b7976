/*
 * Checks what monsters and computer-led companions do in their phase, and when the camera moves
 * with the turn. Tests mostly pass one turn on a text grid and compare positions, health and the
 * turn count, since a unit that cannot act must still let the turn go on. Where timing matters, a
 * test stops at BeginMinions, when the queue of monsters has been made but its units have not
 * acted. Visual positions are checked beside grid positions to catch a unit that halts in one cell
 * and is drawn in another.
 */
using static Vellmoor.Tests.Support.Scripts;

namespace Vellmoor.Tests.Core.Rules.Turn;

public sealed class MonsterStateTests
{
    /// <summary>
    /// An orc walks up to three cells: from 4 it reaches 1 and strikes, from 6 it gets to 3 and
    /// cannot. The archer stops at 4, from where it can already shoot. In the last row the orc is
    /// held at 3.
    /// </summary>
    [Theory]
    [InlineData("B...o", "Orc", 1, 7)]
    [InlineData("B.....o", "Orc", 3, 8)]
    [InlineData("B.....a", "Archer", 4, 7)]
    [InlineData("B.b..o", "Orc", 3, 8)]
    public void A_monster_closes_in_and_strikes_as_soon_as_it_can(string grid, string id, int x, int heroHealth)
    {
        var game = Scenario.From(grid).PassTurns(1);

        Assert.Equal((x, heroHealth), (game.Monster(id).Position.X, game.Hero().Health));
        Assert.Equal(1, game.Session.Turn);
        Assert.False(game.Screen.IsEnemyTurnBannerVisible);
    }

    [Fact]
    public void A_monster_with_nowhere_to_walk_and_no_way_to_strike_ends_its_turn()
    {
        var game = Scenario.From("Bo");
        // The hero takes the only neighbouring cell, so with attacks barred the orc can do
        // nothing, and its turn must still end.
        game.Monster("Orc").SelfRestrictions[(int)SelfRestrictionId.Attacking] = 1;

        game.PassTurns(1);

        Assert.Equal((8, 1), (game.Hero().Health, game.Session.Turn));
    }

    [Fact]
    public void A_monster_without_moves_still_strikes_a_hero_beside_it()
    {
        var game = Scenario.From("Bo");
        game.Monster("Orc").Movement = 0;

        game.PassTurns(1);

        Assert.Equal((7, 1), (game.Hero().Health, game.Session.Turn));
    }

    [Fact]
    public void A_monster_whose_step_begins_a_dialogue_stops_there_without_sliding()
    {
        var words = Call("BeginDialogue") + Call("Speech", "name=Morthain", "text=Halt!");
        var game = Scenario.From("B.....o", new SceneSetup
        {
            Map = Ref("Speaks", On("OnTileEnter", words)),
            Objects = """<MapObject Id="Floor" Position="4,0" ScriptRefs="Speaks" />""",
        });

        game.PassTurns(1);

        var orc = game.Monster("Orc");
        Assert.Equal((InGameStateId.Dialogue, 4), (game.State, orc.Position.X));
        // The drawn position must match the cell at once, because the dialogue interrupts the walk
        // before its last cell.
        Assert.Equal(4 * AppConstants.GridWidth, orc.VisualPosition.X);
    }

    [Fact]
    public void Monsters_with_no_hero_in_sight_to_attack_let_the_turn_pass()
    {
        var game = Scenario.From("B...o\nD....");
        game.Monster("Orc").IsMonsterAwake = true;
        // The orc is awake, but hidden heroes give it no target. It never enters the queue and
        // stays at x 4.
        game.Session.HeroRefs.ForEach(hero => hero.IsHidden = true);

        game.EndTurn().RunUntil(() => game.State == InGameStateId.BeginMinions);
        Assert.Empty(AppData.MonstersAIQueue);

        Assert.Equal((1, 4), (game.RunUntilIdle().Session.Turn, game.Monster("Orc").Position.X));
    }

    [Fact]
    public void A_monster_that_died_while_it_waited_gets_no_turn_and_no_camera()
    {
        var game = Scenario.From("oBo");
        game.EndTurn().RunUntil(() => game.State == InGameStateId.BeginMinions);
        // The last in the queue is still waiting when it dies. The other orc acts, which accounts
        // for the single point the hero loses.
        var fallen = AppData.MonstersAIQueue[^1];
        fallen.IsDead = true;

        game.RunUntilIdle();

        Assert.Equal(7, game.Hero().Health);
        Assert.DoesNotContain(fallen.Position, game.MapView.CameraTargets);
    }

    [Fact]
    public void A_trap_of_the_heroes_stops_a_monster_on_its_cell()
    {
        var game = Scenario.From("B.^.o");
        // The trap now belongs to the heroes' side, so it works against the orc, which loses 1 of
        // 3 health and gets no further than x 2.
        game.Find("Trap").Team = "HeroesA";

        var orc = game.PassTurns(1).Monster("Orc");

        Assert.Equal((2, 2, 8), (orc.Position.X, orc.Health, game.Hero().Health));
        Assert.Equal(2 * AppConstants.GridWidth, orc.VisualPosition.X);
    }

    /// <summary>
    /// The companion stops beside the leader. When a wall cuts him off he stays at 3 instead of
    /// walking to the free cell at 2.
    /// </summary>
    [Theory]
    [InlineData("B...D", 1)]
    [InlineData("BD", 1)]
    [InlineData("B#.D", 3)]
    public void A_companion_follows_the_leader_as_far_as_he_can(string grid, int x)
    {
        var game = WithCompanion(grid).PassTurns(1);

        Assert.Equal((x, 1), (game.Hero("DwarfHero").Position.X, game.Session.Turn));
    }

    [Fact]
    public void A_companion_fights_what_stands_next_to_him()
    {
        var game = WithCompanion("B..Do").PassTurns(1);

        // The dwarf keeps his place and strikes, which takes the orc from 3 health to 1, instead
        // of following the leader.
        Assert.Equal((3, 1), (game.Hero("DwarfHero").Position.X, game.Monster("Orc").Health));
    }

    [Theory]
    [InlineData(11, false, false)]
    [InlineData(12, false, true)]
    [InlineData(3, true, true)]
    public void The_camera_follows_a_change_of_hero_from_fourteen_cells_away_or_out_of_view(
        int gap, bool isOutOfView, bool isFollowed)
    {
        // The barbarian first steps to x 0, so the wizard at x 2 + gap is 13 cells away for a gap
        // of 11 and 14 for a gap of 12.
        var game = Scenario.From(".B" + new string('.', gap) + "W");
        var wizard = game.Hero("Wizard");
        // Forgets the camera moves made while the scene was set up, so that those caused by the
        // change of hero are what counts.
        game.MapView.CameraTargets.Clear();
        if (isOutOfView)
        {
            game.MapView.Hidden.Add(wizard.Position);
        }

        game.Tap(0, 0).RunUntilIdle();

        Assert.Equal(wizard, game.TurnHero);
        Assert.Equal(isFollowed, game.MapView.CameraTargets.Contains(wizard.Position));
        Assert.Equal(isFollowed, game.MapView.MouseGridPosition == wizard.Position);
    }

    /// <summary>
    /// Makes the dwarf a companion that the game leads by itself. The scene must exist first,
    /// because SelectedHeroes belongs to its session.
    /// </summary>
    private static Scenario WithCompanion(string grid)
    {
        var game = Scenario.From(grid);
        AppData.Settings.Flags.Add(GameSettingsOptionId.AutofollowEnabled);
        game.Session.Data.SelectedHeroes.Add(game.Hero("DwarfHero"));
        return game;
    }
}
