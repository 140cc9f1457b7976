using System.Diagnostics;
using System.Text;
using static System.StringComparison;

namespace Vellmoor.Tests.Desktop;

public sealed class WindowTests
{
    private const string Probe = "Vellmoor.WindowProbe";

    [WindowFact]
    public void Textured_tinted_and_turned_quads_a_glow_and_a_mesh_are_drawn()
    {
        using var display = OpenTestCard();
        (string What, int X, int Y, int R, int G, int B)[] expected =
        [
            ("the texture's top left", 25, 25, 255, 0, 0), ("its top right", 75, 25, 0, 255, 0),
            ("its bottom left", 25, 75, 0, 0, 255), ("its clear quarter", 75, 75, 0, 0, 0),
            ("half-transparent yellow", 150, 50, 127, 127, 0),
            ("the top left after a quarter turn", 225, 25, 0, 0, 255), ("the top right after it", 275, 25, 255, 0, 0),
            ("the glow over green", 375, 25, 255, 0, 255), ("no glow over the clear quarter", 375, 75, 0, 0, 0),
            ("opaque despite its alpha", 450, 50, 0, 255, 255),
            ("the mesh's faint end", 520, 50, 52, 52, 52), ("its dense end", 580, 50, 205, 205, 205),
        ];

        foreach (var (what, x, y, r, g, b) in expected)
        {
            var pixel = display.Pixel(x, y);
            var difference = Math.Abs(pixel.R - r) + Math.Abs(pixel.G - g) + Math.Abs(pixel.B - b);
            Assert.True(difference < 9, $"{what} is {pixel}");
        }
    }

    [WindowFact]
    public void No_instant_click_or_key_is_lost_and_a_failing_frame_is_reported_once()
    {
        using var display = OpenTestCard();
        var points = Enumerable.Range(0, 25).Select(i => (X: 100 + 40 * i, Y: 200 + 10 * i)).ToList();

        display.Do(string.Join(' ', points.Select(point => $"mousemove {point.X} {point.Y} click --delay 0 1")));
        display.Do("key --delay 4 F1 e F1 F10 Left");
        display.WaitUntil(() => display.Output.Contains("key LeftArrow"));

        Assert.Equal(
            [
                .. points.Select(point => $"click {point.X},{point.Y}"),
                "key F1", "key E", "key F1", "key F10", "key LeftArrow",
            ],
            display.Output);
        Assert.Single(display.Errors, line => line.Contains("F1 fails on purpose"));
    }

    // Where a display is named but none answers, no message box can show either, so none is spoken of.
    [WindowTheory]
    [InlineData(null)]
    [InlineData("/nowhere/vellmoor:0")]
    public void Without_a_display_the_game_says_so_in_one_line_and_fails(string? address)
    {
        var start = VirtualDisplay.StartInfoFor(Probe, Probe);
        var runtime = Directory.CreateTempSubdirectory("vellmoor-runtime-");
        try
        {
            // An empty place for sockets, in which the search for a display finds none and says nothing of it.
            start.Environment["XDG_RUNTIME_DIR"] = runtime.FullName;
            start.Environment["DISPLAY"] = address;
            using var game = Process.Start(start)!;
            var complaint = game.StandardError.ReadToEnd();
            game.WaitForExit();

            Assert.Equal("Vellmoor cannot open its window: there is no display.\n", complaint);
            Assert.Equal(1, game.ExitCode);
        }
        finally
        {
            runtime.Delete(recursive: true);
        }
    }

    [WindowFact]
    public void A_window_that_cannot_open_says_why_in_a_message_box_too_and_fails_once_it_is_read()
    {
        using var display = new VirtualDisplay(Probe, Probe, hasOpenGl: false);
        Assert.Equal(1, display.CloseMessageBox());
        Assert.Single(display.Errors, line => line.StartsWith("Vellmoor cannot open its window: ", Ordinal));
    }

    // The box held its process through every closing signal, so that logging out waited on it until it was killed,
    // and it had no title for the readers of the older form of titles. A box before the window has been opened, and
    // one after it failed to open.
    [WindowTheory]
    [InlineData("TERM", false)]
    [InlineData("HUP", true)]
    public void A_closing_signal_closes_the_titled_message_box_as_its_button_does(string signal, bool isContentGone)
    {
        using var display = isContentGone
            ? new VirtualDisplay(Probe, Probe, hasContent: false)
            : new VirtualDisplay(Probe, Probe, hasOpenGl: false);
        display.WaitForMessageBox();
        Assert.True(
            SpinWait.SpinUntil(() => display.ShowsWindowTitled("Vellmoor"), TimeSpan.FromSeconds(30)),
            "The box has no title.");

        display.Signal(signal);
        Assert.Equal(1, display.WaitForExit());
        Assert.False(display.HasWindowInTheMiddle(), "The box stayed on the screen.");
    }

    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_broken_install_says_so_in_a_message_box_and_fails_a_window_test_at_once(bool isContentGone)
    {
        using var display = isContentGone
            ? new VirtualDisplay(Probe, Probe, ["game"], hasContent: false)
            : new VirtualDisplay(Probe, Probe, ["damaged"]);

        // Content that is gone whole is missed before the window opens. The templates load after the title's click.
        var wait = Assert.ThrowsAny<Exception>(() => display.WaitUntil(() =>
        {
            if (!isContentGone)
            {
                display.Do("mousemove 20 700 click 1 sleep 0.3");
            }

            return false;
        }));
        Assert.StartsWith("The game stopped on an error. ", wait.Message, Ordinal);
        Assert.Contains("Vellmoor cannot start: ", wait.Message, Ordinal);

        Assert.Equal(1, display.CloseMessageBox());
    }

    // Each is met where a player first needs it: the title's far layer, decoded ahead on another thread, the first
    // mission's map at its load, a sound as the effects are loaded behind the splash, and the title's music as the
    // title is built.
    [WindowTheory]
    [InlineData("Content/Images/Backdrops/titleFar@1.5x.png", false)]
    [InlineData("Content/Images/Backdrops/titleFar@1.5x.png", true)]
    [InlineData("Content/Maps/GuestRoom.xml", false)]
    [InlineData("Content/Audio/Click.wav", false)]
    [InlineData("Content/Audio/Music/theme.wav", false)]
    [InlineData("Content/Audio/Music/theme.wav", true)]
    public void A_file_cut_short_or_gone_ends_the_game_in_the_box_where_it_is_first_needed(string file, bool isGone)
    {
        var resource = file[..file.IndexOfAny(['@', '.'])];
        var damage = isGone ? VirtualDisplay.Gone : VirtualDisplay.CutToHalf;
        using var display = new VirtualDisplay(Probe, Probe, ["mission", "DemoAdventure"], damagedFile: (file, damage));

        var wait = Assert.ThrowsAny<Exception>(() => display.WaitUntil(() =>
        {
            display.Do("mousemove 1200 120 click 1 sleep 0.3");
            return false;
        }));
        Assert.StartsWith("The game stopped on an error. ", wait.Message, Ordinal);
        bool IsFault(string line) =>
            line.StartsWith(resource + ": ", Ordinal) || line.EndsWith(": " + resource, Ordinal);
        Assert.Single(display.Errors, IsFault);
        Assert.DoesNotContain("OutOfRange", wait.Message, Ordinal);

        Assert.Equal(1, display.CloseMessageBox());
    }

    // The title's pictures are read ahead while the window opens, before the game runs, and were then met by no one
    // who could tell the player. The first bytes of a sound stand for another kind of file.
    [WindowTheory]
    [InlineData("Content/Images/Backdrops/titleNear@1.5x.png", "")]
    [InlineData("Content/Images/Interface/logo@2x.png", "RIFF\0\0\0\0WAVEfmt ")]
    public void A_title_picture_that_is_empty_or_no_picture_ends_the_game_in_the_box(string file, string contents)
    {
        var resource = file[..file.IndexOf('@')];
        using var display = new VirtualDisplay(
            "Vellmoor.Desktop", "Vellmoor", damagedFile: (file, _ => Encoding.Latin1.GetBytes(contents)));

        Assert.Equal(1, display.CloseMessageBox());
        Assert.Single(display.Errors, line => line.StartsWith("Vellmoor cannot start: ", Ordinal));
        Assert.Single(display.Errors, line => line.Contains(resource + ": ", Ordinal));
    }

    // A second signal once found the signals let go while the window closed and the process ended, and took the
    // system's default: the exit code of a kill.
    [WindowFact]
    public void Two_signals_end_the_game_with_its_own_exit_code_whatever_the_gap_between_them()
    {
        int[] gaps = [0, 10, 20, 30, 40, 50, 70, 100];
        using var display = OpenTestCard();
        var exits = new List<string>();
        foreach (var gap in gaps)
        {
            if (exits.Count > 0)
            {
                display.StartAgain();
                WaitForTestCard(display);
            }

            display.Signal("TERM", againAfter: TimeSpan.FromMilliseconds(gap));
            exits.Add($"{gap} ms apart: exit {display.WaitForExit()}");
        }

        Assert.Equal(gaps.Select(gap => $"{gap} ms apart: exit 0"), exits);
    }

    // The window always opened at its own size, and on a small screen hung off its edge. On the smallest, its shape
    // would be lower than the window may be, so it takes the least height.
    [WindowTheory]
    [InlineData("800x600", "800x480")]
    [InlineData("1024x600", "1024x576")]
    [InlineData("1024x768", "1024x576")]
    [InlineData("1366x768", "1280x720")]
    [InlineData("1920x1080", "1280x720")]
    public void The_window_opens_at_its_own_size_where_the_screen_holds_it_and_else_at_the_largest_of_its_shape(
        string screen, string window)
    {
        using var display = new VirtualDisplay(Probe, Probe, screen: screen);
        Assert.Equal(window, display.WindowSize());
    }

    [WindowFact]
    public void On_a_disk_without_locks_a_second_copy_plays_and_each_says_that_it_does_not_hold_the_folder()
    {
        const string Unheld = "Vellmoor plays on without holding ";
        using var first = new VirtualDisplay(Probe, Probe, hasFileLocks: false);
        WaitForTestCard(first);
        using var second = new VirtualDisplay(first);

        // The newest window lies on top, where the clicks land.
        second.WaitUntil(() =>
        {
            second.Do("mousemove 640 360 click 1 sleep 0.3");
            return second.Output.Any(line => line.StartsWith("click", Ordinal));
        });
        Assert.All([first, second], copy => Assert.Contains(copy.Errors, line => line.StartsWith(Unheld, Ordinal)));
    }

    private static VirtualDisplay OpenTestCard()
    {
        var display = new VirtualDisplay(Probe, Probe);
        WaitForTestCard(display);
        return display;
    }

    private static void WaitForTestCard(VirtualDisplay display) =>
        display.WaitUntil(() => display.Pixel(580, 99).R > 0);
}
