using System.Collections.Concurrent;
using Vellmoor.Playtest.Seeds;
using Vellmoor.Server;

namespace Vellmoor.Playtest.Matches;

/// <summary>Stages matches: the real server, and for each peer a bad line and a bot in its own process.</summary>
internal sealed class Referee
{
    private static readonly TimeSpan _timeToHangUp = TimeSpan.FromSeconds(20);

    /// <summary>Kept from match to match, as a process starts slowly. They end when this one does.</summary>
    private readonly PeerProcess[] _peers = [new(), new(), new()];

    public async Task<Report> RunAsync(int seed, int players, bool isTraced)
    {
        var options = new ServerOptions { Port = 0, Players = players, Seeds = new Random(seed) };
        ConcurrentQueue<string> faults = [];
        using var server = new MasterServer(options, log: line =>
        {
            // A player who leaves closes the connection, or breaks it; anything else is the verdict of the server.
            if (line.StartsWith("Dropped", StringComparison.Ordinal)
                && !line.EndsWith(": it closed the connection")
                && !line.Contains(": its connection failed: ", StringComparison.Ordinal))
            {
                faults.Enqueue(line);
            }
        });
        using var stop = new CancellationTokenSource();
        var serving = server.RunAsync(stop.Token);
        List<Task> lines = [];
        List<Task<PeerLog>> games = [];
        for (var slot = 0; slot < players; slot++)
        {
            var line = new BadLine(server.EndPoint, new Random(seed * players + slot));
            lines.Add(line.RunAsync(stop.Token));
            games.Add(_peers[slot].PlayAsync(new Invitation(seed, slot, line.Port, isTraced)));
        }

        var logs = await Task.WhenAll(games);
        Array.ForEach(_peers[..players], peer => peer.Dismiss());
        stop.CancelAfter(_timeToHangUp);
        await Task.WhenAll(lines);
        await stop.CancelAsync();
        await serving;
        var verdict = Verdict.On(logs);
        // A peer that the server has dropped fails for want of its connection, which says less than the server.
        return verdict.Outcome != Outcome.Desync && faults.TryPeek(out var fault)
            ? new Report(Outcome.Fault, $"the server: {fault}")
            : verdict;
    }
}
