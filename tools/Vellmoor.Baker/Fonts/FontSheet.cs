/*
 * Lays out a font's characters in rows of cells, once, in the constructor; ScanPng and RenderPng
 * then draw that same layout in two ways. Positions are kept in font pixels, and Draw scales them
 * to the density asked for. The scan sheet has density 1, so its marks fall on whole pixels, while
 * the drawn sheet uses the recipe's density.
 */
using SkiaSharp;
using Vellmoor.Baker.Art;

namespace Vellmoor.Baker.Fonts;

/// <summary>
/// The two pictures of a font: the scan sheet that marks its cells, and the sheet that is drawn. A cell is marked white
/// where the pen moves across it, and grey where its letter hangs over a neighbour.
/// </summary>
internal sealed class FontSheet
{
    private const char FirstCharacter = ' ';
    private const char LastCharacter = (char)254;
    private const int CellsAcross = 14;

    private static readonly SKColor _overhang = new(0x80, 0x80, 0x80);

    /// <summary>
    /// Marked is the area painted on the scan sheet, and Used the part that holds the glyph. They
    /// differ only for cropped characters.
    /// </summary>
    private readonly List<(Glyph Glyph, SKRectI Marked, SKRectI Used)> _cells = [];
    private readonly SKSizeI _size;
    private readonly float _density;

    public FontSheet(FontRecipe recipe, SKTypeface typeface)
    {
        _density = recipe.Density;
        using var font = Lettering.Font(typeface, recipe.Size);

        // Wide enough that no neighbour shows at the edge of a cell, even in a small mipmap.
        var gap = recipe.CellHeight / 8;
        // For a cell height of 36 the sheet is 504 wide, with gaps of 4.
        var width = CellsAcross * recipe.CellHeight;
        var (x, y) = (gap, gap);
        for (var character = FirstCharacter; character <= LastCharacter; character++)
        {
            var glyph = new Glyph(recipe, font, character);
            var crop = recipe.Crops.GetValueOrDefault(character);
            if (crop != default && glyph.CellWidth != glyph.PenWidth)
            {
                throw new BakeException(recipe.ScanName, $"'{character}' is cropped, so it cannot overhang.");
            }

            // The crop is added here because the game cuts it off again. A left crop of 5 marks 5
            // pixels more and starts the glyph 5 further in; a right crop of -2 marks 2 fewer than
            // the glyph uses.
            var markedWidth = crop.Left + glyph.CellWidth + crop.Right;
            if (x + markedWidth + gap > width)
            {
                (x, y) = (gap, y + recipe.CellHeight + gap);
            }

            var marked = SKRectI.Create(x, y, markedWidth, recipe.CellHeight);
            _cells.Add((glyph, marked, SKRectI.Create(x + crop.Left, y, glyph.CellWidth, recipe.CellHeight)));
            x += markedWidth + gap;
        }

        // Here y is still the top of the last row, so its height and a closing gap are added.
        _size = new SKSizeI(width, y + recipe.CellHeight + gap);
    }

    public byte[] ScanPng() => Draw(1, SKColors.Magenta, canvas =>
    {
        using var mark = new SKPaint { Color = SKColors.White };
        using var overhang = new SKPaint { Color = _overhang };
        foreach (var (glyph, marked, used) in _cells)
        {
            canvas.DrawRect(marked, mark);
            // Painted over the white, so the order matters. Without an overhang the rectangle is
            // empty and leaves no mark.
            canvas.DrawRect(used with { Right = used.Left + glyph.LeftOverhang }, overhang);
            canvas.DrawRect(used with { Left = used.Right - glyph.RightOverhang }, overhang);
        }
    });

    public byte[] RenderPng() => Draw(_density, SKColors.Transparent, canvas =>
    {
        foreach (var (glyph, _, used) in _cells)
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            // The clip is in sheet coordinates, so it must come before the translation; the
            // restore then undoes both for the next glyph.
            canvas.ClipRect(used);
            canvas.Translate(used.Location);
            glyph.Draw(canvas);
        }
    });

    private byte[] Draw(float density, SKColor ground, Action<SKCanvas> draw)
    {
        using var bitmap = new SKBitmap((int)(_size.Width * density), (int)(_size.Height * density));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(ground);
        // Sizes were cut to whole pixels, so the scale is taken from the real bitmap: a height of
        // 101 at density 1.5 gives 151 pixels and a scale of 151 / 101.
        canvas.Scale((float)bitmap.Width / _size.Width, (float)bitmap.Height / _size.Height);
        draw(canvas);
        return Png.Encode(bitmap);
    }
}
