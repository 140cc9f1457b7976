namespace Vellmoor.Game.Screens.Menu;

/// <summary>Whom the party is talking to in the village.</summary>
public enum VillageNpcConversationId
{
    None,
    Oldman,
    OldmanNextMission,
    Tavern,
    Blacksmith,
    Magician,
    Alchemist,
}
