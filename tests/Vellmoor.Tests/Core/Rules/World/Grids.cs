namespace Vellmoor.Tests.Core.Rules.World;

internal static class Grids
{
    /// <summary>A square of bare floor with the Barbarian on one cell.</summary>
    public static string Open(int side, int heroX, int heroY) => string.Join('\n', Enumerable.Range(0, side)
        .Select(y => y == heroY ? "B".PadLeft(heroX + 1, '.').PadRight(side, '.') : new string('.', side)));

    /// <summary>What the action allocates once it has run before.</summary>
    public static long BytesAllocatedBy(Action action)
    {
        action();
        var before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
