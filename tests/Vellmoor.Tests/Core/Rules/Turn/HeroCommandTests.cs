/*
 * Checks what a hero's powers cost him, how a scripted dialogue runs to its end, and how the skull
 * roll draws its numbers. The tests act through Scenario or AppFunctionsManager and then run the
 * game on, because the effects come from queued commands and are not there when the call returns.
 */
namespace Vellmoor.Tests.Core.Rules.Turn;

public sealed class HeroCommandTests
{
    [Fact]
    public void A_free_power_leaves_the_action_and_any_other_spends_it()
    {
        var game = Scenario.From("WB.o");
        var barbarian = game.Hero();
        barbarian.Health = 1;

        game.Cast("spellElixirLife").RunUntilIdle();
        Assert.Equal((5, "Barbarian"), (barbarian.Health, game.TurnHero.Id));

        game.Cast("spellFirebolt", (3, 0)).RunUntilIdle();
        Assert.Equal((1, "Wizard"), (game.Monster("Orc").Health, game.TurnHero.Id));
    }

    /// <summary>
    /// The null stands where the holder would go: the bolt still hits the orc, but there is no
    /// stack to take a charge from.
    /// </summary>
    [Fact]
    public void A_power_cast_without_its_holder_costs_no_charge()
    {
        var game = Scenario.From("B....o");
        var holder = game.Give("spellFirebolt");

        AppFunctionsManager.CastSpell(game.Hero(), AppFunctions.PowerOf(holder.Object), null, [new GridCell(5, 0)]);
        game.RunUntilIdle();

        Assert.Equal((1, 1), (game.Monster("Orc").Health, holder.Stack));
    }

    /// <summary>
    /// Even the elixir, which spends no action, is refused when none is left, and it stays in the
    /// pack.
    /// </summary>
    [Fact]
    public void A_hero_without_an_action_keeps_his_power()
    {
        var game = Scenario.From("BW");
        game.Hero().ActionsRemaining = 0;

        game.Cast("spellElixirLife").RunUntilIdle();

        Assert.Equal(["Not right now!"], game.MapView.FloatingTexts);
        Assert.Single(game.Hero().Items);
    }

    [Fact]
    public void A_dialogue_passes_over_absent_speakers_and_ends_once()
    {
        string[] speakers = ["Morthain", "Nobody", "Corpse", "Guard"];
        var lines = speakers.Select(name => Scripts.Call("Speech", $"name={name}", $"text={name} speaks."));
        var game = Scenario.From("B+..", new()
        {
            Objects = """
                <MapObject Id="Orc" Name="Corpse" Position="2,0" IsDead="true" />
                <MapObject Id="Orc" Name="Guard" Position="3,0" />
                """,
            Map = Scripts.Ref(
                "Opens",
                Scripts.On("OnTrigger", [Scripts.Call("BeginDialogue"), .. lines]),
                Scripts.On("OnEndDialogue", Scripts.Call("GainGold", "character=Activator", "amount=5"))),
        });

        // One ContinueDialogue leads from the first speaker straight to the guard, since Nobody
        // matches no object and Corpse is dead.
        game.Tap(1, 0).RunUntilIdle().ContinueDialogue().RunUntilIdle();
        Assert.Equal("Guard speaks.", game.Session.Data.TextTyper.TextToType);
        Assert.Equal(3, game.Audio.Sounds.Count(sound => sound == SoundId.Tick));

        // The second call comes when the dialogue is already over. Were OnEndDialogue raised
        // again, the party would hold 10 gold and not 5.
        game.ContinueDialogue().ContinueDialogue().RunUntilIdle();
        Assert.Equal((InGameStateId.None, 5), (game.State, game.Session.PartyGold));
    }

    [Fact]
    public void The_skull_draws_its_outcome_and_then_its_gold_and_cannot_be_rolled_again()
    {
        var game = Scenario.From("B");
        ScriptComponent.SummonSphereOfJudgement(game.Hero());
        game.RunUntilIdle();
        // A second generator with the same seed foretells the draws, so it must be asked in the
        // same order as the game: outcome first, then gold. A gold draw of 2 gives 10 * 2 + 10 =
        // 30.
        var (wizard, dice) = (game.Session.Morthain, new CustomRandom(7));
        var outcome = wizard.IntervetionTable[dice.Next(0, wizard.IntervetionTable.Count)];
        game.Session.Random = new CustomRandom(7);

        game.RollSkull().Step().RollSkull().Step();

        Assert.Equal((outcome, 10 * dice.Next(1, 4) + 10), (wizard.InterventionId, wizard.GoldChange));
        Assert.Single(game.Audio.Sounds, SoundId.SkullClick);
    }
}
