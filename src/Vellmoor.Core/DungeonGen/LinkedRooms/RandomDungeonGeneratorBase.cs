namespace Vellmoor.Core.DungeonGen;

/// <summary>What a generator works on: its areas, its objects, and the random source that every peer shares.</summary>
public abstract partial class RandomDungeonGeneratorBase(CustomRandom randomizer, RandomGeneratorSettings settings)
{
    public readonly CustomRandom Randomizer = randomizer;
    public readonly RandomGeneratorSettings Settings = settings;

    public readonly List<RandomDungeonAreaBoundingBox> AreaBoundingBoxes = [];

    /// <summary>Every object in the order of creation, which is the order of the output.</summary>
    public readonly List<RandomDungeonTileObject> SingleTiles = [];

    /// <summary>The objects on each cell. Queries read only this, even where it differs from the list.</summary>
    public readonly Dictionary<GridCell, List<RandomDungeonTileObject>> TilesPerCell = [];

    /// <summary>The running number in the name of the next object.</summary>
    public uint MapMapobjectCounter = 1;

    /// <summary>Makes one attempt at a dungeon, and answers whether it came out whole.</summary>
    public virtual bool BuildRandomDungeon()
    {
        MapMapobjectCounter = 1;
        return true;
    }

    public bool IsRandomChance(int chance) => chance >= RandomRange(1, 100);

    /// <summary>Draws a number between two bounds, both of them included.</summary>
    public int RandomRange(int min, int max) => Randomizer.Next(min, max + 1);

    /// <summary>Creates an object on each cell of a rectangle, or only on those of its outline.</summary>
    public void SetTilesAt(
        int x,
        int y,
        int repeatWidth,
        int repeatHeight,
        int objectWidth,
        int objectHeight,
        RandomFamilyTileId id,
        RandomSpecificTileId specificTileId,
        DungeonGeneratorDirectionId roomDirection,
        bool outLineOnly,
        RandomDungeonLinkedRoomConnectionPoint? connectionPoint = null)
    {
        var (lastX, lastY) = (x + repeatWidth - Math.Sign(repeatWidth), y + repeatHeight - Math.Sign(repeatHeight));
        foreach (var cell in Cells(x, y, repeatWidth, repeatHeight))
        {
            if (!outLineOnly || cell.X == x || cell.Y == y || cell.X == lastX || cell.Y == lastY)
            {
                Place(id, cell.X, cell.Y, objectWidth, objectHeight, specificTileId, roomDirection)
                    .ConnectionPoint = connectionPoint;
            }
        }
    }

    /// <summary>Empties the cells of a rectangle, and removes the objects whose top-left cell lies in it.</summary>
    public void ClearTilesAt(int x, int y, int width, int height) => Clear([.. Cells(x, y, width, height)]);

    /// <summary>The cells of a rectangle, row by row. A negative size runs left or up.</summary>
    protected static IEnumerable<GridCell> Cells(int x, int y, int width, int height) =>
        from row in Enumerable.Range(0, Math.Abs(height))
        from column in Enumerable.Range(0, Math.Abs(width))
        select new GridCell(x + column * Math.Sign(width), y + row * Math.Sign(height));

    protected static IEnumerable<GridCell> Cells(RandomDungeonAreaBoundingBox area) =>
        Cells(area.X, area.Y, area.Width, area.Height);

    /// <summary>The cells of an area that pass a test, row by row.</summary>
    protected static List<GridCell> Scan(RandomDungeonAreaBoundingBox area, Func<int, int, bool> test) =>
        [.. Cells(area).Where(cell => test(cell.X, cell.Y))];

    protected void Clear(HashSet<GridCell> cells)
    {
        SingleTiles.RemoveAll(tile => cells.Contains(new GridCell(tile.X, tile.Y)));
        foreach (var cell in cells)
        {
            TilesPerCell.GetValueOrDefault(cell)?.Clear();
        }
    }

    protected RandomDungeonTileObject Place(
        RandomFamilyTileId id,
        int x,
        int y,
        int width = 1,
        int height = 1,
        RandomSpecificTileId variant = RandomSpecificTileId.None,
        DungeonGeneratorDirectionId facing = DungeonGeneratorDirectionId.Unknown)
    {
        var tile = new RandomDungeonTileObject(id, x, y)
        {
            Width = width,
            Height = height,
            SpecificId = variant,
            RoomDirection = facing,
            Name = $"Mapobject_{MapMapobjectCounter++}",
        };
        SingleTiles.Add(tile);
        foreach (var cell in Cells(x, y, width, height))
        {
            TilesPerCell.TryAdd(cell, []);
            TilesPerCell[cell].Add(tile);
        }

        return tile;
    }

    /// <summary>Draws one entry. A list of one still costs a draw.</summary>
    protected T Pick<T>(IReadOnlyList<T> list) => list[Randomizer.Next(0, list.Count)];

    protected T PickAndRemove<T>(List<T> list)
    {
        var index = Randomizer.Next(0, list.Count);
        var picked = list[index];
        list.RemoveAt(index);
        return picked;
    }

    /// <summary>Picks and removes entries while they last, drawing for each only when it is asked for.</summary>
    protected IEnumerable<T> Deal<T>(List<T> list, int count = int.MaxValue)
    {
        for (var dealt = 0; dealt < count && list.Count > 0; dealt++)
        {
            yield return PickAndRemove(list);
        }
    }
}
