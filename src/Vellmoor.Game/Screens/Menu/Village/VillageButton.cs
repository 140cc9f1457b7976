namespace Vellmoor.Game.Screens.Menu;

/// <summary>A button of the village: a plate that takes the clicks, with a label over it.</summary>
public sealed class VillageButton(Grid grid)
{
    public Grid Grid => grid;

    public UIElement Plate => grid.Children[0];

    public TextBlock Label => (TextBlock)grid.Children[1];

    /// <summary>Shows the button with this label, or collapses it when there is none.</summary>
    public void Offer(string? label)
    {
        grid.SetVisible(label is not null);
        Label.Text = label ?? Label.Text;
    }
}
