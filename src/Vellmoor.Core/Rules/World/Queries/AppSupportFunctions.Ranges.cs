namespace Vellmoor.Core.Rules.World;

public static partial class AppSupportFunctions
{
    /// <summary>Whether the cells lie within a square of each other or, without diagonals, within a cross.</summary>
    public static bool AreCellsWithinMaxRange(GridCell cell1, GridCell cell2, int distance, bool allowDiagonals)
    {
        var (dx, dy) = Gaps(cell1, cell2);
        return dx <= distance && dy <= distance && (allowDiagonals || dx == 0 || dy == 0);
    }

    public static bool AreCellsWithinMinRange(GridCell cell1, GridCell cell2, int distance, bool allowDiagonals)
    {
        var (dx, dy) = Gaps(cell1, cell2);
        return dx == 0 || dy == 0 ? dx + dy >= distance : allowDiagonals && dx >= distance && dy >= distance;
    }

    public static bool AreCellsinRange(
        GridCell cell1, GridCell cell2, int minRange, int maxRange, bool allowDiagonals) =>
        AreCellsWithinMinRange(cell1, cell2, minRange, allowDiagonals)
        && AreCellsWithinMaxRange(cell1, cell2, maxRange, allowDiagonals);

    /// <summary>Whether any cell of one footprint is within range of any cell of the other.</summary>
    public static bool AreMapObjectsWithinDistance(
        MapObject mapObject1, MapObject mapObject2, int distance, bool allowDiagonals)
    {
        foreach (var cell1 in Footprint.Of(mapObject1))
        {
            foreach (var cell2 in Footprint.Of(mapObject2))
            {
                if (AreCellsWithinMaxRange(cell1, cell2, distance, allowDiagonals))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>Whether the two positions share an edge. Footprints are not considered.</summary>
    public static bool IsInAttackDistance(MapObject attacker, MapObject defender) =>
        GridCell.Distance(attacker.Position, defender.Position) == 1;

    public static bool IsInAttacRange(MapObject attacker, MapObject defender) => AreMapObjectsWithinDistance(
        attacker, defender, attacker.AttackMaxRange, attacker.AttackType == AttackType.Ranged);

    public static bool CanTargetBeAttacked(MapObject target) =>
        target is { Type: MapObjectType.Character, IsInPlay: true, IsHidden: false };

    public static bool IsAbleToAttack(MapObject unit) => IsFreeTo(SelfRestrictionId.Attacking, unit);

    /// <summary>Enemies may always be attacked; team mates may when either of the two is charmed.</summary>
    public static bool IsTargetAttackable(MapObject attacker, MapObject defender) =>
        CanTargetBeAttacked(defender)
        && IsAbleToAttack(attacker)
        && (((attacker.IsCharmedThisTurn || defender.IsCharmedThisTurn) && AreFriends(attacker, defender))
            || AreEnemies(attacker, defender));

    /// <summary>Whether the attack can be made now. An output is false only when it is the reason why not.</summary>
    public static bool CanAttack(MapObject attacker, MapObject defender, out bool hasSight, out bool hasRange)
    {
        (hasSight, hasRange) = (true, true);
        if (!IsTargetAttackable(attacker, defender))
        {
            return false;
        }

        hasRange = IsInAttacRange(attacker, defender);
        hasSight = !hasRange || HasLineofSight(attacker.Position, defender.Position, attacker.Area);
        return hasRange && hasSight;
    }

    public static bool CanAttack(MapObject attacker, MapObject defender) => CanAttack(attacker, defender, out _, out _);

    public static MapObject? FindEnemyInTile(MapObject unit, GridCell cell) =>
        FindAt(cell, unit.Area, unit, static (other, unit) => CanTargetBeAttacked(other) && AreEnemies(unit, other));

    private static bool IsFreeTo(SelfRestrictionId action, MapObject unit) =>
        !unit.IsDead
        && unit.SelfRestrictions[(int)SelfRestrictionId.All] <= 0
        && unit.SelfRestrictions[(int)action] <= 0;

    /// <summary>The gaps are long, because a cell that a peer sends may lie anywhere.</summary>
    private static (long X, long Y) Gaps(GridCell cell1, GridCell cell2) =>
        (Math.Abs((long)cell1.X - cell2.X), Math.Abs((long)cell1.Y - cell2.Y));
}
