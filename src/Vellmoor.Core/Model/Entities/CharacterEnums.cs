namespace Vellmoor.Core.Model;

/// <summary>The attributes of a character that items and effects modify.</summary>
public enum AttributeId
{
    Attack,
    MinimumAttack,
    Defense,
    MinimumDefense,
    Life,
    Movement,
    SaveVsDeath,
    SaveVsTraps,
    Mind,
    Count,
}

/// <summary>Who plays a character. A friendly hero is a companion that acts by itself.</summary>
public enum CharacterTypeId
{
    Monster,
    Hero,
    FriendlyHero,
    Neutral,
}

/// <summary>Whether a character strikes or shoots.</summary>
public enum AttackType
{
    Melee,
    Ranged,
}

/// <summary>What a character can be kept from doing.</summary>
public enum SelfRestrictionId
{
    Movement,
    Attacking,
    Defending,
    Resistance,
    CastSpells,
    All,
    Count,
}

/// <summary>What others can be kept from doing to a character.</summary>
public enum OthersRestrictionsId
{
    HostileActions,
    HostileSpells,
    Count,
}
