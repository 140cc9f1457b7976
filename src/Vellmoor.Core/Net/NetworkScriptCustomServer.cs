using System.Net;
using Vellmoor.Protocol;

namespace Vellmoor.Core.Net;

/// <summary>The transport that reaches the other players through the master server, over TCP.</summary>
/// <param name="lookUp">Finds a host's addresses; the system's name lookup when none is given.</param>
public sealed class NetworkScriptCustomServer(Func<string, CancellationToken, Task<IPAddress[]>>? lookUp = null)
    : NetworkScript
{
    private readonly Func<string, CancellationToken, Task<IPAddress[]>> _lookUp = lookUp ?? Dns.GetHostAddressesAsync;
    private ServerConnection? _connection;

    public override NetworkStatusId Status => _connection?.Status ?? NetworkStatusId.NotConnected;

    /// <summary>Starts connecting to the configured server and returns at once.</summary>
    public override void Connect() => Connect(AppConfiguration.Current.MasterServer);

    public void Connect(ServerAddress server)
    {
        Disconnect();
        RestartServerDeadline();
        _connection = new ServerConnection(server, _lookUp, Packets, LockObject);
    }

    public override void Send()
    {
        if (!TrySend())
        {
            Log.Warning("A frame was lost, as there is no connection to the server.");
        }

        LastTimeSendPacketTimer = 0;
    }

    public override void Disconnect()
    {
        lock (LockObject)
        {
            _connection?.Close();
            _connection = null;
            Packets.Clear();
        }
    }

    public override void FindGame(bool friendsOnly)
    {
        ForgetMatch();
        BuildPacket(PacketId.FindGame);
        Send();
    }

    /// <summary>Frames arrive through the socket alone.</summary>
    public override void ReceiveByteData(byte[] bytes)
    {
    }

    public override void ExchangeAliveBeep()
    {
        if (IsConnected())
        {
            BuildPacket(PacketId.AliveBeep);
            TrySend();
        }
    }

    public override bool IsConnected() => Status == NetworkStatusId.Connected;

    private bool TrySend() => _connection?.TrySend([.. Writer.ByteBuffer]) ?? false;
}
