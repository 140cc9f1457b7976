namespace Vellmoor.Baker.Maps;

/// <summary>Chooses the number of the wall template that fits the floor around a cell.</summary>
internal static class WallPieces
{
    public const string TemplatePrefix = "DungeonWallNewSquares";

    // Piers and thin walls, outer corners, straight walls, then the corners of rooms: the first whose cells are all
    // floor wins.
    private static readonly (int Piece, (int X, int Y)[] Floors)[] _rules =
    [
        (13, [(1, 0), (-1, 0), (0, 1)]), (13, [(1, 0), (-1, 0), (0, -1)]),
        (13, [(0, 1), (0, -1), (1, 0)]), (13, [(0, 1), (0, -1), (-1, 0)]),
        (14, [(0, 1), (0, -1)]), (15, [(1, 0), (-1, 0)]),
        (5, [(1, 0), (0, -1)]), (6, [(1, 0), (0, 1)]), (7, [(-1, 0), (0, 1)]), (8, [(-1, 0), (0, -1)]),
        (1, [(1, 0)]), (2, [(0, 1)]), (3, [(-1, 0)]), (4, [(0, -1)]),
        (9, [(1, 1)]), (10, [(-1, 1)]), (11, [(-1, -1)]), (12, [(1, -1)]),
    ];

    /// <summary>Null for a wall that touches no floor, which nobody would ever see.</summary>
    public static int? Choose(int x, int y, Func<int, int, bool> isFloor) => _rules
        .Where(rule => rule.Floors.All(step => isFloor(x + step.X, y + step.Y)))
        .Select(rule => (int?)rule.Piece)
        .FirstOrDefault();
}
