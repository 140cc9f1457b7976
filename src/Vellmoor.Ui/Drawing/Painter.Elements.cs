/*
 * Turns a tree of elements into textured quads and text. DrawElement walks the tree depth first,
 * multiplying opacity on the way down, and DrawOwnLook picks the drawing method by the element's
 * type. Fills, pictures and glows end in DrawQuad, border edges in DrawRectangle and text in the
 * font. Places are read from ScreenCoordinates, which must be up to date before the walk starts.
 */
using System.Text;

namespace Vellmoor.Ui.Drawing;

public static partial class Painter
{
    /// <summary>How far a highlight shows around its element.</summary>
    private const float GlowWidth = 2;

    /// <summary>Draws an element and its subtree, parents first, so that later elements cover earlier ones.</summary>
    public static void DrawElement(UIElement element, float parentAlpha)
    {
        // Leaves out the whole subtree, not just this element.
        if (element.Visibility == Visibility.Collapsed || element.Culled)
        {
            return;
        }

        // The callback runs before the canvas's own background and children, so these cover what
        // it draws. It is given no alpha. A canvas that is custom draw only skips its children
        // too.
        if (element is Canvas { CustomDraw: { } customDraw } canvas)
        {
            customDraw();
            if (canvas.IsCustomDrawOnly)
            {
                return;
            }
        }

        // Opacities multiply: an element at 0.5 under a parent at 0.5 is drawn at 0.25, and its
        // children start from 0.25.
        var alpha = parentAlpha * element.Opacity;
        DrawOwnLook(element, alpha);
        foreach (var child in element.Subelements)
        {
            DrawElement(child, alpha);
        }
    }

    /// <summary>Fills a rectangle with a brush. A glow takes the alpha of the fill.</summary>
    public static void DrawBackground(
        ScreenCoordinates coordinates,
        Brush? brush,
        float alpha,
        float rotation = 0,
        Vector2 rotationCenter = default,
        bool isHighlight = false,
        Rgba highlightColor = default)
    {
        var picture = brush as ImageBrush;
        // A brush that is no picture, or null, fills with the white texture, which the colour then
        // tints. A picture brush whose picture is missing draws nothing at all.
        var texture = picture is null ? WhiteTexture : PresentatorHelpers.LoadTexture(picture.ImageSource?.UriSource);
        if (texture is null)
        {
            return;
        }

        var texCoords = picture is { Stretch: not Stretch.Fill } ? TileOf(picture, texture, coordinates) : WholeTexture;
        var fill = ColorOf(brush, alpha);
        if (isHighlight)
        {
            // The glow is a larger quad drawn first, so that the fill covers all but its rim.
            var glow = Glow(highlightColor with { A = fill.A });
            DrawQuad(coordinates.Inflate(GlowWidth), texture, glow.Color, rotation, rotationCenter, texCoords, glow);
        }

        DrawQuad(coordinates, texture, fill, rotation, rotationCenter, texCoords, DefaultMaterial);
    }

    /// <summary>Draws a text that is already wrapped. It loses its glow while it fades.</summary>
    public static void DrawText(
        float x,
        float y,
        StringBuilder text,
        Brush? brush,
        float scale,
        float alpha,
        CustomFont font,
        bool isHighlighted,
        Color highlightColor)
    {
        var color = ColorOf(brush, alpha);
        if (isHighlighted && alpha >= 1)
        {
            // At full alpha, color.A holds only the brush's own transparency, so a half
            // transparent text gets a glow of half strength.
            var glow = Glow(Faded(highlightColor, color.A));
            // Twice the glow width, once for each side, divided by the scale that DrawString also
            // gets: 8 at a scale of 0.5. The start moves up and left by one glow width to match.
            var extra = 2 * GlowWidth / scale;
            font.DrawString(text, x - GlowWidth, y - GlowWidth, Rgba.White, scale, extra, extra, glow);
        }

        font.DrawString(text, x, y, color, scale, 0, 0, DefaultMaterial);
    }

    private static void DrawOwnLook(UIElement element, float alpha)
    {
        var box = element.ScreenCoordinates;
        var highlight = ToEngineColor(element.HighlightedColor);
        // An element that fits no case, such as a panel without a background, draws nothing
        // itself, but DrawElement still visits its children.
        switch (element)
        {
            case Image image:
                DrawImage(image, alpha);
                break;
            case Rectangle rectangle:
                DrawBackground(box, rectangle.Fill, alpha);
                break;
            case Panel { Background: { } background }:
                DrawBackground(box, background, alpha, 0, default, element.IsHighlighted, highlight);
                break;
            case Border border:
                DrawBorder(border, alpha, highlight);
                break;
            case TextBlock text:
                DrawText(
                    box.X, box.Y, text.StringBuilder, text.Foreground, text.FormatedScale, alpha, text.Font,
                    text.IsHighlighted, text.HighlightedColor);
                break;
        }
    }

    private static void DrawImage(Image image, float alpha)
    {
        if (PresentatorHelpers.LoadTexture(image.Source?.UriSource) is not { } texture)
        {
            // The flag lives on the element, so a missing picture is logged once and not on every
            // draw. PresentatorHelpers.LoadImage sets it too when it finds no picture.
            if (!image.IsLackOfPictureLogged)
            {
                image.IsLackOfPictureLogged = true;
                Log.Warning($"The image \"{image.Name}\" has no picture.");
            }

            return;
        }

        var (box, angle, center) = (image.ScreenCoordinates, image.RotationAngle, RotationCenterOf(image));
        if (image.IsHighlighted)
        {
            var glow = Glow(Faded(image.HighlightedColor, alpha));
            // Scaled from design units to screen pixels: on a screen 1080 high the factor is 1.5
            // and the glow 3 pixels.
            var glowBox = box.Inflate(GlowWidth * Application.Current.ScaleFactor);
            DrawQuad(glowBox, texture, glow.Color, angle, center, WholeTexture, glow);
        }

        // White leaves the picture's colours as they are, so only alpha changes it.
        DrawQuad(box, texture, Rgba.White with { A = alpha }, angle, center, WholeTexture, DefaultMaterial);
    }

    private static void DrawBorder(Border border, float alpha, Rgba highlight)
    {
        var box = border.ScreenCoordinates;
        // Only a flat colour draws edges; with any other brush, or none, they are left out.
        if (border.BorderBrush is SolidColorBrush { Color: var color })
        {
            var (x, y, width, height) = box;
            var (left, top, right, bottom) = border.BorderThickness;
            DrawRectangle(x, y, width, top, color, border.Opacity);
            DrawRectangle(x, y, left, height, color, border.Opacity);
            // Measured back from the far side: a box at x 10, 100 wide with a right edge of 2, has
            // that edge from 108 to 110.
            DrawRectangle(x + width - right, y, right, height, color, border.Opacity);
            DrawRectangle(x, y + height - bottom, width, bottom, color, border.Opacity);
        }

        // The check matters because DrawBackground would paint a null brush white.
        if (border.Background is { } background)
        {
            var center = RotationCenterOf(border);
            DrawBackground(box, background, alpha, border.RotationAngle, center, border.IsHighlighted, highlight);
        }
    }

    private static void DrawQuad(
        ScreenCoordinates box, Texture texture, Rgba color, float angle, Vector2 center, Vector4 uv, Material material)
    {
        DrawUserPrimitive(box.X, box.Y, box.Width, box.Height, texture, color, angle, center, uv, material);
    }

    /// <summary>
    /// Gives the texture rectangle of one tile, a tile being as large as the box. A box of 64 by 32
    /// on a texture of 256 by 128 makes u and v 0.25, so column 2, row 1 gives (0.5, 0.25, 0.75,
    /// 0.5). As v runs upwards, row 0 is the bottom one.
    /// </summary>
    private static Vector4 TileOf(ImageBrush brush, Texture texture, ScreenCoordinates box)
    {
        var (u, v) = (box.Width / texture.Width, box.Height / texture.Height);
        var (column, row) = (brush.TileOffsetX, brush.TileOffsetY);
        return new Vector4(u * column, v * row, u * (column + 1), v * (row + 1));
    }

    /// <summary>
    /// Recolours the one shared material and returns it, so the colour holds only until the next
    /// call; draw with it before asking for another glow.
    /// </summary>
    private static Material Glow(Rgba color)
    {
        HighlightMaterial.Color = color;
        return HighlightMaterial;
    }

    private static Rgba ColorOf(Brush? brush, float alpha) =>
        brush is SolidColorBrush solid ? Faded(solid.Color, alpha) : Rgba.White with { A = alpha };

    /// <summary>
    /// In fractions of the element's size, so 0.5 and 0.5 turn it about its middle.
    /// </summary>
    private static Vector2 RotationCenterOf(FrameworkElement element) =>
        new(element.RotationCenterX, element.RotationCenterY);
}
