namespace Vellmoor.Core.Rules.World;

public static partial class AppSupportFunctions
{
    private static readonly GridCell[] staticTraverseFindCells = [new(0, -1), new(-1, 0), new(1, 0), new(0, 1)];
    private static readonly GridCell[] staticDiagonalCells = [new(-1, -1), new(-1, 1), new(1, -1), new(1, 1)];

    /// <summary>Reveals the room around a cell, with its walls and doors, and wakes the monsters in it.</summary>
    /// <param name="tile">Relative to the area. The caller marks this cell itself.</param>
    public static void TraverseVisibilityLoop(
        MapArea map, GridCell tile, bool[] visibleOrNotFlag, bool[] discoveredOrNotFlag, bool[] visibilityTested)
    {
        // Depth first, on a stack of its own: the flood of an unwalled map runs deeper than the call stack.
        var flood = new Stack<(GridCell Cell, int NextNeighbour)>();
        flood.Push((tile + new GridCell(map.X, map.Y), 0));
        while (flood.TryPop(out var step))
        {
            if (step.NextNeighbour == staticTraverseFindCells.Length)
            {
                RevealCorners(step.Cell);
                continue;
            }

            flood.Push((step.Cell, step.NextNeighbour + 1));
            var neighbour = step.Cell + staticTraverseFindCells[step.NextNeighbour];
            if (IsUntested(neighbour, out var index))
            {
                var isBoundary = WakeMonstersBeforeBoundary(neighbour, map);
                if (!discoveredOrNotFlag[index])
                {
                    RaiseExploredByThemselves(map.Tiles[index]);
                }

                discoveredOrNotFlag[index] = visibleOrNotFlag[index] = visibilityTested[index] = true;
                if (!isBoundary)
                {
                    flood.Push((neighbour, 0));
                }
            }
        }

        bool IsUntested(GridCell cell, out int index)
        {
            index = AppHelpers.GetSingleMapRelativeIndex(cell, map);
            return ListAt(cell, map) is not null && !visibilityTested[index];
        }

        void RevealCorners(GridCell cell)
        {
            foreach (var offset in staticDiagonalCells)
            {
                if (IsUntested(cell + offset, out var index))
                {
                    discoveredOrNotFlag[index] = visibleOrNotFlag[index] = true;
                }
            }
        }
    }

    /// <summary>A monster that waits for a script to set it off sleeps on when it is seen.</summary>
    internal static bool WakesWhenSeen(MapObject mapObject) =>
        mapObject is { Type: MapObjectType.Character, CharacterType: CharacterTypeId.Monster, IsTrigger: false };

    /// <summary>Walls and doors carry both flags, and end a room even while open or hidden.</summary>
    private static bool BoundsRoom(MapObject mapObject) => mapObject is { IsPathBlocker: true, IsSightBlocker: true };

    /// <summary>Wakes the cell's monsters, and tells whether the room ends here.</summary>
    private static bool WakeMonstersBeforeBoundary(GridCell cell, MapArea area)
    {
        foreach (var mapObject in ObjectsAt(cell, area))
        {
            if (BoundsRoom(mapObject))
            {
                return true;
            }

            mapObject.IsMonsterAwake |= WakesWhenSeen(mapObject);
        }

        return false;
    }

    private static void RaiseExploredByThemselves(List<MapObject> objects)
    {
        // A copy, since a handler may put objects on the cell or take them off.
        foreach (var mapObject in objects.ToArray())
        {
            RaiseOn(mapObject, AdvancedScriptEventId.OnExplored, mapObject, mapObject.MapAreaRef);
        }
    }
}
