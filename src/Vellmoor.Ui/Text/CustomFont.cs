using System.Text;

namespace Vellmoor.Ui.Text;

/// <summary>A bitmap font for the character codes 32 to 254. Any other character shows as a question mark.</summary>
public sealed partial class CustomFont
{
    private const int CharacterCount = 255;
    private const char FirstCharacter = ' ';
    private const char Replacement = '?';
    private const int BufferedVertices = 2000;

    private static readonly Vector2[] BufferTextureCoordinates = new Vector2[BufferedVertices];
    private static readonly Vector2[] BufferPositions = new Vector2[BufferedVertices];

    /// <summary>Where each character sits on the sheet, in font pixels: those of the scan texture.</summary>
    public readonly CharacterSizeData[] CharacterSizes = new CharacterSizeData[CharacterCount];

    public readonly Texture Texture;

    public float LineHeightFactor = 1;
    public float CharacterWidthPercentSpaceFactor = 1;

    /// <summary>Font pixels added after every glyph. Negative, it lets the padded cells overlap.</summary>
    public float CharacterWidthFlatSpaceFactor;

    private readonly Vector2 _sheetSize;

    /// <param name="fontTexture">Marks each glyph's cell; magenta and clear pixels lie between the cells.</param>
    /// <param name="renderTexture">The glyphs as drawn, in the same layout at any resolution.</param>
    public CustomFont(Texture fontTexture, Texture renderTexture)
    {
        var sheet = fontTexture.ReadPixels();
        _sheetSize = new Vector2(sheet.Width, sheet.Height);
        Texture = renderTexture;
        var cells = GlyphScanner.FindRows(sheet).SelectMany(row => row.CharactersPerLine);
        cells.Take(CharacterCount - FirstCharacter).ToArray().CopyTo(CharacterSizes, FirstCharacter);
    }

    /// <summary>Whether the scan texture marked a cell, of some width, for every character from the space on.</summary>
    public bool HasEveryGlyph => Array.TrueForAll(CharacterSizes[FirstCharacter..], cell => cell.Width > 0);

    public float LineHeight => LineHeightFactor * CharacterSizes[FirstCharacter].Height;

    public void FixSizeLeft(char character, int leftModifier) => CharacterSizes[character].Left += leftModifier;

    public void FixSizeRight(char character, int leftModifier) => CharacterSizes[character].Right += leftModifier;

    /// <summary>The size of a text in font pixels.</summary>
    public Vector2 MeasureString(ReadOnlySpan<char> text)
    {
        var extent = new TextExtent(this);
        extent.Add(text);
        return new Vector2(extent.Width, extent.Height);
    }

    /// <summary>Draws a text from its top left corner, each glyph enlarged by the extra font pixels.</summary>
    public void DrawString(
        StringBuilder text,
        float x,
        float y,
        Rgba color,
        float scale,
        float extraWidth,
        float extraHeight,
        Material materialRender)
    {
        var pen = new Vector2(x, y);
        var isLineStart = true;
        var count = 0;
        foreach (var chunk in text.GetChunks())
        {
            foreach (var character in chunk.Span)
            {
                if (character == '\n')
                {
                    pen = new Vector2(x, pen.Y + LineHeight * scale);
                    isLineStart = true;
                }
                else if (character != '\r')
                {
                    var glyph = GlyphOf(character);
                    pen.X += isLineStart ? LeftOverhang(character) * scale : 0;
                    isLineStart = false;
                    var size = new Vector2(glyph.Width + extraWidth, glyph.Height + extraHeight);
                    Buffer(count, glyph, pen with { X = pen.X - LeftOverhang(character) * scale }, size * scale);
                    pen.X += Advance(character) * scale;
                    count += Renderer.CornersPerQuad;
                }

                if (count == BufferedVertices)
                {
                    Send();
                }
            }
        }

        Send();

        void Send()
        {
            Painter.DrawUserPrimitive(Texture, color, materialRender, BufferTextureCoordinates, BufferPositions, count);
            count = 0;
        }
    }

    /// <summary>How far a glyph moves the pen: across its cell, less the overhangs, and the flat spacing.</summary>
    internal float Advance(char character) => character is '\r' or '\n'
        ? 0
        : CharacterWidthPercentSpaceFactor * GlyphOf(character).PenWidth + CharacterWidthFlatSpaceFactor;

    /// <summary>How far a glyph reaches left of the pen. A line begins that much further right.</summary>
    internal float LeftOverhang(char character) =>
        CharacterWidthPercentSpaceFactor * GlyphOf(character).LeftOverhang;

    /// <summary>How far a glyph reaches past its advance. A line that ends with it is that much wider.</summary>
    internal float RightOverhang(char character) =>
        CharacterWidthPercentSpaceFactor * GlyphOf(character).RightOverhang;

    private CharacterSizeData GlyphOf(char character) =>
        CharacterSizes[character < CharacterCount && CharacterSizes[character].Width > 0 ? character : Replacement];

    private void Buffer(int first, CharacterSizeData glyph, Vector2 corner, Vector2 size)
    {
        var (left, right) = (glyph.Left / _sheetSize.X, glyph.Right / _sheetSize.X);
        var (top, bottom) = (1 - glyph.Top / _sheetSize.Y, 1 - glyph.Bottom / _sheetSize.Y);
        BufferTextureCoordinates[first] = new Vector2(left, bottom);
        BufferTextureCoordinates[first + 1] = new Vector2(left, top);
        BufferTextureCoordinates[first + 2] = new Vector2(right, top);
        BufferTextureCoordinates[first + 3] = new Vector2(right, bottom);
        BufferPositions[first] = corner + size with { X = 0 };
        BufferPositions[first + 1] = corner;
        BufferPositions[first + 2] = corner + size with { Y = 0 };
        BufferPositions[first + 3] = corner + size;
    }

    /// <summary>
    /// A glyph's cell, with rows counted from the top. Right and bottom lie just outside it. The overhangs are the
    /// parts of the cell where the glyph reaches over its neighbours, as an italic f does, and the pen does not go.
    /// </summary>
    public record struct CharacterSizeData(int Left, int Top, int Right, int Bottom)
    {
        public int LeftOverhang { get; init; }

        public int RightOverhang { get; init; }

        public readonly int Width => Right - Left;

        public readonly int PenWidth => Width - LeftOverhang - RightOverhang;

        public readonly int Height => Bottom - Top;
    }

    /// <summary>One row of cells on the sheet.</summary>
    public sealed record CharacterLineData(int Top, int Bottom, List<CharacterSizeData> CharactersPerLine);
}
