/*
 * Plays the whole game on a headless host, from start-up through menus, dungeon, tooltips and
 * saving to the closing of the window. Most tests build a RunningGame, act through clicks or the
 * page's own methods, and let frames pass until the effect shows. The start-up tests build the
 * bare host instead, and reset the game's static state themselves.
 */
using Vellmoor.Game.Scene;
using Vellmoor.Ui.Drawing;
using Vellmoor.Ui.Input;

namespace Vellmoor.Tests.Game.App;

public sealed class ShellTests
{
    private const string BarbarianAttack = "Team=\"HeroesA\" Layer=\"Units\" IsPathBlocker=\"true\" Attack=";

    /// <summary>
    /// On a screen of 1280 by 720 the diagonal is about 1,469 pixels: 6.50 inches at 226 dots per
    /// inch and 6.62 at 222, so the first two cases lie close on either side of the limit. The
    /// third is smaller still, at 3.7 inches, but not handheld.
    /// </summary>
    [Theory]
    [InlineData(true, 226, HardwareSettings.IPhone)]
    [InlineData(true, 222, HardwareSettings.PC)]
    [InlineData(false, 400, HardwareSettings.PC)]
    public void Only_a_small_handheld_gets_the_phone_layout(bool isHandheld, float dpi, HardwareSettings expected)
    {
        using var host = new HeadlessHost { SecondsPerFrame = 0.25f };
        (Device.IsHandheld, Device.DotsPerInch) = (isHandheld, dpi);
        host.StartGame();
        Assert.Equal((expected, AppState.MainMenu), (AppData.SettingsId, AppData.State));
        GameScript.Reset();
    }

    // A document cut short, a page that is empty, and the Barbarian's attack that is no number, which the box once
    // told by what failed after it, in the words of a defect.
    [Theory]
    [InlineData(false, "Content/Data", null, "<cut", "Content/Data: ")]
    [InlineData(true, "Content/Data", null, "<cut", "Content/Data: ")]
    [InlineData(false, "Xaml/MainPage", null, "<cut", "MainPage.xaml: ")]
    [InlineData(false, "Xaml/MainPage", null, "", "MainPage.xaml: ")]
    [InlineData(false, "Content/Data", BarbarianAttack + "\"4\"", BarbarianAttack + "\"q\"", "Content/Data: ")]
    public void A_failure_at_start_up_is_reported_once_and_ends_the_game_with_advice(
        bool isHandheld, string damaged, string? before, string after, string named)
    {
        using var host = new HeadlessHost { FailOnError = false };
        GameScript.Reset();
        Device.IsHandheld = isHandheld;
        // With no text to look for, the whole resource is replaced. Otherwise only the one
        // attribute changes and the document stays well formed, so the failure comes from reading
        // the number and not from the XML.
        var text = before is null ? after : PackagedResources.LoadText(damaged)!.Replace(before, after);
        // The override must be in place before the start, which is when the damaged text is read.
        PackagedResources.Override(damaged, text);

        host.Start(GameScenes.OpenOn(GameScenes.Game));
        // Several frames pass so that an error repeated in a later one would be caught by the
        // check for a single report.
        host.Step(frames: 5);

        Assert.Equal(1, host.ExitCode);
        Assert.Single(host.Errors, error => error.StartsWith("Vellmoor cannot start"));
        Assert.Equal(FatalError.ReinstallAdvice, host.FatalError?.Advice);
        Assert.StartsWith("Vellmoor cannot start: ", host.FatalError?.Detail);
        Assert.Contains(named, host.FatalError?.Detail);
        Assert.DoesNotContain("\n", host.FatalError?.Detail);
        GameScript.Reset();
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void Nothing_behind_the_pause_panel_shows_between_its_scroll_and_its_board(int width, int height)
    {
        using var game = new RunningGame();
        game.Host.Resize(width, height);
        game.Click("optionsButtonText");
        var panel = game.Page.pauseGameBorder;
        // The panel slides in from the right, and its pictures can be compared with the screen
        // only once its right edge is inside. Half a pixel is allowed for rounding.
        game.Host.RunUntil(() => panel.ScreenCoordinates.X + panel.ScreenCoordinates.Width <= width + 0.5f);

        var (scroll, board) = (panel.Children[0].ScreenCoordinates, panel.Children[1].ScreenCoordinates);
        // Walks one row of pixels, at half the scroll's height, from the middle of the scroll to
        // the middle of the board. A pixel that neither picture covers is a gap through which the
        // game would show.
        var middle = (int)(scroll.Y + scroll.Height / 2);
        var (from, to) = ((int)(scroll.X + scroll.Width / 2), (int)(board.X + board.Width / 2));
        var seen = Enumerable.Range(from, to - from)
            .Where(x => !IsCovered(panel.Children[0], x, middle) && !IsCovered(panel.Children[1], x, middle));

        Assert.Empty(seen);
    }

    [Fact]
    public void An_option_is_shown_and_saved_as_it_is_switched()
    {
        using var game = new RunningGame();
        game.Click("optionsButtonText");
        game.Click("musicOnButton");

        // A fresh object filled from the disk shows that the switch was saved, not merely changed
        // in memory.
        var saved = new GameSettings();
        saved.LoadFromDisk();
        Assert.False(saved.IsEnabled(GameSettingsOptionId.MusicEnabled));
        Assert.Equal("Music: Off", game.Find<TextBlock>("menuOptionMusic").Text);
        Assert.False(game.Shows("quitToMenuButton"));

        // The label itself is handed to the page's handler here, so the text must switch the
        // option as its button does.
        game.Page.OnButtonClick(game.Find<TextBlock>("menuOptionSound"));
        Assert.Equal("Sound: Off", game.Find<TextBlock>("menuOptionSound").Text);

        game.Click("resumeGameButton");
        // The panel does not have to be gone at once, so frames run until it reports itself
        // closed.
        game.Host.RunUntil(() => !game.Page.IsPausePanelOpen);
    }

    [Fact]
    public void The_pause_panel_deals_a_new_dungeon_and_quits_to_the_menu()
    {
        using var game = new RunningGame();
        game.EnterDungeon();
        var first = AppData.Session;

        game.Click("MainMenuButton");
        game.Click("lastCheckpointButton");
        game.WaitForScene(AppState.Game);
        // A new dungeon is told by a new session object, not by its contents, which might happen
        // to look alike.
        Assert.NotSame(first, AppData.Session);
        Assert.False(game.Page.IsPausePanelOpen);

        game.Click("MainMenuButton");
        game.Click("quitToMenuButton");
        game.WaitForScene(AppState.MainMenu);
        Assert.Equal((true, false), (game.Shows("DefaultButtonsPanel"), game.Shows("GameControl")));
    }

    [Theory]
    [InlineData(PresentationStateId.FadeAndCenter, AppState.Game)]
    [InlineData(PresentationStateId.FadeoutLoadMenu, AppState.MainMenu)]
    public void A_change_still_happens_when_another_fade_turns_the_screen_back(PresentationStateId change, AppState end)
    {
        using var game = new RunningGame();
        game.EnterDungeon();

        // The second fade begins one frame into the first and takes over the screen. A change that
        // hung on the first fade reaching its end would never come, and the wait would not be met.
        SceneSwitcher.Begin(change);
        game.Host.Step();
        game.Page.TurntoWhite(2);
        game.WaitForScene(end);
    }

    [Fact]
    public void A_tooltip_stays_on_the_screen_and_goes_as_soon_as_nobody_asks_for_it()
    {
        using var game = new RunningGame();
        var mage = new MapObject { Type = MapObjectType.Character, Attack = 2, DamageType = DamageType.Magical };
        // The pointer is one pixel from the right edge, so the tooltip has to be moved left until
        // it ends at 1280.
        game.Page.PopulateTooltipFrom(mage, 1279, 5);
        game.Page.UpdateVisuals(0.1f, 0);

        // The range 7..12 leaves out its end and takes the five children 7 to 11; movement and
        // life follow at 12 and 13.
        var values = game.Find<Canvas>("TooltipStats").Children[7..12].Cast<TextBlock>().Select(text => text.Text);
        Assert.Equal(["2 (Magical)", "N/A", "None", "0", "None"], values);
        var tooltip = game.Page.Tooltip;
        Assert.Equal((0.5f, 1280, 75), (tooltip.Opacity, tooltip.Left + tooltip.Width, tooltip.Top));

        // The tooltip must be asked for again in each frame. This step passes without a request,
        // so it disappears.
        game.Host.Step();
        Assert.False(tooltip.IsVisible());
    }

    [Theory]
    [InlineData(1, "1 square", "1 point")]
    [InlineData(2, "2 squares", "2 points")]
    public void A_tooltip_counts_moves_and_life_in_words(int count, string movement, string life)
    {
        using var game = new RunningGame();
        var monster = new MapObject { Type = MapObjectType.Character, Movement = count, Life = count };
        game.Page.PopulateTooltipFrom(monster, 0, 0);

        var values = game.Find<Canvas>("TooltipStats").Children[12..14].Cast<TextBlock>().Select(text => text.Text);
        Assert.Equal([movement, life], values);
    }

    [Theory]
    [InlineData("Button1", 0, true)]
    [InlineData("Button2", null, false)]
    public void The_exit_question_quits_on_yes_and_goes_away_on_no(string button, int? exitCode, bool staysUp)
    {
        using var game = new RunningGame();
        var box = new MessageBox();
        game.Page.MasterGrid.Add(box);
        box.Show(MessageBoxId.ConfirmExitWindows);
        game.Host.Step();

        game.Host.Click(box.Named<TextBlock>(button));

        // A null exit code means that the game was not told to quit. On yes the box stays up while
        // the game ends; on no it goes and the game plays on.
        Assert.Equal((exitCode, staysUp), (game.Host.ExitCode, box.IsVisible()));
    }

    [Fact]
    public void A_screenshot_goes_into_the_data_folder_and_never_over_an_older_one()
    {
        // The folder starts with a first screenshot of the same size, so the number has to move on
        // to 2. The name holds the number, then the width and height.
        using var game = new RunningGame(("Screenshots/screenshot1_4_3.png", [1]));

        GameScript.Singleton.GrabScreenshot(4, 3);

        Assert.Equal([DataFolder.PathOf("Screenshots/screenshot2_4_3.png")], game.Host.Graphics.Captures);
    }

    [Fact]
    public void Closing_the_window_waits_for_a_running_save()
    {
        using var game = new RunningGame();
        game.EnterDungeon();

        // Save may return before the file is written. Nothing waits between Close and the check,
        // so Close itself must not return until the file is there.
        StateSaveLoading.Save(AppData.Game.CurrentMap, "last");
        game.Host.Close();

        Assert.True(DataFolder.Exists("last"));
    }

    [Fact]
    public void An_idle_title_menu_allocates_nothing()
    {
        using var game = new RunningGame();
        // The first ten frames let one-time work pass, such as filling caches, so that the
        // measured ten show only what an idle frame costs.
        game.Host.Step(10);

        Assert.Equal(0, Allocations.Of(() => game.Host.Step(10)));
    }

    [Fact]
    public void A_finger_presses_where_it_lands_releases_after_it_lifts_and_silences_the_buttons()
    {
        using var game = new RunningGame();
        var probe = new PointerProbe();
        game.Page.MasterGrid.Add(probe);
        // Touches count their height from the bottom of the screen and the page from the top, so
        // Screen.Height - 200 is heard as 200.
        var place = new System.Numerics.Vector2(100, Screen.Height - 200);

        game.Host.Send(new InputEvent.Finger(new Touch(0, TouchPhase.Began, place)));
        // This click falls while the finger is still down, and the probe must hear nothing of it.
        game.Host.Click(300, 300);
        game.Host.Send(new InputEvent.Finger(new Touch(0, TouchPhase.Ended, place)));
        // The release is heard only in a frame after the finger lifts, so more frames have to pass
        // before the check.
        game.Host.Step(2);

        Assert.Equal(["down 100,200", "up 100,200"], probe.Heard);
    }

    private sealed class PointerProbe : UserControl, IUpdateVisuals
    {
        public List<string> Heard { get; } = [];

        public void OnLeftButtonDown(MouseButtonEventArgs e) => Heard.Add($"down {e.X},{e.Y}");

        public void OnLeftButtonUp(MouseButtonEventArgs e) => Heard.Add($"up {e.X},{e.Y}");
    }

    /// <summary>Whether an element's picture is opaque at a point of the screen.</summary>
    private static bool IsCovered(UIElement element, int x, int y)
    {
        var brush = element switch
        {
            Border border => border.Background,
            Panel container => container.Background,
            _ => null,
        };
        // The element must have an image as its background; without one there is no picture to
        // read and the test fails here.
        var picture = PresentatorHelpers.LoadTexture((brush as ImageBrush)?.ImageSource?.UriSource)!.ReadPixels();
        var area = element.ScreenCoordinates;
        // Takes the middle of the screen pixel as a fraction of the element's area. With an area
        // from 100, 50 wide, and a picture of 200 pixels, x = 110 gives 10.5 / 50 = 0.21 and so
        // column 42.
        var (u, v) = ((x + 0.5f - area.X) / area.Width, (y + 0.5f - area.Y) / area.Height);
        // Points outside the area are not covered, and the range check keeps the pixel lookup
        // within the picture. Soft edges with an alpha of 0.9 or less count as open.
        return u is >= 0 and < 1 && v is >= 0 and < 1
            && picture.GetPixel((int)(u * picture.Width), (int)(v * picture.Height)).A > 0.9f;
    }
}
