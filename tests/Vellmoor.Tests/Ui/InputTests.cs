/*
 * Sends clicks, keys and hover checks to a small page and looks at who receives them. Each test
 * builds its own PageFixture, which records in Heard the input that reaches the page; the click
 * test adds handlers that record the elements' share there too. The hover test reads the element's
 * scale instead.
 */
using Vellmoor.Ui.Input;

namespace Vellmoor.Tests.Ui;

public sealed class InputTests
{
    /// <summary>
    /// The inner border spans x from 0 to 100, edge included, so 101 misses it. A background of
    /// alpha 1 already catches the click; alpha 0, zero opacity or a disabled hit test lets it
    /// through, child and all.
    /// </summary>
    [Theory]
    [InlineData("", 100, "inner")]
    [InlineData("", 101, "under")]
    [InlineData("Background='#01000000'", 101, "over")]
    [InlineData("Background='#00FFFFFF'", 50, "under")]
    [InlineData("Opacity='0'", 50, "under")]
    [InlineData("IsHitTestVisible='False'", 50, "under")]
    public void A_click_goes_to_the_topmost_element_alone_and_then_to_the_page(string over, float x, string expected)
    {
        using var page = new PageFixture($"""
            <Rectangle x:Name="under" />
            <Grid x:Name="over" {over}><Border x:Name="inner" Width="100" Background="Red" /></Grid>
            """);
        foreach (var name in new[] { "under", "over", "inner" })
        {
            page[name].MouseLeftButtonUp += (_, _) => page.Heard.Add(name);
        }

        Application.Current.ProccessMouseInput(x, 10, x, 10, false, true, false, false, false);
        Assert.Equal([expected, "page"], page.Heard);
    }

    [Theory]
    [InlineData(KeyCode.Return, 60)]
    [InlineData(KeyCode.Escape, 0)]
    public void Typing_takes_the_keys_until_the_line_is_done_or_cancelled(KeyCode lastKey, int length)
    {
        using var page = new PageFixture("<Border x:Name='box'><TextBlock Text='old' /></Border>");
        var lines = new List<string?>();
        Application.Current.InputTextTyper.EndTextEvent += sender => lines.Add(((TextBlock)sender).Text);

        // Seventy letters are cut to 60. Escape ends the line as empty instead of bringing back
        // "old", and only F10, pressed after the end, reaches the page.
        Application.Current.AcquiteTextBoxInputClick(page["box"], null);
        page.Host.Type(new string('x', 70));
        Application.Current.ProccessOnKeyDown(KeyCode.Space);
        page.Host.PressKey(lastKey);
        Application.Current.ProccessOnKeyDown(KeyCode.F10);

        Assert.Equal([new string('x', length)], lines);
        Assert.Equal(["F10"], page.Heard);
    }

    [Theory]
    [InlineData(1, false, 1.08f)]
    [InlineData(0.99f, false, 1)]
    [InlineData(1, true, 1)]
    public void Hover_needs_an_opaque_panel_and_on_a_handheld_a_finger(float opacity, bool isHandheld, float scale)
    {
        // The opacity sits two levels above the border, so the check must look past its parent.
        using var page = new PageFixture($"<Grid Opacity='{opacity}'><Grid><Border x:Name='a' /></Grid></Grid>");
        Device.IsHandheld = isHandheld;
        HoverEffects.CheckForMouseOverOrTouchScaleEffect(page["a"]);
        Assert.Equal(scale, page["a"].Scale);
    }
}
