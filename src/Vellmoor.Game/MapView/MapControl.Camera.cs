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

    /// <summary>
    /// The height of the bottom bar's stone in design pixels. It runs the width of the bar, and only the ornaments at
    /// its ends rise above it.
    /// </summary>
    private const float BottomBarStoneHeight = 100;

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
        var target = Centre - CornerOf(cell);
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

    /// <summary>
    /// Where a centred cell's lower right corner comes: the middle of what the bottom bar leaves of the view, so that
    /// as much is seen below the cell as above it.
    /// </summary>
    private static Vector2 Centre => new(ViewSize.X * 0.5f, (ViewSize.Y - BottomBarStoneHeight) * 0.5f);

    /// <summary>Where in the view a cell's lower right corner may lie, clear of the bars and the edges.</summary>
    private static (Vector2 From, Vector2 To) MiddleOfView => (
        ViewSize * EdgeShare,
        ViewSize * new Vector2(1 - EdgeShare, 1 - BottomBarShare));

    public bool IsInMiddleOfView(GridCell cell)
    {
        var corner = MapScrolling + CornerOf(cell);
        var (from, to) = MiddleOfView;
        return corner >= from && corner <= to;
    }

    /// <summary>
    /// Centres the first cell at once, and then moves the view as little as brings each of the others clear of the
    /// bars and the edges too, wherever the cells before it can stay clear.
    /// </summary>
    public void CenterToCells(IReadOnlyList<GridCell> cells)
    {
        CenterToObject(cells[0], CenterAnimationId.None);
        var (from, to) = MiddleOfView;
        var (least, most) = (new Vector2(float.MinValue, float.MinValue), new Vector2(float.MaxValue, float.MaxValue));
        var scrolling = MapScrolling;
        foreach (var cell in cells)
        {
            var corner = CornerOf(cell);
            var low = new Vector2(Math.Max(least.X, from.X - corner.X), Math.Max(least.Y, from.Y - corner.Y));
            var high = new Vector2(Math.Min(most.X, to.X - corner.X), Math.Min(most.Y, to.Y - corner.Y));
            if (low <= high)
            {
                (least, most) = (low, high);
                scrolling = new Vector2(Math.Clamp(scrolling.X, low.X, high.X), Math.Clamp(scrolling.Y, low.Y, high.Y));
            }
        }

        ScrollTo(new Vector2(MathF.Truncate(scrolling.X), MathF.Truncate(scrolling.Y)));
        EnsureOutofBounds();
    }

    /// <summary>
    /// When the window changes its shape, keeps in the middle of the view what was asked to be there, which near an
    /// edge of the map the bounds may have held off the middle.
    /// </summary>
    public void FixResolutionAdjustment()
    {
        if (_viewSizeAtLastUpdate == ViewSize)
        {
            return;
        }

        var shift = (ViewSize - _viewSizeAtLastUpdate) * 0.5f;
        _viewSizeAtLastUpdate = ViewSize;
        MapScrolling = (MapScrolling == _lastBounding.Left ? _lastBounding.Asked : MapScrolling) + shift;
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

    private Vector2 CornerOf(GridCell cell) => PixelsOf(cell + new GridCell(1, 1)) * LayerContainer.Scale;

    private bool IsLongJump(Vector2 target)
    {
        var (x, y) = MapScrolling + Centre - target;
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
