/*
 * Checks how items move between a hero's slots, the floor and the blacksmith, and what crafting
 * and repair yield or cost. Items come from the _armoury templates through Scenario.Give, which
 * puts them into Equipment; a test then sets Slot by hand where it needs them elsewhere. Apart
 * from the repair, which is called directly, the actions are queued and need RunUntilIdle before
 * the result can be read.
 */
namespace Vellmoor.Tests.Core.Rules.Turn;

public sealed class InventoryCommandTests
{
    private static readonly SceneSetup _armoury = new()
    {
        Templates = """
            <MapObject Id="PowerDrop" Type="Pickup" />
            <GameObject Id="Ring" DisplayName="Ring"><ItemComponent Slot="Finger" Mind="1" Attack="-3" /></GameObject>
            <GameObject Id="Maul"><ItemComponent Slot="TwoHand" Attack="2" Durability="30" /></GameObject>
            """,
    };

    /// <summary>
    /// A swap happens as a whole or not at all: if the picked item does not suit the slot, both
    /// stay where they were. Storage takes the Maul, LeftHand does not.
    /// </summary>
    [Theory]
    [InlineData("Ring", EquipedSlot.LeftFinger, true)]
    [InlineData("Maul", EquipedSlot.LeftHand, false)]
    [InlineData("Maul", EquipedSlot.Storage, true)]
    public void An_item_changes_places_with_another_only_where_it_fits(string id, EquipedSlot slot, bool fits)
    {
        var game = Scenario.From("B", _armoury);
        var (picked, displaced) = (game.Give(id), game.Give("Ring"));
        (displaced.Slot, displaced.Index) = (slot, 0);

        AppFunctionsManager.ManipulateInventoryItem(game.Hero(), EquipedSlot.Equipment, 0, slot, 0);
        game.RunUntilIdle();

        Assert.Equal(fits ? slot : EquipedSlot.Equipment, picked.Slot);
        Assert.Equal(fits ? EquipedSlot.Equipment : slot, displaced.Slot);
    }

    [Theory]
    [InlineData(4, EquipedSlot.Equipment)]
    [InlineData(5, EquipedSlot.Belt)]
    public void A_belt_item_is_put_on_while_one_of_five_places_is_free(int worn, EquipedSlot slot)
    {
        var game = Scenario.From("B", _armoury);
        // One more ring than are worn is given, and the last goes to the belt. With 4 worn it
        // becomes the fifth; with 5 it has to stay.
        var last = Enumerable.Range(0, worn + 1).Select(_ => game.Give("Ring")).ToList()[^1];
        last.Slot = EquipedSlot.Belt;

        AppFunctionsManager.UseBeltItem(game.Hero(), last);
        game.RunUntilIdle();

        Assert.Equal(slot, last.Slot);
    }

    [Fact]
    public void A_power_is_dropped_only_where_there_is_room_and_can_be_picked_up_again()
    {
        var game = Scenario.From("B.", _armoury);
        AppFunctionsManager.DiscardEquipment(game.Hero(), game.Give("spellElixirLife"));
        AppFunctionsManager.DiscardEquipment(game.Hero(), game.Give("spellFirebolt"));

        // The elixir takes the only free cell, so the bolt is refused and stays. Picked up again,
        // the elixir comes after it in the pack.
        game.RunUntilIdle().Tap(1, 0).RunUntilIdle();

        Assert.Equal(["There is no space to drop this!"], game.MapView.FloatingTexts);
        Assert.Equal(["spellFirebolt", "spellElixirLife"], game.Hero().Items.Select(holder => holder.Object.Id));
    }

    /// <summary>
    /// The Ring's Mind of 1 gives +1 and raises the gold from 100 to 200; its Attack of -3 lowers
    /// neither. A single item is left, so the material is used up.
    /// </summary>
    [Theory]
    [InlineData("Crafted Item +0", 100)]
    [InlineData("Crafted Item +1", 200, "Ring")]
    public void Crafting_turns_the_bonuses_of_the_materials_into_one_item(string name, int gold, params string[] ids)
    {
        var game = Scenario.From("B", _armoury);
        Array.ForEach(ids, id => game.Give(id).Slot = EquipedSlot.Blacksmith);

        AppFunctionsManager.CraftItem(game.Hero());
        game.RunUntilIdle();

        var item = Assert.Single(game.Hero().Items).Object.GetComponent<ItemComponent>();
        Assert.Equal((name, gold), (item?.Name, item?.Gold));
    }

    /// <summary>
    /// The Maul has a durability of 30, so the price is 30 * 2 = 60. One piece short, nothing is
    /// paid; a paid repair reports Unknown.
    /// </summary>
    [Theory]
    [InlineData(59, 59, FunctionResultId.NotEnoughGold)]
    [InlineData(60, 0, FunctionResultId.Unknown)]
    public void A_repair_costs_the_hero_two_gold_for_each_point(int gold, int goldAfter, FunctionResultId expected)
    {
        var game = Scenario.From("B", _armoury);
        game.Give("Maul");
        game.Hero().Gold = gold;

        AppFunctions.RepairItem(new() { ObjectSlot1 = game.Hero() }, FunctionResultId.Unknown, out _, out var result);

        Assert.Equal((goldAfter, expected), (game.Hero().Gold, result));
    }
}
