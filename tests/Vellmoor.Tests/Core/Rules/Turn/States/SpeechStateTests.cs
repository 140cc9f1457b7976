/*
 * Checks spoken lines and the wizard's interventions, in which a skull roll decides a hero's fate.
 * Dialogues come from OnStart scripts, and their text appears on the speaking object or, for the
 * wizard, on the session's Morthain. Intervention tests summon the sphere, leave one fate in the
 * table, run until the game waits for the roll, then roll and run on. They then check that the
 * turn goes to the right hero.
 */
using static Vellmoor.Tests.Support.Scripts;

namespace Vellmoor.Tests.Core.Rules.Turn;

public sealed class SpeechStateTests
{
    [Fact]
    public void A_dialogue_passes_over_a_dead_speaker_and_types_each_line_where_its_speaker_stands()
    {
        var game = Scenario.Prepare("B..", new SceneSetup
        {
            Objects = """
                <MapObject Id="Orc" Name="Ghost" Position="1,0" IsDead="true" />
                <MapObject Id="Orc" Name="Guard" Position="2,0" />
                """,
            Map = On(
                "OnStart",
                Call("BeginDialogue"),
                Call("Speech", "name=Ghost", "text=Boo."),
                Call("Speech", "name=Guard", "text=Who goes there?"),
                Call("Speech", "name=Morthain", "text=Nobody, soon.")),
        }).Load().RunUntilIdle();

        // The dead ghost speaks first in the script, so the guard's line coming up without any
        // input shows that the ghost was passed over.
        game.RunUntil(() => game.Find("Guard").DialogueText == "Who goes there?");
        game.ContinueDialogue().RunUntil(() => game.Session.Morthain.Text == "Nobody, soon.");
        AppFunctionsManager.SkipDialogue();
        game.RunUntilIdle();

        // Skipping must also clear the wizard's text, or his line would stay behind after the
        // dialogue.
        Assert.Equal((InGameStateId.None, null), (game.State, game.Session.Morthain.Text));
    }

    [Fact]
    public void A_dialogue_without_lines_ends_by_itself()
    {
        // The star is given by OnEndDialogue, so a count of 1 proves that an empty dialogue is
        // closed properly, without the player's help.
        var script = On("OnStart", Call("BeginDialogue")) + On("OnEndDialogue", Call("RewardLuckyStar"));

        var game = Scenario.From("B", new SceneSetup { Map = script });

        Assert.Equal((InGameStateId.None, 1), (game.State, game.Session.LuckyStarsFound));
    }

    /// <summary>
    /// The hero starts with 7 health and the party with 15 gold. Losing the actions passes the turn
    /// to the dwarf, losing the turn skips him too and begins turn 1, and a raised hero returns
    /// with 2 health and no actions.
    /// </summary>
    [Theory]
    [InlineData(MorthainInterventionId.NothingHappens, 7, 1, 15, "Barbarian", 0)]
    [InlineData(MorthainInterventionId.Lose2Health, 5, 1, 15, "Barbarian", 0)]
    [InlineData(MorthainInterventionId.Gain1HealthPoint, 8, 1, 15, "Barbarian", 0)]
    [InlineData(MorthainInterventionId.LoseGold, 7, 1, 0, "Barbarian", 0)]
    [InlineData(MorthainInterventionId.GainExtraAction, 7, 2, 15, "Barbarian", 0)]
    [InlineData(MorthainInterventionId.LoseTurnActions, 7, 0, 15, "DwarfHero", 0)]
    [InlineData(MorthainInterventionId.LoseTurn, 7, 1, 15, "Barbarian", 1)]
    [InlineData(MorthainInterventionId.RiseDead, 2, 0, 15, "DwarfHero", 0)]
    public void The_skull_of_fate_has_its_way(
        MorthainInterventionId fate, int health, int actions, int gold, string next, int turn)
    {
        var game = Scenario.From("BD");
        var hero = game.Hero();
        (hero.Health, hero.IsDead, game.Session.PartyGold) = (7, fate == MorthainInterventionId.RiseDead, 15);
        ScriptComponent.SummonSphereOfJudgement(hero);
        // With a single fate in the table the roll can have just one outcome, whatever number is
        // drawn.
        game.Session.Morthain.IntervetionTable.Clear();
        game.Session.Morthain.IntervetionTable.Add(fate);

        game.RunUntilIdle().RollSkull().RunUntilIdle();

        Assert.Equal((health, actions, false), (hero.Health, hero.ActionsRemaining, hero.IsDead));
        Assert.Equal((gold, next, turn), (game.Session.PartyGold, game.TurnHero.Id, game.Session.Turn));
    }

    [Fact]
    public void A_leader_whom_the_skull_of_fate_kills_hands_on_the_lead_and_the_turn()
    {
        var game = Scenario.From("BD");
        var hero = game.Hero();
        // Exactly as much health as the fate takes, so 2 - 2 = 0 kills the leader during his own
        // turn.
        hero.Health = 2;
        ScriptComponent.SummonSphereOfJudgement(hero);
        game.Session.Morthain.IntervetionTable.Clear();
        game.Session.Morthain.IntervetionTable.Add(MorthainInterventionId.Lose2Health);

        game.RunUntilIdle().RollSkull().RunUntilIdle();

        Assert.True(hero.IsDead);
        Assert.Equal(("DwarfHero", "DwarfHero"), (game.Session.LeaderHeroRef?.Id, game.TurnHero.Id));
    }

    [Fact]
    public void The_wizard_appears_even_when_another_fade_has_taken_the_black_screen_from_him()
    {
        var game = Scenario.From("B");
        // The intervention expects a black screen and does not get one. After ten frames it is
        // still waiting, but it must not wait for ever: RunUntilIdle has to reach the skull roll.
        game.Shell.IsScreenBlack = false;

        AppSupportFunctions.BeginMorthainIntervention(game.Hero(), MorthainInterventionId.Custom);
        Assert.Equal(InGameStateId.MorthainInterventionFadeIn, game.Step(10).State);

        Assert.Equal(InGameStateId.MorthainInterventionRollSkull, game.RunUntilIdle().State);
        Assert.Equal(2, game.Shell.FadeInSpeed);
    }
}
