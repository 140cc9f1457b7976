namespace Vellmoor.Core.Rules.World;

/// <summary>What a path search knows of one cell.</summary>
public struct PathFinderNodeFast
{
    /// <summary>The cost by which the open list orders the cell; always equal to <see cref="G"/>.</summary>
    public int F;

    /// <summary>The cost of the best known walk from the start.</summary>
    public int G;

    /// <summary>With <see cref="PY"/>, the area-relative cell that the best walk came from.</summary>
    public ushort PX;

    public ushort PY;

    public byte Status;

    /// <summary>The search that wrote this record. Others take it as untouched, so none clears the grid.</summary>
    public long SearchId;
}
