/*
 * Tests small helpers that stand in for engine features: a stopwatch, a template store, a ray test
 * and a pixel test. The stopwatch follows the frames of a HeadlessHost, and the others work on
 * values built in the test.
 */
using System.Numerics;
using Vellmoor.Core.Spare;
using Vector2 = System.Numerics.Vector2;

namespace Vellmoor.Tests.Core.Spare;

public sealed class SpareHelperTests
{
    [Fact]
    public void A_stopwatch_does_not_count_its_pauses()
    {
        using var host = new HeadlessHost { SecondsPerFrame = 0.25f };
        // At a quarter of a second a frame, 8 frames give 2 seconds and the last 4 give 1. The 12
        // frames in between, 3 seconds, fall in the pause.
        var watch = Stopwatch.StartNew();
        host.Step(8);
        watch.Stop();
        host.Step(12);
        watch.Start();
        host.Step(4);
        Assert.Equal(3000, watch.ElapsedMilliseconds);

        watch.Reset();
        Assert.Equal(TimeSpan.Zero, watch.Elapsed);
    }

    [Fact]
    public void The_plain_store_binds_numbers_and_texts_but_not_cells()
    {
        var store = new XmlDataManager();
        store.LoadXmlFile(XmlText.Stream("<Data><MapRegion Id='a' Name='Hall' Angle='90' Size='2,3'/></Data>"));

        var region = Assert.IsType<MapRegion>(store.CreateGameObjectFromTemplate<MapRegion>("a"));

        // The Size text is passed over without a fault and leaves its default of 0.
        Assert.Equal(("Hall", 90, 0), (region.Name, region.Angle, region.Size.X));
    }

    /// <summary>
    /// The second point is outside because 0.75 + 0.5 exceeds 1. The third ray comes from behind.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.5f, 2, true)]
    [InlineData(0.75f, 0.5f, 2, false)]
    [InlineData(0.25f, 0.5f, -2, false)]
    public void A_ray_hits_a_triangle_only_inside_it_and_from_the_front(float x, float y, float z, bool hits)
    {
        // Halving z for the direction puts the triangle at distance 2 from either side.
        var hit = Intersections.TestIntersection(
            Vector3.Zero, Vector3.UnitX, Vector3.UnitY, new(x, y, z), new(0, 0, -z / 2), out var distance, out var at);

        Assert.Equal(hits ? (true, 2, new(x, y)) : (false, float.PositiveInfinity, Vector2.Zero), (hit, distance, at));
    }

    [Theory]
    [InlineData(0.1f, 0.9f, true)]
    [InlineData(0.1f, 0.1f, false)]
    [InlineData(1, 1, false)]
    public void A_picture_is_touched_only_near_a_pixel_that_shows(float u, float v, bool visible)
    {
        var pixels = new byte[10 * 10 * PixelImage.BytesPerPixel];
        // This is the alpha byte of the first pixel, in the top left corner. The v coordinate
        // counts from the bottom, so 0.9 is near the top: that point lands beside the dot, not on
        // it, and still counts.
        pixels[3] = byte.MaxValue;
        var topLeftDot = new Texture("Dot", new PixelImage(10, 10, pixels));

        Assert.Equal(visible, Intersections.IsPixelAreaVisibleEnough(topLeftDot, new Vector2(u, v)));
    }
}
