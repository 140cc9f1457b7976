/*
 * Draws quads through the renderer in one frame and checks how the headless graphics received them
 * grouped into batches.
 */
using Vector2 = System.Numerics.Vector2;

namespace Vellmoor.Tests.Engine;

public sealed class RendererTests
{
    [Fact]
    public void Consecutive_quads_of_one_texture_and_shading_are_one_batch_whatever_their_colours()
    {
        using var host = new HeadlessHost();
        var plain = new Material(Shading.AlphaBlended);
        var dot = new Texture("Dot", new PixelImage(1, 1, new byte[4]));
        var textured = new Material(Shading.AlphaBlended) { MainTexture = dot };
        var quad = new Vector2[Renderer.CornersPerQuad];
        host.Start(new CallbackGame(afterRender: () =>
        {
            // The three plain quads make one batch of 3 x 6 = 18 vertices, since neither the
            // change of colour nor the empty textured draw between them splits it. The texture,
            // then the other shading, each begin a batch of 6.
            Renderer.DrawQuads(plain, Rgba.White, quad, quad);
            Renderer.DrawQuads(plain, Rgba.Black, quad, quad);
            Renderer.DrawQuads(textured, Rgba.White, [], []);
            Renderer.DrawQuads(plain, Rgba.White, quad, quad);
            Renderer.DrawQuads(textured, Rgba.White, quad, quad);
            Renderer.DrawQuads(new Material(Shading.Opaque), Rgba.White, quad, quad);
        }));

        host.Step();

        Assert.Equal([18, 6, 6], host.Graphics.Batches.Select(batch => batch.VertexCount));
    }
}
