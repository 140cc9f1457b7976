namespace Vellmoor.Core.Rules.World;

/// <summary>Orders the cells of a walk by the cost of reaching them.</summary>
public sealed class ComparePFNode : IComparer<PathFinderNode>
{
    public int Compare(PathFinderNode a, PathFinderNode b) => a.F.CompareTo(b.F);
}

/// <summary>A unit, its walk and how far along it has come.</summary>
public sealed class PathMovementData
{
    public MapObject? Unit;
    public List<GridCell> Path = [];
    public int CurrentPoint;
}

/// <summary>The roles that a cell can have in a picture of a search.</summary>
[Flags]
public enum PathFinderNodeType
{
    Start = 1,
    End = 2,
    Open = 4,
    Close = 8,
    Current = 16,
    Path = 32,
}

/// <summary>Ways to estimate the rest of a walk. The game's search uses none.</summary>
public enum HeuristicFormula
{
    Manhattan = 1,
    MaxDXDY = 2,
    DiagonalShortCut = 3,
    Euclidean = 4,
    EuclideanNoSQR = 5,
    Custom1 = 6,
}
