namespace Vellmoor.Baker.Maps;

/// <summary>Rows of symbols, without the indentation they share. Everything around them is void.</summary>
internal sealed class CellGrid
{
    public const char Void = ' ';

    private readonly string[] _rows;

    public CellGrid(string text)
    {
        var lines = text.Split('\n').Select(line => line.TrimEnd()).SkipWhile(line => line.Length == 0).ToList();
        var indent = lines.Where(line => line.Length > 0).Min(line => line.Length - line.TrimStart().Length);
        _rows = [.. lines.Select(line => line.Length > 0 ? line[indent..] : line)];
    }

    /// <summary>Every cell that is not void, in reading order.</summary>
    public IEnumerable<(int X, int Y, char Symbol)> Cells =>
        from row in _rows.Index()
        from cell in row.Item.Index()
        where cell.Item != Void
        select (cell.Index, row.Index, cell.Item);

    public char this[int x, int y] => y >= 0 && y < _rows.Length && x >= 0 && x < _rows[y].Length ? _rows[y][x] : Void;
}
