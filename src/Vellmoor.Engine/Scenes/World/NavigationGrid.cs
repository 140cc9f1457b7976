namespace Vellmoor.Engine.Scenes;

/// <summary>Blocks the cell that its object stands on. A static one counts from the grid's next scan.</summary>
public sealed class Obstacle : SceneComponent
{
    public bool IsDynamic { get; init; }

    internal (int X, int Y) Cell => ((int)MathF.Round(Transform.Position.X), (int)MathF.Round(Transform.Position.Y));
}

/// <summary>Finds shortest walks among the scene's obstacles, over unit cells counted from the origin.</summary>
public sealed class NavigationGrid(int width, int height)
{
    private static readonly (int X, int Y)[] _steps = [(0, -1), (1, 0), (0, 1), (-1, 0)];

    private HashSet<(int X, int Y)> _walls = [];

    public void Scan() => _walls = [.. ObstacleCells(isDynamic: false)];

    /// <summary>The cells from start to end, both included, or none if there is no way.</summary>
    public List<(int X, int Y)> FindPath((int X, int Y) start, (int X, int Y) end)
    {
        // Spreading from the end leaves each cell pointing at the next one of the walk.
        HashSet<(int X, int Y)> blocked = [.. _walls, .. ObstacleCells(isDynamic: true)];
        blocked.Remove(start);
        Dictionary<(int X, int Y), (int X, int Y)> onward = [];
        Queue<(int X, int Y)> open = [];
        Reach(end, end);
        while (!onward.ContainsKey(start) && open.TryDequeue(out var cell))
        {
            Array.ForEach(_steps, step => Reach((cell.X + step.X, cell.Y + step.Y), cell));
        }

        List<(int X, int Y)> path = onward.ContainsKey(start) ? [start] : [];
        while (path is [.., var last] && last != end)
        {
            path.Add(onward[last]);
        }

        return path;

        void Reach((int X, int Y) cell, (int X, int Y) from)
        {
            if (Contains(cell) && !blocked.Contains(cell) && onward.TryAdd(cell, from))
            {
                open.Enqueue(cell);
            }
        }
    }

    private static IEnumerable<(int X, int Y)> ObstacleCells(bool isDynamic) =>
        from obstacle in SceneManager.FindAll<Obstacle>() where obstacle.IsDynamic == isDynamic select obstacle.Cell;

    private bool Contains((int X, int Y) cell) => cell.X >= 0 && cell.X < width && cell.Y >= 0 && cell.Y < height;
}
