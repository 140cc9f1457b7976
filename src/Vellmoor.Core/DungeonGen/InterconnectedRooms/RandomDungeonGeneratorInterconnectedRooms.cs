/*
 * Grows a dungeon from a centre room by adding one neighbour at a time to the newest room, and
 * starts over until the chain is long enough and ends in a room large enough for stairs.
 * BuildRandomDungeon drives this and leaves its result in Rooms, Tiles and SingleTiles. Tiles also
 * serves as the collision map during growth, so each room must be written before the next is
 * tried.
 */
namespace Vellmoor.Core.DungeonGen;

/// <summary>
/// Lays out a chain of wall-sharing rooms on a fixed grid; it draws from the cosmetic generator, so peers would
/// not agree on the result.
/// </summary>
public sealed class RandomDungeonGeneratorInterconnectedRooms(int width, int height)
{
    private const int MinRooms = 6;
    private const int MinRoomSize = 3;
    private const int MinStairsRoomSize = 5;
    private const int MaxRoomSize = 7;
    private const int StairsSize = 2;
    private const int FailuresPerChain = 3;

    public readonly List<RandomDungeonRoomData> Rooms = [];
    public readonly List<RandomDungeonTileObject> SingleTiles = [];

    /// <summary>Indexed [x, y]. The last row and column are never used.</summary>
    public readonly RandomTileId[,] Tiles = new RandomTileId[width, height];

    private int UpperBoundX => Tiles.GetUpperBound(0);

    private int UpperBoundY => Tiles.GetUpperBound(1);

    public void BuildRandomDungeon()
    {
        // Each attempt starts from a clean grid, because floors left by a rejected chain would
        // block the new one. The chain always moves on to the room just added, so the last entry
        // of Rooms is its end.
        do
        {
            SetTilesAt(0, 0, UpperBoundX, UpperBoundY, RandomTileId.Void);
            Rooms.Clear();
            SingleTiles.Clear();
            GrowChain(AddCentreRoom());
        }
        while (Rooms.Count < MinRooms || Math.Min(Rooms[^1].Width, Rooms[^1].Height) < MinStairsRoomSize);

        AddStairs(Rooms[^1]);
        // The grid is copied last so that the list includes the final stairs. A door's cell is
        // therefore listed twice, first as a door and later as floor.
        ListGridCells();
    }

    /// <summary>Places a walled room, or returns null when it would leave the grid or cover a floor.</summary>
    public RandomDungeonRoomData? AddRoom(int x, int y, int width, int height, RandomTileId? ovverideTile = null)
    {
        // The bounds are tested first, as HasFloor would otherwise index outside the grid. Only
        // floor counts as a collision, which lets rooms share walls. With a grid 20 wide the upper
        // bound is 19, so a room 5 wide fits at x = 13 but not at 14.
        if (x < 0 || y < 0 || x + width >= UpperBoundX || y + height >= UpperBoundY || HasFloor(x, y, width, height))
        {
            return null;
        }

        SetTilesAt(x, y, width, height, ovverideTile ?? RandomTileId.Wall);
        SetTilesAt(x + 1, y + 1, width - 2, height - 2, ovverideTile ?? RandomTileId.Floor);
        var room = new RandomDungeonRoomData(x, y, width, height);
        Rooms.Add(room);
        return room;
    }

    /// <summary>Picks a door position. On the right and bottom sides it is the cell just outside the wall.</summary>
    public void PickRandomWallInRoom(RandomDungeonRoomData room, out int x, out int y, out RoomSideId side)
    {
        // The cast relies on Top being the first and Bottom the last value of RoomSideId.
        side = (RoomSideId)Draw((int)RoomSideId.Top, (int)RoomSideId.Bottom);
        (x, y) = side switch
        {
            RoomSideId.Top => (room.X + DrawBetweenCorners(room.Width), room.Y),
            RoomSideId.Right => (room.X + room.Width, room.Y + DrawBetweenCorners(room.Height)),
            RoomSideId.Left => (room.X, room.Y + DrawBetweenCorners(room.Height)),
            _ => (room.X + DrawBetweenCorners(room.Width), room.Y + room.Height),
        };
    }

    public void SetTilesAt(int x, int y, int width, int height, RandomTileId id)
    {
        foreach (var (column, row) in CellsOf(x, y, width, height))
        {
            Tiles[column, row] = id;
        }
    }

    private RandomDungeonRoomData AddCentreRoom()
    {
        var width = Draw(MinStairsRoomSize, MaxRoomSize);
        var height = Draw(MinStairsRoomSize, MaxRoomSize);
        var room = AddRoom((UpperBoundX - width) / 2, (UpperBoundY - height) / 2, width, height)
            ?? throw new InvalidOperationException("The grid is too small for a dungeon.");

        AddStairs(room);
        foreach (var (x, y) in new[] { (2, 1), (2, 2), (1, 2), (1, 1) })
        {
            SingleTiles.Add(new(RandomTileId.StartLocation, room.X + x, room.Y + y));
        }

        return room;
    }

    private void GrowChain(RandomDungeonRoomData current)
    {
        // Failures add up over the whole chain and are not reset by a success, so the third one
        // ends it.
        var failures = 0;
        while (failures < FailuresPerChain)
        {
            if (AddNeighbour(current) is { } next)
            {
                current = next;
            }
            else
            {
                failures++;
            }
        }
    }

    private RandomDungeonRoomData? AddNeighbour(RandomDungeonRoomData room)
    {
        PickRandomWallInRoom(room, out var x, out var y, out var side);
        var width = Draw(MinRoomSize, MaxRoomSize);
        var height = Draw(MinRoomSize, MaxRoomSize);
        // The new room overlaps the old one by exactly one wall. For a room at X = 10 with width
        // 5, the right side gives x = 15, so the neighbour starts at column 14, the old room's
        // last, and the door goes there too.
        var (left, top, doorX, doorY) = side switch
        {
            RoomSideId.Top => (x - DrawBetweenCorners(width), y - height + 1, x, y),
            RoomSideId.Right => (x - 1, y - DrawBetweenCorners(height), x - 1, y),
            RoomSideId.Left => (x - width + 1, y - DrawBetweenCorners(height), x, y),
            _ => (x - DrawBetweenCorners(width), y - 1, x, y - 1),
        };

        var neighbour = AddRoom(left, top, width, height);
        if (neighbour is not null)
        {
            // The door is cut only after AddRoom, which has just written wall over the shared
            // cells.
            Tiles[doorX, doorY] = RandomTileId.Floor;
            SingleTiles.Add(new(RandomTileId.Door, doorX, doorY));
        }

        return neighbour;
    }

    private void AddStairs(RandomDungeonRoomData room) =>
        SetTilesAt(room.X + 1, room.Y + 1, StairsSize, StairsSize, RandomTileId.StairsExit);

    private void ListGridCells()
    {
        foreach (var (x, y) in CellsOf(0, 0, UpperBoundX, UpperBoundY))
        {
            SingleTiles.Add(new(Tiles[x, y], x, y));
        }
    }

    private bool HasFloor(int x, int y, int width, int height) =>
        CellsOf(x, y, width, height).Any(cell => Tiles[cell.X, cell.Y] == RandomTileId.Floor);

    private static IEnumerable<(int X, int Y)> CellsOf(int x, int y, int width, int height)
    {
        for (var row = y; row < y + height; row++)
        {
            for (var column = x; column < x + width; column++)
            {
                yield return (column, row);
            }
        }
    }

    /// <summary>
    /// Both ends are included, hence the 1 added to the exclusive upper bound of Next.
    /// </summary>
    private static int Draw(int first, int last) => AppHelpers.Random.Next(first, last + 1);

    /// <summary>
    /// Offsets 0 and wallLength - 1 are corners, where a door would not join the floors. A wall of
    /// 3 always gives 1, and a wall of 7 gives 1 to 5.
    /// </summary>
    private static int DrawBetweenCorners(int wallLength) => Draw(1, wallLength - 2);

    // Nested, because the linked-rooms generator has richer records of the same names.

    /// <summary>A room's rectangle, walls included.</summary>
    public sealed record RandomDungeonRoomData(int X, int Y, int Width, int Height);

    /// <summary>One tile of the finished dungeon.</summary>
    public readonly record struct RandomDungeonTileObject(RandomTileId Id, int X, int Y);
}
