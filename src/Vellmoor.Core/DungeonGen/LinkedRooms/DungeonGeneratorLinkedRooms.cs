namespace Vellmoor.Core.DungeonGen;

using Area = RandomDungeonAreaBoundingBox;
using AreaType = RandomDungeonAreaTypeId;
using Doorway = RandomDungeonLinkedRoomConnectionPoint;
using Kind = RandomFamilyTileId;
using Side = DungeonGeneratorDirectionId;
using Variant = RandomSpecificTileId;

/// <summary>
/// Generates a chain of rooms with side rooms, furnishes it, and adds the boss's complex. Peers build the same dungeon
/// from one seed, so the order of the steps, and of every draw within them, must never change.
/// </summary>
public sealed partial class DungeonGeneratorLinkedRooms(CustomRandom randomizer, RandomGeneratorSettings settings)
    : RandomDungeonGeneratorBase(randomizer, settings)
{
    /// <summary>Builds until a pass succeeds, and gives the element that holds the dungeon's map objects.</summary>
    public XmlData Generate()
    {
        while (!BuildRandomDungeon())
        {
            // The chain hemmed itself in. The next pass carries on with the same random sequence.
        }

        return ConvertToXmlDungeon();
    }

    public override bool BuildRandomDungeon()
    {
        base.BuildRandomDungeon();
        OrderOfExitDirections.Clear();
        AreaBoundingBoxes.Clear();
        SingleTiles.Clear();
        TilesPerCell.Clear();
        if (!BuildRoomChain(BuildStartingRoom()))
        {
            return false;
        }

        GenerateSecretDoorToBigBossRoom();
        GenerateAttachedRooms();
        ClearFloorsUnderWalls();
        RemoveUnncesaryWalls();
        GenerateDoorTriggers();
        GenerateLinkesBetweenAdjacentRooms();
        GenerateStuckDoors();
        GenerateFurniture();
        GenerateTreasures();
        GenerateMonsters();
        BuildBigBossRoom();
        GenerateTraps();
        GenerateScripts();
        GenerateDebris();
        return true;
    }

    private static (int Dx, int Dy) StepTowards(Side side) => side switch
    {
        Side.Top => (0, -1),
        Side.Right => (1, 0),
        Side.Left => (-1, 0),
        Side.Bottom => (0, 1),
        _ => (0, 0),
    };

    private List<Area> AreasExcept(params AreaType[] types) =>
        AreaBoundingBoxes.FindAll(area => !types.Contains(area.TypeId));

    /// <summary>The areas that are neither laid out by hand nor the way out.</summary>
    private List<Area> RandomAreas() => AreasExcept(AreaType.ExitRoom, AreaType.StartRoom, AreaType.ManualRoom);

    /// <summary>Draws how many of a rare thing a room gets: one for a chance of 1 in 4, and one for 1 in 8.</summary>
    private int DrawRareCount() => (RandomRange(1, 4) == 1 ? 1 : 0) + (RandomRange(1, 8) == 1 ? 1 : 0);

    private void LayWalls(int x, int y, int width, int height) =>
        SetTilesAt(x, y, width, height, 1, 1, Kind.Wall, Variant.None, Side.Unknown, outLineOnly: true);

    private void LayFloors(
        int x, int y, int width, int height, Variant variant = Variant.DungeonFloor, Side facing = Side.Unknown) =>
        SetTilesAt(x, y, width, height, 1, 1, Kind.Floor, variant, facing, outLineOnly: false);

    /// <summary>Lays the walls around a box, and then the floor inside them.</summary>
    private void LayRoom(int x, int y, int width, int height)
    {
        LayWalls(x, y, width, height);
        LayFloors(x + 1, y + 1, width - 2, height - 2);
    }

    private void AddRoom(Area area)
    {
        LayRoom(area.X, area.Y, area.Width, area.Height);
        AreaBoundingBoxes.Add(area);
    }

    private void CutOpening(
        int x, int y, int width, int height, Variant floor = Variant.DungeonFloor, Side facing = Side.Unknown)
    {
        ClearTilesAt(x, y, width, height);
        LayFloors(x, y, width, height, floor, facing);
    }

    private void CutDoor(int x, int y, int width, int height, Side side)
    {
        CutOpening(x, y, width, height, Variant.DoorFloor, side);
        Place(Kind.Door, x, y, width, height, facing: side);
    }

    private void CutDoor(Doorway door) => CutDoor(door.X, door.Y, door.Width, door.Height, door.Direction);
}
