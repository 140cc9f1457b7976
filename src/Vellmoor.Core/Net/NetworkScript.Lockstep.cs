namespace Vellmoor.Core.Net;

// What keeps the peers in step. Between animations the game comes to rest and waits for exactly one player. Whatever
// changes the rules' state, a local action as much as a received frame, is applied only at rest and one at a time,
// so every peer passes through the same rests however fast it draws and however late its frames arrive.
public abstract partial class NetworkScript
{
    private const float IdleTurnSeconds = 20;
    private const float IdleHeroChoiceSeconds = 50;

    /// <summary>
    /// A rest counts only once it has lasted through a whole pass of the state machine, which may still turn it into
    /// a defeat or a victory.
    /// </summary>
    private const int PassesToSettle = 2;

    private GameSession? _loadedSession;
    private int _passesAtRest;

    /// <summary>The one player who may move the game on, if it is at rest and all have their heroes.</summary>
    public GamePlayer? AwaitedPlayer => IsAtRest && HaveAllPlayersSelectedHero() ? Players.Find(HasTheMove) : null;

    /// <summary>Whether the local player may now act with the turn hero.</summary>
    public bool CanAct => IsWaitingFor(MyPlayer, InGameStateId.None);

    public bool CanRollSkull => IsWaitingFor(MyPlayer, InGameStateId.MorthainInterventionRollSkull);

    /// <summary>How long the local player may still think before the turn is ended for them.</summary>
    public float SecondsLeftToAct => IdleTurnSeconds - LastTimeSendPacketTimer;

    /// <summary>The match's game from the end of its level load, for as long as it is being played.</summary>
    private GameSession? Match =>
        _loadedSession == AppData.Session && AppData.State == AppState.Game ? _loadedSession : null;

    /// <summary>Without the line to the others the match cannot go on, so it never comes to rest for anyone.</summary>
    private bool IsIdle =>
        Match?.State is InGameStateId.None or InGameStateId.MorthainInterventionRollSkull
        && !AppFunctionsManager.HasPendingCommands
        && IsConnected();

    private bool IsAtRest => _passesAtRest >= PassesToSettle && IsIdle;

    private bool HasTheMove(GamePlayer player) => Match?.State == InGameStateId.None
        ? AppSupportFunctions.IsMultiplayerHeroTurnForPlayerIndex(player.PlayerIndex)
        : AppSupportFunctions.IsMultiplayerHeroSummonedForSkullofFate(player.PlayerIndex);

    private bool IsWaitingFor(GamePlayer? player, InGameStateId state) =>
        player is not null && Match?.State == state && AwaitedPlayer == player;

    private void WatchForRest() => _passesAtRest = IsIdle ? Math.Min(_passesAtRest + 1, PassesToSettle) : 0;

    private void EndRest() => _passesAtRest = 0;

    /// <summary>
    /// A player counts as gone only once all their frames are applied, so the next wait for them is the same point of
    /// the game on every peer.
    /// </summary>
    private void ActForDepartedPlayer()
    {
        if (AwaitedPlayer is not { HasDisconnected: true } player || Match is not { } session)
        {
            return;
        }

        if (session.State == InGameStateId.MorthainInterventionRollSkull)
        {
            AppFunctionsManager.RollSkull();
        }
        else if (session.HeroTurnRef is { IsDead: false, IsExitedDungeon: false, IsHidden: false } hero
            && hero == session.HeroRefs[player.PlayerIndex])
        {
            AppFunctionsManager.PlayerLeftGame(player.PlayerIndex);
        }
        else
        {
            // There is no hero to take out of play, but the turn must still pass.
            AppFunctionsManager.EndofTurn(0);
        }

        EndRest();
    }

    private void ActForIdlePlayer(float timeElapsed)
    {
        var isChoosing = IsIdle && MyPlayer is { HasSelectedHero: false };
        if (!isChoosing && !CanAct && !CanRollSkull)
        {
            return;
        }

        LastTimeSendPacketTimer += timeElapsed;
        if (LastTimeSendPacketTimer < (isChoosing ? IdleHeroChoiceSeconds : IdleTurnSeconds))
        {
            return;
        }

        if (isChoosing)
        {
            SelectHero(FirstFreeHero());
        }
        else if (CanAct)
        {
            EndTurn();
        }
        else
        {
            RollSkull();
        }
    }

    private byte FirstFreeHero() =>
        Enumerable.Range(0, HeroCardIds.Count).Select(i => (byte)i).FirstOrDefault(IsHeroAvailableToSelect);
}
