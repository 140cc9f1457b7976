using System.Diagnostics.CodeAnalysis;
using Vellmoor.Protocol;

namespace Vellmoor.Core.Net;

public abstract partial class NetworkScript
{
    /// <summary>Kinds that are not listed are ignored.</summary>
    private static readonly Dictionary<PacketId, Func<NetworkScript, Handling>> _handlers = new()
    {
        [PacketId.ConnectedAccepted] = _ => MoveMenuTo(MainMenuStatusId.ConnectionAccepted),
        [PacketId.LoginReply] = net => net.OnLoginReply(),
        [PacketId.StartGame] = net => net.OnStartGame(),
        [PacketId.StartGameIOS] = net => net.OnStartGameIOS(),
        [PacketId.Chat] = net => net.OnChat(),
        [PacketId.SelectHero] = net => net.AtRest(net.OnSelectHero),
        [PacketId.ChangeCharacter] = net => net.AtRest(net.OnChangeCharacter),
        [PacketId.PlayerLeftGame] = net => net.AtRest(net.OnPlayerLeftGame),
        [PacketId.OnPlayerIssuedCommand] = net => net.AtRest(net.OnPlayerIssuedCommand),
        [PacketId.CastSpell] = net => net.AtRest(net.OnCastSpell),
        [PacketId.PlayerEndTurn] = net => net.AtRest(net.OnPlayerEndTurn),
        [PacketId.RollSkull] = net => net.AtRest(net.OnRollSkull),
    };

    private float _timeOfPass;

    private enum Handling
    {
        Done,

        /// <summary>The frame is tried again in the next pass, ahead of those that arrive later.</summary>
        HeldBack,

        /// <summary>
        /// The frame was read at a rest and changes nothing there, so the rest goes on. The verdict rests only on what
        /// every peer has at the same rest.
        /// </summary>
        Unchanged,
    }

    private void DispatchPackets(float now)
    {
        _timeOfPass = now;
        _framesForNextTurn = 0;
        var taken = 0;
        try
        {
            while (taken < Packets.Count)
            {
                var packet = Packets[taken++];
                if (Dispatch(packet) == Handling.HeldBack)
                {
                    RedoPackets.Add(packet);
                }
            }
        }
        finally
        {
            // Whatever goes wrong, no frame is applied a second time.
            Packets.RemoveRange(0, taken);
            Packets.InsertRange(0, RedoPackets);
            RedoPackets.Clear();
        }
    }

    private Handling Dispatch(PacketData packet)
    {
        var kind = PacketId.None;
        try
        {
            kind = Reader.Open(packet);
            var handling = _handlers.TryGetValue(kind, out var handle) ? handle(this) : Handling.Done;
            if (handling != Handling.HeldBack)
            {
                Log.Debug(kind.ToString());
            }

            return handling;
        }
        catch (BadFrameException error)
        {
            Log.Warning($"Dropped a {kind} frame: {error.Message}.");
            return Handling.Done;
        }
    }

    /// <summary>
    /// Applying one frame ends the rest, which holds back those behind it and keeps their order. A frame that changes
    /// nothing leaves the rest as it was, so that a flood of them costs the awaited player neither moves nor time.
    /// </summary>
    private Handling AtRest(Func<GameSession, Handling> handle)
    {
        RequireMatch();
        var handling = IsAtRest && Match is { } session ? handle(session) : Handling.HeldBack;
        if (handling == Handling.Done)
        {
            EndRest();
        }

        return handling;
    }

    private void RequireMatch() => Require(Players.Count > 0, "no match has begun");

    private static void Require([DoesNotReturnIf(false)] bool condition, string fault)
    {
        if (!condition)
        {
            throw new BadFrameException(fault);
        }
    }
}
