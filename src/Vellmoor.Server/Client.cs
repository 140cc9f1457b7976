namespace Vellmoor.Server;

/// <summary>What the server does with one client's frames, from the login to the match.</summary>
internal sealed class Client(Connection connection, Lobby lobby)
{
    private readonly PacketReader _reader = new();
    private volatile Seat? _seat;

    /// <summary>Set by the lobby, on the thread of whichever client completes the match.</summary>
    public Seat? Seat
    {
        get => _seat;
        set => _seat = value;
    }

    public void Send(PacketData packet) => connection.Send(packet);

    /// <summary>Any kind not named here, those that only a server may send among them, is ignored.</summary>
    public ValueTask HandleAsync(PacketData packet) => _reader.Open(packet) switch
    {
        PacketId.LoginDetails => LogInAsync(),
        PacketId.FindGame when connection.IsLoggedIn => FindGameAsync(),
        PacketId.SelectHero => RelayAsync(packet, toSenderToo: true),
        PacketId.Chat or PacketId.ChangeCharacter => RelayAsync(packet, toSenderToo: false),
        var kind and (PacketId.OnPlayerIssuedCommand or PacketId.PlayerEndTurn or PacketId.RollSkull
            or PacketId.CastSpell) => RelayAsync(packet, toSenderToo: false, kind),
        _ => ValueTask.CompletedTask,
    };

    public override string ToString() => $"{connection.RemoteEndPoint}";

    private ValueTask LogInAsync()
    {
        // There are no accounts: any name will do, as long as there is one.
        _reader.ReadString();
        connection.IsLoggedIn = true;
        Send(ServerFrames.LoginAccepted);
        return ValueTask.CompletedTask;
    }

    private ValueTask FindGameAsync()
    {
        lobby.Join(this);
        return ValueTask.CompletedTask;
    }

    /// <param name="turnBound">The kind of a frame that ends with the turn in which its sender acted.</param>
    private ValueTask RelayAsync(PacketData packet, bool toSenderToo, PacketId? turnBound = null)
    {
        if (Seat is not { } seat)
        {
            return ValueTask.CompletedTask;
        }

        if (_reader.ReadByte() != seat.PlayerIndex)
        {
            throw new BadFrameException("it sent a frame under another player's index");
        }

        var turn = turnBound is { } kind ? TurnBoundFrames.ReadTurn(kind, _reader) : (int?)null;
        return seat.Match.RelayAsync(packet, except: toSenderToo ? null : this, turn);
    }
}
