/*
 * Looks up the pressed element in a table of actions and runs what it finds. Wrappers in the table
 * add a click sound or drop the press while a save is under way. Leaving the mission ends in
 * SceneSwitcher.Begin, by way of LeaveMission where the map's save must go first. The keyboard
 * shares this code through OnButtonClick and EndTurn.
 */
namespace Vellmoor.Game.Screens.Game;

// What each button of the page does.
public sealed partial class GameControl
{
    /// <summary>
    /// Built at the first press that gets through and then kept, so the buttons and hero cards must
    /// exist by then. Later changes to HeroCards do not reach the table.
    /// </summary>
    private Dictionary<UIElement, Action> ButtonActions => field ??= new(HeroCardActions())
    {
        [stoneHourglass] = EndTurn,
        [CancelActionButton] = WithClick(CancelTargetSelection),
        [OpenEncyclopediaIcon] = OpenEncyclopedia,
        [CloseEncyclopediaButton] = WithClick(EncyclopediaAnimator.PlayToMin),
        [CloseHowToPlayTextButton] = () => HowToPlayGrid.SetVisible(false),
        [ChatIcon] = () => BeginChatLine(MultiplayerSpeechBorder, MultiplayerSpeechText),
        [SelectHeroButton] = SelectHighlightedHero,
        [ConnectionMessageButton] = WithClick(LeaveForMenu),
        [QuitToMenuButtonFromMultiplayer] = LeaveForMenu,
        [QuitToMenuButton] = UnlessSaving(() => LeaveMission(PresentationStateId.FadeoutLoadMenu)),
        [PlayAgainButton] = UnlessSaving(() => LeaveMission(PresentationStateId.FadeoutLoadGameFromAfterVillage)),
        [ReplayLevelButton] = UnlessSaving(Replay),
        [TravelVillageTextButton] = UnlessSaving(TravelOn),
    };

    /// <summary>Presses the button <paramref name="sender"/>. Other pages call this too.</summary>
    public void OnButtonClick(object sender, RoutedEventArgs? e)
    {
        // Letting go of a dragged map over a button is no press. An element without an entry is
        // ignored.
        if (!MainPage.IsBlackScreenShowing && !IsDraggingMap && sender is UIElement button)
        {
            ButtonActions.GetValueOrDefault(button)?.Invoke();
        }
    }

    /// <summary>
    /// The combined delegate runs in order: the action first, then the sound.
    /// </summary>
    private static Action WithClick(Action action) =>
        action + (() => AppAudio.PlaySfx(SoundId.InterfaceClickNormal));

    /// <summary>For what deletes the map's save or replaces the map, which a save under way still needs.</summary>
    private static Action UnlessSaving(Action action) => () =>
    {
        // Checked at the press, not when the table is built. A press during a save is dropped, not
        // kept for later.
        if (!StateSaveLoading.IsSaving)
        {
            action();
        }
    };

    private static void EndTurn()
    {
        if (Session.State != InGameStateId.None)
        {
            return;
        }

        if (Session.IsMultiplayer)
        {
            Network.EndTurn();
        }
        else
        {
            AppFunctionsManager.EndofTurn(0);
        }

        // Reached only when the turn was really handed on, so a press in another state does not
        // count as a lesson learnt.
        AppData.Checkpoint?.TutorialHasClickedHourglass = true;
    }

    private static void LeaveForMenu() => SceneSwitcher.Begin(PresentationStateId.FadeoutLoadMenu);

    private static void Replay()
    {
        if (Session.IsMultiplayer)
        {
            LeaveForMenu();
        }
        else
        {
            LeaveMission(PresentationStateId.FadeOutLoadGameReplay);
        }
    }

    private static void LeaveMission(PresentationStateId scene)
    {
        AppAudio.PlaySfx(SoundId.InterfaceClick);
        // Deletes the map's save, so callers go through UnlessSaving.
        AppData.Checkpoint?.DeleteMapState();
        SceneSwitcher.Begin(scene);
    }

    private IEnumerable<KeyValuePair<UIElement, Action>> HeroCardActions() =>
        HeroCards.Select((card, index) => new KeyValuePair<UIElement, Action>(card, () => HighlightHeroCard(index)));
}
