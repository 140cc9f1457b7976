using Vellmoor.Playtest.Seeds;

namespace Vellmoor.Playtest.Matches;

/// <summary>Makes one report of the logs of a match's peers.</summary>
public static class Verdict
{
    /// <summary>Peers that have drifted apart soon get stuck or drop frames, so a difference is told first.</summary>
    public static Report On(IEnumerable<PeerLog> peerLogs)
    {
        var logs = peerLogs.OrderBy(log => log.HasLeft).ThenBy(log => log.Player).ToList();
        var differences = logs.SelectMany((log, i) => logs.Skip(i + 1).Select(other => FirstDifference(log, other)));
        if (differences.OfType<Difference>().MinBy(difference => difference.Index) is { } first)
        {
            return new Report(Outcome.Desync, first.Text);
        }

        if (logs.Where(log => log.Report.IsDefect).MaxBy(log => log.Report.Outcome) is { } failed)
        {
            return failed.Report with { Detail = $"{failed}: {failed.Report.Detail}" };
        }

        var leavers = logs.Where(log => log.HasLeft).Select(log => $"; {log} {log.Report.Detail}");
        return logs[0].Report with { Detail = logs[0].Report.Detail + string.Concat(leavers) };
    }

    private static Difference? FirstDifference(PeerLog one, PeerLog other)
    {
        foreach (var (index, (ours, theirs)) in one.Turns.Zip(other.Turns).Index())
        {
            // A leaver may have played on for a moment, with frames that never left the machine.
            if (other.HasLeft && ours.HasSomeoneLeft)
            {
                break;
            }

            if (ours.Hash != theirs.Hash)
            {
                var name = ours.Changes.Keys.Union(theirs.Changes.Keys)
                    .First(name => ours.Changes.GetValueOrDefault(name) != theirs.Changes.GetValueOrDefault(name));
                var (our, their) = (Fact(one, name, index), Fact(other, name, index));
                return new Difference(index, $"{ours.Moment}, {name}: {one} has {our}, {other} has {their}");
            }
        }

        return null;
    }

    private static string Fact(PeerLog log, string name, int index) =>
        log.Turns.Take(index + 1).LastOrDefault(turn => turn.Changes.ContainsKey(name))?.Changes[name]
        ?? RulesState.Absent;

    private sealed record Difference(int Index, string Text);
}
