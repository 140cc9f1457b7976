using System.Buffers;
using System.Threading.Channels;

namespace Vellmoor.Server;

/// <summary>
/// One client's socket: whole frames in, whole frames out, and the limits on slowness, stalling and flooding.
/// </summary>
internal sealed class Connection(Socket socket, IPEndPoint remoteEndPoint, ServerOptions options, Outboxes outboxes)
{
    private const int ReceiveSize = 4096;
    private const int SendBufferSize = 64 * 1024;

    /// <summary>Bounded in bytes, not in frames. Closing empties it, so it may have two readers.</summary>
    private readonly Channel<PacketData> _outbox = Channel.CreateUnbounded<PacketData>();

    private readonly Allowance _allowance = new(options.Budget, options.Time);
    private readonly byte[] _input = new byte[ReceiveSize];
    private readonly FrameBuffer _frames = new();
    private readonly ArrayBufferWriter<byte> _batch = new();
    private readonly TimeProvider _time = options.Time;

    /// <summary>Cancels the receiving once the client has let its earliest limit pass.</summary>
    private readonly CancellationTokenSource _deadline = new(Timeout.InfiniteTimeSpan, options.Time);

    private readonly long _connectedAt = options.Time.GetTimestamp();
    private long _lastFrameAt;
    private long _frameBegunAt;
    private int _unfinishedBytes;
    private string _deadlineReason = "";
    private string? _closeReason;
    private long _queuedBytes;

    public IPEndPoint RemoteEndPoint => remoteEndPoint;

    /// <summary>Ends the login limit. Set only while a frame is handed over.</summary>
    public bool IsLoggedIn { get; set; }

    /// <summary>The bytes of the frames that wait to be sent.</summary>
    public long QueuedBytes => Interlocked.Read(ref _queuedBytes);

    /// <summary>
    /// Queues a frame without waiting, so that a client who reads slowly holds up nobody else. A client for whom too
    /// much waits is closed instead, and a frame for a closed connection is discarded.
    /// </summary>
    public void Send(PacketData packet)
    {
        var length = packet.Bytes.Length;
        if (_closeReason is not null)
        {
            return;
        }

        if (QueuedBytes + length > options.OutboxBytes || !outboxes.TryReserve(this, length))
        {
            Close("it stopped reading");
            return;
        }

        Interlocked.Add(ref _queuedBytes, length);
        if (!_outbox.Writer.TryWrite(packet))
        {
            Release(length);
        }
    }

    /// <summary>Hands over each frame in turn until the connection closes, and returns why it did.</summary>
    public async Task<string?> RunAsync(Func<PacketData, ValueTask> handle, CancellationToken stop)
    {
        using var closeOnStop = stop.Register(() => Close("the server is stopping"));
        _lastFrameAt = _connectedAt;
        SetDeadline();
        await Task.WhenAll(
            CloseAfterAsync(ReceiveFramesAsync(handle), () => _deadlineReason),
            CloseAfterAsync(SendFramesAsync(), () => "it stopped reading"));
        _deadline.Dispose();
        return _closeReason;
    }

    private async Task ReceiveFramesAsync(Func<PacketData, ValueTask> handle)
    {
        while (await socket.ReceiveAsync(_input, _deadline.Token) is > 0 and var count)
        {
            if (_unfinishedBytes == 0)
            {
                _frameBegunAt = _time.GetTimestamp();
            }

            _frames.Append(_input.AsSpan(0, count));
            _unfinishedBytes += count;
            if (_frames.TryTake(out var packet))
            {
                // While the server hands frames over it reads nothing, which is not the client's fault.
                _deadline.CancelAfter(Timeout.InfiniteTimeSpan);
                do
                {
                    _unfinishedBytes -= packet.Bytes.Length;
                    _allowance.Spend(packet.Bytes.Length);
                    await handle(packet);
                }
                while (_frames.TryTake(out packet));

                _lastFrameAt = _frameBegunAt = _time.GetTimestamp();
            }

            SetDeadline();
        }
    }

    /// <summary>
    /// Arms the earliest of the limits that apply: the login since connecting, the silence since the last whole
    /// frame, and the time since the first byte of a frame that has not ended yet. No byte short of a whole frame
    /// puts any of them off.
    /// </summary>
    private void SetDeadline()
    {
        var (left, reason) = (Left(options.SilenceLimit, _lastFrameAt), "it fell silent");
        if (_unfinishedBytes > 0 && Left(options.FrameLimit, _frameBegunAt) is var frameLeft && frameLeft < left)
        {
            (left, reason) = (frameLeft, "it took too long over a frame");
        }

        if (!IsLoggedIn && Left(options.LoginLimit, _connectedAt) is var loginLeft && loginLeft < left)
        {
            (left, reason) = (loginLeft, "it did not log in");
        }

        _deadlineReason = reason;
        _deadline.CancelAfter(left > TimeSpan.Zero ? left : TimeSpan.Zero);
    }

    private TimeSpan Left(TimeSpan limit, long since) => limit - _time.GetElapsedTime(since);

    private async Task SendFramesAsync()
    {
        socket.NoDelay = true;
        socket.SendBufferSize = SendBufferSize;
        while (await _outbox.Reader.WaitToReadAsync())
        {
            _batch.ResetWrittenCount();
            while (_batch.WrittenCount < Wire.MaxFrameLength && _outbox.Reader.TryRead(out var packet))
            {
                _batch.Write(packet.Bytes);
                Release(packet.Bytes.Length);
            }

            using var stall = new CancellationTokenSource(options.StallLimit, _time);
            for (var sent = 0; sent < _batch.WrittenCount;)
            {
                sent += await socket.SendAsync(_batch.WrittenMemory[sent..], stall.Token);
            }
        }
    }

    private async Task CloseAfterAsync(Task loop, Func<string> timeOutReason)
    {
        var reason = "it closed the connection";
        try
        {
            await loop;
        }
        catch (OperationCanceledException)
        {
            reason = timeOutReason();
        }
        catch (BadFrameException error)
        {
            reason = error.Message;
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            reason = $"its connection failed: {error.Message}";
        }
        finally
        {
            Close(reason);
        }
    }

    /// <summary>Closes the connection and gives back what waited to be sent on it. The first reason counts.</summary>
    public void Close(string reason)
    {
        if (Interlocked.CompareExchange(ref _closeReason, reason, null) is not null)
        {
            return;
        }

        _outbox.Writer.Complete();
        while (_outbox.Reader.TryRead(out var packet))
        {
            Release(packet.Bytes.Length);
        }

        outboxes.Remove(this);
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

    private void Release(int length)
    {
        Interlocked.Add(ref _queuedBytes, -length);
        outboxes.Release(length);
    }
}
