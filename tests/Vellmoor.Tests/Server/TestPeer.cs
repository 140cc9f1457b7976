using System.Net;
using System.Net.Sockets;

namespace Vellmoor.Tests.Server;

/// <summary>One end of a TCP connection that speaks in raw frames.</summary>
internal sealed class TestPeer(Socket socket) : IDisposable
{
    /// <summary>Only turns a hang into a failure.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly NetworkStream _stream = new(socket, ownsSocket: true);

    public static async Task<TestPeer> ConnectAsync(IPEndPoint server)
    {
        var socket = new Socket(server.AddressFamily, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        await socket.ConnectAsync(server);
        var peer = new TestPeer(socket);
        await peer.ExpectAsync(Frames.Of(PacketId.ConnectedAccepted));
        return peer;
    }

    public Task SendAsync(params byte[][] frames) =>
        _stream.WriteAsync(frames.SelectMany(frame => frame).ToArray()).AsTask().WaitAsync(Patience);

    /// <summary>Its reply also proves that the server has handled all that was sent before.</summary>
    public async Task LogInAsync()
    {
        await SendAsync(Frames.Of(PacketId.LoginDetails, "GuestAccount"));
        await ExpectAsync(Frames.Of(PacketId.LoginReply, (byte)1));
    }

    public async Task<byte[]> ReceiveAsync()
    {
        var length = await ReadAsync(sizeof(int));
        return [.. length, .. await ReadAsync(BitConverter.ToInt32(length) - sizeof(int))];
    }

    public async Task ExpectAsync(byte[] frame) => Assert.Equal(frame, await ReceiveAsync());

    public Task ExpectClosedAsync() => Assert.ThrowsAnyAsync<IOException>(ReceiveAsync);

    public void Dispose() => _stream.Dispose();

    private async Task<byte[]> ReadAsync(int count)
    {
        var bytes = new byte[count];
        await _stream.ReadExactlyAsync(bytes).AsTask().WaitAsync(Patience);
        return bytes;
    }
}
