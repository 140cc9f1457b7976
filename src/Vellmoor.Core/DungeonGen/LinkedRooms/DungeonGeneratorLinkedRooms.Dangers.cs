/*
 * Puts monsters and spear traps on the level's empty floor. GenerateMonsters scans each area once
 * for empty cells, and the area's type then decides which monsters are drawn for that list and how
 * many. The helpers share the list, so a step that covers cells has to prune it before the next
 * one draws. Traps go on floor that is still empty, either across the level or in one area.
 */
namespace Vellmoor.Core.DungeonGen;

using Area = RandomDungeonAreaBoundingBox;
using AreaType = RandomDungeonAreaTypeId;
using Kind = RandomFamilyTileId;
using Variant = RandomSpecificTileId;

public sealed partial class DungeonGeneratorLinkedRooms
{
    private const int FloorsPerEscort = 7;

    private static readonly Variant[] _bossMonsters = [Variant.Orc, Variant.OrcElite, Variant.OrcMage];

    private static readonly Variant[] _roomMonsters =
        [Variant.Goblin, Variant.GoblinElite, Variant.Orc, Variant.OrcElite, Variant.OrcMage];

    /// <summary>The bands that a room draws its garrison from. Each is open to rooms with enough empty floor.</summary>
    private static readonly (int FloorsNeeded, int Fewest, int Most)[] _garrisons =
    [
        (0, 0, 0), (0, 0, 1), (6, 1, 2), (6, 1, 2), (11, 2, 3), (11, 2, 3), (11, 2, 3), (16, 3, 6), (21, 5, 10),
    ];

    private void GenerateMonsters()
    {
        foreach (var area in RandomAreas())
        {
            var floors = Scan(area, HasEmptyFloorAt);
            switch (area.TypeId)
            {
                case AreaType.BigBossRoom:
                    PlaceWarlord(floors);
                    PlaceMonsters(_bossMonsters, floors, floors.Count / FloorsPerEscort);
                    break;
                case AreaType.Room:
                    PlaceMonsters(_roomMonsters, floors, DrawGarrisonSize(floors.Count));
                    break;
                // The floor count is tested first, so a corridor with no empty floor uses up no
                // random draw.
                case AreaType.Corridor when floors.Count > 0 && RandomRange(1, 10) == 1:
                    PlaceMonsters(_roomMonsters, floors, 1);
                    break;
            }
        }
    }

    /// <summary>
    /// Picks among the bands whose minimum is met, and a repeated band has more chances. With 12
    /// empty floors the first seven qualify. With none, the two bands that need 0 still do, so Pick
    /// has something to choose from.
    /// </summary>
    private int DrawGarrisonSize(int emptyFloors)
    {
        var (_, fewest, most) = Pick(Array.FindAll(_garrisons, band => emptyFloors >= band.FloorsNeeded));
        return most == 0 ? 0 : RandomRange(fewest, most);
    }

    /// <summary>
    /// Needs a free 2 by 2 square; without one there is no warlord, but the escort still comes.
    /// Pruning the caller's list also sets the escort's size: if 30 cells shrink to 26, 26 / 7
    /// gives 3 monsters instead of 4.
    /// </summary>
    private void PlaceWarlord(List<GridCell> floors)
    {
        foreach (var (x, y, _) in Deal(floors).Where(cell => HasEmptySquareAt(cell.X, cell.Y)).Take(1))
        {
            Place(Kind.Monster, x, y, 2, 2, Variant.OrcWarlord);
            floors.RemoveAll(cell => !HasEmptyFloorAt(cell.X, cell.Y));
        }
    }

    private void PlaceMonsters(Variant[] table, List<GridCell> floors, int count)
    {
        foreach (var (x, y, _) in Deal(floors, count))
        {
            Place(Kind.Monster, x, y, variant: Pick(table));
        }
    }

    private void GenerateTraps()
    {
        // The cells are pooled before the ratio is applied, so it holds for the level as a whole
        // and not for each area.
        var floors = AreasExcept(AreaType.StartRoom, AreaType.ManualRoom, AreaType.ExitRoom, AreaType.BlockingRoom)
            .SelectMany(area => Scan(area, HasEmptyFloorAt))
            .ToList();
        Scatter(Kind.SpearTrap, floors, AppHelpers.Percent(floors.Count, Settings.TrapsRatio));
    }

    private void GenerateTrapsInArea(Area area, int count) =>
        Scatter(Kind.SpearTrap, Scan(area, HasEmptyFloorAt), count);
}
