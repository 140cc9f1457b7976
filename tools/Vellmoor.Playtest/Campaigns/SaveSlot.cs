using Vellmoor.Playtest.Hosting;
using Vellmoor.Ui.Elements;

namespace Vellmoor.Playtest.Campaigns;

/// <summary>The ways into and out of one of the title menu's slots, taken by pointer.</summary>
/// <param name="number">From 1 to 3.</param>
public sealed class SaveSlot(HeadlessHost host, int number)
{
    private static MainPage Page => App.Singleton.MainPage;

    /// <summary>Clicks the slot, and waits for whichever scene that leads to.</summary>
    public void Open()
    {
        var menu = Page.MainMenuControl;
        host.WaitForScene(AppState.MainMenu);
        host.ClickWhenReady(menu.PlayDemoText);
        host.ClickWhenReady(menu.Named<Image>($"ContinueGameText{number - 1}"));
        host.RunUntil(() => HeadlessHost.IsSceneSteady);
    }

    /// <summary>Opens the slot, which must be empty, and reads the introduction.</summary>
    public void BeginCampaign()
    {
        Open();
        host.ClickWhenReady(Page.CutsceneControl.HeroIntroAccepText);
        host.WaitForScene(AppState.Game);
    }

    public void QuitToMenu()
    {
        host.ClickWhenReady(Page.MainMenuButton);
        host.ClickWhenReady(Page.quitToMenuButton);
        host.WaitForScene(AppState.MainMenu);
    }

    /// <summary>Quits and continues, and throws if the game is then described differently.</summary>
    public void Resume(Func<GameSession, List<GameDump.Fact>> describe)
    {
        var (scene, before) = (AppData.State, describe(AppData.Game));
        QuitToMenu();
        Open();
        if (AppData.State != scene)
        {
            throw new InvalidOperationException($"{scene} was resumed as {AppData.State}");
        }

        var after = describe(AppData.Game);
        if (!before.SequenceEqual(after))
        {
            var same = before.Zip(after).TakeWhile(pair => pair.First == pair.Second).Count();
            throw new InvalidOperationException(
                $"{before.ElementAtOrDefault(same)} was resumed as {after.ElementAtOrDefault(same)}");
        }
    }
}
