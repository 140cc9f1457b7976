/*
 * Plays the story screens through a headless game: the introduction before the first mission and
 * the credits after the last. Each test starts its own game and reaches the screen by clicks or by
 * loading the cutscene directly. It then runs frames until a condition holds and checks the shared
 * presentation state or the coordinates of the elements on screen.
 */
namespace Vellmoor.Tests.Game.Screens.Menu.Village;

public sealed class StoryTests
{
    [Fact]
    public void The_introduction_begins_the_campaign_but_not_while_it_fades_in()
    {
        using var game = new RunningGame();
        game.Click("PlayDemoText");
        game.Click("ContinueGameText0");
        game.Host.RunUntil(() => game.Shows("HeroIntroScreen"));
        game.Host.Click(game.Page.CutsceneControl.HeroIntroAccepText);
        // The state is still None, so the click during the fade was dropped. The same button works
        // once the scene has settled.
        Assert.Equal(PresentationStateId.None, PresentationData.State);

        game.WaitForScene(AppState.Cutscene);
        game.Click("HeroIntroAccepText");

        Assert.Equal(PresentationStateId.FadeoutLoadGame, PresentationData.State);
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1440)]
    [InlineData(2560, 1080)]
    public void The_introductions_rollers_stand_clear_of_the_pause_button_and_its_table_fills_the_screen(
        int width, int height)
    {
        // The rollers of the 1707 pixels wide picture, their finials and shadows too.
        (float From, float To)[] rollers = [(391, 460), (1255, 1324)];
        using var game = new RunningGame();
        game.Host.Resize(width, height);
        game.Click("PlayDemoText");
        game.Click("ContinueGameText0");
        game.WaitForScene(AppState.Cutscene);

        var picture = game.Find<Image>("PaperBackgroundImage").ScreenCoordinates;
        var button = game.Page.MainMenuButton.ScreenCoordinates;
        Assert.True(game.Page.MainMenuButton.IsVisible());
        Assert.All(rollers, roller =>
        {
            // Roller positions are measured on the picture, so they scale with its drawn width. At
            // 1280 pixels the first roller covers about 293 to 345 from the picture's left edge.
            var scale = picture.Width / 1707;
            var (from, to) = (picture.X + roller.From * scale, picture.X + roller.To * scale);
            Assert.True(button.X > to || button.X + button.Width < from, $"{button.X} is on {from}..{to}");
        });
        // The picture may overhang the window but must reach past all four edges, or a bare strip
        // would show.
        Assert.True(picture is { X: <= 0, Y: <= 0 });
        Assert.True(picture.X + picture.Width >= width && picture.Y + picture.Height >= height);
    }

    [Fact]
    public void The_credits_roll_and_fade_before_the_thanks_and_the_way_out_leads_to_the_menu()
    {
        using var village = new VillageVisit(0);
        var (game, page) = (village.Game, village.Page);
        (AppData.Game.TotalScore, AppData.Game.Score) = (1200, 34);
        AppFunctionsManager.LoadCutscene(CutsceneId.GameCompleted);

        game.Host.RunUntil(page.ThankyouPlaying.IsVisible);
        // The run stops as soon as the thanks are visible, so the credits must have faded out
        // completely by then.
        Assert.Equal(0, page.ScrollFinishedGame.Opacity);
        Assert.Equal(720, page.ScrollFinishedGame.Top + page.ScrollFinishedGame.Height);
        // The score shown is the sum of the two set above, 1200 + 34.
        Assert.Equal("1234", game.Find<TextBlock>("ExitWindowsDemo_Copy2").Text);
        game.Host.RunUntil(() => page.ThankyouPlaying.Opacity == 1);

        game.Click("ExitWindowsDemo");
        game.WaitForScene(AppState.MainMenu);
    }
}
