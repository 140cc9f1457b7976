namespace Vellmoor.Tests.Core.Rules.World;

/// <summary>Grids that are too large to draw by hand.</summary>
internal static class Grids
{
    /// <summary>A square of bare floor with the Barbarian on one cell.</summary>
    public static string Open(int side, int heroX, int heroY) => string.Join('\n', Enumerable.Range(0, side)
        .Select(y => y == heroY ? "B".PadLeft(heroX + 1, '.').PadRight(side, '.') : new string('.', side)));
}
