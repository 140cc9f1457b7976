using System.Net;
using System.Net.Sockets;

namespace Vellmoor.Core.Net;

/// <summary>
/// Calls a host at its addresses side by side and keeps the first connection made. A server may listen on only one
/// of IPv4 and IPv6, and an address that swallows the call must still leave the game time for the next one.
/// </summary>
internal static class Dialer
{
    /// <summary>How long a call has to itself before the next address is called beside it.</summary>
    private static readonly TimeSpan _headStart = TimeSpan.FromMilliseconds(250);

    /// <summary>How long the calls may take together.</summary>
    private static readonly TimeSpan _patience = TimeSpan.FromSeconds(10);

    /// <summary>IPv4 is called first. When no call connects, throws why the call to the last address failed.</summary>
    public static async Task<Socket> ConnectAsync(IPAddress[] addresses, int port, CancellationToken closing)
    {
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(closing);
        patience.CancelAfter(_patience);
        List<Task<Socket>> calls = [];
        Socket? connected = null;
        try
        {
            foreach (var address in addresses.OrderBy(address => address.AddressFamily != AddressFamily.InterNetwork))
            {
                calls.Add(CallAsync(new IPEndPoint(address, port), patience.Token));
                var wait = calls.Count < addresses.Length ? _headStart : Timeout.InfiniteTimeSpan;
                if (await FirstConnectedAsync(calls, wait, patience.Token) is { } socket)
                {
                    return connected = socket;
                }
            }
        }
        finally
        {
            await patience.CancelAsync();
            calls.ForEach(call => LetGo(call, connected));
        }

        throw FailureOf(calls.LastOrDefault(), closing);
    }

    /// <summary>Waits until a call has connected, every call has failed, or <paramref name="wait"/> is over.</summary>
    private static async Task<Socket?> FirstConnectedAsync(
        List<Task<Socket>> calls, TimeSpan wait, CancellationToken token)
    {
        var waited = Task.Delay(wait, token);
        var pending = calls.FindAll(call => !call.IsCompleted);
        while (pending.Count > 0 && !calls.Exists(call => call.IsCompletedSuccessfully))
        {
            if (await Task.WhenAny(pending.Append<Task>(waited)) == waited)
            {
                break;
            }

            pending.RemoveAll(call => call.IsCompleted);
        }

        return calls.Find(call => call.IsCompletedSuccessfully)?.Result;
    }

    private static async Task<Socket> CallAsync(IPEndPoint endPoint, CancellationToken token)
    {
        var socket = new Socket(endPoint.AddressFamily, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            await socket.ConnectAsync(endPoint, token);
            return socket;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    /// <summary>Closes a connection that a call other than the kept one has made, or makes yet.</summary>
    private static void LetGo(Task<Socket> call, Socket? kept) => call.ContinueWith(
        ended =>
        {
            if (ended.IsCompletedSuccessfully && ended.Result != kept)
            {
                ended.Result.Dispose();
            }

            // Looked at, so that no failure goes unobserved.
            _ = ended.Exception;
        },
        CancellationToken.None,
        TaskContinuationOptions.ExecuteSynchronously,
        TaskScheduler.Default);

    private static Exception FailureOf(Task<Socket>? lastCall, CancellationToken closing) => lastCall switch
    {
        null => new SocketException((int)SocketError.HostNotFound),
        { IsCanceled: true } when !closing.IsCancellationRequested => new SocketException((int)SocketError.TimedOut),
        { IsCanceled: true } => new OperationCanceledException(closing),
        _ => lastCall.Exception!.GetBaseException(),
    };
}
