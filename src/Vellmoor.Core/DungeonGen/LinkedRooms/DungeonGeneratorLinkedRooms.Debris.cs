/*
 * Decorates the level with torches on walls and debris on floors. GenerateDebris hangs the torches
 * first, then strews debris area by area, and once more over the pooled floors of those areas.
 * StrewDebris uses up the list it is given, so a caller must first copy the cells that it needs
 * again.
 */
namespace Vellmoor.Core.DungeonGen;

using Area = RandomDungeonAreaBoundingBox;
using AreaType = RandomDungeonAreaTypeId;
using Kind = RandomFamilyTileId;
using Variant = RandomSpecificTileId;

public sealed partial class DungeonGeneratorLinkedRooms
{
    private const int AreaDebrisPercent = 32;
    private const int LevelDebrisPercent = 15;
    /// <summary>
    /// Offsets from 0 to 9 are added to Debris1, so the enum needs ten consecutive values from
    /// there on.
    /// </summary>
    private const int DebrisVariants = 10;

    private void GenerateDebris()
    {
        var areas = AreasExcept(AreaType.BlockingRoom);
        areas.ForEach(HangTorches);

        List<GridCell> allFloors = [];
        foreach (var area in areas)
        {
            var floors = Scan(area, HasPlainFloorAt);
            // Has to come before StrewDebris, which takes cells out of floors. The pool keeps its
            // own entries, so an area of 50 cells still counts as 50 in the last pass, and a cell
            // can get debris in both passes.
            allFloors.AddRange(floors);
            StrewDebris(floors, AreaDebrisPercent);
        }

        StrewDebris(allFloors, LevelDebrisPercent);
    }

    private void HangTorches(Area area)
    {
        var walls = Scan(area, CanHoldTorch);
        if (walls.Count > 0)
        {
            var wallsPerTorch = RandomRange(9, 10);
            // The + 1 grants a torch even to a short wall: 27 cells at 10 per torch give 2 + 1 =
            // 3.
            Scatter(Kind.Torch, walls, walls.Count / wallsPerTorch + 1);
        }
    }

    /// <summary>Whether the cell is part of a straight wall that has floor on one side.</summary>
    private bool CanHoldTorch(int x, int y)
    {
        if (!HasWallAt(x, y) || HasDoorAround(x, y))
        {
            return false;
        }

        return HasWallOrVoidAt(x - 1, y) && HasWallOrVoidAt(x + 1, y)
            ? HasFloorAt(x, y - 1) || HasFloorAt(x, y + 1)
            : HasWallOrVoidAt(x, y - 1) && HasWallOrVoidAt(x, y + 1) && (HasFloorAt(x - 1, y) || HasFloorAt(x + 1, y));
    }

    private void StrewDebris(List<GridCell> floors, int percent)
    {
        for (var count = AppHelpers.Percent(floors.Count, percent); count > 0; count--)
        {
            // Unlike a monster's, the variant is drawn before the cell.
            var variant = Variant.Debris1 + Randomizer.Next(0, DebrisVariants);
            var (x, y, _) = PickAndRemove(floors);
            Place(Kind.Debris, x, y, variant: variant);
        }
    }
}
