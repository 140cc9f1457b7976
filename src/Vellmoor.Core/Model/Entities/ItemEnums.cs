namespace Vellmoor.Core.Model;

/// <summary>The part of the body that an item fits.</summary>
public enum ItemSlot
{
    None,
    Head,
    Neck,
    Torso,
    Legs,
    Feet,
    OneHand,
    TwoHand,
    Finger,
    Unknown,
    Count,
}

/// <summary>Where a character keeps an item. Checkpoint files store these numbers.</summary>
public enum EquipedSlot
{
    None,
    Head,
    Neck,
    Torso,
    Legs,
    Feet,
    LeftHand,
    LeftFinger,
    RightHand,
    RightFinger,
    Inventory,
    Belt,
    Storage,
    Blacksmith,
    Equipment,
    Determination,
    Willpower,
    Count,
}

/// <summary>The family an item belongs to.</summary>
public enum ItemType
{
    Equipment,
    Determination,
    Willpower,
}

/// <summary>The kind of harm done, which decides how it is defended against.</summary>
public enum DamageType
{
    Physical,
    Magical,
    Chaotic,
    Lethal,
}
