using Vellmoor.Protocol;

namespace Vellmoor.Core.Net;

// What the other players do. A handler reads its whole frame before it changes anything.
public abstract partial class NetworkScript
{
    /// <summary>
    /// How many frames of the next turn a pass holds back at most. The server passes a match's frames on in one order,
    /// so at a rest the next honest frame is of this turn. Beyond a few, such frames would fill the inbox for good and
    /// leave the awaited one unread.
    /// </summary>
    private const int MaxFramesForNextTurn = 32;

    /// <summary>The frames of the next turn that the current pass has held back.</summary>
    private int _framesForNextTurn;

    /// <summary>Called once a player's hero choice has taken effect.</summary>
    protected virtual void OnHeroChosen(byte playerIndex, byte heroIndex)
    {
    }

    /// <summary>Talk changes no rule, so it need not wait for a rest.</summary>
    private Handling OnChat()
    {
        RequireMatch();
        if (Match is not { } session)
        {
            return Handling.HeldBack;
        }

        var hero = HeroOf(ReadSender(), session);
        ScriptComponent.CharacterTalkLongSpeech(hero, Reader.ReadString());
        return Handling.Done;
    }

    /// <summary>
    /// Choices are settled in the order in which the server passes them on, which is the same for every peer. One that
    /// comes too late, for a player who has chosen or for a hero who is taken, changes nothing.
    /// </summary>
    private Handling OnSelectHero(GameSession session)
    {
        var player = ReadSender();
        var heroIndex = Reader.ReadByte();
        Require(heroIndex < HeroCardIds.Count, "there is no such hero");
        if (player.HasSelectedHero || !IsHeroAvailableToSelect(heroIndex))
        {
            return Handling.Unchanged;
        }

        AppSupportFunctions.ChangeCharacterForPlayerDynamically(player.PlayerIndex, HeroCardIds[heroIndex]);
        player.SelectedHeroIndex = heroIndex;
        player.HasSelectedHero = true;
        OnHeroChosen(player.PlayerIndex, heroIndex);
        return Handling.Done;
    }

    /// <summary>
    /// The frame names no turn. As in the sender's own game, it counts only where the game allows a change and waits
    /// for that player, whose move every peer awaits at the same rest.
    /// </summary>
    private Handling OnChangeCharacter(GameSession session)
    {
        var player = ReadSender();
        Require(session.AllowChangeCharacter, "this game allows no change of hero");
        Require(IsWaitingFor(player, InGameStateId.None), "the game is not waiting for that player");
        Require(!HeroOf(player, session).PostionChangedOnce, "the hero has already moved");
        AppSupportFunctions.ChangeCharacterForPlayerDynamically(player.PlayerIndex, null);
        return Handling.Done;
    }

    /// <summary>The hero stays in play until the game next waits for this player.</summary>
    private Handling OnPlayerLeftGame(GameSession session)
    {
        var player = ReadPlayer();
        player.HasDisconnected = true;
        ScriptComponent.CharacterTalkLongSpeech(HeroOf(player, session), "I have left the game. Go on without me!");
        return Handling.Done;
    }

    private Handling OnPlayerIssuedCommand(GameSession session)
    {
        var (player, cell, uid) = (ReadSender(), ReadCell(), Reader.ReadUInt());
        return InItsTurn(session, () =>
            AppFunctionsManager.PerformActionOnTile(ActingHero(player, uid, session), cell, player.PlayerIndex));
    }

    private Handling OnCastSpell(GameSession session)
    {
        var (player, uid, itemIndex) = (ReadSender(), Reader.ReadUInt(), Reader.ReadByte());
        var targets = ReadList(ReadCell);
        return InItsTurn(session, () =>
            Require(TryQueueSpell(ActingHero(player, uid, session), itemIndex, targets), "there is no such power"));
    }

    private Handling OnPlayerEndTurn(GameSession session)
    {
        var (player, uid) = (ReadSender(), Reader.ReadUInt());
        return InItsTurn(session, () =>
        {
            ActingHero(player, uid, session);
            LastTimeSendPacketTimer = 0;
            AppFunctionsManager.EndofTurn(0);
        });
    }

    private Handling OnRollSkull(GameSession session)
    {
        var (player, _) = (ReadSender(), Reader.ReadUInt());
        return InItsTurn(session, () =>
        {
            Require(IsWaitingFor(player, InGameStateId.MorthainInterventionRollSkull), "the player was not summoned");
            AppFunctionsManager.RollSkull();
        });
    }

    /// <summary>
    /// Reads the turn number that ends a turn-bound frame, and acts if that turn has come. A frame is tried only at a
    /// rest, where every peer waits for the same player, so no honest sender is more than a turn ahead: a frame of the
    /// next turn waits for it, and a later one would wait for ever.
    /// </summary>
    private Handling InItsTurn(GameSession session, Action act)
    {
        var turn = Reader.ReadInt();
        if (turn > session.Turn)
        {
            Require(turn - 1 == session.Turn, "its turn lies beyond the next");
            Require(++_framesForNextTurn <= MaxFramesForNextTurn, "too many frames wait for the next turn");
            return Handling.HeldBack;
        }

        Require(turn == session.Turn, "its turn has passed");
        act();
        return Handling.Done;
    }

    private MapObject ActingHero(GamePlayer player, uint uid, GameSession session)
    {
        Require(IsWaitingFor(player, InGameStateId.None), "the game is not waiting for that player");
        return session.HeroTurnRef is { } hero && hero.UniqueNetworkUid == uid
            ? hero
            : throw new BadFrameException("it names a hero who is not the player's");
    }

    private static MapObject HeroOf(GamePlayer player, GameSession session) =>
        session.HeroRefs.ElementAtOrDefault(player.PlayerIndex) ?? throw new BadFrameException("there is no such hero");

    private GamePlayer ReadPlayer() =>
        Players.ElementAtOrDefault(Reader.ReadByte()) ?? throw new BadFrameException("there is no such player");

    private GamePlayer ReadSender()
    {
        var player = ReadPlayer();
        player.TimeLastMessageActionReceived = _timeOfPass;
        return player;
    }

    private GridCell ReadCell() => new(Reader.ReadInt(), Reader.ReadInt());

    /// <summary>Reads a one-byte count and that many entries.</summary>
    private T[] ReadList<T>(Func<T> readEntry) => [.. Enumerable.Range(0, Reader.ReadByte()).Select(_ => readEntry())];
}
