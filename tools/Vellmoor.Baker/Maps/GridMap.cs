using System.Text;
using System.Xml.Linq;

namespace Vellmoor.Baker.Maps;

/// <summary>
/// Turns each <c>Grid</c> of a map into an <c>Area</c>. In its <c>Rows</c>, '#' is a wall and '.' a floor; any other
/// symbol has a <c>Cell</c> in the grid's <c>Legend</c> or the common one, whose children are the map objects placed
/// there and whose <c>Ground</c> is a floor template, "Wall" or "None". An object with <c>InWall</c> (Top, Right,
/// Bottom or Left) is placed only where its cell lies in that wall of a room. The grid's <see cref="Stonework"/>
/// chooses the look of its plain floors and its walls.
/// </summary>
public sealed class GridMap
{
    private const string PlainFloor = "DungeonFloor";
    private const string Wall = "Wall";
    private const string NoGround = "None";
    private const string InWall = "InWall";
    private const int BlocksPerSide = 3;
    private const int TilesPerBlockSide = 4;

    private readonly CellGrid _grid;
    private readonly Dictionary<char, XElement> _legend;
    private readonly Stonework _stonework;

    private GridMap(XElement grid, XElement commonLegend)
    {
        _grid = new CellGrid(grid.Element("Rows")?.Value ?? throw new InvalidDataException("<Grid> needs <Rows>."));
        var stonework = grid.Attribute(nameof(Stonework))?.Value ?? nameof(Stonework.Slate);
        if (!Enum.TryParse(stonework, out _stonework))
        {
            throw new InvalidDataException($"There is no stonework called '{stonework}'.");
        }

        _legend = grid.Elements("Legend").Elements("Cell").ToDictionary(cell => cell.Required("Symbol").Single());
        foreach (var cell in commonLegend.Elements("Cell"))
        {
            _legend.TryAdd(cell.Required("Symbol").Single(), cell);
        }

        _legend.TryAdd('.', new XElement("Cell"));
        _legend.TryAdd('#', new XElement("Cell", new XAttribute("Ground", Wall)));
    }

    public static byte[] Bake(XElement map, XElement commonLegend)
    {
        Screenplay.Expand(map);
        foreach (var grid in map.Descendants("Grid").ToList())
        {
            var attributes = grid.Attributes().Where(attribute => attribute.Name != nameof(Stonework));
            grid.ReplaceWith(new XElement("Area", attributes, new GridMap(grid, commonLegend).MapObjects()));
        }

        return Encoding.UTF8.GetBytes(map.ToString());
    }

    private static XElement Placed(XElement mapObject, int x, int y)
    {
        var copy = new XElement(mapObject);
        copy.SetAttributeValue(InWall, null);
        copy.SetAttributeValue("Position", $"{x},{y}");
        return copy;
    }

    // A scatter that depends on the cell alone, so that editing one room leaves the others as they look.
    private static int FloorVariant(int x, int y)
    {
        var hash = unchecked((uint)(x * 374761393 + y * 668265263));
        hash = unchecked((hash ^ hash >> 13) * 1274126177) >> 16;
        return (int)(hash % (TilesPerBlockSide * TilesPerBlockSide));
    }

    private XElement MapObjects() => new(
        "MapObjects",
        _grid.Cells.Select(cell => Ground(cell.X, cell.Y)),
        _grid.Cells.SelectMany(cell => Contents(cell.X, cell.Y)));

    private IEnumerable<XElement> Contents(int x, int y) => CellAt(x, y).Elements()
        .Where(item => item.Attribute(InWall) is not { } wall || wall.Value == WallOfRoom(x, y))
        .Select(item => Placed(item, x, y));

    // A doorway has floor on both sides, so it goes with the wall that it interrupts: the one to its left or above.
    private string WallOfRoom(int x, int y) => IsOpen(x, y) switch
    {
        true when IsOpen(x - 1, y) => IsOpen(x - 1, y - 1) ? "Right" : "Left",
        true => IsOpen(x - 1, y + 1) ? "Top" : "Bottom",
        false when IsOpen(x, y + 1) => "Top",
        false when IsOpen(x, y - 1) => "Bottom",
        false => IsOpen(x - 1, y) ? "Right" : "Left",
    };

    private XElement? Ground(int x, int y) => GroundAt(x, y) switch
    {
        NoGround => null,
        PlainFloor => Tile(PlainFloor, FloorVariant(x, y), x, y),
        Wall => WallPieces.Choose(x, y, IsOpen) is { } piece
            ? Tile(WallPieces.TemplatePrefix + piece, piece - 1, x, y)
            : null,
        var id => Placed(new XElement("MapObject", new XAttribute("Id", id)), x, y),
    };

    private XElement Tile(string id, int indexInBlock, int x, int y)
    {
        var (blockRow, blockColumn) = Math.DivRem((int)_stonework, BlocksPerSide);
        var (row, column) = Math.DivRem(indexInBlock, TilesPerBlockSide);
        var tileIndex = $"{blockColumn * TilesPerBlockSide + column},{blockRow * TilesPerBlockSide + row}";
        var tile = new XElement("MapObject", new XAttribute("Id", id), new XAttribute("TileIndex", tileIndex));
        return Placed(tile, x, y);
    }

    private bool IsOpen(int x, int y) => _grid[x, y] != CellGrid.Void && GroundAt(x, y) != Wall;

    private string GroundAt(int x, int y) => CellAt(x, y).Attribute("Ground")?.Value ?? PlainFloor;

    private XElement CellAt(int x, int y) => _legend.GetValueOrDefault(_grid[x, y])
        ?? throw new InvalidDataException($"The symbol '{_grid[x, y]}' at {x},{y} is not in the legend.");
}
