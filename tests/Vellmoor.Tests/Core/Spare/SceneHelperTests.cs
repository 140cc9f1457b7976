/*
 * Tests picking, path finding and scene helpers on objects played in a HeadlessHost. Each test
 * builds its scene, hands it to the host with Play and then calls the helper. xUnit makes a new
 * instance for each case and disposes of it afterwards, so no two cases share a host.
 */
using System.Numerics;
using Vellmoor.Core.Spare;
using Vector2 = System.Numerics.Vector2;

namespace Vellmoor.Tests.Core.Spare;

public sealed class SceneHelperTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The cover is opaque at 460 and transparent at 820, where the alpha test lets the pick fall
    /// through to the card behind it. At 1100 the pointer is past all the cards.
    /// </summary>
    [Theory]
    [InlineData(460, true, "cover")]
    [InlineData(820, false, "cover")]
    [InlineData(820, true, "near")]
    [InlineData(1100, false, null)]
    public void The_pointer_picks_the_front_most_object_that_it_can_see(int x, bool alphaTest, string? expected)
    {
        // Four bytes make a pixel, so i / 4 % 16 is its column: columns 0 to 7 are opaque white
        // and 8 to 15 fully transparent.
        var leftHalf = Enumerable.Range(0, 16 * 16 * 4).Select(i => (byte)(i / 4 % 16 < 8 ? 255 : 0)).ToArray();
        var camera = new Camera();
        // Layer order beats distance: the cover is the farthest card at depth 3 but lies on layer
        // 5, listed after 0. Within layer 0 the nearer card wins. The card on layer 7 is closest
        // to the camera, yet it is never picked because the camera does not list that layer.
        _host.Play(
            new SceneObject("camera", camera, new SortingLayers { LayerIds = [0, 5] }).At(0, 0, -10),
            Card("near", 0, Texture.White).At(0, 0, 1),
            Card("cover", 5, new Texture("half", new PixelImage(16, 16, leftHalf))).At(0, 0, 3),
            Card("far", 0, Texture.White).At(0, 0, 2),
            Card("unlisted layer", 7, Texture.White));

        var picked = Intersections.RayCastTopMostObject<MeshRenderer>(camera, new Vector2(x, 360), out _, alphaTest);

        Assert.Equal(expected, picked?.Name);
        Assert.Null(Intersections.RayCastTopMostObject<Terrain>(camera, new Vector2(x, 360), out _, alphaTest));
    }

    [Fact]
    public void The_path_finder_goes_around_blockers_and_forgets_them_with_their_grid()
    {
        var finder = new PathfindingEngine();
        _host.Play(new SceneObject("paths", finder));
        // The grid starts at 10,20 and is 3 wide and 2 high, so it covers 10 to 12 by 20 to 21.
        // The blocker at 11,20 cuts the straight way, and the path has no diagonal steps, so it
        // takes five cells. The cell 13,20 lies outside.
        finder.CreateNewPathScene(10, 20, 3, 2, [new(11, 20)]);
        GridCell start = new(10, 20), end = new(12, 20);

        Assert.Equal([start, new(10, 21), new(11, 21), new(12, 21), end], finder.Search(start, end).CalculatedPath);
        Assert.False(finder.Search(start, new GridCell(13, 20)).PathFound);

        // This closes the one detour that was left.
        finder.CreateDynamicBlockers([new(11, 21)]);
        Assert.False(finder.Search(start, end).PathFound);

        // A new grid drops both kinds of blocker, and the straight path of three cells is open
        // again.
        finder.CreateNewPathScene(10, 20, 3, 2, []);
        Assert.Equal(3, finder.Search(start, end).CalculatedPath.Count);
    }

    [Fact]
    public void The_helpers_measure_and_search_a_scene()
    {
        var ground = new SceneObject("ground", new Terrain { Height = 2 }).At(0, 1);
        var post = new SceneObject("post", new Collider()).At(3, 4);
        var hidden = new SceneObject("hidden") { IsActive = false }.Add(new SceneObject("inside", new Collider()));
        _host.Play(ground.Add(hidden, post));
        Vellmoor.Core.DungeonGen.GridCell.SetDepth(post, new(30, 10));
        List<Collider> found = [];
        Helper.RecursiveBuild(ground, found);

        // The height is the ground's 1 plus the terrain's 2, which replaces the post's own.
        Assert.Equal(new Vector3(3, 3, 2), Helper.GetTerrainHeight(post.Transform.Position));
        // The post is a child of the ground, so it stands at 3,5 in the world, 3 across and 4 up
        // from 0,1. Depth does not count, or the result would exceed 5.
        Assert.Equal(5, Helper.Distance(ground, post));
        // The collider inside the inactive object is left out.
        Assert.Equal([post.Get<Collider>()], found);
    }

    private static SceneObject Card(string name, int layer, Texture texture)
    {
        var material = new Material(Shading.AlphaBlended) { MainTexture = texture };
        var renderer = new MeshRenderer { SortingLayerId = layer, SharedMaterial = material };
        var card = new SceneObject(name, new Collider(), renderer);
        card.Transform.LocalScale = new Vector3(10, 10, 1);
        return card;
    }
}
