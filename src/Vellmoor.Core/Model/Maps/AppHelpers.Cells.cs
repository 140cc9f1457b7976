namespace Vellmoor.Core.Model;

public static partial class AppHelpers
{
    public static GridCell GetRelativePosition(GridCell position, MapArea area) =>
        new(position.X - area.X, position.Y - area.Y);

    public static GridCell GetRelativePosition(MapObject mapObject) =>
        GetRelativePosition(mapObject.Position, mapObject.Area);

    /// <summary>The index of a world cell in its area's arrays. The caller checks that the cell lies inside.</summary>
    public static int GetSingleMapRelativeIndex(GridCell position, MapArea area) =>
        position.X - area.X + (position.Y - area.Y) * area.Width;

    public static int GetSingleMapRelativeIndex(MapObject mapObject) =>
        GetSingleMapRelativeIndex(mapObject.Position, mapObject.Area);
}
