/*
 * Pins down the wire format from both ends: the exact bytes that the writer makes, the values that
 * the reader gets back, and how a stream is cut into frames again. A frame is its whole length,
 * its packet id and then its fields, with numbers in little-endian order. Fields carry no type, so
 * they must be read in the order in which they were written.
 */
namespace Vellmoor.Tests.Protocol;

public sealed class PacketTests
{
    [Fact]
    public void Frames_built_one_after_another_have_their_exact_bytes()
    {
        var writer = new PacketWriter();
        writer.Begin(PacketId.PlayerEndTurn);
        writer.Write((byte)1);
        writer.Write(7u);
        writer.Write(3);
        writer.End();
        // The length counts itself: 4 bytes of length, 4 of id and 1 + 4 + 4 of fields make 17, or
        // hex 11.
        Assert.Equal(Convert.FromHexString("11000000" + "0C000000" + "010700000003000000"), writer.ByteBuffer);

        writer.Begin(PacketId.LoginDetails);
        writer.Write("é");
        writer.End();
        // A string's count is in UTF-8 bytes and not letters, so the single é counts 2. The same
        // writer starts afresh at Begin, with nothing left of the longer frame before.
        Assert.Equal(Convert.FromHexString("0E000000" + "03000000" + "02000000" + "C3A9"), writer.ByteBuffer);

        writer.Begin(PacketId.AliveBeep);
        writer.End();
        Assert.Equal(Convert.FromHexString("08000000" + "12000000"), writer.ByteBuffer);
    }

    [Fact]
    public void Every_field_type_reads_back()
    {
        // A capacity of one byte makes the buffer grow while the frame is being written.
        var writer = new PacketWriter(capacity: 1);
        writer.Begin(PacketId.Echo);
        writer.Write(-2);
        writer.Write(uint.MaxValue);
        writer.Write(1.5f);
        writer.Write(false);
        writer.Write((byte)2);
        writer.Write(NetFunctionResultId.AlreadyLoggedIn);
        writer.Write("");
        writer.Write(ChatMessageId.Guild, "Grüße");
        writer.End();

        var reader = new PacketReader();
        Assert.Equal(PacketId.Echo, reader.Open(new PacketData([.. writer.ByteBuffer])));
        Assert.Equal((-2, uint.MaxValue, 1.5f), (reader.ReadInt(), reader.ReadUInt(), reader.ReadFloat()));
        // The second value was written as the byte 2, which must read as true just as 1 would.
        Assert.Equal((false, true), (reader.ReadBool(), reader.ReadBool()));
        Assert.Equal(NetFunctionResultId.AlreadyLoggedIn, reader.ReadFunctionResultId());
        // The chat id is written as a single byte, so it reads back as 2 ahead of its text.
        Assert.Equal(("", 2, "Grüße"), (reader.ReadString(), reader.ReadByte(), reader.ReadString()));
        Assert.Throws<BadFrameException>(() => reader.ReadByte());
    }

    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void A_string_count_that_leaves_the_frame_is_refused(int count)
    {
        // One byte follows the count. A count of 2 is just one too many, -1 is negative, and the
        // largest int would overflow if added to a position.
        var reader = new PacketReader();
        reader.Open(new PacketData(Frames.Of(PacketId.LoginDetails, count, (byte)'a')));
        Assert.Throws<BadFrameException>(reader.ReadString);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(11)]
    [InlineData(100_000)]
    public void Frames_come_out_whole_however_the_stream_is_split(int bytesPerRead)
    {
        byte[][] sent =
        [
            Frames.Of(PacketId.AliveBeep),
            Frames.Of(PacketId.Echo, new byte[Wire.MaxFrameLength - Wire.HeaderLength]),
            Frames.Of(PacketId.Chat, (byte)1, "Onward!"),
        ];
        // With 11 bytes to a read, the first holds the 8-byte beep and 3 bytes of the next frame's
        // length, so even a header may arrive in pieces.
        var buffer = new FrameBuffer();
        List<byte[]> received = [];
        foreach (var read in sent.SelectMany(frame => frame).Chunk(bytesPerRead))
        {
            buffer.Append(read);
            // One read can finish several frames or none, so the buffer is emptied of whole frames
            // before the next read.
            while (buffer.TryTake(out var packet))
            {
                received.Add(packet.Bytes);
            }
        }

        // Compared only after the last read, so a packet whose bytes were overwritten by a later
        // one would show here.
        Assert.Equal(sent, received);
    }
}
