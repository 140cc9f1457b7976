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
        using var server = new MasterServer(options, log: _ => { });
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
        return Verdict.On(logs);
    }
}
