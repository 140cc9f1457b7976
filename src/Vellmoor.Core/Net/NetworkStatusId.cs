namespace Vellmoor.Core.Net;

/// <summary>The state of the connection to the master server.</summary>
public enum NetworkStatusId
{
    NotConnected,
    Connecting,
    ConnectionFailed,
    Reconnecting,
    Connected,
}
