namespace Vellmoor.Ui.Text;

public sealed partial class CustomFont
{
    /// <summary>A font without glyphs, which stands in until the real ones are loaded.</summary>
    private static readonly CustomFont _blank = new(Texture.White, Texture.White);

    public static CustomFont Font { get; set; } = _blank;
    public static CustomFont FontNoShadowItalic { get; set; } = _blank;
    public static CustomFont FontNoShadow { get; set; } = _blank;
    public static CustomFont FontItalic { get; set; } = _blank;
    public static CustomFont FontUnderline { get; set; } = _blank;
    public static CustomFont TextEffect { get; set; } = _blank;
    public static CustomFont FontOrange { get; set; } = _blank;

    /// <summary>Builds the seven fonts. The baker pads their cells to suit exactly these spacings and fixes.</summary>
    public static void LoadFonts()
    {
        Font = Load("Textures/PlainBold30Texture", "Textures/RenderPlainBold30Texture", -7);
        FontNoShadowItalic = Load("Textures/PlainBold30ItalicNoShadow", "Textures/RenderPlainBold30ItalicNoShadow", -1);
        FontNoShadow = Load("Textures/PlainBold30NoShadow", "Textures/RenderPlainBold30NoShadow", 0);
        FontItalic = Load("Textures/PlainBold30Italic", "Textures/RenderPlainBold30Italic", -7.1f);
        FontUnderline = Load("Textures/PlainBold30Underline", "Textures/RenderPlainBold30Underline", -7);
        TextEffect = Load("Textures/TextEffectFont", "Textures/TextEffectFonRender", -12.5f);
        FontOrange = Load("Textures/OrangeFont", "Textures/OrangeFontRender", -22.5f);

        FontItalic.LineHeightFactor = 0.8f;
        FontOrange.FixSizeLeft('c', 5);
        FontOrange.FixSizeLeft('e', 3);
        FontOrange.FixSizeRight('r', 2);
        FontOrange.FixSizeLeft('u', 2);
    }

    private static CustomFont Load(string scanPath, string renderPath, float spacing)
    {
        var scan = PackagedResources.LoadTexture(scanPath);
        var render = PackagedResources.LoadTexture(renderPath);
        var font = new CustomFont(scan ?? Texture.White, render ?? Texture.White)
        {
            CharacterWidthFlatSpaceFactor = spacing,
        };

        // A sheet that reads as a picture but marks too few cells would set its text as question marks or blanks.
        if (scan is not null && !font.HasEveryGlyph)
        {
            PackagedResources.ReportDamaged(scanPath, "The font's sheet does not mark a cell for every character.");
        }

        return font;
    }
}
