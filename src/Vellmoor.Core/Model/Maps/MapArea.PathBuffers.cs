namespace Vellmoor.Core.Model;

// The buffers of the path search, which every search in this area reuses. The map builder sizes them.
public sealed partial class MapArea
{
    /// <summary>The walk whose length is being held against a unit's moves.</summary>
    public readonly List<PathFinderNode> TempList = [];

    /// <summary>The walk that the last search found.</summary>
    public List<PathFinderNode> staticPathClosedList = [];

    public PriorityQueueB<int> staticPathPriorityQue = new();
    public PathFinderNodeFast[] CalcGrid = [];

    /// <summary>Numbers the searches, so that each can tell its own records from those left over.</summary>
    internal long PathSearchCount;
}
