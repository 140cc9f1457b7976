using System.Text;

namespace Vellmoor.Ui.Elements;

public sealed partial class TextBlock
{
    private const string InsertedBreak = "\r\n";

    /// <summary>The text as it is drawn, with the line breaks that wrapping put in.</summary>
    public readonly StringBuilder StringBuilder = new();

    /// <summary>Screen pixels to the font pixel.</summary>
    public float FormatedScale;

    /// <summary>The size of the drawn text in screen pixels.</summary>
    public float FormatedWidth, FormatedHeight;

    public bool RequiresRebuild = true;

    private readonly StringBuilder sizeBuilder = new();
    private readonly List<string?> _builtPieces = [];
    private WrapConditions _measuredFor, _builtFor;
    private float optMeasureMaxWidth, optMeasureMaxHeight;

    internal CustomFont Font => Application.GetFont(FontType, IsShadow, IsItalic, IsUnderline);

    private int PieceCount => Math.Max(1, Inlines.Count);

    /// <summary>The size in screen pixels that the text takes when wrapped into the given room.</summary>
    public void MeasureSize(
        float restrictedWidth, float restrictedHeight, out float newWidth, out float newHeight, float parentScale)
    {
        var conditions = ConditionsFor(restrictedWidth, restrictedHeight, parentScale);
        if (RequiresRebuild || conditions != _measuredFor)
        {
            (optMeasureMaxWidth, optMeasureMaxHeight) = WrapPieces(sizeBuilder, conditions);
            _measuredFor = conditions;
        }

        (newWidth, newHeight) = (optMeasureMaxWidth, optMeasureMaxHeight);
    }

    /// <summary>Wraps the text into the laid-out rectangle, ready for drawing.</summary>
    public void BuildFormatedText(float parentScale)
    {
        var conditions = ConditionsFor(ActualWidth, ActualHeight, parentScale);
        if (!RequiresRebuild && conditions == _builtFor)
        {
            return;
        }

        (FormatedWidth, FormatedHeight) = WrapPieces(StringBuilder, conditions);
        FormatedScale = conditions.Scale;
        RequiresRebuild = false;
        _builtFor = conditions;
        _builtPieces.Clear();
        for (var i = 0; i < PieceCount; i++)
        {
            _builtPieces.Add(Piece(i));
        }
    }

    /// <summary>Appends a text word by word, and stops at the first word or part that would pass the height.</summary>
    public void BuildText(string text, StringBuilder builder, float maxWidth, float maxHeight, float parentScale)
    {
        var conditions = ConditionsFor(maxWidth, maxHeight, parentScale);
        var extent = new TextExtent(conditions.Font);
        extent.Add(builder);
        Wrap(text, builder, ref extent, conditions);
    }

    /// <summary>
    /// The longest end of a text that fits on one line of the given width in screen pixels, in this block's font, so
    /// that a line being typed can show its last letters where the whole would wrap.
    /// </summary>
    public string EndThatFits(string text, float width, float parentScale)
    {
        var conditions = ConditionsFor(width, float.PositiveInfinity, parentScale);
        var start = 0;
        while (start < text.Length && !conditions.Fits(LineWidthOf(text.AsSpan(start), conditions.Font)))
        {
            start++;
        }

        return text[start..];
    }

    /// <summary>How wide a text is on one line in this block's font, in screen pixels.</summary>
    public float LineWidthOf(string text, float parentScale)
    {
        var conditions = ConditionsFor(float.PositiveInfinity, float.PositiveInfinity, parentScale);
        return conditions.OnScreen(LineWidthOf(text, conditions.Font));
    }

    /// <summary>Finds the blank or line feed that ends the word at <paramref name="start"/>.</summary>
    public static bool GetNextWord(string text, int start, out int endIndex)
    {
        var length = text.AsSpan(start).IndexOfAny(' ', '\n');
        endIndex = length < 0 ? text.Length - 1 : start + length;
        return length >= 0;
    }

    internal bool HasTextChanged()
    {
        var hasChanged = _builtPieces.Count != PieceCount;
        for (var i = 0; !hasChanged && i < _builtPieces.Count; i++)
        {
            hasChanged = _builtPieces[i] != Piece(i);
        }

        return hasChanged;
    }

    private string? Piece(int index) => Inlines.Count == 0 ? Text : Inlines[index] switch
    {
        Run run => run.Text,
        LineBreak => InsertedBreak,
        _ => null,
    };

    private static float LineWidthOf(ReadOnlySpan<char> text, CustomFont font)
    {
        var extent = new TextExtent(font);
        extent.Add(text);
        return extent.LineWidth;
    }

    private WrapConditions ConditionsFor(float maxWidth, float maxHeight, float parentScale) =>
        new(Font, Application.GetTextScale(FontType, FontSize, parentScale), maxWidth, maxHeight);

    private (float Width, float Height) WrapPieces(StringBuilder builder, WrapConditions conditions)
    {
        builder.Clear();
        var extent = new TextExtent(conditions.Font);
        for (var i = 0; i < PieceCount; i++)
        {
            if (Inlines.Count > 0 && Inlines[i] is LineBreak)
            {
                builder.Append(InsertedBreak);
                extent.Add(InsertedBreak);
            }
            else if (Piece(i) is { } text)
            {
                Wrap(text, builder, ref extent, conditions);
            }
        }

        return (conditions.OnScreen(extent.Width), conditions.OnScreen(extent.Height));
    }

    private void Wrap(string text, StringBuilder builder, ref TextExtent extent, WrapConditions conditions)
    {
        text = IsVerbatim ? text : text.Replace("\\n", "\n");
        for (var start = 0; start < text.Length;)
        {
            GetNextWord(text, start, out var end);
            var word = text.AsSpan(start, end + 1 - start);
            start = end + 1;
            if (!TryPlaceWord(word, builder, ref extent, conditions))
            {
                return;
            }
        }
    }

    /// <summary>
    /// Puts a word on a new line where it would pass the width, and breaks one that is wider than a whole line after
    /// the last letter that fits. The blank after a word counts towards its width but never begins a line. False when
    /// the height is full.
    /// </summary>
    private static bool TryPlaceWord(
        ReadOnlySpan<char> word, StringBuilder builder, ref TextExtent extent, WrapConditions conditions)
    {
        if (conditions.Fits(extent.LineWidthWith(word.TrimEnd('\n'))))
        {
            return TryAppend("", word, builder, ref extent, conditions);
        }

        // Only a word that does not fit where the line has got to is measured letter by letter.
        var lineBreak = extent.IsLineEmpty ? "" : InsertedBreak;
        for (var letters = word.TrimEnd([' ', '\n']); letters.Length > 1;)
        {
            var newLine = extent;
            newLine.Add(lineBreak);
            var count = LettersThatFit(newLine, letters, conditions);
            if (count == letters.Length)
            {
                break;
            }

            if (!TryAppend(lineBreak, word[..count], builder, ref extent, conditions))
            {
                return false;
            }

            word = word[count..];
            letters = letters[count..];
            lineBreak = InsertedBreak;
        }

        return TryAppend(lineBreak, word, builder, ref extent, conditions);
    }

    /// <summary>How many of the letters fit on the rest of the line: at least one, so that wrapping ends.</summary>
    private static int LettersThatFit(TextExtent line, ReadOnlySpan<char> letters, WrapConditions conditions)
    {
        var count = 0;
        while (count < letters.Length)
        {
            line.Add(letters.Slice(count, 1));
            if (!conditions.Fits(line.LineWidth))
            {
                break;
            }

            count++;
        }

        return Math.Max(count, 1);
    }

    private static bool TryAppend(
        string lineBreak,
        ReadOnlySpan<char> piece,
        StringBuilder builder,
        ref TextExtent extent,
        WrapConditions conditions)
    {
        var grown = extent;
        grown.Add(lineBreak);
        grown.Add(piece);
        if (conditions.OnScreen(grown.Height) > conditions.MaxHeight)
        {
            return false;
        }

        builder.Append(lineBreak).Append(piece);
        extent = grown;
        return true;
    }

    /// <summary>Everything but the text itself that decides how it wraps.</summary>
    private readonly record struct WrapConditions(CustomFont Font, float Scale, float MaxWidth, float MaxHeight)
    {
        public float OnScreen(float fontPixels) => Application.ToScreenLength(fontPixels, Scale);

        public bool Fits(float lineWidth) => OnScreen(lineWidth) <= MaxWidth;
    }
}
