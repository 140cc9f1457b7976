namespace Vellmoor.Game.Screens.Game;

// Holding the button on a belt icon or on the map asks what is there.
public sealed partial class GameControl
{
    private const float BeltTooltipSeconds = 0.27f;
    private const float MapTooltipSeconds = 0.4f;

    private UIElement? SelectedTooltipElement { get; set; }

    private ItemHolder? SelectedTooltipItem { get; set; }

    /// <summary>The last press on the belt.</summary>
    private PressTimer BeltPress { get; } = new();

    /// <summary>The last press on the map.</summary>
    private PressTimer MapPress { get; } = new();

    /// <summary>
    /// The press on the map has lasted as long as a tooltip needs, so it is a hold, which tells and never acts: also
    /// on a cell with nothing to tell of, such as remains that a tap would search.
    /// </summary>
    private bool HasPressBecomeHold => MapPress.Seconds >= MapTooltipSeconds;

    private bool IsHoldingOnMap => MapControl.IsLeftButtonDown
        && HasPressBecomeHold
        && (MainPage.TooltipVisibilityLastFrame || !IsDraggingMap);

    public bool ShouldTooltipBeVisible() =>
        SelectedTooltipItem is not null && BeltPress.Seconds >= BeltTooltipSeconds;

    /// <summary>Goes by what the icon shows: online that is the player's own belt, whoever has the turn.</summary>
    private void border_MouseLeftButtonDown(object sender, MouseButtonEventArgs e)
    {
        if (sender is Border icon && Session.HeroTurnRef is not null)
        {
            (SelectedTooltipElement, SelectedTooltipItem) = (icon, HolderShownBy(icon));
            BeltPress.Start();
        }
    }

    private void UpdateTooltips(float timeElapsed)
    {
        BeltPress.Advance(timeElapsed);
        MapPress.Advance(timeElapsed);
        if (ShouldTooltipBeVisible() && SelectedTooltipItem is { } holder && SelectedTooltipElement is { } icon)
        {
            var box = icon.ScreenCoordinates;
            MainPage.PopulateTooltipFrom(holder.Object, box.X + box.Width / 2, box.Y);
        }
        else if (IsHoldingOnMap && Session.HeroTurnRef?.MapAreaRef is { } area)
        {
            MainPage.ShowTooltipFromGridPosition(MapControl.MouseGridPosition, area, false);
        }
    }
}
