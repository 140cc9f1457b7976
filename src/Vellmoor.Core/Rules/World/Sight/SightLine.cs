/*
 * Walks a grid line with integers only, one cell per MoveNext along the longer axis, adding a
 * sideways step whenever the gathered error passes half a cell.
 */
namespace Vellmoor.Core.Rules.World;

/// <summary>The cells along a straight line, for <c>foreach</c>: the start is left out, the end is not.</summary>
internal struct SightLine
{
    private readonly GridCell _longStep;
    private readonly GridCell _shortStep;
    private readonly int _longSpan;
    private readonly int _shortSpan;
    private int _stepsTaken;
    private int _error;

    public SightLine(GridCell start, GridCell end)
    {
        var (width, height) = (Math.Abs(end.X - start.X), Math.Abs(end.Y - start.Y));
        var stepX = new GridCell(Math.Sign(end.X - start.X), 0);
        var stepY = new GridCell(0, Math.Sign(end.Y - start.Y));
        var isSteep = height > width;
        (_longStep, _shortStep) = isSteep ? (stepY, stepX) : (stepX, stepY);
        (_longSpan, _shortSpan) = isSteep ? (height, width) : (width, height);
        Current = start;
    }

    public GridCell Current { get; private set; }

    public readonly SightLine GetEnumerator() => this;

    public bool MoveNext()
    {
        if (_stepsTaken++ >= _longSpan)
        {
            return false;
        }

        // From (0,0) to (5,2) the error triggers a side step at steps 2 and 4, giving (1,0),
        // (2,1), (3,1), (4,2), (5,2). An exact half does not trigger it, so (0,0) to (2,1) passes
        // (1,0).
        _error += _shortSpan;
        if (2 * _error > _longSpan)
        {
            Current += _shortStep;
            _error -= _longSpan;
        }

        Current += _longStep;
        return true;
    }
}
