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
        Assert.Equal(PresentationStateId.None, PresentationData.State);

        game.WaitForScene(AppState.Cutscene);
        game.Click("HeroIntroAccepText");

        Assert.Equal(PresentationStateId.FadeoutLoadGame, PresentationData.State);
    }

    [Fact]
    public void The_credits_roll_and_fade_before_the_thanks_and_the_way_out_leads_to_the_menu()
    {
        using var village = new VillageVisit(0);
        var (game, page) = (village.Game, village.Page);
        (AppData.Game.TotalScore, AppData.Game.Score) = (1200, 34);
        AppFunctionsManager.LoadCutscene(CutsceneId.GameCompleted);

        game.Host.RunUntil(page.ThankyouPlaying.IsVisible);
        Assert.Equal(0, page.ScrollFinishedGame.Opacity);
        Assert.Equal(720, page.ScrollFinishedGame.Top + page.ScrollFinishedGame.Height);
        Assert.Equal("1234", game.Find<TextBlock>("ExitWindowsDemo_Copy2").Text);
        game.Host.RunUntil(() => page.ThankyouPlaying.Opacity == 1);

        game.Click("ExitWindowsDemo");
        game.WaitForScene(AppState.MainMenu);
    }
}
