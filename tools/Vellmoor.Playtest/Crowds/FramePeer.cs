using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using Vellmoor.Protocol;

namespace Vellmoor.Playtest.Crowds;

/// <summary>One end of a TCP connection that speaks in raw frames, with no game behind it.</summary>
public class FramePeer(Socket socket) : IDisposable
{
    private readonly NetworkStream _stream = new(socket, ownsSocket: true);

    /// <summary>Frames are read through a buffer, so that a small frame costs no call of its own.</summary>
    private readonly BufferedStream _input = new(new NetworkStream(socket, ownsSocket: false));

    public static async Task<Socket> OpenAsync(IPEndPoint server, CancellationToken cancel)
    {
        var socket = new Socket(server.AddressFamily, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            await socket.ConnectAsync(server, cancel);
            return socket;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    public ValueTask SendAsync(ReadOnlyMemory<byte> bytes, CancellationToken cancel) =>
        _stream.WriteAsync(bytes, cancel);

    /// <summary>Returns the next whole frame, header included.</summary>
    /// <exception cref="IOException">The connection closed, or a frame was cut off.</exception>
    public async Task<byte[]> ReceiveAsync(CancellationToken cancel)
    {
        var length = new byte[sizeof(int)];
        await _input.ReadExactlyAsync(length, cancel);
        var count = BinaryPrimitives.ReadInt32LittleEndian(length);
        if (count is < Wire.HeaderLength or > Wire.MaxFrameLength)
        {
            throw new IOException($"a frame length of {count} is out of bounds");
        }

        var frame = new byte[count];
        length.CopyTo(frame, 0);
        await _input.ReadExactlyAsync(frame.AsMemory(sizeof(int)), cancel);
        return frame;
    }

    public void Dispose()
    {
        _input.Dispose();
        _stream.Dispose();
        GC.SuppressFinalize(this);
    }
}
