namespace Vellmoor.Tests.Engine;

public sealed class FatalErrorTests
{
    // A page cut short is told with the whole of the markup's complaint, which is wider than a screen in one line.
    [Fact]
    public void A_long_detail_shows_whole_in_the_message_box_on_lines_that_a_small_screen_holds()
    {
        const string Detail = "Vellmoor cannot go on: /Vellmoor;component/Controls/MainMenu.xaml: Unexpected end of "
            + "file has occurred. The following elements are not closed: Grid, Grid, Grid, UserControl. Line 145, "
            + "position 5.";

        var lines = new FatalError(FatalError.ReinstallAdvice, Detail).ToString().Split('\n');

        Assert.Equal([FatalError.ReinstallAdvice, ""], lines[..2]);
        Assert.Equal(Detail, string.Join(' ', lines[2..]));
        Assert.All(lines, line => Assert.InRange(line.Length, 0, 100));
    }
}
