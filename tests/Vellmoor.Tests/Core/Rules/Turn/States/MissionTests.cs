/*
 * Plays missions to their end and checks how victory, defeat, pauses and dialogues take precedence
 * over one another. Most tests drive the real game loop through Scenario; some set the session's
 * state or a hero's death directly to reach a rare combination. PlayCrypt plays a whole map by
 * tapping goals, and EndPanel stands in for the screen to record which closing panel was shown.
 * The last tests guard the loop itself: states entered without preparation must not throw, and
 * waiting frames must not allocate.
 */
using static Vellmoor.Tests.Support.Scripts;

namespace Vellmoor.Tests.Core.Rules.Turn;

public sealed class MissionTests
{
    /// <summary>
    /// The door is the one opening in the wall between the heroes and the rest, so the party has to
    /// open it before it can reach the monsters and the stairs.
    /// </summary>
    private const string Crypt = """
        ############
        #B.$+..o..>#
        #W..#....a.#
        ############
        """;

    [Fact]
    public void A_mission_is_played_from_its_adventure_to_victory()
    {
        var game = Scenario.From(Crypt, new SceneSetup { IsCampaign = true, MaxTurns = 20 });
        var panel = WatchEndPanel();

        PlayCrypt(game);

        Assert.Equal(InGameStateId.VictoryScreen, game.State);
        // The list must hold one entry, so a panel shown twice would fail as well.
        Assert.Equal(["victory in the campaign"], panel.Shown);
        Assert.All(game.Session.HeroRefs, hero => Assert.True(hero.IsExitedDungeon));
        Assert.True(game.Monster("Orc").IsDead && game.Monster("Archer").IsDead);
        Assert.InRange(game.Session.PartyGold, 20, 40);
    }

    [Fact]
    public void A_mission_takes_the_same_course_at_any_frame_rate()
    {
        // Select is lazy and Distinct draws one item at a time, so each game is played to its end
        // before the next scene is built. That matters because scenes share static game data.
        var courses = new[] { 1f / 240, 1f / 60, 1f / 7, 3f }.Select(secondsPerFrame =>
        {
            var game = Scenario.From(Crypt, new SceneSetup { Seed = 5 });
            game.Host.SecondsPerFrame = secondsPerFrame;
            foreach (var unit in game.Area.MapObjects)
            {
                (unit.AttackPower, unit.Defense, unit.DefensePower) = (4, 1, 1);
            }

            PlayCrypt(game);
            var units = game.Area.MapObjects.Select(unit => (unit.Position, unit.Health));
            // The next random number is part of the record, so a run that drew more or fewer
            // numbers differs even if its units ended up alike.
            return $"{game.State} {game.Session.Turn} {game.Session.Random.Next(0, 1_000_000)} {string.Concat(units)}";
        });

        Assert.Single(courses.Distinct());
    }

    [Fact]
    public void The_fall_of_the_last_hero_is_a_defeat()
    {
        var game = Scenario.From("oWo");
        var panel = WatchEndPanel();

        // The wizard stands between two orcs and cannot outlast two rounds of blows from both.
        game.PassTurns(2);

        Assert.Equal(InGameStateId.DeathGameOver, game.State);
        Assert.Equal(["defeat in the dungeon"], panel.Shown);
        Assert.False(panel.IsEnemyTurnBannerVisible);
    }

    [Fact]
    public void When_time_is_up_the_wizard_has_his_say_and_only_then_the_party_dies()
    {
        // With two turns allowed, one is passed in full and the second is ended without waiting,
        // so the test can watch the frames in which time runs out.
        var game = Scenario.From("BW", new SceneSetup { MaxTurns = 2 }).PassTurns(1).EndTurn();

        game.RunUntil(() => game.Session.Morthain.Text == "It is now time for you now to DIE!..");
        // Both heroes must still live while the words are on the screen; their deaths come after
        // the speech.
        Assert.Equal(2, game.Session.AliveHeroesCount());

        game.RunUntilIdle();
        Assert.Equal((InGameStateId.DeathGameOver, 0), (game.State, game.Session.AliveHeroesCount()));
    }

    [Fact]
    public void The_boss_takes_his_waking_minions_with_him_and_the_wizards_last_words_lead_to_victory()
    {
        var game = Scenario.From("B.oo+o", new SceneSetup
        {
            Map = Ref("Boss", On("OnDeath", Call("FinalBossDefeated"))),
            Objects = """<MapObject Id="Archer" Position="1,0" ScriptRefs="Boss" />""",
        });

        game.Tap(1, 0).RunUntilIdle();
        // The third orc waits behind the closed door and has not woken, so the death of the boss
        // spares it.
        Assert.Equal([true, true, false], game.All("Orc").Select(orc => orc.IsDead));

        // The closing speech has seven lines, and the game must wait for the player at each before
        // victory follows.
        for (var line = 0; line < 7; line++)
        {
            Assert.Equal(InGameStateId.Dialogue, game.State);
            game.ContinueDialogue().RunUntilIdle();
        }

        Assert.Equal(InGameStateId.VictoryScreen, game.State);
    }

    [Fact]
    public void A_party_that_falls_during_a_dialogue_hears_it_out_before_its_defeat()
    {
        var game = Scenario.From("B");
        game.Session.Data.BeginSpeeches(new SpeechTextData { Text = "You will not leave this crypt." });
        game.Session.State = InGameStateId.Dialogue;
        game.Hero().IsDead = true;

        // The hero is already dead, yet 150 frames must not cut the dialogue short. Defeat follows
        // once the player dismisses the line.
        Assert.Equal(InGameStateId.Dialogue, game.Step(150).State);
        Assert.Equal(InGameStateId.DeathGameOver, game.ContinueDialogue().RunUntilIdle().State);
    }

    [Fact]
    public void A_party_that_falls_after_its_victory_keeps_it()
    {
        var game = Scenario.From("B>");
        game.Tap(1, 0).RunUntilIdle();
        // The hero is put back inside the dungeon and killed, so the party now looks defeated
        // although victory has been reached.
        game.Hero().IsExitedDungeon = false;
        game.Hero().IsDead = true;

        Assert.Equal(InGameStateId.VictoryScreen, game.Step(150).State);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void The_pause_panel_stops_a_game_played_alone_but_not_a_match(bool isOnline, int turn)
    {
        var game = Scenario.From("B", new SceneSetup { IsOnline = isOnline });
        game.Shell.IsPausePanelOpen = true;

        // The same 60 frames complete the turn in a match, while a game played alone stays at turn
        // 0 behind the panel.
        game.EndTurn().Step(60);

        Assert.Equal(turn, game.Session.Turn);
    }

    [Fact]
    public void A_state_whose_time_ran_out_during_the_pause_moves_on_as_soon_as_the_pause_ends()
    {
        var game = Scenario.From("B");
        game.EndTurn().RunUntil(() => game.State == InGameStateId.RotateHourglassAndBeginNewTurn).Step();
        game.Shell.IsPausePanelOpen = true;
        // Sixty frames are enough for the hourglass to run out. The state may not move on behind
        // the panel, but after it closes a single step has to be enough, with no second wait.
        game.Step(60);
        Assert.Equal((InGameStateId.RotateHourglassAndBeginNewTurn, 0), (game.State, game.Session.Turn));

        game.Shell.IsPausePanelOpen = false;
        game.Step();

        Assert.Equal(1, game.Session.Turn);
    }

    [Fact]
    public void A_panel_opened_as_the_wizard_darkens_the_screen_does_not_leave_it_black()
    {
        var game = Scenario.From("B");
        ScriptComponent.SummonSphereOfJudgement(game.Hero());
        game.Shell.IsPausePanelOpen = true;
        var fadeBefore = game.Shell.FadeInSpeed;

        game.Step(300);

        // A changed speed shows that the fade back to a visible screen was requested in spite of
        // the open panel.
        Assert.NotEqual(fadeBefore, game.Shell.FadeInSpeed);
        Assert.Equal(InGameStateId.MorthainIntervention, game.State);
    }

    [Fact]
    public void No_state_fails_when_it_is_entered_with_nothing_to_do()
    {
        foreach (var state in Enum.GetValues<InGameStateId>())
        {
            // Each state gets a scene of its own, so what one leaves behind cannot hide or cause a
            // failure in the next.
            var game = Scenario.From("BDo");
            game.Session.State = state;

            Assert.Null(Record.Exception(() => game.Step(150)));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_frame_that_waits_for_the_player_allocates_nothing(bool isInDialogue)
    {
        var greeting = On("OnStart", Call("BeginDialogue"), Call("Speech", "name=Guard", "text=Halt!"));
        var game = Scenario.From("B.", new SceneSetup
        {
            Objects = """<MapObject Id="Orc" Name="Guard" Position="1,0" />""",
            Map = isInDialogue ? greeting : "",
        });
        // In the dialogue row the measurement starts after the line has been typed out; otherwise
        // the condition holds at once.
        game.RunUntil(() => !isInDialogue || game.Session.Data.TextTyper.IsCompleted);

        Assert.Equal(0, Allocations.Of(() => AppFunctionsManager.Update(Time.Elapsed, Time.SinceStart)));
    }

    /// <summary>Each hero in turn goes for the gold, the door, the monsters and the stairs.</summary>
    private static void PlayCrypt(Scenario game)
    {
        string[] errands = ["GoldPile", "Door", "Orc", "Archer", "Stairs"];
        // The limit of 60 taps ends the loop if the party gets stuck, and the caller's assertions
        // then report it.
        for (var taps = 0; taps < 60 && game.State == InGameStateId.None; taps++)
        {
            // The goal is chosen anew before each tap: the first errand not yet hidden, open or
            // dead. The stairs come last, so heroes leave when the other errands are done.
            var goal = errands.Select(game.Find).First(errand => !(errand.IsHidden || errand.IsOpen || errand.IsDead));
            game.Tap(goal.Position.X, goal.Position.Y).RunUntilIdle();
        }
    }

    /// <summary>
    /// Replaces the current screen port, so both callers use it after building the scene and before
    /// playing on.
    /// </summary>
    private static EndPanel WatchEndPanel()
    {
        var panel = new EndPanel();
        Ports.Screen = panel;
        return panel;
    }

    private sealed class EndPanel : NoGameScreen
    {
        public List<string> Shown { get; } = [];

        public override void ShowVictoryPanel(bool isCampaign, int luckyStars) => Show("victory", isCampaign);

        public override void ShowDefeatPanel(bool isCampaign) => Show("defeat", isCampaign);

        private void Show(string outcome, bool isCampaign) =>
            Shown.Add($"{outcome} in the {(isCampaign ? "campaign" : "dungeon")}");
    }
}
