/*
 * Chooses and places the tutorial's pointers anew at each call of UpdateTutorial. It hides both
 * arrows and advances the bob, then stops during a dialogue, after the mission or without a
 * checkpoint. Otherwise it plays the glove's stroke or asks FindHint for a lesson, and PointAt or
 * PointOnMapAt places the arrow. Glove and icon arrow share ArrowHelper, while ArrowHelper1
 * belongs to the map, so one of each can show together.
 */
namespace Vellmoor.Game.Screens.Game;

// The arrow that shows a campaign's newcomer what to try next, and the glove that shows how to drag the map.
public sealed partial class GameControl
{
    private const float ArrowBobPixels = 5, AnimationArrowSpeed = 40;
    private const float GloveStrokesPerSecond = 0.8f, GloveRestSeconds = 0.6f;

    /// <summary>Where the glove's stroke begins and ends, across and down from the middle of the screen.</summary>
    private const float GloveStart = 50, GloveEnd = -100;

    private const int WrongTriesBeforeHint = 3;

    /// <summary>In degrees, and so an arrow that points up.</summary>
    private const float HalfTurn = 180;

    private Oscillator AnimationArrowY { get; } = new(-ArrowBobPixels);

    private float LerpFactorForScrollingTutorial { get; set; }

    private float LerpFactorCooldownForScrollingTutorial { get; set; }

    /// <summary>
    /// Null before the third wrong try, in multiplayer, or when no hero can act. Otherwise this
    /// hero takes precedence over the lesson's map object.
    /// </summary>
    private static MapObject? HeroToSuggest =>
        !Session.IsMultiplayer && Session.WrongHeroTryToActCounter >= WrongTriesBeforeHint
            ? Session.HeroRefs.Find(AppSupportFunctions.IsAbleToPerformAnyActionAtAll)
            : null;

    private void UpdateTutorial(float timeElapsed)
    {
        ArrowHelper.SetVisible(false);
        MapControl.ArrowHelper1.SetVisible(false);
        AnimationArrowY.Advance(AnimationArrowSpeed * timeElapsed, -ArrowBobPixels, ArrowBobPixels);
        if (IsInDialogue || IsMissionOver || AppData.Checkpoint is not { } progress)
        {
            return;
        }

        var teachesScrolling = progress is { TutorialHasUsedOpenDoor: true, TutorialScrolled: false };
        // A default hint has neither icon nor map object, so while scrolling is taught only
        // HeroToSuggest can bring up the map arrow.
        var hint = teachesScrolling ? default : FindHint(progress);
        if (teachesScrolling)
        {
            DemonstrateScrolling(timeElapsed);
        }
        else if (hint.Icon is { ActualWidth: > 0 } icon)
        {
            PointAt(icon.ScreenCoordinates);
        }

        if ((HeroToSuggest ?? hint.OnMap) is { } target)
        {
            PointOnMapAt(target);
        }
    }

    private static bool IsFigureAt(GridCell cell, MapObject besides)
    {
        var objects = besides.MapAreaRef is { } area ? AppSupportFunctions.ObjectsAt(cell, area) : [];
        foreach (var item in objects)
        {
            if (item != besides && item is { Type: MapObjectType.Character, IsDead: false })
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Points down from the cell above the object, or up from below where a figure would be hidden.</summary>
    private void PointOnMapAt(MapObject target)
    {
        var arrow = MapControl.ArrowHelper1;
        var (x, y) = target.VisualPosition;
        // For a target two cells high at row 5, row 4 is checked above and row 7 below. With
        // figures in both, the arrow stays above.
        var isBelow = IsFigureAt(target.Position - new GridCell(0, 1), target)
            && !IsFigureAt(target.Position + new GridCell(0, target.Size.Y), target);
        // The bob is added above and subtracted below, so a value of 5 brings the arrow 5 pixels
        // nearer to the target from either side.
        arrow.SetVisible(true);
        (arrow.RotationAngle, arrow.RotationCenterX, arrow.RotationCenterY) = (isBelow ? HalfTurn : 0, 0.5f, 0.5f);
        (arrow.Left, arrow.Top) = isBelow
            ? (x, y + target.Size.Y * AppConstants.GridHeight - AnimationArrowY.Value)
            : (x, y - AppConstants.GridHeight + AnimationArrowY.Value);
    }

    private void ShowArrowHelper(bool asGlove, float left, float top)
    {
        ArrowHelper.SetVisible(true);
        ArrowHelper.Children[0].SetVisible(!asGlove);
        ArrowHelper.Children[^1].SetVisible(asGlove);
        ArrowHelper.Margin = new Thickness(left, top, 0, 0);
    }

    private void PointAt(ScreenCoordinates target)
    {
        const float TipShare = 0.45f;
        var toDesign = Application.Current.ScaleFactorReverse;
        // Screen pixels become design units before the arrow's own size is taken off. If the first
        // term is 300 and the arrow is 100 wide, left is 255, which puts the point 45 units into
        // the arrow at 300.
        var left = toDesign * (target.X + target.Height / 2) - ArrowHelper.Width * TipShare;
        ShowArrowHelper(asGlove: false, left, toDesign * target.Y - ArrowHelper.Height + AnimationArrowY.Value);
    }

    private void DemonstrateScrolling(float timeElapsed)
    {
        LerpFactorCooldownForScrollingTutorial = Math.Max(LerpFactorCooldownForScrollingTutorial - timeElapsed, 0);
        if (LerpFactorCooldownForScrollingTutorial == 0)
        {
            // A finished stroke stands at 1, which % 1 turns into 0 to begin again. A stroke takes
            // 1 / 0.8 = 1.25 seconds, and then the glove rests at its end for 0.6.
            var stroke = LerpFactorForScrollingTutorial % 1 + GloveStrokesPerSecond * timeElapsed;
            LerpFactorForScrollingTutorial = Math.Min(stroke, 1);
            LerpFactorCooldownForScrollingTutorial = stroke >= 1 ? GloveRestSeconds : 0;
        }

        // Halfway through the stroke the offset is -25. It serves both axes, so the glove moves
        // diagonally, up and to the left.
        var offset = AppHelpers.Lerp(GloveStart, GloveEnd, LerpFactorForScrollingTutorial);
        var (x, y) = MapControl.ViewSize * 0.5f;
        ShowArrowHelper(asGlove: true, x + offset, y + offset);
    }
}
