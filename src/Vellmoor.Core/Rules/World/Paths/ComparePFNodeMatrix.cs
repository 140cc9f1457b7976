namespace Vellmoor.Core.Rules.World;

/// <summary>Orders the cell indices of one area by the cost of reaching them.</summary>
public sealed class ComparePFNodeMatrix(PathFinderNodeFast[] mMatrix) : IComparer<int>
{
    public int Compare(int a, int b) => mMatrix[a].F.CompareTo(mMatrix[b].F);
}
