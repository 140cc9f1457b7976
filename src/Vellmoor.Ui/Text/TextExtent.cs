using System.Text;

namespace Vellmoor.Ui.Text;

/// <summary>
/// The running size of a text in font pixels, so that wrapping measures each word only once. A line reaches from the
/// left edge of its first glyph to the farthest that a glyph reaches, overhangs included, as drawing sets it.
/// </summary>
internal struct TextExtent(CustomFont font)
{
    private float _pen;
    private float _lineWidth;
    private bool _hasGlyph;

    public float Width { get; private set; }

    public float Height { get; private set; } = font.LineHeight;

    /// <summary>How wide the last line is.</summary>
    public readonly float LineWidth => _lineWidth;

    /// <summary>True before the first glyph of the last line.</summary>
    public readonly bool IsLineEmpty => !_hasGlyph;

    public void Add(StringBuilder text)
    {
        foreach (var chunk in text.GetChunks())
        {
            Add(chunk.Span);
        }
    }

    public void Add(ReadOnlySpan<char> text)
    {
        foreach (var character in text)
        {
            if (character == '\n')
            {
                (_pen, _lineWidth, _hasGlyph) = (0, 0, false);
                Height += font.LineHeight;
            }
            else if (character != '\r')
            {
                _pen += _hasGlyph ? 0 : font.LeftOverhang(character);
                _hasGlyph = true;
                _lineWidth = Math.Max(_lineWidth, _pen + font.Advance(character) + font.RightOverhang(character));
                _pen += font.Advance(character);
                Width = Math.Max(Width, _lineWidth);
            }
        }
    }

    /// <summary>How wide the last line would be with one more word on it.</summary>
    public readonly float LineWidthWith(ReadOnlySpan<char> word)
    {
        var grown = this;
        grown.Add(word);
        return grown._lineWidth;
    }
}
