namespace Vellmoor.Core;

/// <summary>The states of the title menu, its steps of going online included.</summary>
public enum MainMenuStatusId
{
    None,
    DefaultButtons,
    ContinueStartNewGame,
    SelectMultiplayerMode,
    SelectMapType,
    ConnectingToServer,
    LookingForGame,
    ConnectionAccepted,
    LogingInToServer,
    LoginAccepted,
    LoginFailed,
    ConnectionFailed,
    FAndCloseNetwork,
    GameFoundGetReady,
    DisconnectAndCloseNetwork,
    ConfirmDeleteSave,
}
