namespace Vellmoor.Core.Spare;

/// <summary>Sizes for a world of sectors and the characters in it. The dungeon uses none of them.</summary>
public static class SharedAppConstants
{
    public const int ServerSectorSizeX = 16, ServerSectorSizeY = 128, ServerSectorSizeZ = 16;
    public const int ClientSectorSizeX = 16, ClientSectorSizeY = 16, ClientSectorSizeZ = 16;
    public const int SeaLevel = 32;
    public const int MaxHeight = 128;
    public const float AliveBeepIntervals = 5;

    public static readonly int BeltSlots = 9;
    public static readonly int InventorySlots = 36;
    public static readonly int CraftSlots = 9;
    public static readonly int MaxStack = 64;
    public static readonly float PlayerHeight = 2;
    public static readonly float PlayerRadius = 0.4f;
}

/// <summary>Formulas for sectors and experience levels.</summary>
public static class SharedFunctions
{
    private const int ExperienceFactor = 14;

    public static int SectorIndex3D(int x, int y, int z) =>
        y + SharedAppConstants.ServerSectorSizeY * (x + SharedAppConstants.ServerSectorSizeX * z);

    /// <summary>The experience that it takes to reach a level.</summary>
    public static int CalculateNextLevelExperience(int level) => ExperienceFactor * level * (level - 1);

    /// <summary>Answers how many levels were gained.</summary>
    public static int GainExperience(ref int level, ref float experience, int xpgain)
    {
        var before = level;
        experience += xpgain;
        while (experience >= CalculateNextLevelExperience(level + 1))
        {
            level++;
        }

        return level - before;
    }
}
