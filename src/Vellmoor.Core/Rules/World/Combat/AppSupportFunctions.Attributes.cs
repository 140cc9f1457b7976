/*
 * Adds up a character's attribute from its base value, the temporary effects on that attribute and
 * the items in the three worn slots. The total is worked out anew on each call and is not clamped,
 * so negative amounts can take it below 0.
 */
namespace Vellmoor.Core.Rules.World;

public static partial class AppSupportFunctions
{
    /// <summary>The total of a character's base value, its temporary effects and the items it wears.</summary>
    public static int GetAttributeValueFromMapObject(AttributeId id, MapObject mapObject)
    {
        var total = BaseValueOf(id, mapObject);
        foreach (var effect in mapObject.TemporaryStatEffects)
        {
            total += effect.AttributeId == id ? effect.Amount : 0;
        }

        foreach (var holder in mapObject.Items)
        {
            if (holder.Slot is EquipedSlot.Equipment or EquipedSlot.Determination or EquipedSlot.Willpower
                && holder.Object.GetComponent<ItemComponent>() is { } item)
            {
                // The enum's number is the index, so the order of Attributes has to match
                // AttributeId.
                total += item.Attributes[(int)id].Value;
            }
        }

        return total;
    }

    /// <summary>
    /// An id without a case has base 0 but can still gain from effects and items.
    /// </summary>
    private static int BaseValueOf(AttributeId id, MapObject mapObject) => id switch
    {
        AttributeId.Attack => mapObject.Attack,
        AttributeId.Defense => mapObject.Defense,
        AttributeId.Life => mapObject.Life,
        AttributeId.Movement => mapObject.Movement,
        AttributeId.SaveVsDeath => mapObject.SaveVsDeath,
        AttributeId.SaveVsTraps => mapObject.SaveVsTraps,
        AttributeId.Mind => mapObject.Mind,
        _ => 0,
    };
}
