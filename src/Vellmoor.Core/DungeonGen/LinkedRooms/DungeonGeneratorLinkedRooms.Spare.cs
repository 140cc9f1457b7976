namespace Vellmoor.Core.DungeonGen;

using AreaType = RandomDungeonAreaTypeId;
using Kind = RandomFamilyTileId;
using Side = DungeonGeneratorDirectionId;
using Variant = RandomSpecificTileId;

// Steps that no pass runs yet.
public sealed partial class DungeonGeneratorLinkedRooms
{
    private const int RoomAfterRoomPercent = 15;
    private const int RoomAfterCorridorPercent = 10;
    private const int RoomChanceGrowth = 25;

    /// <summary>Draws what follows the last area. The longer a run of corridors, the likelier a room.</summary>
    public AreaType CalculateNextRoomType()
    {
        if (AreaBoundingBoxes is [.., { TypeId: AreaType.Room }])
        {
            return IsRandomChance(RoomAfterRoomPercent) ? AreaType.Room : AreaType.Corridor;
        }

        var corridors = Enumerable.Reverse(AreaBoundingBoxes)
            .TakeWhile(area => area.TypeId == AreaType.Corridor)
            .Count();
        var chance = RoomAfterCorridorPercent;
        for (var i = 1; i <= corridors; i++)
        {
            if (IsRandomChance(chance))
            {
                return AreaType.Room;
            }

            chance += i * RoomChanceGrowth;
        }

        return AreaType.Corridor;
    }

    /// <summary>Makes a working door of each that has only one wall between it and an empty floor.</summary>
    public void GenerateLinkesBetweenStuckDoorAnd1TileAwayRooms()
    {
        foreach (var door in SingleTiles.FindAll(tile => tile.Id == Kind.Door || tile.SpecificId == Variant.DoorJammed))
        {
            foreach (var (dx, dy) in new[] { Side.Right, Side.Left, Side.Bottom, Side.Top }.Select(StepTowards))
            {
                if (HasWallAt(door.X + dx, door.Y + dy) && HasEmptyFloorAt(door.X + 2 * dx, door.Y + 2 * dy))
                {
                    door.SpecificId = Variant.None;
                    CutOpening(door.X + dx, door.Y + dy, 1, 1, Variant.None);
                }
            }
        }
    }

    /// <summary>Does nothing, since this generator builds no corridors.</summary>
    public void GenerateLinkedCorridorsFromStuckDoors()
    {
    }

    /// <inheritdoc cref="GenerateLinkedCorridorsFromStuckDoors"/>
    public void GenerateCorridorsWithoutDoors()
    {
    }

    /// <summary>Turns into floor each wall that is open on two opposite sides.</summary>
    public void RemoveInvalidObjects()
    {
        bool IsThin(RandomDungeonTileObject wall, int dx, int dy) =>
            !HasWallOrVoidAt(wall.X + dx, wall.Y + dy) && !HasWallOrVoidAt(wall.X - dx, wall.Y - dy);

        var thinWalls = SingleTiles.FindAll(tile => tile.Id == Kind.Wall && (IsThin(tile, 1, 0) || IsThin(tile, 0, 1)));
        foreach (var wall in thinWalls)
        {
            CutOpening(wall.X, wall.Y, 1, 1, Variant.None);
        }
    }

    /// <summary>Moves the wall in each corner of a room one cell inwards, onto the floor.</summary>
    public void GenerateExtraWalls()
    {
        var moves =
            from cell in AreaBoundingBoxes.SelectMany(area => Scan(area, HasWallAt)).Distinct()
            from corner in Diagonals
            let floor = new GridCell(cell.X + corner.Dx, cell.Y + corner.Dy)
            where HasWallAt(floor.X, cell.Y) && HasWallAt(cell.X, floor.Y) && HasEmptyFloorAt(floor.X, floor.Y)
            select (Wall: cell, Floor: floor);
        foreach (var (wall, floor) in Deal(moves.ToList()))
        {
            Clear([wall, floor]);
            Place(Kind.Wall, floor.X, floor.Y);
        }
    }
}
