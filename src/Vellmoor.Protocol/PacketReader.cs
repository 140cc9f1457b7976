using System.Buffers.Binary;
using System.Text;

namespace Vellmoor.Protocol;

/// <summary>A cursor over one frame; reading past its end throws <see cref="BadFrameException"/>.</summary>
public sealed class PacketReader
{
    public byte[] Data = [];
    public int BufferIndex;

    /// <summary>Starts on a frame and reads its header, leaving the cursor on the payload.</summary>
    public PacketId Open(PacketData packet)
    {
        Data = packet.Bytes;
        BufferIndex = 0;
        ReadInt();
        return ReadPacketId();
    }

    public int ReadInt() => BinaryPrimitives.ReadInt32LittleEndian(Take(sizeof(int)));

    public uint ReadUInt() => BinaryPrimitives.ReadUInt32LittleEndian(Take(sizeof(uint)));

    public float ReadFloat() => BinaryPrimitives.ReadSingleLittleEndian(Take(sizeof(float)));

    public PacketId ReadPacketId() => (PacketId)ReadInt();

    public byte ReadByte() => Take(1)[0];

    public NetFunctionResultId ReadFunctionResultId() => (NetFunctionResultId)ReadByte();

    public bool ReadBool() => ReadByte() != 0;

    public string ReadString() => Encoding.UTF8.GetString(Take(ReadInt()));

    /// <summary>Frames travel uncompressed, so there is nothing to do.</summary>
    public void UnZip()
    {
    }

    private ReadOnlySpan<byte> Take(int count)
    {
        if (count < 0 || count > Data.Length - BufferIndex)
        {
            throw new BadFrameException("the frame is too short");
        }

        BufferIndex += count;
        return Data.AsSpan(BufferIndex - count, count);
    }
}
