namespace Vellmoor.Game.MapView;

// The player's own way of moving the view: dragging with either button.
public sealed partial class MapControl
{
    /// <summary>Where the map's origin lies on the screen, in design pixels.</summary>
    public Vector2 MapScrolling;

    /// <summary>Set by the in-game page, which also clears it, together with the two below.</summary>
    public bool IsLeftButtonDown;

    /// <summary>In screen pixels.</summary>
    public Point LeftButtonDownPosition;

    /// <summary>The press has become a drag, so its release is no tap.</summary>
    public bool HasMouseMovedWhileLeftButtonDown;

    public bool IsRightButtonDown;

    /// <summary>
    /// The scroll last asked of the bounds, and the one that they left. A resize starts from the first while the view
    /// has not moved since, so that bounds which held a wider view do not carry their hold over to a narrower one.
    /// </summary>
    private (Vector2 Asked, Vector2 Left) _lastBounding;

    /// <summary>Where the pointer was at its last move, in design pixels.</summary>
    private Vector2 ScrollingMeasure { get; set; }

    public GridCell MouseGridPosition { get; set; }

    /// <summary>In screen pixels. A finger is less steady than a mouse.</summary>
    public static float DragThreshold => Device.IsHandheld ? 15 : 5;

    /// <summary>The map fills the screen. This is its size in design pixels.</summary>
    public static Vector2 ViewSize =>
        new Vector2(Screen.Width, Screen.Height) * Application.Current.ScaleFactorReverse;

    public static bool IsAllowedtoMapScroll() =>
        MainPage.pauseGrid.Visibility != Visibility.Visible
        && MainPage.GameControl.EnemyTurnBorder.Visibility != Visibility.Visible
        && AppData.Session?.State is not (InGameStateId.VictoryScreen
            or InGameStateId.DeathGameOver
            or InGameStateId.BeginDeathGameOver
            or InGameStateId.TimeIsUp
            or InGameStateId.MorthainInterventionFadeIn
            or InGameStateId.MorthainIntervention
            or InGameStateId.MorthainInterventionRollSkull
            or InGameStateId.MorthainInterventionRollSkullProccessingResults);

    /// <summary>The cell at a point of the screen.</summary>
    public GridCell CellAt(Point point) => AppHelpers.FindMapGridpointFromMouse(
        ToDesignPixels(point), MapScrolling, new Vector2(LayerContainer.Scale, LayerContainer.Scale));

    /// <summary>Keeps the view within the fog around the area. If the view is larger, the far edge wins.</summary>
    public void EnsureOutofBounds()
    {
        if (AppData.State == AppState.Editor || AppData.Session is null || LastMapUpdated is not { } area)
        {
            return;
        }

        var margin = new GridCell(FogOfWar.Margin, FogOfWar.Margin);
        var upper = PixelsOf(new GridCell(area.X, area.Y) - margin) * -LayerContainer.Scale;
        var lower = ViewSize
            - PixelsOf(new GridCell(area.X + area.Width, area.Y + area.Height) + margin) * LayerContainer.Scale;
        var asked = MapScrolling;
        ScrollTo(new Vector2(
            Math.Max(Math.Min(MathF.Round(asked.X, 1), upper.X), lower.X),
            Math.Max(Math.Min(MathF.Round(asked.Y, 1), upper.Y), lower.Y)));
        _lastBounding = (asked, MapScrolling);
    }

    public void ScrollTo(Vector2 scrolling)
    {
        MapScrolling = scrolling;
        Place(LayerContainer, scrolling);
    }

    private static Vector2 ToDesignPixels(Point point) =>
        new Vector2(point.X, point.Y) * Application.Current.ScaleFactorReverse;

    private void ListenForDrags()
    {
        LayoutRoot.MouseMove += MapControl_MouseMove;
        LayoutRoot.MouseRightButtonDown += FloorLayer_MouseRightButtonDown;
        LayoutRoot.MouseRightButtonUp += FloorLayer_MouseRightButtonUp;
    }

    private void MapControl_MouseMove(object sender, MouseEventArgs e)
    {
        var point = e.GetPosition(LayoutRoot);
        HasMouseMovedWhileLeftButtonDown |= IsLeftButtonDown
            && Math.Max(Math.Abs(point.X - LeftButtonDownPosition.X), Math.Abs(point.Y - LeftButtonDownPosition.Y))
            > DragThreshold;

        // A button released over the bar or a panel never tells the map.
        IsRightButtonDown &= InputState.IsHeld(PointerButton.Secondary);
        MouseGridPosition = CellAt(point);
        if (!IsAllowedtoMapScroll())
        {
            return;
        }

        var pointer = ToDesignPixels(point);
        if ((IsRightButtonDown || HasMouseMovedWhileLeftButtonDown) && AppData.Session?.State != InGameStateId.Dialogue)
        {
            var (x, y) = pointer - ScrollingMeasure;
            MapScrolling += new Vector2(MathF.Round(x, 2), MathF.Round(y, 2));
            AppData.Checkpoint?.TutorialScrolled = true;
        }

        EnsureOutofBounds();
        ScrollingMeasure = pointer;
        if (AppData.State == AppState.Editor)
        {
            DebugText.Text = MouseGridPosition.ToString();
        }
    }

    private void FloorLayer_MouseRightButtonDown(object sender, MouseButtonEventArgs e)
    {
        IsRightButtonDown = MainPage.GameControl.Visibility == Visibility.Visible;
        e.Handled |= IsRightButtonDown;
    }

    private void FloorLayer_MouseRightButtonUp(object sender, MouseButtonEventArgs e)
    {
        IsRightButtonDown = false;
        e.Handled = true;
    }
}
