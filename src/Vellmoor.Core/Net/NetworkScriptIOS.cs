using Vellmoor.Protocol;

namespace Vellmoor.Core.Net;

/// <summary>The transport for a platform game service that delivers whole packets; no bytes leave it yet.</summary>
public sealed class NetworkScriptIOS : NetworkScript
{
    public override void Connect() { }

    public override void Send() => LastTimeSendPacketTimer = 0;

    public override void SendToServerOnly() => LastTimeSendPacketTimer = 0;

    public override void Disconnect() { }

    public override void FindGame(bool friendsOnly) => ForgetMatch();

    public override void ReceiveByteData(byte[] bytes)
    {
        lock (LockObject)
        {
            Packets.Add(new PacketData(bytes));
        }
    }

    public override void ExchangeAliveBeep() { }

    public override bool IsConnected() => true;

    // Without a master server, one of the peers settles the hero choices and passes them on.
    protected override void SendHeroChoice() => SendToServerOnly();

    protected override void OnHeroChosen(byte playerIndex, byte heroIndex)
    {
        BuildHeroChoice(playerIndex, heroIndex);
        Send();
    }
}
