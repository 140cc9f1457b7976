namespace Vellmoor.Core.DungeonGen;

/// <summary>What a cell of an interconnected-rooms dungeon holds.</summary>
public enum RandomTileId
{
    Void,
    Wall,
    Floor,
    Door,
    StairsEntrance,
    StairsExit,
    Monster,
    StartLocation,
}
