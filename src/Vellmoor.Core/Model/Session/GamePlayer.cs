namespace Vellmoor.Core.Model;

/// <summary>One participant of an online game.</summary>
public sealed class GamePlayer
{
    /// <summary>The id under which the player's platform knows them.</summary>
    public string? IOSPlayerId;

    public byte PlayerIndex;
    public byte SelectedHeroIndex;
    public bool HasSelectedHero;
    public int CharacterUid;
    public MapObject? MapObject;
    public string? Team;
    public float TimeLastMessageActionReceived;
    public bool HasDisconnected;
    public int TimesAutoPlayUsed;
}
