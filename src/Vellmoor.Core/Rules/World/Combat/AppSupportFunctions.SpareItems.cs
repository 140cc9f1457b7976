/*
 * Generates random loot and works out the experience that levels require. GenerateRandomItem
 * changes the item it is given and returns that same object, drawing its numbers from the game's
 * shared random source, so each call also moves that source on.
 */
namespace Vellmoor.Core.Rules.World;

// Rules of loot and levels that nothing calls yet.
public static partial class AppSupportFunctions
{
    private const int MinRandomDurability = 20;
    /// <summary>
    /// Exclusive, so durability runs from 20 to 49.
    /// </summary>
    private const int RandomDurabilityLimit = 50;
    private const int GoldPerRandomBonus = 100;
    private const int ExperienceForSecondLevel = 300;
    private const int ExperienceGrowthPerLevel = 150;

    public static bool HasItemAtSlot(List<ItemHolder> itemList, EquipedSlot slot, int index) =>
        FindItem(itemList, slot, index) is not null;

    /// <summary>Gives the item a random slot and random bonuses to that many different attributes.</summary>
    public static ItemComponent GenerateRandomItem(ItemComponent item, int attributesTogether, int attributeLevel)
    {
        var random = AppData.Game.Random;
        item.Durability = random.Next(MinRandomDurability, RandomDurabilityLimit);
        item.Slot = (ItemSlot)random.Next((int)ItemSlot.Head, (int)ItemSlot.Count);
        item.Id = "GenerateRandomItem";

        // Each drawn attribute leaves this pool, which keeps the choices different. The caller
        // must not ask for more attributes than there are, or the pool runs empty and the indexing
        // throws.
        var unchosen = Enumerable.Range(0, (int)AttributeId.Count).ToList();
        var bonus = 0;
        for (var chosen = 0; chosen < attributesTogether; chosen++)
        {
            var attribute = unchosen[random.Next(0, unchosen.Count)];
            unchosen.Remove(attribute);
            // The upper bound is exclusive: a level of 4 gives 1 to 3. Level 1 gives 1, and a
            // level below 1 throws.
            bonus = random.Next(1, attributeLevel);
            item.Attributes[attribute] = new ValueModifier(bonus);
        }

        item.Gold = (attributesTogether * bonus + 1) * GoldPerRandomBonus;
        item.Name = $"Droped Item +{bonus}";
        return item;
    }

    /// <summary>All the experience that it takes to reach a level.</summary>
    public static int CalculateExperienceForLevel(int level) =>
        Enumerable.Range(0, Math.Max(level, 1) - 1)
            .Sum(step => ExperienceForSecondLevel + ExperienceGrowthPerLevel * step);
}
