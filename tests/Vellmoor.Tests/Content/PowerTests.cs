/*
 * Tries every power and piece of equipment in a Trial of its own and compares wounds, health or
 * position with exact numbers. The theory looks up each template id in _promises and passes in a
 * Trial that already knows the id, so Cast and Wear need no name. In must come first because it
 * resets the units, then With and Roused change them. Cast itself also checks the number of
 * targets, the spent charge and the cost in actions.
 */
using static Vellmoor.Tests.Content.Trial;

namespace Vellmoor.Tests.Content;

/// <summary>Every ware does what its description says, at the greatest range that the description gives.</summary>
public sealed class PowerTests
{
    private const string Warlock = """<MapObject Id="Warlock" Position="3,0" />""";

    /// <summary>
    /// An ordinary blow rolls three dice that all succeed, so it takes 3 from an unarmoured target.
    /// The whetstone makes that 4, and chain mail cuts it to 2, leaving the hero with 8 of 10. A
    /// power without an entry fails with a missing key.
    /// </summary>
    private static readonly Dictionary<string, Action<Trial>> _promises = new()
    {
        ["itemWhetstone"] = t => Assert.Equal([4], t.In("Bo").Wear().Tap(1).Wounds),
        ["itemChainMail"] = t => Assert.Equal(HeroHealth - 2, t.In("Bo").Wear().Roused().Pass().Hero.Health),
        ["itemIronHelm"] = t => Assert.Equal(FullHealth + 2, Total(AttributeId.Life, t.In("B").Wear())),
        ["itemWardingAmulet"] = t => Assert.Equal(2, Total(AttributeId.Mind, t.In("B").Wear())),
        ["gargoyeEyesPower"] = t =>
        {
            t.In("B.", """<MapObject Id="Gargoyle" Position="1,0" />""");
            var gargoyle = t.Game.Monster("Gargoyle");
            // With 1 health the gargoyle falls to the first tap, which leaves the second for
            // taking its eyes.
            gargoyle.Health = 1;
            Assert.Equal("gargoyeEyesPower", Assert.Single(t.Tap(1, times: 2).Hero.Items).Object.Id);
        },

        ["spellShortSword"] = t => Assert.Equal([3, 3], t.In("oBo").Roused().Cast().Pass(2).Wounds),
        ["spellLeatherBoots"] = t => Assert.Equal(3 + 5, t.In("B...........").Cast().Tap(11).Hero.Position.X),
        ["spellThrowingAxe"] = t => Assert.Equal([2], t.In("B...o").With(Armour(1)).Cast((4, 0)).Wounds),
        ["spellHoldTheLine"] = t =>
        {
            // The hero is unhurt for two turns beside the orc. Stepping away to 0 ends the
            // protection, and the next blow takes the full 3.
            Assert.Equal(HeroHealth, t.In(".Do").Roused().Cast().Pass(2).Hero.Health);
            Assert.Equal(HeroHealth - 3, t.Tap(0).Hero.Health);
        },
        ["spellMightyBlow"] = t => Assert.Equal([5], t.In("Bo").Cast((1, 0)).Wounds),
        ["spellCleave"] = t => Assert.Equal([3, 3], t.In("Bo\n.o").Cast((1, 0), (1, 1)).Wounds),
        ["spellSplitArrow"] = t => Assert.Equal([3, 3], t.In("o.....R.....o").Cast((0, 0), (12, 0)).Wounds),
        ["spellHawkEye"] = t => Assert.Equal([5], t.In("R.......o").Cast((8, 0)).Wounds),

        ["spellElixirLife"] = t => Assert.Equal(HeroHealth + 4, t.In("B").Cast().Hero.Health),
        ["spellGreatElixir"] = t => Assert.Equal(FullHealth, t.In("B").Cast().Hero.Health),
        ["spellHeroism"] = t => Assert.Equal([6], t.In("Bo").Cast().Tap(1, times: 2).With(IsTurn(1)).Wounds),
        ["spellSpellward"] = t =>
            Assert.Equal(HeroHealth - 3, t.In("B...", Warlock).Roused().Cast().Pass(4).Hero.Health),
        ["spellGiantsBrew"] = t => Assert.Equal([5 + 5 + 5 + 3], t.In("Bo").Cast().Tap(1, times: 4).Wounds),
        ["spellStoneSkin"] = t => Assert.Equal(HeroHealth - 3, t.In("Bo").Roused().Cast().Pass(5).Hero.Health),
        ["spellAlchemistsFire"] = t => Assert.Equal([3], t.In("B...o").With(Armour(10)).Cast((4, 0)).Wounds),
        ["spellPhoenixFeather"] = t =>
        {
            var wizard = t.In("B.W").Game.Hero("Wizard");
            // Lethal damage kills even with an amount of 0. The wizard must be dead before the
            // cast: one who had never fallen would show 10 health, not 4.
            AppSupportFunctions.ReceiveDamage(null, wizard, 0, DamageType.Lethal, allowDefenceRoll: false);
            t.Cast((2, 0));
            Assert.Equal((false, 4), (wizard.IsDead, wizard.Health));
        },
        ["spellDwarvenAle"] = t => Assert.Equal(HeroHealth + 1 - 2 - 3, t.In("Do").Roused().Cast().Pass(2).Hero.Health),
        ["spellPoultice"] = t => Assert.Equal(HeroHealth + 3, t.In("R").Cast((0, 0)).Hero.Health),

        ["spellBlindness"] = t =>
        {
            // The cast uses up the turn, yet the roused orc is still at 6, so it has lost its
            // move. One turn later it walks to 5.
            Assert.Equal(6, t.In("W.....o").Roused().Cast((6, 0)).Orc.Position.X);
            Assert.Equal(5, t.Pass().Orc.Position.X);
        },
        ["spellCharm"] = t => Assert.Equal(3, t.In("W.....oo").Roused().Cast((6, 0)).Wounds[1]),
        ["spellRust"] = t =>
            Assert.Equal([4 * 3], t.In("R.....o").With(Armour(3)).Cast((6, 0)).Tap(6, times: 5).Wounds),
        ["spellDetectTraps"] = t =>
        {
            // The traps lie 7 and 8 cells away, and only the nearer is found. From cell 1 the
            // farther is 7 away too, so the second cast shows both.
            Assert.Equal([false, true], t.In("B......^^").Cast().Game.All("Trap").Select(trap => trap.IsHidden));
            Assert.DoesNotContain(t.Tap(1).Cast().Game.All("Trap"), trap => trap.IsHidden);
            Assert.Single(t.Game.All("TrapFinder"));
        },
        ["spellDisarmTrap"] = t =>
        {
            // The trap is made visible before it is targeted. Reaching 2 in one walk proves it
            // disarmed, since a live trap would stop the hero at 1.
            t.In("D^.").With(_ => t.Game.Find("Trap").IsHidden = false).Cast((1, 0)).Tap(2);
            Assert.Equal((2, HeroHealth, 15), (t.Hero.Position.X, t.Hero.Health, t.Game.Session.PartyGold));
        },
        ["spellFirebolt"] = t => Assert.Equal([3], t.In("W.....o").With(Armour(10)).Cast((6, 0)).Wounds),
        ["spellChainLightning"] = t => Assert.Equal([2, 2, 2, 2, 0], t.In("W.....ooooo").Cast((6, 0)).Wounds),
        ["spellMend"] = t => Assert.Equal(HeroHealth + 2, t.In("W....D").Cast((5, 0)).Game.Hero("DwarfHero").Health),
    };

    public static TheoryData<string> Powers => IdsOf("GameObject", _ => true);

    [Theory]
    [MemberData(nameof(Powers))]
    public void A_power_keeps_its_promise(string id) => _promises[id](new Trial(id));

    /// <summary>
    /// In sets Life to 20 and Mind to 0, so the helm must bring 22 and the amulet 2.
    /// </summary>
    private static int Total(AttributeId attribute, Trial trial) =>
        AppSupportFunctions.GetAttributeValueFromMapObject(attribute, trial.Hero);

    /// <summary>Gives the orc so many defence dice, and as much mind.</summary>
    private static Action<Trial> Armour(int dice) => trial => trial.Orc.Defense = trial.Orc.Mind = dice;

    /// <summary>
    /// Changes nothing, but checks the turn in the middle of a chain. For heroism it proves that
    /// both blows, 3 + 3, fell in the first turn.
    /// </summary>
    private static Action<Trial> IsTurn(int turn) => trial => Assert.Equal(turn, trial.Game.Session.Turn);
}
