/*
 * Wires the buttons of the map choice, the multiplayer options and the older-style lists of texts,
 * which are found by name. WireSparePanels runs the three wiring methods and then attaches the
 * login boxes. The first two groups mostly work by setting MenuState, while the lists swap the
 * visibility of two panels directly and leave the state as it is. Clicks still pass through the
 * table that the main buttons use.
 */
namespace Vellmoor.Game.Screens.Menu;

// Panels to which no button of the title menu leads yet.
public sealed partial class MainMenu
{
    /// <summary>The buttons that only put one list of texts in the place of another.</summary>
    private static readonly (string Button, string Closes, string Opens)[] _listSwaps =
    [
        ("DemoCreditsExitText", "DemoCreditsPAnel", "DemoPanel"),
        ("CampaignText", "MainMenuPanel", "CampgainMenu"),
        ("BackFromOptions", "OptionsMenuPanel", "DemoPanel"),
        ("ContinueCampgain", "CampgainMenu", "ContinueCampgainPanel"),
        ("GameSaveName0", "CampgainMenu", "ContinueCampgainPanel"),
        ("GameSaveName1", "CampgainMenu", "ContinueCampgainPanel"),
        ("GameSaveName2", "CampgainMenu", "ContinueCampgainPanel"),
        ("GameSaveName3", "CampgainMenu", "ContinueCampgainPanel"),
        ("BackFromCampgainMenu", "CampgainMenu", "MainMenuPanel"),
        ("CreditsText_Copy", "DemoPanel", "CreditsMenuPanel"),
        ("BackFromCreditsTextButton", "CreditsMenuPanel", "DemoPanel"),
        ("BackToCampgainMenu", "ContinueCampgainPanel", "CampgainMenu"),
    ];

    private Grid SelectMapTypePanel => field ??= Named<Grid>(nameof(SelectMapTypePanel));
    private Grid PlayCampaignMultiplayerOptions => field ??= Named<Grid>(nameof(PlayCampaignMultiplayerOptions));

    private void WireSparePanels()
    {
        WireMapTypes();
        WireMultiplayerOptions();
        WireTextLists();
        foreach (var name in new[] { "textboxEmailLogin", "textboxPasswordLogin" })
        {
            // The click is taken from the element around the text; a text without a parent gets no
            // handler.
            Named<TextBlock>(name).Parent?.MouseLeftButtonUp += Application.Current.AcquiteTextBoxInputClick;
        }
    }

    private void WireMapTypes()
    {
        const MainMenuStatusId Slots = MainMenuStatusId.ContinueStartNewGame;
        const MainMenuStatusId Modes = MainMenuStatusId.SelectMultiplayerMode;
        OnClick("playCampaignText", WithClick(ChooseAdventure("DemoAdventure.xml", Slots)));
        OnClick("playDeepDungeonsText", WithClick(ChooseAdventure("DeepDungeonsAdventure.xml", Slots)));
        // The two arenas go on to the choice of mode instead of the save slots, and without a
        // click sound.
        OnClick("playChaosFortressButton", ChooseAdventure("ChaosFortressAdventure.xml", Modes));
        OnClick("playBarbarianArena", ChooseAdventure("BarbarianArenaAdventure.xml", Modes));
        OnClick("playTombTreasuresButton", WithClick(GoTo(Modes)));
        OnClick("goBackFromSelectMapType", WithClick(GoTo(MainMenuStatusId.DefaultButtons)));
    }

    private void WireMultiplayerOptions()
    {
        OnClick("PlaySoloButtonText", WithClick(StartDungeon));
        OnClick("PlayMatchmakerButtonText", WithClick(StartDungeon));
        OnClick("InviteFriendsButton", () => AppAudio.PlaySfx(SoundId.InterfaceClick));
        OnClick("PlayCampaignMultiplayerCancel", WithClick(() =>
        {
            // The connection is dropped before going back, so none stays open behind the map
            // choice.
            AppData.NetworkScript.Disconnect();
            MenuState = MainMenuStatusId.SelectMapType;
        }));
    }

    private void WireTextLists()
    {
        OnClick("StartNewCampgain", () => AppFunctionsManager.LoadCutscene(CutsceneId.MissionBriefing));
        // ExitUnlessFading looks at the panel of exitGameButton, not at the button pressed here,
        // and plays the click sound itself.
        OnClick("ExitApp", ExitUnlessFading);
        OnClick("DemoExitText", ExitUnlessFading);
        foreach (var (button, closes, opens) in _listSwaps)
        {
            // Both panels are looked up at the click and not while wiring, so a misspelt name in
            // _listSwaps does not show until its button is used. Each pass of the loop has its own
            // variables, so each button keeps its own pair.
            OnClick(button, () =>
            {
                Named<StackPanel>(closes).Visibility = Visibility.Collapsed;
                Named<StackPanel>(opens).Visibility = Visibility.Visible;
            });
        }
    }

    /// <summary>
    /// Returns an action and changes nothing yet. At the click the adventure is set before the
    /// state, so it is already in place when the next panel comes up.
    /// </summary>
    private Action ChooseAdventure(string fileName, MainMenuStatusId next) => () =>
    {
        AppData.SelectedAdventureToPlay = fileName;
        MenuState = next;
    };

    /// <summary>
    /// Asks for a plain UIElement, so texts and images can both be wired. A text on a Border still
    /// gets its plate, because the other overload checks the element's real type.
    /// </summary>
    private void OnClick(string name, Action action) => OnClick(Named<UIElement>(name), action);
}
