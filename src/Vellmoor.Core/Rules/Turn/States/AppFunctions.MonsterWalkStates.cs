/*
 * Carries a monster along Data.ActiveMapObjectMovementPath one cell at a time. StepMonster
 * strikes, enters the next cell or gives up; after a step, SlideWalker plays the slide and calls
 * FinishMonsterStep, which returns to MoveMonster while cells are left. A state that a script asks
 * for on the way waits in _stateAfterSlide, and StopMonster hands over to it.
 */
namespace Vellmoor.Core.Rules.Turn;

// A monster walks until it can strike, its path ends or something stops it.
public partial class AppFunctions
{
    private void StepMonster(StateFrame frame)
    {
        var path = Data.ActiveMapObjectMovementPath;
        var index = Data.MovementWaypointIndex;
        if (Data.ActiveMapObject is not { IsDead: false } monster)
        {
            ResumeTurn();
        }
        else if (monster is { MovesRemaining: >= 0, Attack: >= 1, ActionsRemaining: >= 1 }
            && PreyInReach(monster) is { } hero)
        {
            // Tested before the step, so a monster whose prey comes into reach leaves the rest of
            // its path unwalked. It may still strike with no moves left.
            AppSupportFunctions.LaunchAttackOnTile(monster, hero);
        }
        else if (index < path.Count
            && monster.MovesRemaining >= 1
            && !AppSupportFunctions.IsTilePathBlockedForUnit(monster.Area, path[index], monster))
        {
            // The cell is checked anew at each step, because a route planned through the crowd
            // ignores the pieces standing on it.
            MoveMonsterOnto(monster, path[index], isLastStep: index == path.Count - 1);
        }
        else
        {
            StopMonster();
        }
    }

    /// <summary>
    /// Looks only at the hero chosen for this walk, not at others the monster passes.
    /// </summary>
    private static MapObject? PreyInReach(MapObject monster) =>
        Data.HeroToBeAttackedByMonster is { } hero && AppSupportFunctions.CanAttack(monster, hero) ? hero : null;

    private void MoveMonsterOnto(MapObject monster, GridCell cell, bool isLastStep)
    {
        // Heroes and monsters share MoveObjectAnimation, and SlideWalker tells them apart by this
        // flag.
        _isHeroSliding = false;
        AppSupportFunctions.ReduceMovementPoint(monster, monster);
        var isTrapped = !EnterCell(monster, cell, InGameStateId.MoveObjectAnimation);
        // A trap, or a script's state in mid-path, ends the walk without a slide, so the picture
        // is put on the new cell at once. On the last step a script's state waits until the slide
        // is over.
        if (isTrapped || (_stateAfterSlide is not null && !isLastStep))
        {
            monster.SetVisualPositionFromGridPosition();
            StopMonster();
            return;
        }

        Data.MovementAnimationIsEndAction = isLastStep;
        Data.MovementWaypointIndex++;
        Ports.Audio.PlaySfx(SoundId.CharacterMovement);
        Ports.MapView.CenterToObject(monster, CenterAnimationId.Slow);
    }

    private void FinishMonsterStep(MapObject monster)
    {
        if (_stateAfterSlide is not null || IsWalkBroken(monster))
        {
            StopMonster();
        }
        else if (!Data.MovementAnimationIsEndAction)
        {
            Session.State = InGameStateId.MoveMonster;
        }
        else if (PreyInReach(monster) is { } hero)
        {
            AppSupportFunctions.LaunchAttackOnTile(monster, hero);
        }
        else
        {
            ResumeTurn();
        }
    }

    private void StopMonster()
    {
        Data.ForgetPendingSpell();
        // The state is tested too because _stateAfterSlide keeps its value until the next
        // EnterCell. A monster stopped before its first step is still in MoveMonster and must not
        // take up what an earlier walker left.
        if (Session.State == InGameStateId.MoveObjectAnimation && _stateAfterSlide is { } scriptedState)
        {
            Session.State = scriptedState;
        }
        else
        {
            ResumeTurn();
        }
    }
}
