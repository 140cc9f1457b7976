namespace Vellmoor.Tests.Desktop;

public sealed class PlayTests
{
    [WindowFact]
    public void Real_clicks_lead_from_the_title_through_the_menu_into_a_dungeon_and_move_a_hero()
    {
        using var display = new VirtualDisplay("Vellmoor.WindowProbe", "Vellmoor.WindowProbe", "game");

        // A click that gives the window its focus is not passed on, so one may not be enough.
        display.WaitUntil(() =>
        {
            display.Do("mousemove 20 700 click 1 sleep 0.3");
            return display.Output.Any(line => line.StartsWith("menu"));
        });

        var menu = Await(display, "menu");
        display.Do($"mousemove {menu[1]} {menu[2]} click 1");

        // The first click shows the way and the second confirms it.
        var hero = Await(display, "hero");
        display.Do($"mousemove {hero[3]} {hero[4]} click 1 sleep 0.5 click 1");

        Await(display, $"hero {hero[2]} ");
        Assert.Empty(display.Errors);
    }

    private static string[] Await(VirtualDisplay display, string remark)
    {
        display.WaitUntil(() => display.Output.Any(line => line.StartsWith(remark)));
        return display.Output.Last(line => line.StartsWith(remark)).Split(' ');
    }
}
