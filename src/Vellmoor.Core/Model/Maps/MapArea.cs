namespace Vellmoor.Core.Model;

/// <summary>A rectangle of cells. Its arrays run row by row, and are sized once its extent is known.</summary>
public sealed partial class MapArea
{
    /// <summary>Every object of the area, in the order of creation.</summary>
    public readonly MapObjectList MapObjects = [];

    public readonly List<MapRegion> Regions = [];

    public required Map MapRef;
    public string? Id;

    // The top-left world cell, and the size in cells.
    public int X;
    public int Y;
    public int Width;
    public int Height;

    /// <summary>The objects that cover each cell. A cell with none is void, and blocks walking and sight.</summary>
    public List<MapObject>[] Tiles = [];

    public bool[] TilesDiscovered = [];
    public bool[] TilesVisible = [];
    public bool[] TilesWithObjects = [];
}
