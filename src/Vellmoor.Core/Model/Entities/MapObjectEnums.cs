namespace Vellmoor.Core.Model;

/// <summary>The kind of a map object, which decides how the rules treat it.</summary>
public enum MapObjectType
{
    Floor,
    FallingFloor,
    Door,
    Wall,
    Stairs,
    StairsVillage,
    Decoration,
    Trap,
    Chest,
    Character,
    HiddenTreasure,
    Teleporter,
    BreakableTreasure,
    Sign,
    Pickup,
    Special,
    ActivatePickup,
    PointofIntrestWalk,
    PointofIntrestInteract,
    ChangeArea,
    Searchable,
    Trigger,
    ItemTrigger,
    Spell,
}

/// <summary>The kinds of trap.</summary>
public enum TrapTypeId
{
    None,
    Spear,
    Pits,
    Deephole,
    Labyrinth,
    WonderingMonster,
    Arrow,
    AreaExplosion,
    FallingRocks,
    Count,
}

/// <summary>The draw lists of the map view.</summary>
public enum MapLayerId
{
    None,
    FloorAtlas,
    Floor,
    MovementOverlayCanvas,
    SpellOverlayCanvas,
    MovementOverlayDots,
    GroundDebris,
    Wall,
    SpecialBeforeUnits,
    Special,
    LootGold,
    Loot,
    Units,
    SpecialAfterUnits,
    Shields = 15,
    Weapons,
    Effects,
    Healthbars,
    Edit,
}
