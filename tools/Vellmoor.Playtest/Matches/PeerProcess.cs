using System.Text.Json;
using System.Text.Json.Serialization;
using Vellmoor.Playtest.Seeds;

namespace Vellmoor.Playtest.Matches;

/// <summary>A child process that is handed invitations, and answers each with its log.</summary>
internal sealed partial class PeerProcess
{
    public const string CommandName = "match-peer";

    private static readonly TimeSpan _longestMatch = TimeSpan.FromMinutes(8);

    private readonly ChildProcess _child = new(_longestMatch, CommandName);

    /// <summary>The child's side.</summary>
    public static void Serve()
    {
        while (Console.ReadLine() is { } line
            && JsonSerializer.Deserialize(line, LineJson.Default.Invitation) is { } invitation)
        {
            Console.WriteLine(JsonSerializer.Serialize(Peer.Play(invitation), LineJson.Default.PeerLog));

            // One who has finished stays on the line until dismissed: the others may have yet to get its last move.
            Console.ReadLine();
            AppData.NetworkScript.Disconnect();
        }
    }

    public Task<PeerLog> PlayAsync(Invitation invitation) => _child.AskAsync(
        JsonSerializer.Serialize(invitation, LineJson.Default.Invitation),
        read: line => JsonSerializer.Deserialize(line, LineJson.Default.PeerLog)
            ?? throw new JsonException("The peer sent no log."),
        fail: report => new PeerLog(Player: null, report, Turns: []));

    public void Dismiss() => _child.Tell("");

    /// <summary>What passes between the processes, one line of JSON at a time.</summary>
    [JsonSerializable(typeof(Invitation))]
    [JsonSerializable(typeof(PeerLog))]
    private sealed partial class LineJson : JsonSerializerContext;
}
