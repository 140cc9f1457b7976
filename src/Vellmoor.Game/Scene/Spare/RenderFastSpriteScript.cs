/*
 * Issues a separate draw call for each cell of a square grid after its object has rendered, with
 * one texture and one material throughout.
 */
namespace Vellmoor.Game.Scene;

/// <summary>A trial of drawing ten thousand sprites one by one.</summary>
public sealed class RenderFastSpriteScript : SceneComponent
{
    private const int SpritesAcross = 100;
    private const float Side = 10;

    public Material DefaultMaterial = new(Shading.AlphaBlended);
    public Texture TestTexture = Texture.White;

    protected override void AfterRender()
    {
        for (var i = 0; i < SpritesAcross * SpritesAcross; i++)
        {
            // Fills the grid row by row: i = 250 is row 2, column 50, which puts the sprite at x =
            // 500, y = 20.
            var (row, column) = Math.DivRem(i, SpritesAcross);
            var (x, y) = (column * Side, row * Side);
            Painter.DrawUserPrimitive(
                x, y, Side, Side, TestTexture, Rgba.White, 0, default, Painter.WholeTexture, DefaultMaterial);
        }
    }
}
