namespace Vellmoor.Core.DungeonGen;

using Area = RandomDungeonAreaBoundingBox;
using AreaType = RandomDungeonAreaTypeId;
using Doorway = RandomDungeonLinkedRoomConnectionPoint;
using Kind = RandomFamilyTileId;
using Side = DungeonGeneratorDirectionId;

public sealed partial class DungeonGeneratorLinkedRooms
{
    // The two teleporters that join the chain's end to the boss's complex.
    private const string ChainTeleporterName = "bigBossMultiplayerDoor";
    private const string BossTeleporterName = "bigBossRoomExitDoor";

    /// <summary>The sides that a wall is tried for, in order.</summary>
    private static readonly Side[] _wallSides = [Side.Left, Side.Right, Side.Top, Side.Bottom];

    /// <summary>Hides a teleporter under a barrel, in the last room that has a free spot by a wall.</summary>
    private void GenerateSecretDoorToBigBossRoom()
    {
        var spots = Enumerable.Reverse(AreaBoundingBoxes).SelectMany(area =>
            Scan(area, (x, y) => HasEmptyFloorAt(x, y) && !HasDoorAround(x, y) && IsBeside(x, y, HasWallAt)));
        foreach (var (x, y, _) in spots.Take(1))
        {
            Place(Kind.Barrel, x, y).ScriptRefs = [BreakBarrelScript, "RevealBigBossSecretRoomMultiplayer"];
            PlaceTeleporter(x, y, ChainTeleporterName, BossTeleporterName);
        }
    }

    private void PlaceTeleporter(int x, int y, string name, string partnerName)
    {
        var teleporter = Place(Kind.SecretDoor, x, y);
        teleporter.Name = name;
        teleporter.LinkToObject = partnerName;
    }

    private void GenerateAttachedRooms()
    {
        var candidates = AreaBoundingBoxes.FindAll(area => area.TypeId is AreaType.Room or AreaType.Corridor);
        foreach (var area in Deal(candidates, AppHelpers.Percent(AreaBoundingBoxes.Count, Settings.AttachedRoomRatio)))
        {
            AttachRoomTo(area);
        }
    }

    private void AttachRoomTo(Area area)
    {
        foreach (var point in Deal(FindDoorPoints(area)))
        {
            if (GenerateNextEnclosedSpace(point, point.DungeonDepth, hasExit: false, isAttachedRoom: true))
            {
                BuildEnclosedSpace(point, point.DungeonDepth, hasExit: false, isAttachedRoom: true);
                point.LeadsToAttachedRoom = true;
                CutDoor(point);
                foreach (var tile in TilesAt(point.X, point.Y))
                {
                    tile.ConnectionPoint = point;
                }

                return;
            }
        }
    }

    /// <summary>The wall cells that could take a door, each facing away from the floor beside it.</summary>
    private List<Doorway> FindDoorPoints(Area area) =>
    [
        .. from wall in Scan(area, (x, y) => HasWallAt(x, y) && !HasDoorAround(x, y))
           let side = Array.Find(_wallSides, candidate => HasFloorBehind(wall, candidate))
           where side != Side.Unknown
           select new Doorway(wall.X, wall.Y, 1, 1, side, area.DungeonDepth),
    ];

    private bool HasFloorBehind(GridCell wall, Side facing)
    {
        var (dx, dy) = StepTowards(facing);
        return HasFloorAt(wall.X - dx, wall.Y - dy);
    }

    /// <summary>Drops such floors from the output only: the queries of later steps still see them.</summary>
    private void ClearFloorsUnderWalls()
    {
        var walls = SingleTiles.Where(tile => tile.Id == Kind.Wall).Select(wall => (wall.X, wall.Y)).ToHashSet();
        SingleTiles.RemoveAll(tile => tile.Id == Kind.Floor && walls.Contains((tile.X, tile.Y)));
    }

    private void RemoveUnncesaryWalls() =>
        Clear([.. AreasExcept(AreaType.BlockingRoom).SelectMany(area => Scan(area, IsSuroundedByWallOrVoid))]);
}
