/*
 * Serves a hero at the blacksmith and the tavern: melts items into a new one, restores durability
 * for gold, refills health and shows a greeting. CraftItem adds up the modifiers of the items on
 * the table, removes those items and lets Forge spend the sum on random modifiers. Forge draws
 * from Session.Random, so adding, dropping or reordering a draw changes the results of later ones.
 */
namespace Vellmoor.Core.Rules.Turn;

// The services of the blacksmith and the tavern that no screen asks the rules for yet.
public partial class AppFunctions
{
    private const int RepairGoldPerPoint = 2;
    private const int CraftedGoldPerModifier = 100;
    private const int CraftedBaseGold = 100;

    /// <summary>Melts the items on the blacksmith's table into one, which is lost if the inventory is full.</summary>
    public static void CraftItem(Variables variablesInput)
    {
        var hero = variablesInput.First<MapObject>();
        // Must be summed before the items are removed below. Negative modifiers count as zero, so
        // values of 3, -2 and 1 give 4, and an object without an ItemComponent adds nothing.
        var material = hero.Items
            .Where(holder => holder.Slot == EquipedSlot.Blacksmith)
            .SelectMany(holder => holder.Object.GetComponent<ItemComponent>()?.Attributes ?? [])
            .Sum(modifier => Math.Max(modifier.Value, 0));
        hero.Items.RemoveAll(holder => holder.Slot == EquipedSlot.Blacksmith);

        // Forging precedes the search for a slot, so its random draws are made even when the item
        // finds no room.
        var crafted = Forge(material, Session.Random);
        if (AppSupportFunctions.FindEmptySlot(EquipedSlot.Inventory, false, hero, out var index))
        {
            hero.Items.Add(new ItemHolder(crafted, EquipedSlot.Inventory, index));
        }
    }

    /// <summary>Repairs an item, at the expense of the hero rather than the party.</summary>
    public static void RepairItem(
        Variables variablesInput,
        FunctionResultId resultInput,
        out Variables? variablesOutput,
        out FunctionResultId resultOutput)
    {
        (variablesOutput, resultOutput) = (null, FunctionResultId.Unknown);
        var hero = variablesInput.First<MapObject>();
        // Int1 is a position in the Items list, not a slot index. A position out of range, or an
        // object that is no item, ends the command without a charge.
        if (hero.Items.ElementAtOrDefault(variablesInput.Int1)?.Object.GetComponent<ItemComponent>() is not { } item)
        {
            return;
        }

        // An item with durability 40 and 25 remaining costs 2 * 15 = 30 gold.
        var cost = RepairGoldPerPoint * (item.Durability - item.DurabilityRemaining);
        if (hero.Gold < cost)
        {
            resultOutput = FunctionResultId.NotEnoughGold;
            return;
        }

        hero.Gold -= cost;
        item.DurabilityRemaining = item.Durability;
    }

    public static void TavernRest(Variables variablesInput)
    {
        var hero = variablesInput.First<MapObject>();
        // Health is set to the value of the Life attribute, not raised by an amount, and the rest
        // costs no gold.
        hero.Health = AppSupportFunctions.GetAttributeValueFromMapObject(AttributeId.Life, hero);
    }

    public static void InteractWithNpc(Variables variablesInput) =>
        Ports.MapView.PlayNewTextEffect("Stay awhile and listen!", variablesInput.First<MapObject>().Position);

    private static GameObject Forge(int material, CustomRandom random)
    {
        var crafted = new GameObject { Image = "../Content/Icons/gold.png" };
        var item = crafted.AddComponent<ItemComponent>();
        item.Id = "CraftedItem";
        item.Durability = random.Next(20, 50);
        item.Slot = (ItemSlot)random.Next((int)ItemSlot.Head, (int)ItemSlot.Count);

        var mostModifiers = random.Next(1, 9);
        var (modifiers, bonus) = (0, 0);
        do
        {
            // The cap keeps the total from passing the material. With 7 material, draws of 5 and 4
            // become 5 and 2, and the loop ends. With none, the single pass adds a modifier of 0.
            var value = Math.Min(random.Next(1, 6), material - bonus);
            item.Attributes[modifiers++] = new ValueModifier { Id = ValueModifierId.Additive, Value = value };
            bonus += value;
        }
        while (bonus < material && modifiers < mostModifiers);

        item.Name = $"Crafted Item +{bonus}";
        // Two modifiers with a total bonus of 7 give 2 * 100 * 7 + 100 = 1500 gold.
        item.Gold = modifiers * CraftedGoldPerModifier * bonus + CraftedBaseGold;
        return crafted;
    }
}
