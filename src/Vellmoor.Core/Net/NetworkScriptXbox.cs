namespace Vellmoor.Core.Net;

/// <summary>The transport of a console, which has no online service to reach.</summary>
public sealed class NetworkScriptXbox : NetworkScript
{
    public override void Connect() { }

    public override void Send() { }

    public override void Disconnect() { }

    public override void FindGame(bool friendsOnly) => ForgetMatch();

    public override void ReceiveByteData(byte[] bytes) { }

    public override void ExchangeAliveBeep() { }

    public override bool IsConnected() => true;
}
