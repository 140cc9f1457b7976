/*
 * Searches the grid cheapest cell first, noting for each reached cell its cost and the cell it
 * came from, and follows those notes back once the end is popped. The loop and its local functions
 * share the same collections, and the queue's comparer looks costs up in the dictionary, so a cell
 * needs its entry there before it is pushed.
 */
namespace Vellmoor.Tests.Core.Rules.World;

/// <summary>The path search at its plainest: mark every obstacle, start from nothing, allocate freely.</summary>
internal static class PlainSearch
{
    /// <summary>
    /// The four straight steps come first, because Take(4) is what leaves the diagonals out.
    /// </summary>
    private static readonly GridCell[] _steps =
        [new(0, -1), new(1, 0), new(0, 1), new(-1, 0), new(1, -1), new(1, 1), new(-1, 1), new(-1, -1)];

    /// <summary>For an area at the origin, without void cells or traps, and with one-cell obstacles.</summary>
    public static List<GridCell>? Find(MapArea area, MapObject unit, GridCell start, GridCell end, bool diagonals)
    {
        var blocked = area.MapObjects
            .Where(other => other != unit && AppSupportFunctions.IsPathBlocker(other))
            .Select(AppHelpers.GetSingleMapRelativeIndex)
            .ToHashSet();
        var best = new Dictionary<GridCell, (int Cost, GridCell From)> { [start] = (0, start) };
        var open = new PriorityQueueB<GridCell>(Comparer<GridCell>.Create((a, b) => best[a].Cost - best[b].Cost));
        var closed = new HashSet<GridCell>();
        for (open.Push(start); open.Count > 0;)
        {
            var cell = open.Pop();
            if (cell == end)
            {
                return WalkBackFrom(end);
            }

            // A cell popped a second time is skipped, and the 252nd distinct cell ends the search
            // with null.
            if (closed.Add(cell) && closed.Count <= 251)
            {
                Expand(cell);
            }
            else if (closed.Count > 251)
            {
                break;
            }
        }

        return null;

        void Expand(GridCell cell)
        {
            foreach (var next in _steps.Take(diagonals ? 8 : 4).Select(step => cell + step))
            {
                var cost = best[cell].Cost + GridCell.Distance(cell, next);
                // The end may hold an obstacle but must lie in the area; other cells need room for
                // the whole unit.
                if (AppSupportFunctions.IsCellInArea(next, area)
                    && (next == end || Fits(next))
                    && (!best.TryGetValue(next, out var known) || cost < known.Cost))
                {
                    best[next] = (cost, cell);
                    open.Push(next);
                }
            }
        }

        // Walks the footprint row by row: for a unit of 2 by 2, i = 3 gives the offset 1,1.
        bool Fits(GridCell cell) => !Enumerable.Range(0, unit.Size.X * unit.Size.Y)
            .Select(i => cell + new GridCell(i % unit.Size.X, i / unit.Size.X))
            .Any(covered => blocked.Contains(AppHelpers.GetSingleMapRelativeIndex(covered, area)));

        List<GridCell> WalkBackFrom(GridCell cell) => cell == start ? [cell] : [cell, .. WalkBackFrom(best[cell].From)];
    }
}
