namespace Vellmoor.Core.Rules.World;

/// <summary>Hooks for news of the game that nothing listens to yet.</summary>
public static class AppMessenger
{
    public static void OnTileDiscovered(MapObject heroDiscovered, GridCell position)
    {
    }
}
