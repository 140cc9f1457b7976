/*
 * Offers shorter calls for placing objects and querying cells. The SetTilesAt overloads all end in
 * the full one, filling what the caller omits with a 1 by 1 object, no variant and an unknown
 * direction. The queries only read the objects on the cells.
 */
namespace Vellmoor.Core.DungeonGen;

using Kind = RandomFamilyTileId;
using Side = DungeonGeneratorDirectionId;
using Variant = RandomSpecificTileId;

// Operations that nothing calls yet.
public abstract partial class RandomDungeonGeneratorBase
{
    public void SetTilesAt(int x, int y, int repeatWidth, int repeatHeight, Kind id, bool outLineOnly) =>
        SetTilesAt(x, y, repeatWidth, repeatHeight, id, Variant.None, outLineOnly);

    /// <summary>
    /// Each cell gets its own object, so larger sizes overlap: 3 repeats of width 2 cover 4
    /// columns.
    /// </summary>
    public void SetTilesAt(
        int x, int y, int repeatWidth, int repeatHeight, int width, int height, Kind id, bool outLineOnly) =>
        SetTilesAt(x, y, repeatWidth, repeatHeight, width, height, id, Variant.None, Side.Unknown, outLineOnly);

    public void SetTilesAt(
        int x, int y, int repeatWidth, int repeatHeight, Kind id, Variant specificId, bool outLineOnly) =>
        SetTilesAt(x, y, repeatWidth, repeatHeight, 1, 1, id, specificId, Side.Unknown, outLineOnly);

    public void SetTilesAt(
        int x, int y, int repeatWidth, int repeatHeight, Kind id, Side roomDirection, bool outLineOnly) =>
        SetTilesAt(x, y, repeatWidth, repeatHeight, 1, 1, id, Variant.None, roomDirection, outLineOnly);

    /// <summary>
    /// Unlike the query for one kind, this does not find Void on an empty cell.
    /// </summary>
    public bool HasTileTypeAt(int x, int y, Kind id, Kind id2) => HasTileTypeAt(x, y, id, id2, id2);

    /// <summary>The object's size makes no difference.</summary>
    public bool HasObjectInAreaWithWidthAndHeight(
        int x, int y, int width, int height, int objectWidth, int objectHeight, Kind id) =>
        HasObjectInArea(x, y, width, height, id);

    /// <summary>
    /// One diagonal is enough, with walls on it and on both cells beside it.
    /// </summary>
    public bool IsInCorner(int x, int y) =>
        HasFloorAt(x, y) && Diagonals.Any(corner => IsWrapped(x, y, corner.Dx, corner.Dy, HasWallAt));
}
