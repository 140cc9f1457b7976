/*
 * Encodes values as little-endian bytes at the end of one reusable list. The kind given at the
 * start is only remembered, because the header also needs the payload's length and so goes in
 * front last. Starting another frame clears the list, so take the bytes out before then.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;

namespace Vellmoor.Protocol;

/// <summary>Builds one frame at a time: <see cref="Begin"/>, the fields in order, then <see cref="End"/>.</summary>
public sealed class PacketWriter(int capacity = 100_000)
{
    /// <summary>The payload so far; after <see cref="End"/>, exactly the frame to send.</summary>
    public readonly List<byte> ByteBuffer = new(capacity);

    private PacketId mPacketId;

    public void Begin(PacketId id)
    {
        ByteBuffer.Clear();
        mPacketId = id;
    }

    public void Write(int value) => BinaryPrimitives.WriteInt32LittleEndian(Append(sizeof(int)), value);

    public void Write(uint value) => BinaryPrimitives.WriteUInt32LittleEndian(Append(sizeof(uint)), value);

    public void Write(float value) => BinaryPrimitives.WriteSingleLittleEndian(Append(sizeof(float)), value);

    public void Write(byte b) => ByteBuffer.Add(b);

    public void Write(bool value) => Write(value ? (byte)1 : (byte)0);

    public void Write(NetFunctionResultId value) => Write((byte)value);

    public void Write(ChatMessageId value) => Write((byte)value);

    public void Write(string value)
    {
        // The prefix counts UTF-8 bytes, not characters: "é" gives 2, then two bytes.
        var count = Encoding.UTF8.GetByteCount(value);
        Write(count);
        Encoding.UTF8.GetBytes(value, Append(count));
    }

    public void Write(ChatMessageId id, string message)
    {
        Write(id);
        Write(message);
    }

    public void End()
    {
        Span<byte> header = stackalloc byte[Wire.HeaderLength];
        // The length includes the header itself, so a 5-byte payload gives 13.
        BinaryPrimitives.WriteInt32LittleEndian(header, Wire.HeaderLength + ByteBuffer.Count);
        BinaryPrimitives.WriteInt32LittleEndian(header[sizeof(int)..], (int)mPacketId);
        ByteBuffer.InsertRange(0, header);
    }

    /// <summary>Frames travel uncompressed, so there is nothing to do.</summary>
    public void Compress()
    {
    }

    /// <summary>
    /// Grows the list and returns its new tail, whose content is undefined until the caller fills
    /// it. Use the span before anything else is added, since growth may move the storage.
    /// </summary>
    private Span<byte> Append(int count)
    {
        CollectionsMarshal.SetCount(ByteBuffer, ByteBuffer.Count + count);
        return CollectionsMarshal.AsSpan(ByteBuffer)[^count..];
    }
}
