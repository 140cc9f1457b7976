namespace Vellmoor.Core.DungeonGen;

/// <summary>The sizes and ratios from which a linked-rooms dungeon is generated.</summary>
public sealed class RandomGeneratorSettings
{
    public bool HasFinalBigBoss;
    public bool HasExitRoom;

    // A start script may set these three, but they do not shape the dungeon.
    public float StuckDoorsToFloorTilesRatioPer100Floors = 1;
    public int ExitsPerRoomCorridorMin = 1;
    public int ExitsPerRoomCorridorMax = 1;

    public int MinRoomSize = 1;
    public int MaxroomSize = 4;
    public int MinAttachedRoomSize = 1;
    public int MaxAttachedRoomSize = 5;
    public int AttachedRoomRatio = 60;
    public int TrapsRatio = 7;

    /// <summary>The depth of the chain's first room; the last room has depth 0.</summary>
    public int DungeonLength = 18;
}
