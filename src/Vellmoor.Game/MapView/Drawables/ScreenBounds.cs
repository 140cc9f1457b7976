/*
 * Adds two static tests to PresentatorHelpers, one for a single cell and one for a map object's
 * whole footprint. Both take the top left corner from CornerOf and compare it with the four screen
 * edges, where touching an edge still counts as in view.
 */
namespace Vellmoor.Game.MapView;

/// <summary>Whether a cell is in view. The scroll is in design pixels, and all else in screen pixels.</summary>
public static class ScreenBounds
{
    extension(PresentatorHelpers)
    {
        // Only the cell's corner is tested, so a cell partly past the left or top edge counts as
        // out unless the extra offsets cover its size.
        public static bool IsOnScreen(
            GridCell cell,
            Vector2 scrolling,
            double screenWidth,
            double screenHeight,
            float scale,
            float widthExtraOffset,
            float heightExtraOffset)
        {
            var (x, y) = CornerOf(cell, scrolling, scale);
            var scaleFactor = Application.Current.ScaleFactor;
            return x * scaleFactor <= screenWidth + widthExtraOffset && x >= -widthExtraOffset
                && y * scaleFactor <= screenHeight + heightExtraOffset && y >= -heightExtraOffset;
        }

        // The footprint takes the place of extra offsets. At scale 1, an object three cells wide
        // whose corner is two cells left of the screen is still in view.
        public static bool IsMapObjectOnScreen(
            MapObject mapObject, Vector2 scrolling, double screenWidth, double screenHeight, float scale)
        {
            var (x, y) = CornerOf(mapObject.Position, scrolling, scale);
            var scaleFactor = Application.Current.ScaleFactor;
            return x * scaleFactor <= screenWidth && x + mapObject.Size.X * AppConstants.GridWidth >= 0
                && y * scaleFactor <= screenHeight && y + mapObject.Size.Y * AppConstants.GridHeight >= 0;
        }
    }

    private static Vector2 CornerOf(GridCell cell, Vector2 scrolling, float scale) =>
        (scrolling + MapControl.PixelsOf(cell)) * scale;
}
