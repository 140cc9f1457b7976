namespace Vellmoor.Core.Rules.World;

public static partial class AppSupportFunctions
{
    /// <summary>The cells from which a character can be attacked, in the order that breaks ties between them.</summary>
    private static readonly GridCell[] _attackSpotOffsets = [new(-1, 0), new(1, 0), new(0, 1), new(0, -1)];

    /// <summary>A companion's nearest target on an explored cell. The first listed wins a tie.</summary>
    public static MapObject? HeroFindNearestMonsterToAttack(MapObject hero) =>
        AppHelpers.FindAllTeamEnemiesInRange(hero.Area, hero.Team, hero)
            .Where(IsKnownTarget)
            .MinBy(enemy => GridCell.Distance(enemy.Position, hero.Position));

    /// <summary>The nearest target on an explored cell, measured from the monster's whole footprint.</summary>
    public static MapObject? MonsterFindNearestHeroToAttack(MapObject monster) =>
        FindPreyOf(monster).Where(IsKnownTarget).MinBy(prey => DistanceFromFootprint(monster, prey.Position));

    /// <summary>Appends the free cells beside the monster's targets, nearest first, and the target of each.</summary>
    public static void FindBestSpotToAttackAHero(
        MapObject monsterAttacker, List<GridCell> sortedLocationsToTryToMoveTo, List<MapObject> heroToAttackAtCell)
    {
        var spots = FindPreyOf(monsterAttacker)
            .Where(CanTargetBeAttacked)
            .SelectMany(
                prey => FreeCellsBeside(prey.Position, monsterAttacker.Area), (prey, cell) => (Cell: cell, Prey: prey))
            .OrderBy(spot => GridCell.Distance(spot.Cell, monsterAttacker.Position));
        foreach (var (cell, prey) in spots)
        {
            sortedLocationsToTryToMoveTo.Add(cell);
            heroToAttackAtCell.Add(prey);
        }
    }

    /// <summary>A charmed monster turns on its own side.</summary>
    private static List<MapObject> FindPreyOf(MapObject monster) => monster.IsCharmedThisTurn
        ? AppHelpers.FindAllTeamFriendsInRange(monster.Area, monster.Team, monster)
        : AppHelpers.FindAllTeamEnemiesInRange(monster.Area, monster.Team, monster);

    private static bool IsKnownTarget(MapObject target) =>
        CanTargetBeAttacked(target) && IsTileExplored(target.Area, target.Position);

    internal static IEnumerable<GridCell> FreeCellsBeside(GridCell target, MapArea area) =>
        _attackSpotOffsets.Select(offset => target + offset).Where(cell => !IsTilePathBlocked(area, cell));

    private static int DistanceFromFootprint(MapObject mapObject, GridCell cell)
    {
        var nearest = int.MaxValue;
        foreach (var covered in Footprint.Of(mapObject))
        {
            nearest = Math.Min(nearest, GridCell.Distance(covered, cell));
        }

        return nearest;
    }
}
