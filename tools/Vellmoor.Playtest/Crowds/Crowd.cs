/*
 * Load-tests a server that runs in this same process. It starts the server, lets all peers connect
 * and play at once until they finish or the deadline passes, and then compares what each received
 * through a Tally. Stalled peers, dropped connections and the counts are written out before the
 * server is stopped and the peers are disposed.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Vellmoor.Server;

namespace Vellmoor.Playtest.Crowds;

/// <summary>Opens many matches at once on the real server, and lets every player of each send its frames.</summary>
internal sealed class Crowd(int matches, int players, int frames, TimeSpan deadline)
{
    /// <summary>So many of the server's drops are shown; the rest are counted.</summary>
    private const int DropsShown = 10;

    /// <summary>Writes what went wrong, and then one line of counts. Returns whether nothing did.</summary>
    public async Task<bool> RunAsync(TextWriter output)
    {
        // A concurrent queue, because the server may log from several threads at once.
        ConcurrentQueue<string> drops = [];
        // All its players call from one address.
        var options = new ServerOptions
        {
            Port = 0,
            Players = players,
            MaxConnections = matches * players,
            MaxConnectionsPerAddress = matches * players,
        };
        // Port 0 lets the system choose a free port, which the peers then learn from
        // server.EndPoint.
        using var server = new MasterServer(options, line =>
        {
            if (line.StartsWith("Dropped", StringComparison.Ordinal))
            {
                drops.Enqueue(line);
            }
        });
        using var stop = new CancellationTokenSource();
        var serving = server.RunAsync(stop.Token);
        var peers = Enumerable.Range(0, matches * players).Select(_ => new CrowdPeer(frames)).ToArray();
        try
        {
            // A peer catches the cancellation itself, so WhenAll still completes after the
            // deadline and the partial results are tallied.
            using var timeUp = new CancellationTokenSource(deadline);
            var clock = Stopwatch.StartNew();
            await Task.WhenAll(peers.Select(peer => peer.RunAsync(server.EndPoint, timeUp.Token)));
            var elapsed = clock.Elapsed;

            // Counted only after all peers have ended, when their lists no longer change.
            var tally = Tally.Of([.. peers.Select(peer => peer.Arrivals)], players, frames);
            WriteMissing(output, peers);
            WriteDrops(output, [.. drops]);
            output.WriteLine($"matches {matches}, players {peers.Length}, frames {peers.Length * frames}, {tally}, "
                + $"in {elapsed.TotalSeconds:0.0} s");
            return tally.IsWhole && drops.IsEmpty && Array.TrueForAll(peers, peer => peer.IsDone);
        }
        finally
        {
            // The server runs until it is cancelled, so this must come before the wait for it.
            await stop.CancelAsync();
            await serving;
            Array.ForEach(peers, peer => peer.Dispose());
        }
    }

    private void WriteMissing(TextWriter output, CrowdPeer[] peers)
    {
        // Grouping by stage and failure gives one line for each kind of trouble, however many
        // players share it.
        foreach (var stage in peers.Where(peer => !peer.IsDone).GroupBy(peer => (peer.Stage, peer.Failure)))
        {
            var first = stage.First();
            var what = stage.Key.Failure is { } failure
                ? $"failed while {stage.Key.Stage}: {failure}"
                : $"were still {stage.Key.Stage}";
            // Frame 0, the hero choice, counts too: 2 players with 50 frames each make 2 * 51 =
            // 102.
            var example = first.IsSeated
                ? $", player {first.Player} of match {first.Match} among them with {first.Received.Count} "
                    + $"of {first.Players * (frames + 1)} frames"
                : "";
            output.WriteLine($"{stage.Count()} players {what}{example}");
        }
    }

    private static void WriteDrops(TextWriter output, string[] drops)
    {
        // The smaller length keeps the range within the array: 4 drops show 4, while 12 show 10
        // "and 2 more dropped".
        Array.ForEach(drops[..Math.Min(drops.Length, DropsShown)], output.WriteLine);
        if (drops.Length > DropsShown)
        {
            output.WriteLine($"and {drops.Length - DropsShown} more dropped");
        }
    }
}
