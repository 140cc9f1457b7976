namespace Vellmoor.Game.Screens.Game;

// The dots of a planned walk: green as far as the hero's moves reach, red beyond, and a cross at the end.
public sealed partial class GameControl
{
    private const float DotOpacity = 0.4f;

    public bool IsDotPathShown => Dots.Count > 0;

    public GridCell DotPathEndPoint { get; private set; }

    private GridCell DotPathStartPoint { get; set; }

    private MapObject? DotPathTraveller { get; set; }

    private static List<MapobjectPresentator> Dots => QuadTreePresentationList.MovementOverlayLayerDots;

    /// <summary>Without <paramref name="cells"/>, only the end is marked, in green.</summary>
    public void CreateDotPath(List<GridCell>? cells, MapObject hero, GridCell end)
    {
        ClearDotPath();
        (DotPathTraveller, DotPathStartPoint, DotPathEndPoint) = (hero, hero.Position, end);
        var pool = MapControl.MovementDotOverlays;
        foreach (var (step, cell) in (cells ?? [end]).Take(pool.Length).Index())
        {
            var isWithinMoves = cells is null || step < MovesOf(hero);
            LayOverlay(cell, pool, Dots, DotOpacity).TextureRef = (isWithinMoves, cell == end) switch
            {
                (true, false) => MapControl.MovementDotOverlayGreenDotTexture,
                (true, true) => MapControl.MovementDotOverlayGreenXTexture,
                (false, false) => MapControl.MovementDotOverlayRedDotTexture,
                (false, true) => MapControl.MovementDotOverlayRedXTexture,
            };
        }
    }

    public void ClearDotPath() => Dots.Clear();

    /// <summary>Puts the pool's next drawable on a cell.</summary>
    private static MapobjectPresentator LayOverlay(
        GridCell cell, MapobjectPresentator[] pool, List<MapobjectPresentator> layer, float opacity)
    {
        var overlay = pool[layer.Count];
        (overlay.X, overlay.Y) = MapControl.PixelsOf(cell);
        overlay.Opacity = opacity;
        layer.Add(overlay);
        return overlay;
    }

    private void DropStaleDots()
    {
        if (Session.Data.ActiveMapObject != DotPathTraveller || DotPathTraveller?.Position != DotPathStartPoint)
        {
            ClearDotPath();
        }
    }
}
