/*
 * Holds a walk by several heroes at once, and short pauses that end by passing the game on. In the
 * walk, StepGroup moves each able hero by a cell and SlideGroup draws the way there, and the two
 * states alternate until nobody can step. Progress lives in the HeroMovementData entries of
 * Data.HeroesMovingThisTurn, one for each hero. The pauses measure DwellTime, which starts anew
 * with each state.
 */
namespace Vellmoor.Core.Rules.Turn;

// States that nothing enters yet.
public partial class AppFunctions
{
    private const float DefenceSeconds = 0.9f;
    private const float PickupRollSeconds = 0.25f;
    private const int GroupWalkCost = 100;

    private static void StepGroup(StateFrame frame)
    {
        var group = Data.HeroesMovingThisTurn;
        var walkers = group.FindAll(walk =>
            walk.Hero is { MovesRemaining: >= 1, ActionsRemaining: >= 1 } && walk.WaypointIndex < walk.Path.Count);
        if (walkers.Count > 0)
        {
            walkers.ForEach(StepGroupMember);
            Session.State = InGameStateId.MoveHeroAsGroupAnimation;
            Ports.Audio.PlaySfx(SoundId.CharacterMovement);
            return;
        }

        // The state is cleared before the moves are reported, so that a state set by
        // CharacterHasMadeHisMove stands. The whole group is reported, including heroes who
        // stopped earlier.
        Session.State = InGameStateId.None;
        group.ForEach(walk => AppSupportFunctions.CharacterHasMadeHisMove(walk.Hero, GroupWalkCost, true));
    }

    private static void StepGroupMember(HeroMovementData walk)
    {
        var hero = walk.Hero;
        // Read before AlterPosition, which changes Position at once; the slide needs the old cell.
        walk.MovementAnimationStartPoint = hero.Position;
        walk.MovementAnimationEndPoint = walk.Path[walk.WaypointIndex++];
        walk.MovementAnimationBlend = 0;
        AppSupportFunctions.ReduceMovementPoint(hero, hero);
        var isTrapped = !AppSupportFunctions.AlterPosition(hero, walk.MovementAnimationEndPoint);
        // The index already points past the cell just entered: on a path of three cells the third
        // step makes it 3, which ends the walk.
        walk.MovementAnimationIsEndAction =
            isTrapped || hero.MovesRemaining < 1 || walk.WaypointIndex >= walk.Path.Count;
        if (walk.MovementAnimationIsEndAction)
        {
            // The walk costs its action point here, at its end, and not with each cell.
            AppSupportFunctions.ReduceActionPoint(hero);
        }
    }

    private static void SlideGroup(StateFrame frame)
    {
        foreach (var walk in Data.HeroesMovingThisTurn)
        {
            walk.MovementAnimationBlend += frame.ElapsedTime * SlideBlendPerSecond;
            DrawBetween(
                walk.Hero, walk.MovementAnimationStartPoint, walk.MovementAnimationEndPoint,
                walk.MovementAnimationBlend);
            // At 10.5 a second the picture arrives after about 0.1 seconds and the slide ends at
            // about 0.17. Heroes who stepped together started from 0 together, so they finish in
            // the same frame.
            if (walk.MovementAnimationBlend >= SlideEndBlend)
            {
                Session.State = InGameStateId.MoveHeroAsGroup;
            }
        }
    }

    private static void PauseForDefence(StateFrame frame)
    {
        if (frame.DwellTime >= DefenceSeconds)
        {
            Session.State = InGameStateId.BattleResult;
        }
    }

    private void PauseAfterHit(StateFrame frame)
    {
        if (frame.DwellTime >= MapObject.HurtFaceSeconds)
        {
            // A hero who attacked has his turn checked for its end. With a monster or no attacker,
            // the side whose turn it is goes on.
            HandOnAfter(Data.Attacker);
        }
    }

    private void CloseSpell(StateFrame frame)
    {
        // There is no wait: the first frame already hands on. With no active piece, ResumeTurn
        // decides.
        HandOnAfter(Data.ActiveMapObject);
        Data.ForgetPendingSpell();
    }

    private static void ShowPickupRoll(StateFrame frame)
    {
        if (frame.DwellTime < PickupRollSeconds)
        {
            return;
        }

        // Without both the pickup and its finder there is nothing to settle, so no event is raised
        // and no action is spent.
        if (Data is not { RollPickupObject: { } pickup, RollPickupCharacter: { } character })
        {
            Session.State = InGameStateId.None;
            return;
        }

        // The pickup is hidden and the roll set before the event, so its handlers find both in
        // place. The hero's action ends only after they have run.
        pickup.IsHidden = true;
        Data.SetRoll(character, Data.RollPickupNumber);
        AppSupportFunctions.RaiseOn(
            pickup, AdvancedScriptEventId.OnRollCompleted, character, character.Area, character.Position);
        EndHeroAction(character);
    }
}
