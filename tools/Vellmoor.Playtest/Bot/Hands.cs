/*
 * Turns the bot's orders and answers into clicks, drags and key presses on the headless host.
 * Carry sends an order with a power to Cast, which presses a key and taps the targets, and any
 * other to TapAndConfirm. Both rely on Tap, which scrolls the map until the cell can be clicked.
 * Tap does not wait for a steady view itself, so callers check IsViewSteady beforehand.
 */
using Vellmoor.Game.MapView;
using Vellmoor.Playtest.Hosting;
using Vellmoor.Ui;
using Vellmoor.Ui.Elements;
using Point = System.Numerics.Vector2;

namespace Vellmoor.Playtest.Bot;

/// <summary>Does with pointer and keys what the bot has decided. Nothing else in the bot touches the game.</summary>
internal sealed class Hands(HeadlessHost host)
{
    private const int MostDrags = 40;

    /// <summary>The share of the screen that one drag may cross, which keeps it clear of the bars.</summary>
    private const float LongestDrag = 0.4f;

    /// <summary>While the camera moves or the screen is dark, a tap would land on some other cell.</summary>
    public static bool IsViewSteady => !Map.CameraIsBlending && HeadlessHost.IsSceneSteady;

    /// <summary>The button that puts away whatever was left lying over the map, if anything was.</summary>
    public static UIElement? PanelCloser =>
        Page.IsPausePanelOpen ? Page.resumeGameButton
        : Page.GameControl.IsEncyclopediaOpen ? Page.GameControl.CloseEncyclopediaButton
        : Page.GameControl.IsSelectingSpellTarget && AppData.Game.State == InGameStateId.None
            ? Page.GameControl.CancelActionButton
            : null;

    private static MainPage Page => App.Singleton.MainPage;

    private static MapControl Map => Page.GameControl.MapControl;

    private static Point ScreenSize => new(Screen.Width, Screen.Height);

    /// <summary>
    /// An order without a power needs at least one cell, and only its first is used.
    /// </summary>
    public void Carry(Order order)
    {
        if (order.Power is { } power)
        {
            Cast(power, order.Cells);
        }
        else
        {
            TapAndConfirm(order.Hero, order.Cells[0]);
        }
    }

    public void Tap(GridCell cell)
    {
        // The cell's point is worked out anew on each round, because a drag moves the map beneath
        // it.
        for (var drags = 0; !IsOpenMapAt(PointOf(cell)); drags++)
        {
            if (drags == MostDrags)
            {
                throw new StuckException($"cell {cell} cannot be scrolled into view");
            }

            DragTowards(cell);
        }

        var point = PointOf(cell);
        host.Click(point.X, point.Y);
    }

    public void TurnDialoguePage() => host.Click(Screen.Width / 2f, Screen.Height / 2f);

    public void RollSkull() => host.Click(Page.GameControl.SkullRollHighlight2);

    public void StopDice() => host.Click(Page.GameControl.DiceRollerBackdrop);

    public void EndTurn() => host.Click(Page.GameControl.stoneHourglass);

    private static Point PointOf(GridCell cell)
    {
        // The corner of the diagonal neighbour is this cell's far corner, so the mean of the two
        // is its middle.
        var middle = (MapControl.PixelsOf(cell) + MapControl.PixelsOf(cell + new GridCell(1, 1))) * 0.5f;
        var (x, y) = middle * Map.LayerContainer.Scale + Map.MapScrolling;
        return new Point(x, y) * Application.Current.ScaleFactor;
    }

    /// <summary>
    /// A panel or button over the point would be hit instead of the map, and would take the click.
    /// </summary>
    private static bool IsOpenMapAt(Point point) => Application.HitTest(Page, point.X, point.Y) == Map.LayoutRoot;

    private void DragTowards(GridCell cell)
    {
        var middle = ScreenSize / 2;
        // On a screen 1000 wide, a cell at x = 1700 asks for a stroke of -1200, which is cut to
        // -400: the drag runs from 700 to 300.
        var stroke = Point.Clamp(middle - PointOf(cell), ScreenSize * -LongestDrag, ScreenSize * LongestDrag);
        host.Drag(middle - stroke / 2, middle + stroke / 2, frames: 1);
    }

    private void TapAndConfirm(MapObject hero, GridCell cell)
    {
        var before = (hero.Position, hero.ActionsRemaining);
        Tap(cell);
        // The second tap is given only if the first drew a path and changed nothing else;
        // otherwise it would act as a further order.
        var hasOnlyShownTheWay = Ports.Screen.IsDotPathShown
            && AppData.Game.State == InGameStateId.None
            && before == (hero.Position, hero.ActionsRemaining);
        if (hasOnlyShownTheWay)
        {
            Tap(cell);
        }
    }

    private void Cast(ItemHolder power, GridCell[] targets)
    {
        // The belt's index counts from zero, so index 2 presses the key 3.
        host.PressKey(KeyCode.Alpha1 + power.Index);
        // TakeWhile asks again before each tap, so the rest are dropped once the game stops
        // choosing targets, and none is tapped if it never began.
        foreach (var target in targets.TakeWhile(_ => Page.GameControl.IsSelectingSpellTarget))
        {
            Tap(target);
        }
    }
}
