namespace Vellmoor.Core.Model;

/// <summary>The game's fixed numbers, and the tile size that follows the hardware.</summary>
public static class AppConstants
{
    public const int MaxInventoryItems = 6;
    public const int MaxBeltItems = 6;
    public const int MaxEquipedItems = 5;
    public const int MaxStackPerPower = 9;

    public const int AttackDiceSides = 5;
    public const int DefenceDiceSides = 5;
    public const int MagicResistanceDiceSides = 10;
    public const int SaveVsDeathDiceSides = 16;

    public const int DefaultTileSize = 70;

    /// <summary>The tile size, in design pixels, at which the interface is drawn unscaled.</summary>
    private const float ReferenceTileSize = 72;

    public static int GridWidth { get; private set; } = DefaultTileSize;

    public static int GridHeight { get; private set; } = DefaultTileSize;

    public static float InterfaceScaleFactor => GridWidth / ReferenceTileSize;

    public static float InverseInterfaceScaleFactor => ReferenceTileSize / GridWidth;

    public static void SetTileSize(int designPixels) => GridWidth = GridHeight = designPixels;

    public static void Reset() => SetTileSize(DefaultTileSize);
}
