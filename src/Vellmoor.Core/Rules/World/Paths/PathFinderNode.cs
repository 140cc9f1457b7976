namespace Vellmoor.Core.Rules.World;

/// <summary>One cell of a walk, relative to its area, with the cell before it and the cost of reaching it.</summary>
public readonly record struct PathFinderNode(int F, int G, int H, int X, int Y, int PX, int PY)
{
    public GridCell ToWorldCell(MapArea area) => new(X + area.X, Y + area.Y);
}
