namespace Vellmoor.Game.Screens.Game;

// The keyboard.
public sealed partial class GameControl
{
    public void OnAppKeyDown(KeyCode key)
    {
        var hero = AppData.Session?.HeroTurnRef;
        switch (key)
        {
            case >= KeyCode.Alpha1 and <= KeyCode.Alpha9 when key - KeyCode.Alpha1 < BeltIcons.Length:
                border_MouseLeftButtonUp(BeltIcons[key - KeyCode.Alpha1], null);
                break;
            case KeyCode.Escape when IsSelectingSpellTarget:
                EscapeTargetSelection();
                break;
            case KeyCode.Escape:
                MainPage.OnButtonClick(MainPage.MainMenuButton, new MouseButtonEventArgs());
                break;
            case KeyCode.E when hero is not null:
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

        _isReturnDown &= key != KeyCode.Return;
    }

    private void EscapeTargetSelection()
    {
        CancelTargetSelection();
        if (Session.State == InGameStateId.Dialogue)
        {
            AppFunctionsManager.ContinueDialogue();
        }
    }
}
