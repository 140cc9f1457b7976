namespace Vellmoor.Core.DungeonGen;

/// <summary>One generated object: a floor, a wall, a door, a monster or a piece of furniture.</summary>
public sealed class RandomDungeonTileObject(RandomFamilyTileId id, int x, int y)
{
    public readonly RandomFamilyTileId Id = id;

    // The top-left cell, and the size in cells.
    public readonly int X = x;
    public readonly int Y = y;
    public int Width = 1;
    public int Height = 1;

    public RandomSpecificTileId SpecificId;
    public DungeonGeneratorDirectionId RoomDirection;
    public string Name = "";
    public string? LinkToObject;

    /// <summary>The shared scripts to attach. An object that has none yet is given its kind's usual ones.</summary>
    public List<string>? ScriptRefs;

    public List<XmlNameValuePair>? DynamicVariables;

    /// <summary>Set only on the door and the door floor of an attached room.</summary>
    public RandomDungeonLinkedRoomConnectionPoint? ConnectionPoint;
}

/// <summary>The box of one area, walls included.</summary>
public sealed record RandomDungeonAreaBoundingBox(
    int X,
    int Y,
    int Width,
    int Height,
    RandomDungeonAreaTypeId TypeId,
    int DungeonDepth = 0,
    bool IsAttachedRoom = false)
{
    public bool Overlaps(int x, int y, int width, int height) =>
        x < X + Width && X < x + width && y < Y + Height && Y < y + height;
}

/// <summary>The cells of a door between two areas, and the side of its room that it is on.</summary>
public sealed record RandomDungeonLinkedRoomConnectionPoint(
    int X,
    int Y,
    int Width,
    int Height,
    DungeonGeneratorDirectionId Direction,
    int DungeonDepth)
{
    /// <summary>The type of the area behind the door.</summary>
    public RandomDungeonAreaTypeId AreaId;

    public bool LeadsToAttachedRoom;
}
