namespace Vellmoor.Playtest.Crowds;

/// <summary>
/// What the players of a crowd missed. A frame is reordered if it arrives after a later frame of its sender, or at
/// another place in its match's order than for the first player of the match.
/// </summary>
internal sealed record Tally(int Lost, int Reordered, int Foreign)
{
    public bool IsWhole => Lost == 0 && Reordered == 0 && Foreign == 0;

    /// <summary>
    /// Each player should have received each frame of its match once, all hero choices included; a player who was
    /// never seated has lost them all.
    /// </summary>
    public static Tally Of(CrowdPeer[] peers, int players, int frames)
    {
        var lost = 0;
        var reordered = 0;
        foreach (var peer in peers)
        {
            lost += players * (frames + 1) - peer.Received.Distinct().Count();
        }

        foreach (var match in peers.Where(peer => peer.IsSeated).GroupBy(peer => peer.Match))
        {
            var first = match.MinBy(peer => peer.Player)!;
            reordered += match.Sum(peer => CountReordered(peer, first));
        }

        return new Tally(lost, reordered, peers.Sum(peer => peer.Foreign));
    }

    public override string ToString() => $"lost {Lost}, reordered {Reordered}, foreign {Foreign}";

    private static int CountReordered(CrowdPeer peer, CrowdPeer first)
    {
        var inFirst = first.Received.ToHashSet();
        var inPeer = peer.Received.ToHashSet();
        var theirs = first.Received.Distinct().Where(inPeer.Contains).ToArray();
        var highest = new int[peer.Players];
        Array.Fill(highest, -1);
        HashSet<Receipt> seen = [];
        var (count, shared) = (0, 0);
        foreach (var receipt in peer.Received)
        {
            var isLate = receipt.Number <= highest[receipt.Player];
            highest[receipt.Player] = Math.Max(highest[receipt.Player], receipt.Number);
            var isMisplaced = seen.Add(receipt) && inFirst.Contains(receipt) && theirs[shared++] != receipt;
            count += isLate || isMisplaced ? 1 : 0;
        }

        return count;
    }
}
