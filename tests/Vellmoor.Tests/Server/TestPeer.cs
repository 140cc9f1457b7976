using System.Net;
using System.Net.Sockets;
using Vellmoor.Playtest.Crowds;

namespace Vellmoor.Tests.Server;

/// <summary>A frame peer whose every wait turns a hang into a failure.</summary>
internal sealed class TestPeer(Socket socket) : FramePeer(socket)
{
    /// <summary>Only turns a hang into a failure.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public static async Task<TestPeer> ConnectAsync(IPEndPoint server)
    {
        var peer = new TestPeer(await OpenAsync(server, CancellationToken.None).WaitAsync(Patience));
        await peer.ExpectAsync(Frames.Of(PacketId.ConnectedAccepted));
        return peer;
    }

    public Task SendAsync(params byte[][] frames) =>
        SendAsync(frames.SelectMany(frame => frame).ToArray(), CancellationToken.None).AsTask().WaitAsync(Patience);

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
