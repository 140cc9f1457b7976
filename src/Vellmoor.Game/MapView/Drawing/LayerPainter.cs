using System.Numerics;
using Vector2 = System.Numerics.Vector2;

namespace Vellmoor.Game.MapView;

/// <summary>Draws the map's layers. The drawables of an atlas layer share a texture, and so reach the card as one batch.</summary>
public static class LayerPainter
{
    /// <summary>How far a highlight shows around its drawable, in design pixels.</summary>
    private const float GlowWidth = 2;

    public static readonly Material DefaultMaterialNoAlpha = new(Shading.Opaque);

    /// <summary>The map's scroll in whole screen pixels, at which the board stays crisp.</summary>
    public static Vector2 Scroll => Vector2.Round(
        new Vector2(GameScript.Singleton.RenderMapScrollingTransformedX, GameScript.Singleton.RenderMapScrollingTransformedY));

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
        var atlas = QuadTreePresentationList.DrawLayerAtlas[(int)layerId];
        var isOpaque = layerId is MapLayerId.FloorAtlas or MapLayerId.Wall or MapLayerId.Healthbars;
        var material = isOpaque ? DefaultMaterialNoAlpha : Painter.DefaultMaterial;

        // A glow would break an atlas layer's batch. Only gold has any, and gets them all before its coins.
        if (layerId == MapLayerId.LootGold)
        {
            foreach (var coins in presentators)
            {
                DrawGlow(coins, atlas);
            }
        }

        foreach (var drawable in presentators)
        {
            if (atlas is null)
            {
                DrawGlow(drawable, drawable.TextureRef);
            }

            DrawUserPrimitivePrecalculated(drawable, atlas ?? drawable.TextureRef, material);
        }
    }

    private static void DrawUserPrimitivePrecalculated(MapobjectPresentator drawable, Texture? texture, Material material)
    {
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

        Painter.SetTexCoords(TexCoordsOf(drawable));
        Painter.DrawUserPrimitive(texture, Painter.ToEngineColor(drawable.Color) with { A = drawable.Opacity }, material);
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
        Painter.DrawUserPrimitive(
            Scroll.X + ((drawable.X - GlowWidth) * scale),
            Scroll.Y + ((drawable.Y - GlowWidth) * scale),
            (drawable.Width + (2 * GlowWidth)) * scale,
            (drawable.Height + (2 * GlowWidth)) * scale,
            texture,
            Painter.HighlightMaterial.Color,
            drawable.RotationAngle,
            new Vector2(drawable.RotationCenterX, drawable.RotationCenterY),
            TexCoordsOf(drawable),
            Painter.HighlightMaterial);
    }

    /// <summary>A flipped drawable shows its whole texture reversed, whatever its rectangle.</summary>
    private static Vector4 TexCoordsOf(MapobjectPresentator drawable) => new(
        drawable.FlipX ? 1 : drawable.TexCoordX,
        drawable.FlipY ? 1 : drawable.TexCoordY,
        drawable.FlipX ? 0 : drawable.TexCoordZ,
        drawable.FlipY ? 0 : drawable.TexCoordW);
}
