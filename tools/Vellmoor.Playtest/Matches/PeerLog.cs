using Vellmoor.Playtest.Seeds;

namespace Vellmoor.Playtest.Matches;

/// <summary>Asks a peer to a match. The slot tells the peers apart until the server has seated them.</summary>
public sealed record Invitation(int Seed, int Slot, int Port, bool IsTraced);

/// <summary>How one peer saw a match. One that left on purpose reports <see cref="Outcome.Clean"/>.</summary>
public sealed record PeerLog(int? Player, Report Report, List<TurnRecord> Turns)
{
    public bool HasLeft => Report.Outcome == Outcome.Clean;

    public override string ToString() => Player is null ? "a peer" : $"player {Player}";
}

/// <summary>The rules' state as a turn begins, or as the game ends.</summary>
/// <param name="Changes">The facts that differ from the record before, so that a difference can be named.</param>
/// <param name="HasSomeoneLeft">Whether the peer has heard by now that a player is gone.</param>
public sealed record TurnRecord(string Moment, string Hash, Dictionary<string, string> Changes, bool HasSomeoneLeft);
