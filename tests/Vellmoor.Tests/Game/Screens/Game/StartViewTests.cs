/*
 * Checks that the map view starts, drags and resizes so that chosen cells stay visible. Each test
 * draws a plain floor with Floor, starts a mission on it and asks IsClear whether a figure on a
 * cell lies inside the window and outside the bars and panels. IsClear reads the current layout,
 * so it has to be called after the resize or drag under test.
 */
using static Vellmoor.Tests.Game.Screens.Game.Mission;
using Vector2 = System.Numerics.Vector2;

namespace Vellmoor.Tests.Game.Screens.Game;

public sealed class StartViewTests
{
    /// <summary>Half a figure, in design pixels.</summary>
    private const float HalfFigure = 30;

    private const int Across = 24, Down = 16;

    [Theory]
    [InlineData(10, 6, true)]
    [InlineData(19, 11, false)]
    public void A_level_starts_on_the_first_hero_with_each_other_whom_the_view_can_hold_out_from_under_the_bars(
        int across, int down, bool isWizardShown)
    {
        // Puts one hero the given columns to the right of column 2 and the other the given rows
        // below row 2: 10 and 6 give cells (12, 2) and (2, 8).
        using var game = Campaign(Floor((across + 2, 2, 'B'), (2, 2 + down, 'W')));

        Assert.True(IsClear(game, Session.HeroRefs[0].Position));
        Assert.Equal(isWizardShown, IsClear(game, Session.HeroRefs[1].Position));
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1440)]
    [InlineData(2560, 1080)]
    public void Every_corner_of_the_map_can_be_dragged_out_from_under_the_bars_and_the_panels(int width, int height)
    {
        using var game = Campaign(Floor((Across / 2, Down / 2, 'B')));
        game.Host.Resize(width, height);
        var middle = new Vector2(width, height) / 2;
        (int X, int Y)[] corners = [(0, 0), (Across - 1, 0), (0, Down - 1), (Across - 1, Down - 1)];
        foreach (var (x, y) in corners)
        {
            // Pulls the map away from the corner wanted, so cell (0, 0) is reached by dragging
            // right and down. At height 768 a drag covers 192 pixels on each axis, and twelve
            // cover 2304.
            var pull = new Vector2(x == 0 ? 1 : -1, y == 0 ? 1 : -1) * height / 4;
            for (var drag = 0; drag < 12; drag++)
            {
                game.Host.Drag(middle, middle + pull);
            }

            Assert.True(IsClear(game, new GridCell(x, y)), $"{x},{y}");
        }
    }

    // The view kept the point at its middle where the bounds of the map had left it. Those bounds hold a view wider
    // than the map, or near its edge, off the middle, so that a narrower view lost what the wider one showed.
    [Theory]
    [InlineData(1, 1, "3000x720 801x600")]
    [InlineData(20, 3, "3000x720 1280x720 801x600")]
    [InlineData(1, 4, "800x300 800x480 801x600")]
    [InlineData(12, 8, "2560x600 1024x768 801x600")]
    public void A_resize_keeps_in_view_what_the_view_held_and_resizing_back_brings_back_the_view(
        int x, int y, string sizes)
    {
        using var game = Campaign(Floor((x, y, 'B')));
        var (hero, view) = (new GridCell(x, y), game.Page.MapControl.MapScrolling);

        // The appended size is read before the loop resizes anything, so the last round restores
        // the starting window and the views compared below belong to equal sizes.
        foreach (var size in sizes.Split(' ').Append($"{Screen.Width}x{Screen.Height}"))
        {
            var (width, height) = (int.Parse(size.Split('x')[0]), int.Parse(size.Split('x')[1]));
            game.Host.Resize(width, height);
            Assert.True(IsClear(game, hero), size);
        }

        Assert.Equal(view, game.Page.MapControl.MapScrolling);
    }

    private static string Floor(params (int X, int Y, char Letter)[] marks)
    {
        var rows = Enumerable.Range(0, Down).Select(_ => new string('.', Across).ToCharArray()).ToArray();
        // Rows come first in the index: mark (2, 8, 'W') becomes the third letter of the ninth
        // line. A mark outside the 24 by 16 floor throws.
        Array.ForEach(marks, mark => rows[mark.Y][mark.X] = mark.Letter);
        return string.Join('\n', rows.Select(row => new string(row)));
    }

    /// <summary>Whether a figure on the cell is in the window, clear of every piece of the bars and panels.</summary>
    private static bool IsClear(Mission game, GridCell cell)
    {
        var page = game.Page;
        var middle = game.PointOf(cell.X, cell.Y);
        // Design pixels become screen pixels here: at a scale of 1.5 the reach is 45 and the
        // figure 90 wide.
        var reach = HalfFigure * Application.Current.ScaleFactor;
        var figure = new ScreenCoordinates(middle.X - reach, middle.Y - reach, 2 * reach, 2 * reach);
        UIElement[] covers =
            [.. page.BottomGraphicsDefault.Children, page.TopLeftInterfaceInfoGrid, page.OpenEncyclopediaIcon];
        return figure.X >= 0 && figure.X + figure.Width <= Screen.Width
            && figure.Y >= 0 && figure.Y + figure.Height <= Screen.Height
            && !covers.Any(cover => cover.IsVisible() && Overlap(cover.ScreenCoordinates, figure));
    }

    /// <summary>
    /// Strict comparisons let edges touch: a figure from 0 to 60 does not overlap a bar that starts
    /// at 60.
    /// </summary>
    private static bool Overlap(ScreenCoordinates a, ScreenCoordinates b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
