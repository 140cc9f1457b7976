using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Vellmoor.Protocol;

/// <summary>Cuts a byte stream into frames, however the network has split or joined them.</summary>
public sealed class FrameBuffer
{
    private readonly List<byte> _bytes = [];
    private int _taken;

    public void Append(ReadOnlySpan<byte> received)
    {
        _bytes.RemoveRange(0, _taken);
        _taken = 0;
        _bytes.AddRange(received);
    }

    /// <summary>Takes the next frame once it is complete.</summary>
    /// <exception cref="BadFrameException">
    /// Its length is out of bounds. The stream has no marker to resynchronise on, so the connection must be closed.
    /// </exception>
    public bool TryTake(out PacketData packet)
    {
        packet = default;
        var waiting = CollectionsMarshal.AsSpan(_bytes)[_taken..];
        if (!BinaryPrimitives.TryReadInt32LittleEndian(waiting, out var length))
        {
            return false;
        }

        if (length is < Wire.HeaderLength or > Wire.MaxFrameLength)
        {
            throw new BadFrameException($"a frame length of {length} is out of bounds");
        }

        if (length > waiting.Length)
        {
            return false;
        }

        packet = new PacketData(waiting[..length].ToArray());
        _taken += length;
        return true;
    }
}
