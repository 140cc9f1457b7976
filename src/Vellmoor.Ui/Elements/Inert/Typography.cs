namespace Vellmoor.Ui.Elements;

/// <summary>The name of a typeface.</summary>
public class FontFamily
{
    public string? Source { get; set; }
}

/// <summary>A weight of type. All are alike, since the bitmap fonts come in bold alone.</summary>
public readonly struct FontWeight;

/// <summary>A slant of type. A text block takes its own as a text instead.</summary>
public readonly struct FontStyle;

/// <summary>A width of type. All are alike.</summary>
public readonly struct FontStretch;

/// <summary>The names of the weights.</summary>
public static class FontWeights
{
    public static readonly FontWeight Black, Bold, ExtraBlack, ExtraBold, ExtraLight;
    public static readonly FontWeight Light, Medium, Normal, SemiBold, Thin;
}

/// <summary>A block of a longer document.</summary>
public class Block : TextElement
{
    public TextAlignment TextAlignment { get; set; }
}

/// <summary>A paragraph of a longer document.</summary>
public class Paragraph : Block;

/// <summary>A rectangle in a document.</summary>
public readonly record struct Rect(double X, double Y, double Width, double Height)
{
    public static readonly Rect Empty;
}

/// <summary>A place in a document, which leads nowhere: texts cannot be selected.</summary>
public class TextPointer
{
    public bool IsAtInsertionPosition { get; set; }
    public LogicalDirection LogicalDirection { get; set; }

    public TextPointer? GetPositionAtOffset(int offset, LogicalDirection direction) => null;

    public Rect GetCharacterRect(LogicalDirection direction) => Rect.Empty;
}
