namespace Vellmoor.Core.Rules.Turn;

/// <summary>The handlers of the queued commands, and the state machine that plays a turn out.</summary>
public sealed partial class AppFunctions
{
    private static GameSession Session => AppData.Game;

    private static GameSessionData Data => Session.Data;
}
