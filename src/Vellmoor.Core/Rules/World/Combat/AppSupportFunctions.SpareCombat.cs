/*
 * Decides whether a cell or creature can be attacked, whom a target id stands for, and whether a
 * character resists magic. The answers come from the objects on the area's cells, from the
 * resistance roll and from route searches.
 */
namespace Vellmoor.Core.Rules.World;

// Rules of attack and targeting that nothing calls yet.
public static partial class AppSupportFunctions
{
    public static bool IsCellAttackable(MapObject attacker, GridCell cell) =>
        attacker.ActionsRemaining > 0 && AnyAt(cell, attacker.Area, other => CanAttack(attacker, other));

    /// <summary>Resists with a block charge if there is one, and otherwise with a roll.</summary>
    public static bool AttemptResistMagicSpell(MapObject character)
    {
        // A charge short-circuits the roll, so effects on Mind are not used up while a charge is
        // there.
        var resists = character.BlockMagicCharges > 0 || RollResistance(character);
        if (resists)
        {
            ResistMagic(character);
        }

        return resists;
    }

    public static MapObject? ResolveTargetFromSkill(TargetId id, AdvancedScriptParams targets, int targetGroup)
    {
        var objects = targets.MapArea?.MapObjects ?? Enumerable.Empty<MapObject>();
        var characters = objects.Where(
            other => other.Type == MapObjectType.Character && other.Position == targets.PointofInterest0);
        // Enemy and Friendly need an activator to compare sides with; without one they fall
        // through to null, as do the ids not listed here.
        return (id, targets.Activator) switch
        {
            (TargetId.Self, var activator) => activator,
            (TargetId.LastAttacker, _) => targets.LastAttacker,
            (TargetId.Trap, _) =>
                objects.FirstOrDefault(other => other is { Type: MapObjectType.Trap, IsDisarmed: false }),
            (TargetId.Enemy, { } activator) => characters.FirstOrDefault(other => AreEnemies(other, activator)),
            (TargetId.Friendly, { } activator) => characters.FirstOrDefault(other => AreFriends(other, activator)),
            _ => null,
        };
    }

    /// <summary>Whether the defender is near enough, and the attacker has a way to it or can set out on one.</summary>
    public static bool CanCreatureAttackInNextMove(MapObject attacker, MapObject defender)
    {
        // The only limit on distance: the route searches below do not cap their steps. With a
        // range of 1 and a movement of 5, the defender must be within 6 cells.
        var reach = attacker.AttackMaxRange + attacker.Movement;
        if (!AreCellsWithinMaxRange(attacker.Position, defender.Position, reach, allowDiagonals: true))
        {
            return false;
        }

        // Besides the free neighbours, the defender's own cell and every cell covered by an object
        // sharing it count as goals, since a search may enter its goal even when it is occupied.
        var spots = FreeCellsBeside(defender.Position, attacker.Area).Append(defender.Position).ToList();
        foreach (var sharer in ObjectsAt(defender.Position, attacker.Area))
        {
            foreach (var cell in Footprint.Of(sharer))
            {
                spots.Add(cell);
            }
        }

        // Failing an open route, one through characters and breakable treasures will do if its
        // first step can be taken now. The pattern skips the attacker's own cell and needs at
        // least one step after it.
        return spots.Exists(spot => FindRoute(attacker, spot, ignoreDynamicObjects: false) is not null)
            || (FindRoute(attacker, defender.Position, ignoreDynamicObjects: true) is [_, var firstStep, ..]
                && !IsTilePathBlocked(attacker.Area, firstStep, false, ignoreFriendlyUnits: true, attacker));
    }
}
