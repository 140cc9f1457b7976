/*
 * Plays single fights on small text grids and checks damage, floating text, projectiles and whose
 * turn follows. A test builds a scene, starts an attack by tap, spell, trap or passed turn, and
 * runs frames until the game waits for the player. Much of the checking is about control: a blow,
 * a counterblow or a bolt has to hand the turn on exactly once, even when a dialogue comes
 * between. Spell scenes count impacts as gold, so the party's purse tells how often a bolt struck.
 */
using static Vellmoor.Tests.Support.Scripts;

namespace Vellmoor.Tests.Core.Rules.Turn;

public sealed class BattleStateTests
{
    /// <summary>
    /// Parameters shared by the launch calls of the spell tests: the caster attacks whatever
    /// character stands on the chosen cell.
    /// </summary>
    private const string Target = """
        <Variable Id="attacker" Value="Activator" />
        <Variable Id="defender">
          <Function Id="SelectFromTargetGroupSlot"><Variable Id="targetGroup" Value="Character" /></Function>
        </Variable>
        """;

    /// <summary>
    /// The orc starts with 3 health. Two skulls leave 1, a block leaves 3, and a powered-up hero
    /// breaks the block and adds one, so 2 + 1 = 3 kills.
    /// </summary>
    [Theory]
    [InlineData(2, false, false, 1, "2!")]
    [InlineData(2, true, false, 3, "Blocked!")]
    [InlineData(2, true, true, 0, "3!")]
    [InlineData(0, false, false, 3, "Miss!")]
    [InlineData(-1, false, false, 3, "Miss!")]
    public void A_blow_lands_as_the_dice_fell(int skulls, bool isBlocked, bool isPoweredUp, int health, string text)
    {
        var game = Scenario.From("DBo");
        var (hero, orc) = (game.Hero(), game.Monster("Orc"));
        (hero.IsPowerUp, orc.IsBlockingAttacksThisTurn) = (isPoweredUp, isBlocked);

        AppSupportFunctions.LaunchAttackOnTile(hero, orc);
        // Subtracting the hero's own Attack makes the total come out as exactly the skulls of the
        // row, even 0 or -1.
        game.Session.Data.AttackSkullsExtra = skulls - hero.Attack;
        game.RunUntilIdle();

        Assert.Equal([text], game.MapView.FloatingTexts);
        // The power-up is spent by the blow, and the turn has passed to the dwarf.
        Assert.Equal((health, false, "DwarfHero"), (orc.Health, hero.IsPowerUp, game.TurnHero.Id));
    }

    [Theory]
    [InlineData("W..o")]
    [InlineData("R..o")]
    public void A_shot_hurts_only_when_it_has_flown(string grid)
    {
        var game = Scenario.From(grid);

        // Ten frames are too few for the shot to arrive, so the orc must still have its full 3
        // health here.
        game.Tap(3, 0).Step(10);
        Assert.Equal((InGameStateId.Projectiles, 3), (game.State, game.Monster("Orc").Health));

        Assert.Equal(2, game.RunUntilIdle().Monster("Orc").Health);
    }

    [Theory]
    [InlineData("Bo", 7, 1)]
    [InlineData("Wo", 3, 2)]
    public void A_hero_strikes_back_once_and_the_monster_phase_goes_on(string grid, int heroHealth, int orcHealth)
    {
        var game = Scenario.From(grid);
        // Both sides carry the blade, so a counterblow that provoked another would go back and
        // forth. The barbarian's fall from 8 to 7 and the orc's from 3 to 1 show one blow each.
        game.Hero().RetaliationBlade = game.Monster("Orc").RetaliationBlade = true;

        game.PassTurns(1);

        Assert.Equal((heroHealth, orcHealth, 1), (game.Hero().Health, game.Monster("Orc").Health, game.Session.Turn));
    }

    [Theory]
    [InlineData("DBo", 7)]
    [InlineData("DWo", 3)]
    public void A_monster_that_strikes_back_does_not_end_the_heroes_turn(string grid, int heroHealth)
    {
        var game = Scenario.From(grid);
        game.Monster("Orc").RetaliationBlade = true;

        game.Tap(2, 0).RunUntilIdle();

        // The orc's answer comes during the heroes' phase, so the dwarf must still get his go and
        // the turn count must stay at 0.
        Assert.Equal((heroHealth, "DwarfHero", 0), (game.Hero().Health, game.TurnHero.Id, game.Session.Turn));
    }

    [Fact]
    public void The_last_words_of_a_monster_slain_in_melee_are_heard_before_the_turn_passes()
    {
        var game = Scenario.From("DB.", new SceneSetup
        {
            Map = Ref("Dies", On("OnDeath", Call("BeginDialogue"), Call("Speech", "text=My archer!"))),
            Objects = """<MapObject Id="Archer" Position="2,0" ScriptRefs="Dies" />""",
        });

        // RunUntilIdle comes to rest in the open dialogue, because that waits for the player. The
        // dwarf's turn is checked after the line has been dismissed.
        Assert.Equal(InGameStateId.Dialogue, game.Tap(2, 0).RunUntilIdle().State);
        Assert.Equal("DwarfHero", game.ContinueDialogue().RunUntilIdle().TurnHero.Id);
    }

    [Fact]
    public void The_banner_goes_when_the_monster_phase_ends_in_a_dialogue()
    {
        var game = Scenario.From("B.", new SceneSetup
        {
            Map = Ref("Dies", On("OnDeath", Call("BeginDialogue"), Call("Speech", "text=My orc!"))),
            Objects = """<MapObject Id="Orc" Position="1,0" Life="1" ScriptRefs="Dies" />""",
        });
        // The orc has one point of life, so the hero's counterblow kills it in the middle of the
        // monster phase and its death opens the dialogue there.
        game.Hero().RetaliationBlade = true;
        Assert.Equal(InGameStateId.Dialogue, game.PassTurns(1).State);

        game.ContinueDialogue().RunUntilIdle();

        Assert.Equal((1, false), (game.Session.Turn, game.Screen.IsEnemyTurnBannerVisible));
    }

    /// <summary>
    /// The first hit is not a bounce, so two bounces strike three orcs. With nine allowed the bolt
    /// still ends at x 4: the gap at 5 keeps it from the orc at 6, and it may not return to one
    /// already struck.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 1, 2, 3 })]
    [InlineData(9, new[] { 1, 2, 3, 4 })]
    public void A_bolt_bounces_from_enemy_to_enemy_and_never_back(int maxBounces, int[] struck)
    {
        var bounces = $"""<Variable Id="maxBounces" Value="{maxBounces}" />""";
        var game = WithSpell("Boooo.o\nD", $"""<Function Id="LaunchBounceProjectile">{Target}{bounces}</Function>""");

        game.Cast("spell", (1, 0)).RunUntilIdle();

        Assert.Equal(struck, game.MapView.Projectiles.Select(bolt => bolt.EndPosition.X));
        Assert.Equal((struck.Length, "DwarfHero"), (game.Session.PartyGold, game.TurnHero.Id));
    }

    [Fact]
    public void A_launch_with_nothing_in_flight_has_its_impact_at_once()
    {
        // LaunchProjectile is called here without anything that flies. OnImpact must still run,
        // and once, or the gold would not be 1.
        var game = WithSpell("Bo\nD", $"""<Function Id="LaunchProjectile">{Target}</Function>""");

        game.Cast("spell", (1, 0)).RunUntilIdle();

        Assert.Equal((1, "DwarfHero"), (game.Session.PartyGold, game.TurnHero.Id));
    }

    [Fact]
    public void The_bolt_of_a_trap_leaves_the_other_heroes_their_turn()
    {
        var shoots = On("OnTrigger", Call("LaunchImpactProjectile", "attacker=Self", "defender=Activator"));
        // The trap is the attacker, so the impact does not belong to a hero's own attack. The
        // barbarian loses 3 of 8 health and the dwarf is next, still in turn 0.
        var script = Ref("Wounds", shoots, On("OnImpact", Wound(3)));
        var game = Scenario.From("DB^.", new SceneSetup { Templates = script });

        game.Tap(3, 0).RunUntilIdle();

        Assert.Equal((5, "DwarfHero", 0), (game.Hero().Health, game.TurnHero.Id, game.Session.Turn));
    }

    /// <summary>A scene with a spell that counts its impacts in the party's gold.</summary>
    private static Scenario WithSpell(string grid, string launch) => Scenario.From(grid, new SceneSetup
    {
        Templates = $"""
            <GameObject Id="spell">
              <SpecialPowerComponent MaxRange="3" />
              <ScriptComponent>
                {On("Casted", launch)}
                {On("OnImpact", Call("GainGold", "character=Activator", "amount=1"))}
              </ScriptComponent>
            </GameObject>
            """,
    });
}
