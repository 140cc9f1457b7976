/*
 * Checks the commands whose effects arrive later, through events, turns or Morthain's
 * interventions. Most cases build a ScriptBench, give it handlers with Trigger or single steps
 * with Run, and then let the game run until it is idle before they read health, gold or printed
 * text. Without that wait, a projectile or roll would not yet have raised its follow-up event.
 */
using static Vellmoor.Tests.Core.Script.ScriptBench;
using static Vellmoor.Tests.Support.Scripts;

namespace Vellmoor.Tests.Core.Script;

public sealed class StoryCommandTests
{
    [Fact]
    public void A_dialogue_raises_its_follow_up_only_after_the_last_line()
    {
        var bench = new ScriptBench().Trigger(
            On(
                "OnTrigger",
                Call("BeginDialogue"),
                Call("Speech", "name=Grub", "text=Who goes there?"),
                Call("Speech", "name=Morthain", "text=Lunch."),
                Print("at once")),
            On("OnEndDialogue", Print("afterwards")));

        // This first continue moves from Grub's line to Morthain's, so the dialogue is still open
        // and OnEndDialogue has not been raised. The Print step did not wait for the dialogue. The
        // second continue passes the last line and sets off the follow-up.
        bench.Game.RunUntilIdle().ContinueDialogue().RunUntilIdle();
        Assert.Equal("at once", bench.Printed);

        bench.Game.ContinueDialogue().RunUntilIdle();
        Assert.Equal("at once afterwards", bench.Printed);
    }

    [Fact]
    public void The_result_of_a_roll_makes_the_roller_the_activator()
    {
        // One side means a roll of 1, which picks the first branch and its wound of 2. The orc
        // drops from 3 to 1 while the hero who set off the script keeps 8, so the wound follows
        // the new activator.
        var results = Nest(Call("RollDialogueResults"), Branch(1, 1, Wound(2)), Branch(2, 6, Wound(1)));
        var bench = new ScriptBench().Trigger(
            On("OnTrigger", Call("RollDialogue", $"character={Orc}", "sides=1")),
            On("OnRollCompleted", results));

        bench.Game.RunUntilIdle();

        Assert.Equal((1, 8), (bench.Game.Monster("Orc").Health, bench.Game.Hero().Health));
    }

    [Fact]
    public void A_projectile_raises_its_impact_on_the_script_that_launched_it()
    {
        // OnImpact is handled by the launching script, where SelectFromDefender now yields the orc
        // that was the target.
        var bench = new ScriptBench().Trigger(
            On("OnTrigger", Call("LaunchProjectile", "attacker=Activator", $"defender={Orc}")),
            On("OnImpact", Call("Damage", $"defender={Call("SelectFromDefender")}", "damageAmount=2")));

        bench.Game.RunUntilIdle();

        Assert.Equal("-2 health!", bench.Printed);
    }

    [Fact]
    public void Ending_the_turn_lets_the_monsters_move()
    {
        var game = new ScriptBench().Run(Call("EndTurn", "character=Activator")).Game.RunUntilIdle();

        // The hero starts with 8 health, and the missing point is the monsters' work.
        Assert.Equal(7, game.Hero().Health);
    }

    /// <summary>
    /// The party starts without gold, so the amount is also the expected total: a loss takes it
    /// below zero, to -10. Zero is printed without a sign.
    /// </summary>
    [Theory]
    [InlineData(15, "+15 gold")]
    [InlineData(-10, "-10 gold")]
    [InlineData(0, "0 gold")]
    public void Gold_is_announced_with_its_sign(int amount, string printed)
    {
        var bench = new ScriptBench().Run(Call("GainGold", "character=Activator", $"amount={amount}"));

        Assert.Equal((amount, printed), (bench.Game.Session.PartyGold, bench.Printed));
    }

    [Fact]
    public void Only_the_third_lucky_star_pays_a_bonus()
    {
        var session = new ScriptBench().Run([.. Enumerable.Repeat(Call("RewardLuckyStar"), 4)]).Game.Session;

        // Four stars score 4 * 400 = 1600, and the third adds 1000 for 2600. The 200 gold comes
        // once, so the fourth star adds no second bonus.
        Assert.Equal((4 * 400 + 1000, 200), (session.Score, session.PartyGold));
    }

    /// <summary>
    /// At full health the table holds two health losses; at 1 of 8 a gain replaces them. A hero
    /// with 1 of 1 can neither gain a point nor spare one, so neither entry appears. A dead hero
    /// gets a table of his own.
    /// </summary>
    [Theory]
    [InlineData(8, 8, false, "LoseGold LoseTurn LoseTurnActions Lose1Health Lose1Health")]
    [InlineData(1, 8, false, "LoseGold LoseTurn LoseTurnActions Gain1HealthPoint")]
    [InlineData(1, 1, false, "LoseGold LoseTurn LoseTurnActions")]
    [InlineData(0, 8, true, "RiseDead NothingHappens")]
    public void The_skull_of_fate_suits_the_summoned_hero(int health, int life, bool isDead, string fates)
    {
        var game = new ScriptBench().Game;
        var hero = game.Hero();
        (hero.Health, hero.Life, hero.IsDead) = (health, life, isDead);

        ScriptComponent.SummonSphereOfJudgement(hero);

        Assert.Equal(fates, string.Join(' ', game.Session.Morthain.IntervetionTable));
        Assert.Equal(InGameStateId.MorthainInterventionFadeIn, game.State);
    }

    [Fact]
    public void Morthain_draws_nothing_with_nobody_to_summon_or_during_a_dialogue()
    {
        var bench = new ScriptBench();
        // Hiding the party's one hero leaves nobody to summon, yet MorthainAmuse still makes its
        // draw. The dialogue case comes last because the three cases share this bench.
        bench.Game.Hero().IsHidden = true;

        Assert.Equal(0, bench.DrawsOf(Call("SummonSphereOfJudgement")));
        Assert.Equal(1, bench.DrawsOf(Call("MorthainAmuse")));
        Assert.Equal(0, bench.DrawsOf(Call("BeginDialogue"), Call("MorthainAmuse")));
    }
}
