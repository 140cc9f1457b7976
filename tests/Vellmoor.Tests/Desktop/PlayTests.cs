using Vellmoor.Tests.Game.Screens.Menu.Village;
using static System.StringComparison;

namespace Vellmoor.Tests.Desktop;

public sealed class PlayTests
{
    private const string Probe = "Vellmoor.WindowProbe";

    [WindowFact]
    public void Real_clicks_lead_from_the_title_through_the_menu_into_a_dungeon_and_move_a_hero()
    {
        using var display = new VirtualDisplay(Probe, Probe, ["game"]);

        var menu = PassTitle(display);
        display.Do($"mousemove {menu[1]} {menu[2]} click 1");

        // The first click shows the way and the second confirms it.
        var hero = Await(display, "hero").Split(' ');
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

        var hero = Await(display, "hero").Split(' ');
        var (foot, bar) = (int.Parse(hero[^3]), int.Parse(hero[^1]));
        Assert.True(foot <= bar, $"The room's last row ends at {foot}, under the bar at {bar}.");
        Assert.Empty(display.Errors);
    }

    // Ctrl+C takes the same road, but a game started in the background, as these tests may be, is deaf to it.
    [WindowTheory]
    [InlineData("TERM", 1)]
    [InlineData("TERM", 2)]
    [InlineData("HUP", 1)]
    public void A_signal_to_end_saves_the_village_as_closing_the_window_does_and_then_ends(string signal, int times)
    {
        const string Arrival = "village 600 ";
        var campaign = VillageVisit.Checkpoint(VillageVisit.FullParty, gold: 600, []);
        using var display = new VirtualDisplay(Probe, Probe, ["shop"], savedFiles: ("checkpoint1.bin", campaign));
        ContinueIntoVillage(display);
        var bought = Await(display, "village", remark => remark != Arrival);

        for (var i = 0; i < times; i++)
        {
            display.Signal(signal);
        }

        Assert.Equal(0, display.WaitForExit());
        display.StartAgain(["game"]);
        ContinueIntoVillage(display);
        Assert.Equal(bought, Await(display, "village"));
        Assert.Empty(display.Errors);
    }

    // On a full disk the save failed with a line for a developer alone, and the game ended as if it had kept it. No
    // one may be there to read a box, which a signal does not show.
    [WindowFact]
    public void A_signal_to_end_the_game_on_a_full_disk_says_what_is_lost_on_standard_error_and_fails()
    {
        var campaign = VillageVisit.Checkpoint(VillageVisit.FullParty, gold: 600, []);
        using var display = new VirtualDisplay(Probe, Probe, ["shop"], savedFiles: ("checkpoint1.bin", campaign));
        ContinueIntoVillage(display);
        Await(display, "village", remark => remark != "village 600 ");
        foreach (var name in (string[])["checkpoint1.bin", "checkpoint1.bin_village"])
        {
            File.CreateSymbolicLink(Path.Combine(display.DataFolder, name + ".tmp"), "/dev/full");
        }

        display.Signal("TERM");
        Assert.Equal(1, display.WaitForExit());
        const string Words =
            "Vellmoor cannot save: the disk is full. What you bought, sold and rested for in the village is lost.";
        Assert.Contains(Words, display.Errors);
        Assert.DoesNotContain("Vellmoor ends when its message box is closed.", display.Errors);
    }

    // However the first game ends, the system lets go of its hold on the folder, and the next start is accepted.
    [WindowTheory]
    [InlineData("KILL", false)]
    [InlineData("TERM", true)]
    public void A_second_copy_on_the_same_data_folder_says_so_and_ends_and_the_first_plays_on(
        string signal, bool isVillageSaved)
    {
        const string Arrival = "village 600 ";
        var campaign = VillageVisit.Checkpoint(VillageVisit.FullParty, gold: 600, []);
        using var first = new VirtualDisplay(Probe, Probe, ["shop"], savedFiles: ("checkpoint1.bin", campaign));
        ContinueIntoVillage(first);
        var bought = Await(first, "village", remark => remark != Arrival);
        var files = FilesIn(first.DataFolder);

        using (var second = new VirtualDisplay(first, ["game"]))
        {
            Assert.Equal(1, second.CloseMessageBox());
            const string Complaint = "Vellmoor cannot start: another copy of it is using ";
            Assert.Contains(second.Errors, line => line.StartsWith(Complaint, Ordinal));
        }

        Assert.True(first.IsRunning, "The first game ended.");
        Assert.Equal(files, FilesIn(first.DataFolder));

        first.Signal(signal);
        first.WaitForExit();
        first.StartAgain(["game"]);
        ContinueIntoVillage(first);
        Assert.Equal(isVillageSaved ? bought : Arrival, Await(first, "village"));
        Assert.Empty(first.Errors);
    }

    /// <summary>Every file of a folder and its folders, with its size and when it was last written.</summary>
    /// <remarks>The file that a game holds cannot be opened, even to read it, while it holds it.</remarks>
    private static Dictionary<string, (long, DateTime)> FilesIn(string folder) => new DirectoryInfo(folder)
        .EnumerateFiles("*", SearchOption.AllDirectories)
        .ToDictionary(
            file => Path.GetRelativePath(folder, file.FullName), file => (file.Length, file.LastWriteTimeUtc));

    /// <summary>A click that gives the window its focus is not passed on, so one may not be enough.</summary>
    private static string[] PassTitle(VirtualDisplay display)
    {
        display.WaitUntil(() =>
        {
            display.Do("mousemove 20 700 click 1 sleep 0.3");
            return display.Output.Any(line => line.StartsWith("menu"));
        });
        return Await(display, "menu").Split(' ');
    }

    private static void ContinueIntoVillage(VirtualDisplay display)
    {
        PassTitle(display);
        ClickUntil(display, "menu", 3, "slot");
        ClickUntil(display, "slot", 1, "village");
    }

    /// <summary>
    /// Clicks where the latest <paramref name="target"/> remark places a button, at its word <paramref name="at"/>,
    /// until the <paramref name="remark"/> comes. A menu may still be sliding into place, so the place is read again.
    /// </summary>
    private static void ClickUntil(VirtualDisplay display, string target, int at, string remark) =>
        display.WaitUntil(() =>
        {
            var place = display.Output.Last(line => line.StartsWith(target)).Split(' ');
            display.Do($"mousemove {place[at]} {place[at + 1]} click 1 sleep 0.3");
            return display.Output.Any(line => line.StartsWith(remark));
        });

    private static string Await(VirtualDisplay display, string remark, Func<string, bool>? isWanted = null)
    {
        bool Fits(string line) => line.StartsWith(remark) && (isWanted?.Invoke(line) ?? true);
        display.WaitUntil(() => display.Output.Any(Fits));
        return display.Output.Last(Fits);
    }
}
