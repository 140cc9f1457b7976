namespace Vellmoor.Core.DungeonGen;

using Area = RandomDungeonAreaBoundingBox;
using AreaType = RandomDungeonAreaTypeId;
using Doorway = RandomDungeonLinkedRoomConnectionPoint;
using Side = DungeonGeneratorDirectionId;

public sealed partial class DungeonGeneratorLinkedRooms
{
    // The depths of the rooms whose exits lead to the big boss and to the last room.
    private const int DepthBeforeBigBoss = 2;
    private const int DepthBeforeLastRoom = 1;

    private const int NarrowDoorPercent = 80;
    private const int FreshSideWeight = 30;
    private const int RepeatPenalty = 10;
    private const int ExitsRemembered = 3;

    /// <summary>The sides by which a room may be left, for each direction in which it is entered.</summary>
    private static readonly Dictionary<Side, Side[]> _exitSides = new()
    {
        [Side.Top] = [Side.Left, Side.Right, Side.Top],
        [Side.Right] = [Side.Bottom, Side.Right, Side.Top],
        [Side.Left] = [Side.Bottom, Side.Left, Side.Top],
        [Side.Bottom] = [Side.Left, Side.Right, Side.Bottom],
    };

    /// <summary>The side of every exit of the chain, oldest first.</summary>
    public readonly List<Side> OrderOfExitDirections = [];

    // The floor of the room that was planned last.
    private int NextEnclosedSpaceX;
    private int NextEnclosedSpaceY;
    private int NextEnclosedSpaceWidth;
    private int NextEnclosedSpaceHeight;

    private int WidestDoor => Math.Min(2, Settings.MaxroomSize);

    /// <summary>Draws an exit's side. Each of the last three exits makes its own side less likely.</summary>
    public Side CalculateRandomDirection(List<Side> allowedDirections)
    {
        List<Side> weighted = [];
        foreach (var side in allowedDirections)
        {
            var repeats = OrderOfExitDirections.TakeLast(ExitsRemembered).Count(exit => exit == side);
            weighted.AddRange(Enumerable.Repeat(side, FreshSideWeight - repeats * RepeatPenalty));
        }

        return Pick(weighted.Count > 0 ? weighted : allowedDirections);
    }

    private bool BuildRoomChain(Doorway firstDoor)
    {
        // Nothing lies to the right of the starting area, so the first room always fits.
        GenerateNextEnclosedSpace(firstDoor, Settings.DungeonLength, hasExit: true, isAttachedRoom: false);
        var door = firstDoor;
        for (var depth = Settings.DungeonLength; depth >= 0; depth--)
        {
            if (BuildEnclosedSpace(door, depth, hasExit: true, isAttachedRoom: false) is not { } exit)
            {
                return depth == 0;
            }

            door = exit;
        }

        return true;
    }

    /// <summary>Plans the room behind a door, wall to wall with the door's own, and answers whether it fits.</summary>
    private bool GenerateNextEnclosedSpace(Doorway door, int dungeonDepth, bool hasExit, bool isAttachedRoom)
    {
        (door.AreaId, var min, var max) = RoomTypeAndSizes(dungeonDepth, hasExit, isAttachedRoom);
        var width = RandomRange(Math.Max(min, door.Width), max);
        var height = RandomRange(Math.Max(min, door.Height), max);
        var (x, y) = door.Direction switch
        {
            Side.Top => (door.X - RandomRange(0, width - door.Width), door.Y - 1 - height),
            Side.Bottom => (door.X - RandomRange(0, width - door.Width), door.Y + 2),
            Side.Left => (door.X - 1 - width, door.Y - RandomRange(0, height - door.Height)),
            _ => (door.X + 2, door.Y - RandomRange(0, height - door.Height)),
        };
        (NextEnclosedSpaceX, NextEnclosedSpaceY) = (x, y);
        (NextEnclosedSpaceWidth, NextEnclosedSpaceHeight) = (width, height);
        return !IsBoundingAreaCovered(x - 1, y - 1, width + 2, height + 2);
    }

    private (AreaType Type, int Min, int Max) RoomTypeAndSizes(int dungeonDepth, bool hasExit, bool isAttachedRoom) =>
        dungeonDepth switch
        {
            DepthBeforeBigBoss when hasExit && Settings.HasFinalBigBoss => (AreaType.BigBossRoom, 7, 8),
            DepthBeforeLastRoom when Settings.HasExitRoom => (AreaType.ExitRoom, 3, 4),
            _ when isAttachedRoom => (AreaType.Room, Settings.MinAttachedRoomSize, Settings.MaxAttachedRoomSize),
            DepthBeforeLastRoom => (AreaType.Room, 3, 4),
            _ => (AreaType.Room, Settings.MinRoomSize, Settings.MaxroomSize),
        };

    /// <summary>Builds the room that was planned last, and gives its exit if it gets one.</summary>
    private Doorway? BuildEnclosedSpace(Doorway entry, int dungeonDepth, bool hasExit, bool isAttachedRoom)
    {
        var room = new Area(
            NextEnclosedSpaceX - 1,
            NextEnclosedSpaceY - 1,
            NextEnclosedSpaceWidth + 2,
            NextEnclosedSpaceHeight + 2,
            entry.AreaId,
            dungeonDepth,
            isAttachedRoom);
        AddRoom(room);
        var (dx, dy) = StepTowards(entry.Direction);
        CutOpening(entry.X + dx, entry.Y + dy, entry.Width, entry.Height);
        return hasExit && dungeonDepth != 0 ? BuildExit(room, entry.Direction) : null;
    }

    private Doorway? BuildExit(Area room, Side entryDirection)
    {
        List<Side> allowed = room.TypeId == AreaType.BigBossRoom ? [entryDirection] : [.. _exitSides[entryDirection]];
        while (allowed.Count > 0)
        {
            var exit = DrawExit(room, CalculateRandomDirection(allowed));
            if (GenerateNextEnclosedSpace(exit, room.DungeonDepth, hasExit: true, room.IsAttachedRoom))
            {
                OrderOfExitDirections.Add(exit.Direction);
                CutDoor(exit);
                return exit;
            }

            allowed.Remove(exit.Direction);
        }

        return null;
    }

    /// <summary>Draws a door's place in a wall, leaving space for a wide one, and only then its width.</summary>
    private Doorway DrawExit(Area room, Side side)
    {
        var depth = room.DungeonDepth;
        var floorSpan = (side is Side.Top or Side.Bottom ? room.Width : room.Height) - 2;
        var reserved = floorSpan <= 1 ? 1 : WidestDoor;
        var along = 1 + RandomRange(0, floorSpan - reserved);
        var size = reserved < 2 ? 1 : CalculatedRandomDoorSize(depth);
        return side switch
        {
            Side.Top => new Doorway(room.X + along, room.Y, size, 1, side, depth),
            Side.Bottom => new Doorway(room.X + along, room.Y + room.Height - 1, size, 1, side, depth),
            Side.Left => new Doorway(room.X, room.Y + along, 1, size, side, depth),
            _ => new Doorway(room.X + room.Width - 1, room.Y + along, 1, size, side, depth),
        };
    }

    private int CalculatedRandomDoorSize(int dungeonDepth)
    {
        var leadsToBigBoss = dungeonDepth == DepthBeforeBigBoss && Settings.HasFinalBigBoss;
        return !leadsToBigBoss && IsRandomChance(NarrowDoorPercent) ? 1 : 2;
    }
}
