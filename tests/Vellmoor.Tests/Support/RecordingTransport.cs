/*
 * Stands in for the network: the test hands in incoming frames, which queue in Packets, and reads
 * back from Sent what the game wrote out.
 */
namespace Vellmoor.Tests.Support;

/// <summary>A transport whose test plays the server.</summary>
internal sealed class RecordingTransport : NetworkScript
{
    public List<byte[]> Sent { get; } = [];

    /// <summary>Whether the line to the server holds.</summary>
    public bool IsLineUp { get; set; } = true;

    public void Receive(params byte[][] frames) => Array.ForEach(frames, ReceiveByteData);

    public override void ReceiveByteData(byte[] bytes) => Packets.Add(new PacketData(bytes));

    public override void Send()
    {
        // The spread copies the buffer, so later writes to Writer leave the recorded frame as it
        // was.
        Sent.Add([.. Writer.ByteBuffer]);
        LastTimeSendPacketTimer = 0;
    }

    public override void Connect() { }

    public override void Disconnect() { }

    public override void FindGame(bool friendsOnly) { }

    public override void ExchangeAliveBeep() { }

    public override bool IsConnected() => IsLineUp;
}
