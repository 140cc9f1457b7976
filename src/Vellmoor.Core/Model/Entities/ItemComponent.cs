namespace Vellmoor.Core.Model;

/// <summary>The data of a weapon, a piece of armour or another item.</summary>
public sealed class ItemComponent : GameObjectComponent
{
    /// <summary>The item's bonuses, indexed by <see cref="AttributeId"/>.</summary>
    public readonly ValueModifier[] Attributes = new ValueModifier[(int)AttributeId.Count];

    public ItemSlot Slot;
    public ItemType Type;
    public string? Id;
    public string? Name;
    public string? Description;

    /// <summary>The kind of damage the item deals.</summary>
    public DamageType Weapons;

    public int Gold;
    public int CreditsCost;
    public int Durability;
    public int DurabilityRemaining;
    public bool DiagonalAttack;
    public bool DiagonalMovement;
    public int Range;
    public string? SkillId;
    public int Charges;
}
