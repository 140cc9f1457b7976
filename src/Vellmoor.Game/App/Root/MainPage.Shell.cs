/*
 * Answers IShell by handing each request to the menu, the cutscene control, the loading screen or
 * a helper. The methods are explicit implementations, so a caller needs an IShell reference, while
 * the two properties can also be used on the page itself. No state is kept here: each property
 * reads and writes the control behind it.
 */
namespace Vellmoor.Game;

// What the rules ask of the screens that are not the mission's.
public sealed partial class MainPage : IShell
{
    public MainMenuStatusId MenuState
    {
        get => MainMenuControl.MenuState;
        set => MainMenuControl.MenuState = value;
    }

    public bool LoadingScreenIsVisible
    {
        get => LoadingScreen.Visibility == Visibility.Visible;
        set => LoadingScreen.SetVisible(value);
    }

    private Grid LoadingScreen => field ??= Named<Grid>(nameof(LoadingScreen));

    void IShell.HideLoadingScreen() => LoadingScreenIsVisible = false;

    void IShell.PrepareMainMenu()
    {
        // A chat line left unfinished would go on swallowing every key.
        Application.Current.InputTextTyper.End();
        MainMenuControl.UpdateSlotMenu();
        MainMenuControl.OnlineConnectionStatusScreen.Visibility = Visibility.Collapsed;
    }

    /// <summary>
    /// Ends the conversation and the night and day effect, so that neither carries over into the
    /// next village scene.
    /// </summary>
    void IShell.ResetVillage()
    {
        CutsceneControl.EndConversation();
        CutsceneControl.IsPlayingNightDayEffect = false;
    }

    void IShell.OldManTalk(string text) => CutsceneControl.VillageNPCTalk(VillageNpcConversationId.Oldman, text);

    void IShell.TypeStoryText(string text) => CutsceneControl.TextTyper.Start(text);

    void IShell.RewindGameCompleted() => CutsceneControl.RewindGameCompleted();

    void IShell.LoadTexture(string path) => PresentatorHelpers.Preload(path);

    void IShell.LoadTexturesForMapobject(MapObject mapObject) => PresentatorHelpers.LoadTexturesForMapobject(mapObject);

    void IShell.ReportScore(int newScore, bool isMultiplayer) => GameScript.ReportScore(newScore, isMultiplayer);
}
