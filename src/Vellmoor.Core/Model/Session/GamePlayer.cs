namespace Vellmoor.Core.Model;

/// <summary>One participant of an online game.</summary>
public sealed class GamePlayer
{
    /// <summary>The id under which the player's platform knows them.</summary>
    public string? IOSPlayerId;

    public byte PlayerIndex;
    public byte SelectedHeroIndex;
    public MapObject? MapObject;
    public float TimeLastMessageActionReceived;
    public bool HasDisconnected;
    public bool HasSelectedHero;
}
