using System.Diagnostics;
using System.Text.Json;
using Vellmoor.Playtest.Seeds;

namespace Vellmoor.Playtest.Matches;

/// <summary>A copy of this program that is handed invitations on its input, and answers each with its log.</summary>
internal sealed class PeerProcess
{
    public const string CommandName = "match-peer";

    private static readonly TimeSpan _longestMatch = TimeSpan.FromMinutes(8);

    private Process? _process;

    /// <summary>The child's side.</summary>
    public static void Serve()
    {
        while (Console.ReadLine() is { } line && JsonSerializer.Deserialize<Invitation>(line) is { } invitation)
        {
            Console.WriteLine(JsonSerializer.Serialize(Peer.Play(invitation)));

            // One who has finished stays on the line until dismissed: the others may have yet to get its last move.
            Console.ReadLine();
            AppData.NetworkScript.Disconnect();
        }
    }

    /// <summary>A child that dies or hangs costs only its match: the next one gets a new child.</summary>
    public async Task<PeerLog> PlayAsync(Invitation invitation)
    {
        var process = _process ??= Start();
        await process.StandardInput.WriteLineAsync(JsonSerializer.Serialize(invitation));
        var answer = process.StandardOutput.ReadLineAsync();
        var isInTime = await Task.WhenAny(answer, Task.Delay(_longestMatch)) == answer;
        if (isInTime && await answer is { } line && JsonSerializer.Deserialize<PeerLog>(line) is { } log)
        {
            return log;
        }

        process.Kill();
        process.Dispose();
        _process = null;
        var report = isInTime ? new Report(Outcome.Fault, "its process died") : new(Outcome.Stuck, "its process hung");
        return new PeerLog(Player: null, report, Turns: []);
    }

    public void Dismiss() => _process?.StandardInput.WriteLine();

    private static Process Start()
    {
        var start = new ProcessStartInfo("dotnet", [typeof(PeerProcess).Assembly.Location, CommandName])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        return Process.Start(start) ?? throw new InvalidOperationException("No peer could be started.");
    }
}
