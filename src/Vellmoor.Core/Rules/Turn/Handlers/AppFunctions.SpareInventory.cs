/*
 * Rearranges a hero's items by rewriting the Slot and Index of their ItemHolder, which stays in
 * the hero's Items list throughout a move. A discard does take the holder out of the list, and for
 * a belt item it also builds a map object that stands for it on a nearby cell.
 * FindEmptySlotForEquipableItem picks the place when an item is put on by command, whereas
 * ManipulateInventoryItem is told the place and swaps with whatever is there.
 */
using System.Globalization;

namespace Vellmoor.Core.Rules.Turn;

// Managing a hero's belt and equipment, which no screen offers yet.
public partial class AppFunctions
{
    /// <summary>Moves an item from the belt into the equipment row.</summary>
    public static void UseBeltItem(Variables variablesInput)
    {
        // The index is meaningful only if the last test succeeds, so the holder is left untouched
        // unless all three hold.
        if (variablesInput.ObjectSlot2 is ItemHolder holder
            && holder.Object.GetComponent<ItemComponent>() is { } item
            && FindEmptySlotForEquipableItem(variablesInput.First<MapObject>(), item, out var index))
        {
            holder.Slot = EquipedSlot.Equipment;
            holder.Index = index;
        }
    }

    public static bool FindEmptySlotForEquipableItem(MapObject character, ItemComponent item, out int slotIndex)
    {
        // A free index is not enough: it must also lie below MaxEquipedItems, or the item counts
        // as having no place.
        if (item.Type == ItemType.Equipment
            && AppSupportFunctions.FindEmptySlot(EquipedSlot.Equipment, false, character, out slotIndex)
            && slotIndex < AppConstants.MaxEquipedItems)
        {
            return true;
        }

        // Zero merely satisfies the out parameter. Callers must go by the returned bool, not by
        // the index.
        slotIndex = 0;
        return false;
    }

    /// <summary>Drops a belt item on the floor, or throws a piece of equipment away.</summary>
    public static void DiscardEquipment(Variables variablesInput)
    {
        var hero = variablesInput.First<MapObject>();
        var holder = variablesInput.Second<ItemHolder>();
        // An item in any slot but Equipment or Belt is left where it is.
        if (holder.Slot == EquipedSlot.Equipment)
        {
            hero.Items.Remove(holder);
        }
        else if (holder.Slot == EquipedSlot.Belt)
        {
            DropFromBelt(hero, holder);
        }
    }

    /// <summary>Moves an item to another place, and whatever lay there to the item's old one.</summary>
    public static void ManipulateInventoryItem(
        Variables variablesInput,
        FunctionResultId resultInput,
        out Variables? variablesOutput,
        out FunctionResultId resultOutput)
    {
        (variablesOutput, resultOutput) = (null, FunctionResultId.Unknown);
        var items = variablesInput.First<MapObject>().Items;
        var (insertSlot, insertIndex) = ((EquipedSlot)variablesInput.Byte2, variablesInput.Int2);
        // Byte1 and Int1 name the place the item comes from, Byte2 and Int2 the place it goes to.
        // An empty source ends the command with nothing moved.
        var (pickupSlot, pickupIndex) = ((EquipedSlot)variablesInput.Byte1, variablesInput.Int1);
        if (AppSupportFunctions.FindItem(items, pickupSlot, pickupIndex) is not { } picked)
        {
            return;
        }

        // Only the slots listed in ItemSlotRequiredBy are checked. An object without an
        // ItemComponent yields null here, which differs from the required slot, so it is refused
        // as well.
        if (ItemSlotRequiredBy(insertSlot) is { } required
            && picked.Object.GetComponent<ItemComponent>()?.Slot != required)
        {
            resultOutput = FunctionResultId.YouCantEquipInThisSlot;
            return;
        }

        // The displaced item must take the old place before the picked one gives it up. Moving
        // Belt 1 onto Belt 3 first sends the item at 3 to 1, then puts the picked one at 3. If
        // both places are the same, displaced is picked itself and nothing changes.
        if (AppSupportFunctions.FindItem(items, insertSlot, insertIndex) is { } displaced)
        {
            (displaced.Slot, displaced.Index) = (picked.Slot, picked.Index);
        }

        (picked.Slot, picked.Index) = (insertSlot, insertIndex);
    }

    /// <summary>
    /// Null means the slot takes any item. Both hands share one requirement, as do both fingers.
    /// </summary>
    private static ItemSlot? ItemSlotRequiredBy(EquipedSlot slot) => slot switch
    {
        EquipedSlot.Head => ItemSlot.Head,
        EquipedSlot.Neck => ItemSlot.Neck,
        EquipedSlot.Torso => ItemSlot.Torso,
        EquipedSlot.Legs => ItemSlot.Legs,
        EquipedSlot.Feet => ItemSlot.Feet,
        EquipedSlot.LeftHand or EquipedSlot.RightHand => ItemSlot.OneHand,
        EquipedSlot.LeftFinger or EquipedSlot.RightFinger => ItemSlot.Finger,
        _ => null,
    };

    private static void DropFromBelt(MapObject hero, ItemHolder holder)
    {
        // The cell is sought before the item leaves the belt, so a hero who is hemmed in keeps it.
        if (!AppSupportFunctions.FindEmptyTileAroundPosition(hero.Position, hero.Area, out var cell))
        {
            Ports.MapView.PlayNewTextEffect("There is no space to drop this!", hero.Position);
            return;
        }

        hero.Items.Remove(holder);
        var drop = AppSupportFunctions.CreateMapObjectFromTemplate("PowerDrop", null, cell);
        drop.DropId = holder.Object.Id;
        // If no template is found, the drop keeps the looks it got from the PowerDrop template.
        if (AppData.Templates.FindTemplate("GameObject", holder.Object.Id) is { } template)
        {
            DressDrop(drop, template);
        }

        // It joins the area only now, as its size decides which cells list it.
        AppSupportFunctions.AddToArea(drop, hero.Area);
        Ports.MapView.OnCreateMapObject(drop);
    }

    private static void DressDrop(MapObject drop, XmlData template)
    {
        drop.Image = template.GetValue("Image");
        drop.DisplayName = template.GetValue("DisplayName");
        // With several visual children the last one wins, though a missing Size or RenderAngle
        // leaves the earlier value in place.
        foreach (var visual in template.Children.Where(child => child.Type == nameof(VisualComponent)))
        {
            drop.DrawOffset = new Vector2(visual.GetValue("DrawOffset"));
            if (visual.GetValue("Size") is { } size)
            {
                drop.Size = new GridCell(size);
            }

            if (visual.GetValue("RenderAngle") is { } angle)
            {
                // The angle must be a whole number, as int.Parse throws on anything else. The
                // invariant culture keeps the reading the same on every machine.
                drop.RenderAngle = int.Parse(angle, CultureInfo.InvariantCulture);
            }
        }
    }
}
