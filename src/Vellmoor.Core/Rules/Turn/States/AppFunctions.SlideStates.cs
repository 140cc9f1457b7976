namespace Vellmoor.Core.Rules.Turn;

// A step moves a piece to its new cell at once; the slide that follows only moves the picture.
public partial class AppFunctions
{
    private const float SlideBlendPerSecond = 10.5f;

    /// <summary>The picture arrives at a blend of 1, and rests on its cell until this one.</summary>
    private const float SlideEndBlend = 1.8f;

    private const float BacktrackPauseSeconds = 0.1f;

    private bool _isHeroSliding;

    /// <summary>The state that a script of the cell just entered has asked for. It waits for the slide.</summary>
    private InGameStateId? _stateAfterSlide;

    /// <summary>Moves the walker on by a cell and starts its slide. False when it sprang a trap.</summary>
    private bool EnterCell(MapObject walker, GridCell cell, InGameStateId slideState)
    {
        Data.MovementAnimationStartPoint = walker.Position;
        Data.MovementAnimationEndPoint = cell;
        Data.MovementAnimationBlend = 0;

        Session.State = slideState;
        var isUnharmed = AppSupportFunctions.AlterPosition(walker, cell);
        _stateAfterSlide = Session.State == slideState ? null : Session.State;
        Session.State = slideState;
        return isUnharmed;
    }

    private void SlideWalker(StateFrame frame)
    {
        if (AdvanceSlide(frame) is not { } walker)
        {
            return;
        }

        if (_isHeroSliding)
        {
            FinishHeroStep(walker);
        }
        else
        {
            FinishMonsterStep(walker);
        }
    }

    /// <summary>Moves the picture on, and returns the walker once its slide is over.</summary>
    private static MapObject? AdvanceSlide(StateFrame frame)
    {
        if (Data.ActiveMapObject is not { } walker)
        {
            Session.State = InGameStateId.None;
            return null;
        }

        Data.MovementAnimationBlend += frame.ElapsedTime * SlideBlendPerSecond;
        if (Data.MovementAnimationBlend < SlideEndBlend)
        {
            DrawBetween(
                walker, Data.MovementAnimationStartPoint, Data.MovementAnimationEndPoint, Data.MovementAnimationBlend);
            return null;
        }

        walker.SetVisualPositionFromGridPosition();
        return walker;
    }

    private static void DrawBetween(MapObject walker, GridCell start, GridCell end, float blend)
    {
        var weight = Math.Min(blend, 1);
        walker.SetVisualPositionFromGridPosition(
            AppHelpers.Lerp(start.X, end.X, weight), AppHelpers.Lerp(start.Y, end.Y, weight));
    }

    /// <summary>Whether the cell just entered has killed the walker or carried it off its path.</summary>
    private static bool IsWalkBroken(MapObject walker) =>
        walker.IsDead || walker.Position != Data.MovementAnimationEndPoint;

    private static void PauseBeforeBacktrack(StateFrame frame)
    {
        if (frame.DwellTime >= BacktrackPauseSeconds)
        {
            Session.State = InGameStateId.MoveHeroBacktrack;
        }
    }

    private void StepHeroBack(StateFrame frame)
    {
        var path = Data.ActiveMapObjectMovementPath;
        if (Data.ActiveMapObject is not { } hero)
        {
            Session.State = InGameStateId.None;
            return;
        }

        if (Data.MovementWaypointIndex >= path.Count)
        {
            Session.State = InGameStateId.None;
            AppSupportFunctions.CharacterHasMadeHisMove(hero, 0, ignoreBacktrack: true);
            return;
        }

        Data.MovementAnimationIsEndAction = true;
        var cell = path[Data.MovementWaypointIndex++];
        if (!EnterCell(hero, cell, InGameStateId.MoveObjectAnimationBacktrack) || IsWalkBroken(hero))
        {
            Data.MovementWaypointIndex = path.Count;
        }

        Ports.Audio.PlaySfx(SoundId.CharacterMovement);
    }

    private void SlideHeroBack(StateFrame frame)
    {
        if (AdvanceSlide(frame) is not null)
        {
            Session.State = _stateAfterSlide ?? InGameStateId.MoveHeroBacktrack;
        }
    }
}
