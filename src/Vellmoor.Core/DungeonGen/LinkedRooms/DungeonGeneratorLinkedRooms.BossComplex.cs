namespace Vellmoor.Core.DungeonGen;

using Area = RandomDungeonAreaBoundingBox;
using AreaType = RandomDungeonAreaTypeId;
using Kind = RandomFamilyTileId;
using Side = DungeonGeneratorDirectionId;
using Variant = RandomSpecificTileId;

// The complex is laid out by hand. Its rows are fixed, and its columns count from the first that no area uses.
public sealed partial class DungeonGeneratorLinkedRooms
{
    private const int AisleTraps = 3;

    private static readonly (int Column, int Row)[] _bossBarrels = [(7, 61), (8, 61), (8, 64), (14, 61), (14, 62)];

    private static readonly (Variant Monster, int Column, int Row, int Size)[] _bossGarrison =
    [
        (Variant.OrcMage, 9, 82, 1),
        (Variant.Orc, 10, 82, 1),
        (Variant.OrcWarlord, 9, 77, 2),
        (Variant.Orc, 8, 76, 1),
        (Variant.Orc, 11, 76, 1),
        (Variant.Goblin, 10, 74, 1),
        (Variant.OrcMage, 5, 73, 1),
        (Variant.OrcMage, 14, 73, 1),
        (Variant.SkeletonBoss, 9, 69, 2),
        (Variant.Skeleton, 8, 69, 1),
        (Variant.Skeleton, 7, 69, 1),
        (Variant.Skeleton, 11, 69, 1),
        (Variant.Skeleton, 12, 69, 1),
        (Variant.Licha, 11, 70, 1),
        (Variant.Mummy, 10, 67, 1),
        (Variant.Mummy, 12, 61, 1),
        (Variant.Warlock, 11, 63, 1),
    ];

    /// <summary>Builds the halls that only the hidden teleporter leads to, with the stairs out beyond them.</summary>
    private void BuildBigBossRoom()
    {
        var left = AreaBoundingBoxes.Max(area => area.X + area.Width);
        LayBossHalls(left);
        JoinBossHalls(left);
        FurnishBossHalls(left);
        BuildBossExit(left);
        foreach (var (monster, column, row, size) in _bossGarrison)
        {
            Place(Kind.Monster, left + column, row, size, size, monster);
        }

        var aisle = new Area(left + 9, 67, 2, 18, AreaType.ManualRoom);
        GenerateTrapsInArea(aisle, AisleTraps);
    }

    /// <summary>The room of arrival, the great hall below it and the torture chamber beside it.</summary>
    private void LayBossHalls(int left)
    {
        LayRoom(left + 4, 60, 6, 6);
        AreaBoundingBoxes.Add(new Area(left + 4, 60, 12, 28, AreaType.ManualRoom));
        PlaceTeleporter(left + 5, 61, BossTeleporterName, ChainTeleporterName);
        LayRoom(left + 4, 66, 12, 20);
        LayRoom(left + 10, 60, 6, 6);
    }

    private void JoinBossHalls(int left)
    {
        // Both thresholds are laid before either door, and the objects' names follow that order.
        CutOpening(left + 9, 62, 1, 2, Variant.DoorFloor, Side.Right);
        CutOpening(left + 6, 65, 2, 1, Variant.DoorFloor, Side.Bottom);
        Place(Kind.Door, left + 9, 62, 1, 2, facing: Side.Right);
        Place(Kind.Door, left + 6, 65, 2, 1, facing: Side.Bottom);
        CutOpening(left + 10, 62, 1, 2);
        CutOpening(left + 6, 66, 2, 1);
        CutOpening(left + 11, 65, 4, 2);

        // Two buttresses narrow the great hall.
        foreach (var x in new[] { left + 4, left + 13 })
        {
            ClearTilesAt(x, 69, 3, 2);
            LayWalls(x, 69, 3, 2);
        }
    }

    private void FurnishBossHalls(int left)
    {
        LayRoundTable(left + 6, 73, Side.Right);
        LayRoundTable(left + 6, 79, Side.Right);
        LayRoundTable(left + 11, 73, Side.Left);
        LayRoundTable(left + 11, 79, Side.Left);
        Place(Kind.Chair, left + 5, 68, facing: Side.Right);
        Place(Kind.TortureChamber, left + 12, 63, 3, 4);
        Place(Kind.Bookshelf, left + 5, 84, 4, 1);
        Place(Kind.Bookshelf, left + 11, 84, 4, 1);
        foreach (var (column, row) in _bossBarrels)
        {
            Place(Kind.Barrel, left + column, row);
        }
    }

    /// <summary>A table with a chair on the wall's side and one below it.</summary>
    private void LayRoundTable(int x, int y, Side sideChairFacing)
    {
        // The table is written twice. Dropping either would renumber every later object.
        Place(Kind.BigTable, x, y);
        Place(Kind.BigTable, x, y, 3, 3);
        Place(Kind.Chair, sideChairFacing == Side.Right ? x - 1 : x + 3, y + 1, facing: sideChairFacing);
        Place(Kind.Chair, x + 1, y + 3, facing: Side.Top);
    }

    private void BuildBossExit(int left)
    {
        CutDoor(left + 9, 85, 2, 1, Side.Bottom);
        AddRoom(new Area(left + 7, 86, 6, 6, AreaType.ExitRoom));
        CutOpening(left + 9, 86, 2, 1);
        ClearTilesAt(left + 8, 89, 2, 2);
        Place(Kind.StairsExit, left + 8, 89, 2, 2);
    }
}
