namespace Vellmoor.Baker.Fonts;

/// <summary>The typefaces that the game's fonts are drawn from.</summary>
internal enum Face
{
    Text,
    Italic,
    Display,
}

/// <summary>How one of the game's fonts looks. Lengths are font pixels: those of its scan sheet.</summary>
/// <param name="Overlap">How far the game slides each cell back over the one before.</param>
internal sealed record FontRecipe(string ScanName, string RenderName, Face Face, float Overlap)
{
    private static readonly FontRecipe _shadowed = new("", "", Face.Text, Overlap: 7)
    {
        Outline = 1.5f,
        Shadow = 1.1f,
        Tracking = 0.9f,
    };

    /// <summary>The overlaps and the crops mirror <c>CustomFont.LoadFonts</c>, and cancel out against it.</summary>
    public static IReadOnlyList<FontRecipe> All { get; } =
    [
        new("PlainBold30NoShadow", "RenderPlainBold30NoShadow", Face.Text, Overlap: 0),
        new("PlainBold30ItalicNoShadow", "RenderPlainBold30ItalicNoShadow", Face.Italic, Overlap: 1)
        {
            Tracking = 0.7f,
        },
        _shadowed with { ScanName = "PlainBold30Texture", RenderName = "RenderPlainBold30Texture" },
        _shadowed with
        {
            ScanName = "PlainBold30Underline",
            RenderName = "RenderPlainBold30Underline",
            IsUnderlined = true,
        },
        _shadowed with
        {
            ScanName = "PlainBold30Italic",
            RenderName = "RenderPlainBold30Italic",
            Face = Face.Italic,
            Overlap = 7.1f,
            Tracking = 1.1f,

            // The game sets this font's lines at four fifths of a cell.
            CellHeight = 45,
        },
        new("TextEffectFont", "TextEffectFonRender", Face.Text, Overlap: 12.5f)
        {
            Size = 36,
            CellHeight = 48,
            Baseline = 34,
            Outline = 2.8f,
            Shadow = 1.4f,
            Tracking = 2,
        },
        new("OrangeFont", "OrangeFontRender", Face.Display, Overlap: 22.5f)
        {
            Size = 56,
            CellHeight = 72,
            Baseline = 53,
            Outline = 3.4f,
            Shadow = 1.6f,
            Tracking = 2.4f,
            IsGilded = true,

            // Its letters are large as it is, and at the usual density its sheet would take 28 MB of the card.
            Density = 1.5f,
            Crops = new() { ['c'] = (5, 0), ['e'] = (3, 0), ['u'] = (2, 0), ['r'] = (0, -2) },
        },
    ];

    /// <summary>Real pixels to the font pixel on the drawn sheet.</summary>
    public float Density { get; init; } = 2;

    public float Size { get; init; } = 30;
    public int CellHeight { get; init; } = 36;
    public float Baseline { get; init; } = 26;
    public float Outline { get; init; }

    /// <summary>How far the shadow falls, down and to the right.</summary>
    public float Shadow { get; init; }

    /// <summary>Extra room between letters, which keeps one letter's outline off the next.</summary>
    public float Tracking { get; init; } = 0.2f;

    public bool IsUnderlined { get; init; }

    /// <summary>Gold in place of the white that a page can tint.</summary>
    public bool IsGilded { get; init; }

    /// <summary>What the game cuts off the sides of single cells after scanning them.</summary>
    public Dictionary<char, (int Left, int Right)> Crops { get; init; } = [];
}
