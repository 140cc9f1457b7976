namespace Vellmoor.Server;

/// <summary>What the server does with one client's frames, from the login to the match.</summary>
internal sealed class Client(Connection connection, Lobby lobby)
{
    private readonly PacketReader _reader = new();
    private volatile Seat? _seat;
    private bool _isLoggedIn;

    /// <summary>Set by the lobby, on the thread of whichever client completes the match.</summary>
    public Seat? Seat
    {
        get => _seat;
        set => _seat = value;
    }

    public ValueTask SendAsync(PacketData packet) => connection.SendAsync(packet);

    /// <summary>Any kind not named here, those that only a server may send among them, is ignored.</summary>
    public ValueTask HandleAsync(PacketData packet) => _reader.Open(packet) switch
    {
        PacketId.LoginDetails => LogInAsync(),
        PacketId.FindGame when _isLoggedIn => lobby.JoinAsync(this),
        PacketId.SelectHero => RelayAsync(packet, toSenderToo: true),
        PacketId.Chat or PacketId.OnPlayerIssuedCommand or PacketId.PlayerEndTurn or PacketId.RollSkull
            or PacketId.CastSpell or PacketId.ChangeCharacter => RelayAsync(packet, toSenderToo: false),
        _ => ValueTask.CompletedTask,
    };

    public override string ToString() => $"{connection.RemoteEndPoint}";

    private ValueTask LogInAsync()
    {
        // There are no accounts: any name will do, as long as there is one.
        _reader.ReadString();
        _isLoggedIn = true;
        return SendAsync(ServerFrames.LoginAccepted);
    }

    private ValueTask RelayAsync(PacketData packet, bool toSenderToo)
    {
        if (Seat is not { } seat)
        {
            return ValueTask.CompletedTask;
        }

        if (_reader.ReadByte() != seat.PlayerIndex)
        {
            throw new BadFrameException("it sent a frame under another player's index");
        }

        return seat.Match.RelayAsync(packet, except: toSenderToo ? null : this);
    }
}
