/*
 * Picks template names for wall and torch cells from what lies on the neighbouring cells.
 * WallTemplate walks the piece table and takes the first entry that Fits accepts, so the order of
 * the table decides between pieces. Corners come before straight walls because a wall with ground
 * to the right, above and diagonally between fits piece 5, but would also fit 1 and 4.
 */
namespace Vellmoor.Core.DungeonGen;

using Kind = RandomFamilyTileId;

public sealed partial class DungeonGeneratorLinkedRooms
{
    /// <summary>The wall pieces in the order they are tried, each with the direction of the floor it faces.</summary>
    private static readonly (int Number, WallShape Shape, int Dx, int Dy)[] _wallPieces =
    [
        (5, WallShape.OuterCorner, 1, -1),
        (6, WallShape.OuterCorner, 1, 1),
        (7, WallShape.OuterCorner, -1, 1),
        (8, WallShape.OuterCorner, -1, -1),
        (9, WallShape.RoomCorner, 1, 1),
        (10, WallShape.RoomCorner, -1, 1),
        (11, WallShape.RoomCorner, -1, -1),
        (12, WallShape.RoomCorner, 1, -1),
        (1, WallShape.Straight, 1, 0),
        (2, WallShape.Straight, 0, 1),
        (3, WallShape.Straight, -1, 0),
        (4, WallShape.Straight, 0, -1),
    ];

    private enum WallShape
    {
        Straight,
        OuterCorner,
        /// <summary>
        /// Needs walls on both straight neighbours and ground on the diagonal between them.
        /// </summary>
        RoomCorner,
    }

    /// <summary>A wall that faces no floor has no piece, and is left out of the map.</summary>
    private string? WallTemplate(int x, int y) => _wallPieces
        .Where(piece => Fits(piece.Shape, x, y, piece.Dx, piece.Dy))
        .Select(piece => $"DungeonWallNewSquares{piece.Number}")
        .FirstOrDefault();

    private bool Fits(WallShape shape, int x, int y, int dx, int dy) => shape switch
    {
        WallShape.OuterCorner => IsWrapped(x, y, dx, dy, HasGroundAt),
        WallShape.RoomCorner => HasWallAt(x + dx, y) && HasWallAt(x, y + dy) && HasGroundAt(x + dx, y + dy),
        _ => HasGroundAt(x + dx, y + dy),
    };

    /// <summary>
    /// A door cut by CutDoor counts as ground, because door floor lies under it.
    /// </summary>
    private bool HasGroundAt(int x, int y) => HasTileTypeAt(x, y, Kind.Floor, Kind.StairsEntrance, Kind.StairsExit);

    /// <summary>
    /// With floor on several sides the first match decides; stairs do not count here.
    /// </summary>
    private string TorchTemplate(int x, int y) => (x, y) switch
    {
        _ when HasFloorAt(x - 1, y) => "Torch",
        _ when HasFloorAt(x, y - 1) => "Torch90",
        _ when HasFloorAt(x + 1, y) => "Torch180",
        _ when HasFloorAt(x, y + 1) => "Torch270",
        _ => "Torch",
    };
}
