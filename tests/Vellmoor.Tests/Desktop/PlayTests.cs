namespace Vellmoor.Tests.Desktop;

public sealed class PlayTests
{
    private const string Probe = "Vellmoor.WindowProbe";

    [WindowFact]
    public void Real_clicks_lead_from_the_title_through_the_menu_into_a_dungeon_and_move_a_hero()
    {
        using var display = new VirtualDisplay(Probe, Probe, ["game"]);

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

    [WindowFact]
    public void When_the_second_missions_opening_words_end_its_first_room_stands_whole_above_the_bar()
    {
        using var display = new VirtualDisplay(Probe, Probe, ["mission", "RangerForSupper"]);

        // Past the title, and then one line of the dialogue a click.
        display.WaitUntil(() =>
        {
            display.Do("mousemove 1200 120 click 1 sleep 0.3");
            return display.Output.Any(line => line.StartsWith("hero"));
        });

        var hero = Await(display, "hero");
        var (foot, bar) = (int.Parse(hero[^3]), int.Parse(hero[^1]));
        Assert.True(foot <= bar, $"The room's last row ends at {foot}, under the bar at {bar}.");
        Assert.Empty(display.Errors);
    }

    private static string[] Await(VirtualDisplay display, string remark)
    {
        display.WaitUntil(() => display.Output.Any(line => line.StartsWith(remark)));
        return display.Output.Last(line => line.StartsWith(remark)).Split(' ');
    }
}
