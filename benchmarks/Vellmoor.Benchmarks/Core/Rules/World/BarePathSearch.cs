namespace Vellmoor.Benchmarks.Core.Rules.World;

/// <summary>
/// The game's search with its heap and its order of steps, over nothing but an array of blocked flags. What the real
/// one costs beyond this is the price of asking the map's objects.
/// </summary>
internal sealed class BarePathSearch
{
    private const int MaxExpansions = 250;

    private static readonly GridCell[] _steps = [new(0, -1), new(1, 0), new(0, 1), new(-1, 0)];

    private readonly int _width;
    private readonly int _height;
    private readonly bool[] _blocked;
    private readonly PriorityQueueB<int> _open;
    private long _id;

    public BarePathSearch(int width, bool[] blocked)
    {
        (_width, _height, _blocked) = (width, blocked.Length / width, blocked);
        Cells = new PathFinderNodeFast[blocked.Length];
        _open = new PriorityQueueB<int>(new ComparePFNodeMatrix(Cells));
    }

    public PathFinderNodeFast[] Cells { get; }

    /// <summary>Returns how many cells were still open at the limit.</summary>
    public int Run(int start)
    {
        _id++;
        _open.Clear();
        Reach(start, start % _width, start / _width, 0);
        for (var expansions = 0; expansions <= MaxExpansions && _open.Count > 0; expansions++)
        {
            Expand(_open.Pop());
        }

        return _open.Count;
    }

    private void Expand(int index)
    {
        var (y, x) = Math.DivRem(index, _width);
        foreach (var step in _steps)
        {
            var (nextX, nextY) = (x + step.X, y + step.Y);
            var next = nextX + nextY * _width;
            var isInside = (uint)nextX < (uint)_width && (uint)nextY < (uint)_height;
            if (isInside && !_blocked[next] && Cells[next].SearchId != _id)
            {
                Reach(next, x, y, Cells[index].G + 1);
            }
        }
    }

    private void Reach(int index, int fromX, int fromY, int cost)
    {
        Cells[index] = new() { F = cost, G = cost, PX = (ushort)fromX, PY = (ushort)fromY, SearchId = _id };
        _open.Push(index);
    }
}
