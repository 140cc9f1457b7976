namespace Vellmoor.Ui.Elements;

/// <summary>A piece of a text. Its own styling is kept, but a block is drawn in the block's font and colour.</summary>
public class TextElement
{
    public TextPointer? ContentEnd { get; set; }
    public TextPointer? ContentStart { get; set; }
    public TextPointer? ElementEnd { get; set; }
    public TextPointer? ElementStart { get; set; }
    public string? FontFamily { get; set; }
    public float FontSize { get; set; }
    public FontStretch FontStretch { get; set; }
    public FontStyle FontStyle { get; set; }
    public FontWeight FontWeight { get; set; }
    public Brush? Foreground { get; set; }
    public string? Name { get; set; }
}

/// <summary>A piece of a <see cref="TextBlock"/>.</summary>
public class Inline : TextElement
{
    public List<object>? TextDecorations { get; set; }
}

/// <summary>A stretch of text in a <see cref="TextBlock"/>.</summary>
public sealed class Run : Inline
{
    public FlowDirection FlowDirection { get; set; }
    public string? Text { get; set; }
}

/// <summary>Starts a new line in a <see cref="TextBlock"/>.</summary>
public sealed class LineBreak : Inline;
