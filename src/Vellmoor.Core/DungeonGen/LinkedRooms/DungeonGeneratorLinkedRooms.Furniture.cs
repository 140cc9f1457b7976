/*
 * Places tables, chests and skeleton corpses, and hands out loot scripts. Most placing steps scan
 * an area with a predicate for cells that suit the object, and Scatter then draws from those
 * cells; the boss room's table goes to a computed spot instead. The predicates read the tiles as
 * they stand, so the order of the steps affects which spots are left. GenerateScripts walks the
 * tiles present when it runs, so objects that need loot have to be placed before it.
 */
namespace Vellmoor.Core.DungeonGen;

using AreaType = RandomDungeonAreaTypeId;
using Kind = RandomFamilyTileId;
using Side = DungeonGeneratorDirectionId;

public sealed partial class DungeonGeneratorLinkedRooms
{
    private const string OpenChestScript = "OpenChestManualDrops";
    private const string BreakBarrelScript = "BreakBarrelEmpty";
    private const string LootScript = "DropMultiplayerChest";
    private const int LuckyStars = 3;

    private void GenerateFurniture()
    {
        foreach (var area in AreaBoundingBoxes)
        {
            if (area.TypeId == AreaType.BigBossRoom)
            {
                // Centres the 3 by 3 table. With X = 10 and Width = 11 it starts at 10 + 8 / 2 =
                // 14 and leaves four cells on each side; an even width leaves the extra cell on
                // the right.
                Place(Kind.BigTable, area.X + (area.Width - 3) / 2, area.Y + (area.Height - 3) / 2, 3, 3);
            }
            else if (area.TypeId == AreaType.Room && RandomRange(1, 2) == 1)
            {
                Scatter(Kind.SmallTable, Scan(area, HasRoomForTable), count: 1, size: 2);
            }
        }
    }

    private void GenerateTreasures()
    {
        foreach (var room in AreaBoundingBoxes.Where(area => area.TypeId == AreaType.Room))
        {
            // The spots are scanned before the room's first chest goes down, so chests of the same
            // draw do not count as obstacles to one another.
            Scatter(Kind.Chest, Scan(room, HasRoomForChest), DrawRareCount());
        }

        foreach (var area in AreasExcept(AreaType.ExitRoom, AreaType.Corridor))
        {
            if (RandomRange(1, 4) == 1)
            {
                Scatter(Kind.SkeletonCorpse, Scan(area, HasEmptySquareAt), count: 1, size: 2);
            }
        }
    }

    /// <summary>Gives their loot to the objects that have no scripts yet, and hides the lucky stars.</summary>
    private void GenerateScripts()
    {
        List<List<string>> hidingPlaces = [];
        // Tiles that already have scripts keep them and stay out of hidingPlaces, so the barrel
        // that covers the secret teleporter never gets a star.
        foreach (var tile in SingleTiles.Where(tile => tile.ScriptRefs is null))
        {
            tile.ScriptRefs = tile.Id switch
            {
                Kind.Chest => [OpenChestScript, .. Enumerable.Repeat(LootScript, RandomRange(3, 4))],
                Kind.Barrel => [BreakBarrelScript, LootScript],
                Kind.Monster => ["MonsterDeathLootMultiplayer"],
                Kind.SkeletonCorpse => ["DropMultiplayerSearch"],
                _ => null,
            };
            if (tile is { Id: Kind.Chest or Kind.Barrel, ScriptRefs: { } scripts })
            {
                // Keeps the list itself and not a copy, so that adding a star below reaches the
                // tile.
                hidingPlaces.Add(scripts);
            }
        }

        foreach (var scripts in Deal(hidingPlaces, LuckyStars))
        {
            scripts.Add("DropLuckyStar");
        }
    }

    /// <summary>Places square objects on cells drawn from a list, while the cells last.</summary>
    private void Scatter(Kind kind, List<GridCell> cells, int count, int size = 1)
    {
        // The cells are not tested again between placements. Callers that pass size 2 therefore
        // ask for one object only, since two drawn from neighbouring cells would overlap.
        foreach (var (x, y, _) in Deal(cells, count))
        {
            Place(kind, x, y, size, size);
        }
    }

    /// <summary>
    /// The cell is the top left one of the 2 by 2 square.
    /// </summary>
    private bool HasEmptySquareAt(int x, int y) => HasEmptyFloorAt(x, y) && IsWrapped(x, y, 1, 1, HasEmptyFloorAt);

    private bool HasRoomForTable(int x, int y) => HasEmptySquareAt(x, y) && IsOutOfTheWay(x, y, size: 2);

    private bool HasRoomForChest(int x, int y) =>
        HasEmptyFloorAt(x, y)
        && IsOutOfTheWay(x, y, size: 1)
        && (IsInCornerAndSurroundedByEmptyFloors(x, y) || _wallSides.Any(side => BacksOntoWall(x, y, side)));

    /// <summary>Whether a square, and the cells around it, are clear of doors and passages.</summary>
    private bool IsOutOfTheWay(int x, int y, int size) =>
        !HasObjectInArea(x - 1, y - 1, size + 2, size + 2, Kind.Door)
        && !HasCorridorEntryExitInArea(x - 1, y - 1, size + 2, size + 2);

    /// <summary>
    /// Tries each cell as the first floor of a passage, going right and then down. With walls at x
    /// = 4 and x = 7 and floor between them, the cell at x = 5 is a hit; with the second wall at x
    /// = 8 it is not.
    /// </summary>
    private bool HasCorridorEntryExitInArea(int x, int y, int width, int height) =>
        Cells(x, y, width, height)
            .Any(cell => StartsPassage(cell.X, cell.Y, 1, 0) || StartsPassage(cell.X, cell.Y, 0, 1));

    /// <summary>Whether one or two floors, counted from this cell on, lie between two walls.</summary>
    private bool StartsPassage(int x, int y, int dx, int dy) =>
        HasFloorAt(x, y)
        && HasWallAt(x - dx, y - dy)
        && (HasWallAt(x + dx, y + dy) || (HasFloorAt(x + dx, y + dy) && HasWallAt(x + 2 * dx, y + 2 * dy)));

    /// <summary>
    /// Negating both steps gives the opposite corner, so walls towards the top left call for empty
    /// floors towards the bottom right.
    /// </summary>
    private bool IsInCornerAndSurroundedByEmptyFloors(int x, int y) => Diagonals.Any(corner =>
        IsWrapped(x, y, corner.Dx, corner.Dy, HasWallAt) && IsWrapped(x, y, -corner.Dx, -corner.Dy, HasEmptyFloorAt));

    /// <summary>Whether there is a wall on one side of the cell, and three empty floors along the other.</summary>
    private bool BacksOntoWall(int x, int y, Side side)
    {
        // The second step is the first with dx and dy swapped, which moves along the wall. For a
        // step of (-1, 0) the wall is at x - 1, and the floors are at x + 1 in the rows y, y - 1
        // and y + 1.
        var (dx, dy) = StepTowards(side);
        return HasWallAt(x + dx, y + dy)
            && HasEmptyFloorAt(x - dx, y - dy)
            && HasEmptyFloorAt(x - dx + dy, y - dy + dx)
            && HasEmptyFloorAt(x - dx - dy, y - dy - dx);
    }
}
