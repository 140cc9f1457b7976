namespace Vellmoor.Server;

/// <summary>The frames that a client sends in its turn, each of which ends with that turn's number.</summary>
internal static class TurnBoundFrames
{
    /// <summary>Reads the rest of a frame after its player index, as a client does, and returns its turn.</summary>
    /// <exception cref="BadFrameException">The frame is too short for its kind.</exception>
    public static int ReadTurn(PacketId kind, PacketReader reader)
    {
        switch (kind)
        {
            case PacketId.OnPlayerIssuedCommand:
                SkipCell(reader);
                reader.ReadUInt();
                break;
            case PacketId.CastSpell:
                reader.ReadUInt();
                reader.ReadByte();
                for (var targets = reader.ReadByte(); targets > 0; targets--)
                {
                    SkipCell(reader);
                }

                break;
            default:
                reader.ReadUInt();
                break;
        }

        return reader.ReadInt();
    }

    private static void SkipCell(PacketReader reader)
    {
        reader.ReadInt();
        reader.ReadInt();
    }
}
