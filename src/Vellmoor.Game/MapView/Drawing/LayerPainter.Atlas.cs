using System.Numerics;
using Vector2 = System.Numerics.Vector2;

namespace Vellmoor.Game.MapView;

// The drawables of an atlas layer share a texture, and so reach the graphics card as one batch.
public static partial class LayerPainter
{
    public static readonly Material DefaultMaterialNoAlpha = new(Shading.Opaque);

    private static (Texture Texture, Material Material) _batch = (Painter.WhiteTexture, Painter.DefaultMaterial);

    /// <summary>Opens a batch, which lasts until something else is drawn.</summary>
    public static void BeginAtlasRendering(Texture texture, bool useAlphaMaterial) =>
        _batch = (texture, useAlphaMaterial ? Painter.DefaultMaterial : DefaultMaterialNoAlpha);

    /// <summary>Adds a quad to the open batch, in screen pixels from the top left.</summary>
    public static void DrawUserPrimitiveAtlas(
        float x,
        float y,
        float width,
        float height,
        Rgba color,
        float rotation,
        Vector2 rotationCenter,
        Vector4 texCoords) =>
        Painter.DrawUserPrimitive(
            x, y, width, height, _batch.Texture, color, rotation, rotationCenter, texCoords, _batch.Material);

    /// <summary>Sends the batch off at once. Layers do not, so that all nodes of one share a batch.</summary>
    public static void EndAtlasRendering() => Renderer.Flush();

    private static void DrawAtlasLayer(MapLayerId layerId, List<MapobjectPresentator> presentators, Texture atlas)
    {
        // A glow would break the batch. Only gold has any, and gets them all before its coins.
        if (layerId == MapLayerId.LootGold)
        {
            foreach (var coins in presentators)
            {
                DrawGlow(coins, atlas);
            }
        }

        var isOpaque = layerId is MapLayerId.FloorAtlas or MapLayerId.Wall or MapLayerId.Healthbars;
        BeginAtlasRendering(atlas, useAlphaMaterial: !isOpaque);
        foreach (var drawable in presentators)
        {
            DrawUserPrimitivePrecalculated(drawable, isAtlas: true);
        }
    }
}
