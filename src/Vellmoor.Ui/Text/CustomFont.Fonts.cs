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
        Font = Load("PlainBold30Texture", "RenderPlainBold30Texture", -7);
        FontNoShadowItalic = Load("PlainBold30ItalicNoShadow", "RenderPlainBold30ItalicNoShadow", -1);
        FontNoShadow = Load("PlainBold30NoShadow", "RenderPlainBold30NoShadow", 0);
        FontItalic = Load("PlainBold30Italic", "RenderPlainBold30Italic", -7.1f);
        FontUnderline = Load("PlainBold30Underline", "RenderPlainBold30Underline", -7);
        TextEffect = Load("TextEffectFont", "TextEffectFonRender", -12.5f);
        FontOrange = Load("OrangeFont", "OrangeFontRender", -22.5f);

        FontItalic.LineHeightFactor = 0.8f;
        FontOrange.FixSizeLeft('c', 5);
        FontOrange.FixSizeLeft('e', 3);
        FontOrange.FixSizeRight('r', 2);
        FontOrange.FixSizeLeft('u', 2);
    }

    private static CustomFont Load(string scanName, string renderName, float spacing)
    {
        var scan = PackagedResources.LoadTexture("Textures/" + scanName);
        var render = PackagedResources.LoadTexture("Textures/" + renderName);
        return new CustomFont(scan ?? Texture.White, render ?? Texture.White)
        {
            CharacterWidthFlatSpaceFactor = spacing,
        };
    }
}
