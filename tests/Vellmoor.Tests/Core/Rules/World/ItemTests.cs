/*
 * Checks how a hero holds powers and items and how they change his attributes. Items take numbered
 * places in a pack of six, while powers go to the belt and stack in one holder. Both limits show
 * as a null result from CreateHolderPower, but only a full pack makes the hero speak.
 */
namespace Vellmoor.Tests.Core.Rules.World;

public sealed class ItemTests
{
    private readonly Scenario _game = Scenario.From("B", new SceneSetup
    {
        Templates = """<GameObject Id="Axe"><ItemComponent Attack="1" MinimumAttack="1" /></GameObject>""",
    });

    private MapObject Hero => _game.Hero();

    [Fact]
    public void A_power_stacks_up_to_nine_and_a_tenth_is_refused_in_silence()
    {
        var holders = Enumerable.Range(0, 9).Select(_ => _game.Give("spellFirebolt")).ToList();

        Assert.Null(AppSupportFunctions.CreateHolderPower("spellFirebolt", Hero));
        // All nine gifts return the same holder, which also has to be subscribed once only, or one
        // event would reach it several times.
        Assert.Single(holders.Distinct());
        Assert.Equal(9, AppSupportFunctions.GetChargesForItemOnHero("spellFirebolt", Hero));
        Assert.Single(Hero.Subscribers);
        Assert.True(string.IsNullOrEmpty(_game.LastWordsOf(Hero)));
    }

    [Fact]
    public void Items_fill_the_first_free_of_six_places_and_leave_the_belt_alone()
    {
        var axes = Enumerable.Range(0, 6).Select(_ => _game.Give("Axe")).ToList();
        // Leaves a gap at index 2, which the next item must fill rather than go to the end.
        Hero.Items.Remove(axes[2]);

        Assert.Equal(2, _game.Give("Axe").Index);
        Assert.Null(AppSupportFunctions.CreateHolderPower("Axe", Hero));
        Assert.Equal("I can't carry any more powers or items!", _game.LastWordsOf(Hero));
        // The gift is evaluated first, so the last entry in Items is then the new spell. It finds
        // a place although the pack is full.
        Assert.Equal((EquipedSlot.Belt, 0), (_game.Give("spellFirebolt").Slot, Hero.Items[^1].Index));
    }

    [Fact]
    public void An_attribute_adds_up_its_base_its_effects_and_the_items_that_are_worn()
    {
        _game.Give("Axe");
        _game.Give("Axe").Slot = EquipedSlot.Inventory;
        Hero.TemporaryStatEffects.Add(new() { AttributeId = AttributeId.Attack, Amount = 1 });
        Hero.TemporaryStatEffects.Add(new() { AttributeId = AttributeId.Defense, Amount = -3 });

        AttributeId[] attributes = [AttributeId.Attack, AttributeId.MinimumAttack, AttributeId.Defense];
        // Attack is the base 2, plus 1 for the worn axe and 1 for the effect; the axe in the
        // inventory adds nothing. Defense shows that the sum is not held at zero.
        Assert.Equal([4, 1, -3], attributes.Select(id => AppSupportFunctions.GetAttributeValueFromMapObject(id, Hero)));
    }
}
