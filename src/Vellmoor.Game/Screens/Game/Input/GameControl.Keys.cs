/*
 * Turns key presses into the actions that buttons and taps also trigger. The first matching case
 * wins, so Escape ends an aim before it closes the encyclopedia, and presses the main menu button
 * only when neither applies. Return works across two events: the press sets a flag that the
 * release reads.
 */
namespace Vellmoor.Game.Screens.Game;

// The keyboard.
public sealed partial class GameControl
{
    public void OnAppKeyDown(KeyCode key)
    {
        // While a panel covers the bottom bar, the keys that stand for its buttons are off too.
        var hero = AppData.Session?.HeroTurnRef;
        var isBarInReach = hero is not null && !IsPausePanelOpen && !IsEncyclopediaOpen;
        switch (key)
        {
            case >= KeyCode.Alpha1 and <= KeyCode.Alpha9 when isBarInReach:
                // The difference is the slot counted from zero: key 1 gives 0 and key 3 gives 2.
                PressBeltKey(key - KeyCode.Alpha1);
                break;
            case KeyCode.Escape when IsSelectingSpellTarget:
                EscapeTargetSelection();
                break;
            // A panel that is sliding out is as good as closed: Escape is for the one that comes or stays.
            case KeyCode.Escape when IsEncyclopediaOpen && EncyclopediaAnimator.IsTowardsMax
                && !MainPage.IsPausePanelStaying:
                OnButtonClick(CloseEncyclopediaButton, null);
                break;
            case KeyCode.Escape:
                MainPage.OnButtonClick(MainPage.MainMenuButton, new MouseButtonEventArgs());
                break;
            case KeyCode.E when isBarInReach:
                EndTurn();
                break;
            case KeyCode.Space when hero is not null:
                MapControl.CenterToObject(hero, CenterAnimationId.Default);
                break;
            case KeyCode.Return:
                _isReturnDown = true;
                break;
        }
    }

    public void OnAppKeyUp(KeyCode key)
    {
        if (key == KeyCode.Return && _isReturnDown && AppData.Session is { IsMultiplayer: true })
        {
            BeginChatLine(MultiplayerSpeechPanel, ChatEnterRightMessage);
        }

        // Cleared after the test above, and in single player too, so that a release without a
        // press seen here opens no chat line.
        _isReturnDown &= key != KeyCode.Return;
    }

    private void PressBeltKey(int slot)
    {
        // Belts shorter than nine slots leave the higher keys without effect. The rest pass the
        // same checks as a click.
        if (slot < BeltIcons.Length)
        {
            border_MouseLeftButtonUp(BeltIcons[slot], null);
        }
    }

    private void EscapeTargetSelection()
    {
        CancelTargetSelection();
        // An aim may still be open when a dialogue runs, so one Escape both drops the aim and
        // moves the dialogue on.
        if (Session.State == InGameStateId.Dialogue)
        {
            AppFunctionsManager.ContinueDialogue();
        }
    }
}
