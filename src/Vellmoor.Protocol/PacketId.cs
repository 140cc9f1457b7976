namespace Vellmoor.Protocol;

/// <summary>The kind of a frame; the numbers are part of the wire format.</summary>
public enum PacketId
{
    None = 0,
    Echo = 1,
    HelloWorld = 2,

    /// <summary>Client to server: string account name.</summary>
    LoginDetails = 3,

    /// <summary>Server to client: byte <see cref="NetFunctionResultId"/>.</summary>
    LoginReply = 4,

    Error = 5,

    /// <summary>Relayed: byte player, string text.</summary>
    Chat = 6,

    /// <summary>Client to server, without payload.</summary>
    FindGame = 7,

    /// <summary>
    /// Server to client: uint match number, int rules seed, int level seed, byte player count, byte own index.
    /// </summary>
    StartGame = 8,

    /// <summary>Relayed: byte player, int cell x, int cell y, uint hero uid, int turn.</summary>
    OnPlayerIssuedCommand = 9,

    /// <summary>Server to client, without payload.</summary>
    ConnectedAccepted = 10,

    /// <summary>Server to client: byte player.</summary>
    PlayerLeftGame = 11,

    /// <summary>Relayed: byte player, uint hero uid, int turn.</summary>
    PlayerEndTurn = 12,

    /// <summary>Relayed: byte player, uint hero uid, int turn.</summary>
    RollSkull = 13,

    /// <summary>
    /// Relayed: byte player, uint caster uid, byte item index, byte n, n times (int cell x, int cell y), int turn.
    /// </summary>
    CastSpell = 14,

    /// <summary>From a platform game service: int rules seed, int level seed, byte n, n player id strings.</summary>
    StartGameIOS = 15,

    Count = 16,

    /// <summary>Relayed: byte player.</summary>
    ChangeCharacter = 17,

    /// <summary>Client to server, without payload.</summary>
    AliveBeep = 18,

    /// <summary>Relayed to the sender too, so that the server's order settles a tie: byte player, byte hero.</summary>
    SelectHero = 19,

    /// <summary>Client to server, without payload.</summary>
    LoadGameCompleted = 20,
}
