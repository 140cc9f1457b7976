using System.Globalization;
using System.Net;
using Vellmoor.Protocol;

namespace Vellmoor.Core.Net;

/// <summary>The host and port of a master server.</summary>
public sealed record ServerAddress(string Host = "localhost", int Port = Wire.DefaultPort)
{
    /// <summary>Reads "host" or "host:port", or returns null. An IPv6 address with a port stands in brackets.</summary>
    public static ServerAddress? TryParse(string text)
    {
        if (IPEndPoint.TryParse(text, out var endPoint))
        {
            return new(endPoint.Address.ToString(), endPoint.Port == 0 ? Wire.DefaultPort : endPoint.Port);
        }

        return text.Split(':') switch
        {
            [var host] when IsHostName(host) => new(host),
            [var host, var port] when IsHostName(host) && TryParsePort(port, out var number) => new(host, number),
            _ => null,
        };
    }

    public override string ToString() => $"{Host} port {Port}";

    private static bool IsHostName(string text) => Uri.CheckHostName(text) != UriHostNameType.Unknown;

    private static bool TryParsePort(string text, out ushort port) =>
        ushort.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out port) && port > 0;
}
