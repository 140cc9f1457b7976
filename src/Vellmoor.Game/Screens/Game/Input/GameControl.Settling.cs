namespace Vellmoor.Game.Screens.Game;

// A control of the page hears a click only once it has settled where the player sees it. One that is still fading or
// sliding in is not yet where it seems, and one that has come up under a pointer still lying where it clicked a
// dialogue on was not what the player aimed at: the bar comes back under the words when they end.
public sealed partial class GameControl
{
    private readonly List<UIElement> _settlingControls = [];

    /// <summary>Where each of the controls lay when the page last updated, by their order above.</summary>
    private readonly List<ScreenCoordinates> _lastPlaces = [];

    /// <summary>Where the pointer last clicked a dialogue on, until it moves away from there.</summary>
    private Point? _clickThroughPoint;

    public void OnMouseMove(MouseButtonEventArgs e)
    {
        if (_clickThroughPoint is { } point && !IsNear(point, e))
        {
            _clickThroughPoint = null;
        }
    }

    private static bool IsNear(Point point, MouseEventArgs e) =>
        Math.Max(Math.Abs(point.X - e.X), Math.Abs(point.Y - e.Y)) <= MapControl.DragThreshold;

    private static bool IsFullyFadedIn(UIElement? panel) =>
        panel is null || (panel.Opacity == 1 && IsFullyFadedIn(panel.Parent));

    private void NoteClickThrough() => _clickThroughPoint = Application.Current.MousePosition;

    /// <summary>Hands the control's clicks on to the handler while it has settled.</summary>
    private void WireSettled(UIElement control, MouseButtonEventHandler handler)
    {
        if (!_settlingControls.Contains(control))
        {
            _settlingControls.Add(control);
            _lastPlaces.Add(control.ScreenCoordinates);
        }

        control.MouseLeftButtonUp += (sender, e) =>
        {
            if (HasSettled(control, e))
            {
                handler(sender, e);
            }
        };
    }

    /// <summary>
    /// The control's own opacity may pulse, as the skull's glow does, so only the panels that hold it must have faded
    /// in.
    /// </summary>
    private bool HasSettled(UIElement control, MouseEventArgs e) =>
        IsFullyFadedIn(control.Parent)
        && _lastPlaces[_settlingControls.IndexOf(control)] == control.ScreenCoordinates
        && !(_clickThroughPoint is { } point && IsNear(point, e));

    private void NotePlaces()
    {
        for (var i = 0; i < _settlingControls.Count; i++)
        {
            _lastPlaces[i] = _settlingControls[i].ScreenCoordinates;
        }
    }
}
