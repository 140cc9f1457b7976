/*
 * Checks how mark-up becomes elements: the reading of values, property elements, nested pages and
 * the report of errors. PageFixture loads the scrap in its constructor, so a class that the scrap
 * names must be registered before, and errors are read from its host afterwards. A bad value, an
 * unknown class or an empty property leaves the rest of the page standing, while malformed mark-up
 * leaves no content at all.
 */
using Vellmoor.Ui.Markup;

namespace Vellmoor.Tests.Ui;

public sealed class MarkupTests
{
    /// <summary>
    /// One number serves all sides; of two, the first is for left and right and the second for top
    /// and bottom. With three, the missing bottom is 0.
    /// </summary>
    [Theory]
    [InlineData("5", 5, 5, 5, 5)]
    [InlineData("5,10", 5, 10, 5, 10)]
    [InlineData("1,2,3", 1, 2, 3, 0)]
    [InlineData("1,-2.5,0,4", 1, -2.5, 0, 4)]
    public void A_margin_takes_one_to_four_numbers(string text, float left, float top, float right, float bottom)
    {
        using var page = new PageFixture($"""<Border x:Name="a" Margin="{text}" />""");
        Assert.Equal(new Thickness(left, top, right, bottom), page["a"].Margin);
    }

    // The build checks every value of the packaged pages, so one that does not read as what its property holds is
    // damage, which ends the game with the advice to install again. It was taken for 0, or only logged.
    [Theory]
    [InlineData("Width", "17z0")]
    [InlineData("Margin", "1,-2.5,x,4")]
    [InlineData("Opacity", "0.5.")]
    [InlineData("Visibility", "Hiddn")]
    [InlineData("IsHitTestVisible", "ture")]
    public void A_value_that_does_not_read_is_damage_named_by_its_file_and_place(string name, string text)
    {
        using var page = new PageFixture($"""<Border x:Name="a" {name}="{text}" Height="Auto" />""");

        // The scrap starts on the first line of the page that PageFixture wraps around it, so its
        // line numbers are also those of Test.xaml.
        Assert.StartsWith($"Test.xaml, line 1, element Border, attribute {name}: ", PackagedResources.FirstFault);
        Assert.Equal(FatalError.ReinstallAdvice, page.Host.FatalError?.Advice);
        Assert.Contains("Test.xaml", page.Host.FatalError?.Detail);
        Assert.True(page["a"].AutoHeight);
    }

    /// <summary>
    /// With six digits alpha is 255; with eight the first pair is alpha, so 80 gives 128. The names
    /// carry the program's own values: BlueViolet is plain blue and Transparent is opaque white.
    /// </summary>
    [Theory]
    [InlineData("#80FF0001", 128, 255, 0, 1)]
    [InlineData("#102030", 255, 16, 32, 48)]
    [InlineData("BlueViolet", 255, 0, 0, 255)]
    [InlineData("Transparent", 255, 255, 255, 255)]
    public void Colours_are_hexadecimal_or_named(string text, byte a, byte r, byte g, byte b) =>
        Assert.Equal(Color.FromArgb(a, r, g, b), Application.GetColorFromText(text));

    [Fact]
    public void Attributes_property_elements_and_nested_pages_build_the_tree()
    {
        // The class must be known before the fixture's constructor loads the mark-up that names
        // it.
        ElementClasses.RegisterPage(() => new InnerPage());
        using var page = new PageFixture("""
            <local:InnerPage x:Name="inner" />
            <Border x:Name="a" Width="Auto" Height="120" x:Height="7" Canvas.Left="12.5" VerticalAlignment="bottom">
              <Border.Background><ImageBrush Stretch="Fill" /></Border.Background>
              <Grid />
              <TextBlock x:Name="text" FontFamily="Fonts#Vellmoor Display"><Run Text="x" /><LineBreak /></TextBlock>
            </Border>
            """);

        var (border, text) = (page.Named<Border>("a"), page.Named<TextBlock>("text"));
        // x:Height belongs to another namespace and does not replace the 120.
        Assert.Equal((true, false, 120, 12.5f), (border.AutoWidth, border.AutoHeight, border.Height, border.Left));
        Assert.Equal(VerticalAlignment.Bottom, border.VerticalAlignment);
        Assert.Equal(Stretch.Fill, Assert.IsType<ImageBrush>(border.Background).Stretch);
        // The border holds one child, so the TextBlock takes the place of the Grid before it.
        Assert.Equal((text, border), (border.Child, text.Parent));
        Assert.Equal((EngineFontType.OrangeFont, 2), (text.FontType, text.Inlines.Count));
        // Two elements are named a: FindName returns the grid inside the nested page, whereas
        // Named with the type Border found this page's border.
        Assert.Same(page.Named<InnerPage>("inner").Content, page.FindName("a"));
        Assert.Empty(page.Host.Errors);
    }

    [Fact]
    public void An_error_names_its_place_and_costs_only_itself()
    {
        using var page = new PageFixture("""
            <Border x:Name="a" Background="#F00" Visibility="1" Width="7" />
            <local:Unknown><Grid x:Name="lost" /></local:Unknown>
            <Grid x:Name="b"><Grid.Background /></Grid>
            """);

        Assert.Equal(
            [
                "Test.xaml, line 1, element Border, attribute Background: "
                + "Invald hex representation of an ARGB or RGB color value.",
                "Test.xaml, line 1, element Border, attribute Visibility: \"1\" is no Visibility.",
                "Test.xaml, line 2, element local:Unknown: There is no such class.",
                "Test.xaml, line 3, element Grid.Background: The property has no value.",
            ],
            page.Host.Errors);
        // Width follows two bad attributes and is still read, but the unknown class takes its
        // whole subtree with it.
        Assert.Equal(7, page["a"].Width);
        Assert.Null(page.FindName("lost"));
        Assert.NotNull(page.FindName("b"));
    }

    [Theory]
    [InlineData("<UserControl><Grid></UserControl>")]
    [InlineData("<!DOCTYPE UserControl [<!ENTITY e 'x'>]><UserControl><Grid Name='&e;' /></UserControl>")]
    public void A_page_that_is_malformed_or_defines_a_document_type_is_refused_by_name(string markup)
    {
        // The empty page supplies the running application and the host that collects the error.
        using var page = new PageFixture("");
        var damaged = new UserControl();
        PackagedResources.Override("Xaml/Damaged", markup);

        Application.LoadComponent(damaged, "Damaged.xaml");

        Assert.StartsWith("Damaged.xaml: ", Assert.Single(page.Host.Errors));
        Assert.Null(damaged.Content);
    }

    private sealed class InnerPage : UserControl
    {
        /// <summary>
        /// This content does not come from mark-up, so the constructor sets its Parent itself.
        /// </summary>
        public InnerPage() => Content = new Grid { Name = "a", Parent = this };
    }
}
