using System.Text;

namespace Vellmoor.Ui.Text;

/// <summary>The running size of a text in font pixels, so that wrapping measures each word only once.</summary>
internal struct TextExtent(CustomFont font)
{
    private float _lineWidth;

    public float Width { get; private set; }

    public float Height { get; private set; } = font.LineHeight;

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
                _lineWidth = 0;
                Height += font.LineHeight;
            }
            else
            {
                _lineWidth += font.Advance(character);
                Width = Math.Max(Width, _lineWidth);
            }
        }
    }

    /// <summary>How wide the last line would be with one more word on it.</summary>
    public readonly float LineWidthWith(ReadOnlySpan<char> word)
    {
        var width = _lineWidth;
        foreach (var character in word)
        {
            width += font.Advance(character);
        }

        return width;
    }
}
