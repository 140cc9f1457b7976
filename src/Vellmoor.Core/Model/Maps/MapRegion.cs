namespace Vellmoor.Core.Model;

/// <summary>A named rectangle of world cells inside an area.</summary>
public sealed class MapRegion
{
    public string? Name;
    public GridCell Position;
    public GridCell Size;
    public int Angle;
    public bool HasBeenGeneratedBefore;
}
