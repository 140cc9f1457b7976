/*
 * Draws small pages from markup on a headless host and checks what reached its graphics and its
 * logs. PageFixture takes the markup, Step runs the frames, and only then do Batches, Warnings and
 * Errors hold something to check. The picture test instead calls the loading helpers directly.
 */
using Vellmoor.Ui.Drawing;
using Vector2 = System.Numerics.Vector2;

namespace Vellmoor.Tests.Ui;

public sealed class DrawingTests
{
    [Fact]
    public void A_quad_is_faded_by_its_ancestors_turned_and_sent_from_the_bottom_left()
    {
        using var page = new PageFixture(
            "<Grid Opacity='0.5'><Border x:Name='a' Opacity='0.5' Width='40' Height='10' Background='Red' /></Grid>");
        (page["a"].RotationAngle, page["a"].RotationCenterX, page["a"].RotationCenterY) = (90, 0.5f, 0.5f);
        page.Host.Step();

        var vertices = page.Host.Graphics.VerticesOf(Assert.Single(page.Host.Graphics.Batches));
        // Red keeps its colour, and the alpha is the grid's 0.5 times the border's own 0.5.
        Assert.Equal(new(1, 0, 0, 0.25f), vertices[0].Color);
        // With y upward, both corners lie around the centre (20, 715). Unturned, the bottom-left
        // is offset by (-20, -5) and the top-right by (20, 5); a clockwise quarter turn makes
        // these (-5, 20) and (5, -20).
        Assert.Equal((new Vector2(15, 735), new Vector2(25, 695)), (vertices[0].Position, vertices[2].Position));
    }

    [Fact]
    public void An_image_without_a_picture_draws_nothing_and_is_logged_once()
    {
        using var page = new PageFixture("<Image x:Name='bare' /><Image Source='Content/Nowhere.png' />");
        // Three frames give each image three chances to log, so a single warning and a single
        // error show that repeats are held back.
        page.Host.Step(3);

        Assert.Empty(page.Host.Graphics.Batches);
        Assert.Contains("bare", Assert.Single(page.Host.Warnings));
        Assert.Contains("Content/Nowhere", Assert.Single(page.Host.Errors));
    }

    [Fact]
    public void A_picture_is_loaded_once_and_sizes_its_image()
    {
        using var page = new PageFixture("");
        var image = new Image();
        PresentatorHelpers.LoadImage(image, @"..\Textures\OrangeFont.png");
        var source = image.Source;
        PresentatorHelpers.LoadImage(image, @"..\Textures\OrangeFont.png");

        Assert.Same(source, image.Source);
        Assert.Equal(PresentatorHelpers.LoadTexture("../Textures/OrangeFont.png")?.Width, (int)image.Width);
        Assert.Null(PresentatorHelpers.LoadTexture("x.png"));
    }

    [Fact]
    public void A_frame_in_which_nothing_changed_allocates_nothing()
    {
        using var page = new PageFixture("""
            <StackPanel Background="Gray" HorizontalAlignment="Center">
              <Border BorderBrush="Red" BorderThickness="1"><TextBlock Text="one\ntwo three" Width="30" /></Border>
              <TextBlock><Run Text="one" /><LineBreak /><Run Text="two" /></TextBlock>
              <Image Source="Textures/OrangeFont.png" Width="10" Height="10" />
            </StackPanel>
            """);
        // These frames take the one-time work of a new page, which may allocate, out of the
        // measurement.
        page.Host.Step(2);

        Assert.Equal(0, Allocations.Of(() =>
        {
            Application.Current.ProccessMouseInput(5, 5, 5, 5, false, false, false, false, false);
            page.Host.Step();
        }));
    }
}
