using System.Net;
using System.Net.Sockets;
using Vellmoor.Protocol;

namespace Vellmoor.Playtest.Crowds;

/// <summary>
/// One player of the crowd: logs in, is seated, chooses a hero, sends its numbered frames and notes what arrives.
/// </summary>
internal sealed class CrowdPeer(int frames) : IDisposable
{
    /// <summary>A frame carries its sender, its hero, the sender's match and its number; 0 is the choice.</summary>
    private const int NumberedLength = Wire.HeaderLength + 2 + sizeof(uint) + sizeof(int);

    private readonly PacketWriter _writer = new(NumberedLength);
    private readonly PacketReader _reader = new();
    private FramePeer? _peer;

    /// <summary>What it was doing when it finished or was stopped.</summary>
    public string Stage { get; private set; } = "connecting";

    public string? Failure { get; private set; }

    public bool IsDone { get; private set; }

    public uint Match { get; private set; }

    public byte Player { get; private set; }

    public byte Players { get; private set; }

    /// <summary>The frames of its match, each as its sender and number, in the order in which they arrived.</summary>
    public List<Receipt> Received { get; } = [];

    /// <summary>Frames that are not its match's: from another match, of another kind, or from nobody in it.</summary>
    public int Foreign { get; private set; }

    public bool IsSeated => Players > 0;

    public Arrivals Arrivals => new(IsSeated ? Match : null, Player, Received, Foreign);

    public async Task RunAsync(IPEndPoint server, CancellationToken deadline)
    {
        try
        {
            _peer = new FramePeer(await FramePeer.OpenAsync(server, deadline));
            await JoinAsync(deadline);
            await PlayAsync(deadline);
            (Stage, IsDone) = ("done", true);
        }
        catch (OperationCanceledException)
        {
            // The stage tells where it was held up.
        }
        catch (Exception error) when (error is IOException or SocketException or BadFrameException)
        {
            Failure = error.Message;
        }
    }

    public void Dispose() => _peer?.Dispose();

    private async Task JoinAsync(CancellationToken deadline)
    {
        Stage = "waiting for the greeting";
        await ExpectAsync(PacketId.ConnectedAccepted, deadline);
        Stage = "logging in";
        _writer.Begin(PacketId.LoginDetails);
        _writer.Write("Crowd");
        await SendAsync(deadline);
        await ExpectAsync(PacketId.LoginReply, deadline);
        if (_reader.ReadFunctionResultId() != NetFunctionResultId.Succesfull)
        {
            throw new IOException("the login was refused");
        }

        Stage = "waiting for a match";
        _writer.Begin(PacketId.FindGame);
        await SendAsync(deadline);
        await ExpectAsync(PacketId.StartGame, deadline);
        Match = _reader.ReadUInt();
        _reader.ReadInt();
        _reader.ReadInt();
        var players = _reader.ReadByte();
        Player = _reader.ReadByte();
        Players = players;
    }

    /// <summary>As in the game, nobody acts before all have chosen.</summary>
    private async Task PlayAsync(CancellationToken deadline)
    {
        var everyoneChose = new TaskCompletionSource();
        var receiving = ReceiveAllAsync(everyoneChose, deadline);
        try
        {
            await SendAllAsync(everyoneChose.Task, receiving, deadline);
        }
        finally
        {
            // What it received is counted once this returns, so the receiving must have ended by then.
            await Task.WhenAny(receiving);
        }

        await receiving;
    }

    private async Task SendAllAsync(Task everyoneChose, Task receiving, CancellationToken deadline)
    {
        Stage = "waiting for the choices";
        await SendNumberedAsync(0, deadline);
        if (await Task.WhenAny(everyoneChose, receiving) == receiving)
        {
            await receiving;
        }

        Stage = "sending";
        for (var number = 1; number <= frames; number++)
        {
            await SendNumberedAsync(number, deadline);
        }

        Stage = "receiving";
    }

    private async Task ReceiveAllAsync(TaskCompletionSource everyoneChose, CancellationToken deadline)
    {
        var expected = Players * (frames + 1);
        HashSet<Receipt> distinct = [];
        var choices = 0;
        while (distinct.Count < expected)
        {
            var frame = await _peer!.ReceiveAsync(deadline);
            if (ReadNumbered(frame) is not { } receipt)
            {
                Foreign++;
                continue;
            }

            Received.Add(receipt);
            if (distinct.Add(receipt) && receipt.Number == 0 && ++choices == Players)
            {
                everyoneChose.TrySetResult();
            }
        }
    }

    private Receipt? ReadNumbered(byte[] frame)
    {
        if (frame.Length != NumberedLength || _reader.Open(new PacketData(frame)) != PacketId.SelectHero)
        {
            return null;
        }

        var (player, hero) = (_reader.ReadByte(), _reader.ReadByte());
        var (match, number) = (_reader.ReadUInt(), _reader.ReadInt());
        return match == Match && player < Players && hero == player && number >= 0 && number <= frames
            ? new Receipt(player, number)
            : null;
    }

    /// <summary>
    /// A hero choice is the one kind that the server sends back to its sender too, so every player sees the whole
    /// order of its match.
    /// </summary>
    private ValueTask SendNumberedAsync(int number, CancellationToken deadline)
    {
        _writer.Begin(PacketId.SelectHero);
        _writer.Write(Player);
        _writer.Write(Player);
        _writer.Write(Match);
        _writer.Write(number);
        return SendAsync(deadline);
    }

    private ValueTask SendAsync(CancellationToken deadline)
    {
        _writer.End();
        return _peer!.SendAsync(_writer.ByteBuffer.ToArray(), deadline);
    }

    private async Task ExpectAsync(PacketId kind, CancellationToken deadline)
    {
        var frame = await _peer!.ReceiveAsync(deadline);
        if (_reader.Open(new PacketData(frame)) is var received && received != kind)
        {
            throw new IOException($"{kind} was expected, not {received}");
        }
    }
}
