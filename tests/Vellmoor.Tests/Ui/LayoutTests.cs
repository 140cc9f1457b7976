/*
 * Checks the screen coordinates and actual sizes that layout gives to elements of small pages.
 * PageFixture runs a first frame when it is built, so a test can read positions at once. After a
 * change it steps or resizes the host before it reads them again.
 */
namespace Vellmoor.Tests.Ui;

public sealed class LayoutTests
{
    /// <summary>
    /// The parent spans x 50 to 350 and y 0 to 200. In the centred case 300 - 10 - 30 - 100 leaves
    /// 160, so x is 50 + 10 + 80 = 140. A Grid cuts the width of 500 to 300; a Canvas keeps it and
    /// ignores the margin.
    /// </summary>
    [Theory]
    [InlineData("Grid", "Width='100' Height='50' Margin='10'", 60, 10, 100, 50)]
    [InlineData("Grid", "Margin='10'", 60, 10, 280, 180)]
    [InlineData("Grid", "Width='100' Margin='10,0,30,0' HorizontalAlignment='Center'", 140, 0, 100, 200)]
    [InlineData("Grid", "Width='100' Margin='10' HorizontalAlignment='Right'", 240, 10, 100, 180)]
    [InlineData("Grid", "Width='500' Height='20' VerticalAlignment='Bottom'", 50, 180, 300, 20)]
    [InlineData("Canvas", "Width='500' Height='20' Margin='9' Canvas.Left='5' Canvas.Top='6'", 55, 6, 500, 20)]
    [InlineData("StackPanel", "Margin='10'", 60, 10, 280, 0)]
    public void An_element_is_placed_in_its_parent_at_any_scale(
        string parent, string attributes, float x, float y, float width, float height)
    {
        using var page = new PageFixture(
            $"<{parent} Width='300' Height='200' Margin='50,0,0,0'><Border x:Name='a' {attributes} /></{parent}>");
        Assert.Equal(new ScreenCoordinates(x, y, width, height), page["a"].ScreenCoordinates);

        page.Host.Resize(2560, 1440);
        Assert.Equal(new ScreenCoordinates(2 * x, 2 * y, 2 * width, 2 * height), page["a"].ScreenCoordinates);
    }

    [Fact]
    public void A_stack_grows_around_its_children_and_keeps_room_for_a_culled_one()
    {
        using var page = new PageFixture("""
            <StackPanel x:Name="stack" VerticalAlignment="Top" HorizontalAlignment="Left">
              <Border x:Name="a" Width="10" Height="20" Margin="0,5" />
              <Border x:Name="b" Width="70" Height="30" Margin="0,5" />
              <Border x:Name="c" Width="10" Height="40" Margin="0,5" />
            </StackPanel>
            """);
        // Each child takes its height plus 10 of margin: 30, 40 and 50 make 120, and b starts at
        // 30 + 5.
        Assert.Equal([5, 35, 75], new[] { "a", "b", "c" }.Select(name => page[name].ScreenCoordinates.Y));
        Assert.Equal((70, 120), (page["stack"].ActualWidth, page["stack"].ActualHeight));

        page["a"].Visibility = Visibility.Collapsed;
        page["b"].Culled = true;
        page.Host.Step();
        // The collapsed a gives up its room. The culled b still pushes c down by 40, to 45, but
        // the stack's height counts c alone, 40 + 10.
        Assert.Equal((45, 50), (page["c"].ScreenCoordinates.Y, page["stack"].ActualHeight));
    }

    /// <summary>
    /// The picture is twice as wide as high. In the box of 40 by 100 the height is kept, so the
    /// width becomes 200, beyond the box.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 100, 50)]
    [InlineData(40, 100, 200, 100)]
    public void A_uniform_image_keeps_its_longer_side(float width, float height, float newWidth, float newHeight)
    {
        using var page = new PageFixture($"<Image x:Name='a' Width='{width}' Height='{height}' />");
        page.Named<Image>("a").Source = new BitmapImage { PixelWidth = 64, PixelHeight = 32 };
        page.Host.Step();
        Assert.Equal((newWidth, newHeight), (page["a"].ActualWidth, page["a"].ActualHeight));
    }
}
