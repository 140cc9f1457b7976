using System.Diagnostics.CodeAnalysis;

namespace Vellmoor.Core.Model;

/// <summary>One item or power, or a stack of them, in a character's slot.</summary>
public sealed class ItemHolder
{
    public required GameObject Object;
    public EquipedSlot Slot;

    /// <summary>The place within a slot that has several, such as the inventory or the belt.</summary>
    public int Index;

    public int Stack;

    public ItemHolder()
    {
    }

    [SetsRequiredMembers]
    public ItemHolder(GameObject item, EquipedSlot slot, int index = 0)
    {
        Object = item;
        Slot = slot;
        Index = index;
        Stack = 1;
    }
}
