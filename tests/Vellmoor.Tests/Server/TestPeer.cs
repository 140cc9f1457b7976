using System.Net;
using System.Net.Sockets;
using Vellmoor.Playtest.Crowds;

namespace Vellmoor.Tests.Server;

/// <summary>A frame peer whose every wait turns a hang into a failure.</summary>
internal sealed class TestPeer(Socket socket) : FramePeer(socket)
{
    /// <summary>Only turns a hang into a failure.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public static async Task<TestPeer> ConnectAsync(IPEndPoint server, IPAddress? from = null)
    {
        var peer = new TestPeer(await OpenAsync(server, from));
        await peer.ExpectAsync(Frames.Of(PacketId.ConnectedAccepted));
        return peer;
    }

    /// <summary>Opens a connection from the loopback address <paramref name="from"/>, or from any.</summary>
    public static async Task<Socket> OpenAsync(IPEndPoint server, IPAddress? from)
    {
        if (from is null)
        {
            return await OpenAsync(server, CancellationToken.None).WaitAsync(Patience);
        }

        var socket = new Socket(server.AddressFamily, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        socket.Bind(new IPEndPoint(from, 0));
        await socket.ConnectAsync(server).WaitAsync(Patience);
        return socket;
    }

    public Task SendAsync(params byte[][] frames) =>
        SendAsync(frames.SelectMany(frame => frame).ToArray(), CancellationToken.None).AsTask().WaitAsync(Patience);

    /// <summary>Returns false once the server has closed the connection.</summary>
    public async Task<bool> TrySendAsync(params byte[][] frames)
    {
        try
        {
            await SendAsync(frames);
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <summary>Its reply also proves that the server has handled all that was sent before.</summary>
    public async Task LogInAsync()
    {
        await SendAsync(Frames.Of(PacketId.LoginDetails, "GuestAccount"));
        await ExpectAsync(Frames.Of(PacketId.LoginReply, (byte)1));
    }

    public Task<byte[]> ReceiveAsync() => ReceiveAsync(CancellationToken.None).WaitAsync(Patience);

    public async Task ExpectAsync(byte[] frame) => Assert.Equal(frame, await ReceiveAsync());

    public Task ExpectClosedAsync() => Assert.ThrowsAnyAsync<IOException>(ReceiveAsync);
}
