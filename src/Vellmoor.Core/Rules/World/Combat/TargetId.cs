namespace Vellmoor.Core.Rules.World;

/// <summary>Whom a spell script is aimed at.</summary>
public enum TargetId
{
    None,
    Self,
    LastAttacker,
    Caster,
    FirstItem,
    FirstTarget,
    RandomNearbyTarget,
    ClosestEnemy,
    Tile,
    Trap,
    Enemy,
    Friendly,
    MultipleNeighborEnemies,
    AllTargets,
}
