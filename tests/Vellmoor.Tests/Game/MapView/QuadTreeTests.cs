/*
 * Builds a small quadtree and checks where drawables are filed, how they are reordered and
 * removed, and which nodes are culled. Add makes a one-row object at the top of the tree, so its
 * column and width decide the node. The halves meet between columns 3 and 4, with children 0 and 1
 * on the left and 2 and 3 on the right.
 */
using Vellmoor.Game.MapView;

namespace Vellmoor.Tests.Game.MapView;

public sealed class QuadTreeTests
{
    private readonly QuadTreePresentationList _root = new();

    public QuadTreeTests()
    {
        Application.Current = new Application();
        AppConstants.Reset();
        _root.Build(0, 0, 9, 8);
    }

    /// <summary>
    /// Column 4 falls in child 2 and column 3 in child 0, while a width of 2 from column 3 crosses
    /// the border and stays in the root. A character would fit a child, but stays in the root
    /// because it can move.
    /// </summary>
    [Theory]
    [InlineData(MapObjectType.Chest, 4, 1, 2)]
    [InlineData(MapObjectType.Chest, 3, 1, 0)]
    [InlineData(MapObjectType.Chest, 3, 2, null)]
    [InlineData(MapObjectType.Character, 1, 1, null)]
    public void A_drawable_is_filed_in_the_smallest_node_around_it_unless_it_can_move(
        MapObjectType type, int x, int width, int? child)
    {
        var drawable = Add(type, x, width);

        var node = child is { } index ? _root.Children[index] : _root;
        Assert.Equal([drawable], node.DrawLayers[(int)MapLayerId.Special]);
    }

    [Fact]
    public void An_object_across_two_nodes_can_be_reordered_and_removed()
    {
        var (first, second) = (Add(MapObjectType.Door, x: 3, width: 2), Add(MapObjectType.Door, x: 3, width: 2));
        // This is the tree's own list, not a copy, so the later checks see the changes.
        var layer = _root.DrawLayers[(int)MapLayerId.Special];

        _root.SetDrawOrderAs(second, firstTrueOrLastFalse: true);
        Assert.Equal([second, first], layer);

        _root.Remove(second);
        Assert.Equal([first], layer);
    }

    [Fact]
    public void Nodes_far_from_the_screen_are_culled()
    {
        // Scrolled by seven columns, the left half ends at 4 - 7 = -3, three columns off the
        // screen, while the right half still reaches onto it.
        _root.Cull(scrollX: -7 * AppConstants.GridWidth, scrollY: 0, screenWidth: 1280, screenHeight: 720);

        Assert.Equal([false, false, true, true], _root.Children.Select(child => child.IsVisibleThisFrame));
    }

    private MapobjectPresentator Add(MapObjectType type, int x, int width)
    {
        var mapObject = new MapObject
        {
            Type = type,
            Layer = MapLayerId.Special,
            Position = new(x, 0),
            Size = new(width, 1),
        };
        var drawable = new MapobjectPresentator { Tag = mapObject };
        // Object and drawable must refer to each other before Add, which is given just the
        // drawable and can reach type, layer and place through its Tag.
        mapObject.Presentator = drawable;
        _root.Add(drawable);
        return drawable;
    }
}
