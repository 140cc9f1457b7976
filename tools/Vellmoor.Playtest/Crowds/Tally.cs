namespace Vellmoor.Playtest.Crowds;

/// <summary>One frame as a player received it: who sent it, and its number.</summary>
public readonly record struct Receipt(byte Player, int Number);

/// <summary>What one player of a crowd received. <paramref name="Match"/> is null if it was never seated.</summary>
public sealed record Arrivals(uint? Match, byte Player, IReadOnlyList<Receipt> Received, int Foreign);

/// <summary>
/// What the players of a crowd missed. A frame is reordered if it arrives after a later frame of its sender, or at
/// another place in its match's order than for the first player of the match.
/// </summary>
public sealed record Tally(int Lost, int Reordered, int Foreign)
{
    public bool IsWhole => Lost == 0 && Reordered == 0 && Foreign == 0;

    /// <summary>
    /// Each player should have received each frame of its match once, frame 0 of each player included; a player who
    /// was never seated has lost them all.
    /// </summary>
    public static Tally Of(IReadOnlyCollection<Arrivals> crowd, int players, int frames)
    {
        var lost = crowd.Sum(arrivals => players * (frames + 1) - arrivals.Received.Distinct().Count());
        var reordered = 0;
        foreach (var match in crowd.Where(arrivals => arrivals.Match is not null).GroupBy(arrivals => arrivals.Match))
        {
            var first = match.MinBy(arrivals => arrivals.Player)!;
            reordered += match.Sum(arrivals => CountReordered(arrivals.Received, first.Received, players));
        }

        return new Tally(lost, reordered, crowd.Sum(arrivals => arrivals.Foreign));
    }

    public override string ToString() => $"lost {Lost}, reordered {Reordered}, foreign {Foreign}";

    private static int CountReordered(IReadOnlyList<Receipt> received, IReadOnlyList<Receipt> firsts, int players)
    {
        var inFirsts = firsts.ToHashSet();
        var inReceived = received.ToHashSet();
        var sharedOrder = firsts.Distinct().Where(inReceived.Contains).ToArray();
        var highest = new int[players];
        Array.Fill(highest, -1);
        HashSet<Receipt> seen = [];
        var (count, shared) = (0, 0);
        foreach (var receipt in received)
        {
            var isLate = receipt.Number <= highest[receipt.Player];
            highest[receipt.Player] = Math.Max(highest[receipt.Player], receipt.Number);
            var isMisplaced = seen.Add(receipt) && inFirsts.Contains(receipt) && sharedOrder[shared++] != receipt;
            count += isLate || isMisplaced ? 1 : 0;
        }

        return count;
    }
}
