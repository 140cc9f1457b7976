namespace Vellmoor.Core.Rules.World;

/// <summary>One search for the cheapest walk between two cells, run in the buffers of its area.</summary>
internal readonly struct PathSearch
{
    private const int MaxExpansions = 250;
    private const int StraightDirections = 4;
    private const int StraightCost = 1;
    private const int DiagonalCost = 2;
    private const byte Open = 3;
    private const byte Closed = 4;
    private const int NoCell = -1;

    /// <summary>The straight steps, then the diagonal ones. Their order decides between equally short walks.</summary>
    private static readonly GridCell[] _directions =
        [new(0, -1), new(1, 0), new(0, 1), new(-1, 0), new(1, -1), new(1, 1), new(-1, 1), new(-1, -1)];

    private readonly MapArea _area;
    private readonly PathObstacles _obstacles;
    private readonly bool _allowDiagonals;
    private readonly long _id;
    private readonly int _start;
    private readonly int _end;

    /// <summary>A start outside the area is moved onto its border; an end outside it is never reached.</summary>
    public PathSearch(PathObstacles obstacles, GridCell start, GridCell end, bool allowDiagonals)
    {
        _area = obstacles.Area;
        _obstacles = obstacles;
        _allowDiagonals = allowDiagonals;
        _id = ++_area.PathSearchCount;
        var nearestStart = new GridCell(
            Math.Clamp(start.X, _area.X, _area.X + _area.Width - 1),
            Math.Clamp(start.Y, _area.Y, _area.Y + _area.Height - 1));
        _start = AppHelpers.GetSingleMapRelativeIndex(nearestStart, _area);
        _end = AppSupportFunctions.IsCellInArea(end, _area) ? AppHelpers.GetSingleMapRelativeIndex(end, _area) : NoCell;
    }

    /// <summary>Searches. On success the area's result list holds the walk, from the end back to the start.</summary>
    /// <param name="maxSteps">Refuses a walk of more steps than this, when it is given.</param>
    /// <param name="maxExpansions">Gives up once more cells than this have been searched from.</param>
    public FunctionResultId Run(int? maxSteps, int maxExpansions = MaxExpansions)
    {
        var openList = _area.staticPathPriorityQue;
        openList.Clear();
        _area.staticPathClosedList.Clear();
        Reach(_start, _start % _area.Width, _start / _area.Width, 0);

        var expansions = 0;
        while (openList.Count > 0)
        {
            var index = openList.Pop();
            if (_area.CalcGrid[index].Status == Closed)
            {
                continue;
            }

            if (maxSteps is { } steps && IsEndBeyond(steps, _area.CalcGrid[index].G))
            {
                break;
            }

            if (index == _end)
            {
                CollectWalk(_area.staticPathClosedList);
                return FunctionResultId.Succesfull;
            }

            if (expansions++ > maxExpansions)
            {
                return FunctionResultId.PathfinderSearchLimitReached;
            }

            Expand(index);
        }

        return FunctionResultId.PathBetweenPointsIsNotWalkable;
    }

    private void Expand(int index)
    {
        var (y, x) = Math.DivRem(index, _area.Width);
        var costSoFar = _area.CalcGrid[index].G;
        var directionCount = _allowDiagonals ? _directions.Length : StraightDirections;
        for (var direction = 0; direction < directionCount; direction++)
        {
            var (nextX, nextY) = (x + _directions[direction].X, y + _directions[direction].Y);
            if ((uint)nextX >= (uint)_area.Width || (uint)nextY >= (uint)_area.Height)
            {
                continue;
            }

            var next = nextX + nextY * _area.Width;
            var cost = costSoFar + (direction < StraightDirections ? StraightCost : DiagonalCost);

            // A cell that has been reached is known to have room, and the end is entered whatever stands on it.
            if (IsReached(next) ? cost < _area.CalcGrid[next].G : next == _end || _obstacles.HasRoomAt(next))
            {
                Reach(next, x, y, cost);
            }
        }

        _area.CalcGrid[index].Status = Closed;
    }

    private bool IsReached(int index) => _area.CalcGrid[index].SearchId == _id;

    private void Reach(int index, int fromX, int fromY, int cost)
    {
        _area.CalcGrid[index] = new PathFinderNodeFast
        {
            F = cost,
            G = cost,
            PX = (ushort)fromX,
            PY = (ushort)fromY,
            Status = Open,
            SearchId = _id,
        };
        _area.staticPathPriorityQue.Push(index);
    }

    /// <summary>Judges by the walk to the end once there is one, and until then by the cheapest cell left.</summary>
    private bool IsEndBeyond(int maxSteps, int cheapestCost)
    {
        if (_end == NoCell || !IsReached(_end))
        {
            return cheapestCost > (long)maxSteps * (_allowDiagonals ? DiagonalCost : StraightCost);
        }

        CollectWalk(_area.TempList);
        return _area.TempList.Count - 1 > maxSteps;
    }

    private void CollectWalk(List<PathFinderNode> walk)
    {
        walk.Clear();
        var (y, x) = Math.DivRem(_end, _area.Width);
        while (true)
        {
            var node = _area.CalcGrid[x + y * _area.Width];
            walk.Add(new PathFinderNode(node.F, node.G, 0, x, y, node.PX, node.PY));
            if (node.PX == x && node.PY == y)
            {
                return;
            }

            (x, y) = (node.PX, node.PY);
        }
    }
}
