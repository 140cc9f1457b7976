/*
 * Puts items and powers into a character's numbered places and looks them up again.
 * CreateHolderPower first tries to add a charge to a matching belt stack, and only without one
 * does it go through CarryInFreePlace, which takes the lowest free index of the slot kind. A place
 * counts as taken when a holder in the character's item list has that slot and index, so the list
 * itself is the only record of free room.
 */
namespace Vellmoor.Core.Rules.World;

public static partial class AppSupportFunctions
{
    /// <summary>
    /// Applies to belt and equipment alike; valid indices run from 0 to one below this.
    /// </summary>
    private const int PlacesPerSlotKind = AppConstants.MaxBeltItems;

    /// <summary>Gives a character an item or one charge of a power.</summary>
    /// <returns>The holder that carries it, or null when there is no room or no such template.</returns>
    public static ItemHolder? CreateHolderPower(string id, MapObject character)
    {
        if (AppData.Templates.CreateGameObject(id) is not { } entity)
        {
            Log.Warning($"There is no item or power \"{id}\" to give to {character.Id}.");
            return null;
        }

        if (character.Items.Find(holder => IsBeltStackOf(id, holder)) is { } stack)
        {
            // A full stack refuses the charge; it does not spill over into a second place.
            if (stack.Stack >= AppConstants.MaxStackPerPower)
            {
                return null;
            }

            stack.Stack++;
            return stack;
        }

        // Templates with an ItemComponent go to equipment and all others to the belt.
        // IsBeltStackOf looks only at the belt, so a second copy of an equipment item takes a
        // place of its own.
        var slot = AppData.Templates.IsTemplateIdOfType(id, "ItemComponent") ? EquipedSlot.Equipment : EquipedSlot.Belt;
        return CarryInFreePlace(entity, slot, character);
    }

    /// <summary>Finds the first free place of a slot kind. The index is -1 when there is none.</summary>
    public static bool FindEmptySlot(EquipedSlot slotType, bool isConsumable, MapObject character, out int index)
    {
        for (index = 0; index < PlacesPerSlotKind; index++)
        {
            if (FindItem(character.Items, slotType, index) is null)
            {
                return true;
            }
        }

        index = -1;
        return false;
    }

    public static ItemHolder? FindItem(List<ItemHolder> items, EquipedSlot slot, int index)
    {
        foreach (var holder in items)
        {
            if (holder.Slot == slot && holder.Index == index)
            {
                return holder;
            }
        }

        return null;
    }

    public static int GetChargesForItemOnHero(string? id, MapObject hero) =>
        hero.Items.Find(holder => holder.Object.Id == id)?.Stack ?? 0;

    private static void GrantInnatePowers(MapObject character)
    {
        // An id found in both lists is granted twice, which for a power means a second charge.
        // Refusals are ignored, so powers that find no room are left out.
        foreach (var id in character.RacialAbilities.Concat(character.SkillIds))
        {
            CreateHolderPower(id, character);
        }
    }

    private static bool IsBeltStackOf(string id, ItemHolder holder) =>
        holder.Slot == EquipedSlot.Belt
        && holder.Object.Id == id
        && holder.Object.GetComponent<SpecialPowerComponent>() is not null;

    private static ItemHolder? CarryInFreePlace(GameObject entity, EquipedSlot slot, MapObject character)
    {
        if (!FindEmptySlot(slot, isConsumable: false, character, out var index))
        {
            ScriptComponent.CharacterTalk(character, "I can't carry any more powers or items!");
            return null;
        }

        // Subscribing waits until a place is certain, so a refused power leaves no script behind.
        // Later charges only raise the stack and do not subscribe again.
        if (slot == EquipedSlot.Belt && entity.GetComponent<ScriptComponent>() is { } script)
        {
            character.Subscribers.Add(script);
        }

        var holder = new ItemHolder(entity, slot, index);
        character.Items.Add(holder);
        return holder;
    }
}
