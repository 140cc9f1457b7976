namespace Vellmoor.Game.MapView;

/// <summary>
/// A node of the tree that sorts an area's drawables by place and by layer, so that a frame skips whatever is far from
/// the screen. Characters move, and so always stay in the root.
/// </summary>
public sealed partial class QuadTreePresentationList
{
    private const int LayerCount = (int)MapLayerId.Edit + 1;
    private const int LargestLeaf = 8;
    private const int Quadrants = 4;

    /// <summary>How many cells a picture may reach beyond its node, as a torch's light does.</summary>
    private const int Overhang = 2;

    // The overlays belong to no node: the in-game page fills these lists.
    public static readonly List<MapobjectPresentator> MovementOverlayLayerDots = [];
    public static readonly List<MapobjectPresentator> MovementOverlayLayer = [];
    public static readonly List<MapobjectPresentator> SpellOverlayLayer = [];

    /// <summary>By layer, the one texture that all drawables of an atlas layer share.</summary>
    public static readonly Texture?[] DrawLayerAtlas = new Texture?[LayerCount];

    /// <summary>By layer, in drawing order.</summary>
    public readonly List<MapobjectPresentator>[] DrawLayers =
        [.. Enumerable.Range(0, LayerCount).Select(_ => new List<MapobjectPresentator>())];

    /// <summary>In map cells.</summary>
    public int X, Y, Width, Height;

    /// <summary>Four, or none in a leaf.</summary>
    public QuadTreePresentationList[] Children = [];

    /// <summary>Null in the root.</summary>
    public QuadTreePresentationList? Parent;

    /// <summary>When false, the nodes below are off screen too, whatever they say.</summary>
    public bool IsVisibleThisFrame;

    public static void Reset()
    {
        MovementOverlayLayerDots.Clear();
        MovementOverlayLayer.Clear();
        SpellOverlayLayer.Clear();
    }

    public void Build(int x, int y, int width, int height)
    {
        (X, Y, Width, Height) = (x, y, width, height);
        if (width <= LargestLeaf && height <= LargestLeaf)
        {
            return;
        }

        var (left, top) = (width / 2, height / 2);
        Children = [.. Enumerable.Range(0, Quadrants).Select(_ => new QuadTreePresentationList { Parent = this })];
        Children[0].Build(x, y, left, top);
        Children[1].Build(x, y + top, left, height - top);
        Children[2].Build(x + left, y, width - left, top);
        Children[3].Build(x + left, y + top, width - left, height - top);
    }

    /// <summary>Files a drawable, and with a map object's picture also its companions.</summary>
    public void Add(MapobjectPresentator presentator)
    {
        if (presentator.Tag is not MapObject mapObject)
        {
            File(presentator, MapLayerId.Effects);
            return;
        }

        var node = mapObject.Type == MapObjectType.Character ? this : SmallestNodeAround(mapObject);
        foreach (var (drawable, layer) in mapObject.AllDrawables())
        {
            node.File(drawable, layer);
        }
    }

    public void Remove(MapobjectPresentator presentator)
    {
        foreach (var drawable in WithCompanions(presentator))
        {
            drawable.DrawLayerRef?.Remove(drawable);
            drawable.DrawLayerRef = null;
        }
    }

    /// <summary>Moves a drawable and its companions under (true) or over (false) the others of their lists.</summary>
    public void SetDrawOrderAs(MapobjectPresentator presentator, bool firstTrueOrLastFalse)
    {
        foreach (var drawable in WithCompanions(presentator))
        {
            drawable.MoveInLayer(toBottom: firstTrueOrLastFalse);
        }
    }

    /// <summary>Marks the nodes that are on screen. The scroll is in design pixels, the screen in its own.</summary>
    public void Cull(float scrollX, float scrollY, float screenWidth, float screenHeight)
    {
        var scale = Application.Current.ScaleFactor;
        var left = ((X - Overhang) * AppConstants.GridWidth + scrollX) * scale;
        var right = ((X + Width + Overhang) * AppConstants.GridWidth + scrollX) * scale;
        var top = ((Y - Overhang) * AppConstants.GridHeight + scrollY) * scale;
        var bottom = ((Y + Height + Overhang) * AppConstants.GridHeight + scrollY) * scale;
        IsVisibleThisFrame = right >= 0 && left <= screenWidth && bottom >= 0 && top <= screenHeight;
        if (IsVisibleThisFrame)
        {
            foreach (var child in Children)
            {
                child.Cull(scrollX, scrollY, screenWidth, screenHeight);
            }
        }
    }

    private static IEnumerable<MapobjectPresentator> WithCompanions(MapobjectPresentator presentator) =>
        (presentator.Tag as MapObject)?.AllDrawables().Select(entry => entry.Drawable) ?? [presentator];

    private void File(MapobjectPresentator drawable, MapLayerId layer)
    {
        drawable.DrawLayerRef = DrawLayers[(int)layer];
        drawable.DrawLayerRef.Add(drawable);
    }

    private QuadTreePresentationList SmallestNodeAround(MapObject mapObject)
    {
        var (x, y) = mapObject.Position;
        var (width, height) = mapObject.PictureSize;
        foreach (var child in Children)
        {
            if (x >= child.X && x + width <= child.X + child.Width
                && y >= child.Y && y + height <= child.Y + child.Height)
            {
                return child.SmallestNodeAround(mapObject);
            }
        }

        return this;
    }
}
