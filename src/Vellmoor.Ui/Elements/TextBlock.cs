namespace Vellmoor.Ui.Elements;

/// <summary>A text in one of the bitmap fonts, wrapped to its width and cut at its height.</summary>
public sealed partial class TextBlock : FrameworkElement
{
    /// <summary>Runs and line breaks, which take the place of <see cref="Text"/> while there are any.</summary>
    public readonly List<Inline> Inlines = [];

    public EngineFontType FontType;

    /// <summary>Any list underlines the text.</summary>
    public List<object>? TextDecorations;

    public float FontSize { get; set; } = 11;
    public TextWrapping TextWrapping { get; set; }
    public TextAlignment TextAlignment { get; set; }
    public string? Text { get; set; }

    /// <summary>
    /// Whether a backslash followed by n is drawn as those two characters, as in a line that a player types, and not as
    /// a line break.
    /// </summary>
    public bool IsVerbatim { get; set; }
    public Thickness Padding { get; set; }
    public float LineHeight { get; set; }
    public Brush? Foreground { get; set; } = new SolidColorBrush(Color.FromArgb(255, 0, 0, 0));
    public FontWeight FontWeight { get; set; }
    public string? FontStyle { get; set; }
    public string? FontFamily { get; set; }

    public bool IsItalic => FontStyle == "Italic";
    public bool IsShadow => Effect is not null;
    public bool IsUnderline => TextDecorations is not null;
}

/// <summary>The decorations that a text can have.</summary>
public static class TextDecorations
{
    public static readonly List<object> Underline = [];
}
