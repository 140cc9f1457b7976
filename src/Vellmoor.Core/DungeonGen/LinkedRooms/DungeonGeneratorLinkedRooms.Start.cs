namespace Vellmoor.Core.DungeonGen;

using Area = RandomDungeonAreaBoundingBox;
using AreaType = RandomDungeonAreaTypeId;
using Doorway = RandomDungeonLinkedRoomConnectionPoint;
using Kind = RandomFamilyTileId;
using Side = DungeonGeneratorDirectionId;

public sealed partial class DungeonGeneratorLinkedRooms
{
    private const int BlockingDepth = -1;

    /// <summary>The strips that keep later rooms away from the three side rooms.</summary>
    private static readonly (int X, int Y, int Width, int Height)[] _blockingBoxes =
    [
        (60, 53, 6, 1), (60, 53, 1, 6), (65, 53, 1, 6), (53, 60, 1, 6), (53, 60, 6, 1), (53, 65, 1, 6), (53, 70, 12, 1),
    ];

    /// <summary>Builds the fixed hall with a side room for each player, and gives the door out of it.</summary>
    private Doorway BuildStartingRoom()
    {
        var hall = new Area(60, 60, 6, 10, AreaType.StartRoom);
        AddRoom(hall);
        OrderOfExitDirections.Add(Side.Right);
        var exitY = hall.Y + RandomRange(2, hall.Height - 2 - WidestDoor);
        var exit = new Doorway(hall.X + hall.Width - 1, exitY, 1, WidestDoor, Side.Right, DungeonDepth: 0);
        CutDoor(exit);

        BuildManualRoomWithStartingLocationAndDoor(61, 54, 4, 6, 63, 59, Side.Bottom);
        BuildManualRoomWithStartingLocationAndDoor(54, 61, 6, 4, 59, 63, Side.Right);
        BuildManualRoomWithStartingLocationAndDoor(54, 66, 6, 4, 59, 68, Side.Right);
        foreach (var (x, y, width, height) in _blockingBoxes)
        {
            AreaBoundingBoxes.Add(new Area(x, y, width, height, AreaType.BlockingRoom, BlockingDepth));
        }

        Place(Kind.Chest, 61, 66).ScriptRefs = [OpenChestScript, "DropMultiplayerChestFirstRoom"];
        return exit;
    }

    /// <summary>Builds a side room whose door faces right or down. Its player starts two steps from the door.</summary>
    private void BuildManualRoomWithStartingLocationAndDoor(
        int x, int y, int width, int height, int doorX, int doorY, Side direction)
    {
        var (dx, dy) = StepTowards(direction);
        AddRoom(new Area(x, y, width, height, AreaType.ManualRoom));
        CutDoor(doorX, doorY, 1, 1, direction);
        CutOpening(doorX + dx, doorY + dy, 1, 1);
        Place(Kind.StartLocation, x + 2 + dx, y + 2 + dy);
    }
}
