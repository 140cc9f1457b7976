namespace Vellmoor.Tests.Support;

/// <summary>The whole game on the headless host, begun at its title menu and worked through its pages.</summary>
public sealed class RunningGame : IDisposable
{
    private readonly HardwareSettings _hardware;

    /// <param name="files">What the data folder holds before the game starts.</param>
    public RunningGame(params (string Name, byte[] Contents)[] files)
        : this(HardwareSettings.PC, files)
    {
    }

    public RunningGame(HardwareSettings hardware, params (string Name, byte[] Contents)[] files)
    {
        Array.ForEach(files, file => DataFolder.Write(file.Name, file.Contents));
        _hardware = hardware;
        Page = Host.StartGame(hardware);
    }

    public HeadlessHost Host { get; } = new(seed: 1) { SecondsPerFrame = 1f / 30 };

    public MainPage Page { get; private set; }

    /// <summary>Pages may use the same names, so the one that shows is searched first.</summary>
    public T Find<T>(string name)
        where T : UIElement
    {
        var shown = Page.MasterGrid.Children.OfType<UserControl>().FirstOrDefault(page => page.IsVisible());
        return Assert.IsAssignableFrom<T>(shown?.FindName(name) ?? Page.FindName(name));
    }

    public bool Shows(string name) => Find<UIElement>(name).IsVisible();

    public void Click(string name) => Host.ClickWhenReady(Find<UIElement>(name));

    public void EnterDungeon()
    {
        Click("PlayMultiplayer");
        WaitForScene(AppState.Game);
    }

    public void WaitForScene(AppState state) => Host.WaitForScene(state);

    /// <summary>Begins the campaign of the first slot and wins its first mission, which leads to the village.</summary>
    public void ReachVillage()
    {
        Click("PlayDemoText");
        Click("ContinueGameText0");
        Click("HeroIntroAccepText");
        WaitForScene(AppState.Game);
        AppData.Game.State = InGameStateId.VictoryScreen;
        Click("TravelVillageTextButton");
        WaitForScene(AppState.Cutscene);
    }

    /// <summary>Closes the window, as its close box does, and starts the game again on the same disk.</summary>
    public void CloseAndStartAgain()
    {
        Host.Close();
        Page = Host.StartGame(_hardware);
    }

    public void Dispose()
    {
        // The reset waits for the saves, which a held disk would keep.
        Host.ReleaseDisk();
        GameScript.Reset();
        Host.Dispose();
    }
}
