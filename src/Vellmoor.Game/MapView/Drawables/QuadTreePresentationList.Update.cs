/*
 * Walks the tree from a node downwards and copies each map object's state to its drawables. Update
 * relies on the IsVisibleThisFrame that Cull sets, so Cull has to run first, and a node off screen
 * ends the walk for its whole branch. UpdateObject then handles one drawable: Place sets its
 * position, the screen test culls it, and only what passes gets its markers, picture, visibility
 * and opacity. Drawables whose Tag is no MapObject are passed over.
 */
namespace Vellmoor.Game.MapView;

// The rules only change a map object's fields. Once a frame, its drawables are brought into line with them here.
public sealed partial class QuadTreePresentationList
{
    /// <summary>A pixel offset is written for a tile of this size.</summary>
    private const float PixelOffsetTile = 72;

    private const float DisarmedOpacity = 0.4f;

    public void Update(MapControl view, float elapsedTime)
    {
        if (!IsVisibleThisFrame)
        {
            return;
        }

        foreach (var layer in DrawLayers)
        {
            foreach (var drawable in layer)
            {
                if (drawable.Tag is MapObject mapObject)
                {
                    UpdateObject(view, mapObject, drawable, elapsedTime);
                }
            }
        }

        foreach (var child in Children)
        {
            child.Update(view, elapsedTime);
        }
    }

    private static void UpdateObject(
        MapControl view, MapObject mapObject, MapobjectPresentator drawable, float elapsedTime)
    {
        var scale = Application.Current.ScaleFactor;
        // MapScrolling is in design pixels, and the screen test compares it with screen pixels.
        var scroll = view.MapScrolling * scale;
        // Place goes first, so that the corners and the screen test use this frame's position and
        // not the last one.
        Place(mapObject, drawable);
        drawable.RefreshCorners(scale);
        drawable.Culled = !drawable.IsInsideScreen(Screen.Width, Screen.Height, scroll.X, scroll.Y);
        if (!drawable.Culled && mapObject.Layer != MapLayerId.None)
        {
            view.UpdateUnitPanel(mapObject, elapsedTime);
            view.UpdateStatusMarkers(mapObject, drawable, elapsedTime);
            MapObjectPictures.Show(mapObject, drawable, elapsedTime);
            // The editor shows hidden objects too, but fog conceals an object in either state.
            drawable.Visible = (!mapObject.IsHidden || AppData.State == AppState.Editor) && IsDiscovered(mapObject);
            if (drawable.Visible && AppData.State == AppState.Game)
            {
                // Being disarmed outranks a running blink. Without either, the null animation
                // gives full opacity.
                drawable.Opacity = mapObject.IsDisarmed ? DisarmedOpacity : mapObject.OpacityAnimation ?? 1;
            }
        }

        // This stands outside the culling test, so a character's gear, icons and health bar are
        // also kept up to date off screen, as long as its node is visited.
        if (mapObject.Type == MapObjectType.Character)
        {
            UpdateGear(mapObject, drawable);
            UpdateStatusIcons(mapObject, drawable);
            UpdateHealthBar(mapObject, drawable);
        }
    }

    private static void Place(MapObject mapObject, MapobjectPresentator drawable)
    {
        var tile = new Vector2(AppConstants.GridWidth, AppConstants.GridHeight);
        var footprint = new Vector2(mapObject.Size.X, mapObject.Size.Y);
        // All three terms are in tiles until they are multiplied by the tile size. A PixelOffset
        // of 36 gives 36 / 72, half a tile, and a DrawOffset of 0.5 on a footprint two cells wide
        // moves the picture one cell left.
        var shiftInTiles = mapObject.PixelOffset * (1 / PixelOffsetTile)
            - mapObject.RenderHotIndex
            - mapObject.DrawOffset * footprint;
        (drawable.X, drawable.Y) = mapObject.VisualPosition + shiftInTiles * tile;
        drawable.RotationAngle = mapObject.RenderAngle;
        (drawable.RotationCenterX, drawable.RotationCenterY) = mapObject.RenderCenter;
    }

    /// <summary>Whether the fog has lifted from any cell of its footprint, or the area has no fog.</summary>
    private static bool IsDiscovered(MapObject mapObject)
    {
        var area = mapObject.Area;
        var first = AppHelpers.GetSingleMapRelativeIndex(mapObject);
        for (var row = 0; row < mapObject.Size.Y; row++)
        {
            for (var column = 0; column < mapObject.Size.X; column++)
            {
                var index = first + row * area.Width + column;
                // As uint a negative index becomes huge, so one comparison rejects both ends of
                // the array.
                if ((uint)index < area.TilesDiscovered.Length && area.TilesDiscovered[index])
                {
                    return true;
                }
            }
        }

        return area.TilesDiscovered.Length == 0;
    }
}
