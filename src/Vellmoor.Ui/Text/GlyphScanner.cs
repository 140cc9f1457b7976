namespace Vellmoor.Ui.Text;

/// <summary>
/// Finds the cells that a font's scan texture marks: white where the pen moves across a cell, and any other colour
/// where the glyph hangs over its neighbours.
/// </summary>
internal static class GlyphScanner
{
    private static readonly Rgba _magenta = new(1, 0, 1);
    private static readonly Rgba _white = new(1, 1, 1);

    /// <summary>
    /// The rows from the top. The column of the first marked pixel gives the rows, and the top line of each row
    /// gives its cells. A row or cell that runs into the sheet's edge has no size.
    /// </summary>
    public static IEnumerable<CustomFont.CharacterLineData> FindRows(PixelImage sheet)
    {
        bool IsMarked(int x, int y) => sheet.GetPixel(x, y) is var pixel && pixel != _magenta && pixel != Rgba.Clear;

        var markerColumn = Enumerable.Range(0, sheet.Width * sheet.Height)
            .FirstOrDefault(i => IsMarked(i % sheet.Width, i / sheet.Width)) % sheet.Width;
        return
            from row in Runs(sheet.Height, y => IsMarked(markerColumn, y))
            let cells = Runs(sheet.Width, x => IsMarked(x, row.Start))
                .Select(cell => new CustomFont.CharacterSizeData(cell.Start, row.Start, cell.End, row.End)
                {
                    LeftOverhang = Overhang(sheet, row.Start, cell.Start, 1, cell.End),
                    RightOverhang = Overhang(sheet, row.Start, cell.End - 1, -1, cell.Start - 1),
                })
            select new CustomFont.CharacterLineData(row.Start, row.End, [.. cells]);
    }

    /// <summary>How many pixels of a cell's top line, from one end inwards, are not white.</summary>
    private static int Overhang(PixelImage sheet, int y, int from, int step, int end)
    {
        var x = from;
        while (x != end && sheet.GetPixel(x, y) != _white)
        {
            x += step;
        }

        return Math.Abs(x - from);
    }

    private static IEnumerable<(int Start, int End)> Runs(int length, Func<int, bool> isMarked)
    {
        for (var i = 0; i < length; i++)
        {
            var start = i;
            while (i < length && isMarked(i))
            {
                i++;
            }

            if (i > start)
            {
                yield return (start, i < length ? i : start);
            }
        }
    }
}
