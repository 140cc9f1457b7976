namespace Vellmoor.Core.Model;

/// <summary>Whether a power acts at once, is aimed first, or cannot be cast at all.</summary>
public enum SpellCastMethod
{
    Instant,
    AcquireTarget,
    NoUse,
}

/// <summary>Whether a power is a spell or comes with a piece of equipment.</summary>
public enum SpecialPowerTypeId
{
    Spell,
    Equipment,
}

/// <summary>The side that a power's target must be on.</summary>
public enum TargetAlignmentId
{
    Any,
    Enemies,
    Allies,
    Neutral,
}

/// <summary>A kind of thing that a power can be aimed at.</summary>
public enum TargetGroupId
{
    Self,
    Character,
    Corpse,
    Door,
    Wall,
    Pickup,
    EmptyFloor,
    Trap,
}
