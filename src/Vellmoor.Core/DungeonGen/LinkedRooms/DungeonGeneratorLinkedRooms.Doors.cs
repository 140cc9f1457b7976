namespace Vellmoor.Core.DungeonGen;

using Kind = RandomFamilyTileId;
using Side = DungeonGeneratorDirectionId;
using Variant = RandomSpecificTileId;

public sealed partial class DungeonGeneratorLinkedRooms
{
    private const int UnlockedDoorPercent = 60;

    /// <summary>Locks some wide doors, each with a pressure plate in a side room of the same area.</summary>
    private void GenerateDoorTriggers()
    {
        foreach (var area in AreaBoundingBoxes)
        {
            // A door is listed once for each cell that it covers, which sets the range of the draw.
            var doors = Cells(area).SelectMany(cell => TilesAt(cell.X, cell.Y)).Where(tile => tile.Id == Kind.Door);
            var wideDoors = doors.Where(door => door.Width == 2 || door.Height == 2).ToList();
            var sideDoors = doors.Where(door => door.ConnectionPoint is { LeadsToAttachedRoom: true }).ToList();
            if (wideDoors.Count > 0 && sideDoors.Count > 0 && !IsRandomChance(UnlockedDoorPercent))
            {
                LockDoor(wideDoors, Pick(sideDoors));
            }
        }
    }

    private void LockDoor(List<RandomDungeonTileObject> wideDoors, RandomDungeonTileObject sideDoor)
    {
        var (dx, dy) = StepTowards(sideDoor.RoomDirection);
        if (GetBoundingBoxForLocation(sideDoor.X + dx, sideDoor.Y + dy) is not { } sideRoom
            || Scan(sideRoom, HasEmptyFloorAt) is not { Count: > 0 } floors)
        {
            return;
        }

        var door = Pick(wideDoors);
        door.ScriptRefs = ["DoorTrigger"];
        var (x, y, _) = Pick(floors);
        ClearTilesAt(x, y, 1, 1);
        var plate = Place(Kind.Floor, x, y, variant: Variant.FloorPush1);
        plate.ScriptRefs = ["OpenDoorByTrigger"];
        plate.DynamicVariables = [new XmlNameValuePair("triggerDoorName", door.Name)];
    }

    /// <summary>Knocks one opening through the double wall between an area and a neighbour it does not meet.</summary>
    private void GenerateLinkesBetweenAdjacentRooms()
    {
        foreach (var area in RandomAreas())
        {
            var rightwards = Scan(area, (x, y) => FacesDoubleWall(x, y, 1, 0) && !RoomsMeetAlong(x, y, 1, 0));
            var downwards = Scan(area, (x, y) =>
                !FacesDoubleWall(x, y, 1, 0) && FacesDoubleWall(x, y, 0, 1) && !RoomsMeetAlong(x, y, 0, 1));
            if (rightwards.Count > 0)
            {
                var (x, y, _) = Pick(rightwards);
                CutOpening(x + 1, y, 2, 1, Variant.None, Side.Right);
            }
            else if (downwards.Count > 0)
            {
                var (x, y, _) = Pick(downwards);
                CutOpening(x, y + 1, 1, 2, Variant.None, Side.Bottom);
            }
        }
    }

    /// <summary>Whether a block of wall, two thick and three long, parts an empty floor from another.</summary>
    private bool FacesDoubleWall(int x, int y, int dx, int dy) =>
        HasEmptyFloorAt(x, y)
        && HasEmptyFloorAt(x + 3 * dx, y + 3 * dy)
        && Cells(x + dx - dy, y + dy - dx, 2 + dy, 2 + dx).All(cell => HasWallAt(cell.X, cell.Y));

    private bool RoomsMeetAlong(int x, int y, int dx, int dy) =>
        RoomsMeetAlong(x, y, dx, dy, sense: -1) || RoomsMeetAlong(x, y, dx, dy, sense: 1);

    /// <summary>Follows a double wall one way while floor flanks it, looking for a gap or a door.</summary>
    private bool RoomsMeetAlong(int x, int y, int dx, int dy, int sense)
    {
        bool Across(int steps, Func<int, int, bool> test) => test(x + steps * dx, y + steps * dy);

        while (true)
        {
            (x, y) = (x + sense * dy, y + sense * dx);
            if (!Across(0, HasFloorAt) || !Across(3, HasFloorAt))
            {
                return false;
            }

            if ((Across(1, HasFloorAt) && Across(2, HasFloorAt)) || Across(1, HasDoorAt) || Across(2, HasDoorAt))
            {
                return true;
            }
        }
    }

    /// <summary>Sets doors that never open into long walls. The wall stays behind each.</summary>
    private void GenerateStuckDoors()
    {
        foreach (var area in RandomAreas())
        {
            var count = DrawRareCount();
            var spots = Deal(Scan(area, IsValidPositionForDoor)).Where(cell => !HasDoorAround(cell.X, cell.Y));
            foreach (var (x, y, _) in spots.Take(count))
            {
                Place(Kind.Door, x, y, variant: Variant.DoorJammed);
            }
        }
    }

    /// <summary>Whether the cell is in the middle of a straight wall, with an empty floor beside it.</summary>
    private bool IsValidPositionForDoor(int x, int y)
    {
        bool RunsAlong(int dx, int dy) => HasWallAt(x + dx, y + dy) && HasWallAt(x - dx, y - dy);
        bool IsOpen(int dx, int dy) => HasFloorAt(x + dx, y + dy) || HasDoorAt(x + dx, y + dy);

        var (dx, dy) = RunsAlong(1, 0) ? (1, 0) : (0, 1);
        return HasWallAt(x, y)
            && !HasDoorAround(x, y)
            && RunsAlong(dx, dy)
            && !IsOpen(2 * dx, 2 * dy)
            && !IsOpen(-2 * dx, -2 * dy)
            && IsBeside(x, y, HasEmptyFloorAt);
    }
}
