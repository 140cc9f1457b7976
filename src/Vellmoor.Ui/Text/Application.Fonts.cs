/*
 * Chooses the bitmap font for a text and works out its size on screen. GetTextSize measures in
 * font pixels, gets the scale from GetTextScale and converts both lengths with ToScreenLength.
 */
namespace Vellmoor.Ui;

public sealed partial class Application
{
    // The font sizes at which a font pixel is one design unit.
    private const float OrangeFontSize = 56;
    private const float PlainFontSize = 27.9f / 1.0462f;

    /// <summary>
    /// The order of the cases is the priority: the type beats the flags, and underline beats
    /// italic. The first three cases ignore the shadow.
    /// </summary>
    public static CustomFont GetFont(EngineFontType type, bool isShadow, bool isItalic, bool isUnderline) => type switch
    {
        EngineFontType.OrangeFont => CustomFont.FontOrange,
        EngineFontType.TextEffect => CustomFont.TextEffect,
        _ when isUnderline => CustomFont.FontUnderline,
        _ when isItalic => isShadow ? CustomFont.FontItalic : CustomFont.FontNoShadowItalic,
        _ => isShadow ? CustomFont.Font : CustomFont.FontNoShadow,
    };

    /// <summary>The size of a text in screen pixels, and the screen pixels to the font pixel.</summary>
    public static Vector2 GetTextSize(
        string text,
        EngineFontType type,
        bool isShadow,
        bool isItalic,
        bool isUnderline,
        float fontSize,
        float parentScale,
        out float scale)
    {
        var size = GetFont(type, isShadow, isItalic, isUnderline).MeasureString(text);
        scale = GetTextScale(type, fontSize, parentScale);
        return new Vector2(ToScreenLength(size.X, scale), ToScreenLength(size.Y, scale));
    }

    /// <summary>
    /// Every type but OrangeFont goes by the plain size, TextEffect included. Orange text of size
    /// 28 under a ScaleFactor of 2 and a parent scale of 1 gets 28 / 56 * 2 = 1.
    /// </summary>
    internal static float GetTextScale(EngineFontType type, float fontSize, float parentScale) =>
        fontSize / (type == EngineFontType.OrangeFont ? OrangeFontSize : PlainFontSize)
        * Current.ScaleFactor * parentScale;

    /// <summary>
    /// Only the length is rounded, to two decimals; the scale that callers receive stays exact.
    /// </summary>
    internal static float ToScreenLength(float fontPixels, float scale) => (float)Math.Round(fontPixels * scale, 2);
}
