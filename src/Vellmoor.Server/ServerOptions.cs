namespace Vellmoor.Server;

/// <summary>
/// Where the master server listens, how it fills a match, how many it lets in, how patient it is and how much it holds.
/// </summary>
public sealed record ServerOptions
{
    public const int MinPlayers = 2;

    public IPAddress Address { get; init; } = IPAddress.Loopback;

    /// <summary>0 takes any free port; <see cref="MasterServer.EndPoint"/> then tells which.</summary>
    public int Port { get; init; } = Wire.DefaultPort;

    public int Players { get; init; } = MinPlayers;

    /// <summary>
    /// Clients served at once. Fewer are let in where the process may not open enough descriptors for so many.
    /// </summary>
    public int MaxConnections { get; init; } = 1000;

    /// <summary>Clients served at once from one address, such as a household behind one router.</summary>
    public int MaxConnectionsPerAddress { get; init; } = 20;

    /// <summary>A client logs in as soon as it is greeted.</summary>
    public TimeSpan LoginLimit { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>A living client sends an alive beep every five seconds; only a whole frame counts.</summary>
    public TimeSpan SilenceLimit { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>How long the bytes of one frame may take to arrive once its first one has.</summary>
    public TimeSpan FrameLimit { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>How long a send to a client with full buffers may wait before it counts as not reading.</summary>
    public TimeSpan StallLimit { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>What a client may send before it counts as flooding.</summary>
    public SendBudget Budget { get; init; } = SendBudget.Game;

    /// <summary>
    /// The bytes that may wait to be sent to one client before it counts as not reading: more than the others of a
    /// full match may send it within their bursts and the stall limit.
    /// </summary>
    public int OutboxBytes { get; init; } = 256 * 1024;

    /// <summary>
    /// The bytes that may wait to be sent to all clients together, or null for a quarter of the memory that the
    /// process may have. Past it, the client furthest behind is dropped.
    /// </summary>
    public long? OutboxBytesInAll { get; init; }

    /// <summary>Draws the two seeds of each match; a seeded one makes the matches repeatable.</summary>
    public Random Seeds { get; init; } = Random.Shared;

    /// <summary>The clock of every limit.</summary>
    public TimeProvider Time { get; init; } = TimeProvider.System;
}
