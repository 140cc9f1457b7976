/*
 * Builds the server's frames, all through Build, which sets the payload between Begin and End. The
 * two frames without variable content are built once and shared, while the others are built anew
 * on each call.
 */
namespace Vellmoor.Server;

/// <summary>The frames that only a server may send.</summary>
internal static class ServerFrames
{
    private const int LongestFrame = 32;

    public static PacketData ConnectedAccepted { get; } = Build(PacketId.ConnectedAccepted, _ => { });

    public static PacketData LoginAccepted { get; } =
        Build(PacketId.LoginReply, writer => writer.Write(NetFunctionResultId.Succesfull));

    /// <summary>
    /// The order of the writes is the order on the wire. Count and index are cut to one byte, so
    /// both must lie within 0 to 255.
    /// </summary>
    public static PacketData StartGame(uint match, int rulesSeed, int levelSeed, int playerCount, int playerIndex) =>
        Build(PacketId.StartGame, writer =>
        {
            writer.Write(match);
            writer.Write(rulesSeed);
            writer.Write(levelSeed);
            writer.Write((byte)playerCount);
            writer.Write((byte)playerIndex);
        });

    public static PacketData PlayerLeftGame(byte playerIndex) =>
        Build(PacketId.PlayerLeftGame, writer => writer.Write(playerIndex));

    private static PacketData Build(PacketId kind, Action<PacketWriter> writePayload)
    {
        var writer = new PacketWriter(LongestFrame);
        writer.Begin(kind);
        writePayload(writer);
        writer.End();
        // The spread copies the bytes, so the frame does not share the writer's buffer.
        return new PacketData([.. writer.ByteBuffer]);
    }
}
