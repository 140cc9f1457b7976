using System.Buffers;
using System.Threading.Channels;

namespace Vellmoor.Server;

/// <summary>One client's socket: whole frames in, whole frames out, and the limits on silence and stalling.</summary>
internal sealed class Connection(Socket socket, ServerOptions options)
{
    private const int ReceiveSize = 4096;
    private const int OutboxFrames = 64;
    private const int SendBufferSize = 64 * 1024;

    private readonly Channel<PacketData> _outbox = Channel.CreateBounded<PacketData>(OutboxFrames);
    private string? _closeReason;

    public EndPoint? RemoteEndPoint { get; } = socket.RemoteEndPoint;

    /// <summary>
    /// Queues a frame, waiting while the outbox is full, so that a flood slows its sender down and costs no memory.
    /// A frame for a closed connection is discarded.
    /// </summary>
    public async ValueTask SendAsync(PacketData packet)
    {
        while (!_outbox.Writer.TryWrite(packet))
        {
            if (!await _outbox.Writer.WaitToWriteAsync())
            {
                return;
            }
        }
    }

    /// <summary>Hands over each frame in turn until the connection closes, and returns why it did.</summary>
    public async Task<string?> RunAsync(Func<PacketData, ValueTask> handle, CancellationToken stop)
    {
        using var closeOnStop = stop.Register(() => Close("the server is stopping"));
        await Task.WhenAll(
            CloseAfterAsync(ReceiveFramesAsync(handle), "it fell silent"),
            CloseAfterAsync(SendFramesAsync(), "it stopped reading"));
        return _closeReason;
    }

    private async Task ReceiveFramesAsync(Func<PacketData, ValueTask> handle)
    {
        var input = new byte[ReceiveSize];
        var frames = new FrameBuffer();
        while (await ReceiveAsync(input) is > 0 and var count)
        {
            frames.Append(input.AsSpan(0, count));
            while (frames.TryTake(out var packet))
            {
                await handle(packet);
            }
        }
    }

    private async ValueTask<int> ReceiveAsync(byte[] input)
    {
        using var silence = new CancellationTokenSource(options.SilenceLimit);
        return await socket.ReceiveAsync(input, silence.Token);
    }

    private async Task SendFramesAsync()
    {
        socket.NoDelay = true;
        socket.SendBufferSize = SendBufferSize;
        var batch = new ArrayBufferWriter<byte>();
        while (await _outbox.Reader.WaitToReadAsync())
        {
            batch.ResetWrittenCount();
            while (batch.WrittenCount < Wire.MaxFrameLength && _outbox.Reader.TryRead(out var packet))
            {
                batch.Write(packet.Bytes);
            }

            using var stall = new CancellationTokenSource(options.StallLimit);
            for (var sent = 0; sent < batch.WrittenCount;)
            {
                sent += await socket.SendAsync(batch.WrittenMemory[sent..], stall.Token);
            }
        }
    }

    private async Task CloseAfterAsync(Task loop, string timeOutReason)
    {
        var reason = "it closed the connection";
        try
        {
            await loop;
        }
        catch (OperationCanceledException)
        {
            reason = timeOutReason;
        }
        catch (Exception error) when (error is BadFrameException or SocketException or ObjectDisposedException)
        {
            reason = error.Message;
        }
        finally
        {
            Close(reason);
        }
    }

    private void Close(string reason)
    {
        if (Interlocked.CompareExchange(ref _closeReason, reason, null) is not null)
        {
            return;
        }

        _outbox.Writer.Complete();
        try
        {
            // Disposing alone would reset the connection, and the client could lose frames already sent to it.
            socket.Shutdown(SocketShutdown.Both);
        }
        catch (SocketException)
        {
            // The client is gone already.
        }

        socket.Dispose();
    }
}
