namespace Vellmoor.Game.MapView;

// The game's way of moving the view: a jump, a glide, or for a long way a cut behind the black screen.
public sealed partial class MapControl
{
    private const float GlidePixelsPerSecond = 350;
    private const int ShortestGlideInTiles = 2;
    private const float LongJumpInViews = 1.5f;
    private const float LongJumpFadeSpeed = 5;

    /// <summary>The share of the view's width and height, from its edges, that the corner panels may cover.</summary>
    private const float EdgeShare = 0.15f;

    /// <summary>The share of the view's height, from its foot, that the bottom bar covers.</summary>
    private const float BottomBarShare = 0.25f;

    /// <summary>The cell that was last asked to be centred.</summary>
    public GridCell CameraEndCell;

    public bool CameraIsBlending;

    /// <summary>Where a long jump lands, once the screen is black.</summary>
    public Vector2 SavedMapCenter;

    private Vector2 _viewSizeAtLastUpdate;

    private SmoothSinusAnimator CameraSinusAnimator { get; } = new();

    private Vector2 CameraStartBlendPoint { get; set; }

    private Vector2 CameraStartEndPoint { get; set; }

    /// <summary>Multiplies a glide's progress.</summary>
    private float CameraBlendSpeed { get; } = 1;

    public void CenterToObject(MapObject mapObject, CenterAnimationId animationType) =>
        CenterToObject(mapObject.Position, animationType);

    public void CenterToObject(GridCell cell, CenterAnimationId animationType)
    {
        FixResolutionAdjustment();
        CameraEndCell = cell;
        CameraIsBlending = false;
        var target = ViewSize * 0.5f - PixelsOf(cell + new GridCell(1, 1)) * LayerContainer.Scale;
        SavedMapCenter = new Vector2(MathF.Truncate(target.X), MathF.Truncate(target.Y));
        if (!IsLongJump(target) && animationType != CenterAnimationId.None)
        {
            BeginGlide(target, animationType);
        }
        else if (IsLongJump(target) && !IsAnotherFadeUnderWay())
        {
            PresentationData.State = PresentationStateId.FadeAndCenter;
            MainPage.TurntoBlack(LongJumpFadeSpeed);
        }
        else
        {
            ScrollTo(SavedMapCenter);
        }

        EnsureOutofBounds();
    }

    public bool IsOnScreen(GridCell cell, float extraScreens) => PresentatorHelpers.IsOnScreen(
        cell,
        MapScrolling,
        Screen.Width,
        Screen.Height,
        LayerContainer.Scale,
        Screen.Width * extraScreens,
        Screen.Height * extraScreens);

    public bool IsInMiddleOfView(GridCell cell)
    {
        var (x, y) = MapScrolling + PixelsOf(cell + new GridCell(1, 1)) * LayerContainer.Scale;
        var (width, height) = ViewSize;
        return x >= width * EdgeShare && x <= width * (1 - EdgeShare)
            && y >= height * EdgeShare && y <= height * (1 - BottomBarShare);
    }

    /// <summary>When the window changes its shape, keeps in the middle of the view what was there.</summary>
    public void FixResolutionAdjustment()
    {
        if (_viewSizeAtLastUpdate == ViewSize)
        {
            return;
        }

        var shift = (ViewSize - _viewSizeAtLastUpdate) * 0.5f;
        _viewSizeAtLastUpdate = ViewSize;
        MapScrolling += shift;
        SavedMapCenter += shift;
        CameraStartBlendPoint += shift;
        CameraStartEndPoint += shift;
        EnsureOutofBounds();
    }

    // The black screen serves one fade at a time: taking it over would strand whoever waits for it.
    private static bool IsAnotherFadeUnderWay() =>
        PresentationData.State != PresentationStateId.None || MainPage.BlackScreen.Visibility == Visibility.Visible;

    private static float GlideTimeFactor(CenterAnimationId animationType) => animationType switch
    {
        CenterAnimationId.DefaultSlower => 1.1f,
        CenterAnimationId.Slow => 1.9f,
        CenterAnimationId.MediumFast => 0.8f,
        CenterAnimationId.Fast => 0.5f,
        CenterAnimationId.VeryFast => 0.4f,
        CenterAnimationId.UltraFast => 0.2f,
        _ => 1,
    };

    private bool IsLongJump(Vector2 target)
    {
        var (x, y) = MapScrolling + ViewSize * 0.5f - target;
        return Math.Abs(x) >= LongJumpInViews * ViewSize.X || Math.Abs(y) >= LongJumpInViews * ViewSize.Y;
    }

    private void BeginGlide(Vector2 target, CenterAnimationId animationType)
    {
        var distance = Math.Max(Vector2.Distance(MapScrolling, target), ShortestGlideInTiles * AppConstants.GridWidth);
        (CameraStartBlendPoint, CameraStartEndPoint, CameraIsBlending) = (MapScrolling, target, true);
        CameraSinusAnimator.Begin(distance / GlidePixelsPerSecond * GlideTimeFactor(animationType), 1);
    }

    private void UpdateCamera(float timeElapsed, float timeElapsedStart)
    {
        FixResolutionAdjustment();
        if (CameraIsBlending)
        {
            CameraSinusAnimator.Update(timeElapsed, timeElapsedStart);
            var progress = CameraSinusAnimator.LerpValue * CameraBlendSpeed;
            MapScrolling = CameraStartBlendPoint + (CameraStartEndPoint - CameraStartBlendPoint) * progress;
            CameraIsBlending = progress < 1;
            EnsureOutofBounds();
        }

        ScrollTo(MapScrolling);
    }
}
