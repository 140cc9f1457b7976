/*
 * Draws the fog alone through a callback game and reads its density from the alpha of the mesh's
 * vertices. One test runs over areas of different size and origin, scrolled so that the room lands
 * on the same pixels and the same points can be checked in each case.
 */
using Vellmoor.Game.MapView;
using Vector2 = System.Numerics.Vector2;

namespace Vellmoor.Tests.Game.MapView;

public sealed class FogOfWarTests
{
    [Theory]
    [InlineData(0, 0, 30)]
    [InlineData(-40, -25, 30)]
    [InlineData(10, 10, 150)]
    public void Fog_covers_the_screen_and_lifts_from_a_discovered_room_in_a_second(int left, int top, int size)
    {
        using var game = new RunningGame();
        var area = new MapArea { MapRef = new Map(), X = left, Y = top, Width = size, Height = size };
        area.TilesDiscovered = new bool[size * size];
        var fog = new FogOfWar(area);
        var (roomX, roomY) = (size - 8, size - 5);

        // The room's top left cell comes to lie at 140, 140 on the screen.
        GameScript.Singleton.RenderMapScrollingTransformedX = (2 - left - roomX) * 70;
        GameScript.Singleton.RenderMapScrollingTransformedY = (2 - top - roomY) * 70;
        game.Host.Start(new CallbackGame(afterRender: () => fog.DrawFogofWar(Screen.Width, Screen.Height)));
        game.Host.Step();
        Assert.Equal((1, 1, 1), (DensityAt(game, 0, 0), DensityAt(game, 210, 210), DensityAt(game, 840, 700)));

        for (var cell = 0; cell < 9; cell++)
        {
            // Tiles are stored row by row. With size 30 the room starts at 22, 25, so cell 4 is
            // index 26 * 30 + 23 = 803.
            area.TilesDiscovered[(roomY + cell / 3) * size + roomX + cell % 3] = true;
        }

        game.Host.Step(frames: 15);
        Assert.Equal(0.5f, DensityAt(game, 245, 245) ?? 0, tolerance: 0.01f);

        game.Host.Step(frames: 16);
        // In the middle of the room no vertex is left, half a cell inside its corner the alpha is
        // 0, and on its outer edge the fog is still full.
        Assert.Equal((null, 0, 1), (DensityAt(game, 245, 245), DensityAt(game, 175, 175), DensityAt(game, 140, 175)));
    }

    /// <summary>The alpha of the mesh's vertex at a point from the top left, or null where nothing is drawn.</summary>
    private static float? DensityAt(RunningGame game, int x, int y)
    {
        var graphics = game.Host.Graphics;
        // Vertices are measured from the bottom, hence the flipped y. The cast to float? makes a
        // missing vertex null rather than 0, which would mean a clear one.
        return graphics.VerticesOf(Assert.Single(graphics.Batches)).ToArray()
            .Where(vertex => vertex.Position == new Vector2(x, Screen.Height - y))
            .Select(vertex => (float?)vertex.Color.A)
            .FirstOrDefault();
    }
}
