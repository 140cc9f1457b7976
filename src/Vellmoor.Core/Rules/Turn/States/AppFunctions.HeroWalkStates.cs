/*
 * Walks the active hero along Data.ActiveMapObjectMovementPath, whose last cell is the tapped one.
 * StepHero judges the tap anew at each cell: it stops a hero without moves, lets shots and spells
 * go off from afar, takes one more step, or acts on the target from the cell beside it. A step
 * slides the hero by way of MoveHeroOnto, and FinishHeroStep either returns to MoveHero for the
 * next cell or ends the walk. Data.MovementWaypointIndex names the next cell, and
 * Data.MovementAnimationIsEndAction tells FinishHeroStep that the walk ends with this slide.
 */
namespace Vellmoor.Core.Rules.Turn;

// A hero's path ends on the tapped cell: he walks up to it, and then does what the tap asked for.
public partial class AppFunctions
{
    private static readonly string[] _cannotDisarmLines =
    [
        "I can't disarm traps!",
        "I don't have the skills for that!",
        "I don't know anything about disarming traps!.",
    ];

    private void StepHero(StateFrame frame)
    {
        var path = Data.ActiveMapObjectMovementPath;
        if (Data.ActiveMapObject is not { } hero)
        {
            Session.State = InGameStateId.None;
            return;
        }

        // This also catches an empty path, for which path[^1] below would throw.
        if (Data.MovementWaypointIndex >= path.Count)
        {
            EndHeroAction(hero);
            return;
        }

        var interaction = AppSupportFunctions.DetermineInteractionTypeWithTile(
            hero, path[^1], out var tile, out var inSight, out var inRange);
        // On a path of three cells the hero walks at index 0 and 1, and at index 2 stands beside
        // the target. A path of one cell has him beside it from the start.
        var isBesideTarget = Data.MovementWaypointIndex == path.Count - 1;
        // Both stores of moves count together. With none left, a plain walk (None) stops here even
        // one cell short, while a jump or a change of character stops only if cells still lie
        // between.
        if (hero.MovesRemaining + hero.MovementPoolRemaining < 1 && NeedsMoves(interaction, isBesideTarget))
        {
            ExplainUnreachedTarget(hero, path[^1], inSight, inRange);
            EndHeroAction(hero);
        }
        else if (!TryActFromAfar(hero, interaction, tile))
        {
            if (isBesideTarget)
            {
                ActOnTarget(hero, path[^1], interaction, tile);
            }
            else
            {
                StepTowardsTarget(hero, path[Data.MovementWaypointIndex]);
            }
        }
    }

    /// <summary>A chasm and a fellow hero answer a tap from any distance, but that gives nobody free steps.</summary>
    private static bool NeedsMoves(TileInteractionId interaction, bool isBesideTarget) => interaction switch
    {
        TileInteractionId.None => true,
        TileInteractionId.Jumb or TileInteractionId.ChangeCharacter => !isBesideTarget,
        _ => false,
    };

    private static void ExplainUnreachedTarget(MapObject hero, GridCell target, bool inSight, bool inRange)
    {
        var wasAiming = Data.SpellToCast is not null
            || (hero.AttackType == AttackType.Ranged && AppSupportFunctions.TileHasEnemyUnit(hero, target));
        // A hero who had sight and range was not held back by either, so he says nothing. If both
        // are lacking, the missing sight is what he complains of.
        if (wasAiming && !(inSight && inRange))
        {
            ScriptComponent.CharacterTalk(hero, inSight ? "The target is too far away!" : "I can't see from here!");
        }
    }

    /// <summary>Shots and spells go off as soon as they can, and a hero who cannot disarm does not set out.</summary>
    private static bool TryActFromAfar(MapObject hero, TileInteractionId interaction, MapObject? tile)
    {
        // True means that the tap has been dealt with and StepHero must not move him in this
        // frame; false lets the walk go on.
        switch (interaction)
        {
            case TileInteractionId.Attack when hero.AttackType == AttackType.Ranged:
                var next = Data.ActiveMapObjectMovementPath[Data.MovementWaypointIndex];
                AppSupportFunctions.PerformActionOnTile(hero, next, tile, interaction);
                return true;
            case TileInteractionId.CastSpell:
                CastPendingSpell(hero);
                return true;
            // Checked at each step, the first included, so he refuses before he has walked. The
            // refusal still costs him an action through EndHeroAction.
            case TileInteractionId.DisarmTrap when FindDisarmPower(hero) is null:
                var excuse = _cannotDisarmLines[Session.Random.Next(0, _cannotDisarmLines.Length)];
                ScriptComponent.CharacterTalk(hero, excuse);
                EndHeroAction(hero);
                return true;
            default:
                return false;
        }
    }

    private static void CastPendingSpell(MapObject hero)
    {
        // The walk is over whether or not the spell succeeds, but the action is spent and the move
        // reported only when CastSpell returns true. The state is cleared first, so that one set
        // during the casting is kept.
        Session.State = InGameStateId.None;
        if (Data is { SpellToCast: { } spell, SpellHolderToCast: var holder }
            && AppSupportFunctions.CastSpell(hero, Data.SpellTargets, spell, holder, allowMoveToSpellTarget: false))
        {
            AppSupportFunctions.ReduceActionPoint(hero);
            AppSupportFunctions.CharacterHasMadeHisMove(hero);
        }
    }

    private static ItemHolder? FindDisarmPower(MapObject hero) =>
        hero.Items.Find(holder => holder.Object.Id == PowerIds.DisarmTrap);

    private void StepTowardsTarget(MapObject hero, GridCell next)
    {
        // Looked at before anything is paid, so a blocked hero loses an action but no move.
        if (IsClosedToHero(hero, next))
        {
            EndHeroAction(hero);
            ScriptComponent.CharacterTalk(hero, "My path is blocked, I can't walk any further!");
            return;
        }

        // His own moves go first, and the pool is touched only when they are used up. With
        // MovesRemaining at 0 and a pool of 2, this step leaves the pool at 1.
        if (hero.MovesRemaining < 1 && hero.MovementPoolRemaining >= 1)
        {
            hero.MovementPoolRemaining--;
        }
        else
        {
            AppSupportFunctions.ReduceMovementPoint(hero, hero);
        }

        // Advanced before the slide, so that StepHero finds the following cell when the walk goes
        // on.
        Data.MovementWaypointIndex++;
        // False from MoveHeroOnto means that the cell has caught him. The slide is still shown,
        // but FinishHeroStep then ends the walk instead of sending him on.
        var isTrapped = !MoveHeroOnto(hero, next);
        Data.MovementAnimationIsEndAction = isTrapped;
        if (isTrapped)
        {
            AppSupportFunctions.ReduceActionPoint(hero);
        }
    }

    private void ActOnTarget(MapObject hero, GridCell target, TileInteractionId interaction, MapObject? tile)
    {
        // Cleared before the action, because a step or a deed below may set a state of its own,
        // which a later reset would wipe out.
        Session.State = InGameStateId.None;
        switch (interaction)
        {
            case TileInteractionId.None:
                TakeLastStep(hero, target);
                break;
            case TileInteractionId.DisarmTrap:
                DisarmTrapAt(hero, target);
                break;
            case TileInteractionId.Attack:
                AppSupportFunctions.PerformActionOnTile(hero, target, tile, interaction);
                break;
            // The stairs use up whatever actions he has left, not just one.
            case TileInteractionId.EnterStairs:
                hero.ActionsRemaining = 0;
                AppSupportFunctions.ReduceActionPoint(hero);
                AppSupportFunctions.HeroEnterStairs(hero, tile);
                break;
            default:
                AppSupportFunctions.ReduceActionPoint(hero);
                AppSupportFunctions.PerformActionOnTile(hero, target, tile, interaction);
                AppFunctionsManager.ComputeHeroVisibility(hero.Area);
                AppSupportFunctions.CharacterHasMadeHisMove(hero);
                break;
        }
    }

    private static void DisarmTrapAt(MapObject hero, GridCell target)
    {
        if (FindDisarmPower(hero) is { } holder && holder.Object.GetComponent<SpecialPowerComponent>() is { } power)
        {
            AppSupportFunctions.CastSpell(hero, [target], power, holder, allowMoveToSpellTarget: false);
        }
    }

    private void TakeLastStep(MapObject hero, GridCell target)
    {
        if (IsClosedToHero(hero, target))
        {
            EndHeroAction(hero);
            return;
        }

        // Set before the slide, so that FinishHeroStep does not go back to MoveHero. The answer of
        // MoveHeroOnto can be ignored here, since trap or no trap the action ends and has been
        // paid for.
        Data.MovementAnimationIsEndAction = true;
        AppSupportFunctions.ReduceMovementPoint(hero, hero);
        AppSupportFunctions.ReduceActionPoint(hero);
        MoveHeroOnto(hero, target);
    }

    /// <summary>
    /// A friendly character blocks the path for IsTilePathBlocked, yet does not close the cell to a
    /// hero, who may pass through.
    /// </summary>
    private static bool IsClosedToHero(MapObject hero, GridCell cell) =>
        AppSupportFunctions.IsTilePathBlocked(hero.Area, cell)
        && !AppSupportFunctions.IsFriendlyCharacterOnTile(hero.Area, cell, hero);

    private bool MoveHeroOnto(MapObject hero, GridCell cell)
    {
        _isHeroSliding = true;
        Ports.Audio.PlaySfx(SoundId.CharacterMovement);
        return EnterCell(hero, cell, InGameStateId.MoveObjectAnimation);
    }

    private void FinishHeroStep(MapObject hero)
    {
        AppFunctionsManager.ComputeHeroVisibility(hero.Area);
        // The walk goes on only if no other state is waiting, the slide was not the last, and
        // nothing has broken the walk. Visibility is worked out before this question is asked.
        if (_stateAfterSlide is null && !Data.MovementAnimationIsEndAction && !IsWalkBroken(hero))
        {
            Session.State = InGameStateId.MoveHero;
            return;
        }

        // A spell still pending would otherwise be taken up by the next walk. The waiting state,
        // if there is one, takes the place of None before the turn is passed on.
        Data.ForgetPendingSpell();
        Session.State = _stateAfterSlide ?? InGameStateId.None;
        PassTurnOn(hero);
    }

    private static void EndHeroAction(MapObject hero)
    {
        Session.State = InGameStateId.None;
        AppSupportFunctions.ReduceActionPoint(hero);
        AppSupportFunctions.CharacterHasMadeHisMove(hero);
    }
}
