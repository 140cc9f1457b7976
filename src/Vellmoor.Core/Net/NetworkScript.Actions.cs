using Vellmoor.Protocol;

namespace Vellmoor.Core.Net;

// What the local player does in a match. Each method applies its action here and tells the other peers, or does
// neither when the game is not waiting for it.
public abstract partial class NetworkScript
{
    /// <summary>The most characters that are sure to fit one frame.</summary>
    private const int MaxChatLength = Wire.MaxFrameLength / 4;

    private byte MyIndex => MyPlayer?.PlayerIndex ?? 0;

    public void ActOnTile(GridCell cell)
    {
        if (!CanAct || Match is not { HeroTurnRef: { } hero } session)
        {
            return;
        }

        AppFunctionsManager.PerformActionOnTile(hero, cell, MyIndex);
        BeginRelayed(PacketId.OnPlayerIssuedCommand);
        WriteCell(cell);
        Writer.Write(hero.UniqueNetworkUid);
        SendTurnBound(session);
    }

    /// <summary>Uses one of the turn hero's powers; an instant power has no targets.</summary>
    public void CastSpell(ItemHolder holder, IReadOnlyList<GridCell> targets)
    {
        if (!CanAct || Match is not { HeroTurnRef: { } hero } session)
        {
            return;
        }

        var itemIndex = hero.Items.IndexOf(holder);
        if (!TryQueueSpell(hero, itemIndex, [.. targets]))
        {
            return;
        }

        BeginRelayed(PacketId.CastSpell);
        Writer.Write(hero.UniqueNetworkUid);
        Writer.Write((byte)itemIndex);
        Writer.Write((byte)targets.Count);
        foreach (var cell in targets)
        {
            WriteCell(cell);
        }

        SendTurnBound(session);
    }

    public void EndTurn()
    {
        if (CanAct && Match is { } session)
        {
            AppFunctionsManager.EndofTurn(0);
            SendWithTurnHero(PacketId.PlayerEndTurn, session);
        }
    }

    public void RollSkull()
    {
        if (CanRollSkull && Match is { } session)
        {
            AppFunctionsManager.RollSkull();
            SendWithTurnHero(PacketId.RollSkull, session);
        }
    }

    /// <summary>
    /// Swaps a hero who has not moved yet for the next class. The packet names no turn, so only the player for whom
    /// the game waits can be sure that every peer applies it at the same point.
    /// </summary>
    public void ChangeCharacter()
    {
        if (CanAct && Match?.HeroRefs[MyIndex] is { PostionChangedOnce: false })
        {
            AppSupportFunctions.ChangeCharacterForPlayerDynamically(MyIndex, null);
            EndRest();
            BeginRelayed(PacketId.ChangeCharacter);
            EndAndSend();
        }
    }

    /// <summary>Asks for one of <see cref="HeroCardIds"/>. It takes effect when the server echoes it.</summary>
    public void SelectHero(byte heroIndex)
    {
        if (MyPlayer is { HasSelectedHero: false })
        {
            BuildHeroChoice(MyIndex, heroIndex);
            SendHeroChoice();
        }
    }

    public void Chat(string text)
    {
        if (text.Length == 0 || Match is not { } session)
        {
            return;
        }

        var line = text[..Math.Min(text.Length, MaxChatLength)];
        ScriptComponent.CharacterTalkLongSpeech(session.HeroRefs[MyIndex], line);
        BeginRelayed(PacketId.Chat);
        Writer.Write(line);
        EndAndSend();
    }

    /// <summary>Sends the hero choice in <see cref="Writer"/> to whoever settles ties.</summary>
    protected virtual void SendHeroChoice() => Send();

    protected void BuildHeroChoice(byte playerIndex, byte heroIndex)
    {
        Writer.Begin(PacketId.SelectHero);
        Writer.Write(playerIndex);
        Writer.Write(heroIndex);
        Writer.End();
    }

    private static bool TryQueueSpell(MapObject caster, int itemIndex, GridCell[] targets)
    {
        var holder = caster.Items.ElementAtOrDefault(itemIndex);
        if (holder?.Object.GetComponent<SpecialPowerComponent>() is not { } power)
        {
            return false;
        }

        AppFunctionsManager.CastSpell(caster, power, holder, targets.Length == 0 ? null : targets);
        return true;
    }

    private void BeginRelayed(PacketId kind)
    {
        Writer.Begin(kind);
        Writer.Write(MyIndex);
    }

    private void WriteCell(GridCell cell)
    {
        Writer.Write(cell.X);
        Writer.Write(cell.Y);
    }

    private void SendWithTurnHero(PacketId kind, GameSession session)
    {
        BeginRelayed(kind);
        Writer.Write(session.HeroTurnRef?.UniqueNetworkUid ?? 0);
        SendTurnBound(session);
    }

    private void SendTurnBound(GameSession session)
    {
        Writer.Write(session.Turn);
        EndAndSend();
        EndRest();
    }

    private void EndAndSend()
    {
        Writer.End();
        Send();
    }
}
