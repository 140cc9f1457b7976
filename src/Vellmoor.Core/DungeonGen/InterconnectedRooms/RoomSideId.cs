namespace Vellmoor.Core.DungeonGen;

/// <summary>A side of a room of an interconnected-rooms dungeon.</summary>
public enum RoomSideId
{
    Top,
    Right,
    Left,
    Bottom,
}
