/*
 * Checks, casts and aims powers. CastSpell asks CanSpellBeCasted about the target cells and then
 * either casts at once, speaks a refusal, or starts a walk and stores the power, its holder and
 * its targets in the session data as the pending spell. Cast clears that pending spell, raises the
 * power's event and only then takes the charge. GetValidTargetFromTile stands apart from this path
 * and picks an object on a cell by group and side.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vellmoor.Core.Rules.World;

public static partial class AppSupportFunctions
{
    private const int ScorePerSpell = 100;

    /// <summary>
    /// CastSpell does not ask this itself, so a caller that has to respect the restriction must
    /// check it first.
    /// </summary>
    public static bool IsAbleToCastSpells(MapObject unit) => IsFreeTo(SelfRestrictionId.CastSpells, unit);

    /// <summary>Whether every target cell is in range and in sight. A cell outside the area is out of range.</summary>
    public static bool CanSpellBeCasted(
        GridCell[]? positions,
        MapObject hero,
        SpecialPowerComponent skill,
        out bool isInRange,
        out bool hasLineofSight)
    {
        (isInRange, hasLineofSight) = (true, true);
        // With no cells, or null, both flags stay true and the power can be cast. The loop does
        // not stop at a failure, so each flag covers all the cells.
        foreach (var cell in positions ?? [])
        {
            // Sight is only tested for powers that need it; for the others the flag stays true.
            hasLineofSight &= !skill.LineofSight || HasLineofSight(hero.Position, cell, hero.Area);
            isInRange &= IsCellInArea(cell, hero.Area)
                && AreCellsinRange(cell, hero.Position, skill.MinRange, skill.MaxRange, skill.CanTargetDiagonally);
        }

        return isInRange && hasLineofSight;
    }

    /// <summary>Casts a power now, or refuses aloud, or starts a walk at whose end it is cast.</summary>
    /// <param name="holder">Gives up a charge. A power that nobody carries is cast without one.</param>
    /// <returns>Whether it was cast now.</returns>
    public static bool CastSpell(
        MapObject character,
        GridCell[]? positions,
        SpecialPowerComponent skill,
        ItemHolder? holder,
        bool allowMoveToSpellTarget)
    {
        if (CanSpellBeCasted(positions, character, skill, out var isInRange, out _))
        {
            Cast(character, positions, skill, holder);
            return true;
        }

        if (!allowMoveToSpellTarget)
        {
            // The cast was refused, so being in range means that sight was what failed. When both
            // fail, the range is reported.
            ScriptComponent.CharacterTalk(character, isInRange
                ? "I need to be able to see the target, before I can use that!"
                : "The target is out of range!");
        }
        else if (positions is [var target] && StartWalkTowards(target, character))
        {
            var data = AppData.Game.Data;
            (data.SpellToCast, data.SpellHolderToCast, data.SpellTargets) = (skill, holder, positions);
        }

        return false;
    }

    /// <summary>Finds the first object on a cell that is in one of a power's target groups and sides.</summary>
    /// <param name="caster">Null for an event that nobody set off. No character then has a side.</param>
    public static bool GetValidTargetFromTile(
        MapObject? caster,
        GridCell position,
        MapArea mapArea,
        TargetAlignmentId[]? alignment,
        TargetGroupId[]? targetGroup,
        [NotNullWhen(true)] out MapObject? bestMatch)
    {
        // The order of objects on the cell outranks the order of groups: the first object that
        // fits any group wins, even if a later one fits an earlier group. Null groups match
        // nothing.
        foreach (var candidate in ObjectsAt(position, mapArea))
        {
            foreach (var group in targetGroup ?? [])
            {
                if (!candidate.IsHidden && IsInTargetGroup(candidate, group, caster, alignment))
                {
                    bestMatch = candidate;
                    return true;
                }
            }
        }

        bestMatch = null;
        return false;
    }

    /// <summary>
    /// Sides matter only for characters and corpses, which differ by IsDead alone. With no caster,
    /// they match only when no alignment is asked for.
    /// </summary>
    private static bool IsInTargetGroup(
        MapObject candidate, TargetGroupId group, MapObject? caster, TargetAlignmentId[]? alignment) => group switch
        {
            TargetGroupId.Self => candidate == caster,
            TargetGroupId.Character or TargetGroupId.Corpse =>
                candidate.Type == MapObjectType.Character
                && candidate.IsDead == (group == TargetGroupId.Corpse)
                && (caster is null ? alignment is null : IsMapObjectValidAlignment(caster, candidate, alignment)),
            TargetGroupId.Door => candidate.Type == MapObjectType.Door,
            TargetGroupId.EmptyFloor => candidate.Type == MapObjectType.Floor,
            TargetGroupId.Trap => candidate is { Type: MapObjectType.Trap, IsDisarmed: false },
            _ => false,
        };

    private static void Cast(
        MapObject character, GridCell[]? positions, SpecialPowerComponent skill, ItemHolder? holder)
    {
        // Without a holder, the event is raised on the skill's own entity.
        var power = holder?.Object ?? skill.Entity;
        ScriptComponent.CharacterTalk(character, $"{skill.Owner?.DisplayName}!");
        AppData.Game.Data.ForgetPendingSpell();
        RaiseOn(power, AdvancedScriptEventId.Casted, character, character.MapAreaRef, positions);
        // The charge goes after the event is raised. A stack of 1 drops to 0 and its holder leaves
        // the list, which frees its place.
        if (holder is not null && --holder.Stack <= 0)
        {
            character.Items.Remove(holder);
        }

        AppData.Game.Score += ScorePerSpell;
        character.UseTemporaryAttribute(AttributeId.Mind, TemporaryStatEffectUsageId.OnSpellCast);

        // With no spell pending, the holder tells which power was cast last.
        AppData.Game.Data.SpellHolderToCast = holder;
        NoteTutorialSpell(power.Id);
    }

    /// <summary>
    /// Fails without touching the session when the caster already stands on the target, the target
    /// is outside the area, or no route exists. The area check matters because the route search
    /// starts at the goal and would move an outside one onto the border.
    /// </summary>
    private static bool StartWalkTowards(GridCell target, MapObject caster)
    {
        if (target == caster.Position
            || !IsCellInArea(target, caster.Area)
            || FindRouteTowards(caster, target) is not { } cells)
        {
            return false;
        }

        var session = AppData.Game;
        session.State = caster.CharacterType == CharacterTypeId.Hero
            ? InGameStateId.MoveHero
            : InGameStateId.MoveMonster;
        session.Data.LastPathHeroMoved = cells;
        // The route begins with the caster's own cell, which is dropped here: (2,3), (3,3), (4,3)
        // becomes (3,3), (4,3), and waypoint 0 is the first real step.
        session.Data.ActiveMapObjectMovementPath = cells[1..];
        session.Data.MovementWaypointIndex = 0;
        return true;
    }

    private static void NoteTutorialSpell(string powerId)
    {
        if (AppData.Checkpoint is { } checkpoint)
        {
            // Or-assignment keeps a flag set once it has been earned; casting another power later
            // does not clear it.
            checkpoint.TutorialHasUsedElixir |= powerId == PowerIds.Elixir;
            checkpoint.TutorialHasDisarmedTrap |= powerId == PowerIds.DisarmTrap;
            checkpoint.TutorialHasDetectedTraps |= powerId == PowerIds.DetectTraps;
            checkpoint.TutorialHasCastedFirebolt |= powerId == PowerIds.Firebolt;
        }
    }
}
