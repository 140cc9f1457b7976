namespace Vellmoor.Server;

/// <summary>Where the master server listens, how it fills a match and how patient it is.</summary>
public sealed record ServerOptions
{
    public const int MinPlayers = 2;

    public IPAddress Address { get; init; } = IPAddress.Loopback;

    /// <summary>0 takes any free port; <see cref="MasterServer.EndPoint"/> then tells which.</summary>
    public int Port { get; init; } = Wire.DefaultPort;

    public int Players { get; init; } = MinPlayers;

    /// <summary>A living client sends an alive beep every five seconds.</summary>
    public TimeSpan SilenceLimit { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>How long a client with full buffers may hold up its match before it counts as not reading.</summary>
    public TimeSpan StallLimit { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>Draws the two seeds of each match; a seeded one makes the matches repeatable.</summary>
    public Random Seeds { get; init; } = Random.Shared;
}
