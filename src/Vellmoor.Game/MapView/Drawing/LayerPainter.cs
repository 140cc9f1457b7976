using System.Numerics;
using Vector2 = System.Numerics.Vector2;

namespace Vellmoor.Game.MapView;

/// <summary>Draws the map's layers.</summary>
public static partial class LayerPainter
{
    /// <summary>How far a highlight shows around its drawable, in design pixels.</summary>
    private const float GlowWidth = 2;

    /// <summary>The map's scroll in whole screen pixels, at which the board stays crisp.</summary>
    public static Vector2 Scroll => Vector2.Round(new Vector2(
        GameScript.Singleton.RenderMapScrollingTransformedX, GameScript.Singleton.RenderMapScrollingTransformedY));

    /// <summary>Draws one layer of a node and of the nodes below it, as far as they are on screen.</summary>
    public static void DrawLayer(MapLayerId layerId, QuadTreePresentationList presentationList)
    {
        if (!presentationList.IsVisibleThisFrame)
        {
            return;
        }

        DrawLayer(layerId, presentationList.DrawLayers[(int)layerId]);
        foreach (var child in presentationList.Children)
        {
            DrawLayer(layerId, child);
        }
    }

    public static void DrawLayer(MapLayerId layerId, List<MapobjectPresentator> presentators)
    {
        if (QuadTreePresentationList.DrawLayerAtlas[(int)layerId] is { } atlas)
        {
            DrawAtlasLayer(layerId, presentators, atlas);
            return;
        }

        foreach (var drawable in presentators)
        {
            DrawGlow(drawable, drawable.TextureRef);
            DrawUserPrimitivePrecalculated(drawable, isAtlas: false);
        }
    }

    /// <summary>Draws into the open batch if it is of an atlas layer, and otherwise with its own texture.</summary>
    private static void DrawUserPrimitivePrecalculated(MapobjectPresentator drawable, bool isAtlas)
    {
        var (texture, material) = isAtlas ? _batch : (drawable.TextureRef, Painter.DefaultMaterial);
        if (!drawable.IsDrawn || texture is null)
        {
            return;
        }

        drawable.RefreshCorners(Application.Current.ScaleFactor);
        var scroll = Scroll;
        for (var i = 0; i < Renderer.CornersPerQuad; i++)
        {
            Painter.Positions[i] = drawable.DrawVertexPositions[i] + scroll;
        }

        var tint = Painter.ToEngineColor(drawable.Color) with { A = drawable.Opacity };
        Painter.SetTexCoords(TexCoordsOf(drawable));
        Painter.DrawUserPrimitive(texture, tint, material);
    }

    private static void DrawGlow(MapobjectPresentator drawable, Texture? texture)
    {
        if (!drawable.IsHighlighted || !drawable.IsDrawn || texture is null)
        {
            return;
        }

        var scale = Application.Current.ScaleFactor;
        var glow = Painter.ToEngineColor(drawable.HighlightedColor);
        Painter.HighlightMaterial.Color = glow with { A = glow.A * drawable.Opacity };
        _batch = (texture, Painter.HighlightMaterial);
        DrawUserPrimitiveAtlas(
            Scroll.X + (drawable.X - GlowWidth) * scale,
            Scroll.Y + (drawable.Y - GlowWidth) * scale,
            (drawable.Width + 2 * GlowWidth) * scale,
            (drawable.Height + 2 * GlowWidth) * scale,
            Painter.HighlightMaterial.Color,
            drawable.RotationAngle,
            new Vector2(drawable.RotationCenterX, drawable.RotationCenterY),
            TexCoordsOf(drawable));
    }

    /// <summary>A flipped drawable shows its whole texture reversed, whatever its rectangle.</summary>
    private static Vector4 TexCoordsOf(MapobjectPresentator drawable) => new(
        drawable.FlipX ? 1 : drawable.TexCoordX,
        drawable.FlipY ? 1 : drawable.TexCoordY,
        drawable.FlipX ? 0 : drawable.TexCoordZ,
        drawable.FlipY ? 0 : drawable.TexCoordW);
}
