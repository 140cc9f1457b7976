/*
 * Draws three highlighted drawables on one layer and describes the resulting batches as text,
 * giving the shading and the number of quads in drawing order. The order matters, as glows may
 * come in one batch before the pictures or alternate with them.
 */
using Vellmoor.Game.MapView;

namespace Vellmoor.Tests.Game.MapView;

public sealed class LayerPainterTests
{
    [Theory]
    [InlineData(MapLayerId.Wall, "Opaque 2")]
    [InlineData(MapLayerId.GroundDebris, "AlphaBlended 2")]
    [InlineData(MapLayerId.LootGold, "Highlight 2, AlphaBlended 2")]
    [InlineData(MapLayerId.Units, "Highlight 1, AlphaBlended 1, Highlight 1, AlphaBlended 1")]
    public void An_atlas_layer_is_one_batch_and_only_gold_keeps_its_glows(MapLayerId layer, string expectedBatches)
    {
        using var game = new RunningGame();
        // The drawable with opacity 0 must be left out, so three drawables give two quads. They
        // share one texture, so a texture change cannot split a batch.
        List<MapobjectPresentator> drawables = [Glowing(opacity: 1), Glowing(opacity: 0), Glowing(opacity: 0.5f)];

        game.Host.Start(new CallbackGame(afterRender: () => LayerPainter.DrawLayer(layer, drawables)));
        game.Host.Step();

        // A quad is two triangles, or 6 vertices.
        var batches = game.Host.Graphics.Batches.Select(batch => $"{batch.State.Shading} {batch.VertexCount / 6}");
        Assert.Equal(expectedBatches, string.Join(", ", batches));
    }

    private static MapobjectPresentator Glowing(float opacity) =>
        new() { TextureRef = Texture.White, Visible = true, IsHighlighted = true, Opacity = opacity };
}
